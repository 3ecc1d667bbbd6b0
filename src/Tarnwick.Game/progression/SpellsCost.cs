using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>Medallion prices of spell ranks, one <see cref="Cost"/> per spell in <see cref="SpellName"/> order.</summary>
public class SpellsCost
{
    /// <summary>Learning a spell costs 5, then 10, 15 and 20 for ranks II to IV.</summary>
    public static readonly byte[] DefaultLevels = [5, 10, 15, 20];

    public Cost[] Spells = Kinds.Spells.Select(_ => new Cost { levels = [.. DefaultLevels] }).ToArray();

    /// <summary>The price of the rank after <paramref name="rank"/>; 0 at rank 4.</summary>
    public int Next(SpellName name, int rank) =>
        rank < (int)SpellRank.Rank4 && (int)name < Spells.Length && rank < Spells[(int)name].levels.Length ? Spells[(int)name].levels[rank] : 0;
}

/// <summary><c>levels[r]</c> is the price of going from rank r to r + 1.</summary>
public class Cost
{
    public byte[] levels = new byte[Kinds.SpellRanks];
}
