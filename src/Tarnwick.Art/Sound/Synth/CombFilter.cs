/*
 * Recirculates a signal through a circular buffer, so each input returns every buffer.Length
 * samples, smoothed and scaled by feedback on each pass.
 */
namespace Tarnwick.Art.Sound.Synth;

/// <summary>Feedback comb with a low-pass in the loop, the building block of the reverb.</summary>
public sealed class CombFilter
{
    private readonly double[] buffer;
    private readonly double feedback;
    private readonly double damping;
    private double filterStore;
    private int index;

    public CombFilter(int length, double feedback, double damping)
    {
        buffer = new double[Math.Max(1, length)];
        this.feedback = feedback;
        this.damping = damping;
    }

    public double Process(double input)
    {
        double output = buffer[index];
        // damping is the weight of the previous filtered value: at 0 the delayed sample is fed
        // back unsmoothed.
        filterStore = output * (1 - damping) + filterStore * damping;
        buffer[index] = input + filterStore * feedback;
        if (++index == buffer.Length) index = 0;
        return output;
    }
}
