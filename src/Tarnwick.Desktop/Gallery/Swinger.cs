using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Swings left and right about where it started, in the fixed step like the game's walkers.</summary>
public sealed class Swinger : Component
{
    public float Reach = 0.9f;
    public float Period = 2.4f;

    [NonSerialized] private Vector2 centre;

    protected override void Start() => centre = Transform.LocalPosition - new Vector2(Reach, 0);

    protected override void FixedUpdate() =>
        Transform.LocalPosition = centre + new Vector2(Reach * MathF.Cos(Time.FixedTime / Period * MathF.PI * 2f), 0);
}
