/*
 * Takes the player's credentials and decides, each time the view is shown, whether an automatic
 * login may run. OnShown empties the fields and waits through OnlineWait for the server's version
 * check; AfterVersionCheck then picks a notice or Autologin. A check that gets no answer sets a
 * flag on Net, so later shows skip the wait. The buttons play a sound and leave the work to the
 * StartMenuWindowViewController.
 */
using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Online;
using Tarnwick.Game.Story;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The login view: user name and password, social login, and the ways to sign up, reset or play offline.</summary>
public class LogInView : GenericViews, IEscapeBack
{
    public InputField? usernameField;
    public InputField? passwordField;
    public Button? facebookLoginButton;
    public Button? mailLoginButton;
    public Button? signUpButton;
    public Button? resetButton;
    public Button? playOfflineButton;

    /// <summary>The game's version, compared with the newest the server reports.</summary>
    private string appVersion = "1.0";

    protected override void OnCreated()
    {
        facebookLoginButton?.OnClick.AddListener(() => { Sound(InterfaceSoundCollection.ButtonExit); Controller?.LoginFacebook(); });
        mailLoginButton?.OnClick.AddListener(() => { Sound(InterfaceSoundCollection.ButtonExit); MailLogin(); });
        signUpButton?.OnClick.AddListener(() => { Sound(InterfaceSoundCollection.Buttons); Controller?.Open((int)StartViewsEnum.RegistrationPanelView); });
        resetButton?.OnClick.AddListener(() => { Sound(InterfaceSoundCollection.Buttons); Controller?.Open((int)StartViewsEnum.ResetPasswordView); });
        playOfflineButton?.OnClick.AddListener(PlayOffline);
        base.OnCreated();
    }

    private static void Sound(InterfaceSoundCollection s) => SoundManager.Instance?.PlayInterfaceSound(s);

    /// <summary>
    /// Looked up among the parents on each use; without such a parent the buttons still sound but
    /// lead nowhere.
    /// </summary>
    private StartMenuWindowViewController? Controller => GetComponentInParent<StartMenuWindowViewController>();

    protected override void OnShown()
    {
        base.OnShown();
        usernameField?.SetTextWithoutNotify("");
        passwordField?.SetTextWithoutNotify("");
        var net = Net.Instance;
        // Without a Net the method ends here, so neither the loading state nor the view's
        // animation is touched.
        if (net == null) return;
        // Once the version check has gone unanswered in this run, the player has been told; nothing will answer later.
        if (net.HasInternet && !net.VersionCheckUnanswered)
            OnlineWait.Start(() => net.IsCompleted, onAnswer: () => AfterVersionCheck(net), onNoAnswer: () => net.VersionCheckUnanswered = true);
        else LoadingController.Instance?.IsLoading(false, true);
        Controller?.PlayLogInViewAnimation();
    }

    /// <summary>What the version check does once the server has answered.</summary>
    private void AfterVersionCheck(Net net)
    {
        // The order matters: a server that is down is reported before versions are compared, and
        // Autologin runs only when neither notice applies.
        if (!net.IsServerUp) Tell(EnumType.ErrorMessages.ServerMaintenance);
        else if (IsOlder(appVersion, net.versionApp)) Tell(EnumType.ErrorMessages.AppVersion);
        else Autologin();
    }

    /// <summary>
    /// Reads both versions as decimal numbers with a point, whatever the computer's language: "1.0"
    /// against "1.1" is older, "1.1" against "1.1" is not. Text that does not parse gives false, so
    /// the login goes on.
    /// </summary>
    public static bool IsOlder(string version, string newest) =>
        double.TryParse(version, NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
        && double.TryParse(newest, NumberStyles.Float, CultureInfo.InvariantCulture, out var b) && a < b;

    private static void Tell(EnumType.ErrorMessages key) =>
        NotificationController.Instance?.MessageNotification(Messages.Get(key), "", null);

    public void MailLogin() => Controller?.LogInUser(usernameField?.Text ?? "", passwordField?.Text ?? "");

    public void PlayOffline()
    {
        Sound(InterfaceSoundCollection.ButtonExit);
        Controller?.PlayOffline();
    }

    public bool EscapeBack()
    {
        PlayOffline();
        return true;
    }
}
