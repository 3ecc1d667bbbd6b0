/*
 * Shows and applies the audio options in three kinds of window, with IsMainMenu and isGameMode
 * choosing the branch in each step. OnCreated wires switches and sliders once, Open loads their
 * values from the profile and the audio managers, and OnShown sets the close and Back handlers
 * anew. A flipped switch updates the profile, its own look and the audio manager, then plays a
 * click. In the battle window OnShown pauses the game, and OnHidden resumes it only when GameView
 * is the current view.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Sound and music switches, volume sliders and the keyboard keys; one instance per window that offers
/// options: the main menu (<see cref="IsMainMenu"/>), the battle (<see cref="isGameMode"/>) or the campaign (neither).
/// The switches live in the profile, the volumes in the preferences.
/// </summary>
public class OptionView : GenericViews
{
    public const string MusicOnText = "Music ON";
    public const string MusicOffText = "Music OFF";
    public const string SoundOnText = "Sounds ON";
    public const string SoundOffText = "Sounds OFF";

    public Text? musicText;
    public Text? soundText;
    public Toggle? soundToggle;
    public Toggle? musicToggle;
    /// <summary>
    /// A null picture is allowed here: Dress then leaves the toggle's current one in place.
    /// </summary>
    public Sprite? soundImagePressedOff;
    public Sprite? soundImagePressedOn;
    public Sprite? soundImageNormalOff;
    public Sprite? soundImageNormalOn;
    public Sprite? musicImagePressedOff;
    public Sprite? musicImagePressedOn;
    public Sprite? musicImageNormalOff;
    public Sprite? musicImageNormalOn;
    public Button? BackButton;
    /// <summary>
    /// Set at most one of these two flags. Open tests isGameMode first and ToClosePressed tests
    /// IsMainMenu first, so with both set the view would open as one kind and close as the other.
    /// </summary>
    public bool IsMainMenu;
    public bool isGameMode;

    /// <summary>Volume sliders, 0..1.</summary>
    public Slider? musicVolumeSlider;
    public Slider? soundVolumeSlider;

    /// <summary>
    /// Guards the listeners in OnCreated, so that a second call does not make one flip run its
    /// handler twice.
    /// </summary>
    [NonSerialized] private bool wired;

    protected override void OnCreated()
    {
        if (!wired)
        {
            wired = true;
            soundToggle?.OnValueChanged.AddListener(OnSoundToggle);
            musicToggle?.OnValueChanged.AddListener(OnMusicToggle);
            // Holds only until the first OnShown, which clears the close button and adds PlayExit
            // again together with ToClosePressed.
            closeButton?.OnClick.AddListener(PlayExit);
            musicVolumeSlider?.OnValueChanged.AddListener(v => MusicManager.Instance?.SetVolume(v));
            soundVolumeSlider?.OnValueChanged.AddListener(v => SoundManager.Instance?.SetVolume(v));
        }
        base.OnCreated();
    }

    /// <summary>
    /// Applies the state before asking for the click, so the click is requested under the new
    /// setting: switching sound on enables it first, switching it off disables it first.
    /// </summary>
    private void OnSoundToggle(bool value)
    {
        IsSoundPlay(value);
        PlayButtons();
    }

    private void OnMusicToggle(bool value)
    {
        isMusicPlay(value);
        PlayButtons();
    }

    private static void PlayButtons() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);

    private static void PlayExit() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);

    public override void Open()
    {
        base.Open();
        var user = GameManager.Instance?.UserGame;
        if (user != null)
        {
            // Setting a toggle runs its handler only when the value changes; the texts and pictures follow either way.
            if (musicToggle != null) musicToggle.IsOn = user.MusicOn;
            if (soundToggle != null) soundToggle.IsOn = user.SoundOn;
            ShowMusic(user.MusicOn);
            ShowSound(user.SoundOn);
        }
        // Set without notifying, so that showing the stored volume does not send it back through
        // SetVolume. Without a manager the slider stands at 1, full volume.
        musicVolumeSlider?.SetValueWithoutNotify(MusicManager.Instance?.Volume ?? 1f);
        soundVolumeSlider?.SetValueWithoutNotify(SoundManager.Instance?.Volume ?? 1f);

        if (isGameMode)
        {
            // The Back button is switched on again at each opening because OnHidden turns it off.
            // The main menu branch leaves it alone, since there Back has no handler or target.
            BackButton?.GameObject.SetActive(true);
        }
        else if (IsMainMenu)
        {
            MainMenuController?.PlayLoreMenuDropDownAnimation();
        }
        else
        {
            BackButton?.GameObject.SetActive(true);
            var campaign = CampaignController;
            campaign?.ActivateChains(true);
            campaign?.PlayDropDownAnimation();
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (closeButton != null)
        {
            // Cleared at each showing so that handlers do not pile up; this also drops whatever
            // else was attached to the button before.
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(ToClosePressed);
            closeButton.OnClick.AddListener(PlayExit);
        }
        if (BackButton != null && !IsMainMenu)
        {
            BackButton.OnClick.RemoveAllListeners();
            BackButton.OnClick.AddListener(ToBackButtonPressed);
            BackButton.OnClick.AddListener(PlayButtons);
        }
        // Asks for the pause again on each showing, so the battle waits here even if the view was
        // not reached from the pause menu.
        if (isGameMode) GameSpeeds.Instance?.GameMenuPauseGame();
    }

    /// <summary>
    /// Depends on the controller having already set curreViewID to the next view when this runs.
    /// Going Back selects MenuGameView, so the battle stays paused; closing selects GameView, so it
    /// resumes.
    /// </summary>
    protected override void OnHidden()
    {
        // Back to the pause menu keeps the battle waiting; only the HUD resumes it.
        if (isGameMode && GameController is { } game && game.curreViewID == (int)GameViewsEnums.GameView)
            GameSpeeds.Instance?.GameMenuResumeGame();
        if (IsMainMenu) closeButton?.OnClick.RemoveAllListeners();
        BackButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns to the menu of the window this view belongs to; for the main menu it does nothing.
    /// The background is switched on after Open, so it ends up active whatever that call did to it.
    /// </summary>
    public void ToBackButtonPressed()
    {
        if (isGameMode)
        {
            GameController?.Open((int)GameViewsEnums.MenuGameView);
            backgroundViewGO?.SetActive(true);
        }
        else if (!IsMainMenu)
        {
            CampaignController?.Open((int)CampaignViewsEnum.MenuCampaignView);
            backgroundViewGO?.SetActive(true);
        }
    }

    public void ToClosePressed()
    {
        standardViewFrame?.SetActive(false);
        if (IsMainMenu)
        {
            MainMenuController?.Open((int)MainMenuViewsEnum.MainMenuView);
        }
        else if (isGameMode)
        {
            // No resume call is needed at this point: opening GameView makes it the current view,
            // which is the condition OnHidden checks before resuming.
            GameController?.Open((int)GameViewsEnums.GameView);
        }
        else
        {
            // The campaign branch opens no view by id; it resets the toggle and leaves the return
            // to the map to the controller's ResetMap.
            var campaign = CampaignController;
            campaign?.SetToggleToFalse();
            campaign?.ResetMap();
        }
    }

#pragma warning disable IDE1006 // the name the other windows call
    /// <summary>
    /// Works without a profile too: the switch's look and the music manager still change, only the
    /// stored flag is skipped.
    /// </summary>
    public void isMusicPlay(bool value)
#pragma warning restore IDE1006
    {
        var user = GameManager.Instance?.UserGame;
        if (user != null) user.MusicOn = value;
        ShowMusic(value);
        // Passes the on state, despite the method's name, so true goes with music switched on.
        // DisableSound is called in the same way.
        MusicManager.Instance?.DisableMusic(value);
    }

    public void IsSoundPlay(bool value)
    {
        var user = GameManager.Instance?.UserGame;
        if (user != null) user.SoundOn = value;
        ShowSound(value);
        SoundManager.Instance?.DisableSound(value);
    }

    private void ShowMusic(bool value)
    {
        if (musicText != null) musicText.Content = value ? MusicOnText : MusicOffText;
        Dress(musicToggle, value ? musicImageNormalOn : musicImageNormalOff, value ? musicImagePressedOn : musicImagePressedOff);
    }

    private void ShowSound(bool value)
    {
        if (soundText != null) soundText.Content = value ? SoundOnText : SoundOffText;
        Dress(soundToggle, value ? soundImageNormalOn : soundImageNormalOff, value ? soundImagePressedOn : soundImagePressedOff);
    }

    /// <summary>
    /// Each picture is replaced only when one is given. The pressed one is set through a copy of
    /// SpriteState, which keeps the state's other values.
    /// </summary>
    private static void Dress(Toggle? toggle, Sprite? normal, Sprite? pressed)
    {
        if (toggle == null) return;
        if (normal != null && toggle.Image is { } picture) picture.Sprite = normal;
        if (pressed != null) toggle.SpriteState = toggle.SpriteState with { Pressed = pressed };
    }

    /// <summary>
    /// This lookup and the two below search the parents on each use. An instance sits in one kind
    /// of window, so a controller of another kind can be null and calls must allow for it.
    /// </summary>
    private GameMenuWindowViewController? GameController => GetComponentInParent<GameMenuWindowViewController>();

    private MainMenuWindowViewController? MainMenuController => GetComponentInParent<MainMenuWindowViewController>();

    private CampaignMenuWindowViewController? CampaignController => GetComponentInParent<CampaignMenuWindowViewController>();
}
