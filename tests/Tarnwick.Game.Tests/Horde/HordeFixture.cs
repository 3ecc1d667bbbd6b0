using Tarnwick.Game.Horde;

namespace Tarnwick.Game.Tests.Horde;

/// <summary>Small horde records whose timeline a test can count in steps.</summary>
internal static class HordeFixture
{
    /// <summary>
    /// A pause of 2 s, then 1 s more, then one invader every 0.5 s; N₀ + ΔN·k invaders up to the cap, health +E % per
    /// wave number; a village of 10; 7 ammunition every second while a wave runs.
    /// </summary>
    public static LevelHordeController Record(int first = 4, int perWave = 0, int cap = 60, int health = 10, int levelStart = 100, int maxRams = 0,
        float villageHealth = 10, float waveTimer = 2f, float groupsTimer = 1f, float enemiesTimer = 0.5f)
    {
        var record = new LevelHordeController
        {
            levelStart = levelStart,
            nrMaxRam = maxRams,
            AmmoAddedVillage = 7,
            AmmoTimerVillage = 1,
            AmmoUpgradeCost = [0, 100, 200],
            AmmoIncomeUpgrade = [7, 9, 11],
            HealthUpgradeCost = 40,
            Gold = 500,
            Ammo = 40,
            VillageHealth = villageHealth,
            WaveTimer = waveTimer,
            GroupsTimer = groupsTimer,
            EnemiesTimer = enemiesTimer,
            Values = new InitialValues { NrEnemies = first },
            MaxValues = new MaxValues { MaxEnemies = cap, MaxGroups = 5, MaxElfs = 9, MaxGrinders = 9, MaxPaladins = 9, MaxRams = 9 },
        };
        record.IncreaseValues.NrEnemies = perWave;
        record.IncreaseValues.Elfs.Health = health;
        return record;
    }
}
