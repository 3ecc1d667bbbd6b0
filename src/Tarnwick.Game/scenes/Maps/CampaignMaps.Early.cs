/*
 * Describes the first five campaign levels as plain data, one method per level, each returning a
 * new MapLayout on every call. The methods share one shape: a single road in Path1, tiles for
 * towers, village, factory, two texts and a list of decorations. In all five the road's last point
 * equals VillagePosition, so the two must be moved together. The road's first point lies farther
 * out than the scenery on that side, so invaders come in from beyond it. The methods are private
 * and only reachable from within this partial class, whose other code also supplies the small
 * helpers used here.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

// Levels 1-5: one road, few tiles, each at a bend; the lesson and the teaching levels.
public static partial class CampaignMaps
{
    /// <summary>
    /// The opening level is identified as Level_Tutorial, not by a number like the next four. The
    /// road runs from left to right with four bends and has six tiles, the fewest of the five
    /// levels. Tiles are placed by hand against the road: the first, at (-4.6, 0.5), lies about 1.3
    /// from the leg before the bend at (-4.0, 1.8) and about 1.2 from the leg after it, so a tower
    /// there covers both. Nothing recomputes this, so a moved bend means moved tiles. No GroundTint
    /// is set, which leaves the layout's default.
    /// </summary>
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
        Decorations =
        [
            Fence(2.0, 3.6), Fence(3.2, 3.6), Fence(4.4, 3.6), Fence(5.6, 3.6),
            Rock(-6.0, -0.2, 0.63, true), Tree(-8.4, -3.4, 0.97, true), Bush(-8.4, 2.7, 0.93, true), Tree(-7.3, -1.1, 1.09),
            Tree(-3.2, -2.3, 1, true), Bush(6.0, -2.8, 1.08, true), Tree(-9.2, -2.6, 0.89, true), Bush(-9.1, 1.1, 0.9),
            Rock(-8.1, 0.2, 0.82), Rock(3.4, -3.3, 0.8, true), Tree(-9.3, -0.6, 0.92, true), Rock(0.1, 0.8, 0.75, true),
            Bush(0.2, -2.8, 0.93, true), Rock(7.7, -2.1, 0.67), Bush(7.4, -4.0, 0.88, true), Bush(3.5, -5.1, 1.07),
            Tree(-5.9, -4.6, 0.99), Tree(1.3, -3.8, 1.06), Bush(5.0, -2.0, 0.93), Bush(-1.8, 1.9, 0.94, true),
            Rock(7.7, 0.2, 0.77), Bush(2.6, 2.8, 1.03, true), Rock(4.8, -3.4, 0.87), Bush(-8.7, -4.7, 0.99, true),
            Rock(5.9, -1.6, 0.7), Bush(6.1, -4.5, 0.83, true),
        ],
    };

    /// <summary>
    /// The road enters at y = 6.0, dips to (-0.6, -2.6) and climbs to the village on the right;
    /// seven tiles line it. Fences form rows by being exactly 1.2 apart. The row at y = 3.9 has six
    /// pieces, from x = -4.2 to 1.8, but the piece at -4.2 stands much later in the list than the
    /// other five, so look for it when moving the row. It stays clear of the road, which passes y =
    /// 3.9 near x = -6.1. The third number is written out as 1 where a fourth argument follows it,
    /// as in the bush at (6.8, 4.5).
    /// </summary>
    private static MapLayout Level02() => new()
    {
        LevelName = CampaignLevel.Level_2,
        Name = "Tarn Farmsteads",
        Theme = MapTheme.Meadow,
        GroundTint = new Color(1f, 0.97f, 0.88f),
        Path1 = [P(-6.4, 6.0), P(-5.6, 0.2), P(-0.6, -2.6), P(3.0, 1.8), P(8.6, 2.4)],
        BuildTiles = [P(-4.0, 1.6), P(-7.2, -1.0), P(-1.2, 0.1), P(-0.4, -4.2), P(1.0, 1.4), P(3.4, -0.8), P(5.2, 0.9)],
        VillagePosition = P(8.6, 2.4),
        FactoryPosition = P(7.6, -0.2),
        Factory = Factory(40),
        TitleNotification = "Tarn Farmsteads",
        DescriptionLevel = "They trample our turnips now. The carpenters built us a Cannon Tower: one ball, a whole bunch of Elves.",
        Decorations =
        [
            Fence(-8.8, -3.0), Fence(-7.6, -3.0), Fence(-6.4, -3.0), Fence(-5.2, -3.0),
            Fence(4.0, -2.6), Fence(5.2, -2.6), Fence(6.4, -2.6), Fence(7.6, -2.6),
            Fence(-3.0, 3.9), Fence(-1.8, 3.9), Fence(-0.6, 3.9), Fence(0.6, 3.9),
            Fence(1.8, 3.9), Bush(-6.8, -5.2, 1.04), Tree(8.5, -4.2, 0.91), Bush(9.0, 1.3, 1.01),
            Fence(7.8, -5.2), Tree(9.2, 4.7, 0.91), Bush(6.3, 1.1, 0.94), Bush(-7.0, 3.6, 0.93),
            Bush(8.3, -1.6, 0.93, true), Tree(-9.4, -1.7, 0.94, true), Bush(6.1, -1.7, 0.84), Fence(-4.2, 3.9),
            Fence(-4.9, -4.4), Bush(-8.1, 1.4, 1.04), Tree(-8.5, -4.1, 0.87), Bush(6.8, 4.5, 1, true),
            Bush(-6.8, 0.1, 0.98, true), Fence(7.4, -3.7), Bush(-9.3, 2.0, 0.86, true), Fence(9.5, -4.2),
            Bush(-9.4, -0.7, 0.9, true), Bush(-1.4, -3.4, 0.83, true), Fence(-8.7, 4.5), Rock(7.3, -1.0, 0.72, true),
            Bush(4.9, -1.5, 1.05, true), Fence(-3.7, -3.8), Rock(-7.6, 2.2, 0.79),
        ],
    };

    /// <summary>
    /// This road runs the other way, from x = 10.2 on the right to the village at -8.6, so the
    /// factory also sits on the left. It climbs to a hump between x = 2.6 and -0.2 and comes down
    /// again. The tile at (1.4, -0.2) stands inside that hump, about 1.9 from the rising leg and
    /// 2.1 from the falling one, so a tower there meets the same invaders twice. The scenery list
    /// is the longest of the five and makes the wood dense; check new tiles or road points against
    /// it. Entries with two numbers only take the helper's defaults.
    /// </summary>
    private static MapLayout Level03() => new()
    {
        LevelName = CampaignLevel.Level_3,
        Name = "Darkpine Wood",
        Theme = MapTheme.Forest,
        GroundTint = new Color(0.82f, 0.92f, 0.8f),
        Path1 = [P(10.2, -1.0), P(3.8, -1.6), P(2.6, 2.4), P(-0.2, 2.8), P(-1.0, -1.4), P(-8.6, -1.0)],
        BuildTiles = [P(5.0, 0.6), P(6.6, -2.9), P(1.4, -0.2), P(-3.2, 0.6), P(-2.0, -2.8), P(-5.6, -2.6), P(2.2, -2.8)],
        VillagePosition = P(-8.6, -1.0),
        FactoryPosition = P(-7.6, 1.6),
        Factory = Factory(40),
        TitleNotification = "Darkpine Wood",
        DescriptionLevel = "Grunts march in step through the wood, shields up. Arrows find the gaps, and our Arrow Towers can rise higher now.",
        Decorations =
        [
            Bush(-9.2, -2.5, 1.04), Pine(-5.6, 3.2, 0.89), Pine(-7.4, -3.0, 1.02), Tree(9.5, -4.1, 1.03, true),
            Tree(-4.0, -3.3, 0.97, true), Tree(7.5, 0.2, 0.92), Tree(6.5, 3.7, 1.01), Tree(-3.8, -4.4, 1.07, true),
            Bush(5.0, -4.2, 0.94, true), Bush(-3.2, 4.1, 1.06, true), Tree(9.4, 2.3, 0.99), Pine(-3.7, 3.6, 1.1, true),
            Tree(-6.8, 3.1), Tree(-4.9, 0.0, 1.08, true), Bush(-3.8, 4.4, 0.89, true), Bush(-8.6, -3.0),
            Tree(-4.7, 2.8, 0.88, true), Tree(-9.1, 2.6, 0.94), Pine(7.6, -4.9, 0.99), Tree(-7.9, 4.4, 1.13),
            Bush(7.0, -0.6, 0.86), Pine(-0.0, 4.3, 1.07, true), Pine(4.1, 4.3, 0.95), Pine(1.8, 4.2, 0.87),
            Pine(-9.1, -3.6, 1.07), Bush(-1.3, 3.8, 0.82, true), Tree(-4.8, 3.4, 0.88), Pine(6.5, 1.0, 0.91),
            Bush(8.5, -4.2, 1.08), Bush(5.4, -0.8, 0.97, true), Pine(7.7, -0.5, 1.11), Tree(-0.7, 4.3, 1.12),
            Pine(0.1, -2.3, 1.02, true), Pine(7.2, 3.8, 1.12), Tree(-5.5, 0.3, 0.9, true), Pine(9.3, 3.2, 0.89, true),
            Pine(-6.1, 0.0, 1.11, true), Pine(-8.7, 4.3, 0.98, true), Tree(1.1, 3.6, 1.02), Bush(-4.8, 1.4, 0.81),
            Tree(-9.3, -4.8, 1.11, true), Bush(9.4, 1.2, 0.87), Pine(8.7, 4.6, 1.14), Tree(-8.6, 3.6, 0.93, true),
            Tree(-7.1, 4.7, 1.11, true), Pine(-5.5, 2.1, 0.93), Pine(-7.3, -4.5, 0.99), Tree(-0.5, 3.5, 0.92),
            Bush(5.9, -4.2, 1.09, true), Pine(-6.2, 1.5, 0.95, true), Tree(7.9, -3.6, 1.03), Tree(7.0, -5.0, 1.03),
            Tree(0.6, -3.9, 0.88), Pine(7.5, 2.0, 0.86, true), Tree(4.7, 3.4, 1.11, true), Bush(3.3, -4.6, 0.89),
            Tree(6.1, 1.5, 0.86, true), Tree(-5.3, 4.1, 0.86, true), Bush(1.0, -2.6, 0.94), Tree(6.6, -0.0, 1.12),
            Pine(8.3, -2.9, 0.87), Pine(6.5, 4.3, 0.9), Pine(7.2, 2.9, 1.11, true), Pine(8.5, 2.9, 1, true),
            Tree(-2.3, 4.1, 0.94), Bush(-4.8, 4.5, 0.89), Bush(6.2, 2.2, 1.01), Pine(-6.2, 4.1, 0.92, true),
            Bush(-0.1, -1.2, 0.97), Bush(-2.2, -4.0, 0.95), Pine(4.7, 4.7, 1.03, true), Pine(5.3, 4.0, 1.12),
            Tree(5.1, -3.2, 0.92, true), Bush(-8.3, -4.5, 1.02), Tree(-7.0, -3.6, 0.88),
        ],
    };

    /// <summary>
    /// The river is twenty Water entries in two columns at x = -0.64 and 0.64, each with ten rows
    /// from y = -5.76 to 5.76. The step is 1.28 both ways, so uneven values such as
    /// -4.4799999999999995 are just -4.48 with floating-point rounding. The road crosses x = 0 at y
    /// = 1.5, halfway between (-2.6, 1.8) and (2.6, 1.2). The eight tiles keep off the river, the
    /// nearest being at x = -2.2 and 2.4. The text promises slow wading, but the layout holds no
    /// speed figure, only the theme and the water.
    /// </summary>
    private static MapLayout Level04() => new()
    {
        LevelName = CampaignLevel.Level_4,
        Name = "Ford of Tarn",
        Theme = MapTheme.RiverCrossing,
        Path1 = [P(-10.2, -2.6), P(-4.6, -2.2), P(-2.6, 1.8), P(2.6, 1.2), P(4.4, -2.4), P(8.6, -2.0)],
        BuildTiles = [P(-5.0, 0.4), P(-3.4, -3.6), P(-2.2, -0.6), P(-3.8, 2.8), P(2.6, -1.6), P(5.8, -0.4), P(2.4, 3.0), P(-7.6, -1.0)],
        VillagePosition = P(8.6, -2.0),
        FactoryPosition = P(7.4, 1.0),
        Factory = Factory(40),
        TitleNotification = "Ford of Tarn",
        DescriptionLevel = "They wade across the ford, slow and wet. Our shamans have learnt Fireball: drop it where the water holds them.",
        Decorations =
        [
            Water(-0.64, -5.76), Water(-0.64, -4.4799999999999995), Water(-0.64, -3.1999999999999997), Water(-0.64, -1.92),
            Water(-0.64, -0.6399999999999997), Water(-0.64, 0.6400000000000006), Water(-0.64, 1.92), Water(-0.64, 3.200000000000001),
            Water(-0.64, 4.48), Water(-0.64, 5.76), Water(0.64, -5.76), Water(0.64, -4.4799999999999995),
            Water(0.64, -3.1999999999999997), Water(0.64, -1.92), Water(0.64, -0.6399999999999997), Water(0.64, 0.6400000000000006),
            Water(0.64, 1.92), Water(0.64, 3.200000000000001), Water(0.64, 4.48), Water(0.64, 5.76),
            Rock(5.3, -4.1, 0.71, true), Bush(-1.8, 4.6, 1.06), Tree(-5.4, 2.7, 1.05, true), Bush(-7.3, -0.0, 1.01),
            Bush(-8.2, -3.9, 0.81), Rock(8.2, 0.1, 0.73), Tree(-8.2, 2.6, 0.94), Bush(9.0, -2.8, 0.8),
            Bush(7.6, 3.3, 0.9), Bush(6.9, -0.5, 0.84, true), Bush(3.9, -3.5, 0.92), Bush(-6.2, 1.1, 0.88),
            Bush(7.6, -3.6, 0.83), Rock(-2.3, 0.0, 0.79), Tree(-2.6, 3.7, 0.96), Bush(5.3, 1.0, 0.8, true),
            Bush(-2.3, -2.9, 1.03), Bush(-6.6, 4.1, 0.89, true), Bush(-9.4, 3.2, 1.08, true), Tree(-9.0, 4.4, 0.92, true),
            Bush(8.5, 4.1, 0.91), Tree(-5.1, 4.0, 1.08), Bush(8.2, -4.9, 0.86), Tree(-9.0, -5.1, 1.04),
            Rock(7.7, 4.7, 0.67), Bush(-6.3, -1.3, 1.04), Rock(-7.0, -4.2, 0.61), Rock(-5.4, -0.6, 0.77),
            Tree(8.9, -4.6, 0.99, true), Bush(-9.1, 0.2, 1, true), Bush(-5.3, -4.5, 1, true), Tree(5.6, 2.4, 0.86, true),
        ],
    };

    /// <summary>
    /// The road enters at y = -6.0, turns left, loops round and then crosses to the village on the
    /// right. The loop is the point of the level: the tile at (-3.6, 0.4) lies inside it, about 2.4
    /// from the lower leg and 1.6 from the upper one, which is what the description means by seeing
    /// the road twice. Moving either leg outwards weakens that spot. Rocks carry a third number
    /// from 0.92 to 1.61 here, against at most 0.87 in the four levels before, so they need more
    /// room when the road or tiles are changed.
    /// </summary>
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
        Decorations =
        [
            Pine(-6.5, 4.6, 0.99), Bush(9.5, -2.9, 0.88, true), Bush(5.7, -3.1, 0.87, true), Tree(-9.1, -3.9, 0.95),
            Bush(-7.6, -4.1, 1.05), Bush(2.8, -1.5, 1.01), Bush(4.3, -4.2, 0.9), Rock(5.5, -5.3, 1.39),
            Pine(7.3, -3.0, 0.86, true), Bush(-5.4, -3.1), Tree(3.0, -2.9), Bush(5.6, -1.3, 1.04),
            Bush(0.1, -1.4, 1.09), Rock(8.4, -4.3, 0.92), Rock(-5.5, -4.5, 1.46), Rock(-3.6, 4.2, 1.39),
            Pine(-9.3, 4.4, 0.86, true), Bush(4.7, 4.0, 0.99), Rock(2.1, 3.6, 1.03), Pine(8.0, -2.1, 0.86),
            Bush(-8.1, 0.5, 0.9, true), Rock(-6.8, -2.8, 1.28), Bush(-2.8, -1.0, 0.95), Bush(-6.5, 3.2, 1.04, true),
            Bush(-4.7, -1.3, 1.02, true), Bush(3.5, -5.1, 1.08, true), Rock(0.7, -0.2, 1.18), Bush(9.2, 3.6, 1.01, true),
            Bush(-4.4, -3.1, 0.96), Rock(-3.3, -3.5, 1.43, true), Rock(8.8, -0.6, 1.14), Bush(3.9, 2.0, 1.07),
            Pine(-4.2, -4.4, 1.01), Rock(6.8, -5.2, 1.31), Rock(-8.5, -2.3, 1.61), Rock(7.2, -1.3, 1.39, true),
            Rock(8.9, -1.8, 1.17), Rock(-8.4, 1.7, 1.2, true), Bush(-7.5, 4.0, 0.92, true), Bush(0.8, 3.4, 0.81),
        ],
    };
}
