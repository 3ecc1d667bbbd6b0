namespace Tarnwick.Game.Data;

/// <summary>The ranks of the PoisonBottles spell.</summary>
public class PoisonBottlesRanks : SpellRanks<PoisonBottles>
{
}
