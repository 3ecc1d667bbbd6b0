using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Sound;

/// <summary>
/// All the game's clips, each made the first time it is asked for and then kept. Safe to use from several
/// threads: the host can <see cref="PreloadAsync"/> on the thread pool at start-up while the menu runs,
/// and a clip asked for meanwhile is made once, by whoever gets there first. After
/// <see cref="MakeInBackground"/> nobody waits: a clip not made yet is handed out empty and fills in when made.
/// With a <see cref="SoundCache"/> a clip is read from it when there, and kept in it when made.
/// </summary>
public sealed class SoundLibrary : Tarnwick.Platform.Audio.ISoundSource
{
    public const int DefaultSampleRate = 44100;

    private readonly Entry[] interfaceClips;
    private readonly Entry[] towerClips;
    private readonly Entry[] spellClips;
    private readonly Entry[] otherClips;
    private readonly Entry[] musicClips;
    private readonly SoundCache? cache;
    private volatile bool handOutUnmade;

    public SoundLibrary(int sampleRate = DefaultSampleRate, SoundCache? cache = null)
    {
        this.cache = cache;
        if (sampleRate < 8000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be at least 8000 Hz.");
        SampleRate = sampleRate;
        interfaceClips = Effects<InterfaceSoundCollection>(SoundRecipes.For);
        towerClips = Effects<TowerSoundCollection>(SoundRecipes.For);
        spellClips = Effects<SpellSoundCollection>(SoundRecipes.For);
        otherClips = Effects<OtherSoundCollection>(SoundRecipes.For);
        musicClips = Enum.GetValues<MusicCollection>()
            .Select(piece => new Entry(new AudioClip(piece.ToString(), SampleRate, 2), () => SoundRecipes.For(piece)(SampleRate), cache))
            .ToArray();
    }

    public int SampleRate { get; }

    /// <summary>True after <see cref="MakeInBackground"/>: clips are being made on the thread pool.</summary>
    public bool MakesInBackground => handOutUnmade;

    /// <summary>True once every clip has its samples.</summary>
    public bool AllMade =>
        musicClips.Concat(interfaceClips).Concat(towerClips).Concat(spellClips).Concat(otherClips).All(e => e.Clip.IsReady);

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
        return Task.Run(() => Parallel.ForEach(all, new ParallelOptions { CancellationToken = cancellationToken }, entry => entry.Make()),
            cancellationToken);
    }

    /// <summary>
    /// From now on clips are handed out at once, silent until made, and every clip is made on the thread pool
    /// (the window's start-up: the menu starts without its music rather than waiting for it).
    /// </summary>
    public Task MakeInBackground(CancellationToken cancellationToken = default)
    {
        handOutUnmade = true;
        return PreloadAsync(cancellationToken);
    }

    private Entry[] Effects<T>(Func<T, EffectRecipe> recipeOf) where T : struct, Enum =>
        Enum.GetValues<T>()
            .Select(value => recipeOf(value))
            .Select(recipe => new Entry(new AudioClip(recipe.Name, SampleRate, 1),
                () => Mastering.FinishEffect(recipe.Render(SampleRate), SampleRate, recipe.LoudnessDb), cache))
            .ToArray();

    private AudioClip Get<T>(Entry[] clips, T value) where T : struct, Enum
    {
        int index = Convert.ToInt32(value);
        if (index < 0 || index >= clips.Length)
            throw new ArgumentOutOfRangeException(nameof(value), value, $"There is no {typeof(T).Name} sound with the value {index}.");
        var entry = clips[index];
        if (!handOutUnmade) entry.Make();
        return entry.Clip;
    }

    private static AudioClip[] Pack(Entry[] clips) => clips.Select(c => c.Make()).ToArray();

    /// <summary>One clip and how to make its samples; made (or read from the cache) once, by whoever asks first.</summary>
    private sealed class Entry(AudioClip clip, Func<float[]> make, SoundCache? cache)
    {
        private readonly object gate = new();

        public AudioClip Clip { get; } = clip;

        public AudioClip Make()
        {
            if (Clip.IsReady) return Clip;
            lock (gate)
            {
                if (!Clip.IsReady) Clip.Fill(ReadOrMake());
            }
            return Clip;
        }

        private float[] ReadOrMake()
        {
            if (cache?.TryRead(Clip.Name, Clip.SampleRate, Clip.Channels) is { } kept) return kept;
            var made = make();
            cache?.Write(Clip.Name, Clip.SampleRate, Clip.Channels, made);
            return made;
        }
    }
}
