using Tarnwick.Game.Online;
using Tarnwick.Game.Story;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.UI;

/// <summary>The start window: login, sign-up and password reset, and the way back to offline play.</summary>
public class StartMenuWindowViewController : GenericViewController
{
    public const string LogInViewAnimation = "LogInViewAnimation";

    public Animation? Anim;
    public Animator? ParallaxBackground;

    protected override void OnStarted() =>
        ParallaxBackground = Engine.FindWithTag(Tags.Background)?.GetComponentInChildren<Animator>();

    public void PlayLogInViewAnimation() => Anim?.PlayFromStart(LogInViewAnimation);

    /// <summary>Opening the play online/offline choice runs its version check beside it: nothing covers the
    /// buttons, so offline play is never held up by a server that does not answer.</summary>
    public override GenericViews? Open(int value)
    {
        var view = base.Open(value);
        if (view is PlayOnlineOfflineView play && Net.Instance?.HasInternet == true) play.StartCoroutine(play.VersionCheck());
        return view;
    }

    private static void Tell(EnumType.ErrorMessages key, string title = "") =>
        NotificationController.Instance?.MessageNotification(Messages.Get(key), title, null);

    /// <summary>Login with user name and password; the password lives only as long as the attempt.</summary>
    public void LogInUser(string username, string password, bool isValid)
    {
        var net = Net.Instance;
        if (!isValid) { Tell(EnumType.ErrorMessages.NotUsernameAndPassword); return; }
        if (net == null || !net.HasInternet) { Tell(EnumType.ErrorMessages.NotInternet); return; }
        net.usernameUser = username;
        net.passwordUser = password;
        net.LogIn(username, password);
        OnlineWait.Start(() => net.IsCompleted);
    }

    public void LogInUser(string username, string password) =>
        LogInUser(username, password, InputValidation.IsLoginValid(username, password));

    /// <summary>Social login: the stored id and token when both are there, else the network's own login (which does nothing).</summary>
    public void LoginFacebook()
    {
        var net = Net.Instance;
        if (net == null || !net.HasInternet) { Tell(EnumType.ErrorMessages.NotInternet); return; }
        var (_, id) = Credentials.Read(Engine.Preferences);
        // The token is never stored, so a remembered id alone cannot log in.
        var token = net.fbToken;
        if (id.Length > 0 && token.Length > 0) net.LoginFB(null, id, token, DateTime.Now.AddDays(356));
        else FacebookController.Instance?.FBLogin();
        OnlineWait.Start(() => net.IsCompleted);
    }

    /// <summary>Sign-up: the check tells its own message; a good form would send the new-player template.</summary>
    public void SignUp(string username, string password, string email, string confirmation)
    {
        var net = Net.Instance;
        if (net == null || !net.HasInternet) { Tell(EnumType.ErrorMessages.NotInternet); return; }
        var failed = InputValidation.RegistrationCheck(username, password, email, confirmation);
        if (failed is { } key) { Tell(key); return; }
        var template = Engine.Resources.LoadText("JSON/User/user");
        var user = Platform.Storage.JsonRecord.Deserialize<Progression.UserGame>(template);
        user.Username = username;
        net.SignUp(new Dictionary<string, string>
        {
            ["username"] = username,
            ["password"] = password,
            ["email"] = email,
            ["usergame"] = Platform.Storage.JsonRecord.Serialize(user),
        });
        OnlineWait.Start(() => net.IsCompleted);
    }

    /// <summary>The remembered login, if any. Passwords are never kept, so only a social id and token in memory would log in.</summary>
    public void Autologin()
    {
        var net = Net.Instance;
        var (username, id) = Credentials.Read(Engine.Preferences);
        if (username.Length > 0 && net?.passwordUser.Length > 0) LogInUser(username, net.passwordUser, true);
        else if (id.Length > 0 && net?.fbToken.Length > 0) LoginFacebook();
    }

    /// <summary>Back to the main menu, playing offline.</summary>
    public void PlayOffline() => GUIManager.Instance?.GoToOfflineMode(false);
}
