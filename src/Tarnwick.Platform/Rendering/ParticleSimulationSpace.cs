namespace Tarnwick.Platform.Rendering;

/// <summary>Local particles move with their object; world particles stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
