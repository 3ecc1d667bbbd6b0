/*
 * Builds views of the main-menu window in code: each builder creates objects under the window,
 * attaches the view component and stores its buttons and toggles in the component's fields. The
 * main menu is placed piece by piece, while the mode and campaign choices start from
 * WindowTemplates.FramedView and add toggle cards to the frame it makes. AddAnimations finds the
 * board and the frames by path, which ties the object names to the clips. Centre is also used by
 * LoreBook, for its bookmarks and tower display.
 */
using System.Numerics;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>The main-menu window's own views: the menu on its chains, the mode choice and the campaign choice.</summary>
public static class MainMenuViews
{
    // The main menu shows its carved word-mark instead; the bar itself stays one picture for now.
    public const string MenuTopBar = "hud.bar";
    public const string ClassicTopBar = "hud.bar";

    /// <summary>The window's top bar, behind every view.</summary>
    public static Image TopBar(UiBuilder ui, GameObject window) => ui.Sliced(window, "TopBar", 0, 0, 1920, 96, ClassicTopBar, 48, raycast: false);

    /// <summary>
    /// Expects the bar made by TopBar and hands it to the view together with both bar sprites, so
    /// the view can swap the picture on the shared bar instead of owning one.
    /// </summary>
    public static MainMenuView BuildMainMenuView(UiBuilder ui, GameObject window, Image topBar)
    {
        var viewObject = ui.Fill(window, nameof(MainMenuView));
        var view = viewObject.AddComponent<MainMenuView>();
        view.topPanelBackground = topBar;
        view.topPanelBackgroundForMainMenu = ui.Sprite(MenuTopBar);
        view.topPanelBackgroundClasic = ui.Sprite(ClassicTopBar);
        ui.Image(viewObject, "Logo", 460, 30, 1000, 300, "menu.logo");

        // The name is part of the drop-down clip's path, and everything hung on the board moves
        // with it. 700 + 520 / 2 = 960 puts it in the middle of a 1920-wide layout.
        var board = ui.Box(viewObject, "Board", 700, 330, 520, 700);
        board.AddComponent<UiOffset>();
        // The chains run from -60 to 50 and the plank starts at 40, so they overlap by 10 and no
        // gap shows. They are stretched to fit their boxes.
        ui.Image(board, "ChainLeft", 90, -60, 36, 110, "ui.chain").PreserveAspect = false;
        ui.Image(board, "ChainRight", 394, -60, 36, 110, "ui.chain").PreserveAspect = false;
        ui.Sliced(board, "Plank", 0, 40, 520, 640, "ui.frame.wood", 56, raycast: false);

        view.playButton = ui.Button(board, "playButton", "Play", 80, 90, 360, 110);
        view.loreButton = ui.Button(board, "loreButton", "Tuskarium", 80, 230, 360, 110);
        view.optionButton = ui.Button(board, "optionButton", "Options", 80, 370, 360, 110);
        view.quitButton = ui.Button(board, "quitButton", "Quit", 80, 510, 360, 110);
        var quit = view.quitButton.GameObject.AddComponent<QuitButton>();
        // The listener is attached before quit.Confirm is set at the end of the method. That works
        // because it runs only on a click, after building is done.
        view.quitButton.OnClick.AddListener(quit.AskQuit);

        var link = ui.Button(viewObject, "linkAccountButton", "Link account", 40, 960, 360, 90, 30);
        view.linkAccountButton = link;
        BuildLinkingNotice(ui, viewObject, view);
        ui.Text(viewObject, "Version", "Offline play - progress is saved on this computer", 0, 1030, 1890, 40, 24, UiBuilder.TextLight, TextAnchor.MiddleRight);
        quit.Confirm = ConfirmPanels.Build(ui, viewObject);
        return view;
    }

    /// <summary>
    /// Builds the notice hidden and gives the view the panel and its two buttons. The panel fills
    /// the view, so switching that one object shows or hides the dimming and the frame together.
    /// </summary>
    private static void BuildLinkingNotice(UiBuilder ui, GameObject viewObject, MainMenuView view)
    {
        var panel = ui.Fill(viewObject, "notificationPanelForLinkingUser");
        ui.Shade(panel, "Dim", new Color(0, 0, 0, 0.55f));
        var frame = ui.Frame(panel, "Frame", 510, 300, 900, 480);
        ui.Title(frame, "Title", "Link Account", 60, 40, 780, 90, 56);
        ui.Text(frame, "Message", "Link this game to an account to keep your progress on every device you play on.", 90, 140, 720, 160, 30);
        view.confirmLinkButton = ui.Button(frame, "confirmLinkButton", "Link", 270, 320, 360, 100);
        view.closeConfirmLinkButton = ui.CloseButton(frame, 900);
        view.notificationPanelForLinkingUser = panel;
        panel.SetActive(false);
    }

