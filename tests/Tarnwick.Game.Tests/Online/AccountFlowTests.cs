/*
 * Drives the account, login, sign-up and password-reset views by pressing their buttons in a
 * TestGame, then reads the outcome from the current view, the loading sign and the message
 * notification. Most tests begin with Account, which leaves the game in the account view, and go
 * on from there through LoginView or Choice. Opening the login view starts a wait of its own, so a
 * test that wants to use a form first runs PastTheWait and closes the resulting message. No server
 * answers here, so waits end in the offline message. Several tests also plant a recognisable
 * password and search the data folder for it.
 */
using Tarnwick.Game.Online;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Storage;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Online;

public class AccountFlowTests
{
    /// <summary>
    /// Distinctive enough that finding it in a file means a credential was written there. One test
    /// builds its token from it too, so a single search catches both.
    /// </summary>
    private const string Secret = "Tusk$ecret-9173";

    /// <summary>
    /// Goes from the main menu to the account view by the same two presses a player makes, link and
    /// confirm. The caller owns the returned game and has to dispose it.
    /// </summary>
    private static (TestGame Game, AccountView View) Account(bool online = true)
    {
        var g = new TestGame(online).UntilMainMenu();
        // A message left open from start-up could otherwise be taken for one the test itself
        // caused.
        g.Notes.messageNotification.Close();
        var menu = (MainMenuView)GUIManager.ShowMainMenuWindow()!.CurrentView!;
        menu.linkAccountButton!.OnClick.Invoke();
        menu.confirmLinkButton!.OnClick.Invoke();
        // The frame lets the change of view take effect before the current view is read.
        g.Engine.Step(1);
        var view = Assert.IsType<AccountView>(GUIManager.ShowMainMenuWindow()!.CurrentView);
        return (g, view);
    }

    /// <summary>
    /// Needs the account view to be the current one, as after Account, or the cast throws. It
    /// returns with the login view's version check still waiting, so callers run PastTheWait before
    /// they fill in a form.
    /// </summary>
    private static LogInView LoginView(TestGame g)
    {
        var (_, account) = (g, (AccountView)GUIManager.ShowMainMenuWindow()!.CurrentView!);
        account.loginButton!.OnClick.Invoke();
        g.Engine.Step(1);
        return Assert.IsType<LogInView>(GUIManager.StartWindow!.CurrentView);
    }

    /// <summary>
    /// True while the game waits for an answer. It is read afresh on each use, which lets
    /// PastTheWait use it as its stopping condition.
    /// </summary>
    private static bool Loading => LoadingController.Instance!.loadingController!.ActiveSelf;

    /// <summary>Steps real time past the longest wait for an answer.</summary>
    private static void PastTheWait(TestGame g) => g.Engine.RunUntil(() => !Loading, 60 * 10);

