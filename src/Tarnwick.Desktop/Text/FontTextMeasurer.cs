using Tarnwick.Platform.UI;

namespace Tarnwick.Desktop.Text;

/// <summary>The interface's text measuring done with the fonts the window draws with, so wrapping matches the picture.</summary>
public sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public float MeasureWidth(string text, int fontSize, bool bold) =>
        string.IsNullOrEmpty(text) || fontSize <= 0 ? 0f : fonts.Get(bold ? FontFace.Bold : FontFace.Body, fontSize).MeasureString(text).X;

    public float LineHeight(int fontSize) => fontSize <= 0 ? 0f : fonts.Get(FontFace.Body, fontSize).LineHeight;
}
