using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Game.Audio;

/// <summary>Plays the short effects of the four packs; towers and tiles copy the sources it hands out.</summary>
public class SoundManager : Singleton<SoundManager>
{
    public const string UiPackTag = "UI_AudioPack";
    public const string TowerPackTag = "Tower_AudioPack";
    public const string SpellPackTag = "Spell_AudioPack";
    public const string OtherPackTag = "Other_AudioPack";
    public const string VolumeParameter = "sfxVol";

    public AudioMixerGroup? SoundVolume;
    public List<GameObject> AllWindowButtons = new();
    public List<GameObject> AllWindowToggles = new();

    private GameSoundEffects uiAudio = new(new());
    private GameSoundEffects towerAudio = new(new());
    private GameSoundEffects spellAudio = new(new());
    private GameSoundEffects otherAudio = new(new());

    protected override void Awake()
    {
        GameObject.Root.DontDestroyOnLoad = true;
        uiAudio = Pack(UiPackTag);
        towerAudio = Pack(TowerPackTag);
        spellAudio = Pack(SpellPackTag);
        otherAudio = Pack(OtherPackTag);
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
    public void PlayTowerSound(TowerSoundCollection soundEffect) => towerAudio.At((int)soundEffect)?.Play();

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

    public void DisableSound(bool value) => SoundVolume?.Mixer.SetFloat(VolumeParameter, value ? 0f : -80f);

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
