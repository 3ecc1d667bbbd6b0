namespace Tarnwick.Platform.Audio;

/// <summary>
/// A sound asset: interleaved float samples in [-1, 1]. Clips are shared assets: copying a template
/// shares them, never duplicates the samples. A clip can be handed out before its samples exist (made on
/// another thread at start-up): until <see cref="Fill"/> it is silent and empty, and a looping source
/// playing it starts once it is filled. A player that keeps its own copy of the sound may
/// <see cref="ReleaseSamples"/>: the clip keeps its length and format but no longer its samples.
/// </summary>
public sealed class AudioClip : IAsset
{
    private volatile float[] samples;
    private volatile bool ready;
    private volatile int frames;

    /// <summary>A clip over samples already rendered, interleaved by channel.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, sampleRate, channels)
    {
        this.samples = samples;
        frames = samples.Length / channels;
        ready = true;
    }

    /// <summary>A clip whose samples come later, through <see cref="Fill"/>.</summary>
    public AudioClip(string name, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        samples = [];
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The name sounds are looked up and logged by.</summary>
    public string Name { get; }
    /// <summary>The interleaved samples, from -1 to 1.</summary>
    public float[] Samples => samples;
    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }
    /// <summary>Interleaved channels: 1 mono, 2 stereo.</summary>
    public int Channels { get; }
    /// <summary>Samples per channel.</summary>
    public int FrameCount => frames;
    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>False while the samples are still being made.</summary>
    public bool IsReady => ready;

    /// <summary>Gives a waiting clip its samples, once; safe from any thread.</summary>
    public void Fill(float[] made)
    {
        if (ready) throw new InvalidOperationException($"The clip {Name} already has its samples");
        samples = made;
        frames = made.Length / Channels;
        ready = true;
    }

    /// <summary>True once the samples were handed back by <see cref="ReleaseSamples"/>.</summary>
    public bool SamplesReleased { get; private set; }

    /// <summary>Drops the samples of a filled clip (its length stays); for a player holding its own copy.</summary>
    public void ReleaseSamples()
    {
        if (!ready) throw new InvalidOperationException($"The clip {Name} has no samples yet");
        SamplesReleased = true;
        samples = [];
    }

    /// <inheritdoc/>
    public override string ToString() => $"AudioClip({Name} {Length:0.###}s)";
}
