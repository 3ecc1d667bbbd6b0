namespace Tarnwick.Game.Progression;

/// <summary>
/// The stored-value scrambler's constants: a true value v is kept as (v − A) / M. M is large enough that
/// every value the game produces scrambles below 1; A is 0 so a stored 0 reads back as 0 and sums stay exact.
/// </summary>
public sealed record ScramblerSettings(double M, double A)
{
    public static ScramblerSettings Default { get; } = new(1e12, 0);
}
