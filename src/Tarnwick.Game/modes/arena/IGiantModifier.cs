namespace Tarnwick.Game.Battle;

/// <summary>What a tower reads of an enemy's giant modifier (arena); the arena's modifier component implements it.</summary>
public interface IGiantModifier
{
    int GoldPerHit { get; }
}
