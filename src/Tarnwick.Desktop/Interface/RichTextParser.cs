using System.Text;
using System.Text.RegularExpressions;
using Tarnwick.Platform;

namespace Tarnwick.Desktop.Interface;

/// <summary>
/// Splits lines with <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;b&gt;</c> (and the ignored <c>&lt;i&gt;</c>, <c>&lt;size&gt;</c>)
/// tags into runs. Tags nest, may open on one line and close on a later one (the parser keeps its state between
/// lines), and a colour that does not parse leaves the colour as it was. Anything else in angle brackets is text.
/// </summary>
public sealed partial class RichTextParser
{
    private readonly Stack<Color?> colors = new();
    private int boldDepth;

    public List<RichTextRun> ParseLine(string line, bool richText)
    {
        var runs = new List<RichTextRun>();
        if (!richText)
        {
            if (line.Length > 0) runs.Add(new RichTextRun(line, null, false));
            return runs;
        }
        var text = new StringBuilder();
        var at = 0;
        foreach (Match m in Tag().Matches(line))
        {
            text.Append(line, at, m.Index - at);
            at = m.Index + m.Length;
            Flush(runs, text);
            var closing = m.Groups["close"].Success;
            var name = m.Groups["name"].Value.ToLowerInvariant();
            var value = m.Groups["value"].Value;
            switch (name)
            {
                case "b" when closing: boldDepth = Math.Max(0, boldDepth - 1); break;
                case "b": boldDepth++; break;
                case "color" when closing: if (colors.Count > 0) colors.Pop(); break;
                case "color": colors.Push(TryColor(value) ?? CurrentColor); break;
            }
        }
        text.Append(line, at, line.Length - at);
        Flush(runs, text);
        return runs;
    }

    private Color? CurrentColor => colors.Count > 0 ? colors.Peek() : null;

    private void Flush(List<RichTextRun> runs, StringBuilder text)
    {
        if (text.Length == 0) return;
        runs.Add(new RichTextRun(text.ToString(), CurrentColor, boldDepth > 0));
        text.Clear();
    }

    private static Color? TryColor(string value)
    {
        var v = value.Trim().Trim('"');
        if (v.StartsWith('#'))
        {
            try
            {
                return Color.FromHex(v);
            }
            catch (FormatException)
            {
                return null;
            }
        }
        return v.ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Grey,
            _ => null,
        };
    }

    [GeneratedRegex(@"<(?<close>/)?(?<name>b|i|color|size)(=(?<value>[^>]*))?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
