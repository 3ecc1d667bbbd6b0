using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Battle.BattleFixture;

namespace Tarnwick.Game.Tests.Battle;

public class LevelManagerTests
{
    [Fact]
    public void First_delivery_comes_in_the_first_step_after_the_first_countdown()
    {
        // Scenario: Easy (20 ammunition every 4 s), no ammo factory, countdown 2 s, nobody presses Go-now.
        // Expected: no enemy and no delivery during the countdown; the countdown ends by itself, the
        // delivery comes in the very next step, the next one 4 s later.
        var battle = new BattleFixture().Start(Map(2f, 10, Wave(0.1f, Group(elves: 3, spawnTimer: 2f))), Difficulty.Easy, Layout() with { HasFactory = false });
        var ammo = battle.Resources.Ammo;
        battle.Seconds(1.9f);
        Assert.Equal(ammo, battle.Resources.Ammo);
        Assert.Empty(battle.Enemies);
        Assert.True(battle.Hud.GoNowInteractable);

        battle.Until(() => !battle.Level.GoNowInteractable, 0.2f);
        Assert.Equal(ammo, battle.Resources.Ammo);
        Assert.False(battle.Hud.GoNowInteractable);
        battle.Steps(1);
        Assert.Equal(ammo + 20, battle.Resources.Ammo);

        battle.Seconds(3.9f);
        Assert.Equal(ammo + 20, battle.Resources.Ammo);
        battle.Seconds(0.2f);
        Assert.Equal(ammo + 40, battle.Resources.Ammo);
    }

