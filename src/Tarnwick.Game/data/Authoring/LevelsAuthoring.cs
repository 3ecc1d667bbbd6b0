namespace Tarnwick.Game.Data.Authoring;

/// <summary>
/// The fifteen campaign levels. Each wave has a strength in "Elf units" that grows over the campaign and
/// within a level; it is shared out among the invader kinds the level fields. A newcomer marches alone in
/// its level's second wave. Early levels send groups of one kind in order; the middle of the campaign
/// mixes kinds; the last third sends random mixes, with Rams as rare, heavy events. The figures are tuned
/// with the balance harness's three players (see docs/balance-table.txt).
/// </summary>
public static class LevelsAuthoring
{
    // What one invader of a kind is worth in Elf units of wave strength.
    private static readonly float[] cost = [1f, 2f, 4f, 10f];

    // How much of a wave's strength each kind takes, before the kinds present are normalised.
    private static readonly float[] share = [1.0f, 1.1f, 0.9f, 0.6f];

    // Seconds between two releases of a group led by each kind; mixed groups use the slowest member's pace.
    private static readonly float[] spawnPace = [0.7f, 1.0f, 1.4f, 2.5f];

    // The share of a wave's strength each road of a twin-road map carries (both together: twice this).
    private const float twinRoadShare = 0.6f;

    // How hard each level presses beyond the campaign's steady climb: the teaching levels gently, the middle
    // ones so that ammunition and spells matter on Medium.
    private static readonly float[] pressure = [1f, 1.1f, 1.2f, 1.3f, 1.35f, 1.35f, 1.55f, 1.55f, 1.55f, 1.55f, 1.2f, 1f, 0.9f, 0.75f, 0.68f];

    // Extra invader health on Hard beyond its +50 %, where a good player would otherwise stroll through.
    private static readonly float[] hardToughness = [0f, 40f, 90f, 35f, 30f, 15f, 5f, 32f, 15f, 15f, 20f, 0f, 20f, 15f, 10f];

    // Starting ammunition held back on Hard where a good player otherwise lost no life.
    private static readonly int[] hardAmmoShort = [0, 0, 0, 0, 0, 0, 0, 50, 0, 0, 0, 0, 60, 0, 60];

    // Extra invader health on Medium beyond its +25 %, on Levels 4-6, where a player who never buys a factory
    // level still won with towers arriving half-loaded.
    private static readonly float[] mediumToughness = [0f, 0f, 0f, 15f, 32f, 15f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f];

