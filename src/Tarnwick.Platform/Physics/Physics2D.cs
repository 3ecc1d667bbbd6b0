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
    private readonly List<Collider2D?> colliders = new();
    private readonly int[] collisionMasks = new int[32];
    private readonly string?[] layerNames = new string?[32];
    private bool holes;
    private int nextSeq;

    // Step buffers, kept between steps so a step allocates nothing once they have grown.
    private ColliderShape[] shapes = [];
    private Rigidbody2D?[] bodies = [];
    private int[] seqs = [];
    private int[] smallBodies = [], smallStatics = [], largeBodies = [], largeStatics = [];
    private int smallBodyCount, smallStaticCount, largeBodyCount, largeStaticCount;
    private readonly UniformGrid bodyGrid = new();
    private readonly UniformGrid staticGrid = new();
    private int[] pairI = new int[64], pairJ = new int[64], sortI = new int[64], sortJ = new int[64];
    private int[] buckets = [];
    private int pairCount;
    private Contact[] contacts = new Contact[64];
    private Contact[] events = new Contact[64];
    private int contactCount, eventCount;

    // While reports are delivered, the live entries are the events and those before the cursor are done.
    private bool dispatching;
    private int cursor;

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
            var live = 0;
            for (var i = 0; i < n; i++)
                if (list[i].State is ContactState.Enter or ContactState.Stay && IsCurrent(list[i])) live++;
            return live;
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
        c.Seq = checked(++nextSeq);
        c.LiveContacts = 0;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        ColliderCount++;
    }

    /// <summary>Takes a collider out; unless its object is being destroyed, its contacts get Exit now.</summary>
    internal void Unregister(Collider2D c, bool destroying)
    {
        if (c.WorldIndex < 0) return;
        colliders[c.WorldIndex] = null;
        c.WorldIndex = -1;
        holes = true;
        ColliderCount--;
        // A destroyed collider's entries are skipped from now on and dropped at the next step.
        if (destroying || c.LiveContacts <= 0) return;

        var list = dispatching ? events : contacts;
        var n = dispatching ? eventCount : contactCount;
        for (var i = 0; i < n; i++)
        {
            ref var e = ref list[i];
            if ((!ReferenceEquals(e.A, c) && !ReferenceEquals(e.B, c)) || e.State is ContactState.Exit or ContactState.Dead) continue;
            if (dispatching && i == cursor)
            {
                e.ExitAfter = true;
                continue;
            }
            var wasEntered = e.State == ContactState.Stay || !dispatching || i < cursor;
            MarkDead(ref e);
            if (wasEntered) Deliver(ContactState.Exit, e.A, e.B);
        }
    }

    private static void MarkDead(ref Contact e)
    {
        e.State = ContactState.Dead;
        e.A.LiveContacts--;
        e.B.LiveContacts--;
    }

    private static bool IsCurrent(in Contact e) =>
        e.A.WorldIndex >= 0 && e.B.WorldIndex >= 0 && Contact.MakeKey(e.A.Seq, e.B.Seq) == e.Key;

    private static bool IsGone(Collider2D c) => c.IsDestroyed || c.GameObject.IsDestroyed || c.GameObject.IsBeingDestroyed;

    // --- The step ---

    internal void Step()
    {
        if (dispatching) return;
        Compact();
        BuildShapes();
        pairCount = 0;
        if (UseAllPairs) FindAllPairs();
        else FindPairsBroadphase();
        SortPairs();
        Merge();
        Dispatch();
        Retain();
    }

    private void Compact()
    {
        if (!holes) return;
        var j = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == null) continue;
            c.WorldIndex = j;
            colliders[j++] = c;
        }
        colliders.RemoveRange(j, colliders.Count - j);
        holes = false;
    }

    private void BuildShapes()
    {
        var n = colliders.Count;
        if (shapes.Length < n)
        {
            var size = Math.Max(n, shapes.Length * 2);
            shapes = new ColliderShape[size];
            bodies = new Rigidbody2D?[size];
            seqs = new int[size];
            smallBodies = new int[size];
            smallStatics = new int[size];
            largeBodies = new int[size];
            largeStatics = new int[size];
        }
        double sumExtent = 0;
        var valid = 0;
        for (var i = 0; i < n; i++)
        {
            var c = colliders[i]!;
            seqs[i] = c.Seq;
            ref var s = ref shapes[i];
            var body = c.AttachedRigidbody;
            bodies[i] = body;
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

    private void FindPairsBroadphase()
    {
        bodyGrid.Build(shapes, smallBodies, smallBodyCount);
        staticGrid.Build(shapes, smallStatics, smallStaticCount);
        // Every pair that can report is found exactly once, by the side named first:
        // small body: small statics and later small bodies; large static: small bodies;
        // large body: all small ones, large statics and later large bodies.
        for (var k = 0; k < smallBodyCount; k++)
        {
            var i = smallBodies[k];
            QueryGrid(staticGrid, i, laterOnly: false);
            QueryGrid(bodyGrid, i, laterOnly: true);
        }
        for (var k = 0; k < largeStaticCount; k++) QueryGrid(bodyGrid, largeStatics[k], laterOnly: false);
        for (var k = 0; k < largeBodyCount; k++)
        {
            var i = largeBodies[k];
            QueryGrid(staticGrid, i, laterOnly: false);
            QueryGrid(bodyGrid, i, laterOnly: false);
            for (var m = 0; m < largeStaticCount; m++) TestPair(i, largeStatics[m]);
            for (var m = k + 1; m < largeBodyCount; m++) TestPair(i, largeBodies[m]);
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
        for (var y = y0; y <= y1; y++)
        {
            var row = y * cols;
            var end = starts[row + x1 + 1];
            for (var k = starts[row + x0]; k < end; k++)
            {
                var j = items[k];
                if (laterOnly && j <= i) continue;
                TestPair(i, j);
            }
        }
    }

    private void FindAllPairs()
    {
        var n = colliders.Count;
        for (var i = 0; i < n; i++)
        {
            if (!shapes[i].Valid) continue;
            for (var j = i + 1; j < n; j++)
                if (shapes[j].Valid) TestPair(i, j);
        }
    }

    private void TestPair(int i, int j)
    {
        ref var a = ref shapes[i];
        ref var b = ref shapes[j];
        if ((a.CollidesWith & b.LayerBit) == 0 || !(a.HasBody || b.HasBody) || !(a.Trigger || b.Trigger)) return;
        if (!a.BoxesOverlap(b)) return;
        if (a.HasBody && b.HasBody && ReferenceEquals(bodies[i], bodies[j])) return;
        if (!ColliderShape.Overlap(a, b)) return;
        if (pairCount == pairI.Length)
        {
            Array.Resize(ref pairI, pairCount * 2);
            Array.Resize(ref pairJ, pairCount * 2);
        }
        if (i < j)
        {
            pairI[pairCount] = i;
            pairJ[pairCount] = j;
        }
        else
        {
            pairI[pairCount] = j;
            pairJ[pairCount] = i;
        }
        pairCount++;
    }

    /// <summary>Orders the pairs by (first, second) index, which is registration order: two stable counting sorts.</summary>
    private void SortPairs()
    {
        if (pairCount < 2) return;
        var n = colliders.Count;
        if (buckets.Length < n + 1) buckets = new int[Math.Max(n + 1, buckets.Length * 2)];
        if (sortI.Length < pairCount)
        {
            sortI = new int[pairI.Length];
            sortJ = new int[pairI.Length];
        }
        CountingSort(pairJ, pairI, pairJ, sortI, sortJ, n);
        CountingSort(sortI, sortI, sortJ, pairI, pairJ, n);
    }

    private void CountingSort(int[] by, int[] fromI, int[] fromJ, int[] toI, int[] toJ, int n)
    {
        Array.Clear(buckets, 0, n + 1);
        for (var k = 0; k < pairCount; k++) buckets[by[k] + 1]++;
        for (var b = 0; b < n; b++) buckets[b + 1] += buckets[b];
        for (var k = 0; k < pairCount; k++)
        {
            var at = buckets[by[k]]++;
            toI[at] = fromI[k];
            toJ[at] = fromJ[k];
        }
    }

    /// <summary>Walks last step's contacts and this step's pairs, both in key order, into this step's reports.</summary>
    private void Merge()
    {
        for (var i = 0; i < colliders.Count; i++) colliders[i]!.LiveContacts = 0;
        var need = contactCount + pairCount;
        if (events.Length < need) events = new Contact[Math.Max(need, events.Length * 2)];
        eventCount = 0;
        int p = 0, f = 0;
        while (true)
        {
            while (p < contactCount && (contacts[p].State == ContactState.Dead || !IsCurrent(contacts[p]))) p++;
            var hasPrev = p < contactCount;
            var hasFound = f < pairCount;
            if (!hasPrev && !hasFound) break;
            var foundKey = hasFound ? Contact.MakeKey(seqs[pairI[f]], seqs[pairJ[f]]) : long.MaxValue;
            ref var e = ref events[eventCount++];
            if (hasPrev && contacts[p].Key <= foundKey)
            {
                e = contacts[p];
                if (e.Key == foundKey)
                {
                    e.State = ContactState.Stay;
                    f++;
                }
                else e.State = ContactState.Exit;
                p++;
            }
            else
            {
                e.A = colliders[pairI[f]]!;
                e.B = colliders[pairJ[f]]!;
                e.Key = foundKey;
                e.State = ContactState.Enter;
                f++;
            }
            e.ExitAfter = false;
            if (e.State != ContactState.Exit)
            {
                e.A.LiveContacts++;
                e.B.LiveContacts++;
            }
        }
    }

    private void Dispatch()
    {
        dispatching = true;
        try
        {
            for (cursor = 0; cursor < eventCount; cursor++)
            {
                ref var e = ref events[cursor];
                switch (e.State)
                {
                    case ContactState.Enter:
                    case ContactState.Stay:
                        if (e.A.WorldIndex < 0 || e.B.WorldIndex < 0)
                        {
                            MarkDead(ref e);
                            continue;
                        }
                        Deliver(e.State, e.A, e.B);
                        e = ref events[cursor];
                        if (e.ExitAfter)
                        {
                            e.ExitAfter = false;
                            MarkDead(ref e);
                            if (!IsGone(e.A) && !IsGone(e.B)) Deliver(ContactState.Exit, e.A, e.B);
                        }
                        break;
                    case ContactState.Exit:
                        if (!IsGone(e.A) && !IsGone(e.B)) Deliver(ContactState.Exit, e.A, e.B);
                        break;
                }
            }
        }
        finally
        {
            dispatching = false;
            cursor = 0;
        }
    }

    /// <summary>Keeps the pairs still touching as next step's contacts.</summary>
    private void Retain()
    {
        if (contacts.Length < eventCount) contacts = new Contact[events.Length];
        contactCount = 0;
        for (var i = 0; i < eventCount; i++)
        {
            ref var e = ref events[i];
            if (e.State is ContactState.Enter or ContactState.Stay && IsCurrent(e))
            {
                ref var kept = ref contacts[contactCount++];
                kept = e;
                kept.State = ContactState.Stay;
            }
            e = default;
        }
        eventCount = 0;
    }

    private void Deliver(ContactState kind, Collider2D a, Collider2D b)
    {
        DeliverTo(kind, a, b);
        DeliverTo(kind, b, a);
    }

    /// <summary>Calls the receivers of one side; a report stops as soon as either side's object is being destroyed.</summary>
    private void DeliverTo(ContactState kind, Collider2D self, Collider2D other)
    {
        if (IsGone(self) || IsGone(other)) return;
        var receivers = self.Receivers;
        for (var i = 0; i < receivers.Length; i++)
        {
            var c = receivers[i];
            if (c.IsDestroyed) continue;
            if (i > 0 && (IsGone(self) || IsGone(other))) return;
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
        }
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
        foreach (var c in colliders)
            if (c != null && Matches(c, layerMask, ref s) && s.BoxesOverlap(query) && ColliderShape.Overlap(query, s)) return c;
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
        foreach (var c in colliders)
            if (c != null && Matches(c, layerMask, ref s) && s.BoxesOverlap(query) && ColliderShape.Overlap(query, s)) results.Add(c);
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
        var found = new List<(Collider2D Collider, long Layer, int Seq)>();
        var s = default(ColliderShape);
        foreach (var c in colliders)
            if (c != null && Matches(c, layerMask, ref s) && s.Contains(worldPoint.X, worldPoint.Y))
                found.Add((c, DrawRank(c.GameObject), c.Seq));
        found.Sort(static (x, y) => x.Layer != y.Layer ? y.Layer.CompareTo(x.Layer) : y.Seq.CompareTo(x.Seq));
        var hits = new RaycastHit2D[found.Count];
        for (var i = 0; i < hits.Length; i++) hits[i] = new RaycastHit2D(found[i].Collider, worldPoint);
        return hits;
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
