/*
 * Supplies the recipes for shots and hit effects, each pairing a name, a pixel size and a point
 * given as fractions of that size with a private paint method. The methods draw in fixed pixel
 * coordinates, so a size in Recipes and the numbers in its method must change together. Layers go
 * down back to front. Scattered details come from Dice with fixed seeds, so painting again puts
 * them in the same places.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Projectiles (drawn pointing right; the renderer rotates them) and effects showing where shots land.</summary>
public static class EffectPictures
{
    public static IEnumerable<PictureRecipe> Recipes()
    {
        var centre = new Vector2(0.5f, 0.5f);
        yield return new PictureRecipe("shot.arrow", 48, 14, centre, Arrow);
        yield return new PictureRecipe("shot.cannonball", 26, 26, centre, Cannonball);
        yield return new PictureRecipe("shot.poison", 30, 30, centre, PoisonBlob);
        // (0, 0.5) is pixel (0, 14), where the zigzag in Bolt starts, instead of the middle used
        // for the other shots.
        yield return new PictureRecipe("shot.bolt", 64, 28, new Vector2(0f, 0.5f), Bolt);
        yield return new PictureRecipe("fx.blast", 128, 128, centre, Blast);
        yield return new PictureRecipe("fx.cloud", 144, 104, centre, Cloud);
        // 80/88 puts the point at y = 80, the bottom of the ice block, and not at the picture's
        // lower edge.
        yield return new PictureRecipe("fx.ice", 72, 88, new Vector2(0.5f, 80f / 88f), Ice);
        yield return new PictureRecipe("fx.spark", 40, 40, centre, Spark);
        yield return new PictureRecipe("fx.puff", 48, 48, centre, Puff);
        yield return new PictureRecipe("fx.warning", 128, 128, centre, Warning);
        yield return new PictureRecipe("fx.range", RangeSize, RangeSize, centre, Range);
    }

    private static void Arrow(SKCanvas c)
    {
        using var shaft = Shapes.Limb(8, 7, 38, 7, 3.5f);
        Style.Body(c, shaft, Palette.Wood, 1.5f, 1f);
        using var head = Shapes.Poly(36, 2, 47, 7, 36, 12);
        Style.Body(c, head, Palette.Iron, 1.5f, 1f);
        using var fletch = Shapes.Poly(2, 1.5f, 12, 5.5f, 14, 7, 12, 8.5f, 2, 12.5f, 6, 7);
        Style.Body(c, fletch, Palette.Banner, 1.5f, 1f);
    }

    private static void Cannonball(SKCanvas c)
    {
        using var ball = Shapes.Circle(13, 13, 10);
        Style.Rounded(c, ball, Tone.Of(0x6A6E74, 0x3C3F44, 0x1C1E21), 2.5f);
        Style.Gleam(c, 9, 9, 2.5f);
    }

    private static void PoisonBlob(SKCanvas c)
    {
        Style.Glow(c, 15, 15, 15, Palette.Poison.Light.WithAlpha(140));
        using var blob = Shapes.Rounded(4f, 15, 4, 25, 14, 22, 25, 9, 25, 5, 14);
        Style.Rounded(c, blob, Palette.Poison, 2.5f);
        Style.Gleam(c, 12, 11, 2.5f);
    }

    private static void Bolt(SKCanvas c)
    {
        Style.Glow(c, 32, 14, 30, Palette.Electric.Base.WithAlpha(110));
        using var path = new SKPath();
        path.MoveTo(0, 14);
        path.LineTo(12, 6);
        path.LineTo(22, 19);
        path.LineTo(34, 8);
        path.LineTo(44, 20);
        path.LineTo(54, 9);
        path.LineTo(64, 14);
        // One path is stroked three times, widest first: 6, 3.5 and 1.5 leave 1.25 of dark and 1
        // of base colour on each side of the light core. In the reverse order the wide stroke
        // would hide the others.
        Style.Stroke(c, path, Palette.Electric.Dark, 6f);
        Style.Stroke(c, path, Palette.Electric.Base, 3.5f);
        Style.Stroke(c, path, Palette.Electric.Light, 1.5f);
    }

    private static void Blast(SKCanvas c)
    {
        Style.Glow(c, 64, 64, 62, Palette.Fire.Light.WithAlpha(120));
        using var ring = Shapes.Circle(64, 64, 50);
        Style.Stroke(c, ring, Palette.Fire.Dark.WithAlpha(220), 12f);
        Style.Stroke(c, ring, Palette.Fire.Base, 7f);
        Style.Stroke(c, ring, Palette.Fire.Light, 2.5f);
        var dice = new Dice(71);
        for (var i = 0; i < 10; i++)
        {
            // Ten pieces sit 36 degrees apart, each shifted by at most 0.2 radians, about 11
            // degrees, so neighbours cannot swap places.
            var a = i * MathF.PI / 5f + dice.Range(-0.2f, 0.2f);
            // At most 36 from the centre plus a radius of 6 makes 42, inside the ring's inner edge
            // at 50 - 6 = 44.
            var r = dice.Range(20, 36);
            using var bit = Shapes.Circle(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r, dice.Range(3, 6));
            Style.Body(c, bit, Palette.Stone, 1.5f, 1.5f);
        }
    }

    private static void Cloud(SKCanvas c)
    {
        var dice = new Dice(81);
        for (var i = 0; i < 9; i++)
        {
            // The largest offset plus the largest radius still keeps the circles within 144x104:
            // 72 - 44 - 28 = 0 across and 54 - 20 - 28 = 6 down.
            var x = 72 + dice.Range(-44, 44);
            var y = 54 + dice.Range(-20, 20);
            using var puff = Shapes.Circle(x, y, dice.Range(18, 28));
            Style.Soft(c, puff, (i % 2 == 0 ? Palette.Poison.Base : Palette.Poison.Light).WithAlpha(120), 8f);
        }
        for (var i = 0; i < 6; i++)
        {
            // The bubbles go on with the same dice, so adding a roll to the puff loop moves them
            // too.
            var x = 72 + dice.Range(-40, 40);
            var y = 54 + dice.Range(-18, 18);
            var r = dice.Range(3, 6);
            using var bubble = Shapes.Circle(x, y, r);
            Style.Body(c, bubble, Palette.Poison, 1.5f, 1f);
        }
    }

    // Translucent ice laid over a frozen enemy of about the elf's size.
    private static void Ice(SKCanvas c)
    {
        var ice = Tone.Of(0xF4FDFF, 0xBFEAFF, 0x7FC2E8);
        using var block = Shapes.Rounded(5f, 10, 80, 6, 40, 18, 10, 40, 2, 60, 16, 66, 50, 62, 80);
        // About half opaque, so what lies beneath shows through; the outline comes last to stay
        // unbroken over the facet and cracks.
        using var paint = new SKPaint { IsAntialias = true, Color = ice.Base.WithAlpha(130) };
        c.DrawPath(block, paint);
        using var lit = Shapes.Poly(14, 40, 22, 14, 30, 12, 20, 44);
        Style.Fill(c, lit, ice.Light.WithAlpha(170));
        Style.Line(c, 40, 10, 46, 40, ice.Light, 2f);
        Style.Line(c, 46, 40, 40, 62, ice.Light, 2f);
        Style.Stroke(c, block, ice.Dark, 2.5f);
    }

    private static void Spark(SKCanvas c)
    {
        Style.Glow(c, 20, 20, 20, Palette.Fire.Light.WithAlpha(160));
        using var star = Shapes.Star(20, 20, 18, 5, 4);
        Style.Fill(c, star, new SKColor(0xFFFFF8D8));
        Style.Stroke(c, star, Palette.Fire.Base, 1.5f);
    }

    private static void Puff(SKCanvas c)
    {
        // Joined into one path, because three separate translucent circles would look denser where
        // they overlap.
        using var puff = Shapes.Union(Shapes.Circle(24, 26, 14), Shapes.Circle(16, 22, 10), Shapes.Circle(32, 20, 10));
        Style.Soft(c, puff, new SKColor(0xD8ECE8E0), 3f);
    }

    /// <summary>The range picture's size; its rim's outer edge is <see cref="RangeRadius"/> pixels from the centre.</summary>
    public const int RangeSize = 256;
    public const float RangeRadius = 124f;

    /// <summary>White, so each use tints it: a faint disc inside a clear rim.</summary>
    private static void Range(SKCanvas c)
    {
        const float mid = RangeSize / 2f;
        // A stroke 6 wide centred on radius 121 covers 118 to 124, which is what puts the rim's
        // outer edge at RangeRadius. Changing the stroke width means changing the 3 to half of it.
        using var disc = Shapes.Circle(mid, mid, RangeRadius - 3f);
        Style.Fill(c, disc, SKColors.White.WithAlpha(60));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 6f };
        c.DrawPath(disc, paint);
    }

    private static void Warning(SKCanvas c)
    {
        var red = new SKColor(0xFFE0402C);
        using var disc = Shapes.Circle(64, 64, 58);
        Style.Fill(c, disc, red.WithAlpha(45));
        // Round caps add half the stroke width of 5 to both ends, so a dash of 14 looks 19 long
        // and a gap of 9 looks 4.
        using var dash = SKPathEffect.CreateDash([14f, 9f], 0);
        using var paint = new SKPaint { IsAntialias = true, Color = red, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(disc, paint);
    }
}
