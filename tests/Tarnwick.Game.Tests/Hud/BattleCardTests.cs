/*
 * Plays a real campaign battle without a player and compares what the build and tower cards say
 * with the tower that results. Each test opens a tile's menu, points at or focuses a choice, and
 * keeps the card's rows as text. It then builds or upgrades through the same buttons and compares
 * that text with the tower's current level, its range collider and the gold spent. The helpers
 * read rows, format numbers as the cards do and measure the range rings.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Art.Pictures;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>The build panel's and the tower menu's cards, read off their widgets in a real Level_15 battle.</summary>
public sealed class BattleCardTests : IDisposable
{
    private readonly TestGame game;

    /// <summary>
    /// xUnit creates a new instance for each test, so each starts from its own battle and Dispose
    /// ends it.
    /// </summary>
    public BattleCardTests()
    {
        game = new TestGame().UntilMainMenu();
        // A talent the cards must take into account.
        var arrow = game.Manager.UserGame!.ArenaSkills.defenseSkill!.GetTowerSkills(TowerName.Arrow);
        // Both skills are unlocked before the level starts, so they already count when the first
        // arrow tower is built.
        arrow.DamageSkill[0].IsUnlocked = true;
        arrow.RangeSkill[0].IsUnlocked = true;
        game.StartCampaignLevel(CampaignLevel.Level_15, Difficulty.Easy);
        ResourcesManager.Instance!.Gold = 5000;
        // The flag is raised by hand after the gold is changed, and the step that follows gives
        // the battle a frame to act on it.
        ResourcesManager.Instance.IsGoldOrAmmoUpdated = true;
        game.Engine.Step(1);
    }

    public void Dispose() => game.Dispose();

    private Engine Engine => game.Engine;

    /// <summary>
    /// The search includes inactive objects, and Single fails the test unless exactly one tile has
    /// the name.
    /// </summary>
    private TileBuild TileMenu(int i) =>
        Engine.FindObjectsOfType<TileBuild>(true).Single(b => b.Tile!.Name == "Tile" + i);

    /// <summary>
    /// A card keeps its names and values in two texts with one line per row, so a value is found by
    /// the line number of its name. The name must match the whole line.
    /// </summary>
    private static string Row(FigureCard card, string name)
    {
        var names = card.Names!.Content.Split('\n');
        var values = card.Values!.Content.Split('\n');
        var i = Array.IndexOf(names, name);
        Assert.True(i >= 0, $"the card has no row \"{name}\": {card.Names.Content}");
        return values[i];
    }

    /// <summary>A card stays on screen, below the top bar and above the spell and speed buttons.</summary>
    internal static void InsideTheField(FigureCard card)
    {
        var r = card.Box!.GetCanvasRect();
        // Y runs down from the top of a 1920 by 1080 canvas, so the top inset limits Y and the
        // bottom inset limits YMax. Half a unit is allowed for rounding.
        Assert.True(r.X >= 0 && r.XMax <= 1920 && r.Y >= card.TopInset - 0.5f && r.YMax <= 1080 - card.BottomInset + 0.5f, $"the card at {r} leaves the field");
    }

    /// <summary>
    /// Gives at most two decimals, no trailing zeros and a point in any culture: 1.50 becomes 1.5.
    /// The tests compare strings, so this must stay in step with the cards' own format.
    /// </summary>
    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The rim does not fill its picture, so the sprite's world width is scaled by the share of the
    /// picture that the rim's radius takes.
    /// </summary>
    private static float RimRadius(GameObject ring) =>
        ring.GetComponent<SpriteRenderer>()!.Bounds.Width * EffectPictures.RangeRadius / EffectPictures.RangeSize;

    // Scenario: point at each build choice on Tile10, then build it. Expected: the card's figures are the ones the
    // built tower then has (the arrow's talents included) and the ring drawn from the tile is its range.
    [Theory]
    [InlineData(TowerName.Arrow)]
    [InlineData(TowerName.Cannon)]
    [InlineData(TowerName.Poison)]
    [InlineData(TowerName.Tesla)]
    public void The_build_card_shows_what_the_tower_will_be(TowerName kind)
    {
        var menu = TileMenu(10);
        Engine.TapWorld(menu.Tile!.Transform.Position);
        // The buttons are looked up by the enum's number, so their order has to follow TowerName.
        var button = menu.buttonBuildTowers[(int)kind]!;
        Engine.PointAt(button);
        var buildCard = menu.BuildPanel!.GetComponent<BuildCard>()!;
        var card = buildCard.Card!;
        Assert.True(card.GameObject.ActiveInHierarchy, "no card while pointing at a build choice");
        InsideTheField(card);
        Assert.Equal(TowerCard.KindName(kind), card.Title!.Content);
        Assert.Contains(kind.ToString(), menu.BuildPanel!.GetComponentsInChildren<Platform.UI.Text>().Select(t => t.Content));
        // The rows, the ring and the gold are all read before the click, because building changes
        // the gold and may change the card.
        var damage = Row(card, "Damage");
        var range = Row(card, "Range");
        var shots = Row(card, "Shots per second");
        var ammo = Row(card, "Ammunition");
        var cost = Row(card, "Cost");
        var ring = buildCard.RangePreview!;
        Assert.True(ring.ActiveInHierarchy);
        var ringRadius = RimRadius(ring);
        var gold = ResourcesManager.Instance!.Gold;

        Engine.Click(button);
        var tower = menu.TowerBuilt!.GetComponent<TowerController>()!;
        var level = tower.CurrentLevel!;
        Assert.Equal(N(level.Damage), damage);
        Assert.Equal(N(level.Range), range);
        Assert.Equal(N(TowerCard.ShotsPerSecond(level.AttackCoolDown)), shots);
        Assert.StartsWith(level.AmmoMax + ",", ammo);
        // The cost is checked against the gold really taken, not against a price table.
        Assert.Equal($"{gold - ResourcesManager.Instance.Gold} gold", cost);
        Assert.Equal(tower.RadiusCollider!.Radius, ringRadius, 2);
        // If the talent were missing from both the card and the tower, the comparisons above would
        // still pass. The plain level 1 figure rules that out.
        if (kind == TowerName.Arrow)
            Assert.True(level.Damage > game.Manager.Towers!.GetLevel(kind, TowerLevel.Level1).Damage, "the talent is not in the figures");
    }

    [Fact]
    public void The_build_card_follows_the_keyboard_focus_too()
    {
        var menu = TileMenu(10);
        Engine.TapWorld(menu.Tile!.Transform.Position);
        // The pointer is parked in a corner, away from the choices, so the card that appears later
        // can only come from the focus.
        Engine.PointAt(new Vector2(5, Engine.Screen.Height - 5));
        var card = menu.BuildPanel!.GetComponent<BuildCard>()!;
        Assert.False(card.Card!.GameObject.ActiveInHierarchy);
        menu.buttonBuildTowers[(int)TowerName.Tesla]!.Select();
        Engine.Step(2);
        Assert.Equal((int)TowerName.Tesla, card.Shown);
        Assert.Equal(TowerCard.KindName(TowerName.Tesla), card.Card.Title!.Content);
        Assert.True(card.RangePreview!.ActiveInHierarchy);
    }

    [Fact]
    public void The_build_card_names_who_the_tower_counters_from_the_invaders_table()
    {
        var paladin = game.Manager.Enemies!.paladinEnemy;
        // The sign decides the list: 40 makes the Paladin one the cannon is strong against, and
        // -60 puts the Ram among those it is weak against.
        paladin.percentageCannon = 40;
        var ram = game.Manager.Enemies.ramEnemy;
        ram.percentageCannon = -60;
        var (strong, weak) = BuildCard.Counters(TowerName.Cannon);
        Assert.Contains("Paladin", strong);
        Assert.DoesNotContain("Ram", strong);
        Assert.Contains("Ram", weak);
    }

    // Scenario: an arrow tower on Tile10 is tapped, its upgrade pointed at, then pressed.
    // Expected: the card shows the tower's own figures; pointing at the upgrade shows old → new equal to what the
    // upgrade then gives, with a second ring of the new range; afterwards the card shows level 2.
    [Fact]
    public void The_tower_card_follows_the_tower_and_previews_its_upgrade()
    {
        var menu = TileMenu(10);
        Engine.TapWorld(menu.Tile!.Transform.Position);
        Engine.Click(menu.buttonBuildTowers[(int)TowerName.Arrow]!);
        var tower = menu.TowerBuilt!.GetComponent<TowerController>()!;
        var view = tower.TowerView!;
        var towerCard = view.GetComponentsInChildren<TowerCard>(true).Single();
        // The first tap opened the empty tile's build menu; now that a tower stands there, the
        // same tap brings up its card.
        Engine.TapWorld(menu.Tile.Transform.Position);
        var card = towerCard.Card!;
        Assert.True(card.GameObject.ActiveInHierarchy);
        Assert.Equal("Arrow Tower · Level 1", card.Title!.Content);
        InsideTheField(card);
        // These figures are read again after the upgrade, so the test relies on the upgrade giving
        // the tower another level object and not changing this one.
        var before = tower.CurrentLevel!;
        Assert.Equal(N(before.Damage), Row(card, "Damage"));
        Assert.Equal($"{before.Ammo} / {N(before.AmmoMax)}", Row(card, "Ammunition"));
        Assert.Equal("First in line", Row(card, "Aim"));
        Assert.Equal(N(before.SellPrice), Row(card, "Sells for"));

        Engine.Click(view.PriorityButton!);
        Engine.Step(1);
        Assert.Equal("Strongest", Row(card, "Aim"));

        Engine.Click(view.ConstructionButton!);
        // Pointing does not press, so the tower is still level 1 while the preview and its ring
        // are read.
        Engine.PointAt(view.UpgradeButton!);
        var damagePreview = Row(card, "Damage");
        var rangePreview = Row(card, "Range");
        var next = towerCard.NextRange!;
        Assert.True(next.ActiveInHierarchy, "no ring for the new range");
        var nextRadius = RimRadius(next);
        Assert.Contains("gold", card.Hint!.Content);

        Engine.Click(view.UpgradeButton!);
        Engine.Step(1);
        var after = tower.CurrentLevel!;
        Assert.Equal(TowerLevel.Level2, tower.Level);
        Assert.Equal($"{N(before.Damage)} → {N(after.Damage)}", damagePreview);
        // A range the upgrade leaves alone is shown as a single number without an arrow.
        Assert.Equal(before.Range == after.Range ? N(after.Range) : $"{N(before.Range)} → {N(after.Range)}", rangePreview);
        Assert.Equal(tower.RadiusCollider!.Radius, nextRadius, 2);
        Assert.Equal("Arrow Tower · Level 2", card.Title.Content);
    }
}
