using System.Numerics;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// A rectangular trigger area, scaled by the object's world scale. It stays axis-aligned in the world:
/// the object's rotation moves the box's offset but does not turn the box (the game never turns its tiles).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units; negative values count by their size.</summary>
    public Vector2 Size = Vector2.One;

    private protected override void SetShape(ref ColliderShape shape, Vector2 center, Vector2 absScale)
    {
        var half = Vector2.Abs(Size) * absScale * 0.5f;
        shape.SetRect(center.X, center.Y, half.X, half.Y);
    }
}
