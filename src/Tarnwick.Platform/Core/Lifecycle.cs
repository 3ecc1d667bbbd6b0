using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwick.Platform;

/// <summary>
/// Keeps the list of live (enabled and active) components and calls their lifecycle methods.
/// Each per-frame phase has its own list, in the live list's order, holding only the components whose type
/// has that method, so a phase walks only what it calls. Phases iterate a snapshot length of their list, so
/// components that arrive during a phase wait for the next phase; removed ones leave a hole that is
/// compacted at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    [Flags]
    internal enum Callbacks : byte
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
        // Set once the flags above have been worked out for the component's type.
        Known = 128,
    }

    /// <summary>
    /// Caches the reflection result per component type. It is static, so all engines share it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Callbacks> overrides = new();

    private readonly Engine engine;
    private readonly List<Component?> live = new();
    private readonly Phase fixedUpdates = new(Callbacks.FixedUpdate);
    private readonly Phase updates = new(Callbacks.Update);
    private readonly Phase lateUpdates = new(Callbacks.LateUpdate);
    private List<Component> pendingStart = new();
    private List<Component> startBatch = new();
    private readonly ListPool<GameObject> objectLists = new();
    private readonly ListPool<Component> componentLists = new();
    private bool holes;

    public Lifecycle(Engine engine) => this.engine = engine;

    /// <summary>While a scene is being built nothing wakes, so every object is wired before the first Awake.</summary>
    public bool Suspended { get; set; }

    /// <summary>Counts components waking and objects activating: lookups that found nothing may look again once it moves.</summary>
    public long ActivationVersion { get; private set; }

    /// <summary>Awake (once) and, when enabled, OnEnable for a component whose object is active.</summary>
    public void Activate(Component c)
    {
        if (Suspended) return;
        ActivationVersion++;
        engine.Scene.NoteFindable(c);
        if (!c.Awoken)
        {
            c.Awoken = true;
            engine.Guard(c, "Awake", static x => x.Awake());
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.InLive) Enable(c);
    }

    private void Enable(Component c)
    {
        c.InLive = true;
        c.LiveIndex = live.Count;
        live.Add(c);
        if (c.Callbacks == Callbacks.None) c.Callbacks = overrides.GetOrAdd(c.GetType(), FindOverrides) | Callbacks.Known;
        fixedUpdates.Add(c);
        updates.Add(c);
        lateUpdates.Add(c);
        if (!c.Started) pendingStart.Add(c);
        engine.Guard(c, "OnEnable", static x => x.OnEnable());
    }

    private void Disable(Component c)
    {
        if (!c.InLive) return;
        c.InLive = false;
        if (c.LiveIndex >= 0 && c.LiveIndex < live.Count && ReferenceEquals(live[c.LiveIndex], c))
        {
            live[c.LiveIndex] = null;
            holes = true;
        }
        c.LiveIndex = -1;
        fixedUpdates.Remove(c);
        updates.Remove(c);
        lateUpdates.Remove(c);
        engine.Guard(c, "OnDisable", static x => x.OnDisable());
    }

    public void OnEnabledChanged(Component c)
    {
        // On an inactive object only the flag changes; Activate reads it when the object becomes
        // active.
        if (!c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Disable(c);
    }

    public void OnHierarchyActiveChanged(GameObject root, bool active)
    {
        if (Suspended) return;
        if (active) ActivationVersion++;
        // Snapshot first: callbacks may add or remove objects.
        var objects = objectLists.Rent();
        Collect(root, objects, active);
        if (active)
        {
            // The whole subtree is findable from now on, before any of it wakes.
            foreach (var o in objects) engine.Scene.NoteFindable(o);
            foreach (var o in objects)
            {
                var components = Snapshot(o);
                foreach (var c in components)
                    if (!c.IsDestroyed && o.ActiveInHierarchy) Activate(c);
                componentLists.Return(components);
            }
        }
        else
        {
            foreach (var o in objects)
            {
                engine.Coroutines.StopAllOnObject(o);
                var components = Snapshot(o);
                foreach (var c in components) Disable(c);
                componentLists.Return(components);
            }
        }
        objectLists.Return(objects);
    }

    private List<Component> Snapshot(GameObject o)
    {
        var list = componentLists.Rent();
        list.AddRange(o.ComponentList);
        return list;
    }

    private static void Collect(GameObject o, List<GameObject> into, bool activating)
    {
        // Children switched off themselves do not change state with their parent.
        if (!o.ActiveSelf && activating) return;
        into.Add(o);
        foreach (var child in o.ChildList)
            if (child.ActiveSelf && !child.IsDestroyed) Collect(child, into, activating);
    }

    public void RunPendingStarts()
    {
        // Start can keep enabling new components, so one call handles at most 100 batches; the
        // rest stay queued for the next call.
        for (var guard = 0; pendingStart.Count > 0 && guard < 100; guard++)
        {
            // Swap buffers: a Start may enable components that join the next batch.
            (startBatch, pendingStart) = (pendingStart, startBatch);
            foreach (var c in startBatch)
            {
                // A component disabled before its Start is dropped here, and Enable queues it
                // again.
                if (c.Started || c.IsDestroyed || !c.InLive) continue;
                c.Started = true;
                engine.Guard(c, "Start", static x => x.Start());
            }
            startBatch.Clear();
        }
    }

    public void RunFixedUpdate() => RunPhase(fixedUpdates, "FixedUpdate", static c => c.FixedUpdate());
    public void RunUpdate() => RunPhase(updates, "Update", static c => c.Update());
    public void RunLateUpdate() => RunPhase(lateUpdates, "LateUpdate", static c => c.LateUpdate());

    private void RunPhase(Phase phase, string name, Action<Component> call)
    {
        RunPendingStarts();
        var list = phase.Members;
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.Started) continue;
            engine.Guard(c, name, call);
        }
    }

    public void Compact()
    {
        fixedUpdates.Compact();
        updates.Compact();
        lateUpdates.Compact();
        if (!holes) return;
        var j = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (c == null) continue;
            c.LiveIndex = j;
            live[j++] = c;
        }
        live.RemoveRange(j, live.Count - j);
        holes = false;
    }

    /// <summary>The live components of one per-frame phase, with each member's place kept on the component.</summary>
    private sealed class Phase(Callbacks which)
    {
        public readonly List<Component?> Members = new();
        private readonly int slot = which switch { Callbacks.FixedUpdate => 0, Callbacks.Update => 1, _ => 2 };
        private bool holes;

        public void Add(Component c)
        {
            if ((c.Callbacks & which) == 0) return;
            c.PhaseIndex[slot] = Members.Count;
            Members.Add(c);
        }

        public void Remove(Component c)
        {
            if ((c.Callbacks & which) == 0) return;
            ref var index = ref c.PhaseIndex[slot];
            if (index >= 0 && index < Members.Count && ReferenceEquals(Members[index], c))
            {
                Members[index] = null;
                holes = true;
            }
            index = -1;
        }

        public void Compact()
        {
            if (!holes) return;
            var j = 0;
            for (var i = 0; i < Members.Count; i++)
            {
                var c = Members[i];
                if (c == null) continue;
                c.PhaseIndex[slot] = j;
                Members[j++] = c;
            }
            Members.RemoveRange(j, Members.Count - j);
            holes = false;
        }
    }

    /// <summary>Destroys a tree now: OnDisable where live, then OnDestroy where awoken, then detaches it.</summary>
    public void DestroyTree(GameObject root)
    {
        if (root.IsDestroyed) return;
        var objects = objectLists.Rent();
        CollectAll(root, objects);
        // The whole tree is flagged before any callback, so OnDisable can already see that this is
        // a destroy.
        foreach (var o in objects) o.IsBeingDestroyed = true;
        foreach (var o in objects)
        {
            engine.Coroutines.StopAllOnObject(o);
            var components = Snapshot(o);
            foreach (var c in components) Disable(c);
            componentLists.Return(components);
        }
        // A second pass, so OnDisable has run across the tree before the first OnDestroy.
        foreach (var o in objects)
        {
            var components = Snapshot(o);
            foreach (var c in components)
            {
                if (c.Awoken && !c.IsDestroyed) engine.Guard(c, "OnDestroy", static x => x.OnDestroy());
                c.IsDestroyed = true;
            }
            componentLists.Return(components);
        }
        root.Detach();
        foreach (var o in objects) o.IsDestroyed = true;
        objectLists.Return(objects);
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        engine.Coroutines.StopAll(c);
        Disable(c);
        if (c.Awoken) engine.Guard(c, "OnDestroy", static x => x.OnDestroy());
        c.IsDestroyed = true;
        // Removes the component from its object's list, whereas DestroyTree leaves components
        // listed and only flags them.
        c.GameObject.DetachComponent(c);
    }

    private static void CollectAll(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        foreach (var child in o.ChildList) CollectAll(child, into);
    }

    /// <summary>
    /// Reflection finds the most derived version of each method; one still declared by Component
    /// was not overridden. A type overriding Update and LateUpdate gives 2 | 4 = 6, so RunPhase
    /// skips it for FixedUpdate.
    /// </summary>
    private static Callbacks FindOverrides(Type t)
    {
        var result = Callbacks.None;
        bool Overridden(string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        if (Overridden(nameof(Component.FixedUpdate))) result |= Callbacks.FixedUpdate;
        if (Overridden(nameof(Component.Update))) result |= Callbacks.Update;
        if (Overridden(nameof(Component.LateUpdate))) result |= Callbacks.LateUpdate;
        return result;
    }
}
