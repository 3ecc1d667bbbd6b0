/*
 * Pins DebugLog's bounded buffer, its reading position and its sink. TakeNew moves a position kept
 * in the log, so a later call returns just what was added since, whereas Lines and Since still
 * return entries already taken.
 */
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Storage;

public class DebugLogTests
{
    [Fact]
    public void TakeNew_returns_each_line_once_in_order()
    {
        var log = new DebugLog();
        log.Log("Resources don't exist");
        log.LogWarning("w");

        Assert.Equal(["Resources don't exist", "Warning: w"], log.TakeNew().Select(e => e.ToString()));
        Assert.Empty(log.TakeNew());

        log.LogError("Error at Damage for Towers");
        Assert.Equal(["Error at Damage for Towers"], log.TakeNew().Select(e => e.Message));
        Assert.Equal(["Resources don't exist", "w", "Error at Damage for Towers"], log.Lines);
    }

    [Fact]
    public void Only_the_latest_lines_are_kept_and_readers_that_fall_behind_lose_the_oldest()
    {
        var log = new DebugLog(capacity: 3);
        for (var i = 1; i <= 5; i++) log.Log($"line {i}");

        Assert.Equal(["line 3", "line 4", "line 5"], log.Lines);
        Assert.Equal(5, log.Count);
        Assert.Equal([3L, 4L, 5L], log.TakeNew().Select(e => e.Sequence));
        Assert.Equal(["line 5"], log.Since(4).Select(e => e.Message));
    }

    [Fact]
    public void The_sink_sees_every_line_and_a_failing_sink_does_not_break_logging()
    {
        var log = new DebugLog();
        var echoed = new List<string>();
        log.Sink = e => echoed.Add(e.ToString());
        log.LogError("boom");
        // The sink throws on the next line logged; Log must swallow that and still store the
        // entry.
        log.Sink = _ => throw new IOException("stderr closed");
        log.Log("still logged");

        Assert.Equal(["Error: boom"], echoed);
        Assert.Equal(["boom", "still logged"], log.Lines);
    }
}