    /// <summary>
    /// Searches every file as text, subfolders included. Only what has reached the disk is seen, so
    /// a test saves the stores first where it wants their contents covered.
    /// </summary>
    private static void AssertNoFileHolds(TestGame g, string secret)
    {
        foreach (var file in Directory.EnumerateFiles(g.DataDir, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(secret, File.ReadAllText(file));
    }

    [Fact]
    public void Link_account_opens_the_account_view_and_go_online_the_login_view_whose_wait_ends_offline()
    {
        var (g, _) = Account();
        // A deconstructed tuple cannot be declared with using, so the game gets a second variable
        // that disposes it even when an assertion throws.
        using var __ = g;
        var login = LoginView(g);
        // The version check waits for an answer that never comes, then settles for offline play.
        Assert.True(Loading);
        PastTheWait(g);
        Assert.False(Loading);
        Assert.True(g.Notes.messageNotification.IsShown);
        Assert.Equal(CheckInternet.OfflineTitle, g.Notes.messageNotification.titleText!.Content);
        g.Notes.messageNotification.Close();

        // Back to the menu at any time.
        login.playOfflineButton!.OnClick.Invoke();
        // The window changes on the next frame, so checking straight after the press would be too
        // early.
        g.Engine.Step(1);
        Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);
    }

    [Fact]
    public void A_login_attempt_leaves_no_password_in_memory_or_in_any_file_of_the_data_folder()
    {
        var (g, _) = Account();
        using var __ = g;
        // An older file kept the password in the plain store.
        g.Engine.Preferences.SetString("password", Secret);
        g.Engine.Preferences.SetString("fbToken", Secret + "-token");
        g.Engine.Preferences.Save();
        var login = LoginView(g);
        // The wait begun by opening the view has to end and its message be closed, or the checks
        // of Loading and IsShown below would see these instead of the login attempt's own.
        PastTheWait(g);
        g.Notes.messageNotification.Close();
        login.usernameField!.Text = "Grok";
        login.passwordField!.Text = Secret;
        login.mailLoginButton!.OnClick.Invoke();
        Assert.True(Loading);
        // The password must be present while the attempt is pending. Without this check, the empty
        // value expected afterwards could also mean that it had never been set.
        Assert.Equal(Secret, Net.Instance!.passwordUser);
        PastTheWait(g);
        Assert.Equal("", Net.Instance.passwordUser);
        Assert.True(g.Notes.messageNotification.IsShown);

        // Autologin and the two saves give the game its chances to bring the password back or
        // write it down before the folder is searched.
        login.GetComponentInParent<StartMenuWindowViewController>()!.Autologin();
        g.Engine.Preferences.Save();
        g.Manager.UserGame!.Save();
        AssertNoFileHolds(g, Secret);
        // The search looks only for the secret text, so a key left behind with another value would
        // pass it; the planted keys are therefore checked by name.
        Assert.False(g.Engine.Preferences.HasKey("password"));
        Assert.False(g.Engine.Preferences.HasKey("fbToken"));
    }

    [Fact]
    public void A_remembered_password_from_an_older_file_is_removed_when_read()
    {
        // Works on a preference file alone, without a game, in a folder of its own that is deleted
        // even when an assertion fails.
        var dir = Directory.CreateTempSubdirectory("tarnwick-creds-").FullName;
        try
        {
            var prefs = new PreferenceStore(Path.Combine(dir, PreferenceStore.FileName));
            prefs.SetString("username", "Grok");
            prefs.SetString("password", Secret);
            prefs.SetString("fbID", "1234");
            prefs.SetString("fbToken", Secret);
            prefs.SetFloat("musicVol", 0.5f);
            prefs.Save();

            // A second store on the same path has to load what the first one saved, so the secrets
            // come from the file and not from memory.
            var reopened = new PreferenceStore(Path.Combine(dir, PreferenceStore.FileName));
            Assert.Equal(("Grok", "1234"), Credentials.Read(reopened));
            // The test makes no Save call after Read, so Read itself has to have rewritten the
            // file without the secrets.
            Assert.DoesNotContain(Secret, File.ReadAllText(reopened.FilePath));
            Assert.Equal(0.5f, reopened.GetFloat("musicVol"));

            Credentials.Remember(reopened, "Grok2", null);
            Assert.Equal("Grok2", reopened.GetString("username"));
            Credentials.Forget(reopened);
            // Opened once more because reopened could have dropped the keys in memory only. This
            // shows that Forget also writes its result to the file.
            var after = new PreferenceStore(Path.Combine(dir, PreferenceStore.FileName));
            Assert.All(Credentials.AllKeys, k => Assert.False(after.HasKey(k)));
            Assert.Equal(0.5f, after.GetFloat("musicVol")); // settings are not credentials
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Saving_credentials_keeps_the_user_name_only()
    {
        using var g = new TestGame().UntilMainMenu();
        var net = Net.Instance!;
        // Both secret fields are filled next to the harmless ones, so that each save method has
        // something it must leave out.
        net.usernameUser = "Grok";
        net.passwordUser = Secret;
        net.fbID = "42";
        net.fbToken = Secret;
        net.SaveUserCredentials();
        // In spite of the method's name, the token must not reach a file; of the social login only
        // fbID is kept.
        net.SaveFBToken();
        Assert.Equal("Grok", g.Engine.Preferences.GetString("username"));
        Assert.Equal("42", g.Engine.Preferences.GetString("fbID"));
        AssertNoFileHolds(g, Secret);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Log_out_removes_every_credential_and_goes_to_the_login_view_online_or_offline_play(bool online)
    {
        var (g, view) = Account(online);
        using var __ = g;
        var prefs = g.Engine.Preferences;
        // The credentials are planted by hand, the password included, so that log-out has every
        // kind of entry to clear. The volume is there to show that the clearing stops at
        // credentials.
        prefs.SetString("username", "Grok");
        prefs.SetString("fbID", "42");
        prefs.SetString("password", Secret);
        prefs.SetFloat("sfxVol", 0.25f);
        prefs.Save();
        // The first toggle only brings up the confirming one; the log-out happens when that second
        // toggle is switched on.
        view.logOutToggle!.IsOn = true;
        Assert.True(view.confirmLogOutToggle!.GameObject.ActiveSelf);
        Assert.Equal(AccountView.ConfirmText, view.confirmLogOutToggle.GetComponentInChildren<Platform.UI.Text>()!.Content);
        view.confirmLogOutToggle.IsOn = true;
        g.Engine.Step(1);
        // AllKeys includes the user name, so unlike a normal save, log-out does not keep it.
        Assert.All(Credentials.AllKeys, k => Assert.False(prefs.HasKey(k)));
        Assert.Equal(0.25f, prefs.GetFloat("sfxVol"));
        AssertNoFileHolds(g, Secret);
        if (online)
        {
            Assert.IsType<LogInView>(GUIManager.StartWindow!.CurrentView);
        }
        else
        {
            Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);
            // The offline message shows again though it was already seen.
            Assert.Equal(CheckInternet.OfflineTitle, g.Notes.messageNotification.titleText!.Content);
        }
    }

    [Fact]
    public void Go_online_without_a_network_says_so_and_stays()
    {
        var (g, view) = Account(online: false);
        using var __ = g;
        view.loginButton!.OnClick.Invoke();
        // No frame is stepped after the press, so the message has to come from the button's own
        // handler and not from a later poll.
        Assert.Equal("No internet connection!", g.Notes.messageNotification.messageText!.Content);
        Assert.Equal(AccountView.NoInternetTitle, g.Notes.messageNotification.titleText!.Content);
        Assert.Contains(g.Log.Lines, l => l.Contains("tried to go online without internet"));
        // Same asks for the identical object, so the account view was neither left nor built
        // again.
        Assert.Same(view, GUIManager.ShowMainMenuWindow()!.CurrentView);
    }

    [Fact]
    public void Rename_shows_its_panel_changes_nothing_and_goes_back()
    {
        var (g, view) = Account();
        using var __ = g;
        // Kept for comparison, because the name must come through the refused rename unchanged.
        var before = g.Manager.UserGame!.Username;
        view.renameButton!.OnClick.Invoke();
        Assert.True(view.renamePanel!.ActiveSelf);
        Assert.False(view.onlinePart!.ActiveSelf);
        Assert.Equal(AccountView.RenameHeading, view.renameTitle!.Content);
        Assert.Equal(AccountView.RenamePreset, view.renameField!.Text);
        view.renameField.Text = "Grok";
        view.renameConfirmButton!.OnClick.Invoke();
        Assert.Equal(AccountView.RenameNeedsAccount, view.renameMessage!.Content);
        Assert.Equal(before, g.Manager.UserGame.Username);
        // Each call goes back one level and reports that it did so: the first closes the rename
        // panel, the second leaves the account view for the main menu.
        Assert.True(view.EscapeBack());
        Assert.False(view.renamePanel.ActiveSelf);
        Assert.True(view.EscapeBack());
        Assert.IsType<MainMenuView>(GUIManager.ShowMainMenuWindow()!.CurrentView);
    }

    /// <summary>
    /// Several rows settle which check wins. An empty password with an equally empty confirmation
    /// counts as an unfilled field although the two match, while an empty sign-up address is
    /// reported as invalid and not as unfilled. "g@tarnwick" is refused too, since its domain has
    /// no dot.
    /// </summary>
    public static TheoryData<string, string[], string> FormCases => new()
    {
        // view, field values in form order, message
        { "login", ["", ""], "Please enter username and password!" },
        { "login", ["Grok", ""], "Please enter username and password!" },
        { "signup", ["", "pw", "g@tk.org", "pw"], "Please fill all the fields!" },
        { "signup", ["Grok", "", "g@tk.org", ""], "Please fill all the fields!" },
        { "signup", ["Grok", "pw", "", "pw"], "Email address is invalid!" },
        { "signup", ["Grok", "pw", "g@tarnwick", "pw"], "Email address is invalid!" },
        { "signup", ["Grok", "pw", "g@tk.org", "wp"], "Passwords do not match!" },
        { "reset", [""], "Please check your email for password reset instructions!" },
        { "reset", ["not-an-address"], "Email address is invalid!" },
    };

    [Theory]
    [MemberData(nameof(FormCases))]
    public void Bad_input_in_each_form_gets_its_message_at_once(string form, string[] values, string message)
    {
        var (g, _) = Account();
        using var __ = g;
        // The sign-up and reset forms are opened by buttons of the login view, so every case
        // passes through it.
        LoginView(g);
        PastTheWait(g);
        g.Notes.messageNotification.Close();
        var start = GUIManager.StartWindow!;
        switch (form)
        {
            case "login":
                var l = (LogInView)start.CurrentView!;
                l.usernameField!.Text = values[0];
                l.passwordField!.Text = values[1];
                l.mailLoginButton!.OnClick.Invoke();
                break;
            case "signup":
                ((LogInView)start.CurrentView!).signUpButton!.OnClick.Invoke();
                var r = Assert.IsType<RegistrationPanelView>(start.CurrentView);
                r.usernameField!.Text = values[0];
                r.passwordField!.Text = values[1];
                r.emailField!.Text = values[2];
                r.confirmPasswordField!.Text = values[3];
                r.createAccountButton!.OnClick.Invoke();
                break;
            default:
                ((LogInView)start.CurrentView!).resetButton!.OnClick.Invoke();
                var p = Assert.IsType<ResetPasswordView>(start.CurrentView);
                p.emailField!.Text = values[0];
                p.resetButton!.OnClick.Invoke();
                break;
        }
        g.Engine.Step(1);
        // The message arrives without a wait: had the form gone on to ask a server, the loading
        // sign would still be up after this single frame.
        Assert.False(Loading);
        Assert.True(g.Notes.messageNotification.IsShown);
        Assert.Equal(message, g.Notes.messageNotification.messageText!.Content);
    }

    [Theory]
    [InlineData("signup")]
    [InlineData("reset")]
    [InlineData("social")]
    public void Good_input_waits_a_few_seconds_then_plays_offline(string form)
    {
        var (g, _) = Account();
        using var __ = g;
        LoginView(g);
        PastTheWait(g);
        g.Notes.messageNotification.Close();
        var start = GUIManager.StartWindow!;
        var login = (LogInView)start.CurrentView!;
        if (form == "signup")
        {
            login.signUpButton!.OnClick.Invoke();
            var r = (RegistrationPanelView)start.CurrentView!;
            (r.usernameField!.Text, r.passwordField!.Text, r.emailField!.Text, r.confirmPasswordField!.Text) = ("Grok", Secret, "grok@tarnwick.org", Secret);
            r.createAccountButton!.OnClick.Invoke();
        }
        else if (form == "reset")
        {
            login.resetButton!.OnClick.Invoke();
            var p = (ResetPasswordView)start.CurrentView!;
            p.emailField!.Text = "grok@tarnwick.org";
            p.resetButton!.OnClick.Invoke();
        }
        else login.facebookLoginButton!.OnClick.Invoke();
        Assert.True(Loading);
        // Read right after the press, so the later difference is the length of the wait alone.
        // Unscaled time does not depend on the game's time scale.
        var started = g.Engine.Clock.UnscaledTime;
        PastTheWait(g);
        // The window is wider on the late side because the end of a wait can only be noticed when
        // a frame is stepped.
        Assert.InRange(g.Engine.Clock.UnscaledTime - started, Net.AnswerTimeoutSeconds - 0.1f, Net.AnswerTimeoutSeconds + 0.5f);
        Assert.Equal(CheckInternet.OfflineTitle, g.Notes.messageNotification.titleText!.Content);
        // Running out of time brings a message but no change of window; the player stays in the
        // start window until a button is pressed.
        Assert.Equal(Windows.StartWindow, g.Gui.currWindow);
        AssertNoFileHolds(g, Secret);
    }

    [Fact]
    public void Play_online_or_offline_and_the_choice_view_lead_back_to_the_menu()
    {
        var (g, view) = Account();
        using var __ = g;
        view.howToPlayButton!.OnClick.Invoke();
        g.Engine.Step(1);
        var play = Assert.IsType<PlayOnlineOfflineView>(GUIManager.StartWindow!.CurrentView);
        play.onlineButton!.OnClick.Invoke();
        // The game counts as online here, yet the press leads to the offline message at once,
        // without a frame in between.
        Assert.Equal(CheckInternet.OfflineTitle, g.Notes.messageNotification.titleText!.Content);
        g.Notes.messageNotification.Close();
        play.offlineButton!.OnClick.Invoke();
        g.Engine.Step(1);
        Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);

        var choice = (LogInSingUpChoice)GUIManager.ShowStartWindow()!.Open(StartWindowViews.LogInSingUpChoice)!;
        choice.onlineButton!.OnClick.Invoke();
        Assert.IsType<LogInView>(GUIManager.StartWindow!.CurrentView);
        // Going online left the choice view, so it is opened again before its other button is
        // tried.
        GUIManager.StartWindow.Open(StartWindowViews.LogInSingUpChoice);
        choice.offlineButton!.OnClick.Invoke();
        g.Engine.Step(1);
        Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);
        Assert.False(g.Manager.LoggedIn);
    }

    [Theory]
    // online, newest version the server reports, whether the update button replaces online play
    [InlineData(true, "2.0", true)]
    [InlineData(true, "1.0", false)]
    [InlineData(true, "", false)]
    [InlineData(false, "2.0", false)]
    public void Opening_play_online_or_offline_checks_the_version_without_holding_up_offline_play(bool online, string newest, bool offersUpdate)
    {
        var (g, view) = Account(online);
        using var __ = g;
        view.howToPlayButton!.OnClick.Invoke();
        g.Engine.Step(1);
        var play = Assert.IsType<PlayOnlineOfflineView>(GUIManager.StartWindow!.CurrentView);
        // The version check must not put up the loading sign, which is what leaves offline play
        // free to be chosen meanwhile.
        Assert.False(Loading);
        // Plays the server's part by writing the reply straight into Net. The version is set
        // before IsCompleted, so it is in place when the following frames pick up the finished
        // request.
        Net.Instance!.versionApp = newest;
        Net.Instance.IsCompleted = true;
        g.Engine.Step(3);
        Assert.Equal(offersUpdate, play.updateButton!.GameObject.ActiveSelf);
        // Exactly one of the two buttons shows. A newer version is not enough by itself: in the
        // row with "2.0" but no connection, the online button stays.
        Assert.Equal(!offersUpdate, play.onlineButton!.GameObject.ActiveSelf);
        Assert.True(play.offlineButton!.GameObject.ActiveSelf);
        play.offlineButton.OnClick.Invoke();
        g.Engine.Step(1);
        Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);
    }

