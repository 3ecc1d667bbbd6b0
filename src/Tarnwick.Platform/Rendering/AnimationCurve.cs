namespace Tarnwick.Platform.Rendering;

/// <summary>Keyframes joined by straight lines; flat before the first and after the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    /// <summary>A curve through the keys, in time order; a key that is not a number is refused.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys)
            if (float.IsNaN(k.Time) || float.IsNaN(k.Value))
                throw new ArgumentException("A keyframe has a time or value that is not a number", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>
    /// The value at <paramref name="time"/>: held at the first and last keys outside them, 0 without keys.
    /// </summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var i = Upper(time);
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }

    /// <summary>The value of the last key at or before <paramref name="time"/> (the first key before it starts).</summary>
    public float EvaluateStep(float time)
    {
        if (keys.Length == 0) return 0;
        if (time < keys[0].Time) return keys[0].Value;
        var i = Upper(time);
        return keys[i - 1].Value;
    }

    // Index of the first key later than time (1..Length).
    private int Upper(float time)
    {
        int lo = 0, hi = keys.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (keys[mid].Time <= time) lo = mid + 1;
            else hi = mid;
        }
        return Math.Max(1, lo);
    }
}
