using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// Finds a step's touching pairs. It owns the step's snapshot of every slot (shape, body, stay listeners),
/// the grids and the vector kernels, and writes the pairs found into the rows it is given. Colliders are
/// split into small and large by size and into bodies and static ones; small ones are filed in uniform
/// grids rebuilt every step (the bodies' only when something must query it), large statics (tower ranges)
/// in a grid of their reach kept while they stay as they are, which the small bodies look up; only pairs
/// that could report are ever tested.
/// </summary>
internal sealed class Broadphase
{
    private readonly int[] collisionMasks;

    // The step's snapshot, by slot. Kept between steps so a step allocates nothing once they have grown.
    private ColliderShape[] shapes = [];
    private Rigidbody2D?[] bodies = [];
    private int[] smallBodies = [], smallStatics = [], largeBodies = [], largeStatics = [];
    private int smallBodyCount, smallStaticCount, largeBodyCount, largeStaticCount;
    private int smallBodyLayers;
    private float smallBodyExtent;
    private bool bodyShared;
    private int stepNumber;

    private readonly UniformGrid bodyGrid = new();
    private readonly UniformGrid staticGrid = new();
    private readonly RangeGrid rangeGrid = new();

    // Large statics' partners while small bodies look them up: a row of words per large static, then one
    // spare word per vector lane for the lanes that found nothing.
    private ulong[] rangeMarks = [];

    // One finder's partners as a bit per slot, all zero between finders; markLo..markHi bounds the slots set.
    private ulong[] marks = [];
    private int markLo = int.MaxValue, markHi = -1;

    // Pairs found by their later side, (earlier, later), merged into the earlier side's row after the search.
    private int[] lateA = new int[64], lateB = new int[64], sortA = new int[64], sortB = new int[64];
    private int lateCount;
    private int[] buckets = [];

    // The rows being filled by the search.
    private PairRows found = null!;

    internal Broadphase(int[] collisionMasks) => this.collisionMasks = collisionMasks;

    /// <summary>Slots in the snapshot.</summary>
    public int StepSlots { get; private set; }

    /// <summary>Per slot, the components that hear stays, as the snapshot found them.</summary>
    public Component[]?[] StayReceivers => stayReceivers;
    private Component[]?[] stayReceivers = [];

    /// <summary>A bit per slot: set if it has a stay receiver.</summary>
    public ulong[] HasStay => hasStay;
    private ulong[] hasStay = [];

    /// <summary>Scratch bits, one per slot of the last snapshot, all zero between uses.</summary>
    public ulong[] Scratch => marks;

    /// <summary>Drops the snapshot's references from slot <paramref name="from"/> on, which would keep gone objects alive.</summary>
    public void Forget(int from, int upTo)
    {
        var stale = Math.Min(upTo, stayReceivers.Length) - from;
        if (stale <= 0) return;
        Array.Clear(stayReceivers, from, stale);
        Array.Clear(bodies, from, stale);
    }

    /// <summary>Finds every pair of the snapshot that reports into <paramref name="rows"/>, in which each pair is set once, in its earlier side's row.</summary>
    public void FindPairs(PairRows rows, bool allPairs)
    {
        found = rows;
        lateCount = 0;
        if (allPairs) FindAllPairs();
        else FindPairsBroadphase();
        MergeLatePairs();
        found = null!;
    }

