using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The sign-up form: user name, password, e-mail and the password again.</summary>
public class RegistrationPanelView : GenericViews
{
    /// <summary>The game's privacy page; a deployment setting.</summary>
    public const string PrivacyPage = "https://tarnwick.example/privacy";

    public InputField? usernameField;
    public InputField? passwordField;
    public InputField? emailField;
    public InputField? confirmPasswordField;
    public Button? createAccountButton;
    public Button? loginButton;
    public Button? termsOfUseButton;

    protected override void OnCreated()
    {
        createAccountButton?.OnClick.AddListener(CreateAccount);
        loginButton?.OnClick.AddListener(ToLogin);
        termsOfUseButton?.OnClick.AddListener(() => Engine.Device.OpenUrl(PrivacyPage));
        base.OnCreated();
    }

    protected override void OnShown()
    {
        base.OnShown();
        loginButton?.GameObject.SetActive(true);
        foreach (var f in new[] { usernameField, passwordField, emailField, confirmPasswordField }) f?.SetTextWithoutNotify("");
    }

    public void CreateAccount() =>
        GetComponentInParent<StartMenuWindowViewController>()?.SignUp(usernameField?.Text ?? "", passwordField?.Text ?? "", emailField?.Text ?? "", confirmPasswordField?.Text ?? "");

    public void ToLogin()
    {
        loginButton?.GameObject.SetActive(false);
        GetComponentInParent<StartMenuWindowViewController>()?.Open((int)StartViewsEnum.LogInView);
    }
}
