using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Spells;

/// <summary>A spell that acts on every enemy on the map at once.</summary>
public abstract class SpellGlobalController : Component
{
    public EnemyController[] Enemies = [];
    public SpellName CurrentSpell;
    public SpellRank CurrentRank;
}
