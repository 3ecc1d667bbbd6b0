/*
 * A single index, currentIndexArenaMission, decides what the page shows and which challenge Play
 * starts. The buttons and the arrow keys go through Next and Previous to SelectMission, which
 * wraps the index and refills the texts, picture and cleared mark from the mission list and the
 * player's saved arena progress. Another view may set StartAt before opening this one to choose
 * the first page; it is used once and then reset.
 */
using System.Globalization;
using Tarnwick.Game.Arena;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The challenge choice: one challenge at a time with its rule, picture and reward (3 once cleared, and marked
/// "Cleared"); previous and next wrap round; Play starts it.
/// </summary>
public class SelectArenaModeView : GenericViews
{
    public const string ClearedText = "Cleared";

    /// <summary>
    /// The order matters: a mission's position is also its picture's index, its index in the saved
    /// arena levels and the ArenaBundle value handed to the game manager.
    /// </summary>
    public List<ArenaSelectMision> arenaMissions = [];
    public Sprite?[] missionPictures = [];
    public int currentIndexArenaMission;
    /// <summary>The challenge the next opening shows first (a banner's on the arena map), then back to the first.</summary>
    [NonSerialized] public int StartAt;
    public Text? descriptionText;
    public Text? rewardText;
    public Text? pageText;
    public Image? missionImage;
    public GameObject? clearedMark;
    public Button? playButton;
    public Button? nextButton;
    public Button? previousButton;

    [NonSerialized] private bool wired;

    protected override void OnCreated()
    {
        // Next and Previous are added only once; a second listener would turn two pages per click.
        if (!wired)
        {
            wired = true;
            nextButton?.OnClick.AddListener(Next);
            previousButton?.OnClick.AddListener(Previous);
        }

        base.OnCreated();
    }

    protected override void OnShown()
    {
        base.OnShown();
        currentIndexArenaMission = 0;
        if (closeButton != null)
        {
            // This runs at each showing, so the old listeners are cleared first; otherwise Back
            // and its sound would pile up.
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(Back);
            closeButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
        }

        SelectMission(StartAt);
        StartAt = 0;
    }

    public override void Open()
    {
        // StartAt is copied before base.Open because OnShown resets it to 0, and the selection at
        // the end still needs the requested page.
        var at = StartAt;
        standardViewFrame?.SetActive(false);
        if (playButton != null)
        {
            playButton.OnClick.RemoveAllListeners();
            playButton.OnClick.AddListener(StartMission);
            playButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
            playButton.GameObject.SetActive(true);
            playButton.Interactable = true;
        }

        base.Open();
        SelectMission(at);
    }

    /// <summary>
    /// The play button is switched off separately when the view hides, and Open switches it on
    /// again.
    /// </summary>
    protected override void OnHidden() => playButton?.GameObject.SetActive(false);

    public void SelectMission(int index)
    {
        // An empty list leaves the page as it is and keeps the modulo below from dividing by zero.
        if (arenaMissions.Count == 0) return;
        // Adding the count before the second modulo handles negative indexes: with 6 missions, -1
        // becomes (-1 + 6) % 6 = 5, and 6 becomes 0.
        currentIndexArenaMission = ((index % arenaMissions.Count) + arenaMissions.Count) % arenaMissions.Count;
        var mission = arenaMissions[currentIndexArenaMission];
        if (viewTextName != null) viewTextName.Content = mission.titleMissionArena;
        if (descriptionText != null) descriptionText.Content = mission.descriptionMissionArena;
        var cleared = IsCleared(currentIndexArenaMission);
        if (rewardText != null) rewardText.Content = "+" + Reward(currentIndexArenaMission).ToString(CultureInfo.InvariantCulture);
        clearedMark?.SetActive(cleared);
        if (pageText != null)
            pageText.Content = (currentIndexArenaMission + 1).ToString(CultureInfo.InvariantCulture) + " / " + arenaMissions.Count.ToString(CultureInfo.InvariantCulture);
        // A mission beyond the end of the picture list leaves the previous picture showing.
        if (missionImage != null && currentIndexArenaMission < missionPictures.Length) missionImage.Sprite = missionPictures[currentIndexArenaMission];
    }

    /// <summary>The medallions announced: the mission's reward until it is cleared, then what every later win pays.</summary>
    public int Reward(int index) => IsCleared(index) ? ArenaManager.RepeatReward : arenaMissions[index].rewardMissionArena;

    private static bool IsCleared(int index)
    {
        var levels = GameManager.Instance?.UserGame?.ProgressArena.Levels;
        // Missing progress, an index past the saved levels or an empty entry all count as not
        // cleared, so the full reward is announced.
        return levels != null && index < levels.Length && levels[index]?.IsCleared == true;
    }

    // The arrow keys turn the pages, as in the lore book, unless the keyboard focus took them.
    protected override void Update()
    {
        var input = Engine.Input;
        var events = EventSystem.Instance;
        // Without an event system the key counts as free; if both arrows go down in the same
        // frame, Right wins.
        if (input.GetKeyDown(Platform.Input.Key.Right) && events?.IsKeyHandled(Platform.Input.Key.Right) != true) Next();
        else if (input.GetKeyDown(Platform.Input.Key.Left) && events?.IsKeyHandled(Platform.Input.Key.Left) != true) Previous();
    }

    public void Next()
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);
        SelectMission(currentIndexArenaMission + 1);
    }

    public void Previous()
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);
        SelectMission(currentIndexArenaMission - 1);
    }

    public void StartMission()
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.gameMode = GameMode.ArenaMode;
        // The page index is cast straight to the challenge, and mode and challenge are both set
        // before the game view opens.
        manager.SetArenaLevel((ArenaBundle)currentIndexArenaMission);
        GUIManager.ShowGameWindow()?.Open((int)GameViewsEnums.GameView);
    }

    public void Back()
    {
        standardViewFrame?.SetActive(false);
        // The way back follows the current game mode; without a game manager, or in any other
        // mode, it leads to the campaign's MapView.
        var view = (GameManager.Instance?.gameMode ?? GameMode.None) switch
        {
            GameMode.HordeMode => CampaignViewsEnum.MapHordeMode,
            GameMode.ArenaMode => CampaignViewsEnum.MapArenaView,
            _ => CampaignViewsEnum.MapView,
        };
        GUIManager.ShowCampaignWindow()?.Open((int)view);
    }
}
