using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Story;

/// <summary>
/// The one tutorial panel of the game: the chief, his speech paper, a close button and a full-screen touch
/// that moves the speech on. It serves the campaign map tour, the battle tips and the first level's lesson.
/// </summary>
public class TutorialsController : Singleton<TutorialsController>, ILevelTutorialPanel
{
    public GameObject? TutorialGuy;
    public GameObject? TutorialPaper;
    public Image? TutorialGlow;
    public Text? TutorialText;
    public Button? TutorialClose;
    public Button? TutorialTouchScreen;
    private int gameTutorialIndex;
    private string[]? gameLevelTutorials;

    /// <summary>Holds the chief, the paper and the close button; moved by <see cref="SetPosition"/>.</summary>
    public RectTransform? Speaker;

    /// <summary>The panel's canvas; put away while a view covers the battle (pause menu, options, end views).</summary>
    public GameObject? PanelRoot;

    /// <summary>"Click to go on", shown exactly while the touch button is.</summary>
    public GameObject? TouchHint;

    /// <summary>The arrow and glow that point at what to press; shared by the lesson and the tour.</summary>
    public TutorialPointer? Pointer;

    /// <summary>The tour of the campaign map; it lives beside the panel.</summary>
    public TutorialCampaignMap? CampaignMap;

    /// <summary>
    /// Chief's place in the battle (lower left, above the spell bar so the spells he points at stay in view) and
    /// on the campaign map (lower middle), as offsets in canvas pixels.
    /// </summary>
    private Vector2 gamePosition = new(0, -180);
    private Vector2 campaignPosition = new(560, 0);

    [NonSerialized] private GameObject? wiredWindow;
    [NonSerialized] private GameMenuWindowViewController? wiredGameWindow;
    [NonSerialized] private bool tipsAfterNotice;
    [NonSerialized] private bool tipsPaused;

    /// <inheritdoc/>
    public bool HoldsBattle => tipsPaused;

    /// <summary>Whether the chief is on screen.</summary>
    public bool IsShown => TutorialGuy is { ActiveInHierarchy: true };

    public bool IsTouchShown => TutorialTouchScreen != null && TutorialTouchScreen.GameObject.ActiveSelf;

    public bool IsPaperShown => TutorialPaper is { ActiveSelf: true };

    public bool IsCloseShown => TutorialClose != null && TutorialClose.GameObject.ActiveSelf;

    public string Speech => TutorialText?.Content ?? "";

    protected override void Start()
    {
        foreach (var part in new[] { TutorialGuy, TutorialPaper, TutorialGlow?.GameObject, TutorialText?.GameObject, TutorialClose?.GameObject, TutorialTouchScreen?.GameObject })
            part?.SetActive(true);
        if (TutorialGlow != null) TutorialGlow.Enabled = true;
        if (TutorialText != null) TutorialText.Enabled = true;
        foreach (var b in new[] { TutorialClose, TutorialTouchScreen })
        {
            if (b == null) continue;
            b.Enabled = true;
            b.Interactable = true;
        }
        // Nothing to say until a window is wired: an empty paper and its close button stood over the menu's intro.
        SetTutorial(false, false, false);
    }

    // --- The panel ---

    public void SetTutorial(bool activateTutorial, bool activatePaperAndGlow, bool activateScreenTouch)
    {
        TutorialGuy?.SetActive(activateTutorial);
        TutorialClose?.GameObject.SetActive(activateTutorial);
        TutorialPaper?.SetActive(activatePaperAndGlow);
        ShowTouch(activateScreenTouch);
    }

    /// <summary>The first level's lesson cannot be closed.</summary>
    public void SetTutorialLevelOne(bool activateTutorial, bool activatePaperAndGlow, bool activateScreenTouch)
    {
        SetTutorial(activateTutorial, activatePaperAndGlow, activateScreenTouch);
        TutorialClose?.GameObject.SetActive(false);
    }

    // Turns the lessons on or off for every level at once, for an options switch to come.
    public void SetTutorialAllLevels(bool activateTutorial)
    {
        SetTutorial(activateTutorial, true, true);
        ShowTouch(false);
    }

    public void ChangeTutorialText(string tutorial)
    {
        if (TutorialText != null) TutorialText.Content = tutorial;
    }

    private void ShowTouch(bool on)
    {
        TutorialTouchScreen?.GameObject.SetActive(on);
        TouchHint?.SetActive(on);
    }

    public void SetPosition(GameObject window)
    {
        if (Speaker == null) return;
        if (window.GetComponent<GameMenuWindowViewController>() != null) Speaker.AnchoredPosition = gamePosition;
        else if (window.GetComponent<CampaignMenuWindowViewController>() != null) Speaker.AnchoredPosition = campaignPosition;
    }

    public void ResetTutorials()
    {
        TutorialTouchScreen?.OnClick.RemoveAllListeners();
        TutorialClose?.OnClick.RemoveAllListeners();
        gameLevelTutorials = null;
        gameTutorialIndex = 0;
        tipsAfterNotice = false;
        HoldBattle(false);
        SetTutorial(false, false, false);
    }

