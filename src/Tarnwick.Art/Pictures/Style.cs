using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// The house style every recipe paints with, so all pictures look like one family: a flat body in its base
/// tone, a shaded band on the lower right, a lit band on the upper left, a dark outline, and a soft shadow.
/// </summary>
public static class Style
{
    public const float OutlineWidth = 3f;

    /// <summary>A flat body with its shade and light bands and an outline.</summary>
    public static void Body(SKCanvas canvas, SKPath path, Tone tone, float outline = OutlineWidth, float band = -1f)
    {
        var bounds = path.Bounds;
        var size = MathF.Min(bounds.Width, bounds.Height);
        var shade = band > 0f ? band : Math.Clamp(size * 0.16f, 1.5f, 9f);
        var light = Math.Clamp(shade * 0.6f, 1f, 5f);

        Fill(canvas, path, tone.Base);
        using (var inner = Shapes.Moved(path, -shade, -shade))
        using (var band1 = path.Op(inner, SKPathOp.Difference))
        {
            if (band1 is not null)
            {
                Fill(canvas, band1, tone.Dark);
            }
        }
        using (var inner = Shapes.Moved(path, light, light))
        using (var band2 = path.Op(inner, SKPathOp.Difference))
        {
            if (band2 is not null)
            {
                Fill(canvas, band2, tone.Light);
            }
        }
        if (outline > 0f)
        {
            Outline(canvas, path, outline);
        }
    }

    /// <summary>A body whose colour ramps smoothly instead of in bands; for round things like coins and blobs.</summary>
    public static void Rounded(SKCanvas canvas, SKPath path, Tone tone, float outline = OutlineWidth)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f),
            MathF.Max(b.Width, b.Height) * 0.8f,
            [tone.Light, tone.Base, tone.Dark],
            [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
        if (outline > 0f)
        {
            Outline(canvas, path, outline);
        }
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, float width = OutlineWidth)
    {
        Stroke(canvas, path, Palette.Ink, width);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(x1, y1, x2, y2, paint);
    }

    /// <summary>The soft drop shadow cast down-right by a raised shape (interface, icons).</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float dx = 3f, float dy = 4f, float blur = 2.5f)
    {
        using var moved = Shapes.Moved(path, dx, dy);
        Soft(canvas, moved, Palette.Shadow, blur);
    }

    /// <summary>The soft contact shadow under something standing on the ground.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        using var oval = Shapes.Ellipse(cx + rx * 0.08f, cy, rx, ry);
        Soft(canvas, oval, Palette.Shadow, MathF.Max(2f, ry * 0.35f));
    }

    /// <summary>A shape filled with a blurred edge.</summary>
    public static void Soft(SKCanvas canvas, SKPath path, SKColor color, float blur)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft glow of colour, for light and magic.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>A small white gleam on a lit surface.</summary>
    public static void Gleam(SKCanvas canvas, float cx, float cy, float r)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) };
        canvas.DrawOval(cx, cy, r, r * 0.7f, paint);
    }

    /// <summary>Draws a feature at every wrapped copy that touches a seamless tile.</summary>
    public static void Wrapped(float size, float x, float y, float reach, Action<float, float> draw)
    {
        for (var oy = -1; oy <= 1; oy++)
        {
            for (var ox = -1; ox <= 1; ox++)
            {
                var px = x + ox * size;
                var py = y + oy * size;
                if (px + reach >= 0 && px - reach <= size && py + reach >= 0 && py - reach <= size)
                {
                    draw(px, py);
                }
            }
        }
    }
}
