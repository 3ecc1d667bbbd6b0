namespace Tarnwick.Platform.Physics;

/// <summary>Base of the 2D trigger areas.</summary>
public abstract class Collider2D : Component
{
}
