/*
 * Paints the board with SkiaSharp: a repeating grass square, road strips and joint discs in two
 * layers, and the stone build pad. Recipes is the way in and pairs a name, pixel size and anchor
 * with a painter method, which draws on the canvas it is given. Painters keep nothing between
 * calls; those that scatter details build their own Dice from a fixed number. Strips and joints
 * share edgeHalf and fillHalf, so their outlines meet. Octagon shapes the pad and also the tile
 * highlight in HudPictures.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Ground, roads and build pads: the board everything else stands on.</summary>
public static class GroundPictures
{
    public const int GrassSize = 256;
    public const int RoadLength = 128;
    public const int RoadWidth = 112;
    /// <summary>
    /// Half-heights about the road's middle line, which lies at 56 of 112. The edge spans 8 to 104
    /// and the fill 17 to 95, so 9 px of dark rim show on each side. The 8 px outside the edge
    /// leave room for its blur.
    /// </summary>
    private const float edgeHalf = 48f;
    private const float fillHalf = 39f;

    public static IEnumerable<PictureRecipe> Recipes()
    {
        yield return new PictureRecipe("ground.grass", GrassSize, GrassSize, new Vector2(0.5f, 0.5f), Grass, tileable: true);
        yield return new PictureRecipe("road.dirt.edge", RoadLength, RoadWidth, new Vector2(0f, 0.5f), RoadEdge);
        yield return new PictureRecipe("road.dirt.edge.joint", RoadWidth, RoadWidth, new Vector2(0.5f, 0.5f), RoadEdgeJoint);
        yield return new PictureRecipe("road.dirt", RoadLength, RoadWidth, new Vector2(0f, 0.5f), Road);
        yield return new PictureRecipe("road.dirt.joint", RoadWidth, RoadWidth, new Vector2(0.5f, 0.5f), RoadJoint);
        // The anchor 46 / 104 is Pad's cy over the picture height, so it falls on the middle of
        // the top face rather than of the whole picture. Change the two together.
        yield return new PictureRecipe("tile.pad", 128, 104, new Vector2(0.5f, 46f / 104f), Pad);
    }

    private static void Grass(SKCanvas c)
    {
        const float size = GrassSize;
        c.Clear(Palette.Grass.Base);
        // One Dice feeds all three loops in turn, so an extra draw in an early loop changes
        // everything scattered after it. Values are drawn outside the Wrapped callbacks, so copies
        // of one mark match.
        var dice = new Dice(11);
        for (var i = 0; i < 18; i++)
        {
            var x = dice.Range(0, size);
            var y = dice.Range(0, size);
            var r = dice.Range(18, 44);
            var light = dice.Next() < 0.5f;
            var color = (light ? Palette.Grass.Light : Palette.Grass.Dark).WithAlpha(light ? (byte)70 : (byte)60);
            // The reach must cover the blob and its blur, or a blob near the border would be cut
            // there and show a seam when the tile repeats.
            Style.Wrapped(size, x, y, r + 20, (px, py) =>
            {
                using var blob = Shapes.Ellipse(px, py, r, r * 0.7f);
                Style.Soft(c, blob, color, 10f);
            });
        }
        for (var i = 0; i < 170; i++)
        {
            var x = dice.Range(0, size);
            var y = dice.Range(0, size);
            var tall = dice.Range(4, 8);
            var color = dice.Next() < 0.65f ? Palette.Grass.Dark : Palette.Grass.Light;
            Style.Wrapped(size, x, y, 12, (px, py) =>
            {
                Style.Line(c, px, py, px - 3, py - tall, color, 1.8f);
                Style.Line(c, px + 2, py, px + 2, py - tall - 2, color, 1.8f);
                Style.Line(c, px + 4, py, px + 7, py - tall + 1, color, 1.8f);
            });
        }
        for (var i = 0; i < 9; i++)
        {
            var x = dice.Range(0, size);
            var y = dice.Range(0, size);
            var petal = dice.Next() < 0.5f ? new SKColor(0xFFFFF6E0) : new SKColor(0xFFFFE066);
            Style.Wrapped(size, x, y, 6, (px, py) =>
            {
                using var dot = Shapes.Circle(px, py, 2.4f);
                Style.Fill(c, dot, petal);
                Style.Stroke(c, dot, Palette.Grass.Dark, 1f);
            });
        }
    }

    // Soil rim and grass shade the fill sits on; painted for the whole road before any fill.
    private static void RoadEdge(SKCanvas c)
    {
        var mid = RoadWidth / 2f;
        // The strip starts 8 px before the picture and ends 8 px after it, so its blurred ends
        // fall outside and the pieces join without a fade.
        using var band = Shapes.Rect(-8, mid - edgeHalf, RoadLength + 16, edgeHalf * 2);
        Style.Soft(c, band, Palette.Dirt.Dark, 2.5f);
        using var inner = Shapes.Rect(-8, mid - edgeHalf + 6, RoadLength + 16, edgeHalf * 2 - 12);
        Style.Fill(c, inner, Palette.Dirt.Dark);
    }

    private static void RoadEdgeJoint(SKCanvas c)
    {
        var mid = RoadWidth / 2f;
        using var disc = Shapes.Circle(mid, mid, edgeHalf);
        Style.Soft(c, disc, Palette.Dirt.Dark, 2.5f);
        using var inner = Shapes.Circle(mid, mid, edgeHalf - 6);
        Style.Fill(c, inner, Palette.Dirt.Dark);
    }

    private static void Road(SKCanvas c)
    {
        var mid = RoadWidth / 2f;
        using var fill = Shapes.Rect(-8, mid - fillHalf, RoadLength + 16, fillHalf * 2);
        Style.Fill(c, fill, Palette.Dirt.Base);
        using var lit = Shapes.Rect(-8, mid - fillHalf + 4, RoadLength + 16, 10);
        Style.Soft(c, lit, Palette.Dirt.Light.WithAlpha(150), 3f);
        // Worn wheel ruts, straight so the piece repeats along its length.
        Style.Line(c, -8, mid - 14, RoadLength + 8, mid - 14, Palette.Dirt.Dark.WithAlpha(70), 5f);
        Style.Line(c, -8, mid + 16, RoadLength + 8, mid + 16, Palette.Dirt.Dark.WithAlpha(70), 5f);
        // Centres stay under 34 px from the middle line. The largest stone is 3.5 px high from its
        // centre, so it ends at 37.5, inside the fill's 39.
        Pebbles(c, new Dice(21), RoadLength, (x, y) => MathF.Abs(y - mid) < fillHalf - 5, wrapX: true);
    }

    private static void RoadJoint(SKCanvas c)
    {
        var mid = RoadWidth / 2f;
        using var disc = Shapes.Circle(mid, mid, fillHalf);
        Style.Fill(c, disc, Palette.Dirt.Base);
        Pebbles(c, new Dice(22), RoadWidth, (x, y) => Vector2.Distance(new Vector2(x, y), new Vector2(mid, mid)) < fillHalf - 5, wrapX: false);
    }

    /// <summary>
    /// Makes 26 tries and drops those whose centre fails the inside test, without retrying, so the
    /// number of stones drawn is usually lower. The caller's test has to leave room for the stone's
    /// own size.
    /// </summary>
    private static void Pebbles(SKCanvas c, Dice dice, float length, Func<float, float, bool> inside, bool wrapX)
    {
        for (var i = 0; i < 26; i++)
        {
            // All four values are drawn before the test, so changing the inside rule does not
            // shift the later stones.
            var x = dice.Range(0, length);
            var y = dice.Range(0, RoadWidth);
            var r = dice.Range(1.5f, 3.5f);
            var dark = dice.Next() < 0.6f;
            if (!inside(x, y))
            {
                continue;
            }
            // With wrapX the stone is drawn three times, one length apart. At x = 126 and r = 3.5
            // it reaches 130.55, and the copy at -2 paints the missing part at the left end.
            for (var o = wrapX ? -1 : 0; o <= (wrapX ? 1 : 0); o++)
            {
                using var stone = Shapes.Ellipse(x + o * length, y, r * 1.3f, r);
                Style.Fill(c, stone, dark ? Palette.Dirt.Dark.WithAlpha(170) : Palette.Dirt.Light);
            }
        }
    }

    private static void Pad(SKCanvas c)
    {
        const float cx = 64f, cy = 46f, depth = 10f;
        Style.GroundShadow(c, cx, cy + depth + 8, 58, 30);
        using var top = Octagon(cx, cy, 56f, 38f);
        using var side = Shapes.Moved(top, 0, depth);
        // The top's shape moved down 10 px, minus the top itself, leaves the crescent of front
        // face that stays visible.
        using var sideOnly = side.Op(top, SKPathOp.Difference);
        Style.Fill(c, side, Palette.Stone.Dark);
        Style.Outline(c, side);
        Style.Body(c, top, Palette.Stone, band: 5f);

        // Flagstone seams: a ring and spokes, faint so the pad stays calm under a tower.
        c.Save();
        c.ClipPath(top, antialias: true);
        using var ring = Octagon(cx, cy, 30f, 20f);
        Style.Stroke(c, ring, Palette.Stone.Dark, 2.2f);
        for (var i = 0; i < 8; i++)
        {
            // The half step of 22.5 degrees matches Octagon's, so the spokes run towards the
            // corners. They start at 0.92 of the ring's radii to meet its line, and the clip trims
            // any overrun.
            var a = i * MathF.PI / 4f + MathF.PI / 8f;
            Style.Line(c, cx + 30 * MathF.Cos(a) * 0.92f, cy + 20 * MathF.Sin(a) * 0.92f, cx + 60 * MathF.Cos(a), cy + 42 * MathF.Sin(a), Palette.Stone.Dark, 2.2f);
        }
        using var centre = Octagon(cx, cy, 12f, 8f);
        Style.Fill(c, centre, Palette.Stone.Light);
        Style.Stroke(c, centre, Palette.Stone.Dark, 2f);
        // The clip must be lifted here: clips intersect, and the front face shares no area with
        // the top, so the blocks below would vanish.
        c.Restore();
        if (sideOnly is not null)
        {
            // Blocks along the front face.
            c.Save();
            c.ClipPath(sideOnly, antialias: true);
            for (var x = 14f; x < 120f; x += 18f)
            {
                Style.Line(c, x, cy, x, cy + 80, Palette.Ink.WithAlpha(110), 1.6f);
            }
            c.Restore();
        }
        Style.Outline(c, top);
    }

    /// <summary>
    /// Here rx and ry measure to the flat sides, not the corners. Dividing by cos(22.5°) pushes the
    /// corners out: with rx 56 and ry 38 the first lies at (56, 15.7) from the centre, so the shape
    /// is 112 by 76 before rounding. The caller disposes the path.
    /// </summary>
    public static SKPath Octagon(float cx, float cy, float rx, float ry)
    {
        var xy = new float[16];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f + MathF.PI / 8f;
            xy[i * 2] = cx + rx * MathF.Cos(a) / MathF.Cos(MathF.PI / 8f);
            xy[i * 2 + 1] = cy + ry * MathF.Sin(a) / MathF.Cos(MathF.PI / 8f);
        }
        return Shapes.Rounded(6f, xy);
    }
}
