using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Game.Audio;

/// <summary>Plays the short effects of the four packs; towers and tiles copy the sources it hands out.</summary>
public class SoundManager : Singleton<SoundManager>
{
    public const string VolumeParameter = "sfxVol";

    /// <summary>Preference key of the effects volume (0..1), kept per computer rather than in the profile.</summary>
    public const string VolumePreference = "sfxVolume";

    public AudioMixerGroup? SoundVolume;

    private GameSoundEffects uiAudio = new(new());
    private GameSoundEffects towerAudio = new(new());
    private GameSoundEffects spellAudio = new(new());
    private GameSoundEffects otherAudio = new(new());
    [NonSerialized] private bool soundOn = true;
    [NonSerialized] private float volume = 1f;

    protected override void Awake()
    {
        GameObject.Root.DontDestroyOnLoad = true;
        uiAudio = Pack(Tags.UiAudioPack);
        towerAudio = Pack(Tags.TowerAudioPack);
        spellAudio = Pack(Tags.SpellAudioPack);
        otherAudio = Pack(Tags.OtherAudioPack);
        volume = MixerVolume.Read(Engine, VolumePreference);
    }

    private GameSoundEffects Pack(string tag)
    {
        var holder = Engine.FindWithTag(tag);
        if (holder == null) Log.LogError($"Sound pack {tag} couldn't be found");
        return new GameSoundEffects(holder?.GetComponentsInChildren<AudioSource>(includeInactive: true) ?? new List<AudioSource>());
    }

    public void PlayInterfaceSound(InterfaceSoundCollection soundEffect) => uiAudio.At((int)soundEffect)?.Play();
    public void PlaySpellSound(SpellSoundCollection soundEffect) => spellAudio.At((int)soundEffect)?.Play();
    public void PlayOtherSound(OtherSoundCollection soundEffect) => otherAudio.At((int)soundEffect)?.Play();

    /// <summary>The source of a tower kind's shot; towers copy its clip and group into their own source.</summary>
    public AudioSource? GetTowerSound(TowerName towerType) => towerType switch
    {
        TowerName.Arrow => towerAudio.At((int)TowerSoundCollection.ArrowFire),
        TowerName.Cannon => towerAudio.At((int)TowerSoundCollection.CannonFire),
        TowerName.Poison => towerAudio.At((int)TowerSoundCollection.PoisonJet),
        TowerName.Tesla => towerAudio.At((int)TowerSoundCollection.TeslaBolt),
        _ => null,
    };

    /// <summary>The construction source, not started; build tiles copy it.</summary>
    public AudioSource? PlayTowerConstructionSound() => towerAudio.At((int)TowerSoundCollection.Construction);

    /// <summary>On plays at the chosen volume, off silences the effects through the mixer.</summary>
    public void DisableSound(bool value)
    {
        soundOn = value;
        SoundVolume?.Mixer.SetFloat(VolumeParameter, MixerVolume.Decibels(value, volume));
    }

    /// <summary>The effects volume, 0..1, remembered in the preferences.</summary>
    public float Volume => volume;

    public void SetVolume(float value)
    {
        volume = MixerVolume.Write(Engine, VolumePreference, value);
        DisableSound(soundOn);
    }

    public void SetSoundVolumeStartup() => DisableSound(GameManager.Instance?.UserGame?.SoundOn ?? true);

    /// <summary>Gives <paramref name="own"/> the clip and output group of <paramref name="from"/>, as towers and tiles do.</summary>
    public static void CopySource(AudioSource? from, AudioSource own)
    {
        if (from == null) return;
        own.Clip = from.Clip;
        own.OutputAudioMixerGroup = from.OutputAudioMixerGroup;
        own.Volume = from.Volume;
    }
}
