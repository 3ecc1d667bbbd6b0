namespace Tarnwick.Art.Sound;

/// <summary>How one effect is made: its clip name, the raw render (mono, by sample rate) and its loudness target.</summary>
/// <param name="LoudnessDb">Target of <see cref="Mastering.EffectLoudnessDb"/> in dBFS; peaks stay under the ceiling regardless.</param>
public sealed record EffectRecipe(string Name, Func<int, float[]> Render, double LoudnessDb);
