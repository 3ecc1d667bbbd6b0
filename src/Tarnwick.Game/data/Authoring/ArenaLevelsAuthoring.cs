namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// The five arena challenge files. Each is a short, fixed schedule written as rows of groups
/// (elves, grunts, paladins, rams, seconds between releases, random order), tuned with the balance harness.
/// </summary>
public static class ArenaLevelsAuthoring
{
    public static IReadOnlyList<LevelMapArena> BuildAll() =>
        Enum.GetValues<ArenaBundle>().Where(b => b != ArenaBundle.None).Select(Build).ToList();

    public static LevelMapArena Build(ArenaBundle bundle) => bundle switch
    {
        // Random towers: little gold, a trickle per wave, many light invaders. Two gold to start buys a second-level
        // die, so one lucky first roll of the strongest kind no longer decides the whole run.
        ArenaBundle.RandomTowers => Level(bundle, gold: 2, ammo: 160, health: 25, timer: 14,
        [
            Wave(3, G(8, 0, 0, 0, 0.8f)),
            Wave(3, G(12, 0, 0, 0, 0.6f), G(0, 5, 0, 0, 1.0f)),
            Wave(3, G(12, 8, 0, 0, 0.8f, true), G(0, 0, 3, 0, 1.4f)),
            Wave(3, G(14, 10, 4, 0, 0.7f, true), G(0, 0, 0, 1, 2.0f)),
            Wave(4, G(14, 12, 8, 0, 0.8f, true), G(16, 0, 0, 0, 0.5f), G(0, 0, 0, 2, 2.0f)),
            Wave(4, G(16, 14, 10, 0, 0.7f, true), G(0, 0, 4, 3, 1.8f, true)),
        ]),
        // Little invaders: quick swarms that slip past towers unless the enlarging power holds them.
        ArenaBundle.LittleVanniks => Level(bundle, gold: 340, ammo: 140, health: 20, timer: 16,
        [
            Wave(3, G(8, 0, 0, 0, 0.6f)),
            Wave(3, G(10, 0, 0, 0, 0.5f), G(0, 4, 0, 0, 0.9f)),
            Wave(3, G(10, 6, 0, 0, 0.6f, true)),
            Wave(4, G(12, 6, 2, 0, 0.7f, true)),
            Wave(4, G(14, 8, 3, 0, 0.6f, true)),
            Wave(4, G(12, 10, 4, 0, 0.6f, true), G(10, 0, 0, 0, 0.4f)),
        ]),
        // Giants: few, slow and heavy; every shot at one pays, every one that gets through hurts five times.
        ArenaBundle.GiantVanniks => Level(bundle, gold: 420, ammo: 180, health: 70, timer: 18,
        [
            Wave(2, G(1, 0, 0, 0, 2.2f), G(1, 0, 0, 0, 2.2f), G(1, 0, 0, 0, 2.2f), G(1, 0, 0, 0, 2.2f)),
            Wave(2, G(2, 0, 0, 0, 2.2f), G(1, 0, 0, 0, 2.2f), G(1, 0, 0, 0, 2.4f), G(0, 1, 0, 0, 2.4f)),
            Wave(2.5f, G(1, 1, 0, 0, 2.4f, true), G(1, 0, 0, 0, 2.4f), G(1, 1, 0, 0, 2.6f, true), G(1, 0, 0, 0, 2.6f)),
            Wave(2.5f, G(1, 1, 0, 0, 2.4f, true), G(1, 1, 0, 0, 2.4f, true), G(1, 0, 0, 0, 2.8f), G(0, 1, 1, 0, 2.8f, true)),
            Wave(2.5f, G(1, 1, 0, 0, 2.6f, true), G(1, 1, 1, 0, 2.6f, true), G(1, 1, 0, 0, 2.8f, true), G(1, 0, 1, 0, 2.8f, true)),
        ]),
        // Shields: towers cannot touch a shielded invader until the mallet breaks its shield.
        ArenaBundle.Whack_A_Vannik => Level(bundle, gold: 380, ammo: 160, health: 20, timer: 16,
        [
            Wave(4, G(3, 0, 0, 0, 1.4f)),
            Wave(4, G(3, 2, 0, 0, 1.6f, true)),
            Wave(4, G(4, 3, 0, 0, 1.5f, true)),
            Wave(5, G(3, 3, 2, 0, 1.7f, true)),
            Wave(5, G(4, 4, 2, 0, 1.6f, true)),
        ]),
        // Fading invaders: out of sight and out of reach unless a detector or a spell shows them.
        ArenaBundle.InvisibleVanniks => Level(bundle, gold: 320, ammo: 160, health: 20, timer: 16,
        [
            Wave(3, G(6, 0, 0, 0, 1.0f)),
            Wave(3, G(6, 3, 0, 0, 1.0f, true)),
            Wave(4, G(8, 4, 0, 0, 1.0f, true)),
            Wave(4, G(8, 5, 2, 0, 1.1f, true)),
            Wave(4, G(10, 6, 3, 0, 1.0f, true)),
            Wave(4, G(10, 8, 4, 0, 1.0f, true)),
        ]),
        _ => throw new ArgumentOutOfRangeException(nameof(bundle), bundle, "Only the five challenges have files."),
    };

    private static LevelMapArena Level(ArenaBundle bundle, int gold, int ammo, float health, float timer, EnemyWave[] waves)
    {
        var level = new LevelMapArena
        {
            AmmoAddedVillage = 20,
            AmmoTimerVillage = 5,
            AmmoUpgradeCost = [0, 0, 0],
            AmmoIncomeUpgrade = [0, 0, 0],
            ArenaChallenge = bundle,
            Gold = gold,
            Ammo = ammo,
            VillageHealth = health,
            WaveTimer = timer,
        };
        level.Waves.AddRange(waves);
        return level;
    }

    private static EnemyWave Wave(float groupTimer, params EnemyGroup[] groups)
    {
        var wave = new EnemyWave { GroupSpawnTimer = groupTimer };
        wave.EnemiesGroup.AddRange(groups);
        return wave;
    }

    private static EnemyGroup G(int elves, int grinders, int paladins, int rams, float pace, bool random = false) => new()
    {
        IsRandom = random,
        EnemySpawnTimer = pace,
        ElfNumber = (byte)elves,
        GrinderNumber = (byte)grinders,
        PaladinNumber = (byte)paladins,
        RamNumber = (byte)rams,
    };
}
