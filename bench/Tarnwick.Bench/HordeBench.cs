using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Tarnwick.Balance;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Host;

namespace Tarnwick.Bench;

/// <summary>
/// The horde's late game: one fixed step of wave 40 (the capped wave of all four kinds along the road, the
/// factory at its top level and a tower of level 3 on each of the 15 tiles, all firing), and, outside
/// BenchmarkDotNet (<c>horde-run N</c>), whole runs to wave 40 by the veteran reference player.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HordeBench
{
    public const int Wave = 40;

    private HeadlessBattle late = null!;

    [GlobalSetup(Target = nameof(OneStepOfWave40))]
    public void SetUp() => late = Wave40();

    [Benchmark]
    public void OneStepOfWave40() => late.Steps(1);

    /// <summary>A horde run held in wave 40 with its capped crowd of invaders that barely move and cannot die.</summary>
    public static HeadlessBattle Wave40()
    {
        var battle = HeadlessBattle.StartHorde(1, HordePlayer.Veteran.Profile);
        var horde = battle.Horde!;
        battle.Resources.Gold = 1_000_000;
        for (var k = 2; k <= Wave; k++) horde.levelHorde.SetNextWave(k);
        horde.Wave = Wave + 1;
        // Hold the controller: no more waves, only the battle in front of it.
        horde.SetGoNow();
        horde.myState = LevelState.None;
        battle.Steps(2);

        var factory = AmmoFactory.Instance!;
        factory.UpgradeAmmoFactory();
        factory.UpgradeAmmoFactory();
        BattleCrowd.ArmTowers(battle, BattleCrowd.Tiles(battle), settleSteps: 1, upgrades: 2);

        var road = horde.WayPoints.Select(p => p.Position).ToArray();
        var count = horde.levelHorde.MaxValues.MaxEnemies - 1;
        BattleCrowd.HoldInvaders(battle, count, i =>
        {
            var enemy = horde.SpawnEnemyInstance((EnemyType)(i % 4))!.GetComponent<EnemyController>()!;
            BattleCrowd.PlaceAlong(enemy, road, (i + 0.5f) / count);
            return enemy;
        });
        battle.Steps(50);
        return battle;
    }

    /// <summary>Whole runs to wave 40 (the village cannot fall), printing each run's speed-up and the median.</summary>
    public static void Runs(int count)
    {
        var speeds = new List<double>();
        for (var run = 1; run <= count; run++)
        {
            var battle = HeadlessBattle.StartHorde(run, HordePlayer.Veteran.Profile);
            battle.Resources.VillageHealth = 1e9f;
            var player = new ReferencePlayer(battle, HordePlayer.Veteran.Style);
            var clock = Stopwatch.StartNew();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var start = battle.GameTime;
            using (battle.Engine.Enter())
            {
                while (battle.Horde!.Wave <= Wave)
                {
                    player.Act();
                    battle.Engine.Step(10, HeadlessBattle.Step);
                }
            }
            clock.Stop();
            var used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            var game = battle.GameTime - start;
            var speed = game / clock.Elapsed.TotalSeconds;
            speeds.Add(speed);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "run {0}: {1:0} s of game time to wave {2} in {3:0.00} s: {4:0}x real time ({5:0}x per processor second)",
                run, game, Wave, clock.Elapsed.TotalSeconds, speed, used > 0 ? game / used : 0));
        }
        speeds.Sort();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "median {0:0}x real time over {1} runs", speeds[speeds.Count / 2], count));
    }

}
