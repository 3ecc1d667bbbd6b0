/*
 * Paints each shape with Skia into one shared surface, copies the pixels into an atlas page and
 * cuts sprites out of it. Paint does this in a fixed order: the local Add asks Shelf for a free
 * place, paints there and notes the rectangle; the finished page then goes into the book, and only
 * its returned index lets the noted rectangles become sprites. Shelf lives for one Paint call,
 * while the returned object keeps just the sprites by name.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Gallery;

/// <summary>
/// A handful of plain shapes painted into one premultiplied atlas page, white where they take a tint. They
/// stand in for the game's pictures until those come from the art library.
/// </summary>
public sealed class GalleryPictures
{
    public const int PageSize = 512;
    /// <summary>
    /// Clear pixels around every picture and along the page's edge, so filtering at a picture's
    /// border does not pick up its neighbour.
    /// </summary>
    private const int pad = 2;

    private readonly Dictionary<string, Sprite> sprites = new();

    private GalleryPictures() { }

    /// <summary>
    /// An unknown name throws KeyNotFoundException, so a misspelt picture stops the boot at once.
    /// </summary>
    public Sprite this[string name] => sprites[name];

    public IReadOnlyDictionary<string, Sprite> All => sprites;

    /// <summary>Paints the page, adds it to the book and makes the sprites that point into it.</summary>
    public static GalleryPictures Paint(AtlasBook book)
    {
        var pictures = new GalleryPictures();
        var info = new SKImageInfo(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var shelf = new Shelf();
        var placed = new List<(string Name, SKRectI Rect, Vector2 Pivot, int Inset)>();

        // Moves the origin to the picture's place, so each painter works from 0, 0 to its own w,
        // h. Save and Restore keep one picture's shift and clip from reaching the next.
        void Add(string name, int w, int h, Vector2 pivot, Action<SKCanvas, float, float> paint, int inset = 0)
        {
            var at = shelf.Place(w, h);
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            // The clip also bounds Clear: without it, "solid" would turn the whole page white.
            canvas.ClipRect(new SKRect(0, 0, w, h));
            paint(canvas, w, h);
            canvas.Restore();
            placed.Add((name, new SKRectI(at.X, at.Y, at.X + w, at.Y + h), pivot, inset));
        }

        var centre = new Vector2(0.5f, 0.5f);
        // Plain white, stretched for panels and bars. Its region stops short of the painted edge, so filtering
        // never reaches the transparent border and a stretched edge stays sharp.
        Add("solid", 16, 16, centre, (c, w, h) => c.Clear(SKColors.White), inset: 4);
        Add("square", 96, 96, centre, (c, w, h) =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var edge = new SKPaint { Color = new SKColor(40, 40, 48), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
            // Inset by 4 because the stroke of 6 is centred on the outline and reaches 3 beyond
            // it, which leaves 1 pixel inside the picture.
            var r = new SKRect(4, 4, w - 4, h - 4);
            c.DrawRoundRect(r, 12, 12, fill);
            c.DrawRoundRect(r, 12, 12, edge);
        });
        Add("circle", 96, 96, centre, (c, w, h) =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var edge = new SKPaint { Color = new SKColor(40, 40, 48), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
            c.DrawCircle(w / 2, h / 2, w / 2 - 4, fill);
            c.DrawCircle(w / 2, h / 2, w / 2 - 4, edge);
        });
        // Points right and has a notch at the top, so every flip and turn shows.
        Add("arrow", 128, 80, new Vector2(0.25f, 0.5f), (c, w, h) =>
        {
            using var path = new SKPath();
            path.MoveTo(6, h * 0.3f);
            path.LineTo(w * 0.6f, h * 0.3f);
            path.LineTo(w * 0.6f, 6);
            path.LineTo(w - 6, h / 2);
            path.LineTo(w * 0.6f, h - 6);
            path.LineTo(w * 0.6f, h * 0.7f);
            path.LineTo(6, h * 0.7f);
            path.Close();
            using var fill = new SKPaint { Color = new SKColor(250, 214, 120), IsAntialias = true };
            using var edge = new SKPaint { Color = new SKColor(60, 36, 20), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, fill);
            c.DrawPath(path, edge);
            using var notch = new SKPaint { Color = new SKColor(200, 50, 40), IsAntialias = true };
            c.DrawCircle(w * 0.2f, h * 0.3f, 7, notch);
        });
        Add("checker", 64, 64, centre, (c, w, h) =>
        {
            using var light = new SKPaint { Color = new SKColor(220, 220, 220) };
            using var dark = new SKPaint { Color = new SKColor(120, 120, 120) };
            for (var y = 0; y < 4; y++)
                for (var x = 0; x < 4; x++)
                    c.DrawRect(x * w / 4, y * h / 4, w / 4, h / 4, (x + y) % 2 == 0 ? light : dark);
        });
        // White throughout, with only alpha falling to 0 at the rim, so the renderer's colour
        // decides how the glow looks.
        Add("glow", 96, 96, centre, (c, w, h) =>
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w / 2,
                [SKColors.White, SKColors.White.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawCircle(w / 2, h / 2, w / 2, paint);
        });
        Add("tower", 96, 144, new Vector2(0.5f, 0.9f), (c, w, h) =>
        {
            using var stone = new SKPaint { Color = new SKColor(150, 140, 128), IsAntialias = true };
            using var roof = new SKPaint { Color = new SKColor(170, 60, 40), IsAntialias = true };
            using var edge = new SKPaint { Color = new SKColor(40, 32, 28), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            var body = new SKRect(18, 50, w - 18, h - 8);
            c.DrawRect(body, stone);
            c.DrawRect(body, edge);
            using var cap = new SKPath();
            cap.MoveTo(10, 54);
            cap.LineTo(w / 2, 6);
            cap.LineTo(w - 10, 54);
            cap.Close();
            // Painted after the body, as the roof's lower edge at 54 has to cover the wall's top
            // at 50.
            c.DrawPath(cap, roof);
            c.DrawPath(cap, edge);
            using var window = new SKPaint { Color = new SKColor(255, 220, 120) };
            c.DrawRect(w / 2 - 8, 74, 16, 22, window);
        });

        canvas.Flush();
        var rgba = new byte[PageSize * PageSize * 4];
        // Skia writes through a raw address, so the array is pinned to keep the garbage collector
        // from moving it; the finally block frees it even when the read fails.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("Could not read back the gallery's atlas page");
        }
        finally
        {
            handle.Free();
        }

        // The array is handed over in the same layout the surface was read in: RGBA,
        // premultiplied, 512 * 4 = 2048 bytes a row.
        var index = book.Add(new Tarnwick.Art.Pictures.AtlasPage(PageSize, PageSize, rgba));
        foreach (var (name, rect, pivot, inset) in placed)
        {
            // Only the sampled region shrinks. "solid" lies at 2, 2 and samples 8 by 8 pixels from
            // 6, 6, yet its sprite still measures 16 by 16, which Panel's scale counts on.
            var region = new Rect(rect.Left + inset, rect.Top + inset, rect.Width - 2 * inset, rect.Height - 2 * inset);
            pictures.sprites[name] = new Sprite(name, rect.Width, rect.Height, pivot, 100f, index, region);
        }
        return pictures;
    }

    /// <summary>Rows of pictures left to right, a new row when one is full.</summary>
    private sealed class Shelf
    {
        private int x = pad;
        private int y = pad;
        private int rowHeight;

        public SKPointI Place(int w, int h)
        {
            // Starts a new row below the tallest picture so far. The first six shapes bring x to
            // 510, so the tower wraps to x 2, y 2 + 96 + 2 = 100.
            if (x + w + pad > PageSize) { x = pad; y += rowHeight + pad; rowHeight = 0; }
            // Checked after the wrap, when y is final, so a full page throws before anything is
            // painted outside it.
            if (y + h + pad > PageSize) throw new InvalidOperationException("The gallery's pictures do not fit one atlas page");
            var at = new SKPointI(x, y);
            x += w + pad;
            rowHeight = Math.Max(rowHeight, h);
            return at;
        }
    }
}
