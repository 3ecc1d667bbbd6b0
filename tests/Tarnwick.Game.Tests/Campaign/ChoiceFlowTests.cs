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
    private static void TabToAndPress(Game.TestGame g, Selectable widget)
    {
        var events = EventSystem.Current!;
        for (var i = 0; i < 40 && events.CurrentSelectedGameObject != widget.GameObject; i++) g.PressKeys(Key.Tab);
        Assert.True(widget.HasKeyboardFocus, widget.Name + " never took the focus");
        g.PressKeys(Key.Enter);
    }

    [Fact]
    public void By_keyboard_the_mode_card_then_Continue_and_a_difficulty_card_then_Play()
    {
        var dir = ProfileWith(3, 0);
        try
        {
            using var g = Menu(dataDir: dir);
            var events = EventSystem.Current!;
            TabToAndPress(g, View<MainMenuView>(MainMenu).playButton!);
            var modes = Assert.IsType<GameModeView>(MainMenu.CurrentView);

            // Enter on a card chooses it and hands the focus to Continue; a second Enter goes on.
            TabToAndPress(g, modes.campaignToggle!);
            Assert.True(modes.campaignToggle!.IsOn);
            Assert.Equal(modes.continueButton!.GameObject, events.CurrentSelectedGameObject);
            g.PressKeys(Key.Enter);
            var map = Assert.IsType<MapView>(CampaignMenu.CurrentView);

            map.levelButtons[1].Click();
            var difficulty = Assert.IsType<DifficultyView>(CampaignMenu.CurrentView);
            TabToAndPress(g, difficulty.mediumToggle!);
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
