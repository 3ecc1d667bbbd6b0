/*
 * Checks the catalogue of sprites by name, size, pivot and slice border, mostly without painting a
 * page. Several tests tie the picture names to what other code builds them from: tower and invader
 * keys, story sequences and the places on the world map. Others use small recipes of their own to
 * show that layout comes before painting and that bad input is refused with the picture's name in
 * the message.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tarnwick.Art.Pictures;
using Tarnwick.Game.Data;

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
            // Asks for at least two parts of lowercase letters or digits: "tower.arrow.1" passes,
            // while "tower", "Tower.arrow" and "tower..1" do not.
            Assert.Matches(new Regex(@"^[a-z0-9]+(\.[a-z0-9]+)+$"), name);
            Assert.True(s.Width > 0 && s.Height > 0, $"{name} is {s.Width}x{s.Height}");
            // The pivot is a fraction of the picture's size, not a pixel position, so it has to
            // stay between 0 and 1.
            Assert.InRange(s.Pivot.X, 0f, 1f);
            Assert.InRange(s.Pivot.Y, 0f, 1f);
            Assert.Equal(SpriteCatalog.PixelsPerUnit, s.PixelsPerUnit);
        }
    }

    [Fact]
    public void Sprites_come_without_painting_anything()
    {
        var painted = 0;
        // The paint actions only count their calls, which shows exactly when painting happens.
        var recipes = new[]
        {
            new PictureRecipe("test.a", 10, 20, new Vector2(0.5f, 1f), _ => painted++),
            new PictureRecipe("test.b", 30, 5, Vector2.Zero, _ => painted++),
        };
        var catalog = new SpriteCatalog(recipes);

        var a = catalog.Get("test.a");
        Assert.Equal((10, 20, new Vector2(0.5f, 1f)), (a.Width, a.Height, a.Pivot));
        // The page is already known here, so pictures are laid out before any is painted.
        Assert.Equal(0, a.AtlasIndex);
        Assert.Equal(0, painted);

        var set = catalog.BuildAtlases();
        Assert.Equal(2, painted);
        // Building hands out the same sprite object, so one fetched before painting stays valid
        // afterwards.
        Assert.Same(a, set.Sprites["test.a"]);
    }

    [Fact]
    public void Every_kind_is_drawn_under_the_key_its_enum_name_gives()
    {
        // The art keys come from the enum names, so renaming a kind there must not lose its pictures.
        var catalog = new SpriteCatalog();
        // Makes a name for each tower key at every level from 1, and one walking frame for each
        // invader key, then keeps those the catalogue lacks. A failure therefore lists all the
        // missing names, not just the first.
        var missing = Kinds.TowerKeys.SelectMany(k => Enumerable.Range(1, Kinds.TowerLevels).Select(l => $"tower.{k}.{l}"))
            .Concat(Kinds.InvaderKeys.Select(k => $"enemy.{k}.front.walk0"))
            .Where(name => !catalog.TryGet(name, out _));
        Assert.Empty(missing);
    }

    [Fact]
    public void Towers_grow_with_their_level()
    {
        var catalog = new SpriteCatalog();
        // Taking only the names that end in ".1" visits each kind once; cutting the last two
        // characters turns "tower.arrow.1" into "tower.arrow".
        foreach (var tower in catalog.Names.Where(n => n.StartsWith("tower.") && n.EndsWith(".1")))
        {
            var kind = tower[..^2];
            Assert.True(catalog.Get(kind + ".1").Height < catalog.Get(kind + ".2").Height, kind);
            // Heights must grow strictly, and Get throws for a missing level, so a kind without
            // level 2 or 3 fails as well.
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
        // An unknown name throws here too, unlike a known picture that does not slice, which gives
        // 0.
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
        // Each recipe is valid alone; only the catalogue sees both and can refuse the repeated
        // name.
        Assert.Contains("'test.same'", Assert.Throws<ArgumentException>(() => new SpriteCatalog(twice)).Message);
        // Size and pivot are checked when the recipe is made, before any catalogue exists.
        Assert.Contains("'test.flat'", Assert.Throws<ArgumentException>(() => new PictureRecipe("test.flat", 4, 0, Vector2.Zero, _ => { })).Message);
        Assert.Contains("'test.off'", Assert.Throws<ArgumentException>(() => new PictureRecipe("test.off", 4, 4, new Vector2(1.5f, 0f), _ => { })).Message);
        // The recipe itself is fine, but 300 pixels cannot fit a page of 256, which only the
        // catalogue can know.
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
            // The border is cut from both sides, so this limit leaves a middle to stretch: with a
            // shorter side of 20 it may be 9 at most, leaving 2 pixels.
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
        // The number after the last must not exist, or the sequence would stop short and leave a
        // picture unshown.
        Assert.False(catalog.Contains($"story.{story}.{names.Count + 1}"));
    }

    [Fact]
    public void The_fifteen_map_places_lie_on_the_map_and_their_buttons_do_not_touch()
    {
        var map = new SpriteCatalog().Get("map.world");
        var places = WorldMap.LevelPlaces;
        Assert.Equal(15, places.Count);
        // Places are button centres, so half a button of room on each side keeps the whole button
        // on the map.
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
                // Treats the buttons as circles: centres a full button size apart just meet, which
                // is allowed.
                Assert.True(Vector2.Distance(places[i], places[j]) >= WorldMap.PlaceSize, $"places {i + 1} and {j + 1} overlap");
            }
        }
        // An array returned as a read-only list could be cast back and changed by a caller, moving
        // the places for everyone.
        Assert.IsNotType<Vector2[]>(places);
    }
}
