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

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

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

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    // Lifecycle bookkeeping, reset when a template is copied.
    internal bool Awoken;
    internal bool Started;
    internal bool InLive;
    internal int LiveIndex = -1;
    internal Lifecycle.Callbacks Callbacks;
    internal PhaseSlots PhaseIndex;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // --- Timed sequences ---

    /// <summary>Runs the sequence at once up to its first wait; it stops with the object's destruction or deactivation.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Engine.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => Engine.Coroutines.StopAll(this);

    /// <summary>Calls a method on this component after a delay in scaled seconds.</summary>
    public void Invoke(Action action, float delay) => StartCoroutine(InvokeRoutine(action, delay));

    private static IEnumerator InvokeRoutine(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    // --- Conveniences that go through the owning engine ---

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    protected GameObject Instantiate(GameObject template, GameObject? parent = null) => Engine.Instantiate(template, parent);
    protected void Destroy(GameObject? obj) => Engine.Destroy(obj);
    protected void Destroy(GameObject? obj, float delay) => Engine.Destroy(obj, delay);
    protected void Destroy(Component? c) => Engine.Destroy(c);
    protected void DestroyImmediate(GameObject? obj) => Engine.DestroyImmediate(obj);
    protected List<T> FindObjectsOfType<T>() where T : class => Engine.FindObjectsOfType<T>();
    protected Clock Time => Engine.Clock;
    protected Input.InputState InputState => Engine.Input;
    protected Storage.DebugLog Log => Engine.Log;

    public override string ToString() => $"{GetType().Name}({(GameObject == null ? "?" : GameObject.Path)})";
}

/// <summary>A component's place in each per-frame phase list (fixed update, update, late update).</summary>
[System.Runtime.CompilerServices.InlineArray(3)]
internal struct PhaseSlots
{
    private int first;
}
