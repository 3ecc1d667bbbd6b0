/*
 * Turns a command line into a batch of headless battles, plays them in parallel and prints how
 * they went. Main has BalanceOptions.Parse build the options record, then takes one of three
 * routes: horde runs, arena challenges through PlayArena, or campaign battles by default. Each
 * route lists its runs first and then stores run i's result in slot i of an array, so the workers
 * need no lock and the report keeps the list's order whichever run ends first. Rendering waits
 * until Parallel.For has returned and the slots are filled.
 */
using System.Diagnostics;
using System.Globalization;
using Tarnwick.Game.Data;

namespace Tarnwick.Balance;

/// <summary>
/// Plays campaign levels headless with the reference player and prints how each went, e.g.
/// <c>Tarnwick.Balance --levels 1-15 --difficulties easy,medium,hard --seed 1</c>.
/// </summary>
public static class Program
{
    /// <summary>
    /// The exit code tells a script what happened: 2 for arguments that could not be parsed, 1 when
    /// a result recorded errors, 0 otherwise. A lost battle does not change the code, since it is a
    /// measurement and not a failure.
    /// </summary>
    public static int Main(string[] args)
    {
        BalanceOptions options;
        try
        {
            options = BalanceOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(BalanceOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(BalanceOptions.Usage);
            return 0;
        }

        // Horde is tested before Arena, so a command line with both plays the horde. This route
        // reads Seeds and Jobs; levels, difficulties, player styles and the single Seed have no
        // effect on it.
        if (options.Horde)
        {
            var hordeRuns = HordePlayer.All.SelectMany(p => options.Seeds.Select(seed => (Player: p, Seed: seed))).ToList();
            var hordeClock = Stopwatch.StartNew();
            var hordeResults = new HordeResult[hordeRuns.Count];
            Parallel.For(0, hordeRuns.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
                hordeResults[i] = HordeRun.Play(hordeRuns[i].Player, hordeRuns[i].Seed));
            hordeClock.Stop();
            Console.WriteLine(HordeRun.Render(hordeResults, hordeClock.Elapsed, options.Jobs));
            return hordeResults.Any(r => r.Errors > 0) ? 1 : 0;
        }
        if (options.Arena.Count > 0) return PlayArena(options);

        // Players vary slowest and difficulties fastest, so the rows of one player stay together.
        // Two players, three levels and three difficulties make 2 * 3 * 3 = 18 battles, each
        // started from the same options.Seed.
        var runs = options.Players.SelectMany(p => options.Levels.SelectMany(l => options.Difficulties.Select(d => (Level: l, Difficulty: d, Style: options.Adjust(p))))).ToList();
        var clock = Stopwatch.StartNew();
        var results = new BattleResult[runs.Count];
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            results[i] = BalanceRun.Play(runs[i].Level, runs[i].Difficulty, options.Seed, runs[i].Style);
            // With one job the rows can be shown as battles finish without mixing. They go to
            // standard error, which leaves standard output holding just the final table when it is
            // redirected.
            if (options.Jobs == 1) Console.Error.WriteLine(BalanceTable.Row(results[i]));
        });
        clock.Stop();

        Console.WriteLine(BalanceTable.Render(results, clock.Elapsed, options.Jobs));
        return results.Any(r => r.Errors > 0) ? 1 : 0;
    }

    // Every challenge on every seed given, with its power and without.
    private static int PlayArena(BalanceOptions options)
    {
        // The two runs of a pair share challenge and seed and differ in UsePower, so a difference
        // in outcome can be put down to the power. Two challenges on seeds 1-3 give 2 * 3 * 2 = 12
        // runs.
        var runs = options.Arena
            .SelectMany(b => options.Seeds.SelectMany(seed => new[] { (bundle: b, seed, power: true), (bundle: b, seed, power: false) }))
            .ToList();
        var clock = Stopwatch.StartNew();
        var results = new BattleResult[runs.Count];
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            var (bundle, seed, power) = runs[i];
            // UsePower is set after Adjust, so the run's own flag decides whatever the style held.
            // The style here is PlayerStyle.Good; --players is not consulted, though --no-spells
            // and --no-go-now still apply.
            results[i] = BalanceRun.Play(bundle, seed, options.Adjust(PlayerStyle.Good) with { UsePower = power });
        });
        clock.Stop();
        // The spacing of this heading is matched by hand to the column widths in the format string
        // below, so change both together.
        Console.WriteLine("challenge         seed power  result  village    gold  ammo  waves   game time  actions");
        for (var i = 0; i < runs.Count; i++)
        {
            var r = results[i];
            // Won is tested first; a run that was not won counts as lost if it finished, and as a
            // timeout if it stopped undecided.
            var result = r.Won ? "won" : r.Finished ? "lost" : "timeout";
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-17} {1,4} {2,-6} {3,-7} {4,-9} {5,5} {6,5}  {7,-6} {8,9:0.0} s  {9}{10}",
                runs[i].bundle, runs[i].seed, runs[i].power ? "used" : "none", result, $"{r.VillageHealthLeft:0.#}/{r.VillageHealth:0.#}",
                r.GoldLeft, r.AmmoLeft, $"{r.WavesReached}/{r.Waves}", r.GameSeconds, r.Actions, r.Errors > 0 ? $"  ERRORS {r.Errors}: {r.LastError}" : ""));
        }

        Console.WriteLine();
        // The index from Select joins each run to its result again. Grouping by challenge and
        // power merges the seeds, so with --seeds 1-3 a line such as "won 2/3" means two of that
        // group's three seeds were won.
        foreach (var g in runs.Select((run, i) => (run, r: results[i])).GroupBy(x => (x.run.bundle, x.run.power)))
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-17} power {1,-5} won {2}/{3}",
                g.Key.bundle, g.Key.power ? "used" : "none", g.Count(x => x.r.Won), g.Count()));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} runs in {1:0.0} s ({2} job(s))", runs.Count, clock.Elapsed.TotalSeconds, options.Jobs));
        return results.Any(r => r.Errors > 0) ? 1 : 0;
    }
}

