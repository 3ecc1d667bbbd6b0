namespace Tarnwick.Game.Battle;

/// <summary>How a tower chooses its target.</summary>
public enum EnumTowerPriority
{
    LowestDistance = 0,
    HighestHealth = 1,
    LowestHealth = 2,
}
