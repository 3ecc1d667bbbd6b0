namespace Tarnwick.Game.Arena;

/// <summary>The enemy modifier kinds; what applies follows the running challenge.</summary>
public enum ArenaEnemyModifiers
{
    Invisible = 0,
    Small = 1,
    Giant = 2,
    Shielded = 3,
    None = 4,
}
