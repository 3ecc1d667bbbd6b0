/*
 * Builds the campaign window's objects in code: the painting, the map with its level places, the
 * difficulty board and the menu board. The three Build methods create children under the given
 * window, store the parts in the fields of a view component and return it, while the private
 * helpers make the templates, cards and switches. The background has to exist before the map view,
 * which takes it as an argument. Nothing is remembered here between calls. Clips find their
 * targets by object path, so the names given to objects matter as much as their positions.
 */
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The campaign window's own views: the campaign map, the difficulty choice and the window's menu.</summary>
public static class MapViews
{
    /// <summary>
    /// Side of a place's square, shared by the three templates so that one kind can stand where
    /// another did. Other sizes follow from it: a level's stars start at 130 - 6 = 124 and are 46
    /// high, so they end at 170, the root height of PlaceSize + 40.
    /// </summary>
    public const float PlaceSize = 130;

    /// <summary>The painting behind the map; the map view shows and hides it.</summary>
    public static GameObject MapBackground(UiBuilder ui, GameObject window)
    {
        var picture = ui.Image(window, "MapBackground", 0, 0, 1920, 1080, "map.world");
        // The painting has to cover the full 1920 x 1080 area, so it is stretched to the rectangle
        // instead of keeping its own proportions.
        picture.PreserveAspect = false;
        return picture.GameObject;
    }

