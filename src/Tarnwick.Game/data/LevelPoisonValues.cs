namespace Tarnwick.Game.Data;

/// <summary>The poison a Poison tower's hit leaves on an enemy.</summary>
public class LevelPoisonValues
{
    public int DotTimes;
    public float DotDamage;
    public float DotCooldown;
}
