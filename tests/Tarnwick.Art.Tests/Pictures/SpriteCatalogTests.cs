using System.Numerics;
using System.Text.RegularExpressions;
using Tarnwick.Art.Pictures;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Tests.Arena;
using Tarnwick.Game.Tests.Game;
using Tarnwick.Game.Tests.Replay;
using Tarnwick.Platform.Input;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Art.Tests.Pictures;

public class SpriteCatalogTests
{
    [Fact]
    public void Every_sprite_has_a_size_a_pivot_and_a_dotted_lowercase_name()
    {
        var catalog = new SpriteCatalog();
        Assert.NotEmpty(catalog.Names);
        foreach (var name in catalog.Names)
        {
            var s = catalog.Get(name);
            Assert.Equal(name, s.Name);
            Assert.Matches(new Regex(@"^[a-z0-9]+(\.[a-z0-9]+)+$"), name);
            Assert.True(s.Width > 0 && s.Height > 0, $"{name} is {s.Width}x{s.Height}");
            Assert.InRange(s.Pivot.X, 0f, 1f);
            Assert.InRange(s.Pivot.Y, 0f, 1f);
            Assert.Equal(SpriteCatalog.PixelsPerUnit, s.PixelsPerUnit);
        }
    }

    [Fact]
    public void Sprites_come_without_painting_anything()
    {
        var painted = 0;
        var recipes = new[]
        {
            new PictureRecipe("test.a", 10, 20, new Vector2(0.5f, 1f), _ => painted++),
            new PictureRecipe("test.b", 30, 5, Vector2.Zero, _ => painted++),
        };
        var catalog = new SpriteCatalog(recipes);

        var a = catalog.Get("test.a");
        Assert.Equal((10, 20, new Vector2(0.5f, 1f)), (a.Width, a.Height, a.Pivot));
        Assert.Equal(0, a.AtlasIndex);
        Assert.Equal(0, painted);

        var set = catalog.BuildAtlases();
        Assert.Equal(2, painted);
        Assert.Same(a, set.Sprites["test.a"]);
    }

    /// <summary>Serves the painted catalogue and notes every name the game asks for that it lacks.</summary>
    private sealed class AskedPictures : ISpriteSource
    {
        private readonly SpriteCatalog catalog = new();
        public readonly HashSet<string> Asked = new();
        public readonly SortedSet<string> Missing = new();

