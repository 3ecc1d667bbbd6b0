using System.Numerics;

namespace Tarnwick.Platform.UI;

/// <summary>
/// A scroll position 0..1 with a handle <see cref="Size"/> long (a fraction of the track). For the usual
/// vertical bar (<see cref="SliderDirection.BottomToTop"/>) 1 is the top. Dragging the handle moves it with the
/// pointer; pressing the track beside it jumps the handle's centre there. <see cref="OnValueChanged"/> fires on
/// every change, also from code; the bar keeps <see cref="HandleRect"/> anchored over its part of the track.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float value;
    private float size = 0.2f;

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction = SliderDirection.BottomToTop;
    /// <summary>The handle moved along the bar.</summary>
    public RectTransform? HandleRect;
    /// <summary>Called with the new value when it changes.</summary>
    public UiEvent<float> OnValueChanged = new();

    [NonSerialized] private float grabOffset;

    /// <summary>Position from 0 to 1; setting it calls <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Length of the handle as a fraction of the bar, from 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>Sets the position without calling <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0 : Math.Clamp(v, 0f, 1f);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private void UpdateVisuals()
    {
        if (!HandleRect.IsAlive()) return;
        var start = value * (1 - size);
        var (from, to) = Direction is SliderDirection.LeftToRight or SliderDirection.TopToBottom
            ? (start, start + size)
            : (1 - start - size, 1 - start);
        var rt = HandleRect!;
        if (Horizontal)
        {
            rt.AnchorMin = new Vector2(from, rt.AnchorMin.Y);
            rt.AnchorMax = new Vector2(to, rt.AnchorMax.Y);
            rt.AnchoredPosition = new Vector2(0, rt.AnchoredPosition.Y);
            rt.SizeDelta = new Vector2(0, rt.SizeDelta.Y);
        }
        else
        {
            rt.AnchorMin = new Vector2(rt.AnchorMin.X, from);
            rt.AnchorMax = new Vector2(rt.AnchorMax.X, to);
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, 0);
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, 0);
        }
    }

    // Position along the track, 0..1 in the value's direction, of a screen point.
    private float Along(Vector2 p) => Slider.AlongAxis(RectTransform.ScreenRectOf(GameObject), p, Direction);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        var at = Along(e.Position);
        var start = value * (1 - size);
        if (at >= start && at <= start + size) grabOffset = at - start;
        else
        {
            grabOffset = size / 2f;
            MoveTo(at);
        }
    }

    bool IDragHandler.UsesDragThreshold => false;

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) MoveTo(Along(e.Position));
    }

    private void MoveTo(float at)
    {
        var free = 1 - size;
        Value = free <= 0 ? 0 : (at - grabOffset) / free;
    }

    /// <inheritdoc/>
    protected internal override bool OnMove(Vector2 direction)
    {
        if (!IsInteractable()) return false;
        var along = Horizontal ? direction.X : -direction.Y;
        if (along == 0) return false;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) along = -along;
        Value = value + MathF.Sign(along) * 0.1f;
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }
}
