/*
 * Tests the building blocks of the synthesiser one by one: plucked string, filters, oscillator,
 * envelope, noise and limiter. Each is driven directly at 44100 Hz or with plain numbers, and the
 * output is measured rather than compared with stored samples, so an implementation may change as
 * long as pitch, gain and range hold. Refine belongs to the tuning test, where it sharpens the
 * period found by the search.
 */
using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Tests.Sound;

public sealed class SynthToolkitTests
{
    private const int rate = 44100;

    [Theory]
    [InlineData(110.0)]
    [InlineData(196.0)]
    [InlineData(440.0)]
    [InlineData(1318.5)]
    public void Plucked_strings_are_in_tune(double frequency)
    {
        var pluck = new PluckedString(rate, frequency, new Noise(3), 0.999, 0.3);
        // Long enough for the largest read: at 110 Hz the search goes up to a lag of 442, so the
        // last index is 6143 + 442 = 6585.
        var x = new double[8192];
        for (int i = 0; i < x.Length; i++) x[i] = pluck.Next();
        // Let the pluck settle, then find the period by autocorrelation around the expected lag.
        int expected = (int)Math.Round(rate / frequency);
        double best = double.MinValue;
        int lag = 0;
        // Searches 10% either side of the expected period, which keeps out lags of two periods,
        // where the correlation is high as well. For 1318.5 Hz the expected lag is 33 and the
        // search runs from 29 to 37.
        for (int l = (int)(expected * 0.9); l <= (int)(expected * 1.1) + 1; l++)
        {
            double sum = 0;
            for (int i = 2048; i < 6144; i++) sum += x[i] * x[i + l];
            if (sum > best)
            {
                best = sum;
                lag = l;
            }
        }
        // Whole lags are too coarse for high notes: 44100 / 33 is 1336 Hz, 1.4% above 1318.5 and
        // outside the 0.4% allowed, so the fraction of a sample is added.
        double measured = rate / (lag + Refine(x, lag));
        Assert.Equal(frequency, measured, frequency * 0.004);
    }

    /// <summary>
    /// Columns are filter kind, cutoff, tone frequency, and the least and greatest peak allowed for
    /// the filtered sine.
    /// </summary>
    [Theory]
    [InlineData("low", 500, 100, 0.9, 1.05)]
    [InlineData("low", 500, 8000, 0, 0.01)]
    [InlineData("high", 2000, 100, 0, 0.01)]
    [InlineData("high", 2000, 10000, 0.9, 1.05)]
    [InlineData("band", 1000, 1000, 0.95, 1.05)]
    [InlineData("band", 1000, 50, 0, 0.05)]
    public void Filters_pass_and_stop_the_right_frequencies(string kind, double cutoff, double tone, double min, double max)
    {
        var filter = kind switch
        {
            "low" => Biquad.LowPass(rate, cutoff),
            "high" => Biquad.HighPass(rate, cutoff),
            _ => Biquad.BandPass(rate, cutoff, 2),
        };
        var osc = new Oscillator(Waveform.Sine, rate);
        double peak = 0;
        for (int i = 0; i < rate / 2; i++)
        {
            double y = filter.Process(osc.Next(tone));
            // The first quarter second is left out because the filter starts from rest and its
            // settling could exceed the steady level. The quarter second measured still holds over
            // 12 cycles of the slowest tone, 50 Hz.
            if (i > rate / 4) peak = Math.Max(peak, Math.Abs(y));
        }
        Assert.InRange(peak, min, max);
    }

    [Theory]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Band_limited_waves_keep_their_edges_inside_the_range(Waveform shape)
    {
        // PolyBLEP rounds the edges of a high note a little; a correction with the wrong sign would double them.
        var osc = new Oscillator(shape, rate);
        double peak = 0;
        // At 3500 Hz a cycle takes 12.6 samples, so the samples fall at 63 different places in the
        // wave and do not keep missing the edges.
        for (int i = 0; i < rate; i++) peak = Math.Max(peak, Math.Abs(osc.Next(3500)));
        Assert.InRange(peak, 0.7, 1.15);
    }

    /// <summary>
    /// Attack and decay take 0.05 s each, the sustain level is 0.6 and the release takes 0.3 s from
    /// t = 1.0. The times hit the corners: the peak at 0.05, the last held moment at 1.0, zero at
    /// 1.3, and 2.0 to show that it stays there.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 1.0)]
    [InlineData(0.5, 0.6)]
    [InlineData(1.0, 0.6)]
    [InlineData(1.3, 0.0)]
    [InlineData(2.0, 0.0)]
    public void Adsr_rises_holds_and_lands_on_zero(double t, double expected) =>
        Assert.Equal(expected, Envelope.Adsr(t, 0.05, 0.05, 0.6, 0.3, 1.0), 2);

    [Fact]
    public void Noise_is_seeded_and_in_range()
    {
        var a = new Noise(42);
        var b = new Noise(42);
        var c = new Noise(43);
        // ToArray draws the values once; a lazy query would advance the generator again on each
        // later enumeration and yield other numbers.
        var first = Enumerable.Range(0, 1000).Select(_ => a.NextSigned()).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 1000).Select(_ => b.NextSigned()));
        Assert.NotEqual(first, Enumerable.Range(0, 1000).Select(_ => c.NextSigned()));
        Assert.All(first, v => Assert.InRange(v, -1, 1));
        Assert.InRange(first.Average(), -0.1, 0.1);
    }

    [Fact]
    public void The_soft_limiter_passes_the_quiet_and_never_reaches_the_ceiling()
    {
        // With a ceiling of 0.9 and a knee at 0.45, 0.3 lies below the knee and must come back
        // exactly, 0.6 lies above it and must shrink, and 5 must be pressed close to the ceiling.
        Assert.Equal(0.3, SoftLimiter.Shape(0.3, 0.9, 0.45));
        Assert.Equal(-0.3, SoftLimiter.Shape(-0.3, 0.9, 0.45));
        Assert.InRange(SoftLimiter.Shape(5, 0.9, 0.45), 0.89, 0.9);
        Assert.InRange(SoftLimiter.Shape(-5, 0.9, 0.45), -0.9, -0.89);
        Assert.True(SoftLimiter.Shape(0.6, 0.9, 0.45) < 0.6);
    }

    // Parabolic interpolation of the autocorrelation peak for a sub-sample period.
    private static double Refine(double[] x, int lag)
    {
        double At(int l)
        {
            // Must sum over the same window as the search in the tuning test, or the three values
            // would not belong to the peak found there.
            double sum = 0;
            for (int i = 2048; i < 6144; i++) sum += x[i] * x[i + l];
            return sum;
        }
        double left = At(lag - 1), centre = At(lag), right = At(lag + 1);
        double denominator = left - 2 * centre + right;
        // Offset of the top of a parabola through the three points, in samples from the centre.
        // Values 8, 10, 9 give 0.5 * (8 - 9) / (8 - 20 + 9) = 0.17, towards the larger neighbour.
        // Three points in a line have no top, so 0 avoids a division by zero.
        return denominator == 0 ? 0 : 0.5 * (left - right) / denominator;
    }
}
