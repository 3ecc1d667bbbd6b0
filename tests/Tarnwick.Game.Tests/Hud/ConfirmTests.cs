using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>Leaving or restarting a battle and quitting the game ask first, with the pointer and with the keyboard.</summary>
public class ConfirmTests
{
    public enum Choice { Restart, Map, MainMenu }

    // Scenario: the pause menu's button is clicked, the question answered No (button), then Escape, then Yes.
    // Expected: the battle stays through No and Escape (still paused in the menu), and goes only after Yes.
    [Theory]
    [InlineData(Choice.Restart)]
    [InlineData(Choice.Map)]
    [InlineData(Choice.MainMenu)]
    public void The_pause_menu_asks_before_a_battle_is_lost(Choice choice)
    {
        var (g, window, _) = HudBattle.Start(CampaignLevel.Level_2);
        using var _ = g;
        var level = g.Manager.currentLevel;
        window.menuToggle!.IsOn = true;
        g.Engine.Step(1);
        var menu = (MenuGameView)window.CurrentView!;
        var button = choice switch { Choice.Restart => menu.restartButton, Choice.Map => menu.campaignButton, _ => menu.mainMenuButton };
        var confirm = menu.Confirm!;

        g.Engine.Click(button!);
        Assert.True(confirm.IsOpen);
        Assert.Equal(choice == Choice.Restart ? "Restart" : "Leave", confirm.YesButton!.GetComponentInChildren<Text>()!.Content);
        Assert.Same(confirm.NoButton!.GameObject, EventSystem.Instance!.CurrentSelectedGameObject);
        // The panel takes the clicks meant for the menu under it.
        var under = EventSystem.Instance.ClickTargetAt(RectTransform.ScreenRectOf(menu.settingsButton!.GameObject).Center);
        Assert.StartsWith(confirm.GameObject.Path, under!.Path);
        g.Engine.Click(confirm.NoButton);
        Assert.False(confirm.IsOpen);
        Assert.Same(level, g.Manager.currentLevel);
        Assert.IsType<MenuGameView>(window.CurrentView);

        g.Engine.Click(button!);
        g.PressKeys(Key.Escape);
        Assert.False(confirm.IsOpen);
        Assert.IsType<MenuGameView>(window.CurrentView);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        Assert.Same(level, g.Manager.currentLevel);

        g.Engine.Click(button!);
        g.Engine.Click(confirm.YesButton!);
        Assert.True(level!.IsDestroyed);
        if (choice == Choice.Restart) Assert.IsType<GameView>(window.CurrentView);
    }

    private sealed class RecordingLifetime : IAppLifetime
    {
        public int Quits;
        public void Quit() => Quits++;
    }

    [Fact]
    public void Quit_asks_first_and_the_keyboard_starts_on_no()
    {
        using var g = new TestGame().UntilMainMenu();
        var lifetime = new RecordingLifetime();
        g.Engine.Services.Add<IAppLifetime>(lifetime);
        var menu = g.Engine.Scene.Get<MainMenuView>()!;
        var confirm = menu.GetComponentsInChildren<ConfirmPanel>(true).Single();
        // The menu board drops in first.
        g.Engine.Step(180);

        g.Engine.Click(menu.quitButton!);
        Assert.True(confirm.IsOpen, "hit " + EventSystem.Instance!.ClickTargetAt(RectTransform.ScreenRectOf(menu.quitButton!.GameObject).Center)?.Path);
        Assert.Equal(0, lifetime.Quits);
        // Enter on the focused answer says no.
        g.PressKeys(Key.Enter);
        Assert.False(confirm.IsOpen);
        Assert.Equal(0, lifetime.Quits);
        Assert.IsType<MainMenuView>(GUIManager.ShowMainMenuWindow()!.CurrentView);

        g.Engine.Click(menu.quitButton!);
        g.Engine.Click(confirm.YesButton!);
        Assert.Equal(1, lifetime.Quits);
    }
}
