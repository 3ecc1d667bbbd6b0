/*
 * Copies a render target's pixels into an array and unpacks them into four bytes each, so pixel 2
 * fills bytes 8 to 11.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarnwick.Desktop.Windowing;

/// <summary>Pixels of a drawn render target as RGBA bytes, ready for <see cref="PngWriter"/>.</summary>
public static class ScreenCapture
{
    public static byte[] ReadRgba(RenderTarget2D target)
    {
        var colors = new XnaColor[target.Width * target.Height];
        target.GetData(colors);
        var rgba = new byte[colors.Length * 4];
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            rgba[4 * i] = c.R;
            rgba[4 * i + 1] = c.G;
            rgba[4 * i + 2] = c.B;
            // The target's own alpha is dropped, which makes the picture opaque.
            rgba[4 * i + 3] = 255;
        }
        return rgba;
    }
}
