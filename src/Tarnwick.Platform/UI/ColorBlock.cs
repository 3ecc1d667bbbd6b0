namespace Tarnwick.Platform.UI;

/// <summary>State tints multiplied onto a selectable's target graphic. Disabled is greyed and dimmed.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float ColorMultiplier = 1f)
{
    /// <summary>
    /// The usual tints: white, a faint grey when highlighted or selected, darker when pressed, faded when
    /// disabled.
    /// </summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f));

    /// <summary>The tint for a state, times <see cref="ColorMultiplier"/>.</summary>
    public Color For(SelectionState state)
    {
        // Any state without its own arm falls back to the Normal tint.
        var c = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
        var k = ColorMultiplier;
        // Alpha is scaled too, and nothing exceeds 1: at multiplier 2, a tint of (0.6, 0.6, 0.6,
        // 0.5) becomes opaque white.
        return new Color(Math.Min(1f, c.R * k), Math.Min(1f, c.G * k), Math.Min(1f, c.B * k), Math.Min(1f, c.A * k));
    }
}
