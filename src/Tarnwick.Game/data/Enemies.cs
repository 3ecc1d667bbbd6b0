namespace Tarnwick.Game.Data;

/// <summary>Root of the enemies file: one record per invader kind, in <see cref="EnemyType"/> order.</summary>
public class Enemies
{
    public Enemy elfEnemy = new();
    public Enemy grinderEnemy = new();
    public Enemy paladinEnemy = new();
    public Enemy ramEnemy = new();

    public Enemy GetEnemy(EnemyType type) => type switch
    {
        EnemyType.Elf => elfEnemy,
        EnemyType.Grinder => grinderEnemy,
        EnemyType.Paladin => paladinEnemy,
        EnemyType.Ram => ramEnemy,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No such enemy kind."),
    };
}
