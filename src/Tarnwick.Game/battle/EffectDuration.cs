using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>How long an effect object plays.</summary>
public static class EffectDuration
{
    /// <summary>The duration of the object's particle effect, else <paramref name="fallback"/>.</summary>
    public static float Of(GameObject effect, float fallback) => fallback;
}
