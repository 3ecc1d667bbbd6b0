/*
 * Counts the overlaps with its trigger area and recolours the range picture after each enter or
 * exit report, and once at the start.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Colours its range picture while something overlaps its trigger area: shows enter and exit reports arrive.</summary>
public sealed class TriggerHighlight : Component
{
    public SpriteRenderer? Range;
    public Color Idle = new(0.3f, 0.9f, 0.4f, 0.3f);
    public Color Touched = new(1f, 0.3f, 0.2f, 0.45f);

    /// <summary>
    /// A count, not a flag: with two colliders inside, the first exit leaves 1 and the picture
    /// stays Touched.
    /// </summary>
    [NonSerialized] private int inside;

    protected override void Start() => Paint();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        inside++;
        Paint();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        // Stops at 0, because a negative count would make a later enter still paint Idle.
        inside = Math.Max(0, inside - 1);
        Paint();
    }

    private void Paint()
    {
        if (Range != null) Range.Color = inside > 0 ? Touched : Idle;
    }
}
