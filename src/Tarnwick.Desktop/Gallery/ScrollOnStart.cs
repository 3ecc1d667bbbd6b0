using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Scrolls its view part way down at the start, so clipping shows at both edges.</summary>
public sealed class ScrollOnStart : Component
{
    public float Distance = 70f;

    protected override void Start() => GetComponent<ScrollRect>()?.ScrollBy(new Vector2(0, Distance));
}
