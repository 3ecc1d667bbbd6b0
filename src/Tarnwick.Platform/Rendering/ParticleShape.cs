namespace Tarnwick.Platform.Rendering;

/// <summary>Where particles are born and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>At the origin, in any direction.</summary>
    Point,

    /// <summary>Anywhere inside <see cref="ParticleEffect.ShapeRadius"/>, flying outwards.</summary>
    Circle,

    /// <summary>At the origin, within <see cref="ParticleEffect.ConeAngle"/> of the object's up.</summary>
    Cone,
}
