using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>The game's window and task-bar icon: a round plank shield with an iron rim and two tusks.</summary>
public static class WindowIcon
{
    public const int DefaultSize = 64;

    /// <summary>The icon as straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    public static byte[] PaintRgba(int size = DefaultSize)
    {
        if (size < 16) throw new ArgumentOutOfRangeException(nameof(size), size, "An icon needs at least 16 pixels a side.");
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / 64f);
            Paint(canvas);
        }
        return bitmap.Bytes;
    }

    /// <summary>Paints on a 64×64 canvas.</summary>
    public static void Paint(SKCanvas c)
    {
        const float cx = 32f, cy = 33f, r = 25f;
        var outline = MathF.Max(1.5f, Style.OutlineWidth * 0.6f);

        // Tusks first, curving up behind the shield's lower half.
        foreach (var side in new[] { -1f, 1f })
        {
            using var tusk = new SKPath();
            tusk.MoveTo(cx + side * 12f, cy + 14f);
            tusk.QuadTo(cx + side * 31f, cy + 8f, cx + side * 27f, cy - 24f);
            tusk.QuadTo(cx + side * 24f, cy - 2f, cx + side * 6f, cy + 6f);
            tusk.Close();
            Style.Body(c, tusk, Palette.Parchment, outline);
        }

        using var rim = new SKPath();
        rim.AddCircle(cx, cy, r);
        Style.Rounded(c, rim, Palette.Iron, outline);

        using var face = new SKPath();
        face.AddCircle(cx, cy, r - 5f);
        c.Save();
        c.ClipPath(face, antialias: true);
        // Three vertical planks.
        for (var i = -1; i <= 1; i++)
        {
            using var plank = new SKPath();
            plank.AddRect(new SKRect(cx + i * 13f - 6.5f, cy - r, cx + i * 13f + 6.5f, cy + r));
            Style.Body(c, plank, i == 0 ? Palette.Wood : Palette.DarkWood, 1.2f);
        }
        c.Restore();
        Style.Outline(c, face, outline);

        // The red band across and the iron boss.
        using var band = new SKPath();
        band.AddRect(new SKRect(cx - r + 5f, cy - 4f, cx + r - 5f, cy + 4f));
        c.Save();
        c.ClipPath(face, antialias: true);
        Style.Body(c, band, Palette.Banner, 1.2f);
        c.Restore();
        using var boss = new SKPath();
        boss.AddCircle(cx, cy, 6.5f);
        Style.Rounded(c, boss, Palette.Steel, outline);
    }
}
