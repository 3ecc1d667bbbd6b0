using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The difficulty choice for the chosen level: turning a difficulty on starts the battle. The tutorial level
/// is always fought on Hard and starts at once.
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
    public bool easySelectable = true;
    public bool mediumSelectable = true;
    public bool hardSelectable = true;

    protected override void OnCreated()
    {
        Wire(easyToggle, Difficulty.Easy);
        Wire(mediumToggle, Difficulty.Medium);
        Wire(hardToggle, Difficulty.Hard);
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
        toggle.OnValueChanged.AddListener(on => { if (on) StartBattle(difficulty); });
        toggle.OnValueChanged.AddListener(_ => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
    }

    public override void Open()
    {
        var c = GetComponentInParent<CampaignMenuWindowViewController>();
        c?.ActivateChains(true);
        c?.PlayDropDownAnimation();
        var gm = GameManager.Instance;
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
        base.Open();
        if (gm?.currentCampaignLevel == CampaignLevel.Level_Tutorial && hardToggle != null) hardToggle.IsOn = true;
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
            t?.SetIsOnWithoutNotify(false);
        base.Close();
    }

    /// <summary>Sets the difficulty and opens the battle's screen, which starts the level.</summary>
    public void StartBattle(Difficulty difficulty)
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.currentDificulty = difficulty;
        GUIManager.GameMenuWindowViewController?.Open((int)GameViewsEnums.GameView);
    }

    /// <summary>Back to the map of the current mode.</summary>
    public void ToBackButtonPressed() => GetComponentInParent<CampaignMenuWindowViewController>()?.ResetMap();
}
