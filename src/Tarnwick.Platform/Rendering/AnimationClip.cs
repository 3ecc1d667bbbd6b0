namespace Tarnwick.Platform.Rendering;

/// <summary>
/// Keyframed curves on objects below a player, with timed events. Shared between copies of a template, so
/// events receive the playing object rather than holding one.
/// </summary>
public sealed class AnimationClip : IAsset
{
    private readonly List<AnimationCurveBinding> curves = new();
    private readonly List<AnimationEvent> events = new();
    private float length;

    /// <summary>A clip of <paramref name="length"/> seconds with no curves yet.</summary>
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    /// <summary>The name players find the clip by.</summary>
    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length
    {
        get => length;
        set
        {
            if (float.IsNaN(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), $"Animation clip \"{Name}\": length {value} is not a time");
            length = value;
        }
    }

    /// <summary>What happens past the end.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>The animated properties and their curves.</summary>
    public IReadOnlyList<AnimationCurveBinding> Curves => curves;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a curve; a second one on the same path and property replaces the first.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        curves.RemoveAll(c => c.Path == path && c.Property == property);
        curves.Add(new AnimationCurveBinding(path, property, new AnimationCurve(keys)));
        return this;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> with the playing object when the clip passes <paramref name="time"/>
    /// seconds; returns the clip.
    /// </summary>
    public AnimationClip AddEvent(float time, Action<GameObject> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var e = new AnimationEvent(time, callback);
        var i = events.FindLastIndex(x => x.Time <= time);
        events.Insert(i + 1, e);
        return this;
    }

    /// <summary>Time within the clip for a playing time that keeps counting up, by <paramref name="mode"/>.</summary>
    public float WrapTime(double time, WrapMode mode)
    {
        if (length <= 0) return 0;
        switch (mode)
        {
            case WrapMode.Loop:
                {
                    var t = time % length;
                    return (float)(t < 0 ? t + length : t);
                }
            case WrapMode.PingPong:
                {
                    var period = 2.0 * length;
                    var t = time % period;
                    if (t < 0) t += period;
                    return (float)(t <= length ? t : period - t);
                }
            default:
                return (float)Math.Clamp(time, 0, length);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"AnimationClip({Name} {Length}s {WrapMode})";
}
