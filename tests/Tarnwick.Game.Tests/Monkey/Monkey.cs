using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Monkey;

/// <summary>
/// Plays the whole game through the automation driver with seeded random actions: active widgets clicked,
/// taps and drags on the screen and the battlefield, the game's keys, frame advances. After every action it
/// checks that no exception was logged, that the game answers and shows a view, and that a battle on screen
/// has its level; every 50 actions, that the progress it holds is the progress saved.
/// A failed check throws <see cref="MonkeyFailureException"/> naming the seed, the action and the actions before it.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    private const int trailLength = 30;
    private const int logTailLength = 12;

    private static readonly string[] keys =
        ["Space", "F", "G", "D1", "D2", "D3", "D4", "D5", "Escape", "Tab", "Left", "Right", "Up", "Down", "Enter"];

    // Frame advances: mostly short, now and then long enough for waves to arrive; in a battle longer ones,
    // so that battles are also lost and won.
    private static readonly (int Frames, int Weight)[] advances =
        [(1, 20), (3, 15), (10, 20), (30, 15), (60, 12), (180, 8), (600, 6), (1800, 4)];

    private static readonly (int Frames, int Weight)[] battleAdvances =
        [(1, 10), (10, 15), (60, 15), (300, 15), (1200, 10), (3600, 8)];

    private readonly MonkeyRun run;
    private readonly string dataDir;
    private readonly Random rng;
    private readonly MonkeyGame game;
    private readonly IReadOnlyDictionary<int, string[]> sabotage;
    private readonly Queue<string> trail = new();
    private readonly Dictionary<string, int> clicks = new();
    private readonly MonkeyReport report = new();
    private long logCursor;
    private string window = "";
    private string view = "";
    private bool inBattle;
    private int sameView;
    private const int boredAfter = 60;
    private int patience;

    private Monkey(MonkeyRun run, string dataDir, IReadOnlyDictionary<int, string[]>? sabotage, TimeSpan answerTimeout)
    {
        this.run = run;
        this.dataDir = dataDir;
        rng = new Random(run.Seed);
        this.sabotage = sabotage ?? new Dictionary<int, string[]>();
        if (run.Profile == MonkeyProfile.Further) MonkeyProfiles.WriteFurther(dataDir, rng);
        game = new MonkeyGame(dataDir, run.Seed, run.Online, run.StartLevel, answerTimeout);
        if (MonkeySettings.TraceDirectory() is { } traces)
            trace = new StreamWriter(Path.Combine(traces, $"monkey-seed-{run.Seed}.txt")) { AutoFlush = true };
    }

    /// <summary>
    /// Plays one run in a fresh data folder. <paramref name="sabotage"/> sends extra requests after the action
    /// with that index, so tests can break the game on purpose and see the checks catch it.
    /// </summary>
    public static MonkeyReport Play(MonkeyRun run, IReadOnlyDictionary<int, string[]>? sabotage = null, TimeSpan? answerTimeout = null)
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-monkey-").FullName;
        try
        {
            using var monkey = new Monkey(run, dir, sabotage, answerTimeout ?? TimeSpan.FromSeconds(60));
            return monkey.PlayAll();
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        game.Dispose();
        trace?.Dispose();
    }

    private MonkeyReport PlayAll()
    {
        // Let the start-up run to the main menu before the first action.
        Request("""{"cmd":"frames","n":180}""", -1);
        Check(-1);
        for (var i = 0; i < run.Actions; i++)
        {
            var action = Choose(i);
            var answer = Request(action, i);
            Note(i, action, answer);
            report.Actions++;
            if (sabotage.TryGetValue(i, out var extra))
                foreach (var line in extra) Note(i, line, Request(line, i));
            Check(i);
            if (i % 50 == 49 || i == run.Actions - 1) CheckSaved(i);
        }
        report.Requests = requests;
        foreach (var link in game.Links) report.Links.Add(link);
        report.Digest = Convert.ToHexString(played.GetHashAndReset());
        return report;
    }

    // --- Actions ---

    private string Choose(int index)
    {
        var widgets = ActiveWidgets(index);
        if (Patient())
        {
            // Play on: back out of the pause menu, press only the HUD, the battlefield and notices.
            if (view != "GameView") return Key("Escape");
            widgets.RemoveAll(w => !w.Path.Contains("/GameView/") && !w.Path.StartsWith("Level", StringComparison.Ordinal) && !w.Path.Contains("Notification"));
        }
        else if (sameView < 3 && !widgets.Any(w => w.Path.Contains($"/{view}/")))
        {
            // A view still sliding in has none of its buttons on screen yet: wait for it, as a player would.
            return Frames(30);
        }
        else if (sameView > boredAfter && !inBattle && rng.Next(3) == 0)
        {
            // Long on one screen (a book of many pages, say): look for the way out.
            var ways = widgets.Where(w => w.Path.Contains("close", StringComparison.OrdinalIgnoreCase) || w.Path.Contains("back", StringComparison.OrdinalIgnoreCase)).ToList();
            return ways.Count > 0 && rng.Next(2) == 0 ? ClickWidget(ways) : Key("Escape");
        }
        var roll = rng.NextDouble();
        if (roll < 0.42 && widgets.Count > 0) return ClickWidget(widgets);
        if (roll < 0.56) return Tap(index);
        if (roll < 0.63) return Drag(widgets);
        if (roll < 0.82) return Key(BattleKey());
        return Frames(Weighted(inBattle ? battleAdvances : advances));
    }

    private string BattleKey()
    {
        if (inBattle && rng.Next(4) == 0) return "G";
        var key = keys[rng.Next(keys.Length)];
        return key == "Escape" && patience > 0 ? "G" : key;
    }

    /// <summary>
    /// For a while after a battle starts (a stretch drawn per battle, longer in rich runs) the monkey stays in it,
    /// so battles run to their end instead of being left through the pause menu within a minute.
    /// </summary>
    private bool Patient()
    {
        if (!inBattle || patience <= 0) return false;
        if (view.StartsWith("Win", StringComparison.Ordinal) || view.StartsWith("Lose", StringComparison.Ordinal))
        {
            patience = 0;
            return false;
        }
        patience--;
        return true;
    }

    private List<(string Path, double X, double Y)> ActiveWidgets(int index)
    {
        var found = Request("""{"cmd":"find","type":"Selectable"}""", index);
        var list = new List<(string, double, double)>();
        if (!found.GetProperty("ok").GetBoolean()) return list;
        foreach (var o in found.GetProperty("objects").EnumerateArray())
        {
            if (!o.GetProperty("active").GetBoolean()) continue;
            if (o.GetProperty("screen") is not { ValueKind: JsonValueKind.Array } s) continue;
            double x = s[0].GetDouble(), y = s[1].GetDouble();
            if (x < 0 || y < 0 || x > ScreenWidth || y > ScreenHeight) continue;
            list.Add((o.GetProperty("path").GetString()!, x, y));
        }
        return list;
    }

    /// <summary>
    /// A widget pressed less often so far is likelier to be chosen, and one of the open view likelier than the
    /// bars around it, so that the monkey goes deeper than the always-present side and corner buttons.
    /// </summary>
    private string ClickWidget(List<(string Path, double X, double Y)> widgets)
    {
        var inView = $"/{view}/";
        var weights = widgets.Select(w => (w.Path.Contains(inView) ? 3.0 : 1.0) / (1 + clicks.GetValueOrDefault(w.Path))).ToArray();
        var pick = rng.NextDouble() * weights.Sum();
        var chosen = widgets[^1];
        for (var i = 0; i < widgets.Count; i++)
        {
            pick -= weights[i];
            if (pick <= 0) { chosen = widgets[i]; break; }
        }
        clicks[chosen.Path] = clicks.GetValueOrDefault(chosen.Path) + 1;
        return $$"""{"cmd":"click","path":{{JsonSerializer.Serialize(chosen.Path)}}}""";
    }

    /// <summary>In a battle, half the taps go to a build tile or a tower; the rest anywhere on the screen.</summary>
    private string Tap(int index)
    {
        if (inBattle && rng.Next(2) == 0)
        {
            var tiles = Places(index, Tags.Tile);
            if (tiles.Count > 0)
            {
                var (x, y) = tiles[rng.Next(tiles.Count)];
                return $$"""{"cmd":"tap","screen":[{{Num(x)}},{{Num(y)}}]}""";
            }
        }
        return $$"""{"cmd":"tap","screen":[{{Num(rng.Next(ScreenWidth))}},{{Num(rng.Next(ScreenHeight))}}]}""";
    }

    /// <summary>A drag from a widget (a knob or a list) or from anywhere, to anywhere.</summary>
    private string Drag(List<(string Path, double X, double Y)> widgets)
    {
        double fx, fy;
        if (widgets.Count > 0 && rng.Next(3) == 0)
        {
            var w = widgets[rng.Next(widgets.Count)];
            (fx, fy) = (w.X, w.Y);
        }
        else (fx, fy) = (rng.Next(ScreenWidth), rng.Next(ScreenHeight));
        var tx = Math.Clamp(fx + rng.Next(-400, 401), 0, ScreenWidth - 1);
        var ty = Math.Clamp(fy + rng.Next(-300, 301), 0, ScreenHeight - 1);
        return $$"""{"cmd":"drag","screen":[{{Num(fx)}},{{Num(fy)}}],"to":[{{Num(tx)}},{{Num(ty)}}]}""";
    }

    private List<(double X, double Y)> Places(int index, string tag)
    {
        var found = Request($$"""{"cmd":"find","tag":"{{tag}}"}""", index);
        var list = new List<(double, double)>();
        if (!found.GetProperty("ok").GetBoolean()) return list;
        foreach (var o in found.GetProperty("objects").EnumerateArray())
        {
            if (!o.GetProperty("active").GetBoolean() || o.GetProperty("screen") is not { ValueKind: JsonValueKind.Array } s) continue;
            double x = s[0].GetDouble(), y = s[1].GetDouble();
            if (x >= 0 && y >= 0 && x < ScreenWidth && y < ScreenHeight) list.Add((x, y));
        }
        return list;
    }

    private static string Key(string key) => $$"""{"cmd":"key","key":"{{key}}"}""";

    private static string Frames(int n) => $$"""{"cmd":"frames","n":{{n}}}""";

    private int Weighted((int Value, int Weight)[] table)
    {
        var pick = rng.Next(table.Sum(t => t.Weight));
        foreach (var (value, weight) in table)
        {
            if (pick < weight) return value;
            pick -= weight;
        }
        return table[^1].Value;
    }

    private static string Num(double v) => Math.Round(v, 1).ToString(CultureInfo.InvariantCulture);

    // --- Checks ---

    private void Check(int index)
    {
        foreach (var entry in game.Log.Since(logCursor))
        {
            logCursor = entry.Sequence;
            if (entry.Level != LogLevel.Info) trace?.WriteLine($"{index,6}   log: {FirstLine(entry.ToString())}");
            if (IsException(entry)) Fail(index, "an exception was logged: " + FirstLine(entry.Message));
            if (entry.Level == LogLevel.Error) report.ErrorLines.Add(FirstLine(entry.Message));
            if (entry.Level == LogLevel.Warning) report.WarningLines.Add(FirstLine(entry.Message));
        }

        var w = Request("""{"cmd":"window"}""", index);
        if (!w.GetProperty("ok").GetBoolean()) Fail(index, "the window request failed: " + w);
        window = w.GetProperty("window").GetString() ?? "";
        var shown = w.GetProperty("view").GetString() ?? "";
        sameView = shown == view ? sameView + 1 : 0;
        view = shown;
        if (window.Length == 0) Fail(index, "no window is shown");
        if (view.Length == 0) Fail(index, $"the {window} shows no view (an empty screen)");
        report.Screens.Add($"{window}/{view}");
        foreach (var open in w.GetProperty("views").EnumerateArray()) report.Screens.Add($"{window}/{open.GetString()}");

        var wasInBattle = inBattle;
        inBattle = window == "GameWindow";
        if (!inBattle) return;
        CheckBattleLevel(index);
        if (wasInBattle) return;
        report.Battles++;
        patience = rng.Next(0, run.Rich ? 800 : 200);
        if (run.Rich) Request("""{"cmd":"call","type":"ResourcesManager","method":"AddResources","args":[50000,2000,0]}""", index);
    }

    private void CheckBattleLevel(int index)
    {
        var level = Request("""{"cmd":"get","type":"GameManager","member":"currentLevel"}""", index);
        if (!level.GetProperty("ok").GetBoolean() || level.GetProperty("value").ValueKind != JsonValueKind.Object)
            Fail(index, "a battle is on screen without its level (GameManager.currentLevel is " + Value(level) + ")");
        var path = level.GetProperty("value").GetProperty("path").GetString()!;
        var found = Request($$"""{"cmd":"find","path":{{JsonSerializer.Serialize(path)}}}""", index);
        var objects = found.GetProperty("ok").GetBoolean() ? found.GetProperty("objects") : default;
        if (objects.ValueKind != JsonValueKind.Array || objects.GetArrayLength() == 0 || !objects[0].GetProperty("active").GetBoolean())
            Fail(index, $"a battle is on screen but its level {path} is gone or inactive");

        // The level must be a copy of the template of the chosen mode and level or bundle.
        var mode = (GameMode)Request("""{"cmd":"get","type":"GameManager","member":"gameMode"}""", index).GetProperty("value").GetInt32();
        report.Modes.Add(mode.ToString());
        string chosen, member;
        switch (mode)
        {
            case GameMode.CampaignMode:
                var campaign = (CampaignLevel)Request("""{"cmd":"get","type":"GameManager","member":"currentCampaignLevel"}""", index).GetProperty("value").GetInt32();
                (chosen, member) = (campaign.ToString(), $"levelCampaignTemplates[{(int)campaign}]");
                report.Levels.Add(chosen);
                break;
            case GameMode.HordeMode:
                (chosen, member) = ("the horde", "hordeModeTemplate");
                break;
            case GameMode.ArenaMode:
                var bundle = (ArenaBundle)Request("""{"cmd":"get","type":"GameManager","member":"CurrentArenaLevel"}""", index).GetProperty("value").GetInt32();
                (chosen, member) = (bundle.ToString(), $"arenaModeTemplates[{(int)bundle}]");
                report.Levels.Add(chosen);
                break;
            default:
                Fail(index, $"a battle is on screen with no game mode chosen ({mode})");
                return;
        }
        var template = Request($$"""{"cmd":"get","type":"GameManager","member":"{{member}}"}""", index);
        var root = path.Split('/')[0];
        if (!template.GetProperty("ok").GetBoolean() || template.GetProperty("value").ValueKind != JsonValueKind.Object)
            Fail(index, $"the {mode} battle for {chosen} shows the level {root}, but {chosen} has no level template");
        var templateName = Unaddressed(template.GetProperty("value").GetProperty("path").GetString()!.Split('/')[^1]);
        if (Unaddressed(root) != templateName + "(Clone)")
            Fail(index, $"the {mode} battle for {chosen} shows the level {root}, not a copy of {templateName}");
    }

    /// <summary>A name without the [i] that tells same-named siblings apart.</summary>
    private static string Unaddressed(string name) => AddressIndex().Replace(name, "");

    [GeneratedRegex(@"\[\d+\]$")]
    private static partial Regex AddressIndex();

    /// <summary>The progress the game holds is the progress on disk: every lasting change is saved at once.</summary>
    private void CheckSaved(int index)
    {
        var file = Path.Combine(dataDir, "offlineUser.json");
        if (!File.Exists(file)) return;
        var held = Request("""{"cmd":"get","type":"GameManager","member":"UserGame"}""", index);
        if (!held.GetProperty("ok").GetBoolean() || held.GetProperty("value").ValueKind != JsonValueKind.Object) return;
        using var saved = JsonDocument.Parse(File.ReadAllText(file));
        foreach (var (what, mine, theirs) in Progress(held.GetProperty("value")).Zip(Progress(saved.RootElement), (a, b) => (a.What, a.Value, b.Value)))
            if (mine != theirs) Fail(index, $"the saved profile has {what} = {theirs} but the game holds {mine}");
    }

    private static IEnumerable<(string What, string Value)> Progress(JsonElement user)
    {
        yield return ("Medallions", user.GetProperty("Medallions").GetRawText());
        var campaign = user.GetProperty("ProgressCampain");
        yield return ("MaxLevelUnlocked", campaign.GetProperty("MaxLevelUnlocked").GetRawText());
        var i = 0;
        foreach (var level in campaign.GetProperty("Levels").EnumerateArray()) yield return ($"Levels[{i++}].Stars", level.GetProperty("Stars").GetRawText());
        i = 0;
        foreach (var tower in campaign.GetProperty("Towers").EnumerateArray()) yield return ($"Towers[{i++}].Rank", tower.GetProperty("Rank").GetRawText());
        i = 0;
        foreach (var spell in campaign.GetProperty("Spells").EnumerateArray()) yield return ($"Spells[{i++}].Rank", spell.GetProperty("Rank").GetRawText());
    }

    [GeneratedRegex(@"^\w+(Exception|Error) in \w")]
    private static partial Regex ReportedException();

    private static bool IsException(DebugLogEntry e) => e.Level == LogLevel.Error && ReportedException().IsMatch(e.Message);

    private static string FirstLine(string s) => s.Split('\n')[0];

    private static string Value(JsonElement answer) =>
        answer.TryGetProperty("value", out var v) ? v.GetRawText() : answer.GetRawText();

    // --- Requests and the record of what was done ---

    private int requests;
    private TextWriter? trace;
    private readonly System.Security.Cryptography.IncrementalHash played =
        System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);

    private JsonElement Request(string line, int index)
    {
        requests++;
        try
        {
            var answer = game.Ask(line);
            if (!answer.GetProperty("ok").GetBoolean())
                report.ErrorAnswers.Add(Command(line) + ": " + (answer.TryGetProperty("error", out var e) ? e.GetString() : "?"));
            return answer;
        }
        catch (NoAnswerException ex)
        {
            Note(index, line, default);
            Fail(index, "the game did not answer: " + ex.Message);
            throw; // not reached
        }
    }

    private static string Command(string line)
    {
        using var doc = JsonDocument.Parse(line);
        return doc.RootElement.TryGetProperty("cmd", out var c) ? c.GetString() ?? "?" : "?";
    }

    private void Note(int index, string action, JsonElement answer)
    {
        var reply = answer.ValueKind == JsonValueKind.Undefined ? "(no answer)" : Shorten(answer.GetRawText());
        var line = $"{index,6} [{window}/{view}] {action} -> {reply}";
        trace?.WriteLine(line);
        played.AppendData(Encoding.UTF8.GetBytes(line + "\n"));
        trail.Enqueue(line);
        while (trail.Count > trailLength) trail.Dequeue();
    }

    private static string Shorten(string s) => s.Length <= 200 ? s : s[..200] + "…";

    private void Fail(int index, string reason)
    {
        var text = new StringBuilder();
        text.AppendLine($"Monkey run ({run}) failed after action {index} of {run.Actions}: {reason}");
        if (run.ReplaysFromSeed)
            text.AppendLine($"Replay: TARNWICK_MONKEY_SEEDS={run.Seed} TARNWICK_MONKEY_ACTIONS={index + 1} " +
                            "dotnet test tests/Tarnwick.Game.Tests --filter FullyQualifiedName~MonkeyTests.A_seeded_run_plays_all_its_actions_without_a_fault");
        text.AppendLine("Last actions (index [window/view] request -> answer):");
        foreach (var line in trail) text.AppendLine("  " + line);
        text.AppendLine("Last log lines:");
        foreach (var line in game.Log.Entries.TakeLast(logTailLength)) text.AppendLine("  " + FirstLine(line.ToString()));
        throw new MonkeyFailureException(run, index, reason, text.ToString());
    }
}