    /// <summary>The campaign's name and stars sit in the top-left corner, where the painting has no places.</summary>
    public static MapView BuildMapView(UiBuilder ui, GameObject window, GameObject background)
    {
        var viewObject = ui.Fill(window, nameof(MapView));
        var view = viewObject.AddComponent<MapView>();
        view.titleView = "The Campaign";
        view.mapBackground = background;
        view.levelPositions.AddRange(CampaignMapPlaces.Centres);
        // Added in rising order, so index s holds the picture for s stars.
        for (var s = 0; s <= 3; s++) view.starSprites.Add(ui.Sprite($"map.stars.{s}"));
        view.buttonsParent = ui.Fill(viewObject, "Levels");
        view.levelButtonTemplate = LevelButtonTemplate(ui);
        view.lockedPlaceTemplate = LockedPlaceTemplate(ui);
        view.pollButtonTemplate = PollButtonTemplate(ui);
        view.Anim = viewObject.AddComponent<Animation>();
        view.Anim.PlayAutomatically = false;
        // The path runs from the view object and needs a child of Levels named PollButton with a
        // Glow inside. The template's own name is PollButtonTemplate, so the copy under Levels has
        // to carry the shorter name for the clip to reach it.
        view.Anim.AddClip(MenuAnimations.Glow(MapView.ShipGlow, "Levels/PollButton/Glow"));

        var bottom = ui.Sliced(viewObject, "BottomPanel", 40, 130, 620, 110, "ui.frame.wood", 56, raycast: true).GameObject;
        ui.Text(bottom, "Campaign", "The Orc Lands", 40, 12, 330, 86, 36, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
        ui.Image(bottom, "Star", 380, 22, 66, 66, "icon.star.full");
        // Starting text; 45 is fifteen levels at three stars each.
        view.starsTotalText = ui.Text(bottom, "starsTotalText", "0 / 45", 450, 12, 150, 86, 34, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
        view.bottomPanel = bottom;

        var card = viewObject.AddComponent<MapHoverCard>();
        card.Map = view;
        // None is left out because CampaignMaps.Get throws for it. Enum.GetValues returns the rest
        // in rising order, so the names line up with the indexes of CampaignMaps.All.
        card.LevelNames = Enum.GetValues<Data.CampaignLevel>().Where(l => l != Data.CampaignLevel.None)
            .Select(l => Maps.CampaignMaps.Get(l).TitleNotification).ToArray();
        // Takes no raycasts, so the card cannot come between the pointer and the place it
        // describes.
        var box = ui.Sliced(viewObject, "LevelCard", 0, 0, 520, 112, "ui.panel.parchment", 40, raycast: false);
        card.Box = box.RectTransform;
        card.Label = ui.Text(box.GameObject, "Text", "", 20, 8, 480, 96, 28, UiBuilder.TextDark, bold: true);
        box.GameObject.SetActive(false);
        return view;
    }

    /// <summary>A level's place: its number on the place and its stars below; the newest level glows.</summary>
    private static GameObject LevelButtonTemplate(UiBuilder ui)
    {
        var root = ui.Engine.CreateTemplate("LevelButtonTemplate");
        root.AddComponent<RectTransform>().Place(default, new(PlaceSize, PlaceSize + 40));
        // Reaches 20 past the place on each side: from -20 to 150 around a square of 0 to 130.
        ui.Image(root, "Current", -20, -20, PlaceSize + 40, PlaceSize + 40, "map.place.current");
        var place = ui.Image(root, "Place", 0, 0, PlaceSize, PlaceSize, "map.place.open", raycast: true);
        var button = root.AddComponent<Button>();
        // The button tints the place picture, so the number and the stars keep their colours.
        button.TargetGraphic = place;
        button.Transition = Transition.ColorTint;
        ui.Text(root, "Number", "1", 0, 8, PlaceSize, PlaceSize - 20, 48, UiBuilder.TextLight, bold: true).WithOutline(3f);
        ui.Image(root, "Stars", 5, PlaceSize - 6, PlaceSize - 10, 46, "map.stars.0");
        // The rim follows the 130 square, not the root, whose extra 40 below belongs to the stars.
        ui.AddFocusRim(button, PlaceSize, PlaceSize);
        return root;
    }

    /// <summary>
    /// Has no Button, so a locked place cannot be pressed, and its root is the bare square because
    /// no stars hang below it.
    /// </summary>
    private static GameObject LockedPlaceTemplate(UiBuilder ui)
    {
        var root = ui.Engine.CreateTemplate("LockedPlaceTemplate");
        root.AddComponent<RectTransform>().Place(default, new(PlaceSize, PlaceSize));
        ui.Image(root, "Place", 0, 0, PlaceSize, PlaceSize, "map.place.locked");
        return root;
    }

    private static GameObject PollButtonTemplate(UiBuilder ui)
    {
        var root = ui.Engine.CreateTemplate("PollButtonTemplate");
        root.AddComponent<RectTransform>().Place(default, new(PlaceSize, PlaceSize));
        var glow = ui.Image(root, "Glow", -30, -30, PlaceSize + 60, PlaceSize + 60, "map.place.current");
        // Gives the glow an alpha for the map view's clip to drive: 0.25 up to 1 and back in 1.2
        // seconds.
        glow.GameObject.AddComponent<CanvasGroup>();
        var icon = ui.Image(root, "Icon", 15, 15, PlaceSize - 30, PlaceSize - 30, "icon.question", raycast: true);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = icon;
        button.Transition = Transition.ColorTint;
        ui.AddFocusRim(button, PlaceSize, PlaceSize);
        return root;
    }

    /// <summary>
    /// Starts from the shared framed board, then adds the mission header, three cards tied into one
    /// group and a Play button. The mission text and stars are starting values, changed later
    /// through the view's fields.
    /// </summary>
    public static DifficultyView BuildDifficultyView(UiBuilder ui, GameObject window, int backTo)
    {
        var view = WindowTemplates.FramedView<DifficultyView>(ui, window, "Choose Difficulty", backTo, 1200, 860);
        // FramedView has to provide a child named Frame; the null check is waived, so a missing
        // one fails on the next line.
        var frame = view.GameObject.Find("Frame")!;
        frame.AddComponent<UiOffset>();
        for (var s = 0; s <= 3; s++) view.starSprites.Add(ui.Sprite($"map.stars.{s}"));
        view.missionText = ui.Text(frame, "missionText", "Mission 1", 100, 120, 1000, 70, 48, UiBuilder.TextDark, bold: true);
        view.missionStars = ui.Image(frame, "missionStars", 480, 190, 240, 80, "map.stars.0");
        // Cards are 320 wide and start 350 apart, which leaves gaps of 30. The last ends at 790 +
        // 320 = 1110, so both margins of the 1200 frame are 90.
        view.easyToggle = Card(ui, frame, "easyToggle", "Easy", "A gentle start", 1, 90);
        view.mediumToggle = Card(ui, frame, "mediumToggle", "Medium", "The true fight", 2, 440);
        view.hardToggle = Card(ui, frame, "hardToggle", "Hard", "For the bold", 3, 790);
        var group = frame.AddComponent<ToggleGroup>();
        // The group keeps at most one card on, and this setting lets the player clear the choice,
        // so code that reads the toggles must accept that none is on.
        group.AllowSwitchOff = true;
        foreach (var t in new[] { view.easyToggle, view.mediumToggle, view.hardToggle })
        {
            MainMenuViews.Centre(t.GameObject);
            t.Group = group;
        }
        ui.Text(frame, "Hint", "A level's stars are the hardest difficulty you have won it on.", 100, 615, 1000, 50, 26, UiBuilder.TextDark);
        view.playButton = ui.Button(frame, "playButton", "Play", 420, 680, 360, 110, 38);
        // Hidden at first, since the board can stand with no difficulty chosen; it must be
        // activated before it can be pressed.
        view.playButton.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The star count picks the sprite: Hard passes 3 and shows map.stars.3. The toggle's own label
    /// is empty because the card writes its own texts. Child positions count from the card's
    /// corner, so 40 + 240 / 2 = 160 centres the stars in the 320 width.
    /// </summary>
    private static Toggle Card(UiBuilder ui, GameObject frame, string name, string title, string text, int stars, float x)
    {
        var t = ui.Toggle(frame, name, "", x, 290, 320, 310);
        ui.Image(t.GameObject, "Stars", 40, 30, 240, 90, $"map.stars.{stars}");
        ui.Text(t.GameObject, "Name", title, 20, 130, 280, 80, 44, UiBuilder.TextLight, bold: true).WithOutline();
        ui.Text(t.GameObject, "About", text, 20, 210, 280, 60, 28, UiBuilder.TextLight).WithOutline(1.5f);
        return t;
    }

    /// <summary>
    /// Puts the two switches and their captions above two columns of buttons. The columns run from
    /// 150 to 510 and from 590 to 950, leaving 150 on both sides of the 1100 frame.
    /// </summary>
    public static MenuCampaignView BuildMenuCampaignView(UiBuilder ui, GameObject window, int backTo)
    {
        var view = WindowTemplates.FramedView<MenuCampaignView>(ui, window, "Menu", backTo, 1100, 760);
        var frame = view.GameObject.Find("Frame")!;
        frame.AddComponent<UiOffset>();
        // Normal and pressed share one sprite, so only the change between on and off shows. The
        // view holds these sprites because Switch leaves the toggle's own swap set empty.
        view.musicImageNormalOn = view.musicImagePressedOn = ui.Sprite("icon.music");
        view.musicImageNormalOff = view.musicImagePressedOff = ui.Sprite("icon.music.off");
        view.soundImageNormalOn = view.soundImagePressedOn = ui.Sprite("icon.sound");
        view.soundImageNormalOff = view.soundImagePressedOff = ui.Sprite("icon.sound.off");
        view.musicToggle = Switch(ui, frame, "musicToggle", "icon.music", 200, 170);
        view.musicText = ui.Text(frame, "musicText", "Music ON", 100, 340, 340, 60, 34, UiBuilder.TextDark, bold: true);
        view.soundToggle = Switch(ui, frame, "soundToggle", "icon.sound", 760, 170);
        view.soundText = ui.Text(frame, "soundText", "Sounds ON", 660, 340, 340, 60, 34, UiBuilder.TextDark, bold: true);
        view.loreButton = ui.Button(frame, "loreButton", "Tuskarium", 150, 440, 360, 100);
        view.optionsButton = ui.Button(frame, "optionsButton", "Options", 590, 440, 360, 100);
        view.mainMenuBUtton = ui.Button(frame, "mainMenuBUtton", "Main Menu", 150, 570, 360, 100);
        view.pollButton = ui.Button(frame, "pollButton", "Elders' Question", 590, 570, 360, 100, 32);
        return view;
    }

    /// <summary>An on/off switch whose icon says which way it is; it glows while on.</summary>
    private static Toggle Switch(UiBuilder ui, GameObject frame, string name, string icon, float x, float y)
    {
        var t = ui.Toggle(frame, name, "", x, y, 150, 150);
        var image = ui.Image(t.GameObject, "Icon", 25, 25, 100, 100, icon);
        t.TargetGraphic = image;
        t.Transition = Transition.SpriteSwap;
        // An empty state names no swap sprites, so the icon stays as made above until the state is
        // filled.
        t.SpriteState = default;
        return t;
    }

    /// <summary>The campaign window's clips: the difficulty and menu boards drop in; the lore book's shelf.</summary>
    public static void AddAnimations(Animation anim)
    {
        anim.PlayAutomatically = false;
        // One clip carries all four frames. Paths are matched by name from the object that holds
        // the Animation, so renaming a view object or its Frame cuts that board off from the drop.
        anim.AddClip(MenuAnimations.DropDown(CampaignMenuWindowViewController.DropDownAnimation, "DifficultyView/Frame", "DifficultyHordeModeView/Frame", "MenuCampaignView/Frame", "OptionView/Frame"));
        LoreBook.AddBookAnimations(anim, nameof(LoreCampaignView), campaign: true);
    }
}
