/*
 * Plays the road between the campaign map, the side bar's screens and the battles, and checks what
 * is shown, what the running profile holds and what was saved. OnMap boots a game on a shaped
 * profile; a test then opens a screen from the side bar, or enters a battle with Fight and returns
 * with LeaveBattle, which puts back the map that Fight needs. The open view, the level and the
 * managers are reached through static properties and belong to the game now running, so they are
 * read again after a battle or restart. Presses are often followed by engine steps, which let the
 * change take effect before it is checked.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Spells;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Storage;
using static Tarnwick.Game.Tests.Between.BetweenFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Between;

/// <summary>Earn, spend, fight stronger, get it back: the screens pressed as a player presses them.</summary>
public class BetweenJourneyTests
{
    /// <summary>
    /// Reads the file afresh on each call, so it shows only what the game has written, not changes
    /// still held in memory.
    /// </summary>
    private static UserGame Saved(Testing.TestGame g) => JsonRecord.Deserialize<UserGame>(File.ReadAllText(g.ProfilePath))!;

    /// <summary>From the map: the level's place, then Easy; the battle is up.</summary>
    private static void Fight(Testing.TestGame g, int level)
    {
        // The map must be the open view. A screen left open by an earlier step fails here, with
        // its type in the message, not later on a wrong button.
        var map = Assert.IsType<MapView>(CampaignMenu.CurrentView);
        // The index starts at zero, so 1 is the second level, and the profile must have that level
        // open.
        map.levelButtons[level].Click();
        View<DifficultyView>(CampaignMenu).easyToggle.Press();
        View<DifficultyView>(CampaignMenu).playButton.Click();
        g.Engine.Step(3);
        Assert.NotNull(LevelManager.Instance);
    }

    /// <summary>
    /// Takes the level down directly instead of playing it to its end, then opens the map so that
    /// Fight can be called again.
    /// </summary>
    private static void LeaveBattle(Testing.TestGame g)
    {
        g.Manager.DestroyCurrentLevel();
        GUIManager.ShowCampaignWindow()!.Open((int)CampaignViewsEnum.MapView);
        g.Engine.Step(2);
    }

    /// <summary>
    /// Builds through the tile's own button, but selects and activates the tile by hand in place of
    /// a tap. It needs a running battle without other towers, because it returns the first tower
    /// found under the level.
    /// </summary>
    private static TowerController BuildArrowTower(Testing.TestGame g)
    {
        // Plenty of gold, so the tower's price cannot decide the outcome.
        ResourcesManager.Instance!.Gold = 5000;
        // Tiles may be inactive until selected, so the search includes inactive objects; otherwise
        // First could find nothing and throw.
        var build = LevelManager.Instance!.GameObject.GetComponentsInChildren<TileBuild>(includeInactive: true).First();
        TowerManager.Instance!.TileSelected = build.GameObject;
        build.GameObject.SetActive(true);
        g.Engine.Step(1);
        build.buttonBuildTowers[(int)TowerName.Arrow]!.OnClick.Invoke();
        g.Engine.Step(2);
        return LevelManager.Instance.GameObject.GetComponentInChildren<TowerController>()!;
    }

    [Fact]
    public void A_talent_bought_on_the_screen_makes_the_next_battle_s_towers_stronger_and_a_reset_pays_it_back()
    {
        // The 10 medallions cover both purchases, 3 and then 2, leaving 5 that the reset has to
        // bring back to 10.
        var g = OnMap(u => { u.Medallions = 10; u.ProgressCampain.MaxLevelUnlocked = 2; u.ProgressCampain.Levels[0].Stars = 3; });
        try
        {
            var baseDamage = g.Manager.Towers!.GetLevel(TowerName.Arrow, TowerLevel.Level1).Damage;
            Fight(g, 1);
            var plain = BuildArrowTower(g).CurrentLevel!.Damage;
            // A battle before any purchase gives the figure to compare with, and shows that no
            // talent is at work yet.
            Assert.Equal(baseDamage, plain);
            LeaveBattle(g);

            var talents = Open<TalentsView>(g, c => c.talentsToggle);
            talents.towerTabs[(int)TowersEnumPanel.ArrowPanel].Click();
            // Nothing has been bought for this tower, so there is nothing to pay back.
            Assert.False(talents.resetButton!.Interactable);
            talents.columnButtons[1][0].Click(); // damage: Smelting
            Assert.Equal("3", talents.detailsPrice!.Content);
            Assert.Equal("Iron heads bite deeper: damage +8%", talents.detailsDescription!.Content);
            Assert.False(talents.upgradeButton!.GameObject.ActiveSelf);
            talents.unlockButton.Click();
            Assert.Equal(7, g.Manager.UserGame!.Medallions);
            Assert.Equal("7", talents.medallionsText!.Content);
            // Checked in the file, since the purchase must be saved at once and not only when the
            // screen closes.
            Assert.True(Saved(g).ArenaSkills.defenseSkill!.ArrowSkill.DamageSkill[0].IsUnlocked);
            Assert.Equal("Level 1 : 8%", talents.detailsLevel!.Content);
            talents.upgradeButton.Click();
            // The second level costs 2, so 7 becomes 5.
            Assert.Equal(5, g.Manager.UserGame.Medallions);
            Assert.Equal("Level 2 : 11%", talents.detailsLevel.Content);
            Assert.True(talents.resetButton.Interactable);
            talents.closeButton.Click();
            g.Engine.Step(1);

            Fight(g, 1);
            var stronger = BuildArrowTower(g).CurrentLevel!.Damage;
            // Level 2 stands for 11 % in all, not 8 % and 11 % added together, so the damage is
            // the base times 1.11. It is compared to three decimals because floats may differ
            // slightly.
            Assert.Equal(baseDamage * 1.11f, stronger, 3);
            LeaveBattle(g);

            talents = Open<TalentsView>(g, c => c.talentsToggle);
            talents.resetButton!.Click();
            Assert.True(talents.resetPanel!.ActiveSelf);
            Assert.Contains("Arrow Tower", talents.resetText!.Content);
            // While the question is open, the tree behind it takes no presses.
            Assert.False(talents.columnButtons[0][0]!.Interactable);
            talents.rejectResetButton.Click();
            // Refusing must change nothing; the reset is then asked for again and confirmed.
            Assert.Equal(5, g.Manager.UserGame.Medallions);
            talents.resetButton.Click();
            talents.confirmResetButton.Click();

            // Both purchases come back in full: 5 + 3 + 2 = 10.
            Assert.Equal(10, g.Manager.UserGame.Medallions);
            Assert.Equal(10, Saved(g).Medallions);
            Assert.False(talents.resetPanel.ActiveSelf);
            Assert.False(talents.resetButton!.Interactable);
            Assert.False(Saved(g).ArenaSkills.defenseSkill!.ArrowSkill.DamageSkill[0].IsUnlocked);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void A_spell_rank_bought_on_the_screen_is_the_rank_the_spell_bar_offers()
    {
        var g = OnMap(u =>
        {
            u.Medallions = 10;
            u.ProgressCampain.MaxLevelUnlocked = 15;
            // Rank 1 unlocks each spell, which lets the next button reach Fireball and lets the
            // battle offer it.
            foreach (var s in u.ProgressCampain.Spells) s.Rank = 1;
        });
        try
        {
            g.Notes.rateAppNotification.closeButton.Click();
            var spells = Open<SpellView>(g, c => c.spellViewToggle);
            Assert.False(spells.PreviousButton!.GameObject.ActiveSelf);
            spells.NextButton.Click();
            var fireball = spells.SpellPages[(int)SpellName.Fireball]!;
            Assert.Equal("Fireball I", fireball.Title!.Content);
            fireball.UpgradeButton.Click();
            Assert.Equal("10", fireball.SpellUpgradeCostText!.Content);
            Assert.True(fireball.ConfirmButton!.Interactable); // exactly the price
            fireball.ConfirmButton.Click();

            Assert.Equal(0, g.Manager.UserGame!.Medallions);
            Assert.Equal(2, Saved(g).ProgressCampain.Spells[(int)SpellName.Fireball].Rank);
            Assert.Equal("Fireball II", fireball.Title.Content);
            // A purchase closes the question, so raising the rank again takes a new press of the
            // upgrade button.
            Assert.False(fireball.IsConfirmShown);
            fireball.UpgradeButton.Click();
            // With no medallions left the question still opens, but it cannot be confirmed.
            Assert.False(fireball.ConfirmButton.Interactable);
            fireball.CloseButton.Click();
            spells.closeButton.Click();
            g.Engine.Step(1);

            Fight(g, 14);
            // The battle takes its ranks from the profile. The second check shows that only the
            // spell paid for has risen.
            Assert.Equal(SpellRank.Rank2, SpellManager.Instance!.spellRanks[(int)SpellName.Fireball]);
            Assert.Equal(SpellRank.Rank1, SpellManager.Instance.spellRanks[(int)SpellName.HailOfArrows]);
        }
        finally { Cleanup(g); }
    }

    /// <summary>
    /// Rank 0 means locked. With 1, 1, 0, 1 paging stops at Fireball, although the fourth spell is
    /// unlocked, because the third is in the way. A locked first spell stops nothing, since paging
    /// starts on it.
    /// </summary>
    [Theory]
    // ranks of the four spells, the page reached by pressing next as often as it shows
    [InlineData(new byte[] { 1, 1, 0, 1 }, SpellName.Fireball)]
    [InlineData(new byte[] { 1, 0, 1, 1 }, SpellName.HailOfArrows)]
    [InlineData(new byte[] { 0, 1, 1, 1 }, SpellName.FrostNova)]
    [InlineData(new byte[] { 4, 4, 4, 4 }, SpellName.FrostNova)]
    public void Spell_pages_stop_before_a_locked_spell(byte[] ranks, SpellName last)
    {
        var g = OnMap(u => { for (var i = 0; i < ranks.Length; i++) u.ProgressCampain.Spells[i].Rank = ranks[i]; });
        try
        {
            // The loop below ends only when the next button hides, so a button that stayed visible
            // on the last page would hang the test.
            var spells = Open<SpellView>(g, c => c.spellViewToggle);
            while (spells.NextButton!.GameObject.ActiveSelf) spells.NextButton.Click();
            Assert.Equal(last, spells.CurrentSpell);
        }
        finally { Cleanup(g); }
    }

    /// <summary>
    /// The price is for the next rank: 5 to unlock the spell, 20 to go from III to IV, and 0 at
    /// rank 4, where nothing is left to buy. A locked spell shows its name without a numeral.
    /// </summary>
    [Theory]
    [InlineData(0, "Hail of Arrows", "5", true)]
    [InlineData(3, "Hail of Arrows III", "20", true)]
    [InlineData(4, "Hail of Arrows IV", "0", false)]
    public void A_spell_page_shows_its_rank_price_and_whether_it_can_rise(byte rank, string title, string price, bool canUpgrade)
    {
        var g = OnMap(u => { u.Medallions = 100; u.ProgressCampain.Spells[0].Rank = rank; });
        try
        {
            var page = Open<SpellView>(g, c => c.spellViewToggle).SpellPages[0]!;
            Assert.Equal(title, page.Title!.Content);
            Assert.Equal(canUpgrade, page.UpgradeButton!.Interactable);
            // Opened by a direct call because at rank 4 the button cannot be pressed, yet the
            // price text is checked for that row too.
            page.ActivateSpellUpgrade(true);
            Assert.Equal(price, page.SpellUpgradeCostText!.Content);
        }
        finally { Cleanup(g); }
    }

    /// <summary>
    /// The Arrow Tower's rank is the number of levels its page shows. Rank 0 for the Cannon keeps
    /// its page out of reach, so the next button is hidden.
    /// </summary>
    [Theory]
    // rank of the Arrow and Cannon towers, levels the Arrow page shows, whether next reaches Cannon
    [InlineData(2, 1, "Level 1,Level 2", true)]
    [InlineData(3, 0, "Level 1,Level 2,Level 3", false)]
    [InlineData(1, 1, "Level 1", true)]
    public void The_roster_shows_the_levels_unlocked_and_only_the_kinds_available(byte arrow, byte cannon, string levels, bool reachesCannon)
    {
        var g = OnMap(u => { u.ProgressCampain.Towers[0].Rank = arrow; u.ProgressCampain.Towers[1].Rank = cannon; });
        try
        {
            Open<SpellView>(g, c => c.spellViewToggle).TowersButton.Click();
            g.Engine.Step(1);
            var roster = Assert.IsType<TowersView>(CampaignMenu.CurrentView);
            var page = roster.TowerPages[0]!;
            // The first level is noted before the loop, which adds one entry per press; at rank 1
            // the loop does not run and the list is just Level 1.
            var seen = new List<string> { page.LevelText!.Content };
            Assert.False(page.PreviousLevelButton!.Interactable);
            while (page.NextLevelButton!.Interactable)
            {
                page.NextLevelButton.Click();
                seen.Add(page.LevelText.Content);
            }
            Assert.Equal(levels, string.Join(",", seen));
            // Ranks start at 1 and the sprites at 0, so rank 3 uses the sprite at index 2. The
            // picture follows the rank, even after paging through the levels.
            Assert.Same(page.rankSprites[arrow - 1], page.TowerImage!.Sprite);
            Assert.Equal(reachesCannon, roster.NextButton!.GameObject.ActiveSelf);
            Assert.Equal("Skin: Skin 1", page.SkinText!.Content);

            roster.closeButton.Click();
            g.Engine.Step(1);
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            // The roster is reached through the spell screen, so closing it must also release that
            // screen's toggle in the side bar.
            Assert.False(CampaignMenu.spellViewToggle!.IsOn);
        }
        finally { Cleanup(g); }
    }

    [Theory]
    [InlineData(GameMode.CampaignMode, CampaignViewsEnum.MapView)]
    [InlineData(GameMode.ArenaMode, CampaignViewsEnum.MapArenaView)]
    [InlineData(GameMode.HordeMode, CampaignViewsEnum.MapHordeMode)]
    public void The_shop_closes_to_the_map_of_the_mode(GameMode mode, CampaignViewsEnum map)
    {
        var g = OnMap(_ => { });
        try
        {
            var shop = Open<ShopView>(g, c => c.shopToggle);
            Assert.False(shop.inviteAFriendButton!.GameObject.ActiveSelf);
            // Changed while the shop is already open, so the shop has to look at the mode when it
            // closes, not when it opens.
            g.Manager.gameMode = mode;
            shop.closeButton.Click();
            g.Engine.Step(1);
            Assert.Same(CampaignMenu.GetView((int)map), CampaignMenu.CurrentView);
        }
        finally { Cleanup(g); }
    }

    [Theory]
    [InlineData(true, "Share the game")]
    [InlineData(false, "OUPS...")]
    public void Sharing_the_game_shows_what_would_be_shared_and_sends_nothing(bool online, string title)
    {
        var g = OnMap(_ => { }, online);
        try
        {
            // Clears a message that may be up since the boot, so the one checked below can only
            // come from the share button.
            g.Notes.messageNotification.Close();
            Open<ShopView>(g, c => c.shopToggle).shareThisGameButton.Click();
            Assert.True(g.Notes.messageNotification.IsShown);
            Assert.Equal(title, g.Notes.messageNotification.titleText!.Content);
            // Opening a page would leave OpenUrl in the log, so its absence shows that nothing was
            // sent, online or offline.
            Assert.DoesNotContain(g.Log.Lines, l => l.Contains("OpenUrl", StringComparison.Ordinal));
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void A_feat_earned_in_battle_shows_its_notice_there_and_is_unlocked_on_its_screen_after_a_restart()
    {
        // The folder is made here and passed in so that two games, one after the other, can use
        // the same profile.
        var dir = Directory.CreateTempSubdirectory("tarnwick-feat-").FullName;
        // One elf short of the feat, so a single kill in the battle earns it.
        var g = OnMap(u => { u.ProgressCampain.MaxLevelUnlocked = 2; u.ProgressCampain.ElfsSlayer = 499; }, dir: dir);
        try
        {
            Fight(g, 1);
            // Places an elf from the level's own enemy list straight into the battle, without
            // waiting for a wave. It is activated and given a step before it is hit.
            var elf = g.Engine.Instantiate(LevelManager.Instance!.Enemies[(int)EnemyType.Elf]!, LevelManager.Instance.GameObject);
            elf.SetActive(true);
            g.Engine.Step(1);
            // Damage far beyond an elf's health, so one hit kills it.
            elf.GetComponent<EnemyController>()!.Damage(1e6f);
            g.Engine.Step(2);

            Assert.True(g.Notes.achievementNotification.IsShown);
            Assert.Equal(Data.ShippedResources.Feat(AchievementName.elfSlayer).TitleAchivement, g.Notes.achievementNotification.titleText!.Content);
            // The notice lies over the battle; the game view must still be the open one.
            Assert.IsType<GameView>(GUIManager.GameWindow!.CurrentView);
        }
        finally { g.Dispose(); }

        // The first game was only disposed of, because Cleanup would have deleted the profile this
        // second boot needs. Nothing but the file links the two games.
        var again = Menu(dataDir: dir);
        try
        {
            ToMap(again);
            var view = Open<AchievementsView>(again, c => c.achievementsViewToggle);
            Assert.True(view.entries[(int)AchievementName.elfSlayer].shownUnlocked);
        }
        finally { Cleanup(again); }
    }

    [Fact]
    public void The_talent_screen_answers_the_keyboard_like_the_other_windows()
    {
        var g = OnMap(u => u.Medallions = 10);
        try
        {
            var talents = Open<TalentsView>(g, c => c.talentsToggle);
            // Page Down moves to the next tower's tab, from Arrow to Cannon.
            g.PressKeys(Platform.Input.Key.PageDown);
            Assert.Equal(TowersEnumPanel.CannonPanel, talents.currentPanel);
            // Enter presses whatever is selected, so the button is selected first, in place of
            // moving to it with the keys.
            talents.columnButtons[0][0]!.Select();
            g.PressKeys(Platform.Input.Key.Enter);
            Assert.True(talents.detailsPanel!.ActiveSelf);
            talents.unlockButton!.Select();
            g.PressKeys(Platform.Input.Key.Enter);
            Assert.Equal(7, g.Manager.UserGame!.Medallions);

            talents.resetButton!.Click();
            // Escape closes the innermost thing first: this press answers the reset question with
            // no, keeping the 7 medallions and the screen, and the next one leaves the screen.
            g.PressKeys(Platform.Input.Key.Escape);
            Assert.False(talents.resetPanel!.ActiveSelf);
            Assert.Equal(7, g.Manager.UserGame.Medallions);
            Assert.Same(talents, CampaignMenu.CurrentView);
            g.PressKeys(Platform.Input.Key.Escape);
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            Assert.False(CampaignMenu.talentsToggle!.IsOn);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void A_logged_in_player_without_a_connection_may_not_buy_and_is_told_why()
    {
        var g = OnMap(u => { u.Medallions = 10; foreach (var s in u.ProgressCampain.Spells) s.Rank = 1; }, online: false);
        try
        {
            g.Notes.messageNotification.Close();
            // Set after the boot, because the refusal needs both: a player who is logged in and no
            // connection.
            g.Manager.LoggedIn = true;
            var talents = Open<TalentsView>(g, c => c.talentsToggle);
            talents.columnButtons[0][0].Click();
            talents.unlockButton.Click();
            Assert.Equal(10, g.Manager.UserGame!.Medallions);
            Assert.Equal("No Internet", g.Notes.messageNotification.titleText!.Content);
            // Closed so that the message checked at the end can only come from the spell page.
            g.Notes.messageNotification.closeButton.Click();

            var page = Open<SpellView>(g, c => c.spellViewToggle).SpellPages[0]!;
            page.UpgradeButton.Click();
            // Talents refuse at the purchase itself, while the spell page refuses one step earlier
            // and does not open its question.
            Assert.False(page.IsConfirmShown);
            Assert.True(g.Notes.messageNotification.IsShown);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void A_saved_tree_whose_bonuses_no_longer_match_is_brought_into_line_when_the_main_menu_opens()
    {
        var g = OnMap(u =>
        {
            // Unlocked with one further level bought, this talent is worth 8 + 3 = 11 %, so the 50
            // written below disagrees with what was paid for.
            var smelting = u.ArenaSkills.defenseSkill!.ArrowSkill.DamageSkill[0];
            smelting.IsUnlocked = true;
            smelting.ActualLevel = 1;
            smelting.LevelBought = [true, false, false, false];
            smelting.Percentage = 50;
            u.ArenaSkills.defenseSkill.TeslaSkill.RangeSkill[1].SkillName = SkillTreeEnums.Defense.None;
        });
        try
        {
            // No call repairs the tree here: OnMap saves the shaped profile and boots again, and
            // that boot passes the main menu.
            var tree = g.Manager.UserGame!.ArenaSkills.defenseSkill!;
            Assert.Equal(8f + 3f, tree.ArrowSkill.DamageSkill[0].Percentage);
            Assert.Equal(SkillTreeEnums.Defense.tesla_ElectricField, tree.TeslaSkill.RangeSkill[1].SkillName);
            // Only the derived figures are corrected; what the player bought is kept.
            Assert.True(tree.ArrowSkill.DamageSkill[0].IsUnlocked);
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void A_feat_won_with_a_level_shows_over_the_end_view_and_leaves_within_its_time_on_the_map()
    {
        // Two levels won on Hard make 12 campaign medallions; the third won on Medium makes 15.
        var g = OnMap(u =>
        {
            u.ProgressCampain.MaxLevelUnlocked = 3;
            u.ProgressCampain.Levels[0].Stars = 3;
            u.ProgressCampain.Levels[1].Stars = 3;
        });
        try
        {
            var map = Assert.IsType<MapView>(CampaignMenu.CurrentView);
            map.levelButtons[2].Click();
            View<DifficultyView>(CampaignMenu).mediumToggle.Press();
            View<DifficultyView>(CampaignMenu).playButton.Click();
            g.Engine.Step(3);
            // The level's first play opens with its description, then its tips.
            g.Notes.levelNotification.closeButton.Click();
            Tarnwick.Game.Story.TutorialsController.Instance!.TutorialClose.Click();
            var level = LevelManager.Instance!;
            // Ends the level by hand, with no enemies left and the state set to finished, so the
            // win follows in the next steps without a battle being fought.
            level.enemiesRemaining = 0;
            level.currentState = LevelState.Finish;
            g.Engine.Step(4);
            // The 15 medallions must reach collector1's shipped threshold; a higher threshold
            // would need more stars in the setup.
            Assert.True(AchievementsManager.Instance!.IsUnlocked(AchievementName.collector1));
            Assert.True(g.Notes.achievementNotification.IsShown);
            Assert.Equal(Data.ShippedResources.Feat(AchievementName.collector1).TitleAchivement, g.Notes.achievementNotification.titleText!.Content);

            var window = GUIManager.GameWindow!;
            // RunUntil gives false when its limit passes first, so an end view that never opens
            // fails the test instead of hanging it.
            Assert.True(g.Engine.RunUntil(() => window.CurrentView is CampaignEndView, 600));
            ((CampaignEndView)window.CurrentView!).continueButton!.Click();
            g.Engine.Step(2);
            Assert.IsType<MapView>(CampaignMenu.CurrentView);
            // The notice was raised in the battle but has to run out its time on the map, after
            // the level is gone.
            Assert.True(g.Engine.RunUntil(() => !g.Notes.achievementNotification.IsShown, 300), "the notice stayed on the map");
        }
        finally { Cleanup(g); }
    }

    [Fact]
    public void An_elf_that_reaches_the_village_earns_no_slayer_feat()
    {
        // One kill short, so a single elf counted by mistake would unlock the feat and fail the
        // test.
        var oneShort = Data.ShippedResources.FeatThreshold(AchievementName.elfSlayer) - 1;
        var g = OnMap(u => { u.ProgressCampain.MaxLevelUnlocked = 2; u.ProgressCampain.ElfsSlayer = oneShort; });
        try
        {
            Fight(g, 1);
            var elf = g.Engine.Instantiate(LevelManager.Instance!.Enemies[(int)EnemyType.Elf]!, LevelManager.Instance.GameObject);
            elf.SetActive(true);
            g.Engine.Step(1);
            // Called directly, in place of letting the elf walk the whole path to the village.
            elf.GetComponent<EnemyController>()!.EnemyPassed();
            g.Engine.Step(2);

            Assert.False(AchievementsManager.Instance!.IsUnlocked(AchievementName.elfSlayer));
            Assert.False(g.Notes.achievementNotification.IsShown);
            // The battle's own count still equals the figure from the profile, so the elf was not
            // counted there either.
            Assert.Equal(oneShort, LevelManager.Instance.elfsSlayer);
        }
        finally { Cleanup(g); }
    }
}
