using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Keyboard focus for forms: Up/Down picks the default button, Tab walks down the fields.</summary>
public class SelectOnInput : Component
{

    private Selectable? defaultSelected;

    [NonSerialized] private EventSystem? eventSystem;
    /// <summary>
    /// Set once focus has been given; from then on Up/Down is ignored here and Tab steps onward.
    /// </summary>
    [NonSerialized] private bool selected;

    protected override void OnEnable()
    {
        // The form moves focus itself; the event system's own Tab would move it twice.
        var es = EventSystem.Instance;
        if (es != null) es.TabNavigation = false;
    }

    protected override void Update()
    {
        eventSystem ??= EventSystem.Instance;
        if (eventSystem == null) return;
        eventSystem.TabNavigation = false;
        if (defaultSelected == null)
        {
            var buttons = GetComponentsInChildren<Button>();
            defaultSelected = buttons.LastOrDefault(b => b.CompareTag(Tags.GuiButton)) ?? buttons.FirstOrDefault();
        }
        var current = eventSystem.CurrentSelectedGameObject?.GetComponent<Selectable>();
        // Letters typed into a field (W and S among them) are text, not a move of the focus.
        var typing = current is InputField { IsFocused: true };
        if (InputState.GetAxis("Vertical") != 0 && !selected && !typing)
        {
            Choose(defaultSelected);
            return;
        }
        if (!InputState.GetKeyDown(Key.Tab)) return;
        // A field clicked into counts as a selection of this form, so Tab moves on from it.
        var inForm = current != null && GetComponentsInChildren<Selectable>().Contains(current);
        if ((selected || inForm) && current != null)
        {
            var next = current.FindSelectableOnDown();
            if (next == null) { Choose(defaultSelected); return; }
            if (next is InputField field) field.ActivateInputField();
            Choose(next);
        }
        else Choose(defaultSelected);
    }

    private void Choose(Selectable? s)
    {
        if (s == null) return;
        s.Select();
        selected = true;
    }

    protected override void OnDisable()
    {
        selected = false;
        // Another form still on show keeps moving the focus itself.
        var es = EventSystem.Instance;
        if (es != null && !Engine.FindObjectsOfType<SelectOnInput>().Any(f => f != this && f.IsActiveAndEnabled)) es.TabNavigation = true;
    }
}
