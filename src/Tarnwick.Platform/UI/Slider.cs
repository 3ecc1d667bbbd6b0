using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along its box
/// (from the press, no threshold) or by the arrow keys along its axis while focused (a tenth of the range, or 1
/// for whole numbers). <see cref="OnValueChanged"/> fires on every change, also from code. The slider keeps
/// <see cref="FillRect"/> anchored over the filled part and <see cref="HandleRect"/> at the value, along its axis.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction = SliderDirection.LeftToRight;
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers;
    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect;
    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect;
    /// <summary>Called with the new value when it changes.</summary>
    public UiEvent<float> OnValueChanged = new();

    /// <summary>The value at the start; the value is kept within range.</summary>
    public float MinValue
    {
        get => minValue;
        // Set runs again because the new bound may push the value. Going from 0..1 to 5..10 with
        // the value at 0, MinValue first gives 1 and then MaxValue gives 5, so listeners hear
        // both.
        set { minValue = value; Set(this.value, notify: true); }
    }

    /// <summary>The value at the end; the value is kept within range.</summary>
    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    /// <summary>
    /// The value, kept within range; setting it calls <see cref="OnValueChanged"/> when it changes.
    /// </summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        // With MinValue 10 and MaxValue 0, a fraction of 0.25 gives 7.5.
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without calling <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) v = minValue;
        // Math.Clamp throws when its lower bound is above its upper one, so reversed bounds are
        // sorted first.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v, MidpointRounding.ToEven);
        var changed = v != value;
        value = v;
        // Runs even for an unchanged value, since a new bound alone moves the fraction: 5 sits at
        // 0.5 of 0..10 but at 0.25 of 0..20.
        UpdateVisuals(v);
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private void UpdateVisuals(float v)
    {
        var n = maxValue == minValue ? 0f : (v - minValue) / (maxValue - minValue);
        // Anchor fractions run left→right and top→bottom.
        var (from, to) = Direction switch
        {
            SliderDirection.LeftToRight => (0f, n),
            SliderDirection.RightToLeft => (1f - n, 1f),
            SliderDirection.BottomToTop => (1f - n, 1f),
            _ => (0f, n),
        };
        // For BottomToTop at n = 0.25 the fill spans 0.75 to 1 and the handle sits at 0.75, the
        // fill's moving edge.
        var at = Direction is SliderDirection.LeftToRight or SliderDirection.TopToBottom ? n : 1f - n;
        if (FillRect.IsAlive()) SetAxis(FillRect!, from, to);
        // Both handle anchors coincide, so zeroing SizeDelta as for the fill would leave it no
        // length along the axis.
        if (HandleRect.IsAlive()) SetAxis(HandleRect!, at, at, keepSize: true);
    }

    private void SetAxis(RectTransform rt, float from, float to, bool keepSize = false)
    {
        if (Horizontal)
        {
            rt.AnchorMin = new Vector2(from, rt.AnchorMin.Y);
            rt.AnchorMax = new Vector2(to, rt.AnchorMax.Y);
            rt.AnchoredPosition = new Vector2(0, rt.AnchoredPosition.Y);
            if (!keepSize) rt.SizeDelta = new Vector2(0, rt.SizeDelta.Y);
        }
        else
        {
            rt.AnchorMin = new Vector2(rt.AnchorMin.X, from);
            rt.AnchorMax = new Vector2(rt.AnchorMax.X, to);
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, 0);
            if (!keepSize) rt.SizeDelta = new Vector2(rt.SizeDelta.X, 0);
        }
    }

    private void SetFromPointer(Vector2 p)
    {
        var r = RectTransform.ScreenRectOf(GameObject);
        NormalizedValue = AlongAxis(r, p, Direction);
    }

    /// <summary>
    /// Screen y grows downwards, so BottomToTop measures from YMax: in a box from 100 to 300, a
    /// pointer at 250 gives 0.25. An empty box gives 0 instead of dividing by zero.
    /// </summary>
    internal static float AlongAxis(Rect r, Vector2 p, SliderDirection d) => d switch
    {
        SliderDirection.LeftToRight => r.Width <= 0 ? 0 : Math.Clamp((p.X - r.X) / r.Width, 0, 1),
        SliderDirection.RightToLeft => r.Width <= 0 ? 0 : Math.Clamp((r.XMax - p.X) / r.Width, 0, 1),
        SliderDirection.TopToBottom => r.Height <= 0 ? 0 : Math.Clamp((p.Y - r.Y) / r.Height, 0, 1),
        _ => r.Height <= 0 ? 0 : Math.Clamp((r.YMax - p.Y) / r.Height, 0, 1),
    };

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    bool IDragHandler.UsesDragThreshold => false;

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    /// <inheritdoc/>
    protected internal override bool OnMove(Vector2 direction)
    {
        if (!IsInteractable()) return false;
        // Up arrives as negative y, hence the sign change. An arrow across the axis gives 0 and is
        // reported as unused.
        var along = Horizontal ? direction.X : -direction.Y;
        if (along == 0) return false;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) along = -along;
        var step = WholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
        Value = value + MathF.Sign(along) * step;
        // True even at the end of the range, where Set clamps the step away and raises no event.
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals(value);
    }
}
