/*
 * Shows a message under a title and keeps at most one callback, which the close button runs after
 * the base class's listeners have closed the panel.
 */
using Tarnwick.Game.Audio;

namespace Tarnwick.Game.UI;

/// <summary>The message panel: error and information texts, with an optional action run once on close.</summary>
public class MessageNotification : Notification
{
    public const string DefaultTitle = "OUPS...";

    private Action? pending;

    public override void Init()
    {
        base.Init();
        closeButton?.OnClick.AddListener(RunPending);
    }

    public void ShowNotification(string message, string? title, Action? action)
    {
        if (action != null) pending = action;
        if (messageText != null) messageText.Content = message;
        if (titleText != null) titleText.Content = string.IsNullOrEmpty(title) ? DefaultTitle : title;
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ErrorMessage);
        Show();
    }

    private void RunPending()
    {
        // Cleared before the call, so an action that shows another message can store a new pending
        // one without losing it.
        var a = pending;
        pending = null;
        a?.Invoke();
    }
}