/// <summary>The balance tool's command line.</summary>
public sealed record BalanceOptions
{
    /// <summary>
    /// Parse does not read this text, so a new option needs both a case in its switch and an entry
    /// here.
    /// </summary>
    public const string Usage =
        "usage: Tarnwick.Balance [--levels 1-15|3,5,7] [--difficulties easy,medium,hard] [--players new,competent,good] [--seed N] [--jobs N] [--no-spells] [--no-go-now]\n" +
        "       Tarnwick.Balance --horde [--seeds 1-10] [--jobs N]   (horde runs by a new and a veteran player)\n" +
        "       Tarnwick.Balance --arena all|RandomTowers,LittleVanniks,... [--seeds 1-3] [--jobs N]   (with and without the power)";

    /// <summary>
    /// Enum values count from 0 while the command line counts from 1; ParseLevels does the shift
    /// for levels typed by the user.
    /// </summary>
    public IReadOnlyList<CampaignLevel> Levels { get; init; } = Enumerable.Range(0, Kinds.CampaignLevels).Select(i => (CampaignLevel)i).ToList();
    public IReadOnlyList<Difficulty> Difficulties { get; init; } = [Difficulty.Easy, Difficulty.Medium, Difficulty.Hard];
    /// <summary>
    /// Used by campaign battles. Horde and arena runs take their seeds from Seeds instead.
    /// </summary>
    public int Seed { get; init; } = 1;
    /// <summary>
    /// Parse demands at least 1 because the number goes straight into MaxDegreeOfParallelism, which
    /// rejects 0 and reads -1 as no limit.
    /// </summary>
    public int Jobs { get; init; } = 1;
    public IReadOnlyList<PlayerStyle> Players { get; init; } = PlayerStyle.All;
    public bool NoSpells { get; init; }
    public bool NoGoNow { get; init; }
    public bool Help { get; init; }
    public bool Horde { get; init; }
    public IReadOnlyList<int> Seeds { get; init; } = Enumerable.Range(1, 10).ToList();

    /// <summary>Arena challenges to play instead of campaign levels.</summary>
    public IReadOnlyList<ArenaBundle> Arena { get; init; } = [];

