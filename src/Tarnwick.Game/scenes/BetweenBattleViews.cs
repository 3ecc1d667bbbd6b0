/*
 * Builds the object trees of the campaign window's screens in code: shop, spells, towers,
 * achievements, poll and talents. A builder makes a titled frame through Framed, fills it with
 * widgets at pixel offsets from the parent's top-left, and stores the widgets in the view
 * component's fields, so the view can drive them later. Nothing is wired to game state here; texts
 * such as "0" or "" are starting values. Where two panels share a place, the one not shown first
 * is switched off. BuildSkillTreeDetails instead turns the talent tree's JSON into texts and
 * sprites.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Storage;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The campaign window's screens between battles: shop, spells, achievements, tower roster and talents.</summary>
public static class BetweenBattleViews
{
    /// <summary>
    /// Indexed by talent column: column 0 is icon.fast, column 3 is icon.target. BuildTalents reads
    /// indexes 0 to 3 for headers and buttons, and BuildSkillTreeDetails uses a chain's index, so
    /// reordering this array also changes which picture a talent chain gets.
    /// </summary>
    public static readonly string[] ColumnIcons = ["icon.fast", "icon.sword", "icon.ammo", "icon.target"];
    /// <summary>
    /// Must keep the length and order of ColumnIcons, because the header loop in BuildTalents reads
    /// both arrays at the same index.
    /// </summary>
    public static readonly string[] ColumnNames = ["Speed", "Damage", "Ammo", "Range"];

    /// <summary>
    /// Depends on the template naming its board "Frame". The ! silences the compiler and checks
    /// nothing, so a renamed child would surface later as a null parent.
    /// </summary>
    private static GameObject FrameOf(GenericViews view) => view.GameObject.Find("Frame")!;

    /// <summary>
    /// Common start of the screens. Just the view is returned, so callers fetch the board again
    /// with FrameOf before adding widgets to it.
    /// </summary>
    private static T Framed<T>(UiBuilder ui, GameObject window, string title, float w, float h) where T : GenericViews, new()
    {
        var view = WindowTemplates.FramedView<T>(ui, window, title, -1, w, h);
        // Takes the same width as the frame, since the button is placed from it. No click handler
        // is attached here; the view gets the button in closeButton.
        view.closeButton = ui.CloseButton(FrameOf(view), w);
        return view;
    }

    /// <summary>
    /// Returns the number's Text instead of the plaque, because the number is the part a view has
    /// to rewrite. The spells and talents screens both place it at (60, 40).
    /// </summary>
    private static Text Counter(UiBuilder ui, GameObject frame, float x, float y)
    {
        var box = ui.Sliced(frame, "Medallions", x, y, 230, 84, "ui.button.normal", 30, raycast: false).GameObject;
        ui.Image(box, "Icon", 12, 10, 64, 64, "icon.medallion");
        return ui.Text(box, "medallionsText", "0", 84, 6, 130, 72, 38, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
    }

    // ---------------------------------------------------------------- shop

    public static ShopView BuildShop(UiBuilder ui, GameObject window)
    {
        var view = Framed<ShopView>(ui, window, "Shop", 1400, 860);
        var frame = FrameOf(view);
        var panel = ui.Fill(frame, "ShopViewPanel");
        view.ShopViewPanel = panel;
        ui.Image(panel, "Medallion", 560, 130, 110, 110, "icon.medallion");
        view.medalionsText = ui.Text(panel, "medalionsText", "0", 680, 130, 200, 110, 72, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        ui.Text(panel, "Heading", "Where medallions come from", 120, 260, 1160, 60, 38, UiBuilder.TextDark, bold: true);
        // The amounts are written out as plain text and not read from the reward rules, so a
        // change to a reward has to be repeated here.
        ui.Text(panel, "Sources",
            "Win a campaign level on a harder difficulty: 1 for Easy, 3 for Medium, 6 for Hard\n"
            + "Win the last level with every level open: 10 more, once\n"
            + "Survive the Horde: 5, 10, 15 or 20 by the wave you reach\n"
            + "Win an arena challenge: its reward the first time, 3 after that\n"
            + "Spend them on talents and spell ranks; a talent reset gives back what you paid.",
            140, 330, 1120, 280, 28, UiBuilder.TextDark, TextAnchor.UpperLeft);
        view.shareThisGameButton = ui.Button(panel, "shareThisGameButton", "Share the game", 520, 640, 360, 100, 32);
        view.inviteAFriendButton = ui.Button(panel, "inviteAFriendButton", "Invite a friend", 720, 640, 360, 100, 32);

        // A second page filling the same frame as the shop panel. RavensWin receives the shop
        // panel as well as its own texts, so it holds what it needs to swap the two pages.
        var win = ui.Fill(frame, "WinPanelView");
        var ravens = win.AddComponent<RavensWin>();
        ravens.ShopViewPanel = panel;
        ui.Image(win, "Icon", 560, 200, 140, 140, "icon.medallion");
        ravens.WinValue = ui.Text(win, "WinValue", "0", 710, 200, 200, 140, 80, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        ravens.WinText = ui.Text(win, "WinText", RavensWin.DefaultText, 200, 400, 1000, 200, 36, UiBuilder.TextDark);
        view.WinPanelView = win;
        view.RavensWins = ravens;
        // Leaves ShopViewPanel as the page seen first; the win page waits with its children and
        // references already set.
        win.SetActive(false);
        return view;
    }

    // ---------------------------------------------------------------- spells

    private static readonly (SpellName Name, string Title, string Icon, string Text)[] spells =
    [
        (SpellName.HailOfArrows, "Hail of Arrows", "icon.spell.hail",
            "A cloud of arrows falls on the place you choose. Each rank adds arrows and hits harder."),
        (SpellName.Fireball, "Fireball", "icon.spell.fireball",
            "A ball of fire bursts among the invaders and burns all around it. Each rank widens the blast and its heat."),
        (SpellName.PoisonBottles, "Poison Bottles", "icon.spell.poison",
            "Bottles of green brew shatter on the road and poison whoever walks through. Each rank brews it stronger."),
        (SpellName.FrostNova, "Frostnova", "icon.spell.frost",
            "A ring of frost freezes the invaders where they stand. Each rank holds them longer."),
    ];

    public static SpellView BuildSpells(UiBuilder ui, GameObject window)
    {
        var view = Framed<SpellView>(ui, window, "Spells", 1400, 860);
        var frame = FrameOf(view);
        view.MedallionsText = Counter(ui, frame, 60, 40);
        // Pages are stacked in the same frame and filed by their position in the spells table,
        // while page.Name carries the enum value. A new row therefore also needs a free slot in
        // view.SpellPages.
        for (var i = 0; i < spells.Length; i++)
        {
            var (name, title, icon, text) = spells[i];
            // The enum's own text goes into the object name: SpellName.Fireball gives
            // "FireballPage". Renaming an enum member renames the object.
            var o = ui.Fill(frame, name + "Page");
            var page = o.AddComponent<SpellPage>();
            page.Name = name;
            page.NameText = title;
            // Gives the ranks one shared picture. The number of slots comes from the page
            // component, so this loop needs no change if the rank count does.
            for (var r = 0; r < page.rankSprites.Length; r++) page.rankSprites[r] = ui.Sprite(icon);
            ui.Image(o, "Ring", 130, 150, 320, 320, "map.place.current");
            page.SpellImage = ui.Image(o, "SpellImage", 170, 190, 240, 240, icon);
            page.RankText = ui.Text(o, "RankText", "", 110, 480, 360, 50, 30, UiBuilder.TextDark, bold: true);
            page.Title = ui.Text(o, "Title", title, 500, 150, 780, 80, 52, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);

            // The description box and the price box below cover the same 780 by 440 rectangle.
            // They are two steps of one purchase: Upgrade belongs to the first, Buy and Back to
            // the second.
            var info = ui.Box(o, "SpellInfoObject", 500, 240, 780, 440);
            page.SpellInfoObject = info;
            page.TextContext = ui.Text(info, "TextContext", text, 0, 0, 780, 200, 30, UiBuilder.TextDark, TextAnchor.UpperLeft);
            ui.Text(info, "Battle", "The rank you buy here is the rank your spell bar gives you in every battle.", 0, 200, 780, 90, 26, UiBuilder.TextDark, TextAnchor.UpperLeft);
            page.UpgradeButton = ui.Button(info, "UpgradeButton", "Upgrade", 220, 310, 340, 100);

            var cost = ui.Box(o, "SpellUpgradeCost", 500, 240, 780, 440);
            page.SpellUpgradeCost = cost;
            ui.Text(cost, "Ask", "Buy the next rank for", 0, 20, 780, 60, 34, UiBuilder.TextDark, bold: true);
            ui.Image(cost, "Medallion", 290, 100, 90, 90, "icon.medallion");
            page.SpellUpgradeCostText = ui.Text(cost, "SpellUpgradeCostText", "0", 390, 100, 160, 90, 60, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
            page.ConfirmButton = ui.Button(cost, "ConfirmButton", "Buy", 60, 310, 320, 100);
            page.CloseButton = ui.Button(cost, "CloseButton", "Back", 420, 310, 320, 100);
            // Switched off separately from the page, so that activating the page later brings up
            // the description and not the price question.
            cost.SetActive(false);
            o.SetActive(false);
            view.SpellPages[i] = page;
        }
        view.PreviousButton = ui.IconButton(frame, "PreviousButton", "icon.prev", 30, 380, 96);
        // Mirrors the previous button: 1274 + 96 = 1370, which leaves the same 30 pixels to the
        // edge of the 1400 wide frame.
        view.NextButton = ui.IconButton(frame, "NextButton", "icon.next", 1274, 380, 96);
        view.TowersButton = ui.Button(frame, "TowersButton", "Tower roster", 60, 710, 320, 96, 32);
        return view;
    }

    // ---------------------------------------------------------------- towers

    private static readonly string[] towerTitles = ["Arrow Tower", "Cannon Tower", "Poison Tower", "Tesla Tower"];
    /// <summary>
    /// Runs parallel to towerTitles, and both are read at the tower's index in Kinds: index 1 pairs
    /// "Cannon Tower" with the cannon's text. If Kinds.TowerCount grew past four without new
    /// entries in both, BuildTowers would throw an index error.
    /// </summary>
    private static readonly string[] towerTexts =
    [
        "Orc archers loose quick arrows at anything on the road. Cheap, fast and always useful.",
        "A heavy cannon that hits slowly but splashes every invader around its target.",
        "Spits a poison brew that keeps hurting its victims after they walk on.",
        "A crackling coil that throws lightning at the strongest foes.",
    ];

    public static TowersView BuildTowers(UiBuilder ui, GameObject window)
    {
        var view = Framed<TowersView>(ui, window, "Towers", 1400, 860);
        var frame = FrameOf(view);
        for (var i = 0; i < Kinds.TowerCount; i++)
        {
            var o = ui.Fill(frame, Kinds.TowerKeys[i] + "Page");
            var page = o.AddComponent<TowerPage>();
            // The loop index is cast straight to the enum, so TowerName must number the towers in
            // the order of Kinds.TowerKeys. Otherwise a page would carry one tower's name and
            // another's pictures.
            page.Name = (TowerName)i;
            // Slots count from 0 and sprite names from 1: for the arrow tower, slot 0 holds
            // "tower.arrow.1". The page's array needs at least Kinds.TowerLevels slots.
            for (var l = 0; l < Kinds.TowerLevels; l++) page.rankSprites[l] = ui.Sprite($"tower.{Kinds.TowerKeys[i]}.{l + 1}");
            ui.Image(o, "Ring", 130, 150, 340, 340, "map.place.current");
            // Starts on the level 1 picture to agree with the "Level 1" label below, so the page
            // is consistent before a level button is pressed.
            page.TowerImage = ui.Image(o, "TowerImage", 150, 140, 300, 360, $"tower.{Kinds.TowerKeys[i]}.1");
            page.PreviousLevelButton = ui.IconButton(o, "PreviousLevelButton", "icon.prev", 130, 530, 86);
            page.LevelText = ui.Text(o, "LevelText", "Level 1", 220, 530, 160, 86, 34, UiBuilder.TextDark, bold: true);
            page.NextLevelButton = ui.IconButton(o, "NextLevelButton", "icon.next", 384, 530, 86);
            page.Title = ui.Text(o, "Title", towerTitles[i], 520, 140, 760, 80, 52, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
            page.TextContext = ui.Text(o, "TextContext", towerTexts[i], 520, 230, 760, 120, 30, UiBuilder.TextDark, TextAnchor.UpperLeft);
            page.StatsText = ui.Text(o, "StatsText", "", 520, 360, 760, 250, 30, UiBuilder.TextDark, TextAnchor.UpperLeft);
            page.SkinText = ui.Text(o, "SkinText", "Skin: Skin 1", 520, 630, 760, 50, 28, UiBuilder.TextDark, TextAnchor.MiddleLeft);
            // Hidden like its siblings, which fill the same frame; the page to be seen has to be
            // activated afterwards.
            o.SetActive(false);
            view.TowerPages[i] = page;
        }
        view.PreviousButton = ui.IconButton(frame, "PreviousButton", "icon.prev", 30, 380, 96);
        view.NextButton = ui.IconButton(frame, "NextButton", "icon.next", 1274, 380, 96);
        return view;
    }

    // ---------------------------------------------------------------- achievements

    public static AchievementsView BuildAchievements(UiBuilder ui, GameObject window)
    {
        var view = Framed<AchievementsView>(ui, window, "Achievements", 1500, 900);
        var frame = FrameOf(view);
        // At 620 by 140 an entry fits twice across (1240 of 1270) and four times down (560 of
        // 600). Resizing the entry in EntryTemplate changes how many fit.
        view.content = ui.Box(frame, "Content", 90, 140, 1270, 600);
        // The view gets a model entry and an empty box, not finished rows; no achievement is read
        // while building.
        view.entryTemplate = EntryTemplate(ui);
        for (var r = 0; r < 3; r++) view.rankSprites[r] = ui.Sprite($"map.stars.{r + 1}");
        view.PreviousButton = ui.IconButton(frame, "PreviousButton", "icon.prev", 90, 760, 86);
        view.pageText = ui.Text(frame, "pageText", "Page 1 / 3", 550, 760, 400, 86, 32, UiBuilder.TextDark, bold: true);
        view.countText = ui.Text(frame, "countText", "", 190, 760, 360, 86, 26, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        // 1324 + 86 = 1410, so the right margin in the 1500 wide frame is 90, equal to the
        // previous button's left margin.
        view.NextButton = ui.IconButton(frame, "NextButton", "icon.next", 1324, 760, 86);
        return view;
    }

    /// <summary>
    /// Builds the model for one achievement row. The AchievementGUI fields point at children of
    /// this root, so a child removed here must also be given up by that component.
    /// </summary>
    private static GameObject EntryTemplate(UiBuilder ui)
    {
        var root = ui.Engine.CreateTemplate("AchievementTemplate");
        // The template has no parent to take a size from, so it gets its own rectangle, matching
        // the 620 by 140 wooden frame below.
        root.AddComponent<RectTransform>().Place(default, new Vector2(620, 140));
        var entry = root.AddComponent<AchievementGUI>();
        entry.frame = ui.Sliced(root, "Frame", 0, 0, 620, 140, "ui.frame.wood", 40, raycast: false);
        // Grey tint and the Locked picture together make the locked look the starting state of an
        // entry.
        entry.frame.Color = new Color(0.6f, 0.6f, 0.6f);
        ui.Sliced(root, "Parchment", 22, 20, 576, 100, "ui.panel.parchment", 30, raycast: false);
        entry.picture = ui.Image(root, "Picture", 34, 24, 92, 92, AchievementPictures.Locked);
        entry.title = ui.Text(root, "Title", "", 140, 22, 380, 44, 30, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        entry.message = ui.Text(root, "Message", "", 140, 60, 380, 60, 24, UiBuilder.TextDark, TextAnchor.UpperLeft);
        // The glow and the horn button share the centre (562, 72): 92 pixels square against 72,
        // which leaves a 10 pixel rim visible. It is created first so that the button is drawn
        // over it.
        var glow = ui.Image(root, "SharePanel", 516, 26, 92, 92, "map.place.current");
        entry.sharePanel = glow.GameObject;
        glow.GameObject.SetActive(false);
        entry.shareButton = ui.IconButton(root, "shareButton", "icon.horn", 526, 36, 72);
        // The negative y lets the 40 pixel high stars straddle the entry's top edge, 14 above it
        // and 26 below.
        entry.rankImage = ui.Image(root, "Rank", 440, -14, 120, 40, "map.stars.1");
        entry.rankImage.GameObject.SetActive(false);
        return root;
    }

    // ---------------------------------------------------------------- poll

    public static PoolWindowController BuildPoll(UiBuilder ui, GameObject window)
    {
        var view = Framed<PoolWindowController>(ui, window, "The Elders Ask", 1100, 800);
        var frame = FrameOf(view);
        view.pollImage = ui.Image(frame, "pollImage", 90, 150, 150, 150, "icon.question");
        ui.Text(frame, "Question", "You saved the village. Which foe should the next war bring to Tarnwick?", 270, 150, 740, 150, 32, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        var group = frame.AddComponent<ToggleGroup>();
        // No answer has to be chosen, so the window can open with none picked and a pick can be
        // taken back. Whoever handles SendPollButton must expect an empty choice.
        group.AllowSwitchOff = true;
        string[] options = ["Giant siege beasts", "Sneaky shadow elves", "Armoured river boats"];
        for (var i = 0; i < options.Length; i++)
        {
            // Rows start at 330, 440 and 550; being 90 high, they stand 20 apart. The list
            // receives them in this order, so a button's position in poolRadioButtons is the index
            // of its answer.
            var t = RadioOption(ui, frame, "poolRadioButton" + i, options[i], 250, 330 + i * 110);
            t.Group = group;
            view.poolRadioButtons.Add(t);
        }
        view.SendPollButton = ui.Button(frame, "SendPollButton", "Send", 370, 650, 360, 96);
        return view;
    }

    /// <summary>A poll answer: a plaque with a gold star at its left while chosen.</summary>
    public static Toggle RadioOption(UiBuilder ui, GameObject parent, string name, string label, float x, float y)
    {
        var t = ui.Toggle(parent, name, label, x, y, 600, 90, 30);
        // The cast demands that the toggle's checkmark is an Image; any other graphic would throw
        // here, at build time.
        var glow = (Image)t.Checkmark!;
        glow.Color = UiBuilder.Gold;
        var tick = ui.Image(t.GameObject, "Tick", 22, 17, 56, 56, "icon.star.full");
        // The chosen answer glows gold with its star; the others show neither.
        tick.GameObject.SetActive(false);
        // The toggle has a single Checkmark, already taken by the glow, so the star is handed to a
        // second component that marks the same state.
        t.GameObject.AddComponent<ToggleMark>().mark = tick.GameObject;
        return t;
    }

    // ---------------------------------------------------------------- talents

    public static TalentsView BuildTalents(UiBuilder ui, GameObject window)
    {
        var view = Framed<TalentsView>(ui, window, "Talents", 1500, 900);
        var frame = FrameOf(view);
        view.medallionsText = Counter(ui, frame, 60, 40);
        for (var i = 0; i < Kinds.TowerCount; i++)
        {
            // Tabs stand 170 apart and are 150 high: 150, 320, 490 and so on. The button's own
            // label stays empty because the tower picture and a narrower label are added as
            // children.
            var tab = ui.Button(frame, "TowerTab" + i, "", 70, 150 + i * 170, 230, 150);
            // Reaches 8 pixels past the 230 by 150 tab on each side. As the tab's child it moves
            // with it, and tabGlows keeps the object so it can be switched on its own.
            var glow = ui.Sliced(tab.GameObject, "Glow", -8, -8, 246, 166, "ui.button.hovered", 30, raycast: false);
            glow.Color = UiBuilder.Gold;
            view.tabGlows[i] = glow.GameObject;
            ui.Image(tab.GameObject, "Icon", 10, 10, 100, 130, $"tower.{Kinds.TowerKeys[i]}.3");
            ui.Text(tab.GameObject, "Label", Kinds.Towers[i].ToString(), 108, 20, 116, 110, 30, UiBuilder.TextLight, bold: true).WithOutline();
            view.towerTabs[i] = tab;
            view.resetIcons[i] = ui.Sprite($"tower.{Kinds.TowerKeys[i]}.3");
        }

        var panel = ui.Sliced(frame, "DefenseTalendsPanel", 330, 140, 640, 660, "ui.panel.tooltip", 30, raycast: false);
        view.DefenseTalendsPanel = panel;
        // Created before the talent buttons so they are drawn over it. At 160 pixels it shows 20
        // around a 120 pixel button, and (0, 0) is merely its place until it is moved to a talent.
        var selection = ui.Image(panel.GameObject, "SelectionGlow", 0, 0, 160, 160, "map.place.current");
        view.selectionGlow = selection.GameObject;
        for (var c = 0; c < 4; c++)
        {
            // Columns start at 25, 180, 335 and 490. Header, name, chain link and button are
            // offset so that their middles all fall on x + 65; for column 0 that is 90. Moving one
            // of them alone breaks the alignment.
            var x = 25 + c * 155;
            ui.Image(panel.GameObject, "Header" + c, x + 30, 20, 70, 70, ColumnIcons[c]);
            ui.Text(panel.GameObject, "HeaderText" + c, ColumnNames[c], x - 5, 88, 140, 40, 26, UiBuilder.TextLight, bold: true).WithOutline();
            // The inner array must exist before the row loop writes to it. The first index is the
            // column, the second the depth, with 0 at the top.
            view.columnButtons[c] = new Button?[2];
            for (var i = 0; i < 2; i++)
            {
                var y = 150 + i * 190;
                // Joins a talent to the one it depends on. Row 0 ends at 270 and row 1 starts at
                // 340, so the link from 276 to 340 spans the gap; the top row has nothing above it
                // to join.
                if (i > 0) ui.Image(panel.GameObject, $"Link{c}_{i}", x + 51, y - 64, 28, 64, "ui.chain");
                var b = ui.Button(panel.GameObject, $"Talent{c}_{i}", "", x + 5, y, 120, 120);
                ui.Image(b.GameObject, "Icon", 18, 14, 84, 84, ColumnIcons[c]);
                ui.Image(b.GameObject, "Lock", 72, 70, 44, 44, "icon.lock");
                ui.Text(b.GameObject, "Level", "", 0, 84, 120, 36, 24, UiBuilder.Gold, bold: true).WithOutline();
                view.columnButtons[c][i] = b;
            }
        }
        view.resetButton = ui.Button(panel.GameObject, "resetButton", "Reset", 150, 540, 340, 96, 34);
        ui.Image(view.resetButton.GameObject, "Icon", 24, 20, 56, 56, "icon.reload");
        view.ResetSkillsSprites = [ui.Sprite("icon.reload"), ui.Sprite("icon.lock")];

        var info = ui.Sliced(frame, "informationPanel", 1000, 140, 440, 660, "ui.panel.tooltip", 30, raycast: false).GameObject;
        view.informationPanel = info;
        ui.Text(info, "Hint", "Choose a talent to see what it gives.\n\nWin levels for medallions, unlock a talent, then raise it up to four more levels.\n\nA talent lower in a column needs the one above it.",
            30, 40, 380, 560, 28, UiBuilder.TextLight, TextAnchor.UpperLeft).WithOutline(1.5f);

        // Covers the same rectangle as the hint panel and is drawn over it. It starts hidden,
        // which leaves the hint readable until a talent is chosen.
        var details = ui.Sliced(frame, "detailsPanel", 1000, 140, 440, 660, "ui.panel.parchment", 40, raycast: true).GameObject;
        view.detailsPanel = details;
        view.detailsImage = ui.Image(details, "detailsImage", 40, 24, 130, 130, "icon.sword");
        view.rankImage = ui.Image(details, "rankImage", 270, 34, 120, 110, "rank.1");
        // Five entries from four pictures: indexes 3 and 4 both show rank.4, so the last step
        // changes no picture.
        view.RankImages = [ui.Sprite("rank.1"), ui.Sprite("rank.2"), ui.Sprite("rank.3"), ui.Sprite("rank.4"), ui.Sprite("rank.4")];
        view.detailsTitle = ui.Text(details, "detailsTitle", "", 20, 164, 400, 56, 36, UiBuilder.TextDark, bold: true);
        view.detailsLevel = ui.Text(details, "detailsLevel", "", 20, 220, 400, 44, 28, UiBuilder.TextDark);
        view.detailsDescription = ui.Text(details, "detailsDescription", "", 30, 270, 380, 200, 28, UiBuilder.TextDark, TextAnchor.UpperLeft);
        ui.Image(details, "Medallion", 130, 470, 64, 64, "icon.medallion");
        view.detailsPrice = ui.Text(details, "detailsPrice", "0", 200, 470, 140, 64, 44, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        view.unlockButton = ui.Button(details, "unlockButton", "Unlock", 60, 550, 320, 96);
        // Shares its rectangle with the unlock button and is drawn over it. Both are active after
        // building, so the view has to show the one that fits the talent.
        view.upgradeButton = ui.Button(details, "upgradeButton", "Level up", 60, 550, 320, 96);
        details.SetActive(false);

        // Parented to the view instead of the frame, so the dimming reaches beyond the board, and
        // created last so that it covers the tabs and panels.
        var reset = ui.Fill(view.GameObject, "resetPanel");
        view.resetPanel = reset;
        ui.Shade(reset, "Dim", new Color(0, 0, 0, 0.55f));
        var board = ui.Frame(reset, "Frame", 510, 290, 900, 540);
        view.resetTitle = ui.Title(board, "resetTitle", "Reset Skills", 60, 40, 780, 90, 56);
        view.resetIcon = ui.Image(board, "resetIcon", 90, 150, 150, 190, "tower.arrow.3");
        view.resetText = ui.Text(board, "resetText", "", 260, 150, 560, 190, 32, UiBuilder.TextDark);
        view.confirmResetButton = ui.Button(board, "confirmResetButton", "Reset", 120, 380, 300, 100);
        view.rejectResetButton = ui.Button(board, "rejectResetButton", "Keep", 480, 380, 300, 100);
        reset.SetActive(false);
        return view;
    }

    /// <summary>The talents' texts and pictures, parallel to the shipped default tree.</summary>
    public static SkillTreeDetails BuildSkillTreeDetails(UiBuilder ui, GameObject parent)
    {
        // The component is created before the tree is loaded, so a caller gets an object even when
        // no tree can be read; its lists then receive no entries.
        var details = ui.Engine.CreateObject(nameof(SkillTreeDetails), parent).AddComponent<SkillTreeDetails>();
        var tree = JsonRecord.Deserialize<ArenaSkills>(ui.Engine.Resources.LoadText("JSON/Arena/arenaSkills"));
        var d = tree?.defenseSkill;
        if (d == null) return details;
        foreach (var kind in Kinds.Towers)
        {
            // Chain c is copied into column c, in the chain's own order, so a skill's place here
            // matches its place in the tree. The details must offer a column for each chain, or
            // the lookup below fails.
            var chains = d.GetTowerSkills(kind).Chains;
            var columns = details.defenseSkillDet.Get(kind).Columns;
            for (var c = 0; c < chains.Length; c++)
            {
                foreach (var skill in chains[c])
                {
                    var (title, description) = TalentTexts.Of(skill.SkillName);
                    // Stack skills take the poison picture; the rest take their column's, so a
                    // skill in chain 2 gets icon.ammo.
                    var icon = skill.IsStackSkill ? "icon.spell.poison" : ColumnIcons[c];
                    columns[c].Add(new SkillDetails
                    {
                        Name = skill.SkillName,
                        title = title,
                        description = description,
                        modeTitle = title,
                        spriteSkill = ui.Sprite(icon),
                        spriteLockSkill = ui.Sprite(icon),
                    });
                }
            }
        }
        return details;
    }
}
