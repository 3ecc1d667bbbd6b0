/*
 * Lets the player change sound, music, volumes, display settings and gold pop-ups, with the same
 * class serving three windows. OnCreated wires the controls once; Open then loads their values
 * from the audio managers, the profile, the window and the preferences. Audio changes go straight
 * to the managers, with the switches also written to the profile. Display changes start from
 * shownDisplay and pass through ChangeDisplay, which saves, applies and redraws. Two flags decide
 * where Back and Close lead, and in battle the view also pauses the game when shown and resumes it
 * on return to the battle view.
 */
using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Display;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Sound and music switches, volume sliders and the keyboard keys; one instance per window that offers
/// options: the main menu (<see cref="IsMainMenu"/>), the battle (<see cref="isGameMode"/>) or the campaign (neither).
/// The switches live in the profile, the volumes and the display settings in the preferences.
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
    /// Set at most one of these two flags: the methods below test them in different orders, so with
    /// both true they would disagree about which window they are in.
    /// </summary>
    public bool IsMainMenu;
    public bool isGameMode;

    /// <summary>Volume sliders, 0..1.</summary>
    public Slider? musicVolumeSlider;
    public Slider? soundVolumeSlider;

    /// <summary>The volumes as the player reads them, 0 to 100.</summary>
    public Text? musicVolumeText;
    public Text? soundVolumeText;

    /// <summary>Fullscreen on or off, and the window's size while windowed (one of the sizes that fit the screen).</summary>
    public Toggle? fullscreenToggle;
    public Text? fullscreenText;

    /// <summary>Whether frames wait for the screen's refresh.</summary>
    public Toggle? vsyncToggle;
    public Text? vsyncText;
    public Button? smallerWindowButton;
    public Button? largerWindowButton;
    public Text? windowSizeText;

    public const string FullscreenOnText = "Fullscreen: On";
    public const string FullscreenOffText = "Fullscreen: Off";
    public const string VSyncOnText = "VSync: On";
    public const string VSyncOffText = "VSync: Off";

    /// <summary>The "+6" gold pop-ups over the map, on or off (in the preferences).</summary>
    public Toggle? goldPopupsToggle;
    /// <summary>The switch's label, saying whether the pop-ups are on (its glow alone was too faint to read).</summary>
    public Text? goldPopupsText;

    public const string GoldPopupsOnText = "Gold pop-ups: On";
    public const string GoldPopupsOffText = "Gold pop-ups: Off";

    [NonSerialized] private bool wired;
    /// <summary>
    /// The display settings the controls now show. Each control changes a copy of it with one part
    /// replaced, so switching VSync keeps the size and fullscreen as they were.
    /// </summary>
    [NonSerialized] private DisplaySettings shownDisplay = DisplaySettings.Default;

    protected override void OnCreated()
    {
        // Guards against a second set of listeners, which would make a single press step the
        // window size twice.
        if (!wired)
        {
            wired = true;
            soundToggle?.OnValueChanged.AddListener(OnSoundToggle);
            musicToggle?.OnValueChanged.AddListener(OnMusicToggle);
            closeButton?.OnClick.AddListener(PlayExit);
            musicVolumeSlider?.OnValueChanged.AddListener(v => MusicManager.Instance?.SetVolume(v));
            soundVolumeSlider?.OnValueChanged.AddListener(v => SoundManager.Instance?.SetVolume(v));
            musicVolumeSlider?.OnValueChanged.AddListener(v => ShowVolume(musicVolumeText, v));
            soundVolumeSlider?.OnValueChanged.AddListener(v => ShowVolume(soundVolumeText, v));
            // The switch is redrawn on volume changes too, because its look depends on the slider:
            // dragging to 0 turns it to "Music OFF" and dragging up again brings back "Music ON"
            // if the switch is on.
            musicVolumeSlider?.OnValueChanged.AddListener(_ => ShowMusic(MusicSwitch));
            soundVolumeSlider?.OnValueChanged.AddListener(_ => ShowSound(SoundSwitch));
            fullscreenToggle?.OnValueChanged.AddListener(on => ChangeDisplay(shownDisplay with { Fullscreen = on }));
            fullscreenToggle?.OnValueChanged.AddListener(_ => PlayButtons());
            vsyncToggle?.OnValueChanged.AddListener(on => ChangeDisplay(shownDisplay with { VSync = on }));
            vsyncToggle?.OnValueChanged.AddListener(_ => PlayButtons());
            smallerWindowButton?.OnClick.AddListener(() => StepWindowSize(-1));
            largerWindowButton?.OnClick.AddListener(() => StepWindowSize(+1));
            goldPopupsToggle?.OnValueChanged.AddListener(on =>
            {
                GoldPopupSetting.Set(Engine, on);
                ShowGoldPopups(on);
                PlayButtons();
            });
        }
        base.OnCreated();
    }

    private void OnSoundToggle(bool value)
    {
        // The new state reaches the sound manager before the click is requested.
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
        var popups = GoldPopupSetting.IsOn(Engine);
        // Set quietly, since the listener would write the setting back and play a click just for
        // opening the view.
        goldPopupsToggle?.SetIsOnWithoutNotify(popups);
        ShowGoldPopups(popups);
        // The volumes first: the switches' texts follow them.
        musicVolumeSlider?.SetValueWithoutNotify(MusicManager.Instance?.Volume ?? 1f);
        // Quiet as well, so opening the view does not send the volume back to the manager. Without
        // a manager the slider stands at 1, which reads as 100.
        soundVolumeSlider?.SetValueWithoutNotify(SoundManager.Instance?.Volume ?? 1f);
        ShowVolume(musicVolumeText, musicVolumeSlider?.Value ?? 1f);
        ShowVolume(soundVolumeText, soundVolumeSlider?.Value ?? 1f);
        var user = GameManager.Instance?.UserGame;
        if (user != null)
        {
            // Setting a toggle runs its handler only when the value changes; the texts and pictures follow either way.
            if (musicToggle != null) musicToggle.IsOn = user.MusicOn;
            if (soundToggle != null) soundToggle.IsOn = user.SoundOn;
            // Drawn here because a toggle that already had the right value raised no event, and
            // its label could still show an older state.
            ShowMusic(user.MusicOn);
            ShowSound(user.SoundOn);
        }
        // Read afresh at each opening, since the window may have changed while the options were
        // closed.
        shownDisplay = CurrentDisplay();
        ShowDisplay();

        if (isGameMode)
        {
            BackButton?.GameObject.SetActive(true);
        }
        else if (IsMainMenu)
        {
            // The main menu's options have a way back too (the same as closing them).
            BackButton?.GameObject.SetActive(true);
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
            // Clearing also drops the exit sound that OnCreated attached, so it is added again
            // below and plays once per press, however often the view is shown.
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(ToClosePressed);
            closeButton.OnClick.AddListener(PlayExit);
        }
        if (BackButton != null)
        {
            BackButton.OnClick.RemoveAllListeners();
            // In the main menu Back has to act as Close, because ToBackButtonPressed does nothing
            // there.
            BackButton.OnClick.AddListener(IsMainMenu ? ToClosePressed : ToBackButtonPressed);
            BackButton.OnClick.AddListener(IsMainMenu ? PlayExit : PlayButtons);
        }
        // Pauses on each showing, so the battle is held here whether or not the pause menu came
        // first.
        if (isGameMode) GameSpeeds.Instance?.GameMenuPauseGame();
    }

    /// <summary>
    /// Tells where the player is going by curreViewID, so the controller must have set the next
    /// view's number before this one is hidden. Going to MenuGameView leaves the pause on; going to
    /// GameView lifts it.
    /// </summary>
    protected override void OnHidden()
    {
        // Back to the pause menu keeps the battle waiting; only the HUD resumes it.
        if (isGameMode && GameController is { } game && game.curreViewID == (int)GameViewsEnums.GameView)
            GameSpeeds.Instance?.GameMenuResumeGame();
        // The listeners added in OnShown are taken off again; the next showing puts them back.
        if (IsMainMenu) closeButton?.OnClick.RemoveAllListeners();
        BackButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns to the menu that the options belong to: the pause menu in battle, the campaign menu
    /// in the campaign. The background is switched on after that menu has been opened.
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

    /// <summary>
    /// Leaves the options altogether: to the main menu, straight to the battle view, or, in the
    /// campaign, by resetting the window's toggle and then its map.
    /// </summary>
    public void ToClosePressed()
    {
        standardViewFrame?.SetActive(false);
        if (IsMainMenu)
        {
            MainMenuController?.Open((int)MainMenuViewsEnum.MainMenuView);
        }
        else if (isGameMode)
        {
            GameController?.Open((int)GameViewsEnums.GameView);
        }
        else
        {
            var campaign = CampaignController;
            campaign?.SetToggleToFalse();
            campaign?.ResetMap();
        }
    }

#pragma warning disable IDE1006 // the name the other windows call
    public void isMusicPlay(bool value)
#pragma warning restore IDE1006
    {
        var user = GameManager.Instance?.UserGame;
        // The profile gets the switch as set, while ShowMusic also weighs the volume. Switching on
        // with the slider at 0 stores true, yet the label reads "Music OFF".
        if (user != null) user.MusicOn = value;
        ShowMusic(value);
        MusicManager.Instance?.DisableMusic(value);
    }

    /// <summary>
    /// The counterpart of isMusicPlay for sounds; without a loaded user the label and the manager
    /// still follow.
    /// </summary>
    public void IsSoundPlay(bool value)
    {
        var user = GameManager.Instance?.UserGame;
        if (user != null) user.SoundOn = value;
        ShowSound(value);
        SoundManager.Instance?.DisableSound(value);
    }

    /// <summary>
    /// The profile decides; the toggle stands in when no user is loaded, and on is assumed when
    /// there is no toggle either. The slider listeners use this to redraw the switch.
    /// </summary>
    private bool MusicSwitch => GameManager.Instance?.UserGame?.MusicOn ?? musicToggle?.IsOn ?? true;

    private bool SoundSwitch => GameManager.Instance?.UserGame?.SoundOn ?? soundToggle?.IsOn ?? true;

    /// <summary>
    /// The switch shows what the player hears: off while switched off or while its volume reads 0. The profile
    /// keeps the switch itself, so raising the volume again brings the music back as it was.
    /// </summary>
    private void ShowMusic(bool on)
    {
        // The rounded percentage decides, not the raw value, so the switch agrees with the figure
        // beside the slider. At 0.004 the figure is 0 and the switch shows off; at 0.006 it is 1
        // and the switch shows on.
        var heard = on && Audible(musicVolumeSlider);
        if (musicText != null) musicText.Content = heard ? MusicOnText : MusicOffText;
        Dress(musicToggle, heard ? musicImageNormalOn : musicImageNormalOff, heard ? musicImagePressedOn : musicImagePressedOff);
    }

    private void ShowSound(bool on)
    {
        var heard = on && Audible(soundVolumeSlider);
        if (soundText != null) soundText.Content = heard ? SoundOnText : SoundOffText;
        Dress(soundToggle, heard ? soundImageNormalOn : soundImageNormalOff, heard ? soundImagePressedOn : soundImagePressedOff);
    }

    /// <summary>Audible when the figure beside the slider is above 0.</summary>
    private static bool Audible(Slider? slider) => slider == null || Percent(slider.Value) > 0;

    /// <summary>
    /// Clamped before rounding, so the result stays within 0 to 100: 0.756 gives 76 and 1.3 gives
    /// 100. Both the figures and the audible test use it, which keeps them in step.
    /// </summary>
    private static int Percent(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 100f);

    /// <summary>
    /// A missing picture leaves the one already in use; the normal and pressed pictures are handled
    /// separately.
    /// </summary>
    private static void Dress(Toggle? toggle, Sprite? normal, Sprite? pressed)
    {
        if (toggle == null) return;
        if (normal != null && toggle.Image is { } picture) picture.Sprite = normal;
        if (pressed != null) toggle.SpriteState = toggle.SpriteState with { Pressed = pressed };
    }

    private void ShowGoldPopups(bool on)
    {
        if (goldPopupsText != null) goldPopupsText.Content = on ? GoldPopupsOnText : GoldPopupsOffText;
    }

    private static void ShowVolume(Text? text, float value)
    {
        if (text != null) text.Content = Percent(value).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null when no window service is registered. The settings can then still be kept and shown,
    /// but not applied.
    /// </summary>
    private IWindowDisplay? Window => Engine.Services.Get<IWindowDisplay>();

    /// <summary>What the window shows, else (no window) what the preferences hold.</summary>
    private DisplaySettings CurrentDisplay()
    {
        if (Window is { } window) return window.Current;
        // The preferences are read only if there is a data directory; otherwise the defaults stand
        // in.
        return Engine.HasDataDirectory ? DisplaySettings.Read(Engine.Preferences) : DisplaySettings.Default;
    }

    private IReadOnlyList<(int Width, int Height)> OfferedSizes()
    {
        // With no window, or a screen size that is not positive, the full list is offered instead
        // of the sizes that fit the screen.
        var (w, h) = Window?.ScreenSize ?? (0, 0);
        return w > 0 && h > 0 ? DisplaySettings.SizesFor(w, h) : DisplaySettings.Sizes;
    }

    /// <summary>
    /// Moves one place along the offered sizes, which must be in ascending order and hold at least
    /// one entry. The start is the last size that fits within the shown one, or the first if none
    /// does. With 1280 x 720, 1600 x 900 and 1920 x 1080 on offer and 1700 x 950 shown, the start
    /// is index 1, so a step up gives 1920 x 1080 and a step down 1280 x 720.
    /// </summary>
    private void StepWindowSize(int step)
    {
        var sizes = OfferedSizes();
        var i = 0;
        for (var k = 0; k < sizes.Count; k++)
            if (sizes[k].Width <= shownDisplay.Width && sizes[k].Height <= shownDisplay.Height) i = k;
        var next = Math.Clamp(i + step, 0, sizes.Count - 1);
        PlayButtons();
        // Stops only when the shown size is exactly the one at the end of the list. A shown size
        // of 2000 x 1100 with 1920 x 1080 as the last entry also has next == i, but goes on and
        // snaps to that entry.
        if (next == i && sizes[i] == (shownDisplay.Width, shownDisplay.Height)) return;
        ChangeDisplay(shownDisplay with { Width = sizes[next].Width, Height = sizes[next].Height });
    }

    /// <summary>Kept in the preferences, then shown by the window.</summary>
    public void ChangeDisplay(DisplaySettings settings)
    {
        // Updated first, because ShowDisplay draws from this field and the next change is built on
        // it.
        shownDisplay = settings;
        if (Engine.HasDataDirectory)
        {
            var saved = settings.Write(Engine.Preferences);
            // A failed save is logged and goes no further: the settings are still applied and
            // shown for this run.
            if (!saved.Ok) Engine.Log.LogWarning(saved.Error!);
        }
        Window?.Apply(settings);
        ShowDisplay();
    }

    protected override void Update()
    {
        // Only the fullscreen flag is compared, but on a difference the window's whole current
        // settings are taken, so the size and VSync shown follow as well.
        base.Update();
        // F11 and Alt+Enter switch fullscreen behind the open options: follow the window, not what was last chosen here.
        if (Window is { } window && window.Current.Fullscreen != shownDisplay.Fullscreen)
        {
            shownDisplay = window.Current;
            ShowDisplay();
        }
    }

    private void ShowDisplay()
    {
        // Both display toggles are set quietly; an event here would call ChangeDisplay, which
        // calls this method again.
        fullscreenToggle?.SetIsOnWithoutNotify(shownDisplay.Fullscreen);
        if (fullscreenText != null) fullscreenText.Content = shownDisplay.Fullscreen ? FullscreenOnText : FullscreenOffText;
        vsyncToggle?.SetIsOnWithoutNotify(shownDisplay.VSync);
        if (vsyncText != null) vsyncText.Content = shownDisplay.VSync ? VSyncOnText : VSyncOffText;
        if (windowSizeText != null) windowSizeText.Content = string.Create(CultureInfo.InvariantCulture, $"{shownDisplay.Width} x {shownDisplay.Height}");
        var sizes = OfferedSizes();
        // Stays −1 when the shown size is not on the list. Neither end is then matched, so while
        // windowed both buttons remain usable and a press leads back to a listed size. With three
        // sizes, index 0 disables the smaller button and index 2 the larger one.
        var at = -1;
        for (var k = 0; k < sizes.Count; k++)
            if (sizes[k] == (shownDisplay.Width, shownDisplay.Height)) at = k;
        // The size counts only while windowed.
        if (smallerWindowButton != null) smallerWindowButton.Interactable = !shownDisplay.Fullscreen && at != 0;
        if (largerWindowButton != null) largerWindowButton.Interactable = !shownDisplay.Fullscreen && at != sizes.Count - 1;
        // The size text changes colour in fullscreen, in keeping with the two disabled buttons.
        if (windowSizeText != null) windowSizeText.Color = shownDisplay.Fullscreen ? new Color(0.45f, 0.35f, 0.28f, 1f) : Scenes.UiBuilder.TextDark;
    }

    /// <summary>
    /// This lookup and the two below search the parents at each use. Callers use ?. or a pattern,
    /// so a controller that is not found means the step is skipped.
    /// </summary>
    private GameMenuWindowViewController? GameController => GetComponentInParent<GameMenuWindowViewController>();

    private MainMenuWindowViewController? MainMenuController => GetComponentInParent<MainMenuWindowViewController>();

    private CampaignMenuWindowViewController? CampaignController => GetComponentInParent<CampaignMenuWindowViewController>();
}
