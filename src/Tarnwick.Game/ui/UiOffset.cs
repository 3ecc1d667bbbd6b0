using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Lets animation clips move an interface box: clips drive the transform's local position, which this adds
/// to the box's placed position (reference pixels, y down), so a board can drop in and bounce.
/// </summary>
public class UiOffset : Component
{
    public Vector2 Home;

    [NonSerialized] private bool homeTaken;

    protected override void Awake() => TakeHome();

    private void TakeHome()
    {
        if (homeTaken) return;
        var rt = GetComponent<RectTransform>();
        if (rt != null) Home = rt.AnchoredPosition;
        homeTaken = true;
    }

    protected override void LateUpdate() => Apply();

    /// <summary>Places the box at its home plus the animated offset.</summary>
    public void Apply()
    {
        TakeHome();
        var rt = GetComponent<RectTransform>();
        if (rt != null) rt.AnchoredPosition = Home + Transform.LocalPosition;
    }
}
