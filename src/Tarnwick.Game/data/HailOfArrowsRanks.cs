namespace Tarnwick.Game.Data;

/// <summary>The ranks of the HailOfArrows spell.</summary>
public class HailOfArrowsRanks : SpellRanks<HailOfArrows>
{
}
