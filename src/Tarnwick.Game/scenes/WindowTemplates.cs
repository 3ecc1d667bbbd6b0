/*
 * Builds the game's four window objects in code and returns them as one list. Each window builder
 * first calls Window for a root object with its canvas, window component and view controller, then
 * adds the views beneath it, through dedicated builders or through FramedView. Order carries
 * meaning here: a window's place in the list is its index, and close buttons name their
 * destination by a view's integer position. Links between views, such as the shared medallion
 * panel, are made only after the objects they look up have been added.
 */
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The four window templates, indexed by <see cref="Windows"/>, each with its views in the order of its
/// view enumeration. Views whose content comes later show their frame, title and close button.
/// </summary>
public static class WindowTemplates
{
    /// <summary>
    /// The entries must stay in the order of the Windows enumeration, because callers pick a window
    /// by its position.
    /// </summary>
    public static List<GameObject?> BuildAll(UiBuilder ui) => new()
    {
        StartWindow(ui),
        MainMenuWindow(ui),
        CampaignWindow(ui),
        GameWindow(ui),
    };

    /// <summary>
    /// Hands the controller out along with the root, so a builder can set its Anim or pass it on
    /// without searching for the component again.
    /// </summary>
    private static GameObject Window<TWindow, TController>(UiBuilder ui, string name, out TController controller)
        where TWindow : GenericWindows, new() where TController : GenericViewController, new()
    {
        var root = ui.Engine.CreateTemplate(name);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<TWindow>();
        controller = root.AddComponent<TController>();
        return root;
    }

    /// <summary>A view filling the window with a centred frame, its title and a close button going to <paramref name="backTo"/>.</summary>
    public static T FramedView<T>(UiBuilder ui, GameObject window, string title, int backTo,
        float width = 1400, float height = 860) where T : GenericViews, new() =>
        (T)FramedView(ui, window, typeof(T), title, backTo, width, height);

    /// <summary>
    /// Takes the view as a Type so that a table row can choose it at run time; the generic overload
    /// forwards here. The type must derive from GenericViews, or the cast after AddComponent
    /// throws.
    /// </summary>
    public static GenericViews FramedView(UiBuilder ui, GameObject window, Type viewType, string title, int backTo,
        float width = 1400, float height = 860)
    {
        // The object is named after its view type and the frame below it is called Frame, which
        // gives name paths such as LeaderBoardView/Frame.
        var viewObject = ui.Fill(window, viewType.Name);
        var view = (GenericViews)viewObject.AddComponent(viewType);
        // Centres the frame on a 1920 by 1080 layout and then shifts it by 40 vertically. The
        // default 1400 by 860 gives x = 260 and y = 110 + 40 = 150; a height of 1000 gives y = 80,
        // which uses the layout up to exactly 1080.
        var frame = ui.Frame(viewObject, "Frame", (1920 - width) / 2, (1080 - height) / 2 + 40, width, height);
        view.titleView = title;
        // Below the parchment's top edge (44), so the title does not touch the frame line.
        view.viewTextName = ui.Title(frame, "Title", title, 100, 44, width - 200, 90, 60);
        // Zero is a real view index, the campaign map for one, so only a negative value means that
        // the view gets no close button.
        if (backTo >= 0)
        {
            var close = ui.CloseButton(frame, width);
            view.closeButton = close;
            var back = viewObject.AddComponent<BackToView>();
            back.view = backTo;
            close.OnClick.AddListener(back.Go);
        }
        return view;
    }

    private static GameObject StartWindow(UiBuilder ui)
    {
        var w = Window<StartWindow, StartMenuWindowViewController>(ui, "StartWindow", out var controller);
        controller.Anim = w.AddComponent<Platform.Rendering.Animation>();
        w.AddComponent<EscapeToBack>();
        AccountScreens.BuildStartViews(ui, w);
        // Playback waits for code to start the clip instead of running as soon as the window
        // appears.
        controller.Anim.PlayAutomatically = false;
        controller.Anim.AddClip(MenuAnimations.DropDown(StartMenuWindowViewController.LogInViewAnimation, "LogInView/Frame"));
        return w;
    }

    private static GameObject MainMenuWindow(UiBuilder ui)
    {
        var w = Window<MainMenuWindow, MainMenuWindowViewController>(ui, "MainMenuWindow", out var controller);
        controller.Anim = w.AddComponent<Platform.Rendering.Animation>();
        w.AddComponent<EscapeToBack>();
        // The top bar has to exist before the main menu view and the lore book, since both receive
        // it as an argument.
        var topBar = MainMenuViews.TopBar(ui, w);
        MainMenuViews.BuildMainMenuView(ui, w, topBar);
        var back = (int)MainMenuViewsEnum.MainMenuView;
        var options = OptionViewBuilder.Build(ui, w, OptionViewBuilder.Context.MainMenu, back);
        // The frame is found by name, so an options view without a child called Frame simply gets
        // no offset.
        options.GameObject.Find("Frame")?.AddComponent<UiOffset>();
        MainMenuViews.BuildGameModeView(ui, w, back);
        LoreBook.Build<LoreView>(ui, w, topBar.GameObject);
        AccountScreens.BuildAccountView(ui, w, back);
        MainMenuViews.BuildCampainSelectView(ui, w);
        MainMenuViews.PlainView<SelectedModeView>(ui, w);
        MainMenuViews.PlainView<LogoIntroView>(ui, w);
        MainMenuViews.AddAnimations(controller.Anim);
        return w;
    }

