/*
 * Supplies the recipes for button icons, rank plaques and the big star, each pairing a name, a
 * size and a pivot with a delegate that paints it. Recipes only describes the pictures; a painter
 * runs when its delegate is called with a canvas. The painters build paths with Shapes and colour
 * them with Style from back to front, so a later call covers an earlier one and the order of lines
 * decides what is visible. Medal and Numeral take a position and a size, which lets other pictures
 * use them too. The class holds only constants and read-only tones, so nothing is carried from one
 * painting to the next.
 */
using System.Numerics;
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>The larger icons drawn on buttons and menus: window controls, menu entries, battle actions, rank plaques.</summary>
public static class ButtonIcons
{
    /// <summary>
    /// The icon painters write their coordinates for a 96 px square, with 48 as the middle, as
    /// plain numbers. Changing this constant alone would enlarge or crop the area without scaling
    /// the drawings.
    /// </summary>
    public const int Size = 96;
    /// <summary>
    /// Rank has its coordinates written for this 64 px square.
    /// </summary>
    public const int RankSize = 64;
    /// <summary>
    /// BigStar is laid out around x = 80, half of this size.
    /// </summary>
    public const int BigStarSize = 160;

    /// <summary>
    /// Each tone in this group lists its colours from lightest to darkest.
    /// </summary>
    private static readonly Tone ivory = Tone.Of(0xFFFBEF, 0xF1E4C2, 0xC2AE82);
    private static readonly Tone bone = Tone.Of(0xFFFDF4, 0xE8E0CC, 0xA99E86);
    private static readonly Tone bronze = Tone.Of(0xF2B978, 0xC27B3C, 0x7A4620);
    private static readonly Tone green = Tone.Of(0xA6E070, 0x62B043, 0x32702A);
    private static readonly Tone straw = Tone.Of(0xF4E3A6, 0xD9BE6E, 0x9E8240);

    /// <summary>
    /// An iterator, so no recipe exists until the result is enumerated, and each enumeration builds
    /// new ones.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        var centre = new Vector2(0.5f, 0.5f);
        PictureRecipe Icon(string name, Action<SKCanvas> paint) => new(name, Size, Size, centre, paint);