        public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out Sprite sprite)
        {
            Asked.Add(name);
            if (catalog.TryGet(name, out var found)) { sprite = found; return true; }
            Missing.Add(name);
            sprite = null;
            return false;
        }
    }

    public static TheoryData<GameMode, ArenaBundle> Modes()
    {
        var rows = new TheoryData<GameMode, ArenaBundle> { { GameMode.CampaignMode, ArenaBundle.None }, { GameMode.HordeMode, ArenaBundle.None } };
        foreach (var bundle in Enum.GetValues<ArenaBundle>().Where(b => b != ArenaBundle.None)) rows.Add(GameMode.ArenaMode, bundle);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_picture_the_game_asks_for_through_the_menus_and_a_battle_is_painted(GameMode mode, ArenaBundle bundle)
    {
        // Scenario: the game boots with the painted catalogue (building every window), then a battle of the
        // mode runs with Go-now for half a minute (invaders, shots and the battle's own pictures).
        // Expected: every name asked for is in the catalogue, so nothing is drawn as a blank stand-in.
        var pictures = new AskedPictures();
        using var g = new TestGame(beforeBoot: e => e.Services.Add<ISpriteSource>(pictures)).UntilMainMenu();
        switch (mode)
        {
            case GameMode.CampaignMode:
                // The last level: twin roads, every invader; a tower of each kind, short of ammunition, with the
                // ammunition forecast on, so the dry warnings show too.
                var window = g.StartCampaignLevel(CampaignLevel.Level_15, Difficulty.Easy);
                var player = new PointerPlayer(g.Engine);
                if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
                var tiles = player.Tiles();
                foreach (var kind in Enum.GetValues<TowerName>()) Assert.True(player.Build(tiles[(int)kind], (int)kind), $"{kind} was not built");
                foreach (var tower in g.Engine.FindObjectsOfType<TowerController>()) tower.CurrentLevel!.Ammo = 2 * tower.CurrentLevel.AmmoConsumption;
                player.Key(Key.G);
                break;
            case GameMode.HordeMode:
                g.Manager.gameMode = mode;
                Assert.True(g.Manager.TryStartBattle());
                g.Engine.Step(2);
                g.Engine.FindObjectsOfType<GameMenuWindowViewController>().Single().CloseNotification();
                break;
            default:
                ArenaFixture.StartArena(g, bundle);
                break;
        }
        var level = LevelManager.Instance;
        for (var second = 0; second < 30; second++)
        {
            level?.SetGoNow();
            g.Engine.Step(60);
        }

        // The walk reached the pictures asked for only on the way: the invaders' frames, the dry warning.
        Assert.Contains("enemy.elf.front.walk0", pictures.Asked);
        if (mode == GameMode.CampaignMode) Assert.Contains("fx.lowammo", pictures.Asked);
        Assert.Empty(pictures.Missing);
        Assert.DoesNotContain(g.Log.Lines, l => l.Contains("No sprite named"));
    }

    [Fact]
    public void Towers_grow_with_their_level()
    {
        var catalog = new SpriteCatalog();
        foreach (var tower in catalog.Names.Where(n => n.StartsWith("tower.") && n.EndsWith(".1")))
        {
            var kind = tower[..^2];
            Assert.True(catalog.Get(kind + ".1").Height < catalog.Get(kind + ".2").Height, kind);
            Assert.True(catalog.Get(kind + ".2").Height < catalog.Get(kind + ".3").Height, kind);
        }
    }

    [Fact]
    public void A_missing_name_is_reported_by_name()
    {
        var catalog = new SpriteCatalog();
        var error = Assert.Throws<KeyNotFoundException>(() => catalog.Get("tower.arrow.9"));
        Assert.Contains("'tower.arrow.9'", error.Message);
        Assert.False(catalog.TryGet("tower.arrow.9", out var none));
        Assert.Null(none);
        Assert.Throws<KeyNotFoundException>(() => catalog.SliceBorder("ui.frame.stone"));
    }

    [Fact]
    public void Bad_recipes_are_refused_with_the_picture_named()
    {
        var twice = new[]
        {
            new PictureRecipe("test.same", 4, 4, Vector2.Zero, _ => { }),
            new PictureRecipe("test.same", 8, 8, Vector2.Zero, _ => { }),
        };
        Assert.Contains("'test.same'", Assert.Throws<ArgumentException>(() => new SpriteCatalog(twice)).Message);
        Assert.Contains("'test.flat'", Assert.Throws<ArgumentException>(() => new PictureRecipe("test.flat", 4, 0, Vector2.Zero, _ => { })).Message);
        Assert.Contains("'test.off'", Assert.Throws<ArgumentException>(() => new PictureRecipe("test.off", 4, 4, new Vector2(1.5f, 0f), _ => { })).Message);
        var huge = new[] { new PictureRecipe("test.huge", 300, 10, Vector2.Zero, _ => { }) };
        Assert.Contains("'test.huge'", Assert.Throws<ArgumentException>(() => new SpriteCatalog(huge, pageSize: 256)).Message);
    }

    [Fact]
    public void Frames_and_panels_slice_and_other_pictures_do_not()
    {
        var catalog = new SpriteCatalog();
        foreach (var name in new[] { "ui.frame.wood", "ui.panel.parchment", "hud.bar", "hud.village.bar.frame", "hud.village.bar.fill", "ui.panel.tooltip", "ui.dropdown.board", "ui.book.cover" })
        {
            var border = catalog.SliceBorder(name);
            var s = catalog.Get(name);
            Assert.InRange(border, 1, Math.Min(s.Width, s.Height) / 2 - 1);
        }
        Assert.Equal(0, catalog.SliceBorder("tower.arrow.1"));
    }

    [Theory]
    [InlineData("campaign")]
    [InlineData("horde")]
    [InlineData("arena")]
    [InlineData("outro")]
    [InlineData("complete")]
    public void Every_story_has_several_pictures_numbered_from_one(string story)
    {
        var catalog = new SpriteCatalog();
        var names = StoryPictures.Sequence(story);
        Assert.InRange(names.Count, 3, 6);
        for (var i = 0; i < names.Count; i++)
        {
            Assert.Equal($"story.{story}.{i + 1}", names[i]);
            Assert.True(catalog.Contains(names[i]), names[i]);
        }
        Assert.False(catalog.Contains($"story.{story}.{names.Count + 1}"));
    }

    [Fact]
    public void The_fifteen_map_places_lie_on_the_map_and_their_buttons_do_not_touch()
    {
        var map = new SpriteCatalog().Get("map.world");
        var places = WorldMap.LevelPlaces;
        Assert.Equal(15, places.Count);
        var half = WorldMap.PlaceSize / 2f;
        foreach (var p in places)
        {
            Assert.InRange(p.X, half, map.Width - half);
            Assert.InRange(p.Y, half, map.Height - half);
        }
        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++)
            {
                Assert.True(Vector2.Distance(places[i], places[j]) >= WorldMap.PlaceSize, $"places {i + 1} and {j + 1} overlap");
            }
        }
        Assert.IsNotType<Vector2[]>(places);
    }
}
