/*
 * Paints a white dot that fades outwards, adds it to the book as a page of its own, and returns a
 * centred sprite carrying that page's index.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Art.Pictures;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>The host's own small page: a soft round dot for particles without a picture.</summary>
public static class HostPictures
{
    private const int size = 64;

    public static Sprite PaintDot(AtlasBook book)
    {
        // Premultiplied RGBA, as the atlas pages and the batch's blending expect.
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The radius is 64 / 2 - 2 = 30, leaving a clear two-pixel margin; alpha falls from
            // 255 at the centre to 160 at 15 pixels and 0 at the rim.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size / 2f - 2,
                [SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(size / 2f, size / 2f, size / 2f - 2, paint);
        }
        var index = book.Add(new AtlasPage(size, size, bitmap.Bytes));
        return new Sprite("host.dot", size, size, new Vector2(0.5f, 0.5f), 100f, index, new Rect(0, 0, size, size));
    }
}
