/*
 * Plays one whole campaign battle through automation commands and checks both the live profile and
 * the saved one. Play starts the game in Level_3 on Easy from the launch options, feeds it the
 * script and returns the parsed answers. The test builds that script as a list first, because the
 * whole input is handed over in one go and no command can depend on an earlier answer. Afterwards
 * answers are found by position, by the keys they carry or by counting from the end, which relies
 * on one answer for each command.
 */
using System.Text.Json;
using Tarnwick.Game.UI;
using Tarnwick.Host;
using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.EndToEnd;

/// <summary>A campaign battle played through the automation driver: taps and clicks, as a player would.</summary>
public sealed class BattleEndToEndTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tarnwick-battle-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private List<JsonElement> Play(IEnumerable<string> lines)
    {
        var options = new LaunchOptions { Headless = true, Automation = true, DataDir = dir, Level = "Level_3", Difficulty = "Easy" };
        var log = new DebugLog();
        var engine = new Engine(new EngineOptions { DataDirectory = DataDirectory.At(dir), Log = log, Device = new Device(log) { InternetOverride = true } });
        var host = new HeadlessHost(options, new HostSetup(new GameBoot(), _ => new GameAutomation()), engine);
        var output = new StringWriter();
        Assert.Equal(0, host.Run(new StringReader(string.Join("\n", lines)), output));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    private const string Tiles = "Level_3(Clone)/Tiles/";

    /// <summary>
    /// The tap has to come first, since the click addresses the build panel of the tapped tile. The
    /// point x, y must therefore lie on the tile whose number is passed.
    /// </summary>
    private static IEnumerable<string> Build(int tile, float x, float y)
    {
        yield return $$"""{"cmd":"tap","world":[{{x}},{{y}}]}""";
        yield return $$"""{"cmd":"click","path":"{{Tiles}}Tile{{tile}}/TileMenu/BuildPanel/Panel/Buildarrow"}""";
    }

    [Fact]
    public void Level_3_on_easy_is_built_upgraded_won_and_recorded()
    {
        // Scenario: three arrow towers bought through their build panels, go-now, one upgrade through the tower
        // menu once the gold is there, then play on to the end. The test strengthens arrows so the outcome is sure.
        // Expected: the win is recorded on disk with one star and one medallion.
        var tower = $"{Tiles}Tile2/Tower.Arrow(Clone)";
        var script = new List<string>
        {
            """{"cmd":"seconds","s":4}""",
            // A level's first play opens with its description, then its tips: Escape closes each.
            """{"cmd":"key","key":"Escape"}""",
            """{"cmd":"key","key":"Escape"}""",
            """{"cmd":"window"}""",
            """{"cmd":"set","type":"GameManager","member":"Towers.ArrowTower.levels[0].Damage","value":400}""",
            """{"cmd":"set","type":"GameManager","member":"Towers.ArrowTower.levels[1].Damage","value":600}""",
        };
        script.AddRange(Build(2, 1.4f, -0.2f));
        script.AddRange(Build(0, 5f, 0.6f));
        script.AddRange(Build(3, -3.2f, 0.6f));
        script.Add("""{"cmd":"key","key":"G"}""");
        script.Add("""{"cmd":"seconds","s":40}""");
        // This is the point where Tile2 was built on, so the tap lands on its tower. The 40 s
        // before it must have earned enough gold for the upgrade.
        script.Add("""{"cmd":"tap","world":[1.4,-0.2]}""");
        script.Add($$"""{"cmd":"click","path":"{{tower}}/Menu/Panel/ConstructionButton"}""");
        script.Add($$"""{"cmd":"click","path":"{{tower}}/Menu/Panel/UpgradeButton"}""");
        script.Add($$"""{"cmd":"get","path":"{{tower}}","type":"ArrowController","member":"Level"}""");
        // Twelve rounds of 30 s allow 360 s more. Asking for the window in each round makes the
        // last such answer show where the battle ended.
        for (var i = 0; i < 12; i++)
        {
            script.Add("""{"cmd":"key","key":"G"}""");
            script.Add("""{"cmd":"seconds","s":30}""");
            script.Add("""{"cmd":"window"}""");
        }
        // Levels is indexed from zero, so index 2 is level 3.
        script.Add("""{"cmd":"get","type":"GameManager","member":"UserGame.ProgressCampain.Levels[2].Stars"}""");
        script.Add("""{"cmd":"get","type":"GameManager","member":"UserGame.Medallions"}""");
        script.Add("""{"cmd":"get","type":"GameManager","member":"UserGame.ProgressCampain.MaxLevelUnlocked"}""");
        script.Add("""{"cmd":"quit"}""");

        var answers = Play(script);
        Assert.All(answers, a => Assert.True(a.GetProperty("ok").GetBoolean(), a.ToString()));
        Assert.Equal("GameView", answers[3].GetProperty("view").GetString());
        var hits = answers.Where(a => a.TryGetProperty("hit", out _)).Select(a => a.GetProperty("hit").GetString()).ToList();
        Assert.Contains(hits, h => h!.EndsWith("Tile0/TileMenu/BuildPanel/Panel/Buildarrow"));
        Assert.Contains(hits, h => h!.EndsWith("UpgradeButton"));
        // The position of a command in the script is also the position of its answer: the Level
        // query is number 17 counted from zero. The search text includes the closing quote, so
        // longer member names do not match.
        var upgradedLevel = answers[script.FindIndex(l => l.Contains("\"member\":\"Level\""))];
        Assert.Equal(2, upgradedLevel.GetProperty("value").GetInt32());

        var lastWindow = answers.Last(a => a.TryGetProperty("view", out _));
        Assert.Contains(lastWindow.GetProperty("view").GetString(), new[] { nameof(WinIntermediate), nameof(WinCampaignView) });
        // The script ends with stars, medallions, highest open level and quit. With 58 answers
        // these sit at 54 to 57, and counting from the end keeps that right if the number of
        // rounds changes.
        var n = answers.Count;
        Assert.Equal(1, answers[n - 4].GetProperty("value").GetInt32());
        Assert.Equal(1, answers[n - 3].GetProperty("value").GetInt32());
        // Level 3 was not the newest open level, so winning it opens nothing new.
        Assert.Equal(1, answers[n - 2].GetProperty("value").GetInt32());

        var saved = File.ReadAllText(Path.Combine(dir, "offlineUser.json"));
        // The answers above came from memory; this shows that the win was also saved.
        Assert.Contains("\"Medallions\":1", saved);
    }
}
