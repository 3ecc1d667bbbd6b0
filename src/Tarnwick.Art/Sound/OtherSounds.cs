/*
 * Synthesises the river clip in two passes, filtered noise first and a layer of bubbles second,
 * both under the same six-second swell, before CloseTail finishes the buffer.
 */
using Tarnwick.Art.Sound.Synth;
using static Tarnwick.Art.Sound.EffectParts;

namespace Tarnwick.Art.Sound;

/// <summary>Raw ambience.</summary>
public static class OtherSounds
{
    /// <summary>A river: low rushing water with babbling bubbles, swelling in and out.</summary>
    public static float[] RiverFlow(int sr)
    {
        const double seconds = 6;
        int n = Dsp.Frames(seconds, sr);
        var output = new float[n];
        var noise = new Noise(401);
        var rush = Biquad.LowPass(sr, 700, 0.6);
        var babble = new Biquad(sr);
        var wander = new OnePole(sr, 2);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            // Tanh holds the random drift within 1 either way, so the centre stays between 650 and
            // 1950 Hz however far the noise wanders.
            double centre = 1300 * (1 + 0.5 * Math.Tanh(8 * wander.LowPass(noise.NextSigned())));
            // Retunes only every 32nd sample to save coefficient work; sample 0 qualifies, so the
            // filter is set before its first use.
            if ((i & 31) == 0) babble.SetBandPass(centre, 3);
            double x = 0.9 * rush.Process(noise.NextSigned()) + 0.6 * babble.Process(noise.NextSigned());
            double swell = Envelope.SmoothStep(t / 1.0) * Envelope.SmoothStep((seconds - t) / 1.2);
            output[i] = (float)(x * swell * (0.85 + 0.15 * Math.Sin(2 * Math.PI * 0.4 * t)));
        }
        var bubbles = Bubbles(sr, seconds, 25, 400, 1400, 402);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            output[i] += (float)(0.25 * bubbles[i] * Envelope.SmoothStep(t / 1.0) * Envelope.SmoothStep((seconds - t) / 1.2));
        }
        return Dsp.CloseTail(output, sr);
    }
}
