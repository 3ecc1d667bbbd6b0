/*
 * Pins down how float clips become the 16-bit data, channel counts, sample rates and pitch values
 * that MonoGame accepts. The conversions are pure functions, so the tests need no audio device.
 */
using Tarnwick.Desktop.Audio;

namespace Tarnwick.Desktop.Tests.Audio;

public class PcmConverterTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]     // 16383.5 rounds away from zero
    [InlineData(-0.5f, -16384)]
    [InlineData(1.5f, 32767)]     // clipped, not wrapped to a negative
    [InlineData(-7f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NegativeInfinity, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_are_clipped_and_scaled_to_16_bits(float sample, short expected) =>
        Assert.Equal(expected, PcmConverter.ToInt16(sample));

    [Fact]
    public void Bytes_are_little_endian_two_per_sample()
    {
        var bytes = PcmConverter.ToPcm16([1f, -1f, 0f, 2f]);

        // 32767 is 0x7fff and is stored as ff 7f; -32767 is 0x8001 and is stored as 01 80. The
        // input 2 is clipped to the same bytes as 1.
        Assert.Equal(new byte[] { 0xff, 0x7f, 0x01, 0x80, 0x00, 0x00, 0xff, 0x7f }, bytes);
    }

    [Fact]
    public void More_than_two_channels_are_averaged_to_one()
    {
        // Two interleaved frames of three channels; the first averages to (0.3 + 0.6 + 0.9) / 3 =
        // 0.6.
        var (samples, channels) = PcmConverter.FitChannels([0.3f, 0.6f, 0.9f, -0.3f, -0.6f, -0.9f], 3);

        Assert.Equal(1, channels);
        Assert.Equal(2, samples.Length);
        Assert.Equal(0.6f, samples[0], 5);
        Assert.Equal(-0.6f, samples[1], 5);
    }

    /// <summary>
    /// The rate is brought to the nearest limit and the frame count scales with it so that the
    /// duration stays the same: 100 frames at 4000 Hz last 25 ms, which takes 200 frames at 8000
    /// Hz. A rate already in range passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(4000, 8000, 200)]
    [InlineData(96000, 48000, 50)]
    [InlineData(22050, 22050, 100)]
    public void Rates_outside_what_MonoGame_plays_are_resampled_keeping_the_length(int rate, int expectedRate, int expectedFrames)
    {
        // A rising ramp shows where each output frame was read: the first must be 0, and the last
        // must be near the end without passing the final input value, 0.99.
        var samples = Enumerable.Range(0, 100).Select(i => i / 100f).ToArray();

        var (fitted, fittedRate) = PcmConverter.FitSampleRate(samples, 1, rate);

        Assert.Equal(expectedRate, fittedRate);
        Assert.Equal(expectedFrames, fitted.Length);
        Assert.Equal(0f, fitted[0]);
        Assert.InRange(fitted[^1], 0.95f, 0.99f);
    }

    /// <summary>
    /// Octaves are the base-2 logarithm of the rate, held within -1 and 1. A rate of 8 would be 3
    /// octaves and becomes 1; 0 has no finite logarithm and becomes -1, as does NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(8f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(float.NaN, -1f)]
    public void Playback_rate_becomes_octaves_within_MonoGame_limits(float rate, float octaves) =>
        Assert.Equal(octaves, PcmConverter.RateToOctaves(rate), 5);
}
