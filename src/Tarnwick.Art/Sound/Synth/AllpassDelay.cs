/*
 * Runs a signal through a circular buffer whose length sets the delay in samples, feeding part of
 * each delayed value back in.
 */
namespace Tarnwick.Art.Sound.Synth;

/// <summary>Schroeder all-pass delay that diffuses the reverb's echoes.</summary>
public sealed class AllpassDelay
{
    private readonly double[] buffer;
    private readonly double gain;
    private int index;

    public AllpassDelay(int length, double gain = 0.5)
    {
        buffer = new double[Math.Max(1, length)];
        this.gain = gain;
    }

    public double Process(double input)
    {
        // Read before the write below, while the slot still holds what was stored buffer.Length
        // calls ago.
        double delayed = buffer[index];
        double output = -input + delayed;
        buffer[index] = input + delayed * gain;
        if (++index == buffer.Length) index = 0;
        return output;
    }
}
