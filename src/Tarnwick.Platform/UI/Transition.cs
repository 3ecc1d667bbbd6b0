namespace Tarnwick.Platform.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum Transition
{
    None,
    ColorTint,

    /// <summary>Sprites of <see cref="SpriteState"/> per state; a disabled one without its own sprite is tinted as with <see cref="ColorTint"/>.</summary>
    SpriteSwap,
}
