namespace Tarnwick.Platform.Audio;

/// <summary>Makes the sound of the audio model. The desktop host plays it; headless runs are silent or record.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its id.</summary>
    int Play(AudioClip clip, float gain, bool loop, float pitch);

    void SetGain(int voice, float gain);

    void Stop(int voice);

    void Pause(int voice, bool paused);
}

/// <summary>Plays nothing; used where the machine has no audio device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int next;

    public int Play(AudioClip clip, float gain, bool loop, float pitch) => ++next;
    public void SetGain(int voice, float gain) { }
    public void Stop(int voice) { }
    public void Pause(int voice, bool paused) { }
}

/// <summary>Records every call, for tests that check an event played its sound.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed record Call(string Kind, int Voice, string Clip, float Gain, bool Loop);

    private readonly Dictionary<int, string> clips = new();
    private int next;

    public List<Call> Calls { get; } = new();

    /// <summary>Current gain of each playing voice.</summary>
    public Dictionary<int, float> Gains { get; } = new();

    public IEnumerable<string> PlayedClips => Calls.Where(c => c.Kind == "play").Select(c => c.Clip);

    public int Play(AudioClip clip, float gain, bool loop, float pitch)
    {
        var id = ++next;
        clips[id] = clip.Name;
        Gains[id] = gain;
        Calls.Add(new Call("play", id, clip.Name, gain, loop));
        return id;
    }

    public void SetGain(int voice, float gain)
    {
        Gains[voice] = gain;
        Calls.Add(new Call("gain", voice, clips.GetValueOrDefault(voice, ""), gain, false));
    }

    public void Stop(int voice)
    {
        Gains.Remove(voice);
        Calls.Add(new Call("stop", voice, clips.GetValueOrDefault(voice, ""), 0, false));
    }

    public void Pause(int voice, bool paused) =>
        Calls.Add(new Call(paused ? "pause" : "resume", voice, clips.GetValueOrDefault(voice, ""), 0, false));
}
