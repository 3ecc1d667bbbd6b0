using System.Numerics;
using Tarnwick.Platform.Input;

namespace Tarnwick.Platform.UI;

/// <summary>
/// Turns the frame's input into widget events, once per frame after the fixed steps and before Update (one
/// per scene; <see cref="Singleton{T}.Instance"/> finds it). Pointer: the topmost raycast-target graphic under the pointer,
/// across the drawn canvases, picks the handler (the first <see cref="IPointerHandler"/> on it or above it):
/// hover highlights it, a press presses it, a release over the same handler clicks it; a drag goes to the first
/// <see cref="IDragHandler"/> above the pressed graphic once the pointer has moved <see cref="DragThreshold"/>
/// pixels (then the press gets no click), the wheel to the first <see cref="IScrollHandler"/>.
/// Keyboard: the focused selectable reads its keys first; then Tab / Shift+Tab cycle the focus through the
/// navigable selectables in screen order (top to bottom, then left to right), the arrows move it to the nearest
/// one that way, Enter or Space presses it, and Escape closes an open drop-down list. Every other key, and these
/// when unused, is left to the game: see <see cref="IsKeyHandled"/>.
/// Focus the keyboard gave (or code) is shown (<see cref="ShowsKeyboardFocus"/>) and the hover look is hidden
/// meanwhile; a press or a move of the pointer hides it again, so only one widget ever looks lit. A focus the
/// pointer gave is not shown: the arrows, Enter and Space are then left to the game, and Tab goes on from it.
/// </summary>
public sealed class EventSystem : Singleton<EventSystem>
{
    /// <summary>Pixels the pointer must move while pressed before a drag starts.</summary>
    public float DragThreshold = 10f;

    /// <summary>Whether Tab moves the focus (a form may do its own).</summary>
    public bool TabNavigation = true;

    /// <summary>Whether the arrows, Enter and Space reach the focused selectable.</summary>
    public bool SendNavigationEvents = true;

    /// <summary>Selected when the event system starts, if set.</summary>
    public GameObject? FirstSelected;

    [NonSerialized] private readonly HashSet<Key> handledKeys = new();
    [NonSerialized] private GameObject? selected;
    [NonSerialized] private bool keyboardFocus;
    [NonSerialized] private bool keyboardInUse;
    [NonSerialized] private IPointerHandler? hovered;
    [NonSerialized] private IPointerHandler? pressed;
    [NonSerialized] private IDragHandler? dragTarget;
    [NonSerialized] private bool pressing;
    [NonSerialized] private bool dragging;
    [NonSerialized] private bool eligibleForClick;
    [NonSerialized] private Vector2 pressPosition;
    [NonSerialized] private Action? hook;

    /// <summary>The widget with keyboard focus, or null.</summary>
    public GameObject? CurrentSelectedGameObject => selected.IsAlive() ? selected : null;

    /// <summary>The keyboard moved or pressed the focus last, not the pointer: a view that opens may then focus its first choice.</summary>
    public bool KeyboardInUse => keyboardInUse;

    /// <summary>True while the focus was given by the keyboard or by code and the pointer has not been used since.</summary>
    public bool ShowsKeyboardFocus => keyboardFocus && CurrentSelectedGameObject != null;

    /// <summary>What took the last press: the pointer handler, else the topmost graphic's object; null over nothing.</summary>
    public GameObject? LastPressTarget { get; private set; }

    /// <summary>The last key the interface used this frame, or <see cref="Key.None"/>.</summary>
    public Key LastKeyHandled { get; private set; }

    /// <summary>True when a widget used the key this frame, so the game should not act on it too.</summary>
    public bool IsKeyHandled(Key key) => handledKeys.Contains(key);

    /// <summary>Tells the rest of the frame that the key was used.</summary>
    public void MarkHandled(Key key)
    {
        handledKeys.Add(key);
        LastKeyHandled = key;
    }

    /// <summary>Whether the pointer is over a raycast-target graphic of a drawn canvas (the HUD, a window).</summary>
    public bool IsPointerOverGameObject() => RaycastAll(Engine.Input.MousePosition).Count > 0;

    /// <summary>Every raycast-target graphic under a screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint) => UiScene.Of(Engine).RaycastAll(screenPoint);

    /// <summary>What a click at the point would reach: the pointer handler, else the topmost graphic's object.</summary>
    public GameObject? ClickTargetAt(Vector2 screenPoint)
    {
        var hits = RaycastAll(screenPoint);
        if (hits.Count == 0) return null;
        return (FindHandler<IPointerHandler>(hits[0].GameObject) as Component)?.GameObject ?? hits[0].GameObject;
    }

