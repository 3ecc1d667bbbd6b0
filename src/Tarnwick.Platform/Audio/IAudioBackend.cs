namespace Tarnwick.Platform.Audio;

/// <summary>Makes the sound of the audio model. The desktop host plays it; headless runs are silent or record.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its id.</summary>
    int Play(AudioClip clip, float gain, bool loop, float pitch);

    /// <summary>Changes a playing voice's linear gain.</summary>
    void SetGain(int voice, float gain);

    /// <summary>Ends a voice; its id is not reused.</summary>
    void Stop(int voice);

    /// <summary>Holds or resumes a voice.</summary>
    void Pause(int voice, bool paused);
}

/// <summary>Plays nothing; used where the machine has no audio device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int next;

    /// <inheritdoc/>
    public int Play(AudioClip clip, float gain, bool loop, float pitch) => ++next;
    /// <inheritdoc/>
    public void SetGain(int voice, float gain) { }
    /// <inheritdoc/>
    public void Stop(int voice) { }
    /// <inheritdoc/>
    public void Pause(int voice, bool paused) { }
}

/// <summary>Records every call, for tests that check an event played its sound.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>One call to the backend.</summary>
    /// <param name="Kind">"play", "gain", "stop", "pause" or "resume".</param>
    /// <param name="Voice">The voice called.</param>
    /// <param name="Clip">Name of the voice's clip.</param>
    /// <param name="Gain">The gain asked for (0 when none is).</param>
    /// <param name="Loop">Whether a play loops.</param>
    public sealed record Call(string Kind, int Voice, string Clip, float Gain, bool Loop);

    private readonly Dictionary<int, string> clips = new();
    private int next;

    /// <summary>Every call so far, in order.</summary>
    public List<Call> Calls { get; } = new();

    /// <summary>Current gain of each playing voice.</summary>
    public Dictionary<int, float> Gains { get; } = new();

    /// <summary>Names of the clips started, in order.</summary>
    public IEnumerable<string> PlayedClips => Calls.Where(c => c.Kind == "play").Select(c => c.Clip);

    /// <inheritdoc/>
    public int Play(AudioClip clip, float gain, bool loop, float pitch)
    {
        var id = ++next;
        clips[id] = clip.Name;
        Gains[id] = gain;
        Calls.Add(new Call("play", id, clip.Name, gain, loop));
        return id;
    }

    /// <inheritdoc/>
    public void SetGain(int voice, float gain)
    {
        Gains[voice] = gain;
        Calls.Add(new Call("gain", voice, clips.GetValueOrDefault(voice, ""), gain, false));
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        Gains.Remove(voice);
        Calls.Add(new Call("stop", voice, clips.GetValueOrDefault(voice, ""), 0, false));
    }

    /// <inheritdoc/>
    public void Pause(int voice, bool paused) =>
        Calls.Add(new Call(paused ? "pause" : "resume", voice, clips.GetValueOrDefault(voice, ""), 0, false));
}
