using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Data;

/// <summary>One invader kind; every enemy on the map works on its own copy.</summary>
public class Enemy
{
    public float Health;
    public float HealthMax;
    public int DamageToOrc;
    public int PointsPerKill;
    public int GoldPerKill;
    public float Speed;
    public float percentageArrow;
    public float percentageCannon;
    public float percentagePoison;
    public float percentageTesla;

    public static Enemy CopyEnemy(Enemy enemy) => JsonRecord.Deserialize<Enemy>(JsonRecord.Serialize(enemy));

    /// <summary>The percentage added to a tower kind's hits on this enemy; 0 for an unknown kind.</summary>
    public float DamageReduction(TowerName towerType) => towerType switch
    {
        TowerName.Arrow => percentageArrow,
        TowerName.Cannon => percentageCannon,
        TowerName.Poison => percentagePoison,
        TowerName.Tesla => percentageTesla,
        _ => 0f,
    };

    /// <summary>Damage a tower hit of <paramref name="damage"/> does: −100 % makes it nothing, below that it heals.</summary>
    public float ScaleTowerDamage(TowerName towerType, float damage) => damage * (1f + DamageReduction(towerType) / 100f);

    /// <summary>Raises the maximum by a percentage and refills the enemy to it.</summary>
    public void AddHealth(float percentage)
    {
        HealthMax *= 1f + percentage / 100f;
        Health = HealthMax;
    }
}
