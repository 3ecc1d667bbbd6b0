using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Insight;
using Tarnwick.Game.Tests.Replay;
using Tarnwick.Platform.Input;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Insight;

public class AmmoForecastTests
{
    private static (TestGame Game, PointerPlayer Player, List<TowerController> Towers) Battle(int towers)
    {
        var game = new TestGame().UntilMainMenu();
        game.Manager.NextBattleSeed = 3;
        var window = game.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
        var player = new PointerPlayer(game.Engine);
        if (window.NotificationPanel is { ActiveInHierarchy: true }) player.Press(window.ContinuuDescription?.GameObject);
        var tiles = player.Tiles();
        for (var i = 0; i < towers; i++) Assert.True(player.Build(tiles[i], (int)TowerName.Arrow));
        return (game, player, game.Engine.FindObjectsOfType<TowerController>());
    }

    [Theory]
    [InlineData(10, 5, 4, 7, true)]    // 2 a head, 8 still needed, 7 left
    [InlineData(10, 5, 4, 8, false)]   // exactly enough
    [InlineData(0, 0, 9, 1, false)]    // nothing measured yet: no guess
    [InlineData(10, 5, 0, 0, false)]   // nobody left to come
    public void The_forecast_compares_measured_use_per_invader_with_what_is_left(int spent, int met, int toCome, int ammo, bool dry) =>
        Assert.Equal(dry, AmmoForecast.WillRunDry(spent, met, toCome, ammo));

    // Scenario: a seeded battle with two towers at the entry; one keeps only 8 shots, the other a stock it can
    // never use up. Expected: the short one is marked while it still has ammunition and then does run dry;
    // the other is never marked.
    [Fact]
    public void Only_the_tower_short_of_ammunition_is_marked_and_before_it_runs_dry()
    {
        var (game, player, towers) = Battle(2);
        using (game)
        {
            var (shortOne, fullOne) = (towers[0], towers[1]);
            shortOne.CurrentLevel!.Ammo = 8 * shortOne.CurrentLevel.AmmoConsumption;
            fullOne.CurrentLevel!.Ammo = fullOne.CurrentLevel.AmmoMax = 100_000;
            var forecast = game.Engine.Scene.Get<AmmoForecast>()!;
            player.Key(Key.G);
            int? ammoWhenMarked = null;
            var fullMarked = false;
            for (var i = 0; i < 3000 && shortOne.CurrentLevel.Ammo > 0; i++)
            {
                player.Step(1);
                if (ammoWhenMarked == null && forecast.Marked.Contains(shortOne)) ammoWhenMarked = shortOne.CurrentLevel.Ammo;
                fullMarked |= forecast.Marked.Contains(fullOne);
            }
            Assert.True(ammoWhenMarked > 0, $"marked with {ammoWhenMarked} left");
            Assert.Equal(0, shortOne.CurrentLevel.Ammo);
            Assert.False(fullMarked);
            Assert.True(shortOne.GameObject.Find("DryWarning")!.ActiveSelf);
        }
    }

    // Scenario: three towers short by different amounts, the village's stock enough for some only. Expected:
    // the HUD shows the full price before the press; R reloads the cheapest first and spends exactly what
    // pressing each tower's own reload in that order spends in a twin battle, tower by tower.
    [Theory]
    [InlineData(1000)]
    [InlineData(20)]
    [InlineData(0)]
    public void Resupply_all_does_what_the_single_reloads_do_cheapest_first(int stock)
    {
        int[] shortBy = [30, 5, 12];
        var (a, playerA, towersA) = Battle(3);
        var (b, _, towersB) = Battle(3);
        using (a)
        using (b)
        {
            foreach (var (g, ts) in new[] { (a, towersA), (b, towersB) })
            {
                for (var i = 0; i < 3; i++) ts[i].CurrentLevel!.Ammo = ts[i].CurrentLevel!.AmmoMax - shortBy[i];
                g.Engine.Scene.Get<ResourcesManager>()!.Ammo = stock;
            }
            playerA.Step(1);
            var price = a.Engine.FindObjectsOfType<ResupplyButton>().Single().price!;
            Assert.Equal("47", price.Content);

            playerA.Key(Key.R);
            foreach (var i in new[] { 1, 2, 0 }) towersB[i].ReloadAmmo();

            Assert.Equal(b.Engine.Scene.Get<ResourcesManager>()!.Ammo, a.Engine.Scene.Get<ResourcesManager>()!.Ammo);
            Assert.Equal(towersB.Select(t => t.CurrentLevel!.Ammo), towersA.Select(t => t.CurrentLevel!.Ammo));
            Assert.Equal(Math.Min(stock, 47), stock - a.Engine.Scene.Get<ResourcesManager>()!.Ammo);
        }
    }
}
