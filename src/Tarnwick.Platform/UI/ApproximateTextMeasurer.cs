namespace Tarnwick.Platform.UI;

/// <summary>Headless stand-in: every character is half the font size wide, lines are 1.2 font sizes apart.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly ApproximateTextMeasurer Shared = new();

    /// <inheritdoc/>
    public float MeasureWidth(string text, int fontSize, bool bold) => 0.5f * fontSize * text.Length;

    /// <inheritdoc/>
    public float LineHeight(int fontSize) => 1.2f * fontSize;
}
