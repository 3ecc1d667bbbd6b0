namespace Tarnwick.Game.Progression;

/// <summary>The value scrambler shared by <see cref="Security"/> and <see cref="SecurityNew"/>.</summary>
internal static class Scrambler
{
    public static void SetBijectiveValue(double incrementValue, ref double storageValue, ScramblerSettings settings)
    {
        // A value of 1 or more has never been scrambled: scramble it and drop the increment.
        storageValue = storageValue < 1
            ? (GetBijectiveValue(storageValue, settings) + incrementValue - settings.A) / settings.M
            : (storageValue - settings.A) / settings.M;
    }

    public static double GetBijectiveValue(double storageValue, ScramblerSettings settings) =>
        (storageValue * settings.M) + settings.A;
}
