using Tarnwick.Game.Data;

namespace Tarnwick.Game.Battle;

/// <summary>One slot of the spell bar as a mode offers it.</summary>
public readonly record struct SpellOffer(SpellName Spell, bool Offered, SpellRank Rank)
{
    public static SpellOffer Locked(int index) => new((SpellName)index, false, SpellRank.Locked);
}
