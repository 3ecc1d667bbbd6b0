/*
 * Paints reusable pieces of buildings straight onto the canvas it is given. The larger pieces
 * build a path, shade it through Style.Body, draw detail over it and, where that detail crosses
 * the edge, stroke the outline again. Nothing is kept between calls, so what ends up in front
 * depends on the order in which the caller paints. Y grows downwards, so the top of a piece has a
 * smaller number than its foot.
 */
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Building blocks shared by the towers and village buildings, so they share one look.</summary>
public static class TowerParts
{
    /// <summary>A stone wall section from <paramref name="top"/> to <paramref name="bottom"/>, tapering upwards, with block courses.</summary>
    public static SKPath StoneWall(SKCanvas c, float cx, float top, float bottom, float halfTop, float halfBottom, Tone tone)
    {
        var wall = Shapes.Poly(cx - halfTop, top, cx + halfTop, top, cx + halfBottom, bottom, cx - halfBottom, bottom);
        Style.Body(c, wall, tone, band: 7f);
        // The courses run from 0 to 200, past the wall's sides, and this clip cuts them to its
        // slanted edges. Without the matching Restore, later pieces would be clipped to this wall
        // too.
        c.Save();
        c.ClipPath(wall, antialias: true);
        var row = 0;
        for (var y = top + 12f; y < bottom; y += 12f, row++)
        {
            Style.Line(c, 0, y, 200, y, tone.Dark.WithAlpha(200), 1.8f);
            var step = 18f;
            // Joints fill the 12 units above line y, and odd rows shift by 9 to stagger the
            // blocks. They start from the wider foot, so the clip trims them higher up.
            for (var x = cx - halfBottom + (row % 2 == 0 ? 0 : step / 2); x < cx + halfBottom; x += step)
            {
                Style.Line(c, x, y - 12, x, y, tone.Dark.WithAlpha(200), 1.8f);
            }
        }
        c.Restore();
        // The courses ran over the inner half of the outline from Body, so it is stroked again
        // after the clip ends. The caller must dispose the returned path.
        Style.Outline(c, wall);
        return wall;
    }

    /// <summary>A plank box with vertical boards.</summary>
    public static void PlankBox(SKCanvas c, float x, float y, float w, float h, Tone tone, float board = 11f)
    {
        using var box = Shapes.Rect(x, y, w, h, 2f);
        Style.Body(c, box, tone, band: 4f);
        // Stopping 2 units short keeps a seam off the right outline. A box 92 wide gets seams at
        // 11, 22 and so on to 88, leaving a last board 4 wide.
        for (var bx = x + board; bx < x + w - 2; bx += board)
        {
            Style.Line(c, bx, y + 3, bx, y + h - 2, tone.Dark, 1.6f);
        }
        Style.Outline(c, box);
    }

    /// <summary>A row of sharpened palisade stakes standing on <paramref name="baseY"/>.</summary>
    public static void Stakes(SKCanvas c, float x0, float x1, float baseY, float height, Tone tone)
    {
        // Picks stakes about 11 wide, then stretches them to fill the span: 80 units give 7 stakes
        // of 11.4 each. The minimum of 2 also keeps the next division from having a zero divisor.
        var count = Math.Max(2, (int)MathF.Round((x1 - x0) / 11f));
        var w = (x1 - x0) / count;
        for (var i = 0; i < count; i++)
        {
            var x = x0 + i * w;
            var h = height - (i % 2) * 4f;
            using var stake = Shapes.Poly(x + 1, baseY, x + 1, baseY - h + 5, x + w / 2, baseY - h, x + w - 1, baseY - h + 5, x + w - 1, baseY);
            Style.Body(c, stake, tone, 2.5f, 2.5f);
        }
    }

