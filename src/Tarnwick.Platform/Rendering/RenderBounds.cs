/*
 * Computes world-space boxes for SkeletonAnimation.Bounds, which boxes each picture with OfSprite,
 * merges the boxes with Union and falls back to Point when there is no picture.
 */
using System.Numerics;

namespace Tarnwick.Platform.Rendering;

internal static class RenderBounds
{
    /// <summary>World box of a sprite drawn with the given matrix (pivot top-left based, world y-up).</summary>
    public static Rect OfSprite(Sprite sprite, Matrix3x2 m)
    {
        var size = sprite.WorldSize;
        // Pivot.Y counts down from the top edge while world y goes up, so a 2x1 sprite with pivot
        // (0,0) spans x 0 to 2 and y -1 to 0.
        var left = -sprite.Pivot.X * size.X;
        var right = (1 - sprite.Pivot.X) * size.X;
        var top = sprite.Pivot.Y * size.Y;
        var bottom = -(1 - sprite.Pivot.Y) * size.Y;
        var a = Vector2.Transform(new Vector2(left, top), m);
        var b = Vector2.Transform(new Vector2(right, top), m);
        var c = Vector2.Transform(new Vector2(left, bottom), m);
        var d = Vector2.Transform(new Vector2(right, bottom), m);
        // Rotation or a negative scale can make any corner the extreme one, so all four are
        // compared.
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    public static Rect Point(Vector2 p) => new(p.X, p.Y, 0, 0);

    public static Rect Union(Rect a, Rect b)
    {
        var minX = MathF.Min(a.X, b.X);
        var minY = MathF.Min(a.Y, b.Y);
        return new Rect(minX, minY, MathF.Max(a.XMax, b.XMax) - minX, MathF.Max(a.YMax, b.YMax) - minY);
    }
}
