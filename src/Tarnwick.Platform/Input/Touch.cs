using System.Numerics;

namespace Tarnwick.Platform.Input;

/// <summary>Where a finger is in its touch.</summary>
public enum TouchPhase
{
    /// <summary>It touched the screen this frame.</summary>
    Began,
    /// <summary>It moved this frame.</summary>
    Moved,
    /// <summary>It stays down without moving.</summary>
    Stationary,
    /// <summary>It left the screen this frame.</summary>
    Ended,
    /// <summary>The system took the touch away.</summary>
    Canceled,
}

// FingerId and DeltaPosition are filled by the input layer; the game reads only position and phase.
/// <summary>One finger this frame, in screen pixels (top-left origin).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
