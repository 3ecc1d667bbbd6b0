/*
 * Plays the RandomTowers and GiantVanniks challenges in a test game. Each test makes its own game
 * with Menu and then calls StartArena, which has to come before Tile, Open or SetGold, since those
 * reach the level through the ArenaManager and ResourcesManager instances. Clicks, taps and direct
 * calls give the input, and Engine.Step or RunUntil lets the game act on it before the state is
 * read. Random results are checked by range, or by seeing more than one value over many draws, so
 * no test expects a particular draw.
 */
using System.Numerics;
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Testing;
using static Tarnwick.Game.Tests.Arena.ArenaFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>The random towers: prices of 1 to 3 gold, random kinds, the upgrade that rerolls, wave gold, spell ranks; and the portals.</summary>
public class ArenaRandomizerTests
{
    /// <summary>
    /// The index is zero-based among the children of Tiles. The search passes true because the
    /// object holding the component may be switched off, as the build test leaves it after each
    /// round.
    /// </summary>
    private static TileRandomizer Tile(int i) =>
        ArenaManager.Instance!.GameObject.Find("Tiles")!.Children[i].GetComponentInChildren<TileRandomizer>(true)!;

    /// <summary>A tap on tile i, as a player opens its panel.</summary>
    private static void Open(TestGame g, int i) =>
        TapWorld(g, ArenaManager.Instance!.GameObject.Find("Tiles")!.Children[i].Transform.Position);

