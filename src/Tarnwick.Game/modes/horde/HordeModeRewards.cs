namespace Tarnwick.Game.Horde;

/// <summary>The wave thresholds of the horde's medallion reward.</summary>
public enum HordeModeRewards
{
    FirstThreshold = 10,
    SecondThreshold = 20,
    ThirdThreshold = 30,
    FourthThreshold = 40,
}
