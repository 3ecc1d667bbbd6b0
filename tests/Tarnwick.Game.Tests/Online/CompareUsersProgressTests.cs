/*
 * Checks how two player profiles are merged into one. Profile builds a user from a handful of
 * numbers, and the tests pass two of them to CompareUsers, which replaces its ref argument when
 * the other profile has the higher Worth. The name, slayer counts and best horde run follow rules
 * of their own, so they are checked apart from which profile wins.
 */
using Tarnwick.Game.Online;
using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Tests.Online;

public class CompareUsersProgressTests
{
    /// <summary>
    /// The spell list is replaced by a single Fireball, so fireballRank alone decides the spell
    /// part of the worth. A best of 0 leaves the stored score at plain 0.0 without encoding it.
    /// Waves come from whole hundreds of the score, so 900 gives 9.
    /// </summary>
    private static UserGame Profile(string name, int medallions, byte fireballRank = 0, int elves = 0, int grinders = 0, int paladins = 0, double best = 0)
    {
        var u = new UserGame { Username = name, Medallions = medallions };
        u.ProgressCampain.Spells = [new SpellUnlocked { Name = Tarnwick.Game.Data.SpellName.Fireball, Rank = fireballRank }];
        u.ProgressCampain.ElfsSlayer = elves;
        u.ProgressCampain.GrindersSlayer = grinders;
        u.ProgressCampain.PaladinsSlayer = paladins;
        var stored = 0.0;
        if (best > 0) SecurityNew.SetBijectiveValue(best, ref stored);
        u.ProgressHorde.HighPosition = new LeaderboardProgress { Score = stored, WavesSurvived = (int)best / 100 };
        return u;
    }

    // Worth: medallions + spell ranks (rank 2: 10, 3: 25, 4: 45) + talents.
    [Theory]
    [InlineData(10, 0, 5, 0, "first")] // more medallions
    [InlineData(5, 0, 5, 0, "first")] // equal worth keeps the first
    [InlineData(5, 0, 6, 0, "other")]
    [InlineData(40, 0, 0, 3, "first")] // 40 against 25 from a rank-3 spell
    [InlineData(20, 0, 0, 3, "other")]
    [InlineData(0, 4, 44, 0, "first")] // 45 from a rank-4 spell against 44
    [InlineData(0, 1, 0, 0, "first")] // rank 1 is worth nothing, so equal
    public void The_profile_worth_more_wins_and_keeps_the_first_name(int m1, byte r1, int m2, byte r2, string winner)
    {
        var first = Profile("Grok", m1, r1);
        var other = Profile("FromSocial", m2, r2);
        var result = first;
        CompareUsersProgress.CompareUsers(ref result, other);
        // Identity is compared, not content: the ref must point at the winning object itself. The
        // name is then checked separately, because a winning other profile has to take over
        // "Grok".
        Assert.Same(winner == "first" ? first : other, result);
        Assert.Equal("Grok", result.Username);
    }

    [Fact]
    public void Talents_count_their_price_and_every_level_bought()
    {
        var u = Profile("Grok", 3);
        // Two of the four levels are bought, so this skill adds 5 + 2 * 2 = 9 to the 3 medallions,
        // 12 in all. The locked skill below must add nothing, despite its cost of 50.
        u.ArenaSkills.defenseSkill!.ArrowSkill.DamageSkill.Add(new TowerSkill { IsUnlocked = true, Cost = 5, CostPerLevel = 2, LevelBought = [true, true, false, false] });
        u.ArenaSkills.defenseSkill.CannonSkill.RangeSkill.Add(new TowerSkill { IsUnlocked = false, Cost = 50 });
        Assert.Equal(3 + 5 + 2 * 2, CompareUsersProgress.Worth(u));
    }

    [Theory]
    [InlineData(10, 1, 0, 3, 3, 0)]
    [InlineData(1, 10, 0, 3, 3, 7)]
    public void Slayer_counts_take_the_larger_of_each(int e1, int e2, int g1, int g2, int p1, int p2)
    {
        // Ten medallions against none make the first profile win in both rows, so larger counts
        // from the other one must be copied across.
        var first = Profile("Grok", 10, elves: e1, grinders: g1, paladins: p1);
        var other = Profile("X", 0, elves: e2, grinders: g2, paladins: p2);
        var result = first;
        CompareUsersProgress.CompareUsers(ref result, other);
        Assert.Equal(Math.Max(e1, e2), result.ProgressCampain.ElfsSlayer);
        Assert.Equal(Math.Max(g1, g2), result.ProgressCampain.GrindersSlayer);
        Assert.Equal(Math.Max(p1, p2), result.ProgressCampain.PaladinsSlayer);
    }

    // The better best run is kept whichever profile wins on worth.
    [Theory]
    [InlineData(10, 500, 0, 900, 900)]
    [InlineData(10, 900, 0, 500, 900)]
    [InlineData(0, 900, 10, 500, 900)] // the other profile wins on worth but its run is worse
    [InlineData(0, 500, 10, 900, 900)]
    public void The_better_horde_run_survives_the_merge(int m1, double best1, int m2, double best2, double expected)
    {
        var result = Profile("Grok", m1, best: best1);
        CompareUsersProgress.CompareUsers(ref result, Profile("X", m2, best: best2));
        Assert.Equal(expected, SecurityNew.GetBijectiveValue(result.ProgressHorde.HighPosition.Score), 6);
        // Waves must travel with the score: a winning run of 900 brings 9 waves, not the 5 of the
        // 500 run.
        Assert.Equal((int)expected / 100, result.ProgressHorde.HighPosition.WavesSurvived);
    }
}
