using Tarnwick.Art.Sound.Synth;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Sound;

/// <summary>
/// Measures a clip: sample peak, RMS over all channels, and integrated loudness after the usual broadcast
/// recipe (K-weighting shelf and high-pass, 400 ms blocks with 75 % overlap, -70 LUFS absolute gate and a
/// gate 10 LU under the ungated level). Channels other than the first two count with weight 1.
/// </summary>
public static class LoudnessMeter
{
    public static LoudnessReport Measure(AudioClip clip)
    {
        double peak = Dsp.Peak(clip.Samples);
        double rms = Dsp.Rms(clip.Samples);
        return new LoudnessReport(Dsp.GainToDb(peak), Dsp.GainToDb(rms), IntegratedLufs(clip));
    }

    public static double IntegratedLufs(AudioClip clip)
    {
        int channels = clip.Channels;
        int frames = clip.FrameCount;
        var weighted = new double[channels][];
        for (int c = 0; c < channels; c++)
        {
            var shelf = new Biquad(clip.SampleRate);
            shelf.SetHighShelf(1681.974450955533, 3.999843853973347, 0.7071752369554196);
            var highPass = Biquad.HighPass(clip.SampleRate, 38.13547087602444, 0.5003270373238773);
            weighted[c] = new double[frames];
            for (int f = 0; f < frames; f++)
                weighted[c][f] = highPass.Process(shelf.Process(clip.Samples[f * channels + c]));
        }

        // A clip shorter than one block is measured as a single block.
        int block = Math.Min(frames, (int)Math.Round(0.4 * clip.SampleRate));
        if (block == 0) return double.NegativeInfinity;
        int hop = Math.Max(1, block / 4);
        var blocks = new List<double>();
        for (int start = 0; start + block <= frames; start += hop)
        {
            double power = 0;
            for (int c = 0; c < channels; c++)
            {
                double sum = 0;
                for (int f = start; f < start + block; f++) sum += weighted[c][f] * weighted[c][f];
                power += sum / block;
            }
            blocks.Add(power);
        }
        if (blocks.Count == 0) return double.NegativeInfinity;

        var loud = blocks.Where(p => Lufs(p) > -70).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        double relativeGate = Lufs(loud.Average()) - 10;
        var gated = loud.Where(p => Lufs(p) > relativeGate).ToList();
        return Lufs(gated.Average());
    }

    private static double Lufs(double power) => power <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(power);
}
