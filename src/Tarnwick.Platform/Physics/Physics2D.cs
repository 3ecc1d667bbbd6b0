using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// The 2D trigger world of one engine. Enabled colliders on active objects are registered; once per fixed
/// step (after FixedUpdate) <see cref="Step"/> finds the touching pairs and reports them:
/// <list type="bullet">
/// <item>OnTriggerEnter2D on the first step a pair touches, OnTriggerStay2D on every later step it still
/// touches, OnTriggerExit2D on the first step it no longer does.</item>
/// <item>A pair counts only if at least one side has a simulated <see cref="Rigidbody2D"/> (on its object or
/// a parent), at least one side is a trigger, the two do not share a body and their layers collide.</item>
/// <item>Each report goes to every component of the collider's object, disabled ones included, with the
/// other collider as argument; first to the object of the earlier-registered collider, then to the other.</item>
/// <item>Reports of a step go in pair order: by the earlier registration of the two, then the later.</item>
/// <item>Switching a collider off or deactivating its object sends Exit for its contacts at once, from its
/// OnDisable (if that happens while a report of the same pair is being delivered, the Exit follows that
/// delivery). Destroying its object ends its contacts without any report to either side.</item>
/// </list>
/// Contacts come from a broadphase: colliders are split into small and large by size and into bodies and
/// static ones; small ones are filed in uniform grids rebuilt every step (the bodies' only when something
/// must query it), large statics (tower ranges) in a grid of their reach kept while they stay as they are,
/// which the small bodies look up; only pairs that could report are ever tested. Pairs are kept as bit
/// rows (see <see cref="PairRows"/>), so this step's and last step's compare a word at a time.
/// </summary>
public sealed class Physics2D
{
    public const int AllLayers = ~0;

    private readonly Engine engine;
    private readonly int[] collisionMasks = new int[32];
    private readonly string?[] layerNames = new string?[32];

    // World slots in registration order. A collider that leaves keeps its slot (flag cleared) until the
    // next step compacts them, so reports already planned can still name it.
    private Collider2D?[] world = new Collider2D?[16];
    private bool[] inWorld = new bool[16];
    private int slotCount;
    private bool holes;

    // Touching pairs after the last step, and this step's; during the reports the pair (a, b) enters if
    // only found has it, stays if both do and exits if only contacts does. A pair switched off mid-step
    // leaves both.
    private PairRows contacts = new(), found = new(), remapped = new();

    // Step buffers, kept between steps so a step allocates nothing once they have grown.
    private ColliderShape[] shapes = [];
    private Rigidbody2D?[] bodies = [];
    private Component[]?[] stayReceivers = [];
    private ulong[] hasStay = [];
    private int[] remap = [];
    private int[] smallBodies = [], smallStatics = [], largeBodies = [], largeStatics = [];
    private int smallBodyCount, smallStaticCount, largeBodyCount, largeStaticCount;
    private int smallBodyLayers;
    private float smallBodyExtent;
    private readonly RangeGrid rangeGrid = new();

    // Large statics' partners while small bodies look them up: a row of words per large static, then one
    // spare word per vector lane for the lanes that found nothing.
    private ulong[] rangeMarks = [];
    private readonly UniformGrid bodyGrid = new();
    private readonly UniformGrid staticGrid = new();
    private bool bodyShared;
    private int stepNumber;
    private int stepSlots;

    // One finder's partners as a bit per slot, all zero between finders; markLo..markHi bounds the slots set.
    private ulong[] marks = [];
    private int markLo = int.MaxValue, markHi = -1;

    // Pairs found by their later side, (earlier, later), merged into the earlier side's row after the search.
    private int[] lateA = new int[64], lateB = new int[64], sortA = new int[64], sortB = new int[64];
    private int lateCount;
    private int[] buckets = [];

    // The row being delivered: its reports' partners in order, and per word those that are more than a stay a alone hears.
    private int[] rowPartners = [];
    private ulong[] rowOthers = [];

    // While reports are delivered: the pair at the cursor ((a << 32) | b) is being (or was last) delivered.
    private bool dispatching;
    private long cursor;

