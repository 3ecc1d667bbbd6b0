using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Horde;

/// <summary>
/// The horde level record, "JSON/Levels/levelHorde": starting stock, timers, factory prices and the growth
/// table, and the arithmetic that grows a wave and draws its invaders. One copy per run; the controller
/// changes it as the waves grow, so every run starts from the file.
/// </summary>
public class LevelHordeController
{
    public int levelStart;
    public int nrMaxRam;
    public int AmmoAddedVillage = 30;
    public int AmmoTimerVillage = 5;
    public int[] AmmoUpgradeCost = new int[3];
    public int[] AmmoIncomeUpgrade = new int[3];
    public int HealthUpgradeCost;
    public int Gold;
    public int Ammo;
    public float VillageHealth;
    public float WaveTimer;
    public float GroupsTimer;
    public float EnemiesTimer;
    public InitialValues Values = new();
    public IncreaseValues IncreaseValues = new();
    public MaxValues MaxValues = new();
    public TowerUnlocked[] Towers = NewTowers();
    public SpellUnlocked[] Spells = NewSpells();

    [NonSerialized] public Dictionary<EnemyType, Values> valuesDictionary = new();
    [NonSerialized] public Dictionary<EnemyType, IncreaseValue> increaseDictionary = new();
    [NonSerialized] private IncreaseValues initialIncreaseValues = new();
    [NonSerialized] private int nrWave;

    /// <summary>The number of the wave being generated.</summary>
    public int NrWave => nrWave;

    /// <summary>The growth values as the file gave them (counts' growth left at 0).</summary>
    public IncreaseValues InitialIncreaseValues => initialIncreaseValues;

    public void Init()
    {
        initialIncreaseValues = new IncreaseValues
        {
            NrGroups = IncreaseValues.NrGroups,
            NrEnemies = IncreaseValues.NrEnemies,
        };
        initialIncreaseValues.Elfs.Health = IncreaseValues.Elfs.Health;
        initialIncreaseValues.Grinders.Health = IncreaseValues.Grinders.Health;
        initialIncreaseValues.Paladins.Health = IncreaseValues.Paladins.Health;
        initialIncreaseValues.Rams.Health = IncreaseValues.Rams.Health;

        valuesDictionary = new Dictionary<EnemyType, Values>
        {
            [EnemyType.Elf] = Values.Elfs,
            [EnemyType.Grinder] = Values.Grinders,
            [EnemyType.Paladin] = Values.Paladins,
            [EnemyType.Ram] = Values.Rams,
        };
        increaseDictionary = new Dictionary<EnemyType, IncreaseValue>
        {
            [EnemyType.Elf] = IncreaseValues.Elfs,
            [EnemyType.Grinder] = IncreaseValues.Grinders,
            [EnemyType.Paladin] = IncreaseValues.Paladins,
            [EnemyType.Ram] = IncreaseValues.Rams,
        };
    }

    public void SetNextWave(int nrWave)
    {
        this.nrWave = nrWave;
        IncrementValuesEnemies();
        IncrementHealth(nrWave);
    }

    public void IncrementValuesEnemies()
    {
        IncrementValue(ref Values.NrGroups, IncreaseValues.NrGroups, MaxValues.MaxGroups);
        IncrementValue(ref Values.NrEnemies, IncreaseValues.NrEnemies, MaxValues.MaxEnemies);
        IncrementValue(ref Values.Elfs.max, IncreaseValues.Elfs.Numbers, MaxValues.MaxElfs);
        IncrementValue(ref Values.Grinders.max, IncreaseValues.Grinders.Numbers, MaxValues.MaxGrinders);
        IncrementValue(ref Values.Paladins.max, IncreaseValues.Paladins.Numbers, MaxValues.MaxPaladins);
        IncrementValue(ref Values.Rams.max, IncreaseValues.Rams.Numbers, MaxValues.MaxRams);
    }

    /// <summary>Every kind takes the elves' growth: the file's other health entries have no effect.</summary>
    public void IncrementHealth(int nrWave)
    {
        var health = nrWave * initialIncreaseValues.Elfs.Health;
        IncreaseValues.Elfs.Health = health;
        IncreaseValues.Grinders.Health = health;
        IncreaseValues.Paladins.Health = health;
        IncreaseValues.Rams.Health = health;
    }

    /// <summary>
    /// The wave's invaders in spawn order: between three quarters of the bound and one less than it, drawn with
    /// the battle's rule numbers (<paramref name="range"/> excludes its upper end).
    /// </summary>
    public Queue<EnemyType> GetEnemies(Func<int, int, int> range)
    {
        var kinds = Kinds.InvaderCount;
        var bound = Values.NrEnemies;
        var queue = new Queue<EnemyType>();
        if (bound <= 0) return queue;
        var n = range(3 * bound / 4, bound);
        var rams = nrMaxRam;
        for (var i = 0; i < n; i++)
        {
            var noRams = nrWave < levelStart || rams <= 0;
            var type = (EnemyType)range(0, noRams ? kinds - 1 : kinds);
            queue.Enqueue(type);
            if (type == EnemyType.Ram) rams--;
        }

        return queue;
    }

    private static void IncrementValue(ref int value, int incrementValue, int maxValue) =>
        value = Math.Min(value + incrementValue, maxValue);

    private static TowerUnlocked[] NewTowers()
    {
        var towers = new TowerUnlocked[4];
        for (var i = 0; i < towers.Length; i++) towers[i] = new TowerUnlocked { Name = (TowerName)i };
        return towers;
    }

    private static SpellUnlocked[] NewSpells()
    {
        var spells = new SpellUnlocked[4];
        for (var i = 0; i < spells.Length; i++) spells[i] = new SpellUnlocked { Name = (SpellName)i };
        return spells;
    }
}
