/*
 * Runs the campaign window's menu, from which the player switches music and sound or moves to the
 * lore, options, poll, map or main menu. OnCreated attaches an action and a click sound to each
 * control. Open copies the user's switches into the toggles without raising their events, then
 * draws labels and pictures itself. When the player flips a toggle, the handler writes the
 * profile, saves it, redraws and tells the audio manager. The way back goes to the map of the mode
 * held in GameManager.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The campaign window's menu: music and sound switches and the way back to the main menu.</summary>
public class MenuCampaignView : GenericViews
{
    public Button? mainMenuBUtton;
    public Button? loreButton;

    /// <summary>Opens the window's options board with the volumes.</summary>
    public Button? optionsButton;

    /// <summary>Opens the elders' poll while it is on offer.</summary>
    public Button? pollButton;
    public Toggle? musicToggle;
    public Toggle? soundToggle;
    public Text? musicText;
    public Text? soundText;
    /// <summary>
    /// For each switch there are four pictures: normal and pressed, for on and for off. SetPictures
    /// applies them in pairs.
    /// </summary>
    public Sprite? musicImageNormalOn;
    public Sprite? musicImageNormalOff;
    public Sprite? musicImagePressedOn;
    public Sprite? musicImagePressedOff;
    public Sprite? soundImageNormalOn;
    public Sprite? soundImageNormalOff;
    public Sprite? soundImagePressedOn;
    public Sprite? soundImagePressedOff;

    protected override void OnCreated()
    {
        mainMenuBUtton?.OnClick.AddListener(ToMainMenu);
        mainMenuBUtton?.OnClick.AddListener(PlayButtons);
        loreButton?.OnClick.AddListener(ToTuskarium);
        loreButton?.OnClick.AddListener(PlayButtons);
        optionsButton?.OnClick.AddListener(ToOptions);
        optionsButton?.OnClick.AddListener(PlayButtons);
        pollButton?.OnClick.AddListener(ToPoll);
        pollButton?.OnClick.AddListener(PlayButtons);
        soundToggle?.OnValueChanged.AddListener(IsSoundPlay);
        // The click follows the switch's own handler, so the sound manager has been given the new
        // state before the click is requested.
        soundToggle?.OnValueChanged.AddListener(_ => PlayButtons());
        musicToggle?.OnValueChanged.AddListener(isMusicPlay);
        musicToggle?.OnValueChanged.AddListener(_ => PlayButtons());
        if (closeButton != null)
        {
            // Listeners already on the close button are dropped first, so a press runs this menu's
            // way back and nothing added earlier.
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(ToBackButtonPressed);
        }
        base.OnCreated();
    }

    private static void PlayButtons() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);

    public override void Open()
    {
        var c = Controller;
        c?.ActivateChains(true);
        c?.PlayDropDownAnimation();
        var user = GameManager.Instance?.UserGame;
        if (user != null)
        {
            // Set quietly, then show what the profile says.
            musicToggle?.SetIsOnWithoutNotify(user.MusicOn);
            soundToggle?.SetIsOnWithoutNotify(user.SoundOn);
            // Quiet setting raises no event, so labels and pictures must be brought up to date by
            // hand. Raising the event would save the profile and play clicks on each opening.
            ShowMusic(user.MusicOn);
            ShowSound(user.SoundOn);
        }
        // Asked again at each opening, because the offer depends on the user's state. The user may
        // be null here.
        pollButton?.GameObject.SetActive(PoolWindowController.IsOffered(user));
        base.Open();
    }

    public void ToMainMenu() => GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.MainMenuView);

    public void ToTuskarium() => GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.LoreCampaignView);

    public void ToOptions()
    {
        var c = Controller;
        // The options view is found by its type instead of a fixed number, so its place in the
        // array does not matter. The result is −1 when there is no controller or no such view, and
        // then nothing opens; an index of 0 or more therefore also means c is not null.
        var options = c == null ? -1 : Array.FindIndex(c.views, v => v is OptionView);
        if (options >= 0) c!.Open(options);
    }

    /// <summary>
    /// Works like ToOptions: finds the poll's view by type and does nothing when this window has
    /// none.
    /// </summary>
    public void ToPoll()
    {
        var c = Controller;
        var poll = c == null ? -1 : Array.FindIndex(c.views, v => v is PoolWindowController);
        if (poll >= 0) c!.Open(poll);
    }

    public void ToBackButtonPressed()
    {
        standardViewFrame?.SetActive(false);
        var c = Controller;
        // The window's toggle is reset before the map opens, so that it no longer stands for an
        // open menu.
        c?.SetToggleToFalse();
        var map = MapOfMode();
        // With no mode chosen MapOfMode gives −1, which is no valid view number, so the menu's
        // frame is hidden and no view is opened.
        if (map >= 0) c?.Open(map);
    }

    /// <summary>The map view of the current mode, or −1 when no mode is chosen.</summary>
    public static int MapOfMode() => GameManager.Instance?.gameMode switch
    {
        Data.GameMode.CampaignMode => (int)CampaignViewsEnum.MapView,
        Data.GameMode.HordeMode => (int)CampaignViewsEnum.MapHordeMode,
        Data.GameMode.ArenaMode => (int)CampaignViewsEnum.MapArenaView,
        _ => -1,
    };

#pragma warning disable IDE1006 // the menu keeps the name the options view uses
    /// <summary>
    /// True means music on. The profile is written and saved at once when a user is loaded; without
    /// one the label and the manager still follow the switch. DisableMusic receives the value
    /// unchanged, so turning the switch on passes true.
    /// </summary>
    public void isMusicPlay(bool value)
    {
        var user = GameManager.Instance?.UserGame;
        if (user != null)
        {
            user.MusicOn = value;
            user.Save();
        }
        ShowMusic(value);
        MusicManager.Instance?.DisableMusic(value);
    }
#pragma warning restore IDE1006

    /// <summary>
    /// The same steps as isMusicPlay, for the sound switch: profile, save, look, manager.
    /// </summary>
    public void IsSoundPlay(bool value)
    {
        var user = GameManager.Instance?.UserGame;
        if (user != null)
        {
            user.SoundOn = value;
            user.Save();
        }
        ShowSound(value);
        SoundManager.Instance?.DisableSound(value);
    }

    private void ShowMusic(bool on)
    {
        if (musicText != null) musicText.Content = on ? "Music ON" : "Music OFF";
        SetPictures(musicToggle, on ? musicImageNormalOn : musicImageNormalOff, on ? musicImagePressedOn : musicImagePressedOff);
    }

    private void ShowSound(bool on)
    {
        if (soundText != null) soundText.Content = on ? "Sounds ON" : "Sounds OFF";
        SetPictures(soundToggle, on ? soundImageNormalOn : soundImageNormalOff, on ? soundImagePressedOn : soundImagePressedOff);
    }

    private static void SetPictures(Toggle? toggle, Sprite? normal, Sprite? pressed)
    {
        // Covers both a missing toggle and one whose target graphic is not an Image; neither is
        // changed.
        if (toggle?.TargetGraphic is not Image image) return;
        if (normal != null) image.Sprite = normal;
        var s = toggle.SpriteState;
        // SpriteState is replaced as a whole, so the copy keeps its other pictures, and keeps the
        // old pressed one when none is given.
        toggle.SpriteState = s with { Pressed = pressed ?? s.Pressed };
        // Refreshed last, once both the normal and the pressed picture are in place.
        toggle.RefreshLook();
    }

    private CampaignMenuWindowViewController? Controller => GetComponentInParent<CampaignMenuWindowViewController>();
}
