/*
 * Checks the campaign map and the difficulty choice behind it: which levels are open, what
 * pressing one sets, and when the poll and rating prompts appear. Profiles are given as bytes, one
 * for each open level in order, holding its stars, with 0 for open but not won; the rest of the
 * fifteen places are locked. Most tests run inside WithProfile, which prepares the profile, opens
 * the map and cleans up, and then follow the changes of view and window after each click. The
 * prompt tests put a counting component in place of the notification controller.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Campaign;

public class MapTests
{
    /// <summary>
    /// Runs a test body on the map of a profile with the given stars. The game is disposed on
    /// leaving the try block, before the folder is deleted, and both happen even when a check in
    /// the body fails. The body's result is passed on; bodies that only check things return 0.
    /// </summary>
    private static T WithProfile<T>(byte[] stars, Func<Testing.TestGame, MapView, T> act, bool online = true)
    {
        var dir = ProfileWith(stars);
        try
        {
            using var g = Menu(online, dir);
            return act(g, ToMap(g));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_new_profile_sees_one_open_place_and_fourteen_locked_ones()
    {
        using var g = Menu();
        var map = ToMap(g);
        var button = Assert.Single(map.levelButtons);
        Assert.Equal("1", button.GameObject.Find("Number")!.GetComponent<Text>()!.Content);
        Assert.Equal(14, map.lockedPlaces.Count);
        Assert.True(button.GameObject.Find("Current")!.ActiveSelf);
        Assert.True(map.mapBackground!.ActiveSelf && map.bottomPanel!.ActiveSelf);
        Assert.False(CampaignMenu.RightChain!.ActiveSelf);
    }

    [Fact]
    public void Each_open_level_shows_its_number_and_stars_at_its_place()
    {
        // The total is 3 + 1 + 0 + 2 = 6 out of 15 × 3 = 45. The third level is open without stars
        // but is not the newest, and the newest has 2, so no button is expected to glow.
        byte[] stars = { 3, 1, 0, 2 };
        WithProfile(stars, (g, map) =>
        {
            Assert.Equal(stars.Length, map.levelButtons.Count);
            Assert.Equal(CampaignMapPlaces.Centres.Count - stars.Length, map.lockedPlaces.Count);
            for (var j = 0; j < stars.Length; j++)
            {
                var b = map.levelButtons[j].GameObject;
                Assert.Equal((j + 1).ToString(), b.Find("Number")!.GetComponent<Text>()!.Content);
                // The star pictures are indexed by the number of stars, 0 to 3, so their order in
                // the list matters.
                Assert.Same(map.starSprites[stars[j]], b.Find("Stars")!.GetComponent<Image>()!.Sprite);
                var r = b.GetComponent<RectTransform>()!.GetCanvasRect();
                var centre = CampaignMapPlaces.Centres[j];
                // The place's centre need only lie within the button, so the button's size can
                // change, but the buttons must keep the order of the places.
                Assert.InRange(centre.X, r.X, r.X + r.Width);
                Assert.InRange(centre.Y, r.Y, r.Y + r.Height);
                // Only the newest level without a win glows.
                Assert.Equal(j == 3 && stars[j] == 0, b.Find("Current")!.ActiveSelf);
            }
            Assert.Equal("6 / 45", map.starsTotalText!.Content);
            return 0;
        });
    }

    [Fact]
    public void Pressing_a_level_chooses_it_and_asks_for_the_difficulty()
    {
        WithProfile(new byte[] { 3, 0 }, (g, map) =>
        {
            // An arena choice is left over on purpose, so that None afterwards shows the press
            // cleared it.
            g.Manager.CurrentArenaLevel = ArenaBundle.GiantVanniks;
            map.levelButtons[1].Click();
            Assert.Equal(CampaignLevel.Level_2, g.Manager.currentCampaignLevel);
            Assert.Equal(ArenaBundle.None, g.Manager.CurrentArenaLevel);
            var difficulty = Assert.IsType<DifficultyView>(CampaignMenu.CurrentView);
            Assert.Equal("Mission 2", difficulty.missionText!.Content);
            Assert.True(CampaignMenu.RightChain!.ActiveSelf);
            Assert.False(map.mapBackground!.ActiveSelf);
            return 0;
        });
    }

    [Theory]
    [InlineData(0, Difficulty.Easy)]
    [InlineData(1, Difficulty.Medium)]
    [InlineData(2, Difficulty.Hard)]
    public void A_difficulty_chosen_then_Play_sets_the_difficulty_and_starts_the_battle(int which, Difficulty expected)
    {
        WithProfile(new byte[] { 3, 0 }, (g, map) =>
        {
            map.levelButtons[1].Click();
            var view = Assert.IsType<DifficultyView>(CampaignMenu.CurrentView);
            Assert.Equal(Windows.CampainWindow, g.Gui.currWindow);
            Assert.False(view.playButton!.GameObject.ActiveSelf);
            // Like the mode choice: a card first (another card replaces it), then Play.
            var cards = new[] { view.easyToggle!, view.mediumToggle!, view.hardToggle! };
            // Picks a different card first in each row: for Hard, (2 + 1) % 3 gives 0, the Easy
            // card. A second press that failed to replace the first would leave two cards on or
            // the wrong difficulty.
            cards[(which + 1) % 3].Press();
            cards[which].Press();
            Assert.Single(cards, c => c.IsOn);
            // Choosing a card must not start the battle; the window changes only after Play.
            Assert.Equal(Windows.CampainWindow, g.Gui.currWindow);
            view.playButton.Click();
            Assert.Equal(expected, g.Manager.currentDificulty);
            Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
            Assert.IsType<GameView>(GUIManager.GameWindow!.CurrentView);
            return 0;
        });
    }

    [Fact]
    public void The_tutorial_level_starts_on_hard_at_once()
    {
        using var g = Menu();
        var map = ToMap(g);
        // Set to Easy beforehand, so Hard can only come from pressing the level.
        g.Manager.currentDificulty = Difficulty.Easy;
        map.levelButtons[0].Click();
        Assert.Equal(Difficulty.Hard, g.Manager.currentDificulty);
        Assert.Equal(CampaignLevel.Level_Tutorial, g.Manager.currentCampaignLevel);
        Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
    }

    [Fact]
    public void A_replayed_tutorial_level_is_fought_on_hard_too_while_other_levels_wait_for_a_choice()
    {
        WithProfile(new byte[] { 1, 0 }, (g, map) =>
        {
            map.levelButtons[0].Click();
            Assert.Equal(Difficulty.Hard, g.Manager.currentDificulty);
            Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
            return 0;
        });
    }

    [Fact]
    public void Back_from_the_difficulty_choice_returns_to_the_map_with_the_toggles_off()
    {
        WithProfile(new byte[] { 2, 0 }, (g, map) =>
        {
            map.levelButtons[1].Click();
            var view = Assert.IsType<DifficultyView>(CampaignMenu.CurrentView);
            view.closeButton!.Click();
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            Assert.False(view.easyToggle!.IsOn || view.mediumToggle!.IsOn || view.hardToggle!.IsOn);

            // The choice is opened a second time to leave it by Escape, which must lead to the map
            // just as the close button does.
            map.levelButtons[1].Click();
            var esc = new InputSnapshot();
            esc.Keys.Add(Key.Escape);
            g.Engine.Input.Enqueue(esc);
            g.Engine.Step(2);
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            return 0;
        });
    }

    /// <summary>
    /// Counts the prompts instead of showing them, so a test can tell one call from none or
    /// several.
    /// </summary>
    private sealed class Prompts : Component, ICampaignMapPrompts
    {
        public int Polls;
        public int Rates;

        public void ShowPoll() => Polls++;

        public void ShowRateApp() => Rates++;

        /// <summary>Takes the notices' place in the scene, so the map's prompts come here.</summary>
        public static Prompts StandIn(Testing.TestGame g)
        {
            g.Engine.DestroyImmediate(NotificationController.Instance);
            return g.Engine.CreateObject(nameof(Prompts)).AddComponent<Prompts>();
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_poll_button_waits_on_the_last_place_once_the_last_level_is_won_and_online(bool online, bool shown)
    {
        // One star on each of the fifteen levels is enough to count the last one as won.
        var stars = Enumerable.Repeat((byte)1, 15).ToArray();
        WithProfile(stars, (g, map) =>
        {
            Assert.Equal(shown, map.PollButton != null);
            if (!shown) return 0;
            var prompts = Prompts.StandIn(g);
            map.PollButton!.GetComponent<Button>().Click();
            Assert.Equal(1, prompts.Polls);
            // Leaving the map takes the button away.
            CampaignMenu.shopToggle!.IsOn = true;
            Assert.Null(map.PollButton);
            return 0;
        }, online);
    }

    /// <summary>
    /// The first row meets all the conditions; each of the others breaks just one: six open levels,
    /// offline, already answered.
    /// </summary>
    [Theory]
    [InlineData(7, true, false, 1)]
    [InlineData(6, true, false, 0)]
    [InlineData(7, false, false, 0)]
    [InlineData(7, true, true, 0)]
    public void The_rate_prompt_comes_past_level_six_online_until_answered(int open, bool online, bool answered, int prompts)
    {
        // The bytes are all 0, so the levels are open but none is won: the prompt depends on how
        // far the profile has opened the map, not on stars.
        var dir = ProfileWith(new byte[open]);
        try
        {
            using var g = Menu(online, dir);
            g.Manager.UserGame!.RateApp = answered;
            var p = Prompts.StandIn(g);
            ToMap(g);
            Assert.Equal(prompts, p.Rates);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
