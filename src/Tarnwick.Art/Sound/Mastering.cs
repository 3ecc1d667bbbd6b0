using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Sound;

/// <summary>
/// The last stage of every clip: loudness to a target, peaks held under -1 dBFS by a soft limiter, and for
/// effects a clean start and end (DC removed, silent tail trimmed, linear fades).
/// </summary>
public static class Mastering
{
    public const double PeakCeilingDb = -1;
    public const double FadeInSeconds = 0.005;
    public const double FadeOutSeconds = 0.03;

    /// <summary>Window of the effect loudness measure: long enough for a click, short enough to ignore tails.</summary>
    public const double LoudnessWindowSeconds = 0.05;

    // Gain may push at most this far past the ceiling; the limiter takes the rest without audible grit.
    private const double maxDriveDb = 6;
    private const double kneeBelowCeilingDb = 6;
    private const double trimThresholdDb = -60;

    public static double PeakCeiling => Dsp.DbToGain(PeakCeilingDb);

    /// <summary>Loudness of an effect: the loudest RMS over a <see cref="LoudnessWindowSeconds"/> window, in dBFS.</summary>
    public static double EffectLoudnessDb(float[] samples, int channels, int sampleRate) =>
        Dsp.GainToDb(Dsp.MaxWindowRms(samples, channels, Dsp.Frames(LoudnessWindowSeconds, sampleRate)));

    /// <summary>Finishes a raw mono effect to the loudness target (dBFS, see <see cref="EffectLoudnessDb"/>).</summary>
    public static float[] FinishEffect(float[] raw, int sampleRate, double loudnessDb)
    {
        var samples = (float[])raw.Clone();
        Dsp.RemoveDc(samples, sampleRate);
        samples = TrimTail(samples, sampleRate);
        int fadeIn = Dsp.Frames(FadeInSeconds, sampleRate);
        int fadeOut = Math.Min(Dsp.Frames(FadeOutSeconds, sampleRate), samples.Length / 4);
        return Normalise(samples, loudnessDb, s => EffectLoudnessDb(s, 1, sampleRate), s => Dsp.Fade(s, 1, fadeIn, fadeOut));
    }

    /// <summary>Finishes a music loop to an RMS target over the whole loop; no fades, the loop has no ends.</summary>
    public static float[] FinishMusic(float[] interleaved, double rmsDb) =>
        Normalise(interleaved, rmsDb, s => Dsp.GainToDb(Dsp.Rms(s)), _ => { });

    private static float[] Normalise(float[] source, double targetDb, Func<float[], double> measure, Action<float[]> finish)
    {
        double ceiling = PeakCeiling;
        double knee = Dsp.DbToGain(PeakCeilingDb - kneeBelowCeilingDb);
        double peak = Dsp.Peak(source);
        if (peak <= 0) return source;
        double maxGain = ceiling * Dsp.DbToGain(maxDriveDb) / peak;
        double gain = Math.Min(maxGain, Dsp.DbToGain(targetDb - measure(source)));
        float[] result = source;
        for (int pass = 0; pass < 5; pass++)
        {
            result = Dsp.Scale((float[])source.Clone(), gain);
            SoftLimiter.Apply(result, ceiling, knee);
            finish(result);
            double error = targetDb - measure(result);
            if (Math.Abs(error) < 0.05 || gain >= maxGain && error > 0) break;
            gain = Math.Min(maxGain, gain * Dsp.DbToGain(error));
        }
        return result;
    }

    private static float[] TrimTail(float[] samples, int sampleRate)
    {
        double threshold = Dsp.Peak(samples) * Dsp.DbToGain(trimThresholdDb);
        int last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) <= threshold) last--;
        int keep = Math.Min(samples.Length, last + 1 + Dsp.Frames(0.01, sampleRate));
        return keep == samples.Length ? samples : samples[..keep];
    }
}
