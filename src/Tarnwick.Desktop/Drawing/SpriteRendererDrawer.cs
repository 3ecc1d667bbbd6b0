using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>A sprite from its atlas at its object's transform; flips (and negative scales) mirror about the pivot.</summary>
public sealed class SpriteRendererDrawer : RendererDrawer<SpriteRenderer>
{
    protected override void Draw(SpriteRenderer renderer, DrawContext context)
    {
        if (renderer.Sprite is { } sprite)
            SpriteDrawing.Draw(context, sprite, renderer.Transform.WorldMatrix, renderer.Color, renderer.FlipX, renderer.FlipY);
    }
}
