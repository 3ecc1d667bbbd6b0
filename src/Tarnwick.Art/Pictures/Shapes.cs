/*
 * Builds the outlines that painting code fills and strokes, each as a new SKPath that the caller
 * owns and must dispose. Ellipse, Rect and Poly add plain geometry; Rounded and Star go through
 * Poly and a corner effect, while Limb and Stroked turn a stroke into an area that can be filled.
 * Union and Moved work on copies, so the paths passed in stay unchanged and still belong to the
 * caller.
 */
using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Path builders for the shapes pictures are made of.</summary>
public static class Shapes
{
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>
    /// (x, y) is the top-left corner; a corner radius of zero or less gives sharp corners.
    /// </summary>
    public static SKPath Rect(float x, float y, float w, float h, float corner = 0f)
    {
        var p = new SKPath();
        if (corner > 0f)
        {
            p.AddRoundRect(new SKRect(x, y, x + w, y + h), corner, corner);
        }
        else
        {
            p.AddRect(new SKRect(x, y, x + w, y + h));
        }
        return p;
    }

    /// <summary>A closed polygon from x,y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        // At least one x,y pair is needed, or this indexing throws. A trailing x without its y is
        // ignored: five numbers make two points.
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            p.LineTo(xy[i], xy[i + 1]);
        }
        p.Close();
        return p;
    }

    /// <summary>A closed shape through x,y pairs with rounded corners.</summary>
    public static SKPath Rounded(float radius, params float[] xy)
    {
        using var poly = Poly(xy);
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        // GetFillPath writes the rounded corners into the result as real geometry, so it keeps
        // them after the paint and effect are disposed.
        paint.GetFillPath(poly, result);
        return result;
    }

    /// <summary>A five-pointed star centred on (cx, cy).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        // Each point of the star needs an outer and an inner vertex with two coordinates each, so
        // four floats: 20 for five points.
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // The first vertex points straight up, and each step turns by pi / points, 36 degrees
            // for five points.
            var a = -MathF.PI / 2f + i * MathF.PI / points;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        return Rounded(outer * 0.08f, xy);
    }

    /// <summary>A thick segment with round ends, as a fillable outline.</summary>
    public static SKPath Limb(float x1, float y1, float x2, float y2, float width)
    {
        using var line = new SKPath();
        line.MoveTo(x1, y1);
        line.LineTo(x2, y2);
        // The round caps add half the width beyond each end: a limb of width 12 reaches 6 units
        // past both points.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        var result = new SKPath();
        paint.GetFillPath(line, result);
        return result;
    }

    /// <summary>A stroked open path turned into a fillable outline.</summary>
    public static SKPath Stroked(SKPath open, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        // The round joins keep bends in the path from growing spikes.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        paint.GetFillPath(open, result);
        return result;
    }

    public static SKPath Union(params SKPath[] parts)
    {
        // Starting from a copy means even a single part yields a separate path. An empty list
        // throws here.
        var result = new SKPath(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            using var next = result.Op(parts[i], SKPathOp.Union);
            // Op returns null when it fails; that part is then left out and the shape built so far
            // is kept.
            if (next is not null)
            {
                result.Dispose();
                // A copy is kept because next is disposed at the end of each pass.
                result = new SKPath(next);
            }
        }
        return result;
    }

    public static SKPath Moved(SKPath path, float dx, float dy)
    {
        // Transform changes a path in place, so it is applied to a copy; a positive dy moves the
        // shape down.
        var result = new SKPath(path);
        result.Transform(SKMatrix.CreateTranslation(dx, dy));
        return result;
    }
}
