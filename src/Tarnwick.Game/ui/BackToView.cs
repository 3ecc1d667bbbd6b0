using Tarnwick.Platform;

namespace Tarnwick.Game.UI;

/// <summary>Sends a back or close button to another view of the same window.</summary>
public class BackToView : Component
{
    public int view;

    public void Go() => GetComponentInParent<GenericViewController>()?.Open(view);
}
