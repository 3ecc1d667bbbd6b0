/*
 * Measures the text at its on-screen size, shifts it by the alignment and draws it from a whole
 * pixel. Without fonts or text it draws nothing.
 */
using Tarnwick.Desktop.Drawing;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Draws a caption with the body or title face; its position is the top of the line.</summary>
public sealed class GalleryLabelDrawer : RendererDrawer<GalleryLabel>
{
    protected override void Draw(GalleryLabel label, DrawContext context)
    {
        if (context.Fonts == null || string.IsNullOrEmpty(label.Text)) return;
        var font = context.Fonts.Get(label.Face, label.PixelSize * context.UiScale);
        var size = font.MeasureString(label.Text);
        // At alignment 0.5 a text 120 pixels wide gets origin 60, so it starts 60 left of its
        // position.
        var origin = new XnaVector2(MathF.Round(size.X * label.Alignment), 0);
        var position = context.ToScreen(label.Transform.Position);
        position = new XnaVector2(MathF.Round(position.X), MathF.Round(position.Y));
        font.DrawText(context.Batch, label.Text, position, ColorConvert.Premultiplied(label.Color), 0f, origin);
    }
}
