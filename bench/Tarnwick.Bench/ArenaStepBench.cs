using BenchmarkDotNet.Attributes;
using Tarnwick.Game;
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Host;

namespace Tarnwick.Bench;

/// <summary>
/// The arena's busiest step: the fading invaders' challenge with every tile built, three detectors, and a wave
/// of fading invaders along the road, half of them inside a detector's ring (kept visible), the rest fading
/// or hidden. One fixed step of game time per operation.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArenaStepBench
{
    public const int Invaders = 40;
    public const int Detectors = 3;

    private HeadlessBattle battle = null!;

    [GlobalSetup]
    public void SetUp()
    {
        battle = FadingWave(Invaders, Detectors);
        var enemies = battle.Engine.FindObjectsOfType<EnemyController>();
        Console.WriteLine($"// scene: {enemies.Count} invaders, {enemies.Count(e => e.GameObject.Tag == Tags.Enemy)} kept visible, "
            + $"{battle.Engine.FindObjectsOfType<TowerController>().Count} towers, {battle.Engine.FindObjectsOfType<ArenaWatcherVision>().Count} detectors");
    }

    [GlobalCleanup]
    public void CleanUp() => battle.Discard();

    [Benchmark]
    public void OneStepOfFadingInvadersWithDetectors() => battle.Steps(1);

    public static HeadlessBattle FadingWave(int invaders, int detectors)
    {
        var battle = HeadlessBattle.Start(ArenaBundle.InvisibleVanniks);
        var arena = battle.Arena!;
        battle.Resources.Gold = 1_000_000;
        battle.Steps(2);
        var tiles = BattleCrowd.Tiles(battle);
        BattleCrowd.ArmTowers(battle, tiles, settleSteps: 2, upgrades: 0);

        var watcher = battle.Engine.Scene.Get<ArenaWatcher>()!;
        foreach (var tile in tiles.Take(detectors)) watcher.PlaceOn(tile.TowerViewBuilt!);
        battle.Steps(2);

        var road = arena.WayPoints.Select(p => p.Position).ToArray();
        BattleCrowd.HoldInvaders(battle, invaders, i =>
        {
            var enemy = arena.SpawnEnemyInstance((EnemyType)(i % 3), arena.WayPoints)!.GetComponent<EnemyController>()!;
            BattleCrowd.PlaceAlong(enemy, road, (i + 0.5f) / invaders);
            return enemy;
        });

        battle.Steps(150);
        return battle;
    }
}
