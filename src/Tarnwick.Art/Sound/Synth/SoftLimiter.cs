namespace Tarnwick.Art.Sound.Synth;

/// <summary>
/// Memoryless soft-knee limiter: below the knee the signal passes unchanged, above it a tanh curve bends it
/// towards the ceiling, which it never reaches. Having no memory it cannot break a loop's seam.
/// </summary>
public static class SoftLimiter
{
    public static double Shape(double x, double ceiling, double knee)
    {
        double a = Math.Abs(x);
        if (a <= knee) return x;
        double room = ceiling - knee;
        double y = knee + room * Math.Tanh((a - knee) / room);
        return Math.Sign(x) * y;
    }

    /// <param name="ceiling">Highest output magnitude, e.g. 0.891 for -1 dBFS.</param>
    /// <param name="knee">Magnitude where limiting begins, below the ceiling.</param>
    public static void Apply(float[] samples, double ceiling, double knee)
    {
        if (knee >= ceiling) throw new ArgumentException("The knee must lie below the ceiling.", nameof(knee));
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)Shape(samples[i], ceiling, knee);
    }
}
