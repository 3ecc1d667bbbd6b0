namespace Tarnwick.Art.Sound;

/// <summary>Indexes of the spell effect pack.</summary>
public enum SpellSoundCollection
{
    HailOfArrows = 0,
    Fireball = 1,
    PoisonBottles = 2,
    Frostnova = 3,
}
