namespace Tarnwick.Platform.Rendering;

/// <summary>One animation set or queued on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    private float timeScale = 1f;

    internal TrackEntry(int trackIndex, SkeletonClip animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
        AnimationEnd = animation.Length;
    }

    /// <summary>The track it plays on.</summary>
    public int TrackIndex { get; }
    /// <summary>The animation played.</summary>
    public SkeletonClip Animation { get; }
    /// <summary>The animation's name.</summary>
    public string AnimationName => Animation.Name;
    /// <summary>Plays over and over instead of ending.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// Seconds the entry waits before its time runs. Counts down while the entry is current, so setting it
    /// on a playing entry holds the animation still for that long; 0 lets it go on at once.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Speed of this entry; negative and NaN read as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>Seconds played, not wrapped.</summary>
    public float TrackTime { get; set; }

    /// <summary>Seconds at which the animation ends (its length unless changed).</summary>
    public float AnimationEnd { get; set; }

    /// <summary>Played to its end at least once.</summary>
    public bool IsComplete => TrackTime >= AnimationEnd;

    /// <summary>Seconds into the animation: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime =>
        AnimationEnd <= 0 ? 0 : Loop ? TrackTime % AnimationEnd : MathF.Min(TrackTime, AnimationEnd);

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Raised when the entry first runs.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised when a play of the animation reaches its end: once if not looping, each loop otherwise.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when the entry is replaced, cleared or followed by its next entry.</summary>
    public event Action<TrackEntry>? End;

    internal bool Started;
    internal bool Ended;
    internal int CompletedPlays;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);

    /// <inheritdoc/>
    public override string ToString() => $"TrackEntry({TrackIndex}: {AnimationName}{(Loop ? " loop" : "")})";
}
