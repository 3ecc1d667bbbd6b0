/*
 * Keeps the backend's voices in step with AudioSource components. Play starts a voice, or parks
 * the source in a waiting list until its clip is ready; each Update starts parked sources,
 * advances positions by unscaled time, ends voices that have run out and sends changed gains.
 * Voice id, position, last sent gain and one-shots live on the source but are written here. Voice
 * 0 means no voice, so a backend must return nonzero ids.
 */
namespace Tarnwick.Platform.Audio;

/// <summary>Tracks playing sources on real time and keeps the backend's voices and gains in step.</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    /// <summary>
    /// Holds a source once, while it has a voice (paused or not) or a one-shot left.
    /// </summary>
    private readonly List<AudioSource> playing = new();
    // Sources asked to play a clip whose samples are still being made: they start when it is filled.
    private readonly List<AudioSource> waiting = new();

    internal AudioSystem(Engine engine, IAudioBackend backend)
    {
        this.engine = engine;
        Backend = backend;
    }

    /// <summary>What makes the sound: the window's device, silence or a recorder.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Sources playing now (one-shots included).</summary>
    public IReadOnlyList<AudioSource> Playing => playing;

    internal void Play(AudioSource s)
    {
        if (!s.Clip!.IsReady)
        {
            // Must come before WaitingFor is set, because Stop clears it.
            Stop(s);
            if (!waiting.Contains(s)) waiting.Add(s);
            s.WaitingFor = s.Clip;
            return;
        }
        waiting.Remove(s);
        s.WaitingFor = null;
        // Replaces only the voice; one-shots sound on and the source keeps its place in the list.
        if (s.Voice != 0) Backend.Stop(s.Voice);
        var gain = s.EffectiveGain();
        s.Voice = Backend.Play(s.Clip!, gain, s.Loop, s.Pitch);
        s.SentGain = gain;
        s.Position = 0;
        s.Paused = false;
        if (!playing.Contains(s)) playing.Add(s);
    }

    internal void Stop(AudioSource s)
    {
        if (s.WaitingFor != null)
        {
            waiting.Remove(s);
            s.WaitingFor = null;
        }
        if (s.Voice == 0) return;
        Backend.Stop(s.Voice);
        s.Voice = 0;
        s.Paused = false;
        // One-shots outlive Stop, so a source that has some stays listed until Update drains them.
        if (s.OneShots.Count == 0) playing.Remove(s);
    }

    internal void SetPaused(AudioSource s, bool paused)
    {
        if (s.Voice == 0 || s.Paused == paused) return;
        s.Paused = paused;
        Backend.Pause(s.Voice, paused);
    }

    internal void PlayOneShot(AudioSource s, AudioClip clip, float scale)
    {
        // Not made yet: this one goes unheard rather than late.
        if (!clip.IsReady) return;
        var gain = s.EffectiveGain(scale);
        var voice = Backend.Play(clip, gain, false, s.Pitch);
        s.OneShots.Add(new AudioSource.OneShot(voice, clip.Length, scale) { SentGain = gain });
        if (!playing.Contains(s)) playing.Add(s);
    }

    internal void StopOneShots(AudioSource s)
    {
        foreach (var o in s.OneShots) Backend.Stop(o.Voice);
        s.OneShots.Clear();
        if (s.Voice == 0) playing.Remove(s);
    }

    internal void Update()
    {
        var dt = engine.Clock.UnscaledDeltaTime;
        // Runs backwards because both branches can remove entry i, Play doing so through
        // waiting.Remove.
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var s = waiting[i];
            // A source whose Clip was swapped while waiting is dropped; it does not start the new
            // clip.
            if (s.IsDestroyed || !ReferenceEquals(s.Clip, s.WaitingFor) || !s.IsActiveAndEnabled)
            {
                s.WaitingFor = null;
                waiting.RemoveAt(i);
            }
            else if (s.WaitingFor!.IsReady) Play(s);
        }
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            if (s.IsDestroyed)
            {
                if (s.Voice != 0) Backend.Stop(s.Voice);
                s.Voice = 0;
                foreach (var o in s.OneShots) Backend.Stop(o.Voice);
                s.OneShots.Clear();
                playing.RemoveAt(i);
                continue;
            }
            if (s.Voice != 0 && !s.Paused && s.Clip != null)
            {
                // Position is in clip seconds: at Pitch 2 a 0.1 s frame adds 0.2. A negative pitch
                // adds nothing.
                s.Position += dt * Math.Max(0f, s.Pitch);
                var length = s.Clip.Length;
                if (s.Position >= length)
                {
                    // Keeps the overshoot: position 2.03 in a 2 s clip becomes 0.03. A zero-length
                    // loop is stopped, as the remainder would be NaN.
                    if (s.Loop && length > 0) s.Position %= length;
                    else { Backend.Stop(s.Voice); s.Voice = 0; }
                }
            }
            if (s.Voice != 0)
            {
                var gain = s.EffectiveGain();
                // Compares with the last gain sent, so mixer, volume and mute changes reach the
                // backend but an unchanged gain costs no call.
                if (Math.Abs(gain - s.SentGain) > 1e-5f) { Backend.SetGain(s.Voice, gain); s.SentGain = gain; }
            }
            for (var k = s.OneShots.Count - 1; k >= 0; k--)
            {
                var o = s.OneShots[k];
                o.Left -= dt;
                if (o.Left <= 0) { Backend.Stop(o.Voice); s.OneShots.RemoveAt(k); continue; }
                var gain = s.EffectiveGain(o.Scale);
                if (Math.Abs(gain - o.SentGain) > 1e-5f) { Backend.SetGain(o.Voice, gain); o.SentGain = gain; }
            }
            if (s.Voice == 0 && s.OneShots.Count == 0) playing.RemoveAt(i);
        }
    }
}
