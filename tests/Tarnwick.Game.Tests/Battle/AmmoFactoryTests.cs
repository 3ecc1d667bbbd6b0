/*
 * Exercises the ammo factory in a running battle: its upgrades, its deliveries, its village heals
 * and the menu that offers them. Level builds the battle, hands the menu its widgets and opens it;
 * the tests then call the factory or change the resources directly and read back gold, ammo and
 * the state of the buttons. Battle time moves only when the fixture steps it, so menu checks after
 * a purchase or a change of gold come after a step.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform.UI;
using static Tarnwick.Game.Tests.Battle.BattleFixture;

namespace Tarnwick.Game.Tests.Battle;

public class AmmoFactoryTests
{
    // Starting gold 500, factory prices (0, 150, 300), incomes (5, 10, 20), heal 50; the menu gets its widgets.
    private static (BattleFixture Battle, AmmoFactory Factory, AmmoFactoryView Menu) Level(int[]? prices = null)
    {
        var battle = new BattleFixture();
        // Only the upgrade prices are replaced; the rest of the standard layout is kept.
        var layout = prices == null ? Layout() : Layout() with { AmmoUpgradeCost = prices };
        battle.Start(Map(0.1f, 10, Wave(0.1f, Group(elves: 5, spawnTimer: 5f))), Difficulty.Easy, layout);
        battle.Steps(1);
        var factory = battle.Engine.Scene.Get<AmmoFactory>()!;
        var menu = factory.factoryMenu!;
        // The widgets must be in place before OpenMenu, as the first test reads the price and
        // button state with no further step.
        menu.UpgradeButton = battle.Engine.CreateObject("UpgradeButton", menu.GameObject).AddComponent<Button>();
        menu.HealthButton = battle.Engine.CreateObject("HealthButton", menu.GameObject).AddComponent<Button>();
        menu.UpgradeText = battle.Engine.CreateObject("UpgradeText", menu.GameObject).AddComponent<Text>();
        menu.HealthText = battle.Engine.CreateObject("HealthText", menu.GameObject).AddComponent<Text>();
        factory.OpenMenu();
        return (battle, factory, menu);
    }

    [Fact]
    public void Two_upgrades_cost_450_and_raise_each_delivery_to_20()
    {
        // Scenario: the battle starts; the factory is upgraded twice; a delivery comes.
        // Expected: full starting gold and 5 a delivery at first; 450 spent, 20 a delivery and "Max" after.
        var (battle, factory, menu) = Level();
        Assert.Equal(500, battle.Resources.Gold);
        Assert.Equal(5, battle.Level.Level!.AmmoAddedVillage);
        Assert.Equal("150", menu.UpgradeText!.Content);
        Assert.True(menu.UpgradeButton!.Interactable);

        factory.UpgradeAmmoFactory();
        factory.UpgradeAmmoFactory();
        battle.Steps(1);
        // 500 - 150 - 300 leaves 50, and the 450 is also booked as spent.
        Assert.Equal(50, battle.Resources.Gold);
        Assert.Equal(450, battle.Resources.GoldSpent);
        Assert.Equal(FactoryLevel.level3, factory.level);
        Assert.Equal("Max", menu.UpgradeText.Content);
        Assert.False(menu.UpgradeButton.Interactable);

        // The ammo is noted after both upgrades, so the next change must be one delivery at the
        // new rate.
        var ammo = battle.Resources.Ammo;
        battle.Until(() => battle.Resources.Ammo != ammo, 5f);
        Assert.Equal(ammo + 20, battle.Resources.Ammo);
    }

    [Fact]
    public void The_upgrade_price_turns_red_when_the_gold_falls_short()
    {
        var (battle, _, menu) = Level();
        // 500 - 400 leaves 100, short of the 150 price. The 50 added below makes exactly 150,
        // which must be enough: the price may use up the last coin.
        battle.Resources.RemoveResources(400, 0);
        battle.Steps(1);
        Assert.False(menu.UpgradeButton!.Interactable);
        Assert.Equal(AmmoFactoryView.Unaffordable, menu.UpgradeText!.Color);
        battle.Resources.AddResources(50, 0, 0);
        battle.Steps(1);
        Assert.True(menu.UpgradeButton.Interactable);
        Assert.Equal(menu.originalColor, menu.UpgradeText.Color);
    }

    [Fact]
    public void Heals_cost_50_then_100_then_200_and_each_heals_one_point()
    {
        var (battle, factory, menu) = Level();
        battle.Steps(1);
        // With 500 gold a heal is affordable, but no health has been lost, so the button stays
        // off.
        Assert.False(menu.HealthButton!.Interactable);

        // Damage alone does not refresh an open menu; opening it again does.
        battle.Resources.DecreaseHealth(3);
        factory.CloseMenu();
        factory.OpenMenu();
        Assert.True(menu.HealthButton.Interactable);
        var golds = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            factory.UpgradeHealth();
            golds.Add(battle.Resources.Gold);
        }

        // The price doubles with each heal: 500 - 50 = 450, - 100 = 350, - 200 = 150. Three heals
        // also undo the three points of damage.
        Assert.Equal([450, 350, 150], golds);
        Assert.Equal(350, battle.Resources.GoldSpent);
        Assert.Equal(0f, battle.Resources.VillageHealthLost);
        Assert.Equal(400, factory.HealthUpgradeCost);
        battle.Steps(1);
        // Both conditions fail by now: the village is whole again and 150 gold does not cover 400.
        Assert.False(menu.HealthButton.Interactable);
        Assert.Equal("400", menu.HealthText!.Content);
    }

    [Fact]
    public void A_first_price_is_taken_from_the_starting_gold_even_below_zero()
    {
        var (battle, _, _) = Level([600, 150, 300]);
        // The first price is charged at the start without a check of the gold: 500 - 600 = -100.
        // It is not counted as gold spent.
        Assert.Equal(-100, battle.Resources.Gold);
        Assert.Equal(0, battle.Resources.GoldSpent);
    }

    [Fact]
    public void Each_delivery_plays_the_income_effect_of_the_factory_level()
    {
        var (battle, factory, _) = Level();
        factory.UpgradeAmmoFactory();
        var ammo = battle.Resources.Ammo;
        battle.Until(() => battle.Resources.Ammo != ammo, 5f);
        // Effects are indexed from zero, so the second factory level plays entry 1 and leaves
        // entry 0 still.
        Assert.True(factory.FactoryParticles[1].IsPlaying);
        Assert.False(factory.FactoryParticles[0].IsPlaying);
    }
}
