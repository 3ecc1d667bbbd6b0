using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.UI;

/// <summary>
/// What a HUD control laid over the map must leave visible, in canvas pixels: the build tiles with the tallest
/// tower that may stand on them, the roads, the village and the factory. Finds the free spot for a box nearest
/// a point (the road's entry, for the go-now button and the wave preview).
/// </summary>
public sealed class MapClearance
{
    private const float step = 10f;

    private readonly List<Rect> blocks = [];
    private readonly List<(Vector2 A, Vector2 B)> roads = [];
    private float roadHalfWidth;

    public IReadOnlyList<(Vector2 A, Vector2 B)> Roads => roads;

    /// <summary>How many build tiles were found.</summary>
    public int Tiles { get; private set; }

    /// <summary>The live level's obstacles seen through the camera, in canvas pixels of scale <paramref name="k"/>.</summary>
    public static MapClearance Of(Engine engine, Camera camera, float k)
    {
        var c = new MapClearance();
        Vector2 Canvas(Vector2 world) => camera.WorldToScreenPoint(world) / k;
        void Block(Rect world)
        {
            var a = Canvas(new Vector2(world.X, world.YMax));
            var b = Canvas(new Vector2(world.XMax, world.Y));
            c.blocks.Add(new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)));
        }

        var (towerHalfWidth, towerTop) = TallestTower(engine);
        foreach (var tile in engine.FindGameObjectsWithTag(Tags.Tile))
        {
            var pad = tile.GetComponent<SpriteRenderer>()?.Bounds ?? new Rect(tile.Transform.Position.X, tile.Transform.Position.Y, 0, 0);
            var p = tile.Transform.Position;
            var left = MathF.Min(pad.X, p.X - towerHalfWidth);
            var right = MathF.Max(pad.XMax, p.X + towerHalfWidth);
            Block(new Rect(left, pad.Y, right - left, MathF.Max(pad.YMax, p.Y + towerTop) - pad.Y));
            c.Tiles++;
        }
        foreach (var end in engine.FindGameObjectsWithTag(Tags.EndPoint))
            if (end.Parent is { } village) BlockPictures(village, Block);
        if (AmmoFactory.Instance is { } factory) BlockPictures(factory.GameObject, Block);

        var edge = engine.Sprite(Scenes.Maps.RoadPainter.Edge);
        var width = edge.Height > 0 ? edge.WorldSize.Y : 1f;
        var scale = camera.WorldToScreenPoint(new Vector2(0, 0)) - camera.WorldToScreenPoint(new Vector2(1, 0));
        c.roadHalfWidth = width / 2f * scale.Length() / k;
        // Every road of the live level, whichever mode runs it: its paths are the level's tagged holders.
        if ((BattleMode.Of(engine) as Component)?.GameObject is { } level)
        {
            foreach (var holder in level.Children)
            {
                if (holder.Tag is not (Tags.Waypoints or Tags.Waypoints2)) continue;
                var points = holder.Children;
                for (var i = 0; i + 1 < points.Count; i++)
                    c.roads.Add((Canvas(points[i].Transform.Position), Canvas(points[i + 1].Transform.Position)));
            }
        }
        return c;
    }

    private static void BlockPictures(GameObject root, Action<Rect> block)
    {
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>())
            if (r.IsActiveAndEnabled && r.Sprite != null) block(r.Bounds);
    }

    /// <summary>Half the width and the height above its foot of the largest tower picture.</summary>
    private static (float HalfWidth, float Top) TallestTower(Engine engine)
    {
        float half = 0, top = 0;
        foreach (var kind in Kinds.TowerKeys)
        {
            for (var level = 1; level <= 3; level++)
            {
                var s = engine.Sprite($"tower.{kind}.{level}");
                if (s.Width <= 0) continue;
                half = MathF.Max(half, MathF.Max(s.Pivot.X, 1 - s.Pivot.X) * s.WorldSize.X);
                top = MathF.Max(top, s.Pivot.Y * s.WorldSize.Y);
            }
        }
        return (half, top);
    }

    /// <summary>Something else to keep clear of, in canvas pixels (the HUD's own bars).</summary>
    public void AddBlock(Rect canvasRect) => blocks.Add(canvasRect);

    /// <summary>True when the box touches nothing that must stay visible.</summary>
    public bool IsFree(Rect box)
    {
        foreach (var b in blocks)
            if (box.X < b.XMax && b.X < box.XMax && box.Y < b.YMax && b.Y < box.YMax) return false;
        foreach (var (a, b) in roads)
            if (SegmentToRect(a, b, box) < roadHalfWidth) return false;
        return true;
    }

    /// <summary>
    /// The top-left of the free spot of <paramref name="size"/> inside <paramref name="area"/> whose centre lies
    /// nearest <paramref name="near"/>, keeping <paramref name="gap"/> pixels from everything; null when there is none.
    /// </summary>
    public Vector2? Nearest(Vector2 size, Rect area, Vector2 near, float gap = 8f)
    {
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        for (var y = area.Y; y + size.Y <= area.YMax; y += step)
        {
            for (var x = area.X; x + size.X <= area.XMax; x += step)
            {
                var d = Vector2.DistanceSquared(new Vector2(x, y) + size / 2f, near);
                if (d >= bestDistance) continue;
                if (!IsFree(new Rect(x - gap, y - gap, size.X + 2 * gap, size.Y + 2 * gap))) continue;
                best = new Vector2(x, y);
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Distance between a segment and a box (0 when they meet).</summary>
    public static float SegmentToRect(Vector2 a, Vector2 b, Rect r)
    {
        if (r.Contains(a) || r.Contains(b)) return 0f;
        var corners = new[] { new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax) };
        for (var i = 0; i < 4; i++)
            if (Cross(a, b, corners[i], corners[(i + 1) % 4])) return 0f;
        var best = MathF.Min(PointToRect(a, r), PointToRect(b, r));
        foreach (var c in corners) best = MathF.Min(best, PointToSegment(c, a, b));
        return best;
    }

    private static float PointToRect(Vector2 p, Rect r)
    {
        var dx = MathF.Max(MathF.Max(r.X - p.X, 0f), p.X - r.XMax);
        var dy = MathF.Max(MathF.Max(r.Y - p.Y, 0f), p.Y - r.YMax);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static float PointToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        var t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + t * ab);
    }

    private static bool Cross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        static float Side(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        var d1 = Side(q1, q2, p1);
        var d2 = Side(q1, q2, p2);
        var d3 = Side(p1, p2, q1);
        var d4 = Side(p1, p2, q2);
        return d1 * d2 < 0 && d3 * d4 < 0;
    }
}
