using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>The skeleton's current frame, then its slot pictures, all through its draw matrix (which carries the flip) and tint.</summary>
public sealed class SkeletonAnimationDrawer : RendererDrawer<SkeletonAnimation>
{
    protected override void Draw(SkeletonAnimation skeleton, DrawContext context)
    {
        if (!skeleton.IsValid) return;
        var matrix = skeleton.DrawMatrix;
        var tint = skeleton.Tint;
        if (skeleton.CurrentFrame is { } frame) SpriteDrawing.Draw(context, frame, matrix, tint);
        foreach (var slot in skeleton.Skeleton.Slots)
            if (slot.Attachment is { } picture) SpriteDrawing.Draw(context, picture, matrix, slot.Color * tint);
    }
}
