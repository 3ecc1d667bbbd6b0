using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Platform.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarnwick.Desktop.Drawing;

/// <summary>
/// A sprite from its atlas at its object's position, rotation and scale. Flips (and negative scales) mirror
/// about the pivot. A sprite without pixels (made headless) shows as a box of its colour.
/// </summary>
public sealed class SpriteRendererDrawer : RendererDrawer<SpriteRenderer>
{
    protected override void Draw(SpriteRenderer renderer, DrawContext context)
    {
        var sprite = renderer.Sprite;
        if (sprite == null || renderer.Color.A <= 0) return;
        var texture = context.Atlas(sprite.AtlasIndex);
        if (texture == null || sprite.Region.Width <= 0 || sprite.Region.Height <= 0)
        {
            context.FillWorld(renderer.Bounds, renderer.Color);
            return;
        }

        var region = sprite.Region;
        var transform = renderer.Transform;
        var scale = transform.LossyScale;
        var flipX = renderer.FlipX ^ (scale.X < 0);
        var flipY = renderer.FlipY ^ (scale.Y < 0);
        var pixels = context.World.PixelsPerUnit / sprite.PixelsPerUnit;
        var drawScale = new XnaVector2(
            MathF.Abs(scale.X) * pixels * sprite.Width / region.Width,
            MathF.Abs(scale.Y) * pixels * sprite.Height / region.Height);

        var origin = new XnaVector2(sprite.Pivot.X * region.Width, sprite.Pivot.Y * region.Height);
        if (flipX) origin.X = region.Width - origin.X;
        if (flipY) origin.Y = region.Height - origin.Y;
        var effects = (flipX ? SpriteEffects.FlipHorizontally : 0) | (flipY ? SpriteEffects.FlipVertically : 0);

        // The world turns counter-clockwise with y up; on screen y points down, so the angle changes sign.
        var rotation = -transform.Rotation * MathF.PI / 180f;
        context.Batch.Draw(texture, context.ToScreen(transform.Position), DrawContext.ToRectangle(region),
            ColorConvert.Premultiplied(renderer.Color), rotation, origin, drawScale, effects, 0f);
    }
}
