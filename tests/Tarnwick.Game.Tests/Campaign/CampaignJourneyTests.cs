/*
 * Plays one profile through two game sessions that share a data directory. The first session wins
 * level one, loses level two and checks the map after each; the second starts from what was left
 * on disk. `Win` and `Lose` force the outcome through the battle's own state and let the engine
 * react, and `ContinueToMap` must follow either before the map is read.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Campaign;

/// <summary>A new player's first steps, from the main menu through two battles and a restart.</summary>
public class CampaignJourneyTests
{
    /// <summary>The level ends as when its last wave is over with no enemy left (the first level's lesson taken away first).</summary>
    private static void Win(Testing.TestGame g)
    {
        // The lesson must be gone before the state is forced and the engine stepped.
        if (Tarnwick.Game.Story.TutorialLevelOne.Instance is { } lesson) g.Engine.DestroyImmediate(lesson.GameObject);
        var level = LevelManager.Instance!;
        level.enemiesRemaining = 0;
        // This only puts the level in its finishing state; the steps that follow let the game
        // itself carry out the ending.
        level.currentState = LevelState.Finish;
        g.Engine.Step(4);
    }

    private static void Lose(Testing.TestGame g)
    {
        var resources = ResourcesManager.Instance!;
        // Damage equal to the current health brings it to zero whatever the village started with.
        resources.DecreaseHealth(resources.VillageHealth);
        g.Engine.Step(4);
    }

    /// <summary>Waits out the medallion view, then presses continue on the end view.</summary>
    private static void ContinueToMap(Testing.TestGame g)
    {
        var window = GUIManager.GameWindow!;
        // `RunUntil` gives up after 600 steps and returns false, so a missing end view fails here
        // with a message instead of hanging.
        Assert.True(g.Engine.RunUntil(() => window.CurrentView is CampaignEndView, 600), "no end view came up");
        ((CampaignEndView)window.CurrentView!).continueButton!.Click();
        g.Engine.Step(2);
    }

    [Fact]
    public void Tutorial_won_on_hard_opens_level_two_and_a_lost_level_changes_nothing_even_after_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-journey-").FullName;
        try
        {
            // The first game is disposed at the end of this block, before the second opens the
            // same directory, so progress can pass between them through the files alone.
            using (var g = Menu(dataDir: dir))
            {
                var map = ToMap(g);
                Assert.Single(map.levelButtons);
                // Level one starts straight from the map on Hard; the difficulty view comes into
                // play with level two.
                map.levelButtons[0].Click();
                Assert.Equal(Difficulty.Hard, g.Manager.currentDificulty);
                g.Engine.Step(2);
                Win(g);
                ContinueToMap(g);

                map = Assert.IsType<MapView>(CampaignMenu.CurrentView);
                Assert.Equal(2, map.levelButtons.Count);
                // `starSprites` is indexed by stars earned: the win on Hard gives level one
                // picture 3, and the newly opened level two has picture 0.
                Assert.Same(map.starSprites[3], map.levelButtons[0].GameObject.Find("Stars")!.GetComponent<Platform.UI.Image>()!.Sprite);
                Assert.Same(map.starSprites[0], map.levelButtons[1].GameObject.Find("Stars")!.GetComponent<Platform.UI.Image>()!.Sprite);

                map.levelButtons[1].Click();
                View<DifficultyView>(CampaignMenu).easyToggle.Press();
                View<DifficultyView>(CampaignMenu).playButton.Click();
                Assert.Equal(CampaignLevel.Level_2, g.Manager.currentCampaignLevel);
                g.Engine.Step(2);
                // Level 2's first play opens with its description, then its tips.
                g.Notes.levelNotification.closeButton.Click();
                // Description and tips are both closed before the loss, since the description
                // stops the clock while it is up.
                Tarnwick.Game.Story.TutorialsController.Instance!.TutorialClose.Click();
                Lose(g);
                ContinueToMap(g);
                map = Assert.IsType<MapView>(CampaignMenu.CurrentView);
                Assert.Equal(2, map.levelButtons.Count);
                Assert.Equal(0, g.Manager.UserGame!.ProgressCampain.Levels[1].Stars);
            }

            using (var again = Menu(dataDir: dir))
            {
                // Read before going to the map, so these values are what the profile held when
                // loaded.
                var progress = again.Manager.UserGame!.ProgressCampain;
                Assert.Equal(2, progress.MaxLevelUnlocked);
                Assert.Equal(3, progress.Levels[0].Stars);
                Assert.Equal(0, progress.Levels[1].Stars);
                Assert.True(again.Manager.UserGame.CampaignStorySeen);
                var map = ToMap(again);
                Assert.False(Stories.storyCampaign.IsOpen);
                Assert.Equal(2, map.levelButtons.Count);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
