namespace Tarnwick.Platform.Rendering;

/// <summary>Local particles move with their object; world particles stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles move with their object.</summary>
    Local,
    /// <summary>Particles stay where they were born.</summary>
    World,
}
