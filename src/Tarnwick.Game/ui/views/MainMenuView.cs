/*
 * Fills the main menu's buttons with actions and sends the player on to the play, lore, options or
 * account view. OnCreated attaches the listeners; later presses go to the Go methods or
 * OpenAccount, which ask GUIManager for the main menu window and open a view by its enum number.
 * The top panel's picture is shared state: the three Go methods put the classic one in place
 * before leaving, and OnShown restores the menu's own when the view comes back.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Online;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The main menu: play, the lore book and options, hanging on chains below the word-mark.</summary>
public class MainMenuView : GenericViews
{
    public Button? playButton;
    public Button? loreButton;
    public Button? optionButton;
    public Button? quitButton;
    public GameObject? notificationPanelForLinkingUser;
    public Button? linkAccountButton;
    public Button? confirmLinkButton;
    public Button? closeConfirmLinkButton;
    public Image? topPanelBackground;
    public Sprite? topPanelBackgroundForMainMenu;
    public Sprite? topPanelBackgroundClasic;

    protected override void OnCreated()
    {
        playButton?.OnClick.AddListener(GoToPlayView);
        loreButton?.OnClick.AddListener(GotoLoreView);
        optionButton?.OnClick.AddListener(GoOptionsView);
        // The click sound is a second listener on the same buttons, added after the navigation
        // one. A button that is not set is passed over.
        foreach (var b in new[] { playButton, loreButton, optionButton }) b?.OnClick.AddListener(PlayButtons);
        linkAccountButton?.OnClick.AddListener(() => LinkingNotice(true));
        // Linking goes through the account view, which says what an account would do offline.
        confirmLinkButton?.OnClick.AddListener(OpenAccount);
        closeConfirmLinkButton?.OnClick.AddListener(() => LinkingNotice(false));
        base.OnCreated();
    }

    private static void PlayButtons() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);

    public void OpenAccount()
    {
        // The notice is hidden before the account view opens, so it is not still up when the
        // player returns to this menu.
        LinkingNotice(false);
        PlayButtons();
        GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.AccountView);
    }

    private void LinkingNotice(bool show) => notificationPanelForLinkingUser?.SetActive(show);

    public override void Open()
    {
        standardViewFrame?.SetActive(false);
        Controller?.PlayMainMenuDropDownAnination();
        base.Open();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Net answers first; the device's own reading is used when there is no Net instance.
        // Offline, the link button is hidden.
        linkAccountButton?.GameObject.SetActive(Net.Instance?.HasInternet ?? Engine.Device.HasInternet);
        SetTopPanel(topPanelBackgroundForMainMenu);
        // Back by keyboard (Escape, a Back button pressed with Enter): the keyboard starts on Play again.
        if (Platform.UI.EventSystem.Instance?.KeyboardInUse == true) playButton?.Select();
    }

    public void GoToPlayView()
    {
        SetTopPanel(topPanelBackgroundClasic);
        GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.GameModeView);
    }

    public void GotoLoreView()
    {
        SetTopPanel(topPanelBackgroundClasic);
        GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.LoreView);
    }

    public void GoOptionsView()
    {
        SetTopPanel(topPanelBackgroundClasic);
        GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.OptionView);
    }

    private void SetTopPanel(Sprite? sprite)
    {
        // A missing sprite leaves the present picture in place instead of blanking the panel.
        if (topPanelBackground != null && sprite != null) topPanelBackground.Sprite = sprite;
    }

    private MainMenuWindowViewController? Controller => GetComponentInParent<MainMenuWindowViewController>();
}
