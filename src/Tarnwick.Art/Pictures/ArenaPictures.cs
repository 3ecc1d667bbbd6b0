/*
 * Describes the arena's artwork as named recipes, each giving a picture's size in pixels, its
 * pivot as a fraction of that size, and the method that paints it. Recipes hands these out one at
 * a time; nothing here is painted until a recipe's delegate is called with a canvas. The painters
 * lay shapes from back to front in pixel coordinates fixed for the size in their recipe, so a size
 * and its painter must change together. They share only read-only colours and constants. Some
 * pictures are composed by stamping others by name, so those names link recipes to each other.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The arena's pictures: raked sand for its five pits, stone pillars, banners and braziers along the walls,
/// the shield bubble and its bar, the mallet, the detector's eye and ring, the portal, the dice of the random
/// towers, the power icons and the painted arena bowl the challenges are chosen on.
/// </summary>
public static class ArenaPictures
{
    /// <summary>
    /// The rake lines in Sand are laid out for this value: 8 rows of 32 px and dashes every 16 px
    /// both fill 256 exactly. Another size needs a new row count or spacing to keep the rows even
    /// across the tile's seam.
    /// </summary>
    public const int SandSize = 256;
    /// <summary>
    /// Only the sky in ArenaBowl stretches with the map's width and height. The tiers, floor, crowd
    /// and props use literal positions around x = 960, so they have to be moved by hand if either
    /// constant changes.
    /// </summary>
    public const int MapWidth = 1920;
    public const int MapHeight = 1080;

    private static readonly Tone sand = Tone.Of(0xF0D9A4, 0xDDBF82, 0xB89860);
    private static readonly Tone shieldBlue = Tone.Of(0xCFF1FF, 0x6FC8FF, 0x2C7FD0);
    private static readonly Tone portalViolet = Tone.Of(0xF2D2FF, 0xA45CE8, 0x5A2796);

    /// <summary>
    /// This is an iterator, so each enumeration builds fresh recipes. The names serve as keys:
    /// "arena.mallet", "arena.eye", "deco.banner", "deco.banner.blue", "deco.brazier" and
    /// "deco.weapons" are also stamped by other painters here, and a rename must reach those calls
    /// too.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        var centre = new Vector2(0.5f, 0.5f);
        yield return new PictureRecipe("ground.sand", SandSize, SandSize, centre, Sand, tileable: true);
        yield return new PictureRecipe("deco.pillar", 96, 200, new Vector2(0.5f, 0.92f), Pillar);
        yield return new PictureRecipe("deco.banner", 90, 220, new Vector2(0.5f, 0.95f), c => Banner(c, Palette.Banner));
        yield return new PictureRecipe("deco.banner.blue", 90, 220, new Vector2(0.5f, 0.95f), c => Banner(c, Palette.BlueCloth));
        yield return new PictureRecipe("deco.brazier", 96, 140, new Vector2(0.5f, 0.9f), Brazier);
        yield return new PictureRecipe("deco.weapons", 150, 120, new Vector2(0.5f, 0.85f), WeaponRack);
        // The divisor is this picture's own height: 80 / 150 puts the pivot about 0.533 of the way
        // down. Changing the height without the divisor would shift the bubble off what it
        // surrounds.
        yield return new PictureRecipe("arena.bubble", 128, 150, new Vector2(0.5f, bubbleCentreY / 150f), Bubble);
        yield return new PictureRecipe("arena.shieldbar", 64, 16, new Vector2(0.5f, 0.5f), ShieldBar);
        yield return new PictureRecipe("arena.mallet", 160, 160, new Vector2(0.3f, 0.2f), MalletPicture);
        yield return new PictureRecipe("arena.ring", 256, 256, centre, Ring);
        yield return new PictureRecipe("arena.eye", 80, 60, centre, Eye);
        yield return new PictureRecipe("arena.portal", 160, 200, new Vector2(0.5f, 0.15f), Portal);
        for (var pips = 1; pips <= 3; pips++)
        {
            // The copy gives each lambda its own number. Capturing pips itself would share one
            // variable, which is 4 once the loop ends, so a die painted after that would fall to
            // Die's default case and show three spots.
            var n = pips;
            yield return new PictureRecipe($"icon.die.{n}", 96, 96, centre, c => Die(c, n));
        }

        // The icon reuses the finished arena picture at a smaller scale, so a change to
        // MalletPicture shows up in both.
        yield return new PictureRecipe("icon.mallet", 128, 128, centre, c => Stamps.Draw(c, "arena.mallet", 42, 34, 0.62f));
        yield return new PictureRecipe("icon.eye", 128, 128, centre, c => Stamps.Draw(c, "arena.eye", 64, 64, 1.3f));
        yield return new PictureRecipe("icon.enlarge", 128, 128, centre, Enlarge);
        yield return new PictureRecipe("map.arena", MapWidth, MapHeight, Vector2.Zero, ArenaBowl);
    }

    /// <summary>
    /// The picture is marked tileable, so marks near an edge go through Style.Wrapped. Each mark's
    /// size and colour are settled before that call, which keeps them the same wherever the
    /// callback is asked to draw it.
    /// </summary>
    private static void Sand(SKCanvas c)
    {
        const float size = SandSize;
        c.Clear(sand.Base);
        // The seed is fixed, and this one sequence feeds both the blobs and the pebbles. Adding,
        // removing or reordering a draw therefore changes everything drawn after it.
        var dice = new Dice(23);
        for (var i = 0; i < 14; i++)
        {
            var x = dice.Range(0, size);
            var y = dice.Range(0, size);
            var r = dice.Range(24, 52);
            var light = dice.Next() < 0.5f;
            // The byte casts are needed because WithAlpha takes a byte, and a conditional between
            // two plain int literals would have type int.
            var color = (light ? sand.Light : sand.Dark).WithAlpha(light ? (byte)80 : (byte)55);
            // The reach passed is the blob's wider radius plus 20 px for its soft edge. The
            // callback must draw at px and py, not at x and y.
            Style.Wrapped(size, x, y, r + 20, (px, py) =>
            {
                using var blob = Shapes.Ellipse(px, py, r, r * 0.6f);
                Style.Soft(c, blob, color, 12f);
            });
        }

        // Rake lines, the marks of the arena's keepers.
        for (var row = 0; row < 8; row++)
        {
            var y = row * 32f + 12;
            for (var x = 0f; x < size; x += 16)
            {
                // One wave is about 251 px long (2π × 40), close to the 256 px tile, so a row
                // nearly meets itself at the seam: in row 0 the offset is 0 at x = 0 and would be
                // about 0.35 px at x = 256. The row × 20 term shifts each row's wave so that they
                // don't run in step.
                var wave = MathF.Sin((x + row * 20) / 40f) * 3f;
                Style.Wrapped(size, x, y + wave, 10, (px, py) => Style.Line(c, px, py, px + 12, py + 1, sand.Dark.WithAlpha(70), 1.6f));
            }
        }

        for (var i = 0; i < 60; i++)
        {
            var x = dice.Range(0, size);
            var y = dice.Range(0, size);
            var r = dice.Range(1.2f, 2.6f);
            Style.Wrapped(size, x, y, 4, (px, py) =>
            {
                using var pebble = Shapes.Circle(px, py, r);
                Style.Fill(c, pebble, Palette.Stone.Dark.WithAlpha(150));
            });
        }
    }

    /// <summary>
    /// Neighbouring parts overlap by 4 px to leave no gap: the shaft ends at y = 164 over a base
    /// that starts at 160, and the cap reaches down to 40 over a shaft that starts at 36.
    /// </summary>
    private static void Pillar(SKCanvas c)
    {
        Style.GroundShadow(c, 48, 184, 40, 10);
        using var basePath = Shapes.Rect(14, 160, 68, 24, 4);
        Style.Body(c, basePath, Palette.Stone);
        using var shaft = Shapes.Rect(24, 36, 48, 128, 3);
        Style.Body(c, shaft, Palette.Stone);
        for (var i = 0; i < 3; i++) Style.Line(c, 36 + i * 12, 44, 36 + i * 12, 156, Palette.Stone.Dark.WithAlpha(160), 2f);
        using var cap = Shapes.Rect(12, 18, 72, 22, 4);
        Style.Body(c, cap, Palette.Stone);
        using var crack = Shapes.Poly(50, 60, 56, 78, 50, 92, 58, 110);
        Style.Stroke(c, crack, Palette.Ink.WithAlpha(120), 1.6f);
    }

    private static void Banner(SKCanvas c, Tone cloth)
    {
        Style.GroundShadow(c, 45, 208, 22, 6);
        using var pole = Shapes.Rect(40, 12, 10, 198, 3);
        Style.Body(c, pole, Palette.DarkWood, 2.5f);
        using var bar = Shapes.Rect(14, 24, 62, 8, 3);
        Style.Body(c, bar, Palette.Iron, 2f);
        // The flag hangs from y = 32, the lower edge of the crossbar. Its middle point stops at
        // 112 while the corners reach 128, which cuts the notch in the tail.
        using var flag = Shapes.Poly(18, 32, 72, 32, 72, 128, 45, 112, 18, 128);
        Style.Body(c, flag, cloth);
        using var emblem = Shapes.Poly(34, 58, 56, 58, 52, 80, 45, 90, 38, 80);
        Style.Body(c, emblem, Palette.Gold, 2f);
        using var knob = Shapes.Circle(45, 12, 7);
        Style.Rounded(c, knob, Palette.Gold, 2f);
    }

    private static void Brazier(SKCanvas c)
    {
        Style.GroundShadow(c, 48, 128, 32, 8);
        using var legs = Shapes.Poly(26, 128, 38, 82, 58, 82, 70, 128, 60, 128, 50, 92, 46, 92, 36, 128);
        Style.Body(c, legs, Palette.Iron, 2f);
        using var bowl = Shapes.Poly(14, 62, 82, 62, 70, 88, 26, 88);
        Style.Body(c, bowl, Palette.Iron);
        // The glow goes on after the bowl but before the flame, so it tints the iron without
        // washing out the fire.
        Style.Glow(c, 48, 48, 42, Palette.Fire.Base.WithAlpha(120));
        using var flame = Shapes.Poly(22, 62, 30, 34, 40, 46, 48, 10, 58, 44, 66, 30, 74, 62);
        Style.Body(c, flame, Palette.Fire, 2f);
        using var core = Shapes.Poly(36, 62, 44, 42, 50, 52, 56, 40, 62, 62);
        Style.Fill(c, core, Palette.Fire.Light);
    }

    private static void WeaponRack(SKCanvas c)
    {
        Style.GroundShadow(c, 75, 108, 60, 8);
        using var rack = Shapes.Rect(16, 70, 118, 12, 3);
        Style.Body(c, rack, Palette.Wood, 2f);
        for (var i = 0; i < 4; i++)
        {
            // The weapons stand at x = 30, 60, 90 and 120. The last head reaches x + 14 = 134,
            // exactly the right end of the rack, so a fifth would need a wider rack and picture.
            var x = 30 + i * 30f;
            using var shaft = Shapes.Limb(x, 104, x + 6, 18, 6);
            Style.Body(c, shaft, Palette.DarkWood, 2f);
            using var head = Shapes.Poly(x + 6, 6, x + 14, 24, x - 2, 24);
            Style.Body(c, head, Palette.Steel, 2f);
        }
    }

    /// <summary>The bubble's pivot is its shell's centre, so the shell is placed around what it guards.</summary>
    private const float bubbleCentreY = 80;

    private static void Bubble(SKCanvas c)
    {
        using var shell = Shapes.Ellipse(64, bubbleCentreY, 58, 66);
        Style.Soft(c, shell, shieldBlue.Base.WithAlpha(70), 8f);
        Style.Stroke(c, shell, shieldBlue.Light.WithAlpha(230), 4f);
        using var rim = Shapes.Ellipse(64, 80, 52, 60);
        Style.Stroke(c, rim, shieldBlue.Dark.WithAlpha(160), 2f);
        using var gleam = Shapes.Ellipse(40, 48, 12, 20);
        Style.Fill(c, gleam, SKColors.White.WithAlpha(150));
        for (var i = 0; i < 6; i++)
        {
            // The six runes sit 60 degrees apart on an ellipse of 56 by 63, between the rim (52 by
            // 60) and the shell (58 by 66). They and the rim write the centre height as a literal
            // 80, which must follow bubbleCentreY.
            var a = i * MathF.PI / 3f;
            using var rune = Shapes.Circle(64 + MathF.Cos(a) * 56, 80 + MathF.Sin(a) * 63, 3.5f);
            Style.Fill(c, rune, shieldBlue.Light);
        }
    }

    private static void ShieldBar(SKCanvas c)
    {
        using var bar = Shapes.Rect(0, 0, 64, 16, 4);
        Style.Fill(c, bar, shieldBlue.Base);
        using var top = Shapes.Rect(2, 2, 60, 5, 2);
        Style.Fill(c, top, shieldBlue.Light);
    }

    private static void MalletPicture(SKCanvas c)
    {
        using var handle = Shapes.Limb(48, 38, 140, 148, 14);
        Style.Body(c, handle, Palette.Wood);
        using var head = Shapes.Rect(8, 10, 80, 52, 10);
        using var turned = new SKPath();
        // The head is drawn upright, then turned 40 degrees about its own centre, (48, 36). Both
        // bands use the same angle and pivot, which keeps them in place on the head; change all
        // three together. Transform writes into the second path and leaves the first as it was.
        head.Transform(SKMatrix.CreateRotationDegrees(40, 48, 36), turned);
        Style.Body(c, turned, Palette.DarkWood);
        using var band1 = Shapes.Rect(20, 10, 10, 52, 2);
        using var band1t = new SKPath();
        band1.Transform(SKMatrix.CreateRotationDegrees(40, 48, 36), band1t);
        Style.Body(c, band1t, Palette.Iron, 2f);
        using var band2 = Shapes.Rect(66, 10, 10, 52, 2);
        using var band2t = new SKPath();
        band2.Transform(SKMatrix.CreateRotationDegrees(40, 48, 36), band2t);
        Style.Body(c, band2t, Palette.Iron, 2f);
    }

    private static void Ring(SKCanvas c)
    {
        // The radius is 120 in a half-width of 128, leaving 8 px for the soft edge and the stroke.
        // Code that scales the ring to a distance has to count from 120, not from the picture's
        // edge.
        using var disc = Shapes.Circle(128, 128, 120);
        Style.Soft(c, disc, Palette.Gold.Light.WithAlpha(50), 6f);
        Style.Stroke(c, disc, Palette.Gold.Base.WithAlpha(200), 5f);
        using var inner = Shapes.Circle(128, 128, 110);
        Style.Stroke(c, inner, Palette.Gold.Light.WithAlpha(90), 2f);
    }

    private static void Eye(SKCanvas c)
    {
        using var lid = Shapes.Poly(4, 30, 22, 10, 58, 10, 76, 30, 58, 50, 22, 50);
        Style.Body(c, lid, Palette.Parchment);
        using var iris = Shapes.Circle(40, 30, 15);
        Style.Rounded(c, iris, Palette.Gold, 2f);
        using var pupil = Shapes.Circle(40, 30, 6);
        Style.Fill(c, pupil, Palette.Ink);
        using var glint = Shapes.Circle(35, 25, 3);
        Style.Fill(c, glint, SKColors.White);
    }

    private static void Portal(SKCanvas c)
    {
        Style.GroundShadow(c, 80, 170, 60, 14);
        using var stones = Shapes.Ellipse(80, 100, 64, 86);
        Style.Body(c, stones, Palette.Stone, 3f, 10f);
        using var hole = Shapes.Ellipse(80, 100, 50, 72);
        // The gradient's radius equals the hole's half-height, 72, so full dark is reached only at
        // the top and bottom. At the sides the hole ends at 50, about 0.69 of the way out, between
        // the base and dark tones.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(80, 100), 72,
            [portalViolet.Light, portalViolet.Base, portalViolet.Dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader }) c.DrawPath(hole, paint);
        for (var i = 0; i < 4; i++)
        {
            using var swirl = new SKPath();
            // The radii run 14, 25, 36 and 47, with heights 1.4 times as large. The last arc
            // reaches 47 by 65.8, still inside the 50 by 72 hole.
            var r = 14 + i * 11f;
            swirl.AddArc(new SKRect(80 - r, 100 - r * 1.4f, 80 + r, 100 + r * 1.4f), i * 90, 200);
            Style.Stroke(c, swirl, portalViolet.Light.WithAlpha(200), 3f);
        }
    }

    private static void Die(SKCanvas c, int pips)
    {
        using var face = Shapes.Rect(10, 10, 76, 76, 16);
        Style.DropShadow(c, face);
        Style.Body(c, face, Palette.Parchment);
        // The first arm spells out its array because the bracketed lists have no type of their own
        // and take it from there. Any count other than 1 or 2 gets three spots.
        var spots = pips switch
        {
            1 => new[] { (48f, 48f) },
            2 => [(30f, 30f), (66f, 66f)],
            _ => [(28f, 28f), (48f, 48f), (68f, 68f)],
        };
        foreach (var (x, y) in spots)
        {
            using var spot = Shapes.Circle(x, y, 8);
            Style.Fill(c, spot, Palette.Banner.Dark);
        }
    }

    private static void Enlarge(SKCanvas c)
    {
        using var small = Shapes.Circle(38, 86, 14);
        Style.Body(c, small, Palette.BlueCloth, 2.5f);
        using var big = Shapes.Circle(82, 52, 30);
        Style.Body(c, big, Palette.BlueCloth);
        // Painted last, because the arrow's tip at (72, 48) lies inside the big circle and would
        // otherwise be hidden.
        using var arrow = Shapes.Poly(44, 70, 60, 58, 56, 54, 72, 48, 68, 64, 64, 60, 48, 74);
        Style.Body(c, arrow, Palette.Gold, 2f);
    }

    // The arena bowl seen from above the stands: tiers of stone round a sand floor, pennants on the rim.
    private static void ArenaBowl(SKCanvas c)
    {
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, MapHeight),
            [new SKColor(0xFF3A2A3E), new SKColor(0xFF6B4A3A)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky }) c.DrawRect(0, 0, MapWidth, MapHeight, paint);

        for (var tier = 0; tier < 5; tier++)
        {
            // Tiers are painted from the largest down, each 60 px narrower and 40 px lower in
            // radius (900 by 470 to 660 by 310), so a band of every one stays visible as a step.
            // Reversing the order would bury the inner ones.
            var rx = 900 - tier * 60f;
            var ry = 470 - tier * 40f;
            using var ring = Shapes.Ellipse(960, 590, rx, ry);
            var tone = tier % 2 == 0 ? Palette.Stone : Palette.Stone.Dimmed();
            Style.Body(c, ring, tone, 3f, 8f);
        }

        using var floor = Shapes.Ellipse(960, 600, 600, 270);
        Style.Fill(c, floor, sand.Base);
        Style.Stroke(c, floor, Palette.Ink, 4f);
        var dice = new Dice(5);
        for (var i = 0; i < 40; i++)
        {
            var x = dice.Range(420, 1500);
            var y = dice.Range(420, 780);
            using var raked = Shapes.Ellipse(x, y, dice.Range(20, 60), 6);
            Style.Fill(c, raked, sand.Dark.WithAlpha(60));
        }

        // Crowds on the stands as dabs of colour.
        for (var i = 0; i < 700; i++)
        {
            var a = dice.Range(0, MathF.PI * 2);
            // This is the share of the outermost tier's radii. The lowest value, 0.72, gives 648
            // by 338, which clears the 600 by 270 floor and keeps the crowd off the sand.
            var t = dice.Range(0.72f, 0.98f);
            var x = 960 + MathF.Cos(a) * 900 * t;
            var y = 590 + MathF.Sin(a) * 470 * t;
            if (y > MapHeight - 20) continue;
            var colour = (dice.Int(0, 4)) switch
            {
                0 => Palette.OrcSkin.Base,
                1 => Palette.Banner.Base,
                2 => Palette.Leather.Base,
                _ => Palette.Thatch.Base,
            };
            using var head = Shapes.Circle(x, y, 5);
            Style.Fill(c, head, colour);
        }

        for (var i = 0; i < 10; i++)
        {
            // Since y grows downwards, angles from π to 2π trace the upper half of the rim.
            // Dividing by 9 for ten banners puts one at each end, at x = 80 and x = 1840.
            var a = MathF.PI + i * MathF.PI / 9f;
            Stamps.Draw(c, i % 2 == 0 ? "deco.banner" : "deco.banner.blue", 960 + MathF.Cos(a) * 880, 590 + MathF.Sin(a) * 455, 0.8f);
        }

        // The braziers stand 580 px either side of the centre line at 960. These props come last
        // so that they lie over the stands and the sand.
        Stamps.Draw(c, "deco.brazier", 380, 790, 1.1f);
        Stamps.Draw(c, "deco.brazier", 1540, 790, 1.1f);
        Stamps.Draw(c, "deco.weapons", 960, 860, 1.2f);
    }
}
