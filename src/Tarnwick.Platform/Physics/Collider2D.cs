using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// Base of the 2D trigger areas. An enabled collider on an active object is in its engine's physics
/// world; contacts are found once per fixed step (see <see cref="Physics2D"/>). <see cref="Offset"/> is in
/// the object's local space, so it moves, scales and turns with the object.
/// </summary>
public abstract class Collider2D : Component
{
    // Which trigger callbacks a component type overrides: bit 0 enter, 1 stay, 2 exit. Facts about types only.
    private static readonly ConcurrentDictionary<Type, int> triggerCallbacks = new();

    /// <summary>Centre of the area relative to the object, in local units.</summary>
    public Vector2 Offset;

    /// <summary>Only triggers report; a pair of two non-triggers touches nothing. Queries find both.</summary>
    public bool IsTrigger = true;

    /// <summary>Slot in the physics world while registered, else -1; slots keep registration order.</summary>
    [NonSerialized] internal int WorldIndex = -1;
    [NonSerialized] private Component[][] receivers = [[], [], []];
    [NonSerialized] private int receiversVersion = -1;
    [NonSerialized] private Rigidbody2D? stepBody;
    [NonSerialized] private Component[] stepStay = [];
    [NonSerialized] private int stepVersion = -1;

    private protected Collider2D()
    {
    }

    /// <summary>The nearest live <see cref="Rigidbody2D"/> on this object or a parent.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var o = GameObject; o != null; o = o.Parent)
            {
                var list = o.ComponentList;
                for (var i = 0; i < list.Count; i++)
                    if (list[i] is Rigidbody2D rb && !rb.IsDestroyed) return rb;
            }
            return null;
        }
    }

    /// <summary>
    /// <see cref="AttachedRigidbody"/> and the stay receivers, for the physics step. On an object without a
    /// parent both are kept until the object's components change: walking them for every area every step
    /// costs more than the rest of its shape.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Rigidbody2D? StepState(out Component[] stay)
    {
        var go = GameObject;
        if (go.ComponentsVersion == stepVersion && go.Parent == null && (stepBody == null || !stepBody.IsDestroyed))
        {
            stay = stepStay;
            return stepBody;
        }
        return RefreshStepState(out stay);
    }

    private Rigidbody2D? RefreshStepState(out Component[] stay)
    {
        stay = ReceiversOf(ContactState.Stay);
        var body = AttachedRigidbody;
        var go = GameObject;
        stepBody = body;
        stepStay = stay;
        stepVersion = go.Parent == null ? go.ComponentsVersion : -1;
        return body;
    }

    /// <inheritdoc/>
    protected internal sealed override void OnEnable() => Engine.Physics.Register(this);

    // A destroy ends contacts silently; a switch-off reports Exit at once.
    /// <inheritdoc/>
    protected internal sealed override void OnDisable() => Engine.Physics.Unregister(this, GameObject.IsBeingDestroyed);

    /// <summary>Fills the world shape from the current transform.</summary>
    internal void BuildShape(ref ColliderShape shape)
    {
        var p = Offset;
        var scale = Vector2.One;
        for (var o = GameObject; o != null; o = o.Parent)
        {
            var t = o.Transform;
            var ls = t.LocalScale;
            p *= ls;
            scale *= ls;
            var degrees = t.LocalRotation;
            if (degrees != 0f)
            {
                var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
                p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
            }
            p += t.LocalPosition;
        }
        SetShape(ref shape, p, Vector2.Abs(scale));
    }

    private protected abstract void SetShape(ref ColliderShape shape, Vector2 center, Vector2 absScale);

    /// <summary>
    /// Components of this object that override the callback of a report kind (the others would do nothing),
    /// cached until the component list changes. A new array each time, so callers may hold one while it changes.
    /// </summary>
    internal Component[] ReceiversOf(ContactState kind)
    {
        var version = GameObject.ComponentsVersion;
        if (version != receiversVersion)
        {
            var lists = new[] { new List<Component>(), new List<Component>(), new List<Component>() };
            foreach (var c in GameObject.ComponentList)
            {
                var flags = triggerCallbacks.GetOrAdd(c.GetType(), OverriddenCallbacks);
                for (var k = 0; k < 3; k++)
                    if ((flags & (1 << k)) != 0) lists[k].Add(c);
            }
            receivers = [lists[0].ToArray(), lists[1].ToArray(), lists[2].ToArray()];
            receiversVersion = version;
        }
        return receivers[(int)kind];
    }

    private static int OverriddenCallbacks(Type t)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var arg = new[] { typeof(Collider2D) };
        var names = new[] { nameof(OnTriggerEnter2D), nameof(OnTriggerStay2D), nameof(OnTriggerExit2D) };
        var result = 0;
        for (var k = 0; k < names.Length; k++)
            if (t.GetMethod(names[k], flags, null, arg, null)?.DeclaringType != typeof(Component)) result |= 1 << k;
        return result;
    }
}
