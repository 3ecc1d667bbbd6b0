namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// Invader values. Each is weak to its counter tower (Elf → Cannon, Grinder → Arrow, Paladin → Poison,
/// Ram → Tesla) and tough against another. Speeds are world units per second ÷ 50 (one fixed step).
/// </summary>
public static class EnemiesAuthoring
{
    public const float StepsPerSecond = 50f;

    public static Enemies Build() => new()
    {
        elfEnemy = Enemy(health: 45f, damageToOrc: 1, points: 10, gold: 6, unitsPerSecond: 1.4f, arrow: 0f, cannon: 40f, poison: -40f, tesla: 0f),
        grinderEnemy = Enemy(health: 120f, damageToOrc: 2, points: 20, gold: 10, unitsPerSecond: 1.1f, arrow: 40f, cannon: 0f, poison: 0f, tesla: -30f),
        paladinEnemy = Enemy(health: 260f, damageToOrc: 3, points: 35, gold: 18, unitsPerSecond: 0.8f, arrow: -40f, cannon: 0f, poison: 40f, tesla: 0f),
        ramEnemy = Enemy(health: 800f, damageToOrc: 5, points: 80, gold: 45, unitsPerSecond: 0.5f, arrow: -50f, cannon: 0f, poison: -40f, tesla: 50f),
    };

    private static Enemy Enemy(float health, int damageToOrc, int points, int gold, float unitsPerSecond, float arrow, float cannon, float poison, float tesla) => new()
    {
        Health = health,
        HealthMax = health,
        DamageToOrc = damageToOrc,
        PointsPerKill = points,
        GoldPerKill = gold,
        Speed = unitsPerSecond / StepsPerSecond,
        percentageArrow = arrow,
        percentageCannon = cannon,
        percentagePoison = poison,
        percentageTesla = tesla,
    };
}
