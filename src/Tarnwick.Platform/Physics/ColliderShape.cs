namespace Tarnwick.Platform.Physics;

/// <summary>A collider's world shape for one step or one query: its box, centre and size, plus what filtering needs.</summary>
internal struct ColliderShape
{
    public float MinX, MinY, MaxX, MaxY;
    public float Cx, Cy;

    /// <summary>Half size; for a circle both are the radius.</summary>
    public float Hx, Hy;

    public bool IsCircle;
    public bool Valid;
    public bool Trigger;
    public bool HasBody;
    public bool Large;
    public int LayerBit;
    public int CollidesWith;

    public readonly float Extent => Hx > Hy ? Hx : Hy; // both finite and not negative

    public void SetCircle(float cx, float cy, float radius)
    {
        IsCircle = true;
        Cx = cx;
        Cy = cy;
        Hx = Hy = radius;
        SetBox();
    }

    public void SetRect(float cx, float cy, float hx, float hy)
    {
        IsCircle = false;
        Cx = cx;
        Cy = cy;
        Hx = hx;
        Hy = hy;
        SetBox();
    }

    private void SetBox()
    {
        MinX = Cx - Hx;
        MaxX = Cx + Hx;
        MinY = Cy - Hy;
        MaxY = Cy + Hy;
        Valid = float.IsFinite(MinX) && float.IsFinite(MaxX) && float.IsFinite(MinY) && float.IsFinite(MaxY);
    }

    public readonly bool BoxesOverlap(in ColliderShape b) =>
        MinX <= b.MaxX && b.MinX <= MaxX && MinY <= b.MaxY && b.MinY <= MaxY;

    /// <summary>Exact overlap, edges touching included; for two boxes, call after their boxes are known to overlap.</summary>
    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a.IsCircle)
        {
            if (b.IsCircle)
            {
                float dx = a.Cx - b.Cx, dy = a.Cy - b.Cy, r = a.Hx + b.Hx;
                return dx * dx + dy * dy <= r * r;
            }
            return CircleRect(a, b);
        }
        return !b.IsCircle || CircleRect(b, a);
    }

    private static bool CircleRect(in ColliderShape circle, in ColliderShape rect)
    {
        // Same arithmetic as the grid query's, so both agree to the last bit.
        var dx = MathF.Max(MathF.Abs(circle.Cx - rect.Cx) - rect.Hx, 0f);
        var dy = MathF.Max(MathF.Abs(circle.Cy - rect.Cy) - rect.Hy, 0f);
        return dx * dx + dy * dy <= circle.Hx * circle.Hx;
    }

    public readonly bool Contains(float x, float y)
    {
        if (x < MinX || x > MaxX || y < MinY || y > MaxY) return false;
        if (!IsCircle) return true;
        float dx = x - Cx, dy = y - Cy;
        return dx * dx + dy * dy <= Hx * Hx;
    }
}