    /// <summary>Three large cards: the campaign, the Horde, the Arena; continue below them.</summary>
    public static GameModeView BuildGameModeView(UiBuilder ui, GameObject window, int backTo)
    {
        var view = WindowTemplates.FramedView<GameModeView>(ui, window, "Choose Your War", backTo, 1400, 860);
        // Relies on the template making a child named "Frame"; without it the next line would fail
        // on null.
        var frame = view.GameObject.Find("Frame")!;
        frame.AddComponent<UiOffset>();
        var group = frame.AddComponent<ToggleGroup>();
        // Lets the group have no card chosen, which fits a Continue button that starts hidden.
        group.AllowSwitchOff = true;
        // Cards 360 wide at 110, 520 and 930 leave 50 between them and 110 at both edges of the
        // 1400-wide frame.
        view.campaignToggle = ModeCard(ui, frame, group, "campaignToggle", "Campaign", "Fifteen battles to save the orc lands.", "map.world", 110);
        view.hordeModeToggle = ModeCard(ui, frame, group, "hordeModeToggle", "Horde", "Endless waves. How long will the walls hold?", "icon.horn", 520);
        view.arenaToggle = ModeCard(ui, frame, group, "arenaToggle", "Arena", "Five challenges that bend the rules of war.", "icon.sword", 930);
        view.continueButton = ui.Button(frame, "continueButton", "Continue", 520, 690, 360, 110, 38);
        view.continueButton.GameObject.SetActive(false);
        return view;
    }

    private static Toggle ModeCard(UiBuilder ui, GameObject frame, ToggleGroup group, string name, string title, string text, string picture, float x)
    {
        var t = ui.Toggle(frame, name, "", x, 160, 360, 480);
        // Done while the card still has the corner pivot it was placed with, as Centre requires.
        Centre(t.GameObject);
        t.Group = group;
        var pic = ui.Image(t.GameObject, "Picture", 40, 40, 280, 250, picture);
        pic.PreserveAspect = true;
        ui.Text(t.GameObject, "Name", title, 20, 300, 320, 70, 44, UiBuilder.TextLight, bold: true).WithOutline();
        ui.Text(t.GameObject, "About", text, 30, 370, 300, 90, 26, UiBuilder.TextLight).WithOutline(1.5f);
        return t;
    }

    /// <summary>Moves a placed box's pivot to its centre, so it scales about its middle.</summary>
    public static void Centre(GameObject o)
    {
        // Assumes the pivot is at the corner. A box at 110, 160 sized 360 by 480 moves to 290,
        // 400, and with the pivot at its middle it still covers the same area. A second call would
        // shift it by another half of its size.
        var rt = o.GetComponent<RectTransform>()!;
        rt.AnchoredPosition += rt.SizeDelta * 0.5f;
        rt.Pivot = new Vector2(0.5f, 0.5f);
    }

    public static CampainSelectView BuildCampainSelectView(UiBuilder ui, GameObject window)
    {
        var view = WindowTemplates.FramedView<CampainSelectView>(ui, window, "Choose a Campaign", (int)MainMenuViewsEnum.MainMenuView, 1200, 760);
        var frame = view.GameObject.Find("Frame")!;
        view.backButton = ui.IconButton(frame, "backButton", "icon.back", 14, 14, 96);
        var group = frame.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;
        // Both cards are built alike; the second differs only in its caption and lock picture. At
        // 150 and 650 with a width of 400 they leave 150 at the edges and 100 between.
        view.campaignOneToggle = CampaignCard(ui, frame, group, "campaignOneToggle", "The Orc Lands", "15 missions", "map.world", 150);
        view.campaignTwoToggle = CampaignCard(ui, frame, group, "campaignTwoToggle", "Across the Sea", "Not open yet", "icon.lock", 650);
        return view;
    }

    private static Toggle CampaignCard(UiBuilder ui, GameObject frame, ToggleGroup group, string name, string title, string text, string picture, float x)
    {
        var t = ui.Toggle(frame, name, "", x, 170, 400, 460);
        t.Group = group;
        ui.Image(t.GameObject, "Picture", 40, 40, 320, 250, picture);
        ui.Text(t.GameObject, "Name", title, 20, 300, 360, 70, 40, UiBuilder.TextLight, bold: true).WithOutline();
        ui.Text(t.GameObject, "About", text, 20, 370, 360, 60, 28, UiBuilder.TextLight).WithOutline(1.5f);
        return t;
    }

    /// <summary>
    /// For views that need no layout here: an object filling the window, named after its type, with
    /// the component on it.
    /// </summary>
    public static T PlainView<T>(UiBuilder ui, GameObject window) where T : GenericViews, new()
    {
        var o = ui.Fill(window, typeof(T).Name);
        return o.AddComponent<T>();
    }

    /// <summary>The window's clips: the main board's drop and the mode choice's, and the lore book's shelf.</summary>
    public static void AddAnimations(Animation anim)
    {
        anim.PlayAutomatically = false;
        anim.AddClip(MenuAnimations.DropDown(MainMenuWindowViewController.MainMenuDropDown, "MainMenuView/Board"));
        // One clip moves two frames, so the mode choice and the options drop in the same way. The
        // paths start below the window that holds this Animation.
        anim.AddClip(MenuAnimations.DropDown(MainMenuWindowViewController.LoreMenuDropDown, "GameModeView/Frame", "OptionView/Frame"));
        LoreBook.AddBookAnimations(anim, nameof(LoreView), campaign: false);
    }
}