    /// <summary>A pole with a red banner hanging from a crossbar; swallow-tailed, with a pair of tusks on it.</summary>
    public static void Banner(SKCanvas c, float x, float top, float poleBottom, float width, float length, bool pole = true)
    {
        if (pole)
        {
            using var stick = Shapes.Limb(x, poleBottom, x, top - 4, 4f);
            Style.Body(c, stick, Palette.DarkWood, 2f, 1.5f);
            using var knob = Shapes.Circle(x, top - 6, 3.5f);
            Style.Body(c, knob, Palette.Gold, 2f, 1.5f);
        }
        var left = x + 2;
        // The fourth point is raised by 0.45 of the width to cut the tail, so a cloth 14 wide gets
        // a notch 6.3 deep.
        using var cloth = Shapes.Poly(left, top, left + width, top, left + width, top + length, left + width / 2, top + length - width * 0.45f, left, top + length);
        Style.Body(c, cloth, Palette.Banner, 2.5f, 3f);
        using var bar = Shapes.Limb(left - 2, top, left + width + 2, top, 3.5f);
        Style.Body(c, bar, Palette.DarkWood, 2f, 1.5f);
        Tusks(c, left + width / 2, top + length * 0.4f, width * 0.3f);
    }

    /// <summary>The village's mark: two curved ivory tusks.</summary>
    public static void Tusks(SKCanvas c, float cx, float cy, float size)
    {
        var ivory = new SKColor(0xFFF6EBCF);
        using var left = new SKPath();
        left.MoveTo(cx - size * 0.2f, cy + size);
        left.QuadTo(cx - size * 1.1f, cy, cx - size * 0.35f, cy - size);
        using var right = new SKPath();
        right.MoveTo(cx + size * 0.2f, cy + size);
        right.QuadTo(cx + size * 1.1f, cy, cx + size * 0.35f, cy - size);
        // Both ink strokes come before the ivory ones, so neither tusk's ink can cover the other's
        // ivory.
        Style.Stroke(c, left, Palette.Ink, size * 0.75f);
        Style.Stroke(c, right, Palette.Ink, size * 0.75f);
        Style.Stroke(c, left, ivory, size * 0.4f);
        Style.Stroke(c, right, ivory, size * 0.4f);
    }

    /// <summary>A pointed roof of shingles: eaves from <paramref name="x0"/> to <paramref name="x1"/> at <paramref name="eaves"/>, apex above.</summary>
    public static SKPath Roof(SKCanvas c, float x0, float x1, float eaves, float apex, Tone tone, float overhang = 6f)
    {
        var cx = (x0 + x1) / 2f;
        var roof = Shapes.Rounded(3f, x0, eaves, cx, apex, x1, eaves, x1 - 4, eaves + overhang, x0 + 4, eaves + overhang);
        Style.Body(c, roof, tone, band: 6f);
        c.Save();
        c.ClipPath(roof, antialias: true);
        for (var y = eaves - 10f; y > apex; y -= 10f)
        {
            Style.Line(c, 0, y, 200, y, tone.Dark.WithAlpha(170), 1.6f);
        }
        Style.Line(c, cx, apex, cx, eaves + overhang, tone.Dark.WithAlpha(120), 1.6f);
        c.Restore();
        Style.Outline(c, roof);
        return roof;
    }

    /// <summary>A stone parapet with merlons along its top.</summary>
    public static void Battlements(SKCanvas c, float x0, float x1, float top, float height, Tone tone, int merlons = 4)
    {
        using var wall = Shapes.Rect(x0, top + 8, x1 - x0, height - 8, 2f);
        // Merlons and the openings between them share one width, with a merlon at each end: 5
        // merlons over 100 units make 9 parts of 11.1. They reach 4 units into the wall, so the
        // union outlines as one shape.
        var gap = (x1 - x0) / (merlons * 2 - 1);
        var parts = new List<SKPath> { wall };
        for (var i = 0; i < merlons; i++)
        {
            parts.Add(Shapes.Rect(x0 + i * 2 * gap, top, gap, 12, 1.5f));
        }
        using var all = Shapes.Union([.. parts]);
        Style.Body(c, all, tone, band: 5f);
        Style.Line(c, x0 + 3, top + height - 6, x1 - 3, top + height - 6, tone.Dark, 2f);
        // The first part is the wall, which its own using disposes, so only the merlons are
        // released here.
        foreach (var p in parts.Skip(1))
        {
            p.Dispose();
        }
    }

    /// <summary>A dark window slit with a lit sill.</summary>
    public static void Slit(SKCanvas c, float cx, float cy, float w, float h)
    {
        using var slit = Shapes.Rect(cx - w / 2, cy - h / 2, w, h, w / 2);
        Style.Fill(c, slit, new SKColor(0xFF1E140E));
        Style.Outline(c, slit, 2f);
    }
}