    /// <summary>
    /// Setting the amount alone is not enough for a test that reads buttons next: the flag marks
    /// the gold as changed, and the single step gives the game time to react.
    /// </summary>
    private static void SetGold(TestGame g, int gold)
    {
        var resources = ResourcesManager.Instance!;
        resources.Gold = gold;
        resources.IsGoldOrAmmoUpdated = true;
        g.Engine.Step(1);
    }

    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(3, new[] { true, true, true })]
    public void The_three_build_buttons_cost_one_two_and_three_and_open_only_when_paid_for(int gold, bool[] pressable)
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.RandomTowers);
        TapWorld(g, ArenaManager.Instance!.GameObject.Find("Tiles")!.Children[1].Transform.Position);
        var tile = Tile(1);
        Assert.True(tile.IsPanelOpen);
        // Gold is set after the panel is open, so this also checks that an open panel follows the
        // amount. With 2 gold the buttons costing 1 and 2 can be pressed and the one costing 3
        // can't.
        SetGold(g, gold);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i + 1, tile.TowerCost[i]);
            Assert.Equal((i + 1).ToString(), tile.towersCostTexts[i]!.Content);
            Assert.Equal(pressable[i], tile.buttonBuildTowers[i]!.Interactable);
        }

        Assert.False(tile.buttonBuildTowers[3]!.GameObject.ActiveSelf);
    }

    // Built with button n the tower is of level n, whatever its kind; twenty draws meet more than one kind.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_build_button_raises_a_tower_of_its_level_and_a_random_kind(int button)
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.RandomTowers);
        var kinds = new HashSet<TowerName>();
        for (var round = 0; round < 20; round++)
        {
            // Twenty rounds over nine tiles use tiles 0 to 8 twice and then 0 and 1 a third time,
            // so each round has to leave its tile empty.
            var tile = Tile(round % 9);
            // Refilled every round so that the price check has a fixed base: button 2 costs 3 and
            // leaves 7.
            SetGold(g, 10);
            tile.MenuObject().SetActive(true);
            tile.buttonBuildTowers[button]!.Click();
            g.Engine.Step(2);
            var tower = tile.TowerBuilt!.GetComponent<TowerController>()!;
            Assert.Equal((TowerLevel)(button + 1), tower.Level);
            Assert.Equal(10 - (button + 1), ResourcesManager.Instance!.Gold);
            kinds.Add(tower.TowerType);
            // The tower is removed by hand instead of sold, so no refund plays a part. Both
            // references are cleared as well, or the tile would still point at the destroyed tower
            // when its turn comes again.
            Engine(g).DestroyImmediate(tile.TowerBuilt);
            tile.TowerBuilt = null;
            tile.TowerViewBuilt = null;
            tile.MenuObject().SetActive(false);
        }

        Assert.True(kinds.Count > 1, "every random tower was of one kind");
    }

    // Scenario: a level-2 random tower; its menu's construction button, then upgrade. Expected: 1 gold paid, the
    // old tower gone and a level-3 tower in its place with no sell button; the same again on a level-3 tower.
    [Fact]
    public void The_upgrade_costs_one_gold_and_replaces_the_tower_by_a_random_one_of_the_next_level_even_at_the_top()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.RandomTowers);
        var tile = Tile(2);
        SetGold(g, 10);
        Open(g, 2);
        tile.buttonBuildTowers[1]!.Click();
        g.Engine.Step(3);
        // The first pass goes from level 2 to 3, the second rerolls at level 3 and stays there.
        // Gold runs from 10 to 8 for the build, then 7, then 6.
        foreach (var expected in new[] { TowerLevel.Level3, TowerLevel.Level3 })
        {
            // Tower and view are fetched anew on each pass, before the click, because the upgrade
            // destroys them and puts others in the tile's fields.
            var old = tile.TowerBuilt!;
            var view = tile.TowerViewBuilt!;
            Open(g, 2);
            view.ConstructionButton!.Click();
            Assert.Equal("1", view.UpgradeText!.Content);
            Assert.True(view.UpgradeButton!.GameObject.ActiveSelf);
            Assert.False(view.SellButton!.GameObject.ActiveSelf);
            var gold = ResourcesManager.Instance!.Gold;
            view.UpgradeButton.Click();
            g.Engine.Step(3);
            Assert.True(old.IsDestroyed);
            Assert.Equal(gold - 1, ResourcesManager.Instance.Gold);
            Assert.Equal(expected, tile.TowerBuilt!.GetComponent<TowerController>()!.Level);
            // Exactly one child with a TowerController shows that the new tower took the old one's
            // place and does not stand beside it.
            Assert.Single(tile.GameObject.Parent!.Children, c => c.GetComponent<TowerController>() != null);
        }
    }

    [Fact]
    public void With_no_gold_the_reroll_raises_nothing()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.RandomTowers);
        var tile = Tile(2);
        // One gold pays for the level-1 tower and leaves 0, one short of the reroll's price.
        SetGold(g, 1);
        Open(g, 2);
        tile.buttonBuildTowers[0]!.Click();
        g.Engine.Step(3);
        var view = tile.TowerViewBuilt!;
        var tower = tile.TowerBuilt!;
        Open(g, 2);
        view.ConstructionButton!.Click();
        Assert.False(view.UpgradeButton!.Interactable);
        // Raises the event itself although the button is not interactable, so the handler is
        // tested too: the tower must survive and the gold must stay at 0, not fall to -1.
        view.UpgradeButton.OnClick.Invoke();
        g.Engine.Step(2);
        Assert.False(tower.IsDestroyed);
        Assert.Equal(0, ResourcesManager.Instance!.Gold);
    }

    [Fact]
    public void Three_waves_pay_nothing_then_two_and_two_and_kills_pay_nothing()
    {
        using var g = Menu();
        var controller = StartArena(g, ArenaBundle.RandomTowers);
        var resources = ResourcesManager.Instance!;
        // Nobody defends the road here, so the village needs health enough to outlast the invaders
        // that reach it.
        resources.VillageHealth = 100000;
        var start = resources.Gold;
        var elf = Spawn(g, EnemyType.Elf);
        elf.Damage(100000);
        g.Engine.Step(2);
        Assert.Equal(start, resources.Gold);

        Assert.True(g.Engine.RunUntil(() =>
        {
            // Pressing Go-now whenever it is offered shortens the waits between waves. If wave 3
            // isn't reached within the limit, RunUntil returns false and the test fails.
            if (controller.GoNowInteractable) controller.SetGoNow();
            return controller.Wave == 3;
        }, 40000));
        g.Engine.Step(2);
        // The waves pay 0 + 2 + 2 = 4. The elf killed earlier was checked against the same
        // starting amount, so it adds nothing.
        Assert.Equal(start + 4, resources.Gold);
        Assert.Equal(3, g.Engine.Scene.Get<ArenaRandomizer>()!.LastWaveNum);
    }

    [Fact]
    public void Switching_a_spell_on_and_off_draws_two_ranks_and_the_last_one_holds()
    {
        using var g = Menu();
        StartArena(g, ArenaBundle.RandomTowers);
        var randomizer = g.Engine.Scene.Get<SpellRandomizer>()!;
        var bar = Tarnwick.Game.Spells.SpellManager.Instance!;
        var toggle = g.Engine.Scene.Get<GameView>()!.GetSpellToggle(SpellName.Fireball)!;
        var seen = new HashSet<SpellRank>();
        for (var i = 0; i < 12; i++)
        {
            var before = randomizer.Draws;
            toggle.IsOn = true;
            toggle.IsOn = false;
            // Each change of the toggle draws once, on as well as off. The rank is read after
            // switching off, so the set collects only the second draw of each pair, twelve in all.
            Assert.Equal(before + 2, randomizer.Draws);
            Assert.InRange(bar.spellRanks[(int)SpellName.Fireball], SpellRank.Rank1, SpellRank.Rank4);
            seen.Add(bar.spellRanks[(int)SpellName.Fireball]);
        }

        Assert.True(seen.Count > 1, "the rank never changed");
    }

    // Every group of the giants' schedule steps out of a portal of its own; the one before closes as it opens,
    // and the last closes when the field is clear.
    [Fact]
    public void Each_group_gets_its_own_portal_and_the_previous_one_closes()
    {
        using var g = Menu();
        var controller = StartArena(g, ArenaBundle.GiantVanniks);
        var portals = g.Engine.Scene.Get<ArenaPortals>()!;
        ResourcesManager.Instance!.VillageHealth = 100000;
        // Counted before Go-now is first pressed, so it covers the whole schedule.
        var groups = controller.Level!.TotalGroups();
        var most = 0;
        Assert.True(g.Engine.RunUntil(() =>
        {
            if (controller.GoNowInteractable) controller.SetGoNow();
            // Keeps the highest number seen open at once. The later check for exactly 1 fails both
            // if two portals overlap when sampled and if none is ever seen open.
            most = Math.Max(most, portals.OpenPortals);
            // An invader's path has to begin at a portal, so its first waypoint must carry a
            // PortalAnimation; invaders with no waypoints yet are passed over.
            foreach (var e in g.Engine.FindObjectsOfType<EnemyController>())
                if (e.Waypoints.Length > 0) Assert.NotNull(e.Waypoints[0].GameObject.GetComponent<PortalAnimation>());
            return controller.CurrentState == LevelState.None;
        }, 90000));
        g.Engine.Step(60);
        // Closed portals keep their entries in portalInstances, which is why this count equals the
        // groups while OpenPortals is 0.
        Assert.Equal(groups, portals.portalInstances.Count(p => p != null));
        Assert.Equal(1, most);
        Assert.Equal(0, portals.OpenPortals);
        var road = portals.ArenaWaypoints;
        foreach (var portal in portals.portalInstances)
        {
            // Never within the last stretch before the village.
            var left = 0f;
            // Finds the leg the portal stands on, where leg i runs from point i - 1 to point i.
            // The road left is then the stretch to that leg's end plus all later legs: on (0,0),
            // (10,0), (10,5) a portal at (4,0) has 6 + 5 = 11 left.
            var nearest = Enumerable.Range(1, road.Count - 1).MinBy(i => Distance(portal!.Transform.Position, road[i - 1].Position, road[i].Position));
            left += Vector2.Distance(portal!.Transform.Position, road[nearest].Position);
            for (var i = nearest + 1; i < road.Count; i++) left += Vector2.Distance(road[i - 1].Position, road[i].Position);
            Assert.True(left >= ArenaPortals.ClearRoad - 3f, $"a portal opened {left:0.0} units from the village");
        }
    }

    [Fact]
    public void On_a_road_shorter_than_the_clear_stretch_every_portal_opens_on_its_first_leg()
    {
        using var g = Menu();
        var controller = StartArena(g, ArenaBundle.GiantVanniks);
        var portals = g.Engine.Scene.Get<ArenaPortals>()!;
        var road = portals.ArenaWaypoints.ToList();
        var holder = g.Engine.CreateObject("ShortRoad", controller.GameObject);
        var a = g.Engine.CreateObject("A", holder).Transform;
        var b = g.Engine.CreateObject("B", holder).Transform;
        var c = g.Engine.CreateObject("C", holder).Transform;
        a.Position = new Vector2(-3, 0);
        b.Position = new Vector2(0, 0);
        c.Position = new Vector2(3, 0);
        controller.WayPoints = [a, b, c];
        // Initialize has to run again after the waypoints are replaced, so that the portals work
        // from the short road of 6 units.
        portals.Initialize();
        Assert.Equal(1, portals.portalMaxWaypoints);
        for (var i = 0; i < 5; i++)
        {
            portals.CalculatePortalPosition();
            // currentPortal is read after each call, as it picks out the portal just placed. The
            // accepted positions lie between B and C, with x from 0 to 3 and y at 0.
            var at = portals.portalInstances[portals.currentPortal]!.Transform.Position;
            Assert.InRange(at.X, 0f, 3f);
            Assert.Equal(0f, at.Y, 3);
        }
    }

    /// <summary>
    /// Distance from p to the leg from a to b, which must differ. For p (5,3), a (0,0) and b (4,0),
    /// t is 20/16 = 1.25, clamped to 1, so the distance is taken to b and is about 3.16.
    /// </summary>
    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    private static Platform.Engine Engine(TestGame g) => g.Engine;
}

/// <summary>
/// Lets the build test switch a tile's panel on and off through the object that carries the tile
/// component, without a tap on the board.
/// </summary>
internal static class TileExtensions
{
    public static Platform.GameObject MenuObject(this TileBuild tile) => tile.GameObject;
}
