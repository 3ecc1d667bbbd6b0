using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Data.Authoring;
using Tarnwick.Game.Tests.Arena;
using Tarnwick.Game.Tests.Hud;
using Tarnwick.Game.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Battle;

/// <summary>
/// Campaign Medium sends new towers, and an upgrade's added capacity, part-loaded (half on most levels, less on a
/// few); everywhere else they come full. Played in real battles from the shipped data, through the tile's build
/// button and the upgrade.
/// </summary>
public class TowerLoadTests
{
    // The battle and the load, in percent, its towers should arrive with.
    public static TheoryData<string, CampaignLevel, Difficulty, int> Battles() => new()
    {
        { "campaign", CampaignLevel.Level_5, Difficulty.Easy, 100 },
        { "campaign", CampaignLevel.Level_5, Difficulty.Medium, LevelsAuthoring.MediumLoad(CampaignLevel.Level_5) },
        { "campaign", CampaignLevel.Level_3, Difficulty.Medium, 50 },
        { "campaign", CampaignLevel.Level_15, Difficulty.Medium, 50 },
        { "campaign", CampaignLevel.Level_5, Difficulty.Hard, 100 },
        { "campaign", CampaignLevel.Level_Tutorial, Difficulty.Medium, 100 },
        { "arena", CampaignLevel.None, Difficulty.Medium, 100 },
        { "horde", CampaignLevel.None, Difficulty.Medium, 100 },
    };

    // Scenario: an Arrow Tower built on the first free tile, then upgraded once.
    // Expected: the level's share of its ammunition on campaign Medium (the lesson level aside), and that share of
    // what the upgrade adds, with the build card saying so beforehand; full loads in every other battle, whatever
    // difficulty was last chosen.
    [Theory]
    [MemberData(nameof(Battles))]
    public void A_new_tower_and_its_upgrade_come_part_loaded_only_on_campaign_Medium(string kind, CampaignLevel level, Difficulty difficulty, int percent)
    {
        var part = percent < 100;
        var load = percent / 100f;
        using var g = new TestGame().UntilMainMenu();
        g.Manager.currentDificulty = difficulty;
        if (kind == "arena") ArenaFixture.StartArena(g, ArenaBundle.Whack_A_Vannik);
        else if (kind == "horde")
        {
            g.Engine.CreateObject("QuickStart").AddComponent<QuickStart>().mode = GameMode.HordeMode;
            g.Engine.Step(3);
            // The horde's hint notice opens over the battle; it is read and closed.
            GUIManager.GameWindow!.CloseNotification();
        }
        else g.StartCampaignLevel(level, difficulty);
        g.Engine.Step(2);

        var mode = BattleMode.Of(g.Engine)!;
        Assert.Equal(load, mode.TowerLoad);
        // The lesson level's own towers and locked tiles are its lessons' business.
        if (level == CampaignLevel.Level_Tutorial) return;

        ResourcesManager.Instance!.AddResources(2000, 0, 0);
        ResourcesManager.Instance.IsGoldOrAmmoUpdated = true;
        g.Engine.Step(1);
        // The first tile whose menu a tap opens (one under the HUD's buttons does not).
        var build = g.Engine.FindObjectsOfType<TileBuild>(true).First(b =>
        {
            TowerManager.Instance!.ClearSelection();
            g.Engine.TapWorld(b.Tile!.Transform.Position);
            g.Engine.Step(1);
            return b.buttonBuildTowers[(int)TowerName.Arrow]!.GameObject.ActiveInHierarchy;
        });
        var button = build.buttonBuildTowers[(int)TowerName.Arrow]!;
        g.Engine.PointAt(button);
        var card = build.BuildPanel!.GetComponent<BuildCard>()!.Card!;
        var names = card.Names!.Content.Split('\n');
        var arrives = Array.IndexOf(names, "Arrives with") is var row and >= 0 ? card.Values!.Content.Split('\n')[row] : null;
        var hint = card.Hint!.Content;
        g.Engine.Click(button);
        var tower = build.TowerBuilt!.GetComponent<TowerController>()!;
        var first = tower.CurrentLevel!;
        var firstMax = first.AmmoMax;
        Assert.Equal(part ? TowerController.Loaded(firstMax, first.AmmoConsumption, load) : firstMax, first.Ammo);
        // The build card tells the player beforehand, in the words the level guide uses.
        Assert.Equal(part ? $"{first.Ammo} of {firstMax}" : null, arrives);
        Assert.Equal(part ? "Arrives " + (percent == 50 ? "half-loaded" : percent + " % loaded") : null,
            hint.Split('\n').SingleOrDefault(l => l.StartsWith("Arrives", StringComparison.Ordinal))?.Split(':')[0]);
        // A part load is neither a full one nor an empty tower.
        if (part) Assert.InRange(first.Ammo, 1, firstMax - 1);

        if (kind != "campaign") return;
        LevelManager.Instance!.Towers![(int)TowerName.Arrow].Rank = 3;
        tower.Upgrade(false);
        Assert.Equal(TowerLevel.Level2, tower.Level);
        var second = tower.CurrentLevel!;
        var added = second.AmmoMax - firstMax;
        Assert.True(added > 0);
        Assert.Equal(first.Ammo + (part ? TowerController.Loaded(added, second.AmmoConsumption, load) : added), second.Ammo);
    }

    // An older level file has no load: its towers keep coming full; a broken figure is kept within 0-100 %.
    [Theory]
    [InlineData("{\"Gold\":100,\"Ammo\":50}", 1f)]
    [InlineData("{\"Gold\":100,\"TowerLoad\":50}", 0.5f)]
    [InlineData("{\"TowerLoad\":-20}", 0f)]
    [InlineData("{\"TowerLoad\":250}", 1f)]
    public void A_level_file_without_a_load_keeps_full_towers(string json, float share) =>
        Assert.Equal(share, Platform.Storage.JsonRecord.Deserialize<StartingResources>(json)!.TowerLoadShare);

    // A tower's load in whole shots, never above what it holds.
    [Theory]
    [InlineData(20, 1, 1f, 20)]
    [InlineData(20, 1, 0.5f, 10)]
    [InlineData(15, 1, 0.5f, 8)]
    [InlineData(18, 4, 0.5f, 8)]
    [InlineData(6, 4, 0.5f, 4)]
    [InlineData(20, 1, 0f, 0)]
    [InlineData(0, 1, 0.5f, 0)]
    public void A_part_load_is_whole_shots_within_the_capacity(int capacity, int consumption, float load, int expected) =>
        Assert.Equal(expected, TowerController.Loaded(capacity, consumption, load));
}
