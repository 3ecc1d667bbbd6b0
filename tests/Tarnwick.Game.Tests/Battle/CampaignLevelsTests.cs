using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Host;

namespace Tarnwick.Game.Tests.Battle;

public class CampaignLevelsTests
{
    public static TheoryData<CampaignLevel> Levels() => [.. CampaignMaps.All.Select(m => m.LevelName)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_campaign_level_is_made_from_its_file_and_map_and_plays_its_first_wave(CampaignLevel levelName)
    {
        // Scenario: the level is chosen on Medium and made by the game manager from its shipped file; Go-now at once; 6 s pass.
        // Expected: the map's roads, tiles and gate are there; invaders walk the first road; no component fails.
        var battle = new BattleFixture(enemies: null);
        battle.Manager.EnemiesValueDefault();
        var map = CampaignMaps.Get(levelName);
        BattleStage.MakeCampaignLevel(battle.Manager, levelName, Difficulty.Medium);
        var level = battle.Manager.currentLevel!.GetComponent<LevelManager>()!;
        battle.Steps(2);
        level.SetGoNow();
        battle.Seconds(6f);

        Assert.Equal(map.Path1, level.WayPoints.Select(p => p.Position));
        Assert.Equal(map.Path2, level.WayPoints_2.Select(p => p.Position));
        Assert.Equal(map.BuildTiles.Count, battle.Manager.currentLevel.Find("Tiles")!.Children.Count);
        Assert.NotEmpty(battle.Engine.FindObjectsOfType<EnemyController>());
        Assert.Equal(0, battle.Engine.ErrorCount);

        // Invaders must meet the gate's trigger by the end of each road.
        foreach (var road in map.Roads)
            Assert.True(Vector2.Distance(road[^1], map.VillagePosition) <= LevelTemplateBuilder.EndPointRadius + EnemyTemplates.ColliderRadius * 2,
                $"{levelName}: a road ends {Vector2.Distance(road[^1], map.VillagePosition):0.00} from the gate");
    }
}