    // Where delivery stands inside the cursor's pair (side 0 is a's receivers, 1 is b's), to resume after a throw.
    private int side, index;
    private bool resuming;
    private Component? calling;
    private ContactState callingKind;

    // Set when a side of the cursor's pair is switched off during its delivery: Exit follows it.
    private bool exitAfter;

    // Counts destroyed colliders, so delivery re-checks for destroyed objects only after one was.
    private int destroyEpoch;

    // Counts pairs taken out mid-step, so delivery re-reads a row word only after one was.
    private int removedEpoch;

    // The destroy count when the reports began: while it holds, every pair still found has both sides in the world.
    private int quietEpoch;

    internal Physics2D(Engine engine)
    {
        this.engine = engine;
        Array.Fill(collisionMasks, AllLayers);
        layerNames[0] = "Default";
    }

    internal Engine Engine => engine;

    /// <summary>Test and benchmark switch: test every pair instead of using the broadphase.</summary>
    internal bool UseAllPairs { get; set; }

    /// <summary>Colliders now in the world.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Touching pairs after the last step, less those ended since.</summary>
    public int ContactCount => (dispatching ? found : contacts).Count(inWorld);

    // --- Layers ---

    /// <summary>Stops (or restores) contacts between two layers; queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            collisionMasks[layerA] &= ~(1 << layerB);
            collisionMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            collisionMasks[layerA] |= 1 << layerB;
            collisionMasks[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (collisionMasks[layerA] & (1 << layerB)) == 0;
    }

