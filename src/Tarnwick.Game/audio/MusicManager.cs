using Tarnwick.Platform;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Game.Audio;

/// <summary>Switches between the three music pieces; muting goes through the mixer so a piece never restarts for it.</summary>
public class MusicManager : Singleton<MusicManager>
{
    public const string CollectionTag = "Music_Collection";
    public const string VolumeParameter = "musicVol";

    public enum MusicCollection
    {
        StartMenuMusic = 0,
        MenuMusic = 1,
        GameMusic = 2,
    }

    public AudioMixerGroup? MusicVolume;

    private List<AudioSource> musicCollection = new();
    private MusicCollection previousChoice;

    protected override void Awake()
    {
        GameObject.Root.DontDestroyOnLoad = true;
        var holder = Engine.FindWithTag(CollectionTag);
        musicCollection = holder?.GetComponentsInChildren<AudioSource>(includeInactive: true) ?? new List<AudioSource>();
        if (holder == null) Log.LogError("Music collection couldn't be found");
    }

    public void PlayMusic(MusicCollection choice)
    {
        if (choice != previousChoice) Source(previousChoice)?.Stop();
        else if (choice != MusicCollection.StartMenuMusic && Source(choice)?.IsPlaying == true) return;
        Source(choice)?.Play();
        previousChoice = choice;
    }

    public void StopMusic(MusicCollection choice) => Source(choice)?.Stop();

    public void DisableMusic(bool value) => MusicVolume?.Mixer.SetFloat(VolumeParameter, value ? 0f : -80f);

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