    /// <summary>
    /// The tips pause the battle while they are up, as the level's description does, and give back the speed
    /// the player had when they close. A pause already held by a window over the battle is left to it.
    /// </summary>
    private void HoldBattle(bool hold)
    {
        var speeds = Battle.GameSpeeds.Instance;
        if (hold && !tipsPaused && speeds is { GameMenuOpen: false })
        {
            speeds.GameMenuPauseGame();
            tipsPaused = true;
        }
        else if (!hold && tipsPaused)
        {
            tipsPaused = false;
            speeds?.GameMenuResumeGame();
        }
    }

    // --- Battle tips ---

    public void NewActionsLevel(bool active)
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        EnsureWired();
        if (!active && tipsAfterNotice)
        {
            // Switched off while the description is up (the level is left or restarted): close it, no tips.
            tipsAfterNotice = false;
            if (NotificationController.Instance?.levelNotification is { IsShown: true } notice)
            {
                notice.Closed = null;
                notice.Close();
            }
        }
        // The horde and the arena give their hint in the battle window's own notice, as those modes show it.
        if (manager.gameMode is GameMode.ArenaMode or GameMode.HordeMode)
        {
            if (wiredGameWindow == null) return;
            if (active) wiredGameWindow.OpenNotification();
            else wiredGameWindow.CloseNotification();
            return;
        }
        var level = manager.currentCampaignLevel;
        if (level is CampaignLevel.Level_Tutorial or CampaignLevel.None) return;

        // A level's first play in a run opens with its description; the tips follow when it is closed.
        if (active && NotificationController.Instance is { } notes && !notes.IsLevelDescriptionSeen(level))
        {
            tipsAfterNotice = true;
            notes.levelNotification.Closed = AfterLevelNotice;
            var mode = Battle.BattleMode.Of(Engine);
            notes.LevelNotification(mode?.TitleNotification ?? "", mode?.DescriptionLevel ?? "");
            return;
        }

        gameLevelTutorials ??= [.. Messages.Get(level)];
        gameTutorialIndex = 0;
        SetTutorialLevelSteps();
        SetTutorial(active, active, active);
        HoldBattle(active);
    }

    public void SetTutorialLevelSteps()
    {
        var tips = gameLevelTutorials ?? [];
        if (gameTutorialIndex < tips.Length)
        {
            ChangeTutorialText(tips[gameTutorialIndex]);
            gameTutorialIndex++;
            return;
        }
        var manager = GameManager.Instance;
        if (manager != null) NotificationController.Instance?.levelNotification.MarkSeen(manager.currentCampaignLevel);
        var toggle = wiredGameWindow?.tutorialToggle;
        if (toggle != null && toggle.IsOn) toggle.IsOn = false;
        else NewActionsLevel(false);
    }

    private void AfterLevelNotice()
    {
        if (!tipsAfterNotice) return;
        tipsAfterNotice = false;
        var toggle = wiredGameWindow?.tutorialToggle;
        if (toggle != null && !toggle.IsOn) toggle.IsOn = true;
        else NewActionsLevel(true);
    }

    // --- Wiring to the windows as they come ---

    protected override void Update()
    {
        EnsureWired();
        // The pause menu and the end views come over the battle, so over the chief too.
        var covered = wiredGameWindow.IsAlive() && wiredGameWindow!.CurrentView is not null and not GameView;
        if (PanelRoot != null && PanelRoot.ActiveSelf == covered) PanelRoot.SetActive(!covered);
        CampaignMap?.WatchFirstVisit();
        HandleKeys();
    }

    /// <summary>Wires the panel to the window on screen, once per window.</summary>
    public void EnsureWired()
    {
        var window = GUIManager.CurrentGameWindow;
        if (window != wiredWindow && window.IsAlive()) Wire(window!);
    }

    private void Wire(GameObject window)
    {
        wiredWindow = window;
        PanelRoot?.SetActive(true);
        wiredGameWindow = null;
        ResetTutorials();
        SetPosition(window);
        if (window.GetComponent<CampaignMenuWindowViewController>() is { } campaign)
        {
            CampaignMap?.Wire(this, campaign);
        }
        else if (window.GetComponent<GameMenuWindowViewController>() is { } game)
        {
            CampaignMap?.Unwire();
            wiredGameWindow = game;
            TutorialTouchScreen?.OnClick.AddListener(() =>
            {
                var m = GameManager.Instance;
                if (m is not { gameMode: GameMode.CampaignMode }) return;
                if (m.currentCampaignLevel == CampaignLevel.Level_Tutorial) TutorialLevelOne.Instance?.NextEvent();
                else SetTutorialLevelSteps();
            });
            TutorialClose?.OnClick.AddListener(() =>
            {
                NewActionsLevel(false);
                game.tutorialToggle?.SetIsOnWithoutNotify(false);
            });
        }
        else
        {
            CampaignMap?.Unwire();
        }
    }

    /// <summary>
    /// Enter moves the speech on where a click would; Escape closes the tips or the tour (the first level's
    /// lesson has no close).
    /// </summary>
    private void HandleKeys()
    {
        if (!IsShown) return;
        var input = Engine.Input;
        var events = EventSystem.Instance;
        bool Fresh(Key key) => input.GetKeyDown(key) && !(events?.IsKeyHandled(key) ?? false);
        if (Fresh(Key.Escape) && IsCloseShown)
        {
            events?.MarkHandled(Key.Escape);
            TutorialClose!.OnClick.Invoke();
        }
        else if (Fresh(Key.Enter) && IsTouchShown)
        {
            events?.MarkHandled(Key.Enter);
            TutorialTouchScreen!.OnClick.Invoke();
        }
    }
}
