using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>One collider under a world point, found by a ray straight into the screen.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point)
{
    /// <summary>A ray into the screen meets every area at the point itself.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "Read as a hit's distance, like any ray hit's.")]
    public float Distance => 0f;

    /// <summary>The transform of the collider's object.</summary>
    public Transform Transform => Collider.Transform;
}
