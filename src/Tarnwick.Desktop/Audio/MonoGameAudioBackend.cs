/*
 * Turns play requests into numbered voices that callers steer by id. Play first clears finished
 * one-shots, then gets the clip's cached effect, enters a new instance in the voice table and only
 * then starts it. The table decides which voice gives way when full, but this class disposes
 * whatever comes out of it. A missing device or an invalid operation during Play silences the
 * backend for good.
 */
using Microsoft.Xna.Framework.Audio;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Desktop.Audio;

/// <summary>
/// Plays the audio model through MonoGame (OpenAL). Each clip becomes one sound effect, made once; each
/// voice is an instance of it. Loops use OpenAL's own looping, so music wraps without a gap. Once OpenAL
/// holds a clip's sound the clip's own float samples are released: the music is not kept twice.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    public const int MaxVoices = 32;

    /// <summary>
    /// Keyed by clip identity. A null value marks a clip with less than one frame, so it is not
    /// examined again.
    /// </summary>
    private readonly Dictionary<AudioClip, SoundEffect?> effects = new(ReferenceEqualityComparer.Instance);
    private readonly VoiceTable<SoundEffectInstance> voices = new(MaxVoices);
    private readonly Action<string> log;
    private int nextId;
    private bool failed;

    public MonoGameAudioBackend(Action<string> log) => this.log = log;

    public int Play(AudioClip clip, float gain, bool loop, float pitch)
    {
        // An id is handed out even when nothing sounds; the other calls ignore ids that are not in
        // the table.
        var id = ++nextId;
        if (failed) return id;
        try
        {
            // Must run before TryAdd, or finished one-shots would still fill slots and a sounding
            // one could be cut.
            foreach (var done in voices.RemoveFinished(i => i.State == SoundState.Stopped)) done.Dispose();
            var effect = EffectFor(clip);
            if (effect == null) return id;
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Gain(gain);
            // Rate 2 becomes 1 octave and 0.5 becomes -1; rate 4 is also held at 1.
            instance.Pitch = PcmConverter.RateToOctaves(pitch);
            if (!voices.TryAdd(id, instance, loop, out var stolen))
            {
                // All slots hold loops, so the table did not take this instance and nothing else
                // would dispose it.
                instance.Dispose();
                return id;
            }
            stolen?.Stop();
            stolen?.Dispose();
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // The voice is already in the table when Play hits the limit, so it has to come out
            // again.
            voices.Remove(id)?.Dispose();
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or InvalidOperationException)
        {
            GoSilent(ex);
        }
        return id;
    }

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGet(voice, out var instance) && !instance.IsDisposed) instance.Volume = Gain(gain);
    }

    public void Stop(int voice)
    {
        var instance = voices.Remove(voice);
        if (instance == null || instance.IsDisposed) return;
        instance.Stop();
        instance.Dispose();
    }

    public void Pause(int voice, bool paused)
    {
        if (!voices.TryGet(voice, out var instance) || instance.IsDisposed) return;
        if (paused && instance.State == SoundState.Playing) instance.Pause();
        else if (!paused && instance.State == SoundState.Paused) instance.Resume();
    }

    public void Dispose()
    {
        foreach (var instance in voices.Clear())
            if (!instance.IsDisposed) instance.Dispose();
        foreach (var effect in effects.Values) effect?.Dispose();
        effects.Clear();
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out var cached)) return cached;
        SoundEffect? effect = null;
        if (clip.Samples.Length >= clip.Channels)
        {
            var (samples, channels) = PcmConverter.FitChannels(clip.Samples, clip.Channels);
            var (fitted, rate) = PcmConverter.FitSampleRate(samples, channels, clip.SampleRate);
            // Whole frames only: OpenAL rejects a buffer that ends inside a frame.
            var usable = fitted.AsSpan(0, fitted.Length / channels * channels);
            effect = new SoundEffect(PcmConverter.ToPcm16(usable), rate, channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono)
            {
                Name = clip.Name,
            };
            // Only after the effect has been built from them; from here on the cached effect is
            // what later plays rely on.
            clip.ReleaseSamples();
        }
        effects[clip] = effect;
        return effect;
    }

    private void GoSilent(Exception ex)
    {
        // Stays set, so later Play calls return before touching the emptied cache, whose clips
        // have already given up their samples.
        failed = true;
        log($"Audio stopped working ({ex.GetType().Name}: {ex.Message}); the game goes on silent.");
        Dispose();
    }

    private static float Gain(float gain) => float.IsNaN(gain) ? 0f : Math.Clamp(gain, 0f, 1f);
}
