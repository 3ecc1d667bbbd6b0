/*
 * Wires four buttons to their destinations: three look up the StartMenuWindowViewController above
 * this view when clicked and open another view on it, while playing offline goes through
 * GameManager and GUIManager, as Escape does.
 */
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Log in, make an account, or play offline with the local profile.</summary>
public class LogInSingUpChoice : GenericViews, IEscapeBack
{
    public Button? onlineButton;
    public Button? offlineButton;
    public Button? signUpButton;
    public Button? socialSignUpButton;

    protected override void OnCreated()
    {
        onlineButton?.OnClick.AddListener(() => GetComponentInParent<StartMenuWindowViewController>()?.Open((int)StartViewsEnum.LogInView));
        offlineButton?.OnClick.AddListener(PlayOffline);
        signUpButton?.OnClick.AddListener(() => GetComponentInParent<StartMenuWindowViewController>()?.Open(StartWindowViews.SignUpCreateAccountView));
        socialSignUpButton?.OnClick.AddListener(() => GetComponentInParent<StartMenuWindowViewController>()?.Open(StartWindowViews.SignUpFacebookRegisterView));
        base.OnCreated();
    }

    /// <summary>
    /// Clears LoggedIn before the switch, so offline mode starts with the player marked as logged
    /// out. A missing manager skips only its own step.
    /// </summary>
    public static void PlayOffline()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.LoggedIn = false;
        GUIManager.Instance?.GoToOfflineMode(false);
    }

    public bool EscapeBack()
    {
        PlayOffline();
        return true;
    }
}
