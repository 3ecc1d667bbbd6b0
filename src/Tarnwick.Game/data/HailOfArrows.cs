namespace Tarnwick.Game.Data;

/// <summary>One rank of the HailOfArrows spell.</summary>
public class HailOfArrows : SpellArea
{
    public float Damage;
}
