/*
 * Checks the layout rules that the campaign maps must keep, working on their data without starting
 * a game. Tests marked as theories run once per level from Levels(), while the facts compare the
 * maps with each other or loop over them. Distances are in world units, and the geometry comes
 * partly from MapGeometry and MapBoard, partly from the helpers at the end. Footprint turns a
 * picture into a world box, DistanceToRoads measures that box against the roads, and Side names
 * the board edge nearest a point.
 */
using System.Numerics;
using Tarnwick.Art.Pictures;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Tests.Maps;

public class CampaignMapsTests
{
    // The reach of a first-level Arrow Tower, the shortest useful reach.
    private const float towerRange = 2.4f;

    // Half the width of the road's soil rim: nothing may stand on it.
    private const float roadHalfWidth = 0.48f;

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case; the static
    /// Footprint helper reads it too.
    /// </summary>
    private static readonly SpriteCatalog catalog = new();

    public static TheoryData<CampaignLevel> Levels()
    {
        // None is left out because CampaignMaps.Get throws for it, so a new enum value joins the
        // theories by itself and needs a map.
        var data = new TheoryData<CampaignLevel>();
        foreach (var level in Enum.GetValues<CampaignLevel>().Where(l => l != CampaignLevel.None))
        {
            data.Add(level);
        }

        return data;
    }

