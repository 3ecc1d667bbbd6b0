namespace Tarnwick.Game.Data;

/// <summary>Root of the spells file: one rank table per spell, in <see cref="SpellName"/> order.</summary>
public class Spells
{
    public HailOfArrowsRanks HailOfArrows = new();
    public FireballRanks Fireball = new();
    public PoisonBottlesRanks PoisonBottles = new();
    public FrostnovaRanks Frostnova = new();

    /// <summary>The record of one rank of a spell, seen through its base.</summary>
    public Spell GetSpell(SpellName name, SpellRank rank) => name switch
    {
        SpellName.HailOfArrows => HailOfArrows.GetRank(rank),
        SpellName.Fireball => Fireball.GetRank(rank),
        SpellName.PoisonBottles => PoisonBottles.GetRank(rank),
        SpellName.FrostNova => Frostnova.GetRank(rank),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such spell."),
    };
}
