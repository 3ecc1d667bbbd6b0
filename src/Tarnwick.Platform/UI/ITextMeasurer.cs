namespace Tarnwick.Platform.UI;

/// <summary>
/// Measures text the way it will be drawn. The desktop host registers one backed by the real font
/// (Engine.Services); headless runs use <see cref="ApproximateTextMeasurer"/>. Sizes are in the same pixels as
/// the font size (reference pixels for interface text).
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, int fontSize, bool bold);

    float LineHeight(int fontSize);
}
