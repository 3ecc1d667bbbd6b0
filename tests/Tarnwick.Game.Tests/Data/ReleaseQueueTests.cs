/*
 * Checks in which order a level hands out its enemies, from single groups up to waves and whole
 * maps, and what Init takes from the difficulty. The random source is a function passed into the
 * calls, so tests replace it with fixed picks or a seeded Random. Group, Wave and Map build small
 * schedules in memory, and Release prepares a group and collects its queue. A group needs
 * SetEnemies before its enemies are taken, and the map tests call Init before asking for groups.
 */
using Tarnwick.Game.Data;

namespace Tarnwick.Game.Tests.Data;

public class ReleaseQueueTests
{
    // Integer draws that always pick the lowest, or the highest allowed, index.
    private static readonly Func<int, int, int> lowest = (min, max) => min;
    /// <summary>
    /// Follows the convention of Random.Next, where the upper bound is exclusive, and returns min
    /// for an empty range, so a draw from (0, 0) gives 0 instead of -1.
    /// </summary>
    private static readonly Func<int, int, int> highest = (min, max) => max <= min ? min : max - 1;

    [Fact]
    public void An_ordered_group_releases_kind_by_kind()
    {
        // The highest picks would upset the order if an ordered group drew at all. Kinds with a
        // count of zero are passed over.
        var group = Group(false, 2, 1, 0, 2);

        Assert.Equal([EnemyType.Elf, EnemyType.Elf, EnemyType.Grinder, EnemyType.Ram, EnemyType.Ram], Release(group, highest));
        Assert.Equal([EnemyType.Elf, EnemyType.Elf], Release(Group(false, 2, 0, 0, 0), highest));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_random_group_always_ends_with_its_last_kind(int seed)
    {
        var random = new Random(seed);
        var queue = Release(Group(true, 1, 1, 1, 2), random.Next);

        // All 1 + 1 + 1 + 2 enemies are released. The two Rams must close the queue, while the
        // first three may come in whatever order the seed gives, so they are sorted before
        // comparing.
        Assert.Equal(5, queue.Count);
        Assert.Equal([EnemyType.Ram, EnemyType.Ram], queue[^2..]);
        Assert.Equal([EnemyType.Elf, EnemyType.Grinder, EnemyType.Paladin], queue[..3].Order());
    }

    [Fact]
    public void A_random_group_without_Rams_lets_the_empty_Ram_entry_absorb_the_last_draw()
    {
        var draws = new List<(int Min, int Max)>();
        var group = Group(true, 3, 3, 3, 0);
        var queue = Release(group, (min, max) =>
        {
            draws.Add((min, max));
            return highest(min, max);
        });

        // Nine enemies take ten draws: the last one, from the range (0, 0), hits the Ram entry
        // with its count of zero, which queues nothing and only removes the entry.
        Assert.Equal(9, queue.Count);
        Assert.DoesNotContain(EnemyType.Ram, queue);
        Assert.Equal((0, 0), draws[^1]);
        Assert.Equal(10, draws.Count);
        Assert.False(group.HasEnemies());
    }

    [Fact]
    public void A_random_draw_is_uniform_over_kinds_so_a_small_kind_runs_out_early()
    {
        // Always the first remaining entry: the lone Elf goes first, then Grinders, and so on.
        var queue = Release(Group(true, 1, 4, 0, 1), lowest);

        Assert.Equal([EnemyType.Elf, EnemyType.Grinder, EnemyType.Grinder, EnemyType.Grinder, EnemyType.Grinder, EnemyType.Ram], queue);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(3, 2, true)]
    public void AddToList_counts_down_and_drops_the_entry_at_the_end(int count, int queued, bool remains)
    {
        // A count of 0 queues nothing and drops the entry, 1 queues one and drops it, and 3 after
        // two calls leaves one behind.
        var group = Group(false, (byte)count, 0, 0, 0);
        group.SetEnemies();
        var queue = new Queue<EnemyType>();

        group.AddToList(queue, EnemyType.Elf);
        if (count == 3)
        {
            group.AddToList(queue, EnemyType.Elf);
        }

        Assert.Equal(queued, queue.Count);
        // Draining what is left shows whether the Elf entry survived the calls above.
        var left = group.GetEnemies(lowest);
        Assert.Equal(remains, left.Contains(EnemyType.Elf));
    }

    [Fact]
    public void A_level_walks_its_waves_and_groups_and_stays_on_the_last_wave()
    {
        var map = Map(Wave(Group(false, 2, 0, 0, 0), Group(false, 0, 1, 0, 0)), Wave(Group(false, 0, 0, 1, 0)));
        map.Init(Difficulty.Medium);

        Assert.Equal([EnemyType.Elf, EnemyType.Elf], map.GetNextEnemyGroup(lowest));
        Assert.Equal([EnemyType.Grinder], map.GetNextEnemyGroup(lowest));
        Assert.False(map.CurrentWave.HasGroups());
        // An exhausted wave answers with an empty queue and does not move on by itself; the caller
        // has to ask for the next wave.
        Assert.Empty(map.GetNextEnemyGroup(lowest));

        map.SetNextEnemyWave();
        Assert.Equal([EnemyType.Paladin], map.GetNextEnemyGroup(lowest));

        var last = map.CurrentWave;
        map.SetNextEnemyWave();
        Assert.False(map.HasWaves());
        // Past the end, HasWaves turns false but CurrentWave keeps pointing at the last wave, so
        // it can still be read.
        Assert.Same(last, map.CurrentWave);
        Assert.Empty(map.GetNextEnemyGroup(lowest));
    }

    [Fact]
    public void An_exhausted_wave_never_wraps_back_to_its_first_group()
    {
        // A byte index counting on would reach 256 = 0 and replay the wave; it must stay exhausted.
        var map = Map(Wave(Group(false, 1, 0, 0, 0)), Wave(Group(false, 1, 0, 0, 0)));
        map.Init(Difficulty.Easy);
        // 300 calls are more than the 256 values of a byte, enough to expose a counter that wraps.
        for (var i = 0; i < 300; i++)
        {
            map.GetNextEnemyGroup(lowest);
        }

        Assert.False(map.CurrentWave.HasGroups());
        Assert.Empty(map.GetNextEnemyGroup(lowest));

        for (var i = 0; i < 300; i++)
        {
            map.SetNextEnemyWave();
        }

        Assert.False(map.HasWaves());
        Assert.Same(map.Waves[^1], map.CurrentWave);
    }

    [Fact]
    public void Rereading_a_level_file_starts_the_schedule_afresh()
    {
        var map = Map(Wave(Group(false, 1, 0, 0, 0)), Wave(Group(false, 0, 1, 0, 0)));
        map.Init(Difficulty.Easy);
        map.GetNextEnemyGroup(lowest);
        map.SetNextEnemyWave();

        // The map is written after it has released its Elf and moved to the second wave, so any
        // progress that leaked into the JSON would keep the copy from starting with the Elf.
        var reread = Platform.Storage.JsonRecord.Deserialize<LevelMap>(Platform.Storage.JsonRecord.Serialize(map));
        reread.Init(Difficulty.Easy);

        Assert.Equal(0, reread.CurrentWaveIndex);
        Assert.Equal([EnemyType.Elf], reread.GetNextEnemyGroup(lowest));
    }

    [Theory]
    [InlineData(Difficulty.None, 33, 9)]
    [InlineData(Difficulty.Easy, 20, 4)]
    [InlineData(Difficulty.Medium, 15, 5)]
    [InlineData(Difficulty.Hard, 10, 6)]
    public void The_difficulty_overrides_the_files_village_delivery(Difficulty difficulty, int ammo, int seconds)
    {
        var map = Map(Wave(Group(false, 1, 0, 0, 0)));
        // 33 and 9 differ from each difficulty's values, so the None case proves that the file's
        // numbers are kept.
        map.AmmoAddedVillage = 33;
        map.AmmoTimerVillage = 9;

        map.Init(difficulty);

        Assert.Equal((ammo, seconds), (map.AmmoAddedVillage, map.AmmoTimerVillage));
    }

    [Fact]
    public void Starting_resources_follow_the_difficulty_and_None_has_none()
    {
        var map = Map(Wave(Group(false, 1, 0, 0, 0)));
        map.HardDifficulty.Gold = 123;
        map.Init(Difficulty.Hard);

        Assert.Equal(123, map.GetStartingResources(Difficulty.Hard).Gold);
        // None has no entry to fall back on, and the message must name the difficulty that was
        // asked for.
        var error = Assert.Throws<KeyNotFoundException>(() => map.GetStartingResources(Difficulty.None));
        Assert.Contains("None", error.Message);
    }

    private static List<EnemyType> Release(EnemyGroup group, Func<int, int, int> range)
    {
        group.SetEnemies();
        return [.. group.GetEnemies(range)];
    }

    /// <summary>
    /// The counts are given in the order Elf, Grinder, Paladin, Ram, which is also the order in
    /// which an ordered group releases them.
    /// </summary>
    private static EnemyGroup Group(bool random, byte elves, byte grinders, byte paladins, byte rams) => new()
    {
        IsRandom = random,
        EnemySpawnTimer = 1f,
        ElfNumber = elves,
        GrinderNumber = grinders,
        PaladinNumber = paladins,
        RamNumber = rams,
    };

    private static EnemyWave Wave(params EnemyGroup[] groups)
    {
        var wave = new EnemyWave { GroupSpawnTimer = 2f };
        wave.EnemiesGroup.AddRange(groups);
        return wave;
    }

    private static LevelMap Map(params EnemyWave[] waves)
    {
        var map = new LevelMap();
        map.Waves.AddRange(waves);
        return map;
    }
}
