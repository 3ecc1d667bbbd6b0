using System.Diagnostics;
using System.Globalization;
using Tarnwick.Art.Pictures;
using Tarnwick.Art.Sound;

namespace Tarnwick.Bench;

/// <summary>
/// The window's start-up work done headless, each part timed by the wall clock with the bytes it allocated:
/// making every sound, painting the atlases, and reading both back from a cache folder.
/// <c>startup-work [--runs 5]</c>; run 1 pays for the JIT, the figures printed last are medians of the rest.
/// </summary>
public static class StartupWork
{
    public static int Run(IReadOnlyList<string> args)
    {
        var runs = 5;
        for (var i = 0; i < args.Count; i++)
            runs = args[i] == "--runs" && i + 1 < args.Count ? Math.Max(2, int.Parse(args[++i], CultureInfo.InvariantCulture))
                : throw new ArgumentException($"startup-work: unknown option {args[i]}");
        var rows = new Dictionary<string, List<(double Seconds, double Mb)>>();
        for (var r = 0; r < runs; r++)
        {
            var folder = Directory.CreateTempSubdirectory("tarnwick-bench-").FullName;
            try
            {
                Measure(rows, r, "sounds made", () => MakeSounds(new SoundLibrary()));
                Measure(rows, r, "sounds made, cache filled", () => MakeSounds(new SoundLibrary(cache: new SoundCache(folder))));
                Measure(rows, r, "sounds read from the cache", () => MakeSounds(new SoundLibrary(cache: new SoundCache(folder))));
                Measure(rows, r, "atlases painted", () => new SpriteCatalog().BuildAtlases());
                // The pages are written behind: the first row is what start-up waits for, the second the rest.
                var stored = Task.CompletedTask;
                Measure(rows, r, "atlases painted, cache to fill", () =>
                {
                    var atlasCache = new AtlasCache(folder);
                    new SpriteCatalog().BuildAtlases(atlasCache);
                    stored = atlasCache.Stored;
                });
                Measure(rows, r, "then the cache filled", () => stored.Wait());
                Measure(rows, r, "atlases read from the cache", () => new SpriteCatalog().BuildAtlases(new AtlasCache(folder)));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Console.WriteLine($"medians of runs 2-{runs}:");
        foreach (var (name, list) in rows)
        {
            var warm = list.Skip(1).ToList();
            Console.WriteLine(FormattableString.Invariant(
                $"  {name,-30} {Median(warm.Select(w => w.Seconds)) * 1000,8:0} ms {Median(warm.Select(w => w.Mb)),8:0} MB allocated"));
        }
        return 0;
    }

    private static void MakeSounds(SoundLibrary library) => library.PreloadAsync().GetAwaiter().GetResult();

    private static void Measure(Dictionary<string, List<(double, double)>> rows, int run, string name, Action work)
    {
        GC.Collect();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        work();
        clock.Stop();
        var mb = (GC.GetTotalAllocatedBytes(precise: true) - before) / 1e6;
        Console.WriteLine(FormattableString.Invariant($"run {run + 1}: {name,-30} {clock.Elapsed.TotalMilliseconds,8:0} ms {mb,8:0} MB allocated"));
        if (!rows.TryGetValue(name, out var list)) rows[name] = list = new();
        list.Add((clock.Elapsed.TotalSeconds, mb));
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
