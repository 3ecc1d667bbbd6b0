/*
 * Builds the start window's log-in, sign-up, reset and choice views, and the main menu's account
 * view, at fixed positions. Each view comes from WindowTemplates.FramedView; its controls go into
 * the child named "Frame" and are then assigned to the view's own fields, which is how the view
 * gets hold of them. Field and Main are shared by both builders, while Form serves the three
 * larger start forms. No click handlers are attached here, so a new button also needs a field on
 * its view and something there to act on it.
 */
using Tarnwick.Game.Online;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The start window's account forms and the main menu's account view.</summary>
public static class AccountScreens
{
    /// <summary>
    /// The three views made by Form use this whole size; the account view takes the width but sets
    /// its own height of 880.
    /// </summary>
    public const float FrameWidth = 1100;
    public const float FrameHeight = 900;

    /// <summary>A labelled text field on a parchment strip.</summary>
    public static InputField Field(UiBuilder ui, GameObject parent, string name, string label, float y, bool password = false)
    {
        // The label spans 120 to 420 and the box 440 to 980, which leaves a gap of 20 and fits the
        // 1100 wide frame.
        ui.Text(parent, name + "Label", label, 120, y, 300, 80, 30, UiBuilder.TextDark, TextAnchor.MiddleRight, bold: true);
        var back = ui.Sliced(parent, name, 440, y, 540, 80, "ui.panel.tooltip", 20);
        var field = back.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.CharacterLimit = InputValidation.MaxFieldLength;
        field.ContentType = password ? ContentType.Password : ContentType.Standard;
        // The box is 540 wide, and 24 kept free on each side leaves 492. The hint below uses the
        // same rectangle, so typed text appears where the hint stood.
        var shown = ui.Text(back.GameObject, "Text", "", 24, 0, 492, 80, 30, UiBuilder.TextLight, TextAnchor.MiddleLeft);
        shown.Wrap = false;
        var hint = ui.Text(back.GameObject, "Placeholder", label, 24, 0, 492, 80, 26, new Color(0.85f, 0.78f, 0.65f, 0.6f), TextAnchor.MiddleLeft);
        hint.Wrap = false;
        // The field is told which of its two texts shows the typing and which is the hint; as
        // children alone they are just two labels.
        field.TextComponent = shown;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>
    /// Returns the frame, where controls are added, and hands the view out separately, where they
    /// are assigned. It relies on FramedView having made a child named "Frame".
    /// </summary>
    private static GameObject Form<T>(UiBuilder ui, GameObject window, string title, int backTo, out T view) where T : GenericViews, new()
    {
        view = WindowTemplates.FramedView<T>(ui, window, title, backTo, FrameWidth, FrameHeight);
        var frame = view.GameObject.Find("Frame")!;
        frame.AddComponent<SelectOnInput>();
        return frame;
    }

    /// <summary>
    /// Tags a view's leading button and returns the same button, so the call can wrap the line that
    /// creates it. The account view has two, one for each of its panels.
    /// </summary>
    private static Button Main(Button b)
    {
        b.GameObject.Tag = Tags.GuiButton;
        return b;
    }

    public static void BuildStartViews(UiBuilder ui, GameObject window)
    {
        // The log-in form passes -1 as backTo, while sign-up and reset pass the log-in view's
        // number.
        var login = Form<LogInView>(ui, window, "Log In", -1, out var l);
        l.usernameField = Field(ui, login, "usernameField", "User name", 190);
        l.passwordField = Field(ui, login, "passwordField", "Password", 300, password: true);
        l.mailLoginButton = Main(ui.Button(login, "mailLoginButton", "Log In", 370, 420, 360, 100));
        l.facebookLoginButton = ui.Button(login, "facebookLoginButton", "Social Login", 370, 535, 360, 90, 32);
        // Three buttons of 270 with gaps of 15 run from 130 to 970, leaving 130 free on both sides
        // of the frame.
        l.signUpButton = ui.Button(login, "signUpButton", "Sign Up", 130, 650, 270, 90, 32);
        l.resetButton = ui.Button(login, "resetButton", "Forgot?", 415, 650, 270, 90, 32);
        l.playOfflineButton = ui.Button(login, "playOfflineButton", "Play Offline", 700, 650, 270, 90, 32);
        ui.Text(login, "Note", "The game plays offline: no server answers, and no password is ever kept.", 100, 760, 900, 70, 24);

        // Form takes the view to return to as a plain number, hence the cast.
        var toLogin = (int)StartViewsEnum.LogInView;
        var reg = Form<RegistrationPanelView>(ui, window, "Sign Up", toLogin, out var r);
        // Four fields have to fit, so the rows are 100 apart instead of the log-in form's 110; the
        // last ends at 550, above the button at 590.
        r.usernameField = Field(ui, reg, "usernameField", "User name", 170);
        r.passwordField = Field(ui, reg, "passwordField", "Password", 270, password: true);
        r.emailField = Field(ui, reg, "emailField", "E-mail", 370);
        r.confirmPasswordField = Field(ui, reg, "confirmPasswordField", "Password again", 470, password: true);
        r.createAccountButton = Main(ui.Button(reg, "createAccountButton", "Create Account", 350, 590, 400, 100));
        r.loginButton = ui.Button(reg, "loginButton", "Log In", 200, 710, 320, 90, 32);
        r.termsOfUseButton = ui.Button(reg, "termsOfUseButton", "Terms of Use", 580, 710, 320, 90, 32);

        var reset = Form<ResetPasswordView>(ui, window, "Reset Password", toLogin, out var p);
        ui.Text(reset, "About", "Enter the e-mail address of your account.", 100, 180, 900, 80, 30);
        p.emailField = Field(ui, reset, "emailField", "E-mail", 300);
        p.resetButton = Main(ui.Button(reset, "resetButton", "Reset", 370, 440, 360, 100));
        p.loginButton = ui.Button(reset, "loginButton", "Log In", 370, 570, 360, 90, 32);

        // The remaining start views are smaller than Form's fixed size, so they call FramedView
        // directly and must find the frame and add SelectOnInput themselves.
        var choice = WindowTemplates.FramedView<LogInSingUpChoice>(ui, window, "How Will You Play?", -1, 1000, 640);
        var cf = choice.GameObject.Find("Frame")!;
        choice.onlineButton = Main(ui.Button(cf, "onlineButton", "Log In", 120, 170, 360, 110));
        choice.signUpButton = ui.Button(cf, "signUpButton", "Create Account", 520, 170, 360, 110, 34);
        choice.socialSignUpButton = ui.Button(cf, "socialSignUpButton", "Social Sign Up", 120, 310, 360, 110, 34);
        choice.offlineButton = ui.Button(cf, "offlineButton", "Play Offline", 520, 310, 360, 110);
        ui.Text(cf, "Note", "Offline, your progress is saved on this computer.", 100, 460, 800, 80, 26);
        cf.AddComponent<SelectOnInput>();

        var play = WindowTemplates.FramedView<PlayOnlineOfflineView>(ui, window, "How Will You Play?", -1, 1000, 640);
        var pf = play.GameObject.Find("Frame")!;
        play.onlineButton = ui.Button(pf, "onlineButton", "Play Online", 120, 250, 360, 110);
        // Takes the same rectangle as the online button, so the two can't both be shown without
        // one covering the other.
        play.updateButton = ui.Button(pf, "updateButton", "Update", 120, 250, 360, 110);
        play.offlineButton = Main(ui.Button(pf, "offlineButton", "Play Offline", 520, 250, 360, 110));
        pf.AddComponent<SelectOnInput>();

        var toChoice = StartWindowViews.LogInSingUpChoice;
        var byMail = WindowTemplates.FramedView<SignUpCreateAccountView>(ui, window, "Create Account", toChoice, 1000, 700);
        var mf = byMail.GameObject.Find("Frame")!;
        ui.Text(mf, "About", "Make an account with your e-mail address.", 100, 160, 800, 80, 30);
        byMail.createAccountButton = Main(ui.Button(mf, "createAccountButton", "Sign Up by E-mail", 300, 270, 400, 100, 34));
        byMail.facebookSignUpButton = ui.Button(mf, "facebookSignUpButton", "Social Sign Up", 300, 395, 400, 90, 32);
        byMail.loginButton = ui.Button(mf, "loginButton", "I Have an Account", 300, 510, 400, 90, 32);
        mf.AddComponent<SelectOnInput>();

        // Mirrors the e-mail view with the two ways of signing up swapped: here the social button
        // comes first and carries the main tag.
        var social = WindowTemplates.FramedView<SignUpFacebookRegisterView>(ui, window, "Social Sign Up", toChoice, 1000, 700);
        var sf = social.GameObject.Find("Frame")!;
        ui.Text(sf, "About", "Make an account with your social network login.", 100, 160, 800, 80, 30);
        social.facebookSignUpButton = Main(ui.Button(sf, "facebookSignUpButton", "Social Sign Up", 300, 270, 400, 100, 34));
        social.createAccountButton = ui.Button(sf, "createAccountButton", "Sign Up by E-mail", 300, 395, 400, 90, 32);
        social.loginButton = ui.Button(sf, "loginButton", "I Have an Account", 300, 510, 400, 90, 32);
        sf.AddComponent<SelectOnInput>();
    }

    /// <summary>
    /// Null when the component's object has no RectTransform; the row below is given that null as
    /// it is.
    /// </summary>
    private static RectTransform? Rect(Component c) => c.GetComponent<RectTransform>();

    /// <summary>
    /// Lays two panels over each other in one frame: the account part, shown first, and the rename
    /// part, which starts hidden.
    /// </summary>
    public static AccountView BuildAccountView(UiBuilder ui, GameObject window, int backTo)
    {
        var view = WindowTemplates.FramedView<AccountView>(ui, window, "Account", backTo, FrameWidth, 880);
        var frame = view.GameObject.Find("Frame")!;
        frame.AddComponent<UiOffset>();
        view.facebookLink = view.GameObject.AddComponent<FacebookLink>();
        // Holds the account controls under one object, so the whole panel can be shown or hidden
        // at once. It is as large as the frame, so positions inside it read like frame positions.
        var online = ui.Box(frame, "onlinePart", 0, 0, FrameWidth, 880);
        view.onlinePart = online;
        view.playerText = ui.Text(online, "playerText", "", 100, 160, 900, 140, 32);
        view.loginButton = Main(ui.Button(online, "loginButton", "Go Online", 130, 340, 400, 100));
        view.renameButton = ui.Button(online, "renameButton", "Rename", 570, 340, 400, 100);
        view.logOutToggle = ui.Toggle(online, "logOutToggle", "Log Out", 130, 470, 400, 100, 36);
        view.confirmLogOutToggle = ui.Toggle(online, "confirmLogOutToggle", AccountView.ConfirmText, 570, 470, 400, 100, 36);
        // Centred: (1100 - 400) / 2 puts the left edge at 350.
        view.signUpButton = ui.Button(online, "signUpButton", "Sign Up or Log In", (FrameWidth - 400) / 2, 600, 400, 90, 32);
        view.howToPlayButton = ui.Button(online, "howToPlayButton", "Online or Offline?", 300, 715, 400, 90, 32);
        // The lone button sits centred under the pair above it.
        var row = online.AddComponent<MenuButtonsReposition>();
        row.buttonPos1 = [Rect(view.howToPlayButton), Rect(view.loginButton), Rect(view.renameButton)];

        var rename = ui.Box(frame, "renamePanel", 0, 0, FrameWidth, 880);
        view.renamePanel = rename;
        view.renameTitle = ui.Title(rename, "renameTitle", AccountView.RenameHeading, 100, 150, 900, 80, 48);
        view.renameField = Field(ui, rename, "renameField", "User name", 260);
        // Focusing the field selects the name already in it, so typing replaces it.
        view.renameField.SelectAllOnFocus = true;
        view.renameMessage = ui.Text(rename, "renameMessage", "", 100, 360, 900, 110, 28);
        view.renameConfirmButton = Main(ui.Button(rename, "renameConfirmButton", "Rename", 130, 500, 400, 100));
        view.renameBackButton = ui.Button(rename, "renameBackButton", "Back", 570, 500, 400, 100);
        // The panel covers the same area as the account part, so leaving it active would draw both
        // sets of controls over each other.
        rename.SetActive(false);
        frame.AddComponent<SelectOnInput>();
        return view;
    }
}