    public void SetLayerName(int layer, string? name)
    {
        CheckLayer(layer, nameof(layer));
        layerNames[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    public int NameToLayer(string name) => Array.IndexOf(layerNames, name);

    public string LayerToName(int layer) => (uint)layer < 32 ? layerNames[layer] ?? "" : "";

    /// <summary>The mask of named layers; an unknown name is an error, since a mask silently missing a layer hides taps.</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is named \"{name}\"", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    private static void CheckLayer(int layer, string param)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(param, layer, "A layer is a number from 0 to 31");
    }


    // --- Registration ---

    internal void Register(Collider2D c)
    {
        if (c.WorldIndex >= 0) return;
        if (slotCount == world.Length)
        {
            var size = world.Length * 2;
            Array.Resize(ref world, size);
            Array.Resize(ref inWorld, size);
        }
        var slot = slotCount++;
        world[slot] = c;
        inWorld[slot] = true;
        c.WorldIndex = slot;
        ColliderCount++;
    }

    /// <summary>Takes a collider out; unless its object is being destroyed, its contacts get Exit now.</summary>
    internal void Unregister(Collider2D c, bool destroying)
    {
        var slot = c.WorldIndex;
        if (slot < 0) return;
        inWorld[slot] = false;
        c.WorldIndex = -1;
        holes = true;
        ColliderCount--;
        // A destroyed collider's pairs are skipped from now on and dropped at the next step.
        if (destroying)
        {
            destroyEpoch++;
            return;
        }
        EndContacts(slot);
    }

    /// <summary>Ends every touching pair of a slot, in pair order: (a, slot) for earlier a, then (slot, b) for later b.</summary>
    private void EndContacts(int slot)
    {
        var rows = dispatching ? found : contacts;
        if (slot >= rows.Rows) return; // came in after those pairs were found
        for (var a = 0; a < slot; a++)
            if (rows.Has(a, slot)) EndContact(a, slot);
        for (var w = rows.FirstWord(slot); w < rows.EndWord(slot); w++)
        {
            var bits = rows.Word(slot, w);
            while (bits != 0)
            {
                var b = (w << 6) + BitOperations.TrailingZeroCount(bits);
                EndContact(slot, b);
                // Read again: the Exit's receivers may have ended other pairs.
                bits = rows.Word(slot, w) & Above(b);
            }
        }
    }

    /// <summary>Takes a touching pair out, with its Exit now, after its own delivery, or (not yet entered) none.</summary>
    private void EndContact(int a, int b)
    {
        if (!dispatching)
        {
            contacts.Remove(a, b);
            DeliverChecked(ContactState.Exit, a, b);
            return;
        }
        found.Remove(a, b);
        var stayed = contacts.Remove(a, b);
        removedEpoch++;
        var key = PairKey(a, b);
        if (key == cursor) exitAfter = true;
        else if (stayed || key < cursor) DeliverChecked(ContactState.Exit, a, b);
    }

    private static long PairKey(int a, int b) => ((long)a << 32) | (uint)b;

    /// <summary>The bits of a word for the slots after <paramref name="slot"/>.</summary>
    private static ulong Above(int slot) => ~((2UL << slot) - 1);

    private static bool IsGone(Collider2D c) => c.IsDestroyed || c.GameObject.IsDestroyed || c.GameObject.IsBeingDestroyed;

    // --- The step ---

    internal void Step()
    {
        if (dispatching) return;
        Compact();
        BuildShapes();
        found.Reset(stepSlots);
        contacts.Grow(stepSlots);
        lateCount = 0;
        if (UseAllPairs) FindAllPairs();
        else FindPairsBroadphase();
        MergeLatePairs();
        Dispatch();
        // This step's pairs, less those ended during the reports, are the next step's contacts.
        (contacts, found) = (found, contacts);
    }

    /// <summary>Closes the gaps left by colliders that left, keeping order; last step's pairs move with them.</summary>
    private void Compact()
    {
        if (!holes) return;
        if (remap.Length < slotCount) remap = new int[world.Length];
        var j = 0;
        for (var i = 0; i < slotCount; i++)
        {
            if (!inWorld[i])
            {
                remap[i] = -1;
                continue;
            }
            var c = world[i]!;
            remap[i] = j;
            c.WorldIndex = j;
            world[j] = c;
            inWorld[j] = true;
            j++;
        }
        Array.Clear(world, j, slotCount - j);
        Array.Clear(inWorld, j, slotCount - j);
        // The step's per-slot references past the live slots would keep gone objects alive.
        var stale = Math.Min(slotCount, stayReceivers.Length) - j;
        if (stale > 0)
        {
            Array.Clear(stayReceivers, j, stale);
            Array.Clear(bodies, j, stale);
        }
        slotCount = j;
        holes = false;
        remapped.RemapFrom(contacts, remap, j, marks);
        (contacts, remapped) = (remapped, contacts);
    }

    private void BuildShapes()
    {
        var n = stepSlots = slotCount;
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
            rowPartners = new int[size + 64];
            rowOthers = new ulong[size / 64 + 1];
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
    /// statics and later small bodies; a large static finds small bodies (or, in the kept grid of large
    /// statics, the small bodies find it for it); a large body finds all small ones, large statics and later
    /// large bodies. Each finder marks its partners in slot bits: those after it
    /// make its row, those before it are merged into theirs after the search.
    /// </summary>
    private void FindPairsBroadphase()
    {
        // Small bodies only find small statics and each other; in a battle there are neither (enemies
        // ignore each other), so they are passed over, and with no large body the grid of bodies is not
        // needed either: large statics are found by the bodies looking them up.
        var smallFind = smallStaticCount > 0 || LayersMeet(smallBodyLayers);
        var ranges = largeStaticCount > 0 && (long)largeStaticCount * ((stepSlots >> 6) + 1) <= RangeRowWordsLimit;
        var bodiesQueried = smallFind || largeBodyCount > 0 || (largeStaticCount > 0 && !ranges);
        bodyGrid.Build(shapes, smallBodies, bodiesQueried ? smallBodyCount : 0); // left empty when none queries it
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
        if (ranges) FindRangePairs();
        else
        {
            for (var m = 0; m < largeStaticCount; m++)
            {
                var i = largeStatics[m];
                QueryGrid(bodyGrid, i, laterOnly: false);
                EmitFound(i);
            }
        }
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

    /// <summary>Test switch: the most words the large statics' rows may take before they query the bodies' grid instead.</summary>
    internal long RangeRowWordsLimit { get; set; } = 1 << 18;

    /// <summary>
    /// Pairs of a large static and a small body, found by the bodies looking up the statics that can reach
    /// their cell. Each static's partners gather in its row of <see cref="rangeMarks"/>, made its row after.
    /// </summary>
    private void FindRangePairs()
    {
        var grid = rangeGrid;
        grid.Ensure(shapes, largeStatics, largeStaticCount, smallBodyExtent);
        var words = (stepSlots >> 6) + 1;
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
        for (var i = 0; i < stepSlots; i++)
        {
            ref var a = ref shapes[i];
            if (!a.Valid) continue;
            for (var j = i + 1; j < stepSlots; j++)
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
        var n = stepSlots;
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

    /// <summary>
    /// Delivers the step's reports in order. The planned reports run without a try block per call; when a
    /// receiver throws, the exception is logged and delivery resumes with the next receiver.
    /// </summary>
    private void Dispatch()
    {
        dispatching = true;
        cursor = -1;
        quietEpoch = destroyEpoch;
        side = index = 0;
        try
        {
            while (true)
            {
                try
                {
                    RunDispatch();
                    return;
                }
                catch (Exception ex) when (!engine.Options.ThrowOnComponentError)
                {
                    // Resume with the receiver after the one that threw.
                    engine.ReportException(ThrowingReceiver(), CallbackName(callingKind), ex);
                    index++;
                    resuming = true;
                }
            }
        }
        finally
        {
            dispatching = resuming = exitAfter = false;
            side = index = 0;
            calling = null;
        }
    }

    // Kept out of the caller's try block, where the JIT would keep every local of the loops in memory.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunDispatch()
    {
        var a = 0;
        var from = 0;
        if (resuming)
        {
            // Finish the cursor's pair from the receiver after the one that threw, then go on after it.
            resuming = false;
            a = (int)(cursor >> 32);
            var b = (int)cursor;
            if (!IsGone(world[a]!) && !IsGone(world[b]!)) DeliverPair(callingKind, a, b, side, index);
            from = b + 1;
        }
        for (; a < stepSlots; a++, from = 0)
            if (!found.IsEmpty(a) || !contacts.IsEmpty(a)) DeliverRow(a, from);
    }

    /// <summary>
    /// The reports of row a's pairs with partners from <paramref name="from"/> on, in partner order. While
    /// no collider has been destroyed this step, every pair found has both sides in the world: the row's
    /// reports are listed first and the bulk of a crowded step, stays only a's side hears (a tower hearing
    /// the enemies in its range), go in a tight run. Once a report changes the world, the rest of the row
    /// is read again word by word.
    /// </summary>
    private void DeliverRow(int a, int from)
    {
        var stayA = stayReceivers[a]!;
        // A stay no receiver on either side listens for needs no call at all.
        var allStays = stayA.Length != 0 ? ~0UL : 0UL;
        exitAfter = false;
        side = 0;
        callingKind = ContactState.Stay;
        if (destroyEpoch == quietEpoch)
        {
            var n = ListRow(a, from, allStays, out var w0);
            var changes = removedEpoch + destroyEpoch;
            for (var k = 0; k < n;)
            {
                var b = rowPartners[k];
                if (((rowOthers[(b >> 6) - w0] >> b) & 1) == 0)
                {
                    k = stayA.Length == 1 ? StaysToOne(stayA[0], a, k, n, w0, changes) : StaysToMany(a, k, n, w0, changes);
                    if (k >= 0) continue;
                    // The stay at ~k changed the world.
                    from = rowPartners[~k] + 1;
                    break;
                }
                DeliverOne(a, b, found.Word(a, b >> 6), contacts.Word(a, b >> 6));
                side = 0;
                callingKind = ContactState.Stay;
                k++;
                if (removedEpoch + destroyEpoch != changes)
                {
                    from = b + 1;
                    break;
                }
                if (k == n) return;
            }
            if (removedEpoch + destroyEpoch == changes) return;
        }
        var w1 = Math.Max(found.EndWord(a), contacts.EndWord(a));
        for (var w = Math.Max(Math.Min(found.FirstWord(a), contacts.FirstWord(a)), from >> 6); w < w1; w++)
            DeliverWord(a, w, w == from >> 6 ? ~0UL << from : ~0UL, allStays);
    }

    /// <summary>
    /// Lists row a's reports from partner <paramref name="from"/> on into <see cref="rowPartners"/>, and in
    /// <see cref="rowOthers"/> (word w at w - w0) those that are more than a stay only a's side hears.
    /// </summary>
    private int ListRow(int a, int from, ulong allStays, out int w0)
    {
        w0 = Math.Max(Math.Min(found.FirstWord(a), contacts.FirstWord(a)), from >> 6);
        var w1 = Math.Max(found.EndWord(a), contacts.EndWord(a));
        var nowRow = found.Window(a, out var nowFirst);
        var beforeRow = contacts.Window(a, out var beforeFirst);
        var n = 0;
        ref var list = ref MemoryMarshal.GetArrayDataReference(rowPartners);
        for (var w = w0; w < w1; w++)
        {
            var now = PairRows.WordOf(nowRow, nowFirst, w);
            var before = PairRows.WordOf(beforeRow, beforeFirst, w);
            var start = w == from >> 6 ? ~0UL << from : ~0UL;
            var both = now & before;
            var others = ((now ^ before) | (both & hasStay[w])) & start;
            rowOthers[w - w0] = others;
            var bits = others | (both & allStays & start);
            var count = BitOperations.PopCount(bits);
            // Eight at a time whatever the count (the list has room past its end): a branch per partner
            // would mispredict at every word's end.
            ref var at = ref Unsafe.Add(ref list, n);
            var slot0 = w << 6;
            do
            {
                at = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 1) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 2) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 3) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 4) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 5) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 6) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                Unsafe.Add(ref at, 7) = slot0 + BitOperations.TrailingZeroCount(bits); bits &= bits - 1;
                at = ref Unsafe.Add(ref at, 8);
            }
            while (bits != 0);
            n += count;
        }
        return n;
    }

    /// <summary>
    /// Stays to a's one receiver for the listed partners from k on, up to the first that needs more; returns
    /// where it stopped, or ~k if the stay at k changed the world (that pair finished as DeliverPair would).
    /// </summary>
    private int StaysToOne(Component c, int a, int k, int n, int w0, int changes)
    {
        var rowKey = PairKey(a, 0);
        var partners = rowPartners;
        var others = rowOthers;
        var colliders = world;
        index = 0;
        for (; k < n; k++)
        {
            var b = partners[k];
            if (((others[(b >> 6) - w0] >> b) & 1) != 0) return k;
            if (c.IsDestroyed) continue;
            cursor = rowKey | (uint)b;
            c.OnTriggerStay2D(colliders[b]!);
            if (removedEpoch + destroyEpoch != changes)
            {
                FinishChangedStay(a, b, 1);
                return ~k;
            }
        }
        return k;
    }

    /// <summary><see cref="StaysToOne"/> for a side with several stay receivers.</summary>
    private int StaysToMany(int a, int k, int n, int w0, int changes)
    {
        var stayA = stayReceivers[a]!;
        for (; k < n; k++)
        {
            var b = rowPartners[k];
            if (((rowOthers[(b >> 6) - w0] >> b) & 1) != 0) return k;
            cursor = PairKey(a, b);
            var other = world[b]!;
            for (var r = 0; r < stayA.Length; r++)
            {
                var c = stayA[r];
                if (c.IsDestroyed) continue;
                index = r;
                c.OnTriggerStay2D(other);
                if (removedEpoch + destroyEpoch == changes) continue;
                FinishChangedStay(a, b, r + 1);
                return ~k;
            }
        }
        return k;
    }

    /// <summary>After a stay changed the world: the rest of its pair's delivery from a's receiver <paramref name="next"/>.</summary>
    private void FinishChangedStay(int a, int b, int next)
    {
        if (destroyEpoch != quietEpoch && (IsGone(world[a]!) || IsGone(world[b]!))) exitAfter = false;
        else DeliverPair(ContactState.Stay, a, b, 0, next);
        side = 0;
        callingKind = ContactState.Stay;
    }

    /// <summary>Row a's reports in word w, from the bits in <paramref name="start"/>, one pair at a time.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DeliverWord(int a, int w, ulong start, ulong allStays)
    {
        var listening = hasStay[w];
        var now = found.Word(a, w);
        var before = contacts.Word(a, w);
        var pending = ((now ^ before) | (now & before & (allStays | listening))) & start;
        while (pending != 0)
        {
            var b = (w << 6) + BitOperations.TrailingZeroCount(pending);
            var removed = removedEpoch;
            DeliverOne(a, b, now, before);
            pending &= Above(b);
            if (removedEpoch != removed)
            {
                // Reports ended pairs: read the word again.
                now = found.Word(a, w);
                before = contacts.Word(a, w);
                pending = ((now ^ before) | (now & before & (allStays | listening))) & Above(b);
            }
        }
    }

    /// <summary>The report of pair (a, b) this step, given its word of this step's pairs and of last step's.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DeliverOne(int a, int b, ulong now, ulong before)
    {
        var m = 1UL << b;
        cursor = PairKey(a, b);
        if ((now & m) == 0) DeliverChecked(ContactState.Exit, a, b);
        else if (inWorld[a] && inWorld[b])
        {
            exitAfter = false;
            DeliverPair((before & m) != 0 ? ContactState.Stay : ContactState.Enter, a, b, 0, 0);
        }
    }

    /// <summary>An Enter or Stay to a's receivers, then b's, from receiver <paramref name="i0"/> of side <paramref name="s0"/>.</summary>
    private void DeliverPair(ContactState kind, int a, int b, int s0, int i0)
    {
        var ca = world[a]!;
        var cb = world[b]!;
        // Both sides are in the world, so neither object is on its way out unless a collider was
        // destroyed since: that is checked only then.
        var epoch = destroyEpoch;
        for (var s = s0; s < 2; s++)
        {
            var self = s == 0 ? ca : cb;
            var other = s == 0 ? cb : ca;
            var list = kind == ContactState.Stay ? stayReceivers[s == 0 ? a : b]! : self.ReceiversOf(kind);
            for (var k = s == s0 ? i0 : 0; k < list.Length; k++)
            {
                var c = list[k];
                if (c.IsDestroyed) continue;
                side = s;
                index = k;
                callingKind = kind;
                // Stay lists are fixed for the step, so side and index name the receiver; Enter's is fetched live.
                if (kind == ContactState.Stay) c.OnTriggerStay2D(other);
                else
                {
                    calling = c;
                    c.OnTriggerEnter2D(other);
                }
                if (destroyEpoch != epoch)
                {
                    if (IsGone(ca) || IsGone(cb))
                    {
                        exitAfter = false;
                        return;
                    }
                    epoch = destroyEpoch;
                }
            }
        }
        if (exitAfter) ExitAfterDelivery(a, b);
    }

    private void ExitAfterDelivery(int a, int b)
    {
        exitAfter = false;
        DeliverChecked(ContactState.Exit, a, b);
    }

    /// <summary>The receiver whose call threw during the reports.</summary>
    private Component ThrowingReceiver()
    {
        if (callingKind != ContactState.Stay) return calling!;
        var slot = side == 0 ? (int)(cursor >> 32) : (int)cursor;
        return stayReceivers[slot]![index];
    }

    /// <summary>A report to both sides unless either object is being destroyed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // rare, with a try block: kept out of the delivery loop
    private void DeliverChecked(ContactState kind, int a, int b)
    {
        var ca = world[a]!;
        var cb = world[b]!;
        if (IsGone(ca) || IsGone(cb)) return;
        if (!DeliverTo(kind, ca.ReceiversOf(kind), ca, cb, destroyEpoch)) return;
        if (IsGone(ca) || IsGone(cb)) return;
        DeliverTo(kind, cb.ReceiversOf(kind), cb, ca, destroyEpoch);
    }

    /// <summary>Calls one side's receivers; stops, returning false, once either side's object is being destroyed.</summary>
    private bool DeliverTo(ContactState kind, Component[] list, Collider2D self, Collider2D other, int epoch)
    {
        for (var i = 0; i < list.Length; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case ContactState.Enter: c.OnTriggerEnter2D(other); break;
                    case ContactState.Stay: c.OnTriggerStay2D(other); break;
                    default: c.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) when (!engine.Options.ThrowOnComponentError)
            {
                engine.ReportException(c, CallbackName(kind), ex);
            }
            if (destroyEpoch != epoch)
            {
                if (IsGone(self) || IsGone(other)) return false;
                epoch = destroyEpoch;
            }
        }
        return true;
    }

    private static string CallbackName(ContactState kind) => kind switch
    {
        ContactState.Enter => nameof(Component.OnTriggerEnter2D),
        ContactState.Stay => nameof(Component.OnTriggerStay2D),
        _ => nameof(Component.OnTriggerExit2D),
    };

    // --- Queries: the current state of the world, triggers included ---

    /// <summary>The nearest collider containing the point (see <see cref="RaycastAll"/> for "nearest"), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var hits = RaycastAll(point, layerMask);
        return hits.Length == 0 ? null : hits[0].Collider;
    }

    /// <summary>Every collider containing the point, nearest first.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var hits = RaycastAll(point, layerMask);
        var result = new Collider2D[hits.Length];
        for (var i = 0; i < hits.Length; i++) result[i] = hits[i].Collider;
        return result;
    }

    /// <summary>The first collider (in registration order) touching the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var query = CircleQuery(center, radius);
        var s = default(ColliderShape);
        for (var i = 0; i < slotCount; i++)
        {
            var c = world[i]!;
            if (inWorld[i] && Matches(c, layerMask, ref s) && s.BoxesOverlap(query) && ColliderShape.Overlap(query, s)) return c;
        }
        return null;
    }

    /// <summary>Every collider touching the circle, in registration order.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        OverlapCircleNonAlloc(center, radius, results, layerMask);
        return results.ToArray();
    }

    /// <summary>Like <see cref="OverlapCircleAll"/>, into a list the caller reuses; returns the count.</summary>
    public int OverlapCircleNonAlloc(Vector2 center, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        var query = CircleQuery(center, radius);
        var s = default(ColliderShape);
        for (var i = 0; i < slotCount; i++)
        {
            var c = world[i]!;
            if (inWorld[i] && Matches(c, layerMask, ref s) && s.BoxesOverlap(query) && ColliderShape.Overlap(query, s)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// Every collider whose area contains the world point: a ray straight into the screen, triggers
    /// included. Nearest first means drawn on top first: by the highest sorting layer, then sorting order,
    /// of an enabled <see cref="Renderer"/> on the collider's object (objects without one come last), then
    /// the most recently registered collider first.
    /// </summary>
    public RaycastHit2D[] RaycastAll(Vector2 worldPoint, int layerMask = AllLayers)
    {
        var hits = new List<(Collider2D Collider, long Rank, int Slot)>();
        var s = default(ColliderShape);
        for (var i = 0; i < slotCount; i++)
        {
            var c = world[i]!;
            if (inWorld[i] && Matches(c, layerMask, ref s) && s.Contains(worldPoint.X, worldPoint.Y))
                hits.Add((c, DrawRank(c.GameObject), i));
        }
        hits.Sort(static (x, y) => x.Rank != y.Rank ? y.Rank.CompareTo(x.Rank) : y.Slot.CompareTo(x.Slot));
        var result = new RaycastHit2D[hits.Count];
        for (var i = 0; i < result.Length; i++) result[i] = new RaycastHit2D(hits[i].Collider, worldPoint);
        return result;
    }

    /// <summary><see cref="RaycastAll"/> through a screen point (pixels, top-left origin) of a camera.</summary>
    public RaycastHit2D[] ScreenRaycastAll(Camera cam, Vector2 screenPoint, int layerMask = AllLayers) =>
        RaycastAll(cam.ScreenToWorldPoint(screenPoint), layerMask);

    private static ColliderShape CircleQuery(Vector2 center, float radius)
    {
        var q = default(ColliderShape);
        q.SetCircle(center.X, center.Y, MathF.Max(0f, radius));
        return q;
    }

    private static bool Matches(Collider2D c, int layerMask, ref ColliderShape s)
    {
        if ((layerMask & (1 << (c.GameObject.Layer & 31))) == 0) return false;
        var body = c.AttachedRigidbody;
        if (body != null && !body.IsSimulated) return false;
        c.BuildShape(ref s);
        return s.Valid;
    }

    private static long DrawRank(GameObject o)
    {
        var best = long.MinValue;
        foreach (var c in o.ComponentList)
            if (c is Renderer r && r.IsActiveAndEnabled)
                best = Math.Max(best, ((long)r.SortingLayer << 32) + r.SortingOrder);
        return best;
    }
}
