using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// On a window: Escape goes back the way the open view's back or close button would, unless the interface
/// already used the key, a story is showing or a message is up.
/// </summary>
public class EscapeToBack : Component
{
    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetKeyDown(Key.Escape)) return;
        var events = EventSystem.Instance;
        if (events != null && events.IsKeyHandled(Key.Escape)) return;
        if (ConfirmPanel.AnyOpen(Engine)) return;
        if (Story.StoryController.Instance?.IsAnyOpen == true) return;
        if (NotificationController.Instance?.IsModalShown == true) return;
        if (GUIManager.Instance?.LeaderboardsView?.IsShown == true) return;
        var view = GetComponent<GenericViewController>()?.CurrentView;
        if (view == null) return;
        var used = view is IEscapeBack back ? back.EscapeBack() : Press(view.closeButton);
        if (used) events?.MarkHandled(Key.Escape);
    }

    /// <summary>Presses a shown, pressable button.</summary>
    public static bool Press(Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        button.OnClick.Invoke();
        return true;
    }
}
