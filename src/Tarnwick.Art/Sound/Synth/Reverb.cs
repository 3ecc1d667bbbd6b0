namespace Tarnwick.Art.Sound.Synth;

/// <summary>
/// A small stereo plate: eight parallel combs and four series all-passes per side, the right side's
/// delays slightly longer for width. Wet only; the caller mixes it with the dry signal.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] combLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] allpassLengths = [556, 441, 341, 225];
    private const int stereoSpread = 23;
    private const double inputGain = 0.015;

    private readonly CombFilter[] combsLeft;
    private readonly CombFilter[] combsRight;
    private readonly AllpassDelay[] allpassLeft;
    private readonly AllpassDelay[] allpassRight;
    private readonly int preDelayFrames;

    /// <param name="roomSize">0..1; 1 rings for about four seconds.</param>
    /// <param name="damping">0..1; how fast the highs die in the tail.</param>
    public Reverb(int sampleRate, double roomSize = 0.8, double damping = 0.4, double preDelaySeconds = 0.012)
    {
        double scale = sampleRate / 44100.0;
        double feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
        double damp = 0.4 * Math.Clamp(damping, 0, 1);
        combsLeft = combLengths.Select(l => new CombFilter((int)(l * scale), feedback, damp)).ToArray();
        combsRight = combLengths.Select(l => new CombFilter((int)((l + stereoSpread) * scale), feedback, damp)).ToArray();
        allpassLeft = allpassLengths.Select(l => new AllpassDelay((int)(l * scale))).ToArray();
        allpassRight = allpassLengths.Select(l => new AllpassDelay((int)((l + stereoSpread) * scale))).ToArray();
        preDelayFrames = (int)(preDelaySeconds * sampleRate);
    }

    /// <summary>Wet stereo output for a stereo input; the arrays are one per channel, same length.</summary>
    public (float[] Left, float[] Right) Process(float[] inputLeft, float[] inputRight)
    {
        int n = inputLeft.Length;
        var outLeft = new float[n];
        var outRight = new float[n];
        for (int i = 0; i < n; i++)
        {
            int source = i - preDelayFrames;
            double input = source >= 0 ? (inputLeft[source] + inputRight[source]) * inputGain : 0;
            double l = 0, r = 0;
            for (int c = 0; c < combsLeft.Length; c++)
            {
                l += combsLeft[c].Process(input);
                r += combsRight[c].Process(input);
            }
            for (int a = 0; a < allpassLeft.Length; a++)
            {
                l = allpassLeft[a].Process(l);
                r = allpassRight[a].Process(r);
            }
            outLeft[i] = (float)l;
            outRight[i] = (float)r;
        }
        return (outLeft, outRight);
    }

    /// <summary>Wet mono output for a mono input.</summary>
    public float[] ProcessMono(float[] input)
    {
        var (l, r) = Process(input, input);
        for (int i = 0; i < l.Length; i++) l[i] = 0.5f * (l[i] + r[i]);
        return l;
    }
}
