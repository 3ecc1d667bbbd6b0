using System.Numerics;

namespace Tarnwick.Platform.UI;

/// <summary>
/// Stacks the active children with a RectTransform top to bottom (or left to right when
/// <see cref="Horizontal"/>) in child order, each keeping its own length along the stack, with
/// <see cref="Padding"/> and <see cref="Spacing"/> in reference pixels; children stretch across the stack unless
/// <see cref="StretchChildren"/> is off. With <see cref="FitContent"/> the box takes the stack's length (its
/// anchors must meet along that axis, as a scroll view's content's do). Arranged every frame before drawing and
/// by a scroll view before it measures its content; call <see cref="Arrange"/> to read positions at once.
/// </summary>
public sealed class LayoutGroup : Component
{
    /// <summary>Stacks left to right instead of top to bottom.</summary>
    public bool Horizontal;
    /// <summary>Gap between children in reference pixels.</summary>
    public float Spacing;
    /// <summary>Space inside the box around the stack, in reference pixels.</summary>
    public Borders Padding;
    /// <summary>Children take the box's whole breadth across the stack.</summary>
    public bool StretchChildren = true;
    /// <summary>The box takes the stack's length.</summary>
    public bool FitContent = true;

    /// <summary>Places the children now rather than before the next drawing.</summary>
    public void Arrange()
    {
        var along = Horizontal ? Padding.Left : Padding.Top;
        var any = false;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } rt) continue;
            any = true;
            if (Horizontal)
            {
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = StretchChildren ? new Vector2(0, 1) : Vector2.Zero;
                rt.Pivot = Vector2.Zero;
                rt.AnchoredPosition = new Vector2(along, Padding.Top);
                if (StretchChildren) rt.SizeDelta = new Vector2(rt.SizeDelta.X, -(Padding.Top + Padding.Bottom));
                along += rt.SizeDelta.X + Spacing;
            }
            else
            {
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = StretchChildren ? new Vector2(1, 0) : Vector2.Zero;
                rt.Pivot = Vector2.Zero;
                rt.AnchoredPosition = new Vector2(Padding.Left, along);
                if (StretchChildren) rt.SizeDelta = new Vector2(-(Padding.Left + Padding.Right), rt.SizeDelta.Y);
                along += rt.SizeDelta.Y + Spacing;
            }
        }
        if (any) along -= Spacing;
        along += Horizontal ? Padding.Right : Padding.Bottom;
        if (!FitContent || GetComponent<RectTransform>() is not { } own) return;
        own.SizeDelta = Horizontal ? new Vector2(along, own.SizeDelta.Y) : new Vector2(own.SizeDelta.X, along);
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate() => Arrange();
}
