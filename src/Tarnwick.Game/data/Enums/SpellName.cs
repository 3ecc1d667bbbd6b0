namespace Tarnwick.Game.Data;

/// <summary>Spells; the value indexes per-spell arrays.</summary>
public enum SpellName
{
    HailOfArrows = 0,
    Fireball = 1,
    PoisonBottles = 2,
    FrostNova = 3,
}
