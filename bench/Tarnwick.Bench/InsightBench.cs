using BenchmarkDotNet.Attributes;
using Tarnwick.Game.Insight;
using Tarnwick.Host;
using Tarnwick.Platform;

namespace Tarnwick.Bench;

/// <summary>
/// What the coverage map, the ammunition forecast and the leak report cost a battle step, side by side: the
/// crowded Level_15 step without them, and with them all on and the map shown.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class InsightBench
{
    private HeadlessBattle without = null!;
    private HeadlessBattle with = null!;

    [GlobalSetup]
    public void SetUp()
    {
        without = BattleStepBench.CrowdedBattle(BattleStepBench.Invaders, BattleStepBench.TowerCount);
        foreach (var c in without.LevelObject.GetComponents<Component>())
            if (c is CoverageMap or AmmoForecast or LeakPostMortem) without.Engine.DestroyImmediate(c);

        with = BattleStepBench.CrowdedBattle(BattleStepBench.Invaders, BattleStepBench.TowerCount);
        var level = with.LevelObject;
        var map = level.GetComponent<CoverageMap>() ?? level.AddComponent<CoverageMap>();
        if (level.GetComponent<AmmoForecast>() == null) level.AddComponent<AmmoForecast>();
        if (level.GetComponent<LeakPostMortem>() == null) level.AddComponent<LeakPostMortem>();
        map.SetVisible(true);
        with.Steps(2);
    }

    [Benchmark(Baseline = true)]
    public void StepWithout() => without.Steps(1);

    [Benchmark]
    public void StepWithCoverageForecastAndReport() => with.Steps(1);
}
