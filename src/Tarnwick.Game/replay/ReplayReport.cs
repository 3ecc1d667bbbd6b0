/*
 * Words a replay run's result: a null verdict means it matched the recording, and any other text
 * lists the differences.
 */
namespace Tarnwick.Game.Replay;

/// <summary>The line a replay run ends with.</summary>
public static class ReplayReport
{
    public static string Describe(ReplayPlayer player, string? verdict)
    {
        var title = player.Replay.Title;
        return verdict == null
            ? $"Replay of {title} ended as recorded: {player.Outcome()}"
            : $"Replay of {title} did not end as recorded: {verdict}";
    }
}
