using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>
/// The go-now button over every campaign map: it hides nothing the player needs and takes no tap meant for the map.
/// The games here size their pictures as the window does: with blank stand-ins the spot found is not the window's.
/// </summary>
public class GoNowPlacementTests
{
    public static TheoryData<CampaignLevel> Levels() => new(Enum.GetValues<CampaignLevel>().Where(l => l != CampaignLevel.None));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Go_now_covers_no_tile_tower_road_village_or_factory(CampaignLevel level)
    {
        var (g, _, hud) = HudBattle.Start(level, pictures: true);
        using var _ = g;
        Check(g, hud, CampaignMaps.Get(level), level.ToString());
    }

    [Fact]
    public void Go_now_covers_nothing_on_the_horde_map_either()
    {
        using var g = new Tarnwick.Testing.TestGame(pictures: true).UntilMainMenu();
        var manager = g.Manager;
        manager.hordeModeTemplate ??= Scenes.Battle.HordeLevel.Build(g.Engine);
        manager.gameMode = GameMode.HordeMode;
        var window = GUIManager.ShowGameWindow()!;
        window.Open((int)GameViewsEnums.GameView);
        g.Engine.Step(2);
        Check(g, (GameView)window.GetView((int)GameViewsEnums.GameView)!, HordeMap.Layout, "the horde");
    }

    public static TheoryData<ArenaBundle> Arenas() => new(Enum.GetValues<ArenaBundle>().Where(b => b != ArenaBundle.None));

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Go_now_covers_nothing_on_the_arena_maps_either(ArenaBundle bundle)
    {
        using var g = new Tarnwick.Testing.TestGame(pictures: true).UntilMainMenu();
        var manager = g.Manager;
        if (manager.arenaModeTemplates[(int)bundle] == null) Scenes.Arena.ArenaLevels.Install(g.Engine, manager);
        manager.gameMode = GameMode.ArenaMode;
        manager.SetArenaLevel(bundle);
        var window = GUIManager.ShowGameWindow()!;
        window.Open((int)GameViewsEnums.GameView);
        g.Engine.Step(2);
        var arena = Scenes.Arena.ArenaMaps.All.Single(a => a.Bundle == bundle);
        Check(g, (GameView)window.GetView((int)GameViewsEnums.GameView)!, arena.Map, bundle.ToString());
    }

    // Scenario: each challenge started with its rule showing. Expected: the rule lies on the screen, overlaps
    // no button or toggle of the battle screen (the coverage map, resupply, spells, power, speeds, go-now) and
    // its words fit inside it.
    [Theory]
    [MemberData(nameof(Arenas))]
    public void The_arena_rule_covers_no_control_and_none_covers_it(ArenaBundle bundle)
    {
        using var g = new Tarnwick.Testing.TestGame(pictures: true).UntilMainMenu();
        var manager = g.Manager;
        if (manager.arenaModeTemplates[(int)bundle] == null) Scenes.Arena.ArenaLevels.Install(g.Engine, manager);
        manager.gameMode = GameMode.ArenaMode;
        manager.SetArenaLevel(bundle);
        var window = GUIManager.ShowGameWindow()!;
        window.Open((int)GameViewsEnums.GameView);
        window.CloseNotification();
        g.Engine.Step(4);
        var hud = (GameView)window.GetView((int)GameViewsEnums.GameView)!;
        var text = hud.ArenaRuleText!;
        var rule = text.GameObject.Parent!;
        Assert.True(rule.ActiveInHierarchy, $"{bundle}: no rule shows");
        var box = rule.GetComponent<RectTransform>()!.GetCanvasRect();
        var canvas = hud.GoNowHolder!.GetComponentInParent<Canvas>()!.RootCanvas;
        Assert.True(box.X >= 0 && box.Y >= 0 && box.XMax <= canvas.Size.X && box.YMax <= canvas.Size.Y, $"{bundle}: the rule {box} leaves the screen");

        var controls = g.Engine.FindObjectsOfType<Selectable>()
            .Where(c => c.IsActiveAndEnabled && c.GameObject.ActiveInHierarchy)
            .Select(c => (Name: c.GameObject.Name, Rect: c.GetComponent<RectTransform>()!.GetCanvasRect()))
            .Append((Name: "GoNowHolder", Rect: hud.GoNowHolder.GetCanvasRect()))
            .ToList();
        Assert.Contains(controls, c => c.Name == "CoverageToggle");
        Assert.Contains(controls, c => c.Name == "ResupplyButton");
        foreach (var (name, rect) in controls)
            Assert.False(rect.Overlaps(box), $"{bundle}: {name} {rect} and the rule {box} overlap");

        var inner = text.GetComponent<RectTransform>()!.GetCanvasRect();
        Assert.True(text.PreferredHeight <= inner.Height, $"{bundle}: the rule's words need {text.PreferredHeight} px of {inner.Height}");
    }

