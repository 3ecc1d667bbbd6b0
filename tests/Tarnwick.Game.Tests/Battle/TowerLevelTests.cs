/*
 * Covers a tower's levels and the view that shows them: upgrading, ammunition carried between
 * levels, custom starts, talent bonuses, rank limits and the buttons of the tower menu. The
 * fixture's tables give the prices (150 and 300 to upgrade) and capacities (10, 15 and 20) that
 * the expected values are worked out from. Anything that shapes a level, such as talents, ranks or
 * custom settings, is put in place before the tower starts, either ahead of AddTower or in its
 * beforeStart callback. Later changes to gold or ammunition are made straight on the objects,
 * after which the view is often told to refresh.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Tests.Battle;

public class TowerLevelTests
{
    [Fact]
    public void Ammunition_missing_before_an_upgrade_is_still_missing_after_it()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        Assert.Equal(TowerLevel.Level1, tower.Level);
        Assert.Equal(10, tower.CurrentLevel!.Ammo);
        Assert.Equal(1000, f.Resources.Gold); // the first level is free

        // Four rounds short of 10, and the shortage is what carries over: 15 - 4 = 11 at level 2,
        // neither a full load nor the old 6.
        tower.CurrentLevel.Ammo -= 4;
        f.Resources.Gold = 150; // exactly the upgrade price
        tower.Upgrade(false);

        Assert.Equal(TowerLevel.Level2, tower.Level);
        Assert.Equal(15, tower.CurrentLevel!.AmmoMax);
        Assert.Equal(11, tower.CurrentLevel.Ammo);
        Assert.Equal(0, f.Resources.Gold);
        Assert.Equal(4, tower.TowerView!.AmmoMissing);
    }

    [Fact]
    public void An_upgrade_short_of_gold_or_at_level3_changes_nothing()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Cannon, Vector2.Zero);
        // One short of the price of 150, the counterpart to the exact amount that suffices in the
        // test above.
        f.Resources.Gold = 149;
        tower.Upgrade(false);
        Assert.Equal(TowerLevel.Level1, tower.Level);
        Assert.Equal(149, f.Resources.Gold);

        f.Resources.Gold = 1000;
        // The two paid upgrades cost 150 and 300, so 550 of the 1000 gold is left when the top
        // level is reached.
        tower.Upgrade(false);
        tower.Upgrade(false);
        Assert.Equal(TowerLevel.Level3, tower.Level);
        var gold = f.Resources.Gold;
        // The level cap has to hold for either value of the flag; this is the one the paid
        // upgrades above do not use.
        tower.Upgrade(true);
        Assert.Equal(TowerLevel.Level3, tower.Level);
        Assert.Equal(gold, f.Resources.Gold);
    }

    [Fact]
    public void With_custom_ammunition_every_level_loads_exactly_that()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero, t => t.SetCustomAmmo(6));
        Assert.Equal(6, tower.CurrentLevel!.Ammo);
        tower.Upgrade(true);
        // The usual carry-over would give 11, as 4 of level 1's 10 rounds are absent. A custom
        // amount takes precedence over it.
        Assert.Equal(6, tower.CurrentLevel!.Ammo);
    }

    [Fact]
    public void A_custom_level_set_before_start_passes_every_level_free_with_one_builder_event_each()
    {
        using var f = new TowerFixture();
        // Must be requested before the start: the tower then climbs through levels 1 and 2 within
        // its first step instead of stopping at level 1.
        var tower = f.AddTower(TowerName.Tesla, Vector2.Zero, t => t.SetCustomLevel(TowerLevel.Level3));
        Assert.Equal(TowerLevel.Level3, tower.Level);
        // Paid upgrades to level 3 would have left 550.
        Assert.Equal(1000, f.Resources.Gold);
        // One event for each level passed, the first included.
        Assert.Equal(3, f.Achievements.Events.Count(e => e == AchievementName.builder));
        // 10 at level 1, +5 capacity arriving full at each later level.
        Assert.Equal(20, tower.CurrentLevel!.Ammo);
        Assert.Contains(f.Engine.Log.Lines, l => l.Contains("Tower custom level: Level3"));
    }

    /// <summary>
    /// Bonuses multiply rather than add: three entries of 10 % give 100 * 1.1 * 1.1 * 1.1 = 133.1,
    /// not 130. One entry of 25 % takes a capacity of 10 to 12.5, which comes out as 12, and 100 %
    /// of speed takes the whole cooldown away. The range row expects the base values, as its effect
    /// is checked in the test body.
    /// </summary>
    public static TheoryData<string, float, float, int, float> Talents => new()
    {
        // chain, percentage per entry, expected damage, expected ammo max, expected cooldown
        { "damage", 10f, 133.1f, 10, 1f },
        { "ammo", 25f, 100f, 12, 1f },
        { "speed", 100f, 100f, 10, 0f },
        { "range", 50f, 100f, 10, 1f },
    };

    [Theory]
    [MemberData(nameof(Talents))]
    public void Unlocked_talent_bonuses_compound_on_each_fresh_level(string chain, float percentage, float damage, int ammoMax, float cooldown)
    {
        using var f = new TowerFixture();
        var skills = f.Game.UserGame!.ArenaSkills.defenseSkill!.ArrowSkill;
        // Three entries in every chain; only the tested chain has them unlocked (ammo: only the first).
        var unlockedCount = chain == "ammo" || chain == "speed" ? 1 : 3;
        // All four chains get the same entries but only one is unlocked, so a locked bonus that
        // took effect, or one applied to the wrong value, would show in the other expectations.
        foreach (var name in new[] { "damage", "ammo", "speed", "range" })
        {
            var list = name switch { "damage" => skills.DamageSkill, "ammo" => skills.AmmoSkill, "speed" => skills.SpeedSkill, _ => skills.RangeSkill };
            list.Clear();
            for (var i = 0; i < 3; i++) list.Add(new TowerSkill { Percentage = percentage, IsUnlocked = name == chain && i < unlockedCount });
        }
        // Added only after the talents are set, because the bonuses are worked in when the tower
        // reaches its level.
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        Assert.Equal(damage, tower.CurrentLevel!.Damage, 3);
        Assert.Equal(ammoMax, tower.CurrentLevel.AmmoMax);
        Assert.Equal(cooldown, tower.CurrentLevel.AttackCoolDown, 5);
        if (chain == "range")
        {
            // The range compounds as damage does: 3 * 1.5 * 1.5 * 1.5 = 10.125.
            Assert.Equal(3f * 1.5f * 1.5f * 1.5f, tower.RadiusCollider!.Radius, 3);
            // The ring's painted rim follows the grown range.
            var ring = tower.TowerView!.RadiusObject!.GetComponent<Tarnwick.Platform.Rendering.SpriteRenderer>()!.Bounds;
            // The painted ring does not fill its picture, so the sprite's width is scaled by the
            // ring's share of the picture to get its radius in the world.
            var rim = ring.Width * Tarnwick.Art.Pictures.EffectPictures.RangeRadius / Tarnwick.Art.Pictures.EffectPictures.RangeSize;
            Assert.Equal(tower.RadiusCollider.Radius, rim, 3);
        }
        if (chain == "ammo")
        {
            // The bonus capacity is not loaded: part of it starts missing.
            Assert.Equal(10, tower.CurrentLevel.Ammo);
            Assert.Equal(2, tower.TowerView!.AmmoMissing);
        }
    }

    [Theory]
    [InlineData(1, "Locked")]
    [InlineData(2, "Locked")]
    [InlineData(3, "Max")]
    public void A_tower_at_its_restriction_shows_its_upgrade_closed_with_Locked_or_Max(byte rank, string text)
    {
        using var f = new TowerFixture();
        // Replaces the fixture's rank of 3 and has to come before the tower is added. The tower is
        // then started at that same level, so it is at its limit from the outset.
        f.Game.UserGame!.ProgressCampain.Towers[(int)TowerName.Arrow].Rank = rank;
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero, t => t.SetCustomLevel((TowerLevel)rank));
        var view = tower.TowerView!;
        // Ranks 1 and 2 leave higher levels that exist but are closed, hence Locked; at rank 3
        // there is no higher level, hence Max.
        Assert.Equal(text, view.UpgradeText!.Content);
        Assert.False(view.UpgradeButton!.Enabled);
        Assert.False(view.UpgradeButton.Interactable);
        Assert.False(view.coinImage!.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_price_just_out_of_reach_is_red_until_the_gold_arrives()
    {
        using var f = new TowerFixture();
        var view = f.AddTower(TowerName.Arrow, Vector2.Zero).TowerView!;
        f.Resources.Gold = 149;
        // Works out the button again from the gold held now; it is called after each change so
        // that the checks see the current state.
        view.SetUpgradeButton();
        Assert.False(view.UpgradeButton!.Interactable);
        // The price stays readable while it cannot be paid; only its colour and the button's state
        // change, unlike the Locked and Max cases, which replace the text.
        Assert.Equal(TowerView.UnaffordableColor, view.UpgradeText!.Color);
        Assert.Equal("150", view.UpgradeText.Content);
        f.Resources.Gold = 150;
        view.SetUpgradeButton();
        Assert.True(view.UpgradeButton.Interactable);
        Assert.Equal(view.upgradeColor, view.UpgradeText.Color);
    }

    [Fact]
    public void Reload_is_offered_only_while_ammunition_is_missing_and_takes_what_the_village_has()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        var view = tower.TowerView!;
        Assert.False(view.ReloadButton!.Interactable);

        tower.CurrentLevel!.Ammo = 2;
        // The ammunition was written straight to the level, so the bar, the reload button and the
        // low marker have to be refreshed by hand.
        tower.UpdateAmmoBar();
        Assert.True(view.ReloadButton.Interactable);
        Assert.True(tower.TowerView!.TowerLowAmmo!.GameObject.ActiveSelf);
        Assert.Equal(0.2f, view.AmmoBarObject!.Transform.LocalScale.X, 4);
        // The bar's offset is its fill minus 1, here 0.2 - 1 = -0.8, so that it shrinks towards
        // one end instead of towards its middle.
        Assert.Equal(-0.8f, view.AmmoBarObject.Transform.LocalPosition.X, 4);

        // Eight rounds are missing but only five are in stock, so all five go in: 2 + 5 = 7.
        f.Resources.Ammo = 5;
        tower.ReloadAmmo();
        Assert.Equal(7, tower.CurrentLevel.Ammo);
        Assert.Equal(0, f.Resources.Ammo);
        tower.ReloadAmmo(); // nothing left for one shot: nothing loaded
        Assert.Equal(7, tower.CurrentLevel.Ammo);

        f.Resources.Ammo = 50;
        tower.ReloadAmmo();
        Assert.Equal(10, tower.CurrentLevel.Ammo);
        // Only the 3 missing rounds are taken, leaving 50 - 3 = 47 in the village.
        Assert.Equal(47, f.Resources.Ammo);
        Assert.False(view.ReloadButton.Interactable);
        Assert.False(tower.TowerView.TowerLowAmmo.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_opens_on_construction_and_pressing_it_swaps_in_upgrade_and_sell()
    {
        using var f = new TowerFixture();
        var view = f.AddTower(TowerName.Poison, Vector2.Zero).TowerView!;
        // Opening the menu also switches on the range ring and the glow, and it starts with the
        // construction button alone, so selling or upgrading takes a second press.
        view.ReopenTowerView(true);
        Assert.True(view.ConstructionButton!.GameObject.ActiveSelf);
        Assert.False(view.UpgradeButton!.GameObject.ActiveSelf);
        Assert.True(view.RadiusObject!.ActiveSelf);
        Assert.True(view.GlowSprite!.Enabled);
        view.ConstructionButton.OnClick.Invoke();
        Assert.False(view.ConstructionButton.GameObject.ActiveSelf);
        Assert.True(view.UpgradeButton.GameObject.ActiveSelf);
        Assert.True(view.SellButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_priority_button_cycles_and_switching_firing_off_shows_the_sleeping_marker()
    {
        using var f = new TowerFixture();
        var tower = f.AddTower(TowerName.Arrow, Vector2.Zero);
        var seen = new List<EnumTowerPriority>();
        // The priority is noted after every press, so the comparison checks the order of the cycle
        // and not just that each value turns up.
        for (var i = 0; i < 3; i++)
        {
            tower.TowerView!.PriorityButton!.OnClick.Invoke();
            seen.Add(tower.TowerPriority!.CurrentTowerPriority);
        }
        Assert.Equal([EnumTowerPriority.HighestHealth, EnumTowerPriority.LowestHealth, EnumTowerPriority.LowestDistance], seen);

        // Goes through the view's button rather than SetFiring, so it also proves that the button
        // is wired to the tower and that the marker follows the new state.
        tower.TowerView!.FiringButton!.OnClick.Invoke();
        Assert.False(tower.IsFiring);
        Assert.True(tower.TowerView.TowerSleeping!.Enabled);
    }
}
