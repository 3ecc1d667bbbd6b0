namespace Tarnwick.Platform.Rendering;

/// <summary>
/// A way out of an animator state. It is taken when all its conditions hold: the trigger is set (and is used
/// up), the bool has the given value, and the state has run to <see cref="ExitTime"/> (normalized) when
/// <see cref="HasExitTime"/>. A transition with no condition at all waits for the end of the state.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>A way out to the state named <paramref name="to"/>, with no conditions yet.</summary>
    public AnimatorTransition(string to) => To = to;

    /// <summary>Name of the state to go to.</summary>
    public string To { get; }
    /// <summary>The trigger that must be set, or null.</summary>
    public string? Trigger { get; set; }
    /// <summary>The bool that must have <see cref="BoolValue"/>, or null.</summary>
    public string? BoolName { get; set; }
    /// <summary>The value <see cref="BoolName"/> must have.</summary>
    public bool BoolValue { get; set; } = true;
    /// <summary>Waits until the state has run to <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }
    /// <summary>Normalized time the state must reach when <see cref="HasExitTime"/>.</summary>
    public float ExitTime { get; set; } = 1f;

    internal bool WaitsForExit => HasExitTime || (Trigger == null && BoolName == null);
}
