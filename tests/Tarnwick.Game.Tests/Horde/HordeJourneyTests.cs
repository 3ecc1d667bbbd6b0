/*
 * Plays horde runs through the menus, the battle window and the result view, and compares what the
 * player reads with what the profile holds. The first test takes the full route and boots a second
 * game on the same folder; the others mostly set the game mode and call TryStartBattle to get into
 * battle sooner. A run opens under a hint that stops the clock, so it must be closed before time
 * passes. The wave counter stands one above the wave on the field, and records keep the counter
 * while screens show the wave.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Horde;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Horde;

/// <summary>A whole horde run from a new profile, through the real views, and what is on disk after a restart.</summary>
public class HordeJourneyTests
{
    /// <summary>
    /// Leaves out invaders already killed or on their way to destruction, which the engine may
    /// still find. The list is a snapshot, so damaging its members does not disturb the loop over
    /// it.
    /// </summary>
    private static List<EnemyController> Alive(TestGame g) =>
        g.Engine.FindObjectsOfType<EnemyController>().Where(e => !e.isKilled && !e.GameObject.IsBeingDestroyed).ToList();

    [Fact]
    public void A_new_player_runs_the_horde_from_the_main_menu_to_the_result_and_keeps_it_after_a_restart()
    {
        // Scenario: mode choice → Horde → story → horde map → drums of war → to war; the player holds ten waves
        // (every invader struck down as it comes, go-now pressed), then lets the horde through until the village
        // falls. Expected: growing waves, the result view with points, wave, invaders and 5 medallions, then the
        // main menu; a new start of the program finds the medallions, the records and the story seen.
        var dir = Directory.CreateTempSubdirectory("tarnwick-horde-").FullName;
        try
        {
            // Declared outside both games, because the second one is checked against what the
            // first one's result showed.
            int points, waves, invaders, medallions;
            using (var g = Menu(dataDir: dir))
            {
                var before = g.Manager.UserGame!.Medallions;
                ChooseMode(g, v => v.hordeModeToggle!);
                Assert.True(Stories.storyHorde.IsOpen);
                Stories.storyHorde.skipButton!.Click();
                g.Engine.Step(1);
                var map = Assert.IsType<MapHordeModeView>(CampaignMenu.CurrentView);
                Assert.True(map.hordeMap!.ActiveSelf && map.ButtomPanel!.ActiveSelf);
                map.theDrumsOfWarButton.Click();
                var start = Assert.IsType<DifficultyHordeModeView>(CampaignMenu.CurrentView);
                start.playButton.Click();
                g.Engine.Step(2);

                Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
                var horde = g.Manager.currentLevel!.GetComponent<HordeManager>()!;
                var window = GUIManager.ShowGameWindow()!;
                // The horde's hint opens with the run; the player reads it and goes on.
                Assert.True(window.NotificationPanel!.ActiveSelf);
                // The clock stands still under the hint, so without this click no wave would come.
                window.ContinuuDescription.Click();
                var hud = (GameView)window.GetView((int)GameViewsEnums.GameView)!;
                Assert.True(hud.PointsObject!.ActiveSelf);

                var sizes = new List<int>();
                // Wave 1 has begun by now, so the list starts with wave 2. Ten entries therefore
                // mean that wave 11 was reached.
                horde.WaveStarted += _ => sizes.Add(horde.enemiesRemaining);
                // The condition is run again and again by the engine loop and also plays the
                // player's part; the run is over when the result view is current.
                Assert.True(g.Engine.RunUntil(() =>
                {
                    // Pressing is possible just during a wave's pause; cutting it short keeps the
                    // number of steps down.
                    if (hud.GoNowToggle!.Interactable && !hud.GoNowToggle.IsOn) hud.GoNowToggle.IsOn = true;
                    // The counter is one ahead, so 11 means wave 10 is on the field. From wave 11
                    // on nobody is struck down and the village loses health.
                    if (horde.Wave <= 11) foreach (var e in Alive(g)) e.Damage(100000);
                    return window.CurrentView is LoseHordeView;
                }, 200_000), "the village never fell");

                Assert.True(sizes.Count >= 10);
                Assert.True(sizes[^1] > sizes[0], "the waves did not grow: " + string.Join(",", sizes));
                var result = (LoseHordeView)window.CurrentView!;
                points = int.Parse(result.pointsText!.Content);
                waves = int.Parse(result.wavesText!.Content);
                invaders = int.Parse(result.invadersText!.Content);
                Assert.True(points > 0);
                Assert.InRange(waves, 11, 20);
                // The result names the wave on the field, not the counter: a run that ends with
                // the counter at 12 shows 11.
                Assert.Equal(horde.Wave - 1, waves);
                Assert.Equal(horde.invadersSlain, invaders);
                // Counters from 11 to 20 pay 5 medallions, so a fall in wave 11, with the counter
                // at 12, gives +5.
                Assert.Equal("+5", result.medallionsText!.Content);
                // The profile is new, so this run is also the best one.
                Assert.Equal(points.ToString(), result.bestScoreText!.Content);
                Assert.False(result.closeButton!.GameObject.ActiveSelf);
                Assert.False(hud.TopPanel!.ActiveSelf);
                // The reward is already in the profile when the result appears; leaving through
                // the main menu button is not what pays it.
                medallions = g.Manager.UserGame.Medallions;
                Assert.Equal(before + 5, medallions);

                result.mainMenuButton.Click();
                g.Engine.Step(2);
                Assert.Equal(Windows.MainMenuWindow, g.Gui.currWindow);
                Assert.Null(g.Manager.currentLevel);
            }

            // The first game is disposed by now, so these values can come from the disk alone.
            using (var again = new TestGame(dataDir: dir).UntilMainMenu())
            {
                var user = again.Manager.UserGame!;
                Assert.Equal(medallions, user.Medallions);
                Assert.True(user.HordeStorySeen);
                var best = user.ProgressHorde.HighPosition;
                // The stored score has to go through GetBijectiveValue before it can be compared,
                // here to six decimals.
                Assert.Equal(points, Security.GetBijectiveValue(best.Score), 6);
                // The record holds the counter, hence one more than the wave the result showed.
                Assert.Equal((waves + 1, invaders), (best.WavesSurvived, best.InvadersSlain));
                Assert.Equal(waves + 1, user.ProgressHorde.SeasonalPosition.WavesSurvived);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_horde_story_counts_as_seen_on_disk_as_soon_as_it_opens()
    {
        using var g = Menu();
        ChooseMode(g, v => v.hordeModeToggle!);
        Assert.True(Stories.storyHorde.IsOpen);
        // A player who quits now does not see it again.
        Assert.Contains("\"HordeStorySeen\":true", File.ReadAllText(g.ProfilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void The_quick_start_goes_from_the_main_menu_straight_into_a_horde_run()
    {
        using var g = Menu();
        // The mode is set after the component is attached but before the engine steps, so the
        // component must not act on it until a step runs.
        g.Engine.CreateObject("QuickStart").AddComponent<QuickStart>().mode = GameMode.HordeMode;
        g.Engine.Step(3);
        Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
        Assert.NotNull(g.Manager.currentLevel!.GetComponent<HordeManager>());
        Assert.Equal(GameMode.HordeMode, g.Manager.gameMode);
    }

    // Scenario: a new player's first run falls in wave 1 without a kill. Expected: the result, the horde map's
    // best run and the leaderboard's own records all name wave 1, and the 0-point run is the best run.
    [Fact]
    public void A_first_run_without_points_is_the_best_run_and_every_screen_names_the_same_wave()
    {
        using var g = Menu();
        // Setting the mode directly passes over the story and the horde map, which play no part
        // here.
        g.Manager.gameMode = GameMode.HordeMode;
        Assert.True(g.Manager.TryStartBattle());
        g.Engine.Step(2);
        var window = GUIManager.ShowGameWindow()!;
        window.CloseNotification();
        var horde = HordeManager.Instance!;
        var hud = (GameView)window.GetView((int)GameViewsEnums.GameView)!;
        hud.GoNowToggle!.IsOn = true;
        // Counter 2 belongs to wave 1, the wave the screens must name.
        Assert.True(g.Engine.RunUntil(() => horde.Wave == 2, 600), "the first wave did not start");
        g.Engine.Step(30);
        // Far more damage than the village can take ends the run with no invader killed, so the
        // score stays 0.
        ResourcesManager.Instance!.DecreaseHealth(1000);
        Assert.True(g.Engine.RunUntil(() => window.CurrentView is LoseHordeView, 200));
        var result = (LoseHordeView)window.CurrentView!;
        Assert.Equal("0", result.pointsText!.Content);
        Assert.Equal("1", result.wavesText!.Content);

        var best = g.Manager.UserGame!.ProgressHorde.HighPosition;
        // The record's counter of 2 has to be turned back into wave 1, in this line as well as in
        // the leaderboard's.
        Assert.Equal("Best run: 0 points, wave 1 reached", MapHordeModeView.BestRun(g.Manager.UserGame.ProgressHorde));
        Assert.Equal("0 points, wave 1 reached, 0 invaders slain", LeaderboardsView.RecordLine(best));
        Assert.Equal(LeaderboardsView.RecordLine(best), LeaderboardsView.RecordLine(g.Manager.UserGame.ProgressHorde.WeeklyPosition));
    }

    [Fact]
    public void Again_starts_a_fresh_run_and_the_result_pays_nothing_twice()
    {
        using var g = Menu();
        g.Manager.gameMode = GameMode.HordeMode;
        Assert.True(g.Manager.TryStartBattle());
        g.Engine.Step(2);
        var window = GUIManager.ShowGameWindow()!;
        window.CloseNotification();
        var horde = HordeManager.Instance!;
        // Sets the counter by hand to reach a higher reward without playing: 25 lies between 21
        // and 30, which pays 10.
        horde.Wave = 25;
        ResourcesManager.Instance!.DecreaseHealth(1000);
        Assert.True(g.Engine.RunUntil(() => window.CurrentView is LoseHordeView, 200));
        var result = (LoseHordeView)window.CurrentView!;
        Assert.Equal("+10", result.medallionsText!.Content);
        var medallions = g.Manager.UserGame!.Medallions;
        // Hiding and showing the view makes it appear a second time, and that must not pay the
        // reward again.
        result.GameObject.SetActive(false);
        result.GameObject.SetActive(true);
        Assert.Equal(medallions, g.Manager.UserGame.Medallions);

        result.restartButton.Click();
        g.Engine.Step(2);
        Assert.IsType<GameView>(window.CurrentView);
        // The instance is read again because the restart replaces the manager; the old variable
        // still points to the finished run.
        var fresh = HordeManager.Instance!;
        Assert.NotSame(horde, fresh);
        Assert.Equal(2, fresh.Wave);
        // Damage from the fallen run must not carry over into the new one.
        Assert.Equal(0f, ResourcesManager.Instance!.VillageHealthLost);
        // The fresh run opens with its hint, paused under it; closed, it runs at normal speed.
        Assert.True(window.NotificationPanel!.ActiveSelf);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        window.ContinuuDescription!.Click();
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
    }

    // Scenario: the village falls; the player presses Ranks. Expected: offline, the notice and the result stays;
    // online, the leaderboard opens over the result, showing the run just recorded, and closing it comes back
    // to the result. The share button never shows offline.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ranks_needs_the_network_and_share_stays_hidden_for_a_player_not_logged_in(bool online)
    {
        using var g = Menu(online);
        g.Manager.gameMode = GameMode.HordeMode;
        g.Manager.TryStartBattle();
        g.Engine.Step(2);
        var window = GUIManager.ShowGameWindow()!;
        window.CloseNotification();
        ResourcesManager.Instance!.DecreaseHealth(1000);
        Assert.True(g.Engine.RunUntil(() => window.CurrentView is LoseHordeView, 200));
        var result = (LoseHordeView)window.CurrentView!;
        Assert.False(result.shareButton!.GameObject.ActiveSelf);

        result.leaderboardButton.Click();
        g.Engine.Step(2);
        if (online)
        {
            var board = LeaderboardsView.Instance!;
            Assert.True(board.IsShown);
            // The leaderboard lies over the battle, so the current window does not change and the
            // result is still there to return to.
            Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
            // The board's lines are read after the loading cover has gone, when its content has
            // been filled in.
            Assert.True(g.Engine.RunUntil(() => !LoadingController.Instance!.loadingController!.ActiveSelf, 600));
            Assert.StartsWith("Best run: ", board.ownRecords[0]!.Content);
            Assert.DoesNotContain(": -", board.ownRecords[0]!.Content);
            g.Notes.messageNotification.Close();
            board.closeButton!.Click();
            Assert.False(board.IsShown);
            Assert.Same(result, window.CurrentView);
        }
        else
        {
            Assert.True(g.Notes.messageNotification.IsShown);
            Assert.Equal("No internet connection!", g.Notes.messageNotification.messageText!.Content);
            // A refused press leaves the player where they were, with the result still current.
            Assert.Same(result, window.CurrentView);
        }
    }

    [Fact]
    public void Back_from_the_last_step_returns_to_the_horde_map_which_invites_a_first_run()
    {
        using var g = Menu();
        ChooseMode(g, v => v.hordeModeToggle!);
        Stories.storyHorde.skipButton!.Click();
        g.Engine.Step(1);
        Assert.Equal(GameMode.HordeMode, g.Manager.gameMode);
        var map = Assert.IsType<MapHordeModeView>(CampaignMenu.CurrentView);
        map.theDrumsOfWarButton.Click();
        var start = Assert.IsType<DifficultyHordeModeView>(CampaignMenu.CurrentView);
        // Closing goes back one step to the horde map, and the game mode chosen earlier is not
        // needed again.
        start.closeButton.Click();
        Assert.IsType<MapHordeModeView>(CampaignMenu.CurrentView);
        Assert.False(start.playButton!.GameObject.ActiveSelf);
        // No run is recorded in a new profile, so the map shows an invitation in place of a best
        // run.
        Assert.Equal("No run yet: how long can the village hold?", map.bestRunText!.Content);
    }
}
