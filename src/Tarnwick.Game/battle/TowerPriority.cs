using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>A tower's target-choice rule and the pick over its list of enemies in range.</summary>
public class TowerPriority
{
    public EnumTowerPriority CurrentTowerPriority;

    public TowerPriority(EnumTowerPriority priority)
    {
        CurrentTowerPriority = priority;
    }

    /// <summary>
    /// The best enemy by the rule. The last entry is the first candidate, so a tie goes to it when it holds
    /// the best value, else to the earliest best entry. Destroyed entries are dropped from the list on the way.
    /// </summary>
    public EnemyController? GetEnemy(List<EnemyController>? enemies)
    {
        if (enemies == null || enemies.Count == 0) return null;
        var candidate = enemies[^1];
        var best = Key(candidate);
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!enemy.IsAlive())
            {
                // The entry that moves into this place waits for the next pick.
                enemies.RemoveAt(i);
                continue;
            }
            var key = Key(enemy);
            if (IsBetter(key, best))
            {
                candidate = enemy;
                best = key;
            }
        }
        return candidate;
    }

    private float Key(EnemyController enemy) => CurrentTowerPriority switch
    {
        EnumTowerPriority.LowestDistance => enemy.Distance,
        _ => enemy.Enemy?.Health ?? 0f,
    };

    private bool IsBetter(float key, float best) => CurrentTowerPriority switch
    {
        EnumTowerPriority.LowestHealth => key < best,
        _ => key > best,
    };
}
