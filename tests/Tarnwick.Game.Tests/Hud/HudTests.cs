/*
 * Checks what the battle HUD displays, starting a fresh Level_3 battle on Easy through HudBattle
 * for both tests. One feeds numbers straight to SetGameDetails; the other changes ResourcesManager
 * and reads the HUD back. Neither steps the engine in between, so the texts and the health bar
 * must follow within the call itself.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

public class HudTests
{
    private static (TestGame Game, GameMenuWindowViewController Window, GameView Hud) Battle() => HudBattle.Start();

    [Theory]
    [InlineData(3, 10, "3/10")]
    [InlineData(3, 0, "3")]
    [InlineData(12, 12, "12/12")]
    [InlineData(0, 10, "7/9")]
    [InlineData(-1, 10, "7/9")]
    public void The_wave_counter_shows_the_wave_and_its_total_and_keeps_its_text_for_no_wave(int wave, int total, string expected)
    {
        var (g, _, hud) = Battle();
        using var _ = g;
        // Puts "7/9" on the counter first, so a wave of 0 or -1 can be seen to leave it standing
        // while gold and ammo still change.
        hud.SetGameDetails(5, 6, 7, 7, 9);
        hud.SetGameDetails(1250, 40, 0, wave, total);
        Assert.Equal(expected, hud.GameWave!.Content);
        Assert.Equal("1250", hud.GameGold!.Content);
        Assert.Equal("40", hud.GameAmmo!.Content);
    }

    [Fact]
    public void A_campaign_battle_shows_its_stock_first_wave_and_an_intact_village_without_points()
    {
        var (g, _, hud) = Battle();
        using var _ = g;
        var resources = ResourcesManager.Instance!;
        var level = LevelManager.Instance!;
        Assert.Equal(resources.Gold.ToString(), hud.GameGold!.Content);
        Assert.Equal(resources.Ammo.ToString(), hud.GameAmmo!.Content);
        Assert.Equal($"1/{level.Level!.Waves.Count}", hud.GameWave!.Content);
        Assert.Equal(0f, hud.VillageHealth!.FillAmount);
        Assert.False(hud.PointsObject!.ActiveSelf);
        Assert.True(hud.TopPanel!.ActiveInHierarchy);

        // The bar fills with damage, not health: 0 when intact, 0.25 after losing a quarter.
        resources.DecreaseHealth(resources.VillageHealth / 4);
        Assert.Equal(0.25f, hud.VillageHealth.FillAmount, 3);
        resources.RemoveResources(30, 5);
        Assert.Equal((resources.Gold).ToString(), hud.GameGold.Content);
        Assert.Equal(0, g.Engine.ErrorCount);
    }
}
