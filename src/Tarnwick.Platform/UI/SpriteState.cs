using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.UI;

/// <summary>Sprites a sprite-swapping selectable shows per state; a missing one shows the image's own sprite.</summary>
public record struct SpriteState(Sprite? Highlighted, Sprite? Pressed, Sprite? Selected, Sprite? Disabled)
{
    /// <summary>The sprite for a state, or null to show the image's own.</summary>
    public readonly Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}
