using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// Screenshots of the game picture. Requests made at any time are taken at the end of the next drawn frame,
/// from the back buffer before it is shown. Registered on the engine's services for the game and the driver.
/// </summary>
public sealed class ScreenCapture
{
    private readonly List<(string File, Action<string?>? Done)> pending = new();

    /// <summary>Asks for a PNG of the next frame; <paramref name="done"/> gets null, or the reason it failed.</summary>
    public void Request(string file, Action<string?>? done = null) => pending.Add((file, done));

    public bool HasPending => pending.Count > 0;

    /// <summary>Called by the window after drawing a frame.</summary>
    internal void TakePending(GraphicsDevice device, ViewportRect viewport)
    {
        if (pending.Count == 0) return;
        var requests = pending.ToArray();
        pending.Clear();
        string? error = null;
        byte[]? rgba = null;
        try
        {
            rgba = Read(device, viewport);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            error = $"Could not read the window's pixels: {ex.Message}";
        }
        foreach (var (file, done) in requests)
        {
            var result = error;
            if (rgba != null)
            {
                try
                {
                    PngWriter.Write(file, viewport.Width, viewport.Height, (byte[])rgba.Clone());
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
                {
                    result = $"Could not write the screenshot \"{file}\": {ex.Message}";
                }
            }
            done?.Invoke(result);
        }
    }

    private static byte[] Read(GraphicsDevice device, ViewportRect viewport)
    {
        var colors = new XnaColor[viewport.Width * viewport.Height];
        device.GetBackBufferData(new XnaRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height), colors, 0, colors.Length);
        var rgba = new byte[colors.Length * 4];
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            rgba[4 * i] = c.R;
            rgba[4 * i + 1] = c.G;
            rgba[4 * i + 2] = c.B;
            rgba[4 * i + 3] = 255;
        }
        return rgba;
    }
}
