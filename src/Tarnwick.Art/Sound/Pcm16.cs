namespace Tarnwick.Art.Sound;

/// <summary>Float samples and the 16-bit samples the speakers get; a 16-bit sample survives the round trip unchanged.</summary>
public static class Pcm16
{
    /// <summary>Clipped to [-1, 1] (NaN is silence), scaled to ±32767, rounded to nearest.</summary>
    public static short FromFloat(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue, MidpointRounding.AwayFromZero);
    }

    public static float ToFloat(short sample) => sample / (float)short.MaxValue;
}
