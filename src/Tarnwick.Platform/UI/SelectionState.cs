namespace Tarnwick.Platform.UI;

/// <summary>The look a selectable shows; Disabled beats Pressed, which beats Selected, which beats Highlighted.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
