namespace Tarnwick.Platform.Audio;

/// <summary>
/// Plays a clip through an output group. Sound runs on real time: pausing the game (time scale 0) does
/// not stop it. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool Mute;
    public bool PlayOnAwake;
    public AudioMixerGroup? OutputAudioMixerGroup;

    [NonSerialized] internal int Voice;
    [NonSerialized] internal double Position;
    [NonSerialized] internal bool Paused;
    [NonSerialized] internal float SentGain = -1;
    [NonSerialized] internal AudioClip? WaitingFor;
    [NonSerialized] internal readonly List<OneShot> OneShots = new();

    internal sealed class OneShot(int voice, double length, float scale)
    {
        public int Voice = voice;
        public double Left = length;
        public float Scale = scale;
        public float SentGain = -1;
    }

    public bool IsPlaying => Voice != 0 && !Paused;

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => (float)Position;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Engine.Audio.StopOneShots(this);
    }

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        Engine.Audio.Play(this);
    }

    public void Stop() => Engine.Audio.Stop(this);

    public void Pause() => Engine.Audio.SetPaused(this, true);

    public void UnPause() => Engine.Audio.SetPaused(this, false);

    /// <summary>Plays a clip over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Engine.Audio.PlayOneShot(this, clip, volumeScale);
    }

    internal float EffectiveGain(float scale = 1f) =>
        Mute ? 0f : Math.Clamp(Volume, 0f, 1f) * scale * (OutputAudioMixerGroup?.Gain ?? 1f);
}
