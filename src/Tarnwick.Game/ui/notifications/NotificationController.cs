using Tarnwick.Platform;

namespace Tarnwick.Game.UI;

/// <summary>The single entry point for pop-up notices drawn over every window.</summary>
public class NotificationController : Singleton<NotificationController>
{
    public MessageNotification messageNotification = new();

    protected override void Start() => messageNotification.Init();

    public void MessageNotification(string message, string? title, Action? action)
    {
        LoadingController.Instance?.IsLoading(false, true);
        messageNotification.ShowNotification(message, title, action);
    }
}
