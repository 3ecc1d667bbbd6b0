using System.Numerics;

namespace Tarnwick.Game.Scenes.Maps;

/// <summary>Distances and shapes of roads, for laying out maps and checking them.</summary>
public static class MapGeometry
{
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>Shortest distance from a point to a road; infinity for an empty road.</summary>
    public static float DistanceToPath(Vector2 p, IReadOnlyList<Vector2> path)
    {
        if (path.Count == 1)
        {
            return Vector2.Distance(p, path[0]);
        }

        var best = float.PositiveInfinity;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            best = MathF.Min(best, DistanceToSegment(p, path[i], path[i + 1]));
        }

        return best;
    }

    public static float DistanceToRoads(MapLayout map, Vector2 p) => map.Roads.Min(r => DistanceToPath(p, r));

    /// <summary>Walking length of a road, as the level controller measures it (x and y only).</summary>
    public static float Length(IReadOnlyList<Vector2> path)
    {
        var length = 0f;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            length += Vector2.Distance(path[i], path[i + 1]);
        }

        return length;
    }

    /// <summary>Inner points where the road turns by at least <paramref name="minDegrees"/>.</summary>
    public static int Bends(IReadOnlyList<Vector2> path, float minDegrees = 20f)
    {
        var bends = 0;
        for (var i = 1; i + 1 < path.Count; i++)
        {
            var a = Vector2.Normalize(path[i] - path[i - 1]);
            var b = Vector2.Normalize(path[i + 1] - path[i]);
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
            if (turn >= minDegrees)
            {
                bends++;
            }
        }

        return bends;
    }

    /// <summary>
    /// How many separate stretches of road pass within <paramref name="radius"/> of a point, and their total
    /// length; a tower that sees two stretches works on every invader twice.
    /// </summary>
    public static (int Stretches, float Length) Coverage(IEnumerable<IReadOnlyList<Vector2>> roads, Vector2 centre, float radius, float step = 0.05f)
    {
        var stretches = 0;
        var covered = 0f;
        foreach (var road in roads)
        {
            var inside = false;
            for (var i = 0; i + 1 < road.Count; i++)
            {
                var a = road[i];
                var b = road[i + 1];
                var length = Vector2.Distance(a, b);
                for (var d = 0f; d < length; d += step)
                {
                    var here = Vector2.Distance(Vector2.Lerp(a, b, d / length), centre) <= radius;
                    if (here)
                    {
                        covered += MathF.Min(step, length - d);
                        if (!inside)
                        {
                            stretches++;
                        }
                    }

                    inside = here;
                }
            }
        }

        return (stretches, covered);
    }
}