    /// <summary>Takes the step's snapshot of the first <paramref name="n"/> slots, all holding colliders.</summary>
    public void Snapshot(Collider2D?[] world, int n)
    {
        StepSlots = n;
        if (shapes.Length < n)
        {
            var size = Math.Max(n, shapes.Length * 2);
            shapes = new ColliderShape[size];
            bodies = new Rigidbody2D?[size];
            stayReceivers = new Component[]?[size];
            smallBodies = new int[size];
            smallStatics = new int[size];
            largeBodies = new int[size];
            largeStatics = new int[size];
            marks = new ulong[size / 64 + 1];
            hasStay = new ulong[size / 64 + 1];
        }
        Array.Clear(hasStay);
        double sumExtent = 0;
        var valid = 0;
        bodyShared = false;
        stepNumber++;
        for (var i = 0; i < n; i++)
        {
            var c = world[i]!;
            ref var s = ref shapes[i];
            var body = c.StepState(out var stay);
            // Most slots hold the same as last step: a read is cheaper than a checked reference store.
            if (!ReferenceEquals(stayReceivers[i], stay)) stayReceivers[i] = stay;
            if (stay.Length != 0) hasStay[i >> 6] |= 1UL << i;
            if (!ReferenceEquals(bodies[i], body)) bodies[i] = body;
            // Only when some body carries two areas must pairs be checked for sharing one.
            if (body != null)
            {
                if (body.SeenInStep == stepNumber) bodyShared = true;
                body.SeenInStep = stepNumber;
            }
            if (body != null && !body.IsSimulated)
            {
                s.Valid = false;
                continue;
            }
            c.BuildShape(ref s);
            if (!s.Valid) continue;
            s.HasBody = body != null;
            s.Trigger = c.IsTrigger;
            var layer = c.GameObject.Layer & 31;
            s.LayerBit = 1 << layer;
            s.CollidesWith = collisionMasks[layer];
            sumExtent += s.Extent;
            valid++;
        }
        // Large means well above the average size: those query the grids instead of widening every cell.
        var largeAbove = valid == 0 ? 0f : (float)(2 * sumExtent / valid);
        smallBodyCount = smallStaticCount = largeBodyCount = largeStaticCount = 0;
        smallBodyLayers = 0;
        smallBodyExtent = 0f;
        for (var i = 0; i < n; i++)
        {
            ref var s = ref shapes[i];
            if (!s.Valid) continue;
            s.Large = s.Extent > largeAbove;
            if (s.Large)
            {
                if (s.HasBody) largeBodies[largeBodyCount++] = i;
                else largeStatics[largeStaticCount++] = i;
            }
            else if (s.HasBody)
            {
                smallBodies[smallBodyCount++] = i;
                smallBodyLayers |= s.LayerBit;
                smallBodyExtent = MathF.Max(smallBodyExtent, s.Extent);
            }
            else smallStatics[smallStaticCount++] = i;
        }
    }

    /// <summary>
    /// Every pair that can report is found exactly once, by the side named first: a small body finds small
    /// statics and later small bodies; the large statics are found by the small bodies looking them up in
    /// the kept grid of their reach; a large body finds all small ones, large statics and later large
    /// bodies. Each finder marks its partners in slot bits: those after it make its row, those before it
    /// are merged into theirs after the search.
    /// </summary>
    private void FindPairsBroadphase()
    {
        // Small bodies only find small statics and each other; in a battle there are neither (enemies
        // ignore each other), so they are passed over, and with no large body the grid of bodies is not
        // needed either.
        var smallFind = smallStaticCount > 0 || LayersMeet(smallBodyLayers);
        bodyGrid.Build(shapes, smallBodies, smallFind || largeBodyCount > 0 ? smallBodyCount : 0); // left empty when none queries it
        staticGrid.Build(shapes, smallStatics, smallStaticCount);
        // Finders in any order: each fills its own row.
        if (smallFind)
        {
            for (var m = 0; m < smallBodyCount; m++)
            {
                var i = smallBodies[m];
                QueryGrid(staticGrid, i, laterOnly: false);
                QueryGrid(bodyGrid, i, laterOnly: true);
                EmitFound(i);
            }
        }
        if (largeStaticCount > 0) FindRangePairs();
        for (var m = 0; m < largeBodyCount; m++)
        {
            var i = largeBodies[m];
            ref var s = ref shapes[i];
            QueryGrid(staticGrid, i, laterOnly: false);
            QueryGrid(bodyGrid, i, laterOnly: false);
            for (var k = 0; k < largeStaticCount; k++) Consider(ref s, i, largeStatics[k]);
            for (var k = 0; k < largeBodyCount; k++)
                if (largeBodies[k] > i) Consider(ref s, i, largeBodies[k]);
            EmitFound(i);
        }
    }

