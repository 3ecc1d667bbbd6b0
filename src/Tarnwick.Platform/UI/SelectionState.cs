namespace Tarnwick.Platform.UI;

/// <summary>The look a selectable shows; Disabled beats Pressed, which beats Selected, which beats Highlighted.</summary>
public enum SelectionState
{
    /// <summary>Neither pointed at, pressed nor focused.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>A press on it is held.</summary>
    Pressed,
    /// <summary>It has keyboard focus.</summary>
    Selected,
    /// <summary>It cannot be used.</summary>
    Disabled,
}
