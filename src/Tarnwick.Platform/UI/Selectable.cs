using System.Numerics;
using Tarnwick.Platform.Input;

namespace Tarnwick.Platform.UI;

/// <summary>
/// Base of the widgets that take the pointer and keyboard focus (button, toggle, input field, drop-down,
/// slider, scroll bar). It shows its <see cref="CurrentState"/> on <see cref="TargetGraphic"/> (the image on its
/// own object when not set) by tint or sprite swap. A widget that is not interactable (itself, or a canvas group
/// above it) still takes the pointer, so what lies below gets nothing, but does not act and looks disabled.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    private bool interactable = true;

    /// <summary>How the widget shows its state.</summary>
    public Transition Transition = Transition.ColorTint;
    /// <summary>The graphic tinted or swapped per state.</summary>
    public Graphic? TargetGraphic;
    /// <summary>Tints per state, for <see cref="Transition.ColorTint"/>.</summary>
    public ColorBlock Colors = ColorBlock.Default;
    /// <summary>Sprites per state, for <see cref="Transition.SpriteSwap"/>.</summary>
    public SpriteState SpriteState;
    /// <summary>Where arrow keys go from here.</summary>
    public Navigation Navigation = Navigation.Automatic;

    /// <summary>Drawn only while this widget has the keyboard focus (a rim distinct from the hover look).</summary>
    public Graphic? FocusRim;

    [NonSerialized] private bool pointerInside;
    [NonSerialized] private bool pointerDown;
    [NonSerialized] private bool hasSelection;

    /// <summary>Whether the widget can be used; off shows the disabled look.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value && hasSelection) Engine.Scene.Get<EventSystem>()?.SetSelectedGameObject(null);
            RefreshLook();
        }
    }

    /// <summary>Interactable itself and under no non-interactable canvas group.</summary>
    public bool IsInteractable() => interactable && (GameObject == null || CanvasGroup.Of(GameObject).Interactable);

    /// <summary>The graphic that shows the state: <see cref="TargetGraphic"/>, else the image on this object.</summary>
    public Graphic? ShownGraphic => TargetGraphic.IsAlive() ? TargetGraphic : GetComponent<Image>();

    /// <summary>The target graphic as an image, if it is one.</summary>
    public Image? Image => ShownGraphic as Image;

    /// <summary>True while the pointer is over it.</summary>
    public bool IsPointerInside => pointerInside;
    /// <summary>True while a press that began on it is held over it.</summary>
    public bool IsPressed => pointerInside && pointerDown && IsActiveAndEnabled;
    /// <summary>True while it has keyboard focus.</summary>
    public bool IsSelected => hasSelection;

    /// <summary>Selected, and the focus is shown (given by the keyboard, the pointer unused since).</summary>
    public bool HasKeyboardFocus => hasSelection && Events?.ShowsKeyboardFocus == true;

    private EventSystem? Events => GameObject == null ? null : Engine.Scene.Get<EventSystem>();

    /// <summary>The state its look shows.</summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPressed) return SelectionState.Pressed;
            var keyboard = Events?.ShowsKeyboardFocus == true;
            if (hasSelection && keyboard) return SelectionState.Selected;
            // While the keyboard shows a focus the pointer's hover is not drawn: one lit widget at a time.
            return pointerInside && !keyboard ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Gives this widget the keyboard focus.</summary>
    public void Select() => Engine.Scene.Get<EventSystem>()?.SetSelectedGameObject(GameObject);

    /// <summary>Can take focus now: active, enabled, interactable, navigable and on a drawn canvas.</summary>
    public bool IsNavigable() =>
        IsActiveAndEnabled && IsInteractable() && Navigation.Mode != NavigationMode.None && UiScene.IsOnDrawnCanvas(GameObject);

    // --- Looks ---

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        UiScene.Of(Engine).AddSelectable(this);
        RefreshLook();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        UiScene.Of(Engine).RemoveSelectable(this);
        pointerInside = false;
        pointerDown = false;
        if (hasSelection && Events is { } events && events.CurrentSelectedGameObject == GameObject) events.SetSelectedGameObject(null);
        hasSelection = false;
        if (FocusRim.IsAlive()) FocusRim!.Visibility = 0f;
        if (ShownGraphic is { } g)
        {
            g.Tint = Color.White;
            if (g is Image img) img.OverrideSprite = null;
        }
    }

    // Canvas groups and target graphics can change without telling us.
    /// <inheritdoc/>
    protected internal override void LateUpdate() => RefreshLook();

    /// <summary>Puts the current state's tint or sprite on the target graphic.</summary>
    public void RefreshLook()
    {
        if (GameObject == null) return;
        if (FocusRim.IsAlive()) FocusRim!.Visibility = HasKeyboardFocus && IsInteractable() ? 1f : 0f;
        if (ShownGraphic is not { } g) return;
        var state = CurrentState;
        var image = g as Image;
        switch (Transition)
        {
            case Transition.ColorTint:
                g.Tint = Colors.For(state);
                if (image != null) image.OverrideSprite = null;
                break;
            case Transition.SpriteSwap:
                var sprite = SpriteState.For(state);
                if (image != null) image.OverrideSprite = sprite;
                g.Tint = state == SelectionState.Disabled && sprite == null ? Colors.For(state) : Color.White;
                break;
            default:
                g.Tint = Color.White;
                if (image != null) image.OverrideSprite = null;
                break;
        }
        AfterRefreshLook();
    }

    /// <summary>For widgets that show more than the target graphic (a toggle's checkmark).</summary>
    protected virtual void AfterRefreshLook()
    {
    }

    // --- Pointer ---

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData e)
    {
        pointerInside = true;
        RefreshLook();
    }

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData e)
    {
        pointerInside = false;
        RefreshLook();
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable() && Navigation.Mode != NavigationMode.None) Events?.SelectByPointer(GameObject);
        pointerDown = true;
        RefreshLook();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData e)
    {
        pointerDown = false;
        RefreshLook();
    }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData e)
    {
    }

    // --- Keyboard ---

    /// <summary>It took keyboard focus.</summary>
    protected internal virtual void OnSelect()
    {
        hasSelection = true;
        RefreshLook();
    }

    /// <summary>It lost keyboard focus.</summary>
    protected internal virtual void OnDeselect()
    {
        hasSelection = false;
        RefreshLook();
    }

    /// <summary>Enter or Space while focused; true when the widget acted on it.</summary>
    protected internal virtual bool OnSubmit() => false;

    /// <summary>An arrow key while focused; true when the widget used it itself (a slider's value).</summary>
    protected internal virtual bool OnMove(Vector2 direction) => false;

    /// <summary>Each frame while focused, before navigation: a widget that reads keys or text marks the keys it used.</summary>
    protected internal virtual void OnUpdateSelected(EventSystem events, InputState input)
    {
    }

    // --- Navigation ---

    /// <summary>Where the up arrow goes from here, or null.</summary>
    public Selectable? FindSelectableOnUp() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnUp : FindSelectable(new Vector2(0, -1));
    /// <summary>Where the down arrow goes from here, or null.</summary>
    public Selectable? FindSelectableOnDown() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnDown : FindSelectable(new Vector2(0, 1));
    /// <summary>Where the left arrow goes from here, or null.</summary>
    public Selectable? FindSelectableOnLeft() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnLeft : FindSelectable(new Vector2(-1, 0));
    /// <summary>Where the right arrow goes from here, or null.</summary>
    public Selectable? FindSelectableOnRight() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnRight : FindSelectable(new Vector2(1, 0));

    /// <summary>
    /// The navigable selectable nearest in a screen direction (y down): among those whose centre lies ahead,
    /// the one with the best alignment over distance (dot / distance²), so a close one slightly off the line
    /// beats a far one straight ahead. Inside an open drop-down only its items count.
    /// </summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        if (direction == Vector2.Zero) return null;
        direction = Vector2.Normalize(direction);
        var ui = UiScene.Of(Engine);
        var from = RectTransform.ScreenRectOf(GameObject).Center;
        Selectable? best = null;
        var bestScore = 0f;
        foreach (var s in ui.Selectables)
        {
            if (s == this || !s.IsNavigable() || !EventSystem.InScope(ui, s.GameObject)) continue;
            var to = RectTransform.ScreenRectOf(s.GameObject).Center - from;
            var dot = Vector2.Dot(direction, to);
            if (dot <= 0) continue;
            var score = dot / to.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    internal Selectable? FindSelectableOn(Vector2 direction) =>
        direction.Y < 0 ? FindSelectableOnUp()
        : direction.Y > 0 ? FindSelectableOnDown()
        : direction.X < 0 ? FindSelectableOnLeft()
        : FindSelectableOnRight();
}