        yield return Icon("icon.close", Close);
        yield return Icon("icon.back", Back);
        yield return Icon("icon.next", c => Turner(c, false));
        yield return Icon("icon.prev", c => Turner(c, true));
        yield return Icon("icon.book", Book);
        yield return Icon("icon.medallion", Medallion);
        yield return Icon("icon.trophy", Trophy);
        yield return Icon("icon.leaderboard", Podium);
        yield return Icon("icon.talents", Axes);
        yield return Icon("icon.shop", Bag);
        yield return Icon("icon.spellbook", Spellbook);
        // Borrows an existing picture by name instead of drawing a tower here, so renaming
        // "tower.arrow.3" means changing this string too.
        yield return Icon("icon.tower", c => Stamps.Draw(c, "tower.arrow.3", 48, 86, 0.36f));
        yield return Icon("icon.question", Question);
        yield return Icon("icon.music", c => Music(c, true));
        yield return Icon("icon.music.off", c => Music(c, false));
        yield return Icon("icon.sound", c => Sound(c, true));
        yield return Icon("icon.sound.off", c => Sound(c, false));
        yield return Icon("icon.horn", Horn);
        yield return Icon("icon.wave", Pennant);
        yield return Icon("icon.skull", Skull);
        yield return Icon("icon.sword", Sword);
        yield return Icon("icon.shield", Shield);
        yield return Icon("icon.repair", Repair);
        yield return Icon("icon.upgrade", Upgrade);
        yield return Icon("icon.sell", Sell);
        yield return Icon("icon.reload", Reload);
        yield return Icon("icon.target", Target);
        yield return Icon("icon.speed.normal", SpeedNormal);
        yield return Icon("icon.home", Home);
        yield return Icon("icon.restart", Restart);
        for (var rank = 1; rank <= 4; rank++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, plaques
            // painted after the loop has ended would all see rank 5, which Numeral shows as IV.
            var r = rank;
            yield return new PictureRecipe($"rank.{rank}", RankSize, RankSize, centre, c => Rank(c, r));
        }
        yield return new PictureRecipe("icon.star.big", BigStarSize, BigStarSize, centre, BigStar);
    }

    private static void Close(SKCanvas c)
    {
        // The two bars are merged so that the outline runs around the cross and not through its
        // middle.
        using var cross = Shapes.Union(Shapes.Limb(24, 24, 72, 72, 18), Shapes.Limb(72, 24, 24, 72, 18));
        Style.DropShadow(c, cross);
        Style.Body(c, cross, Palette.Banner, band: 5f);
        Style.Gleam(c, 26, 25, 4f);
    }

    private static void Back(SKCanvas c)
    {
        // The points start at the tip on the left and mirror each other around y = 48: 16 pairs
        // with 80, and 34 with 62.
        using var arrow = Shapes.Rounded(4f, 10, 48, 44, 16, 44, 34, 84, 34, 84, 62, 44, 62, 44, 80);
        Style.DropShadow(c, arrow);
        Style.Body(c, arrow, Palette.Parchment, band: 5f);
    }

    // A carved wooden page turner: a chevron with a gold stud.
    private static void Turner(SKCanvas c, bool left)
    {
        // Mirrored point by point so the light still falls from the top left.
        float[] xy = [26, 12, 58, 12, 86, 48, 58, 84, 26, 84, 52, 48];
        if (left)
        {
            for (var i = 0; i < xy.Length; i += 2)
            {
                // Even entries are x values, and 96 - x reflects them around the middle: the tip
                // at 86 moves to 10 and the notch at 52 to 44. The y values stay as they are.
                xy[i] = 96 - xy[i];
            }
        }
        using var chevron = Shapes.Rounded(5f, xy);
        Style.DropShadow(c, chevron);
        Style.Body(c, chevron, Palette.Wood, band: 6f);
        // 32 is 96 - 64, so the stud follows the mirrored chevron.
        InterfacePictures.Rivet(c, left ? 32 : 64, 48, 5f, Palette.Gold);
    }

    private static void Book(SKCanvas c)
    {
        // The page block sits lower and further right than the cover, leaving a strip of paper 6
        // px wide on the right and 4 px high at the bottom once the cover is drawn over it.
        using var pages = Shapes.Rect(22, 20, 58, 64, 4f);
        using var cover = Shapes.Rect(16, 14, 58, 66, 6f);
        using var outline = Shapes.Union(pages, cover);
        Style.DropShadow(c, outline);
        Style.Body(c, pages, Palette.Parchment, band: 3f);
        // Nine short strokes, from y = 28 to y = 76, suggest separate sheets. They lie between x =
        // 76 and 79, in the strip that the cover, ending at x = 74, leaves free.
        for (var y = 28f; y < 82f; y += 6f)
        {
            Style.Line(c, 76, y, 79, y, Palette.Parchment.Dark, 1.2f);
        }
        Style.Body(c, cover, Palette.Leather, band: 5f);
        using var spine = Shapes.Rect(16, 14, 11, 66, 4f);
        Style.Body(c, spine, Tone.Of(0x9A6A42, 0x6E4424, 0x4A2C16), 2.5f, 3f);
        foreach (var (x, y) in new[] { (66f, 22f), (66f, 72f) })
        {
            // The mounts reach x = 76, 2 px beyond the cover, so they seem to wrap around its
            // edge.
            using var corner = Shapes.Rect(x, y - 6, 10, 12, 2f);
            Style.Body(c, corner, Palette.Gold, 2f, 2f);
        }
        TowerParts.Tusks(c, 48, 46, 11);
    }

    /// <summary>
    /// With a radius of 36 the loop's top lies at 50 - 36 * 1.22, about 6, and the shifted rim ends
    /// near 50 + 36 + 3.6 = 89.6, so the medal fits the 96 px square.
    /// </summary>
    private static void Medallion(SKCanvas c)
    {
        Medal(c, 48, 50, 36, bronze);
    }

    /// <summary>The orc medallion: a bronze disc with a raised rim and a pair of tusks, on a red ribbon loop.</summary>
    public static void Medal(SKCanvas c, float cx, float cy, float r, Tone metal)
    {
        // Nearly all measures are fractions of r, which lets one routine serve different sizes.
        using var loop = Shapes.Rect(cx - r * 0.22f, cy - r * 1.22f, r * 0.44f, r * 0.5f, r * 0.12f);
        Style.Body(c, loop, Palette.Banner, 2.5f, 2f);
        using var disc = Shapes.Circle(cx, cy, r);
        Style.DropShadow(c, disc);
        // A copy of the disc moved down by a tenth of r is painted first; the disc then covers all
        // but a crescent at the bottom, which reads as thickness.
        using var edge = Shapes.Moved(disc, 0, r * 0.1f);
        Style.Fill(c, edge, metal.Dark);
        Style.Outline(c, edge);
        Style.Rounded(c, disc, metal);
        using var face = Shapes.Circle(cx, cy, r * 0.72f);
        Style.Stroke(c, face, metal.Dark, r * 0.09f);
        // The thin light ring is shifted 1 px down and right of the dark one, so the pair looks
        // like a groove cut into the metal. This shift does not grow with r.
        using var lit = Shapes.Circle(cx + 1, cy + 1, r * 0.72f);
        Style.Stroke(c, lit, metal.Light.WithAlpha(160), r * 0.04f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve studs, 30 degrees apart, sit at 0.86 r, between the groove at 0.72 r and the
            // disc's edge.
            var a = i * MathF.PI / 6f;
            using var dot = Shapes.Circle(cx + MathF.Cos(a) * r * 0.86f, cy + MathF.Sin(a) * r * 0.86f, r * 0.045f);
            Style.Fill(c, dot, metal.Dark);
        }
        TowerParts.Tusks(c, cx, cy + r * 0.05f, r * 0.4f);
        Style.Gleam(c, cx - r * 0.45f, cy - r * 0.5f, r * 0.12f);
    }

    private static void Trophy(SKCanvas c)
    {
        using var handles = new SKPath();
        // Angles run clockwise from the right, so starting at 90 and sweeping 180 gives the left
        // half of the oval; the next line starts at -90 for the right half.
        handles.AddArc(new SKRect(14, 20, 38, 50), 90, 180);
        handles.AddArc(new SKRect(58, 20, 82, 50), -90, 180);
        // The 9 px dark stroke under the 4 px gold one leaves 2.5 px of outline on each side. An
        // open arc has no area to fill, so the outline is made this way.
        Style.Stroke(c, handles, Palette.Ink, 9f);
        Style.Stroke(c, handles, Palette.Gold.Base, 4f);
        using var cup = Shapes.Rounded(6f, 24, 14, 72, 14, 68, 44, 56, 56, 40, 56, 28, 44);
        using var stem = Shapes.Rect(42, 54, 12, 14, 2f);
        using var foot = Shapes.Rect(32, 66, 32, 10, 3f);
        using var plinth = Shapes.Rect(24, 74, 48, 14, 3f);
        using var all = Shapes.Union(cup, stem, foot, plinth);
        Style.DropShadow(c, all);
        // The parts overlap by about 2 px, and the order hides the joints: the foot covers the
        // plinth's top and the stem's lower end, and the cup covers the stem's upper end.
        Style.Body(c, plinth, Palette.DarkWood, band: 3f);
        Style.Body(c, stem, Palette.Gold, 2.5f, 2f);
        Style.Body(c, foot, Palette.Gold, 2.5f, 2f);
        Style.Body(c, cup, Palette.Gold, band: 6f);
        using var star = Shapes.Star(48, 32, 9, 4);
        Style.Fill(c, star, Palette.Gold.Dark);
        Style.Gleam(c, 32, 22, 3.5f);
    }

    private static void Podium(SKCanvas c)
    {
        // This silhouette exists for the shadow and repeats the block positions of the loop below,
        // so both must be changed together.
        using var all = Shapes.Union(Shapes.Rect(8, 50, 28, 36, 3f), Shapes.Rect(34, 32, 28, 54, 3f), Shapes.Rect(60, 58, 28, 28, 3f));
        Style.DropShadow(c, all);
        // First place comes last in the list because the middle block overlaps both neighbours by
        // 2 px and should lie in front.
        foreach (var (x, y, metal, numeral) in new[] { (8f, 50f, Palette.Steel, 2), (60f, 58f, bronze, 3), (34f, 32f, Palette.Gold, 1) })
        {
            // Taking the height as 86 - y puts all three blocks on the same ground line: 36, 28
            // and 54 px high.
            using var block = Shapes.Rect(x, y, 28, 86 - y, 3f);
            Style.Body(c, block, Palette.Wood, band: 4f);
            using var disc = Shapes.Circle(x + 14, y - 9, 8);
            Style.Rounded(c, disc, metal, 2.5f);
            Numeral(c, numeral, x + 14, y + 15, 12f, Palette.DarkWood.Dark);
        }
    }

    private static void Axes(SKCanvas c)
    {
        foreach (var mirror in new[] { false, true })
        {
            c.Save();
            if (mirror)
            {
                // Flipping around x = 48 sends x to 96 - x, so the haft's foot at 22 lands at 74
                // and the second axe crosses over the first. The Save and Restore pair keeps the
                // flip from reaching later drawing.
                c.Scale(-1, 1, 48, 48);
            }
            using var haft = Shapes.Limb(22, 84, 70, 18, 8f);
            Style.DropShadow(c, haft);
            Style.Body(c, haft, Palette.Wood, 2.5f, 2.5f);
            using var grip = Shapes.Limb(24, 81, 32, 70, 9.5f);
            Style.Body(c, grip, Palette.Leather, 2.5f, 2f);
            using var blade = Shapes.Rounded(3f, 60, 20, 70, 6, 88, 18, 90, 40, 74, 38, 66, 32);
            Style.DropShadow(c, blade);
            Style.Body(c, blade, Palette.Iron.Lifted(0.2f), band: 4f);
            Style.Line(c, 82, 20, 84, 36, Palette.Steel.Light, 2f);
            c.Restore();
        }
    }

    private static void Bag(SKCanvas c)
    {
        using var sack = Shapes.Rounded(12f, 30, 30, 66, 30, 86, 70, 80, 86, 16, 86, 10, 70);
        using var neck = Shapes.Rounded(4f, 34, 14, 62, 14, 56, 32, 40, 32);
        using var all = Shapes.Union(sack, neck);
        Style.DropShadow(c, all);
        Style.Body(c, neck, Palette.Leather, band: 3f);
        Style.Body(c, sack, Palette.Leather, band: 7f);
        // The cord lies on y = 32, over the seam where the sack, starting at y = 30, overlaps the
        // bottom of the neck.
        using var cord = Shapes.Limb(34, 32, 62, 32, 5f);
        Style.Body(c, cord, Palette.Banner, 2f, 1.5f);
        using var tag = Shapes.Limb(60, 32, 70, 44, 4f);
        Style.Body(c, tag, Palette.Banner, 2f, 1.5f);
        using var coin = Shapes.Circle(48, 62, 13);
        Style.Rounded(c, coin, Palette.Gold, 2.5f);
        TowerParts.Tusks(c, 48, 62, 6f);
        using var stitch = new SKPath();
        stitch.MoveTo(18, 78);
        // The control point at y = 84 pulls the seam down only halfway, to y = 81 in the middle.
        stitch.QuadTo(48, 84, 78, 78);
        // Four pixels on and four off turn the curve into stitches. The paint is set up by hand
        // here because it has to carry this effect.
        using var dash = SKPathEffect.CreateDash([4f, 4f], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = Palette.Leather.Light, PathEffect = dash };
        c.DrawPath(stitch, paint);
    }

    private static void Spellbook(SKCanvas c)
    {
        var cloth = Tone.Of(0x9E7BD8, 0x6A4BAE, 0x3E2A70);
        // The glow goes first so that it shows only around the book.
        Style.Glow(c, 48, 40, 40, Palette.Electric.Base.WithAlpha(120));
        using var cover = Shapes.Rounded(4f, 6, 60, 48, 66, 90, 60, 90, 80, 48, 88, 6, 80);
        Style.DropShadow(c, cover);
        Style.Body(c, cover, cloth, band: 4f);
        // The two pages are mirror images that meet in the fold at x = 48; an x on the left
        // becomes 96 - x on the right.
        using var left = Shapes.Rounded(3f, 10, 56, 10, 36, 30, 32, 48, 40, 48, 80, 30, 72);
        using var right = Shapes.Rounded(3f, 86, 56, 86, 36, 66, 32, 48, 40, 48, 80, 66, 72);
        Style.Body(c, left, Palette.Parchment, band: 3f);
        Style.Body(c, right, Palette.Parchment, band: 3f);
        foreach (var y in new[] { 46f, 53f, 60f })
        {
            // The lines drop 4 px towards the fold on both pages, following the sag of the open
            // book.
            Style.Line(c, 18, y - 4, 40, y, Palette.Parchment.Dark, 1.6f);
            Style.Line(c, 56, y, 78, y - 4, Palette.Parchment.Dark, 1.6f);
        }
        using var spark = Shapes.Star(48, 20, 13, 4, 4);
        Style.Fill(c, spark, new SKColor(0xFFF4FCFF));
        Style.Stroke(c, spark, Palette.Electric.Dark, 2f);
        using var small = Shapes.Star(70, 12, 6, 2, 4);
        Style.Fill(c, small, Palette.Electric.Light);
    }

    private static void Question(SKCanvas c)
    {
        using var disc = Shapes.Circle(48, 48, 40);
        Style.DropShadow(c, disc);
        Style.Rounded(c, disc, Palette.Wood);
        using var hook = new SKPath();
        hook.MoveTo(34, 36);
        hook.CubicTo(34, 18, 64, 18, 63, 36);
        hook.CubicTo(62, 48, 48, 46, 48, 60);
        // The hook is only a centre line. Turning its 11 px stroke into an outline gives it an
        // area, so it can be joined with the dot and shaded as one shape.
        using var mark = Shapes.Stroked(hook, 11f);
        using var dot = Shapes.Circle(48, 75, 7);
        using var all = Shapes.Union(mark, dot);
        Style.Body(c, all, Palette.Parchment, band: 3f);
    }

    private static void Music(SKCanvas c, bool on)
    {
        // The muted version differs in two ways, the dimmed tone here and the bar across it at the
        // end, while the shape stays the same.
        var tone = on ? Palette.Parchment : Palette.Parchment.Dimmed();
        using var beam = Shapes.Poly(34, 18, 80, 8, 80, 20, 34, 30);
        using var stemA = Shapes.Rect(30, 22, 7, 50, 2f);
        using var stemB = Shapes.Rect(74, 12, 7, 50, 2f);
        using var headA = Shapes.Ellipse(25, 72, 13, 10);
        using var headB = Shapes.Ellipse(69, 62, 13, 10);
        // Beam, stems and heads become one path, so no outline shows where they overlap.
        using var note = Shapes.Union(beam, stemA, stemB, headA, headB);
        Style.DropShadow(c, note);
        Style.Body(c, note, tone, band: 3.5f);
        if (!on)
        {
            Slash(c);
        }
    }

    private static void Sound(SKCanvas c, bool on)
    {
        var tone = on ? Palette.Parchment : Palette.Parchment.Dimmed();
        using var speaker = Shapes.Rounded(3f, 10, 36, 28, 36, 50, 16, 50, 80, 28, 60, 10, 60);
        Style.DropShadow(c, speaker);
        Style.Body(c, speaker, tone, band: 4f);
        if (on)
        {
            foreach (var r in new[] { 14f, 26f })
            {
                using var wave = new SKPath();
                // Starting at -50 and sweeping 100 degrees centres each wave on the direction to
                // the right. The radii 14 and 26 share the centre (50, 48).
                wave.AddArc(new SKRect(50 - r, 48 - r, 50 + r, 48 + r), -50, 100);
                // The dark 10 px stroke under the 5 px one leaves an edge of 2.5 px on each side.
                Style.Stroke(c, wave, Palette.Ink, 10f);
                Style.Stroke(c, wave, tone.Base, 5f);
            }
        }
        else
        {
            Slash(c);
        }
    }

    /// <summary>
    /// Shared by the muted music and sound icons. It has to be called last, since anything drawn
    /// afterwards would cover the bar.
    /// </summary>
    private static void Slash(SKCanvas c)
    {
        using var bar = Shapes.Limb(16, 16, 80, 80, 11f);
        Style.Body(c, bar, Palette.Banner, 3f, 2.5f);
    }

    private static void Horn(SKCanvas c)
    {
        using var curve = new SKPath();
        curve.MoveTo(14, 70);
        curve.CubicTo(30, 84, 66, 80, 80, 26);
        using var body = Shapes.Stroked(curve, 8f);
        using var bell = Shapes.Rounded(4f, 70, 26, 72, 12, 92, 14, 90, 32);
        using var mouth = Shapes.Circle(14, 70, 6);
        using var all = Shapes.Union(body, bell, mouth);
        // The horn widens towards its bell: a second, thicker stroke over the far half.
        using var far = new SKPath();
        far.MoveTo(46, 74);
        far.CubicTo(64, 68, 74, 50, 80, 26);
        using var thick = Shapes.Stroked(far, 16f);
        // The thin tube, the bell, the mouthpiece and the thicker far half are merged before
        // shading; otherwise the step from 8 to 16 px would show an inner outline.
        using var horn = Shapes.Union(all, thick);
        Style.DropShadow(c, horn);
        Style.Body(c, horn, ivory, band: 5f);
        foreach (var (x, y) in new[] { (40f, 78f), (70f, 52f) })
        {
            using var band = Shapes.Rect(x - 4, y - 10, 8, 20, 2f);
            c.Save();
            // Each band turns around its own centre to lie across the curve: 70 degrees for the
            // one at x = 40 near the mouthpiece, 25 for the one at x = 70.
            c.RotateDegrees(x < 50 ? 70 : 25, x, y);
            Style.Body(c, band, Palette.Leather, 2f, 2f);
            c.Restore();
        }
        using var rim = Shapes.Ellipse(81, 22, 11, 7);
        c.Save();
        // The rim and its dark opening share one rotation around their common centre, so they stay
        // concentric and tilted alike.
        c.RotateDegrees(15, 81, 22);
        Style.Body(c, rim, Palette.Gold, 2.5f, 2f);
        using var hole = Shapes.Ellipse(81, 22, 6, 3.5f);
        Style.Fill(c, hole, Palette.Ink);
        c.Restore();
    }

    private static void Pennant(SKCanvas c)
    {
        using var pole = Shapes.Limb(22, 88, 22, 12, 6f);
        Style.DropShadow(c, pole);
        Style.Body(c, pole, Palette.DarkWood, 2.5f, 2f);
        using var flag = new SKPath();
        flag.MoveTo(25, 16);
        flag.CubicTo(45, 10, 60, 22, 86, 18);
        flag.LineTo(70, 36);
        flag.LineTo(86, 54);
        flag.CubicTo(60, 58, 45, 46, 25, 52);
        flag.Close();
        Style.DropShadow(c, flag);
        Style.Body(c, flag, Palette.BlueCloth, band: 4f);
        c.Save();
        // The stripe is a plain rectangle wider than the cloth; the clip trims it to the flag's
        // wavy sides and its notch.
        c.ClipPath(flag, antialias: true);
        using var stripe = Shapes.Rect(20, 30, 70, 8);
        Style.Fill(c, stripe, Palette.WhiteCloth.Base);
        c.Restore();
        // The stripe has painted over the inner part of the flag's outline, so the outline is
        // drawn again once the clip is gone.
        Style.Outline(c, flag);
        using var knob = Shapes.Circle(22, 10, 5);
        Style.Rounded(c, knob, Palette.Gold, 2f);
    }

    private static void Skull(SKCanvas c)
    {
        using var cranium = Shapes.Circle(48, 42, 30);
        using var jaw = Shapes.Rect(30, 52, 36, 30, 8f);
        // Merging cranium and jaw removes the line between them. The features below are laid out
        // evenly around x = 48: eyes at 12 px and outer teeth at 8 px to either side.
        using var skull = Shapes.Union(cranium, jaw);
        Style.DropShadow(c, skull);
        Style.Body(c, skull, bone, band: 6f);
        foreach (var x in new[] { 36f, 60f })
        {
            using var eye = Shapes.Ellipse(x, 46, 9, 10);
            Style.Fill(c, eye, Palette.Ink);
        }
        using var nose = Shapes.Poly(48, 56, 43, 65, 53, 65);
        Style.Fill(c, nose, Palette.Ink);
        foreach (var x in new[] { 40f, 48f, 56f })
        {
            Style.Line(c, x, 70, x, 80, Palette.Ink, 2.5f);
        }
    }

    private static void Sword(SKCanvas c)
    {
        c.Save();
        // The sword is drawn upright and the whole canvas is turned 45 degrees clockwise, so the
        // point at (48, 4) ends near (79, 17), in the upper right. The coordinates up to the
        // Restore are those of the upright sword.
        c.RotateDegrees(45, 48, 48);
        using var blade = Shapes.Poly(42, 64, 42, 14, 48, 4, 54, 14, 54, 64);
        Style.DropShadow(c, blade);
        Style.Body(c, blade, Palette.Steel, band: 3f);
        Style.Line(c, 48, 12, 48, 60, Palette.Steel.Dark, 2f);
        // The guard covers the blade's lower end, and the grip and pommel follow in turn, each
        // over the end of the part before it.
        using var guard = Shapes.Rect(30, 62, 36, 9, 4f);
        Style.Body(c, guard, Palette.Gold, 2.5f, 2f);
        using var grip = Shapes.Rect(43, 70, 10, 18, 3f);
        Style.Body(c, grip, Palette.Leather, 2.5f, 2f);
        using var pommel = Shapes.Circle(48, 90, 6);
        Style.Rounded(c, pommel, Palette.Gold, 2.5f);
        c.Restore();
    }

    private static void Shield(SKCanvas c)
    {
        using var disc = Shapes.Circle(48, 48, 40);
        Style.DropShadow(c, disc);
        Style.Body(c, disc, Palette.Wood, band: 6f);
        c.Save();
        // Plank lines and the stripe are drawn edge to edge and cut to the disc here. The clip
        // must end before the rim is drawn, because the rim reaches beyond the disc's radius of
        // 40.
        c.ClipPath(disc, antialias: true);
        for (var x = 24f; x < 90f; x += 16f)
        {
            Style.Line(c, x, 0, x, 96, Palette.Wood.Dark, 2f);
        }
        using var stripe = Shapes.Poly(8, 40, 88, 40, 88, 56, 8, 56);
        Style.Fill(c, stripe, Palette.Banner.Base);
        c.Restore();
        using var rim = Shapes.Circle(48, 48, 37);
        // A 9 px stroke on radius 37 covers 32.5 to 41.5, and the iron stroke above it 34.5 to
        // 39.5, leaving a dark line on both sides. The last circle uses 41.5 to follow the outer
        // edge.
        Style.Stroke(c, rim, Palette.Ink, 9f);
        Style.Stroke(c, rim, Palette.Iron.Base, 5f);
        using var boss = Shapes.Circle(48, 48, 12);
        Style.Rounded(c, boss, Palette.Iron);
        Style.Gleam(c, 44, 44, 3f);
        using var outer = Shapes.Circle(48, 48, 41.5f);
        Style.Outline(c, outer, 2.5f);
    }

    private static void Repair(SKCanvas c)
    {
        using var heart = new SKPath();
        // The heart is symmetrical around x = 40, left of the middle, which leaves room for the
        // hammer and the plus sign on the right.
        heart.MoveTo(40, 84);
        heart.CubicTo(4, 62, 6, 34, 22, 30);
        heart.CubicTo(32, 27, 38, 34, 40, 40);
        heart.CubicTo(42, 34, 48, 27, 58, 30);
        heart.CubicTo(74, 34, 76, 62, 40, 84);
        heart.Close();
        Style.DropShadow(c, heart);
        Style.Body(c, heart, Palette.Banner, band: 5f);
        Style.Gleam(c, 24, 40, 4f);
        c.Save();
        // Only the hammer is tilted. The plus sign comes after the Restore and so stays upright.
        c.RotateDegrees(40, 62, 40);
        using var handle = Shapes.Rect(58, 34, 9, 52, 3f);
        Style.DropShadow(c, handle);
        Style.Body(c, handle, Palette.Wood, 2.5f, 2.5f);
        using var head = Shapes.Rect(44, 12, 38, 22, 4f);
        Style.DropShadow(c, head);
        Style.Body(c, head, Palette.Iron, band: 4f);
        c.Restore();
        // Both bars are centred on (72, 72) and merged, so the sign gets one outline without lines
        // across its middle.
        using var plus = Shapes.Union(Shapes.Rect(68, 60, 8, 24, 2f), Shapes.Rect(60, 68, 24, 8, 2f));
        Style.Body(c, plus, green, 2.5f, 2f);
    }

    private static void Upgrade(SKCanvas c)
    {
        // Seven points make a block arrow, mirrored around x = 48: 86 pairs with 10, and 64 with
        // 32.
        using var arrow = Shapes.Rounded(4f, 48, 8, 86, 48, 64, 48, 64, 88, 32, 88, 32, 48, 10, 48);
        Style.DropShadow(c, arrow);
        Style.Body(c, arrow, green, band: 6f);
        Style.Gleam(c, 40, 30, 4f);
    }

    private static void Sell(SKCanvas c)
    {
        using var rim = Shapes.Circle(40, 54, 30);
        Style.DropShadow(c, rim);
        // The same disc moved 4 px down and painted first remains visible as the coin's thickness.
        using var edge = Shapes.Moved(rim, 0, 4);
        Style.Fill(c, edge, Palette.Gold.Dark);
        Style.Outline(c, edge);
        Style.Rounded(c, rim, Palette.Gold);
        using var face = Shapes.Circle(40, 54, 21);
        Style.Stroke(c, face, Palette.Gold.Dark, 3f);
        TowerParts.Tusks(c, 40, 54, 10);
        // Gold going back into the purse: an arrow curving round to the coin.
        using var curve = new SKPath();
        curve.MoveTo(60, 14);
        curve.QuadTo(88, 22, 82, 52);
        // The curve runs to y = 52 while the head begins at y = 48, so the two overlap and the
        // union leaves no gap.
        using var shaft = Shapes.Stroked(curve, 9f);
        using var head = Shapes.Rounded(2f, 70, 48, 94, 48, 80, 66);
        using var arrow = Shapes.Union(shaft, head);
        Style.DropShadow(c, arrow);
        Style.Body(c, arrow, green, band: 3f);
    }

    private static void Reload(SKCanvas c)
    {
        // The tilt moves only the upper end of each shaft, and the head follows it, so the three
        // arrows fan out. Their feet at y = 60 are hidden by the box, drawn later from y = 50.
        foreach (var (x, tilt) in new[] { (30f, -6f), (46f, 0f), (62f, 8f) })
        {
            using var shaft = Shapes.Limb(x, 60, x + tilt, 18, 4.5f);
            Style.Body(c, shaft, Palette.Wood, 2f, 1.5f);
            using var head = Shapes.Poly(x + tilt - 6, 22, x + tilt, 8, x + tilt + 6, 22);
            Style.Body(c, head, Palette.Steel, 2f, 1.5f);
        }
        using var box = Shapes.Rect(14, 50, 58, 36, 3f);
        Style.DropShadow(c, box);
        TowerParts.PlankBox(c, 14, 50, 58, 36, Palette.Wood, 14.5f);
        using var strap = Shapes.Rect(14, 62, 58, 7, 1f);
        Style.Body(c, strap, Palette.Iron, 2f, 2f);
        // The refill arrow circling the crate's corner.
        using var loop = new SKPath();
        loop.AddArc(new SKRect(56, 46, 90, 80), -80, 240);
        // Butt ends stop the ring exactly at its end angles; rounded ones would stick out beside
        // the arrow head.
        using var ring = Shapes.Stroked(loop, 8f, SKStrokeCap.Butt);
        // The arc starts at -80 and sweeps 240 degrees, so it ends at 160. With centre (73, 63)
        // and radius 17 that is about (57, 69), where the head is placed. A change to the arc's
        // rectangle or angles must be repeated here.
        var tipAngle = (-80f + 240f) * MathF.PI / 180f;
        var tx = 73 + 17 * MathF.Cos(tipAngle);
        var ty = 63 + 17 * MathF.Sin(tipAngle);
        using var tip = Shapes.Rounded(2f, tx - 10, ty - 4, tx + 8, ty - 8, tx + 2, ty + 10);
        using var arrow = Shapes.Union(ring, tip);
        Style.DropShadow(c, arrow);
        Style.Body(c, arrow, green, 2.5f, 2.5f);
    }

    private static void Target(SKCanvas c)
    {
        using var outer = Shapes.Circle(46, 50, 38);
        Style.DropShadow(c, outer);
        Style.Rounded(c, outer, straw);
        // The rings go from large to small, each covering the middle of the one before, so 9 px
        // bands of alternating colour remain.
        foreach (var (r, red) in new[] { (30f, true), (21f, false), (12f, true) })
        {
            using var ring = Shapes.Circle(46, 50, r);
            if (red)
            {
                Style.Body(c, ring, Palette.Banner, 2f, 2f);
            }
            else
            {
                Style.Body(c, ring, Palette.Parchment, 2f, 2f);
            }
        }
        // An arrow struck in the middle.
        using var shaft = Shapes.Limb(48, 48, 84, 14, 5f);
        Style.Body(c, shaft, Palette.Wood, 2f, 1.5f);
        using var fletch = Shapes.Poly(76, 10, 90, 4, 88, 20, 80, 22, 78, 16);
        Style.Body(c, fletch, Palette.Banner, 2f, 1.5f);
    }

    private static void SpeedNormal(SKCanvas c)
    {
        using var play = Shapes.Rounded(5f, 26, 14, 80, 48, 26, 82);
        Style.DropShadow(c, play);
        Style.Body(c, play, Palette.Parchment, band: 5f);
    }

    private static void Home(SKCanvas c)
    {
        using var wall = Shapes.Rect(22, 46, 52, 40, 3f);
        using var roof = Shapes.Rounded(5f, 6, 54, 48, 12, 90, 54, 78, 60, 18, 60);
        // The union serves the shadow only. Wall and roof are shaded separately, and the roof
        // comes after the wall and door to cover the wall's top, from y = 46 down to the eaves.
        using var all = Shapes.Union(wall, roof);
        Style.DropShadow(c, all);
        Style.Body(c, wall, Palette.Wood, band: 4f);
        c.Save();
        c.ClipPath(wall, antialias: true);
        // Five plank lines, from x = 30 to x = 66, run a little beyond the wall and are trimmed by
        // the clip.
        for (var x = 30f; x < 74f; x += 9f)
        {
            Style.Line(c, x, 44, x, 88, Palette.Wood.Dark, 1.5f);
        }
        c.Restore();
        using var door = Shapes.Rounded(3f, 40, 86, 40, 66, 48, 60, 56, 66, 56, 86);
        Style.Body(c, door, Palette.DarkWood, 2.5f, 2f);
        Style.Body(c, roof, Palette.Thatch, band: 5f);
        TowerParts.Tusks(c, 48, 36, 7f);
    }

    private static void Restart(SKCanvas c)
    {
        using var loop = new SKPath();
        // Sweeping 290 degrees leaves a 70 degree opening, so the loop reads as an arrow and not
        // as a closed ring.
        loop.AddArc(new SKRect(16, 18, 80, 82), -60, 290);
        using var ring = Shapes.Stroked(loop, 14f, SKStrokeCap.Butt);
        // The head sits at the arc's start, here at -60 degrees. With centre (48, 50) and radius
        // 32 that is (64, 22.3), and the angle must stay equal to the start angle above.
        var a = -60f * MathF.PI / 180f;
        var (tx, ty) = (48 + 32 * MathF.Cos(a), 50 + 32 * MathF.Sin(a));
        using var head = Shapes.Rounded(2f, tx - 16, ty - 14, tx + 14, ty - 6, tx - 4, ty + 20);
        using var arrow = Shapes.Union(ring, head);
        Style.DropShadow(c, arrow);
        Style.Body(c, arrow, Palette.Parchment, band: 4f);
    }

    private static void Rank(SKCanvas c, int rank)
    {
        // The corners are deliberately uneven, which gives the look of a rough-cut board.
        using var plaque = Shapes.Rounded(6f, 6, 10, 58, 6, 60, 52, 32, 60, 4, 52);
        Style.DropShadow(c, plaque, 2, 3, 2f);
        Style.Body(c, plaque, Palette.Wood, band: 4f);
        c.Save();
        c.ClipPath(plaque, antialias: true);
        for (var y = 18f; y < 60f; y += 10f)
        {
            // Each grain line rises 2 px towards the right and crosses the full width, so it
            // depends on the clip to stop at the plaque's edge.
            Style.Line(c, 0, y, 64, y - 2, Palette.Wood.Dark.WithAlpha(110), 1.2f);
        }
        c.Restore();
        // Repeats the outline, because the grain lines were drawn across it.
        Style.Outline(c, plaque);
        Numeral(c, rank, 32, 32, 28f, Palette.Gold.Base);
    }

    /// <summary>A carved Roman numeral I..IV: dark cut strokes with a lit fill.</summary>
    public static void Numeral(SKCanvas c, int value, float cx, float cy, float height, SKColor fill)
    {
        // Values other than 1, 2 and 3 all fall through to IV, 0 and 5 included, so callers have
        // to stay within 1 to 4.
        var strokes = value switch
        {
            1 => "I",
            2 => "II",
            3 => "III",
            _ => "IV",
        };
        var w = height * 0.22f;
        var gap = height * 0.36f;
        var vee = height * 0.62f;
        var total = strokes.Sum(ch => ch == 'I' ? gap : vee) - (strokes[^1] == 'I' ? gap - w : 0);
        var x = cx - total / 2f;
        var top = cy - height / 2f;
        using var glyph = new SKPath();
        foreach (var ch in strokes)
        {
            if (ch == 'I')
            {
                glyph.AddRect(SKRect.Create(x, top, w, height));
                x += gap;
            }
            else
            {
                // The two strokes of the V meet at the bottom in the middle. Their ends are set in
                // by half the stroke width, so the V keeps to the same height as the I.
                using var left = Shapes.Limb(x + w / 2, top + w / 2, x + vee / 2, top + height - w / 2, w);
                using var right = Shapes.Limb(x + vee - w / 2, top + w / 2, x + vee / 2, top + height - w / 2, w);
                glyph.AddPath(left);
                glyph.AddPath(right);
                x += vee;
            }
        }
        // Simplify merges the overlapping strokes so the outline does not cross inside the V. It
        // can return null, and then a copy is used, so that this variable and glyph each dispose
        // of a path of their own.
        using var simple = glyph.Simplify() ?? new SKPath(glyph);
        Style.Fill(c, simple, fill);
        // The lower limit keeps small numerals readable: at height 12, 8 percent would be 0.96 and
        // 1.5 is used, while height 28 gives 2.24.
        Style.Outline(c, simple, MathF.Max(1.5f, height * 0.08f));
    }

    private static void BigStar(SKCanvas c)
    {
        Style.Glow(c, 80, 82, 78, Palette.Star.Light.WithAlpha(120));
        using var star = Shapes.Star(80, 84, 70, 31);
        Style.DropShadow(c, star, 5, 6, 4f);
        Style.Body(c, star, Palette.Star, 4f, 9f);
        // The inner star shares the centre and nearly the same ratio of radii, 40 to 18 against 70
        // to 31, so its lines run almost parallel to the outer edge like a bevel.
        using var inner = Shapes.Star(80, 84, 40, 18);
        Style.Stroke(c, inner, Palette.Star.Dark.WithAlpha(140), 3f);
        Style.Gleam(c, 58, 56, 8f);
    }
}
