using System.Numerics;

namespace Tarnwick.Platform.UI;

/// <summary>The pointer as a widget sees it, in window pixels (top-left origin).</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in screen pixels, top-left origin.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; init; }

    /// <summary>The graphic the pointer is over, topmost.</summary>
    public GameObject? Hit { get; init; }
}
