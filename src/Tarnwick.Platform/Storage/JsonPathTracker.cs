/*
 * Keeps a stack of the names and indexes leading to the current value. Whoever walks the document
 * must match each push with one Pop, or later errors will name the wrong place.
 */
using System.Text;

namespace Tarnwick.Platform.Storage;

/// <summary>The position inside the document being walked, formatted only when an error needs it.</summary>
internal sealed class JsonPathTracker
{
    /// <summary>
    /// A null Name marks an array index; for named segments the index is an unused -1.
    /// </summary>
    private readonly List<(string? Name, int Index)> segments = [];

    public int Depth => segments.Count;

    public void PushName(string name) => segments.Add((name, -1));

    public void PushIndex(int index) => segments.Add((null, index));

    public void Pop() => segments.RemoveAt(segments.Count - 1);

    public JsonRecordException Error(string problem, Exception? inner = null) => new(ToString(), problem, inner);

    public override string ToString()
    {
        var text = new StringBuilder("$");
        foreach (var (name, index) in segments)
        {
            // Names "items", index 2 and "max hp" print as $.items[2]['max hp'].
            if (name is null) text.Append('[').Append(index).Append(']');
            else if (IsPlain(name)) text.Append('.').Append(name);
            else text.Append("['").Append(name.Replace("\\", "\\\\").Replace("'", "\\'")).Append("']");
        }
        return text.ToString();
    }

    private static bool IsPlain(string name) =>
        name.Length > 0 && !char.IsDigit(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