    private static void Check(Tarnwick.Testing.TestGame g, GameView hud, MapLayout map, string level)
    {
        var engine = g.Engine;
        engine.Step(2);
        var canvas = hud.GoNowHolder!.GetComponentInParent<Canvas>()!.RootCanvas;
        var k = canvas.ScaleFactor;
        var box = ToWorld(engine.MainCamera!, hud.GoNowHolder.GetCanvasRect(), k);

        foreach (var tile in map.BuildTiles)
        {
            foreach (var sprite in TowerAndPadPictures(engine))
            {
                var picture = At(sprite, tile);
                Assert.False(picture.Overlaps(box), $"{level}: go-now {box} covers {sprite.Name} on the tile at {tile}");
            }
        }

        var half = engine.Sprite(RoadPainter.Edge).WorldSize.Y / 2f;
        foreach (var road in map.Roads)
            for (var i = 0; i + 1 < road.Count; i++)
                Assert.True(MapClearance.SegmentToRect(road[i], road[i + 1], box) >= half,
                    $"{level}: go-now {box} covers the road between {road[i]} and {road[i + 1]}");

        Assert.False(At(engine.Sprite("building.gate"), map.VillagePosition).Overlaps(box), $"{level}: go-now covers the village");
        if (AmmoFactory.Instance is { } factory)
            foreach (var r in factory.GameObject.GetComponentsInChildren<SpriteRenderer>())
                if (r.IsActiveAndEnabled) Assert.False(r.Bounds.Overlaps(box), $"{level}: go-now covers the factory's {r.GameObject.Name}");

        // And it stays inside the screen, clear of the bars.
        var rect = hud.GoNowHolder.GetCanvasRect();
        Assert.InRange(rect.X, hud.GoNowMargins.X - 0.5f, 1920 - hud.GoNowMargins.Z - rect.Width + 0.5f);
        Assert.InRange(rect.Y, hud.GoNowMargins.Y - 0.5f, 1080 - hud.GoNowMargins.W - rect.Height + 0.5f);
        // Whatever shape the holder takes on a crowded map, the button and the wave's info both sit inside it, apart.
        var button = hud.GoNowToggle!.GetComponent<RectTransform>()!.GetCanvasRect();
        var info = hud.WaveInfo!.GetComponent<RectTransform>()!.GetCanvasRect();
        foreach (var part in new[] { button, info })
            Assert.True(part.X >= rect.X - 0.5f && part.Y >= rect.Y - 0.5f && part.XMax <= rect.XMax + 0.5f && part.YMax <= rect.YMax + 0.5f,
                $"{level}: {part} sticks out of the go-now holder {rect}");
        Assert.False(button.Overlaps(info), $"{level}: the wave's info {info} covers the go-now button {button}");
        Assert.NotEmpty(hud.HudBlocks);
        foreach (var bar in hud.HudBlocks.Where(b => b != null && b.ActiveInHierarchy))
            Assert.False(bar!.GetComponent<RectTransform>()!.GetCanvasRect().Overlaps(rect), $"{level}: go-now covers {bar.Name}");
        // The coverage-map and resupply buttons are bars too, though they are built after the rest of the HUD.
        foreach (var name in new[] { "InsightButtons", "ResupplyHolder" })
            Assert.False(hud.GameObject.Find(name)!.GetComponent<RectTransform>()!.GetCanvasRect().Overlaps(rect), $"{level}: go-now covers {name}");
        // The horde's medallion banner shows during a countdown: go-now never sits where it would cover it.
        Assert.False(hud.MedallionsBanner!.GetComponent<RectTransform>()!.GetCanvasRect().Overlaps(rect), $"{level}: go-now covers the medallion banner");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_tap_on_any_tile_opens_its_menu_with_nothing_of_the_hud_in_the_way(CampaignLevel level)
    {
        var (g, _, _) = HudBattle.Start(level, pictures: true);
        using var _ = g;
        g.Engine.Step(2);
        // The first level's lesson locks the tiles while the chief talks; the layout is what is checked here.
        if (Tarnwick.Game.Story.TutorialLevelOne.Instance is { } lesson)
        {
            g.Engine.DestroyImmediate(lesson.GameObject);
            TowerManager.Instance!.Enabled = true;
        }
        foreach (var tile in g.Engine.FindObjectsOfType<TileBuild>(true).Select(b => b.Tile!))
        {
            // An open panel may cover the next tile; that tap belongs to the panel.
            TowerManager.Instance!.ClearSelection();
            g.Engine.TapWorld(tile.Transform.Position);
            Assert.True(TowerManager.Instance!.TileSelected == tile.Find("TileMenu"), $"{level}: a tap on {tile.Name} did not open it");
        }
    }

    private static IEnumerable<Sprite> TowerAndPadPictures(Engine engine)
    {
        yield return engine.Sprite("tile.pad");
        foreach (var kind in Kinds.TowerKeys)
            for (var l = 1; l <= 3; l++)
                yield return engine.Sprite($"tower.{kind}.{l}");
    }

    /// <summary>A picture's box drawn with its pivot at a world point (y up, pivot from the top-left).</summary>
    private static Rect At(Sprite s, Vector2 p)
    {
        var size = s.WorldSize;
        return new Rect(p.X - s.Pivot.X * size.X, p.Y - (1 - s.Pivot.Y) * size.Y, size.X, size.Y);
    }

    private static Rect ToWorld(Camera camera, Rect canvasRect, float k)
    {
        var a = camera.ScreenToWorldPoint(new Vector2(canvasRect.X, canvasRect.Y) * k);
        var b = camera.ScreenToWorldPoint(new Vector2(canvasRect.XMax, canvasRect.YMax) * k);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
