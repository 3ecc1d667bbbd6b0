using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Campaign;

/// <summary>The mode choice and the difficulty choice go the same way: a card, then a confirming button, keyboard too.</summary>
public class ChoiceFlowTests
{
    /// <summary>Tab until the widget has the focus, then Enter.</summary>
    private static void TabToAndPress(Testing.TestGame g, Selectable widget)
    {
        var events = EventSystem.Instance!;
        for (var i = 0; i < 40 && events.CurrentSelectedGameObject != widget.GameObject; i++) g.PressKeys(Key.Tab);
        Assert.True(widget.HasKeyboardFocus, widget.Name + " never took the focus");
        g.PressKeys(Key.Enter);
    }

    [Fact]
    public void Back_to_the_main_menu_by_keyboard_starts_on_Play_and_a_pointer_click_focuses_nothing_shown()
    {
        using var g = Menu();
        var menu = View<MainMenuView>(MainMenu);
        TabToAndPress(g, menu.optionButton!);
        Assert.IsType<OptionView>(MainMenu.CurrentView);
        g.PressKeys(Key.Escape);
        Assert.IsType<MainMenuView>(MainMenu.CurrentView);
        Assert.True(menu.playButton!.HasKeyboardFocus);

        // The same way back after the pointer was used shows no focus at all.
        menu.optionButton!.Click();
        g.Engine.Step(90); // the board has dropped into place
        var at = Platform.UI.RectTransform.ScreenRectOf(MainMenu.CurrentView!.closeButton!.GameObject).Center;
        foreach (var down in new[] { true, false })
        {
            var s = new InputSnapshot { Pointer = at, LeftButton = down };
            g.Engine.Input.Enqueue(s);
            g.Engine.Step(1);
        }
        Assert.IsType<MainMenuView>(MainMenu.CurrentView);
        Assert.False(EventSystem.Instance!.ShowsKeyboardFocus);
        Assert.All(MainMenu.views.SelectMany(v => v!.GameObject.GetComponentsInChildren<Selectable>()), s => Assert.False(s.HasKeyboardFocus));
    }

    [Fact]
    public void By_keyboard_the_mode_card_then_Continue_and_a_difficulty_card_then_Play()
    {
        var dir = ProfileWith(3, 0);
        try
        {
            using var g = Menu(dataDir: dir);
            var events = EventSystem.Instance!;
            TabToAndPress(g, View<MainMenuView>(MainMenu).playButton!);
            var modes = Assert.IsType<GameModeView>(MainMenu.CurrentView);

            // Reached by keyboard, the view starts on its first card; Enter chooses it and hands the focus to
            // Continue; a second Enter goes on.
            Assert.True(modes.campaignToggle!.HasKeyboardFocus);
            g.PressKeys(Key.Enter);
            Assert.True(modes.campaignToggle!.IsOn);
            Assert.Equal(modes.continueButton!.GameObject, events.CurrentSelectedGameObject);
            g.PressKeys(Key.Enter);
            var map = Assert.IsType<MapView>(CampaignMenu.CurrentView);

            map.levelButtons[1].Click();
            var difficulty = Assert.IsType<DifficultyView>(CampaignMenu.CurrentView);
            Assert.True(difficulty.easyToggle!.HasKeyboardFocus);
            g.PressKeys(Key.Right);
            g.PressKeys(Key.Enter);
            Assert.True(difficulty.mediumToggle!.IsOn);
            Assert.Equal(Windows.CampainWindow, g.Gui.currWindow);
            Assert.Equal(difficulty.playButton!.GameObject, events.CurrentSelectedGameObject);
            g.PressKeys(Key.Enter);
            Assert.Equal(Difficulty.Medium, g.Manager.currentDificulty);
            Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
