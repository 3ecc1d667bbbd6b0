/*
 * Holds the battle while the player chooses to go on, restart, change options or leave. Open
 * pauses through GameSpeeds, and ToBackButtonPressed resumes it and returns to the battle view.
 * Restarting and the two ways out pass through AskThen, which runs the action after a
 * confirmation, or directly if no panel is set. Leaving for the map destroys the level and then
 * opens the map that MapOf gives for the current mode.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The pause menu: restart, options, back to the mode's map, main menu. The battle waits while it is open.</summary>
public class MenuGameView : GenericViews
{
    /// <summary>
    /// In each of these arrays, index 0 is the normal picture and index 1 the pressed one for the
    /// map button; DressMapButton picks the array by mode.
    /// </summary>
    public Sprite?[] CampainToggleSprite = new Sprite?[2];
    public Sprite?[] HordeToggleSprite = new Sprite?[2];
    public Sprite?[] ArenaToggleSprite = new Sprite?[2];
    public Button? restartButton;
    public Button? settingsButton;
    public Button? campaignButton;
    public Button? mainMenuButton;
    private Color colorTitle = Color.FromHex("#F2C14E");
    private string backgroundTagAnimation = Tags.Background;

    /// <summary>
    /// Looked up once in OnCreated by tag. It may be missing or destroyed later, so ToMainMenu
    /// checks it before use.
    /// </summary>
    [NonSerialized] private Animator? backgroundAnimator;
    [NonSerialized] private bool wired;

    protected override void OnCreated()
    {
        base.OnCreated();
        backgroundAnimator = Engine.FindWithTag(backgroundTagAnimation)?.GetComponentInChildren<Animator>();
        // Done ahead of the wired check, so the map button is dressed again if OnCreated runs
        // again, while the listeners are attached once.
        DressMapButton();
        if (wired) return;
        wired = true;
        // Leaving or restarting loses the battle: ask first.
        WireButton(restartButton, () => AskThen("Restart this battle? Everything built and spent in it is lost.", "Restart", OnRestart));
        // Opening the options loses nothing, so it needs no question.
        WireButton(settingsButton, ToSettings);
        WireButton(campaignButton, () => AskThen("Leave this battle for the map? It will not count.", "Leave", ToCampaignMap));
        WireButton(mainMenuButton, () => AskThen("Leave this battle for the main menu? It will not count.", "Leave", ToMainMenu));
    }

    /// <summary>The confirmation over this menu; without one, the action goes ahead at once.</summary>
    public ConfirmPanel? Confirm;

    private void AskThen(string question, string yes, Action action)
    {
        if (Confirm != null) Confirm.Ask(question, yes, action);
        else action();
    }

    public override void Close()
    {
        // An open question is closed with the menu, so it cannot stay on screen and be answered
        // after the menu is gone.
        Confirm?.Close();
        base.Close();
    }

    /// <summary>
    /// Gives the map button the label and pictures of the current mode. Outside the three modes it
    /// keeps the look it was built with.
    /// </summary>
    private void DressMapButton()
    {
        if (campaignButton == null) return;
        var (label, sprites) = GameManager.Instance?.gameMode switch
        {
            GameMode.CampaignMode => ("Campaign Map", CampainToggleSprite),
            GameMode.HordeMode => ("Horde Map", HordeToggleSprite),
            GameMode.ArenaMode => ("Arena Map", ArenaToggleSprite),
            _ => ((string?)null, (Sprite?[]?)null),
        };
        if (label == null || sprites == null) return;
        var text = campaignButton.GetComponentInChildren<Text>();
        if (text != null) text.Content = label;
        // Each picture is optional: an array with just index 0 filled changes the normal look and
        // leaves the pressed one alone.
        if (sprites.Length > 0 && sprites[0] != null && campaignButton.Image is { } picture) picture.Sprite = sprites[0];
        if (sprites.Length > 1 && sprites[1] != null)
            campaignButton.SpriteState = campaignButton.SpriteState with { Pressed = sprites[1] };
    }

    public override void Open()
    {
        if (viewTextName != null) viewTextName.Color = colorTitle;
        // The pause is set before the view opens, so the battle is already held while the menu
        // comes up.
        GameSpeeds.Instance?.GameMenuPauseGame();
        base.Open();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (closeButton == null) return;
        closeButton.GameObject.SetActive(true);
        // This runs at each showing, so the old listeners are cleared first; otherwise the second
        // showing would resume the battle and play the exit sound twice per press.
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(ToBackButtonPressed);
        closeButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
    }

    private GameMenuWindowViewController? Window => GetComponentInParent<GameMenuWindowViewController>();

    /// <summary>Back to the battle at the speed the buttons show.</summary>
    public void ToBackButtonPressed()
    {
        var speeds = GameSpeeds.Instance;
        speeds?.GameMenuResumeGame();
        var window = Window;
        window?.SetToggleFalse();
        standardViewFrame?.SetActive(false);
        window?.Open((int)GameViewsEnums.GameView);
        // The speed buttons are set after the battle view has been opened, so they end up showing
        // the speed in force.
        speeds?.SetActualSpeedGUI();
    }

    public void OnRestart()
    {
        var window = Window;
        // The menu toggle is reset first, then the level is restarted, and the battle view opens
        // last, on the new battle.
        window?.SetToggleFalse();
        GameManager.Instance?.RestartCurrentLevel();
        window?.Open((int)GameViewsEnums.GameView);
    }

    public void ToSettings() => Window?.Open((int)GameViewsEnums.OptionGameView);

    public void ToCampaignMap()
    {
        var manager = GameManager.Instance;
        // The level is destroyed before the mode is read and the campaign window comes up. Without
        // a manager the mode counts as None, MapOf gives null and no map opens.
        manager?.DestroyCurrentLevel();
        var map = MapOf(manager?.gameMode ?? GameMode.None);
        if (map is { } view) GUIManager.ShowCampaignWindow()?.Open((int)view);
    }

    /// <summary>The campaign window's map for a mode; none outside the three modes.</summary>
    public static CampaignViewsEnum? MapOf(GameMode mode) => mode switch
    {
        GameMode.CampaignMode => CampaignViewsEnum.MapView,
        GameMode.HordeMode => CampaignViewsEnum.MapHordeMode,
        GameMode.ArenaMode => CampaignViewsEnum.MapArenaView,
        _ => null,
    };

    public void ToMainMenu()
    {
        BattleExits.ToMainMenu();
        // If the background is still playing its intro, it is moved straight to the loop. In
        // another state it is left as it is.
        if (backgroundAnimator.IsAlive() && backgroundAnimator!.GetCurrentAnimatorStateInfo(0).IsName(BackgroundScene.IntroState))
            backgroundAnimator.Play(BackgroundScene.LoopState);
    }
}
