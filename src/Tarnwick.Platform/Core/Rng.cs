namespace Tarnwick.Platform;

/// <summary>
/// Seeded random numbers with the reference engine's ranges: integer draws exclude the upper end
/// (and give min when min >= max), float draws include both ends.
/// </summary>
public sealed class Rng
{
    private Random random;

    /// <summary>Numbers drawn from <paramref name="seed"/>.</summary>
    public Rng(int seed) => random = new Random(seed);

    /// <summary>Starts over from a new seed.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is [0,1); scaling by the next float up lets max itself come out.
        var t = random.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(max, min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
