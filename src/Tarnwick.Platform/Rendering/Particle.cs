using System.Numerics;

namespace Tarnwick.Platform.Rendering;

/// <summary>One live particle. The drawing fields are in world space and current after each update.</summary>
public struct Particle
{
    /// <summary>World position of the centre.</summary>
    public Vector2 Position;

    /// <summary>Diameter in world units.</summary>
    public float Size;

    /// <summary>Colour now, between the effect's start and end colours.</summary>
    public Color Color;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Seconds since birth.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    // Position and velocity in the simulation space.
    internal Vector2 SimPosition;
    internal Vector2 Velocity;
    internal float SpinRotation;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
