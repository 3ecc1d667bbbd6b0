/*
 * Renders one lute note by running a plucked string sample by sample, adding a band-passed copy of
 * it as the body's resonance, then shaping and scaling the sum.
 */
using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Sound.Music;

/// <summary>A gut-strung camp lute: a plucked string through a small wooden body.</summary>
public static class Lute
{
    public static float[] Note(int sampleRate, double frequency, double seconds, double velocity, ulong seed)
    {
        int n = Dsp.Frames(seconds + 0.05, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        var pluck = new PluckedString(sampleRate, frequency, noise, 0.997, 0.45, 0.5);
        var body = Biquad.BandPass(sampleRate, 280, 1.2);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            double x = pluck.Next();
            x += 0.8 * body.Process(x);
            // Rises over the first 2 ms, then falls in a straight line across the 50 ms that n
            // allows past seconds; 25 ms into it the factor is 0.5.
            double gate = Envelope.SmoothStep(t / 0.002) * (t > seconds ? Math.Max(0, 1 - (t - seconds) / 0.05) : 1);
            output[i] = (float)(0.8 * x * velocity * gate);
        }
        return output;
    }
}
