namespace Tarnwick.Platform.Physics;

/// <summary>
/// A uniform grid rebuilt each step over colliders of similar size. Each collider is filed under the cell
/// of its centre (cells in rows, stored back to back), so a query widens its box by the largest half size
/// filed and reads one run of items per row. Within a cell items keep their registration order.
/// Many colliders on one spot just make one full cell; the cell count is capped by the item count.
/// What a query needs of the items is kept field by field in cell order, so a query reads each in
/// sequence, several items at a time.
/// </summary>
internal sealed class UniformGrid
{
    /// <summary>Items the arrays hold past the count, so a query may read a whole vector (8 floats) past a run's end.</summary>
    public const int Padding = 8;

    private int[] cellStart = new int[2];
    private int[] cellOfItem = [];

    public int Count { get; private set; }
    public int Cols { get; private set; }
    public int Rows { get; private set; }
    public float MaxHx { get; private set; }
    public float MaxHy { get; private set; }

    /// <summary>Union of the layer bits filed, so a query whose layers ignore them all is skipped.</summary>
    public int LayerBits { get; private set; }

    /// <summary>Items of cell c are CellStart[c] .. CellStart[c + 1] - 1.</summary>
    public int[] CellStart => cellStart;

    // Per item, in cell order: centre, half size, world slot, layer bit, and -1 or 0 for circle and trigger.
    public float[] X { get; private set; } = [];
    public float[] Y { get; private set; } = [];
    public float[] Hx { get; private set; } = [];
    public float[] Hy { get; private set; } = [];
    public int[] Slot { get; private set; } = [];
    public int[] LayerBit { get; private set; } = [];
    public int[] Circle { get; private set; } = [];
    public int[] Trigger { get; private set; } = [];

    private float originX, originY, invCell, slack;

    public void Build(ColliderShape[] shapes, int[] indices, int count)
    {
        Count = count;
        LayerBits = 0;
        MaxHx = MaxHy = 0;
        if (count == 0)
        {
            Cols = Rows = 0;
            return;
        }
        // Shapes filed are finite, so plain comparisons do (MathF's would also order NaNs and zeros).
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, sumExtent = 0;
        float maxHx = 0, maxHy = 0;
        var layerBits = 0;
        for (var k = 0; k < count; k++)
        {
            ref var s = ref shapes[indices[k]];
            minX = s.Cx < minX ? s.Cx : minX;
            maxX = s.Cx > maxX ? s.Cx : maxX;
            minY = s.Cy < minY ? s.Cy : minY;
            maxY = s.Cy > maxY ? s.Cy : maxY;
            maxHx = s.Hx > maxHx ? s.Hx : maxHx;
            maxHy = s.Hy > maxHy ? s.Hy : maxHy;
            sumExtent += s.Hx > s.Hy ? s.Hx : s.Hy;
            layerBits |= s.LayerBit;
        }
        MaxHx = maxHx;
        MaxHy = maxHy;
        LayerBits = layerBits;
        // Cells about the size of an item; fewer when the items are spread far apart.
        var spanX = maxX - minX;
        var spanY = maxY - minY;
        var cell = MathF.Max(2f * sumExtent / count, 1e-3f);
        var maxCells = 2 * count + 16;
        cell = MathF.Max(cell, MathF.Sqrt(spanX * spanY / maxCells));
        cell = MathF.Max(cell, MathF.Max(spanX, spanY) / maxCells);
        if (!float.IsFinite(cell)) cell = float.MaxValue;
        invCell = 1f / cell;
        originX = minX;
        originY = minY;
        // At most about 3 × maxCells cells, given the two bounds on the cell size above.
        Cols = (int)Math.Clamp(spanX * invCell + 1f, 1f, maxCells + 1f);
        Rows = (int)Math.Clamp(spanY * invCell + 1f, 1f, maxCells + 1f);
        slack = cell * 1e-3f;
        var cells = Cols * Rows;

        if (cellStart.Length < cells + 1) cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        if (X.Length < count + Padding) Grow(Math.Max(count, X.Length * 2) + Padding);
        Array.Clear(cellStart, 0, cells + 1);
        int cols = Cols, lastCol = Cols - 1, lastRow = Rows - 1;
        float ox = originX, oy = originY, inv = invCell;
        for (var k = 0; k < count; k++)
        {
            ref var s = ref shapes[indices[k]];
            var c = (int)Math.Clamp((s.Cx - ox) * inv, 0f, lastCol) + (int)Math.Clamp((s.Cy - oy) * inv, 0f, lastRow) * cols;
            cellOfItem[k] = c;
            cellStart[c + 1]++;
        }
        for (var c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        // Counting sort, stable: scatter by a moving start, then shift the starts back.
        float[] xs = X, ys = Y, hxs = Hx, hys = Hy;
        int[] slots = Slot, layers = LayerBit, circles = Circle, triggers = Trigger, starts = cellStart, cellOf = cellOfItem;
        for (var k = 0; k < count; k++)
        {
            var slot = indices[k];
            ref var s = ref shapes[slot];
            var at = starts[cellOf[k]]++;
            xs[at] = s.Cx;
            ys[at] = s.Cy;
            hxs[at] = s.Hx;
            hys[at] = s.Hy;
            slots[at] = slot;
            layers[at] = s.LayerBit;
            circles[at] = s.IsCircle ? -1 : 0;
            triggers[at] = s.Trigger ? -1 : 0;
        }
        for (var c = cells; c > 0; c--) cellStart[c] = cellStart[c - 1];
        cellStart[0] = 0;
    }

    private void Grow(int size)
    {
        X = new float[size];
        Y = new float[size];
        Hx = new float[size];
        Hy = new float[size];
        Slot = new int[size];
        LayerBit = new int[size];
        Circle = new int[size];
        Trigger = new int[size];
        cellOfItem = new int[size];
    }

    /// <summary>The cells whose filed items may touch the box; false when none can.</summary>
    public bool CellRange(float minX, float minY, float maxX, float maxY, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        if (Count == 0) return false;
        // A little slack so rounding never loses a pair that only touches.
        var fx0 = (minX - MaxHx - slack - originX) * invCell;
        var fx1 = (maxX + MaxHx + slack - originX) * invCell;
        var fy0 = (minY - MaxHy - slack - originY) * invCell;
        var fy1 = (maxY + MaxHy + slack - originY) * invCell;
        if (fx1 < 0 || fy1 < 0) return false;
        x0 = (int)Math.Clamp(fx0, 0f, Cols - 1);
        y0 = (int)Math.Clamp(fy0, 0f, Rows - 1);
        x1 = (int)Math.Clamp(fx1, 0f, Cols - 1);
        y1 = (int)Math.Clamp(fy1, 0f, Rows - 1);
        return true;
    }
}
