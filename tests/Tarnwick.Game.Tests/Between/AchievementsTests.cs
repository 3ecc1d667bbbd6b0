/*
 * Boots a full game on a prepared save and drives its feat manager, checking which feats unlock,
 * when the notice shows and what reaches the profile file. A test shapes the save through
 * WithProfile, which boots to the campaign map and then has the manager create its feats; the test
 * sends events or asks for a check, or opens the achievements screen, and reads the outcome.
 * Thresholds mostly come from the shipped data, so the rows follow a change in those figures. The
 * game and its data folder belong to the test, which hands them to Cleanup in its finally block.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Tests.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Storage;
using static Tarnwick.Game.Tests.Between.BetweenFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Between;

/// <summary>The feats: what each event counts, when a check reports, and what the profile keeps.</summary>
public class AchievementsTests
{
    /// <summary>
    /// Looked up on each use, so a test never holds on to the manager of a game that an earlier
    /// test has disposed of.
    /// </summary>
    private static AchievementsManager Feats => AchievementsManager.Instance!;

    /// <summary>
    /// Reads the profile file instead of the live profile, so a true result proves that the unlock
    /// was written. Single throws when the name is absent or listed twice, so a feat missing from
    /// the save fails the test instead of passing for a locked one.
    /// </summary>
    private static bool SavedUnlocked(Testing.TestGame g, AchievementName name)
    {
        var saved = JsonRecord.Deserialize<UserGame>(File.ReadAllText(g.ProfilePath))!;
        return saved.AchievementsUser.Achievements.Single(a => a.Name == name).IsUnlocked;
    }

    /// <summary>
    /// The profile is saved before the game under test boots, so it is loaded the way a player's
    /// save is. CreateAchivements has to come after the boot, because the manager belongs to the
    /// running game. The caller must pass the returned game to Cleanup.
    /// </summary>
    private static Testing.TestGame WithProfile(Action<UserGame> shape)
    {
        var g = OnMap(shape);
        Feats.CreateAchivements();
        return g;
    }

    [Theory]
    // Kills already in the profile count towards the shipped threshold: the profile is this many kills short
    // (none: the profile has no kills of that kind).
    [InlineData(AchievementName.elfSlayer, 5)]
    [InlineData(AchievementName.gruntSlayer, 1)]
    [InlineData(AchievementName.paladinSlayer, null)]
    public void A_slayer_feat_counts_the_kills_still_missing_and_is_saved_at_once(AchievementName feat, int? killsShort)
    {
        var threshold = ShippedResources.FeatThreshold(feat);
        // With no figure given, the whole threshold is left to the events and the profile starts
        // at zero; with 5, the profile holds the threshold less 5.
        var kills = killsShort ?? threshold;
        var inProfile = threshold - kills;
        var g = WithProfile(u =>
        {
            // Only the kind under test gets the prepared kills. The other two counters are set to
            // zero, so a mix-up between kinds would leave the feat locked.
            u.ProgressCampain.ElfsSlayer = feat == AchievementName.elfSlayer ? inProfile : 0;
            u.ProgressCampain.GrindersSlayer = feat == AchievementName.gruntSlayer ? inProfile : 0;
            u.ProgressCampain.PaladinsSlayer = feat == AchievementName.paladinSlayer ? inProfile : 0;
        });
        try
        {
            // Stops one event short: with 5 kills missing four events are sent, and with 1 missing
            // none is, so the profile's own count is shown not to be enough.
            for (var i = 0; i < kills - 1; i++) Feats.RegisterEvent(feat);
            Assert.False(Feats.IsUnlocked(feat));
            Assert.False(g.Notes.achievementNotification.IsShown);

            Feats.RegisterEvent(feat);

            Assert.True(Feats.IsUnlocked(feat));
            // The test never saves, so registering the event must itself have written the file.
            Assert.True(SavedUnlocked(g, feat));
            Assert.True(g.Notes.achievementNotification.IsShown);
            Assert.Equal(Feats.achievements![feat].TitleAchivement, g.Notes.achievementNotification.titleText!.Content);
        }
        finally { Cleanup(g); }
    }

    /// <summary>
    /// Progress on these two feats lasts only until the screen is opened. Events sent before that
    /// are lost, and counting starts again from zero.
    /// </summary>
    [Fact]
    public void Opening_the_achievements_screen_restarts_the_counted_feats()
    {
        var g = WithProfile(_ => { });
        try
        {
            for (var i = 0; i < 7; i++) Feats.RegisterEvent(AchievementName.builder);
            Feats.RegisterEvent(AchievementName.apprentice);
            Feats.RegisterEvent(AchievementName.apprentice);
            Open<AchievementsView>(g, c => c.achievementsViewToggle);

            Feats.RegisterEvent(AchievementName.builder);
            Feats.RegisterEvent(AchievementName.apprentice);

            Assert.False(Feats.IsUnlocked(AchievementName.builder));
            Assert.False(Feats.IsUnlocked(AchievementName.apprentice));
            // One, not eight: the seven events from before the screen opened no longer count.
            Assert.Equal(1, Feats.achievementsKeeper[AchievementName.builder]);
        }
        finally { Cleanup(g); }
    }

    /// <summary>
    /// One weak level decides a row. A single star on the fourteenth level holds back twoIsBetter
    /// and over9000 though the others have three, and no star on the last level holds back all four
    /// feats, whether 15 or 14 levels are open.
    /// </summary>
    [Theory]
    // stars of the 15 levels (one digit each), open levels, feats expected (aNewHope/theFullSet/twoIsBetter/over9000)
    [InlineData("333333333333333", 15, "aNewHope theFullSet twoIsBetter over9000")]
    [InlineData("222222222222223", 15, "aNewHope theFullSet twoIsBetter")]
    [InlineData("333333333333313", 15, "aNewHope theFullSet")]
    [InlineData("333333333333330", 15, "")]
    [InlineData("333333333333330", 14, "")]
    public void Winning_checks_the_campaign_and_difficulty_feats(string stars, int open, string expected)
    {
        var g = WithProfile(u =>
        {
            u.ProgressCampain.MaxLevelUnlocked = (byte)open;
            // Subtracting '0' turns the digit's character into its number, so '3' gives 3 stars.
            for (var i = 0; i < stars.Length; i++) u.ProgressCampain.Levels[i].Stars = (byte)(stars[i] - '0');
        });
        try
        {
            Feats.VerifyDifficulty();
            var feats = new[] { AchievementName.aNewHope, AchievementName.theFullSet, AchievementName.twoIsBetter, AchievementName.over9000 };
            // The names come out in the array's order, so the expected text must list them in that
            // order. Comparing the whole text also catches a feat that unlocks when it should not.
            var unlocked = string.Join(" ", feats.Where(Feats.IsUnlocked));
            Assert.Equal(expected, unlocked);
        }
        finally { Cleanup(g); }
    }

    /// <summary>Stars for the first open levels that earn exactly <paramref name="total"/> campaign medallions (0/1/3/6 a level).</summary>
    private static byte[] StarsWorth(int total)
    {
        // Takes as many three-star levels as fit, at 6 medallions each, and makes up the remaining
        // 0 to 5 with levels worth 3 and 1. A total of 16 gives 3, 3, 2, 1 stars, which is 6 + 6 +
        // 3 + 1.
        var stars = Enumerable.Repeat((byte)3, total / 6).ToList();
        stars.AddRange((total % 6) switch
        {
            5 => [2, 1, 1],
            4 => [2, 1],
            3 => [(byte)2],
            2 => [1, 1],
            1 => [(byte)1],
            _ => [],
        });
        return [.. stars];
    }

    /// <summary>
    /// A total exactly on the threshold is enough, and two below it is not. Higher collectors
    /// include the lower ones, so the rows rely on the shipped thresholds rising from collector1 to
    /// collector3.
    /// </summary>
    [Theory]
    // the campaign's medallion total: a collector's shipped threshold and how far past it (below zero: short of it)
    [InlineData(AchievementName.collector1, 0, "collector1")]
    [InlineData(AchievementName.collector1, -2, "")]
    [InlineData(AchievementName.collector2, 0, "collector1 collector2")]
    [InlineData(AchievementName.collector2, 3, "collector1 collector2")]
    [InlineData(AchievementName.collector3, 0, "collector1 collector2 collector3")]
    public void Collectors_unlock_once_the_campaign_total_reaches_them(AchievementName threshold, int past, string expected)
    {
        var total = ShippedResources.FeatThreshold(threshold) + past;
        var stars = StarsWorth(total);
        var g = WithProfile(u =>
        {
            // There is one star entry per open level, so the array's length is also the highest
            // level to open.
            u.ProgressCampain.MaxLevelUnlocked = (byte)stars.Length;
            for (var i = 0; i < stars.Length; i++) u.ProgressCampain.Levels[i].Stars = stars[i];
        });
        try
        {
            // Checks the setup first: if the medallions per star changed, this fails here and not
            // in the unlock check, where the cause would be harder to see.
            Assert.Equal(total, AchievementsManager.CampaignMedallions(g.Manager.UserGame!.ProgressCampain));
            Feats.VerifyCollectors();
            var feats = new[] { AchievementName.collector1, AchievementName.collector2, AchievementName.collector3 };
            Assert.Equal(expected, string.Join(" ", feats.Where(Feats.IsUnlocked)));
        }
        finally { Cleanup(g); }
    }

    /// <summary>
    /// Rank 4 earns a spell's feat and rank 3 does not: 2, 4, 3, 3 gives fireMage alone, from the
    /// second spell. archMage comes only in the row with all four spells at 4.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 4, 3, 3 }, "fireMage")]
    [InlineData(new byte[] { 4, 4, 4, 3 }, "arcaneArcher fireMage chemist")]
    [InlineData(new byte[] { 4, 4, 4, 4 }, "arcaneArcher fireMage chemist frostMage archMage")]
    [InlineData(new byte[] { 0, 0, 0, 0 }, "")]
    public void The_spell_feats_follow_the_ranks_when_the_screen_opens(byte[] ranks, string expected)
    {
        var g = WithProfile(u =>
        {
            for (var i = 0; i < ranks.Length; i++) u.ProgressCampain.Spells[i].Rank = ranks[i];
        });
        try
        {
            // Opening the screen is the only trigger; no event or check is sent by the test.
            Open<AchievementsView>(g, c => c.achievementsViewToggle);
            var feats = new[] { AchievementName.arcaneArcher, AchievementName.fireMage, AchievementName.chemist, AchievementName.frostMage, AchievementName.archMage };
            Assert.Equal(expected, string.Join(" ", feats.Where(Feats.IsUnlocked)));
        }
        finally { Cleanup(g); }
    }

    [Theory]
    // the wave one run reaches: a horde feat's shipped threshold and how far past it
    [InlineData(AchievementName.brawler, -1, "")]
    [InlineData(AchievementName.brawler, 0, "brawler")]
    [InlineData(AchievementName.champion, -1, "brawler warrior")]
    [InlineData(AchievementName.champion, 0, "brawler warrior champion")]
    public void The_horde_feats_are_the_wave_one_run_reaches(AchievementName threshold, int past, string expected)
    {
        var waves = ShippedResources.FeatThreshold(threshold) + past;
        var g = WithProfile(_ => { });
        try
        {
            // Two short runs do not add up to a long one.
            Feats.VerifyHordeWaves(waves / 2);
            // In the rows one wave short, adding this run to the half run before it would reach
            // the threshold, so the feat staying locked shows that runs are judged singly.
            Feats.VerifyHordeWaves(waves);
            Assert.Equal(expected, string.Join(" ", AchievementsManager.HordeFeats.Where(Feats.IsUnlocked)));
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void A_profile_from_before_the_last_feat_keeps_that_feat_once_earned()
    {
        var g = WithProfile(u => u.AchievementsUser.Achievements.RemoveAll(a => a.Name == AchievementName.zorble));
        try
        {
            // Confirms that the boot did not put the missing entry back. The event therefore has
            // to add it, or the lookup in the saved file would throw.
            Assert.Equal(Enum.GetValues<AchievementName>().Length - 1, g.Manager.UserGame!.AchievementsUser.Achievements.Count);
            Feats.RegisterEvent(AchievementName.zorble);
            Assert.True(SavedUnlocked(g, AchievementName.zorble));
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void A_feat_already_unlocked_shows_no_second_notice()
    {
        var g = WithProfile(u => u.ProgressCampain.MaxLevelUnlocked = 1);
        try
        {
            Feats.RegisterEvent(AchievementName.zorble);
            Assert.True(g.Notes.achievementNotification.IsShown);
            // Without closing it, the first notice would still be up and the last check could not
            // tell whether a second one was shown.
            g.Notes.achievementNotification.Close();
            Feats.RegisterEvent(AchievementName.zorble);
            Assert.False(g.Notes.achievementNotification.IsShown);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void Feats_set_in_the_profile_show_unlocked_framed_by_rank_and_locked_ones_grey()
    {
        var g = WithProfile(u =>
        {
            u.AchievementsUser.Achievements.Single(a => a.Name == AchievementName.zorble).IsUnlocked = true;
            u.AchievementsUser.Achievements.Single(a => a.Name == AchievementName.social).IsUnlocked = true;
        });
        try
        {
            var view = Open<AchievementsView>(g, c => c.achievementsViewToggle);
            Assert.Equal(Enum.GetValues<AchievementName>().Length, view.entries.Count);
            // Entries are in the enum's order, so a feat's number is its place in the list.
            var zorble = view.entries[(int)AchievementName.zorble];
            var social = view.entries[(int)AchievementName.social];
            var builder = view.entries[(int)AchievementName.builder];
            // Frame and badge share one rank index: the third for zorble and the first for social.
            Assert.Equal(view.rankColors[2], zorble.frame!.Color);
            Assert.Equal(view.rankColors[0], social.frame!.Color);
            Assert.Same(view.rankSprites[2], zorble.rankImage!.Sprite);
            Assert.False(builder.rankImage!.GameObject.ActiveSelf);
            Assert.True(zorble.shareButton!.Interactable);
            Assert.False(builder.shareButton!.Interactable);
            Assert.Equal(view.greyColor, builder.title!.Color);
            // The total is written out here, so a feat added to the enum needs this text changed
            // as well.
            Assert.Equal("2 of 22 unlocked", view.countText!.Content);

            // Pages of eight; the last page holds zorble.
            Assert.True(view.entries[0].GameObject.ActiveSelf);
            Assert.False(zorble.GameObject.ActiveSelf);
            // With 22 entries in pages of eight the pages hold 8, 8 and 6, so two presses reach
            // the last one, where the next button hides.
            view.NextButton.Click();
            view.NextButton.Click();
            Assert.True(zorble.GameObject.ActiveSelf);
            Assert.False(view.NextButton!.GameObject.ActiveSelf);

            zorble.shareButton.Click();
            Assert.True(g.Notes.shareNotification.IsShown);
            Assert.Contains("Zorble!", g.Notes.shareNotification.messageText!.Content);

            // Closing the screen takes its entries with it.
            g.Notes.shareNotification.closeButton.Click();
            view.closeButton.Click();
            g.Engine.Step(1);
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            Assert.Empty(view.entries);
        }
        finally { Cleanup(g); }
    }
}
