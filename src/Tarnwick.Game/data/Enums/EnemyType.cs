namespace Tarnwick.Game.Data;

/// <summary>Invader kinds; the value indexes per-enemy arrays.</summary>
public enum EnemyType
{
    Elf = 0,
    Grinder = 1,
    Paladin = 2,
    Ram = 3,
}