    /// <summary>
    /// Reads the arguments from left to right, replacing the record at each option, so a repeated
    /// option takes its last value. An unknown option, a missing value or a malformed one throws
    /// ArgumentException, which Main turns into a message and the usage text.
    /// </summary>
    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BalanceOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index forward, so the value is not read again as an option: for
            // "--seed 5" at i = 0 it returns args[1] and the loop goes on at 2. The next argument
            // is taken as it stands, which lets "--seed -5" through.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"option {arg} needs a value");
            options = arg switch
            {
                "--levels" => options with { Levels = ParseLevels(Value()) },
                "--difficulties" => options with { Difficulties = ParseDifficulties(Value()) },
                "--seed" => options with { Seed = ParseInt(arg, Value(), int.MinValue) },
                "--jobs" => options with { Jobs = ParseInt(arg, Value(), 1) },
                "--players" => options with { Players = ParsePlayers(Value()) },
                "--no-spells" => options with { NoSpells = true },
                "--arena" => options with { Arena = ParseArena(Value()) },
                "--no-go-now" => options with { NoGoNow = true },
                "--horde" => options with { Horde = true },
                "--seeds" => options with { Seeds = ParseSeeds(Value()) },
                "--help" or "-h" => options with { Help = true },
                _ => throw new ArgumentException($"unknown option '{arg}'"),
            };
        }
        return options;
    }

    /// <summary>A chosen style with the switches of the command line applied.</summary>
    public PlayerStyle Adjust(PlayerStyle style) =>
        style with { CastSpells = style.CastSpells && !NoSpells, GoNow = style.GoNow && !NoGoNow };

    private static List<PlayerStyle> ParsePlayers(string text)
    {
        var players = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(PlayerStyle.Named).Distinct().ToList();
        if (players.Count == 0) throw new ArgumentException("option --players: no player given");
        return players;
    }

    /// <summary>Seeds as "1-10" or "3,5,7".</summary>
    private static List<int> ParseSeeds(string text)
    {
        var seeds = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The search starts at index 1 so that a leading minus is not taken for a range dash.
            // "3-7" splits into 3 and 7, while "-3" reaches ParseInt whole and is refused for
            // being below 0.
            var dash = part.IndexOf('-', 1);
            var from = ParseInt("--seeds", dash < 0 ? part : part[..dash], 0);
            var to = dash < 0 ? from : ParseInt("--seeds", part[(dash + 1)..], 0);
            if (to < from) throw new ArgumentException($"option --seeds: '{part}' runs backwards");
            for (var n = from; n <= to; n++) seeds.Add(n);
        }
        if (seeds.Count == 0) throw new ArgumentException("option --seeds: no seed given");
        return seeds.Distinct().ToList();
    }

    /// <summary>
    /// Shared by the numeric options; text that is no integer, does not fit an int or lies below
    /// min gives the same message, naming the option.
    /// </summary>
    private static int ParseInt(string option, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min)
            throw new ArgumentException($"option {option}: '{text}' is not a whole number of at least {min}");
        return value;
    }

    /// <summary>Level numbers 1..15 as the campaign map counts them: "1-15", "3,5,7" or "11-".</summary>
    private static List<CampaignLevel> ParseLevels(string text)
    {
        var levels = new List<CampaignLevel>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var dash = part.IndexOf('-');
            var from = Number(dash < 0 ? part : part[..dash]);
            // An open end runs to the last level: in "11-" the dash is the final character, so
            // nothing is left to parse. "3-5" gives 3 to 5, stored below as enum values 2, 3 and
            // 4.
            var to = dash < 0 ? from : dash == part.Length - 1 ? Kinds.CampaignLevels : Number(part[(dash + 1)..]);
            if (to < from) throw new ArgumentException($"option --levels: '{part}' runs backwards");
            for (var n = from; n <= to; n++) levels.Add((CampaignLevel)(n - 1));
        }
        if (levels.Count == 0) throw new ArgumentException("option --levels: no level given");
        // Overlapping parts would play a level twice; "1-3,2" comes out as levels 1, 2 and 3.
        return levels.Distinct().ToList();

        static int Number(string s) =>
            int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= Kinds.CampaignLevels
                ? n
                : throw new ArgumentException($"option --levels: '{s}' is not a level number from 1 to {Kinds.CampaignLevels}");
    }

    private static List<ArenaBundle> ParseArena(string text)
    {
        // "all" is recognised only as the whole text. Inside a list it would be looked up as a
        // challenge name and refused.
        if (text.Equals("all", StringComparison.OrdinalIgnoreCase))
            return Enum.GetValues<ArenaBundle>().Where(b => b != ArenaBundle.None).ToList();
        var list = new List<ArenaBundle>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Enum.TryParse also accepts numbers, even those with no named value, so IsDefined is
            // needed to turn away something like "99". None parses as a name but is no challenge
            // to play.
            if (!Enum.TryParse<ArenaBundle>(part, ignoreCase: true, out var b) || b == ArenaBundle.None || !Enum.IsDefined(b))
                throw new ArgumentException($"option --arena: '{part}' is not a challenge (RandomTowers, LittleVanniks, GiantVanniks, Whack_A_Vannik, InvisibleVanniks or all)");
            list.Add(b);
        }
        if (list.Count == 0) throw new ArgumentException("option --arena: no challenge given");
        return list.Distinct().ToList();
    }

    private static List<Difficulty> ParseDifficulties(string text)
    {
        var list = new List<Difficulty>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The same three tests as in ParseArena: a readable name or number, not None, and a
            // value the enum defines.
            if (!Enum.TryParse<Difficulty>(part, ignoreCase: true, out var d) || d == Difficulty.None || !Enum.IsDefined(d))
                throw new ArgumentException($"option --difficulties: '{part}' is not easy, medium or hard");
            list.Add(d);
        }
        if (list.Count == 0) throw new ArgumentException("option --difficulties: no difficulty given");
        return list.Distinct().ToList();
    }
}
