namespace Tarnwick.Game.Battle;

/// <summary>The highest level a tower may be upgraded to.</summary>
public enum TowerLevelRestrict
{
    None = 0,
    Level1 = 1,
    Level2 = 2,
    Level3 = 3,
}