    [Fact]
    public void There_is_one_map_per_campaign_level_in_level_order()
    {
        Assert.Equal(15, CampaignMaps.All.Count);
        for (var i = 0; i < CampaignMaps.All.Count; i++)
        {
            // The list index must equal the enum's number, so the fifteen levels run from 0 to 14
            // without gaps. Reordering either the enum or the list breaks this.
            Assert.Equal((CampaignLevel)i, CampaignMaps.All[i].LevelName);
            Assert.Same(CampaignMaps.All[i], CampaignMaps.Get((CampaignLevel)i));
        }

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => CampaignMaps.Get(CampaignLevel.None));
        Assert.Contains("fifteen campaign levels", error.Message);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Roads_come_in_from_an_edge_bend_twice_and_end_at_the_gate(CampaignLevel level)
    {
        var map = CampaignMaps.Get(level);
        Assert.True(MapBoard.Contains(map.VillagePosition), $"{level}: gate off the board");
        foreach (var road in map.Roads)
        {
            var first = road[0];
            // Only the first waypoint may lie on or past an edge, and one axis is enough. The
            // remaining waypoints must be on the board.
            Assert.True(MathF.Abs(first.X) >= MapBoard.HalfWidth || MathF.Abs(first.Y) >= MapBoard.HalfHeight, $"{level}: road starts at {first}, inside the board");
            Assert.All(road.Skip(1), p => Assert.True(MapBoard.Contains(p), $"{level}: waypoint {p} off the board"));
            Assert.True(MapGeometry.Bends(road) >= 2, $"{level}: road bends {MapGeometry.Bends(road)} times");
            Assert.True(Vector2.Distance(road[^1], map.VillagePosition) < 0.01f, $"{level}: road ends at {road[^1]}, gate at {map.VillagePosition}");

            // Invaders face the diagonal of each leg; a leg along an axis would have them face down-left.
            for (var i = 0; i + 1 < road.Count; i++)
            {
                var leg = road[i + 1] - road[i];
                // Both parts of the leg must exceed 0.05: a leg of (3, 0.04) fails, while (3,
                // -0.06) passes.
                Assert.True(MathF.Abs(leg.X) > 0.05f && MathF.Abs(leg.Y) > 0.05f, $"{level}: leg {road[i]} -> {road[i + 1]} runs along an axis");
            }
        }

        // The gate sits on another side of the board than where the first road enters.
        Assert.NotEqual(Side(map.Path1[0]), Side(map.VillagePosition));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Build_tiles_sit_beside_the_road_clear_of_it_the_interface_and_each_other(CampaignLevel level)
    {
        var map = CampaignMaps.Get(level);
        var board = new Rect(-MapBoard.HalfWidth, -MapBoard.HalfHeight, MapBoard.Width, MapBoard.Height);
        for (var i = 0; i < map.BuildTiles.Count; i++)
        {
            var tile = map.BuildTiles[i];
            var square = MapBoard.TileRect(tile);
            // Two opposite corners are enough, since the tile and the board are both upright
            // rectangles.
            Assert.True(board.Contains(new Vector2(square.X, square.Y)) && board.Contains(new Vector2(square.XMax, square.YMax)), $"{level}: tile {i} leaves the board");
            Assert.All(MapBoard.InterfaceAreas, area => Assert.False(area.Overlaps(square), $"{level}: tile {i} at {tile} lies under the interface"));
            var road = MapGeometry.DistanceToRoads(map, tile);
            // The upper bound keeps the road within reach of even a first-level Arrow Tower built
            // here; the lower one keeps the tile off the soil.
            Assert.InRange(road, 0.9f, towerRange);
            for (var j = i + 1; j < map.BuildTiles.Count; j++)
            {
                Assert.True(Vector2.Distance(tile, map.BuildTiles[j]) >= 1.25f, $"{level}: tiles {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void Tile_counts_grow_from_a_handful_to_a_crowd()
    {
        var counts = CampaignMaps.All.Select(m => m.BuildTiles.Count).ToList();
        // The middle five levels have no range of their own. The rule below, which allows equal
        // counts, holds them between the fifth level's count and the eleventh's, so within 6 to
        // 16.
        Assert.All(counts.Take(5), c => Assert.InRange(c, 6, 8));
        Assert.All(counts.Skip(10), c => Assert.InRange(c, 12, 16));
        for (var i = 1; i < counts.Count; i++)
        {
            Assert.True(counts[i] >= counts[i - 1], $"level {i} has fewer tiles than the one before: {string.Join(", ", counts)}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Some_tile_sees_two_stretches_of_road_and_twin_roads_can_be_covered_together(CampaignLevel level)
    {
        var map = CampaignMaps.Get(level);
        // Checked in both directions: a level before TwinRoadsFrom must have a single road, and
        // each one from there on must have two.
        Assert.Equal(level >= CampaignMaps.TwinRoadsFrom, map.HasTwinRoads);
        if (level > CampaignLevel.Level_Tutorial)
        {
            Assert.Contains(map.BuildTiles, t => MapGeometry.Coverage(map.Roads, t, towerRange).Stretches >= 2);
        }

        if (map.HasTwinRoads)
        {
            // Each road is measured alone, because a summed length would let a tile that reaches
            // just one road pass. Lengths of 1.2 and 1.1 count; 2.5 and 0 do not.
            var both = map.BuildTiles.Count(t =>
                MapGeometry.Coverage([map.Path1], t, towerRange).Length > 1f && MapGeometry.Coverage([map.Path2], t, towerRange).Length > 1f);
            Assert.True(both >= 3, $"{level}: only {both} tiles reach both roads");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Decoration_and_buildings_never_hide_a_road_or_a_tile(CampaignLevel level)
    {
        var map = CampaignMaps.Get(level);
        Assert.True(catalog.Contains(map.Ground), $"{level}: no ground picture {map.Ground}");
        // Pads keep their full picture box, with no margin, while the things tested against them
        // are trimmed by 0.06 on each side.
        var pads = map.BuildTiles.Select(t => Footprint(MapLayout.TileSprite, t, 1f, 0f)).ToList();
        foreach (var d in map.Decorations)
        {
            Assert.True(catalog.Contains(d.Sprite), $"{level}: no picture {d.Sprite}");
            var box = Footprint(d.Sprite, d.Position, d.Scale, 0.06f);
            Assert.False(pads.Any(pad => pad.Overlaps(box)), $"{level}: {d.Sprite} at {d.Position} covers a tile");
            // Patches may lie across a road, but the tile check above still applies to them.
            if (!d.IsPatch)
            {
                Assert.True(DistanceToRoads(map, box) >= roadHalfWidth, $"{level}: {d.Sprite} at {d.Position} stands on the road");
            }
        }

        var hut = Footprint(MapLayout.FactorySprite, map.FactoryPosition, 1f, 0.06f);
        Assert.True(DistanceToRoads(map, hut) >= roadHalfWidth, $"{level}: the factory stands on the road");
        Assert.False(pads.Any(pad => pad.Overlaps(hut)), $"{level}: the factory covers a tile");
        Assert.False(MapBoard.InterfaceAreas.Any(area => area.Overlaps(hut)), $"{level}: the factory lies under the interface");
        // The gate is not measured against the road, because the road has to end at it.
        var gate = Footprint(MapLayout.GateSprite, map.VillagePosition, 1f, 0.06f);
        Assert.False(pads.Any(pad => pad.Overlaps(gate)), $"{level}: the gate covers a tile");
        Assert.False(gate.Overlaps(hut), $"{level}: the factory stands in the gate");
    }

    [Fact]
    public void Every_map_is_its_own_and_the_campaign_ends_at_the_fortress()
    {
        var maps = CampaignMaps.All;
        Assert.Equal(maps.Count, maps.Select(m => m.Name).Distinct().Count());
        Assert.Equal(maps.Count, maps.Select(m => m.DescriptionLevel).Distinct().Count());
        for (var i = 0; i < maps.Count; i++)
        {
            for (var j = i + 1; j < maps.Count; j++)
            {
                Assert.False(maps[i].Path1.SequenceEqual(maps[j].Path1), $"{maps[i].LevelName} and {maps[j].LevelName} share a road");
            }
        }

        // Every look but the horde's battlefield, which is the horde map's alone.
        Assert.Equal(Enum.GetValues<MapTheme>().Length - 1, maps.Select(m => m.Theme).Distinct().Count());
        Assert.DoesNotContain(maps, m => m.Theme == MapTheme.Battlefield);
        Assert.Equal(MapTheme.Fortress, maps[^1].Theme);
        Assert.All(maps, m => Assert.False(string.IsNullOrWhiteSpace(m.TitleNotification) || string.IsNullOrWhiteSpace(m.DescriptionLevel)));
    }

    [Fact]
    public void The_factory_costs_nothing_to_start_and_pays_more_at_each_level()
    {
        foreach (var map in CampaignMaps.All)
        {
            var f = map.Factory;
            Assert.Equal(3, f.AmmoUpgradeCost.Count);
            Assert.Equal(3, f.AmmoIncomeUpgrade.Count);
            // Index 0 is the level the factory starts at, so its price is nothing while its income
            // is already above zero. Prices of 0/50/80 pass; 0/50/50 fail, as each step must cost
            // more.
            Assert.Equal(0, f.AmmoUpgradeCost[0]);
            Assert.True(f.AmmoUpgradeCost[1] > 0 && f.AmmoUpgradeCost[2] > f.AmmoUpgradeCost[1], $"{map.LevelName}: prices {string.Join("/", f.AmmoUpgradeCost)}");
            Assert.True(f.AmmoIncomeUpgrade[0] > 0 && f.AmmoIncomeUpgrade[1] > f.AmmoIncomeUpgrade[0] && f.AmmoIncomeUpgrade[2] > f.AmmoIncomeUpgrade[1]);
            Assert.True(f.HealthUpgradeCost > 0);
        }
    }

    /// <summary>
    /// Takes the edge with the smallest signed distance. A point past an edge gets a negative
    /// distance there, so a road starting 0.5 beyond the left edge scores -0.5 and gives 'L'. On a
    /// tie MinBy keeps the earlier entry, in the order L, R, B, T.
    /// </summary>
    internal static char Side(Vector2 p)
    {
        var toEdge = new (char Side, float Distance)[]
        {
            ('L', p.X + MapBoard.HalfWidth), ('R', MapBoard.HalfWidth - p.X), ('B', p.Y + MapBoard.HalfHeight), ('T', MapBoard.HalfHeight - p.Y),
        };
        return toEdge.MinBy(e => e.Distance).Side;
    }

    // The world box a picture covers, less a margin for its soft edges.
    internal static Rect Footprint(string sprite, Vector2 at, float scale, float margin)
    {
        var s = catalog.Get(sprite);
        var size = s.WorldSize * scale;
        var left = at.X - (s.Pivot.X * size.X);
        // The pivot's Y is a fraction from the top of the picture while world Y grows upwards,
        // hence the 1 minus. A 2 by 1 picture with pivot (0.5, 1) placed at (0, 0) has left -1 and
        // bottom 0; a margin of 0.06 trims it to 1.88 by 0.88.
        var bottom = at.Y - ((1f - s.Pivot.Y) * size.Y);
        return new Rect(left + margin, bottom + margin, size.X - (2 * margin), size.Y - (2 * margin));
    }

    /// <summary>
    /// Gives the shortest distance from the box to the roads' centre lines, found by sampling
    /// points along each leg. It is 0 when a sample falls inside the box, and callers compare it
    /// with roadHalfWidth to keep things off the soil.
    /// </summary>
    internal static float DistanceToRoads(MapLayout map, Rect box)
    {
        var best = float.PositiveInfinity;
        foreach (var road in map.Roads)
        {
            for (var i = 0; i + 1 < road.Count; i++)
            {
                var length = Vector2.Distance(road[i], road[i + 1]);
                // A leg 0.12 long is sampled at 0, 0.05 and 0.10; the next leg's first sample
                // covers the shared corner. A coarser step would overstate the distance to small
                // boxes.
                for (var d = 0f; d <= length; d += 0.05f)
                {
                    var p = Vector2.Lerp(road[i], road[i + 1], d / length);
                    // At most one of the two differences is positive, and neither is when the
                    // point is level with the box. For a box from 1 to 3, x 0.4 gives 0.6, x 2
                    // gives 0 and x 3.5 gives 0.5.
                    var dx = MathF.Max(MathF.Max(box.X - p.X, 0f), p.X - box.XMax);
                    var dy = MathF.Max(MathF.Max(box.Y - p.Y, 0f), p.Y - box.YMax);
                    // Off a corner both parts count: 0.3 and 0.4 make 0.5, which clears the 0.48
                    // rim, while 0.3 and 0.3 make about 0.42, which does not.
                    best = MathF.Min(best, MathF.Sqrt((dx * dx) + (dy * dy)));
                }
            }
        }

        return best;
    }
}
