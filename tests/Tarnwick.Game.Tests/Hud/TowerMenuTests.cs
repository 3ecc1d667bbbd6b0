using System.Numerics;
using Tarnwick.Art.Pictures;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>Towers and their menus on the real Level_15 map (tiles close together, one at the screen's left edge).</summary>
public sealed class TowerMenuTests : IDisposable
{
    private readonly TestGame game;

    public TowerMenuTests()
    {
        (game, _, _) = HudBattle.Start(CampaignLevel.Level_15);
        ResourcesManager.Instance!.Gold = 5000;
        ResourcesManager.Instance.IsGoldOrAmmoUpdated = true;
        game.Engine.Step(1);
    }

    public void Dispose() => game.Dispose();

    private Engine Engine => game.Engine;

    private GameObject Tile(int i) => Engine.FindObjectsOfType<TileBuild>(true).Single(b => b.Tile!.Name == "Tile" + i).Tile!;

    private static TileBuild Menu(GameObject tile) => tile.Find("TileMenu")!.GetComponent<TileBuild>()!;

    private TowerController Build(int tile, TowerName kind)
    {
        var menu = Menu(Tile(tile));
        menu.GameObject.SetActive(true);
        Engine.Step(1);
        menu.Build((int)kind, menu.TowerCost[(int)kind]);
        menu.GameObject.SetActive(false);
        Engine.Step(2);
        return menu.TowerBuilt!.GetComponent<TowerController>()!;
    }

    // Scenario: cannons on Tile12 (3.6, -1.6) and Tile15 (4.9, -3.0), whose areas overlap.
    // Expected: a tap on either tower's foot or body opens that tower's own menu.
    [Theory]
    [InlineData(12, 0f, 0f)]
    [InlineData(12, 0f, 0.8f)]
    [InlineData(15, 0f, 0f)]
    [InlineData(15, 0f, 0.8f)]
    public void A_tap_opens_the_tower_drawn_under_it(int tapped, float dx, float dy)
    {
        Build(12, TowerName.Cannon);
        Build(15, TowerName.Cannon);
        Engine.TapWorld(Tile(tapped).Transform.Position + new Vector2(dx, dy));
        Assert.Same(Tile(tapped).Find("TileMenu"), TowerManager.Instance!.TileSelected);
    }

    [Theory]
    [InlineData(TowerName.Arrow)]
    [InlineData(TowerName.Tesla)]
    public void A_selected_tower_shows_its_range_over_the_ground_roads_and_pads_under_the_towers(TowerName kind)
    {
        var tower = Build(10, kind);
        Build(12, TowerName.Cannon);
        Engine.TapWorld(tower.Transform.Position);
        var ring = tower.TowerView!.RadiusObject!;
        Assert.True(ring.ActiveInHierarchy);

        var order = Engine.Renderers.InDrawOrder().ToList();
        var at = order.IndexOf(ring.GetComponent<SpriteRenderer>()!);
        foreach (var r in order.Where(r => r.GameObject.Name.StartsWith("Ground") || r.GameObject.Name.StartsWith("Road")
                     || r.GameObject.CompareTag(Tags.Tile)))
            Assert.True(order.IndexOf(r) < at, r.GameObject.Path + " draws over the range");
        foreach (var t in Engine.FindObjectsOfType<TowerView>())
            Assert.True(order.IndexOf(t.TowerSprite!) > at, t.GameObject.Path + " draws under the range");

        // The painted rim lies on the circle the tower shoots in.
        var area = tower.RadiusCollider!;
        var bounds = ring.GetComponent<SpriteRenderer>()!.Bounds;
        var rim = bounds.Width * EffectPictures.RangeRadius / EffectPictures.RangeSize;
        Assert.Equal(area.Radius * area.Transform.LossyScale.X, rim, 0.01f);
        Assert.True(Vector2.Distance(area.Transform.TransformPoint(area.Offset), bounds.Center) < 0.001f);
        Assert.Equal(tower.CurrentLevel!.Range, area.Radius, 0.001f);

        Engine.TapWorld(OpenGround());
        Assert.False(ring.ActiveInHierarchy);
    }

    // Scenario: a free pad's build panel, a tower's menu and the factory's menu are each opened by a tap, then
    // Escape is pressed twice. Expected: the first Escape shuts the panel and leaves the battle running; only
    // the second opens the pause menu (it used to jump to the pause menu with the panel still open under it).
    [Theory]
    [InlineData("pad")]
    [InlineData("tower")]
    [InlineData("factory")]
    public void Escape_shuts_an_open_map_panel_before_it_pauses(string what)
    {
        var window = UI.GUIManager.ShowGameWindow()!;
        var towers = TowerManager.Instance!;
        if (what == "tower") Build(10, TowerName.Arrow);
        var at = what == "factory" ? AmmoFactory.Instance!.Transform.Position : Tile(10).Transform.Position;
        Engine.TapWorld(at);
        Assert.True(towers.HasOpenPanel, "the tap opened nothing");

        game.PressKeys(Platform.Input.Key.Escape);
        Assert.False(towers.HasOpenPanel);
        Assert.False(Menu(Tile(10)).BuildPanel!.ActiveInHierarchy);
        Assert.IsType<UI.GameView>(window.CurrentView);
        Assert.NotEqual(0f, Engine.Clock.TimeScale);

        game.PressKeys(Platform.Input.Key.Escape);
        Assert.IsType<UI.MenuGameView>(window.CurrentView);
    }

    /// <summary>A point of the map with nothing to select and no widget over it.</summary>
    private Vector2 OpenGround()
    {
        var camera = Engine.MainCamera!;
        for (var y = -3f; y <= 3f; y += 0.5f)
            for (var x = -8f; x <= 8f; x += 0.5f)
            {
                var p = new Vector2(x, y);
                if (Engine.Physics.RaycastAll(p).Length == 0 && EventSystem.Instance!.RaycastAll(camera.WorldToScreenPoint(p)).Count == 0) return p;
            }
        throw new InvalidOperationException("no open ground");
    }

    // Scenario: Tile0 sits at the left edge; Tile6 just under the top bar. Expected: every button of the build
    // panel and of the tower menu lies inside the screen and below the HUD's bar, and can be pressed.
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(14)]
    public void Panels_near_the_screen_edge_stay_inside_it(int tile)
    {
        Engine.TapWorld(Tile(tile).Transform.Position);
        var build = Menu(Tile(tile));
        AllInside(build.buttonBuildTowers!);
        Engine.Click(build.buttonBuildTowers[(int)TowerName.Poison]!);
        var view = build.TowerViewBuilt!;
        Assert.Equal(TowerName.Poison, view.GetComponent<TowerController>()!.TowerType);

        Engine.TapWorld(Tile(tile).Transform.Position);
        Assert.True(view.FiringButton!.GameObject.ActiveInHierarchy);
        AllInside([view.FiringButton, view.PriorityButton, view.ReloadButton, view.ConstructionButton]);
        Engine.Click(view.ConstructionButton!);
        AllInside([view.UpgradeButton, view.SellButton]);
    }

    private void AllInside(IEnumerable<Selectable?> buttons)
    {
        var screen = new Platform.Rendering.Rect(0, 0, Engine.Screen.Width, Engine.Screen.Height);
        var canvas = buttons.First()!.GetComponentInParent<Canvas>()!;
        var top = Scenes.Battle.FactoryTemplates.HudBarHeight * canvas.ScaleFactor;
        foreach (var b in buttons)
        {
            var r = RectTransform.ScreenRectOf(b!.GameObject);
            Assert.True(r.X >= 0 && r.XMax <= screen.Width && r.Y >= top - 0.5f && r.YMax <= screen.Height,
                $"{b.GameObject.Path} at {r} is outside the screen {screen}");
        }
    }

    [Fact]
    public void A_locked_or_top_level_word_fits_its_plaque()
    {
        var tower = Build(10, TowerName.Arrow);
        var view = tower.TowerView!;
        foreach (var word in new[] { TowerView.LockedText, TowerView.MaxText })
        {
            view.UpdateTowerValues(word == TowerView.MaxText ? TowerLevel.Level3 : TowerLevel.Level2,
                word == TowerView.MaxText ? TowerLevelRestrict.Level3 : TowerLevelRestrict.Level2, 0, 10, 0);
            Assert.Equal(word, view.UpgradeText!.Content);
            var plaque = RectTransform.ScreenRectOf(view.UpgradeButton!.GameObject);
            var text = RectTransform.ScreenRectOf(view.UpgradeText.GameObject);
            Assert.True(text.X >= plaque.X && text.XMax <= plaque.XMax, $"the word's box {text} leaves the plaque {plaque}");
            var k = view.UpgradeText.RectTransform.ScreenScale.X;
            Assert.True(view.UpgradeText.PreferredWidth * k <= text.Width + 0.5f,
                $"\"{word}\" is {view.UpgradeText.PreferredWidth * k} px wide in a {text.Width} px box");
        }
    }
}
