using System.Globalization;
using System.Numerics;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The difficulty choice for the chosen level: choose a difficulty, then Play starts the battle (the same two
/// steps as the mode choice, by mouse or keyboard). The tutorial level is always fought on Hard and starts at once.
/// </summary>
public class DifficultyView : GenericViews
{
    public Toggle? easyToggle;
    public Toggle? mediumToggle;
    public Toggle? hardToggle;
    public Button? playButton;
    public Text? missionText;
    public Image? missionStars;
    public List<Sprite?> starSprites = new();
    private bool easySelectable = true;
    private bool mediumSelectable = true;
    private bool hardSelectable = true;

    protected override void OnCreated()
    {
        Wire(easyToggle, Difficulty.Easy);
        Wire(mediumToggle, Difficulty.Medium);
        Wire(hardToggle, Difficulty.Hard);
        playButton?.OnClick.AddListener(Play);
        playButton?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
        if (closeButton != null)
        {
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(ToBackButtonPressed);
        }
        base.OnCreated();
    }

    private void Wire(Toggle? toggle, Difficulty difficulty)
    {
        if (toggle == null) return;
        toggle.OnValueChanged.AddListener(on => OnDifficultyToggle(toggle, difficulty, on));
        toggle.OnValueChanged.AddListener(_ => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
    }

    public override void Open()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.ActivateChains(true);
        c?.PlayDropDownAnimation();
        var gm = GameManager.Instance;
        // A horde or arena choice made earlier must not carry into a campaign battle.
        if (gm != null) gm.gameMode = GameMode.CampaignMode;
        var progress = gm?.UserGame?.ProgressCampain;
        if (easyToggle != null) easyToggle.Interactable = easySelectable;
        if (mediumToggle != null) mediumToggle.Interactable = mediumSelectable;
        if (hardToggle != null) hardToggle.Interactable = hardSelectable;
        if (progress != null && progress.MaxLevelUnlocked == 1 && progress.Levels.Length > 0 && progress.Levels[0].Stars == 0)
        {
            if (mediumToggle != null) mediumToggle.Interactable = true;
            if (hardToggle != null) hardToggle.Interactable = true;
        }
        ShowMission(gm, progress);
        ShowPlay(false);
        base.Open();
        if (gm?.currentCampaignLevel == CampaignLevel.Level_Tutorial && hardToggle != null)
        {
            hardToggle.IsOn = true;
            Play();
            return;
        }
        // Reached by keyboard: it starts on the first difficulty that can be chosen.
        if (EventSystem.Instance?.KeyboardInUse == true)
            new[] { easyToggle, mediumToggle, hardToggle }.FirstOrDefault(t => t != null && t.IsInteractable())?.Select();
    }

    [NonSerialized] private Difficulty chosen = Difficulty.None;

    /// <summary>The chosen card grows and Play appears; a choice made by keyboard moves the focus on to Play.</summary>
    private void OnDifficultyToggle(Toggle toggle, Difficulty difficulty, bool on)
    {
        toggle.Transform.LocalScale = on ? new Vector2(1.1f) : Vector2.One;
        if (on) chosen = difficulty;
        else if (chosen == difficulty) chosen = Difficulty.None;
        ShowPlay(chosen != Difficulty.None);
        var events = EventSystem.Instance;
        if (on && events?.ShowsKeyboardFocus == true && playButton != null) playButton.Select();
    }

    private void ShowPlay(bool value)
    {
        if (playButton == null) return;
        playButton.GameObject.SetActive(value);
        playButton.Interactable = value;
    }

    /// <summary>Play: the chosen difficulty's battle.</summary>
    public void Play()
    {
        if (chosen != Difficulty.None) StartBattle(chosen);
    }

    private void ShowMission(GameManager? gm, Progression.ProgressCampainUser? progress)
    {
        var index = (int)(gm?.currentCampaignLevel ?? CampaignLevel.None);
        if (progress == null || index < 0 || index >= progress.Levels.Length) return;
        var level = progress.Levels[index];
        if (missionText != null) missionText.Content = "Mission " + level.Level.ToString(CultureInfo.InvariantCulture);
        if (missionStars != null && level.Stars < starSprites.Count) missionStars.Sprite = starSprites[level.Stars];
    }

    public override void Close()
    {
        playButton?.GameObject.SetActive(false);
        foreach (var t in new[] { easyToggle, mediumToggle, hardToggle })
        {
            t?.SetIsOnWithoutNotify(false);
            if (t != null) t.Transform.LocalScale = Vector2.One;
        }
        chosen = Difficulty.None;
        base.Close();
    }

    /// <summary>Sets the difficulty and opens the battle's screen, which starts the level.</summary>
    public void StartBattle(Difficulty difficulty)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.gameMode = GameMode.CampaignMode;
        gm.currentDificulty = difficulty;
        // Refused when the level is missing: the notice says so and the choice stays on screen.
        gm.TryStartBattle();
    }

    /// <summary>Back to the map of the current mode.</summary>
    public void ToBackButtonPressed() => GetComponentInParent<CampaignMenuWindowViewController>()?.ResetMap();
}
