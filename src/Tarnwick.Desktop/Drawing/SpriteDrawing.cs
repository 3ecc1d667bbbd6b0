using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarnwick.Desktop.Drawing;

/// <summary>Draws one sprite placed by a local-to-world matrix: the common part of sprites, skeletons and particles.</summary>
public static class SpriteDrawing
{
    /// <summary>Translation, counter-clockwise rotation in radians and scale of a matrix; a mirror shows as a negative Y scale.</summary>
    public static (Vector2 Position, float Rotation, Vector2 Scale) Decompose(Matrix3x2 m)
    {
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var sx = xAxis.Length();
        var sy = yAxis.Length() * (det < 0 ? -1 : 1);
        var rotation = sx > 0 ? MathF.Atan2(xAxis.Y, xAxis.X) : 0f;
        return (new Vector2(m.M31, m.M32), rotation, new Vector2(sx, sy));
    }

    /// <summary>
    /// The sprite at the matrix, tinted (straight alpha). Flips mirror about the pivot. A sprite without pixels
    /// is drawn as a box of the tint, so headless stand-ins stay visible.
    /// </summary>
    public static void Draw(DrawContext context, Sprite sprite, Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false)
    {
        if (tint.A <= 0) return;
        var (position, rotation, scale) = Decompose(world);
        DrawPlaced(context, sprite, position, rotation, scale, tint, flipX, flipY);
    }

    /// <summary>
    /// Whether any of the sprite placed by the matrix falls inside the picture: a whole map of scenery is laid
    /// out beyond the screen's edges, and on software GL every sprite drawn costs.
    /// </summary>
    public static bool OnScreen(WorldToScreen view, Sprite sprite, Matrix3x2 world)
    {
        var size = sprite.WorldSize;
        float left = -sprite.Pivot.X * size.X, right = (1 - sprite.Pivot.X) * size.X;
        float top = sprite.Pivot.Y * size.Y, bottom = -(1 - sprite.Pivot.Y) * size.Y;
        var a = view.Apply(Vector2.Transform(new Vector2(left, top), world));
        var b = view.Apply(Vector2.Transform(new Vector2(right, top), world));
        var c = view.Apply(Vector2.Transform(new Vector2(left, bottom), world));
        var d = view.Apply(Vector2.Transform(new Vector2(right, bottom), world));
        // A pixel to spare for filtering at the edges.
        const float margin = 2f;
        return MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) >= -margin
            && MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) <= view.ViewportWidth + margin
            && MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) >= -margin
            && MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) <= view.ViewportHeight + margin;
    }

    public static void DrawPlaced(DrawContext context, Sprite sprite, Vector2 position, float rotation, Vector2 scale, Color tint, bool flipX, bool flipY)
    {
        var texture = context.Atlas(sprite.AtlasIndex);
        var region = sprite.Region;
        if (texture == null || region.Width <= 0 || region.Height <= 0)
        {
            var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var left = position.X - sprite.Pivot.X * size.X;
            var top = position.Y + sprite.Pivot.Y * size.Y;
            context.FillWorld(new Rect(left, top - size.Y, size.X, size.Y), tint);
            return;
        }

        flipX ^= scale.X < 0;
        flipY ^= scale.Y < 0;
        var pixels = context.World.PixelsPerUnit / sprite.PixelsPerUnit;
        var drawScale = new XnaVector2(
            MathF.Abs(scale.X) * pixels * sprite.Width / region.Width,
            MathF.Abs(scale.Y) * pixels * sprite.Height / region.Height);
        var origin = new XnaVector2(sprite.Pivot.X * region.Width, sprite.Pivot.Y * region.Height);
        if (flipX) origin.X = region.Width - origin.X;
        if (flipY) origin.Y = region.Height - origin.Y;
        var effects = (flipX ? SpriteEffects.FlipHorizontally : 0) | (flipY ? SpriteEffects.FlipVertically : 0);

        // The world turns counter-clockwise with y up; on screen y points down, so the angle changes sign.
        context.Draw(new Quad(texture, context.ToScreen(position), DrawContext.ToRectangle(region),
            ColorConvert.Premultiplied(tint), -rotation, origin, drawScale, effects));
    }
}
