/*
 * Filters one sample at a time, using five normalised coefficients and two state values that carry
 * history between calls. Each design method gets a cosine and a bandwidth term from Prepare, then
 * passes six raw coefficients to Set, which normalises them for Process. A new design leaves the
 * state alone, so a sweep continues without a restart; Reset clears it. Because of that state, one
 * instance serves one signal.
 */
namespace Tarnwick.Art.Sound.Synth;

/// <summary>
/// Second-order filter (transposed direct form II) with the usual cookbook designs. Coefficients may be
/// changed while running, which is how filter sweeps are made.
/// </summary>
public sealed class Biquad
{
    private readonly double sampleRate;
    private double b0, b1, b2, a1, a2;
    private double z1, z2;

    public Biquad(int sampleRate)
    {
        this.sampleRate = sampleRate;
        // With the other coefficients at zero, input passes through unchanged until a design is
        // set.
        b0 = 1;
    }

    public static Biquad LowPass(int sampleRate, double cutoff, double q = 0.7071)
    {
        var f = new Biquad(sampleRate);
        f.SetLowPass(cutoff, q);
        return f;
    }

    public static Biquad HighPass(int sampleRate, double cutoff, double q = 0.7071)
    {
        var f = new Biquad(sampleRate);
        f.SetHighPass(cutoff, q);
        return f;
    }

    public static Biquad BandPass(int sampleRate, double centre, double q)
    {
        var f = new Biquad(sampleRate);
        f.SetBandPass(centre, q);
        return f;
    }

    public void SetLowPass(double cutoff, double q)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double cutoff, double q)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB gain at the centre.</summary>
    public void SetBandPass(double centre, double q)
    {
        var (cos, alpha) = Prepare(centre, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>High shelf with gain in dB above <paramref name="frequency"/>.</summary>
    public void SetHighShelf(double frequency, double gainDb, double q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        // Dividing by 40 gives the square root of the linear gain: 12 dB makes this about 2, and
        // the shelf settles at a * a, about 4.
        double a = Math.Pow(10, gainDb / 40);
        double sq = 2 * Math.Sqrt(a) * alpha;
        Set(
            a * ((a + 1) + (a - 1) * cos + sq),
            -2 * a * ((a - 1) + (a + 1) * cos),
            a * ((a + 1) + (a - 1) * cos - sq),
            (a + 1) - (a - 1) * cos + sq,
            2 * ((a - 1) - (a + 1) * cos),
            (a + 1) - (a - 1) * cos - sq);
    }

    public double Process(double x)
    {
        double y = b0 * x + z1;
        // Needs the old z2, so it must run before the next line overwrites it.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    public void Reset() => z1 = z2 = 0;

    private (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // Holds w0 at or below 0.9 pi, where the sine stays positive; at 48000 Hz the highest
        // usable frequency is 21600 Hz. The floor on q below avoids a division by zero.
        double f = Math.Clamp(frequency, 5, sampleRate * 0.45);
        double w0 = 2 * Math.PI * f / sampleRate;
        return (Math.Cos(w0), Math.Sin(w0) / (2 * Math.Max(q, 0.05)));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
