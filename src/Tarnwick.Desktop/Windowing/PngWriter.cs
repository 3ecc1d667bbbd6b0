using SkiaSharp;

namespace Tarnwick.Desktop.Windowing;

/// <summary>Writes RGBA pixels as an opaque PNG, through a temporary file so a half-written picture never stands.</summary>
public static class PngWriter
{
    public static void Write(string file, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{width}x{height} pixels need {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        // The back buffer's alpha is meaningless; a screenshot is opaque.
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, rgba, info.RowBytes)
            ?? throw new InvalidOperationException("Could not make a picture of the pixels");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = file + ".tmp";
        using (var stream = File.Create(temp)) data.SaveTo(stream);
        File.Move(temp, file, overwrite: true);
    }
}
