namespace Tarnwick.Art.Sound;

/// <summary>
/// The mixer's volume rule: a group's level in dB becomes the linear gain 10^(dB/20), and -80 dB (the
/// "off" setting) or lower is true silence rather than a faint 0.0001.
/// </summary>
public static class MixerGain
{
    public const double SilentDb = Tarnwick.Platform.GameMath.SilentDb;

    public static double ToLinear(double db)
    {
        if (double.IsNaN(db)) throw new ArgumentException("A mixer level in dB must be a number.", nameof(db));
        return db <= SilentDb ? 0 : Math.Pow(10, db / 20);
    }
}
