using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Shows a mark (a tick, a star) on a toggle while it is on, however it was turned on.</summary>
public class ToggleMark : Component
{
    public GameObject? mark;

    protected override void LateUpdate()
    {
        var on = GetComponent<Toggle>()?.IsOn == true;
        if (mark != null && mark.ActiveSelf != on) mark.SetActive(on);
    }
}
