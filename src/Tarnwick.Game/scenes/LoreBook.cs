/*
 * Builds the lore view's object tree in code and stores its parts in the view component's fields
 * and lists. Build is the way in: it lays down the cover and two pages, makes six books that each
 * hold a Tab and a Content child, then calls one method per section to fill them. Lists such as
 * loreImages and PageNumbers run in lore-item order, invaders, then towers, then the factory, so
 * one index picks matching entries. Object names matter as much as positions, because the
 * animation clips address their targets by path. AddBookAnimations stands apart: it adds clips to
 * a parent window's Animation and must be told the view's object name.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The Tuskarium as an open book: two pages in a wooden cover, the books' bookmarks along the top edge, the
/// title page with its four book buttons, the invaders' and towers' pages, the story and the credits.
/// </summary>
public static class LoreBook
{
    public const float X = 100;
    public const float Y = 70;
    public const float Width = 1640;
    /// <summary>
    /// On a 1920 by 1080 layout the book ends at 100 + 1640 = 1740 across and 70 + 960 = 1030 down.
    /// The bookmark row starts 40 above the book, at 30.
    /// </summary>
    public const float Height = 960;

    /// <summary>
    /// Indexed by invader and paired entry for entry with LoreTexts.Counters: entry 0 is the cannon
    /// for the elf, entry 3 the tesla for the ram. Reorder both together.
    /// </summary>
    private static readonly string[] counterTowers = { "tower.cannon.2", "tower.arrow.2", "tower.poison.2", "tower.tesla.2" };
    /// <summary>
    /// Indexed by lore item minus Kinds.InvaderCount: the towers in Kinds.TowerKeys order, then the
    /// factory's ammo icon last.
    /// </summary>
    private static readonly string[] titlePictures = { "shot.arrow", "shot.cannonball", "shot.poison", "shot.bolt", "icon.ammo" };
    private const string factoryPicture = "building.hut";

    /// <summary>Inside the right page's red rules (book pixels), where its text and pictures go.</summary>
    public const float RightPageLeft = 930;
    /// <summary>
    /// The right page spans 830 to 1590, so 930 + 560 = 1490 leaves 100 free on both sides.
    /// </summary>
    public const float RightPageWidth = 560;

    /// <summary>
    /// Width of one level's column in the tower display. Pictures are 20 narrower and start 10 in,
    /// so neighbours stay 20 apart.
    /// </summary>
    public const float LevelSlot = 200;

    /// <summary>Where a page's title box starts: low enough that the title stands clear of the page's frame line.</summary>
    public const float PageTitleY = 118;
    /// <summary>
    /// Indexed by level - 1.
    /// </summary>
    private static readonly string[] levelNumerals = { "I", "II", "III" };

    /// <summary>
    /// Creates the whole view under the window and returns its component. The steps depend on each
    /// other: the books must exist before their pages are filled, and the tower clips name objects
    /// that TowerPages creates. T lets a subclass of LoreView use the same layout, and topPanel may
    /// be null.
    /// </summary>
    public static T Build<T>(UiBuilder ui, GameObject window, GameObject? topPanel) where T : LoreView, new()
    {
        // The object takes the type's name, which is the first part of the path that
        // AddBookAnimations needs.
        var viewObject = ui.Fill(window, typeof(T).Name);
        var view = viewObject.AddComponent<T>();
        view.TopPanel = topPanel;
        view.Anim = viewObject.AddComponent<Animation>();
        view.Anim.PlayAutomatically = false;

        // The name "Book" is part of the paths used by both the tower clips and the bookmark
        // clips, so renaming it means changing those strings too.
        var book = ui.Sliced(viewObject, "Book", X, Y, Width, Height, "ui.frame.wood", 56, raycast: true).GameObject;
        Page(ui, book, "LeftPage", 50);
        Page(ui, book, "RightPage", 830);

        view.FirstBook = Book(ui, book, "FirstBook");
        // The title page goes into child 0, which starts active, so it shows as soon as the view
        // does. The section pages below go into child 1, which Book leaves inactive.
        TitlePage(ui, view.FirstBook.Children[0]);
        view.EnemiesBook = Book(ui, book, "EnemiesBook");
        view.TowersBook = Book(ui, book, "TowersBook");
        view.StoryBook = Book(ui, book, "StoryBook");
        view.CreditsBook = Book(ui, book, "CreditsBook");
        view.LastBooks = Book(ui, book, "LastBooks");
        Bookmarks(ui, view, book);

        EnemyPages(ui, view, view.EnemiesBook.Children[1]);
        TowerPages(ui, view, view.TowersBook.Children[1]);
        StoryPage(ui, view.StoryBook.Children[1]);
        CreditsPages(ui, view.CreditsBook.Children[1]);
        PageNumbers(ui, view, book);
        BookButtons(ui, view, book);

        // Position matters: 0 is the home picture, which the button starts with, and 1 is the back
        // arrow.
        view.BackButtons = new List<Sprite?> { ui.Sprite("icon.home"), ui.Sprite("icon.back") };
        view.backButton = ui.IconButton(book, "backButton", "icon.home", 24, 24, 88);
        view.closeButton = ui.CloseButton(book, Width);
        FillLore(ui, view);
        // The swipe component sits on the view's own object and gets the view by reference, with
        // 100 as its least horizontal distance.
        var swipe = viewObject.AddComponent<Game.Battle.SwipeMotions>();
        swipe.LoreViewScript = view;
        swipe.minSwipeDistX = 100f;
        AddTowerAnimations(view.Anim);
        return view;
    }

    private static void Page(UiBuilder ui, GameObject book, string name, float x)
    {
        var page = ui.Image(book, name, x, 50, 760, 860, "ui.book.page");
        // Lets the page picture stretch to exactly 760 by 860, the area that the text positions
        // are worked out against.
        page.PreserveAspect = false;
    }

    /// <summary>A book: what shows while the title page is open (child 0) and its pages (child 1, closed until opened).</summary>
    private static GameObject Book(UiBuilder ui, GameObject parent, string name)
    {
        // The order of the two children is fixed, because Build reaches them as Children[0] and
        // Children[1] and not by name. Both fill the book, so positions inside them are book
        // pixels.
        var book = ui.Fill(parent, name);
        ui.Fill(book, "Tab");
        ui.Fill(book, "Content").SetActive(false);
        return book;
    }

    /// <summary>Bookmarks along the top edge, always there: each jumps to its section.</summary>
    private static void Bookmarks(UiBuilder ui, LoreView view, GameObject book)
    {
        // Half of the 80-high row rises above the cover and half overlaps it.
        var row = ui.Box(book, "Bookmarks", 0, -40, Width, 80);
        // The Name values end the clip paths in AddBookAnimations. Labels are only shown text and
        // can change freely, while Section is stored with each mark as its target.
        var marks = new (string Name, string Label, LoreViews Section)[]
        {
            ("TuskariumMark", "Tuskarium", LoreViews.Tuskarium),
            ("EnemiesMark", "Invaders", LoreViews.Enemies),
            ("TowersMark", "Towers", LoreViews.Towers),
            ("StoryMark", "Story", LoreViews.CompleteStory),
            ("CreditsMark", "Credits", LoreViews.Credits),
        };
        for (var i = 0; i < marks.Length; i++)
        {
            var (name, label, section) = marks[i];
            // Marks are 240 wide on a step of 270, which leaves gaps of 30. The fifth starts at
            // 150 + 4 * 270 = 1230 and ends at 1470, inside the 1640 of the book.
            var mark = ui.Button(row, name, label, 150 + i * 270, 0, 240, 76, 30);
            // TakeBook clips target these marks, so the pivot goes to the middle to make a mark
            // swell evenly and not out of one corner.
            MainMenuViews.Centre(mark.GameObject);
            view.Bookmarks.Add(new LoreView.Bookmark(section, mark, mark.GameObject.Find("Label")?.GetComponent<Text>()));
        }
    }

    private static void TitlePage(UiBuilder ui, GameObject tab)
    {
        // This box covers the left page exactly, so the positions inside it count from the page's
        // corner and not from the book's.
        var left = ui.Box(tab, "TitlePage", 50, 50, 760, 860);
        ui.Text(left, "Title", "The Tuskarium", 40, 60, 680, 110, 72, UiBuilder.TextDark, bold: true);
        ui.Image(left, "Emblem", 230, 200, 300, 300, "icon.book");
        ui.Text(left, "About", LoreTexts.TitlePage, 90, 540, 580, 200, 30);
    }

    /// <summary>
    /// Lays the four entries out in two columns and two rows over the right page. The holder hangs
    /// on the book itself and not on FirstBook's Tab, so hiding that Tab leaves the buttons
    /// showing; the BookButtons list is there to switch them.
    /// </summary>
    private static void BookButtons(UiBuilder ui, LoreView view, GameObject book)
    {
        var holder = ui.Box(book, "BookButtons", 830, 50, 760, 860);
        // The button's own label is left empty and a separate one is added under the icon. Columns
        // at 75 and 395 with a width of 290 leave 75 at both edges and 30 between.
        Button Entry(string name, string label, string icon, float x, float y)
        {
            var b = ui.Button(holder, name, "", x, y, 290, 330);
            ui.Image(b.GameObject, "Icon", 45, 30, 200, 200, icon);
            ui.Text(b.GameObject, "Label", label, 10, 240, 280, 70, 36, UiBuilder.TextLight, bold: true).WithOutline();
            view.BookButtons.Add(b.GameObject);
            return b;
        }
        view.enemiesButton = Entry("enemiesButton", "Invaders", "icon.skull", 75, 80);
        view.towersButton = Entry("towersButton", "Towers", "icon.tower", 395, 80);
        view.campaignStoryButton = Entry("campaignStoryButton", "The Story", "icon.book", 75, 450);
        view.creditsButton = Entry("creditsButton", "Credits", "icon.star.big", 395, 450);
    }

    /// <summary>
    /// Fills the invader spread once. Texts that differ by invader start empty, and the figures are
    /// made for all invaders up front, so changing the item needs no new objects.
    /// </summary>
    private static void EnemyPages(UiBuilder ui, LoreView view, GameObject content)
    {
        view.enemyName = ui.Text(content, "enemyName", "", 100, PageTitleY, 660, 90, 60, UiBuilder.TextDark, bold: true);
        for (var k = 0; k < Kinds.InvaderCount; k++)
        {
            // All figures share one box and start hidden, so just one should be active at a time.
            // They are added in Kinds.InvaderKeys order, which makes the list index the invader's
            // lore item.
            var figure = ui.Image(content, "Figure_" + Kinds.InvaderKeys[k], 230, 220, 400, 420, $"enemy.{Kinds.InvaderKeys[k]}.front.walk0");
            var flip = figure.GameObject.AddComponent<SpriteFlipbook>();
            flip.Target = figure;
            // Needs four sprites per invader, walk0 to walk3; walk0 is also the figure's first
            // picture.
            for (var f = 0; f < 4; f++) flip.Frames.Add(ui.Sprite($"enemy.{Kinds.InvaderKeys[k]}.front.walk{f}"));
            figure.GameObject.SetActive(false);
            view.enemySkeletonDisplays.Add(figure.GameObject);
        }
        view.enemyStats = ui.Text(content, "enemyStats", "", 100, 680, 660, 100, 26, UiBuilder.TextDark);
        view.infoEnemy = ui.Text(content, "infoEnemy", "", RightPageLeft, 140, RightPageWidth, 250, 30, UiBuilder.TextDark, TextAnchor.UpperLeft);
        ui.Text(content, "CounterLabel", "Best countered by", RightPageLeft, 410, RightPageWidth, 50, 32, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        view.dangerousTower = ui.Image(content, "dangerousTower", RightPageLeft, 470, 190, 250, counterTowers[0]);
        view.dangerousTowerName = ui.Text(content, "dangerousTowerName", "", RightPageLeft + 210, 480, RightPageWidth - 210, 60, 34, view.HighlightColor, TextAnchor.MiddleLeft, bold: true);
        view.dangerousTowerInfo = ui.Text(content, "dangerousTowerInfo", "", RightPageLeft + 210, 550, RightPageWidth - 210, 180, 26, UiBuilder.TextDark, TextAnchor.UpperLeft);
        view.PreviousEnemies = ui.IconButton(content, "PreviousEnemies", "icon.prev", 110, 790, 88);
        view.NextEnemies = ui.IconButton(content, "NextEnemies", "icon.next", 1440, 790, 88);
    }

    /// <summary>
    /// Fills the tower spread, which also serves the factory. Two displays and two stat boxes
    /// occupy the same places, with the factory's versions hidden at first.
    /// </summary>
    private static void TowerPages(UiBuilder ui, LoreView view, GameObject content)
    {
        view.towerTitleImage = ui.Image(content, "towerTitleImage", 140, PageTitleY + 10, 80, 80, titlePictures[0]);
        view.towerName = ui.Text(content, "towerName", "", 230, PageTitleY, 500, 100, 60, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);

        // The three levels side by side, each with its numeral; the third picture is the page's own tower picture.
        var display = ui.Box(content, "TowerDisplay", 120, 230, LevelSlot * 3, 420);
        // The clips from AddTowerAnimations act on this box, so its pivot is moved to the middle.
        MainMenuViews.Centre(display);
        // Empty entries stand in for the invaders, so that the list can be read by lore item. With
        // four towers, 0 to 3 are null, 4 to 7 are the towers and 8 is the factory.
        for (var i = 0; i < Kinds.TowerCount; i++) view.TowersAnimation.Add(null);
        for (var k = 0; k < Kinds.TowerCount; k++)
        {
            // Each tower's box holds levels 1 and 2 only, at x 10 and 210. Level 3 is the shared
            // towerImage at 410, whose sprite has to be changed along with the active box.
            var levels = ui.Box(display, "Tower_" + Kinds.TowerKeys[k], 0, 0, LevelSlot * 3, 420);
            for (var level = 1; level <= 2; level++)
                ui.Image(levels, "Level" + level, (level - 1) * LevelSlot + 10, 40, LevelSlot - 20, 300, $"tower.{Kinds.TowerKeys[k]}.{level}");
            levels.SetActive(false);
            view.TowersAnimation.Add(levels);
        }
        var factory = ui.Box(display, "Factory", 0, 0, LevelSlot * 3, 420);
        ui.Image(factory, "Hut", 100, 0, 400, 400, factoryPicture);
        factory.SetActive(false);
        view.TowersAnimation.Add(factory);
        view.towerImage = ui.Image(display, "towerImage", 2 * LevelSlot + 10, 40, LevelSlot - 20, 300, $"tower.{Kinds.TowerKeys[0]}.3");
        // The numerals sit in a box of their own, beside the tower boxes, so hiding a tower does
        // not hide them; LevelNumerals is the handle for that.
        var numerals = ui.Box(display, "Numerals", 0, 350, LevelSlot * 3, 60);
        for (var level = 0; level < 3; level++)
            ui.Text(numerals, "Numeral" + (level + 1), levelNumerals[level], level * LevelSlot, 0, LevelSlot, 60, 40, UiBuilder.TextDark, bold: true);
        view.LevelNumerals = numerals;

        view.infoTower = ui.Text(content, "infoTower", "", RightPageLeft, 140, RightPageWidth, 250, 30, UiBuilder.TextDark, TextAnchor.UpperLeft);
        var stats = ui.Box(content, "NormalStats", RightPageLeft, 420, RightPageWidth, 320);
        // A label and its value are joined only by having the same y. The rows step by 80, and the
        // fourth ends at 240 + 70 = 310 in a box 320 high.
        Text Label(string name, string text, float y) => ui.Text(stats, name, text, 40, y, 240, 70, 36, view.NormalColor, TextAnchor.MiddleLeft, bold: true);
        Text Value(string name, float y) => ui.Text(stats, name, "+", 300, y, 200, 70, 44, view.NormalColor, TextAnchor.MiddleLeft, bold: true);
        view.rangeText = Label("rangeText", "Range", 0);
        view.rangeValue = Value("rangeValue", 0);
        view.speedText = Label("speedText", "Speed", 80);
        view.speedValue = Value("speedValue", 80);
        view.damageText = Label("damageText", "Damage", 160);
        view.damageValue = Value("damageValue", 160);
        view.splashText = Label("splashText", "Splash", 240);
        view.splashValue = Value("splashValue", 240);
        view.NormalStats = stats;

        var factoryStats = ui.Box(content, "StatsForFactory", RightPageLeft, 420, RightPageWidth, 320);
        // Lines step by 105, so three end at 210 + 95 = 305 of 320. A fourth would run out of the
        // box. The first line is bold, as a heading.
        for (var l = 0; l < LoreTexts.FactoryLines.Length; l++)
            ui.Text(factoryStats, "Line" + l, LoreTexts.FactoryLines[l], 0, l * 105, RightPageWidth, 95, 28, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: l == 0);
        factoryStats.SetActive(false);
        view.StatsForFactory = factoryStats;

        view.PreviousTowers = ui.IconButton(content, "PreviousTowers", "icon.prev", 110, 790, 88);
        view.NextTowers = ui.IconButton(content, "NextTowers", "icon.next", 1440, 790, 88);
    }

    private static void StoryPage(UiBuilder ui, GameObject content)
    {
        ui.Text(content, "Title", "The Story of Tarnwick", 100, PageTitleY, 660, 100, 56, UiBuilder.TextDark, bold: true);
        ui.Text(content, "About", "How the vanniks came, and how the orcs stood.", 100, 220, 660, 200, 30);
    }

    private static void CreditsPages(UiBuilder ui, GameObject content)
    {
        ui.Text(content, "Title", "Credits", 120, PageTitleY - 10, 620, 100, 64, UiBuilder.TextDark, bold: true);
        for (var i = 0; i < LoreTexts.CreditSections.Length; i++)
        {
            var (heading, lines) = LoreTexts.CreditSections[i];
            // Each section takes 50 for its heading and 90 for its lines out of a step of 150. The
            // fourth starts at 215 + 450 = 665 and ends at 805; a fifth would reach 955, below the
            // page's end at 910.
            var y = 215 + i * 150;
            ui.Text(content, "Heading" + i, heading, 140, y, 580, 50, 32, headingColor, bold: true);
            ui.Text(content, "Lines" + i, lines, 140, y + 50, 580, 90, 27, UiBuilder.TextDark, TextAnchor.UpperCenter);
        }
        ui.Image(content, "Star", 1090, 130, 240, 240, "icon.star.big");
        ui.Text(content, "Thanks", LoreTexts.Thanks, RightPageLeft, 400, RightPageWidth, 140, 34, UiBuilder.TextDark, TextAnchor.UpperCenter, bold: true);
        ui.Text(content, "Salute", LoreTexts.Salute, RightPageLeft, 560, RightPageWidth, 120, 28, UiBuilder.TextDark, TextAnchor.UpperCenter);
        ui.Text(content, "Signature", "- Moggrim, chief of Tarnwick", RightPageLeft, 700, RightPageWidth, 60, 30, UiBuilder.TextDark, TextAnchor.MiddleRight, bold: true);
    }

    /// <summary>
    /// Channels run from 0 to 1. The f suffix is needed, since 191 / 255 in whole numbers would
    /// give 0.
    /// </summary>
    private static readonly Color headingColor = new(191 / 255f, 34 / 255f, 34 / 255f, 1f);

    private static void PageNumbers(UiBuilder ui, LoreView view, GameObject book)
    {
        // LastItem is itself a valid item, hence the <=. Item 0 is shown as page 1, and the
        // numbers lie on one spot, all hidden until one is chosen.
        for (var i = 0; i <= LoreView.LastItem; i++)
        {
            var n = ui.Text(book, "PageNumber_" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 380, 800, 100, 60, 30, UiBuilder.TextDark, bold: true);
            n.GameObject.SetActive(false);
            view.PageNumbers.Add(n.GameObject);
        }
    }

    /// <summary>
    /// Fills the view's parallel lists. Every item adds one entry to both picture lists, null where
    /// it has no picture, because a skipped entry would shift all later ones.
    /// </summary>
    private static void FillLore(UiBuilder ui, LoreView view)
    {
        for (var i = 0; i <= LoreView.LastItem; i++)
        {
            // The factory's hut is its display; it has no third level to show beside it.
            var towersFrom = Kinds.InvaderCount;
            // With four invaders and four towers, item 5 gives TowerKeys[1] at level 3 and
            // titlePictures[1], the cannonball. Item 8 gives no picture here but still takes
            // titlePictures[4]. An item past that would fail on the array's bounds.
            var picture = i < towersFrom ? $"enemy.{Kinds.InvaderKeys[i]}.front.walk0" : i < towersFrom + Kinds.TowerCount ? $"tower.{Kinds.TowerKeys[i - towersFrom]}.3" : null;
            view.loreImages.Add(picture == null ? null : ui.Sprite(picture));
            view.towerImagesTitleRef.Add(i < towersFrom ? null : ui.Sprite(titlePictures[i - towersFrom]));
        }
        view.loreTitleTexts.AddRange(LoreTexts.Titles);
        view.loreContaintTexts.AddRange(LoreTexts.Texts);
        foreach (var t in counterTowers) view.dangerTowersImages.Add(ui.Sprite(t));
        view.dangerTowersInfo.AddRange(LoreTexts.Counters);
    }

    /// <summary>
    /// Five clip names drive the same target, because every tower and the factory are shown inside
    /// the one display. The path starts below the view's object, where this Animation sits.
    /// </summary>
    private static void AddTowerAnimations(Animation anim)
    {
        const string display = "Book/TowersBook/Content/TowerDisplay";
        foreach (var name in new[] { "ArcherTowerAnimation", "CannonTowerAnimation", "PoisonTowerAnimation", "TeslaTowerAnimation", "FactoryHouseAnimation" })
            anim.AddClip(MenuAnimations.Breathe(name, display));
    }

    /// <summary>The window's book clips: the chosen book's bookmark swells as it is taken from the shelf.</summary>
    public static void AddBookAnimations(Animation anim, string view, bool campaign)
    {
        // Main and Campaign name the same motion for the two windows. With campaign false, the
        // first row becomes EnemiesBookAnimation on the EnemiesMark path with length 0.36. The
        // Tuskarium mark has no clip.
        var books = new (string Main, string Campaign, string Mark, float Length)[]
        {
            ("EnemiesBookAnimation", "EnemiesBookCampaignAnimation", "EnemiesMark", 0.36f),
            ("TowersViewAnimation", "TowersBookCampaignAnimation", "TowersMark", 0.37f),
            ("StoryBookAnimation", "StoryBookCampaignAnimation", "StoryMark", 0.36f),
            ("CreditsBookAnimation", "CreditsBookCampaignAnimation", "CreditsMark", 0.37f),
        };
        foreach (var (main, camp, mark, length) in books)
            anim.AddClip(MenuAnimations.TakeBook(campaign ? camp : main, $"{view}/Book/Bookmarks/{mark}", length));
    }
}
