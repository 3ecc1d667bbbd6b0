namespace Tarnwick.Game.Data;

/// <summary>An arena challenge file and the bookkeeping that walks its waves; one copy per run.</summary>
public class LevelMapArena
{
    public int AmmoAddedVillage = 30;
    public int AmmoTimerVillage = 5;
    public int[] AmmoUpgradeCost = new int[3];
    public int[] AmmoIncomeUpgrade = new int[3];
    public ArenaBundle ArenaChallenge = ArenaBundle.None;
    public int Gold;
    public int Ammo;
    public float VillageHealth;
    public float WaveTimer;
    public List<EnemyWave> Waves = [];
    public EnemyWave CurrentWave = new();

    private byte currentWaveIndex;

    /// <summary>Index of <see cref="CurrentWave"/> in <see cref="Waves"/>.</summary>
    public int CurrentWaveIndex => currentWaveIndex;

    /// <summary>Prepares the first wave and its first group.</summary>
    public void Init()
    {
        CurrentWave = Waves[currentWaveIndex];
        CurrentWave.DefaultWave();
        CurrentWave.CurrentGroup.SetEnemies();
    }

    public bool HasWaves() => currentWaveIndex < Waves.Count;

    /// <summary>Moves to the next wave; after the last one <see cref="CurrentWave"/> stays the last wave.</summary>
    public void SetNextEnemyWave()
    {
        // The byte index stops at the wave count so it cannot wrap back to the first wave.
        if (Waves.Count == 0 || !HasWaves()) return;
        currentWaveIndex++;
        if (!HasWaves()) return;
        CurrentWave = Waves[currentWaveIndex];
        CurrentWave.DefaultWave();
        CurrentWave.CurrentGroup.SetEnemies();
    }

    /// <summary>Hands out the prepared group as a release queue and prepares the next one.</summary>
    public Queue<EnemyType> GetNextEnemyGroup(Func<int, int, int> range)
    {
        var queue = CurrentWave.HasGroups() ? CurrentWave.CurrentGroup.GetEnemies(range) : new Queue<EnemyType>();
        CurrentWave.MoveToNextGroup();
        return queue;
    }

    /// <summary>Enemy groups over all waves: one portal each.</summary>
    public int TotalGroups() => Waves.Sum(w => w.EnemiesGroup.Count);
}
