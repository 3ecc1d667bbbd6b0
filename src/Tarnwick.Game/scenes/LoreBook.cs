/*
 * Builds the lore book's object tree and fills the lists that LoreView pages through. Build lays
 * down the two pages, adds the books, then fills their contents by child position, so the books
 * must exist before any page method runs. Enemies, towers and the factory share one item index,
 * from 0 to LoreView.LastItem, and several lists are aligned to it. Figures, contents and page
 * numbers are made inactive and left for the view to turn on. Clips address objects by path, so
 * object names here are part of how the book works.
 */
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
    /// <summary>
    /// The book runs from 100 to 1740, which keeps it 40 pixels clear of the campaign side bar at
    /// 1780. Bookmarks rise 36 above its top edge, so Y also has to leave room for them.
    /// </summary>
    public const float X = 100;
    public const float Y = 70;
    public const float Width = 1640;
    public const float Height = 960;

    /// <summary>
    /// The position in these arrays fixes the lore index: enemies are items 0 to 3 and towers are
    /// items 4 to 7. The strings are also parts of sprite names, so each must match the art.
    /// </summary>
    private static readonly string[] enemyKinds = { "elf", "grinder", "paladin", "ram" };
    private static readonly string[] towerKinds = { "arrow", "cannon", "poison", "tesla" };
    /// <summary>
    /// Copied in this order into a list that runs beside LoreTexts.Counters, so a change of order
    /// has to be made in both.
    /// </summary>
    private static readonly string[] counterTowers = { "tower.cannon.2", "tower.arrow.2", "tower.poison.2", "tower.tesla.2" };
    /// <summary>
    /// Entry 0 belongs to item 4, the first tower, and the fifth entry to item 8, the factory.
    /// </summary>
    private static readonly string[] titlePictures = { "shot.arrow", "shot.cannonball", "shot.poison", "shot.bolt", "icon.ammo" };
    private const string factoryPicture = "building.hut";

    public static T Build<T>(UiBuilder ui, GameObject window, GameObject? topPanel) where T : LoreView, new()
    {
        var viewObject = ui.Fill(window, typeof(T).Name);
        var view = viewObject.AddComponent<T>();
        view.TopPanel = topPanel;
        view.Anim = viewObject.AddComponent<Animation>();
        view.Anim.PlayAutomatically = false;

        var book = ui.Sliced(viewObject, "Book", X, Y, Width, Height, "ui.frame.wood", 56, raycast: true).GameObject;
        Page(ui, book, "LeftPage", 50);
        Page(ui, book, "RightPage", 830);

        // The later calls read Children[0] as a book's tab and Children[1] as its content. The
        // title page is put in the first book's tab, which stays active while the content starts
        // closed.
        view.FirstBook = Book(ui, book, "FirstBook", "Tuskarium", 120);
        TitlePage(ui, view.FirstBook.Children[0]);
        view.EnemiesBook = Book(ui, book, "EnemiesBook", "Invaders", 420);
        view.TowersBook = Book(ui, book, "TowersBook", "Towers", 720);
        view.StoryBook = Book(ui, book, "StoryBook", "Story", 1020);
        view.CreditsBook = Book(ui, book, "CreditsBook", "Credits", 1320);
        // A negative tab position gives a book without a bookmark, though its tab object is still
        // made and here holds the shelf picture.
        view.LastBooks = Book(ui, book, "LastBooks", "", -1);
        ui.Image(view.LastBooks.Children[0], "Shelf", 620, 740, 140, 120, "icon.book");

        EnemyPages(ui, view, view.EnemiesBook.Children[1]);
        TowerPages(ui, view, view.TowersBook.Children[1]);
        StoryPage(ui, view.StoryBook.Children[1]);
        CreditsPages(ui, view.CreditsBook.Children[1]);
        PageNumbers(ui, view, book);
        BookButtons(ui, view, book);

        // Home is entry 0 and back is entry 1. The button is created with the home icon to match
        // the title page, from which there is no earlier page in the book.
        view.BackButtons = new List<Sprite?> { ui.Sprite("icon.home"), ui.Sprite("icon.back") };
        view.backButton = ui.IconButton(book, "backButton", "icon.home", 24, 24, 88);
        view.closeButton = ui.CloseButton(book, Width);
        FillLore(ui, view);
        var swipe = viewObject.AddComponent<Game.Battle.SwipeMotions>();
        swipe.LoreViewScript = view;
        swipe.minSwipeDistX = 100f;
        // Runs once view.Anim is in place and the tower display has been built. Automatic play is
        // off, so a clip starts when it is asked for.
        AddTowerAnimations(view.Anim);
        return view;
    }

    private static void Page(UiBuilder ui, GameObject book, string name, float x)
    {
        // Pages are 760 by 860 with a 50 pixel margin all round and 20 between them: the left
        // spans 50 to 810, the right 830 to 1590. Aspect is released so that the art fills that
        // size.
        var page = ui.Image(book, name, x, 50, 760, 860, "ui.book.page");
        page.PreserveAspect = false;
    }

    /// <summary>A book: its bookmark on the top edge (child 0) and its pages (child 1, closed until opened).</summary>
    private static GameObject Book(UiBuilder ui, GameObject parent, string name, string label, float tabX)
    {
        var book = ui.Fill(parent, name);
        // The tab must be added before the content, since callers depend on their child positions.
        // It is made even without a bookmark for the same reason.
        var tab = ui.Fill(book, "Tab");
        if (tabX >= 0)
        {
            var mark = ui.Sliced(tab, "Bookmark", tabX, -36, 220, 76, "ui.button.normal", 30, raycast: false).GameObject;
            ui.Text(mark, "Label", label, 10, 4, 200, 66, 30, UiBuilder.TextLight, bold: true).WithOutline();
        }
        ui.Fill(book, "Content").SetActive(false);
        return book;
    }

    private static void TitlePage(UiBuilder ui, GameObject tab)
    {
        var left = ui.Box(tab, "TitlePage", 50, 50, 760, 860);
        ui.Text(left, "Title", "The Tuskarium", 40, 60, 680, 110, 72, UiBuilder.TextDark, bold: true);
        ui.Image(left, "Emblem", 230, 200, 300, 300, "icon.book");
        ui.Text(left, "About", LoreTexts.TitlePage, 70, 540, 620, 200, 30);
    }

    private static void BookButtons(UiBuilder ui, LoreView view, GameObject book)
    {
        // The holder covers the right page exactly. Two buttons of 300 with 40 between them and 60
        // at each side fill its 760 pixels.
        var holder = ui.Box(book, "BookButtons", 830, 50, 760, 860);
        Button Entry(string name, string label, string icon, float x, float y)
        {
            var b = ui.Button(holder, name, "", x, y, 300, 330);
            ui.Image(b.GameObject, "Icon", 50, 30, 200, 200, icon);
            ui.Text(b.GameObject, "Label", label, 10, 240, 280, 70, 36, UiBuilder.TextLight, bold: true).WithOutline();
            // Adding each button to the list as it is made lets the view handle all four as a
            // group, in the order of the calls below.
            view.BookButtons.Add(b.GameObject);
            return b;
        }
        view.enemiesButton = Entry("enemiesButton", "Invaders", "icon.skull", 60, 80);
        view.towersButton = Entry("towersButton", "Towers", "icon.tower", 400, 80);
        view.campaignStoryButton = Entry("campaignStoryButton", "The Story", "icon.book", 60, 450);
        view.creditsButton = Entry("creditsButton", "Credits", "icon.star.big", 400, 450);
    }

    private static void EnemyPages(UiBuilder ui, LoreView view, GameObject content)
    {
        view.enemyName = ui.Text(content, "enemyName", "", 100, 90, 660, 90, 60, UiBuilder.TextDark, bold: true);
        // The figures lie on top of each other in the same place, all inactive, and the list
        // position equals the enemy's item index. Showing an enemy means turning its figure on and
        // the previous one off.
        for (var k = 0; k < enemyKinds.Length; k++)
        {
            var figure = ui.Image(content, "Figure_" + enemyKinds[k], 230, 220, 400, 420, $"enemy.{enemyKinds[k]}.front.walk0");
            var flip = figure.GameObject.AddComponent<SpriteFlipbook>();
            flip.Target = figure;
            // Each figure cycles through four frames, walk0 to walk3, and begins with the same
            // walk0 it was created with.
            for (var f = 0; f < 4; f++) flip.Frames.Add(ui.Sprite($"enemy.{enemyKinds[k]}.front.walk{f}"));
            figure.GameObject.SetActive(false);
            view.enemySkeletonDisplays.Add(figure.GameObject);
        }
        view.enemyStats = ui.Text(content, "enemyStats", "", 100, 680, 660, 100, 26, UiBuilder.TextDark);
        view.infoEnemy = ui.Text(content, "infoEnemy", "", 920, 130, 600, 320, 28, UiBuilder.TextDark, TextAnchor.UpperLeft);
        ui.Text(content, "CounterLabel", "Best countered by", 920, 460, 600, 50, 32, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        // Content fills the whole book, so x is measured across both pages: values up to 760 here
        // lie on the left page and those from 920 on the right.
        view.dangerousTower = ui.Image(content, "dangerousTower", 920, 520, 200, 260, counterTowers[0]);
        view.dangerousTowerName = ui.Text(content, "dangerousTowerName", "", 1130, 530, 400, 60, 34, view.HighlightColor, TextAnchor.MiddleLeft, bold: true);
        view.dangerousTowerInfo = ui.Text(content, "dangerousTowerInfo", "", 1130, 600, 400, 200, 26, UiBuilder.TextDark, TextAnchor.UpperLeft);
        view.PreviousEnemies = ui.IconButton(content, "PreviousEnemies", "icon.prev", 110, 790, 88);
        view.NextEnemies = ui.IconButton(content, "NextEnemies", "icon.next", 1440, 790, 88);
    }

    private static void TowerPages(UiBuilder ui, LoreView view, GameObject content)
    {
        view.towerTitleImage = ui.Image(content, "towerTitleImage", 100, 100, 80, 80, titlePictures[0]);
        view.towerName = ui.Text(content, "towerName", "", 190, 90, 570, 100, 60, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        var display = ui.Box(content, "TowerDisplay", 230, 220, 400, 500);
        MainMenuViews.Centre(display);
        // Four empty entries stand for the enemies, so that the list can be read with the shared
        // item index: poison, the third tower, is entry 6 and the factory entry 8. Code that walks
        // the list has to expect null.
        for (var i = 0; i < 4; i++) view.TowersAnimation.Add(null);
        for (var k = 0; k < towerKinds.Length; k++)
        {
            var tower = ui.Image(display, "Tower_" + towerKinds[k], 0, 0, 400, 500, $"tower.{towerKinds[k]}.1");
            var flip = tower.GameObject.AddComponent<SpriteFlipbook>();
            flip.Target = tower;
            // At 0.8 frames per second each level stays for 1.25 seconds, so the three levels take
            // 3.75 seconds to go round.
            flip.FramesPerSecond = 0.8f;
            for (var level = 1; level <= 3; level++) flip.Frames.Add(ui.Sprite($"tower.{towerKinds[k]}.{level}"));
            tower.GameObject.SetActive(false);
            view.TowersAnimation.Add(tower.GameObject);
        }
        // Stands in the same place as the towers and follows them in the list. It has one picture,
        // so it gets no flipbook.
        var factory = ui.Image(display, "Factory", 0, 0, 400, 500, factoryPicture);
        factory.GameObject.SetActive(false);
        view.TowersAnimation.Add(factory.GameObject);
        ui.Text(content, "Levels", "Levels I, II and III", 100, 730, 660, 50, 26, UiBuilder.TextDark);

        view.infoTower = ui.Text(content, "infoTower", "", 920, 130, 600, 290, 28, UiBuilder.TextDark, TextAnchor.UpperLeft);
        var stats = ui.Box(content, "NormalStats", 920, 430, 440, 340);
        Text Label(string name, string text, float y) => ui.Text(stats, name, text, 0, y, 260, 70, 36, view.NormalColor, TextAnchor.MiddleLeft, bold: true);
        // Every value starts as a single "+", and the view holds each text so that it can write
        // and colour it.
        Text Value(string name, float y) => ui.Text(stats, name, "+", 270, y, 180, 70, 44, view.NormalColor, TextAnchor.MiddleLeft, bold: true);
        view.rangeText = Label("rangeText", "Range", 0);
        view.rangeValue = Value("rangeValue", 0);
        view.speedText = Label("speedText", "Speed", 80);
        view.speedValue = Value("speedValue", 80);
        view.damageText = Label("damageText", "Damage", 160);
        view.damageValue = Value("damageValue", 160);
        view.splashText = Label("splashText", "Splash", 240);
        view.splashValue = Value("splashValue", 240);
        view.NormalStats = stats;

        // Covers the same area as the normal stats and starts hidden, because one of the two is
        // meant to show at a time. With 100 pixels a line, the 340 high box has room for three
        // lines, the first of them bold.
        var factoryStats = ui.Box(content, "StatsForFactory", 920, 430, 600, 340);
        for (var l = 0; l < LoreTexts.FactoryLines.Length; l++)
            ui.Text(factoryStats, "Line" + l, LoreTexts.FactoryLines[l], 0, l * 100, 600, 90, 30, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: l == 0);
        factoryStats.SetActive(false);
        view.StatsForFactory = factoryStats;

        view.towerImage = ui.Image(content, "towerImage", 1370, 430, 170, 240, $"tower.{towerKinds[0]}.3");
        view.PreviousTowers = ui.IconButton(content, "PreviousTowers", "icon.prev", 110, 790, 88);
        view.NextTowers = ui.IconButton(content, "NextTowers", "icon.next", 1440, 790, 88);
    }

    private static void StoryPage(UiBuilder ui, GameObject content)
    {
        // Both texts lie on the left page; nothing is placed on the right one here.
        ui.Text(content, "Title", "The Story of Tarnwick", 100, 90, 660, 100, 56, UiBuilder.TextDark, bold: true);
        ui.Text(content, "About", "How the vanniks came, and how the orcs stood.", 100, 220, 660, 200, 30);
    }

    private static void CreditsPages(UiBuilder ui, GameObject content)
    {
        ui.Text(content, "Title", "Credits", 100, 90, 660, 100, 64, UiBuilder.TextDark, bold: true);
        ui.Text(content, "Credits", LoreTexts.Credits, 100, 230, 660, 560, 30, UiBuilder.TextDark, TextAnchor.UpperCenter);
        // The star and the thanks are both centred on x 1210, the middle of the right page.
        ui.Image(content, "Star", 1080, 140, 260, 260, "icon.star.big");
        ui.Text(content, "Thanks", LoreTexts.Thanks, 880, 440, 660, 300, 32, UiBuilder.TextDark, TextAnchor.UpperCenter, bold: true);
    }

    private static void PageNumbers(UiBuilder ui, LoreView view, GameObject book)
    {
        // The upper bound is included, so there are LastItem + 1 numbers. Entry i shows i + 1, and
        // since all lie in one spot, one at a time should be active. They belong to the book
        // itself, outside any single content.
        for (var i = 0; i <= LoreView.LastItem; i++)
        {
            var n = ui.Text(book, "PageNumber_" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 380, 800, 100, 60, 30, UiBuilder.TextDark, bold: true);
            n.GameObject.SetActive(false);
            view.PageNumbers.Add(n.GameObject);
        }
    }

    private static void FillLore(UiBuilder ui, LoreView view)
    {
        for (var i = 0; i <= LoreView.LastItem; i++)
        {
            // Item 5, for example, takes tower.cannon.3 as its picture and shot.cannonball, entry
            // 1, for its title. Enemies get null in the title list to keep the indexes aligned.
            // With five title pictures, LastItem cannot go above 8 without another entry.
            var picture = i < 4 ? $"enemy.{enemyKinds[i]}.front.walk0" : i < 8 ? $"tower.{towerKinds[i - 4]}.3" : factoryPicture;
            view.loreImages.Add(ui.Sprite(picture));
            view.towerImagesTitleRef.Add(i < 4 ? null : ui.Sprite(titlePictures[i - 4]));
        }
        // Titles and texts are read by the same item index, so LoreTexts must list the four
        // enemies first, then the four towers, then the factory.
        view.loreTitleTexts.AddRange(LoreTexts.Titles);
        view.loreContaintTexts.AddRange(LoreTexts.Texts);
        foreach (var t in counterTowers) view.dangerTowersImages.Add(ui.Sprite(t));
        view.dangerTowersInfo.AddRange(LoreTexts.Counters);
    }

    private static void AddTowerAnimations(Animation anim)
    {
        // The path starts below the view object that holds the animation, and a rename of any
        // object on it would leave the clips without a target. All five clips move the shared
        // display, so whichever figure is active breathes with it.
        const string display = "Book/TowersBook/Content/TowerDisplay";
        foreach (var name in new[] { "ArcherTowerAnimation", "CannonTowerAnimation", "PoisonTowerAnimation", "TeslaTowerAnimation", "FactoryHouseAnimation" })
            anim.AddClip(MenuAnimations.Breathe(name, display));
    }

    /// <summary>The window's book clips: the chosen book's bookmark swells as it is taken from the shelf.</summary>
    public static void AddBookAnimations(Animation anim, string view, bool campaign)
    {
        // Names are written out in full because they do not follow one pattern: the main clip for
        // towers is TowersViewAnimation, while the one for enemies is EnemiesBookAnimation. The
        // title book and the last books have no clip.
        var books = new (string Main, string Campaign, string Book, float Length)[]
        {
            ("EnemiesBookAnimation", "EnemiesBookCampaignAnimation", "EnemiesBook", 0.36f),
            ("TowersViewAnimation", "TowersBookCampaignAnimation", "TowersBook", 0.37f),
            ("StoryBookAnimation", "StoryBookCampaignAnimation", "StoryBook", 0.36f),
            ("CreditsBookAnimation", "CreditsBookCampaignAnimation", "CreditsBook", 0.37f),
        };
        // The campaign flag changes just the clip's name; target and length stay the same. The
        // path begins with the view's object name, so the animation must sit on the parent of that
        // view, and it moves the tab and not the pages.
        foreach (var (main, camp, bookName, length) in books)
            anim.AddClip(MenuAnimations.TakeBook(campaign ? camp : main, $"{view}/Book/{bookName}/Tab", length));
    }
}
