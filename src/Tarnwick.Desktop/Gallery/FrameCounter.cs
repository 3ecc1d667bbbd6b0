using Tarnwick.Platform;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Writes the clock and screen size into a label each frame.</summary>
public sealed class FrameCounter : Component
{
    protected override void LateUpdate()
    {
        var label = GetComponent<GalleryLabel>();
        if (label == null) return;
        label.Text = $"frame {Time.FrameCount}   game time {Time.Time:0.00} s   fixed steps {Time.FixedStepCount}   " +
                     $"viewport {Engine.Screen.Width}x{Engine.Screen.Height}   pointer {InputState.MousePosition.X:0},{InputState.MousePosition.Y:0}";
    }
}
