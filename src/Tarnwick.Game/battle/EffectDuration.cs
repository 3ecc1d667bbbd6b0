using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Battle;

/// <summary>How long an effect object plays.</summary>
public static class EffectDuration
{
    /// <summary>The duration of the object's particle effect, else <paramref name="fallback"/>.</summary>
    public static float Of(GameObject effect, float fallback) =>
        effect.GetComponent<ParticleEffect>() is { IsDestroyed: false } particles ? particles.Duration : fallback;
}
