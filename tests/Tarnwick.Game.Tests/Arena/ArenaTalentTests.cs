/*
 * Checks the damage of arena towers against the tower records, with the first damage talent locked
 * or unlocked for all tower kinds. The talent is set in the profile before the arena starts; a
 * tower is then either built on a tile or drawn by a tile randomizer, and both go through the same
 * final comparison.
 */
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using static Tarnwick.Game.Tests.Arena.ArenaFixture;
using static Tarnwick.Game.Tests.Campaign.CampaignFixture;

namespace Tarnwick.Game.Tests.Arena;

/// <summary>The player's tower talents hold in the arena too, for towers built and for random towers alike.</summary>
public class ArenaTalentTests
{
    [Theory]
    [InlineData(ArenaBundle.Whack_A_Vannik, false)]
    [InlineData(ArenaBundle.Whack_A_Vannik, true)]
    [InlineData(ArenaBundle.RandomTowers, true)]
    public void A_bought_damage_talent_strengthens_arena_towers(ArenaBundle bundle, bool bought)
    {
        using var g = Menu();
        var skills = g.Manager.UserGame!.ArenaSkills.defenseSkill!;
        foreach (var kind in Kinds.Towers) skills.GetTowerSkills(kind)!.DamageSkill[0].IsUnlocked = bought;
        StartArena(g, bundle);
        TowerController tower;
        if (bundle == ArenaBundle.RandomTowers)
        {
            var tile = ArenaManager.Instance!.GameObject.Find("Tiles")!.Children[1].GetComponentInChildren<TileRandomizer>(true)!;
            ResourcesManager.Instance!.Gold = 10;
            tile.RandomTowerNumber(2, 2, 2);
            tile.RandomUpgrade(tile.TowerBuilt!, 2);
            g.Engine.Step(2);
            tower = tile.TowerBuilt!.GetComponent<TowerController>()!;
            Assert.Equal(TowerLevel.Level2, tower.Level);
        }
        else
        {
            tower = BuildOn(g, 1, TowerName.Arrow);
        }

        // Kind and level are read back from the tower itself, since a random tile decides the
        // kind.
        var record = g.Manager.Towers!.GetLevel(tower.TowerType, tower.Level).Damage;
        var percentage = g.Manager.UserGame.ArenaSkills.defenseSkill!.GetTowerSkills(tower.TowerType)!.DamageSkill[0].Percentage;
        Assert.True(percentage > 0);
        // The percentage is added to the record: a damage of 20 with 10 percent becomes 22, while
        // a locked talent leaves 20. The comparison allows for float rounding at three decimals.
        var expected = bought ? record * (1 + percentage / 100f) : record;
        // A random level-2 tower passes through level 1 first; only the level it stands at counts.
        Assert.Equal(expected, tower.CurrentLevel!.Damage, 3);
    }
}
