using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarnwick.Desktop.Drawing;

/// <summary>The game's straight-alpha colours as the premultiplied colours every batch blends with.</summary>
public static class ColorConvert
{
    public static XnaColor Premultiplied(Platform.Color c)
    {
        var a = Unit(c.A);
        return new XnaColor(Byte(Unit(c.R) * a), Byte(Unit(c.G) * a), Byte(Unit(c.B) * a), Byte(a));
    }

    private static float Unit(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    // Rounded: MonoGame's float constructor truncates, which darkens every half-tone by one step.
    private static byte Byte(float unit) => (byte)MathF.Round(unit * 255f);
}