    /// <summary>Account view, then its sign-up button: the choice between logging in, signing up and playing offline.</summary>
    private static LogInSingUpChoice Choice(TestGame g, AccountView account)
    {
        // Needs the account view to be showing. The button leads out of the main menu window into
        // the start window, which is why the window is checked before the view.
        account.signUpButton!.OnClick.Invoke();
        g.Engine.Step(1);
        Assert.Equal(Windows.StartWindow, g.Gui.currWindow);
        return Assert.IsType<LogInSingUpChoice>(GUIManager.StartWindow!.CurrentView);
    }

    [Fact]
    public void The_account_view_reaches_the_choice_and_from_it_both_sign_up_views_whose_close_comes_back()
    {
        var (g, account) = Account(online: false);
        using var __ = g;
        var choice = Choice(g, account);
        var start = GUIManager.StartWindow!;
        // Pairs each button with the view its press must open. The buttons are read once before
        // the loop, so the second turn relies on the close button bringing the same choice view
        // back.
        foreach (var (button, view) in new (Platform.UI.Button?, Type)[]
                 {
                     (choice.signUpButton, typeof(SignUpCreateAccountView)),
                     (choice.socialSignUpButton, typeof(SignUpFacebookRegisterView)),
                 })
        {
            button!.OnClick.Invoke();
            g.Engine.Step(1);
            var shown = start.CurrentView!;
            // IsType wants the exact type. That matters because the social view is also a
            // SignUpCreateAccountView, so a looser check would accept it for the first button.
            Assert.IsType(view, shown);
            Assert.True(shown.GameObject.ActiveInHierarchy);
            shown.closeButton!.OnClick.Invoke();
            g.Engine.Step(1);
            Assert.Same(choice, start.CurrentView);
        }
        choice.onlineButton!.OnClick.Invoke();
        Assert.IsType<LogInView>(start.CurrentView);
    }

