using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Sound.Music;

/// <summary>
/// Low brass and horn: three detuned band-limited saws, a lip scoop into the note, a delayed vibrato and a
/// low-pass that opens with the breath, then gentle saturation.
/// </summary>
public static class Brass
{
    private const int controlPeriod = 8;
    private static readonly double semitone = Math.Log(2) / 12;
    private static readonly double saturationNorm = 1 / Saturate(1.8);

    /// <param name="seconds">How long the note is held; the release follows.</param>
    /// <param name="brightness">0..1: a dark pad at 0, a blaring horn at 1.</param>
    public static float[] Note(int sampleRate, double frequency, double seconds, double velocity, double brightness,
        ulong seed, double attack = 0.05, double release = 0.25, double vibratoDepth = 0.12)
    {
        int n = Dsp.Frames(seconds + release + 0.01, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        double[] detune = [Pitch.Semitones(-0.07), 1, Pitch.Semitones(0.06)];
        var voices = detune.Select(_ => new Oscillator(Waveform.Saw, sampleRate, noise.NextDouble())).ToArray();
        double vibratoPhase = 2 * Math.PI * noise.NextDouble();
        var filter = new Biquad(sampleRate);
        var breath = new OnePole(sampleRate, 1200);
        double vibratoRate = noise.Range(4.6, 5.4);
        double amp = 0, ampStep = 0, f = frequency;
        for (int i = 0; i < n; i++)
        {
            // Pitch, loudness and filter move at a control rate; the loudness is interpolated between steps.
            if ((i & (controlPeriod - 1)) == 0)
            {
                double t = (double)i / sampleRate;
                double next = Envelope.Adsr(t + (double)controlPeriod / sampleRate, attack, 0.25, 0.8, release, seconds);
                amp = Envelope.Adsr(t, attack, 0.25, 0.8, release, seconds);
                ampStep = (next - amp) / controlPeriod;
                double scoop = t < 0.3 ? -0.35 * Math.Exp(-t / 0.04) : 0;
                double vibrato = t > 0.25 ? vibratoDepth * Envelope.SmoothStep((t - 0.25) / 0.4) * Math.Sin(2 * Math.PI * vibratoRate * t + vibratoPhase) : 0;
                f = frequency * Math.Exp((scoop + vibrato) * semitone);
                double open = Math.Min(amp * 1.15, 1) * (0.35 + 0.65 * velocity);
                filter.SetLowPass(Math.Min(frequency * (1.2 + (2 + 10 * brightness) * open) + 120, 9000), 0.9);
            }
            else
            {
                amp += ampStep;
            }
            double x = 0;
            for (int v = 0; v < voices.Length; v++) x += voices[v].Next(f * detune[v]);
            x /= voices.Length;
            x += 0.04 * breath.LowPass(noise.NextSigned()) * amp;
            x = filter.Process(x) * amp;
            output[i] = (float)(Saturate(1.8 * x * velocity) * saturationNorm);
        }
        return output;
    }

    // A cheap tanh: smooth, odd, and flat from |x| = 3 on.
    private static double Saturate(double x)
    {
        if (x >= 3) return 1;
        if (x <= -3) return -1;
        double x2 = x * x;
        return x * (27 + x2) / (27 + 9 * x2);
    }
}
