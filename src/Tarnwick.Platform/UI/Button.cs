namespace Tarnwick.Platform.UI;

/// <summary>Calls <see cref="OnClick"/> on a click or on Enter/Space while focused, when interactable.</summary>
public sealed class Button : Selectable
{
    /// <summary>Called on a click, or Enter or Space while selected, when the button is interactable.</summary>
    public UiEvent OnClick = new();

    /// <inheritdoc/>
    public override void OnPointerClick(PointerEventData e) => Press();

    /// <inheritdoc/>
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
