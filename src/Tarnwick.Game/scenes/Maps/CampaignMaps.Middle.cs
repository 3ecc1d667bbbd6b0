using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

// Levels 6-10: one longer road, more tiles; the kinds of towers and invaders start to mix.
public static partial class CampaignMaps
{
    private static MapLayout Level06() => new()
    {
        LevelName = CampaignLevel.Level_6,
        Name = "Reedmire Marsh",
        Theme = MapTheme.Marsh,
        GroundTint = new Color(0.78f, 0.84f, 0.66f),
        Path1 = [P(-10.2, 2.6), P(-6.0, 2.2), P(-4.4, -2.6), P(0.4, -2.0), P(1.6, 2.0), P(5.2, 2.4), P(6.6, -0.6), P(8.6, -0.9)],
        BuildTiles = [P(-7.4, 0.8), P(-4.2, 0.7), P(-2.2, -0.6), P(0.8, -3.4), P(-0.1, 0.7), P(3.4, 1.0), P(-2.6, -3.7), P(5.0, -0.6), P(-5.2, 3.1)],
        VillagePosition = P(8.6, -0.9),
        FactoryPosition = P(7.8, 1.6),
        Factory = Factory(50),
        TitleNotification = "Reedmire Marsh",
        DescriptionLevel = "Paladins in shining plate, sinking in our mud. Arrows bounce off them, but the new Poison Tower eats through any armour.",
        Decorations = [],
    };

    private static MapLayout Level07() => new()
    {
        LevelName = CampaignLevel.Level_7,
        Name = "Old Oak Forest",
        Theme = MapTheme.Forest,
        GroundTint = new Color(0.78f, 0.9f, 0.76f),
        Path1 = [P(4.0, 6.0), P(3.0, 1.0), P(-3.8, 1.8), P(-6.0, -1.6), P(-1.0, -3.0), P(4.8, -1.6), P(8.6, -1.2)],
        BuildTiles = [P(1.6, 2.6), P(4.6, 2.6), P(0.0, -0.6), P(-2.4, 0.2), P(-4.6, 3.0), P(-6.4, 0.6), P(-3.4, -1.1), P(-1.4, -1.7), P(2.8, -0.6), P(5.8, 0.2)],
        VillagePosition = P(8.6, -1.2),
        FactoryPosition = P(7.6, 1.2),
        Factory = Factory(50),
        TitleNotification = "Old Oak Forest",
        DescriptionLevel = "Under the old oaks they bunch up on the narrow road. Cannon Towers can be raised to the second level: make them count.",
        Decorations = [],
    };

    private static MapLayout Level08() => new()
    {
        LevelName = CampaignLevel.Level_8,
        Name = "Switchback Hills",
        Theme = MapTheme.Hills,
        GroundTint = new Color(0.96f, 0.92f, 0.78f),
        Path1 = [P(10.2, 3.0), P(-3.5, 2.6), P(-5.0, 0.2), P(4.5, -0.4), P(5.8, -2.9), P(-8.6, -2.7)],
        BuildTiles = [P(6.6, 1.5), P(4.4, 1.3), P(1.8, 1.3), P(-1.2, 1.3), P(-6.4, 1.8), P(7.0, -1.2), P(3.2, -1.6), P(0.2, -1.5), P(-2.8, -1.5), P(-5.4, -1.3)],
        VillagePosition = P(-8.6, -2.7),
        FactoryPosition = P(-7.6, -0.2),
        Factory = Factory(50),
        TitleNotification = "Switchback Hills",
        DescriptionLevel = "The road winds up and down the hillside, back and forth. Our shamans brew Poison Bottles now: one throw spoils a whole bend.",
        Decorations = [],
    };

    private static MapLayout Level09() => new()
    {
        LevelName = CampaignLevel.Level_9,
        Name = "Frostfang Pass",
        Theme = MapTheme.Snow,
        GroundTint = new Color(0.86f, 0.93f, 0.98f),
        Path1 = [P(-7.4, 6.0), P(-6.6, 0.6), P(-2.4, 2.4), P(0.4, -2.6), P(3.6, 1.6), P(5.8, -1.2), P(8.6, -0.6)],
        BuildTiles = [P(-8.2, -0.6), P(-5.0, 0.0), P(-4.4, 3.1), P(-2.5, 0.1), P(-1.6, -3.4), P(0.6, 0.2), P(2.0, -2.6), P(4.8, 2.4), P(3.8, -1.2), P(6.4, 1.0), P(6.4, -2.8)],
        VillagePosition = P(8.6, -0.6),
        FactoryPosition = P(7.8, 1.8),
        Factory = Factory(50),
        TitleNotification = "Frostfang Pass",
        DescriptionLevel = "Snow in the pass and vanniks in the snow. Cannon Towers reach their full height: let the mountain shake.",
        Decorations = [],
    };

    private static MapLayout Level10() => new()
    {
        LevelName = CampaignLevel.Level_10,
        Name = "Ashen Fields",
        Theme = MapTheme.BurntFields,
        GroundTint = new Color(0.62f, 0.56f, 0.44f),
        Path1 = [P(-1.2, -6.0), P(-2.0, -2.4), P(-7.0, -1.0), P(-6.4, 2.6), P(0.6, 1.8), P(2.4, -2.2), P(6.6, -1.8), P(6.0, 1.6), P(8.6, 2.2)],
        BuildTiles = [P(-3.4, -4.2), P(0.4, -3.4), P(-4.2, 0.4), P(-8.2, 1.0), P(4.4, 1.6), P(-1.0, 3.2), P(-1.6, 0.4), P(0.5, -1.0), P(3.2, 0.2), P(4.4, -3.6), P(4.6, -0.4), P(7.8, 0.4)],
        VillagePosition = P(8.6, 2.2),
        FactoryPosition = P(8.4, -1.6),
        Factory = Factory(50),
        TitleNotification = "Ashen Fields",
        DescriptionLevel = "They burnt our fields to the soil. Poison Towers can be brewed stronger now: give them something to choke on.",
        Decorations = [],
    };
}
