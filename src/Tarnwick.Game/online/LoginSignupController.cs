using System.Globalization;
using Tarnwick.Game.Story;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Online;

/// <summary>
/// A stand-alone login panel: panel 0 logs in, panel 1 signs up. Its waits end like every other account
/// wait; play offline takes the panel away.
/// </summary>
public class LoginSignupController : Component
{
    public const int PreselectedYearIndex = 94;

    public GameObject?[] panels = new GameObject?[2];
    public InputField? loginUsername;
    public InputField? loginPassword;
    public InputField? signupUsername;
    public InputField? signupPassword;
    public InputField? signupEmail;
    public InputField? signupConfirmPassword;
    public Dropdown? days;
    public Dropdown? months;
    public Dropdown? years;

    /// <summary>The current year, for the birthday list; the clock can be set in tests.</summary>
    [NonSerialized] public Func<int> CurrentYear = () => DateTime.Now.Year;

    private bool Online => Net.Instance?.HasInternet ?? Engine.Device.HasInternet;

    protected override void Awake() => ShowPanel(Online ? 1 : 0);

    protected override void Start()
    {
        var (username, _) = Credentials.Read(Engine.Preferences);
        if (loginUsername != null && username.Length > 0) loginUsername.Text = username;
        // No password is remembered, so the remembered name only fills the field.
        Fill(days, 1, 31);
        Fill(months, 1, 12);
        Fill(years, 1900, CurrentYear());
        if (years != null && years.Options.Count > PreselectedYearIndex) years.Value = PreselectedYearIndex;
    }

    private static void Fill(Dropdown? list, int from, int to)
    {
        if (list == null) return;
        list.Options.Clear();
        for (var i = from; i <= to; i++) list.Options.Add(i.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowPanel(int index)
    {
        for (var i = 0; i < panels.Length; i++) panels[i]?.SetActive(i == index);
    }

    public int ShownPanel => Array.FindIndex(panels, p => p is { ActiveSelf: true });

    // The login panel's own submit; the start window's login view goes through LogInUser.
    public void LogIn()
    {
        var user = loginUsername?.Text ?? "";
        var pass = loginPassword?.Text ?? "";
        if (!InputValidation.IsLoginValid(user, pass)) { Tell(EnumType.ErrorMessages.NotUsernameAndPassword); return; }
        if (!Online) { Tell(EnumType.ErrorMessages.NotInternet); return; }
        var net = Net.Instance;
        if (net == null) return;
        net.usernameUser = user;
        net.passwordUser = pass;
        net.LogIn(user, pass);
        OnlineWait.Start(() => net.IsCompleted);
    }

    public void SignUp()
    {
        var net = Net.Instance;
        var failed = InputValidation.RegistrationCheck(signupUsername?.Text, signupPassword?.Text, signupEmail?.Text, signupConfirmPassword?.Text);
        if (failed is { } key) { Tell(key); return; }
        if (!Online || net == null) { Tell(EnumType.ErrorMessages.NotInternet); return; }
        net.SignUp(new Dictionary<string, string>
        {
            ["username"] = signupUsername!.Text,
            ["password"] = signupPassword!.Text,
            ["email"] = signupEmail!.Text,
            ["progress"] = TextOrEmpty("JSONS/UserJSON"),
            ["highscore"] = TextOrEmpty("JSONS/UserHighscoreJSON"),
        });
        OnlineWait.Start(() => net.IsCompleted);
    }

    private string TextOrEmpty(string path) => Engine.Resources.Exists(path) ? Engine.Resources.LoadText(path) : "";

    public void PlayOffline()
    {
        LoadingController.Instance?.IsLoading(false, true);
        Destroy(GameObject);
    }

    /// <summary>Coming back to the game with the login panel up and a network: sign-up is offered.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (ShownPanel == 0 && Online) ShowPanel(1);
    }

    private static void Tell(EnumType.ErrorMessages key) =>
        NotificationController.Instance?.MessageNotification(Messages.Get(key), "", null);
}
