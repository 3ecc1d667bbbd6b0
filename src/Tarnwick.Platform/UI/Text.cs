using System.Text.RegularExpressions;

namespace Tarnwick.Platform.UI;

/// <summary>
/// A label. The drawer draws <see cref="GetLines"/> at <see cref="ScreenFontSize"/> in <see cref="Graphic.DrawColor"/>,
/// placed in the box by <see cref="Alignment"/>, bold when asked, with an outline of <see cref="OutlineColor"/>
/// and <see cref="OutlineWidth"/> reference pixels when the width is above 0. With <see cref="RichText"/>,
/// tags such as <c>&lt;color=#d73d00&gt;…&lt;/color&gt;</c> and <c>&lt;b&gt;</c> colour or embolden runs;
/// they are left out of measuring.
/// </summary>
public sealed partial class Text : Graphic
{
    private string content = "";

    /// <summary>Size in reference pixels.</summary>
    public int FontSize = 28;
    /// <summary>Where the lines sit in the box.</summary>
    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to fit the box's width; otherwise only at line breaks.</summary>
    public bool Wrap = true;

    /// <summary>Draws in the bold face.</summary>
    public bool Bold;
    /// <summary>Reads colour and bold tags in the text.</summary>
    public bool RichText = true;
    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor = Color.Black;
    /// <summary>Outline width in reference pixels; 0 draws none.</summary>
    public float OutlineWidth;

    /// <summary>The text; null reads as empty.</summary>
    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Font size in window pixels (font size × canvas scale × the scales above).</summary>
    public float ScreenFontSize => FontSize * RectTransform.ScreenScale.Y;

    /// <summary>The text without rich-text tags.</summary>
    public string PlainContent => RichText ? Tags().Replace(content, "") : content;

    /// <summary>The window's font measurer, or an estimate headless.</summary>
    public ITextMeasurer Measurer => Engine.Services.Get<ITextMeasurer>() ?? ApproximateTextMeasurer.Shared;

    /// <summary>Width of the longest line without wrapping, in reference pixels.</summary>
    public float PreferredWidth
    {
        get
        {
            var m = Measurer;
            var widest = 0f;
            foreach (var line in PlainContent.Split('\n')) widest = MathF.Max(widest, m.MeasureWidth(line, FontSize, Bold));
            return widest;
        }
    }

    /// <summary>Height of the lines as laid out in the box's width, in reference pixels.</summary>
    public float PreferredHeight => GetLines().Count * Measurer.LineHeight(FontSize);

    /// <summary>
    /// The lines to draw, top to bottom, as the content (tags kept) broken at line breaks and, with
    /// <see cref="Wrap"/>, at spaces so that each fits the box width; a word wider than the box stays whole.
    /// A rich-text tag may open on one line and close on a later one.
    /// </summary>
    public List<string> GetLines()
    {
        var m = Measurer;
        var width = RectTransform.Size.X;
        var lines = new List<string>();
        foreach (var paragraph in content.Split('\n'))
        {
            if (!Wrap)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && m.MeasureWidth(Plain(candidate), FontSize, Bold) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    private string Plain(string s) => RichText ? Tags().Replace(s, "") : s;

    [GeneratedRegex(@"</?(b|i|color|size)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tags();
}
