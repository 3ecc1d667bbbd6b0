/*
 * Turns text into the seeds and action count of a seeded run, and finds its trace folder. Text
 * passed by the caller wins over the environment, and blank text gives the defaults. Numbers go
 * through Whole, whose FormatException names the variable at fault.
 */
using System.Globalization;

namespace Tarnwick.Game.Tests.Monkey;

/// <summary>
/// Seeds and actions per seed for the seeded run: a short, fixed set in the normal test run, or what
/// TARNWICK_MONKEY_SEEDS ("1-200", "7", "3,9,20-25") and TARNWICK_MONKEY_ACTIONS ask for.
/// </summary>
public static class MonkeySettings
{
    public const string SeedsVariable = "TARNWICK_MONKEY_SEEDS";
    public const string ActionsVariable = "TARNWICK_MONKEY_ACTIONS";
    public const string TraceVariable = "TARNWICK_MONKEY_TRACE";

    public static readonly int[] DefaultSeeds = [1, 2, 3, 4, 5, 6];
    public const int DefaultActions = 2000;

    public static IReadOnlyList<int> Seeds(string? text = null)
    {
        text ??= Environment.GetEnvironmentVariable(SeedsVariable);
        if (string.IsNullOrWhiteSpace(text)) return DefaultSeeds;
        var seeds = new List<int>();
        foreach (var raw in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Searching from the second character leaves a leading minus as a sign: "-2--1" splits
            // at index 2 into -2 and -1, while "-5" has no further dash and is a single seed.
            var dash = raw.IndexOf('-', 1);
            if (dash < 0)
            {
                seeds.Add(Whole(raw));
                continue;
            }
            int from = Whole(raw[..dash]), to = Whole(raw[(dash + 1)..]);
            if (to < from) throw new FormatException($"{SeedsVariable}: the range \"{raw}\" ends before it starts");
            // Both ends belong to the range, and seeds named twice are kept twice.
            for (var s = from; s <= to; s++) seeds.Add(s);
        }
        return seeds;
    }

    public static int Actions(string? text = null)
    {
        text ??= Environment.GetEnvironmentVariable(ActionsVariable);
        if (string.IsNullOrWhiteSpace(text)) return DefaultActions;
        var n = Whole(text, ActionsVariable);
        return n >= 1 ? n : throw new FormatException($"{ActionsVariable}: \"{text}\" is not a positive number of actions");
    }

    /// <summary>A folder to write every action and answer of each seed into, when TARNWICK_MONKEY_TRACE names one.</summary>
    public static string? TraceDirectory()
    {
        var dir = Environment.GetEnvironmentVariable(TraceVariable);
        if (string.IsNullOrWhiteSpace(dir)) return null;
        // Does nothing when the folder already exists.
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Takes a sign but no decimals or thousands separators, and the invariant culture makes the
    /// same text read alike on every machine.
    /// </summary>
    private static int Whole(string text, string variable = SeedsVariable) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{variable}: \"{text.Trim()}\" is not a whole number");
}