    [Fact]
    public void Go_now_starts_the_wave_at_once_and_the_next_countdown_waits_for_the_last_enemy()
    {
        // Scenario: Hard (10 ammunition a delivery), no factory, countdown 30 s; Go-now pressed at 0.5 s;
        // the wave's one elf is killed at 3 s.
        // Expected: the elf walks out long before 30 s; delivery starts right after Go-now; the second
        // wave's countdown starts only once the elf is dead, with the counter at 2/2.
        var battle = new BattleFixture().Start(
            Map(30f, 10, Wave(0.1f, Group(elves: 1)), Wave(0.1f, Group(grinders: 1))), Difficulty.Hard, Layout() with { HasFactory = false });
        battle.Seconds(0.5f);
        var ammo = battle.Resources.Ammo;
        battle.Level.SetGoNow();
        battle.Steps(1);
        Assert.Equal(ammo + 10, battle.Resources.Ammo);
        battle.Until(() => battle.Enemies.Count == 1, 1f);
        Assert.Equal(1, battle.Level.enemiesRemaining);

        battle.Seconds(2f);
        Assert.False(battle.Level.GoNowInteractable);
        Assert.Equal(1, battle.Level.Wave);
        battle.KillAll();
        battle.Until(() => battle.Level.GoNowInteractable, 0.5f);
        Assert.Equal(2, battle.Level.Wave);
        Assert.Equal("2/2", battle.Hud.WaveText);
        Assert.Equal(30f, battle.Level.WaveTimer, 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_won_level_shows_every_wave_done_on_the_counter(int waves)
    {
        // Scenario: a level of one, two or four waves of one elf each, won.
        // Expected: the counter ends at "n/n", not one wave short of the total.
        var battle = new BattleFixture();
        battle.Start(Map(0.1f, 10, [.. Enumerable.Range(0, waves).Select(_ => Wave(0.1f, Group(elves: 1)))]), Difficulty.Easy);
        battle.WinLevel();
        Assert.Equal($"{waves}/{waves}", battle.Hud.WaveText);
    }

    [Theory]
    [InlineData(6f, 6f)]
    [InlineData(0f, 30f)]
    public void The_countdown_after_a_cleared_wave_is_the_levels_own_and_older_files_keep_the_first(float nextWaveTimer, float expected)
    {
        // Scenario: a first countdown of 30 s, a file giving 6 s (or nothing, as older files do) for the
        // countdowns after a cleared wave; Go-now at once, the wave's elf killed.
        // Expected: the first countdown is 30 s; the next one starts at its own length and ends by itself,
        // releasing the second wave.
        var map = Map(30f, 10, Wave(0.1f, Group(elves: 1)), Wave(0.1f, Group(grinders: 1)));
        map.NextWaveTimer = nextWaveTimer;
        var battle = new BattleFixture().Start(map, Difficulty.Easy, Layout() with { HasFactory = false });
        Assert.InRange(battle.Level.WaveTimer, 29.9f, 30f);

        battle.Level.SetGoNow();
        battle.Until(() => battle.Enemies.Count == 1, 1f);
        battle.KillAll();
        battle.Until(() => battle.Level.GoNowInteractable, 0.5f);
        Assert.Equal(expected, battle.Level.WaveTimer, 0.05f);

        battle.Seconds(expected - 0.2f);
        Assert.True(battle.Level.GoNowInteractable);
        battle.Until(() => !battle.Level.GoNowInteractable, 0.4f);
        battle.Until(() => battle.Enemies.Count == 1, 1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Go_now_pressed_as_the_last_wave_ends_does_not_keep_the_level_from_ending(int stepsAfterTheLastKill)
    {
        // Scenario: one wave of one elf; it is killed; Go-now is pressed 0, 1 or 2 steps after the step
        // in which the wave ends (the level is then finishing).
        // Expected: no countdown is offered after the last wave, the press changes nothing and the win view opens.
        var battle = new BattleFixture().Start(Map(1f, 10, Wave(0.1f, Group(elves: 1))), Difficulty.Easy, Layout() with { HasFactory = false });
        battle.Level.SetGoNow();
        battle.Until(() => battle.Enemies.Count == 1, 2f);
        battle.KillAll();
        battle.Until(() => battle.Level.currentState is LevelState.Finish or LevelState.GameOver or LevelState.None, 1f);
        battle.Steps(stepsAfterTheLastKill);
        Assert.False(battle.Level.GoNowInteractable);
        Assert.False(battle.Hud.GoNowInteractable);

        battle.Level.SetGoNow();
        battle.Until(() => battle.Level.currentState == LevelState.None, 1f);
        battle.Steps(5);
        Assert.Equal(LevelState.None, battle.Level.currentState);
        Assert.Equal((int)GameViewsEnums.WinIntermediate, battle.Window.curreViewID);
        Assert.Equal(1, battle.Profile.ProgressCampain.Levels[(int)CampaignLevel.Level_2].Stars);
    }

    [Fact]
    public void Two_paths_release_every_enemy_twice_and_count_both()
    {
        // Scenario: a twin-road map, one group of 2 elves and 1 grinder, Go-now at once.
        // Expected: 6 enemies announced, 3 on each road.
        var battle = new BattleFixture().Start(Map(5f, 10, Wave(0.1f, Group(elves: 2, grinders: 1, spawnTimer: 0.2f))), Difficulty.Easy, Layout(twinRoads: true));
        battle.Level.SetGoNow();
        battle.Steps(2);
        Assert.Equal(6, battle.Level.enemiesRemaining);
        battle.Until(() => battle.Enemies.Count == 6, 2f);
        Assert.Equal(3, battle.Enemies.Count(e => e.Waypoints[0] == battle.Level.WayPoints[0]));
        Assert.Equal(3, battle.Enemies.Count(e => e.Waypoints[0] == battle.Level.WayPoints_2[0]));
        // Each starts at minus its road's length and gains its speed per step.
        var lengths = new[] { 2 + MathF.Sqrt(20), 6f };
        Assert.All(battle.Enemies, e =>
        {
            var length = lengths[e.Waypoints[0] == battle.Level.WayPoints[0] ? 0 : 1];
            Assert.InRange(e.Distance, -length - 0.01f, -length + 1.1f);
        });
    }

    [Fact]
    public void A_group_is_spaced_by_the_spawn_timer_of_the_group_after_it()
    {
        // Scenario: group A of 2 elves (own timer 1.0 s), then group B of 2 grinders (timer 0.4 s).
        // Expected: the elves come 0.4 s apart (group B's timer); the grinders 0.4 s apart (their own, last group).
        var battle = new BattleFixture().Start(
            Map(1f, 10, Wave(0.5f, Group(elves: 2, spawnTimer: 1.0f), Group(grinders: 2, spawnTimer: 0.4f))), Difficulty.Easy);
        battle.Level.SetGoNow();
        var times = new Dictionary<EnemyController, float>();
        battle.Until(() =>
        {
            foreach (var e in battle.Enemies) times.TryAdd(e, battle.Engine.Clock.FixedTime);
            return times.Count == 4;
        }, 10f);
        var elves = times.Where(p => p.Key.Type == EnemyType.Elf).Select(p => p.Value).Order().ToArray();
        var grinders = times.Where(p => p.Key.Type == EnemyType.Grinder).Select(p => p.Value).Order().ToArray();
        Assert.Equal(0.4f, elves[1] - elves[0], 0.03f);
        Assert.Equal(0.4f, grinders[1] - grinders[0], 0.03f);
    }

    [Theory]
    [InlineData(EnemyType.Elf, 1, 0, 0)]
    [InlineData(EnemyType.Grinder, 0, 1, 0)]
    [InlineData(EnemyType.Paladin, 0, 0, 1)]
    [InlineData(EnemyType.Ram, 0, 0, 0)]
    public void A_kill_pays_its_gold_and_counts_only_elves_grinders_and_paladins(EnemyType type, int elves, int grinders, int paladins)
    {
        var battle = new BattleFixture();
        battle.Profile.ProgressCampain.ElfsSlayer = 7;
        battle.Start(Map(0.1f, 10, Wave(0.1f, Group(elves: type == EnemyType.Elf ? 1 : 0, grinders: type == EnemyType.Grinder ? 1 : 0,
            paladins: type == EnemyType.Paladin ? 1 : 0, rams: type == EnemyType.Ram ? 1 : 0))), Difficulty.Easy);
        battle.Until(() => battle.Enemies.Count == 1, 2f);
        var gold = battle.Resources.Gold;
        battle.KillAll();
        Assert.Equal(gold + 10, battle.Resources.Gold);
        Assert.Equal(7 + elves, battle.Level.elfsSlayer);
        Assert.Equal(grinders, battle.Level.grindersSplayer);
        Assert.Equal(paladins, battle.Level.paladinsSlayer);
        Assert.Equal(0, battle.Level.enemiesRemaining);
    }

    [Fact]
    public void An_achievements_listener_that_joins_after_the_level_starts_hears_both_builds_and_kills()
    {
        var battle = new BattleFixture();
        battle.Manager.Towers = TowerFixture.TestTowers();
        battle.Start(Map(0.1f, 10, Wave(0.1f, Group(elves: 1))), Difficulty.Easy);
        var listener = battle.Engine.CreateObject("Feats").AddComponent<RecordingAchievements>();
        battle.Engine.Instantiate(Scenes.TowerTemplates.Build(battle.Engine, TowerName.Arrow), battle.LevelObject);
        battle.Until(() => battle.Enemies.Count == 1, 2f);
        battle.KillAll();
        Assert.Contains(AchievementName.builder, listener.Events);
        Assert.Contains(AchievementName.elfSlayer, listener.Events);
    }

    [Fact]
    public void Medallions_follow_the_best_difficulty_and_choose_the_end_view()
    {
        // Scenario: the same level won on Easy, then Hard, then Medium, with one profile.
        // Expected: 1 then 5 more medallions, each shown on the intermediate win view; Medium after Hard
        // pays nothing and opens the plain win view. Stars end at 3; each win saves once.
        var first = new BattleFixture();
        var profile = first.Profile;
        profile.ProgressCampain.MaxLevelUnlocked = 2;
        var medallions = profile.Medallions;

        var runs = new[] { (Difficulty.Easy, 1, GameViewsEnums.WinIntermediate), (Difficulty.Hard, 5, GameViewsEnums.WinIntermediate), (Difficulty.Medium, 0, GameViewsEnums.WinCampaignView) };
        foreach (var (difficulty, earned, view) in runs)
        {
            var battle = new BattleFixture(profile);
            battle.Start(Map(0.1f, 10, Wave(0.1f, Group(elves: 1)), Wave(0.1f, Group(elves: 1))), difficulty);
            battle.WinLevel();
            Assert.Equal(medallions + earned, profile.Medallions);
            medallions = profile.Medallions;
            Assert.Equal(earned == 0 ? [] : [earned], battle.MedallionView.Numbers);
            Assert.Equal((int)view, battle.Window.curreViewID);
            Assert.Equal(1, battle.Store.Saves);
            Assert.Equal("2/2", battle.Hud.WaveText);
        }

        Assert.Equal(3, profile.ProgressCampain.Levels[(int)CampaignLevel.Level_2].Stars);
        Assert.Equal(3, profile.ProgressCampain.MaxLevelUnlocked);
    }

    [Fact]
    public void A_win_hands_out_the_level_towers_and_spells_and_keeps_higher_ranks()
    {
        var battle = new BattleFixture();
        var progress = battle.Profile.ProgressCampain;
        progress.Towers[0].Rank = 3;
        progress.Spells[1].Rank = 3;
        var layout = Layout() with
        {
            Towers = [new() { Rank = 2 }, new() { Rank = 2 }, new(), new()],
            Spells = [.. LevelManager.DefaultSpells().Select((s, i) => { s.IsUnlocked = i < 2; return s; })],
        };
        battle.Start(Map(0.1f, 10, Wave(0.1f, Group(elves: 1))), Difficulty.Easy, layout);
        battle.WinLevel();
        Assert.Equal([3, 2, 0, 0], progress.Towers.Select(t => (int)t.Rank));
        Assert.Equal([1, 3, 0, 0], progress.Spells.Select(s => (int)s.Rank));
        Assert.Equal(1, progress.ElfsSlayer);
    }

    [Fact]
    public void A_village_that_falls_with_the_last_enemy_is_a_loss_and_records_nothing()
    {
        // Scenario: one wave, one elf, village health 1, no waits between groups. The elf is put on the gate
        // so that it escapes in a step after which the controller is back in Start: it leaves the remaining
        // count and takes the village's last point in that step, and the next step ends the last wave.
        // Expected: the lose view opens; no stars, medallions, unlock or kill totals are recorded and
        // nothing is saved.
        var battle = new BattleFixture();
        var profile = battle.Profile;
        profile.ProgressCampain.MaxLevelUnlocked = 2;
        var medallions = profile.Medallions;
        battle.Start(Map(0.1f, 1, Wave(0f, Group(elves: 1, spawnTimer: 0f))), Difficulty.Easy);
        battle.Until(() => battle.Enemies.Count == 1 && battle.Level.currentState == LevelState.Spawn, 2f);
        var elf = battle.Enemies[0];
        elf.EnemyRigidbody!.MovePosition(battle.LevelObject.Find("Village")!.Transform.Position);
        battle.Steps(1);
        Assert.Equal(LevelState.Start, battle.Level.currentState);
        Assert.True(battle.Resources.IsGameOver());
        Assert.Equal(0, battle.Level.enemiesRemaining);

        battle.Steps(1);
        Assert.Equal(LevelState.Finish, battle.Level.currentState);
        battle.Until(() => battle.Level.currentState == LevelState.None, 1f);
        Assert.Equal((int)GameViewsEnums.LoseCampaignView, battle.Window.curreViewID);
        Assert.Equal(0, profile.ProgressCampain.Levels[(int)CampaignLevel.Level_2].Stars);
        Assert.Equal(medallions, profile.Medallions);
        Assert.Equal(2, profile.ProgressCampain.MaxLevelUnlocked);
        Assert.Equal(0, profile.ProgressCampain.ElfsSlayer);
        Assert.Equal(0, battle.Store.Saves);
        Assert.Empty(battle.MedallionView.Numbers);
    }

    [Fact]
    public void An_escape_costs_the_village_and_removes_the_enemy_once()
    {
        // Scenario: village health 10, one elf walks the whole road.
        // Expected: the village loses 1 once, the elf is gone, the count is 0, the escape paid no gold and slew nobody.
        var battle = new BattleFixture().Start(Map(0.1f, 10, Wave(0.1f, Group(elves: 1)), Wave(5f, Group(elves: 1))), Difficulty.Easy);
        battle.Until(() => battle.Enemies.Count == 1, 1f);
        var gold = battle.Resources.Gold;
        battle.Until(() => battle.Enemies.Count == 0, 10f);
        battle.Steps(5);
        Assert.Equal(1f, battle.Resources.VillageHealthLost);
        Assert.Equal(0.1f, battle.Hud.VillageHealth, 0.001f);
        Assert.Equal(gold, battle.Resources.Gold);
        Assert.Equal(0, battle.Level.enemiesRemaining);
        Assert.Equal(0, battle.Level.elfsSlayer);
    }

    [Fact]
    public void A_village_that_falls_mid_wave_opens_the_lose_view()
    {
        // Scenario: village health 1, two elves 0.2 s apart; the first one walks in.
        // Expected: lose view while the second is still on the road; nothing saved.
        var battle = new BattleFixture();
        battle.Start(Map(0.1f, 1, Wave(0.1f, Group(elves: 2, spawnTimer: 0.2f))), Difficulty.Easy);
        battle.Until(() => battle.Level.currentState == LevelState.None, 10f);
        Assert.Equal((int)GameViewsEnums.LoseCampaignView, battle.Window.curreViewID);
        Assert.Single(battle.Enemies);
        Assert.Equal(0, battle.Store.Saves);
    }

    [Fact]
    public void Winning_the_last_level_records_it_and_opens_the_closing_story_instead_of_a_view()
    {
        var battle = new BattleFixture();
        battle.Profile.ProgressCampain.MaxLevelUnlocked = 15;
        var view = battle.Window.curreViewID;
        battle.Start(Map(0.1f, 10, Wave(0.1f, Group(elves: 1))), Difficulty.Easy, Layout(level: CampaignLevel.Level_15));
        battle.WinLevel();
        Assert.True(battle.Hud.CampaignFinished);
        Assert.Equal(view, battle.Window.curreViewID);
        Assert.Equal(1, battle.Profile.ProgressCampain.Levels[14].Stars);
        Assert.True(battle.Store.Saves >= 1);
    }

    [Fact]
    public void Level_start_makes_the_tiles_and_the_managers_and_plays_at_normal_speed()
    {
        var battle = new BattleFixture().Start(Map(1f, 10, Wave(0.1f, Group(elves: 1))), Difficulty.Easy);
        battle.Steps(2);
        var tiles = battle.LevelObject.Find("Tiles")!.Children;
        Assert.Equal(["Tile0", "Tile1"], tiles.Select(t => t.Name));
        Assert.Equal(Layout().BuildTiles, tiles.Select(t => t.Transform.LocalPosition));
        Assert.NotNull(battle.Level.ManagersInstance);
        Assert.Equal(1f, battle.Engine.Clock.TimeScale);
        Assert.Equal([false, true, false], battle.Hud.SpeedOn);
        Assert.Equal("1/1", battle.Hud.WaveText);
        Assert.Equal(3, battle.Level.WayPoints.Count);
        Assert.Empty(battle.Level.WayPoints_2);
    }
}
