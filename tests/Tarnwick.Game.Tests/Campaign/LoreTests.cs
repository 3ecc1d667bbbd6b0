/*
 * Plays the lore book in a running test game: tests click its buttons and bookmarks or feed it
 * keys and pointer moves, then read back the open book, page and texts. Page tests start from
 * EnemiesBook, which goes from the main menu through the title page; bookmark tests start from
 * OpenLore and compare the whole screen through AssertShows. One item number runs through both
 * books: 0 to 3 are the invaders, 4 to 8 the towers, with the factory at 8. Raw input goes through
 * Feed, one frame for each call, and tests that open a section step 30 frames before they check
 * it.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Input;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Campaign;

public class LoreTests
{
    /// <summary>The main menu's lore book with the invaders' book open at its first page.</summary>
    private static (Testing.TestGame, LoreView) EnemiesBook()
    {
        // The game is handed over undisposed, so each caller takes it into a using variable right
        // after the call.
        var g = Menu();
        View<MainMenuView>(MainMenu).loreButton!.Click();
        var lore = Assert.IsType<LoreView>(MainMenu.CurrentView);
        Assert.Equal(LoreViews.Tuskarium, lore.OpenedBook);
        lore.enemiesButton!.Click();
        // The title page's buttons must be off as soon as the click returns, before any frame
        // runs; the open book is asked for only after the 30 frames.
        Assert.All(lore.BookButtons, b => Assert.False(b!.ActiveSelf));
        g.Engine.Step(30);
        Assert.Equal(LoreViews.Enemies, lore.OpenedBook);
        return (g, lore);
    }

    [Fact]
    public void Turning_past_the_last_invader_opens_the_towers_book_and_back_returns()
    {
        var (g, lore) = EnemiesBook();
        using var _ = g;
        Assert.Equal(0, lore.currentItem);
        Assert.False(lore.PreviousEnemies!.GameObject.ActiveSelf);
        // Three clicks walk from item 0 to 3, the last invader. The fourth click, below, crosses
        // into the towers book as item 4, because the number carries on instead of starting again.
        for (var i = 0; i < 3; i++) lore.NextEnemies!.Click();
        Assert.Equal(3, lore.currentItem);
        lore.NextEnemies!.Click();
        Assert.Equal(4, lore.currentItem);
        Assert.Equal(LoreViews.Towers, lore.OpenedBook);
        // The book object and its second child are both checked because the child is switched
        // separately: after the back button that child is off.
        Assert.True(lore.TowersBook!.ActiveSelf && lore.TowersBook.Children[1].ActiveSelf);
        Assert.False(lore.EnemiesBook!.ActiveSelf);
        Assert.Equal("Arrow Tower", lore.towerName!.Content);
        Assert.True(lore.PageNumbers[4]!.ActiveSelf);

        // Going back across the border lands on the last invader, item 3, whereas opening the
        // invaders' book afresh starts at item 0.
        lore.PreviousTowers!.Click();
        Assert.Equal(3, lore.currentItem);
        Assert.Equal(LoreViews.Enemies, lore.OpenedBook);
        Assert.True(lore.EnemiesBook.ActiveSelf && lore.EnemiesBook.Children[1].ActiveSelf);
        Assert.False(lore.TowersBook.ActiveSelf);
        Assert.Equal("Ram", lore.enemyName!.Content);
        Assert.True(lore.enemySkeletonDisplays[3]!.ActiveSelf);
        // Exactly one skeleton may be active, so the pages passed on the way must have switched
        // theirs off.
        Assert.Single(lore.enemySkeletonDisplays, d => d!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "CANNON TOWER")]
    [InlineData(1, "ARROW TOWER")]
    [InlineData(2, "POISON TOWER")]
    [InlineData(3, "TESLA TOWER")]
    public void Each_invader_page_names_the_tower_that_counters_it(int item, string tower)
    {
        var (g, lore) = EnemiesBook();
        using var _ = g;
        // The pages are turned by calling the method directly and no frame is stepped afterwards,
        // so the texts must change within the call. For item 0 the loop does nothing and the page
        // is checked as the book opened it.
        for (var i = 0; i < item; i++) lore.ToNextLoreView();
        Assert.Equal(tower, lore.dangerousTowerName!.Content);
        Assert.Same(lore.dangerTowersImages[item], lore.dangerousTower!.Sprite);
        // The text starts with its first word: no indent that reads as a stray space.
        Assert.Equal(lore.loreContaintTexts[item], lore.infoEnemy!.Content);
        // The item number is cast straight to EnemyType, so the invader pages must keep the order
        // of that enum. The gold is read from the game's own enemy, which ties the page to the
        // live value and not to a number written here.
        var enemy = g.Manager.Enemies!.GetEnemy((EnemyType)item);
        Assert.Contains($"Gold {enemy.GoldPerKill}", lore.enemyStats!.Content);
    }

    /// <summary>
    /// The marks come in the order range, speed, splash, damage, and the last column names the
    /// highlighted ones. The highlight does not follow from the mark alone: item 5 has "++" for
    /// both range and damage, yet only damage is highlighted.
    /// </summary>
    [Theory]
    [InlineData(4, "+", "+++", "-", "+", "speed")]
    [InlineData(5, "++", "+", "+", "++", "damage")]
    [InlineData(6, "-", "-", "+++", "+++", "splash damage")]
    [InlineData(7, "+++", "-", "++", "+++", "range damage")]
    public void Tower_pages_show_their_marks_with_the_strengths_highlighted(int item, string range, string speed, string splash, string damage, string strong)
    {
        var (g, lore) = EnemiesBook();
        using var _ = g;
        for (var i = 0; i < item; i++) lore.ToNextLoreView();
        Assert.Equal(item, lore.currentItem);
        Assert.True(lore.NormalStats!.ActiveSelf);
        Assert.False(lore.StatsForFactory!.ActiveSelf);
        Assert.Equal((range, speed, splash, damage), (lore.rangeValue!.Content, lore.speedValue!.Content, lore.splashValue!.Content, lore.damageValue!.Content));
        foreach (var (name, label, value) in new[] { ("range", lore.rangeText, lore.rangeValue), ("speed", lore.speedText, lore.speedValue), ("splash", lore.splashText, lore.splashValue), ("damage", lore.damageText, lore.damageValue) })
        {
            // A substring test is enough because none of the four names is part of another:
            // "splash damage" matches splash and damage and leaves range and speed in the normal
            // colour.
            var colour = strong.Contains(name) ? lore.HighlightColor : lore.NormalColor;
            Assert.Equal(colour, label!.Color);
            Assert.Equal(colour, value.Color);
        }
        // The list is indexed by the shared item number, so the tower pages use slots 4 and up;
        // the null check lets slots be empty.
        Assert.Single(lore.TowersAnimation, t => t != null && t.ActiveSelf);
        Assert.True(lore.TowersAnimation[item]!.ActiveSelf);
    }

    [Fact]
    public void The_factory_page_shows_the_factory_panel_and_offers_no_next_page()
    {
        var (g, lore) = EnemiesBook();
        using var _ = g;
        // A tower page first, so the plain marks were up before.
        for (var i = 0; i < 8; i++) lore.ToNextLoreView();
        Assert.Equal(8, lore.currentItem);
        Assert.False(lore.NormalStats!.ActiveSelf);
        Assert.True(lore.StatsForFactory!.ActiveSelf);
        Assert.Equal("Ammo Factory", lore.towerName!.Content);
        Assert.False(lore.NextTowers!.GameObject.ActiveSelf);
        // Hiding the button stops only clicks on it. Called directly on the last page, the method
        // must still stay at 8.
        lore.ToNextLoreView();
        Assert.Equal(8, lore.currentItem);

        // Back on item 7, the two panels must swap again; otherwise the factory panel would cover
        // an ordinary tower's marks.
        lore.ToBackLoreView();
        Assert.True(lore.NormalStats.ActiveSelf);
        Assert.False(lore.StatsForFactory.ActiveSelf);
    }

    /// <summary>
    /// Queues one snapshot and steps one frame to consume it. A call without a key sends a snapshot
    /// with no keys held, which is how callers release the key sent just before.
    /// </summary>
    private static void Feed(Testing.TestGame g, Vector2 pointer, bool down, Key? key = null)
    {
        var s = new InputSnapshot { Pointer = pointer, LeftButton = down };
        if (key != null) s.Keys.Add(key.Value);
        g.Engine.Input.Enqueue(s);
        g.Engine.Step(1);
    }

    [Fact]
    public void Arrow_keys_and_a_long_enough_drag_turn_pages()
    {
        var (g, lore) = EnemiesBook();
        using var _ = g;
        Feed(g, default, false, Key.Right);
        Feed(g, default, false);
        Assert.Equal(1, lore.currentItem);
        Feed(g, default, false, Key.Left);
        Feed(g, default, false);
        Assert.Equal(0, lore.currentItem);
        // At item 0 there is nothing before the page, so Left must leave the number at 0 and not
        // go below it or wrap round.
        Feed(g, default, false, Key.Left);
        Feed(g, default, false);
        Assert.Equal(0, lore.currentItem);

        // A drag to the left over the page turns forward; a short one does nothing.
        var page = new Vector2(900, 500) * (g.Engine.Screen.Width / 1920f);
        // Press, move and release take one frame each and end 300 pixels to the left, which turns
        // item 0 to 1. The offsets are plain screen pixels; only the starting point is scaled from
        // a 1920-wide layout.
        Feed(g, page, true);
        Feed(g, page - new Vector2(150, 0), true);
        Feed(g, page - new Vector2(300, 0), false);
        Assert.Equal(1, lore.currentItem);
        // The 40 pixel drag is tried on item 1, which has pages on both sides, so staying there
        // shows the drag was too short and not that the book had ended.
        Feed(g, page, true);
        Feed(g, page + new Vector2(40, 0), false);
        Assert.Equal(1, lore.currentItem);
        Feed(g, page, true);
        Feed(g, page + new Vector2(300, 0), false);
        Assert.Equal(0, lore.currentItem);
    }

    [Fact]
    public void Back_leaves_a_book_for_the_title_page_and_the_title_page_for_the_menu()
    {
        var (g, lore) = EnemiesBook();
        using var _ = g;
        Assert.Same(lore.BackButtons[1], lore.backButton!.GameObject.Find("Icon")!.GetComponent<Platform.UI.Image>()!.Sprite);
        lore.backButton.Click();
        Assert.Equal(LoreViews.Tuskarium, lore.OpenedBook);
        Assert.All(lore.BookButtons, b => Assert.True(b!.ActiveSelf));
        // Closing must switch off the book's inner pages too, not just bring the title page back.
        Assert.False(lore.EnemiesBook!.Children[1].ActiveSelf);
        Assert.True(lore.FirstBook!.ActiveSelf && lore.CreditsBook!.ActiveSelf);
        lore.backButton.Click();
        Assert.IsType<MainMenuView>(MainMenu.CurrentView);
        Assert.True(lore.TopPanel!.ActiveSelf);
    }

    [Fact]
    public void In_the_campaign_window_leaving_the_book_returns_to_the_map_with_toggles_off_and_chains_hidden()
    {
        using var g = Menu();
        ToMap(g);
        CampaignMenu.tuskariumViewToggle!.IsOn = true;
        var lore = Assert.IsType<LoreCampaignView>(CampaignMenu.CurrentView);
        Assert.True(lore.isCampaign);
        Assert.False(lore.TopPanel!.ActiveSelf);
        // The chains are switched on by hand first, so finding the right one off after the close
        // shows that closing hid it.
        CampaignMenu.ActivateChains(true);
        lore.closeButton!.Click();
        Assert.IsType<MapView>(CampaignMenu.CurrentView);
        Assert.False(CampaignMenu.tuskariumViewToggle.IsOn);
        Assert.False(CampaignMenu.RightChain!.ActiveSelf);
        Assert.True(lore.TopPanel.ActiveSelf);
    }

    /// <summary>
    /// The rows vary how the story is opened and how it is ended: button and skip, bookmark and
    /// skip, button and Escape.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_story_book_tells_the_complete_story_over_the_title_page_and_its_bookmark_goes_dark_after(bool byBookmark, bool byEscape)
    {
        using var g = Menu();
        var lore = OpenLore();
        g.Engine.Step(1);
        if (byBookmark) ClickAt(g, Mark(lore, LoreViews.CompleteStory));
        else lore.campaignStoryButton!.Click();
        g.Engine.Step(30);
        Assert.True(Stories.completeStory.IsOpen);
        Assert.Equal(LoreViews.CompleteStory, lore.OpenedBook);
        // Here the title page's buttons stay on, unlike when the invaders' book opens, because the
        // story plays over the title page.
        Assert.All(lore.BookButtons, b => Assert.True(b!.ActiveSelf));
        Assert.Equal(Scenes.UiBuilder.Gold, lore.Bookmarks.Single(m => m.Section == LoreViews.CompleteStory).Label!.Color);
        // One Escape may close the story only: the checks below still expect the lore view, back
        // on its title page.
        if (byEscape) Feed(g, Vector2.Zero, false, Key.Escape);
        else Stories.completeStory.skipButton!.Click();
        g.Engine.Step(2);
        Assert.False(Stories.completeStory.IsOpen);
        Assert.IsType<LoreView>(MainMenu.CurrentView);
        AssertShows(lore, LoreViews.Tuskarium);
    }

    [Fact]
    public void The_credits_open_as_their_own_book()
    {
        using var g = Menu();
        View<MainMenuView>(MainMenu).loreButton!.Click();
        var lore = Assert.IsType<LoreView>(MainMenu.CurrentView);
        lore.creditsButton!.Click();
        g.Engine.Step(30);
        Assert.Equal(LoreViews.Credits, lore.OpenedBook);
        Assert.True(lore.CreditsBook!.Children[1].ActiveSelf);
        Assert.False(lore.FirstBook!.ActiveSelf);
    }

    [Fact]
    public void Without_pictures_the_page_change_is_logged_and_nothing_changes()
    {
        var (g, lore) = EnemiesBook();
        using var _ = g;
        // The name is kept before the pictures are removed; if the call for item 2 went through,
        // the first invader's name would be replaced.
        var name = lore.enemyName!.Content;
        lore.loreImages.Clear();
        lore.ChangeContaintLoreView(2);
        Assert.Equal(name, lore.enemyName.Content);
        Assert.Contains(g.Log.Lines, l => l.Contains("no pictures"));
    }

    private static LoreView OpenLore()
    {
        View<MainMenuView>(MainMenu).loreButton!.Click();
        return Assert.IsType<LoreView>(MainMenu.CurrentView);
    }

    /// <summary>
    /// Single makes the test fail if a section has no bookmark or more than one.
    /// </summary>
    private static Platform.UI.Button Mark(LoreView lore, LoreViews section) => lore.Bookmarks.Single(m => m.Section == section).Button;

    /// <summary>What each section shows when open: the open book's pages and the one page number, or none.</summary>
    private static void AssertShows(LoreView lore, LoreViews section)
    {
        Assert.Equal(section, lore.OpenedBook);
        // Each page number is paired with its index before filtering, so the result lists item
        // numbers. ActiveInHierarchy is used so that a number under a hidden parent counts as not
        // shown.
        var shownNumbers = lore.PageNumbers.Select((p, i) => (p, i)).Where(x => x.p!.ActiveInHierarchy).Select(x => x.i).ToList();
        switch (section)
        {
            case LoreViews.Enemies:
                // A section opened from its bookmark starts at its first page: item 0 here, item 4
                // for the towers.
                Assert.Equal(0, lore.currentItem);
                Assert.True(lore.EnemiesBook!.Children[1].ActiveInHierarchy);
                Assert.Equal(new[] { 0 }, shownNumbers);
                break;
            case LoreViews.Towers:
                Assert.Equal(4, lore.currentItem);
                Assert.True(lore.TowersBook!.Children[1].ActiveInHierarchy);
                Assert.Equal(new[] { 4 }, shownNumbers);
                break;
            case LoreViews.Credits:
                Assert.True(lore.CreditsBook!.Children[1].ActiveInHierarchy);
                Assert.False(lore.EnemiesBook!.Children[1].ActiveInHierarchy || lore.TowersBook!.Children[1].ActiveInHierarchy);
                Assert.Empty(shownNumbers);
                break;
            case LoreViews.Tuskarium:
                Assert.All(lore.BookButtons, b => Assert.True(b!.ActiveInHierarchy));
                Assert.Empty(shownNumbers);
                break;
        }
        // Every bookmark stays there, and only the open section's is gold.
        Assert.All(lore.Bookmarks, m => Assert.True(m.Button.IsActiveAndEnabled));
        // The two checks work together: this one allows a single gold label, the next says whose
        // it must be.
        Assert.Single(lore.Bookmarks, m => m.Label!.Color == Scenes.UiBuilder.Gold);
        Assert.Equal(Scenes.UiBuilder.Gold, lore.Bookmarks.Single(m => m.Section == section).Label!.Color);
    }

    // Scenario: a bookmark pressed with the mouse from any section opens its own, with no page number left behind.
    [Theory]
    [InlineData(LoreViews.Tuskarium, LoreViews.Enemies)]
    [InlineData(LoreViews.Tuskarium, LoreViews.Credits)]
    [InlineData(LoreViews.Enemies, LoreViews.Towers)]
    [InlineData(LoreViews.Towers, LoreViews.Credits)]
    [InlineData(LoreViews.Towers, LoreViews.Enemies)]
    [InlineData(LoreViews.Credits, LoreViews.Tuskarium)]
    [InlineData(LoreViews.Credits, LoreViews.Towers)]
    public void A_bookmark_clicked_opens_its_section_from_any_other(LoreViews from, LoreViews to)
    {
        using var g = Menu();
        var lore = OpenLore();
        g.Engine.Step(1);
        // OpenLore already stands on the title page, so only the other starting sections need a
        // click. The start is then checked in full, so a failure there is not taken for one of the
        // second click.
        if (from != LoreViews.Tuskarium) ClickAt(g, Mark(lore, from));
        g.Engine.Step(30);
        AssertShows(lore, from);
        ClickAt(g, Mark(lore, to));
        g.Engine.Step(30);
        AssertShows(lore, to);
        // The release that opened the book turned no page.
        if (to == LoreViews.Towers) Assert.Equal(4, lore.currentItem);
    }

    [Fact]
    public void The_keyboard_reaches_every_bookmark_with_Tab_and_opens_it_with_Enter()
    {
        using var g = Menu();
        var lore = OpenLore();
        g.Engine.Step(1);
        var events = Platform.UI.EventSystem.Instance!;
        // The sections are visited in one game, so each search for a bookmark starts from the
        // focus and open book the previous round left.
        foreach (var section in new[] { LoreViews.Towers, LoreViews.Credits, LoreViews.Enemies, LoreViews.Tuskarium })
        {
            var mark = Mark(lore, section);
            // The limit of 40 presses keeps the test from looping for ever when Tab cannot reach
            // the bookmark; the check below then fails instead.
            for (var i = 0; i < 40 && events.CurrentSelectedGameObject != mark.GameObject; i++) g.PressKeys(Key.Tab);
            Assert.Equal(mark.GameObject, events.CurrentSelectedGameObject);
            Assert.True(mark.HasKeyboardFocus);
            g.PressKeys(Key.Enter);
            g.Engine.Step(30);
            AssertShows(lore, section);
        }
    }

    [Fact]
    public void Leaving_a_book_by_its_back_button_leaves_no_page_number_on_the_title_page_or_the_credits()
    {
        var (g, lore) = EnemiesBook();
        using var _ = g;
        // Moving to item 1 first puts a page number on screen, so there is one that the back
        // button has to clear.
        lore.ToNextLoreView();
        Assert.True(lore.PageNumbers[1]!.ActiveSelf);
        lore.backButton!.Click();
        g.Engine.Step(1);
        AssertShows(lore, LoreViews.Tuskarium);
        lore.creditsButton!.Click();
        g.Engine.Step(30);
        AssertShows(lore, LoreViews.Credits);
    }

    /// <summary>A real press and release of the pointer at the widget's centre, a frame each.</summary>
    private static void ClickAt(Testing.TestGame g, Platform.UI.Selectable widget)
    {
        // The point is measured once, before the press, so press and release have no distance
        // between them and cannot pass for a page-turning drag.
        var at = Platform.UI.RectTransform.ScreenRectOf(widget.GameObject).Center;
        Feed(g, at, true);
        Feed(g, at, false);
    }
}
