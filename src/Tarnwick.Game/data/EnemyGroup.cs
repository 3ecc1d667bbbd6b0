namespace Tarnwick.Game.Data;

/// <summary>A group of enemies released one by one.</summary>
public class EnemyGroup
{
    public bool IsRandom;
    public float EnemySpawnTimer;
    public byte ElfNumber;
    public byte GrinderNumber;
    public byte PaladinNumber;
    public byte RamNumber;

    // Remaining count per type in insertion order Elf, Grinder, Paladin, Ram; zero counts stay until picked.
    private List<KeyValuePair<EnemyType, int>> enemies = [];

    /// <summary>Total number of enemies the group releases.</summary>
    public int Count => ElfNumber + GrinderNumber + PaladinNumber + RamNumber;

    public void SetEnemies()
    {
        enemies =
        [
            new(EnemyType.Elf, ElfNumber),
            new(EnemyType.Grinder, GrinderNumber),
            new(EnemyType.Paladin, PaladinNumber),
            new(EnemyType.Ram, RamNumber),
        ];
    }

    public bool HasEnemies() => enemies.Count > 0;

    /// <summary>
    /// Empties the remaining counts into a release queue. Ordered groups go type by type; random groups
    /// draw a type uniformly among all remaining entries but the last, so the last type always comes last.
    /// <paramref name="range"/> is the game's integer draw: min included, max excluded, min when max ≤ min.
    /// </summary>
    public Queue<EnemyType> GetEnemies(Func<int, int, int> range)
    {
        var queue = new Queue<EnemyType>();
        while (HasEnemies())
        {
            var index = IsRandom ? range(0, enemies.Count - 1) : 0;
            AddToList(queue, enemies[index].Key);
        }

        return queue;
    }

    public void AddToList(Queue<EnemyType> queue, EnemyType type)
    {
        var index = enemies.FindIndex(e => e.Key == type);
        if (index < 0)
        {
            return;
        }

        var count = enemies[index].Value;
        if (count <= 1)
        {
            enemies.RemoveAt(index);
            if (count == 1)
            {
                queue.Enqueue(type);
            }

            return;
        }

        enemies[index] = new(type, count - 1);
        queue.Enqueue(type);
    }
}
