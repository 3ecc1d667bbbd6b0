using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Host;

namespace Tarnwick.Bench;

/// <summary>
/// What the step benchmarks hold still in a headless battle: towers that fire without running out of
/// ammunition, and invaders along their road that barely move and cannot die, so every step has the same crowd.
/// </summary>
public static class BattleCrowd
{
    /// <summary>The level's build tiles, in the order the map lists them.</summary>
    public static List<TileBuild> Tiles(HeadlessBattle battle) =>
        battle.LevelObject.Find("Tiles")!.Children.Select(t => t.GetComponentInChildren<TileBuild>(true)!).ToList();

    /// <summary>
    /// Builds the four kinds in turn on the tiles, lets <paramref name="settleSteps"/> steps pass, then raises every
    /// tower <paramref name="upgrades"/> levels and gives it ammunition that does not run out.
    /// </summary>
    public static void ArmTowers(HeadlessBattle battle, IReadOnlyList<TileBuild> tiles, int settleSteps, int upgrades)
    {
        for (var i = 0; i < tiles.Count; i++) tiles[i].Build(i % 4, 0);
        battle.Steps(settleSteps);
        foreach (var tower in battle.Engine.FindObjectsOfType<TowerController>())
        {
            for (var u = 0; u < upgrades; u++) tower.Upgrade(true);
            tower.CurrentLevel!.AmmoMax = 1_000_000;
            tower.CurrentLevel.Ammo = 1_000_000;
        }
    }

    /// <summary>Spawns <paramref name="count"/> invaders (each placed by <paramref name="spawn"/>), then, a step later, makes them undying and nearly still.</summary>
    public static void HoldInvaders(HeadlessBattle battle, int count, Func<int, EnemyController> spawn)
    {
        var spawned = new List<EnemyController>();
        for (var i = 0; i < count; i++) spawned.Add(spawn(i));
        battle.Steps(1);
        foreach (var enemy in spawned)
        {
            enemy.Enemy.HealthMax = enemy.Enemy.Health = 1e12f;
            enemy.Enemy.Speed = 1e-5f;
        }
    }

    /// <summary>Puts an invader at a share of its road's length (from its entry), walking to the next point.</summary>
    public static void PlaceAlong(EnemyController enemy, Vector2[] road, float share)
    {
        var lengths = new float[road.Length - 1];
        for (var i = 0; i < lengths.Length; i++) lengths[i] = Vector2.Distance(road[i], road[i + 1]);
        var left = lengths.Sum() * share;
        for (var i = 0; i < lengths.Length; i++)
        {
            if (left <= lengths[i] || i == lengths.Length - 1)
            {
                enemy.Transform.Position = Vector2.Lerp(road[i], road[i + 1], Math.Clamp(left / lengths[i], 0f, 1f));
                enemy.WaypointIndex = i + 1;
                enemy.Distance += lengths.Sum() * share;
                return;
            }
            left -= lengths[i];
        }
    }
}
