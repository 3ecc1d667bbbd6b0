using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Arena.ArenaFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>The arena controller: who wins, what a win pays and shows, and when it reaches the disk.</summary>
public class ArenaManagerTests
{
    private static GameMenuWindowViewController Window => GUIManager.GameWindow!;

    /// <summary>Runs the schedule with Go-now pressed until only the last enemy of the last wave is left.</summary>
    private static EnemyController UntilLastEnemy(TestGame g, ArenaManager controller)
    {
        ResourcesManager.Instance!.VillageHealth = 100000;
        var level = controller.Level!;
        Assert.True(g.Engine.RunUntil(() =>
        {
            if (controller.GoNowInteractable) controller.SetGoNow();
            return level.CurrentWaveIndex == level.Waves.Count - 1 && !level.CurrentWave.HasGroups()
                && controller.EnemiesWaiting == 0 && controller.enemiesRemaining == 1;
        }, 80000), "the last enemy never came");
        return g.Engine.FindObjectsOfType<EnemyController>().Single(e => !e.isKilled);
    }

    // Scenario: the last invader of the last wave walks into the village. Expected: with health to spare it is
    // a win paid once; when that invader takes the village's last health it is a loss, and nothing is paid,
    // recorded or written, although the controller then sits in its Start state with no wave left.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_invader_reaching_the_village_wins_only_if_the_village_still_stands(bool villageFalls)
    {
        using var g = Menu();
        var controller = StartArena(g, ArenaBundle.Whack_A_Vannik);
        var medallions = g.Manager.UserGame!.Medallions;
        var last = UntilLastEnemy(g, controller);
        var resources = ResourcesManager.Instance!;
        resources.VillageHealth = villageFalls ? resources.VillageHealthLost + last.Enemy.DamageToOrc : 100000;
        var written = File.Exists(g.ProfilePath) ? File.ReadAllText(g.ProfilePath) : null;

        Assert.True(g.Engine.RunUntil(() => controller.CurrentState == LevelState.None, 20000));
        var record = g.Manager.UserGame.ProgressArena.Levels[(int)ArenaBundle.Whack_A_Vannik];
        if (villageFalls)
        {
            Assert.IsType<LoseArenaView>(Window.CurrentView);
            Assert.False(record.IsCleared);
            Assert.Equal(medallions, g.Manager.UserGame.Medallions);
            Assert.Equal(0, controller.MedallionsPaid);
            Assert.Equal(written, File.Exists(g.ProfilePath) ? File.ReadAllText(g.ProfilePath) : null);
        }
        else
        {
            Assert.IsType<WinArenaIntermediate>(Window.CurrentView);
            Assert.True(record.IsCleared);
            Assert.Equal(medallions + 5, g.Manager.UserGame.Medallions);
        }
    }

    // The first win shows what the challenge's reward paid, not a fixed five; a cleared challenge pays and shows 3.
    [Theory]
    [InlineData(7, false, 7)]
    [InlineData(2, false, 2)]
    [InlineData(7, true, 3)]
    public void A_win_shows_exactly_what_it_paid_and_pays_it_once(byte reward, bool cleared, int paid)
    {
        using var g = Menu();
        g.Manager.UserGame!.ProgressArena.Levels[(int)ArenaBundle.GiantVanniks].IsCleared = cleared;
        var controller = StartArena(g, ArenaBundle.GiantVanniks);
        controller.ArenaReward.Stars = reward;
        var before = g.Manager.UserGame.Medallions;
        controller.enemiesRemaining = 0;
        controller.CurrentState = LevelState.Finish;
        g.Engine.Step(3);
        controller.SaveProgress();

        Assert.Equal(before + paid, g.Manager.UserGame.Medallions);
        var between = Assert.IsType<WinArenaIntermediate>(Window.CurrentView);
        Assert.Equal("+" + paid, between.medallionText!.Content);
        var saved = g.Manager.OfflineUser();
        Assert.Equal(before + paid, saved.Medallions);
        Assert.True(saved.ProgressArena.Levels[(int)ArenaBundle.GiantVanniks].IsCleared);
        Assert.True(g.Engine.RunUntil(() => Window.CurrentView is WinArenaView, 600));
        Assert.Equal("+" + paid, ((WinArenaView)Window.CurrentView!).medallionText!.Content);
    }

