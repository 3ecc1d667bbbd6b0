using System.Collections;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Platform;

/// <summary>
/// Base of every behaviour on a scene object. The lifecycle, in order:
/// <list type="number">
/// <item>Awake — once, when the object is first active in the scene (at creation if it is).</item>
/// <item>OnEnable — each time the component becomes enabled and its object active in the hierarchy.</item>
/// <item>Start — once, before the component's first FixedUpdate, Update or LateUpdate.</item>
/// <item>FixedUpdate (each fixed step), then trigger reports; Update; timed sequences; LateUpdate (each frame).</item>
/// <item>OnDisable — when disabled or its object deactivated, and before OnDestroy.</item>
/// <item>OnDestroy — once, when destroyed, if Awake ran.</item>
/// </list>
/// A component added during a phase is not called in the rest of that phase but gets its Start and
/// the later phases of the same frame. Trigger reports reach disabled components too.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject { get; internal set; } = null!;
    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;
    /// <summary>The engine the object lives in.</summary>
    public Engine Engine => GameObject.Engine;
    /// <summary>The object's tag.</summary>
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>True once the component has been destroyed; it gets no more callbacks.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Whether it gets its callbacks; switching it calls <see cref="OnEnable"/> or <see cref="OnDisable"/> while
    /// the object is active.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject != null && !IsDestroyed) Engine.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, not destroyed, and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    // Lifecycle bookkeeping, reset when a template is copied.
    internal bool Awoken;
    internal bool Started;
    internal bool InLive;
    internal int LiveIndex = -1;
    internal Lifecycle.Callbacks Callbacks;
    internal PhaseSlots PhaseIndex;

    /// <summary>Called once, when the component first becomes active, before any <see cref="Start"/>.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called each time it becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once, before its first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called on each fixed step of game time.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called once a frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called once a frame after every <see cref="Update"/> and the timed sequences.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called each time it stops being active and enabled, and before it is destroyed.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when it is destroyed, if it had woken.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>A collider began to overlap one of this object's colliders, one of the two a trigger.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>The overlap goes on, once per fixed step.</summary>
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>The overlap ended, or one side went away.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // --- Timed sequences ---

    /// <summary>Runs the sequence at once up to its first wait; it stops with the object's destruction or deactivation.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Coroutines.Start(this, routine);

    /// <summary>Stops one timed sequence; null is ignored.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Engine.Coroutines.Stop(routine);
    }

    /// <summary>Stops every timed sequence this component started.</summary>
    public void StopAllCoroutines() => Engine.Coroutines.StopAll(this);

    // --- Conveniences that go through the owning engine ---

    /// <summary>The object's first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    /// <summary>
    /// The first such component on the object or below it, active ones only unless
    /// <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>
    /// Every such component on the object and below it, active ones only unless
    /// <paramref name="includeInactive"/>.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first such component on the object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    /// <summary>True when the object has that tag.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>
    /// A copy of <paramref name="template"/>, under <paramref name="parent"/> or at the scene root.
    /// </summary>
    protected GameObject Instantiate(GameObject template, GameObject? parent = null) => Engine.Instantiate(template, parent);
    /// <summary>Destroys the object at the end of the frame.</summary>
    protected void Destroy(GameObject? obj) => Engine.Destroy(obj);
    /// <summary>Destroys the object after <paramref name="delay"/> scaled seconds.</summary>
    protected void Destroy(GameObject? obj, float delay) => Engine.Destroy(obj, delay);
    /// <summary>Destroys a component at the end of the frame.</summary>
    protected void Destroy(Component? c) => Engine.Destroy(c);
    /// <summary>Destroys the object now.</summary>
    protected void DestroyImmediate(GameObject? obj) => Engine.DestroyImmediate(obj);
    /// <summary>Every active component of the type in the scene.</summary>
    protected List<T> FindObjectsOfType<T>() where T : class => Engine.FindObjectsOfType<T>();
    /// <summary>The engine's clock.</summary>
    protected Clock Time => Engine.Clock;
    /// <summary>This frame's input.</summary>
    protected Input.InputState InputState => Engine.Input;
    /// <summary>The engine's log.</summary>
    protected Storage.DebugLog Log => Engine.Log;

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name}({(GameObject == null ? "?" : GameObject.Path)})";
}

/// <summary>A component's place in each per-frame phase list (fixed update, update, late update).</summary>
[System.Runtime.CompilerServices.InlineArray(3)]
internal struct PhaseSlots
{
    private int first;
}
