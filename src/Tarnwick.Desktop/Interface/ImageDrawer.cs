/*
 * Draws an image graphic by choosing one of three routes: a triangle fan for radial fills, nine
 * patches for sliced sprites, or a single rectangle for the rest. Draw first settles the texture
 * and its source region, falling back to the context's pixel texture when there is no usable
 * sprite, and the routes then share that choice. Only the radial route keeps anything between
 * calls, its vertex buffer.
 */
using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Desktop.Drawing;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Tarnwick.Desktop.Interface;

/// <summary>Images: plain, nine-sliced, filled along an axis or round the centre; a plain rectangle of the colour without a sprite.</summary>
public sealed class ImageDrawer : GraphicDrawer<Image>
{
    /// <summary>
    /// Room for 128 triangles, reused between draws and replaced by a larger array when a fan needs
    /// more.
    /// </summary>
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[3 * 128];

    protected override void Draw(Image image, DrawContext context)
    {
        var color = image.DrawColor;
        if (color.A <= 0) return;
        var premultiplied = ColorConvert.Premultiplied(color);
        var sprite = image.ActiveSprite;
        var texture = sprite != null ? context.Atlas(sprite.AtlasIndex) : null;
        var region = sprite?.Region ?? default;
        // A missing sprite, a missing atlas or an empty region all end as a plain rectangle in the
        // image's colour.
        if (texture == null || region.Width <= 0 || region.Height <= 0)
        {
            texture = context.Pixel;
            region = new Rect(0, 0, 1, 1);
        }

        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            var (start, sweep) = image.GetRadialFill();
            DrawRadial(context, texture, region, image.GetDrawRect(), start, sweep, premultiplied);
            return;
        }
        // The pixel texture has no edges to slice, so a sliced image without a usable picture goes
        // on to the plain route.
        if (image.Type == ImageType.Sliced && sprite != null && texture != context.Pixel)
        {
            DrawSliced(context, texture, region, image, premultiplied);
            return;
        }

        var (screen, source) = image.GetLinearFill();
        // The source is in fractions of the region: with a region at X 64, 32 wide, a source X of
        // 0.5 and width of 0.5 give pixels 80 to 96.
        var src = new XnaRectangle(
            (int)MathF.Round(region.X + source.X * region.Width), (int)MathF.Round(region.Y + source.Y * region.Height),
            (int)MathF.Round(source.Width * region.Width), (int)MathF.Round(source.Height * region.Height));
        // On the 1x1 region a partial fill such as 0.3 would round to a width of 0 and draw
        // nothing, so the whole pixel is used.
        if (texture == context.Pixel) src = new XnaRectangle(0, 0, 1, 1);
        context.DrawTexture(texture, screen, src, premultiplied);
    }

    private static void DrawSliced(DrawContext context, Texture2D texture, Rect region, Image image, Microsoft.Xna.Framework.Color color)
    {
        var box = image.GetDrawRect();
        var border = image.SliceBorder;
        var scale = image.RectTransform.ScreenScale;
        // Edges are scaled to screen pixels for the target only; the source cuts below use the
        // unscaled border.
        float l = border.Left * scale.X, r = border.Right * scale.X, t = border.Top * scale.Y, b = border.Bottom * scale.Y;
        // A box smaller than its edges shrinks the edges rather than turning the picture inside out.
        if (l + r > box.Width && l + r > 0) { var k = box.Width / (l + r); l *= k; r *= k; }
        // With a height of 30 and edges of 20 and 20, k is 0.75: both become 15 and the middle row
        // has no height.
        if (t + b > box.Height && t + b > 0) { var k = box.Height / (t + b); t *= k; b *= k; }

        float[] dx = [box.X, box.X + l, box.XMax - r, box.XMax];
        float[] dy = [box.Y, box.Y + t, box.YMax - b, box.YMax];
        // Four cuts per axis bound three strips: a region at X 10, 40 wide, with borders of 8
        // gives 10, 18, 42 and 50.
        int[] sx = [(int)region.X, (int)(region.X + border.Left), (int)(region.XMax - border.Right), (int)region.XMax];
        int[] sy = [(int)region.Y, (int)(region.Y + border.Top), (int)(region.YMax - border.Bottom), (int)region.YMax];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                context.DrawTexture(texture, new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]),
                    new XnaRectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]), color);
    }

    private void DrawRadial(DrawContext context, Texture2D texture, Rect region, Rect box, float start, float sweep, Microsoft.Xna.Framework.Color color)
    {
        var fan = RadialFill.Fan(box, start, sweep);
        if (fan.Count < 3) return;
        // Neighbouring triangles share an edge from the first point, so 6 points make 4 triangles
        // and 12 vertices.
        var triangles = fan.Count - 2;
        if (vertices.Length < triangles * 3) vertices = new VertexPositionColorTexture[triangles * 3];
        // Maps a screen point to the same relative place in the region, then to texture fractions.
        // For a box at X 100, 50 wide, point 125 is halfway; in a region at 64, 32 wide, that is
        // 80, and 80 / 256 = 0.3125 on a 256-wide texture.
        XnaVector2 Uv(System.Numerics.Vector2 p) => new(
            (region.X + (p.X - box.X) / box.Width * region.Width) / texture.Width,
            (region.Y + (p.Y - box.Y) / box.Height * region.Height) / texture.Height);
        for (var i = 0; i < triangles; i++)
        {
            var a = fan[0];
            var p = fan[i + 1];
            var q = fan[i + 2];
            vertices[3 * i] = new VertexPositionColorTexture(new XnaVector3(a.X, a.Y, 0), color, Uv(a));
            vertices[3 * i + 1] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), color, Uv(p));
            vertices[3 * i + 2] = new VertexPositionColorTexture(new XnaVector3(q.X, q.Y, 0), color, Uv(q));
        }
        // The count limits drawing to this fan, as the buffer may still hold vertices of a longer
        // one.
        context.DrawTriangles(texture, vertices, triangles);
    }
}
