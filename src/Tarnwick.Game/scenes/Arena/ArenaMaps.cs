/*
 * Holds the map, texts, ranks and scenery of the arena challenges as fixed data, built once when
 * the class is first used. Each challenge method passes its road, tiles and ranks to Arena, which
 * puts the village at the road's end, searches a place for the factory and scatters decorations.
 * Every random choice is seeded by the challenge's number, so a map looks the same on each run.
 * Other code reads the results through All or Get.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Platform;

namespace Tarnwick.Game.Scenes.Arena;

/// <summary>
/// The five arena pits, indexed by <see cref="ArenaBundle"/>: raked sand inside stone walls, each with its
/// own colour of sand and road, pillars, banners and braziers set clear of the roads and tiles.
/// </summary>
public static class ArenaMaps
{
    /// <summary>
    /// Must stay above All: static initializers run from top to bottom, and building All already
    /// reads this field.
    /// </summary>
    private static readonly FactorySettings factory = new([0, 120, 200], [10, 16, 24], 40);

    /// <summary>
    /// The order has to follow the numbers of ArenaBundle, because Get indexes by them. The arena
    /// views also pair their icons and banner places with this order.
    /// </summary>
    public static IReadOnlyList<ArenaLayout> All { get; } =
    [
        RandomTowers(), LittleVanniks(), GiantVanniks(), WhackAVannik(), InvisibleVanniks(),
    ];

    /// <summary>
    /// The range test relies on RandomTowers being 0 and None coming straight after the last
    /// challenge. Anything outside, None included, throws.
    /// </summary>
    public static ArenaLayout Get(ArenaBundle bundle) =>
        bundle is >= ArenaBundle.RandomTowers and < ArenaBundle.None
            ? All[(int)bundle]
            : throw new ArgumentOutOfRangeException(nameof(bundle), bundle, "Only the five challenges have maps.");

    /// <summary>
    /// The prices and wave gold here are only texts for the player. Without a factory, scenery may
    /// stand on the factory's spot and the level builder removes the factory object.
    /// </summary>
    private static ArenaLayout RandomTowers() => Arena(ArenaBundle.RandomTowers, "The Dice Pit", new Color(1f, 0.9f, 0.62f),
        "Towers cost 1, 2 or 3 gold and come up at random. Kills pay nothing; every wave brings 2 gold.",
        "Roll the dice: towers for 1-3 gold, random kind; 2 gold a wave.",
        [P(-10.2, 3.0), P(-5.0, 3.0), P(-5.0, -2.4), P(1.0, -2.4), P(1.0, 2.6), P(6.0, 2.6), P(6.0, -1.6), P(9.0, -1.6)],
        [P(-7.2, 1.0), P(-3.0, 0.6), P(-1.0, -0.4), P(3.0, 0.4), P(3.0, 4.4), P(8.0, 0.8), P(4.0, -3.8), P(-7.2, -1.2), P(-2.0, -4.4)],
        towers: [3, 3, 3, 3], spells: [1, 1, 0, 0], hasFactory: false);

    /// <summary>
    /// The last tower has rank 0 but still takes its place in the array, because the position
    /// decides which tower a rank belongs to.
    /// </summary>
    private static ArenaLayout LittleVanniks() => Arena(ArenaBundle.LittleVanniks, "The Small Ring", new Color(1f, 0.97f, 0.86f),
        "The invaders are shrunk: small, quick and weaker. The Enlarge power brings them back to full size for ten seconds.",
        "Small and quick! Enlarge them to make them easy targets.",
        [P(-10.2, -3.0), P(-6.0, -3.0), P(-6.0, 3.0), P(0.0, 3.0), P(0.0, -3.0), P(5.0, -3.0), P(5.0, 2.0), P(9.0, 2.0)],
        [P(-3.0, 0.8), P(-3.0, -1.6), P(2.5, 0.4), P(7.2, 0.0), P(-8.2, 0.6), P(-3.0, 4.6), P(2.5, -4.6), P(7.2, -2.2)],
        towers: [3, 3, 2, 0], spells: [2, 2, 0, 0]);

    /// <summary>
    /// This road enters from the right and ends at (-8.6, -3.4). The first factory spot, (-8,
    /// -5.6), lies too low, so the second, (-8, -1.2), is taken.
    /// </summary>
    private static ArenaLayout GiantVanniks() => Arena(ArenaBundle.GiantVanniks, "Grimstone Pit", new Color(0.84f, 0.8f, 0.76f),
        "Giants step out of portals along the road: slow and strong, five times as hard on the village. Every shot at one pays 2 gold.",
        "Giants from portals: every shot pays 2 gold, every leak costs five.",
        [P(10.2, 3.8), P(-6.0, 3.8), P(-6.0, 0.2), P(5.0, 0.2), P(5.0, -3.4), P(-8.6, -3.4)],
        [P(0.0, 2.0), P(-3.0, 2.0), P(3.0, 2.0), P(-8.0, 2.0), P(0.0, -1.6), P(-3.0, -1.6), P(2.6, -1.6), P(7.2, -1.6), P(7.4, 2.0)],
        towers: [2, 3, 3, 2], spells: [0, 0, 2, 1]);

    private static ArenaLayout WhackAVannik() => Arena(ArenaBundle.Whack_A_Vannik, "The Hammer Yard", new Color(1f, 0.84f, 0.74f),
        "Every invader walks inside a magic shield that towers cannot pierce. Arm the Mallet and strike: a broken shield takes six seconds to come back.",
        "Shields up! Strike them with the Mallet, then shoot.",
        [P(-10.2, -2.6), P(-6.0, -2.6), P(-6.0, 3.4), P(-1.0, 3.4), P(-1.0, -3.0), P(4.0, -3.0), P(4.0, 1.8), P(9.0, 1.8)],
        [P(-8.0, 2.0), P(-3.5, 1.4), P(-3.5, -1.4), P(1.5, 0.8), P(1.5, -1.0), P(6.4, -0.6), P(2.0, 4.4)],
        towers: [3, 2, 0, 2], spells: [1, 0, 0, 2]);

    private static ArenaLayout InvisibleVanniks() => Arena(ArenaBundle.InvisibleVanniks, "The Mist Pit", new Color(0.8f, 0.86f, 0.92f),
        "The invaders fade out of sight and out of tower reach. Set Detectors on towers to see them; spells show them for a moment.",
        "Fading invaders: put Detectors on towers to reveal them.",
        [P(10.2, -2.6), P(5.0, -2.6), P(5.0, 2.8), P(-1.0, 2.8), P(-1.0, -2.8), P(-6.0, -2.8), P(-6.0, 1.8), P(-8.8, 1.8)],
        [P(7.2, 0.0), P(2.0, 0.6), P(2.0, -1.4), P(-3.5, 0.0), P(-3.5, -4.6), P(7.4, -4.4), P(-8.2, -0.6), P(2.0, -4.4)],
        towers: [3, 3, 2, 2], spells: [2, 0, 0, 2]);

    /// <summary>
    /// The road must have at least one point, as its last one becomes the village. The name serves
    /// both as the map's name and as the title shown at the start.
    /// </summary>
    private static ArenaLayout Arena(ArenaBundle bundle, string name, Color sand, string description, string rule,
        Vector2[] road, Vector2[] tiles, byte[] towers, byte[] spells, bool hasFactory = true)
    {
        var village = road[^1];
        // Searched even when the challenge has no factory, so every map needs a free spot. A
        // failure throws while the class is being set up, which stops all the arenas and not just
        // one.
        var factoryAt = FactorySpot(village, road, tiles);
        var map = new MapLayout
        {
            LevelName = CampaignLevel.None,
            Name = name,
            Theme = MapTheme.Fortress,
            Ground = "ground.sand",
            GroundTint = sand,
            Path1 = road,
            BuildTiles = tiles,
            VillagePosition = village,
            FactoryPosition = factoryAt,
            Factory = factory,
            TitleNotification = name,
            DescriptionLevel = description,
            Decorations = Decorate((int)bundle, road, tiles, hasFactory ? [village, factoryAt] : [village]),
        };
        return new ArenaLayout { Bundle = bundle, Map = map, Rule = rule, TowerRanks = towers, SpellRanks = spells, HasFactory = hasFactory };
    }

    // The walls of the pit: pillars and banners along the edges, braziers at the corners, racks here and there,
    // each kept clear of the road, the tiles and the village.
    private static IReadOnlyList<MapDecoration> Decorate(int seed, Vector2[] road, Vector2[] tiles, Vector2[] buildings)
    {
        // Three passes add to one list: the walls, then the corners, then loose pieces. The seed
        // is the challenge's number.
        var list = new List<MapDecoration>();
        var turn = seed;
        // Gives eleven columns from -9 to 9. The extra 0.01 keeps the last one when repeated float
        // additions land slightly above 9.
        for (var x = -9.0f; x <= 9.01f; x += 1.8f)
        {
            foreach (var y in new[] { 4.9f, -4.9f })
            {
                var p = new Vector2(x, y);
                if (!IsClear(p, road, tiles, buildings)) continue;
                // The turn only moves on for a piece that is placed, so gaps do not upset the
                // pattern. Seed 0 gives pillar, banner, blue banner; seed 1 gives banner, banner,
                // pillar.
                var sprite = (turn++ % 3) switch { 0 => "deco.pillar", 1 => "deco.banner", _ => seed % 2 == 0 ? "deco.banner.blue" : "deco.banner" };
                list.Add(MapDecoration.Upright(sprite, p.X, p.Y, 0.8f));
            }
        }

        foreach (var corner in new[] { new Vector2(-8.8f, 3.6f), new Vector2(8.8f, 3.6f), new Vector2(-8.8f, -3.6f), new Vector2(8.8f, -3.6f) })
            if (IsClear(corner, road, tiles, buildings)) list.Add(MapDecoration.Upright("deco.brazier", corner.X, corner.Y, 0.9f));

        // A generator of its own with a fixed seed, so the same pieces fall in the same places
        // each time.
        var dice = new Random(seed + 7);
        // At most 40 tries, and fewer once the list holds 30 pieces, walls and braziers included.
        // The limit on tries ends the loop on a crowded map.
        for (var i = 0; i < 40 && list.Count < 30; i++)
        {
            var p = new Vector2((float)(dice.NextDouble() * 17 - 8.5), (float)(dice.NextDouble() * 8 - 4));
            if (!IsClear(p, road, tiles, buildings)) continue;
            list.Add(MapDecoration.Upright(i % 4 == 0 ? "deco.weapons" : "deco.rock", p.X, p.Y, 0.7f, i % 2 == 0));
        }

        return list;
    }

    // The first spot near the village gate, towards the middle, that keeps clear of the road and the tiles.
    private static Vector2 FactorySpot(Vector2 village, Vector2[] road, Vector2[] tiles)
    {
        // Turns the sideways offsets towards the middle: a village on the right looks left, one on
        // the left looks right.
        var inward = village.X > 0 ? -1f : 1f;
        // The order is the preference, as the first spot that passes every test is returned.
        foreach (var (dx, dy) in new[] { (0.6f, -2.2f), (0.6f, 2.2f), (1.8f, -2.6f), (1.8f, 2.6f), (0.2f, -3.2f), (0.2f, 3.2f), (2.8f, -1.8f), (2.8f, 1.8f), (1.4f, 1.5f), (1.4f, -1.5f), (3.4f, 0f) })
        {
            var p = village + new Vector2(inward * dx, dy);
            // Keeps the factory inside the walls, which stand at 4.9 above and below.
            if (Math.Abs(p.X) > 9f || Math.Abs(p.Y) > 3.6f) continue;
            var clearOfRoad = true;
            for (var i = 1; i < road.Length; i++)
                if (DistanceToSegment(p, road[i - 1], road[i]) < 1.4f) clearOfRoad = false;
            // At least 1.4 from the road and 2.2 from each tile centre.
            if (clearOfRoad && tiles.All(t => Vector2.Distance(t, p) >= 2.2f)) return p;
        }

        throw new InvalidOperationException("No room for the ammo factory beside the village at " + village);
    }

    /// <summary>
    /// Clear means at least 1.5 from the road, 1.7 from each tile and 2 from each building, all
    /// measured from centre points.
    /// </summary>
    private static bool IsClear(Vector2 p, Vector2[] road, Vector2[] tiles, Vector2[] buildings)
    {
        for (var i = 1; i < road.Length; i++)
            if (DistanceToSegment(p, road[i - 1], road[i]) < 1.5f) return false;
        if (tiles.Any(t => Vector2.Distance(t, p) < 1.7f)) return false;
        return buildings.All(b => Vector2.Distance(b, p) >= 2f);
    }

    /// <summary>
    /// Distance to the nearest point of the stretch from a to b, not of the endless line through
    /// them.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp holds the nearest point between the ends. From (-1, 0) to (3, 0), the point
        // (0, 2) gives t = 0.25 and distance 2, while (5, 0) gives 1.5, cut to 1, and is measured
        // from b. Two equal points would divide by zero, so t is then 0.
        var t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Takes doubles so the coordinates above can be written without a float suffix.
    /// </summary>
    private static Vector2 P(double x, double y) => new((float)x, (float)y);
}