    /// <summary>
    /// Pairs of a large static and a small body, found by the bodies looking up the statics that can reach
    /// their cell. Each static's partners gather in its row of <see cref="rangeMarks"/>, made its row after.
    /// The rows take a word per 64 slots for each large static: a few kilobytes in a crowded battle.
    /// </summary>
    private void FindRangePairs()
    {
        var grid = rangeGrid;
        grid.Ensure(shapes, largeStatics, largeStaticCount, smallBodyExtent);
        var words = (StepSlots >> 6) + 1;
        var spare = largeStaticCount * words;
        if (rangeMarks.Length < spare + 8) rangeMarks = new ulong[Math.Max(spare + 8, rangeMarks.Length * 2)];
        var vectors = Vector256.IsHardwareAccelerated && System.Runtime.Intrinsics.X86.Avx2.IsSupported;
        for (var m = 0; m < smallBodyCount; m++)
        {
            var j = smallBodies[m];
            ref var b = ref shapes[j];
            if ((b.CollidesWith & grid.LayerBits) == 0 || !grid.CellOf(b.Cx, b.Cy, out var cell)) continue;
            int c0 = grid.CircleStart[cell], c1 = grid.CircleStart[cell + 1];
            if (b.IsCircle && vectors) RangesAroundCircle(grid, ref b, j, c0, c1, words, spare);
            else
            {
                for (var e = c0; e < c1; e++) MarkRange(ref b, j, grid.CircleRow[e], words);
            }
            for (int e = grid.OtherStart[cell], e1 = grid.OtherStart[cell + 1]; e < e1; e++) MarkRange(ref b, j, grid.OtherRow[e], words);
        }
        Array.Clear(rangeMarks, spare, 8);
        for (var k = 0; k < largeStaticCount; k++)
        {
            var offset = k * words;
            int w0 = 0, w1 = words - 1;
            while (w0 <= w1 && rangeMarks[offset + w0] == 0) w0++;
            if (w0 > w1) continue;
            while (rangeMarks[offset + w1] == 0) w1--;
            EmitFrom(largeStatics[k], rangeMarks, offset, w0, w1);
        }
    }

    /// <summary>Marks body j in the row of large static <paramref name="row"/> if the two can report and touch.</summary>
    private void MarkRange(ref ColliderShape b, int j, int row, int words)
    {
        var i = largeStatics[row];
        if (Reports(ref b, j, ref shapes[i], i)) rangeMarks[row * words + (j >> 6)] |= 1UL << j;
    }

    /// <summary>
    /// A round body against the round statics listed in its cell, eight at a time. The arithmetic is that
    /// of <see cref="Reports"/>, lane by lane, so both agree to the last bit; statics carry no body, so the
    /// body rules hold, and a body not a trigger meets only statics that are.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // its own registers: the loop keeps seven arrays at hand
    private void RangesAroundCircle(RangeGrid grid, ref ColliderShape b, int j, int c0, int c1, int words, int spare)
    {
        var bx = Vector256.Create(b.Cx);
        var by = Vector256.Create(b.Cy);
        var br = Vector256.Create(b.Hx);
        var collidesWith = Vector256.Create(b.CollidesWith);
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var end = Vector256.Create(c1);
        var rowWords = Vector256.Create(words);
        var word = Vector256.Create(j >> 6);
        // A lane that keeps nothing ors into its own spare word, so lanes never wait on each other's word.
        var spares = Vector256.Create(spare) + lanes;
        var bit = 1UL << j;
        ref var xs = ref MemoryMarshal.GetArrayDataReference(grid.X);
        ref var ys = ref MemoryMarshal.GetArrayDataReference(grid.Y);
        ref var rs = ref MemoryMarshal.GetArrayDataReference(grid.R);
        ref var layerBits = ref MemoryMarshal.GetArrayDataReference(b.Trigger ? grid.LayerBit : grid.TriggerLayerBit);
        ref var rows = ref MemoryMarshal.GetArrayDataReference(grid.CircleRow);
        ref var mk = ref MemoryMarshal.GetArrayDataReference(rangeMarks);
        for (var k = c0; k < c1; k += 8)
        {
            var at = (nuint)k;
            var dx = bx - Vector256.LoadUnsafe(ref xs, at);
            var dy = by - Vector256.LoadUnsafe(ref ys, at);
            var r = br + Vector256.LoadUnsafe(ref rs, at);
            var keep = Vector256.LessThanOrEqual(dx * dx + dy * dy, r * r).AsInt32()
                & Vector256.LessThan(lanes + Vector256.Create(k), end)
                & ~Vector256.Equals(Vector256.LoadUnsafe(ref layerBits, at) & collidesWith, Vector256<int>.Zero);
            var target = Vector256.ConditionalSelect(keep, Vector256.LoadUnsafe(ref rows, at) * rowWords + word, spares);
            Unsafe.Add(ref mk, target.GetElement(0)) |= bit;
            Unsafe.Add(ref mk, target.GetElement(1)) |= bit;
            Unsafe.Add(ref mk, target.GetElement(2)) |= bit;
            Unsafe.Add(ref mk, target.GetElement(3)) |= bit;
            Unsafe.Add(ref mk, target.GetElement(4)) |= bit;
            Unsafe.Add(ref mk, target.GetElement(5)) |= bit;
            Unsafe.Add(ref mk, target.GetElement(6)) |= bit;
            Unsafe.Add(ref mk, target.GetElement(7)) |= bit;
        }
    }

