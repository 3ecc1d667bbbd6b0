using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// A kinematic body: it moves only where scripts put it. Trigger contacts are reported only for pairs
/// where at least one collider has a body on its object or a parent, so static areas never test each other.
/// Colliders of one body never touch each other. An unsimulated (or disabled) body takes its colliders
/// out of contacts and queries.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>When off, the body's colliders take no part in contacts or queries.</summary>
    public bool Simulated = true;

    [NonSerialized] internal int SeenInStep;

    internal bool IsSimulated => Simulated && Enabled && !IsDestroyed;

    /// <summary>The object's world position.</summary>
    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Moves the body at once; contacts follow at the next fixed step.</summary>
    public void MovePosition(Vector2 position) => Transform.Position = position;
}
