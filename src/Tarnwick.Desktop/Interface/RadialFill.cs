using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Interface;

/// <summary>
/// The outline of a radial fill: the part of a box swept from the centre, from a start angle through a sweep
/// (screen degrees, 0 right, positive clockwise with y down). The rim follows the box's edges, corners included.
/// </summary>
public static class RadialFill
{
    /// <summary>Fan points: the centre first, then the rim in sweep order; empty when there is nothing to draw.</summary>
    public static List<Vector2> Fan(Rect box, float startDegrees, float sweepDegrees, int stepsPerTurn = 96)
    {
        var points = new List<Vector2>();
        if (box.Width <= 0 || box.Height <= 0 || MathF.Abs(sweepDegrees) < 1e-3f) return points;
        var sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        var centre = box.Center;
        var half = new Vector2(box.Width / 2, box.Height / 2);

        var angles = new List<float>();
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 360f * stepsPerTurn));
        for (var i = 0; i <= steps; i++) angles.Add(startDegrees + sweep * i / steps);
        // Corners inside the sweep, so the rim turns them instead of cutting across.
        foreach (var corner in new[] { new Vector2(1, 1), new Vector2(-1, 1), new Vector2(-1, -1), new Vector2(1, -1) })
        {
            var a = MathF.Atan2(corner.Y * half.Y, corner.X * half.X) * 180f / MathF.PI;
            var along = Wrap((a - startDegrees) * MathF.Sign(sweep));
            if (along > 0 && along < MathF.Abs(sweep)) angles.Add(startDegrees + along * MathF.Sign(sweep));
        }
        angles.Sort((x, y) => sweep > 0 ? x.CompareTo(y) : y.CompareTo(x));

        points.Add(centre);
        foreach (var a in angles) points.Add(centre + Rim(a, half));
        return points;
    }

    private static Vector2 Rim(float degrees, Vector2 half)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return d * MathF.Min(tx, ty);
    }

    private static float Wrap(float degrees)
    {
        var w = degrees % 360f;
        return w < 0 ? w + 360f : w;
    }
}
