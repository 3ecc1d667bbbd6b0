using Tarnwick.Platform;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Turns its object every frame: shows that frames run and rotation draws the right way (counter-clockwise).</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 90f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
