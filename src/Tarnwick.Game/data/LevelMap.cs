namespace Tarnwick.Game.Data;

/// <summary>A campaign level file and the bookkeeping that walks its waves.</summary>
public class LevelMap
{
    public int AmmoAddedVillage = 20;
    public int AmmoTimerVillage = 5;
    public int[] AmmoUpgradeCost = [];
    public int[] AmmoIncomeUpgrade = [];
    public CampaignLevel LevelName;
    public StartingResources EasyDifficulty = new();
    public StartingResources MediumDifficulty = new();
    public StartingResources HardDifficulty = new();
    public float WaveTimer;
    public List<EnemyWave> Waves = [];
    public EnemyWave CurrentWave = new();

    /// <summary>Countdown once a wave has been cleared; 0 (an older file) keeps <see cref="WaveTimer"/> for every wave.</summary>
    public float NextWaveTimer;

    private Dictionary<Difficulty, StartingResources> difficulties = [];
    private byte currentWaveIndex;

    /// <summary>Seconds of countdown before a wave after the first.</summary>
    public float CountdownAfterClearedWave => NextWaveTimer > 0 ? NextWaveTimer : WaveTimer;

    /// <summary>Index of <see cref="CurrentWave"/> in <see cref="Waves"/>.</summary>
    public int CurrentWaveIndex => currentWaveIndex;

    /// <summary>Prepares the first wave and group and applies the difficulty's village delivery.</summary>
    public void Init(Difficulty currentDificulty)
    {
        difficulties = new Dictionary<Difficulty, StartingResources>
        {
            [Difficulty.Easy] = EasyDifficulty,
            [Difficulty.Medium] = MediumDifficulty,
            [Difficulty.Hard] = HardDifficulty,
        };
        CurrentWave = Waves[currentWaveIndex];
        CurrentWave.DefaultWave();
        CurrentWave.CurrentGroup.SetEnemies();
        SetAmmoAddingAndAmmoTimerForCampaignDifficulties(currentDificulty);
    }

    /// <summary>Easy 20 every 4 s, Medium 15 every 5 s, Hard 10 every 6 s; no difficulty keeps the file's values.</summary>
    public void SetAmmoAddingAndAmmoTimerForCampaignDifficulties(Difficulty currentDificulty)
    {
        var d = (int)currentDificulty;
        if (d < 1 || d > 3)
        {
            return;
        }

        AmmoAddedVillage = 25 - (5 * d);
        AmmoTimerVillage = d + 3;
    }

    /// <summary>The starting values of a chosen difficulty (after <see cref="Init"/>).</summary>
    public StartingResources GetStartingResources(Difficulty difficulty) =>
        difficulties.TryGetValue(difficulty, out var resources)
            ? resources
            : throw new KeyNotFoundException($"Level {LevelName} has no starting resources for difficulty {difficulty}.");

    public bool TryGetStartingResources(Difficulty difficulty, out StartingResources resources) =>
        difficulties.TryGetValue(difficulty, out resources!);

    public bool HasWaves() => currentWaveIndex < Waves.Count;

    /// <summary>Moves to the next wave; after the last one <see cref="CurrentWave"/> stays the last wave.</summary>
    public void SetNextEnemyWave()
    {
        // Stop at the wave count so the byte index cannot wrap back to the first wave.
        if (Waves.Count == 0 || !HasWaves())
        {
            return;
        }

        currentWaveIndex++;
        if (HasWaves())
        {
            CurrentWave = Waves[currentWaveIndex];
            CurrentWave.DefaultWave();
            CurrentWave.CurrentGroup.SetEnemies();
        }
    }

    /// <summary>Hands out the prepared group as a release queue and prepares the next one.</summary>
    /// <param name="range">The game's integer draw (min included, max excluded), e.g. the engine's seeded Rng.Range.</param>
    public Queue<EnemyType> GetNextEnemyGroup(Func<int, int, int> range)
    {
        var queue = CurrentWave.HasGroups() ? CurrentWave.CurrentGroup.GetEnemies(range) : new Queue<EnemyType>();
        CurrentWave.MoveToNextGroup();
        return queue;
    }
}
