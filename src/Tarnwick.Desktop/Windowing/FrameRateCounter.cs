using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tarnwick.Desktop.Text;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarnwick.Desktop.Windowing;

/// <summary>Frames drawn in the last whole second, shown in the window's corner while F3 has it on.</summary>
public sealed class FrameRateCounter
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long windowStart;
    private int framesInWindow;

    public bool Visible { get; private set; }

    /// <summary>Frames per second over the last whole second; 0 until a second has passed.</summary>
    public int PerSecond { get; private set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Counts one frame drawn, at <paramref name="now"/> milliseconds (the counter's own clock when left out).</summary>
    public void Frame(long? now = null)
    {
        var at = now ?? clock.ElapsedMilliseconds;
        framesInWindow++;
        if (at - windowStart < 1000) return;
        PerSecond = (int)Math.Round(framesInWindow * 1000.0 / (at - windowStart));
        framesInWindow = 0;
        windowStart = at;
    }

    public void Draw(GraphicsDevice device, SpriteBatch batch, Texture2D pixel, FontLibrary? fonts)
    {
        if (!Visible || fonts == null) return;
        var text = string.Create(CultureInfo.InvariantCulture, $"{PerSecond} FPS");
        var font = fonts.Get(FontFace.Bold, 20);
        var size = fonts.Measure(text, 20, FontFace.Bold);
        device.Viewport = new Viewport(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        batch.Begin();
        batch.Draw(pixel, new Rectangle(4, 4, (int)size.X + 12, (int)size.Y + 6), new XnaColor(0, 0, 0, 170));
        font.DrawText(batch, text, new Vector2(10, 7), XnaColor.White);
        batch.End();
    }
}