    /// <summary>
    /// Two views, three buttons and two connection states make 12 rows, so each button is tried in
    /// each view both online and offline.
    /// </summary>
    public static TheoryData<bool, string, bool> SignUpButtonCases
    {
        get
        {
            var cases = new TheoryData<bool, string, bool>();
            foreach (var social in new[] { false, true })
                foreach (var button in new[] { "create", "login", "social" })
                    foreach (var online in new[] { false, true })
                        cases.Add(social, button, online);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(SignUpButtonCases))]
    public void Each_sign_up_view_button_goes_where_it_says_and_social_sign_up_is_the_bounded_social_login(bool socialView, string button, bool online)
    {
        var (g, account) = Account(online);
        using var __ = g;
        var choice = Choice(g, account);
        var start = GUIManager.StartWindow!;
        (socialView ? choice.socialSignUpButton : choice.signUpButton)!.OnClick.Invoke();
        g.Engine.Step(1);
        // The cast holds for both views, as the social one derives from the plain one; the next
        // check tells them apart.
        var view = (SignUpCreateAccountView)start.CurrentView!;
        Assert.Equal(socialView, view is SignUpFacebookRegisterView);
        switch (button)
        {
            // This and the login button lead to the same view with or without a connection; only
            // the social button depends on it.
            case "create":
                view.createAccountButton!.OnClick.Invoke();
                Assert.IsType<RegistrationPanelView>(start.CurrentView);
                break;
            case "login":
                view.loginButton!.OnClick.Invoke();
                Assert.IsType<LogInView>(start.CurrentView);
                break;
            default:
                view.facebookSignUpButton!.OnClick.Invoke();
                if (online)
                {
                    // No social network answers: the wait ends in the offline message.
                    Assert.True(Loading);
                    PastTheWait(g);
                    Assert.Equal(CheckInternet.OfflineTitle, g.Notes.messageNotification.titleText!.Content);
                }
                else
                {
                    // Without a connection the press is refused on the spot, so no wait may have
                    // begun.
                    Assert.False(Loading);
                    Assert.Equal("No internet connection!", g.Notes.messageNotification.messageText!.Content);
                }
                Assert.Equal(Windows.StartWindow, g.Gui.currWindow);
                break;
        }
        // Runs after all three buttons, since no way through these views may leave a token key
        // behind.
        Assert.False(g.Engine.Preferences.HasKey("fbToken"));
    }

    [Fact]
    public void Reset_password_with_a_bad_address_is_told_through_the_start_up_poll_and_a_good_one_changes_nothing()
    {
        using var g = new TestGame().UntilMainMenu();
        var net = Net.Instance!;
        // Net is called directly, without a view. An address that passes the check leaves both
        // IsCompleted and State as they were, so the poll finds nothing to report.
        net.ResetPassword("grok@tarnwick.org");
        Assert.False(net.IsCompleted);
        Assert.Equal(States.None, net.State);
        net.ResetPassword("grok");
        // A refused address shows no message by itself. It only marks the request as completed and
        // sets State to Notification, for the poll to find.
        Assert.True(net.IsCompleted);
        Assert.Equal(States.Notification, net.State);
        // One frame is enough for the poll to show the message and set State back to None, which
        // leaves nothing pending for the next frame.
        g.Engine.Step(1);
        Assert.Equal("Email address is invalid!", g.Notes.messageNotification.messageText!.Content);
        Assert.Equal(States.None, net.State);
    }
}
