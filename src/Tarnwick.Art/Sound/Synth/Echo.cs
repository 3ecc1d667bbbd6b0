namespace Tarnwick.Art.Sound.Synth;

/// <summary>Feedback delay with a darkening low-pass in the loop: a short slap or a canyon echo.</summary>
public static class Echo
{
    /// <summary>Returns input plus its echoes; the result is longer by the time the echoes take to die.</summary>
    public static float[] Apply(float[] input, int sampleRate, double delaySeconds, double feedback, double mix, double damping = 3000)
    {
        int delay = Math.Max(1, (int)(delaySeconds * sampleRate));
        feedback = Math.Clamp(feedback, 0, 0.95);
        int repeats = feedback <= 0 ? 1 : (int)Math.Ceiling(Math.Log(1e-4) / Math.Log(feedback));
        var output = new float[input.Length + delay * Math.Max(1, repeats)];
        var line = new double[delay];
        var tone = new OnePole(sampleRate, damping);
        int index = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double x = i < input.Length ? input[i] : 0;
            double delayed = line[index];
            line[index] = x + tone.LowPass(delayed) * feedback;
            if (++index == delay) index = 0;
            output[i] = (float)(x + delayed * mix);
        }
        return output;
    }
}
