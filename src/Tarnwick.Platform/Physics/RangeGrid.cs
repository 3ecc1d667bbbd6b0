namespace Tarnwick.Platform.Physics;

/// <summary>
/// The large static areas of the world (tower ranges) filed under every cell they can reach, kept from
/// step to step while they stay where and as they are. A small body looks up the cell of its centre and
/// tests only the areas listed there, so bodies need no grid of their own and nothing is sorted per step.
/// Round areas are listed field by field, for testing several at a time; others are listed apart.
/// An area's entry names its row: its index in the list of large statics it was built from.
/// </summary>
internal sealed class RangeGrid
{
    /// <summary>Entries the arrays hold past the count, so a query may read a whole vector past a run's end.</summary>
    public const int Padding = 8;

    private const int maxCells = 1 << 16;
    private const int maxEntries = 1 << 21;

    // What the grid was built from, to tell when it must be built again.
    private int[] builtSlots = [];
    private ColliderShape[] builtShapes = [];
    private int builtCount = -1;

    private float originX, originY, cellSize, invCell, slack;

    /// <summary>How far past an area a body's centre may lie and still touch it: the largest small body's extent allowed.</summary>
    public float Reach { get; private set; } = -1f;

    public int Cols { get; private set; }
    public int Rows { get; private set; }

    /// <summary>Union of the layer bits filed, so a body whose layers ignore them all is skipped.</summary>
    public int LayerBits { get; private set; }

    /// <summary>Round entries of cell c are CircleStart[c] .. CircleStart[c + 1] - 1; the others likewise in OtherStart.</summary>
    public int[] CircleStart { get; private set; } = new int[1];
    public int[] OtherStart { get; private set; } = new int[1];

    // Per round entry: centre, radius, layer bit, the layer bit if a trigger (else 0), and row.
    public float[] X { get; private set; } = [];
    public float[] Y { get; private set; } = [];
    public float[] R { get; private set; } = [];
    public int[] LayerBit { get; private set; } = [];
    public int[] TriggerLayerBit { get; private set; } = [];
    public int[] CircleRow { get; private set; } = [];

    /// <summary>Rows of the other entries.</summary>
    public int[] OtherRow { get; private set; } = [];

    /// <summary>Builds the grid again unless it was built from the same areas, the same way, for bodies this size.</summary>
    public void Ensure(ColliderShape[] shapes, int[] statics, int count, float bodyExtent)
    {
        if (bodyExtent <= Reach && Same(shapes, statics, count)) return;
        // A little room, so bodies growing a bit do not build it again every step.
        Build(shapes, statics, count, Math.Max(bodyExtent * 1.25f, 0f));
    }

    private bool Same(ColliderShape[] shapes, int[] statics, int count)
    {
        if (count != builtCount) return false;
        for (var k = 0; k < count; k++)
        {
            var slot = statics[k];
            if (slot != builtSlots[k]) return false;
            ref var s = ref shapes[slot];
            ref var t = ref builtShapes[k];
            if (s.Cx != t.Cx || s.Cy != t.Cy || s.Hx != t.Hx || s.Hy != t.Hy || s.IsCircle != t.IsCircle
                || s.LayerBit != t.LayerBit || s.Trigger != t.Trigger) return false;
        }
        return true;
    }

    private void Build(ColliderShape[] shapes, int[] statics, int count, float reach)
    {
        if (builtSlots.Length < count)
        {
            builtSlots = new int[Math.Max(count, builtSlots.Length * 2)];
            builtShapes = new ColliderShape[builtSlots.Length];
        }
        builtCount = count;
        Reach = reach;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        double sumExtent = 0;
        var layerBits = 0;
        for (var k = 0; k < count; k++)
        {
            ref var s = ref shapes[statics[k]];
            builtSlots[k] = statics[k];
            builtShapes[k] = s;
            minX = MathF.Min(minX, s.MinX);
            minY = MathF.Min(minY, s.MinY);
            maxX = MathF.Max(maxX, s.MaxX);
            maxY = MathF.Max(maxY, s.MaxY);
            sumExtent += s.Extent;
            layerBits |= s.LayerBit;
        }
        LayerBits = layerBits;
        if (count == 0)
        {
            Cols = Rows = 0;
            return;
        }
        minX -= reach;
        minY -= reach;
        maxX += reach;
        maxY += reach;
        var spanX = maxX - minX;
        var spanY = maxY - minY;
        // Cells about a quarter of an area's reach across, so a cell lists little more than the areas that touch it.
        var cell = MathF.Max((float)(sumExtent / count + reach) / 4f, 1e-3f);
        cell = MathF.Max(cell, MathF.Sqrt(spanX * spanY / maxCells));
        if (!float.IsFinite(cell)) cell = float.MaxValue;
        while (true)
        {
            Lay(minX, minY, spanX, spanY, cell);
            var small = (long)Cols * Rows <= 4L * maxCells && Fill(count, countOnly: true) <= maxEntries;
            if (small || cell == float.MaxValue) break;
            cell = MathF.Min(cell * 2f, float.MaxValue);
        }
        Fill(count, countOnly: false);
    }

