using Tarnwick.Platform.Audio;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform;

/// <summary>
/// One running game: its scene, clock, input, physics, audio, services and random numbers.
/// Nothing is process-wide: code that reaches "the" game (singletons, the time scale) goes through
/// <see cref="Current"/>, which is the engine running on this thread.
/// One frame: input, fixed steps (FixedUpdate then trigger reports, each step), Update, timed sequences,
/// LateUpdate, audio, then end-of-frame sequences and deferred destruction. Drawing is the host's,
/// after <see cref="Step(float)"/> returns.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? current;

    private List<GameObject> pendingDestroy = new();
    private List<Component> pendingDestroyComponents = new();
    private List<GameObject> destroyingObjects = new();
    private List<Component> destroyingComponents = new();
    private readonly List<(GameObject Obj, double At)> timedDestroy = new();
    private double scaledTime;
    private double fixedTime;
    private double unscaledTime;

    /// <summary>A new engine with an empty scene; it becomes the thread's current engine.</summary>
    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        current = this;
        Clock = new Clock();
        Scene = new Scene();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineRunner(this);
        Input = new InputState(this);
        Physics = new Physics2D(this);
        Audio = new AudioSystem(this, Options.AudioBackend ?? new SilentAudioBackend());
        Log = Options.Log ?? new DebugLog();
        Rules = new Rng(Options.Seed);
        Looks = new Rng(Options.Seed ^ 0x5eed);
        Screen = new ScreenInfo(Options.ScreenWidth, Options.ScreenHeight);
        Renderers = new RenderList();
        Scenes = new SceneLoader(this);
        Resources = Options.Resources ?? new ResourceStore();
        dataDirectory = Options.DataDirectory;
        Files = new AtomicFile(Options.FileSystem, Log);
        Device = Options.Device ?? new Device(Log, Resources);
    }

    private readonly DataDirectory? dataDirectory;
    private PreferenceStore? preferences;

    /// <summary>Read-only text resources shipped with the game ("JSON/Towers/towers").</summary>
    public ResourceStore Resources { get; }

    /// <summary>Whole-file writes that keep the previous copy; reads; moving damaged files aside.</summary>
    public AtomicFile Files { get; }

    /// <summary>The machine's services: network, version, browser, screenshots.</summary>
    public IDevice Device { get; }

    /// <summary>The player's private data folder; chosen by the host before anything is saved.</summary>
    public DataDirectory DataDirectory =>
        dataDirectory ?? throw new InvalidOperationException("No data directory was chosen for this game");

    /// <summary>True once the host has chosen the data folder.</summary>
    public bool HasDataDirectory => dataDirectory != null;

    /// <summary>Pictures by name: the registered <see cref="ISpriteSource"/>, else blank stand-ins.</summary>
    public ISpriteSource SpriteSource => Services.Get<ISpriteSource>() ?? (standIns ??= new StandInSprites());

    private StandInSprites? standIns;

    /// <summary>A picture by name; a name no source knows gets a blank stand-in and one log line.</summary>
    public Sprite Sprite(string name)
    {
        if (SpriteSource.TryGet(name, out var s)) return s;
        Log.LogError($"No sprite named {name}");
        standIns ??= new StandInSprites();
        standIns.TryGet(name, out var standIn);
        return standIn!;
    }

    /// <summary>A sound by name from the registered <see cref="ISoundSource"/>, or null.</summary>
    public AudioClip? Sound(string name)
    {
        var source = Services.Get<ISoundSource>();
        if (source != null && source.TryGet(name, out var clip)) return clip;
        return null;
    }

    /// <summary>The key-value preference store, opened from the data folder on first use.</summary>
    public PreferenceStore Preferences => preferences ??= PreferenceStore.Open(DataDirectory, Files, Log);

    /// <summary>The engine running on this thread (the last one created, stepped or entered).</summary>
    public static Engine? Current => current;

    /// <summary>The settings it was made with.</summary>
    public EngineOptions Options { get; }
    /// <summary>Game and real time.</summary>
    public Clock Clock { get; }
    /// <summary>The loaded objects.</summary>
    public Scene Scene { get; }
    /// <summary>This frame's input.</summary>
    public InputState Input { get; }
    /// <summary>Trigger overlaps and point queries.</summary>
    public Physics2D Physics { get; }
    /// <summary>The playing sounds.</summary>
    public AudioSystem Audio { get; }
    /// <summary>Lines logged by the engine and the game.</summary>
    public DebugLog Log { get; }
    /// <summary>The drawable area in pixels.</summary>
    public ScreenInfo Screen { get; }
    /// <summary>What the host draws.</summary>
    public RenderList Renderers { get; }
    /// <summary>The scenes by index.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>Random numbers for game rules; seeded, so a battle with the same inputs ends the same way.</summary>
    public Rng Rules { get; }

    /// <summary>Random numbers for looks only (particles, wobbles), kept apart from the rules.</summary>
    public Rng Looks { get; }

    /// <summary>Services provided by the host (resources, storage, device...), looked up by type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Exceptions thrown by components, counted; each is also logged.</summary>
    public int ErrorCount { get; private set; }
    /// <summary>The last exception a component threw; it was logged and the frame went on.</summary>
    public Exception? LastError { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Runs each frame after the fixed steps and before Update: the interface's input handling, so
    /// a click has reached its widget before the game's Update reads the frame.</summary>
    internal event Action? BeforeUpdate;
    internal CoroutineRunner Coroutines { get; }
    internal double ScaledTimeExact => scaledTime;
    internal double UnscaledTimeExact => unscaledTime;

    /// <summary>The first active camera tagged "MainCamera", else the first active camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var cam in Renderers.Cameras)
                if (cam.IsActiveAndEnabled && cam.GameObject.Tag == Camera.MainCameraTag) return cam;
            foreach (var cam in Renderers.Cameras)
                if (cam.IsActiveAndEnabled) return cam;
            return null;
        }
    }

    /// <summary>Makes this the current engine of the thread until the scope is disposed.</summary>
    public EngineScope Enter()
    {
        var previous = current;
        current = this;
        return new EngineScope(previous);
    }

    /// <summary>Puts the previous engine back as the thread's current one; a struct, so entering allocates nothing.</summary>
    public readonly struct EngineScope : IDisposable
    {
        private readonly Engine? previous;
        internal EngineScope(Engine? previous) => this.previous = previous;
        /// <inheritdoc/>
        public void Dispose() => current = previous;
    }

    // --- Objects ---

    /// <summary>A new active object at the scene root, or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name, isTemplate: parent?.IsTemplate ?? false);
        if (parent == null) Scene.AddRoot(o);
        else parent.AddChildRaw(o);
        return o;
    }

    /// <summary>A template root: outside the scene, never active, copied by <see cref="Instantiate(GameObject, GameObject?)"/>.</summary>
    public GameObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    /// <summary>
    /// A copy of <paramref name="template"/> named "(Clone)", under <paramref name="parent"/> or at the scene
    /// root.
    /// </summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        using var _ = Enter();
        var clone = cloner.Clone(template);
        clone.Name = template.Name + "(Clone)";
        if (parent == null) Scene.AddRoot(clone);
        else parent.AddChildRaw(clone);
        if (clone.ActiveInHierarchy) Lifecycle.OnHierarchyActiveChanged(clone, true);
        return clone;
    }

    /// <summary>A copy of <paramref name="template"/> placed at a world position.</summary>
    public GameObject Instantiate(GameObject template, System.Numerics.Vector2 position, GameObject? parent = null)
    {
        using var _ = Enter();
        var clone = cloner.Clone(template);
        clone.Name = template.Name + "(Clone)";
        if (parent == null) Scene.AddRoot(clone);
        else parent.AddChildRaw(clone);
        clone.Transform.Position = position;
        if (clone.ActiveInHierarchy) Lifecycle.OnHierarchyActiveChanged(clone, true);
        return clone;
    }

    /// <summary>Destroys at the end of the frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || pendingDestroy.Contains(obj)) return;
        pendingDestroy.Add(obj);
    }

    /// <summary>Destroys after a delay in scaled seconds.</summary>
    public void Destroy(GameObject? obj, float delay)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay <= 0) { Destroy(obj); return; }
        timedDestroy.Add((obj, scaledTime + delay));
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed || pendingDestroyComponents.Contains(c)) return;
        pendingDestroyComponents.Add(c);
    }

    /// <summary>Destroys at once, within the call.</summary>
    public void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        using var _ = Enter();
        if (obj.IsTemplate) { obj.Detach(); obj.IsDestroyed = true; return; }
        Lifecycle.DestroyTree(obj);
    }

    /// <summary>Destroys a component now.</summary>
    public void DestroyImmediate(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        using var _ = Enter();
        Lifecycle.DestroyComponent(c);
    }

    // The finds below walk the scene depth first in the order of Scene.AllObjects, but skip a switched-off
    // subtree as a whole and allocate nothing on the way.

    /// <summary>
    /// Every component of the type in scene order, active ones only unless <paramref name="includeInactive"/>.
    /// </summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var roots = Scene.RootList;
        for (var i = 0; i < roots.Count; i++) CollectOfType(roots[i], list, includeInactive);
        return list;
    }

    private static void CollectOfType<T>(GameObject o, List<T> into, bool includeInactive) where T : class
    {
        if (o.IsDestroyed) return;
        if (!includeInactive && (!o.ActiveSelf || o.IsTemplate)) return;
        foreach (var c in o.ComponentList)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) CollectOfType(children[i], into, includeInactive);
    }

    /// <summary>The first active object with the tag, in scene order, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var roots = Scene.RootList;
        for (var i = 0; i < roots.Count; i++)
            if (FirstActive(roots[i], tag, byTag: true) is { } found) return found;
        return null;
    }

    /// <summary>Every active object with the tag, in scene order.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        var roots = Scene.RootList;
        for (var i = 0; i < roots.Count; i++) CollectWithTag(roots[i], tag, list);
        return list;
    }

    private static void CollectWithTag(GameObject o, string tag, List<GameObject> into)
    {
        if (!o.ActiveSelf || o.IsTemplate || o.IsDestroyed) return;
        if (o.Tag == tag) into.Add(o);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) CollectWithTag(children[i], tag, into);
    }

    /// <summary>The first active object with that name, anywhere in the scene.</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/')) return Scene.FindPath(name) is { ActiveInHierarchy: true } p ? p : null;
        var roots = Scene.RootList;
        for (var i = 0; i < roots.Count; i++)
            if (FirstActive(roots[i], name, byTag: false) is { } found) return found;
        return null;
    }

    private static GameObject? FirstActive(GameObject o, string key, bool byTag)
    {
        if (!o.ActiveSelf || o.IsTemplate || o.IsDestroyed) return null;
        if ((byTag ? o.Tag : o.Name) == key) return o;
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (FirstActive(children[i], key, byTag) is { } found) return found;
        return null;
    }

    private TemplateCloner? clonerInstance;
    private TemplateCloner cloner => clonerInstance ??= new TemplateCloner(this);

    // --- The frame ---

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> real seconds each (default 1/60).</summary>
    public void Step(int frames, float delta = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Step(delta);
    }

    /// <summary>Steps frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float delta = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(delta);
        }
        return condition();
    }

    /// <summary>One frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        using var _ = Enter();
        if (float.IsNaN(realDelta) || realDelta < 0) realDelta = 0;
        Clock.FrameCount++;
        unscaledTime += realDelta;
        Clock.UnscaledDeltaTime = realDelta;
        Clock.UnscaledTime = (float)unscaledTime;
        var dt = Math.Min(realDelta, Clock.MaximumDeltaTime) * Clock.TimeScale;
        Clock.FrameDeltaTime = dt;
        scaledTime += dt;
        Clock.Time = (float)scaledTime;

        Phase = FramePhase.Input;
        Input.BeginFrame();
        Scenes.RunPending();
        RunAfter(FramePhase.Input);

        Phase = FramePhase.Fixed;
        var fixedDt = Clock.FixedDeltaTime;
        while (fixedDt > 0 && fixedTime + fixedDt <= scaledTime + 1e-9)
        {
            fixedTime += fixedDt;
            Clock.FixedTime = (float)fixedTime;
            Clock.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            Physics.Step();
            Clock.InFixedStep = false;
            Clock.FixedStepCount++;
        }

        RunAfter(FramePhase.Fixed);
        Phase = FramePhase.Interface;
        BeforeUpdate?.Invoke();
        RunAfter(FramePhase.Interface);
        Phase = FramePhase.Update;
        Lifecycle.RunUpdate();
        RunAfter(FramePhase.Update);
        Phase = FramePhase.Sequences;
        Coroutines.Tick(endOfFrame: false);
        RunAfter(FramePhase.Sequences);
        Phase = FramePhase.LateUpdate;
        Lifecycle.RunLateUpdate();
        RunAfter(FramePhase.LateUpdate);
        Audio.Update();

        Phase = FramePhase.EndOfFrame;
        Coroutines.Tick(endOfFrame: true);
        RunDestroys();
        RunAfter(FramePhase.EndOfFrame);
        Lifecycle.Compact();
        Phase = FramePhase.Between;
        FrameEnded?.Invoke(realDelta);
    }

    /// <summary>The part of the frame running now; <see cref="FramePhase.Between"/> outside <see cref="Step(float)"/>.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Raised after every frame with the frame's real delta; input and clock are those the frame used.</summary>
    public event Action<float>? FrameEnded;

    private readonly List<(FramePhase Phase, Action Action)> afterPhase = new();

    /// <summary>Runs <paramref name="action"/> once, in the next frame, when <paramref name="phase"/> has just finished.</summary>
    public void AfterPhase(FramePhase phase, Action action) => afterPhase.Add((phase, action));

    private void RunAfter(FramePhase phase)
    {
        if (afterPhase.Count == 0) return;
        for (var i = 0; i < afterPhase.Count; i++)
        {
            if (afterPhase[i].Phase != phase) continue;
            var action = afterPhase[i].Action;
            afterPhase.RemoveAt(i--);
            action();
        }
    }

    /// <summary>The clock as it stands between frames, so a recorded stretch of play can start from the same times.</summary>
    public ClockState CaptureClock() => new(scaledTime, fixedTime, unscaledTime, Clock.FrameCount, Clock.FixedStepCount, Clock.TimeScale);

    /// <summary>Puts the clock back to a captured state; only between frames.</summary>
    public void RestoreClock(ClockState state)
    {
        if (Phase != FramePhase.Between) throw new InvalidOperationException("The clock can only be set between frames");
        scaledTime = state.ScaledTime;
        fixedTime = state.FixedTime;
        unscaledTime = state.UnscaledTime;
        Clock.Time = (float)scaledTime;
        Clock.FixedTime = (float)fixedTime;
        Clock.UnscaledTime = (float)unscaledTime;
        Clock.FrameCount = state.FrameCount;
        Clock.FixedStepCount = state.FixedStepCount;
        Clock.TimeScale = state.TimeScale;
    }

    private void RunDestroys()
    {
        for (var i = timedDestroy.Count - 1; i >= 0; i--)
        {
            if (timedDestroy[i].At > scaledTime) continue;
            Destroy(timedDestroy[i].Obj);
            timedDestroy.RemoveAt(i);
        }
        // Destroying may queue more destruction; run until quiet.
        for (var guard = 0; (pendingDestroy.Count > 0 || pendingDestroyComponents.Count > 0) && guard < 16; guard++)
        {
            // Work on the other buffer: destroying may queue more.
            (destroyingComponents, pendingDestroyComponents) = (pendingDestroyComponents, destroyingComponents);
            foreach (var c in destroyingComponents) Lifecycle.DestroyComponent(c);
            destroyingComponents.Clear();
            (destroyingObjects, pendingDestroy) = (pendingDestroy, destroyingObjects);
            foreach (var o in destroyingObjects)
            {
                if (o.IsTemplate) { o.Detach(); o.IsDestroyed = true; }
                else Lifecycle.DestroyTree(o);
            }
            destroyingObjects.Clear();
        }
    }

    // --- Errors ---

    internal void Guard(Component c, string phase, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex) when (!Options.ThrowOnComponentError)
        {
            ReportException(c, phase, ex);
        }
    }

    internal bool Guard(Component c, string phase, Func<bool> condition, bool onError)
    {
        try
        {
            return condition();
        }
        catch (Exception ex) when (!Options.ThrowOnComponentError)
        {
            ReportException(c, phase, ex);
            return onError;
        }
    }

    internal void ReportException(Component c, string phase, Exception ex)
    {
        if (Options.ThrowOnComponentError) throw new ComponentException($"{phase} of {c} failed: {ex.Message}", ex);
        ErrorCount++;
        LastError = ex;
        Log.LogError($"{ex.GetType().Name} in {phase} of {c}: {ex.Message}\n{ex.StackTrace}");
    }
}

