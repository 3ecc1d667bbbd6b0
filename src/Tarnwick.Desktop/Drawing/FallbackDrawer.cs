using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>A renderer kind with no drawer yet: its bounds as a translucent magenta box with a frame, so it is seen.</summary>
public sealed class FallbackDrawer : IRendererDrawer
{
    public static readonly Color BoxColor = new(1f, 0f, 1f, 0.45f);
    public static readonly Color FrameColor = new(1f, 0f, 1f, 1f);

    public Type RendererType => typeof(Renderer);

    public void Draw(Renderer renderer, DrawContext context)
    {
        var screen = context.World.Apply(renderer.Bounds);
        if (screen.Width < 2 || screen.Height < 2) screen = new Rect(screen.X - 4, screen.Y - 4, 8, 8);
        context.Fill(screen, BoxColor);
        context.Outline(screen, FrameColor, MathF.Max(1f, context.UiScale * 2f));
    }
}
