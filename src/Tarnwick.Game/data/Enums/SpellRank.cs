namespace Tarnwick.Game.Data;

/// <summary>A spell's rank; Locked means not available.</summary>
public enum SpellRank
{
    Locked = 0,
    Rank1 = 1,
    Rank2 = 2,
    Rank3 = 3,
    Rank4 = 4,
}
