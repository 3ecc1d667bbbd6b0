using System.Globalization;
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Game.Tests.Hud;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>The ammo factory's menu in a real campaign battle, reached by taps as a player would.</summary>
public sealed class FactoryMenuTests : IDisposable
{
    // Level 3's map: the factory in the top-left corner, a build tile at (1.4, -0.2), open ground at (0.5, 1).
    private static readonly Vector2 tilePoint = new(1.4f, -0.2f);
    private static readonly Vector2 openGround = new(0.5f, 1f);

    private readonly TestGame game = new TestGame().UntilMainMenu();
    private readonly GameView hud;

    public FactoryMenuTests()
    {
        var window = game.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
        hud = (GameView)window.GetView((int)GameViewsEnums.GameView)!;
    }

    public void Dispose() => game.Dispose();

    private Engine Engine => game.Engine;
    private AmmoFactory Factory => Engine.Scene.Get<AmmoFactory>()!;
    private AmmoFactoryView Menu => Factory.factoryMenu!;
    private FactoryMenuDetails Details => Menu.GetComponent<FactoryMenuDetails>()!;
    private ResourcesManager Resources => ResourcesManager.Instance!;
    private bool MenuOpen => Menu.GameObject.ActiveInHierarchy;

    /// <summary>Pointer over the point, press, release: one frame each, as the automation driver taps.</summary>
    private void TapScreen(Vector2 screen) => Engine.TapScreen(screen);

    private void TapWorld(Vector2 world) => TapScreen(Engine.MainCamera!.WorldToScreenPoint(world));

    private void Click(Component widget)
    {
        Assert.True(widget.GameObject.ActiveInHierarchy, widget.GameObject.Path + " is hidden");
        TapScreen(RectTransform.ScreenRectOf(widget.GameObject).Center);
    }

    /// <summary>A tap on the hut's middle.</summary>
    private void OpenFactory()
    {
        TapWorld(Factory.Transform.Position + new Vector2(0f, 0.5f));
        Assert.True(MenuOpen, "the factory's menu did not open");
    }

    private void SetGold(int gold)
    {
        Resources.Gold = gold;
        Resources.IsGoldOrAmmoUpdated = true;
        Engine.Step(1);
    }

    private static int Price(Text label) => int.Parse(label.Content, CultureInfo.InvariantCulture);

    [Fact]
    public void Tapping_the_factory_opens_its_menu_with_level_income_and_prices()
    {
        // Scenario: the battle has started; the player taps the hut.
        // Expected: the menu shows level 1, the income of level 1, and the next level's income and price.
        Assert.False(MenuOpen);
        OpenFactory();
        Assert.Equal("Level 1", Details.LevelText!.Content);
        Assert.Equal(Factory.AmmoIncomeUpgrade[0] + " a delivery", Details.IncomeText!.Content);
        Assert.Equal(Factory.AmmoIncomeUpgrade[1].ToString(CultureInfo.InvariantCulture), Details.NextIncomeText!.Content);
        Assert.Equal(Factory.AmmoUpgradeCost[1], Price(Menu.UpgradeText!));
        Assert.Equal(Factory.HealthUpgradeCost, Price(Menu.HealthText!));
        Assert.Equal(Engine.Sprite("icon.star.full"), Details.LevelStars[0]!.Sprite);
        Assert.Equal(Engine.Sprite("icon.star.empty"), Details.LevelStars[1]!.Sprite);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("open ground")]
    [InlineData("build tile")]
    [InlineData("spell")]
    public void The_menu_closes_when_the_player_turns_elsewhere(string elsewhere)
    {
        OpenFactory();
        var tiles = TowerManager.Instance!;
        switch (elsewhere)
        {
            case "close button": Click(Details.CloseButton!); break;
            case "open ground": TapWorld(openGround); break;
            case "build tile":
                TapWorld(tilePoint);
                Assert.True(tiles.TileSelected.IsAlive() && tiles.TileSelected!.ActiveSelf, "the tile's panel did not open");
                break;
            default:
                Click(hud.HailOfArrowsToggle!);
                Assert.True(tiles.CastingSpell);
                break;
        }
        Assert.False(MenuOpen);

        // It opens again on the next tap (once the spell is no longer aimed).
        tiles.CastingSpell = false;
        OpenFactory();
    }

    [Fact]
    public void Taps_inside_the_open_menu_keep_it_open()
    {
        OpenFactory();
        TapScreen(RectTransform.ScreenRectOf(Menu.GameObject.Find("Panel/Title")!).Center);
        Assert.True(MenuOpen);
    }

    [Fact]
    public void Upgrades_cost_the_shown_price_and_raise_each_delivery_up_to_the_top_level()
    {
        // Scenario: plenty of gold; the upgrade button is pressed twice, then once more at the top.
        // Expected: each press takes the price it showed and sets the delivery to the income it showed;
        // at the top the price reads "Max", the button is disabled and a further press changes nothing.
        SetGold(1000);
        OpenFactory();
        for (var level = 1; level <= 2; level++)
        {
            var gold = Resources.Gold;
            var price = Price(Menu.UpgradeText!);
            var income = int.Parse(Details.NextIncomeText!.Content, CultureInfo.InvariantCulture);
            Click(Menu.UpgradeButton!);
            Assert.Equal(gold - price, Resources.Gold);
            Assert.Equal((FactoryLevel)level, Factory.level);
            Assert.Equal(income, LevelManager.Instance!.Level!.AmmoAddedVillage);
            Assert.Equal($"Level {level + 1}", Details.LevelText!.Content);
        }

        Assert.Equal("Max", Menu.UpgradeText!.Content);
        Assert.False(Menu.UpgradeButton!.IsInteractable());
        Assert.True(Details.TopLevelNote!.ActiveSelf);
        Assert.False(Details.NextIncome!.ActiveSelf);
        Assert.False(Details.UpgradeCoin!.ActiveSelf);
        Assert.All(Details.LevelStars, s => Assert.Equal(Engine.Sprite("icon.star.full"), s!.Sprite));
        var spent = Resources.Gold;
        Click(Menu.UpgradeButton);
        Assert.Equal(spent, Resources.Gold);
        Assert.Equal(FactoryLevel.level3, Factory.level);

        // The next delivery brings the top income and plays the top level's effect.
        var ammo = Resources.Ammo;
        LevelManager.Instance!.SetGoNow();
        Assert.True(Engine.RunUntil(() => Resources.Ammo != ammo, 60 * 60), "no delivery came");
        Assert.Equal(ammo + Factory.AmmoIncomeUpgrade[2], Resources.Ammo);
        Assert.True(Factory.FactoryParticles[2].IsPlaying);
    }

