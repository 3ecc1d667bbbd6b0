namespace Tarnwick.Game.Data;

/// <summary>The ranks of the Fireball spell.</summary>
public class FireballRanks : SpellRanks<Fireball>
{
}
