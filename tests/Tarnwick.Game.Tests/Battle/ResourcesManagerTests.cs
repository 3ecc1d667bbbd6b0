/*
 * Checks the stock of gold, ammunition and village health that a battle keeps, and what the screen
 * is told about it. Each test starts a battle with a 100 s countdown and acts at once without
 * stepping the engine, so no wave or delivery alters the numbers.
 */
using Tarnwick.Game.Data;
using static Tarnwick.Game.Tests.Battle.BattleFixture;

namespace Tarnwick.Game.Tests.Battle;

public class ResourcesManagerTests
{
    [Theory]
    [InlineData(20f, true)]
    [InlineData(19.5f, false)]
    [InlineData(21f, true)]
    public void A_village_that_lost_all_its_health_has_fallen(float lost, bool fallen)
    {
        var battle = new BattleFixture().Start(Map(100f, 20, Wave(0.1f, Group(elves: 1))), Difficulty.Easy);
        battle.Resources.DecreaseHealth(lost);
        Assert.Equal(fallen, battle.Resources.IsGameOver());
        Assert.Equal(!fallen, battle.Resources.IsWin());
        // The screen gets the share of health lost, not the share left, and it is not capped: 21
        // of 20 gives 1.05.
        Assert.Equal(lost / 20f, battle.Hud.VillageHealth, 0.001f);
    }

    [Fact]
    public void The_campaign_starts_with_the_difficulty_stock_and_hides_the_points()
    {
        var battle = new BattleFixture().Start(Map(100f, 20, Wave(0.1f, Group(elves: 1)), Wave(0.1f, Group(elves: 1))), Difficulty.Medium);
        var r = battle.Resources;
        Assert.Equal((500, 40, 20f), (r.Gold, r.Ammo, r.VillageHealth));
        Assert.False(battle.Hud.PointsShown);
        Assert.Equal(1, battle.Hud.GoNowListeners);
        Assert.Equal((500, 40, "1/2"), (battle.Hud.Gold, battle.Hud.Ammo, battle.Hud.WaveText));
    }

    [Fact]
    public void A_refresh_without_a_wave_keeps_the_wave_counter_and_every_change_raises_the_flag()
    {
        var battle = new BattleFixture().Start(Map(100f, 20, Wave(0.1f, Group(elves: 1)), Wave(0.1f, Group(elves: 1))), Difficulty.Easy);
        var r = battle.Resources;
        r.IsGoldOrAmmoUpdated = false;
        r.AddResources(25, 5, 0);
        Assert.True(r.IsGoldOrAmmoUpdated);
        // Cleared again so that the removal has to raise the flag by itself.
        r.IsGoldOrAmmoUpdated = false;
        r.RemoveResources(600, 50);
        Assert.True(r.IsGoldOrAmmoUpdated);
        // Stocks may go below zero: 500 + 25 - 600 = -75 gold and 40 + 5 - 50 = -5 ammunition.
        Assert.Equal((-75, -5), (r.Gold, r.Ammo));
        // Wave 0 means no wave is given, so the screen refreshes the stocks but keeps "1/2".
        r.UpdateView(0, 0);
        Assert.Equal((-75, -5, "1/2"), (battle.Hud.Gold, battle.Hud.Ammo, battle.Hud.WaveText));
        r.DecreaseHealth(5);
        r.AddHealth(2);
        Assert.Equal(3f, r.VillageHealthLost);
    }
}
