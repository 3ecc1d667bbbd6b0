using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>A spell and its rank (a <see cref="SpellRank"/> value).</summary>
public class SpellUnlocked
{
    public SpellName Name;
    public byte Rank;
}
