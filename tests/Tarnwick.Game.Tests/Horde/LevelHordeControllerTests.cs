/*
 * Checks the horde record that decides how many invaders a wave draws, of which types, and how its
 * bounds and health bonus grow. A test builds a record from the fixture or from JSON, calls Init
 * before anything else, starts waves with SetNextWave, and reads the values or the list from
 * GetEnemies. Chance enters only as a function passed to GetEnemies, so fixed functions pin both
 * ends of a draw.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Horde;
using Tarnwick.Platform.Storage;
using static Tarnwick.Game.Tests.Horde.HordeFixture;

namespace Tarnwick.Game.Tests.Horde;

public class LevelHordeControllerTests
{
    private static readonly Func<int, int, int> lowest = (min, max) => min;
    /// <summary>
    /// The upper bound is exclusive, as with Random.Next, so the top draw is max - 1. An empty
    /// range gives min, so (0, 0) yields 0 and not -1.
    /// </summary>
    private static readonly Func<int, int, int> highest = (min, max) => max <= min ? min : max - 1;

    // The drawn count runs from ⌊3N/4⌋ up to but excluding N; a bound of one or less draws nothing.
    [Theory]
    [InlineData(10, 7, 9)]
    [InlineData(4, 3, 3)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(-3, 0, 0)]
    [InlineData(60, 45, 59)]
    public void A_wave_draws_between_three_quarters_of_its_bound_and_one_less(int bound, int fewest, int most)
    {
        var record = Record();
        // The bound is set directly and no wave is started, so no growth mixes in. For 10, three
        // quarters is 7.5, cut to 7, and the top is 9; for 1 it is 0.75, cut to 0, and both ends
        // are 0.
        record.Values.NrEnemies = bound;
        record.Init();
        Assert.Equal(fewest, record.GetEnemies(lowest).Count);
        Assert.Equal(most, record.GetEnemies(highest).Count);
    }

    // With the highest draw every allowed type is a Ram, so the count of Rams is the cap exactly.
    [Theory]
    [InlineData(5, 2, 4, 0)]
    [InlineData(5, 2, 5, 2)]
    [InlineData(5, 2, 30, 2)]
    [InlineData(1, 0, 9, 0)]
    [InlineData(1, -1, 9, 0)]
    public void Rams_come_from_their_wave_on_and_never_more_than_the_cap(int levelStart, int maxRams, int wave, int rams)
    {
        var record = Record(first: 10, levelStart: levelStart, maxRams: maxRams);
        record.Init();
        // The target wave is started directly, without the earlier ones, so the number passed must
        // decide whether Rams are allowed: with a start of 5, wave 4 has none and wave 5 has two.
        record.SetNextWave(wave);
        var drawn = record.GetEnemies(highest).ToList();
        Assert.Equal(rams, drawn.Count(t => t == EnemyType.Ram));
        // Without a Ram the highest draw is the Paladin: the draw never leaves the three foot kinds.
        Assert.All(drawn.Skip(rams), t => Assert.Equal(EnemyType.Paladin, t));
        // The highest draw picks a Ram until the cap is used up, so the Rams stand at the front of
        // the list and Take and Skip split it exactly there.
        Assert.All(drawn.Take(rams), t => Assert.Equal(EnemyType.Ram, t));
    }

    [Fact]
    public void A_mixed_draw_uses_all_four_kinds_and_counts_rams_in_draw_order()
    {
        var record = Record(first: 40, levelStart: 1, maxRams: 3);
        record.Init();
        record.SetNextWave(1);
        // A fixed seed keeps the draw the same from run to run. The guard in the function below
        // matters because Random.Next throws when min is above max.
        var random = new Random(5);
        var drawn = record.GetEnemies((min, max) => max <= min ? min : random.Next(min, max)).ToList();
        Assert.InRange(drawn.Count(t => t == EnemyType.Ram), 1, 3);
        Assert.Equal(3, drawn.Where(t => t != EnemyType.Ram).Distinct().Count());
    }

    // Wave k has min(N₀ + k·ΔN, cap) as its bound, the cap itself when the sum meets it, and stays there.
    [Theory]
    [InlineData(4, 2, 60, 1, 6)]
    [InlineData(4, 2, 60, 10, 24)]
    [InlineData(4, 2, 60, 28, 60)]
    [InlineData(4, 2, 60, 29, 60)]
    [InlineData(4, 2, 60, 100, 60)]
    [InlineData(4, 0, 60, 50, 4)]
    public void The_bound_grows_each_wave_until_the_cap(int first, int perWave, int cap, int wave, int bound)
    {
        var record = Record(first, perWave, cap);
        record.Init();
        // With 4 first and 2 per wave, wave 10 gives 4 + 20 = 24 and wave 28 gives exactly 60.
        // Wave 29 would give 62 and is held at 60.
        for (var k = 1; k <= wave; k++) record.SetNextWave(k);
        Assert.Equal(bound, record.Values.NrEnemies);
    }

    [Fact]
    public void Type_ranges_and_groups_grow_to_their_caps_and_mins_stay()
    {
        var record = Record();
        record.Values.Elfs = new Values { min = 2, max = 3 };
        record.IncreaseValues.Elfs.Numbers = 4;
        record.IncreaseValues.NrGroups = 2;
        record.MaxValues.MaxElfs = 9;
        record.Init();
        record.SetNextWave(1);
        // One wave raises the elf maximum from 3 to 3 + 4 = 7 and leaves the minimum at 2.
        Assert.Equal((2, 7, 2), (record.Values.Elfs.min, record.Values.Elfs.max, record.Values.NrGroups));
        record.SetNextWave(2);
        record.SetNextWave(3);
        // The elf maximum would be 11 after wave 2 and is held at 9. Groups grow by 2 a wave, so
        // wave 3 would bring 6, and the cap holds them at 5.
        Assert.Equal((2, 9, 5), (record.Values.Elfs.min, record.Values.Elfs.max, record.Values.NrGroups));
    }

    // Every kind takes wave × the file's elf growth; what the file gives the other kinds has no effect.
    [Theory]
    [InlineData(1, 10)]
    [InlineData(7, 70)]
    [InlineData(40, 400)]
    public void Health_bonus_is_the_wave_times_the_files_elf_growth_for_every_kind(int wave, int bonus)
    {
        var record = Record(health: 10);
        record.IncreaseValues.Paladins.Health = 99;
        record.Init();
        for (var k = 1; k <= wave; k++) record.SetNextWave(k);
        var all = new[] { record.IncreaseValues.Elfs, record.IncreaseValues.Grinders, record.IncreaseValues.Paladins, record.IncreaseValues.Rams };
        Assert.All(all, v => Assert.Equal(bonus, v.Health));
        // The file's growth must survive here, because IncreaseValues is overwritten with the
        // bonus. Multiplying the working value by the wave number instead would compound: 10, 20,
        // 60 rather than 10, 20, 30.
        Assert.Equal(10, record.InitialIncreaseValues.Elfs.Health);
        // The dictionaries hold the very objects the fields hold, so a change through one is seen
        // through the other.
        Assert.Same(record.Values.Rams, record.valuesDictionary[EnemyType.Ram]);
        Assert.Same(record.IncreaseValues.Grinders, record.increaseDictionary[EnemyType.Grinder]);
    }

    [Fact]
    public void Keys_missing_from_the_file_keep_the_defaults_and_the_working_fields_are_never_written()
    {
        var record = JsonRecord.Deserialize<LevelHordeController>("{\"Gold\":300,\"Values\":{\"NrEnemies\":5}}")!;
        Assert.Equal((300, 30, 5), (record.Gold, record.AmmoAddedVillage, record.AmmoTimerVillage));
        Assert.Equal([0, 0, 0], record.AmmoUpgradeCost);
        Assert.Equal([0, 0, 0], record.AmmoIncomeUpgrade);
        Assert.Equal(5, record.Values.NrEnemies);
        Assert.NotNull(record.IncreaseValues.Rams);
        Assert.Equal(4, record.Towers.Length);
        Assert.Equal(4, record.Spells.Length);

        // Init and a started wave put the working fields to use first, so their absence from the
        // text shows that they are skipped, not merely unset.
        record.Init();
        record.SetNextWave(3);
        var text = JsonRecord.Serialize(record);
        Assert.DoesNotContain("Dictionary", text, StringComparison.Ordinal);
        Assert.DoesNotContain("nrWave", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Initial", text, StringComparison.Ordinal);
        // The prefix also pins the order in which keys are written, so reordering those members
        // fails here.
        Assert.StartsWith("{\"levelStart\":0,\"nrMaxRam\":0,\"AmmoAddedVillage\":30,\"AmmoTimerVillage\":5,\"AmmoUpgradeCost\":[0,0,0]", text, StringComparison.Ordinal);
    }
}
