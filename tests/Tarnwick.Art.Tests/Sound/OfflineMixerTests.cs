/*
 * Covers the path from timed clip events to a finished stereo mix, and from a clip to the bytes of
 * a WAV file. The mixer tests use short constant clips so that expected sample values can be
 * worked out by hand, and they index the result as interleaved stereo, with frame f at 2 * f and 2
 * * f + 1. Only the battle mix test takes real clips from the shared library.
 */
using System.Buffers.Binary;
using Tarnwick.Art.Sound;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Tests.Sound;

[Collection(SoundCollection.Name)]
public sealed class OfflineMixerTests(SoundLibraryFixture fixture)
{
    /// <summary>
    /// At 1000 frames a second, one frame is one millisecond, so an event at 0.5 s starts at frame
    /// 500.
    /// </summary>
    private const int rate = 1000;

    /// <summary>
    /// Gain is 10^(dB/20) down to a cut-off at -80 dB. The pair -79.9 and -80 pins that edge:
    /// rounded to four places the first still gives 0.0001, while the second must give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(-6.0206, 0.5)]
    [InlineData(-20, 0.1)]
    [InlineData(6.0206, 2.0)]
    [InlineData(-79.9, 1.0116e-4)]
    [InlineData(-80, 0.0)]
    [InlineData(-120, 0.0)]
    public void Decibels_become_linear_gain_and_minus_80_is_silent(double db, double gain) =>
        Assert.Equal(gain, MixerGain.ToLinear(db), 4);

    [Fact]
    public void Events_are_placed_at_their_time_with_their_gain()
    {
        var mono = new AudioClip("tone", Enumerable.Repeat(0.4f, 100).ToArray(), rate);
        var stereo = new AudioClip("pair", [0.2f, -0.2f, 0.2f, -0.2f], rate, 2);
        var silent = new AudioClip("loud", Enumerable.Repeat(1f, 1000).ToArray(), rate);
        // The full-scale clip at SilentDb spans the whole mix, so any leak from it would show in
        // the frames expected to be zero. The fade is cut to 1 ms, a single frame, to keep it away
        // from the frames read below.
        var result = new OfflineMixer(rate).Render(
            [new(mono, 0.5, -6.0206), new(stereo, 0.1), new(silent, 0, MixerGain.SilentDb)], 1, fadeOutSeconds: 0.001);
        var s = result.Mix.Samples;

        Assert.Equal(2, result.Mix.Channels);
        Assert.Equal(0f, s[2 * 499]);
        // 0.4 at -6.0206 dB is 0.4 * 0.5 = 0.2, and a centred mono clip arrives at that level in
        // both channels.
        Assert.Equal(0.2f, s[2 * 500], 5);
        Assert.Equal(0.2f, s[2 * 500 + 1], 5);
        Assert.Equal(0.2f, s[2 * 100], 5);
        Assert.Equal(-0.2f, s[2 * 100 + 1], 5);
        // The mono clip has 100 frames from frame 500, so frame 600 is the first one after it.
        Assert.Equal(0f, s[2 * 600]);
        Assert.Equal(0, result.ClippedSamples);
    }

    [Fact]
    public void Overloads_are_clamped_and_counted_and_the_end_is_faded()
    {
        var loud = new AudioClip("loud", Enumerable.Repeat(0.8f, 2000).ToArray(), rate);
        // Both clips last 2 s in a mix of 1 s, so they are still sounding at the end and the zero
        // in the last sample has to come from the fade.
        var result = new OfflineMixer(rate).Render([new(loud, 0), new(loud, 0, 0, 1)], 1);

        // Hard right: the second clip adds to the right channel only.
        Assert.Equal(0.8f, result.Mix.Samples[0], 5);
        Assert.Equal(1f, result.Mix.Samples[1]);
        // The right channel sums to 0.8 + 0.8 = 1.6 before clamping. The left stays at 0.8, so the
        // clipped samples come from the right channel's 1000 frames.
        Assert.Equal(1.6, result.PeakBeforeClamp, 5);
        Assert.True(result.ClippedSamples > 900);
        Assert.Equal(0f, result.Mix.Samples[^1]);
    }

    [Fact]
    public void A_clip_at_another_sample_rate_is_refused_by_name()
    {
        var clip = new AudioClip("Chime22k", new float[10], 22050);
        var error = Assert.Throws<ArgumentException>(() => new OfflineMixer(44100).Render([new(clip, 0)], 1));
        Assert.Contains("Chime22k", error.Message);
    }

    [Fact]
    public void The_example_battle_mix_stays_under_full_scale()
    {
        var events = BattleMixDemo.Events(fixture.Library, 12);
        var result = new OfflineMixer().Render(events, 12);
        Assert.Equal(0, result.ClippedSamples);
        Assert.True(result.PeakBeforeClamp < 1, $"peak {result.PeakBeforeClamp}");
    }

    [Fact]
    public void Wav_files_are_16_bit_pcm_with_a_correct_header()
    {
        // Two stereo frames: 4 samples of 2 bytes give the 8 data bytes after the 44-byte header.
        // The last value lies beyond full scale to test clamping.
        var clip = new AudioClip("t", [0f, 0.5f, -1f, 1.5f], 22050, 2);
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        var b = stream.ToArray();
        var span = b.AsSpan();

        Assert.Equal(44 + 8, b.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: 22050 frames of 2 channels with 2 bytes each.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        // Full scale is 32767 on both sides, so -1 gives -32767; 0.5 gives 16383.5, which rounds
        // to 16384, and 1.5 is held at 32767.
        short[] expected = [0, 16384, -32767, 32767];
        for (int i = 0; i < 4; i++) Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]));
    }
}
