/*
 * Checks the player's profile: spending and earning medallions, horde results, achievements,
 * loading from a template or saved text, and the contents of a new record. Most tests get a
 * profile from User, which attaches a recording store, then run an operation and compare the
 * changed fields, the number of saves and sometimes the balances announced by MedallionsChanged.
 * The loading tests pass JSON text and a default talent tree to the profile's factory methods and
 * compare the results, often as JSON again. Each case has its own store, so save counts start at
 * zero.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Data.Authoring;
using Tarnwick.Game.Progression;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Progression;

public class UserGameTests
{
    /// <summary>
    /// Kept as text and not as an object, so the tests can share it without one of them changing it
    /// for the others.
    /// </summary>
    private static readonly string Template = JsonRecord.Serialize(UserTemplateAuthoring.Build());

    private readonly RecordingProfileStore store = new();

    /// <summary>
    /// A balance equal to the price is enough: 5 for 5 leaves 0 and raises the rank. With 4 for 5
    /// nothing changes and nothing is saved.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, 0, 1, true)]
    [InlineData(4, 5, 4, 0, 0, false)]
    [InlineData(9, 5, 4, 2, 3, true)]
    [InlineData(9, 5, 4, 4, 4, true)]
    public void ModifySpell_buys_a_rank_only_when_affordable(int medallions, byte cost, int medallionsAfter, byte rank, byte rankAfter, bool saved)
    {
        var user = User(medallions);
        // Indexing by the enum value relies on the array standing in the order of SpellName.
        user.ProgressCampain.Spells[(int)SpellName.Fireball].Rank = rank;

        user.ModifySpell(SpellName.Fireball, cost);

        Assert.Equal(medallionsAfter, user.Medallions);
        Assert.Equal(rankAfter, user.ProgressCampain.Spells[(int)SpellName.Fireball].Rank);
        // A second spell is checked to show that the purchase raises only the named one.
        Assert.Equal(0, user.ProgressCampain.Spells[(int)SpellName.HailOfArrows].Rank);
        Assert.Equal(saved ? 1 : 0, store.Saves);
    }

    /// <summary>
    /// The bonus needs level 15 unlocked, no earlier payment and at least one star on the last
    /// level. Each of the three refusing rows breaks one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(15, false, 1, true)]
    [InlineData(15, true, 1, false)]
    [InlineData(14, false, 3, false)]
    [InlineData(15, false, 0, false)]
    public void AddBonusMeddalions_pays_ten_once_for_a_finished_campaign(byte maxLevel, bool alreadyPaid, byte lastStars, bool pays)
    {
        var user = User(3);
        user.BonusSpells = alreadyPaid;
        user.ProgressCampain.MaxLevelUnlocked = maxLevel;
        user.ProgressCampain.Levels[14].Stars = lastStars;
        var shown = new List<int>();
        user.MedallionsChanged += shown.Add;

        user.AddBonusMeddalions();
        // The second call must find the flag set by the first, so 3 becomes 13 and not 23, with a
        // single save.
        user.AddBonusMeddalions();

        Assert.Equal(pays ? 13 : 3, user.Medallions);
        Assert.Equal(pays || alreadyPaid, user.BonusSpells);
        Assert.Equal(pays ? 1 : 0, store.Saves);
        // Unlike ChangeMedallions, this payment does not raise MedallionsChanged.
        Assert.Empty(shown);
    }

    [Fact]
    public void A_horde_run_equal_to_the_best_keeps_the_best_but_always_counts_for_the_period_sums()
    {
        var user = User(0);
        user.ModifyHordeResources(0.5, 10, 100);

        user.ModifyHordeResources(0.5, 3, 7);

        var horde = user.ProgressHorde;
        Assert.Equal(("hordeHighscore", 0.5, 10, 100), Entry(horde.HighPosition));
        // The scores add up, 0.5 + 0.5 = 1.0, while waves and invaders are those of the second run
        // and not sums of both.
        Assert.Equal(("hordeHighscoreWeekly", 1.0, 3, 7), Entry(horde.WeeklyPosition));
        Assert.Equal(("hordeHighscoreMonthly", 1.0, 3, 7), Entry(horde.MonthlyPosition));
        Assert.Equal(("hordeHighscoreSeasonal", 1.0, 3, 7), Entry(horde.SeasonalPosition));
        Assert.True(user.ProgressToSave);
        // The second run saves as well, although it leaves the best entry unchanged.
        Assert.Equal(2, store.Saves);
    }

    [Fact]
    public void A_better_horde_run_replaces_the_best_whole()
    {
        var user = User(0);
        user.ModifyHordeResources(0.2, 10, 100);

        user.ModifyHordeResources(0.3, 4, 40);

        // The score alone decides. The new run has fewer waves and kills, yet all its values
        // replace the old ones, so the entry never mixes two runs.
        Assert.Equal(("hordeHighscore", 0.3, 4, 40), Entry(user.ProgressHorde.HighPosition));
    }

    // A new profile's best holds no run: the first one fills it, even with no points (an equal score otherwise
    // changes nothing).
    [Theory]
    [InlineData(0.0, 3)]
    [InlineData(0.4, 1)]
    public void A_first_horde_run_is_the_best_run_whatever_its_score(double score, int waves)
    {
        var user = User(0);
        user.ModifyHordeResources(score, waves, 2);

        Assert.Equal(("hordeHighscore", score, waves, 2), Entry(user.ProgressHorde.HighPosition));
    }

    [Fact]
    public void A_worse_or_empty_run_leaves_the_best_alone()
    {
        var user = User(0);
        user.ModifyHordeResources(0.2, 10, 100);

        user.ModifyHordeResources(0.1, 1, 1);
        // An empty run fills the best entry only while that holds no run; here one is stored
        // already, so it stays.
        user.ModifyHordeResources(0, 0, 0);

        Assert.Equal(("hordeHighscore", 0.2, 10, 100), Entry(user.ProgressHorde.HighPosition));
        // In doubles 0.2 + 0.1 is not exactly 0.3, hence the comparison to 12 decimals.
        Assert.Equal(0.3, user.ProgressHorde.WeeklyPosition.Score, 12);
    }

    [Fact]
    public void ModifyAchievement_sets_the_named_entry_and_saves()
    {
        var user = User(0);
        user.AchievementsUser.Achievements.Add(new AchievementUser { Name = AchievementName.social });
        user.AchievementsUser.Achievements.Add(new AchievementUser { Name = AchievementName.builder });

        user.ModifyAchievement(AchievementName.builder, true);
        // This name is not in the list: no entry is added and nothing is thrown, but the call
        // still saves, which makes two saves.
        user.ModifyAchievement(AchievementName.zorble, true);

        Assert.Equal([false, true], user.AchievementsUser.Achievements.Select(a => a.IsUnlocked));
        Assert.Equal(2, store.Saves);
    }

    [Fact]
    public void Medallion_changes_show_the_balance_and_only_the_buying_operations_save()
    {
        var user = User(10);
        var shown = new List<int>();
        user.MedallionsChanged += shown.Add;
        user.Points = 4;

        user.ChangeMedallions(-3);
        Assert.Equal(0, store.Saves);

        user.AddPoints(2);
        user.ConvertPointsToMedallions(3, new SocialPoints());

        // 10 - 3 = 7, then AddPoints puts 2 on the medallions for 9, and converting 3 points adds
        // 15, which is 5 for each point.
        Assert.Equal([7, 9, 24], shown);
        // Only the conversion draws on Points, 4 - 3 = 1; AddPoints leaves them alone despite its
        // name.
        Assert.Equal(1, user.Points);
        Assert.Equal(2, store.Saves);
    }

    /// <summary>
    /// Each row holds a label, the starting balance, the operation and the expected balance. Plain
    /// int arithmetic would wrap to a negative number for 10 + int.MaxValue, and int.MinValue has
    /// no positive counterpart, so code that negates the change would go wrong on it.
    /// </summary>
    public static TheoryData<string, int, Action<UserGame>, int> MedallionSums => new()
    {
        { "a win at the ceiling", UserGame.MaxMedallions, u => u.ChangeMedallions(3), UserGame.MaxMedallions },
        { "a huge payment", 10, u => u.ChangeMedallions(int.MaxValue), UserGame.MaxMedallions },
        { "a refund past the ceiling", UserGame.MaxMedallions - 1, u => u.AddPoints(2), UserGame.MaxMedallions },
        { "points whose product overflows an int", 0, u => u.ConvertPointsToMedallions(int.MaxValue / 2, new SocialPoints()), UserGame.MaxMedallions },
        { "a debt larger than the balance", 3, u => u.ChangeMedallions(-5), 0 },
        { "the most negative change", 3, u => u.ChangeMedallions(int.MinValue), 0 },
    };

    [Theory]
    [MemberData(nameof(MedallionSums))]
    public void Medallions_saturate_instead_of_wrapping(string what, int start, Action<UserGame> change, int expected)
    {
        var user = User(start);
        var shown = new List<int>();
        user.MedallionsChanged += shown.Add;

        change(user);

        Assert.Equal(expected, user.Medallions);
        // The event comes once and carries the limited balance, not the raw sum.
        Assert.Equal([expected], shown);
        Assert.True(user.Medallions >= 0, what);
    }

    [Fact]
    public void The_completion_bonus_at_the_ceiling_stays_at_the_ceiling()
    {
        // Ten medallions on a balance 4 below the ceiling would pass it by 6. The bonus still
        // counts as paid, so the part cut off is not owed later.
        var user = User(UserGame.MaxMedallions - 4);
        user.ProgressCampain.MaxLevelUnlocked = 15;
        user.ProgressCampain.Levels[14].Stars = 1;

        user.AddBonusMeddalions();

        Assert.Equal(UserGame.MaxMedallions, user.Medallions);
        Assert.True(user.BonusSpells);
    }

    [Fact]
    public void Without_a_store_saving_does_nothing()
    {
        // Built directly and not through User, so no store is attached. The purchase must still go
        // through, without an exception from the skipped save.
        var user = new UserGame { Medallions = 5 };

        user.ModifySpell(SpellName.FrostNova, 5);

        Assert.Equal(1, user.ProgressCampain.Spells[(int)SpellName.FrostNova].Rank);
    }

    [Fact]
    public void A_new_profile_gets_the_default_talent_tree_whatever_the_template_holds()
    {
        var template = UserTemplateAuthoring.Build();
        // An unlocked talent with a percentage of 99 marks the template's tree, so any part of it
        // that reached the new profile would show in the comparison.
        template.ArenaSkills.defenseSkill!.ArrowSkill.SpeedSkill.Add(new TowerSkill { IsUnlocked = true, Percentage = 99f });
        var tree = ArenaSkillsAuthoring.Build();

        var user = UserGame.FromTemplate(JsonRecord.Serialize(template), "user.json", tree);

        // Comparing the JSON text checks every serialised value of the two trees at once.
        Assert.Equal(JsonRecord.Serialize(tree), JsonRecord.Serialize(user.ArenaSkills));
        // The profile needs its own copy, or buying a talent would change the default tree as
        // well.
        Assert.NotSame(tree.defenseSkill, user.ArenaSkills.defenseSkill);
        Assert.Equal(1, user.ProgressCampain.MaxLevelUnlocked);
    }

    /// <summary>
    /// The tree is incomplete in four ways: no branch, a null branch, a branch with a single empty
    /// chain, and no tree at all.
    /// </summary>
    public static TheoryData<string> IncompleteTrees() => new()
    {
        """{"Medallions":42,"ArenaSkills":{}}""",
        """{"Medallions":42,"ArenaSkills":{"defenseSkill":null}}""",
        """{"Medallions":42,"ArenaSkills":{"defenseSkill":{"PoisonSkill":{"DamageSkill":[]}}}}""",
        """{"Medallions":42}""",
    };

    [Theory]
    [MemberData(nameof(IncompleteTrees))]
    public void A_saved_profile_without_a_full_talent_tree_gets_the_default_one_and_keeps_the_rest(string saved)
    {
        var tree = ArenaSkillsAuthoring.Build();

        var user = UserGame.FromSavedText(saved, "offlineUser.json", tree, Template);

        // The 42 comes from the saved text, which shows that only the talent tree is replaced and
        // not the whole profile.
        Assert.Equal(42, user.Medallions);
        Assert.Equal(JsonRecord.Serialize(tree), JsonRecord.Serialize(user.ArenaSkills));
    }

    [Fact]
    public void A_saved_profile_with_its_own_talents_keeps_them()
    {
        var saved = UserTemplateAuthoring.Build();
        saved.ArenaSkills = ArenaSkillsAuthoring.Build();
        // This mark tells the saved tree from the default one passed below; without it, a wrongly
        // replaced tree would go unnoticed.
        saved.ArenaSkills.defenseSkill!.PoisonSkill.DamageSkill[0].IsUnlocked = true;

        var user = UserGame.FromSavedText(JsonRecord.Serialize(saved), "offlineUser.json", ArenaSkillsAuthoring.Build(), Template);

        Assert.True(user.ArenaSkills.defenseSkill!.PoisonSkill.DamageSkill[0].IsUnlocked);
        Assert.Equal(JsonRecord.Serialize(saved), JsonRecord.Serialize(user));
    }

    /// <summary>
    /// Text cut short, a value of the wrong type and no text at all must end in the same exception
    /// type, so a caller has one case to handle.
    /// </summary>
    [Theory]
    [InlineData("{\"Medallions\":")]
    [InlineData("{\"Medallions\":\"many\"}")]
    [InlineData("")]
    public void A_damaged_profile_is_reported_with_its_name(string text)
    {
        var error = Assert.Throws<InvalidDataException>(() => UserGame.FromSavedText(text, "offlineUser.json", new ArenaSkills(), Template));

        Assert.Contains("offlineUser.json", error.Message);
    }

    [Fact]
    public void An_older_profile_with_21_feats_loads_as_it_is()
    {
        var old = UserTemplateAuthoring.Build();
        // Removing index 21 leaves 21 entries, so the template holds 22. Unlike an incomplete
        // talent tree, the shorter list is not filled up on loading.
        old.AchievementsUser.Achievements.RemoveAt(21);

        var user = UserGame.FromSavedText(JsonRecord.Serialize(old), "offlineUser.json", ArenaSkillsAuthoring.Build(), Template);

        Assert.Equal(21, user.AchievementsUser.Achievements.Count);
    }

    /// <summary>
    /// Other code indexes these arrays by position or enum value, so their lengths and order are
    /// part of the record's contract; Levels[14], for example, is the last campaign level.
    /// </summary>
    [Fact]
    public void A_fresh_record_has_full_arrays_in_enumeration_order()
    {
        var user = new UserGame();

        Assert.Equal(15, user.ProgressCampain.Levels.Length);
        Assert.Equal(Kinds.Towers, user.ProgressCampain.Towers.Select(t => t.Name));
        Assert.Equal(Kinds.Spells, user.ProgressCampain.Spells.Select(s => s.Name));
        Assert.Equal(5, user.ProgressArena.Levels.Length);
        Assert.Empty(user.AchievementsUser.Achievements);
        Assert.Equal(2, new TowerSkill().CostPerLevel);
    }

    [Fact]
    public void LeaderboardProgress_copies_all_four_fields()
    {
        // Each field gets a value that differs from its type's default, so one left out of the
        // copy would show.
        var copy = new LeaderboardProgress(new LeaderboardProgress { Leaderboard = "hordeHighscore", Score = 0.25, WavesSurvived = 3, InvadersSlain = 9 });

        Assert.Equal(("hordeHighscore", 0.25, 3, 9), Entry(copy));
    }

    /// <summary>
    /// Puts the four fields in one tuple, so a single assertion compares a whole entry, in the
    /// order name, score, waves, invaders.
    /// </summary>
    private static (string, double, int, int) Entry(LeaderboardProgress p) => (p.Leaderboard, p.Score, p.WavesSurvived, p.InvadersSlain);

    private UserGame User(int medallions)
    {
        var user = new UserGame { Medallions = medallions };
        user.AttachStore(store);
        return user;
    }
}
