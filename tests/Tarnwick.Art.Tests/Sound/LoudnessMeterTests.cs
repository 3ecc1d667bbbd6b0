using Tarnwick.Art.Sound;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Tests.Sound;

public sealed class LoudnessMeterTests
{
    // A 1 kHz tone reads about its level in LUFS on two channels and 3 LU lower on one (the weighting is ~0 dB there).
    [Theory]
    [InlineData(0.1, 2, -20.0)]
    [InlineData(0.1, 1, -23.0)]
    [InlineData(0.5, 2, -6.0)]
    public void A_1kHz_tone_reads_at_its_level(double amplitude, int channels, double lufs)
    {
        var clip = Tone(997, amplitude, channels, 3);
        var report = LoudnessMeter.Measure(clip);
        Assert.Equal(lufs, report.IntegratedLufs, 0.3);
        Assert.Equal(20 * Math.Log10(amplitude), report.PeakDbfs, 0.05);
        Assert.Equal(20 * Math.Log10(amplitude / Math.Sqrt(2)), report.RmsDbfs, 0.05);
    }

    [Fact]
    public void Silence_is_minus_infinity_and_quiet_passages_are_gated_out()
    {
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.Measure(new AudioClip("s", new float[44100])).IntegratedLufs);
        // Two seconds of tone then eight of near silence: ungated that would read about -30 LUFS; the
        // gates keep the reading on the tone (the blocks across its end pull it down a little).
        var tone = Tone(997, 0.1, 1, 2).Samples;
        var padded = new float[44100 * 10];
        tone.CopyTo(padded, 0);
        for (int i = tone.Length; i < padded.Length; i++) padded[i] = (float)(1e-5 * Math.Sin(i * 0.1));
        Assert.Equal(-23.0, LoudnessMeter.IntegratedLufs(new AudioClip("p", padded)), 0.8);
    }

    private static AudioClip Tone(double frequency, double amplitude, int channels, double seconds)
    {
        int frames = (int)(44100 * seconds);
        var s = new float[frames * channels];
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < channels; c++)
                s[f * channels + c] = (float)(amplitude * Math.Sin(2 * Math.PI * frequency * f / 44100));
        return new AudioClip("tone", s, 44100, channels);
    }
}
