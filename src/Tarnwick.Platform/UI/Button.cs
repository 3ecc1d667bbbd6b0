namespace Tarnwick.Platform.UI;

/// <summary>Calls <see cref="OnClick"/> on a click or on Enter/Space while focused, when interactable.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick = new();

    public override void OnPointerClick(PointerEventData e) => Press();

    protected internal override bool OnSubmit()
    {
        Press();
        return true;
    }

    private void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
