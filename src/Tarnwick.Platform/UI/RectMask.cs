using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.UI;

/// <summary>Clips drawing and pointer hits of everything below it to its box (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
    /// <summary>The intersection of the boxes of the enabled masks on and above the object; null when none clips it.</summary>
    public static Rect? ClipRectOf(GameObject obj)
    {
        Rect? clip = null;
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is not { Enabled: true }) continue;
            var r = RectTransform.ScreenRectOf(o);
            clip = clip is { } c ? Intersect(c, r) : r;
        }
        return clip;
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var w = MathF.Max(0, MathF.Min(a.XMax, b.XMax) - x);
        var h = MathF.Max(0, MathF.Min(a.YMax, b.YMax) - y);
        return new Rect(x, y, w, h);
    }
}
