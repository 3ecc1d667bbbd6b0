using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarnwick.Balance;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Host;

namespace Tarnwick.Bench;

/// <summary>
/// The battle's cost: one fixed step of the last campaign map with 500 invaders spread along both roads and
/// 20 towers of every kind firing at them, and a whole Level_15 on Hard played by the reference player.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleStepBench
{
    public const int Invaders = 500;
    public const int TowerCount = 20;

    private HeadlessBattle crowd = null!;

    [GlobalSetup(Target = nameof(OneStepWith500InvadersAnd20Towers))]
    public void SetUpCrowd() => crowd = CrowdedBattle(Invaders, TowerCount);

    [Benchmark]
    public void OneStepWith500InvadersAnd20Towers() => crowd.Steps(1);

    [Benchmark]
    public float WholeLevel15OnHard() => BalanceRun.Play(CampaignLevel.Level_15, Difficulty.Hard).GameSeconds;

    /// <summary>
    /// Level_15 with its countdown held, every tile built (and a few more tiles beside the roads), towers at
    /// their top level with ammunition that does not run out, and invaders that barely move and cannot die,
    /// so every step has the same crowd to track and shoot at.
    /// </summary>
    public static HeadlessBattle CrowdedBattle(int invaders, int towerCount)
    {
        var battle = HeadlessBattle.Start(CampaignLevel.Level_15, Difficulty.Medium);
        battle.Level!.WaveTimer = float.MaxValue;
        battle.Resources.Gold = 1_000_000;
        battle.Steps(2);

        var holder = battle.LevelObject.Find("Tiles")!;
        var template = holder.GetComponent<LevelTiles>()!.tileTemplate!;
        var road = battle.Map.Path1;
        for (var i = holder.Children.Count; i < towerCount; i++)
        {
            var leg = i % (road.Count - 1);
            var spot = Vector2.Lerp(road[leg], road[leg + 1], 0.5f) + new Vector2(0f, 1.2f);
            battle.Engine.Instantiate(template, spot, holder).SetActive(true);
        }
        battle.Steps(1);

        BattleCrowd.ArmTowers(battle, BattleCrowd.Tiles(battle).Take(towerCount).ToList(), settleSteps: 1, upgrades: 2);

        var paths = new[] { battle.Level.WayPoints, battle.Level.WayPoints_2 }.Where(p => p.Count > 1).ToArray();
        BattleCrowd.HoldInvaders(battle, invaders, i =>
        {
            var path = paths[i % paths.Length];
            var enemy = battle.Level.SpawnEnemyInstance((EnemyType)(i % 4), path[0], path).GetComponent<EnemyController>()!;
            BattleCrowd.PlaceAlong(enemy, path.Select(p => p.Position).ToArray(), (i / paths.Length + 0.5f) / ((invaders + paths.Length - 1) / paths.Length));
            return enemy;
        });
        battle.Steps(50);
        return battle;
    }

}
