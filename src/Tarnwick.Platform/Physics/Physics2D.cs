using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// The 2D trigger world of one engine: its layers, the colliders registered in it, and the queries. Enabled
/// colliders on active objects are registered; once per fixed step (after FixedUpdate) <see cref="Step"/>
/// has the <see cref="Broadphase"/> find the touching pairs and the <see cref="ContactDispatcher"/> report them:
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
/// </summary>
public sealed class Physics2D
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;

    private readonly Engine engine;
    private readonly int[] collisionMasks = new int[32];
    private readonly string?[] layerNames = new string?[32];
    private readonly Broadphase broadphase;
    private readonly ContactDispatcher dispatcher;

    // World slots in registration order. A collider that leaves keeps its slot (flag cleared) until the
    // next step compacts them, so reports already planned can still name it.
    private Collider2D?[] world = new Collider2D?[16];
    private bool[] inWorld = new bool[16];
    private int slotCount;
    private bool holes;
    private int[] remap = [];

    internal Physics2D(Engine engine)
    {
        this.engine = engine;
        Array.Fill(collisionMasks, AllLayers);
        layerNames[0] = "Default";
        broadphase = new Broadphase(collisionMasks);
        dispatcher = new ContactDispatcher(this, broadphase);
    }

    internal Engine Engine => engine;

    /// <summary>The slots, by registration order; a slot whose collider left holds it, flagged out, until the next step.</summary>
    internal Collider2D?[] World => world;

    internal bool[] InWorld => inWorld;

    /// <summary>Test and benchmark switch: test every pair instead of using the broadphase.</summary>
    internal bool UseAllPairs { get; set; }

    /// <summary>Colliders now in the world.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Touching pairs after the last step, less those ended since.</summary>
    public int ContactCount => dispatcher.Count(inWorld);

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

    /// <summary>True when contacts between the two layers are switched off.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (collisionMasks[layerA] & (1 << layerB)) == 0;
    }

    /// <summary>Names a layer (0..31); null or empty removes the name.</summary>
    public void SetLayerName(int layer, string? name)
    {
        CheckLayer(layer, nameof(layer));
        layerNames[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(layerNames, name);

    /// <summary>The layer's name, or "" when it has none or is not a layer.</summary>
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
        dispatcher.Left(slot, destroying);
    }

    // --- The step ---

    internal void Step()
    {
        if (dispatcher.Dispatching) return;
        Compact();
        broadphase.Snapshot(world, slotCount);
        broadphase.FindPairs(dispatcher.BeginStep(slotCount), UseAllPairs);
        dispatcher.Dispatch();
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
        broadphase.Forget(j, slotCount);
        slotCount = j;
        holes = false;
        dispatcher.Remap(remap, j, broadphase.Scratch);
    }

    // --- Queries: the current state of the world, triggers included ---

    /// <summary>The nearest collider containing the point (see <see cref="RaycastAll"/> for "nearest"), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var hits = RaycastAll(point, layerMask);
        return hits.Length == 0 ? null : hits[0].Collider;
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
