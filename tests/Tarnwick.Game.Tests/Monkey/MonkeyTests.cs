using Xunit.Abstractions;

namespace Tarnwick.Game.Tests.Monkey;

/// <summary>The seeded random-action run over the whole game: the seeds of the normal run, or those the environment names.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<int> SeedRows()
    {
        var rows = new TheoryData<int>();
        foreach (var seed in MonkeySettings.Seeds()) rows.Add(seed);
        return rows;
    }

    [Theory]
    [MemberData(nameof(SeedRows))]
    public void A_seeded_run_plays_all_its_actions_without_a_fault(int seed)
    {
        var run = MonkeyRun.ForSeed(seed, MonkeySettings.Actions());
        var report = Monkey.Play(run);
        output.WriteLine($"{run}: {report}");
        Assert.Equal(run.Actions, report.Actions);
    }
}
