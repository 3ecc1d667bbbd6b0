/*
 * Answers the automation driver from GUIManager's static state, read afresh on each call, and
 * gives null when no live window exists.
 */
using Tarnwick.Platform.Automation;

namespace Tarnwick.Game.UI;

/// <summary>Tells the automation driver which window is live and which of its views are open.</summary>
public sealed class GameAutomation : IAutomationGame
{
    public (string Window, string? View, IReadOnlyList<string> Views)? DescribeWindow()
    {
        var gui = GUIManager.Instance;
        var window = GUIManager.CurrentGameWindow;
        if (gui == null || window == null || window.IsDestroyed) return null;
        var controller = window.GetComponent<GenericViewController>();
        // A window without a GenericViewController still gets an answer, with a null view and an
        // empty list.
        var open = controller?.views.Where(v => v != null && !v.IsDestroyed && v.GameObject.ActiveInHierarchy)
            .Select(v => v!.GetType().Name).ToList() ?? new List<string>();
        return (gui.currWindow.ToString(), controller?.CurrentView?.GetType().Name, open);
    }
}