    /// <summary>Whether any of these layers collides with any of them.</summary>
    private bool LayersMeet(int layerBits)
    {
        for (var bits = layerBits; bits != 0; bits &= bits - 1)
            if ((collisionMasks[BitOperations.TrailingZeroCount(bits)] & layerBits) != 0) return true;
        return false;
    }

    private void QueryGrid(UniformGrid grid, int i, bool laterOnly)
    {
        ref var a = ref shapes[i];
        if ((a.CollidesWith & grid.LayerBits) == 0) return;
        if (!grid.CellRange(a.MinX, a.MinY, a.MaxX, a.MaxY, out var x0, out var y0, out var x1, out var y1)) return;
        var first = laterOnly ? i + 1 : 0;
        // Without 256-bit vectors a circle takes the general path, as boxes and areas sharing a body do.
        if (a.IsCircle && !(a.HasBody && bodyShared) && Vector256.IsHardwareAccelerated)
        {
            QueryCircle(grid, ref a, first, x0, y0, x1, y1);
            return;
        }
        var starts = grid.CellStart;
        var slots = grid.Slot;
        var cols = grid.Cols;
        for (var y = y0; y <= y1; y++)
        {
            var row = y * cols;
            var end = starts[row + x1 + 1];
            for (var k = starts[row + x0]; k < end; k++)
            {
                var j = slots[k];
                if (j >= first) Consider(ref a, i, j);
            }
        }
    }

