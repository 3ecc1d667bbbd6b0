namespace Tarnwick.Game.Tests.Monkey;

/// <summary>What a run did and reached, for the test output and for widening the monkey's reach.</summary>
public sealed class MonkeyReport
{
    public int Actions { get; set; }

    /// <summary>Every request sent, the checks' own included.</summary>
    public int Requests { get; set; }

    /// <summary>A hash of every action and answer in order: equal for two runs that played alike.</summary>
    public string Digest { get; set; } = "";

    /// <summary>Battles entered (the game window opened from elsewhere).</summary>
    public int Battles { get; set; }

    /// <summary>"Window/View" pairs seen open.</summary>
    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Modes { get; } = new(StringComparer.Ordinal);

    /// <summary>Campaign levels a battle was seen in.</summary>
    public SortedSet<string> Levels { get; } = new(StringComparer.Ordinal);

    /// <summary>Error answers by command and message; the driver refusing an action is allowed, but worth reading.</summary>
    public SortedSet<string> ErrorAnswers { get; } = new(StringComparer.Ordinal);

    /// <summary>Error lines the game logged that are not exceptions (its own fixed failure lines).</summary>
    public SortedSet<string> ErrorLines { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> WarningLines { get; } = new(StringComparer.Ordinal);

    /// <summary>Addresses the game handed to the system to open (kept, never opened).</summary>
    public SortedSet<string> Links { get; } = new(StringComparer.Ordinal);

    public override string ToString() =>
        $"{Actions} actions ({Requests} requests), {Battles} battles, modes: {string.Join(", ", Modes)}, levels: {string.Join(", ", Levels)}\n" +
        $"screens ({Screens.Count}): {string.Join(", ", Screens)}\n" +
        $"error answers: {string.Join(" | ", ErrorAnswers)}\n" +
        $"error lines: {string.Join(" | ", ErrorLines)}\n" +
        $"warnings: {string.Join(" | ", WarningLines)}\n" +
        $"links: {string.Join(" | ", Links)}";
}
