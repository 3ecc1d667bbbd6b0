namespace Tarnwick.Art.Sound.Music;

/// <summary>Note numbers (60 = middle C) to frequency, equal temperament, A = 440 Hz.</summary>
public static class Pitch
{
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    public static double Semitones(double semitones) => Math.Pow(2, semitones / 12);
}
