/*
 * Paints the water tile, the plants, rock and fence, and the two village buildings, and lists them
 * as named recipes that paint when their delegate is called. The painters share no state and work
 * in fixed pixels of their own picture, layering from the ground shadow up, so the order of calls
 * within a painter decides what covers what. WorldMap stamps several of these pictures by name, so
 * a renamed recipe must be renamed there too.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Decorations and village buildings placed on the board, and water.</summary>
public static class WorldPictures
{
    /// <summary>
    /// Apart from the water, the anchor's height is the line where the object meets the ground: the
    /// tree's 132 / 144 matches the y of 132 in its ground shadow. If a painter's ground line or
    /// picture height changes, the fraction must change with it.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        yield return new PictureRecipe("ground.water", 128, 128, new Vector2(0.5f, 0.5f), Water, tileable: true);
        yield return new PictureRecipe("deco.tree", 112, 144, new Vector2(0.5f, 132f / 144f), Tree);
        yield return new PictureRecipe("deco.pine", 88, 144, new Vector2(0.5f, 134f / 144f), Pine);
        yield return new PictureRecipe("deco.rock", 72, 56, new Vector2(0.5f, 44f / 56f), Rock);
        yield return new PictureRecipe("deco.bush", 72, 56, new Vector2(0.5f, 46f / 56f), Bush);
        yield return new PictureRecipe("deco.fence", 128, 64, new Vector2(0.5f, 54f / 64f), Fence);
        yield return new PictureRecipe("building.hut", 144, 136, new Vector2(0.5f, 120f / 136f), Hut);
        yield return new PictureRecipe("building.gate", 208, 184, new Vector2(0.5f, 166f / 184f), Gate);
    }

    private static void Water(SKCanvas c)
    {
        // This must equal the width and height in the recipe, because the wrapping at the edges is
        // worked out from it.
        const float size = 128f;
        c.Clear(Palette.Water.Base);
        var dice = new Dice(31);
        for (var i = 0; i < 8; i++)
        {
            var x = dice.Range(0, size);
            var y = dice.Range(0, size);
            // A blob near an edge has to continue on the opposite side for the tile to repeat
            // without a seam, so the callback must draw from px and py, not x and y. The reach of
            // 40 covers the half-width of 30 plus the blur of 10.
            Style.Wrapped(size, x, y, 40, (px, py) =>
            {
                using var blob = Shapes.Ellipse(px, py, 30, 16);
                Style.Soft(c, blob, Palette.Water.Dark.WithAlpha(60), 10f);
            });
        }
        for (var i = 0; i < 16; i++)
        {
            var x = dice.Range(0, size);
            var y = dice.Range(0, size);
            // The width is drawn outside the callback so that repeated copies of a wave match. At
            // most 16 plus half the stroke, it stays within the reach of 20.
            var w = dice.Range(8, 16);
            Style.Wrapped(size, x, y, 20, (px, py) =>
            {
                using var wave = new SKPath();
                wave.MoveTo(px - w, py);
                wave.QuadTo(px - w / 2, py - 4, px, py);
                wave.QuadTo(px + w / 2, py - 4, px + w, py);
                Style.Stroke(c, wave, Palette.Water.Light.WithAlpha(200), 2f);
            });
        }
    }

    private static void Tree(SKCanvas c)
    {
        Style.GroundShadow(c, 58, 132, 40, 10);
        using var trunk = Shapes.Rounded(3f, 48, 134, 52, 84, 62, 84, 68, 134);
        Style.Body(c, trunk, Palette.Wood, band: 3f);
        // Joining the circles into one shape gives the crown a single outline. It reaches down to
        // y = 110 and so hides the top of the trunk at 84.
        using var crown = Shapes.Union(Shapes.Circle(56, 52, 34), Shapes.Circle(30, 76, 24), Shapes.Circle(82, 76, 24), Shapes.Circle(56, 88, 22));
        Style.Body(c, crown, Palette.Leaf, band: 8f);
        foreach (var (x, y) in new[] { (40f, 44f), (66f, 66f), (34f, 80f), (78f, 86f) })
        {
            using var leaf = new SKPath();
            leaf.MoveTo(x - 6, y + 2);
            leaf.QuadTo(x, y - 4, x + 6, y + 2);
            Style.Stroke(c, leaf, Palette.Leaf.Dark, 2f);
        }
    }

    private static void Pine(SKCanvas c)
    {
        Style.GroundShadow(c, 46, 134, 30, 8);
        using var trunk = Shapes.Rect(38, 112, 12, 24, 2f);
        Style.Body(c, trunk, Palette.Wood, band: 3f);
        var tone = Tone.Of(0x5FA85A, 0x3D7D45, 0x25532E);
        for (var i = 0; i < 3; i++)
        {
            // Tiers are painted from the top down and each lower one overlaps the hem above it by
            // 22 pixels: they span 8 to 60, 38 to 90 and 68 to 120. The trunk shows only below
            // 120.
            var top = 8 + i * 30f;
            var half = 22 + i * 9f;
            using var tier = Shapes.Rounded(3f, 44, top, 44 + half, top + 52, 44 - half, top + 52);
            Style.Body(c, tier, tone, band: 6f);
        }
    }

    private static void Rock(SKCanvas c)
    {
        Style.GroundShadow(c, 36, 44, 30, 8);
        using var rock = Shapes.Rounded(6f, 8, 44, 14, 20, 34, 8, 56, 14, 66, 36, 60, 46);
        Style.Body(c, rock, Palette.Stone, band: 7f);
        Style.Line(c, 34, 14, 30, 28, Palette.Stone.Dark, 2f);
        Style.Line(c, 30, 28, 38, 36, Palette.Stone.Dark, 2f);
        using var moss = Shapes.Ellipse(24, 20, 8, 4);
        Style.Fill(c, moss, Palette.Grass.Dark.WithAlpha(200));
    }

    private static void Bush(SKCanvas c)
    {
        Style.GroundShadow(c, 36, 46, 30, 7);
        // The rectangle closes the gap that the three circles leave low in the middle, so the bush
        // has a solid foot.
        using var bush = Shapes.Union(Shapes.Circle(22, 32, 16), Shapes.Circle(38, 22, 18), Shapes.Circle(52, 34, 15), Shapes.Rect(14, 32, 46, 14, 6f));
        Style.Body(c, bush, Palette.Leaf, band: 6f);
        foreach (var (x, y) in new[] { (26f, 26f), (46f, 30f), (36f, 38f) })
        {
            using var berry = Shapes.Circle(x, y, 3f);
            Style.Body(c, berry, Palette.Banner, 1.5f, 1f);
        }
    }

    private static void Fence(SKCanvas c)
    {
        using var shadow = Shapes.Rect(8, 48, 116, 8, 4f);
        Style.Soft(c, shadow, Palette.Shadow, 3f);
        foreach (var y in new[] { 22f, 38f })
        {
            using var rail = Shapes.Rect(6, y, 116, 7, 2f);
            Style.Body(c, rail, Palette.Wood, 2.5f, 2f);
        }
        // Posts come after the rails so that they stand in front of them.
        foreach (var x in new[] { 10f, 60f, 108f })
        {
            using var post = Shapes.Poly(x, 54, x, 14, x + 5, 6, x + 10, 14, x + 10, 54);
            Style.Body(c, post, Palette.DarkWood, 2.5f, 3f);
        }
    }

    private static void Hut(SKCanvas c)
    {
        Style.GroundShadow(c, 72, 120, 60, 14);
        using var wall = Shapes.Rounded(6f, 24, 64, 120, 64, 124, 122, 20, 122);
        Style.Body(c, wall, Palette.Wood, band: 6f);
        c.Save();
        // The plank lines are longer than the wall and are cut to its slanted sides by the clip.
        // The clip must be lifted before the door and roof are drawn, or the roof's overhang would
        // be cut away.
        c.ClipPath(wall, antialias: true);
        for (var x = 34f; x < 124f; x += 12f)
        {
            Style.Line(c, x, 60, x, 124, Palette.Wood.Dark, 1.6f);
        }
        c.Restore();
        using var door = Shapes.Rounded(4f, 60, 122, 60, 90, 72, 82, 84, 90, 84, 122);
        Style.Body(c, door, Palette.DarkWood, band: 3f);
        using var roof = Shapes.Rounded(6f, 6, 74, 60, 16, 84, 16, 138, 74, 120, 80, 24, 80);
        Style.Body(c, roof, Palette.Thatch, band: 8f);
        c.Save();
        c.ClipPath(roof, antialias: true);
        for (var x = 0f; x < 150f; x += 9f)
        {
            // The upper ends are drawn in to 30 percent of their distance from the middle at 72,
            // so the straw fans out from the ridge: the line ending at x = 0 starts at 72 - 21.6 =
            // 50.4.
            Style.Line(c, 72 + (x - 72) * 0.3f, 14, x, 84, Palette.Thatch.Dark.WithAlpha(150), 1.5f);
        }
        c.Restore();
        TowerParts.Banner(c, 76, 14, 30, 12, 18);
        TowerParts.Tusks(c, 72, 44, 7);
    }

    private static void Gate(SKCanvas c)
    {
        Style.GroundShadow(c, 104, 166, 96, 16);
        // Palisade wings, then the gate towers and the door between them.
        TowerParts.Stakes(c, 6, 56, 160, 60, Palette.Wood);
        TowerParts.Stakes(c, 152, 202, 160, 60, Palette.Wood);
        // The door is centred on x = 104, the middle of the 208 pixel picture. The towers, lintel,
        // tusks and top banner are set around the same line.
        using var door = Shapes.Rounded(6f, 70, 166, 70, 96, 104, 76, 138, 96, 138, 166);
        Style.Body(c, door, Palette.DarkWood, band: 5f);
        c.Save();
        c.ClipPath(door, antialias: true);
        for (var x = 78f; x < 138f; x += 10f)
        {
            Style.Line(c, x, 70, x, 170, Palette.DarkWood.Dark, 1.8f);
        }
        c.Restore();
        foreach (var y in new[] { 110f, 144f })
        {
            // The straps are drawn after the clip is lifted and span the door's full width, from
            // 70 to 138, over the plank lines.
            using var strap = Shapes.Rect(70, y, 68, 7, 1f);
            Style.Body(c, strap, Palette.Iron, 2f, 2f);
        }
        // These are the towers' left edges; at 32 wide, their centres lie 56 pixels either side of
        // the middle. The parts on a tower are placed relative to x, so both sides stay alike.
        foreach (var x in new[] { 32f, 144f })
        {
            using var tower = Shapes.Rect(x, 60, 32, 108, 3f);
            Style.Body(c, tower, Palette.Wood, band: 5f);
            TowerParts.Stakes(c, x - 4, x + 36, 64, 22, Palette.Wood);
            TowerParts.PlankBox(c, x - 6, 58, 44, 16, Palette.Wood);
            TowerParts.Banner(c, x + 9, 86, 86, 14, 36, pole: false);
        }
        // The lintel runs from 56 to 152 and overlaps each tower by 8 pixels, so it has to be
        // painted after them to look laid across.
        using var lintel = Shapes.Rect(56, 70, 96, 14, 3f);
        Style.Body(c, lintel, Palette.Wood, band: 4f);
        TowerParts.Tusks(c, 104, 56, 14);
        TowerParts.Banner(c, 104, 10, 48, 16, 22);
    }
}
