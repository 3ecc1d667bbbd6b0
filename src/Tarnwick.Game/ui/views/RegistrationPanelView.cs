/*
 * Collects the sign-up fields and hands them to the start menu controller found among the parents,
 * which does the actual sign-up. OnCreated wires the three buttons, and OnShown empties the fields
 * at each showing. The form checks nothing itself, so empty or mismatched entries reach SignUp as
 * typed.
 */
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
        termsOfUseButton?.OnClick.AddListener(OpenTerms);
        base.OnCreated();
    }

    protected override void OnShown()
    {
        base.OnShown();
        loginButton?.GameObject.SetActive(true);
        // Clearing on each showing keeps a password typed earlier from reappearing, and no change
        // listeners run.
        foreach (var f in new[] { usernameField, passwordField, emailField, confirmPasswordField }) f?.SetTextWithoutNotify("");
    }

    /// <summary>The privacy page in the browser; without one the player is told where it is.</summary>
    public void OpenTerms()
    {
        if (!Engine.Device.OpenUrl(PrivacyPage))
            NotificationController.Instance?.MessageNotification("No browser could be opened. The terms of use are at " + PrivacyPage, "Terms of Use", null);
    }

    /// <summary>
    /// A missing field is passed as empty text. The order is name, password, e-mail, repeated
    /// password; all four are strings, so the compiler would not catch a swap.
    /// </summary>
    public void CreateAccount() =>
        GetComponentInParent<StartMenuWindowViewController>()?.SignUp(usernameField?.Text ?? "", passwordField?.Text ?? "", emailField?.Text ?? "", confirmPasswordField?.Text ?? "");

    public void ToLogin()
    {
        // OnShown turns this button back on when the form is next shown.
        loginButton?.GameObject.SetActive(false);
        GetComponentInParent<StartMenuWindowViewController>()?.Open((int)StartViewsEnum.LogInView);
    }
}
