using Tarnwick.Game.Data;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The wave go-now would call in: its number, the mode's wave count (0 when endless), the seconds before it
/// comes by itself, how many invaders of each kind (Elf, Grinder, Paladin, Ram) it sends down each road, and
/// how many roads it uses.
/// </summary>
public sealed record ComingWave(int Number, int Total, float SecondsLeft, int[] PerKind, int Roads)
{
    /// <summary>Invaders per kind a scheduled wave sends down each road, over all its groups.</summary>
    public static int[] Count(EnemyWave wave)
    {
        var counts = new int[4];
        foreach (var g in wave.EnemiesGroup)
        {
            counts[0] += g.ElfNumber;
            counts[1] += g.GrinderNumber;
            counts[2] += g.PaladinNumber;
            counts[3] += g.RamNumber;
        }
        return counts;
    }

    /// <summary>Invaders per kind in a release queue already drawn.</summary>
    public static int[] Count(IEnumerable<EnemyType> queue)
    {
        var counts = new int[4];
        foreach (var type in queue)
            if ((int)type >= 0 && (int)type < counts.Length) counts[(int)type]++;
        return counts;
    }

    /// <summary>"Wave 3/15 in 12 s", or "Wave 3 in 12 s" when the waves never end.</summary>
    public string Countdown
    {
        get
        {
            var seconds = (int)MathF.Ceiling(MathF.Max(0f, SecondsLeft));
            var total = Total > 0 ? "/" + Total.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Wave {Number}{total} in {seconds} s");
        }
    }
}
