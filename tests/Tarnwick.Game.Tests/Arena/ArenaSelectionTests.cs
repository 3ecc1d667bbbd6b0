/*
 * Plays the arena menu from the arena map into the challenge choice and back, on a game that
 * starts at the menu. The tests mostly press the widgets' own buttons, then read the page index,
 * title, reward text and marks from the views. The current view is reached through the shared
 * CampaignMenu, so a cast to SelectArenaModeView is valid only after the map's button or a banner
 * has opened it. Progress is written to the profile before the map opens, and the story test
 * carries it between two games through a data directory.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Tests.Hud;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Arena.ArenaFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>The challenge choice: turning pages, the reward it announces and where Back goes.</summary>
public class ArenaSelectionTests
{
    // presses: '>' next, '<' previous; every opening starts at the first challenge.
    [Theory]
    [InlineData("", 0)]
    [InlineData(">>>>", 4)]
    [InlineData(">>>>>", 0)]
    [InlineData("<", 4)]
    [InlineData("<<>", 4)]
    [InlineData("><<", 4)]
    public void Pages_wrap_round_both_ways(string presses, int expected)
    {
        using var g = Menu();
        var map = ToArenaMap(g);
        map.goToSelectArenaButton.Click();
        var select = (SelectArenaModeView)CampaignMenu.CurrentView!;
        // There are five pages, so an index of 4 is the last. "<<>" goes 0, 4, 3, 4, and ">>>>>"
        // goes 1, 2, 3, 4, 0.
        foreach (var press in presses) (press == '>' ? select.nextButton : select.previousButton).Click();
        Assert.Equal(expected, select.currentIndexArenaMission);
        Assert.Equal(select.arenaMissions[expected].titleMissionArena, select.viewTextName!.Content);

        select.closeButton.Click();
        g.Engine.Step(1);
        Assert.IsType<MapArenaView>(CampaignMenu.CurrentView);
        map.goToSelectArenaButton.Click();
        // The same view reference is read after reopening, so the page it was left on must have
        // been reset to the first.
        Assert.Equal(0, select.currentIndexArenaMission);
    }

    // Scenario: on the arena map the pointer taps a challenge's banner, or the name under it.
    // Expected: the challenge choice opens at that challenge (the banners did nothing); the button below
    // still opens it at the first.
    [Theory]
    [InlineData(1, "Banner")]
    [InlineData(3, "Name")]
    [InlineData(4, "Banner")]
    public void A_tap_on_a_banner_opens_its_own_challenge(int challenge, string part)
    {
        using var g = Menu();
        var map = ToArenaMap(g);
        // The click is aimed at the rectangle of one named child, not at the banner button itself,
        // so the picture and the name are each proved to pass the tap on.
        var target = map.bannerButtons[challenge]!.GameObject.Find(part)!.GetComponent<Platform.UI.RectTransform>()!;
        g.Engine.Click(target);
        var select = Assert.IsType<SelectArenaModeView>(CampaignMenu.CurrentView);
        Assert.Equal(challenge, select.currentIndexArenaMission);
        Assert.Equal(select.arenaMissions[challenge].titleMissionArena, select.viewTextName!.Content);

        select.closeButton.Click();
        g.Engine.Step(1);
        map.goToSelectArenaButton.Click();
        // A challenge picked by its banner is not remembered: the general button starts again at
        // index 0.
        Assert.Equal(0, select.currentIndexArenaMission);
    }

    [Fact]
    public void The_arrow_keys_turn_the_pages_too()
    {
        using var g = Menu();
        var map = ToArenaMap(g);
        map.goToSelectArenaButton.Click();
        var select = (SelectArenaModeView)CampaignMenu.CurrentView!;
        g.PressKeys(Platform.Input.Key.Left);
        Assert.Equal(4, select.currentIndexArenaMission);
        // Left has wrapped from 0 to 4, so the two Rights go 4, 0, 1 and cross the end in the
        // other direction.
        g.PressKeys(Platform.Input.Key.Right);
        g.PressKeys(Platform.Input.Key.Right);
        Assert.Equal(1, select.currentIndexArenaMission);
    }

    [Theory]
    [InlineData(new[] { false, false, false, false, false }, "+5+5+5+5+5")]
    [InlineData(new[] { true, false, true, false, false }, "+3+5+3+5+5")]
    [InlineData(new[] { true, true, true, true, true }, "+3+3+3+3+3")]
    public void A_cleared_challenge_announces_three_and_is_marked(bool[] cleared, string rewards)
    {
        using var g = Menu();
        // The flags are set before the map opens, because its counter and marks are checked
        // against them as well as the choice view.
        for (var i = 0; i < cleared.Length; i++) g.Manager.UserGame!.ProgressArena.Levels[i].IsCleared = cleared[i];
        var map = ToArenaMap(g);
        Assert.Equal(MapArenaView.ChallengesWonPrefix + cleared.Count(c => c) + "/5", map.clearedText!.Content);
        map.goToSelectArenaButton.Click();
        var select = (SelectArenaModeView)CampaignMenu.CurrentView!;
        var shown = "";
        // Next is pressed after the checks, so pass i looks at challenge i. With the first and
        // third cleared the collected text is "+3+5+3+5+5".
        for (var i = 0; i < cleared.Length; i++)
        {
            shown += select.rewardText!.Content;
            Assert.Equal(cleared[i], select.clearedMark!.ActiveSelf);
            Assert.Equal(cleared[i], map.clearedMarks[i]!.ActiveSelf);
            select.nextButton.Click();
        }

        Assert.Equal(rewards, shown);
    }

    [Fact]
    public void The_story_shows_on_the_first_visit_only_and_is_remembered_on_disk()
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-arena-story-").FullName;
        try
        {
            // The first game is disposed at the end of this block, before the second opens on the
            // same directory.
            using (var g = Menu(dataDir: dir))
            {
                ChooseMode(g, v => v.arenaToggle!);
                Assert.True(Stories.storyArenaIntro.IsOpen);
                Stories.storyArenaIntro.skipButton.Click();
                g.Engine.Step(1);
                Assert.IsType<MapArenaView>(CampaignMenu.CurrentView);
            }

            using (var g = Menu(dataDir: dir))
            {
                ChooseMode(g, v => v.arenaToggle!);
                Assert.False(Stories.storyArenaIntro.IsOpen);
                Assert.IsType<MapArenaView>(CampaignMenu.CurrentView);
                Assert.Equal(GameMode.ArenaMode, g.Manager.gameMode);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
