namespace Tarnwick.Art.Sound.Synth;

/// <summary>Buffer helpers: sizes, mixing, fades, levels and decibels.</summary>
public static class Dsp
{
    /// <summary>Level we treat as silence: the mixer's "off" value.</summary>
    public const double SilentDb = -80;

    public static int Frames(double seconds, int sampleRate) => Math.Max(1, (int)Math.Round(seconds * sampleRate));

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    /// <summary>Decibels of a linear amplitude; silence reads as <see cref="double.NegativeInfinity"/>.</summary>
    public static double GainToDb(double gain) => gain <= 0 ? double.NegativeInfinity : 20 * Math.Log10(gain);

    /// <summary>Equal-power pan, -1 left .. +1 right.</summary>
    public static (double Left, double Right) Pan(double pan)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return (Math.Cos(angle), Math.Sin(angle));
    }

    /// <summary>Adds <paramref name="source"/> scaled by <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>; what falls outside is dropped.</summary>
    public static void MixInto(float[] target, float[] source, int offset, double gain = 1)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = start; i < end; i++) target[offset + i] += (float)(source[i] * gain);
    }

    public static float[] Scale(float[] samples, double gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
        return samples;
    }

    /// <summary>Linear fades at both ends of an interleaved buffer, so it starts and ends at zero.</summary>
    public static void Fade(float[] samples, int channels, int fadeInFrames, int fadeOutFrames)
    {
        int frames = samples.Length / channels;
        fadeInFrames = Math.Min(fadeInFrames, frames);
        fadeOutFrames = Math.Min(fadeOutFrames, frames);
        for (int f = 0; f < fadeInFrames; f++)
        {
            double g = (double)f / fadeInFrames;
            for (int c = 0; c < channels; c++) samples[f * channels + c] = (float)(samples[f * channels + c] * g);
        }
        for (int k = 0; k < fadeOutFrames; k++)
        {
            int f = frames - 1 - k;
            double g = (double)k / fadeOutFrames;
            for (int c = 0; c < channels; c++) samples[f * channels + c] = (float)(samples[f * channels + c] * g);
        }
    }

    /// <summary>
    /// A 15 ms fade at the end of a rendered part: parts are cut at a fixed length, and whatever is still
    /// ringing there must not stop with a step.
    /// </summary>
    public static float[] CloseTail(float[] mono, int sampleRate)
    {
        Fade(mono, 1, 0, Math.Min(mono.Length / 2, Frames(0.015, sampleRate)));
        return mono;
    }

    /// <summary>
    /// Adds <paramref name="source"/> into <paramref name="target"/> at <paramref name="offset"/>, growing the
    /// target when the source runs past its end, so nothing is cut off.
    /// </summary>
    public static void Layer(ref float[] target, float[] source, int offset, double gain = 1)
    {
        if (offset < 0) throw new ArgumentOutOfRangeException(nameof(offset), offset, "A layer cannot start before its target.");
        if (offset + source.Length > target.Length) Array.Resize(ref target, offset + source.Length);
        MixInto(target, source, offset, gain);
    }

    /// <summary>Removes DC and sub-audio rumble (a 20 Hz high-pass, run forwards).</summary>
    public static void RemoveDc(float[] mono, int sampleRate)
    {
        var hp = Biquad.HighPass(sampleRate, 20, 0.7071);
        for (int i = 0; i < mono.Length; i++) mono[i] = (float)hp.Process(mono[i]);
    }

    public static double Peak(float[] samples)
    {
        double peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(float[] samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The loudest RMS over any window of <paramref name="windowFrames"/> (all channels together): the
    /// level of the body of a short effect, not diluted by its tail.
    /// </summary>
    public static double MaxWindowRms(float[] samples, int channels, int windowFrames)
    {
        int frames = samples.Length / channels;
        if (frames == 0) return 0;
        windowFrames = Math.Clamp(windowFrames, 1, frames);
        int window = windowFrames * channels;
        double sum = 0;
        for (int i = 0; i < window; i++) sum += (double)samples[i] * samples[i];
        double best = sum;
        for (int i = window; i < frames * channels; i++)
        {
            sum += (double)samples[i] * samples[i] - (double)samples[i - window] * samples[i - window];
            if (sum > best) best = sum;
        }
        return Math.Sqrt(Math.Max(best, 0) / window);
    }
}
