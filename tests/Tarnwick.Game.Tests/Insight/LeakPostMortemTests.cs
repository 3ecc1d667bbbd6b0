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
}
