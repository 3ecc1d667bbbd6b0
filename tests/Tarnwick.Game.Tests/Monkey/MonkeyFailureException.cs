namespace Tarnwick.Game.Tests.Monkey;

/// <summary>A check failed after an action; the message says how to replay it.</summary>
public sealed class MonkeyFailureException(MonkeyRun run, int action, string reason, string message) : Exception(message)
{
    public MonkeyRun Run { get; } = run;

    /// <summary>Index (from 0) of the action after which the check failed.</summary>
    public int Action { get; } = action;

    /// <summary>What was wrong, in one line.</summary>
    public string Reason { get; } = reason;
}
