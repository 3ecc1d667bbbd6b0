using System.Numerics;
using Tarnwick.Game.Data;

namespace Tarnwick.Game.Insight;

/// <summary>What the coverage map knows of one tower: where it stands, how far and how hard it hits, and whether it can still fire.</summary>
public readonly record struct TowerReach(Vector2 Centre, float Range, float Damage, float CoolDown, TowerName Kind, bool CanFire);

/// <summary>One stretch of road: its middle, and the tower damage per second reaching it.</summary>
public readonly record struct RoadStretch(int Road, Vector2 Middle, float DamagePerSecond);

/// <summary>
/// The sums behind the coverage map. A stretch is reached by a tower when its middle lies inside the tower's
/// range; the tower adds its hit damage per cool-down, scaled by the invaders' resistance to its kind,
/// averaged over the coming wave's mix by head count. Towers that cannot fire (no ammunition) add nothing.
/// </summary>
public static class CoverageMath
{
    /// <summary>Stretches of this length (world units) are shaded one by one.</summary>
    public const float StretchLength = 0.5f;

    /// <summary>The factor a kind's hits take against the mix: 1 with no invaders known.</summary>
    public static float ResistanceFactor(TowerName kind, IReadOnlyList<(Enemy Enemy, int Count)> mix)
    {
        float sum = 0, heads = 0;
        foreach (var (enemy, count) in mix)
        {
            if (count <= 0) continue;
            sum += count * (1f + enemy.DamageReduction(kind) / 100f);
            heads += count;
        }
        return heads > 0 ? sum / heads : 1f;
    }

    public static float DamagePerSecond(Vector2 point, IReadOnlyList<TowerReach> towers, IReadOnlyList<(Enemy Enemy, int Count)> mix)
    {
        var total = 0f;
        foreach (var t in towers)
        {
            if (!t.CanFire || t.CoolDown <= 0 || Vector2.DistanceSquared(point, t.Centre) > t.Range * t.Range) continue;
            total += t.Damage / t.CoolDown * ResistanceFactor(t.Kind, mix);
        }
        return total;
    }

    /// <summary>The middles of the road's stretches, walked from its first point to its last.</summary>
    public static List<Vector2> Stretches(IReadOnlyList<Vector2> road, float length = StretchLength)
    {
        var middles = new List<Vector2>();
        for (var i = 1; i < road.Count; i++)
        {
            var a = road[i - 1];
            var b = road[i];
            var span = Vector2.Distance(a, b);
            var n = Math.Max(1, (int)MathF.Ceiling(span / length));
            for (var k = 0; k < n; k++) middles.Add(Vector2.Lerp(a, b, (k + 0.5f) / n));
        }
        return middles;
    }

    public static List<RoadStretch> Map(IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<TowerReach> towers, IReadOnlyList<(Enemy Enemy, int Count)> mix)
    {
        var map = new List<RoadStretch>();
        for (var r = 0; r < roads.Count; r++)
            foreach (var m in Stretches(roads[r]))
                map.Add(new RoadStretch(r, m, DamagePerSecond(m, towers, mix)));
        return map;
    }
}
