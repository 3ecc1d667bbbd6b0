/*
 * Checks the game's notice panels and the poll screen by driving a booted game. Each test gets its
 * game from `OnMap`, whose callback edits the profile, then works on the panels under `g.Notes` or
 * on the current campaign view, and hands the game to `Cleanup` in a `finally`. Time moves when
 * `Engine.Step` is called, sixty steps to the second, so timing checks are exact step counts.
 * Answers that must outlive the session are checked through `Saved`, not through the live profile.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Storage;
using static Tarnwick.Game.Tests.Between.BetweenFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Between;

/// <summary>The notice panels: timing, answers recorded in the profile, and the campaign map's prompts.</summary>
public class NotificationTests
{
    /// <summary>
    /// Reads the profile back from disk, so an answer that was set in memory but not written fails
    /// the test.
    /// </summary>
    private static UserGame Saved(Testing.TestGame g) => JsonRecord.Deserialize<UserGame>(File.ReadAllText(g.ProfilePath))!;

    [Fact]
    public void Two_feats_two_seconds_apart_share_the_notice_which_closes_four_seconds_after_the_first()
    {
        var g = OnMap(_ => { });
        try
        {
            var notice = g.Notes.achievementNotification;
            var feats = AchievementsManager.Instance!;
            feats.CreateAchivements();
            feats.RegisterEvent(AchievementName.zorble);
            Assert.Equal("Zorble!", notice.titleText!.Content);
            // 120 steps are the two seconds between the feats; the first notice is still up when
            // the second feat arrives.
            g.Engine.Step(120);
            feats.VerifyHordeWaves(10);
            Assert.Equal("Brawler", notice.titleText.Content);
            Assert.Equal(g.Engine.Sprite("icon.sword"), notice.achievementImage!.Sprite);
            // 120 + 115 = 235 steps since the first feat, just under the 240 that make four
            // seconds; the next 10 bring it to 245. Had the second feat restarted the timer, the
            // notice would stay up until step 360 and the last check would fail.
            g.Engine.Step(115);
            Assert.True(notice.IsShown);
            g.Engine.Step(10);
            Assert.False(notice.IsShown);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void The_achievement_notice_lets_clicks_through_to_what_lies_under_it()
    {
        var g = OnMap(_ => { });
        try
        {
            AchievementsManager.Instance!.RegisterEvent(AchievementName.zorble);
            var panel = g.Notes.achievementNotification.panel!;
            // One graphic with `RaycastTarget` on would be enough to catch a click, so the panel's
            // children are searched as well.
            Assert.DoesNotContain(panel.GetComponentsInChildren<Platform.UI.Graphic>(), x => x.RaycastTarget);
        }
        finally { Cleanup(g); }
    }

    [Theory]
    [InlineData("confirmButton")]
    [InlineData("closeButton")]
    [InlineData("Escape")]
    public void The_rate_prompt_records_any_answer_opens_no_store_link_and_is_not_offered_again(string answer)
    {
        // Seven open levels is the lowest count at which the prompt comes up, as the theory below
        // shows with 6 and 7.
        var g = OnMap(u => u.ProgressCampain.MaxLevelUnlocked = 7);
        try
        {
            var rate = g.Notes.rateAppNotification;
            Assert.True(rate.IsShown);
            // Escape goes in as a key press, while the two buttons go through `Click`, which fails
            // if the button is hidden or disabled.
            if (answer == "Escape") g.PressKeys(Key.Escape);
            else (answer == "confirmButton" ? rate.confirmButton : rate.closeButton).Click();

            Assert.False(rate.IsShown);
            Assert.True(Saved(g).RateApp);
            Assert.DoesNotContain(g.Log.Lines, l => l.Contains("OpenUrl", StringComparison.Ordinal) || l.Contains("market:", StringComparison.Ordinal));
            // Still on the map: Escape answered the prompt, not the window.
            Assert.IsType<MapView>(CampaignMenu.CurrentView);

            // Leaving for the shop and coming back brings the map up anew with seven levels still
            // open, a second chance for the prompt to appear.
            Open<ShopView>(g, c => c.shopToggle).closeButton.Click();
            g.Engine.Step(1);
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            Assert.False(rate.IsShown);
        }
        finally { Cleanup(g); }
    }

    /// <summary>
    /// The first two rows each miss one condition (six levels online, seven levels offline) and the
    /// third meets both, so neither condition alone can pass for the pair.
    /// </summary>
    [Theory]
    [InlineData(6, true, false)]
    [InlineData(7, false, false)]
    [InlineData(7, true, true)]
    public void The_rate_prompt_waits_for_seven_open_levels_and_a_connection(int open, bool online, bool shown)
    {
        var g = OnMap(u => u.ProgressCampain.MaxLevelUnlocked = (byte)open, online);
        try
        {
            Assert.Equal(shown, g.Notes.rateAppNotification.IsShown);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void The_poll_needs_a_choice_and_once_sent_the_map_button_goes_quiet()
    {
        // `RateApp` is set because fifteen open levels would otherwise also meet the rate prompt's
        // condition. Levels are indexed from zero, so `Levels[14]` is the fifteenth, the last one
        // open.
        var g = OnMap(u =>
        {
            u.RateApp = true;
            u.ProgressCampain.MaxLevelUnlocked = 15;
            u.ProgressCampain.Levels[14].Stars = 1;
        });
        try
        {
            var map = Assert.IsType<MapView>(CampaignMenu.CurrentView);
            var button = map.PollButton!.GetComponent<Platform.UI.Button>();
            button.Click();
            var poll = g.Notes.poolNotification;
            Assert.True(poll.IsShown);
            // Voting is barred until an option is picked; pressing a radio button is what enables
            // it.
            Assert.False(poll.castVoteButton!.Interactable);
            poll.poolRadioButtons[1].Press();
            Assert.True(poll.castVoteButton.Interactable);

            poll.castVoteButton.Click();

            Assert.False(poll.IsShown);
            Assert.True(Saved(g).IsPoll);
            // The map button is still found after the vote, but its glow is off and it has no
            // listeners left, so a further click would invoke nothing.
            Assert.False(map.PollButton!.Find("Glow")!.ActiveSelf);
            Assert.Equal(0, button!.OnClick.ListenerCount);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void The_poll_screen_is_reached_from_the_campaign_menu_while_on_offer_and_sending_records_the_answer()
    {
        var g = OnMap(u =>
        {
            u.RateApp = true;
            u.ProgressCampain.MaxLevelUnlocked = 15;
            u.ProgressCampain.Levels[14].Stars = 2;
        });
        try
        {
            // The second way to the poll: here it is a view of the campaign window, not a notice
            // over the map, so it is found through `CurrentView` after a step.
            var menu = Open<MenuCampaignView>(g, c => c.menuToggle);
            menu.pollButton.Click();
            g.Engine.Step(1);
            var poll = Assert.IsType<PoolWindowController>(CampaignMenu.CurrentView);
            Assert.Equal(3, poll.PoolOptions.Count);
            Assert.False(poll.SendPollButton!.Interactable);
            poll.poolRadioButtons[2].Press();
            poll.SendPollButton.Click();
            g.Engine.Step(1);

            // Sending leads back to the map by itself, with no close button pressed.
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            Assert.True(Saved(g).IsPoll);
            // The menu is opened afresh after the answer, and its poll button is now inactive.
            menu = Open<MenuCampaignView>(g, c => c.menuToggle);
            Assert.False(menu.pollButton!.GameObject.ActiveSelf);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void A_level_description_shows_once_a_run_and_pauses_the_battle_while_up()
    {
        var g = OnMap(_ => { });
        try
        {
            g.StartCampaignLevel(CampaignLevel.Level_2, Difficulty.Easy);
            var level = g.Notes.levelNotification;
            // The battle was started with its description taken as seen; this run has not shown it.
            level.levelDescriptionSeen[(int)CampaignLevel.Level_2] = false;
            // Showing the description sets the clock's `TimeScale` to 0 and closing it puts back
            // 1; a panel that closed without restoring it would leave the battle frozen.
            level.ShowNotification("Mission 2", "Hold the bridge.");
            Assert.True(level.IsShown);
            Assert.Equal(0f, g.Engine.Clock.TimeScale);
            level.closeButton.Click();
            Assert.Equal(1f, g.Engine.Clock.TimeScale);

            // The same call for the same level now shows nothing, since the description has
            // already been up in this run.
            level.ShowNotification("Mission 2", "Hold the bridge.");
            Assert.False(level.IsShown);
        }
        finally { Cleanup(g); }
    }

    [Theory]
    [InlineData(0, "FOR YOUR KIND ACTIONS")]
    [InlineData(2, "FOR MORE MEDALIONS INVITE ANOTHER FRIEND")]
    public void Reward_notices_show_the_amount_and_stay_until_closed(int friends, string text)
    {
        var g = OnMap(_ => { });
        try
        {
            var n = g.Notes;
            // Set before the notice is raised, because the message depends on it: 0 friends gives
            // the thanks, 2 gives the call to invite another.
            n.friendsInvited = friends;
            n.RavensNotification(3);
            Assert.Equal("3", n.ravenNotification.numberOfText!.Content);
            Assert.Contains(text, n.ravenNotification.messageText!.Content);
            // Medallions use the same panel as ravens. It is still open from the call before, so
            // amount and picture must both be replaced in place.
            n.MedallionsNotification(12);
            Assert.Equal("12", n.ravenNotification.numberOfText.Content);
            Assert.Same(n.ravenNotification.spriteMedallions, n.ravenNotification.imageRaven!.Sprite);
            // 600 steps are ten seconds, well past the four after which an achievement notice
            // closes, so this panel has no such timer.
            g.Engine.Step(600);
            Assert.True(n.ravenNotification.IsShown);
            n.ravenNotification.closeButton.Click();
            Assert.False(n.ravenNotification.IsShown);
        }
        finally { Cleanup(g); }
    }
}
