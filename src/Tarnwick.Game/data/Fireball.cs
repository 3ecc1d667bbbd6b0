namespace Tarnwick.Game.Data;

/// <summary>One rank of the Fireball spell.</summary>
public class Fireball : SpellArea
{
    public float Damage;
}