    /// <summary>Gives the focus to <paramref name="obj"/> (none for null), shown as a keyboard focus.</summary>
    public void SetSelectedGameObject(GameObject? obj) => Choose(obj, keyboard: true);

    private void Choose(GameObject? obj, bool keyboard)
    {
        if (!obj.IsAlive()) obj = null;
        var old = CurrentSelectedGameObject;
        if (old == obj)
        {
            if (keyboardFocus != keyboard) ShowFocus(keyboard);
            return;
        }
        selected = obj;
        keyboardFocus = keyboard && obj != null;
        if (old?.GetComponent<Selectable>() is { } was) was.OnDeselect();
        if (selected == obj && obj?.GetComponent<Selectable>() is { } now) now.OnSelect();
        RefreshHoverLooks();
    }

    /// <summary>Focus given by a pointer press: kept for Tab and typing, not shown.</summary>
    internal void SelectByPointer(GameObject obj) => Choose(obj, keyboard: false);

    private void ShowFocus(bool shown)
    {
        if (!shown) keyboardInUse = false;
        if (keyboardFocus == shown) return;
        keyboardFocus = shown;
        CurrentSelectedGameObject?.GetComponent<Selectable>()?.RefreshLook();
        RefreshHoverLooks();
    }

    // The hovered widget's look depends on whether a keyboard focus is shown.
    private void RefreshHoverLooks()
    {
        if (hovered is Selectable s && Alive(s)) s.RefreshLook();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        hook ??= () => Engine.Guard(this, "EventSystem", static c => ((EventSystem)c).Process());
        Engine.BeforeUpdate += hook;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (hook != null) Engine.BeforeUpdate -= hook;
        pressing = dragging = false;
        hovered = null;
        pressed = null;
        dragTarget = null;
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (FirstSelected.IsAlive() && CurrentSelectedGameObject == null) SetSelectedGameObject(FirstSelected);
    }

    internal static bool InScope(UiScene ui, GameObject obj)
    {
        var list = ui.OpenDropdown?.ListObject;
        if (list == null) return true;
        for (var o = obj; o != null; o = o.Parent)
            if (o == list) return true;
        return false;
    }

    private static T? FindHandler<T>(GameObject? obj) where T : class
    {
        for (var o = obj; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T t && c.Enabled && !c.IsDestroyed) return t;
        return null;
    }

    private static bool Alive(object? handler) => handler is Component c && c.IsActiveAndEnabled;

    private void Process()
    {
        handledKeys.Clear();
        LastKeyHandled = Key.None;
        // A hidden widget gives up the focus (and its look), so it is not lit when it shows again.
        if (selected != null && (!selected.IsAlive() || !selected.ActiveInHierarchy)) SetSelectedGameObject(null);
        ProcessPointer(Engine.Input);
        ProcessKeys(Engine.Input);
    }

    private void ProcessPointer(InputState input)
    {
        var pos = input.MousePosition;
        var hits = RaycastAll(pos);
        var top = hits.Count > 0 ? hits[0].GameObject : null;
        var handler = FindHandler<IPointerHandler>(top);
        PointerEventData Data() => new() { Position = pos, Delta = input.MouseDelta, PressPosition = pressPosition, ScrollDelta = input.ScrollDelta, Hit = top };

        if (!Alive(hovered)) hovered = null;
        if (input.GetMouseButtonDown(0) || (input.MouseDelta != Vector2.Zero && OnScreen(pos))) ShowFocus(false);
        if (handler != hovered)
        {
            var left = hovered;
            hovered = handler;
            left?.OnPointerExit(Data());
            handler?.OnPointerEnter(Data());
        }

        if (input.GetMouseButtonDown(0))
        {
            pressing = true;
            dragging = false;
            eligibleForClick = true;
            pressPosition = pos;
            pressed = handler;
            LastPressTarget = (handler as Component)?.GameObject ?? top;
            // A press on anything that cannot take the focus takes it away, as on empty space.
            var selectable = FindHandler<Selectable>(top);
            if (selectable?.GameObject != CurrentSelectedGameObject) SetSelectedGameObject(null);
            handler?.OnPointerDown(Data());
            dragTarget = FindHandler<IDragHandler>(top);
            if (dragTarget != null && !dragTarget.UsesDragThreshold) BeginDrag(Data());
        }
        else if (pressing && input.GetMouseButton(0) && Alive(dragTarget))
        {
            if (!dragging && Vector2.Distance(pos, pressPosition) >= DragThreshold) BeginDrag(Data());
            if (dragging && input.MouseDelta != Vector2.Zero) dragTarget!.OnDrag(Data());
        }

        if (pressing && !input.GetMouseButton(0))
        {
            var wasPressed = pressed;
            pressed = null;
            pressing = false;
            if (Alive(wasPressed))
            {
                wasPressed!.OnPointerUp(Data());
                if (eligibleForClick && wasPressed == handler) wasPressed.OnPointerClick(Data());
            }
            if (dragging && Alive(dragTarget)) dragTarget!.OnEndDrag(Data());
            dragging = false;
            dragTarget = null;
        }

        if (input.ScrollDelta != 0) FindHandler<IScrollHandler>(top)?.OnScroll(Data());
    }

