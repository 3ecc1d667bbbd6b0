namespace Tarnwick.Game.Data;

/// <summary>Frame picture of an unlocked feat.</summary>
public enum AchievementRank
{
    Rank0 = 0,
    Rank1 = 1,
    Rank2 = 2,
}