    private void Lay(float minX, float minY, float spanX, float spanY, float cell)
    {
        cellSize = cell;
        invCell = 1f / cell;
        slack = cell * 1e-3f;
        // The slack on every side too, so rounding never puts a centre that can touch an area off the grid.
        originX = minX - slack;
        originY = minY - slack;
        var cols = (spanX + 2 * slack) * invCell + 1f;
        var rows = (spanY + 2 * slack) * invCell + 1f;
        Cols = float.IsFinite(cols) ? (int)Math.Clamp(cols, 1f, 1 << 24) : 1;
        Rows = float.IsFinite(rows) ? (int)Math.Clamp(rows, 1f, 1 << 24) : 1;
    }

    /// <summary>Lists every area under the cells it can reach (or only counts the entries); returns the entry count.</summary>
    private int Fill(int count, bool countOnly)
    {
        var cells = Cols * Rows;
        if (!countOnly)
        {
            if (CircleStart.Length < cells + 1)
            {
                CircleStart = new int[cells + 1];
                OtherStart = new int[cells + 1];
            }
            Array.Clear(CircleStart, 0, cells + 1);
            Array.Clear(OtherStart, 0, cells + 1);
        }
        var total = 0;
        // First pass counts per cell, second files; a counting-only call stops after the first.
        for (var pass = 0; pass < (countOnly ? 1 : 2); pass++)
        {
            for (var k = 0; k < count; k++)
            {
                ref var s = ref builtShapes[k];
                CellRange(s.MinX - Reach - slack, s.MaxX + Reach + slack, originX, Cols, out var x0, out var x1);
                CellRange(s.MinY - Reach - slack, s.MaxY + Reach + slack, originY, Rows, out var y0, out var y1);
                var far = s.Hx + Reach + slack;
                for (var y = y0; y <= y1; y++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        // A round area skips the cells beyond its reach (its box's corners).
                        if (s.IsCircle && !CellWithin(x, y, s.Cx, s.Cy, far)) continue;
                        var c = x + y * Cols;
                        if (pass == 0)
                        {
                            total++;
                            if (!countOnly) (s.IsCircle ? CircleStart : OtherStart)[c + 1]++;
                            continue;
                        }
                        if (s.IsCircle)
                        {
                            var at = CircleStart[c]++;
                            X[at] = s.Cx;
                            Y[at] = s.Cy;
                            R[at] = s.Hx;
                            LayerBit[at] = s.LayerBit;
                            TriggerLayerBit[at] = s.Trigger ? s.LayerBit : 0;
                            CircleRow[at] = k;
                        }
                        else OtherRow[OtherStart[c]++] = k;
                    }
                }
            }
            if (countOnly) break;
            if (pass == 0)
            {
                for (var c = 0; c < cells; c++)
                {
                    CircleStart[c + 1] += CircleStart[c];
                    OtherStart[c + 1] += OtherStart[c];
                }
                var circles = CircleStart[cells];
                if (X.Length < circles + Padding)
                {
                    var size = Math.Max(circles, X.Length * 2) + Padding;
                    X = new float[size];
                    Y = new float[size];
                    R = new float[size];
                    LayerBit = new int[size];
                    TriggerLayerBit = new int[size];
                    CircleRow = new int[size];
                }
                if (OtherRow.Length < OtherStart[cells]) OtherRow = new int[Math.Max(OtherStart[cells], OtherRow.Length * 2)];
            }
        }
        if (!countOnly)
        {
            // Filing moved each start to the next cell's: shift them back.
            for (var c = cells; c > 0; c--)
            {
                CircleStart[c] = CircleStart[c - 1];
                OtherStart[c] = OtherStart[c - 1];
            }
            CircleStart[0] = OtherStart[0] = 0;
        }
        return total;
    }

    private void CellRange(float lo, float hi, float origin, int cells, out int c0, out int c1)
    {
        c0 = (int)Math.Clamp((lo - origin) * invCell, 0f, cells - 1);
        c1 = (int)Math.Clamp((hi - origin) * invCell, 0f, cells - 1);
    }

    /// <summary>Whether cell (x, y), with a little slack, comes within <paramref name="far"/> of the point.</summary>
    private bool CellWithin(int x, int y, float px, float py, float far)
    {
        // The edge cells also hold centres beyond the grid's bounds.
        var lx = x == 0 ? float.NegativeInfinity : originX + x * cellSize - slack;
        var hx = x == Cols - 1 ? float.PositiveInfinity : originX + (x + 1) * cellSize + slack;
        var ly = y == 0 ? float.NegativeInfinity : originY + y * cellSize - slack;
        var hy = y == Rows - 1 ? float.PositiveInfinity : originY + (y + 1) * cellSize + slack;
        var dx = MathF.Max(0f, MathF.Max(lx - px, px - hx));
        var dy = MathF.Max(0f, MathF.Max(ly - py, py - hy));
        return dx * dx + dy * dy <= far * far;
    }

    /// <summary>The cell holding a body's centre; false when it lies beyond every area's reach.</summary>
    public bool CellOf(float x, float y, out int cell)
    {
        cell = 0;
        if (Cols == 0) return false;
        var fx = (x - originX) * invCell;
        var fy = (y - originY) * invCell;
        if (!(fx >= 0f && fy >= 0f && fx < Cols && fy < Rows)) return false;
        cell = (int)fx + (int)fy * Cols;
        return true;
    }
}
