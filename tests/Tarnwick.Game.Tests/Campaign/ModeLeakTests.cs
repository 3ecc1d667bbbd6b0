using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Campaign;

/// <summary>A mode chosen earlier never carries into a campaign battle, and no battle starts without its level.</summary>
public class ModeLeakTests
{
    // Scenario: Horde chosen and its story skipped, then (or straight away, or after an arena choice) the campaign
    // map is opened and level 2 is started on Easy. Expected: a campaign battle with its level and starting gold.
    [Theory]
    [InlineData(GameMode.HordeMode)]
    [InlineData(GameMode.ArenaMode)]
    [InlineData(GameMode.None)]
    public void A_campaign_level_started_from_the_map_is_a_campaign_battle_whatever_was_chosen_before(GameMode before)
    {
        var dir = ProfileWith(1, 0);
        try
        {
            using var g = Menu(dataDir: dir);
            if (before == GameMode.HordeMode) ChooseMode(g, v => v.hordeModeToggle!);
            if (before == GameMode.ArenaMode) ChooseMode(g, v => v.arenaToggle!);
            if (Stories.storyHorde.IsOpen) Stories.storyHorde.skipButton!.Click();
            if (Stories.storyArenaIntro.IsOpen) Stories.storyArenaIntro.skipButton!.Click();
            g.Engine.Step(1);
            GUIManager.ShowCampaignWindow()!.Open((int)CampaignViewsEnum.MapView);
            g.Engine.Step(1);
            var map = Assert.IsType<MapView>(CampaignMenu.CurrentView);
            Assert.Equal(GameMode.CampaignMode, g.Manager.gameMode);

            map.levelButtons[1].Click();
            var difficulty = Assert.IsType<DifficultyView>(CampaignMenu.CurrentView);
            difficulty.easyToggle.Press();
            difficulty.playButton.Click();
            g.Engine.Step(3);

            Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
            var level = g.Manager.currentLevel!.GetComponent<LevelManager>();
            Assert.NotNull(level);
            Assert.Same(level, BattleMode.Of(g.Engine));
            Assert.Equal(CampaignLevel.Level_2, g.Manager.currentCampaignLevel);
            Assert.True(ResourcesManager.Instance!.Gold > 0);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // Scenario: the chosen level has no template (a broken build). Expected: a notice, the player stays on the
    // difficulty choice, and no level object or game window appears.
    [Fact]
    public void A_level_without_a_template_is_refused_with_a_notice_and_the_player_stays_on_the_map()
    {
        var dir = ProfileWith(1, 0);
        try
        {
            using var g = Menu(dataDir: dir);
            var map = ToMap(g);
            g.Manager.levelCampaignTemplates[(int)CampaignLevel.Level_2] = null;
            map.levelButtons[1].Click();
            var difficulty = Assert.IsType<DifficultyView>(CampaignMenu.CurrentView);
            difficulty.mediumToggle.Press();
            difficulty.playButton.Click();
            g.Engine.Step(2);

            Assert.Equal(Windows.CampainWindow, g.Gui.currWindow);
            Assert.Same(difficulty, CampaignMenu.CurrentView);
            Assert.Null(g.Manager.currentLevel);
            Assert.True(g.Notes.messageNotification.IsShown);
            Assert.Equal(GameManager.MissingLevelNotice, g.Notes.messageNotification.messageText!.Content);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
