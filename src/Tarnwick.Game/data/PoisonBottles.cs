namespace Tarnwick.Game.Data;

/// <summary>One rank of the Poison Bottles spell: a hit now and poison ticks after.</summary>
public class PoisonBottles : SpellArea
{
    public float Damage;
    public float DotDamage;
    public float DotCooldown;
    public int DotActive;
}