    [Fact]
    public void Heals_cost_the_shown_price_restore_a_point_and_double_the_price()
    {
        // Scenario: the village has lost 2 points; the heal button is pressed twice, then the village is whole.
        // Expected: each press takes the shown price and heals one point; the price doubles; once whole the
        // button is disabled, its price red and the note says so.
        SetGold(1000);
        Resources.DecreaseHealth(2);
        OpenFactory();
        Assert.Equal(FactoryMenuDetails.HealNoteDamaged, Details.HealNote!.Content);
        for (var i = 0; i < 2; i++)
        {
            Assert.True(Menu.HealthButton!.IsInteractable());
            var gold = Resources.Gold;
            var lost = Resources.VillageHealthLost;
            var price = Price(Menu.HealthText!);
            Click(Menu.HealthButton);
            Assert.Equal(gold - price, Resources.Gold);
            Assert.Equal(lost - 1, Resources.VillageHealthLost);
            Assert.Equal(price * 2, Price(Menu.HealthText!));
        }

        Assert.Equal(0f, Resources.VillageHealthLost);
        Assert.False(Menu.HealthButton!.IsInteractable());
        Assert.Equal(AmmoFactoryView.Unaffordable, Menu.HealthText!.Color);
        Assert.Equal(FactoryMenuDetails.HealNoteWhole, Details.HealNote.Content);
        var gold2 = Resources.Gold;
        Click(Menu.HealthButton);
        Assert.Equal(gold2, Resources.Gold);
        Assert.Equal(0f, Resources.VillageHealthLost);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(500, true)]
    public void Prices_turn_red_and_buttons_off_when_the_gold_falls_short(int goldOverPrice, bool affordable)
    {
        // Scenario: the village has lost a point; the gold is set around each price while the menu is open.
        // Expected: a price the gold does not cover is red and its button disabled; otherwise gold and enabled.
        Resources.DecreaseHealth(1);
        OpenFactory();
        var upgradePrice = Factory.AmmoUpgradeCost[1];
        SetGold(upgradePrice + goldOverPrice);
        Assert.Equal(affordable, Menu.UpgradeButton!.IsInteractable());
        Assert.Equal(affordable ? Menu.originalColor : AmmoFactoryView.Unaffordable, Menu.UpgradeText!.Color);

        var healPrice = Factory.HealthUpgradeCost;
        SetGold(healPrice + goldOverPrice);
        Assert.Equal(affordable, Menu.HealthButton!.IsInteractable());
        Assert.Equal(affordable ? Menu.originalColor : AmmoFactoryView.Unaffordable, Menu.HealthText!.Color);

        // A disabled button takes nothing when pressed.
        var gold = Resources.Gold;
        var lost = Resources.VillageHealthLost;
        Click(Menu.HealthButton);
        Assert.Equal(affordable ? gold - healPrice : gold, Resources.Gold);
        Assert.Equal(affordable ? lost - 1 : lost, Resources.VillageHealthLost);
    }

    [Fact]
    public void The_stock_beside_the_hut_grows_with_each_level()
    {
        var piles = Factory.GetComponent<FactoryStock>()!.LevelPiles;
        Assert.Equal([true, false, false], piles.Select(p => p!.ActiveSelf));
        SetGold(1000);
        OpenFactory();
        Click(Menu.UpgradeButton!);
        Assert.Equal([true, true, false], piles.Select(p => p!.ActiveSelf));
        Click(Menu.UpgradeButton!);
        Assert.Equal([true, true, true], piles.Select(p => p!.ActiveSelf));
    }

    [Fact]
    public void The_menu_stays_on_screen_beside_a_factory_at_the_map_edge()
    {
        OpenFactory();
        var panel = RectTransform.ScreenRectOf(Menu.GameObject.Find("Panel")!);
        Assert.True(panel.X >= 0 && panel.Y >= 0, $"panel at {panel}");
        Assert.True(panel.X + panel.Width <= Engine.Screen.Width && panel.Y + panel.Height <= Engine.Screen.Height, $"panel at {panel}");
        var hut = Engine.MainCamera!.WorldToScreenPoint(Factory.Transform.Position + new Vector2(0f, 0.5f));
        Assert.False(panel.Contains(hut), "the menu covers the hut");
    }

    [Fact]
    public void A_press_in_the_frame_the_menu_first_opens_still_upgrades()
    {
        // Scenario: a script opens the never-opened menu and presses upgrade before the next frame.
        // Expected: the factory goes up a level and takes its price, as a press a frame later would.
        Resources.Gold = 1000;
        Factory.OpenMenu();
        Menu.Refresh();
        Menu.UpgradeButton!.OnClick.Invoke();
        Assert.Equal(FactoryLevel.level2, Factory.level);
        Assert.Equal(1000 - Factory.AmmoUpgradeCost[(int)FactoryLevel.level2], Resources.Gold);
    }
}
