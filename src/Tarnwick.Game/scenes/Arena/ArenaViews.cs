/*
 * Lays out the arena's screens and hands their buttons, texts and pictures to the view components
 * that drive them. BuildMap and BuildSelect take their content from ArenaMaps.All and return their
 * view, while BuildEndViews and BuildLoseView add the result boards to the window they are given.
 * The result boards share ResultPanel, Medallions and Buttons, which fill the common fields of
 * ArenaResultView or return a text to store. No click handlers are attached here.
 */
using System.Numerics;
using Tarnwick.Game.Arena;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes.Arena;

/// <summary>The arena's views: the arena map and the challenge choice in the campaign window, the end views in the battle window.</summary>
public static class ArenaViews
{
    /// <summary>Where the five challenge banners stand on the arena map's sand, in reference pixels, by challenge.</summary>
    public static readonly Vector2[] BannerPlaces =
    [
        new(560, 600), new(760, 470), new(960, 420), new(1160, 470), new(1360, 600),
    ];

    /// <summary>
    /// In the same order as ArenaMaps.All. The map's banners and the challenge choice both use it,
    /// so a challenge has the same icon in both.
    /// </summary>
    private static readonly string[] missionIcons = ["icon.die.3", "icon.enlarge", "arena.portal", "icon.mallet", "icon.eye"];

