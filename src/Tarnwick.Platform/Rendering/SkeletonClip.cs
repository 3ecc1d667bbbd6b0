namespace Tarnwick.Platform.Rendering;

/// <summary>One named animation of a skeleton: its length and the pictures drawn over it, in equal time slices.</summary>
public sealed class SkeletonClip
{
    internal SkeletonClip(string name, float length, Sprite[] frames)
    {
        Name = name;
        Length = length;
        Frames = frames;
    }

    /// <summary>The name tracks play it by.</summary>
    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>The pictures in order, evenly spread over the length.</summary>
    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>The picture at <paramref name="time"/> seconds into the animation (already wrapped or clamped).</summary>
    public Sprite? FrameAt(float time)
    {
        var n = Frames.Count;
        if (n == 0) return null;
        if (Length <= 0) return Frames[n - 1];
        var i = (int)MathF.Floor(time / Length * n);
        return Frames[Math.Clamp(i, 0, n - 1)];
    }

    /// <inheritdoc/>
    public override string ToString() => $"SkeletonClip({Name} {Length}s)";
}
