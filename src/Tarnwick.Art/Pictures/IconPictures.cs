/*
 * Paints the small square icons shown beside numbers and on buttons. Recipes pairs a name, a
 * canvas size and a centre pivot with a drawing callback, so no icon is painted until its callback
 * is given a canvas. The callbacks build shapes from literal pixel coordinates and paint back to
 * front, so the order of the Style calls decides what stays visible. They share no mutable state,
 * and they dispose the native Skia paths they create.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Small icons read beside numbers and on buttons: coin, ammunition, stars.</summary>
public static class IconPictures
{
    /// <summary>
    /// The callbacks draw in literal pixels around the middle, 28 = 56 / 2, so changing this number
    /// alters the canvas without rescaling the artwork.
    /// </summary>
    public const int Size = 56;

    public static IEnumerable<PictureRecipe> Recipes()
    {
        var centre = new Vector2(0.5f, 0.5f);
        yield return new PictureRecipe("icon.coin", Size, Size, centre, Coin);
        yield return new PictureRecipe("icon.ammo", Size, Size, centre, Ammo);
        // Both stars share one method; the lambda fixes the flag because the recipe's callback
        // receives only the canvas.
        yield return new PictureRecipe("icon.star.full", Size, Size, centre, c => Star(c, true));
        yield return new PictureRecipe("icon.star.empty", Size, Size, centre, c => Star(c, false));
        yield return new PictureRecipe("icon.heart", Size, Size, centre, Heart);
        yield return new PictureRecipe("icon.lock", Size, Size, centre, Lock);
        yield return new PictureRecipe("icon.gear", Size, Size, centre, Gear);
        yield return new PictureRecipe("icon.pause", Size, Size, centre, Pause);
        yield return new PictureRecipe("icon.play", Size, Size, centre, c => Play(c, 1));
        yield return new PictureRecipe("icon.fast", Size, Size, centre, c => Play(c, 2));
        yield return new PictureRecipe("icon.spell.hail", SpellSize, SpellSize, centre, Hail);
        yield return new PictureRecipe("icon.spell.fireball", SpellSize, SpellSize, centre, Fireball);
        yield return new PictureRecipe("icon.spell.poison", SpellSize, SpellSize, centre, Bottles);
        yield return new PictureRecipe("icon.spell.frost", SpellSize, SpellSize, centre, Frost);
    }

    /// <summary>
    /// Spell icons have their own coordinate space, with 48 as the middle, so a callback drawn for
    /// one size can't be listed with the other.
    /// </summary>
    public const int SpellSize = 96;

    private static void Heart(SKCanvas c)
    {
        using var heart = new SKPath();
        // The outline starts at the bottom point and climbs the left lobe first. The right half
        // mirrors it by x -> 56 - x, so control point (4, 18) pairs with (52, 18); move both or
        // the heart turns lopsided.
        heart.MoveTo(28, 48);
        heart.CubicTo(6, 34, 4, 18, 15, 11);
        heart.CubicTo(22, 7, 27, 12, 28, 17);
        heart.CubicTo(29, 12, 34, 7, 41, 11);
        heart.CubicTo(52, 18, 50, 34, 28, 48);
        heart.Close();
        Style.DropShadow(c, heart);
        Style.Body(c, heart, Palette.Banner, band: 5f);
        Style.Gleam(c, 17, 18, 3.5f);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        shackle.MoveTo(17, 28);
        shackle.LineTo(17, 19);
        // The sweep starts at 180 degrees, the oval's left end (17, 19), exactly where the
        // previous line stops, and passes over the top to (39, 19). The legs then run to y = 28 so
        // that the body, whose top is at 26, hides their open ends.
        shackle.ArcTo(new SKRect(17, 8, 39, 30), 180, 180, false);
        shackle.LineTo(39, 28);
        // A wide ink stroke under a narrower iron one leaves a dark rim of (10 - 5) / 2 = 2.5
        // pixels on either side.
        Style.Stroke(c, shackle, Palette.Ink, 10f);
        Style.Stroke(c, shackle, Palette.Iron.Light, 5f);
        using var body = Shapes.Rect(10, 26, 36, 24, 4f);
        Style.DropShadow(c, body);
        Style.Body(c, body, Palette.Gold, band: 4f);
        using var hole = Shapes.Union(Shapes.Circle(28, 35, 4), Shapes.Poly(26, 36, 30, 36, 31, 44, 25, 44));
        Style.Fill(c, hole, Palette.Ink);
    }

    private static void Gear(SKCanvas c)
    {
        var xy = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            // Four corners per tooth, as angle offset and radius: root, tip, tip, root. Offsets
            // must rise so the outline never doubles back. Teeth are 0.785 radians apart and 0.56
            // wide at the root, which leaves a gap of about 0.225 between neighbours.
            foreach (var (da, r) in new[] { (-0.28f, 17f), (-0.16f, 23f), (0.16f, 23f), (0.28f, 17f) })
            {
                xy.Add(28 + MathF.Cos(a + da) * r);
                xy.Add(28 + MathF.Sin(a + da) * r);
            }
        }
        using var teeth = Shapes.Rounded(1.5f, [.. xy]);
        using var hole = Shapes.Circle(28, 28, 7);
        using var gear = teeth.Op(hole, SKPathOp.Difference);
        Style.DropShadow(c, gear!);
        Style.Body(c, gear!, Palette.Iron, band: 4f);
    }

    private static void Pause(SKCanvas c)
    {
        // One united path lets both bars take their shadow and body in a single pass; they stand 3
        // pixels either side of x = 28.
        using var bars = Shapes.Union(Shapes.Rect(14, 10, 11, 36, 3f), Shapes.Rect(31, 10, 11, 36, 3f));
        Style.DropShadow(c, bars);
        Style.Body(c, bars, Palette.Parchment, band: 3f);
    }

    private static void Play(SKCanvas c, int arrows)
    {
        // Any count other than 1 gives the double arrow. Its triangles overlap before rounding,
        // the first reaching x = 29 and the second starting at 27, so the union reads as one sign.
        using var shape = arrows == 1
            ? Shapes.Rounded(3f, 16, 9, 46, 28, 16, 47)
            : Shapes.Union(Shapes.Rounded(3f, 6, 11, 29, 28, 6, 45), Shapes.Rounded(3f, 27, 11, 50, 28, 27, 45));
        Style.DropShadow(c, shape);
        Style.Body(c, shape, Palette.Parchment, band: 3f);
    }

    private static void Hail(SKCanvas c)
    {
        // Arrows falling from the upper right onto a marked spot.
        using var spot = Shapes.Ellipse(46, 80, 32, 9);
        Style.Fill(c, spot, Palette.Shadow);
        foreach (var (x, y) in new[] { (26f, 50f), (48f, 62f), (70f, 44f), (40f, 30f), (64f, 20f) })
        {
            c.Save();
            // Each arrow is modelled around its own origin, pointing along +x. Translating before
            // rotating turns it about that origin, and 118 degrees with y downwards points it down
            // and left: for (26, 50) the tip (24, 0) lands near (15, 71). Save and Restore keep
            // the transforms from adding up.
            c.Translate(x, y);
            c.RotateDegrees(118);
            using var shaft = Shapes.Limb(-18, 0, 14, 0, 4f);
            Style.Body(c, shaft, Palette.Wood, 2f, 1.5f);
            using var head = Shapes.Poly(12, -5, 24, 0, 12, 5);
            Style.Body(c, head, Palette.Iron, 2f, 1.5f);
            using var fletch = Shapes.Poly(-24, -5, -14, -1, -14, 1, -24, 5, -20, 0);
            Style.Body(c, fletch, Palette.Banner, 2f, 1.5f);
            c.Restore();
        }
    }

    private static void Fireball(SKCanvas c)
    {
        Style.Glow(c, 52, 52, 46, Palette.Fire.Base.WithAlpha(150));
        // The tail goes down before the ball, which covers its blunt lower end and leaves the
        // streak to the upper right.
        using var tail = Shapes.Rounded(6f, 84, 8, 70, 34, 62, 70, 30, 66, 40, 40);
        Style.Body(c, tail, Palette.Fire, band: 8f);
        using var ball = Shapes.Circle(44, 60, 24);
        Style.Rounded(c, ball, Palette.Fire, 3f);
        using var core = Shapes.Circle(40, 62, 12);
        Style.Fill(c, core, new SKColor(0xFFFFF4C4));
    }

    private static void Bottles(SKCanvas c)
    {
        foreach (var (x, tilt) in new[] { (32f, -14f), (62f, 12f) })
        {
            c.Save();
            // The tilt pivots on (x, 60), inside the bottle, so x still marks its place after
            // turning.
            c.RotateDegrees(tilt, x, 60);
            using var glass = Shapes.Rounded(8f, x - 18, 84, x - 18, 50, x - 6, 40, x - 6, 24, x + 6, 24, x + 6, 40, x + 18, 50, x + 18, 84);
            Style.DropShadow(c, glass);
            Style.Fill(c, glass, Tone.Of(0xE8F4F0, 0xC4DDD6, 0x8FB0A8).Base.WithAlpha(220));
            // This inner Save holds only the clip that trims the square brew to the glass. Its
            // Restore drops the clip but keeps the tilt, which the outline, cork and gleam still
            // need.
            c.Save();
            c.ClipPath(glass, antialias: true);
            using var brew = Shapes.Rect(x - 20, 56, 40, 30);
            Style.Body(c, brew, Palette.Poison, 0f, 5f);
            c.Restore();
            Style.Outline(c, glass);
            using var cork = Shapes.Rect(x - 6, 16, 12, 10, 2f);
            Style.Body(c, cork, Palette.Leather, 2.5f, 2f);
            Style.Gleam(c, x - 10, 60, 3f);
            c.Restore();
        }
        // Drawn after the last Restore, so the bubbles use plain canvas coordinates and don't lean
        // with a bottle.
        foreach (var (x, y, r) in new[] { (48f, 22f, 5f), (56f, 12f, 3.5f) })
        {
            using var bubble = Shapes.Circle(x, y, r);
            Style.Body(c, bubble, Palette.Poison, 2f, 1.5f);
        }
    }

    private static void Frost(SKCanvas c)
    {
        var ice = Tone.Of(0xFFFFFF, 0xBFEAFF, 0x5FA8D8);
        Style.Glow(c, 48, 48, 44, ice.Base.WithAlpha(120));
        var arms = new List<SKPath>();
        for (var i = 0; i < 6; i++)
        {
            // Subtracting a quarter turn makes the first arm point straight up: for i = 0 it ends
            // at (48, 12), and its twigs fork at (48, 26).
            var a = i * MathF.PI / 3f - MathF.PI / 2f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            arms.Add(Shapes.Limb(48, 48, 48 + dx * 36, 48 + dy * 36, 7f));
            var bx = 48 + dx * 22;
            var by = 48 + dy * 22;
            foreach (var side in new[] { -1f, 1f })
            {
                var b = a + side * 0.8f;
                arms.Add(Shapes.Limb(bx, by, bx + MathF.Cos(b) * 11, by + MathF.Sin(b) * 11, 5f));
            }
        }
        // All 18 limbs become one outline, so no inner edges show where they cross. The inputs are
        // disposed only after the union has read them.
        using var flake = Shapes.Union([.. arms]);
        foreach (var arm in arms)
        {
            arm.Dispose();
        }
        Style.DropShadow(c, flake);
        Style.Body(c, flake, ice, band: 2.5f);
    }

    private static void Coin(SKCanvas c)
    {
        using var rim = Shapes.Circle(27, 27, 22);
        Style.DropShadow(c, rim);
        // The rim shifted down 3 pixels forms the coin's thickness. It must be painted before the
        // rim, which then covers all but its lower crescent.
        using var edge = Shapes.Moved(rim, 0, 3);
        Style.Fill(c, edge, Palette.Gold.Dark);
        Style.Outline(c, edge);
        Style.Rounded(c, rim, Palette.Gold);
        using var face = Shapes.Circle(27, 27, 15);
        Style.Stroke(c, face, Palette.Gold.Dark, 2.5f);
        TowerParts.Tusks(c, 27, 27, 7);
        Style.Gleam(c, 18, 16, 4);
    }

    private static void Ammo(SKCanvas c)
    {
        // A bundle of three arrows tied with a leather strap.
        using var shadowShape = Shapes.Rect(10, 8, 36, 40, 8f);
        Style.DropShadow(c, shadowShape, 2, 3, 3f);
        // The upright arrow comes last so that it lies over the two leaning ones.
        foreach (var (dx, tilt) in new[] { (-9f, -0.28f), (9f, 0.28f), (0f, 0f) })
        {
            var bx = 28 + dx * 0.4f;
            // The tops spread while the feet nearly meet: for dx = -9, bx is 24.4, topX is 7.8 and
            // botX is 27.76, against 28 for all three in the middle arrow.
            var topX = bx + tilt * 40 + dx * 0.6f;
            var botX = bx - tilt * 40 * 0.3f;
            using var shaft = Shapes.Limb(botX, 48, topX, 12, 4.5f);
            Style.Body(c, shaft, Palette.Wood, 2f, 1.5f);
            using var head = Shapes.Poly(topX - 5, 14, topX, 3, topX + 5, 14);
            Style.Body(c, head, Palette.Steel, 2f, 1.5f);
            using var fletch = Shapes.Poly(botX - 5, 52, botX - 4, 40, botX, 44, botX + 4, 40, botX + 5, 52, botX, 48);
            Style.Body(c, fletch, Palette.Banner, 2f, 1.5f);
        }
        using var strap = Shapes.Rect(15, 28, 26, 8, 2f);
        Style.Body(c, strap, Palette.Leather, 2.5f, 2f);
    }

    private static void Star(SKCanvas c, bool full)
    {
        using var star = Shapes.Star(28, 29, 25, 11);
        Style.DropShadow(c, star);
        if (full)
        {
            Style.Body(c, star, Palette.Star, band: 4f);
            Style.Gleam(c, 21, 19, 3.5f);
        }
        else
        {
            Style.Body(c, star, Palette.EmptyStar, band: 3f);
            // A smaller dark star of similar proportions makes the empty one look hollowed out; it
            // gets no gleam, unlike the full star.
            using var inner = Shapes.Star(28, 29, 15, 6.5f);
            Style.Fill(c, inner, Palette.EmptyStar.Dark);
        }
    }
}
