using System.Globalization;
using System.Text;

namespace Tarnwick.Platform.Automation;

/// <summary>
/// Addresses that name exactly one object: the path of names from the scene root, where a name shared by
/// siblings carries its place among them counted from 0, e.g. <c>Level_3(Clone)/Path1/Point0/Elf(Clone)[1]</c>.
/// A plain path (no indexes) still finds the first match, as <see cref="Scene.FindPath"/> does.
/// </summary>
public static class ObjectAddress
{
    /// <summary>The address that names exactly this object.</summary>
    public static string Of(GameObject obj)
    {
        var chain = new List<GameObject>();
        for (var o = obj; o != null; o = o.Parent) chain.Add(o);
        var sb = new StringBuilder();
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var o = chain[i];
            if (sb.Length > 0) sb.Append('/');
            sb.Append(o.Name);
            IReadOnlyList<GameObject>? siblings = o.Parent?.Children ?? (o.IsRootInScene ? o.Engine.Scene.Roots : null);
            if (siblings == null) continue;
            var place = 0;
            var same = 0;
            foreach (var s in siblings)
            {
                if (s.IsDestroyed || s.Name != o.Name) continue;
                if (s == o) place = same;
                same++;
            }
            // A name that itself ends in "[n]" always gets an index, so it cannot be read as one.
            if (same > 1 || SplitIndex(o.Name, out _, out _)) sb.Append('[').Append(place.ToString(CultureInfo.InvariantCulture)).Append(']');
        }
        return sb.ToString();
    }

    /// <summary>The object an address or a plain path names, or null.</summary>
    public static GameObject? Find(Scene scene, string address)
    {
        var parts = address.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 0 ? null : Find(scene.Roots, parts, 0);
    }

    private static GameObject? Find(IReadOnlyList<GameObject> level, string[] parts, int depth)
    {
        var part = parts[depth];
        if (SplitIndex(part, out var name, out var index))
        {
            var same = 0;
            foreach (var o in level)
            {
                if (o.IsDestroyed || o.Name != name) continue;
                if (same++ != index) continue;
                var exact = depth == parts.Length - 1 ? o : Find(o.Children, parts, depth + 1);
                if (exact != null) return exact;
                break;
            }
            // Not that many of that name: perhaps the brackets are part of a name.
        }
        foreach (var o in level)
        {
            if (o.IsDestroyed || o.Name != part) continue;
            if (depth == parts.Length - 1) return o;
            var found = Find(o.Children, parts, depth + 1);
            if (found != null) return found;
        }
        return null;
    }

    private static bool SplitIndex(string part, out string name, out int index)
    {
        name = part;
        index = 0;
        if (part.Length < 3 || part[^1] != ']') return false;
        var open = part.LastIndexOf('[');
        if (open < 0 || open == part.Length - 2) return false;
        var digits = part.AsSpan(open + 1, part.Length - open - 2);
        foreach (var c in digits)
            if (c is < '0' or > '9') return false;
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out index)) return false;
        name = part[..open];
        return true;
    }
}
