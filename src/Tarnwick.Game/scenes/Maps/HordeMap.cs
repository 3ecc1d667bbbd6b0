/*
 * Describes the horde battlefield as a single MapLayout, created once when the class is first used
 * and then shared by its readers. It carries CampaignLevel.None, which CampaignMaps.Get rejects,
 * so it is reached through Layout instead. The small helpers turn the table's double literals into
 * the float values the map types take.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>
/// The horde's battlefield, "The Long Road": one road that winds three times across the board at dusk, so a
/// long run can grow a full defence on fifteen tiles, most of which see two stretches of road.
/// </summary>
public static class HordeMap
{
    public const string Name = "The Long Road";

    /// <summary>
    /// Both colours must stay above Layout: static initialisers run in textual order, and Layout
    /// would otherwise read them before they are set.
    /// </summary>
    private static readonly Color dusk = new(0.74f, 0.58f, 0.44f);
    private static readonly Color soot = new(0.6f, 0.52f, 0.46f);

    /// <summary>
    /// The road enters at x = -10.4, outside the board's half width of 9.6, and its last point
    /// equals VillagePosition, so move the two together. The tile at (-0.8, 1.75) shows the
    /// spacing: the road passes about 1.3 above it and 1.2 below.
    /// </summary>
    public static MapLayout Layout { get; } = new()
    {
        LevelName = CampaignLevel.None,
        Name = Name,
        Theme = MapTheme.Battlefield,
        GroundTint = dusk,
        Path1 = [P(-10.4, 3.3), P(5.6, 2.9), P(7.3, 2.0), P(6.0, 0.8), P(-5.6, 0.4), P(-7.3, -0.6), P(-5.8, -1.9), P(8.6, -2.3)],
        BuildTiles =
        [
            P(-6.0, 1.9), P(-3.2, 1.75), P(-0.8, 1.75), P(1.5, 1.8), P(4.5, 1.85), P(8.7, 2.2),
            P(-8.6, -1.0), P(-5.2, -0.85), P(-3.0, -0.75), P(0.0, -0.75), P(3.0, -0.75), P(6.0, -0.7),
            P(-2.5, -3.35), P(0.8, -3.35), P(4.0, -3.35),
        ],
        VillagePosition = P(8.6, -2.3),
        FactoryPosition = P(8.4, -0.5),
        Factory = new FactorySettings([0, 150, 300], [20, 30, 40], 60),
        TitleNotification = "The Horde",
        DescriptionLevel = "\tUse the ammo factory to upgrade the global ammo recharge and heal the village for 1 health point when the vanniks break your defense.",
        Decorations =
        [
            Upright("deco.fence", 7.2, -3.4, 0.9), Upright("deco.fence", 8.6, -3.6, 0.9, true),
            Upright("deco.bush", 3.0, 1.6, 0.8), Upright("deco.rock", -4.6, 1.7, 0.7), Upright("deco.bush", 0.35, 1.7, 0.7, true),
            Upright("deco.rock", -1.5, -0.9, 0.6), Upright("deco.bush", 1.5, -0.9, 0.7), Upright("deco.rock", 4.5, -0.9, 0.7, true),
            Tinted(Upright("deco.tree", -8.8, -3.6, 0.9), soot), Tinted(Upright("deco.tree", -6.6, -3.9, 0.8, true), soot),
            Upright("deco.rock", -0.9, -4.6, 0.8), Upright("deco.bush", 2.4, -4.5, 0.9, true), Upright("deco.rock", 5.9, -4.4, 0.7),
            Tinted(Upright("deco.pine", -8.9, 4.4, 0.8), soot), Tinted(Upright("deco.tree", 8.8, 4.3, 0.8), soot),
        ],
    };

    private static Vector2 P(double x, double y) => new((float)x, (float)y);

    /// <summary>
    /// Drawing order comes from y: the fence at -3.4 gets 340 and the one at -3.6 gets 360, so the
    /// lower one is in front.
    /// </summary>
    private static MapDecoration Upright(string sprite, double x, double y, double scale, bool flip = false) =>
        MapDecoration.Upright(sprite, (float)x, (float)y, (float)scale, flip);

    /// <summary>
    /// Returns a copy that differs in tint alone, so position and sorting order carry over.
    /// </summary>
    private static MapDecoration Tinted(MapDecoration decoration, Color tint) => decoration with { Tint = tint };
}
