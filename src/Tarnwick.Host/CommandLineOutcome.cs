namespace Tarnwick.Host;

/// <summary>The options to run with, or the exit code to stop with (help shown, or a bad command line).</summary>
public sealed record CommandLineOutcome(LaunchOptions? Options, int ExitCode, IReadOnlyList<string> Errors)
{
    public const int BadUsage = 2;

    public bool ShouldRun => Options != null;
}
