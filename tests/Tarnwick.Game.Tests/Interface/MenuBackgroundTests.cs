/*
 * Checks the main menu's background at two moments: during its intro after start-up, and again
 * once a battle has been left. The first test steps the engine and times the veil and glow by
 * their alpha against the engine's own clock. The second starts a battle, leaves it by one of two
 * exits, and reads the painting's CanvasGroup. Each test creates and disposes its own TestGame.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.UI;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Interface;

public class MenuBackgroundTests
{
    [Fact]
    public void The_veil_goes_at_once_and_the_glow_fades_in_after_three_seconds_over_about_two()
    {
        using var g = new TestGame();
        g.Engine.RunUntil(() => g.Engine.FindWithTag(Tags.Background) != null, 60);
        var background = g.Engine.FindWithTag(Tags.Background)!;
        Image Part(string name) => background.Find(name)!.GetComponent<Image>()!;
        var glow = Part(MainScene.BackgroundSlots.Glow);
        var baseAlpha = 0.16f;
        // Later times count from here, when the background was first found, not from the engine's
        // start.
        var scene = g.Engine.Clock.Time;
        g.Engine.Step(2);
        Assert.Equal(0f, Part(MainScene.BackgroundSlots.Veil).Color.A);
        Assert.Equal(0f, glow.Color.A);
        // Stops just short of three seconds, so a glow that starts early fails on the next line.
        g.Engine.RunUntil(() => g.Engine.Clock.Time - scene >= 2.9f, 400);
        Assert.Equal(0f, glow.Color.A);
        g.Engine.RunUntil(() => glow.Color.A > 0f, 400);
        var started = g.Engine.Clock.Time;
        Assert.InRange(started - scene, 3f, 3.3f);
        // The tolerance counts a glow at 0.1599 or more as full, so float rounding in the fade
        // cannot stall the wait.
        g.Engine.RunUntil(() => glow.Color.A >= baseAlpha - 1e-4f, 400);
        Assert.InRange(g.Engine.Clock.Time - started, 1.7f, 2.2f);
    }

    public enum Exit { PauseMenu, EndView }

    // Scenario: a battle is left for the main menu from the pause menu (its question answered) or from an end
    // view's Menu button. Expected: the menu's painting is fully shown again, not left at the transparent first
    // frame of its intro.
    [Theory]
    [InlineData(Exit.PauseMenu)]
    [InlineData(Exit.EndView)]
    public void The_painting_is_shown_again_after_leaving_a_battle_for_the_main_menu(Exit exit)
    {
        using var g = new TestGame().UntilMainMenu();
        // Fetched before the battle and read after it, so the test relies on this same component
        // still serving the menu on return.
        var painting = g.Engine.FindWithTag(Tags.Background)!.Find("Painting")!.GetComponent<CanvasGroup>()!;
        var window = g.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
        if (exit == Exit.PauseMenu)
        {
            var pause = (MenuGameView)window.Open((int)GameViewsEnums.MenuGameView)!;
            g.Engine.Step(5);
            pause.ToMainMenu();
        }
        else
        {
            BattleExits.ToMainMenu();
        }
        g.Engine.Step(240);
        Assert.IsType<MainMenuView>(GUIManager.ShowMainMenuWindow()!.CurrentView);
        Assert.Equal(1f, painting.Alpha);
    }
}
