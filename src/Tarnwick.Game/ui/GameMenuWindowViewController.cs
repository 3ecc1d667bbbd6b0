using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The battle window: HUD, pause menu, options and end views; the level notice, the tutorial and menu
/// toggles; battle music while it lives; and the desktop keys of the battle.
/// </summary>
public class GameMenuWindowViewController : GenericViewController, IBattleCover
{
    public GameObject? NotificationPanel;
    public Text? TitleLevel;
    public Text? DescriptionLevel;
    public Button? ContinuuDescription;
    public Toggle? tutorialToggle;
    public Toggle? menuToggle;

    [NonSerialized] private bool wired;
    /// <summary>
    /// True from the moment the notice pauses the game until it closes; a pause that was there
    /// before is left alone.
    /// </summary>
    [NonSerialized] private bool noticePaused;
    /// <summary>
    /// The manager subscribed to, kept so that OnDestroy unsubscribes from that same object even if
    /// GameManager.Instance has changed.
    /// </summary>
    [NonSerialized] private GameManager? levelOwner;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Listeners are added once; a second set would run each handler and its sound twice.
        if (!wired)
        {
            wired = true;
            tutorialToggle?.OnValueChanged.AddListener(OnTutorialToggle);
            menuToggle?.OnValueChanged.AddListener(OnMenuToggle);
        }
        levelOwner = GameManager.Instance;
        if (levelOwner != null) levelOwner.BeforeLevelDestroyed += SwitchTutorialOff;
        MusicManager.Instance?.PlayMusic(MusicManager.MusicCollection.GameMusic);
    }

    /// <summary>Any view but the HUD, or the level notice, lies over the battle.</summary>
    public bool CoversBattle =>
        IsActiveAndEnabled && (NotificationPanel?.ActiveInHierarchy == true || CurrentView is { } view && view is not GameView);

    public override GenericViews? Open(int value)
    {
        var view = base.Open(value);
        CloseBattlePanelsIfCovered();
        return view;
    }

    // A panel left open would be drawn over the cover and still take clicks.
    private void CloseBattlePanelsIfCovered()
    {
        if (CoversBattle) TowerManager.Instance?.ClearSelection();
    }

    /// <summary>
    /// The menu background stays hidden during the battle; OnDisable shows it again if it still
    /// exists.
    /// </summary>
    protected override void OnStarted() => GameManager.Instance?.background?.SetActive(false);

    protected override void OnDisable()
    {
        var background = GameManager.Instance?.background;
        if (background.IsAlive()) background!.SetActive(true);
        else Log.LogError("Error OnDisable at gameMenuWindowViewController");
    }

    protected override void OnDestroy()
    {
        if (levelOwner.IsAlive()) levelOwner!.BeforeLevelDestroyed -= SwitchTutorialOff;
        var music = MusicManager.Instance;
        if (music == null) Log.LogError("Music manager couldn't be found");
        else music.PlayMusic(MusicManager.MusicCollection.MenuMusic);
    }

    /// <summary>
    /// Assigning IsOn notifies OnTutorialToggle, so a tutorial or notice still showing is closed
    /// before the level goes.
    /// </summary>
    private void SwitchTutorialOff()
    {
        if (tutorialToggle.IsAlive()) tutorialToggle!.IsOn = false;
    }

    // Without the level tutorial panel, the tutorial button shows the level's notice.
    private void OnTutorialToggle(bool value)
    {
        if (Engine.Scene.Get<ILevelTutorialPanel>() is { } panel) panel.NewActionsLevel(value);
        else if (value) OpenNotification();
        else CloseNotification();
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
    }

    /// <summary>
    /// Ignores the value: switching on and switching off both ask for the pause menu, and
    /// OnOpenMenuView does nothing if it is already showing.
    /// </summary>
    private void OnMenuToggle(bool value)
    {
        OnOpenMenuView();
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
    }

    /// <summary>Shows the level notice with the current mode's title and description.</summary>
    public void OpenNotification()
    {
        var (title, description) = NoticeTexts();
        if (NotificationPanel == null || ContinuuDescription == null || (title != null && TitleLevel == null) || (description != null && DescriptionLevel == null))
        {
            Log.LogError("Error at notification panel for levels");
            return;
        }
        NotificationPanel.SetActive(true);
        CloseBattlePanelsIfCovered();
        if (title != null) TitleLevel!.Content = title;
        if (description != null) DescriptionLevel!.Content = description;
        ContinuuDescription.OnClick.RemoveAllListeners();
        ContinuuDescription.OnClick.AddListener(CloseNotification);
        if (GameSpeeds.Instance is { GameMenuOpen: false } speeds)
        {
            speeds.GameMenuPauseGame();
            noticePaused = true;
        }
    }

    private (string? Title, string? Description) NoticeTexts()
    {
        var mode = BattleMode.Of(Engine);
        return (mode?.TitleNotification, mode?.DescriptionLevel);
    }

    public void CloseNotification()
    {
        NotificationPanel?.SetActive(false);
        if (noticePaused)
        {
            noticePaused = false;
            GameSpeeds.Instance?.GameMenuResumeGame();
        }
        // Switched off silently: a notification would run OnTutorialToggle, which calls back into
        // this method and plays the button sound.
        if (tutorialToggle?.IsOn == true) tutorialToggle.SetIsOnWithoutNotify(false);
    }

    public void OnOpenMenuView()
    {
        // The number alone is not enough, because curreViewID can name a view that is hidden.
        if (curreViewID != (int)GameViewsEnums.MenuGameView || CurrentView == null) Open((int)GameViewsEnums.MenuGameView);
    }

    public void SetToggleFalse()
    {
        if (tutorialToggle != null) tutorialToggle.IsOn = false;
        if (menuToggle != null) menuToggle.IsOn = false;
    }

    // --- Desktop keys ---

    protected override void Update()
    {
        var input = Engine.Input;
        var events = EventSystem.Instance;
        bool Pressed(Key key) => input.GetKeyDown(key) && !(events?.IsKeyHandled(key) ?? false);

        // A confirmation up answers Escape itself and keeps the battle's keys.
        if (ConfirmPanel.AnyOpen(Engine)) return;
        if (Pressed(Key.Escape)) OnEscape();
        if (CurrentView is not GameView hud || NotificationPanel?.ActiveSelf == true) return;
        // The tips hold the battle as the notice does: its keys wait until they are closed.
        if (Engine.Scene.Get<ILevelTutorialPanel>() is { HoldsBattle: true }) return;
        if (Pressed(Key.Space)) TogglePause(hud);
        if (Pressed(Key.F)) ToggleFast(hud);
        if (Pressed(Key.G)) Press(hud.GoNowToggle);
        if (Pressed(Key.D1)) Cast(hud, hud.HailOfArrowsToggle);
        if (Pressed(Key.D2)) Cast(hud, hud.FireballToggle);
        if (Pressed(Key.D3)) Cast(hud, hud.PoisonBottlesToggle);
        if (Pressed(Key.D4)) Cast(hud, hud.FrostnovaToggle);
        if (Pressed(Key.D5)) Cast(hud, hud.ArenaToggle);
    }

    public const string PausedSpellNotice = "Paused: press Space to carry on, then cast";

    /// <summary>A spell key: flips its spell, or says why not while the game is stopped.</summary>
    private void Cast(GameView hud, Toggle? toggle)
    {
        if (Engine.Clock.TimeScale == 0f && toggle.IsAlive() && toggle!.GameObject.ActiveInHierarchy)
        {
            hud.ShowNotice(PausedSpellNotice);
            return;
        }
        Flip(toggle);
    }

    /// <summary>Escape steps back: out of an aimed spell, the notice or an open map panel, into the pause menu, or back out of it.</summary>
    private void OnEscape()
    {
        // The leaderboard panel over the window takes Escape itself.
        if (GUIManager.Instance?.LeaderboardsView?.IsShown == true) return;
        if (NotificationPanel?.ActiveSelf == true)
        {
            CloseNotification();
            return;
        }
        switch (CurrentView)
        {
            case GameView hud:
                var aimed = AimedSpell(hud);
                if (aimed != null) aimed.IsOn = false;
                else if (TowerManager.Instance is { Inspected: not null } towers) towers.Inspected = null;
                // An open build panel, tower menu or factory menu shuts before the pause menu opens.
                else if (TowerManager.Instance is { HasOpenPanel: true } map) map.ClearSelection();
                else if (menuToggle != null) menuToggle.IsOn = !menuToggle.IsOn;
                else OnOpenMenuView();
                break;
            case MenuGameView menu:
                menu.ToBackButtonPressed();
                break;
            case OptionView options:
                options.ToBackButtonPressed();
                break;
        }
    }

    private static Toggle? AimedSpell(GameView hud)
    {
        foreach (var spell in Kinds.Spells)
            if (hud.GetSpellToggle(spell) is { IsOn: true } t) return t;
        // An armed arena power (mallet, detector) is put down like an aimed spell.
        return hud.ArenaToggle is { IsOn: true } power ? power : null;
    }

    /// <summary>Space: stop, or back to the speed that was chosen before stopping.</summary>
    private void TogglePause(GameView hud)
    {
        var speeds = GameSpeeds.Instance;
        if (speeds == null) return;
        if (speeds.CurrentSpeed == Speeds.Paused) Press(hud.SpeedToggle(resumeSpeed));
        else
        {
            resumeSpeed = speeds.CurrentSpeed;
            Press(hud.StopToggle);
        }
    }

    /// <summary>
    /// Stays Normal until Space first stops the game, so a pause made another way before that
    /// resumes at normal speed.
    /// </summary>
    [NonSerialized] private Speeds resumeSpeed = Speeds.Normal;

    private static void ToggleFast(GameView hud)
    {
        var speeds = GameSpeeds.Instance;
        if (speeds == null) return;
        // From every speed but Fast, Paused included, the key goes to Fast; from Fast it returns
        // to play.
        Press(speeds.CurrentSpeed == Speeds.Fast ? hud.PlayToggle : hud.FastToggle);
    }

    /// <summary>Switches a button on as a click would: only when it can be pressed.</summary>
    private static void Press(Toggle? toggle)
    {
        if (Usable(toggle) && !toggle!.IsOn) toggle.IsOn = true;
    }

    /// <summary>
    /// Unlike Press, a second key press switches the toggle off again, which cancels the spell.
    /// </summary>
    private static void Flip(Toggle? toggle)
    {
        if (Usable(toggle)) toggle!.IsOn = !toggle.IsOn;
    }

    private static bool Usable(Toggle? toggle) => toggle.IsAlive() && toggle!.IsActiveAndEnabled && toggle.IsInteractable();
}

/// <summary>The level tutorial panel of the game window, when the tutorials provide one.</summary>
public interface ILevelTutorialPanel
{
    void NewActionsLevel(bool active);

    /// <summary>Whether the level's tips are up and hold the battle paused under them.</summary>
    bool HoldsBattle { get; }
}
