namespace Tarnwick.Art.Sound.Synth;

/// <summary>
/// A phase-accumulating oscillator. Saw and square are band-limited with PolyBLEP so that high notes
/// and fast sweeps do not alias; the triangle's harmonics fall fast enough to go without.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform waveform;
    private readonly double sampleRate;
    private double phase;

    /// <param name="startPhase">Phase in cycles, [0, 1). A saw at 0.5 and a sine at 0 start at zero.</param>
    public Oscillator(Waveform waveform, int sampleRate, double startPhase = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.waveform = waveform;
        this.sampleRate = sampleRate;
        phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>Current phase in cycles, [0, 1).</summary>
    public double Phase => phase;

    /// <summary>The next sample at the given frequency (Hz); the frequency may change every sample.</summary>
    public double Next(double frequency) => Next(frequency, 0);

    /// <summary>
    /// The next sample with an added phase offset in cycles, which is how FM (phase modulation) is driven.
    /// </summary>
    public double Next(double frequency, double phaseOffset)
    {
        double dt = Math.Abs(frequency) / sampleRate;
        double p = phase;
        if (phaseOffset != 0)
        {
            p += phaseOffset;
            p -= Math.Floor(p);
        }
        double value = waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Saw => 2 * p - 1 - PolyBlep(p, dt),
            Waveform.Square => (p < 0.5 ? 1 : -1) + PolyBlep(p, dt) - PolyBlep(Wrap(p + 0.5), dt),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            _ => 0,
        };
        phase += frequency / sampleRate;
        if (phase >= 1 || phase < 0) phase -= Math.Floor(phase);
        return value;
    }

    private static double Wrap(double p) => p - Math.Floor(p);

    // Polynomial correction around the discontinuity, one sample either side.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
