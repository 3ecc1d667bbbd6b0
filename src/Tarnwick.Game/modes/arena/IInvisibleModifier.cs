namespace Tarnwick.Game.Spells;

/// <summary>What spells need of an enemy's invisibility (arena); the arena's modifier component implements it.</summary>
public interface IInvisibleModifier
{
    float DelayInvisible { get; }

    void TurnVisible(bool stayVisible, float delayInvisible);
}
