namespace Tarnwick.Game.Data;

/// <summary>The four ranks of one spell.</summary>
public class SpellRanks<TSpell>
    where TSpell : Spell, new()
{
    public TSpell rank1 = new();
    public TSpell rank2 = new();
    public TSpell rank3 = new();
    public TSpell rank4 = new();

    /// <summary>The record of a rank 1..4.</summary>
    public TSpell GetRank(SpellRank rank) => rank switch
    {
        SpellRank.Rank1 => rank1,
        SpellRank.Rank2 => rank2,
        SpellRank.Rank3 => rank3,
        SpellRank.Rank4 => rank4,
        _ => throw new ArgumentOutOfRangeException(nameof(rank), rank, "A locked spell has no rank record."),
    };
}
