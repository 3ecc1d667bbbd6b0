using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Sound;

/// <summary>
/// All the game's clips, each made the first time it is asked for and then kept. Safe to use from several
/// threads: the host can <see cref="PreloadAsync"/> on the thread pool at start-up while the menu runs,
/// and a clip asked for meanwhile is made once, by whoever gets there first.
/// </summary>
public sealed class SoundLibrary : Tarnwick.Platform.Audio.ISoundSource
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<AudioClip>[] interfaceClips;
    private readonly Lazy<AudioClip>[] towerClips;
    private readonly Lazy<AudioClip>[] spellClips;
    private readonly Lazy<AudioClip>[] otherClips;
    private readonly Lazy<AudioClip>[] musicClips;

    public SoundLibrary(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate < 8000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be at least 8000 Hz.");
        SampleRate = sampleRate;
        interfaceClips = Effects<InterfaceSoundCollection>(SoundRecipes.For);
        towerClips = Effects<TowerSoundCollection>(SoundRecipes.For);
        spellClips = Effects<SpellSoundCollection>(SoundRecipes.For);
        otherClips = Effects<OtherSoundCollection>(SoundRecipes.For);
        musicClips = Enum.GetValues<MusicCollection>()
            .Select(piece => new Lazy<AudioClip>(() => new AudioClip(piece.ToString(), SoundRecipes.For(piece)(SampleRate), SampleRate, 2)))
            .ToArray();
    }

    public int SampleRate { get; }

    public AudioClip GetInterfaceSound(InterfaceSoundCollection sound) => Get(interfaceClips, sound);

    public AudioClip GetTowerSound(TowerSoundCollection sound) => Get(towerClips, sound);

    public AudioClip GetSpellSound(SpellSoundCollection sound) => Get(spellClips, sound);

    public AudioClip GetOtherSound(OtherSoundCollection sound) => Get(otherClips, sound);

    /// <summary>A music loop: stereo, seamless, to be played looping.</summary>
    public AudioClip GetMusic(MusicCollection piece) => Get(musicClips, piece);

    /// <summary>A clip by its entry's name; names are unique across the collections.</summary>
    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out AudioClip clip)
    {
        clip = Enum.TryParse<InterfaceSoundCollection>(name, out var ui) && Enum.IsDefined(ui) ? GetInterfaceSound(ui)
            : Enum.TryParse<TowerSoundCollection>(name, out var tower) && Enum.IsDefined(tower) ? GetTowerSound(tower)
            : Enum.TryParse<SpellSoundCollection>(name, out var spell) && Enum.IsDefined(spell) ? GetSpellSound(spell)
            : Enum.TryParse<OtherSoundCollection>(name, out var other) && Enum.IsDefined(other) ? GetOtherSound(other)
            : Enum.TryParse<MusicCollection>(name, out var music) && Enum.IsDefined(music) ? GetMusic(music)
            : null;
        return clip != null;
    }

    /// <summary>A pack's clips in the order of its enumeration, as the effect packs index them.</summary>
    public IReadOnlyList<AudioClip> InterfacePack() => Pack(interfaceClips);

    public IReadOnlyList<AudioClip> TowerPack() => Pack(towerClips);

    public IReadOnlyList<AudioClip> SpellPack() => Pack(spellClips);

    public IReadOnlyList<AudioClip> OtherPack() => Pack(otherClips);

    /// <summary>Makes every clip now, in parallel on the thread pool; music first, as it takes longest.</summary>
    public Task PreloadAsync(CancellationToken cancellationToken = default)
    {
        var all = musicClips.Concat(interfaceClips).Concat(towerClips).Concat(spellClips).Concat(otherClips).ToArray();
        return Task.Run(() => Parallel.ForEach(all, new ParallelOptions { CancellationToken = cancellationToken }, clip => _ = clip.Value),
            cancellationToken);
    }

    private Lazy<AudioClip>[] Effects<T>(Func<T, EffectRecipe> recipeOf) where T : struct, Enum =>
        Enum.GetValues<T>()
            .Select(value => recipeOf(value))
            .Select(recipe => new Lazy<AudioClip>(() =>
                new AudioClip(recipe.Name, Mastering.FinishEffect(recipe.Render(SampleRate), SampleRate, recipe.LoudnessDb), SampleRate)))
            .ToArray();

    private static AudioClip Get<T>(Lazy<AudioClip>[] clips, T value) where T : struct, Enum
    {
        int index = Convert.ToInt32(value);
        if (index < 0 || index >= clips.Length)
            throw new ArgumentOutOfRangeException(nameof(value), value, $"There is no {typeof(T).Name} sound with the value {index}.");
        return clips[index].Value;
    }

    private static AudioClip[] Pack(Lazy<AudioClip>[] clips) => clips.Select(c => c.Value).ToArray();
}
