using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarnwick.Desktop.Drawing;

/// <summary>The game's straight-alpha colours as the premultiplied colours every batch blends with.</summary>
public static class ColorConvert
{
    public static XnaColor Premultiplied(Platform.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
