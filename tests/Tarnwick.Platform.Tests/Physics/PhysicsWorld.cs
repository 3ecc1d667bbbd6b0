using System.Numerics;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Platform.Tests.Physics;

/// <summary>An engine with helpers to place trigger areas and step exactly one fixed step at a time.</summary>
internal sealed class PhysicsWorld
{
    public PhysicsWorld(bool throwOnComponentError = true) =>
        Engine = new Engine(new EngineOptions { ThrowOnComponentError = throwOnComponentError });

    public Engine Engine { get; }
    public List<string> Log { get; } = new();

    public Physics2D Physics => Engine.Physics;

    public CircleCollider2D Circle(string name, float x, float y, float radius, bool body = false, GameObject? parent = null, bool log = true)
    {
        var o = Object(name, x, y, body, parent, log);
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    public BoxCollider2D Box(string name, float x, float y, float w, float h, bool body = false, GameObject? parent = null, bool log = true)
    {
        var o = Object(name, x, y, body, parent, log);
        var c = o.AddComponent<BoxCollider2D>();
        c.Size = new Vector2(w, h);
        return c;
    }

    public GameObject Object(string name, float x, float y, bool body = false, GameObject? parent = null, bool log = true)
    {
        var o = Engine.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector2(x, y);
        if (body) o.AddComponent<Rigidbody2D>();
        if (log) o.AddComponent<TriggerLog>().Lines = Log;
        return o;
    }

    /// <summary>Puts colliders on a layer that ignores itself, as enemies are.</summary>
    public void SameLayerIgnored(int layer, params Collider2D[] colliders)
    {
        Physics.IgnoreLayerCollision(layer, layer);
        foreach (var c in colliders) c.GameObject.Layer = layer;
    }

    /// <summary>Runs frames until exactly <paramref name="steps"/> more fixed steps have run.</summary>
    public void Fixed(int steps = 1)
    {
        var target = Engine.Clock.FixedStepCount + steps;
        while (Engine.Clock.FixedStepCount < target) Engine.Step(Engine.Clock.FixedDeltaTime);
        Assert.Equal(target, Engine.Clock.FixedStepCount);
    }

    /// <summary>The log lines since the last call.</summary>
    public string[] Take()
    {
        var lines = Log.ToArray();
        Log.Clear();
        return lines;
    }
}
