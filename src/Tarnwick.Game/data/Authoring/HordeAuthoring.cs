using Tarnwick.Game.Horde;
using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// The horde record: the stock a run starts with and how its waves grow. A wave's size grows by
/// <see cref="EnemiesPerWave"/> up to the cap, every invader's health by <see cref="HealthPerWave"/> percent per
/// wave number, and Rams join from <see cref="RamsFrom"/>. Towers and spells are what a player who has won no
/// campaign level yet is granted; the player's own higher ranks win.
/// </summary>
public static class HordeAuthoring
{
    public const int FirstWaveEnemies = 4;
    public const int EnemiesPerWave = 2;
    public const int MaxEnemies = 60;
    public const int HealthPerWave = 25;
    public const int RamsFrom = 6;
    public const int MaxRams = 4;

    public static LevelHordeController Build() => new()
    {
        levelStart = RamsFrom,
        nrMaxRam = MaxRams,
        AmmoAddedVillage = 20,
        AmmoTimerVillage = 5,
        AmmoUpgradeCost = [0, 150, 300],
        AmmoIncomeUpgrade = [20, 30, 40],
        HealthUpgradeCost = 60,
        Gold = 600,
        Ammo = 150,
        VillageHealth = 20,
        WaveTimer = 12,
        GroupsTimer = 1,
        EnemiesTimer = 0.8f,
        Values = new InitialValues
        {
            NrGroups = 1,
            NrEnemies = FirstWaveEnemies,
            Elfs = new Values { min = 1, max = 3 },
            Grinders = new Values { min = 1, max = 2 },
            Paladins = new Values { min = 0, max = 1 },
            Rams = new Values { min = 0, max = 0 },
        },
        IncreaseValues = Growth(),
        MaxValues = new MaxValues
        {
            MaxGroups = 6,
            MaxEnemies = MaxEnemies,
            MaxElfs = 30,
            MaxGrinders = 25,
            MaxPaladins = 20,
            MaxRams = MaxRams,
        },
        Towers =
        [
            new TowerUnlocked { Name = TowerName.Arrow, Rank = 2 },
            new TowerUnlocked { Name = TowerName.Cannon, Rank = 1 },
            new TowerUnlocked { Name = TowerName.Poison, Rank = 0 },
            new TowerUnlocked { Name = TowerName.Tesla, Rank = 0 },
        ],
        Spells =
        [
            new SpellUnlocked { Name = SpellName.HailOfArrows, Rank = 1 },
            new SpellUnlocked { Name = SpellName.Fireball, Rank = 0 },
            new SpellUnlocked { Name = SpellName.PoisonBottles, Rank = 0 },
            new SpellUnlocked { Name = SpellName.FrostNova, Rank = 0 },
        ],
    };

    private static IncreaseValues Growth()
    {
        var growth = new IncreaseValues { NrGroups = 1, NrEnemies = EnemiesPerWave };
        growth.Elfs = new IncreaseValue { Health = HealthPerWave, Numbers = 1 };
        growth.Grinders = new IncreaseValue { Health = HealthPerWave, Numbers = 1 };
        growth.Paladins = new IncreaseValue { Health = HealthPerWave, Numbers = 1 };
        growth.Rams = new IncreaseValue { Health = HealthPerWave, Numbers = 1 };
        return growth;
    }
}
