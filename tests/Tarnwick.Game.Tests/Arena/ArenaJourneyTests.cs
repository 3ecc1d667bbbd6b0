/*
 * Plays each arena challenge through the menus to a loss and two wins, following the medallions
 * and the cleared mark on the way. Three games are booted in turn on one data folder, with OnDisk
 * booting another between them, so whatever a later one knows must have been saved by an earlier
 * one. ArenaFixture supplies the route to the map, the start of a challenge and the play to its
 * end. Each game must be disposed before the next opens the folder.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Arena.ArenaFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>A new player in the arena: every challenge played to its end through the real views, then a restart.</summary>
public class ArenaJourneyTests
{
    /// <summary>
    /// Reads progress by booting a fresh game on the folder, so the answer comes from what was
    /// saved. The game is disposed before the caller looks at the returned record.
    /// </summary>
    private static LevelArenaUser OnDisk(string dir, ArenaBundle bundle)
    {
        using var g = new TestGame(dataDir: dir).UntilMainMenu();
        return g.Manager.UserGame!.ProgressArena.Levels[(int)bundle];
    }

    [Theory]
    [InlineData(ArenaBundle.RandomTowers)]
    [InlineData(ArenaBundle.LittleVanniks)]
    [InlineData(ArenaBundle.GiantVanniks)]
    [InlineData(ArenaBundle.Whack_A_Vannik)]
    [InlineData(ArenaBundle.InvisibleVanniks)]
    public void A_challenge_lost_then_won_twice_pays_its_reward_then_three_and_the_disk_agrees_after_a_restart(ArenaBundle bundle)
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-arena-").FullName;
        try
        {
            int before;
            using (var g = Menu(dataDir: dir))
            {
                // A new profile's medallions are taken as the baseline, so the checks hold
                // whatever number a player starts with.
                before = g.Manager.UserGame!.Medallions;
                var map = ToArenaMap(g);
                Assert.True(g.Manager.UserGame!.ArenaSeen);

                StartFromMap(g, map, bundle);
                PlayToEnd(g, win: false);
                var window = GUIManager.GameWindow!;
                Assert.True(g.Engine.RunUntil(() => window.CurrentView is LoseArenaView, 60));
                // A loss must neither mark the challenge cleared nor pay anything, or the win that
                // follows would not count as the first.
                Assert.False(g.Manager.UserGame!.ProgressArena.Levels[(int)bundle].IsCleared);
                Assert.Equal(before, g.Manager.UserGame.Medallions);

                // Again from the lose view, and this time the village holds.
                ((LoseArenaView)window.CurrentView!).restartButton.Click();
                // PlayToEnd takes the current ArenaManager when it is called, so the restart is
                // given its frames and its notice is closed first.
                g.Engine.Step(3);
                window.CloseNotification();
                PlayToEnd(g, win: true);
                Assert.True(g.Engine.RunUntil(() => window.CurrentView is WinArenaIntermediate, 60));
                var between = (WinArenaIntermediate)window.CurrentView!;
                Assert.Equal(5, between.MedallionNumber);
                Assert.Equal("+5", between.medallionText!.Content);
                // Already on disk while the result shows.
                Assert.True(File.ReadAllText(g.ProfilePath).Contains("\"IsCleared\":true", StringComparison.Ordinal));
                // The intermediate view gives way to the final one without a click, within 600
                // frames.
                Assert.True(g.Engine.RunUntil(() => window.CurrentView is WinArenaView, 600));
                var won = (WinArenaView)window.CurrentView!;
                Assert.Equal("+5", won.medallionText!.Content);
                won.arenaButton.Click();
                g.Engine.Step(2);
                map = Assert.IsType<MapArenaView>(CampaignMenu.CurrentView);
                Assert.True(map.clearedMarks[(int)bundle]!.ActiveSelf);
                Assert.Equal(MapArenaView.ChallengesWonPrefix + "1/5", map.clearedText!.Content);
            }

            Assert.True(OnDisk(dir, bundle).IsCleared);
            using (var g = Menu(dataDir: dir))
            {
                // Carried over from the first game: only the first win's 5 has been added so far.
                Assert.Equal(before + 5, g.Manager.UserGame!.Medallions);
                var map = ToArenaMap(g);
                map.goToSelectArenaButton.Click();
                var select = (SelectArenaModeView)CampaignMenu.CurrentView!;
                // The choice opens on the first challenge, so the bundle's number is also the
                // count of clicks needed to reach it.
                for (var i = 0; i < (int)bundle; i++) select.nextButton.Click();
                // Shown before playing: a challenge already cleared offers 3 in place of 5.
                Assert.Equal("+3", select.rewardText!.Content);
                Assert.True(select.clearedMark!.ActiveSelf);
                // One step back and one forward must return to the same challenge, which is then
                // the one played.
                select.previousButton.Click();
                select.nextButton.Click();
                select.playButton.Click();
                g.Engine.Step(3);
                GUIManager.GameWindow!.CloseNotification();
                PlayToEnd(g, win: true);
                var window = GUIManager.GameWindow!;
                Assert.True(g.Engine.RunUntil(() => window.CurrentView is WinArenaView, 600));
                Assert.Equal("+3", ((WinArenaView)window.CurrentView!).medallionText!.Content);
                ((WinArenaView)window.CurrentView!).mainMenuButton.Click();
                g.Engine.Step(2);
            }

            // A last boot proves the second reward was saved too: 5 + 3 makes 8 over the baseline.
            using (var g = new TestGame(dataDir: dir).UntilMainMenu())
                Assert.Equal(before + 8, g.Manager.UserGame!.Medallions);
        }
        finally
        {
            // Runs after a failed check as well, and by then the using blocks have disposed their
            // games.
            Directory.Delete(dir, recursive: true);
        }
    }
}
