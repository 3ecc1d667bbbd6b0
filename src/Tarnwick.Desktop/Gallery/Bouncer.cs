using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Moves up and down in the fixed step: shows that fixed steps run.</summary>
public sealed class Bouncer : Component
{
    public float Height = 0.6f;
    public float Period = 2f;

    [NonSerialized] private Vector2 home;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void FixedUpdate()
    {
        var phase = Time.FixedTime / Period * MathF.PI * 2f;
        Transform.LocalPosition = home + new Vector2(0, MathF.Abs(MathF.Sin(phase)) * Height);
    }
}
