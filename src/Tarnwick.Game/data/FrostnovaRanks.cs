namespace Tarnwick.Game.Data;

/// <summary>The ranks of the Frostnova spell.</summary>
public class FrostnovaRanks : SpellRanks<Frostnova>
{
}
