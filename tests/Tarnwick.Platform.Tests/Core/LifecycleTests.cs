using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Core;

/// <summary>Notes every callback, tagged with its object's name, in the journal kept for its engine.</summary>
public class Probe : Component
{
    private static readonly ConditionalWeakTable<Engine, List<string>> Journals = new();

    public Action<Probe>? OnUpdate;
    public Action<Probe>? OnFixed;
    public Action<Probe>? OnStart;

    /// <summary>From now on every probe-like component of <paramref name="engine"/> notes its callbacks here.</summary>
    internal static List<string> JournalOf(Engine engine) => Journals.GetOrCreateValue(engine);

    internal static void Note(Component c, string what)
    {
        if (Journals.TryGetValue(c.Engine, out var journal)) journal.Add($"{c.Name}.{what}");
    }

    protected internal override void Awake() => Note(this, "Awake");
    protected internal override void OnEnable() => Note(this, "OnEnable");
    protected internal override void Start() { Note(this, "Start"); OnStart?.Invoke(this); }
    protected internal override void FixedUpdate() { Note(this, "FixedUpdate"); OnFixed?.Invoke(this); }
    protected internal override void Update() { Note(this, "Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note(this, "LateUpdate");
    protected internal override void OnDisable() => Note(this, "OnDisable");
    protected internal override void OnDestroy() => Note(this, "OnDestroy");
}

/// <summary>
/// The order of callbacks as one table: each row is a script of events (objects made, switched, destroyed,
/// frames stepped, scenes loaded) and the journal of calls it must produce.
/// </summary>
public partial class LifecycleTests
{
    /// <summary>Has only an Update, so the engine must leave it out of every other phase.</summary>
    private sealed class UpdateOnly : Component
    {
        public Action? OnUpdate;
        protected internal override void Update() { Probe.Note(this, "Update"); OnUpdate?.Invoke(); }
    }

    /// <summary>Has only a LateUpdate.</summary>
    private sealed class LateOnly : Component
    {
        protected internal override void LateUpdate() => Probe.Note(this, "LateUpdate");
    }

    // Script: commands split by ';'. Journal: calls split by spaces, '|' where a frame begins.
    //   add A [in P] [off]      object A (under P, created switched off) with a probe of every callback;
    //   add A:update / A:late   the same with a component that has only that phase
    //   object A [in P] [off]   an object with no component
    //   template T / clone T    a template with a probe / a copy of it, named "T(Clone)"
    //   activate / deactivate X, enable / disable X (its component), destroy X (at the end of the frame),
    //   destroy! X (now), remove! X (its component, now), keep X (across scene loads)
    //   step [seconds]          one frame, 0.02 s (one fixed step) unless given
    //   at A.Phase: c, c        run the commands inside A's next call of that phase
    //   throw                   throw "boom" from where it runs
    //   scene N: c, c / load N  a scene built by the commands / load it at the next frame
    // Checks noted in the journal: "state X" (X:active, inactive or destroyed), "roots" (the scene's roots),
    // "loading" (loading or loaded), "note W" (W), and every error the engine logs as !Object.Phase:message.
    public static TheoryData<string, string, string> Cases() => new()
    {
        {
            "the first frame starts before the fixed step and the update",
            "add A; step",
            "A.Awake A.OnEnable | A.Start A.FixedUpdate A.Update A.LateUpdate"
        },
        {
            "made during an update: started and late-updated that frame, updated from the next",
            "add S; at S.Update: add B; step; step",
            "S.Awake S.OnEnable | S.Start S.FixedUpdate S.Update B.Awake B.OnEnable B.Start S.LateUpdate B.LateUpdate " +
            "| S.FixedUpdate B.FixedUpdate S.Update B.Update S.LateUpdate B.LateUpdate"
        },
        {
            "made during a fixed step: started before its first fixed step and update",
            "add S; at S.FixedUpdate: add B; step 0.04",
            "S.Awake S.OnEnable | S.Start S.FixedUpdate B.Awake B.OnEnable B.Start S.FixedUpdate B.FixedUpdate " +
            "S.Update B.Update S.LateUpdate B.LateUpdate"
        },
        {
            "made switched off: not woken until activated; deactivating disables and stops its frames",
            "add A off; step; activate A; deactivate A; step",
            "| A.Awake A.OnEnable A.OnDisable |"
        },
        {
            "switched off and on again: enabled again but neither woken nor started twice",
            "add A; step; deactivate A; activate A; step",
            "A.Awake A.OnEnable | A.Start A.FixedUpdate A.Update A.LateUpdate A.OnDisable A.OnEnable " +
            "| A.FixedUpdate A.Update A.LateUpdate"
        },
        {
            "activating a parent wakes its children except those switched off themselves",
            "object Root off; add A in Root; add B in Root; deactivate B; state A; activate Root; state B",
            "A:inactive A.Awake A.OnEnable B:inactive"
        },
        {
            "a copy of a template wakes at once; a disabled component is woken but not enabled or run until enabled",
            "template T; clone T; template U; disable U; clone U; step; enable U(Clone); step",
            "T(Clone).Awake T(Clone).OnEnable U(Clone).Awake " +
            "| T(Clone).Start T(Clone).FixedUpdate T(Clone).Update T(Clone).LateUpdate " +
            "U(Clone).OnEnable | U(Clone).Start T(Clone).FixedUpdate U(Clone).FixedUpdate " +
            "T(Clone).Update U(Clone).Update T(Clone).LateUpdate U(Clone).LateUpdate"
        },
        {
            "destroy waits for the end of the frame; destroy now does not",
            "add A; add B; step; at A.Update: destroy A, state A; step; state A; destroy! B; state B; roots",
            "A.Awake A.OnEnable B.Awake B.OnEnable | A.Start B.Start A.FixedUpdate B.FixedUpdate A.Update B.Update " +
            "A.LateUpdate B.LateUpdate | A.FixedUpdate B.FixedUpdate A.Update A:active B.Update A.LateUpdate " +
            "B.LateUpdate A.OnDisable A.OnDestroy A:destroyed B.OnDisable B.OnDestroy B:destroyed roots="
        },
        {
            "destroying a parent destroys its children; one never woken gets no OnDestroy",
            "object Root; add A in Root; add B in Root off; destroy! Root; state A; state B",
            "A.Awake A.OnEnable A.OnDisable A.OnDestroy A:destroyed B:destroyed"
        },
        {
            "a component that throws is logged and the others still run",
            "add Bad; add Good; step; at Bad.Update: throw; step",
            "Bad.Awake Bad.OnEnable Good.Awake Good.OnEnable | Bad.Start Good.Start Bad.FixedUpdate Good.FixedUpdate " +
            "Bad.Update Good.Update Bad.LateUpdate Good.LateUpdate | Bad.FixedUpdate Good.FixedUpdate Bad.Update " +
            "!Bad.Update:boom Good.Update Bad.LateUpdate Good.LateUpdate"
        },
        {
            // A switches B off and on mid-phase: B goes to the back and is not called again that frame.
            // Switched off, destroyed or deactivated: out of every phase; back on: at the end.
            "each phase calls only the components that have it, in the order they were enabled",
            "add A:update; add L:late; add B:update; add C:update; at A.Update: disable B, enable B; step; step; " +
            "deactivate C; remove! A; disable L; enable L; step; activate C; step",
            "| A.Update C.Update L.LateUpdate | A.Update C.Update B.Update L.LateUpdate | B.Update L.LateUpdate " +
            "| B.Update C.Update L.LateUpdate"
        },
        {
            "a loaded scene replaces the roots not kept, and is built and wired before anything in it wakes",
            "object Kept; keep Kept; add Dropped; scene 1: add A, add B, note built; load 1; loading; step; loading; " +
            "state Kept; state Dropped; roots",
            "Dropped.Awake Dropped.OnEnable loading | Dropped.OnDisable Dropped.OnDestroy built A.Awake A.OnEnable " +
            "B.Awake B.OnEnable A.Start B.Start A.FixedUpdate B.FixedUpdate A.Update B.Update A.LateUpdate B.LateUpdate " +
            "loaded Kept:active Dropped:destroyed roots=Kept,A,B"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Callbacks_come_in_the_order_the_lifecycle_promises(string behaviour, string script, string calls)
    {
        _ = behaviour;
        var run = new Script(new Engine());
        run.Do(script, ';');
        Assert.Equal(calls.Split(' ', StringSplitOptions.RemoveEmptyEntries), run.Journal);
    }

    /// <summary>Runs a script of lifecycle events against one engine, noting what happens.</summary>
    private sealed partial class Script
    {
        private readonly Engine engine;
        private readonly Dictionary<string, GameObject> objects = new();
        private readonly Dictionary<int, SceneLoadOperation> loads = new();

        public Script(Engine engine)
        {
            this.engine = engine;
            Journal = Probe.JournalOf(engine);
            engine.Log.Sink = entry =>
            {
                if (entry.Level != LogLevel.Error) return;
                var m = ErrorLine().Match(entry.Message);
                Journal.Add(m.Success ? $"!{m.Groups["obj"].Value}.{m.Groups["phase"].Value}:{m.Groups["msg"].Value}" : "!" + entry.Message);
            };
        }

        public List<string> Journal { get; }

        [GeneratedRegex(@"^\w+ in (?<phase>\w+) of \w+\((?<obj>[^)]*(?:\))?)\): (?<msg>[^\n]*)")]
        private static partial Regex ErrorLine();

        public void Do(string commands, char separator)
        {
            foreach (var command in commands.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                Run(command);
        }

        private Component Component(string name) => objects[name].GetComponent<Component>()!;

        private void Run(string command)
        {
            var hook = Regex.Match(command, @"^(at (?<who>\S+)\.(?<phase>\w+)|scene (?<scene>\d+)): (?<body>.*)$");
            if (hook.Success)
            {
                var body = hook.Groups["body"].Value;
                if (hook.Groups["scene"].Success)
                    engine.Scenes.Register(int.Parse(hook.Groups["scene"].Value), _ => Do(body, ','));
                else
                    At(hook.Groups["who"].Value, hook.Groups["phase"].Value, () => Do(body, ','));
                return;
            }

            var words = command.Split(' ');
            var name = words.Length > 1 ? words[1] : "";
            switch (words[0])
            {
                case "add":
                case "object":
                    Make(words);
                    break;
                case "template":
                    var template = engine.CreateTemplate(name);
                    template.AddComponent<Probe>();
                    objects[name] = template;
                    break;
                case "clone":
                    var copy = engine.Instantiate(objects[name]);
                    objects[copy.Name] = copy;
                    break;
                case "activate": objects[name].SetActive(true); break;
                case "deactivate": objects[name].SetActive(false); break;
                case "enable": Component(name).Enabled = true; break;
                case "disable": Component(name).Enabled = false; break;
                case "destroy": engine.Destroy(objects[name]); break;
                case "destroy!": engine.DestroyImmediate(objects[name]); break;
                case "remove!": engine.DestroyImmediate(Component(name)); break;
                case "keep": objects[name].DontDestroyOnLoad = true; break;
                case "step":
                    Journal.Add("|");
                    engine.Step(words.Length > 1 ? float.Parse(name, System.Globalization.CultureInfo.InvariantCulture) : 0.02f);
                    break;
                case "throw": throw new InvalidOperationException("boom");
                case "load": loads[int.Parse(name)] = engine.Scenes.LoadSceneAsync(int.Parse(name)); break;
                case "loading": Journal.Add(loads.Values.All(l => l.IsDone) ? "loaded" : "loading"); break;
                case "note": Journal.Add(name); break;
                case "roots": Journal.Add("roots=" + string.Join(",", engine.Scene.Roots.Select(r => r.Name))); break;
                case "state":
                    var o = objects[name];
                    var c = o.GetComponent<Component>();
                    var destroyed = o.IsDestroyed && (c == null || c.IsDestroyed);
                    Journal.Add($"{name}:{(destroyed ? "destroyed" : o.ActiveInHierarchy ? "active" : "inactive")}");
                    break;
                default: throw new ArgumentException($"unknown lifecycle command \"{command}\"");
            }
        }

        private void Make(string[] words)
        {
            var (name, kind) = words[1].Split(':') is [var n, var k] ? (n, k) : (words[1], "");
            var parentAt = Array.IndexOf(words, "in");
            var o = engine.CreateObject(name, parentAt > 0 ? objects[words[parentAt + 1]] : null);
            if (words.Contains("off")) o.SetActive(false);
            objects[name] = o;
            if (words[0] == "object") return;
            switch (kind)
            {
                case "update": o.AddComponent<UpdateOnly>(); break;
                case "late": o.AddComponent<LateOnly>(); break;
                default: o.AddComponent<Probe>(); break;
            }
        }

        /// <summary>Runs <paramref name="action"/> once, inside the next call of <paramref name="phase"/> on the named object.</summary>
        private void At(string name, string phase, Action action)
        {
            var c = Component(name);
            var done = false;
            void Once() { if (done) return; done = true; action(); }
            switch (c, phase)
            {
                case (Probe p, "Update"): p.OnUpdate = _ => Once(); break;
                case (Probe p, "FixedUpdate"): p.OnFixed = _ => Once(); break;
                case (Probe p, "Start"): p.OnStart = _ => Once(); break;
                case (UpdateOnly u, "Update"): u.OnUpdate = Once; break;
                default: throw new ArgumentException($"no hook for {phase} on {name}");
            }
        }
    }
}

/// <summary>How scene singletons and finds see the scene: first active, switched-off subtrees skipped, misses remembered only until something wakes.</summary>
public class SceneLookupTests
{
    [Fact]
    public void Singleton_caches_finds_the_first_active_and_never_creates()
    {
        var e = new Engine();
        // Asks before any manager exists, so the lookups that follow also show that an empty
        // answer is not final.
        Assert.Null(Manager.Instance);
        var inactive = e.CreateObject("M0");
        inactive.SetActive(false);
        inactive.AddComponent<Manager>();
        Assert.Null(Manager.Instance);
        var first = e.CreateObject("M1").AddComponent<Manager>();
        e.CreateObject("M2").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance);
        // Destroying the cached instance must clear it, so the next lookup moves on to M2.
        e.DestroyImmediate(first.GameObject);
        Assert.Equal("M2", Manager.Instance!.Name);

        // Each engine has its own cache.
        var other = new Engine();
        // Creating an engine makes it the current one, and Instance answers for the current
        // engine; this one holds no manager.
        Assert.Null(Manager.Instance);
        // Enter makes the first engine current until the using block ends.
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
        // Switching the object on wakes its manager, which must undo the two failed lookups above.
        holder.SetActive(true);
        Assert.NotNull(Manager.Instance);

        var other = new Engine();
        Assert.Null(Manager.Instance);
        // Here the component wakes inside AddComponent, so it can be found without running a
        // frame.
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
        Assert.Same(deepManager, e.Scene.Get<Manager>());
        Assert.Same(deepManager, e.Scene.FirstActive(typeof(Manager)));
        Assert.Equal(new[] { deep, second }, e.FindGameObjectsWithTag("T"));
        Assert.Equal(2, e.FindObjectsOfType<Manager>().Count);
        Assert.Equal(3, e.FindObjectsOfType<Manager>(includeInactive: true).Count);
        Assert.Same(hidden.GetComponent<Manager>(), e.FindObjectsOfType<Manager>(includeInactive: true)[0]);
    }

    private sealed class Manager : Singleton<Manager>
    {
    }
}

