using Tarnwick.Game.Online;
using Tarnwick.Game.Story;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Password reset by e-mail address.</summary>
public class ResetPasswordView : GenericViews
{
    public InputField? emailField;
    public Button? resetButton;
    public Button? loginButton;

    protected override void OnCreated()
    {
        resetButton?.OnClick.AddListener(Reset);
        loginButton?.OnClick.AddListener(() => GetComponentInParent<StartMenuWindowViewController>()?.Open((int)StartViewsEnum.LogInView));
        base.OnCreated();
    }

    protected override void OnShown()
    {
        base.OnShown();
        emailField?.SetTextWithoutNotify("");
    }

    public void Reset()
    {
        var email = emailField?.Text ?? "";
        if (email.Length == 0)
        {
            NotificationController.Instance?.MessageNotification(Messages.Get(EnumType.ErrorMessages.ResetPassword), "", null);
            return;
        }
        var net = Net.Instance;
        if (net == null) return;
        // A bad address is told at once (through the start-up's poll); a good one waits for an answer that never comes.
        net.ResetPassword(email);
        if (!net.IsCompleted) OnlineWait.Start(() => net.IsCompleted);
    }
}
