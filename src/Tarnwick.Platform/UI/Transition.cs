namespace Tarnwick.Platform.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum Transition
{
    /// <summary>The look does not change.</summary>
    None,
    /// <summary>The target graphic is tinted per state by <see cref="Selectable.Colors"/>.</summary>
    ColorTint,

    /// <summary>Sprites of <see cref="SpriteState"/> per state; a disabled one without its own sprite is tinted as with <see cref="ColorTint"/>.</summary>
    SpriteSwap,
}