    public static MapArenaView BuildMap(UiBuilder ui, GameObject window)
    {
        // Hangs from the window and not from the view, so hiding the view alone would leave it
        // standing. The view therefore gets a reference and can switch it itself.
        var background = ui.Image(window, "ArenaMapBackground", 0, 0, 1920, 1080, "map.arena");
        background.PreserveAspect = false;
        background.GameObject.SetActive(false);

        var viewObject = ui.Fill(window, nameof(MapArenaView));
        var view = viewObject.AddComponent<MapArenaView>();
        view.titleView = "The Arena";
        view.mapBackground = background.GameObject;
        // One index runs through the maps, BannerPlaces, missionIcons and the view's two arrays,
        // so a further challenge needs an entry in each.
        for (var i = 0; i < ArenaMaps.All.Count; i++)
        {
            var place = BannerPlaces[i];
            // The place marks the middle of the banner's width and a point 50 above its lower
            // edge. The first, at (560, 600), gives a box from 500 to 620 across and 430 to 650
            // down.
            var holder = ui.Box(viewObject, "Banner" + i, place.X - 60, place.Y - 170, 120, 220);
            var banner = ui.Image(holder, "Banner", 0, 0, 120, 220, i % 2 == 0 ? "deco.banner" : "deco.banner.blue", raycast: true);
            ui.Image(holder, "Icon", 26, 50, 68, 68, missionIcons[i]);
            // The name is wider than the banner: starting at -90, its 300 pixels are centred on
            // the banner's 120.
            var name = ui.Text(holder, "Name", ArenaMaps.All[i].Map.Name, -90, 214, 300, 50, 26, UiBuilder.TextLight, bold: true).WithOutline();
            // Lets the name take clicks as well as the cloth, so the part of the text that sticks
            // out also belongs to the button.
            name.RaycastTarget = true;
            // Players click the banners: each opens its own challenge.
            var button = holder.AddComponent<Button>();
            button.TargetGraphic = banner;
            view.bannerButtons[i] = button;
            // The star hangs over the banner's upper right corner and stays hidden until the view
            // marks the challenge as won.
            var tick = ui.Image(holder, "Cleared", 64, -10, 72, 72, "icon.star.full");
            tick.GameObject.SetActive(false);
            view.clearedMarks[i] = tick.GameObject;
        }

        var bottom = ui.Sliced(viewObject, "BottomPanel", 40, 130, 620, 110, "ui.frame.wood", 56, raycast: true).GameObject;
        ui.Text(bottom, "Arena", "The Arena", 40, 12, 250, 86, 36, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
        view.clearedText = ui.Text(bottom, "clearedText", MapArenaView.ChallengesWonPrefix + "0/5", 290, 12, 310, 86, 30,
            UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        view.bottomPanel = bottom;

        view.goToSelectArenaButton = ui.Button(viewObject, "goToSelectArenaButton", "Choose a Challenge", 760, 900, 400, 120, 36);
        view.backButton = ui.IconButton(viewObject, "backButton", "icon.back", 40, 940, 100);
        return view;
    }

    /// <summary>
    /// One framed page serves all the challenges: the view gets a list of missions and pictures,
    /// and the controls show one at a time.
    /// </summary>
    public static SelectArenaModeView BuildSelect(UiBuilder ui, GameObject window)
    {
        const float width = 1400, height = 860;
        var view = WindowTemplates.FramedView<SelectArenaModeView>(ui, window, "Arena Challenges", (int)CampaignViewsEnum.MapArenaView, width, height);
        // FramedView has to make a child named Frame. All the controls below are placed inside it,
        // in its coordinates.
        var frame = view.GameObject.Find("Frame")!;
        // Must keep the order of the missions added below, since a picture and a mission are
        // matched only by their position.
        view.missionPictures = missionIcons.Select(ui.Sprite).ToArray()!;
        foreach (var arena in ArenaMaps.All)
        {
            // The short rule comes first, then a blank line and the longer description, so both
            // texts of the layout appear on the page.
            view.arenaMissions.Add(new ArenaSelectMision
            {
                titleMissionArena = arena.Map.Name,
                descriptionMissionArena = arena.Rule + "\n\n" + arena.Map.DescriptionLevel,
                rewardMissionArena = arena.Reward,
            });
        }

        view.missionImage = ui.Image(frame, "missionImage", 130, 190, 240, 240, missionIcons[0]);
        view.descriptionText = ui.Text(frame, "descriptionText", "", 420, 170, 860, 420, 30, UiBuilder.TextDark, TextAnchor.UpperLeft);
        var reward = ui.Box(frame, "Reward", 130, 470, 260, 100);
        ui.Image(reward, "Medallion", 0, 0, 100, 100, "icon.medallion");
        view.rewardText = ui.Text(reward, "rewardText", "+5", 110, 0, 150, 100, 52, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        var cleared = ui.Box(frame, "Cleared", 120, 590, 300, 70);
        ui.Image(cleared, "Star", 0, 0, 70, 70, "icon.star.full");
        ui.Text(cleared, "Label", SelectArenaModeView.ClearedText, 80, 0, 220, 70, 34, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        // Hidden at first; the view holds it as clearedMark and can show it for a challenge
        // already won.
        cleared.SetActive(false);
        view.clearedMark = cleared;
        view.previousButton = ui.IconButton(frame, "previousButton", "icon.prev", 60, height - 190, 110);
        // Mirrors the previous button: 1400 - 170 + 110 ends at 1340, which leaves the same 60
        // pixels at the right as there are at the left.
        view.nextButton = ui.IconButton(frame, "nextButton", "icon.next", width - 170, height - 190, 110);
        view.pageText = ui.Text(frame, "pageText", "1 / 5", 200, height - 170, 200, 70, 32, UiBuilder.TextDark, bold: true);
        // Centred in the frame, from 520 to 880 of its 1400 pixels.
        view.playButton = ui.Button(frame, "playButton", "Fight!", width / 2 - 180, height - 200, 360, 120, 40);
        // Starts hidden, so the page opens without a way to begin until the play button is
        // switched on.
        view.playButton.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes two win boards with the same title, picture and medallions. Only the first gets the
    /// row of buttons.
    /// </summary>
    public static void BuildEndViews(UiBuilder ui, GameObject window)
    {
        const float width = 1100;
        var (win, winFrame) = GameWindowViews.Board<WinArenaView>(ui, window, "Challenge Won!", -1, width, 860);
        ResultPanel(ui, winFrame, win, "icon.trophy", width);
        win.medallionText = Medallions(ui, winFrame, width);
        Buttons(ui, winFrame, win, width, 680);

        // Has no buttons of its own, so the player cannot leave from this board and code has to
        // move on from it.
        var (between, betweenFrame) = GameWindowViews.Board<WinArenaIntermediate>(ui, window, "Challenge Won!", -1, width, 860);
        ResultPanel(ui, betweenFrame, between, "icon.trophy", width);
        between.medallionText = Medallions(ui, betweenFrame, width);
    }

    /// <summary>
    /// Uses the same board as a win, but a line of comfort stands at 520 where the medallions would
    /// be.
    /// </summary>
    public static void BuildLoseView(UiBuilder ui, GameObject window)
    {
        const float width = 1100;
        var (lose, frame) = GameWindowViews.Board<LoseArenaView>(ui, window, "Challenge Lost", -1, width, 860);
        ResultPanel(ui, frame, lose, "icon.skull", width);
        // The view also keeps the skull as a sprite, apart from the picture that ResultPanel has
        // already set.
        lose.loseSprite = ui.Sprite("icon.skull");
        ui.Text(frame, "Nothing", "The village fell. Nothing is lost: try again.", 100, 520, width - 200, 80, 30, UiBuilder.TextDark);
        Buttons(ui, frame, lose, width, 680);
    }

    /// <summary>
    /// Fills the fields that all three result views inherit. The panel covers 130 to 510, which
    /// leaves the space from 520 down to the caller.
    /// </summary>
    private static void ResultPanel(UiBuilder ui, GameObject frame, ArenaResultView view, string picture, float width)
    {
        var panel = ui.Box(frame, "resultPanel", 0, 130, width, 380);
        view.resultPanel = panel;
        view.resultImage = ui.Image(panel, "resultImage", width / 2 - 90, 0, 180, 180, picture);
        // Left empty here, because one board serves every challenge and the text depends on which
        // was played.
        view.missionNumber = ui.Text(panel, "missionNumber", "", 0, 200, width, 60, 40, UiBuilder.TextDark, bold: true);
    }

    /// <summary>
    /// Returns the amount's text for the caller to store, as the medallion field is not part of
    /// what ResultPanel fills. The picture, a gap of 10 and the text add up to the 340 of the box,
    /// centred in the frame.
    /// </summary>
    private static Text Medallions(UiBuilder ui, GameObject frame, float width)
    {
        var medal = ui.Box(frame, "Medallions", width / 2 - 170, 520, 340, 120);
        ui.Image(medal, "medallionImage", 0, 0, 120, 120, "icon.medallion");
        return ui.Text(medal, "medallionText", "+0", 130, 0, 210, 120, 64, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
    }

    private static void Buttons(UiBuilder ui, GameObject frame, ArenaResultView view, float width, float y)
    {
        // Splits the width, less 200 for the margins, into three columns. At 1100 each is 300
        // wide, so the buttons start at 100, 400 and 700 and are 280 wide, with gaps of 20.
        var w = (width - 200) / 3;
        view.restartButton = GameWindowViews.IconLabelButton(ui, frame, "restartButton", "Again", "icon.restart", 100, y, w - 20);
        view.arenaButton = GameWindowViews.IconLabelButton(ui, frame, "arenaButton", "Arena", "icon.sword", 100 + w, y, w - 20);
        view.mainMenuButton = GameWindowViews.IconLabelButton(ui, frame, "mainMenuButton", "Menu", "icon.home", 100 + 2 * w, y, w - 20);
    }
}
