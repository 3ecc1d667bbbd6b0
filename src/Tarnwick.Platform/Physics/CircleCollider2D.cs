using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>A round trigger area; the radius grows with the larger of the object's world scale axes.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units; negative counts as 0.</summary>
    public float Radius = 0.5f;

    private protected override void SetShape(ref ColliderShape shape, Vector2 center, Vector2 absScale) =>
        shape.SetCircle(center.X, center.Y, MathF.Max(0f, Radius) * MathF.Max(absScale.X, absScale.Y));
}
