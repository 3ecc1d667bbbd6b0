using SkiaSharp;

namespace Tarnwick.Art.Pictures;

/// <summary>Words and numerals cut from a bold serif face, as paths so they take the house style like any shape.</summary>
public static class Lettering
{
    private const string serifBold = "/usr/share/fonts/truetype/dejavu/DejaVuSerif-Bold.ttf";

    /// <summary>The bold serif face when the system has it, else the default face.</summary>
    public static SKTypeface Face()
    {
        var face = File.Exists(serifBold) ? SKTypeface.FromFile(serifBold) : null;
        return face ?? SKTypeface.Default;
    }

    /// <summary>The outline of <paramref name="text"/> centred on (cx, cy), its cap height near <paramref name="size"/> * 0.73.</summary>
    public static SKPath Text(string text, float cx, float cy, float size, float spacing = 0f)
    {
        using var face = Face();
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var result = new SKPath();
        var glyphs = font.GetGlyphs(text);
        var widths = font.GetGlyphWidths(glyphs);
        var x = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            using var glyph = font.GetGlyphPath(glyphs[i]);
            if (glyph is not null)
            {
                glyph.Transform(SKMatrix.CreateTranslation(x, 0));
                result.AddPath(glyph);
            }
            x += widths[i] + spacing;
        }
        var b = result.Bounds;
        result.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
        return result;
    }
}
