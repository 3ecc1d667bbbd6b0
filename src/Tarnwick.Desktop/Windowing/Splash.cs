using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// What the window shows while the pictures are painted: the menu's dusk colour and a gold bar that sweeps
/// to and fro, so the first frame is a picture and not a black window. Needs nothing painted.
/// </summary>
internal static class Splash
{
    private static readonly XnaColor dusk = new(0x1B, 0x14, 0x10);
    private static readonly XnaColor track = new(0x3A, 0x2A, 0x1E);
    private static readonly XnaColor gold = new(0xD8, 0xA8, 0x48);

    public static void Draw(GraphicsDevice device, SpriteBatch batch, Texture2D pixel, ViewportRect area, double seconds)
    {
        device.Viewport = new Viewport(area.X, area.Y, area.Width, area.Height);
        device.Clear(dusk);
        var width = area.Width * 2 / 5;
        var height = Math.Max(4, area.Height / 90);
        var bar = new Rectangle((area.Width - width) / 2, area.Height * 3 / 4, width, height);
        // A quarter of the track sweeping across and back once a second and a half.
        var phase = (float)(seconds % 1.5 / 1.5);
        var along = phase < 0.5f ? phase * 2 : 2 - phase * 2;
        var segment = width / 4;
        var lit = new Rectangle(bar.X + (int)(along * (width - segment)), bar.Y, segment, height);
        batch.Begin();
        batch.Draw(pixel, bar, track);
        batch.Draw(pixel, lit, gold);
        batch.End();
    }
}