    // Extra starting gold on Medium: on Level 5 it pays for the factory level that carries its tougher waves.
    private static readonly int[] mediumGoldExtra = [0, 0, 0, 0, 50, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    private static readonly int[] waveCounts = [4, 5, 5, 6, 6, 7, 8, 8, 9, 10, 11, 12, 13, 14, 15];

    public static IReadOnlyList<LevelMap> BuildAll() =>
        Enum.GetValues<CampaignLevel>().Where(l => l != CampaignLevel.None).Select(Build).ToList();

    public static LevelMap Build(CampaignLevel level)
    {
        var n = (int)level;

        // A twin-road map needs towers, and ammunition for them, on both roads from the first wave.
        var twin = level >= Scenes.Maps.CampaignMaps.TwinRoadsFrom ? 150 : 0;
        var map = new LevelMap
        {
            AmmoAddedVillage = 20,
            AmmoTimerVillage = 5,
            AmmoUpgradeCost = [0, 120, 200],
            AmmoIncomeUpgrade = [10, 16, 24],
            LevelName = level,
            // Easy carries a newcomer who never buys a factory level: its stock makes up for the deliveries.
            EasyDifficulty = new StartingResources { EnemyHealth = 0f, Gold = 280 + (22 * n) + twin, Ammo = 140 + (25 * n), VillageHealth = 25f },
            MediumDifficulty = new StartingResources { EnemyHealth = 25f + mediumToughness[n], Gold = 215 + (14 * n) + twin + mediumGoldExtra[n], Ammo = 70 + (4 * n) + (twin * 17 / 10), VillageHealth = 20f, TowerLoad = MediumLoad(level) },
            HardDifficulty = new StartingResources { EnemyHealth = n == 0 ? lessonHealth : 50f + hardToughness[n], Gold = 210 + (12 * n) + twin, Ammo = 60 + (3 * n) + (twin * 8 / 5) - hardAmmoShort[n], VillageHealth = 15f },
            WaveTimer = MathF.Round((25f - (n * 10f / 14f)) * 2f) / 2f,
            // Time to reload and buy once a wave is cleared, no more: a cleared wave is no reason to wait.
            // The first level's countdowns carry its lessons and stay as they are.
            NextWaveTimer = n == 0 ? 0f : n < 5 ? 10f : 8f,
        };

        var waves = WaveCount(level);
        for (var w = 0; w < waves; w++)
        {
            map.Waves.Add(level == CampaignLevel.Level_Tutorial ? LessonWave(w) : BuildWave(level, w, waves));
        }

        return map;
    }

    // On Medium a new tower, and an upgrade's added capacity, arrives part-loaded (percent): a player who builds
    // but never raises the village's deliveries at the factory runs dry. The lesson level keeps full loads;
    // Levels 4-6 and 9, which a player who never bought a factory level still won at half, send less. Levels 2
    // and 3 stay a newcomer's way into Medium.
    private static readonly int[] mediumTowerLoad = [100, 50, 50, 15, 10, 20, 50, 50, 40, 50, 50, 50, 50, 50, 50];

    public static int MediumLoad(CampaignLevel level) => mediumTowerLoad[(int)level];

    public static int WaveCount(CampaignLevel level) => waveCounts[(int)level];

    private static EnemyWave BuildWave(CampaignLevel level, int w, int waves)
    {
        var n = (int)level;
        // Later levels open gently and climb steeply, so a level is lost in its last waves, not its first.
        var strength = pressure[n] * (6f + (1.2f * n)) * (1f + ((0.25f + (0.01f * n)) * w));

        // On twin roads every invader marches once per road: each road takes a share of the wave.
        if (level >= Scenes.Maps.CampaignMaps.TwinRoadsFrom) strength *= twinRoadShare;
        var newcomer = CampaignSchedule.NewEnemy(level);
        var counts = new int[4];

        if (newcomer is { } fresh && n > 0 && w == 1)
        {
            // The newcomer's showcase: a small band of it alone.
            counts[(int)fresh] = Math.Max(1, (int)MathF.Round(strength * 0.4f / cost[(int)fresh]));
        }
        else
        {
            var roster = CampaignSchedule.Roster(level)
                .Where(e => e != EnemyType.Ram || IsRamWave(w, waves))
                .Where(e => newcomer is not { } f || w > 1 || e != f || n == 0)
                .ToList();
            var total = roster.Sum(e => share[(int)e]);
            foreach (var e in roster)
            {
                var i = (int)e;
                counts[i] = Math.Max(1, (int)MathF.Round(strength * share[i] / total / cost[i]));
            }
        }

        var wave = new EnemyWave { GroupSpawnTimer = n < 5 ? 3f : 4f };
        wave.EnemiesGroup.AddRange(SplitIntoGroups(n, w, waves, counts));
        return wave;
    }

    // The first level is a lesson. Its first wave meets the towers standing at the start; after they fall, one
    // Arrow Tower holding six arrows until the player is taught to reload: few Elves, far apart, so it picks
    // them off one at a time, and the last wave outlasts one load of arrows.
    // The lesson is always played on Hard, but its Elves keep their plain health: at +50 % they walk through
    // a level-1 Arrow Tower's reach before it can fell one.
    private const float lessonHealth = 0f;
    private static readonly int[] lessonElves = [6, 3, 4, 5];
    private static readonly float[] lessonPace = [0.7f, 2.5f, 2.5f, 2.0f];

    private static EnemyWave LessonWave(int w)
    {
        var wave = new EnemyWave { GroupSpawnTimer = 3f };
        wave.EnemiesGroup.Add(Group(false, lessonElves[w], 0, 0, 0));
        wave.EnemiesGroup[0].EnemySpawnTimer = lessonPace[w];
        return wave;
    }

    // Rams come every third wave and in the last one, so each one is an event.
    private static bool IsRamWave(int w, int waves) => w % 3 == 2 || w == waves - 1;

    private static IEnumerable<EnemyGroup> SplitIntoGroups(int n, int w, int waves, int[] counts)
    {
        var kinds = Enumerable.Range(0, 4).Where(i => counts[i] > 0).ToList();
        if (n < 5 || kinds.Count == 1)
        {
            // One ordered group per kind.
            return kinds.Select(i => Group(false, i == 0 ? counts[0] : 0, i == 1 ? counts[1] : 0, i == 2 ? counts[2] : 0, i == 3 ? counts[3] : 0));
        }

        if (n < 10)
        {
            // A vanguard of the most numerous kind, then the rest mixed; random from the second half on.
            var lead = kinds.OrderByDescending(i => counts[i]).First();
            var vanguard = counts[lead] / 2;
            var rest = (int[])counts.Clone();
            rest[lead] -= vanguard;
            var random = w >= waves / 2;
            return
            [
                Group(false, lead == 0 ? vanguard : 0, lead == 1 ? vanguard : 0, lead == 2 ? vanguard : 0, lead == 3 ? vanguard : 0),
                Group(random, rest[0], rest[1], rest[2], rest[3]),
            ];
        }

        // Late levels: the foot soldiers in two or three random mixes, the Rams rolling in at the end.
        var parts = w < waves / 3 ? 2 : 3;
        var groups = new List<EnemyGroup>();
        for (var p = 0; p < parts; p++)
        {
            groups.Add(Group(true, Part(counts[0], p, parts), Part(counts[1], p, parts), Part(counts[2], p, parts), 0));
        }

        if (counts[3] > 0)
        {
            groups.Add(Group(false, 0, 0, 0, counts[3]));
        }

        return groups.Where(g => g.Count > 0);
    }

    // An even split of a count into parts, the remainder going to the first parts.
    private static int Part(int count, int part, int parts) => (count / parts) + (part < count % parts ? 1 : 0);

    private static EnemyGroup Group(bool random, int elves, int grinders, int paladins, int rams)
    {
        var counts = new[] { elves, grinders, paladins, rams };
        var pace = 0f;
        for (var i = 0; i < counts.Length; i++)
        {
            if (counts[i] > 0)
            {
                pace = Math.Max(pace, spawnPace[i]);
            }
        }

        return new EnemyGroup
        {
            IsRandom = random,
            EnemySpawnTimer = pace,
            ElfNumber = checked((byte)elves),
            GrinderNumber = checked((byte)grinders),
            PaladinNumber = checked((byte)paladins),
            RamNumber = checked((byte)rams),
        };
    }
}
