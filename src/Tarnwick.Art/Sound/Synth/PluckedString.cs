namespace Tarnwick.Art.Sound.Synth;

/// <summary>
/// Karplus-Strong plucked string: a delay line filled with a noise burst, fed back through an averaging
/// filter. A first-order all-pass tunes the fractional part of the period so notes are in tune.
/// </summary>
public sealed class PluckedString
{
    private readonly double[] line;
    private readonly double decay;
    private readonly double stretch;
    private readonly double allpassCoefficient;
    private double allpassIn;
    private double allpassOut;
    private int index;

    /// <param name="decay">Loop gain per period, just below 1; lower dies faster.</param>
    /// <param name="brightness">0..1: how much of the high end is in the pluck; wood is dull, wire is bright.</param>
    /// <param name="stretch">Averaging weight; 0.5 loses highs fastest (soft gut), towards 1 keeps them (twang).</param>
    public PluckedString(int sampleRate, double frequency, Noise noise, double decay = 0.996, double brightness = 0.5, double stretch = 0.5)
    {
        double period = sampleRate / Math.Clamp(frequency, 20, sampleRate / 4.0);
        // The averaging filter adds half a sample of delay, the all-pass supplies the rest of the fraction.
        int length = Math.Max(2, (int)Math.Floor(period - 0.5));
        double fraction = period - 0.5 - length;
        if (fraction < 0.1)
        {
            length--;
            fraction += 1;
        }
        allpassCoefficient = (1 - fraction) / (1 + fraction);
        line = new double[length];
        this.decay = decay;
        this.stretch = Math.Clamp(stretch, 0.5, 0.99);

        var smooth = new OnePole(sampleRate, 300 + 9000 * Math.Clamp(brightness, 0, 1));
        double mean = 0;
        for (int i = 0; i < length; i++)
        {
            line[i] = smooth.LowPass(noise.NextSigned());
            mean += line[i];
        }
        mean /= length;
        for (int i = 0; i < length; i++) line[i] -= mean;
    }

    public double Next()
    {
        int next = index + 1 == line.Length ? 0 : index + 1;
        double y = line[index];
        double averaged = decay * (stretch * line[index] + (1 - stretch) * line[next]);
        double tuned = allpassCoefficient * averaged + allpassIn - allpassCoefficient * allpassOut;
        allpassIn = averaged;
        allpassOut = tuned;
        line[index] = tuned;
        index = next;
        return y;
    }
}
