/*
 * Pins down how the campaign window's toggles choose the current view and how the shared message
 * panel handles titles and actions. The toggle tests start from Campaign, which opens the window
 * and resets its map, then flip a toggle and look at CurrentView. No engine step lies between flip
 * and check, so the switch has to happen within the toggle's own change.
 */
using Tarnwick.Game.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Game;

public class WindowRuleTests
{
    /// <summary>
    /// Hands the running game to the caller, who must dispose it; the tests do so with a using
    /// declaration.
    /// </summary>
    private static (TestGame, CampaignMenuWindowViewController) Campaign(bool online = true)
    {
        var g = new TestGame(online).UntilMainMenu();
        var c = GUIManager.ShowCampaignWindow()!;
        c.ResetMap();
        g.Engine.Step(1);
        return (g, c);
    }

    [Fact]
    public void Shop_off_returns_to_the_map_unless_another_counted_toggle_is_on()
    {
        var (g, c) = Campaign();
        using var _ = g;
        c.shopToggle!.IsOn = true;
        Assert.IsType<ShopView>(c.CurrentView);
        c.shopToggle.IsOn = false;
        Assert.IsType<MapView>(c.CurrentView);

        c.shopToggle.IsOn = true;
        c.spellViewToggle!.IsOn = true;
        // The later toggle wins the view while the shop's is still on, so switching the shop off
        // afterwards must not pull the player back to the map.
        Assert.IsType<SpellView>(c.CurrentView);
        c.shopToggle.IsOn = false;
        Assert.IsType<SpellView>(c.CurrentView);
    }

    [Fact]
    public void Lore_off_while_shown_returns_to_the_map()
    {
        var (g, c) = Campaign();
        using var _ = g;
        c.tuskariumViewToggle!.IsOn = true;
        Assert.IsType<LoreCampaignView>(c.CurrentView);
        c.tuskariumViewToggle.IsOn = false;
        Assert.IsType<MapView>(c.CurrentView);
    }

    [Fact]
    public void Leaderboards_without_internet_say_so_and_switch_back_off()
    {
        var (g, c) = Campaign(online: false);
        using var _ = g;
        // The offline notice from startup uses the same panel; left open, it would satisfy the
        // IsShown check below.
        g.Notes.messageNotification.Close();
        c.leaderboardsViewToggle!.IsOn = true;
        Assert.False(c.leaderboardsViewToggle.IsOn);
        Assert.True(g.Notes.messageNotification.IsShown);
        Assert.Equal("No internet connection!", g.Notes.messageNotification.messageText!.Content);
        Assert.Equal(MessageNotification.DefaultTitle, g.Notes.messageNotification.titleText!.Content);
    }

    [Fact]
    public void A_message_action_runs_once_on_close()
    {
        using var g = new TestGame().UntilMainMenu();
        var runs = 0;
        var n = g.Notes;
        // An empty title falls back to the default one.
        n.MessageNotification("one", "", () => runs++);
        Assert.Equal(MessageNotification.DefaultTitle, n.messageNotification.titleText!.Content);
        n.messageNotification.closeButton!.OnClick.Invoke();
        // A second message without an action shows that the first action was not kept: runs stays
        // 1 after both closes.
        n.MessageNotification("two", "Title", null);
        Assert.Equal("Title", n.messageNotification.titleText.Content);
        n.messageNotification.closeButton.OnClick.Invoke();
        Assert.Equal(1, runs);
        Assert.False(n.messageNotification.IsShown);
    }
}
