
namespace Tarnwick.Platform;

/// <summary>Number rules the game code relies on.</summary>
public static class GameMath
{
    /// <summary>Rounds half to even, like the reference engine.</summary>
    public static int RoundToInt(float value) => ToInt(MathF.Round(value, MidpointRounding.ToEven));

    /// <summary>Truncating cast that never throws or wraps: NaN gives 0, out-of-range values clamp.</summary>
    public static int ToInt(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }

    /// <summary>The value held within 0 to 1.</summary>
    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
    /// <summary>
    /// From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, held within 0 to 1.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>The mixer's silence: a level at or below it plays nothing.</summary>
    public const float SilentDb = -80f;

    /// <summary>Linear gain of a level in decibels; at or below the silent level, 0.</summary>
    public static float DbToGain(float db) => db <= SilentDb ? 0f : MathF.Pow(10f, db / 20f);
}
