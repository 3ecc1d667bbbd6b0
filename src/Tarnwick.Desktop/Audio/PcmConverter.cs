namespace Tarnwick.Desktop.Audio;

/// <summary>Float samples to the 16-bit little-endian PCM that MonoGame plays.</summary>
public static class PcmConverter
{
    /// <summary>MonoGame's sound effects take 8 to 48 kHz.</summary>
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 48000;

    /// <summary>One sample: clipped to [-1, 1] (NaN is silence), scaled to ±32767, rounded to nearest.</summary>
    public static short ToInt16(float sample) => Tarnwick.Art.Sound.Pcm16.FromFloat(sample);

    /// <summary>Interleaved samples to PCM bytes, two per sample, low byte first.</summary>
    public static byte[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = ToInt16(samples[i]);
            bytes[2 * i] = (byte)(v & 0xff);
            bytes[2 * i + 1] = (byte)((v >> 8) & 0xff);
        }
        return bytes;
    }

    /// <summary>MonoGame plays one or two channels; more are averaged down to one.</summary>
    public static (float[] Samples, int Channels) FitChannels(float[] interleaved, int channels)
    {
        if (channels <= 2) return (interleaved, channels);
        var frames = interleaved.Length / channels;
        var mono = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++) sum += interleaved[f * channels + c];
            mono[f] = sum / channels;
        }
        return (mono, 1);
    }

    /// <summary>Linear resampling into MonoGame's range when a clip's rate lies outside it; rates inside pass through.</summary>
    public static (float[] Samples, int SampleRate) FitSampleRate(float[] interleaved, int channels, int sampleRate)
    {
        var target = Math.Clamp(sampleRate, MinSampleRate, MaxSampleRate);
        if (target == sampleRate || interleaved.Length == 0) return (interleaved, sampleRate);
        var frames = interleaved.Length / channels;
        var outFrames = Math.Max(1, (int)((long)frames * target / sampleRate));
        var result = new float[outFrames * channels];
        var step = (double)sampleRate / target;
        for (var f = 0; f < outFrames; f++)
        {
            var pos = f * step;
            var i0 = Math.Min(frames - 1, (int)pos);
            var i1 = Math.Min(frames - 1, i0 + 1);
            var t = (float)(pos - i0);
            for (var c = 0; c < channels; c++)
                result[f * channels + c] = interleaved[i0 * channels + c] * (1 - t) + interleaved[i1 * channels + c] * t;
        }
        return (result, target);
    }

    /// <summary>Playback rate (1 = as recorded) to MonoGame's pitch in octaves, which it limits to ±1.</summary>
    public static float RateToOctaves(float rate)
    {
        if (float.IsNaN(rate) || rate <= 0) return -1f;
        return Math.Clamp(MathF.Log2(rate), -1f, 1f);
    }
}