    [Fact]
    public void With_a_second_road_every_release_sends_two_invaders_and_both_are_counted()
    {
        using var g = Menu();
        // A second road on the challenge's template, beside the first.
        var template = g.Manager.arenaModeTemplates[(int)ArenaBundle.InvisibleVanniks]!;
        var first = template.Children.First(c => c.Tag == Tags.Waypoints);
        var second = g.Engine.CreateObject("Path2", template);
        second.Tag = Tags.Waypoints2;
        foreach (var point in first.Children)
            g.Engine.CreateObject(point.Name, second).Transform.LocalPosition = point.Transform.LocalPosition + new System.Numerics.Vector2(0, -0.5f);
        var controller = StartArena(g, ArenaBundle.InvisibleVanniks);
        Assert.NotEmpty(controller.WayPoints_2);
        controller.SetGoNow();
        var firstGroup = controller.Level!.Waves[0].EnemiesGroup[0].Count;
        Assert.True(g.Engine.RunUntil(() => controller.EnemiesWaiting == 0 && controller.CurrentState == LevelState.Start, 5000));
        Assert.Equal(2 * firstGroup, g.Engine.FindObjectsOfType<EnemyController>().Count);
        Assert.Equal(2 * firstGroup, controller.enemiesRemaining);
    }

    [Fact]
    public void Every_run_starts_from_the_file_so_a_restart_forgets_what_the_last_run_changed()
    {
        using var g = Menu();
        var controller = StartArena(g, ArenaBundle.LittleVanniks);
        controller.Level!.Gold = 1;
        controller.Level.Waves.Clear();
        g.Manager.RestartCurrentLevel();
        g.Engine.Step(3);
        var fresh = ArenaManager.Instance!;
        Assert.NotSame(controller, fresh);
        var file = Tarnwick.Platform.Storage.JsonRecord.Deserialize<LevelMapArena>(
            Tarnwick.Game.Tests.Data.ShippedResources.Read($"JSON/LevelsArena/{ArenaBundle.LittleVanniks}.json"));
        Assert.Equal(file.Gold, fresh.Level!.Gold);
        Assert.Equal(ResourcesManager.Instance!.Gold, fresh.Level.Gold);
        Assert.NotEmpty(fresh.Level.Waves);
    }

    // The arena button belongs to the battle screen, which a restart keeps: a restarted level's power must
    // leave it one listener, or pressing it also runs the destroyed power (and listeners pile up).
    [Theory]
    [InlineData(ArenaBundle.LittleVanniks)]
    [InlineData(ArenaBundle.Whack_A_Vannik)]
    [InlineData(ArenaBundle.InvisibleVanniks)]
    public void A_restart_leaves_the_arena_button_one_listener_and_pressing_it_logs_no_error(ArenaBundle bundle)
    {
        using var g = Menu();
        StartArena(g, bundle);
        var toggle = g.Engine.Scene.Get<ArenaSpellModel>()!.ToggleSpell!;
        var before = toggle.OnValueChanged.ListenerCount;
        for (var i = 0; i < 2; i++)
        {
            g.Manager.RestartCurrentLevel();
            g.Engine.Step(3);
        }

        Assert.Same(toggle, g.Engine.Scene.Get<ArenaSpellModel>()!.ToggleSpell);
        Assert.Equal(before, toggle.OnValueChanged.ListenerCount);
        var errors = g.Log.Lines.Count(l => l.Contains("couldn't be started"));
        toggle.IsOn = true;
        g.Engine.Step(3);
        Assert.Equal(errors, g.Log.Lines.Count(l => l.Contains("couldn't be started")));
    }
}
