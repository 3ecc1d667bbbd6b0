using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Platform.Rendering;

/// <summary>
/// Runs the state machine of an <see cref="AnimatorController"/> on one object: the current state's clip is
/// played on the objects below it, transitions are taken on triggers, bools and exit times, and the states'
/// hooks are told of entry, update and exit. Starts in the controller's default state and, unless
/// <see cref="KeepStateOnDisable"/>, starts there again each time the object becomes active.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Bounds a ring of states that are ready to leave at once, such as zero-length ones; the chain
    /// goes on in the next update.
    /// </summary>
    private const int maxTransitionsPerUpdate = 8;

    /// <summary>The state machine run; none leaves the object still.</summary>
    public AnimatorController? Controller;

    /// <summary>Speed of the whole animator; 0 holds it.</summary>
    public float Speed = 1f;
    /// <summary>Whether the states run on game time or real time.</summary>
    public AnimatorUpdateMode UpdateMode = AnimatorUpdateMode.Normal;
    /// <summary>Keeps the current state when the object goes inactive instead of starting over.</summary>
    public bool KeepStateOnDisable;

    [NonSerialized] private bool built;
    [NonSerialized] private AnimatorController? builtFor;
    [NonSerialized] private AnimatorControllerState? current;
    /// <summary>
    /// Seconds at state speed 1, not wrapped: in a looping state it grows past Length, which exit
    /// times and event cycles rely on.
    /// </summary>
    [NonSerialized] private float stateTime;
    /// <summary>
    /// Time up to which clip events have fired. It is a double because a float near 20 would lose
    /// the 1e-6 that SwitchTo subtracts.
    /// </summary>
    [NonSerialized] private double eventsFrom;
    [NonSerialized] private ClipSampler? sampler;
    [NonSerialized] private int generation;
    [NonSerialized] private readonly Dictionary<AnimatorControllerState, StateMachineBehaviour[]> behaviours = new();
    [NonSerialized] private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    [NonSerialized] private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps a transition with an unknown target from logging every frame; emptied by a rebuild.
    /// </summary>
    [NonSerialized] private readonly HashSet<AnimatorTransition> reportedBroken = new();

    /// <summary>Plays a state by name. Asking for the state that is current changes nothing unless
    /// <paramref name="normalizedTime"/> is given, which restarts it there. An unknown name is logged.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Calls name the layer as animator calls do; there is one layer.")]
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        // Must come before the switch, or the next Update would build and replace the played state
        // with the default one.
        Build();
        if (Controller == null)
        {
            Log.LogWarning($"Animator on {GameObject.Path}: no controller, cannot play \"{stateName}\"");
            return;
        }
        var target = Controller.FindState(stateName);
        if (target == null)
        {
            Log.LogWarning($"Animator on {GameObject.Path}: controller \"{Controller.Name}\" has no state \"{stateName}\"");
            return;
        }
        // NaN counts as not given. Otherwise the fraction becomes seconds: 0.5 in a state 2 s long
        // starts at 1 s.
        var keep = float.IsNegativeInfinity(normalizedTime) || float.IsNaN(normalizedTime);
        if (keep && target == current) return;
        SwitchTo(target, keep ? 0 : normalizedTime * target.Length);
    }

    /// <summary>Sets a trigger; the first transition that uses it takes it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);
    /// <summary>True while a trigger is set and unused.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);
    /// <summary>Sets a bool the transitions read.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;
    /// <summary>A bool's value; false when never set.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>The current state; there is one layer, so <paramref name="layerIndex"/> is not used.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Calls name the layer as animator calls do; there is one layer.")]
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        Build();
        return Info();
    }

    /// <summary>This animator's instance of a hook of its controller.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        Build();
        foreach (var list in behaviours.Values)
            foreach (var b in list)
                if (b is T t) return t;
        return null;
    }

    /// <inheritdoc/>
    protected internal override void Start() => Build();

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (KeepStateOnDisable) return;
        // Makes the next Build create new hooks and enter the default state; the state dropped
        // here gets no OnStateExit.
        built = false;
        current = null;
        sampler = null;
        triggers.Clear();
        bools.Clear();
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        Build();
        if (current == null) return;
        // A NaN speed holds the animator, since adding NaN to stateTime would spoil it for good.
        var speed = float.IsNaN(Speed) ? 0 : Speed;
        Tick(AnimationTime.Delta(Time, UpdateMode) * speed);
    }

    private void Tick(float dt)
    {
        var state = current!;
        var gen = generation;
        var d = dt * state.Speed;
        // With no time passed, posing and events are skipped, but hooks and transitions below
        // still run, so a trigger can lead out of a held state.
        if (d != 0)
        {
            stateTime += d;
            if (sampler != null)
            {
                sampler.Sample(state.Clip!.WrapTime(stateTime, ClipWrap(state)));
                // eventsFrom moves on before the callbacks run, because one that calls Play sets
                // it for the new state and that value must stand.
                var from = eventsFrom;
                eventsFrom = stateTime;
                sampler.FireEvents(from, stateTime, ClipWrap(state));
                if (generation != gen || !GameObject.IsAlive()) return;
            }
        }
        var hooks = behaviours.GetValueOrDefault(state);
        if (hooks != null)
            foreach (var b in hooks)
            {
                b.OnStateUpdate(this, Info(), 0);
                if (generation != gen) return;
            }
        TakeTransitions();
    }

    private void TakeTransitions()
    {
        for (var guard = 0; guard < maxTransitionsPerUpdate && current != null; guard++)
        {
            var from = current;
            var t = Ready(from);
            if (t == null) return;
            var target = Controller?.FindState(t.To);
            if (target == null)
            {
                if (reportedBroken.Add(t))
                    Log.LogWarning($"Animator on {GameObject.Path}: state \"{from.Name}\" leads to \"{t.To}\", which controller \"{Controller?.Name}\" does not have");
                return;
            }
            // Used up only once the target is known to exist, and before the hooks run, so a
            // trigger set by a hook survives.
            if (t.Trigger != null) triggers.Remove(t.Trigger);
            // Time run past the exit point carries into the next state, so chains keep their timing.
            var start = 0f;
            // The overrun is turned from this state's clip time into the target's. With length 1,
            // speed 2, exit time 1 and stateTime 1.2, 0.2 s of clip is 0.1 s of play, which at
            // target speed 0.5 starts it at 0.05. Speed 0 would divide by zero, so it starts at 0.
            if (t.WaitsForExit && from.Speed != 0)
            {
                var past = (Normalized(from, stateTime) - t.ExitTime) * from.Length;
                start = MathF.Max(0, past) / MathF.Abs(from.Speed) * MathF.Abs(target.Speed);
            }
            if (!SwitchTo(target, start)) return;
        }
    }

    private AnimatorTransition? Ready(AnimatorControllerState state)
    {
        // Not wrapped, so an exit time of 2.5 in a looping state waits for two and a half passes.
        // The first transition that fits wins, which makes their order in the list their priority.
        var norm = Normalized(state, stateTime);
        foreach (var t in state.Transitions)
        {
            if (t.WaitsForExit && norm < t.ExitTime) continue;
            if (t.Trigger != null && !triggers.Contains(t.Trigger)) continue;
            if (t.BoolName != null && GetBool(t.BoolName) != t.BoolValue) continue;
            return t;
        }
        return null;
    }

    /// <summary>Leaves the current state and enters <paramref name="target"/>; false when a hook moved on elsewhere.</summary>
    private bool SwitchTo(AnimatorControllerState target, float startTime)
    {
        // A hook that switches state raises generation again; the inner switch then stands and
        // this one gives up.
        var gen = ++generation;
        if (current != null && behaviours.TryGetValue(current, out var exits))
        {
            var info = Info();
            foreach (var b in exits)
            {
                b.OnStateExit(this, info, 0);
                if (generation != gen) return false;
            }
        }
        current = target;
        stateTime = startTime;
        // Starting just before startTime lets an event placed exactly there fire, as FireEvents
        // excludes its lower bound.
        eventsFrom = startTime - 1e-6;
        // Bound anew on each entry, so paths are looked up among the objects present now. The
        // first pose is applied at once, before the enter hooks.
        sampler = target.Clip != null ? new ClipSampler(GameObject, target.Clip, Log) : null;
        sampler?.Sample(target.Clip!.WrapTime(startTime, ClipWrap(target)));
        if (behaviours.TryGetValue(target, out var enters))
            foreach (var b in enters)
            {
                b.OnStateEnter(this, Info(), 0);
                if (generation != gen) return false;
            }
        return true;
    }

    private void Build()
    {
        if (built && ReferenceEquals(builtFor, Controller)) return;
        // Set before SwitchTo below, because an enter hook may call Play, which comes back here
        // and must find the work done.
        built = true;
        builtFor = Controller;
        current = null;
        sampler = null;
        behaviours.Clear();
        reportedBroken.Clear();
        if (Controller == null) return;
        foreach (var s in Controller.States)
        {
            var factories = s.BehaviourFactories;
            if (factories.Count == 0) continue;
            var list = new StateMachineBehaviour[factories.Count];
            for (var i = 0; i < list.Length; i++) list[i] = factories[i]();
            behaviours[s] = list;
        }
        // A default name that matches no state leaves current null, and Update then idles until
        // Play is called.
        var first = Controller.DefaultState is { } name ? Controller.FindState(name) : null;
        if (first != null) SwitchTo(first, 0);
    }

    private AnimatorStateInfo Info()
    {
        if (current == null) return new AnimatorStateInfo("", 0, 0, 0, false);
        // Playing time at the state's own speed, without the animator's: 2 s at speed 4 or -4
        // gives 0.5.
        var length = current.Speed != 0 ? current.Length / MathF.Abs(current.Speed) : current.Length;
        return new AnimatorStateInfo(current.Name, Normalized(current, stateTime), length, current.Speed, current.Loop);
    }

    /// <summary>
    /// A state without length counts as finished, so an exit time of 1 is met at once.
    /// </summary>
    private static float Normalized(AnimatorControllerState s, float time) => s.Length > 0 ? time / s.Length : 1f;

    /// <summary>
    /// The state's Loop outranks the clip's wrap mode, which matters here only to keep a looping
    /// ping-pong.
    /// </summary>
    private static WrapMode ClipWrap(AnimatorControllerState s) =>
        !s.Loop ? WrapMode.ClampForever : s.Clip?.WrapMode == WrapMode.PingPong ? WrapMode.PingPong : WrapMode.Loop;
}
