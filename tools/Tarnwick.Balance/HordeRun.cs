using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tarnwick.Game.Progression;
using Tarnwick.Host;

namespace Tarnwick.Balance;

/// <summary>Who plays a horde run: the profile they bring and how they play.</summary>
public sealed record HordePlayer(string Name, Action<UserGame> Profile, PlayerStyle Style)
{
    /// <summary>A fresh profile (only what the horde record grants), casting its one spell but never calling waves early.</summary>
    public static HordePlayer Newcomer { get; } = new("new", _ => { }, new PlayerStyle { GoNow = false });

    /// <summary>A player who has finished the campaign: every tower at level 3, every spell at rank 3.</summary>
    public static HordePlayer Veteran { get; } = new("veteran", p =>
    {
        foreach (var t in p.ProgressCampain.Towers) t.Rank = 3;
        foreach (var s in p.ProgressCampain.Spells) s.Rank = 3;
    }, new PlayerStyle());

    public static IReadOnlyList<HordePlayer> All { get; } = [Newcomer, Veteran];
}

/// <summary>How one horde run ended.</summary>
public sealed record HordeResult(string Player, int Seed, int WaveReached, int Invaders, int Points, float GameSeconds, TimeSpan WallTime, int Errors, string? LastError, PlayerActions Actions)
{
    public double SpeedUp => WallTime.TotalSeconds > 0 ? GameSeconds / WallTime.TotalSeconds : double.PositiveInfinity;
}

/// <summary>Horde runs played to the fall of the village by the reference player, one per player and seed.</summary>
public static class HordeRun
{
    public static HordeResult Play(HordePlayer who, int seed, float maxGameSeconds = 6 * 3600f)
    {
        var battle = HeadlessBattle.StartHorde(seed, who.Profile);
        var player = new ReferencePlayer(battle, who.Style);
        var clock = Stopwatch.StartNew();
        var result = battle.Play(player, maxGameSeconds: maxGameSeconds);
        clock.Stop();
        var horde = battle.Horde!;
        return new HordeResult(who.Name, seed, horde.Wave - 1, horde.invadersSlain, battle.Resources.ShownPoints,
            result.GameSeconds, clock.Elapsed, result.Errors, result.LastError, result.Actions);
    }

    public static string Render(IReadOnlyList<HordeResult> results, TimeSpan wall, int jobs)
    {
        var text = new StringBuilder();
        text.AppendLine("player   seed  wave  invaders   points   game time   wall ms  speed-up  actions");
        foreach (var r in results)
        {
            var row = string.Format(CultureInfo.InvariantCulture, "{0,-8} {1,4} {2,5} {3,9} {4,8} {5,9:0.0} s {6,9:0} {7,8:0}x  {8}",
                r.Player, r.Seed, r.WaveReached, r.Invaders, r.Points, r.GameSeconds, r.WallTime.TotalMilliseconds, r.SpeedUp, r.Actions);
            if (r.Errors > 0) row += $"  ERRORS {r.Errors}: {r.LastError}";
            text.AppendLine(row);
        }
        text.AppendLine();
        foreach (var group in results.GroupBy(r => r.Player))
        {
            var waves = group.Select(r => r.WaveReached).Order().ToList();
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0,-8} waves reached {1}-{2}, median {3}", group.Key, waves[0], waves[^1], Median(waves)));
        }
        var game = results.Sum(r => r.GameSeconds);
        var busy = results.Sum(r => r.WallTime.TotalSeconds);
        text.AppendLine(string.Format(CultureInfo.InvariantCulture,
            "simulated {0:0} s of game time in {1:0.0} s of run wall time: {2:0}x real time per run ({3} job(s), {4:0.0} s in all)",
            game, busy, busy > 0 ? game / busy : 0, jobs, wall.TotalSeconds));
        return text.ToString();
    }

    private static double Median(List<int> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
}
