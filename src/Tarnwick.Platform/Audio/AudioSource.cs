namespace Tarnwick.Platform.Audio;

/// <summary>
/// Plays a clip through an output group. Sound runs on real time: pausing the game (time scale 0) does
/// not stop it. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip;
    /// <summary>Linear gain before the mixer group's, from 0 to 1.</summary>
    public float Volume = 1f;
    /// <summary>Playback speed: 1 plays the clip as recorded.</summary>
    public float Pitch = 1f;
    /// <summary>Play the clip over and over until stopped.</summary>
    public bool Loop;
    /// <summary>Plays at no volume, so unmuting picks up where the sound is.</summary>
    public bool Mute;
    /// <summary>Starts the clip as soon as the source is enabled.</summary>
    public bool PlayOnAwake;
    /// <summary>The mixer group whose volume applies; null plays at the source's volume alone.</summary>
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

    /// <summary>True while a voice is sounding and not paused.</summary>
    public bool IsPlaying => Voice != 0 && !Paused;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Stop();
        Engine.Audio.StopOneShots(this);
    }

    /// <summary>
    /// Starts <see cref="Clip"/> from its beginning (once its samples are ready), stopping what this source
    /// played before; nothing while disabled or without a clip.
    /// </summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        Engine.Audio.Play(this);
    }

    /// <summary>Stops the voice; a later <see cref="Play"/> starts over.</summary>
    public void Stop() => Engine.Audio.Stop(this);

    // Pausing one source is carried through to every backend, though no game sound pauses yet.
    /// <summary>Holds the voice where it is; <see cref="UnPause"/> carries on from there.</summary>
    public void Pause() => Engine.Audio.SetPaused(this, true);

    /// <summary>Carries a paused voice on from where it was held.</summary>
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
