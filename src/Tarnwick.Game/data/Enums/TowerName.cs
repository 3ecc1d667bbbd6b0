namespace Tarnwick.Game.Data;

/// <summary>Tower kinds; the value indexes per-tower arrays.</summary>
public enum TowerName
{
    Arrow = 0,
    Cannon = 1,
    Poison = 2,
    Tesla = 3,
}
