/*
 * Describes the two-road maps as plain data: a call to one of these methods builds a new
 * MapLayout, with nothing cached or computed from game state. Both road lists run in travel order,
 * and their last point repeats VillagePosition. Where roads merge, the shared points are typed
 * into both lists, so they must be edited together or the roads drift apart. The scenery comes
 * from small helpers shared across the partial class, and Tinted wraps a finished decoration to
 * recolour it. BuildTiles grow by one per level, from 12 to 16, while each layout passes 60 to
 * Factory.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

// Levels 11-15: two roads that meet or run side by side, many tiles, Rams; the test of everything.
public static partial class CampaignMaps
{
    /// <summary>
    /// The two roads join at (-3.0, 0.2), and the last four points are identical in Path1 and
    /// Path2. The Water entries lie on a 1.28 grid, so the long decimals are just rounding residue:
    /// -5.76 + 1.28 gives -4.48. The column at x = -8.96 is unbroken and both roads cross it, Path1
    /// near y = 2.7 and Path2 near y = -2.8, which makes the two fords. Keep the 1.28 step when
    /// adding water, to stay on the grid. GroundTint is not set here, unlike in the other layouts
    /// of this group, so the MapLayout default applies.
    /// </summary>
    private static MapLayout Level11() => new()
    {
        LevelName = CampaignLevel.Level_11,
        Name = "Twin Fords",
        Theme = MapTheme.RiverCrossing,
        Path1 = [P(-11.2, 2.9), P(-5.0, 2.4), P(-3.0, 0.2), P(2.0, -0.1), P(4.0, 2.2), P(8.6, 2.0)],
        Path2 = [P(-10.2, -3.0), P(-5.4, -2.2), P(-3.0, 0.2), P(2.0, -0.1), P(4.0, 2.2), P(8.6, 2.0)],
        BuildTiles = [P(-6.4, 1.1), P(-6.4, -1.0), P(-4.6, 0.2), P(-3.6, 2.8), P(-3.4, -2.2), P(-1.0, 1.4), P(-0.6, -1.4), P(1.7, 1.5), P(3.0, -1.8), P(5.2, 0.6), P(7.0, 0.4), P(2.2, 3.1)],
        VillagePosition = P(8.6, 2.0),
        FactoryPosition = P(7.6, -1.8),
        Factory = Factory(60),
        TitleNotification = "Twin Fords",
        DescriptionLevel = "Two fords, two roads, and Rams rolling down both! Only the lightning of the new Tesla Tower really hurts those siege engines.",
        Decorations =
        [
            Water(-8.96, -5.76), Water(-8.96, -4.4799999999999995), Water(-8.96, -3.1999999999999997), Water(-8.96, -1.92),
            Water(-8.96, -0.6399999999999997), Water(-8.96, 0.6400000000000006), Water(-8.96, 1.92), Water(-8.96, 3.200000000000001),
            Water(-8.96, 4.48), Water(-8.96, 5.76), Water(-7.68, -5.76), Water(-7.68, -4.4799999999999995),
            Water(-7.68, -3.1999999999999997), Water(-7.68, 3.200000000000001), Water(-7.68, 4.48), Water(-7.68, 5.76),
            Bush(-5.0, -5.3, 0.82), Rock(-0.3, -3.4, 0.67), Bush(-5.5, 4.4, 1.03), Tree(9.4, -1.4, 1.03),
            Bush(3.5, 4.2, 0.99), Rock(1.6, -2.7, 0.87, true), Bush(4.0, 0.2, 1.06), Bush(4.5, 4.4, 0.96),
            Bush(-7.9, -0.5, 1.07), Bush(-4.8, 3.9, 1.05), Tree(9.3, -5.2, 0.95, true), Tree(5.7, -1.9, 0.92),
            Bush(7.4, -4.6, 1, true), Bush(-4.4, -4.7), Rock(-6.4, 4.0, 0.66), Rock(3.1, -3.2, 0.76),
            Tree(0.3, -4.1, 1.01), Bush(9.5, -3.3, 1.04, true), Bush(5.6, 4.0, 1.07, true), Bush(-5.8, -3.9, 0.92, true),
            Bush(-3.5, 3.8, 0.81, true), Tree(-2.1, 2.7, 0.87, true), Bush(-2.4, -2.5, 1.01, true), Tree(7.8, -3.6, 1.05),
            Bush(4.7, -3.4, 0.87, true), Bush(0.5, 3.8, 0.88), Rock(9.4, 4.0, 0.75), Bush(-1.8, 4.3, 0.86),
            Bush(0.5, -2.8, 0.9, true), Bush(-4.3, -3.2, 0.82), Bush(-6.0, 3.2, 1.06, true), Tree(8.5, 4.5, 1.08, true),
        ],
    };

    /// <summary>
    /// These roads share no point but the last, (8.6, -0.6); until then Path1 keeps the higher y.
    /// The strip between them is where one tile can serve both: the tile at (-1.2, 1.8) has Path1
    /// about 1.3 above it and Path2 about 1.4 below. Moving a middle point of either road therefore
    /// changes what those tiles can reach. The end point is written three times, in both paths and
    /// in VillagePosition, and the three must stay equal. Each pine and rock is wrapped in Tinted
    /// with frosted, so a new prop left unwrapped would keep its untinted look.
    /// </summary>
    private static MapLayout Level12() => new()
    {
        LevelName = CampaignLevel.Level_12,
        Name = "Winter Road",
        Theme = MapTheme.Snow,
        GroundTint = new Color(0.72f, 0.85f, 0.98f),
        Path1 = [P(-10.2, 1.6), P(-4.8, 1.3), P(-2.6, 3.2), P(3.4, 2.8), P(5.4, 0.4), P(8.6, -0.6)],
        Path2 = [P(-10.2, -1.2), P(-4.0, -1.5), P(-1.4, 0.4), P(2.2, 0.2), P(3.8, -1.8), P(8.6, -0.6)],
        BuildTiles = [P(-7.6, 0.2), P(-6.6, 2.9), P(-6.0, -2.9), P(-4.5, 0.0), P(-1.2, 1.8), P(1.2, 1.5), P(-2.4, -1.8), P(0.8, -1.3), P(2.4, -2.8), P(3.6, 0.6), P(5.8, -2.8), P(6.6, 1.4), P(-8.8, -2.6)],
        VillagePosition = P(8.6, -0.6),
        FactoryPosition = P(8.0, 1.9),
        Factory = Factory(60),
        TitleNotification = "Winter Road",
        DescriptionLevel = "Two roads side by side through the snow. Our shamans can call Frostnova now: freeze a crowd where your towers can reach it.",
        Decorations =
        [
            Tinted(Pine(9.5, -3.5, 0.94), frosted), Tinted(Pine(-7.8, 4.7, 0.96), frosted), Tinted(Rock(2.6, -1.9, 1, true), frosted), Tinted(Pine(-8.7, 4.4, 0.89, true), frosted),
            Tinted(Pine(-8.9, 2.4, 1.19), frosted), Tinted(Pine(0.3, 4.4, 1.15), frosted), Tinted(Pine(-1.0, -2.0, 0.97, true), frosted), Tinted(Pine(9.4, 2.9, 1.12), frosted),
            Tinted(Rock(1.1, -3.6, 1.09), frosted), Tinted(Pine(-0.4, -3.5, 0.9, true), frosted), Tinted(Rock(-8.5, -4.1, 1.08), frosted), Tinted(Pine(-6.4, -5.1, 1.1), frosted),
            Tinted(Rock(-8.1, 3.7, 1.22, true), frosted), Tinted(Rock(-5.0, 2.1, 0.89, true), frosted), Tinted(Pine(8.2, -3.0, 1.03, true), frosted), Tinted(Rock(9.1, -2.6, 1.38), frosted),
            Tinted(Rock(-5.8, -0.1, 0.86), frosted), Tinted(Pine(2.4, 1.0, 0.85, true), frosted), Tinted(Rock(0.4, 2.1, 0.78, true), frosted), Tinted(Pine(1.2, 4.1, 1.05), frosted),
            Tinted(Pine(-9.0, 3.6, 0.94, true), frosted), Tinted(Pine(3.7, 3.4, 1.08), frosted), Tinted(Rock(-0.7, -4.8, 0.7, true), frosted), Tinted(Rock(-0.0, 1.3, 1.02, true), frosted),
            Tinted(Rock(1.2, -5.0, 0.76, true), frosted), Tinted(Pine(0.3, -4.5, 0.97), frosted), Tinted(Rock(2.4, 4.2, 1.27, true), frosted), Tinted(Pine(-7.1, -4.5, 0.89), frosted),
            Tinted(Pine(-0.4, -2.7, 1.09, true), frosted), Tinted(Pine(-0.3, -1.5, 0.89), frosted), Tinted(Rock(-3.9, 0.7, 0.75), frosted), Tinted(Rock(-2.5, 2.0, 0.76), frosted),
            Tinted(Rock(-1.2, -1.0, 1.2), frosted), Tinted(Rock(5.7, 2.5, 0.84, true), frosted), Tinted(Rock(-5.8, 4.3, 0.87), frosted), Tinted(Rock(-3.0, 0.5, 1.01), frosted),
            Tinted(Pine(3.2, -5.1, 1.14, true), frosted), Tinted(Pine(4.5, 4.0, 1.01, true), frosted), Tinted(Pine(-9.4, -0.3, 1.02), frosted), Tinted(Pine(-8.2, -5.1, 1.05, true), frosted),
            Tinted(Rock(2.1, -4.7), frosted), Tinted(Rock(6.3, 4.2, 1.02), frosted), Tinted(Pine(4.7, 2.8, 1.13, true), frosted), Tinted(Rock(0.8, -2.5, 0.79, true), frosted),
            Tinted(Rock(-5.8, -0.8, 0.95), frosted), Tinted(Pine(-5.0, 3.7, 0.87), frosted), Tinted(Rock(4.3, -3.7, 0.74, true), frosted), Tinted(Pine(9.3, 1.6, 0.9), frosted),
        ],
    };

    /// <summary>
    /// The roads start at opposite edges, y = 6.0 and y = -6.0, and merge at (0.0, -0.2); from
    /// there the last four points match in both lists. Path2 first swings out to x = -5.8, which
    /// brings it close to Path1 before the merge. The tile at (-4.1, 0.5) uses this: it lies about
    /// 1.2 from each road, so it can cover both early on. Scenery takes two tints here, charred for
    /// bushes and trees and sooty for rocks; keep that pairing when adding props, or the burnt look
    /// becomes uneven.
    /// </summary>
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
        Decorations =
        [
            Tinted(Bush(-5.9, -0.9, 0.71, true), charred), Tinted(Rock(4.0, -1.1, 0.85, true), sooty), Tinted(Bush(5.4, 0.6, 0.99, true), charred), Tinted(Bush(-7.9, -0.6, 0.83), charred),
            Tinted(Rock(-6.0, -3.5, 0.74, true), sooty), Tinted(Bush(-7.6, -4.9, 0.95, true), charred), Tinted(Bush(3.9, 3.0, 0.98), charred), Tinted(Rock(0.9, 3.0, 0.83), sooty),
            Tinted(Rock(-6.8, 3.4, 0.72, true), sooty), Tinted(Rock(-3.0, -1.4, 0.93), sooty), Tinted(Tree(-8.7, 2.8, 0.83), charred), Tinted(Rock(-7.8, 2.1, 0.81, true), sooty),
            Tinted(Rock(-9.1, 0.8, 0.93), sooty), Tinted(Bush(9.1, 4.5, 0.93), charred), Tinted(Rock(-8.7, -1.3, 0.97, true), sooty), Tinted(Bush(-8.3, 0.6, 0.74, true), charred),
            Tinted(Bush(4.2, 4.3, 0.78), charred), Tinted(Bush(5.7, 3.1, 0.95), charred), Tinted(Bush(8.6, 3.9, 0.81, true), charred), Tinted(Rock(-8.5, 4.0, 0.92), sooty),
            Tinted(Rock(5.3, 1.6, 1.14), sooty), Tinted(Bush(-8.3, -4.1, 0.96, true), charred), Tinted(Bush(5.5, -4.1, 0.7, true), charred), Tinted(Tree(-5.7, -4.4, 0.98, true), charred),
            Tinted(Rock(-8.0, 3.4, 0.69, true), sooty), Tinted(Rock(-9.4, -0.2, 0.6, true), sooty), Tinted(Bush(7.6, -3.1, 0.77, true), charred), Tinted(Tree(-5.8, -0.0, 0.94, true), charred),
            Tinted(Rock(-6.8, -1.8, 1.04, true), sooty), Tinted(Rock(-5.8, 0.9, 0.84), sooty),
        ],
    };

    /// <summary>
    /// The roads come in from opposite sides, x = -10.2 and x = 10.2, and meet at (0.4, -1.2). They
    /// share just the final stretch up to the village at (0.7, 2.6), about 3.8 long, so most tiles
    /// can guard one side only. The tile at (0.4, -3.0) sits 1.8 straight below the meeting point,
    /// where both streams pass. With the village near the middle, the factory stands at (-2.9,
    /// 3.0), between the tiles at (-4.4, 3.0) and (-1.6, 2.4) and roughly 1.5 from each, so it has
    /// little room to move.
    /// </summary>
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
        Decorations =
        [
            Bush(-7.8, 2.3, 1.02), Bush(7.5, -4.6, 1.04), Bush(4.6, 3.9, 0.85, true), Rock(-1.2, 3.4, 0.85, true),
            Bush(2.7, -5.1, 1.01, true), Rock(2.5, 3.8, 1.48, true), Rock(5.6, -4.3, 1.25, true), Rock(3.6, -3.7, 1.54),
            Bush(2.3, -4.0, 0.93, true), Pine(9.3, 2.9, 0.88), Rock(9.4, 1.0, 1.4), Bush(-9.0, 1.9, 1, true),
            Rock(8.0, 0.4, 1.02, true), Rock(-1.8, -5.3, 0.91), Tree(-1.9, -3.7, 0.9, true), Rock(-4.7, -4.5, 1.21, true),
            Bush(-7.3, 1.0, 0.83, true), Bush(-6.4, -4.9), Bush(-9.4, -3.6, 0.89, true), Tree(-0.2, -5.1, 0.94, true),
            Bush(1.7, -4.8, 1.03), Rock(-3.5, -4.4, 1.17, true), Bush(4.0, 0.1, 0.98, true), Rock(0.0, -2.4, 0.88, true),
            Bush(-6.3, 4.0, 0.89), Bush(3.9, 3.4, 0.95, true), Rock(-8.7, -4.6, 1.33), Rock(-1.1, -4.7, 1.08, true),
            Rock(-1.7, -2.7, 1.12, true), Bush(7.0, 1.0, 1.02), Tree(-9.2, 3.6, 0.93), Tree(-2.8, 4.7, 0.98, true),
            Pine(9.4, -4.2, 1.01, true), Bush(0.7, -5.3, 0.93), Rock(8.4, 1.9, 1.16), Rock(4.4, 2.4, 1.34),
            Bush(5.5, 1.6, 0.82), Rock(6.4, -5.2, 1.33, true), Rock(-7.9, -3.4, 0.88, true), Rock(-8.4, 1.1, 1.13),
        ],
    };

    /// <summary>
    /// Path1 enters from the left edge and Path2 from y = -6.0; they merge late, at (4.6, 1.0), and
    /// share the last three points. Before the merge the tile at (2.4, 1.1) lies between them,
    /// about 1.2 from Path1 and 1.3 from Path2, so a shift of either road affects it. The Fence
    /// pieces frame the village corner: four stand at y = 3.5, spaced about 1.27 from x = 5.4 to
    /// 9.2, and one more stands at (9.2, -2.5). If the village or factory moves, the fence has to
    /// be moved by hand, since nothing ties their positions together.
    /// </summary>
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
        Decorations =
        [
            Fence(5.4, 3.5), Fence(6.67, 3.5), Fence(7.93, 3.5), Fence(9.2, 3.5),
            Fence(9.2, -2.5), Rock(-8.7, 4.2, 0.95), Tree(-8.6, -1.2, 0.92, true), Tree(-8.3, -4.0, 0.98),
            Tree(-2.8, 4.6, 0.91), Bush(-8.9, -0.1, 0.85), Bush(4.9, 2.2, 0.81, true), Bush(-7.6, -0.8, 0.84, true),
            Tree(-8.2, -3.1, 0.87, true), Bush(1.8, 4.7, 0.85, true), Rock(-0.5, 4.6, 1.23, true), Rock(-0.6, -1.6, 0.83),
            Pine(-6.5, 4.4, 1.04, true), Rock(2.7, 4.1, 0.85), Rock(0.8, 0.2, 0.94, true), Bush(-6.5, -2.8, 0.81, true),
            Tree(5.1, -5.0, 0.86), Rock(-9.2, -5.1, 0.9), Bush(-4.1, -1.5), Bush(0.8, 4.1, 0.86),
            Pine(-3.2, -1.9), Rock(-7.2, -1.7, 1.06, true), Rock(9.4, 2.5, 0.73, true), Pine(9.3, -4.2, 1.01),
            Bush(-5.3, -5.0, 0.98, true), Bush(-6.6, -0.9, 0.9, true), Rock(-3.4, -0.9, 0.89),
        ],
    };
}
