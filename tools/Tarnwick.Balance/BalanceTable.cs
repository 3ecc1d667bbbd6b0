/*
 * Turns finished battle results into fixed-width text. Render writes the header, one Row per
 * battle in the order given, a summary for each pair of player and difficulty, and a closing line
 * on simulation speed. It keeps no state and only reads the results.
 */
using System.Globalization;
using System.Text;

namespace Tarnwick.Balance;

/// <summary>The balance table: one row per battle, then the totals and the simulation speed.</summary>
public static class BalanceTable
{
    /// <summary>
    /// The spacing follows the column widths in Row's format string, so the two must change
    /// together.
    /// </summary>
    private const string header =
        "player     level          difficulty result  village    gold  ammo  waves   game time   wall ms  speed-up  actions";

    public static string Row(BattleResult r)
    {
        // A battle neither won nor finished ran out of its time limit.
        var result = r.Won ? "won" : r.Finished ? "lost" : "timeout";
        var village = $"{r.VillageHealthLeft:0.#}/{r.VillageHealth:0.#}";
        var waves = $"{r.WavesReached}/{r.Waves}";
        // The player is the last argument, number 11, but is printed first. An arena battle shows
        // its challenge in the level column and "-" for the difficulty.
        var row = string.Format(CultureInfo.InvariantCulture,
            "{11,-10} {0,-14} {1,-10} {2,-7} {3,-9} {4,5} {5,5}  {6,-6} {7,9:0.0} s {8,9:0} {9,8:0}x  {10}",
            r.Arena?.ToString() ?? r.Level.ToString(), r.Arena != null ? "-" : r.Difficulty.ToString(), result, village, r.GoldLeft, r.AmmoLeft, waves, r.GameSeconds, r.WallTime.TotalMilliseconds, r.SpeedUp, r.Actions, r.Player);
        if (r.Errors > 0) row += $"  ERRORS {r.Errors}: {r.LastError}";
        return row;
    }

    public static string Render(IReadOnlyList<BattleResult> results, TimeSpan wall, int jobs)
    {
        var text = new StringBuilder();
        text.AppendLine(header);
        foreach (var r in results) text.AppendLine(Row(r));
        text.AppendLine();
        foreach (var group in results.GroupBy(r => (r.Player, r.Difficulty)))
        {
            // Timeouts count as lost here. Adding 1 turns the enum value into the level number, so
            // the tutorial, value 0, is listed as 1.
            var lost = group.Where(r => !r.Won).Select(r => (int)r.Level + 1).ToList();
            var won = group.Where(r => r.Won).ToList();
            // Lives left is the lowest among the wins, the closest call; the "-" avoids calling
            // Min on an empty list, which would throw.
            text.AppendLine(string.Format(CultureInfo.InvariantCulture,
                "{0,-10} {1,-7} won {2,2}/{3,-2}  lives left (wins) {4,3}  most gold left {5,5}  lost: {6}",
                group.Key.Player, group.Key.Difficulty, won.Count, group.Count(),
                won.Count > 0 ? $"{won.Min(r => r.VillageHealthLeft):0}" : "-",
                group.Max(r => r.GoldLeft),
                lost.Count > 0 ? string.Join(",", lost) : "none"));
        }
        var game = results.Sum(r => r.GameSeconds);
        // Sums each battle's own time, so with parallel jobs it can exceed the overall wall time.
        // 1200 s of game time in 4 s of battle time reads 300x, however many jobs ran.
        var busy = results.Sum(r => r.WallTime.TotalSeconds);
        text.AppendLine(string.Format(CultureInfo.InvariantCulture,
            "simulated {0:0} s of game time in {1:0.0} s of battle wall time: {2:0}x real time per battle ({3} job(s), {4:0.0} s in all)",
            game, busy, busy > 0 ? game / busy : 0, jobs, wall.TotalSeconds));
        return text.ToString();
    }
}