    /// <summary>
    /// The common case, a circle with no other area on its body, tested against eight items at a time.
    /// Every item of either grid passes the body rule here: the body grid holds bodies, and only bodies
    /// query the static grid. The arithmetic is Consider's, lane by lane, so both agree to the last bit.
    /// </summary>
    private void QueryCircle(UniformGrid grid, ref ColliderShape a, int first, int x0, int y0, int x1, int y1)
    {
        var ax = Vector256.Create(a.Cx);
        var ay = Vector256.Create(a.Cy);
        var ar = Vector256.Create(a.Hx);
        var collidesWith = Vector256.Create(a.CollidesWith);
        var triggerGiven = a.Trigger ? Vector256<int>.AllBitsSet : Vector256<int>.Zero;
        var firstSlot = Vector256.Create(first);
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var lowest = Vector256.Create(int.MaxValue);
        var highest = Vector256.Create(-1);
        var starts = grid.CellStart;
        var cols = grid.Cols;
        // Loads read eight items from k on: the grid's padding keeps that inside the arrays, and the
        // lanes past a run's end are masked off.
        ref var xs = ref MemoryMarshal.GetArrayDataReference(grid.X);
        ref var ys = ref MemoryMarshal.GetArrayDataReference(grid.Y);
        ref var hxs = ref MemoryMarshal.GetArrayDataReference(grid.Hx);
        ref var hys = ref MemoryMarshal.GetArrayDataReference(grid.Hy);
        ref var slots = ref MemoryMarshal.GetArrayDataReference(grid.Slot);
        ref var layerBits = ref MemoryMarshal.GetArrayDataReference(grid.LayerBit);
        ref var circles = ref MemoryMarshal.GetArrayDataReference(grid.Circle);
        ref var triggers = ref MemoryMarshal.GetArrayDataReference(grid.Trigger);
        // Slots filed are below the step's slot count, which the marks cover.
        ref var mk = ref MemoryMarshal.GetArrayDataReference(marks);
        for (var y = y0; y <= y1; y++)
        {
            var row = y * cols;
            var end = starts[row + x1 + 1];
            var endSlot = Vector256.Create(end);
            for (var k = starts[row + x0]; k < end; k += 8)
            {
                var at = (nuint)k;
                var dx = ax - Vector256.LoadUnsafe(ref xs, at);
                var dy = ay - Vector256.LoadUnsafe(ref ys, at);
                var bhx = Vector256.LoadUnsafe(ref hxs, at);
                var bhy = Vector256.LoadUnsafe(ref hys, at);
                var circle = Vector256.LoadUnsafe(ref circles, at).AsSingle();
                // Circles: centre distance against the summed radii; boxes: nearest point against the radius.
                dx = Vector256.ConditionalSelect(circle, dx, Vector256.MaxNative(Vector256.Abs(dx) - bhx, Vector256<float>.Zero));
                dy = Vector256.ConditionalSelect(circle, dy, Vector256.MaxNative(Vector256.Abs(dy) - bhy, Vector256<float>.Zero));
                var r = Vector256.ConditionalSelect(circle, ar + bhx, ar);
                var slot = Vector256.LoadUnsafe(ref slots, at);
                var keep = Vector256.LessThanOrEqual(dx * dx + dy * dy, r * r).AsInt32()
                    & Vector256.LessThan(lanes + Vector256.Create(k), endSlot)
                    & Vector256.GreaterThanOrEqual(slot, firstSlot)
                    & ~Vector256.Equals(Vector256.LoadUnsafe(ref layerBits, at) & collidesWith, Vector256<int>.Zero)
                    & (Vector256.LoadUnsafe(ref triggers, at) | triggerGiven);
                lowest = Vector256.Min(lowest, Vector256.ConditionalSelect(keep, slot, lowest));
                highest = Vector256.Max(highest, Vector256.ConditionalSelect(keep, slot, highest));
                // Every lane marks its slot, a lane not kept a zero bit at slot 0: jumps on each lane's
                // result would mispredict about once a vector.
                var kept = keep & slot;
                var bit = keep & Vector256<int>.One;
                Mark(ref mk, kept.GetElement(0), bit.GetElement(0));
                Mark(ref mk, kept.GetElement(1), bit.GetElement(1));
                Mark(ref mk, kept.GetElement(2), bit.GetElement(2));
                Mark(ref mk, kept.GetElement(3), bit.GetElement(3));
                Mark(ref mk, kept.GetElement(4), bit.GetElement(4));
                Mark(ref mk, kept.GetElement(5), bit.GetElement(5));
                Mark(ref mk, kept.GetElement(6), bit.GetElement(6));
                Mark(ref mk, kept.GetElement(7), bit.GetElement(7));
            }
        }
        for (var lane = 0; lane < 8; lane++)
        {
            markLo = Math.Min(markLo, lowest.GetElement(lane));
            markHi = Math.Max(markHi, highest.GetElement(lane));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Mark(ref ulong marks, int slot, int bit) => Unsafe.Add(ref marks, slot >> 6) |= (ulong)(uint)bit << slot;

    private void FindAllPairs()
    {
        for (var i = 0; i < StepSlots; i++)
        {
            ref var a = ref shapes[i];
            if (!a.Valid) continue;
            for (var j = i + 1; j < StepSlots; j++)
                if (shapes[j].Valid) Consider(ref a, i, j);
            EmitFound(i);
        }
    }

    /// <summary>Marks j as a partner of i if the two can report and touch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Consider(ref ColliderShape a, int i, int j)
    {
        if (!Reports(ref a, i, ref shapes[j], j)) return;
        marks[j >> 6] |= 1UL << j;
        markLo = Math.Min(markLo, j);
        markHi = Math.Max(markHi, j);
    }

    /// <summary>Whether areas i and j can report and touch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Reports(ref ColliderShape a, int i, ref ColliderShape b, int j)
    {
        if (((a.CollidesWith & b.LayerBit) != 0 & (a.HasBody | b.HasBody) & (a.Trigger | b.Trigger)) == false) return false;
        bool hit;
        if (a.IsCircle & b.IsCircle)
        {
            float dx = a.Cx - b.Cx, dy = a.Cy - b.Cy, r = a.Hx + b.Hx;
            hit = dx * dx + dy * dy <= r * r;
        }
        else if (!a.IsCircle & !b.IsCircle) hit = a.BoxesOverlap(b);
        else hit = ColliderShape.Overlap(a, b);
        return hit && !(a.HasBody & b.HasBody && ReferenceEquals(bodies[i], bodies[j]));
    }

    /// <summary>Turns finder i's marks into its row (partners after it) and late pairs (partners before it).</summary>
    private void EmitFound(int i)
    {
        if (markHi < 0) return;
        int w0 = markLo >> 6, w1 = markHi >> 6;
        markLo = int.MaxValue;
        markHi = -1;
        EmitFrom(i, marks, 0, w0, w1);
    }

    /// <summary><see cref="EmitFound"/> from marks words w0..w1 at <paramref name="offset"/> + w, leaving them all zero.</summary>
    private void EmitFrom(int i, ulong[] from, int offset, int w0, int w1)
    {
        var wi = i >> 6;
        for (var w = w0; w <= Math.Min(w1, wi); w++)
        {
            var before = w < wi ? ~0UL : (1UL << i) - 1;
            var bits = from[offset + w] & before;
            from[offset + w] &= ~before;
            while (bits != 0)
            {
                AddLate((w << 6) + BitOperations.TrailingZeroCount(bits), i);
                bits &= bits - 1;
            }
        }
        found.Take(i, from, offset, Math.Max(w0, wi), w1);
    }

    private void AddLate(int a, int b)
    {
        if (lateCount == lateA.Length)
        {
            Array.Resize(ref lateA, lateCount * 2);
            Array.Resize(ref lateB, lateCount * 2);
        }
        lateA[lateCount] = a;
        lateB[lateCount++] = b;
    }

    /// <summary>Adds the pairs found by their later side to the rows of their earlier side.</summary>
    private void MergeLatePairs()
    {
        if (lateCount == 0) return;
        // Group by the earlier side (a counting sort); within a row the bits put the partners in order.
        var n = StepSlots;
        if (buckets.Length < n + 1) buckets = new int[Math.Max(n + 1, buckets.Length * 2)];
        if (sortA.Length < lateCount)
        {
            sortA = new int[lateA.Length];
            sortB = new int[lateA.Length];
        }
        Array.Clear(buckets, 0, n + 1);
        for (var k = 0; k < lateCount; k++) buckets[lateA[k] + 1]++;
        for (var b = 0; b < n; b++) buckets[b + 1] += buckets[b];
        for (var k = 0; k < lateCount; k++)
        {
            var at = buckets[lateA[k]]++;
            sortA[at] = lateA[k];
            sortB[at] = lateB[k];
        }

        for (var k = 0; k < lateCount;)
        {
            var a = sortA[k];
            if (!found.OrInto(a, marks, out var lo, out var hi))
            {
                lo = int.MaxValue;
                hi = -1;
            }
            for (; k < lateCount && sortA[k] == a; k++)
            {
                var b = sortB[k];
                marks[b >> 6] |= 1UL << b;
                lo = Math.Min(lo, b >> 6);
                hi = Math.Max(hi, b >> 6);
            }
            found.Take(a, marks, lo, hi);
        }
        lateCount = 0;
    }

}
