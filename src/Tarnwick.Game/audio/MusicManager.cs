using Tarnwick.Platform;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Game.Audio;

/// <summary>Switches between the three music pieces; muting goes through the mixer so a piece never restarts for it.</summary>
public class MusicManager : Singleton<MusicManager>
{
    public const string VolumeParameter = "musicVol";

    /// <summary>Preference key of the music volume (0..1), kept per computer rather than in the profile.</summary>
    public const string VolumePreference = "musicVolume";

    public enum MusicCollection
    {
        StartMenuMusic = 0,
        MenuMusic = 1,
        GameMusic = 2,
    }

    public AudioMixerGroup? MusicVolume;

    private List<AudioSource> musicCollection = new();
    private MusicCollection previousChoice;
    [NonSerialized] private bool musicOn = true;
    [NonSerialized] private float volume = 1f;

    protected override void Awake()
    {
        GameObject.Root.DontDestroyOnLoad = true;
        var holder = Engine.FindWithTag(Tags.MusicCollection);
        musicCollection = holder?.GetComponentsInChildren<AudioSource>(includeInactive: true) ?? new List<AudioSource>();
        if (holder == null) Log.LogError("Music collection couldn't be found");
        volume = MixerVolume.Read(Engine, VolumePreference);
    }

    public void PlayMusic(MusicCollection choice)
    {
        if (choice != previousChoice) Source(previousChoice)?.Stop();
        else if (choice != MusicCollection.StartMenuMusic && Source(choice)?.IsPlaying == true) return;
        Source(choice)?.Play();
        previousChoice = choice;
    }

    // The counterpart of PlayMusic for one piece; today pieces stop by switching.
    public void StopMusic(MusicCollection choice) => Source(choice)?.Stop();

    /// <summary>On plays at the chosen volume, off silences the music through the mixer.</summary>
    public void DisableMusic(bool value)
    {
        musicOn = value;
        MusicVolume?.Mixer.SetFloat(VolumeParameter, MixerVolume.Decibels(value, volume));
    }

    /// <summary>The music volume, 0..1, remembered in the preferences.</summary>
    public float Volume => volume;

    public void SetVolume(float value)
    {
        volume = MixerVolume.Write(Engine, VolumePreference, value);
        DisableMusic(musicOn);
    }

    public void SetMusicVolumeStartup()
    {
        DisableMusic(GameManager.Instance?.UserGame?.MusicOn ?? true);
        PlayMusic(MusicCollection.MenuMusic);
    }

    /// <summary>The piece last started.</summary>
    public MusicCollection Current => previousChoice;

    private AudioSource? Source(MusicCollection c)
    {
        var i = (int)c;
        return i < musicCollection.Count ? musicCollection[i] : null;
    }
}