    // In the order of CampaignViewsEnum; maps fill the window and have no close button.
    private static readonly (Type View, string Title, float Width, float Height)[] campaignViews =
    {
        (typeof(MapView), "The Campaign", 1900, 1000),
        (typeof(MapHordeModeView), "The Horde", 1900, 1000),
        (typeof(MapArenaView), "The Arena", 1900, 1000),
        (typeof(ShopView), "Shop", 1400, 860),
        (typeof(LoreCampaignView), "The Tuskarium", 1700, 960),
        (typeof(SpellView), "Spells", 1400, 860),
        (typeof(MenuCampaignView), "Menu", 1100, 760),
        (typeof(DifficultyView), "Choose Difficulty", 1200, 760),
        (typeof(DifficultyHordeModeView), "Choose Difficulty", 1200, 760),
        (typeof(AchievementsView), "Achievements", 1400, 860),
        (typeof(TowersView), "Towers", 1400, 860),
        (typeof(TalentsView), "Talents", 1400, 860),
        (typeof(SelectArenaModeView), "Arena Challenges", 1400, 860),
        (typeof(LeaderBoardView), "Leaderboards", 1400, 860),
    };

    /// <summary>
    /// Walks the campaignViews table, using the row number both to read the row and, cast to
    /// CampaignViewsEnum, to choose a builder. Moving a row without the enumeration would therefore
    /// pair a title and size with the wrong view.
    /// </summary>
    private static GameObject CampaignWindow(UiBuilder ui)
    {
        var w = Window<CampainWindow, CampaignMenuWindowViewController>(ui, "CampainWindow", out var c);
        c.Anim = w.AddComponent<Platform.Rendering.Animation>();
        w.AddComponent<EscapeToBack>();
        var background = MapViews.MapBackground(ui, w);
        var toMap = (int)CampaignViewsEnum.MapView;
        LoreCampaignView? lore = null;
        for (var i = 0; i < campaignViews.Length; i++)
        {
            var (type, title, width, height) = campaignViews[i];
            switch ((CampaignViewsEnum)i)
            {
                case CampaignViewsEnum.MapView: MapViews.BuildMapView(ui, w, background); break;
                case CampaignViewsEnum.LoreCampaignView: lore = LoreBook.Build<LoreCampaignView>(ui, w, null); break;
                case CampaignViewsEnum.MenuCampaignView: MapViews.BuildMenuCampaignView(ui, w, toMap); break;
                case CampaignViewsEnum.DifficultyView: MapViews.BuildDifficultyView(ui, w, toMap); break;
                case CampaignViewsEnum.MapHordeMode: HordeViews.BuildMapHordeModeView(ui, w); break;
                // Closing this one leads back to the horde map, not to the campaign map that the
                // other difficulty view returns to.
                case CampaignViewsEnum.DifficultyHordeModeView: HordeViews.BuildDifficultyHordeModeView(ui, w, (int)CampaignViewsEnum.MapHordeMode); break;
                case CampaignViewsEnum.ShopView: BetweenBattleViews.BuildShop(ui, w); break;
                case CampaignViewsEnum.SpellView: BetweenBattleViews.BuildSpells(ui, w); break;
                case CampaignViewsEnum.AchievementsView: BetweenBattleViews.BuildAchievements(ui, w); break;
                case CampaignViewsEnum.TowersView: BetweenBattleViews.BuildTowers(ui, w); break;
                case CampaignViewsEnum.TalentsView: BetweenBattleViews.BuildTalents(ui, w).topPannel = null; break;
                case CampaignViewsEnum.MapArenaView: Arena.ArenaViews.BuildMap(ui, w); break;
                case CampaignViewsEnum.SelectArenaModeView: Arena.ArenaViews.BuildSelect(ui, w); break;
                default:
                    // Rows handled by a case above ignore their title and size; those values count
                    // only here. The leaderboard row, i = 13, lies past the arena map at 2, so it
                    // gets a 1400 by 860 frame whose close button leads to the map. A map row
                    // would pass -1 and get no button.
                    var isMap = i <= (int)CampaignViewsEnum.MapArenaView;
                    FramedView(ui, w, type, title, isMap ? -1 : toMap, width, height);
                    break;
            }
        }
        // The campaign menu's options come after the numbered views.
        var options = OptionViewBuilder.Build(ui, w, OptionViewBuilder.Context.Campaign, (int)CampaignViewsEnum.MenuCampaignView);
        options.GameObject.Find("Frame")?.AddComponent<UiOffset>();
        BetweenBattleViews.BuildPoll(ui, w);
        CampaignSideBar.Build(ui, w, c);
        // The lore view was built with no top panel, so it is given one here, once the side bar
        // and all views are in place.
        if (lore != null) lore.TopPanel = w.Find("Medallions");
        // Inactive objects are included because a view need not be showing while the window is
        // being assembled.
        var talents = w.GetComponentInChildren<TalentsView>(includeInactive: true);
        if (talents != null) talents.topPannel = w.Find("Medallions");
        var spells = w.GetComponentInChildren<SpellView>(includeInactive: true);
        if (spells != null) spells.topPannel = w.Find("Medallions");
        var shop = w.GetComponentInChildren<ShopView>(includeInactive: true);
        if (shop != null) shop.topPannel = w.Find("Medallions");
        MapViews.AddAnimations(c.Anim);
        return w;
    }

    /// <summary>
    /// Attaches no Animation or EscapeToBack here, unlike the other three windows, and passes the
    /// controller on to the view builder.
    /// </summary>
    private static GameObject GameWindow(UiBuilder ui)
    {
        var w = Window<GameWindow, GameMenuWindowViewController>(ui, "GameWindow", out var controller);
        GameWindowViews.Build(ui, w, controller);
        return w;
    }
}
