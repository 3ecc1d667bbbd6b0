using System.Numerics;

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>
/// Lays the road pictures along waypoint lines in two passes: first the soil rim of every road, then the
/// dirt of every road, so where roads meet or bend the dirt runs over the rims without a seam.
/// Straight pieces pivot at the middle of their left end and repeat along their length; joints are round
/// and sit on each waypoint.
/// </summary>
public static class RoadPainter
{
    public const string Edge = "road.dirt.edge";
    public const string EdgeJoint = "road.dirt.edge.joint";
    public const string Fill = "road.dirt";
    public const string FillJoint = "road.dirt.joint";

    /// <summary>Length of one straight road picture in world units.</summary>
    public const float PieceLength = 1.28f;

    /// <summary>The stamps for a map's roads, in drawing order (later ones on top).</summary>
    public static IReadOnlyList<RoadStamp> Stamps(MapLayout map) => Stamps(map.Roads);

    /// <summary>The stamps for several roads, in drawing order (later ones on top).</summary>
    public static IReadOnlyList<RoadStamp> Stamps(IEnumerable<IReadOnlyList<Vector2>> roads, float pieceLength = PieceLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pieceLength);
        var list = roads.ToList();
        var stamps = new List<RoadStamp>();
        foreach (var (piece, joint) in new[] { (Edge, EdgeJoint), (Fill, FillJoint) })
        {
            foreach (var road in list)
            {
                Pass(road, piece, joint, pieceLength, stamps);
            }
        }

        return stamps;
    }

    private static void Pass(IReadOnlyList<Vector2> road, string piece, string joint, float pieceLength, List<RoadStamp> stamps)
    {
        for (var i = 0; i + 1 < road.Count; i++)
        {
            var a = road[i];
            var b = road[i + 1];
            var length = Vector2.Distance(a, b);
            if (length <= 0f)
            {
                continue;
            }

            var angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
            // Whole pieces along the leg; the last one squeezed to end on the waypoint.
            for (var d = 0f; d < length; d += pieceLength)
            {
                var stretch = MathF.Min(1f, (length - d) / pieceLength);
                stamps.Add(new RoadStamp(piece, Vector2.Lerp(a, b, d / length), angle, new Vector2(stretch, 1f)));
            }
        }

        foreach (var point in road)
        {
            stamps.Add(new RoadStamp(joint, point, 0f, Vector2.One));
        }
    }
}
