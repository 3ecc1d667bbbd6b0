/*
 * Boots the real game headless and talks to it through the automation driver's JSON protocol. Run
 * joins the commands into one input text, lets the host play them to the end and parses the output
 * into one element per line. The tests match answers to commands by position, so answers[1]
 * belongs to the second command, and a command added to a script shifts the indexes after it. Each
 * script ends with quit, and the profile lands in a temporary folder that is deleted after the
 * test.
 */
using System.Text.Json;
using Tarnwick.Game.UI;
using Tarnwick.Host;
using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.EndToEnd;

/// <summary>The game driven as a user of the automation driver would: JSON lines in, JSON lines out.</summary>
public sealed class AutomationBootTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees a profile saved by another.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("tarnwick-e2e-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private List<JsonElement> Run(params string[] lines)
    {
        var options = new LaunchOptions { Headless = true, Automation = true, DataDir = dir };
        var log = new DebugLog();
        var engine = new Engine(new EngineOptions
        {
            DataDirectory = DataDirectory.At(dir),
            Log = log,
            Device = new Device(log) { InternetOverride = true },
        });
        var host = new HeadlessHost(options, new HostSetup(new GameBoot(), _ => new GameAutomation()), engine);
        var output = new StringWriter();
        Assert.Equal(0, host.Run(new StringReader(string.Join("\n", lines)), output));
        // Clone detaches each element from the JsonDocument it was parsed from, so the list stands
        // on its own.
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    [Fact]
    public void Boot_answers_the_main_menu_and_a_save_writes_the_profile()
    {
        var answers = Run(
            """{"cmd":"seconds","s":3}""",
            """{"cmd":"window"}""",
            """{"cmd":"set","type":"GameManager","member":"UserGame.Medallions","value":4}""",
            """{"cmd":"call","type":"GameManager","member":"UserGame","method":"Save"}""",
            """{"cmd":"quit"}""");
        Assert.All(answers, a => Assert.True(a.GetProperty("ok").GetBoolean(), a.ToString()));
        Assert.Equal("MainMenuWindow", answers[1].GetProperty("window").GetString());
        Assert.Equal("MainMenuView", answers[1].GetProperty("view").GetString());
        // Looks at the file as well as the answers: the 4 set on the live object has to reach the
        // disk.
        var profile = Path.Combine(dir, "offlineUser.json");
        Assert.True(File.Exists(profile));
        Assert.Contains("\"Medallions\":4", File.ReadAllText(profile));
    }

    [Fact]
    public void Clicking_play_opens_the_mode_choice()
    {
        var answers = Run(
            """{"cmd":"seconds","s":3}""",
            """{"cmd":"click","path":"GUIManager/MainMenuWindow(Clone)/MainMenuView/Board/playButton"}""",
            """{"cmd":"window"}""",
            """{"cmd":"quit"}""");
        Assert.True(answers[1].GetProperty("ok").GetBoolean(), answers[1].ToString());
        Assert.Equal("GameModeView", answers[2].GetProperty("view").GetString());
    }

    [Fact]
    public void A_click_that_replaces_its_window_answers_the_full_address_it_hit()
    {
        // Strings opened with $$ interpolate {{mode}} and leave the single JSON braces as they
        // are.
        const string mode = "GUIManager/MainMenuWindow(Clone)/GameModeView/Frame";
        var answers = Run(
            """{"cmd":"seconds","s":3}""",
            """{"cmd":"set","type":"GameManager","member":"UserGame.CampaignStorySeen","value":true}""",
            """{"cmd":"click","path":"GUIManager/MainMenuWindow(Clone)/MainMenuView/Board/playButton"}""",
            """{"cmd":"seconds","s":1}""",
            $$"""{"cmd":"click","path":"{{mode}}/campaignToggle"}""",
            $$"""{"cmd":"click","path":"{{mode}}/continueButton"}""",
            """{"cmd":"window"}""",
            """{"cmd":"quit"}""");
        Assert.All(answers, a => Assert.True(a.GetProperty("ok").GetBoolean(), a.ToString()));
        // Continue closes the main menu: its address is the one it had when pressed, parents and all.
        Assert.StartsWith(mode + "/continueButton", answers[5].GetProperty("hit").GetString());
        // Index 6 answers the window command sent right after Continue, so the new window must
        // already be reported without more seconds being played.
        Assert.NotEqual("MainMenuWindow", answers[6].GetProperty("window").GetString());
    }
}
