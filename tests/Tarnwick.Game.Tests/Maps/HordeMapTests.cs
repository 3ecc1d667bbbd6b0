/*
 * Checks the one horde map layout against geometric rules, without running the game. The first
 * test takes the single road and compares it with the board and the campaign roads; the second
 * measures the build tiles against the board, interface, road and each other; the third turns
 * sprites into footprint rectangles and looks for overlaps. The tests only read the shared layout
 * and sprite catalog, so their order doesn't matter. Side, Footprint and DistanceToRoads come from
 * the static import of CampaignMapsTests.
 */
using System.Numerics;
using Tarnwick.Art.Pictures;
using Tarnwick.Game.Scenes.Maps;
using Tarnwick.Platform.Rendering;
using static Tarnwick.Game.Tests.Maps.CampaignMapsTests;

namespace Tarnwick.Game.Tests.Maps;

/// <summary>The horde's battlefield keeps the rules of every map, with a longer road and more tiles than any campaign map.</summary>
public class HordeMapTests
{
    /// <summary>
    /// Serves both as the farthest a tile may stand from the road and as the reach used to count
    /// the stretches it covers.
    /// </summary>
    private const float towerRange = 2.4f;
    private const float roadHalfWidth = 0.48f;
    private static readonly SpriteCatalog catalog = new();
    private static readonly MapLayout map = HordeMap.Layout;

    [Fact]
    public void One_long_road_winds_across_the_board_from_an_edge_to_the_gate_on_another_side()
    {
        var road = Assert.Single(map.Roads);
        // The road may start on or beyond the edge, so the next check skips this waypoint and
        // holds only the later ones to the board.
        Assert.True(MathF.Abs(road[0].X) >= MapBoard.HalfWidth || MathF.Abs(road[0].Y) >= MapBoard.HalfHeight);
        Assert.All(road.Skip(1), p => Assert.True(MapBoard.Contains(p), $"waypoint {p} off the board"));
        Assert.True(MapGeometry.Bends(road) >= 4, $"the road bends {MapGeometry.Bends(road)} times");
        Assert.Equal(map.VillagePosition, road[^1]);
        Assert.NotEqual(Side(road[0]), Side(map.VillagePosition));
        for (var i = 0; i + 1 < road.Count; i++)
        {
            var leg = road[i + 1] - road[i];
            // Both components must exceed 0.05, so a leg of (3, 0.02) fails, and so does a
            // repeated waypoint, whose leg is (0, 0).
            Assert.True(MathF.Abs(leg.X) > 0.05f && MathF.Abs(leg.Y) > 0.05f, $"leg {road[i]} -> {road[i + 1]} runs along an axis");
        }

        var longestCampaignRoad = CampaignMaps.All.Max(m => MapGeometry.Length(m.Path1));
        Assert.True(MapGeometry.Length(road) > longestCampaignRoad, "the horde road is not the longest");
        Assert.All(CampaignMaps.All, m => Assert.False(m.Path1.SequenceEqual(road)));
    }

    [Fact]
    public void Fourteen_to_sixteen_tiles_stand_clear_of_the_road_the_interface_and_each_other_and_most_see_two_stretches()
    {
        Assert.InRange(map.BuildTiles.Count, 14, 16);
        var board = new Rect(-MapBoard.HalfWidth, -MapBoard.HalfHeight, MapBoard.Width, MapBoard.Height);
        for (var i = 0; i < map.BuildTiles.Count; i++)
        {
            var tile = map.BuildTiles[i];
            var square = MapBoard.TileRect(tile);
            Assert.True(board.Contains(new Vector2(square.X, square.Y)) && board.Contains(new Vector2(square.XMax, square.YMax)), $"tile {i} leaves the board");
            Assert.All(MapBoard.InterfaceAreas, area => Assert.False(area.Overlaps(square), $"tile {i} at {tile} lies under the interface"));
            Assert.InRange(MapGeometry.DistanceToRoads(map, tile), 0.9f, towerRange);
            // Starting at i + 1 compares each pair once and never a tile with itself.
            for (var j = i + 1; j < map.BuildTiles.Count; j++)
                Assert.True(Vector2.Distance(tile, map.BuildTiles[j]) >= 1.25f, $"tiles {i} and {j} overlap");
        }

        var twoStretches = map.BuildTiles.Count(t => MapGeometry.Coverage(map.Roads, t, towerRange).Stretches >= 2);
        // Doubling avoids integer division and demands a strict majority: of 15 tiles 8 pass (16 >
        // 15), while 7 of 14 fail (14 > 14 is false).
        Assert.True(twoStretches * 2 > map.BuildTiles.Count, $"only {twoStretches} tiles see two stretches");
    }

    [Fact]
    public void Decoration_and_buildings_never_hide_the_road_or_a_tile()
    {
        Assert.True(catalog.Contains(map.Ground));
        var pads = map.BuildTiles.Select(t => Footprint(MapLayout.TileSprite, t, 1f, 0f)).ToList();
        foreach (var d in map.Decorations)
        {
            Assert.True(catalog.Contains(d.Sprite), $"no picture {d.Sprite}");
            var box = Footprint(d.Sprite, d.Position, d.Scale, 0.06f);
            Assert.False(pads.Any(pad => pad.Overlaps(box)), $"{d.Sprite} at {d.Position} covers a tile");
            // Patches may lie on the road, but the tile check above still applies to them.
            if (!d.IsPatch) Assert.True(DistanceToRoads(map, box) >= roadHalfWidth, $"{d.Sprite} at {d.Position} stands on the road");
        }

        var hut = Footprint(MapLayout.FactorySprite, map.FactoryPosition, 1f, 0.06f);
        Assert.True(DistanceToRoads(map, hut) >= roadHalfWidth, "the factory stands on the road");
        Assert.False(pads.Any(pad => pad.Overlaps(hut)), "the factory covers a tile");
        Assert.False(MapBoard.InterfaceAreas.Any(area => area.Overlaps(hut)), "the factory lies under the interface");
        // The road ends at this position, so the gate gets no road distance check, unlike the
        // factory.
        var gate = Footprint(MapLayout.GateSprite, map.VillagePosition, 1f, 0.06f);
        Assert.False(pads.Any(pad => pad.Overlaps(gate)), "the gate covers a tile");
        Assert.False(gate.Overlaps(hut), "the factory stands in the gate");
        Assert.True(catalog.Contains("map.horde"), "no painting for the horde map view");
    }
}
