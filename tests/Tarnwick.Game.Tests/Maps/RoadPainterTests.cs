/*
 * Checks the list of stamps that RoadPainter lays along waypoint roads, and how MapGeometry counts
 * the separate stretches of road within reach of a point. The stamp tests draw nothing: they
 * filter the returned list by sprite and compare position, rotation, scale and order. One takes a
 * small L-shaped road, another the first campaign map with twin roads.
 */
using System.Numerics;
using Tarnwick.Game.Scenes.Maps;

namespace Tarnwick.Game.Tests.Maps;

public class RoadPainterTests
{
    [Fact]
    public void Pieces_follow_each_leg_and_the_last_one_ends_on_the_waypoint()
    {
        IReadOnlyList<Vector2> road = [new(0, 0), new(3, 0), new(3, 2)];
        var stamps = RoadPainter.Stamps([road]);

        var edges = stamps.Where(s => s.Sprite == RoadPainter.Edge).ToList();
        // Pieces are 1.28 long, so the leg of 3 needs three (at 0, 1.28 and 2.56) and the leg of 2
        // needs two. The last piece of a leg is shortened to what remains, 0.44 and 0.72 here.
        Assert.Equal(5, edges.Count);
        Assert.Equal([0f, 0f, 0f, 90f, 90f], edges.Select(s => MathF.Round(s.Rotation, 3)));
        Assert.Equal(new Vector2(2.56f, 0f), edges[2].Position);
        Assert.Equal(0.44f / 1.28f, edges[2].Scale.X, 4);
        Assert.Equal(0.72f / 1.28f, edges[4].Scale.X, 4);

        // The far end of every leg's last piece lands on the next waypoint.
        foreach (var (piece, target) in new[] { (edges[2], road[1]), (edges[4], road[2]) })
        {
            var angle = piece.Rotation * MathF.PI / 180f;
            var end = piece.Position + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * piece.Scale.X * RoadPainter.PieceLength);
            Assert.True(Vector2.Distance(end, target) < 1e-4f, $"piece ends at {end}, not {target}");
        }

        Assert.Equal(road, stamps.Where(s => s.Sprite == RoadPainter.FillJoint).Select(s => s.Position));
    }

    [Fact]
    public void Every_rim_of_every_road_is_laid_before_any_dirt()
    {
        var map = CampaignMaps.All.First(m => m.HasTwinRoads);
        var stamps = RoadPainter.Stamps(map);
        var lastRim = stamps.Select((s, i) => (s, i)).Last(x => x.s.Sprite is RoadPainter.Edge or RoadPainter.EdgeJoint).i;
        var firstDirt = stamps.Select((s, i) => (s, i)).First(x => x.s.Sprite is RoadPainter.Fill or RoadPainter.FillJoint).i;
        Assert.True(lastRim < firstDirt);
        Assert.Equal(map.Path1.Count + map.Path2.Count, stamps.Count(s => s.Sprite == RoadPainter.EdgeJoint));
    }

    [Fact]
    public void Coverage_counts_a_hairpin_as_two_stretches_and_a_bend_as_one()
    {
        IReadOnlyList<Vector2> hairpin = [new(-5, 1), new(5, 1.2f), new(5.5f, -1.2f), new(-5, -1)];
        // From the origin both long legs pass about 1.1 away, but the bend at x = 5 lies beyond
        // 1.7, which leaves two stretches. From (4.5, 0) the bend is in reach and joins them.
        Assert.Equal(2, MapGeometry.Coverage([hairpin], new Vector2(0, 0), 1.7f).Stretches);
        Assert.Equal(1, MapGeometry.Coverage([hairpin], new Vector2(4.5f, 0), 1.7f).Stretches);
        Assert.Equal(0, MapGeometry.Coverage([hairpin], new Vector2(0, 4), 1.7f).Stretches);
    }
}
