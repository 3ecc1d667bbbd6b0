using System.Numerics;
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
/// Contacts come from a broadphase rebuilt every step: colliders are split into small and large by size
/// and into bodies and static ones; small ones are filed in two uniform grids, large ones (tower ranges)
/// query the grids by their bounds, and only pairs that could report are ever tested.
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
    private int[] live = new int[16];
    private int slotCount;
    private bool holes;

    // Step buffers, kept between steps so a step allocates nothing once they have grown.
    private ColliderShape[] shapes = [];
    private Rigidbody2D?[] bodies = [];
    private Component[]?[] stayReceivers = [];
    private int[] remap = [];
    private int[] smallBodies = [], smallStatics = [], largeBodies = [], largeStatics = [];
    private int smallBodyCount, smallStaticCount, largeBodyCount, largeStaticCount;
    private readonly UniformGrid bodyGrid = new();
    private readonly UniformGrid staticGrid = new();
    private int[] found = new int[64];
    private ulong[] marks = [];
    private int foundCount;
    private bool bodyShared;
    private int stepNumber;
    private int stepSlots;
    private int[] pairA = new int[256], pairB = new int[256];
    private int pairCount;
    private int[] lateA = new int[64], lateB = new int[64], sortA = new int[64], sortB = new int[64];
    private int lateCount;
    private int[] buckets = [];
    private Contact[] contacts = new Contact[256];
    private Contact[] events = new Contact[256];
    private int contactCount, eventCount;

    // While reports are delivered, the live entries are the events and those before the cursor are done.
    private bool dispatching;
    private int cursor;

    // Where delivery stands inside the cursor's entry (side 0 is A's receivers, 1 is B's), to resume after a throw.
    private int side, index;
    private Component? calling;
    private ContactState callingKind;

    // Counts destroyed colliders, so delivery re-checks for destroyed objects only after one was.
    private int destroyEpoch;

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
    public int ContactCount
    {
        get
        {
            var list = dispatching ? events : contacts;
            var n = dispatching ? eventCount : contactCount;
            var count = 0;
            for (var i = 0; i < n; i++)
                if (list[i].State is ContactState.Enter or ContactState.Stay && inWorld[list[i].A] && inWorld[list[i].B]) count++;
            return count;
        }
    }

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
            Array.Resize(ref live, size);
        }
        var slot = slotCount++;
        world[slot] = c;
        inWorld[slot] = true;
        live[slot] = 0;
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
        // A destroyed collider's entries are skipped from now on and dropped at the next step.
        if (destroying)
        {
            destroyEpoch++;
            return;
        }
        if (live[slot] <= 0) return;

        var list = dispatching ? events : contacts;
        var n = dispatching ? eventCount : contactCount;
        for (var i = 0; i < n; i++)
        {
            ref var e = ref list[i];
            if ((e.A != slot && e.B != slot) || e.State is ContactState.Exit or ContactState.Dead) continue;
            if (dispatching && i == cursor)
            {
                e.ExitAfter = true;
                continue;
            }
            var wasEntered = e.State == ContactState.Stay || !dispatching || i < cursor;
            MarkDead(ref e);
            if (wasEntered) DeliverChecked(ContactState.Exit, e.A, e.B);
        }
    }

    private void MarkDead(ref Contact e)
    {
        e.State = ContactState.Dead;
        live[e.A]--;
        live[e.B]--;
    }

    private static bool IsGone(Collider2D c) => c.IsDestroyed || c.GameObject.IsDestroyed || c.GameObject.IsBeingDestroyed;

    // --- The step ---

    internal void Step()
    {
        if (dispatching) return;
        Compact();
        BuildShapes();
        pairCount = lateCount = 0;
        if (UseAllPairs) FindAllPairs();
        else FindPairsBroadphase();
        MergeLatePairs();
        Merge();
        Dispatch();
        // The reports become next step's contacts as they are; the merge skips the ended ones.
        (contacts, events) = (events, contacts);
        contactCount = eventCount;
        eventCount = 0;
        // Colliders made during the reports have slots past this step's buffers.
        Array.Clear(stayReceivers, 0, stepSlots);
        Array.Clear(bodies, 0, stepSlots);
    }

    /// <summary>Closes the gaps left by colliders that left, keeping order; remap takes old slots to new ones.</summary>
    private void Compact()
    {
        if (remap.Length < slotCount) remap = new int[world.Length];
        if (!holes)
        {
            for (var i = 0; i < slotCount; i++) remap[i] = i;
            return;
        }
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
        slotCount = j;
        holes = false;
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
            found = new int[size];
            marks = new ulong[size / 64 + 2];
        }
        double sumExtent = 0;
        var valid = 0;
        bodyShared = false;
        stepNumber++;
        for (var i = 0; i < n; i++)
        {
            var c = world[i]!;
            ref var s = ref shapes[i];
            stayReceivers[i] = c.ReceiversOf(ContactState.Stay);
            var body = c.AttachedRigidbody;
            bodies[i] = body;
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
            else if (s.HasBody) smallBodies[smallBodyCount++] = i;
            else smallStatics[smallStaticCount++] = i;
        }
    }

    /// <summary>
    /// Every pair that can report is found exactly once, by the side named first: a small body finds small
    /// statics and later small bodies; a large static finds small bodies; a large body finds all small ones,
    /// large statics and later large bodies. Finders go in slot order and each sorts what it found, so
    /// pairs come out ordered, except those whose finder is the later slot: they are sorted apart.
    /// </summary>
    private void FindPairsBroadphase()
    {
        bodyGrid.Build(shapes, smallBodies, smallBodyCount);
        staticGrid.Build(shapes, smallStatics, smallStaticCount);
        for (var i = 0; i < slotCount; i++)
        {
            ref var s = ref shapes[i];
            if (!s.Valid || (!s.HasBody && !s.Large)) continue;
            foundCount = 0;
            if (s.HasBody)
            {
                QueryGrid(staticGrid, i, laterOnly: false);
                QueryGrid(bodyGrid, i, laterOnly: !s.Large);
                if (s.Large)
                {
                    for (var m = 0; m < largeStaticCount; m++) Consider(ref s, i, largeStatics[m]);
                    for (var m = 0; m < largeBodyCount; m++)
                        if (largeBodies[m] > i) Consider(ref s, i, largeBodies[m]);
                }
            }
            else QueryGrid(bodyGrid, i, laterOnly: false);
            if (foundCount > 0) EmitFound(i);
        }
    }

    private void QueryGrid(UniformGrid grid, int i, bool laterOnly)
    {
        ref var a = ref shapes[i];
        if ((a.CollidesWith & grid.LayerBits) == 0) return;
        if (!grid.CellRange(a.MinX, a.MinY, a.MaxX, a.MaxY, out var x0, out var y0, out var x1, out var y1)) return;
        var starts = grid.CellStart;
        var items = grid.Items;
        var cols = grid.Cols;
        var first = laterOnly ? i + 1 : 0;
        if (!a.IsCircle || (a.HasBody && bodyShared))
        {
            for (var y = y0; y <= y1; y++)
            {
                var row = y * cols;
                var end = starts[row + x1 + 1];
                for (var k = starts[row + x0]; k < end; k++)
                {
                    var j = items[k].Slot;
                    if (j >= first) Consider(ref a, i, j);
                }
            }
            return;
        }

        // The common case, a circle with no other area on its body. Every item of either grid passes the
        // body rule here: the body grid holds bodies, and only bodies query the static grid.
        float ax = a.Cx, ay = a.Cy, ar = a.Hx;
        var mask = a.CollidesWith;
        var triggerNeeded = a.Trigger ? 0 : GridItem.TriggerFlag;
        var fo = found;
        var n = foundCount;
        for (var y = y0; y <= y1; y++)
        {
            var row = y * cols;
            var end = starts[row + x1 + 1];
            for (var k = starts[row + x0]; k < end; k++)
            {
                ref var b = ref items[k];
                if (b.Slot < first || ((mask >> (b.Flags & 31)) & 1) == 0 || (b.Flags & triggerNeeded) != triggerNeeded) continue;
                float dx, dy, r;
                if ((b.Flags & GridItem.CircleFlag) != 0)
                {
                    dx = ax - b.X;
                    dy = ay - b.Y;
                    r = ar + b.Hx;
                }
                else
                {
                    dx = MathF.Max(MathF.Abs(ax - b.X) - b.Hx, 0f);
                    dy = MathF.Max(MathF.Abs(ay - b.Y) - b.Hy, 0f);
                    r = ar;
                }
                fo[n] = b.Slot;
                n += dx * dx + dy * dy <= r * r ? 1 : 0;
            }
        }
        foundCount = n;
    }

    private void FindAllPairs()
    {
        for (var i = 0; i < slotCount; i++)
        {
            ref var a = ref shapes[i];
            if (!a.Valid) continue;
            foundCount = 0;
            for (var j = i + 1; j < slotCount; j++)
                if (shapes[j].Valid) Consider(ref a, i, j);
            if (foundCount > 0) EmitFound(i);
        }
    }

    /// <summary>Keeps j as a partner of i if the two can report and touch. Written to keep the common circle case free of jumps.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Consider(ref ColliderShape a, int i, int j)
    {
        ref var b = ref shapes[j];
        if (((a.CollidesWith & b.LayerBit) != 0 & (a.HasBody | b.HasBody) & (a.Trigger | b.Trigger)) == false) return;
        bool hit;
        if (a.IsCircle & b.IsCircle)
        {
            float dx = a.Cx - b.Cx, dy = a.Cy - b.Cy, r = a.Hx + b.Hx;
            hit = dx * dx + dy * dy <= r * r;
        }
        else if (!a.IsCircle & !b.IsCircle) hit = a.BoxesOverlap(b);
        else hit = ColliderShape.Overlap(a, b);
        if (a.HasBody & b.HasBody && ReferenceEquals(bodies[i], bodies[j])) return;
        found[foundCount] = j;
        foundCount += hit ? 1 : 0;
    }

    /// <summary>Writes finder i's partners in slot order: later ones straight to the pairs, earlier ones apart.</summary>
    private void EmitFound(int i)
    {
        if (foundCount > 24) SortByMarks();
        else
        {
            for (var k = 1; k < foundCount; k++)
            {
                var v = found[k];
                var m = k - 1;
                while (m >= 0 && found[m] > v)
                {
                    found[m + 1] = found[m];
                    m--;
                }
                found[m + 1] = v;
            }
        }
        if (pairCount + foundCount > pairA.Length)
        {
            var size = Math.Max(pairA.Length * 2, pairCount + foundCount);
            Array.Resize(ref pairA, size);
            Array.Resize(ref pairB, size);
        }
        for (var k = 0; k < foundCount; k++)
        {
            var j = found[k];
            if (j > i)
            {
                pairA[pairCount] = i;
                pairB[pairCount++] = j;
            }
            else
            {
                if (lateCount == lateA.Length)
                {
                    Array.Resize(ref lateA, lateCount * 2);
                    Array.Resize(ref lateB, lateCount * 2);
                }
                lateA[lateCount] = j;
                lateB[lateCount++] = i;
            }
        }
    }

    /// <summary>Sorts a long partner list through a bit per slot, reading back only the words touched.</summary>
    private void SortByMarks()
    {
        int lo = int.MaxValue, hi = -1;
        for (var k = 0; k < foundCount; k++)
        {
            var w = found[k] >> 6;
            marks[w] |= 1UL << found[k];
            lo = Math.Min(lo, w);
            hi = Math.Max(hi, w);
        }
        var n = 0;
        for (var w = lo; w <= hi; w++)
        {
            var bits = marks[w];
            marks[w] = 0;
            while (bits != 0)
            {
                found[n++] = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
            }
        }
    }

    /// <summary>Sorts the pairs found by their later side (two stable counting sorts) and merges them in.</summary>
    private void MergeLatePairs()
    {
        if (lateCount == 0) return;
        var n = slotCount;
        if (buckets.Length < n + 1) buckets = new int[Math.Max(n + 1, buckets.Length * 2)];
        if (sortA.Length < lateCount)
        {
            sortA = new int[lateA.Length];
            sortB = new int[lateA.Length];
        }
        CountingSort(lateB, lateA, lateB, sortA, sortB, n);
        CountingSort(sortA, sortA, sortB, lateA, lateB, n);

        // Merge from the back into the pair arrays, which have to hold both.
        var total = pairCount + lateCount;
        if (pairA.Length < total)
        {
            Array.Resize(ref pairA, total);
            Array.Resize(ref pairB, total);
        }
        int p = pairCount - 1, q = lateCount - 1;
        for (var at = total - 1; q >= 0; at--)
        {
            if (p >= 0 && (((long)pairA[p] << 32) | (uint)pairB[p]) > (((long)lateA[q] << 32) | (uint)lateB[q]))
            {
                pairA[at] = pairA[p];
                pairB[at] = pairB[p--];
            }
            else
            {
                pairA[at] = lateA[q];
                pairB[at] = lateB[q--];
            }
        }
        pairCount = total;
        lateCount = 0;
    }

    private void CountingSort(int[] by, int[] fromA, int[] fromB, int[] toA, int[] toB, int n)
    {
        Array.Clear(buckets, 0, n + 1);
        for (var k = 0; k < lateCount; k++) buckets[by[k] + 1]++;
        for (var b = 0; b < n; b++) buckets[b + 1] += buckets[b];
        for (var k = 0; k < lateCount; k++)
        {
            var at = buckets[by[k]]++;
            toA[at] = fromA[k];
            toB[at] = fromB[k];
        }
    }

    /// <summary>Walks last step's contacts (moved to the new slots) and this step's pairs, both in slot order, into this step's reports.</summary>
    private void Merge()
    {
        Array.Clear(live, 0, slotCount);
        var need = contactCount + pairCount;
        if (events.Length < need) events = new Contact[Math.Max(need, events.Length * 2)];
        var ev = events;
        var n = 0;
        int p = 0, f = 0;
        var prevKey = NextPrevious(ref p);
        while (true)
        {
            var foundKey = f < pairCount ? ((long)pairA[f] << 32) | (uint)pairB[f] : long.MaxValue;
            if (prevKey == long.MaxValue && foundKey == long.MaxValue) break;
            ref var e = ref ev[n++];
            e.ExitAfter = false;
            if (prevKey <= foundKey)
            {
                e.A = (int)(prevKey >> 32);
                e.B = (int)prevKey;
                if (prevKey == foundKey)
                {
                    e.State = ContactState.Stay;
                    f++;
                }
                else e.State = ContactState.Exit;
                p++;
                prevKey = NextPrevious(ref p);
            }
            else
            {
                e.A = pairA[f];
                e.B = pairB[f];
                e.State = ContactState.Enter;
                f++;
            }
            if (e.State != ContactState.Exit)
            {
                live[e.A]++;
                live[e.B]++;
            }
        }
        eventCount = n;
    }

    /// <summary>The key, in new slots, of the next of last step's pairs still touching at its end and still in the world.</summary>
    private long NextPrevious(ref int p)
    {
        for (; p < contactCount; p++)
        {
            ref var c = ref contacts[p];
            if (c.State is ContactState.Exit or ContactState.Dead) continue;
            var a = remap[c.A];
            var b = remap[c.B];
            if (a >= 0 && b >= 0) return ((long)a << 32) | (uint)b;
        }
        return long.MaxValue;
    }

    /// <summary>
    /// Delivers the step's reports in order. The planned reports run without a try block per call; when a
    /// receiver throws, the exception is logged and delivery resumes with the next receiver.
    /// </summary>
    private void Dispatch()
    {
        dispatching = true;
        cursor = side = index = 0;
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
                    engine.ReportException(calling!, CallbackName(callingKind), ex);
                    index++;
                }
            }
        }
        finally
        {
            dispatching = false;
            cursor = side = index = 0;
            calling = null;
        }
    }

    private void RunDispatch()
    {
        // Resuming after a throw starts inside the cursor's entry; every later entry starts at its beginning.
        var s0 = side;
        var i0 = index;
        for (; cursor < eventCount; cursor++, s0 = i0 = 0)
        {
            ref var e = ref events[cursor];
            var kind = e.State;
            if (kind == ContactState.Dead) continue;
            if (kind == ContactState.Exit)
            {
                if (s0 == 0) DeliverChecked(ContactState.Exit, e.A, e.B);
                continue;
            }
            var ca = world[e.A]!;
            var cb = world[e.B]!;
            if ((s0 | i0) == 0)
            {
                if (!inWorld[e.A] || !inWorld[e.B])
                {
                    MarkDead(ref e);
                    continue;
                }
            }
            else if (IsGone(ca) || IsGone(cb)) continue;

            // Both sides are in the world, so neither object is on its way out unless a collider was
            // destroyed since: that is checked only then.
            var epoch = destroyEpoch;
            for (var s = s0; s < 2; s++)
            {
                var self = s == 0 ? ca : cb;
                var other = s == 0 ? cb : ca;
                var list = kind == ContactState.Stay ? stayReceivers[s == 0 ? e.A : e.B]! : self.ReceiversOf(kind);
                for (var k = s == s0 ? i0 : 0; k < list.Length; k++)
                {
                    var c = list[k];
                    if (c.IsDestroyed) continue;
                    side = s;
                    index = k;
                    calling = c;
                    callingKind = kind;
                    if (kind == ContactState.Stay) c.OnTriggerStay2D(other);
                    else c.OnTriggerEnter2D(other);
                    if (destroyEpoch != epoch)
                    {
                        if (IsGone(ca) || IsGone(cb)) goto next;
                        epoch = destroyEpoch;
                    }
                }
            }
            e = ref events[cursor];
            if (e.ExitAfter)
            {
                e.ExitAfter = false;
                MarkDead(ref e);
                DeliverChecked(ContactState.Exit, e.A, e.B);
            }
        next:;
        }
    }

    /// <summary>A report to both sides unless either object is being destroyed.</summary>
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
