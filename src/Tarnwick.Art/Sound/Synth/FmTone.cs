namespace Tarnwick.Art.Sound.Synth;

/// <summary>Two-operator FM: bells, chimes, metal and ice come from non-integer ratios and a decaying index.</summary>
public static class FmTone
{
    /// <param name="ratio">Modulator frequency over carrier frequency.</param>
    /// <param name="index">Modulation index at the start; it decays with <paramref name="indexTau"/>.</param>
    /// <param name="tau">Amplitude decay time constant (seconds).</param>
    public static float[] Render(int sampleRate, double frequency, double seconds, double ratio, double index,
        double indexTau, double tau, double attack = 0.002)
    {
        int n = Dsp.Frames(seconds, sampleRate);
        var output = new float[n];
        var carrier = new Oscillator(Waveform.Sine, sampleRate);
        var modulator = new Oscillator(Waveform.Sine, sampleRate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            double depth = index * Math.Exp(-t / indexTau);
            double m = modulator.Next(frequency * ratio) * depth / (2 * Math.PI);
            output[i] = (float)(carrier.Next(frequency, m) * Envelope.Percussive(t, attack, tau));
        }
        return Dsp.CloseTail(output, sampleRate);
    }
}
