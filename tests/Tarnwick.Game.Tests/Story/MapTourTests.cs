/*
 * Checks the guided tour of the campaign map, both as it opens by itself on a first visit and as
 * the toggle starts it again. Both tests play it through TouchThrough, which clicks on until the
 * panel closes and returns each line with the control pointed at, and then compare that record
 * with an expected list. The panel is reached through static members, so the tests read whatever
 * instance the running TestGame has put there. The first test runs two games over one data
 * directory, one after the other, to see what the saved profile changes.
 */
using Tarnwick.Game.Story;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;
using static Tarnwick.Game.Tests.Story.TutorialLesson;
using Step = Tarnwick.Game.Story.EnumType.MapTutorial;

namespace Tarnwick.Game.Tests.Story;

/// <summary>The chief's tour of the campaign map: on the first visit by itself, and again from "?".</summary>
public class MapTourTests
{
    private static TutorialCampaignMap Tour => Panel.CampaignMap!;

    /// <summary>Touches through the tour, noting each line and the control the arrow points at (its marker's owner).</summary>
    private static List<(string Speech, GameObject? Target)> TouchThrough(TestGame g)
    {
        // The marker and the speech are read before the click, because the click moves the tour to
        // its next step. The limit of 20 stops the loop if the tour never closes; the full tour
        // has ten steps, so a normal run ends through IsShown.
        var seen = new List<(string, GameObject?)>();
        for (var i = 0; i < 20 && Panel.IsShown; i++)
        {
            var marker = Panel.Pointer!.Target;
            if (marker != null)
            {
                Assert.True(marker.ActiveInHierarchy && Panel.Pointer.IsShown);
                Assert.True(marker.GetComponent<TutorialElement>()!.IsHighlighted);
            }
            // The marker sits beneath the control it marks, so its parent is what gets recorded. A
            // step that points at nothing gives null.
            seen.Add((Panel.Speech, marker?.Parent));
            g.ClickOn(Panel.TutorialTouchScreen);
        }
        return seen;
    }

    [Fact]
    public void The_first_visit_runs_the_tour_step_by_step_on_the_real_controls_and_it_is_not_run_again()
    {
        // Both games below use this directory. The first must be disposed before the second
        // starts, and the second then loads the profile the first one wrote.
        var dir = Directory.CreateTempSubdirectory("tarnwick-tour-").FullName;
        try
        {
            using (var g = new TestGame(dataDir: dir).UntilMainMenu())
            {
                ToMapByClicks(g, closeTour: false);
                var campaign = CampaignMenu;
                Assert.True(Tour.IsOpen);
                Assert.True(campaign.tutorialsViewToggle!.IsOn);
                Assert.True(Panel.IsCloseShown && Panel.IsTouchShown);
                // Order matters here, since the lists are compared item by item. Null stands for a
                // step without an arrow, and the mission step points at the last of the level
                // buttons.
                var expected = new (Step Step, GameObject? Target)[]
                {
                    (Step.Medallions, campaign.medalionText!.GameObject.Parent),
                    (Step.ShopTutorial, campaign.shopToggle!.GameObject),
                    (Step.MissionTutorial, ((MapView)campaign.CurrentView!).levelButtons[^1].GameObject),
                    (Step.MedallionsOportunity, null),
                    (Step.TalentsTutorial, campaign.talentsToggle!.GameObject),
                    (Step.SpellsTutorial, campaign.spellViewToggle!.GameObject),
                    (Step.TuskariumTutorial, campaign.tuskariumViewToggle!.GameObject),
                    (Step.AchieviementsTutorial, campaign.achievementsViewToggle!.GameObject),
                    (Step.LeaderboardTutorial, campaign.leaderboardsViewToggle!.GameObject),
                    (Step.FinalTutorialMap, null),
                };
                var seen = TouchThrough(g);
                Assert.Equal(expected.Select(e => Messages.Get(e.Step)), seen.Select(s => s.Speech));
                Assert.Equal(expected.Select(e => e.Target), seen.Select(s => s.Target));

                Assert.False(Panel.IsShown);
                Assert.False(Tour.IsOpen);
                Assert.False(campaign.tutorialsViewToggle.IsOn);
                Assert.False(Panel.Pointer!.IsShown);
                Assert.IsType<MapView>(campaign.CurrentView);
                // The file is read while the game is still running, so the flag must be written
                // when the tour ends and not only at shutdown.
                Assert.Contains("\"CampaignTutorial\":true", File.ReadAllText(g.ProfilePath));
            }

            using (var g = new TestGame(dataDir: dir).UntilMainMenu())
            {
                ToMapByClicks(g, closeTour: false);
                Assert.False(Panel.IsShown);

                // "?" runs it again from its first step; Escape closes it and leaves the player on the map.
                g.ClickOn(CampaignMenu.tutorialsViewToggle);
                Assert.True(Tour.IsOpen);
                Assert.Equal(Messages.Get(Step.Medallions), Panel.Speech);
                // One touch moves past the first step, so Escape is tried in the middle of the
                // tour.
                g.ClickOn(Panel.TutorialTouchScreen);
                Assert.Equal(Messages.Get(Step.ShopTutorial), Panel.Speech);
                g.Key(Key.Escape);
                Assert.False(Tour.IsOpen);
                Assert.False(CampaignMenu.tutorialsViewToggle!.IsOn);
                Assert.Equal(UI.Windows.CampainWindow, g.Gui.currWindow);
                Assert.IsType<MapView>(CampaignMenu.CurrentView);

                // And its close button does the same.
                g.ClickOn(CampaignMenu.tutorialsViewToggle);
                g.ClickOn(Panel.TutorialClose);
                Assert.False(Tour.IsOpen);
                Assert.False(CampaignMenu.tutorialsViewToggle.IsOn);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The expected steps are the enum's values in ascending order, less those whose control is
    /// hidden. The row that hides nothing therefore requires a line for every value of the enum.
    /// </summary>
    public static TheoryData<string[], Step[]> Hidden => new()
    {
        // controls hidden on the map, the steps the tour shows
        { [], Enum.GetValues<Step>() },
        { ["shopToggle"], Enum.GetValues<Step>().Where(s => s != Step.ShopTutorial).ToArray() },
        { ["leaderboardsViewToggle", "achievementsViewToggle"],
            Enum.GetValues<Step>().Where(s => s is not (Step.LeaderboardTutorial or Step.AchieviementsTutorial)).ToArray() },
        // A hidden control just before a step without one: that step still speaks.
        { ["talentsToggle"], Enum.GetValues<Step>().Where(s => s != Step.TalentsTutorial).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_hidden_control_is_passed_over_together_with_its_line(string[] hidden, Step[] shown)
    {
        using var g = Tarnwick.Game.Tests.Campaign.CampaignFixture.Menu();
        // With the flag set, the map opens without starting the tour, which leaves time to hide
        // controls before the toggle starts it.
        g.Manager.UserGame!.CampaignTutorial = true;
        ToMap(g);
        foreach (var name in hidden) CampaignMenu.GameObject.Find("SideBar")!.Find(name)!.SetActive(false);
        CampaignMenu.tutorialsViewToggle!.IsOn = true;
        var seen = TouchThrough(g);
        Assert.Equal(shown.Select(Messages.Get), seen.Select(s => s.Speech));
        // Steps without a target give a null name, which is in none of the hidden lists, so they
        // pass.
        Assert.All(seen, s => Assert.DoesNotContain(s.Target?.Name, hidden));
    }
}
