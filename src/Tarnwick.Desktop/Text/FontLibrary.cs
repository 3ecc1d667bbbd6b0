using System.Numerics;
using FontStashSharp;

namespace Tarnwick.Desktop.Text;

/// <summary>The two faces, rasterised on demand at any pixel size into premultiplied glyph atlases.</summary>
public sealed class FontLibrary
{
    private readonly FontSystem title;
    private readonly FontSystem body;
    private readonly FontSystem bold;

    public FontLibrary(FontFiles files)
    {
        body = Load(files.Body);
        title = files.Title == files.Body ? body : Load(files.Title);
        bold = files.Bold == files.Body ? body : files.Bold == files.Title ? title : Load(files.Bold);
    }

    /// <summary>Sizes are rounded to whole pixels so a resized window does not make a glyph set per fraction.</summary>
    public SpriteFontBase Get(FontFace face, float pixelSize) =>
        (face switch { FontFace.Title => title, FontFace.Bold => bold, _ => body }).GetFont(MathF.Max(4f, MathF.Round(pixelSize)));

    /// <summary>Width and height of one line (or several, split at '\n') in pixels.</summary>
    public Vector2 Measure(string text, float pixelSize, FontFace face = FontFace.Body)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var size = Get(face, pixelSize).MeasureString(text);
        return new Vector2(size.X, size.Y);
    }

    private static FontSystem Load(string path)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            PremultiplyAlpha = true,
            TextureWidth = 1024,
            TextureHeight = 1024,
        });
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }
}
