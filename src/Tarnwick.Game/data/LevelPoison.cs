namespace Tarnwick.Game.Data;

/// <summary>A Poison tower level: a plain level plus its poison.</summary>
public class LevelPoison : Level
{
    public LevelPoisonValues poisonSettings = new();
}
