namespace Tarnwick.Platform.Rendering;

/// <summary>Playback of one clip in an <see cref="Animation"/> player.</summary>
public sealed class AnimationClipState
{
    internal AnimationClipState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    /// <summary>The clip's name in its player.</summary>
    public string Name { get; }
    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Seconds played; keeps counting up while looping.</summary>
    public float Time { get; set; }

    /// <summary>1 is normal speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>From the clip; may be changed for this player.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Time as a fraction of the length; past 1 while looping.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 1f;
        set => Time = value * Length;
    }

    /// <summary>True while the player plays it.</summary>
    public bool IsPlaying { get; internal set; }

    internal ClipSampler? Sampler;
    internal double EventsFrom;
}
