namespace Tarnwick.Platform.Rendering;

/// <summary>
/// A way out of an animator state. It is taken when all its conditions hold: the trigger is set (and is used
/// up), the bool has the given value, and the state has run to <see cref="ExitTime"/> (normalized) when
/// <see cref="HasExitTime"/>. A transition with no condition at all waits for the end of the state.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string to) => To = to;

    /// <summary>Name of the state to go to.</summary>
    public string To { get; }
    public string? Trigger { get; set; }
    public string? BoolName { get; set; }
    public bool BoolValue { get; set; } = true;
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1f;

    internal bool WaitsForExit => HasExitTime || (Trigger == null && BoolName == null);
}
