/*
 * Holds one picture's size and pixels, checked on construction: both sides at least 1 and exactly
 * four bytes per pixel, so 2x3 needs 24.
 */
namespace Tarnwick.Desktop.Drawing;

/// <summary>One atlas picture: premultiplied RGBA bytes, rows top to bottom.</summary>
public sealed class AtlasPage
{
    public AtlasPage(int width, int height, byte[] rgba)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"Atlas page of {width}x{height} pixels");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Atlas page of {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        // Kept without a copy, so later changes to the caller's array show here.
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
}
