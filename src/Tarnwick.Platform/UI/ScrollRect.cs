using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own box when not set; put a
/// <see cref="RectMask"/> on the viewport to clip) by the wheel (<see cref="ScrollSensitivity"/> reference pixels
/// per notch, away from the user scrolls towards the top) and by dragging, on the enabled axes. The content is
/// held inside: its top-left edge never comes inside the viewport, nor its far edge when it is longer than the
/// viewport (content shorter than the viewport stays at the top-left). Normalized positions run 0..1, with
/// vertical 1 at the top and horizontal 0 at the left, and drive the scroll bars both ways. No inertia.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    /// <summary>What scrolls.</summary>
    public RectTransform? Content;
    /// <summary>The window the content shows through; none uses the scroll view's own box.</summary>
    public RectTransform? Viewport;
    /// <summary>Scrolls sideways.</summary>
    public bool Horizontal = true;
    /// <summary>Scrolls up and down.</summary>
    public bool Vertical = true;
    /// <summary>Reference pixels per wheel notch.</summary>
    public float ScrollSensitivity = 60f;
    /// <summary>Kept in step with the sideways position.</summary>
    public Scrollbar? HorizontalScrollbar;
    /// <summary>Kept in step with the up-and-down position.</summary>
    public Scrollbar? VerticalScrollbar;
    /// <summary>Called with the normalized position when the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged = new();

    [NonSerialized] private Scrollbar? boundHorizontal;
    [NonSerialized] private Scrollbar? boundVertical;

    private Rect ViewRect
    {
        get
        {
            if (Viewport.IsAlive()) return Viewport!.GetCanvasRect();
            var r = RectTransform.ScreenRectOf(GameObject);
            var k = RectTransform.RootScaleOf(GameObject);
            return new Rect(r.X / k, r.Y / k, r.Width / k, r.Height / k);
        }
    }

    /// <summary>How far the content is scrolled from its top-left, and the most it can be, in reference pixels.</summary>
    public (Vector2 Offset, Vector2 Max) GetScroll()
    {
        if (!Content.IsAlive()) return (Vector2.Zero, Vector2.Zero);
        var view = ViewRect;
        var content = Content!.GetCanvasRect();
        var offset = new Vector2(view.X - content.X, view.Y - content.Y);
        var max = new Vector2(MathF.Max(0, content.Width - view.Width), MathF.Max(0, content.Height - view.Height));
        return (offset, max);
    }

    /// <summary>1 shows the top of the content, 0 its bottom (as a bottom-to-top scroll bar counts).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (offset, max) = GetScroll();
            return max.Y <= 0 ? 1f : 1f - Math.Clamp(offset.Y / max.Y, 0f, 1f);
        }
        set
        {
            var (offset, max) = GetScroll();
            ScrollTo(new Vector2(offset.X, (1f - Clamp01(value)) * max.Y), force: true);
        }
    }

    /// <summary>0 shows the left edge, 1 the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (offset, max) = GetScroll();
            return max.X <= 0 ? 0f : Math.Clamp(offset.X / max.X, 0f, 1f);
        }
        set
        {
            var (offset, max) = GetScroll();
            ScrollTo(new Vector2(Clamp01(value) * max.X, offset.Y), force: true);
        }
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0f, 1f);

    /// <summary>Scrolls by a distance in reference pixels (positive moves the view down and right through the content).</summary>
    public void ScrollBy(Vector2 delta)
    {
        var (offset, _) = GetScroll();
        ScrollTo(offset + new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0), force: false);
    }

    private void ScrollTo(Vector2 wanted, bool force)
    {
        if (!Content.IsAlive()) return;
        var (offset, max) = GetScroll();
        var target = offset;
        if (Horizontal || force) target.X = Math.Clamp(wanted.X, 0, max.X);
        if (Vertical || force) target.Y = Math.Clamp(wanted.Y, 0, max.Y);
        if (target != offset)
        {
            Content!.MoveInCanvas(offset - target);
            OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
        SyncScrollbars();
    }

    /// <inheritdoc/>
    public void OnScroll(PointerEventData e)
    {
        var d = -e.ScrollDelta * ScrollSensitivity;
        ScrollBy(Vertical ? new Vector2(0, d) : new Vector2(d, 0));
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e)
    {
        var k = RectTransform.RootScaleOf(GameObject);
        ScrollBy(-e.Delta / k);
    }

    private void SyncScrollbars()
    {
        var (_, max) = GetScroll();
        var view = ViewRect;
        if (VerticalScrollbar.IsAlive())
        {
            VerticalScrollbar!.Size = max.Y <= 0 ? 1f : view.Height / (view.Height + max.Y);
            VerticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
        if (HorizontalScrollbar.IsAlive())
        {
            HorizontalScrollbar!.Size = max.X <= 0 ? 1f : view.Width / (view.Width + max.X);
            HorizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
    }

    private void OnVerticalBar(float v) => VerticalNormalizedPosition = v;
    private void OnHorizontalBar(float v) => HorizontalNormalizedPosition = v;

    // Scenes built in code set the bars after adding the component: bind to whatever is set now.
    private void BindScrollbars()
    {
        if (boundVertical != VerticalScrollbar)
        {
            boundVertical?.OnValueChanged.RemoveListener(OnVerticalBar);
            boundVertical = VerticalScrollbar;
            boundVertical?.OnValueChanged.AddListener(OnVerticalBar);
        }
        if (boundHorizontal != HorizontalScrollbar)
        {
            boundHorizontal?.OnValueChanged.RemoveListener(OnHorizontalBar);
            boundHorizontal = HorizontalScrollbar;
            boundHorizontal?.OnValueChanged.AddListener(OnHorizontalBar);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => BindScrollbars();

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        boundVertical?.OnValueChanged.RemoveListener(OnVerticalBar);
        boundHorizontal?.OnValueChanged.RemoveListener(OnHorizontalBar);
        boundVertical = boundHorizontal = null;
    }

    // Content grows and shrinks as entries come and go: keep it inside every frame.
    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        BindScrollbars();
        if (Content.IsAlive() && Content!.GetComponent<LayoutGroup>() is { Enabled: true } layout) layout.Arrange();
        var (offset, _) = GetScroll();
        ScrollTo(offset, force: false);
    }
}
