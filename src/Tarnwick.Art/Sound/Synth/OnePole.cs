/*
 * Moves a stored value part of the way towards each input, by a fraction derived from the cutoff.
 */
namespace Tarnwick.Art.Sound.Synth;

/// <summary>One-pole low-pass (6 dB/octave); its complement is the matching high-pass.</summary>
public sealed class OnePole
{
    private readonly double sampleRate;
    private double coefficient;
    private double state;

    public OnePole(int sampleRate, double cutoff)
    {
        this.sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double cutoff)
    {
        double fc = Math.Clamp(cutoff, 1, sampleRate * 0.49);
        // The clamp keeps this between 0 and 1; 3000 Hz at 44100 gives about 0.35.
        coefficient = 1 - Math.Exp(-2 * Math.PI * fc / sampleRate);
    }

    public double LowPass(double x)
    {
        state += coefficient * (x - state);
        return state;
    }
}
