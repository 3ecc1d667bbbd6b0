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
        this.stretch = Math.Clamp(stretch, 0.5, 0.99);
        // The loop reads the sample about to be played next as its second tap, which shortens it by
        // (1 - stretch); the line and the all-pass make up the rest, the all-pass taking the fraction.
        double loop = period + (1 - this.stretch);
        int length = Math.Max(2, (int)Math.Floor(loop));
        double fraction = loop - length;
        if (fraction < 0.1)
        {
            length--;
            fraction += 1;
        }
        allpassCoefficient = (1 - fraction) / (1 + fraction);
        line = new double[length];
        this.decay = decay;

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
