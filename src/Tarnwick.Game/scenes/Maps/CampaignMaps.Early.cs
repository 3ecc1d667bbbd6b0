using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

// Levels 1-5: one road, few tiles, each at a bend; the lesson and the teaching levels.
public static partial class CampaignMaps
{
    private static MapLayout Level01() => new()
    {
        LevelName = CampaignLevel.Level_Tutorial,
        Name = "Mossbrook Meadow",
        Theme = MapTheme.Meadow,
        Path1 = [P(-10.2, 2.0), P(-4.0, 1.8), P(-1.6, -1.6), P(3.4, -2.0), P(5.0, 1.4), P(8.6, 1.6)],
        BuildTiles = [P(-4.6, 0.5), P(0.4, -0.5), P(2.5, -0.6), P(-1.2, -3.2), P(6.0, 0.2), P(-7.2, 3.1)],
        VillagePosition = P(8.6, 1.6),
        FactoryPosition = P(7.8, -1.4),
        Factory = Factory(40),
        TitleNotification = "Mossbrook Meadow",
        DescriptionLevel = "Elves on the meadow road! Build an Arrow Tower beside a bend and rain Hail of Arrows on the rest.",
        Decorations = [],
    };

    private static MapLayout Level02() => new()
    {
        LevelName = CampaignLevel.Level_2,
        Name = "Tarn Farmsteads",
        Theme = MapTheme.Meadow,
        GroundTint = new Color(1f, 0.97f, 0.88f),
        Path1 = [P(-6.4, 6.0), P(-5.6, 0.2), P(-0.6, -2.6), P(3.0, 1.8), P(8.6, 2.4)],
        BuildTiles = [P(-4.0, 1.6), P(-7.2, -1.0), P(-2.2, -0.2), P(-0.4, -4.2), P(0.2, 0.6), P(3.4, -0.8), P(5.2, 0.9)],
        VillagePosition = P(8.6, 2.4),
        FactoryPosition = P(7.6, -0.2),
        Factory = Factory(40),
        TitleNotification = "Tarn Farmsteads",
        DescriptionLevel = "They trample our turnips now. The carpenters built us a Cannon Tower: one ball, a whole bunch of Elves.",
        Decorations = [],
    };

    private static MapLayout Level03() => new()
    {
        LevelName = CampaignLevel.Level_3,
        Name = "Darkpine Wood",
        Theme = MapTheme.Forest,
        GroundTint = new Color(0.82f, 0.92f, 0.8f),
        Path1 = [P(10.2, -1.0), P(5.2, -1.6), P(3.0, 2.2), P(-2.0, 2.6), P(-3.6, -1.4), P(-8.6, -1.0)],
        BuildTiles = [P(6.0, 0.6), P(6.6, -2.9), P(1.8, 0.6), P(-0.6, 1.0), P(-2.2, -2.8), P(-4.6, 0.4), P(-5.6, -2.6)],
        VillagePosition = P(-8.6, -1.0),
        FactoryPosition = P(-7.6, 1.6),
        Factory = Factory(40),
        TitleNotification = "Darkpine Wood",
        DescriptionLevel = "Grunts march in step through the wood, shields up. Arrows find the gaps, and our Arrow Towers can rise higher now.",
        Decorations = [],
    };

    private static MapLayout Level04() => new()
    {
        LevelName = CampaignLevel.Level_4,
        Name = "Ford of Tarn",
        Theme = MapTheme.RiverCrossing,
        Path1 = [P(-10.2, -2.6), P(-4.6, -2.2), P(-2.6, 1.8), P(2.6, 1.2), P(4.4, -2.4), P(8.6, -2.0)],
        BuildTiles = [P(-5.0, 0.4), P(-3.4, -3.6), P(-1.6, -0.6), P(-3.8, 2.8), P(2.6, -1.6), P(5.8, -0.4), P(1.2, 3.0), P(-7.6, -1.0)],
        VillagePosition = P(8.6, -2.0),
        FactoryPosition = P(7.4, 1.0),
        Factory = Factory(40),
        TitleNotification = "Ford of Tarn",
        DescriptionLevel = "They wade across the ford, slow and wet. Our shamans have learnt Fireball: drop it where the water holds them.",
        Decorations = [],
    };

    private static MapLayout Level05() => new()
    {
        LevelName = CampaignLevel.Level_5,
        Name = "Boulder Hills",
        Theme = MapTheme.Hills,
        GroundTint = new Color(0.98f, 0.95f, 0.8f),
        Path1 = [P(0.8, -6.0), P(0.2, -2.6), P(-5.4, -1.8), P(-6.2, 1.6), P(-1.0, 2.4), P(3.6, -0.4), P(8.6, 0.4)],
        BuildTiles = [P(-1.2, -0.6), P(-3.6, 0.4), P(1.6, -2.0), P(-7.6, -0.6), P(2.0, 2.0), P(4.4, -2.0), P(5.6, 1.4), P(-1.6, -3.6)],
        VillagePosition = P(8.6, 0.4),
        FactoryPosition = P(7.6, 2.6),
        Factory = Factory(40),
        TitleNotification = "Boulder Hills",
        DescriptionLevel = "The road loops round the hill, and a tower on top sees it twice. Arrow Towers reach their full height today.",
        Decorations = [],
    };
}
