/*
 * Opens windows over a running campaign battle and checks that pointer input no longer reaches
 * what lies beneath. The constructor starts the level and keeps its window controller; Open then
 * lays one of the covers over it. Taps and drags are queued as input snapshots through Frame and
 * consumed by stepping the engine, so they take the same way as a player's pointer. Each test
 * first proves that the panel, menu or aimed spell was live, since a check that nothing happened
 * would otherwise pass for the wrong reason.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>A window over a real campaign battle takes every tap, drag and cast, reached through the input system.</summary>
public sealed class BattleCoverTests : IDisposable
{
    // Level 3's map: a build tile at (1.4, -0.2), open road-side ground at (0.5, 1).
    private static readonly Vector2 tilePoint = new(1.4f, -0.2f);
    private static readonly Vector2 openGround = new(0.5f, 1f);

    private readonly TestGame game = new TestGame().UntilMainMenu();
    private readonly GameMenuWindowViewController window;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts its own battle,
    /// and Dispose ends it.
    /// </summary>
    public BattleCoverTests() => window = game.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);

    public void Dispose() => game.Dispose();

    private Engine Engine => game.Engine;
    private TowerManager Towers => TowerManager.Instance!;
    private ResourcesManager Resources => ResourcesManager.Instance!;

    public enum Cover
    {
        PauseMenu,
        Options,
        LoseView,
        LevelNotice,
    }

    /// <summary>
    /// The covers are opened in different ways: the pause menu and the notice by their own methods,
    /// the two others by view number. The step afterwards lets the battle react before anything is
    /// checked.
    /// </summary>
    private void Open(Cover cover)
    {
        switch (cover)
        {
            case Cover.PauseMenu: window.OnOpenMenuView(); break;
            case Cover.Options: window.Open((int)GameViewsEnums.OptionGameView); break;
            case Cover.LoseView: window.Open((int)GameViewsEnums.LoseCampaignView); break;
            case Cover.LevelNotice: window.OpenNotification(); break;
        }
        Engine.Step(1);
    }

    /// <summary>
    /// Queues one pointer snapshot and does not step. The rest of the input state is copied from
    /// the current snapshot, while buttons and scroll are set anew, so leaving out an argument
    /// releases that button.
    /// </summary>
    private void Frame(Vector2 screen, bool left = false, bool right = false, float scroll = 0)
    {
        var s = Engine.Input.Snapshot.Clone();
        s.Pointer = screen;
        s.LeftButton = left;
        s.RightButton = right;
        s.Scroll = scroll;
        Engine.Input.Enqueue(s);
    }

    /// <summary>
    /// A tap is three snapshots: pointer there, button down, button up. The three steps give each
    /// its own frame, so the press and the release are seen apart.
    /// </summary>
    private void TapScreen(Vector2 screen)
    {
        Frame(screen);
        Frame(screen, left: true);
        Frame(screen);
        Engine.Step(3);
    }

    private Vector2 Screen(Vector2 world) => Engine.MainCamera!.WorldToScreenPoint(world);

    private static Vector2 Centre(Component widget) => RectTransform.ScreenRectOf(widget.GameObject).Center;

    /// <summary>
    /// Opens the panel with a real tap, which also proves that taps reach the tile while nothing
    /// covers it. The pattern fails for a missing tile as well as for a closed panel.
    /// </summary>
    private TileBuild OpenBuildPanel()
    {
        TapScreen(Screen(tilePoint));
        var build = Towers.TileSelected?.GetComponent<TileBuild>();
        Assert.True(build is { IsPanelOpen: true }, "the tile's build panel did not open");
        return build!;
    }

    [Theory]
    [InlineData(Cover.PauseMenu)]
    [InlineData(Cover.Options)]
    [InlineData(Cover.LoseView)]
    [InlineData(Cover.LevelNotice)]
    public void A_window_over_the_battle_closes_the_build_panel_and_a_click_where_it_was_buys_nothing(Cover cover)
    {
        var build = OpenBuildPanel();
        // The position is taken while the panel is open, because the later tap must land where the
        // button was.
        var buildButton = Centre(build.buttonBuildTowers[(int)TowerName.Arrow]!);
        var gold = Resources.Gold;

        Open(cover);
        Assert.False(build.IsPanelOpen);
        Assert.Null(Towers.TileSelected);

        // Two taps are needed: one on the tile, which must not select it again, and one on the old
        // button spot, which must neither build nor cost gold.
        TapScreen(Screen(tilePoint));
        Assert.Null(Towers.TileSelected);
        TapScreen(buildButton);
        Assert.Null(build.TowerBuilt);
        Assert.Equal(gold, Resources.Gold);
    }

    [Theory]
    [InlineData(Cover.PauseMenu)]
    [InlineData(Cover.Options)]
    [InlineData(Cover.LoseView)]
    [InlineData(Cover.LevelNotice)]
    public void A_window_over_the_battle_closes_the_tower_menu_and_a_click_on_sell_sells_nothing(Cover cover)
    {
        var build = OpenBuildPanel();
        // Building is only preparation, so the click handler is invoked directly; the tap under
        // test comes after the cover.
        build.buttonBuildTowers[(int)TowerName.Arrow]!.OnClick.Invoke();
        Engine.Step(1);
        var tower = build.TowerBuilt!;
        // The tile now holds a tower, so its tower view is used from here on instead of the build
        // panel.
        TapScreen(Screen(tilePoint));
        var view = build.TowerViewBuilt!;
        view.ConstructionButton!.OnClick.Invoke();
        Engine.Step(1);
        Assert.True(view.SellButton!.GameObject.ActiveInHierarchy, "the tower menu's sell button is not shown");
        var sell = Centre(view.SellButton);
        var gold = Resources.Gold;

        Open(cover);
        Assert.False(view.SellButton.GameObject.ActiveInHierarchy);
        TapScreen(sell);
        // Both checks are made so that a tower already marked for destruction does not count as
        // kept.
        Assert.True(tower.IsAlive());
        Assert.False(tower.IsBeingDestroyed);
        Assert.Equal(gold, Resources.Gold);
    }

    [Fact]
    public void Under_the_level_notice_a_right_drag_pans_nothing_and_a_tap_casts_no_aimed_spell()
    {
        var hud = (GameView)window.GetView((int)GameViewsEnums.GameView)!;
        var middle = new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);
        // Zooms in first, so that the camera is not at its widest view when the drag is tried.
        Frame(middle, scroll: 1);
        Engine.Step(1);
        var camera = Engine.MainCamera!;
        Assert.True(camera.OrthographicSize < Engine.Scene.Get<ZoomInOut>()!.deviceZoomOut, "the wheel did not zoom in");

        var spells = SpellManager.Instance!;
        var hail = hud.GetSpellToggle(SpellName.HailOfArrows)!;
        // The toggle is shown and enabled by hand, whatever the spell's state in this battle;
        // switching it on starts the aiming.
        hail.GameObject.SetActive(true);
        hail.Interactable = true;
        hail.IsOn = true;
        Engine.Step(1);
        Assert.True(spells.casting[(int)SpellName.HailOfArrows], "the spell is not aimed");

        Open(Cover.LevelNotice);
        var before = camera.Transform.Position;
        // One press, ten moves of (30, 10) and a release at (300, 100) make twelve snapshots,
        // matched by the twelve steps below. A new snapshot here needs another step there.
        Frame(middle, right: true);
        for (var i = 1; i <= 10; i++) Frame(middle + new Vector2(30 * i, 10 * i), right: true);
        Frame(middle + new Vector2(300, 100));
        Engine.Step(12);
        Assert.Equal(before, camera.Transform.Position);

        TapScreen(Screen(openGround));
        // The spell must still be aimed and its timer still at 0, so the tap neither ended the
        // aiming nor started the timer.
        Assert.True(spells.casting[(int)SpellName.HailOfArrows], "the spell was cast through the notice");
        Assert.Equal(0f, spells.timer[(int)SpellName.HailOfArrows]);
    }

    // The battle screen's own buttons (coverage map, resupply all) belong to it: a view over the battle must
    // not show them drawn over its frame, and they come back with the battle screen.
    [Theory]
    [InlineData(Cover.PauseMenu)]
    [InlineData(Cover.Options)]
    [InlineData(Cover.LoseView)]
    public void The_battle_screens_insight_buttons_hide_under_a_view_over_the_battle(Cover cover)
    {
        // The objects are looked up once, before the cover opens, so the same two are followed
        // through hiding and return.
        var buttons = new GameObject[]
        {
            Engine.Scene.Get<Tarnwick.Game.Insight.CoverageToggle>()!.GameObject,
            Engine.Scene.Get<Tarnwick.Game.Insight.ResupplyButton>()!.GameObject,
        };
        Assert.All(buttons, b => Assert.True(b.ActiveInHierarchy, b.Name + " is not on the battle screen"));
        Open(cover);
        Assert.All(buttons, b => Assert.False(b.ActiveInHierarchy, b.Name + " shows over " + cover));
        // Going back to the battle screen by its view number must show the buttons again.
        window.Open((int)GameViewsEnums.GameView);
        Engine.Step(1);
        Assert.All(buttons, b => Assert.True(b.ActiveInHierarchy, b.Name + " did not come back"));
    }
}
