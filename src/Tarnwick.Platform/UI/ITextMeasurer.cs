namespace Tarnwick.Platform.UI;

/// <summary>
/// Measures text the way it will be drawn. The desktop host registers one backed by the real font
/// (Engine.Services); headless runs use <see cref="ApproximateTextMeasurer"/>. Sizes are in the same pixels as
/// the font size (reference pixels for interface text).
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text in pixels at the font size.</summary>
    float MeasureWidth(string text, int fontSize, bool bold);

    /// <summary>Distance between baselines in pixels at the font size.</summary>
    float LineHeight(int fontSize);
}