/// <summary>The parts of a frame, in order.</summary>
public enum FramePhase
{
    /// <summary>Outside a frame.</summary>
    Between,
    /// <summary>Reading the devices.</summary>
    Input,
    /// <summary>The fixed steps and the physics.</summary>
    Fixed,
    /// <summary>The interface's input handling.</summary>
    Interface,
    /// <summary>The components' Update.</summary>
    Update,
    /// <summary>The timed sequences.</summary>
    Sequences,
    /// <summary>The components' LateUpdate.</summary>
    LateUpdate,
    /// <summary>Destruction at the end of the frame, then what waits for it.</summary>
    EndOfFrame,
}

/// <summary>Everything the clock keeps between frames.</summary>
public readonly record struct ClockState(double ScaledTime, double FixedTime, double UnscaledTime, int FrameCount, long FixedStepCount, float TimeScale);

/// <summary>Settings of an engine, chosen before it starts.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the random numbers.</summary>
    public int Seed { get; init; } = 12345;
    /// <summary>Starting drawable width in pixels.</summary>
    public int ScreenWidth { get; init; } = 1280;
    /// <summary>Starting drawable height in pixels.</summary>
    public int ScreenHeight { get; init; } = 720;
    /// <summary>What makes the sound; none is silent.</summary>
    public IAudioBackend? AudioBackend { get; init; }
    /// <summary>The log to write to; none makes a new one.</summary>
    public DebugLog? Log { get; init; }
    /// <summary>Where the game's data files are read; none reads those beside the game.</summary>
    public ResourceStore? Resources { get; init; }
    /// <summary>The player's data folder, when known before start.</summary>
    public DataDirectory? DataDirectory { get; init; }
    /// <summary>The machine's services; none uses the real ones.</summary>
    public IDevice? Device { get; init; }

    /// <summary>Tests put a file layer here that fails on demand.</summary>
    public IFileSystem? FileSystem { get; init; }

    /// <summary>Tests set this so a failing component fails the test instead of only logging.</summary>
    public bool ThrowOnComponentError { get; init; }
}

/// <summary>A component's failure, rethrown when <see cref="EngineOptions.ThrowOnComponentError"/> is set.</summary>
/// <param name="message">Which component failed, and in which phase.</param>
/// <param name="inner">What it threw.</param>
public sealed class ComponentException(string message, Exception inner) : Exception(message, inner);

/// <summary>The drawable area in pixels (the letterboxed game viewport in a window).</summary>
public sealed class ScreenInfo(int width, int height)
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = width;
    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = height;

    /// <summary>Sets the size; each side is at least 1.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}

/// <summary>
/// The engine's services by type: what the host provides (pictures, sounds, the window, quitting) and state kept
/// for as long as the engine runs. Scene objects are not services: they are found with <see cref="Scene.Get{T}"/>.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers a service under <typeparamref name="T"/>, replacing one there.</summary>
    public void Add<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The registered service, or null when none is: a host may leave it out.</summary>
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The registered one, or a new one made and registered now: state the engine keeps from first use.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (Get<T>() is { } found) return found;
        var made = make();
        Add(made);
        return made;
    }
}
