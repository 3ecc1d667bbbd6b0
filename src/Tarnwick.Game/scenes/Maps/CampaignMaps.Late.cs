using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

// Levels 11-15: two roads that meet or run side by side, many tiles, Rams; the test of everything.
public static partial class CampaignMaps
{
    private static MapLayout Level11() => new()
    {
        LevelName = CampaignLevel.Level_11,
        Name = "Twin Fords",
        Theme = MapTheme.RiverCrossing,
        Path1 = [P(-10.2, 2.8), P(-5.0, 2.4), P(-3.0, 0.2), P(2.0, -0.1), P(4.0, 2.2), P(8.6, 2.0)],
        Path2 = [P(-10.2, -3.0), P(-5.4, -2.2), P(-3.0, 0.2), P(2.0, -0.1), P(4.0, 2.2), P(8.6, 2.0)],
        BuildTiles = [P(-7.6, 1.2), P(-7.6, -0.8), P(-5.4, 0.2), P(-3.6, 2.8), P(-3.4, -2.2), P(-1.0, 1.4), P(-0.6, -1.4), P(1.7, 1.5), P(3.0, -1.8), P(5.2, 0.6), P(7.0, 0.4), P(2.2, 3.1)],
        VillagePosition = P(8.6, 2.0),
        FactoryPosition = P(7.6, -1.8),
        Factory = Factory(60),
        TitleNotification = "Twin Fords",
        DescriptionLevel = "Two fords, two roads, and Rams rolling down both! Only the lightning of the new Tesla Tower really hurts those siege engines.",
        Decorations = [],
    };

    private static MapLayout Level12() => new()
    {
        LevelName = CampaignLevel.Level_12,
        Name = "Winter Road",
        Theme = MapTheme.Snow,
        GroundTint = new Color(0.84f, 0.92f, 1f),
        Path1 = [P(-10.2, 1.6), P(-4.8, 1.3), P(-2.6, 3.2), P(3.4, 2.8), P(5.4, 0.4), P(8.6, -0.6)],
        Path2 = [P(-10.2, -1.2), P(-4.0, -1.5), P(-1.4, 0.4), P(2.2, 0.2), P(3.8, -1.8), P(8.6, -0.6)],
        BuildTiles = [P(-7.6, 0.2), P(-6.6, 2.9), P(-6.0, -2.9), P(-4.5, 0.0), P(-1.2, 1.8), P(1.2, 1.5), P(-2.4, -1.8), P(0.8, -1.3), P(2.4, -2.8), P(3.6, 0.6), P(5.8, -2.8), P(6.6, 1.4), P(-8.8, -2.6)],
        VillagePosition = P(8.6, -0.6),
        FactoryPosition = P(7.6, 1.4),
        Factory = Factory(60),
        TitleNotification = "Winter Road",
        DescriptionLevel = "Two roads side by side through the snow. Our shamans can call Frostnova now: freeze a crowd where your towers can reach it.",
        Decorations = [],
    };

    private static MapLayout Level13() => new()
    {
        LevelName = CampaignLevel.Level_13,
        Name = "Cinder Crossroads",
        Theme = MapTheme.BurntFields,
        GroundTint = new Color(0.6f, 0.52f, 0.42f),
        Path1 = [P(-5.0, 6.0), P(-5.6, 2.0), P(-2.0, 1.4), P(0.0, -0.2), P(4.6, 0.4), P(6.0, -2.4), P(8.6, -2.0)],
        Path2 = [P(-2.6, -6.0), P(-2.2, -3.0), P(-5.8, -1.6), P(-3.2, -0.4), P(0.0, -0.2), P(4.6, 0.4), P(6.0, -2.4), P(8.6, -2.0)],
        BuildTiles = [P(-7.2, 1.2), P(-4.0, 3.1), P(-4.1, 0.5), P(-1.4, 3.0), P(-0.2, 1.6), P(-7.4, -2.6), P(6.6, -0.6), P(-0.4, -2.0), P(1.8, 1.6), P(2.4, -1.4), P(4.3, -1.8), P(6.4, 1.0), P(4.0, 1.8), P(-0.6, -4.2)],
        VillagePosition = P(8.6, -2.0),
        FactoryPosition = P(8.0, 1.8),
        Factory = Factory(60),
        TitleNotification = "Cinder Crossroads",
        DescriptionLevel = "From the north and the south they come, and meet at the crossroads. Poison Towers can be brewed to their deadliest.",
        Decorations = [],
    };

    private static MapLayout Level14() => new()
    {
        LevelName = CampaignLevel.Level_14,
        Name = "Raven Ridge",
        Theme = MapTheme.Hills,
        GroundTint = new Color(0.9f, 0.9f, 0.76f),
        Path1 = [P(-10.2, -0.8), P(-6.0, -1.4), P(-4.4, 1.8), P(-1.4, 0.8), P(0.4, -1.2), P(0.7, 2.6)],
        Path2 = [P(10.2, -1.4), P(6.2, -2.2), P(4.6, 1.4), P(2.2, 0.4), P(0.4, -1.2), P(0.7, 2.6)],
        BuildTiles = [P(-7.8, 0.4), P(-6.2, 0.9), P(-6.2, -3.0), P(-3.6, -0.4), P(-4.4, 3.0), P(-1.8, -1.4), P(-1.6, 2.4), P(0.4, -3.0), P(2.6, -1.6), P(2.8, 2.2), P(4.2, -0.8), P(6.5, 0.2), P(6.0, 3.0), P(7.8, -0.6), P(-8.6, -2.4)],
        VillagePosition = P(0.7, 2.6),
        FactoryPosition = P(-2.9, 3.0),
        Factory = Factory(60),
        TitleNotification = "Raven Ridge",
        DescriptionLevel = "They climb the ridge from both sides to reach our gate on top. Tesla Towers can be charged to the second level.",
        Decorations = [],
    };

    private static MapLayout Level15() => new()
    {
        LevelName = CampaignLevel.Level_15,
        Name = "The Chief's Fortress",
        Theme = MapTheme.Fortress,
        GroundTint = new Color(0.86f, 0.82f, 0.7f),
        Path1 = [P(-10.2, 3.0), P(-6.4, 2.6), P(-4.6, -0.2), P(-0.6, 0.6), P(1.8, 3.0), P(4.6, 1.0), P(5.4, -1.4), P(8.6, -1.0)],
        Path2 = [P(-2.8, -6.0), P(-3.2, -2.6), P(0.8, -2.2), P(1.8, -0.8), P(4.6, 1.0), P(5.4, -1.4), P(8.6, -1.0)],
        BuildTiles = [P(-8.0, 1.4), P(-5.0, 3.1), P(-6.4, 0.2), P(-4.6, -2.4), P(-2.6, 1.4), P(-1.8, -1.0), P(-0.1, 2.9), P(-0.8, -4.0), P(0.4, -0.6), P(2.0, -3.2), P(2.4, 1.1), P(3.8, 3.1), P(3.6, -1.6), P(6.4, 1.4), P(6.8, -2.8), P(4.9, -3.0)],
        VillagePosition = P(8.6, -1.0),
        FactoryPosition = P(8.0, 1.6),
        Factory = Factory(60),
        TitleNotification = "The Chief's Fortress",
        DescriptionLevel = "This is it: they are at the walls of my own fortress. Tesla Towers at full power, every tower we have, and not one step back!",
        Decorations = [],
    };
}
