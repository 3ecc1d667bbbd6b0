using Tarnwick.Platform;

namespace Tarnwick.Platform.Tests.Core;

/// <summary>Records every callback into a shared journal, tagged with the object's name.</summary>
public class Probe : Component
{
    public List<string> Journal = new();
    public Action<Probe>? OnUpdate;
    public Action<Probe>? OnFixed;
    public Action<Probe>? OnStart;

    private void Note(string what) => Journal.Add($"{Name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); OnStart?.Invoke(this); }
    protected internal override void FixedUpdate() { Note("FixedUpdate"); OnFixed?.Invoke(this); }
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

public class LifecycleTests
{
    private static (Engine Engine, List<string> Journal) NewEngine()
    {
        var e = new Engine(new EngineOptions { ThrowOnComponentError = true });
        return (e, new List<string>());
    }

    private static Probe AddProbe(Engine e, string name, List<string> journal, GameObject? parent = null, bool active = true)
    {
        var o = e.CreateObject(name, parent);
        if (!active) o.SetActive(false);
        var p = o.AddComponent<Probe>();
        p.Journal = journal;
        // AddComponent already ran Awake/OnEnable into the probe's initial list when active; move them over.
        return p;
    }

    [Fact]
    public void First_frame_runs_start_before_fixed_update_and_update()
    {
        var (e, j) = NewEngine();
        var o = e.CreateObject("A");
        var p = o.AddComponent<Probe>();
        j.AddRange(p.Journal);
        p.Journal = j;
        e.Step(0.02f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, j);
    }

    [Fact]
    public void Object_created_during_update_gets_start_and_late_update_that_frame_but_no_update()
    {
        var (e, j) = NewEngine();
        var spawner = AddProbe(e, "S", j);
        spawner.OnUpdate = s =>
        {
            if (e.Clock.FrameCount != 1) return;
            var child = s.Engine.CreateObject("B").AddComponent<Probe>();
            j.AddRange(child.Journal);
            child.Journal = j;
        };
        e.Step(0.02f);
        var frame1 = j.SkipWhile(x => x != "S.Update").ToList();
        Assert.Equal(new[] { "S.Update", "B.Awake", "B.OnEnable", "B.Start", "S.LateUpdate", "B.LateUpdate" }, frame1);
        j.Clear();
        e.Step(0.02f);
        Assert.Contains("B.Update", j);
        Assert.Contains("B.FixedUpdate", j);
    }

    [Fact]
    public void Object_created_during_fixed_step_starts_before_its_first_update()
    {
        var (e, j) = NewEngine();
        var spawner = AddProbe(e, "S", j);
        spawner.OnFixed = s =>
        {
            if (e.Clock.FixedStepCount != 0) return;
            var child = s.Engine.CreateObject("B").AddComponent<Probe>();
            child.Journal = j;
        };
        e.Step(0.04f); // two fixed steps
        var b = j.Where(x => x.StartsWith("B.")).ToList();
        Assert.Equal(new[] { "B.Start", "B.FixedUpdate", "B.Update", "B.LateUpdate" }, b);
    }

    [Fact]
    public void Inactive_object_is_not_awoken_until_activated_and_deactivation_disables()
    {
        var (e, j) = NewEngine();
        var p = AddProbe(e, "A", j, active: false);
        Assert.Empty(p.Journal);
        p.Journal = j;
        e.Step(0.02f);
        Assert.Empty(j);
        p.GameObject.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, j);
        j.Clear();
        p.GameObject.SetActive(false);
        Assert.Equal(new[] { "A.OnDisable" }, j);
        j.Clear();
        e.Step(0.02f);
        Assert.Empty(j);
    }

    [Fact]
    public void Activation_goes_through_parents_and_skips_children_switched_off()
    {
        var (e, j) = NewEngine();
        var root = e.CreateObject("Root");
        root.SetActive(false);
        var a = AddProbe(e, "A", j, root);
        var b = AddProbe(e, "B", j, root);
        b.GameObject.SetActive(false);
        a.Journal = j;
        b.Journal = j;
        Assert.False(a.GameObject.ActiveInHierarchy);
        root.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, j);
        Assert.False(b.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Disabled_component_is_awoken_but_not_enabled_or_updated()
    {
        var (e, j) = NewEngine();
        var root = e.CreateTemplate("T");
        var p = root.AddComponent<Probe>();
        p.Enabled = false;
        var copy = e.Instantiate(root).GetComponent<Probe>()!;
        Assert.Equal(new[] { "T(Clone).Awake" }, copy.Journal);
        copy.Journal.Clear();
        e.Step(0.02f);
        Assert.Empty(copy.Journal);
        copy.Enabled = true;
        e.Step(0.02f);
        Assert.Equal(new[] { "T(Clone).OnEnable", "T(Clone).Start", "T(Clone).FixedUpdate", "T(Clone).Update", "T(Clone).LateUpdate" }, copy.Journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_destroy_immediate_does_not()
    {
        var (e, j) = NewEngine();
        var a = AddProbe(e, "A", j);
        var b = AddProbe(e, "B", j);
        a.Journal = j;
        b.Journal = j;
        e.Step(0.02f);
        j.Clear();
        a.OnUpdate = self =>
        {
            e.Destroy(self.GameObject);
            Assert.False(self.IsDestroyed);
        };
        e.Step(0.02f);
        Assert.Equal(new[] { "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate", "A.OnDisable", "A.OnDestroy" }, j);
        Assert.True(a.GameObject.IsDestroyed);
        Assert.Null(e.Find("A"));

        j.Clear();
        e.DestroyImmediate(b.GameObject);
        Assert.Equal(new[] { "B.OnDisable", "B.OnDestroy" }, j);
        Assert.Empty(e.Scene.Roots);
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_and_never_awoken_ones_get_no_on_destroy()
    {
        var (e, j) = NewEngine();
        var root = e.CreateObject("Root");
        var a = AddProbe(e, "A", j, root);
        var b = AddProbe(e, "B", j, root, active: false);
        a.Journal = j;
        b.Journal = j;
        e.DestroyImmediate(root);
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, j);
        Assert.True(a.IsDestroyed && b.IsDestroyed && b.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_component_throwing_is_logged_and_others_keep_running()
    {
        var e = new Engine();
        var j = new List<string>();
        var bad = AddProbe(e, "Bad", j);
        var good = AddProbe(e, "Good", j);
        good.Journal = j;
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        e.Step(0.02f);
        Assert.Contains("Good.Update", j);
        Assert.Equal(1, e.ErrorCount);
        Assert.Contains(e.Log.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void Singleton_caches_finds_the_first_active_and_never_creates()
    {
        var e = new Engine();
        Assert.Null(Manager.Instance);
        var inactive = e.CreateObject("M0");
        inactive.SetActive(false);
        inactive.AddComponent<Manager>();
        Assert.Null(Manager.Instance);
        var first = e.CreateObject("M1").AddComponent<Manager>();
        e.CreateObject("M2").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance);
        e.DestroyImmediate(first.GameObject);
        Assert.Equal("M2", Manager.Instance!.Name);

        // Each engine has its own cache.
        var other = new Engine();
        Assert.Null(Manager.Instance);
        using (e.Enter()) Assert.Equal("M2", Manager.Instance!.Name);
        GC.KeepAlive(other);
    }

    [Fact]
    public void A_missing_singleton_is_found_once_it_wakes_or_its_object_is_switched_on()
    {
        var e = new Engine();
        var holder = e.CreateObject("Holder");
        holder.SetActive(false);
        holder.AddComponent<Manager>();
        Assert.Null(Manager.Instance);
        Assert.Null(Manager.Instance); // asked again with nothing new: still none
        holder.SetActive(true);
        Assert.NotNull(Manager.Instance);

        var other = new Engine();
        Assert.Null(Manager.Instance);
        var added = other.CreateObject("Late").AddComponent<Manager>();
        Assert.Same(added, Manager.Instance);
    }

    private sealed class AsksForManager : Component
    {
        public Manager? SeenOnAwake;
        protected internal override void Awake() => SeenOnAwake = Manager.Instance;
    }

    [Fact]
    public void A_remembered_miss_gives_way_to_one_switched_on_later_in_the_same_subtree_before_it_wakes()
    {
        var e = new Engine();
        using var entered = e.Enter();
        var holder = e.CreateObject("Holder");
        holder.SetActive(false);
        var asker = e.CreateObject("Asker", holder).AddComponent<AsksForManager>();
        var manager = e.CreateObject("Manager", holder).AddComponent<Manager>();
        e.CreateObject("Other").AddComponent<Probe>();
        Assert.Null(Manager.Instance);

        // The asker wakes first and already finds the manager beside it, which has not woken yet.
        holder.SetActive(true);
        Assert.Same(manager, asker.SeenOnAwake);

        // Destroyed: the next look finds none, until one is added.
        e.DestroyImmediate(holder);
        Assert.Null(Manager.Instance);
        e.CreateObject("Other2").AddComponent<Probe>();
        Assert.Null(Manager.Instance);
        var again = e.CreateObject("Late").AddComponent<Manager>();
        Assert.Same(again, Manager.Instance);
    }

    /// <summary>Has only an Update; notes it in a shared journal.</summary>
    private sealed class UpdateOnly : Component
    {
        public List<string> Journal = null!;
        public Action? OnUpdate;
        protected internal override void Update() { Journal.Add($"{Name}.Update"); OnUpdate?.Invoke(); }
    }

    /// <summary>Has only a LateUpdate.</summary>
    private sealed class LateOnly : Component
    {
        public List<string> Journal = null!;
        protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");
    }

    [Fact]
    public void Each_phase_calls_only_components_that_have_it_in_enabling_order_across_disables()
    {
        var e = new Engine(new EngineOptions { ThrowOnComponentError = true });
        var j = new List<string>();
        UpdateOnly U(string name) { var c = e.CreateObject(name).AddComponent<UpdateOnly>(); c.Journal = j; return c; }
        var a = U("A");
        var late = e.CreateObject("L").AddComponent<LateOnly>();
        late.Journal = j;
        var b = U("B");
        var c = U("C");
        // A switches B off and on again mid-phase: B goes to the back and is not called again this frame.
        a.OnUpdate = () => { b.Enabled = false; b.Enabled = true; };
        e.Step(0.02f);
        Assert.Equal(new[] { "A.Update", "C.Update", "L.LateUpdate" }, j);

        a.OnUpdate = null;
        j.Clear();
        e.Step(0.02f);
        Assert.Equal(new[] { "A.Update", "C.Update", "B.Update", "L.LateUpdate" }, j);

        // Switched off, destroyed, or its object deactivated: out of every phase; back on, at the end.
        c.GameObject.SetActive(false);
        e.DestroyImmediate(a);
        late.Enabled = false;
        late.Enabled = true;
        j.Clear();
        e.Step(0.02f);
        Assert.Equal(new[] { "B.Update", "L.LateUpdate" }, j);
        c.GameObject.SetActive(true);
        j.Clear();
        e.Step(0.02f);
        Assert.Equal(new[] { "B.Update", "C.Update", "L.LateUpdate" }, j);
    }

    [Fact]
    public void Finds_skip_switched_off_subtrees_and_keep_scene_order()
    {
        var e = new Engine();
        var off = e.CreateObject("Off");
        var hidden = e.CreateObject("Target", off);
        hidden.Tag = "T";
        hidden.AddComponent<Manager>();
        off.SetActive(false);
        var first = e.CreateObject("First");
        var deep = e.CreateObject("Target", e.CreateObject("Mid", first));
        deep.Tag = "T";
        var deepManager = deep.AddComponent<Manager>();
        var second = e.CreateObject("Target");
        second.Tag = "T";
        second.AddComponent<Manager>();

        Assert.Same(deep, e.Find("Target"));
        Assert.Same(deep, e.FindWithTag("T"));
        Assert.Same(deepManager, e.FindObjectOfType<Manager>());
        Assert.Same(deepManager, e.FindObjectOfType(typeof(Manager)));
        Assert.Equal(new[] { deep, second }, e.FindGameObjectsWithTag("T"));
        Assert.Equal(2, e.FindObjectsOfType<Manager>().Count);
        Assert.Equal(3, e.FindObjectsOfType<Manager>(includeInactive: true).Count);
        Assert.Same(hidden.GetComponent<Manager>(), e.FindObjectsOfType<Manager>(includeInactive: true)[0]);
    }

    private sealed class Manager : Singleton<Manager>
    {
    }
}

public class SceneLoadTests
{
    private sealed class Wired : Component
    {
        public int Setting;
        public int SeenInAwake = -1;
        public Wired? Other;
        public bool OtherWiredInAwake;

        protected internal override void Awake()
        {
            SeenInAwake = Setting;
            OtherWiredInAwake = Other?.Setting == 7;
        }
    }

    [Fact]
    public void A_loaded_scene_is_wired_before_anything_wakes_and_old_roots_go()
    {
        var e = new Engine(new EngineOptions { ThrowOnComponentError = true });
        var kept = e.CreateObject("Kept");
        kept.DontDestroyOnLoad = true;
        var dropped = e.CreateObject("Dropped");
        Wired? a = null;
        e.Scenes.Register(1, engine =>
        {
            a = engine.CreateObject("A").AddComponent<Wired>();
            var b = engine.CreateObject("B").AddComponent<Wired>();
            a.Setting = 3;
            a.Other = b;
            b.Setting = 7;
        });
        var op = e.Scenes.LoadSceneAsync(1);
        Assert.False(op.IsDone);
        e.Step(1);
        Assert.True(op.IsDone);
        Assert.Equal(3, a!.SeenInAwake);
        Assert.True(a.OtherWiredInAwake);
        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
    }
}
