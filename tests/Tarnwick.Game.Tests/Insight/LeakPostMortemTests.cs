using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Insight;
using Tarnwick.Game.Tests.Replay;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Insight;

public class LeakPostMortemTests
{
    // Scenario: a seeded battle on a level with two roads; every invader on the first road falls at once, so
    // only the second road leaks. Expected: when the next wave comes, the report opens without pausing, names
    // the second road and not the first, counts the leakers, and closes on its button (pressed by pointer);
    // its coverage button shows the coverage map.
    [Fact]
    public void Leaks_on_the_second_road_only_are_reported_on_that_road()
    {
        using var game = new TestGame().UntilMainMenu();
        game.Manager.NextBattleSeed = 5;
        var window = game.StartCampaignLevel(CampaignLevel.Level_11, Difficulty.Easy);
        var player = new PointerPlayer(game.Engine);
        if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
        var level = game.Engine.Scene.Get<LevelManager>()!;
        Assert.True(level.WayPoints_2.Count > 0);
        var report = game.Engine.Scene.Get<LeakPostMortem>()!;
        player.Key(Key.G);
        for (var i = 0; i < 20000 && report.Report == null; i++)
        {
            foreach (var e in game.Engine.FindObjectsOfType<EnemyController>())
                if (LeakPostMortem.RoadOf(level, e) == 1 && !e.isKilled) { e.Enemy.Health = 0; e.HealthUpdate(); }
            if (i % 600 == 0) player.Key(Key.G);
            player.Step(1);
        }

        Assert.NotNull(report.Report);
        Assert.All(report.ReportedLeaks, l => Assert.Equal(2, l.Road));
        Assert.NotEmpty(report.ReportedLeaks);
        Assert.Contains("the second road", report.Report);
        Assert.DoesNotContain("on the first road", report.Report);
        Assert.Contains("Least covered", report.Report);

        player.Step(2);
        var panel = game.Engine.FindObjectsOfType<PostMortemPanel>().Single();
        Assert.True(panel.panel!.ActiveInHierarchy);
        Assert.Equal(report.Report, panel.text!.Content);
        Assert.True(game.Engine.Clock.TimeScale > 0, "the report does not pause the battle");

        Assert.True(player.Press(panel.coverageButton!.GameObject));
        Assert.True(game.Engine.Scene.Get<CoverageMap>()!.Visible);
        Assert.False(panel.panel.ActiveInHierarchy);
    }

    // Scenario: invaders get through on Level 2 (Hard, waves called in at once) with no tower built, or with
    // one Arrow Tower by the road's entry. Expected: with no tower the report does not speak of a "last
    // tower's range" the invaders never met; with the tower it gives their health on leaving its range.
    [Theory]
    [InlineData(false, "without coming into any tower's range")]
    [InlineData(true, "leaving the last tower's range with")]
    public void The_report_speaks_of_a_towers_range_only_when_the_leakers_met_one(bool tower, string expected)
    {
        using var game = new TestGame().UntilMainMenu();
        game.Manager.NextBattleSeed = 3;
        var window = game.StartCampaignLevel(CampaignLevel.Level_2, Difficulty.Hard);
        var player = new PointerPlayer(game.Engine);
        if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
        if (tower) Assert.True(player.Build(player.Tiles()[0], (int)TowerName.Arrow));
        var report = game.Engine.Scene.Get<LeakPostMortem>()!;
        player.Key(Key.G);
        for (var i = 0; i < 20000 && report.Report == null; i++)
        {
            if (i % 600 == 0) player.Key(Key.G);
            player.Step(1);
        }

        Assert.NotNull(report.Report);
        Assert.Contains(expected, report.Report);
        Assert.Equal(tower, report.ReportedLeaks.Any(l => l.MetATower));
    }
}
