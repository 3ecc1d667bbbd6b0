using System.Diagnostics;
using System.Globalization;
using Tarnwick.Balance;
using Tarnwick.Game.Data;

namespace Tarnwick.Bench;

/// <summary>
/// Plays one level headless several times in this process and prints how many times faster than real time
/// each run went: the first run pays for the JIT (what a fresh balance-tool process sees), the rest are warm.
/// <c>level-speed [--level 15] [--difficulty hard] [--runs 7] [--seed 1]</c>.
/// </summary>
public static class LevelSpeed
{
    public static int Run(IReadOnlyList<string> args)
    {
        var level = CampaignLevel.Level_15;
        var difficulty = Difficulty.Hard;
        var runs = 7;
        var seed = 1;
        for (var i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"option {args[i]} needs a value");
            switch (args[i])
            {
                case "--level": level = (CampaignLevel)(int.Parse(Value(), CultureInfo.InvariantCulture) - 1); break;
                case "--difficulty": difficulty = Enum.Parse<Difficulty>(Value(), ignoreCase: true); break;
                case "--runs": runs = Math.Max(2, int.Parse(Value(), CultureInfo.InvariantCulture)); break;
                case "--seed": seed = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"level-speed: unknown option {args[i]}");
            }
        }

        var warm = new List<double>();
        for (var r = 0; r < runs; r++)
        {
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            var clock = Stopwatch.StartNew();
            var result = BalanceRun.Play(level, difficulty, seed);
            clock.Stop();
            allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
            var speed = result.GameSeconds / clock.Elapsed.TotalSeconds;
            if (r > 0) warm.Add(speed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"run {r + 1}{(r == 0 ? " (cold)" : "")}: {result.GameSeconds:F1} s of game in {clock.Elapsed.TotalMilliseconds:F0} ms = {speed:F0}x, {allocated / 1e6:F0} MB allocated, {(result.Won ? "won" : "lost")} village {result.VillageHealthLeft}"));
        }
        warm.Sort();
        var median = warm.Count % 2 == 1 ? warm[warm.Count / 2] : (warm[warm.Count / 2 - 1] + warm[warm.Count / 2]) / 2;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"warm median {median:F0}x real time over {warm.Count} runs"));
        return 0;
    }
}