    private bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < Engine.Screen.Width && p.Y < Engine.Screen.Height;

    private void BeginDrag(PointerEventData e)
    {
        dragging = true;
        dragTarget!.OnBeginDrag(e);
        if (pressed != null && !ReferenceEquals(pressed, dragTarget))
        {
            if (Alive(pressed)) pressed.OnPointerUp(e);
            pressed = null;
            eligibleForClick = false;
        }
    }

    private void ProcessKeys(InputState input)
    {
        var ui = UiScene.Of(Engine);
        var focus = CurrentSelectedGameObject?.GetComponent<Selectable>();
        if (focus != null && !focus.IsActiveAndEnabled) focus = null;
        focus?.OnUpdateSelected(this, input);

        if (input.GetKeyDown(Key.Escape) && !IsKeyHandled(Key.Escape) && ui.OpenDropdown is { } open)
        {
            MarkHandled(Key.Escape);
            open.Hide();
            return;
        }

        if (TabNavigation && input.GetKeyDown(Key.Tab) && !IsKeyHandled(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            var next = NextInTabOrder(focus, back);
            if (next != null)
            {
                MarkHandled(Key.Tab);
                keyboardInUse = true;
                SetSelectedGameObject(next.GameObject);
            }
            return;
        }

        if (!SendNavigationEvents || focus == null) return;
        focus = CurrentSelectedGameObject?.GetComponent<Selectable>();
        if (focus == null) return;
        // A focus nobody can see takes no keys, except a text field being typed into.
        if (!keyboardFocus && focus is not InputField) return;

        foreach (var (key, dir) in arrows)
        {
            if (!input.GetKeyDown(key) || IsKeyHandled(key)) continue;
            if (focus.OnMove(dir)) { MarkHandled(key); return; }
            var target = focus.FindSelectableOn(dir);
            if (target != null && target.IsNavigable())
            {
                MarkHandled(key);
                keyboardInUse = true;
                SetSelectedGameObject(target.GameObject);
            }
            return;
        }

        foreach (var key in submitKeys)
        {
            if (!input.GetKeyDown(key) || IsKeyHandled(key)) continue;
            if (focus.IsActiveAndEnabled && focus.IsInteractable() && focus.OnSubmit())
            {
                MarkHandled(key);
                keyboardInUse = true;
            }
            return;
        }
    }

    private static readonly (Key Key, Vector2 Dir)[] arrows =
    {
        (Key.Up, new Vector2(0, -1)), (Key.Down, new Vector2(0, 1)), (Key.Left, new Vector2(-1, 0)), (Key.Right, new Vector2(1, 0)),
    };

    private static readonly Key[] submitKeys = { Key.Enter, Key.Space };

    /// <summary>The navigable selectables in screen order: by the top edge (to the pixel), then the left edge.</summary>
    public List<Selectable> TabOrder()
    {
        var ui = UiScene.Of(Engine);
        var list = ui.Selectables.Where(s => s.IsNavigable() && InScope(ui, s.GameObject)).ToList();
        var boxes = list.ToDictionary(s => s, s => RectTransform.ScreenRectOf(s.GameObject));
        return list.OrderBy(s => MathF.Round(boxes[s].Y)).ThenBy(s => boxes[s].X).ToList();
    }

    private Selectable? NextInTabOrder(Selectable? from, bool back)
    {
        var order = TabOrder();
        if (order.Count == 0) return null;
        var i = from == null ? -1 : order.IndexOf(from);
        if (i < 0) return back ? order[^1] : order[0];
        return order[(i + (back ? order.Count - 1 : 1)) % order.Count];
    }
}
