using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>A sprite from its atlas at its object's transform; flips (and negative scales) mirror about the pivot. Sprites wholly off the picture are left out.</summary>
public sealed class SpriteRendererDrawer : RendererDrawer<SpriteRenderer>
{
    protected override void Draw(SpriteRenderer renderer, DrawContext context)
    {
        if (renderer.Sprite is not { } sprite) return;
        var world = renderer.Transform.WorldMatrix;
        if (SpriteDrawing.OnScreen(context.World, sprite, world))
            SpriteDrawing.Draw(context, sprite, world, renderer.Color, renderer.FlipX, renderer.FlipY);
    }
}
