namespace Tarnwick.Game.Data;

/// <summary>A tower's level; None means not built yet.</summary>
public enum TowerLevel
{
    None = 0,
    Level1 = 1,
    Level2 = 2,
    Level3 = 3,
}
