/*
 * Runs the account page of the main menu, from its buttons to the rename panel and the two-step
 * log-out. Creation wires the widgets to the methods here, and each showing resets the toggles,
 * closes the rename panel and rewrites the player line. Going online and logging out share one
 * path, which drops the credentials and then picks the next screen by whether there is internet.
 * The rename panel and the online part take turns: showing one hides the other.
 */
using Tarnwick.Game.Online;
using Tarnwick.Game.Story;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The main menu's account view: who is playing, go online, rename and log out (with a confirmation).</summary>
public class AccountView : GenericViews, IEscapeBack
{
    public const string ConfirmText = "Confirm?";
    public const string RenameHeading = "RENAME ACCOUNT";
    public const string RenamePreset = "New Username";
    public const string RenameNeedsAccount = "Renaming needs an online account; offline, your progress keeps its name.";
    public const string NoInternetTitle = "No Internet";

    public Text? playerText;
    public Button? loginButton;
    public Toggle? logOutToggle;
    public Toggle? confirmLogOutToggle;
    public Button? renameButton;
    public Button? howToPlayButton;
    public Button? signUpButton;
    public GameObject? renamePanel;
    public Text? renameTitle;
    public Text? renameMessage;
    public InputField? renameField;
    public Button? renameConfirmButton;
    public Button? renameBackButton;
    public GameObject? onlinePart;
    public FacebookLink? facebookLink;

    protected override void OnCreated()
    {
        loginButton?.OnClick.AddListener(GoOnline);
        // First step of logging out: this toggle just reveals or hides the confirming one, and
        // nothing is forgotten until that one is turned on.
        logOutToggle?.OnValueChanged.AddListener(on => confirmLogOutToggle?.GameObject.SetActive(on));
        // Turning the confirmation back off also raises this event, so the off value is ignored.
        confirmLogOutToggle?.OnValueChanged.AddListener(on => { if (on) LogOut(); });
        renameButton?.OnClick.AddListener(ShowRename);
        renameConfirmButton?.OnClick.AddListener(ConfirmRename);
        renameBackButton?.OnClick.AddListener(HideRename);
        signUpButton?.OnClick.AddListener(() => GUIManager.ShowStartWindow()?.Open(StartWindowViews.LogInSingUpChoice));
        howToPlayButton?.OnClick.AddListener(() => GUIManager.ShowStartWindow()?.Open(StartWindowViews.PlayOnlineOfflineView));
        closeButton?.OnClick.AddListener(CloseView);
        base.OnCreated();
    }

    public override void Open()
    {
        GetComponentInParent<MainMenuWindowViewController>()?.PlayMainMenuDropDownAnination();
        base.Open();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // The toggles are cleared without notifying, so no listener runs; that is why the
        // confirming toggle has to be hidden by hand below.
        logOutToggle?.SetIsOnWithoutNotify(false);
        confirmLogOutToggle?.SetIsOnWithoutNotify(false);
        confirmLogOutToggle?.GameObject.SetActive(false);
        HideRename();
        var gm = GameManager.Instance;
        var name = gm?.UserGame?.Username;
        if (playerText != null)
            playerText.Content = (string.IsNullOrEmpty(name) ? "Playing offline" : "Playing offline as " + name)
                + "\nYour progress is saved on this computer.";
    }

    /// <summary>
    /// A missing network object counts as being offline.
    /// </summary>
    private static bool Online => Net.Instance?.HasInternet ?? false;

    public void GoOnline()
    {
        // With internet, going online means a fresh login: the log-out path clears the old
        // credentials and opens the login view.
        if (Online) { LogOut(); return; }
        Log.Log("tried to go online without internet");
        NotificationController.Instance?.MessageNotification(Messages.Get(EnumType.ErrorMessages.NotInternet), NoInternetTitle, null);
    }

    /// <summary>Forgets every credential and the loaded leaderboards; online the login view follows, offline the menu.</summary>
    public void LogOut()
    {
        Net.Instance?.DeleteUserCredentials();
        // The cleanup comes before the branch, so credentials and leaderboards are dropped offline
        // as well.
        LeaderboardsView.Instance?.UserLogoutCleanUp();
        if (!Online)
        {
            GUIManager.Instance?.GoToOfflineMode(true);
            return;
        }
        var start = GUIManager.ShowStartWindow();
        start?.Open((int)StartViewsEnum.LogInView);
    }

    public void ShowRename()
    {
        // Without a rename panel this stops early; going on would hide the online part with
        // nothing shown in its place.
        if (renamePanel == null) return;
        renamePanel.SetActive(true);
        if (renameTitle != null) renameTitle.Content = RenameHeading;
        if (renameMessage != null) renameMessage.Content = "";
        renameField?.SetTextWithoutNotify(RenamePreset);
        renameBackButton?.GameObject.SetActive(true);
        onlinePart?.SetActive(false);
    }

    /// <summary>A rename is an account operation; with no account the player is told so and nothing changes.</summary>
    public void ConfirmRename()
    {
        if (renameMessage != null) renameMessage.Content = RenameNeedsAccount;
    }

    public void HideRename()
    {
        // Also called on each showing, so a rename left open does not survive leaving the view.
        renamePanel?.SetActive(false);
        onlinePart?.SetActive(true);
    }

    public void CloseView()
    {
        standardViewFrame?.SetActive(false);
        GetComponentInParent<MainMenuWindowViewController>()?.Open((int)MainMenuViewsEnum.MainMenuView);
    }

    public bool EscapeBack()
    {
        // Escape steps back one level at a time: with the rename panel open the first press closes
        // it and the next leaves the view.
        if (renamePanel is { ActiveSelf: true }) HideRename();
        else CloseView();
        return true;
    }
}
