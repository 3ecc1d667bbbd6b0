/*
 * Describes the single-road maps as plain data, each method building a new MapLayout whenever it
 * is called. Only Path1 is filled in, so Path2 keeps the MapLayout default. Path1 lists its bends
 * in travel order and its last point repeats VillagePosition, so moving the village means editing
 * both. The level's name is likewise typed twice, in Name and TitleNotification. Coordinates pass
 * through P, props come from the helpers shared across the partial class, and Tinted recolours a
 * prop once it is built. The number of build tiles goes from 9 to 12 over the five levels, and
 * each layout passes 50 to Factory.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

// Levels 6-10: one longer road, more tiles; the kinds of towers and invaders start to mix.
public static partial class CampaignMaps
{
    /// <summary>
    /// The pools are made of Water pieces set 1.28 apart: -8.3 + 1.28 gives -7.02, and -2.2 + 1.28
    /// gives -0.92, which makes the first two-by-two pool. Pieces at another spacing would fall off
    /// that pool's grid. Each pool has its own starting corner, so there is no grid common to the
    /// whole map. Unlike a ford, the water here stays off the road: the centre of each piece is
    /// more than 1.6 from the line of Path1, the closest being (-5.92, -3.32) near the bend at
    /// (-4.4, -2.6). Check that distance after moving a bend or a pool.
    /// </summary>
    private static MapLayout Level06() => new()
    {
        LevelName = CampaignLevel.Level_6,
        Name = "Reedmire Marsh",
        Theme = MapTheme.Marsh,
        GroundTint = new Color(0.8f, 0.82f, 0.6f),
        Path1 = [P(-10.2, 2.6), P(-6.0, 2.2), P(-4.4, -2.6), P(0.4, -2.0), P(1.6, 2.2), P(4.4, 2.4), P(5.6, -0.8), P(8.6, -0.9)],
        BuildTiles = [P(-7.4, 0.8), P(-4.2, 0.7), P(-2.2, -0.6), P(0.8, -3.4), P(-0.1, 0.7), P(3.4, 1.0), P(-2.6, -3.7), P(7.2, -2.2), P(3.2, -0.6)],
        VillagePosition = P(8.6, -0.9),
        FactoryPosition = P(7.8, 1.6),
        Factory = Factory(50),
        TitleNotification = "Reedmire Marsh",
        DescriptionLevel = "Paladins in shining plate, sinking in our mud. Arrows bounce off them, but the new Poison Tower eats through any armour.",
        Decorations =
        [
            Water(-8.3, -2.2), Water(-8.3, -0.92), Water(-7.02, -2.2), Water(-7.02, -0.92),
            Water(-1.0, 3.4), Water(-1.0, 2.12), Water(0.28, 3.4), Water(3.2, -3.6),
            Water(3.2, -2.32), Water(4.48, -3.6), Water(4.48, -2.32), Water(9.08, -3.0),
            Water(-7.2, -4.6), Water(-7.2, -3.32), Water(-5.92, -4.6), Water(-5.92, -3.32),
            Water(-2.0, 1.6), Water(4.0, 4.2), Water(5.28, 4.2), Tree(-4.7, 3.6, 0.76, true),
            Bush(6.0, -3.0, 0.75, true), Tree(2.4, 3.9, 0.94), Bush(-0.7, -4.9, 0.97), Bush(4.3, -4.8, 0.98, true),
            Tree(-8.4, 3.7, 0.78), Bush(-7.3, 4.2, 0.87, true), Bush(-2.4, -5.1, 1.08, true), Bush(-1.6, 4.3, 0.72, true),
            Bush(0.7, 4.4, 0.93, true), Bush(6.3, 2.3, 0.87, true), Bush(-4.4, -4.2, 0.7, true), Tree(7.8, 3.6, 0.91, true),
            Bush(0.5, 1.7, 0.72, true), Bush(-2.6, 4.6, 1.03, true), Rock(7.5, -3.3, 0.58, true), Bush(-4.6, 3.0, 0.72),
            Bush(-2.4, 3.1, 1.08), Tree(-8.4, -4.3, 0.78, true), Bush(-3.8, 1.9, 0.87, true), Bush(-4.0, 3.7, 0.92),
            Bush(-9.5, -3.1, 0.96, true), Bush(1.7, -5.2, 0.99, true), Tree(-0.8, 4.5, 0.9, true), Bush(-3.7, 4.4, 0.91, true),
            Bush(-1.6, -1.7, 0.81), Bush(1.7, 3.7, 0.96), Bush(-3.6, -4.4, 0.94, true), Bush(7.2, 3.9, 0.73, true),
            Bush(0.1, -4.5, 0.91), Bush(-9.4, 4.5, 0.81, true), Rock(1.5, -4.4, 0.77), Rock(-8.0, 4.3, 0.56, true),
            Bush(-1.4, 0.1, 1.05),
        ],
    };

    /// <summary>
    /// The road enters at the edge y = 6.0 and loops far to the left before it returns to the
    /// village. It covers about 31 units, although the start and the village are only about 8.5
    /// apart, and this detour gives towers time to fire. Tiles inside the loop see the invaders
    /// twice: (0.0, -0.6) is about 2 from the outward leg and about 2 from the returning one.
    /// Straightening a bend would shorten the walk and weaken those inner tiles. The scenery is
    /// trees, pines and bushes without a tint, and it is densest along the left side, away from the
    /// village.
    /// </summary>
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
        Decorations =
        [
            Tree(3.1, -4.2, 1.07, true), Pine(-0.5, 4.7, 1.09), Pine(-9.2, -1.6, 0.96), Bush(-6.6, -4.2, 0.96),
            Bush(8.0, 2.8, 0.83), Pine(4.3, -0.4, 1.02), Bush(4.6, 0.4, 0.9), Pine(-9.0, -0.6, 1.15, true),
            Tree(-8.9, 2.0, 0.95), Pine(-5.9, -5.2, 0.98), Pine(-8.8, 0.4, 1, true), Bush(-8.6, 3.6, 0.83, true),
            Tree(-8.2, -2.1, 1.13), Pine(-8.4, -0.2, 0.93, true), Pine(-7.4, -5.1, 1.07), Pine(-9.4, -5.2, 0.97, true),
            Tree(-9.3, 2.7, 1, true), Tree(-8.9, -4.2, 0.95, true), Pine(0.6, -4.7, 0.96), Tree(3.7, -5.3, 1.13, true),
            Pine(-6.4, -4.9, 0.95, true), Bush(-1.2, -0.2, 1.07, true), Bush(-5.2, -5.1, 0.84, true), Pine(-7.9, 2.7, 0.94),
            Pine(-8.1, -0.8), Pine(-6.5, 4.0, 0.97, true), Bush(1.5, -1.3, 0.98), Tree(-8.2, -4.5, 0.92, true),
            Tree(-8.4, 0.9, 0.88, true), Pine(-6.9, -1.7, 0.94), Bush(-8.9, 4.6, 1.04), Tree(-1.3, 4.7, 0.92, true),
            Pine(6.0, -5.2, 0.89), Pine(-8.7, -5.0, 0.92), Pine(5.9, -3.6, 0.86), Tree(3.8, -4.6, 1.01, true),
            Pine(-5.9, -4.3, 0.85), Tree(7.2, -5.3, 1.1), Bush(6.0, 2.6, 1.05, true), Tree(-8.3, 1.9, 0.88),
            Bush(8.3, -3.3, 0.91, true), Bush(1.5, 4.7), Bush(5.0, -3.1, 0.89, true), Pine(8.9, -3.2, 0.9),
            Tree(-7.1, -2.7, 1.07), Bush(-7.9, 3.4, 0.88, true), Tree(-7.7, -3.7, 1.08), Bush(-3.7, 4.0, 1.05),
            Bush(6.9, -0.1, 0.92), Tree(5.8, 4.0, 1.13), Pine(1.3, -5.0, 0.86), Bush(7.0, 3.7, 1.03, true),
            Pine(-8.2, 4.7, 1.08, true), Bush(1.2, -0.5, 0.82), Tree(0.1, 4.3, 1.11), Pine(-0.2, 2.3, 0.85, true),
            Tree(-7.9, 0.3, 0.99), Tree(-9.2, -3.2, 0.88, true), Bush(-7.4, -0.9, 0.91, true), Bush(5.2, 4.7, 0.81, true),
            Pine(8.1, 4.5, 0.98, true), Tree(-1.1, -5.1, 1.11, true), Bush(2.3, 3.8, 0.94, true), Tree(5.2, -4.0, 0.95),
            Pine(-7.0, 4.6, 1.03, true), Bush(-8.4, -3.0, 0.91), Bush(2.5, 4.5, 0.97, true), Bush(4.5, 1.5, 0.95, true),
            Tree(4.4, -4.4, 1.04), Bush(7.9, -5.1, 0.99), Pine(-7.1, -3.4, 0.95), Pine(4.5, -1.0, 0.89),
            Bush(4.5, 3.7, 1.06), Pine(-2.9, 4.7, 0.85, true), Pine(-9.2, 1.1, 0.91, true),
        ],
    };

    /// <summary>
    /// This road runs from right to left, from (10.2, 3.0) to a village at x = -8.6, while the
    /// other layouts in this group end at x = 8.6. Three long, nearly level legs are joined by two
    /// short turns, at the left and then at the right. Most tiles stand in the two strips between
    /// the legs: (1.8, 1.3) has the top leg about 1.5 above it and the middle leg about 1.5 below,
    /// so it can act on both passes. Both strips are narrow, so moving a leg by even half a unit
    /// pushes the road towards one row of tiles.
    /// </summary>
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
        Decorations =
        [
            Rock(6.2, 0.1, 0.94, true), Bush(0.5, 4.5, 1.07, true), Rock(0.8, -5.1, 0.95), Pine(7.7, -3.8, 1.04),
            Tree(-3.9, -4.7, 0.96), Rock(5.7, -4.8, 0.99, true), Bush(5.2, 0.0, 1.06), Tree(-0.8, -5.1, 0.88),
            Rock(-4.8, -3.9, 0.92), Tree(0.1, 0.8, 0.89), Bush(-3.2, 4.0, 1.07, true), Rock(-2.1, -4.4, 1.67, true),
            Rock(-5.7, 4.0, 0.96, true), Rock(-4.9, 2.7, 1.48), Bush(-6.0, -3.6, 0.86), Tree(8.2, 0.8, 0.95, true),
            Pine(-4.7, -4.7, 0.97, true), Bush(6.0, 4.6, 0.82, true), Rock(2.2, -4.4, 1.3), Rock(8.6, -2.4, 1.62),
            Bush(-1.0, 3.6, 1.02), Bush(0.6, 3.3, 1.01, true), Rock(0.2, 1.6, 0.94, true), Pine(2.5, 4.7, 1, true),
            Pine(6.8, -4.7, 1.02, true), Rock(-6.2, -0.2, 0.83, true), Rock(-7.1, -5.0, 1.59), Bush(2.1, -1.4, 1.03),
            Pine(-9.0, 2.3, 1.01), Bush(-4.2, 3.9, 0.93, true), Rock(-8.2, 3.6, 1.27, true), Bush(-9.4, 4.3, 0.95),
            Bush(3.3, 4.0, 0.97, true), Pine(-1.0, -1.9, 0.99), Bush(-5.6, -5.0, 1.04), Bush(-6.6, 4.4, 0.97, true),
            Pine(-2.0, 4.7, 1.02, true), Rock(-2.9, 1.7, 0.91), Bush(7.1, 3.6, 0.93), Rock(5.5, 1.1, 0.91),
        ],
    };

    /// <summary>
    /// The road zigzags from the edge y = 6.0, and tiles fill the hollows between its slopes. The
    /// one at (0.6, 0.2) sits above the low bend at (0.4, -2.6) and is about 1.5 from both the
    /// slope going down and the slope coming up, so it can cover the invaders on either side of the
    /// bend. Moving that bend sideways would favour one slope over the other. Each pine and rock
    /// goes through Tinted with frosted to match the bluish GroundTint; the wrapper is applied prop
    /// by prop, so a new entry needs it as well.
    /// </summary>
    private static MapLayout Level09() => new()
    {
        LevelName = CampaignLevel.Level_9,
        Name = "Frostfang Pass",
        Theme = MapTheme.Snow,
        GroundTint = new Color(0.74f, 0.86f, 0.96f),
        Path1 = [P(-7.4, 6.0), P(-6.6, 0.6), P(-2.4, 2.4), P(0.4, -2.6), P(3.6, 1.6), P(5.8, -1.2), P(8.6, -0.6)],
        BuildTiles = [P(-8.2, -0.6), P(-5.0, 0.0), P(-4.4, 3.1), P(-2.5, 0.1), P(-1.6, -3.4), P(0.6, 0.2), P(2.0, -2.6), P(4.8, 2.4), P(3.8, -1.2), P(6.4, 1.0), P(6.4, -2.8)],
        VillagePosition = P(8.6, -0.6),
        FactoryPosition = P(7.8, 1.8),
        Factory = Factory(50),
        TitleNotification = "Frostfang Pass",
        DescriptionLevel = "Snow in the pass and vanniks in the snow. Cannon Towers reach their full height: let the mountain shake.",
        Decorations =
        [
            Tinted(Pine(-4.0, -3.8, 0.93, true), frosted), Tinted(Pine(-0.4, -4.1, 0.95), frosted), Tinted(Pine(7.0, 3.6, 0.95, true), frosted), Tinted(Rock(3.4, -4.8, 1.23, true), frosted),
            Tinted(Pine(-7.9, -3.6, 0.84), frosted), Tinted(Pine(8.6, 4.0, 1.18, true), frosted), Tinted(Rock(-0.8, 4.0, 0.88, true), frosted), Tinted(Pine(8.9, -4.4, 0.97, true), frosted),
            Tinted(Pine(-2.6, -2.1, 0.95, true), frosted), Tinted(Rock(-4.3, 4.5, 0.82), frosted), Tinted(Rock(3.4, -2.7, 0.85, true), frosted), Tinted(Pine(-7.2, -3.4, 1.01, true), frosted),
            Tinted(Pine(-9.0, -3.0, 1.12, true), frosted), Tinted(Pine(-2.0, 4.4, 0.84, true), frosted), Tinted(Rock(8.2, -5.0, 1.36), frosted), Tinted(Rock(-4.7, -3.7, 0.99), frosted),
            Tinted(Pine(0.3, 3.9, 1.02, true), frosted), Tinted(Rock(-5.7, -3.6, 1.17, true), frosted), Tinted(Pine(-4.0, -4.6, 0.99, true), frosted), Tinted(Pine(1.6, 4.3, 1.19), frosted),
            Tinted(Rock(6.2, 4.4, 1.3, true), frosted), Tinted(Rock(-0.9, 3.3, 0.88), frosted), Tinted(Pine(-3.6, -0.9, 0.94, true), frosted), Tinted(Pine(-6.8, -2.3), frosted),
            Tinted(Pine(-3.6, -1.6, 0.89), frosted), Tinted(Pine(8.2, -2.9, 1.05), frosted), Tinted(Pine(6.3, 3.3, 0.81, true), frosted), Tinted(Pine(5.0, -3.7, 0.91), frosted),
            Tinted(Rock(2.5, -4.4, 0.74, true), frosted), Tinted(Rock(-6.0, -2.5, 1.12, true), frosted), Tinted(Rock(7.0, -5.0, 1.39), frosted), Tinted(Pine(-4.6, -2.3, 0.87), frosted),
            Tinted(Pine(-7.0, -4.7, 1.09, true), frosted), Tinted(Rock(5.8, -2.2, 0.94, true), frosted), Tinted(Rock(7.8, -4.1, 1.3), frosted), Tinted(Rock(-5.4, -4.7, 1.26), frosted),
            Tinted(Rock(-1.3, -2.7, 0.91), frosted), Tinted(Rock(1.1, 2.2, 0.93), frosted), Tinted(Rock(-6.3, 4.5, 1.11), frosted), Tinted(Pine(-0.0, 3.1, 0.88), frosted),
            Tinted(Pine(9.2, -2.8, 0.92, true), frosted), Tinted(Pine(0.9, 3.1, 1.06), frosted), Tinted(Pine(9.3, 1.8, 0.85), frosted), Tinted(Rock(3.8, 4.2, 1.37, true), frosted),
            Tinted(Rock(-0.1, 4.6, 1.02), frosted), Tinted(Pine(-1.6, 2.9, 1.12), frosted), Tinted(Pine(-8.9, 2.6, 1.18, true), frosted), Tinted(Pine(-0.4, 2.4, 0.87, true), frosted),
        ],
    };

    /// <summary>
    /// Nine points make this the longest road of the group, about 34 units from the edge y = -6.0
    /// to the village at (8.6, 2.2). It bends around two pockets. In the left one the tile at
    /// (-4.2, 0.4) is about 2 from the legs below and above it and 2.5 from the one at its left; in
    /// the right one (4.6, -0.4) is about 1.6 from the leg below and 1.7 from the leg at its right.
    /// The order of the points creates these pockets, so swapping two would make the road cross
    /// itself or cut through tiles. Rocks take the sooty tint, bushes and trees charred.
    /// </summary>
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
        Decorations =
        [
            Tinted(Rock(7.7, -2.7, 1.21), sooty), Tinted(Rock(-8.8, -4.4, 0.8), sooty), Tinted(Rock(-6.4, -4.1, 1.2, true), sooty), Tinted(Rock(-7.3, 3.5, 0.82), sooty),
            Tinted(Rock(-4.3, 3.5, 0.88), sooty), Tinted(Bush(-5.5, 3.9, 0.98), charred), Tinted(Tree(-6.7, -3.0, 0.88, true), charred), Tinted(Tree(3.1, -4.4, 0.86, true), charred),
            Tinted(Rock(-0.5, -1.7, 0.73), sooty), Tinted(Bush(6.0, -3.8, 0.79), charred), Tinted(Bush(7.2, -4.0, 0.85, true), charred), Tinted(Bush(8.8, 4.4, 0.86, true), charred),
            Tinted(Rock(-0.8, 3.9, 1.22, true), sooty), Tinted(Tree(2.6, 3.5, 0.87, true), charred), Tinted(Tree(-4.6, -4.2, 0.93), charred), Tinted(Bush(8.8, -3.1, 0.78), charred),
            Tinted(Rock(6.7, 3.9, 1.19, true), sooty), Tinted(Rock(-0.6, -3.4, 0.74), sooty), Tinted(Rock(-2.8, 4.4, 0.63, true), sooty), Tinted(Bush(5.2, 0.3, 0.89, true), charred),
            Tinted(Tree(1.4, 4.5, 0.97), charred), Tinted(Bush(5.4, 3.3, 0.75, true), charred), Tinted(Bush(-6.5, 3.4, 0.72), charred), Tinted(Tree(3.4, 4.3, 0.82, true), charred),
            Tinted(Rock(-8.4, 3.9, 0.8), sooty), Tinted(Bush(-4.7, 4.3, 0.83), charred), Tinted(Tree(2.5, 4.6, 0.89, true), charred), Tinted(Tree(-8.0, -3.5, 0.87), charred),
            Tinted(Bush(6.3, -3.0, 0.79, true), charred), Tinted(Rock(4.3, -4.9, 0.68, true), sooty),
        ],
    };
}
