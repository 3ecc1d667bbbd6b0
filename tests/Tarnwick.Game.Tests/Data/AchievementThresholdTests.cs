using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Data;

/// <summary>Every feat the game counts can be earned with the shipped thresholds.</summary>
public class AchievementThresholdTests
{
    private static readonly Achievement[] feats =
        JsonRecord.Deserialize<Achievements>(ShippedResources.Read("JSON/Achievements/achievements.json"))!.achievements;

    private static int Threshold(AchievementName name) => feats.Single(a => a.Name == name).CountToUnlock;

    private static int CampaignKills(Func<EnemyGroup, int> count) =>
        Enum.GetValues<CampaignLevel>().Where(l => l != CampaignLevel.None)
            .Select(l => JsonRecord.Deserialize<LevelMap>(ShippedResources.Read($"JSON/Levels/{l}.json"))!)
            .Sum(map => map.Waves.Sum(w => w.EnemiesGroup.Sum(count)));

    /// <summary>The most each counted feat can get: a rebuilt table counts from zero, so each limit is what one stretch of play gives.</summary>
    public static TheoryData<AchievementName, int> Limits()
    {
        // One battle upgrades each tower twice, on the smallest board that lets the player build.
        var fewestTiles = CampaignMaps.All.Skip(1).Min(m => m.BuildTiles.Count);
        var data = new TheoryData<AchievementName, int>
        {
            { AchievementName.apprentice, 4 * 4 },
            { AchievementName.builder, 2 * fewestTiles },
            { AchievementName.collector1, 15 * 6 },
            { AchievementName.collector2, 15 * 6 },
            { AchievementName.collector3, 15 * 6 },
            // One pass through the campaign's waves.
            { AchievementName.elfSlayer, CampaignKills(g => g.ElfNumber) },
            { AchievementName.gruntSlayer, CampaignKills(g => g.GrinderNumber) },
            { AchievementName.paladinSlayer, CampaignKills(g => g.PaladinNumber) },
            // The horde's reward steps end at wave 30.
            { AchievementName.brawler, 30 },
            { AchievementName.warrior, 30 },
            { AchievementName.champion, 30 },
        };
        // Checks report their feat once each time they find the condition true.
        foreach (var once in new[]
        {
            AchievementName.arcaneArcher, AchievementName.fireMage, AchievementName.chemist, AchievementName.frostMage,
            AchievementName.archMage, AchievementName.aNewHope, AchievementName.theFullSet, AchievementName.twoIsBetter,
            AchievementName.over9000,
        })
        {
            data.Add(once, 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_counted_feat_asks_no_more_than_play_can_give(AchievementName name, int most)
    {
        var threshold = Threshold(name);
        Assert.InRange(threshold, 1, most);
    }

    [Fact]
    public void Every_feat_is_listed_once_and_the_horde_steps_rise()
    {
        Assert.Equal(Enum.GetValues<AchievementName>(), feats.Select(a => a.Name));
        var horde = AchievementsManager.HordeFeats.Select(Threshold).ToArray();
        Assert.Equal(horde.Order(), horde);
        Assert.Equal(horde.Length, horde.Distinct().Count());
    }
}
