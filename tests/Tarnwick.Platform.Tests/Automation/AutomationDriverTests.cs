/*
 * Drives the automation interface with JSON lines and checks both the JSON answers and their
 * effect on a small live engine. Build sets up a camera, a Bank component at Level/Bank and a
 * recording Host. Ask sends one line through HandleNow, which runs any frames it needs before it
 * returns, so a test can look at the engine straight afterwards. The last test takes the other
 * route instead: Submit hands lines over, the caller alternates Pump and Step, and answers arrive
 * through a callback.
 */
using System.Numerics;
using System.Text.Json;
using Tarnwick.Platform;
using Tarnwick.Platform.Automation;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.Tests.Automation;

public class AutomationDriverTests
{
    public enum Mode { None, Fast }

    /// <summary>
    /// The component that requests act on. Its public members give the driver a number, an
    /// enumeration, a list, a nested object and methods to reach, and its Update records input the
    /// way game code would see it.
    /// </summary>
    public sealed class Bank : Component
    {
        public int Gold = 100;
        public Mode Speed;
        public List<int> Stars = new() { 0, 1, 2 };
        public Ledger Book = new();
        public int Taps;
        public List<Key> Pressed = new();

        public int Add(int amount) => Gold += amount;
        public string Choose(Mode mode) => mode.ToString();

        protected internal override void Update()
        {
            // Counts only the frame in which the button goes down, so a tap held over several
            // frames still adds one.
            if (InputState.GetMouseButtonDown(0)) Taps++;
            foreach (var k in new[] { Key.Space, Key.F })
                if (InputState.GetKeyDown(k)) Pressed.Add(k);
        }
    }

    /// <summary>
    /// A plain object and not a component, so requests can reach it only through Bank.Book.
    /// </summary>
    public sealed class Ledger
    {
        public int Entries = 3;
        public int[] Medals = { 1, 5 };
    }

    private sealed class Host : IAutomationHost
    {
        public bool Quitted;
        public bool Headless => true;
        /// <summary>
        /// Refuses each screenshot. The test for that command expects "needs a window", which is
        /// not this text, so that wording comes from the driver.
        /// </summary>
        public bool Screenshot(string file, out string? error) { error = "no window"; return false; }
        public void Quit() => Quitted = true;
    }

    /// <summary>
    /// Makes a fresh engine for each test, so frame counts start at zero and gold at 100. World
    /// taps and screen positions need the camera, and the Level parent gives the bank a path of two
    /// parts. The answer callback does nothing because Ask reads the value returned by HandleNow.
    /// </summary>
    private static (Engine, AutomationDriver, Host, Bank) Build()
    {
        var e = new Engine();
        var cam = e.CreateObject("Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        var root = e.CreateObject("Level");
        var bank = e.CreateObject("Bank", root).AddComponent<Bank>();
        var host = new Host();
        return (e, new AutomationDriver(e, host, _ => { }), host, bank);
    }

    /// <summary>
    /// The document is not disposed, because the returned element still reads from it.
    /// </summary>
    private static JsonElement Ask(AutomationDriver d, string line) => JsonDocument.Parse(d.HandleNow(line)).RootElement;

    /// <summary>
    /// Each row pairs a bad line with a fragment of the expected error, so the rest of the message
    /// may be reworded freely.
    /// </summary>
    [Theory]
    [InlineData("not json", "not JSON")]
    [InlineData("[1,2]", "JSON object")]
    [InlineData("{\"n\":3}", "missing \"cmd\"")]
    [InlineData("{\"cmd\":\"fly\"}", "unknown cmd")]
    [InlineData("{\"cmd\":\"frames\"}", "\"n\"")]
    [InlineData("{\"cmd\":\"get\",\"type\":\"Nope\",\"member\":\"Gold\"}", "no component type")]
    [InlineData("{\"cmd\":\"get\",\"type\":\"Bank\",\"member\":\"Silver\"}", "no public field or property \"Silver\"")]
    [InlineData("{\"cmd\":\"get\",\"type\":\"Bank\",\"member\":\"Stars[7]\"}", "out of range")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Gold\",\"value\":\"lots\"}", "expected a number")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Speed\",\"value\":\"Warp\"}", "not a Mode")]
    [InlineData("{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":\"Add\",\"args\":[]}", "no public method Add")]
    [InlineData("{\"cmd\":\"click\",\"path\":\"Level/Nothing\"}", "no object at path")]
    [InlineData("{\"cmd\":\"key\",\"key\":\"Banana\"}", "unknown key")]
    [InlineData("{\"cmd\":\"screenshot\",\"file\":\"x.png\"}", "needs a window")]
    public void Bad_requests_get_an_error_answer_and_the_game_goes_on(string line, string expected)
    {
        var (e, d, _, _) = Build();
        var a = Ask(d, line);
        Assert.False(a.GetProperty("ok").GetBoolean());
        Assert.Contains(expected, a.GetProperty("error").GetString());
        Assert.True(Ask(d, "{\"cmd\":\"frames\",\"n\":1}").GetProperty("ok").GetBoolean());
        // One frame in total shows that the bad request ran none and that the valid one after it
        // ran exactly one.
        Assert.Equal(1, e.Clock.FrameCount);
    }

    [Fact]
    public void Get_set_and_call_reach_nested_members_and_enumerations()
    {
        var (_, d, _, bank) = Build();
        Assert.Equal(100, Ask(d, "{\"cmd\":\"get\",\"type\":\"Bank\",\"member\":\"Gold\"}").GetProperty("value").GetInt32());
        // The member path is walked step by step: Book, then its Medals, then index 1 of { 1, 5 },
        // which gives 5.
        Assert.Equal(5, Ask(d, "{\"cmd\":\"get\",\"path\":\"Level/Bank\",\"type\":\"Bank\",\"member\":\"Book.Medals[1]\"}").GetProperty("value").GetInt32());
        Assert.True(Ask(d, "{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Stars[2]\",\"value\":3}").GetProperty("ok").GetBoolean());
        Assert.True(Ask(d, "{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Speed\",\"value\":\"Fast\"}").GetProperty("ok").GetBoolean());
        Assert.Equal(new[] { 0, 1, 3 }, bank.Stars);
        Assert.Equal(Mode.Fast, bank.Speed);
        // The earlier set requests left Gold at 100, so adding 50 returns 150.
        Assert.Equal(150, Ask(d, "{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":\"Add\",\"args\":[50]}").GetProperty("value").GetInt32());
        // An enumeration can be given by number as well as by name: 1 becomes Fast here, while the
        // set request above used the string.
        Assert.Equal("Fast", Ask(d, "{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":\"Choose\",\"args\":[1]}").GetProperty("value").GetString());
        // A whole object comes back as a JSON object with its field names as keys.
        var record = Ask(d, "{\"cmd\":\"get\",\"type\":\"Bank\",\"member\":\"Book\"}").GetProperty("value");
        Assert.Equal(3, record.GetProperty("Entries").GetInt32());
    }

    [Fact]
    public void Frames_seconds_and_find_report_time_and_places()
    {
        var (e, d, _, _) = Build();
        var a = Ask(d, "{\"cmd\":\"seconds\",\"s\":0.5}");
        // Half a second becomes 30 frames, so the driver advances the clock by a sixtieth of a
        // second per frame.
        Assert.Equal(30, a.GetProperty("frame").GetInt32());
        Assert.Equal(0.5, a.GetProperty("time").GetDouble(), 3);
        var found = Ask(d, "{\"cmd\":\"find\",\"name\":\"Bank\"}").GetProperty("objects");
        Assert.Equal("Level/Bank", found[0].GetProperty("path").GetString());
        // The camera sits at the origin, so the world origin is the middle of the 1280x720 screen.
        Assert.Equal(640, found[0].GetProperty("screen")[0].GetDouble(), 1);
        Assert.Equal(360, found[0].GetProperty("screen")[1].GetDouble(), 1);
        Assert.Equal(1, Ask(d, "{\"cmd\":\"find\",\"type\":\"Bank\"}").GetProperty("objects").GetArrayLength());
    }

    [Fact]
    public void Taps_and_keys_go_through_the_input_system()
    {
        var (_, d, _, bank) = Build();
        Assert.True(Ask(d, "{\"cmd\":\"tap\",\"world\":[1,1]}").GetProperty("ok").GetBoolean());
        Assert.True(Ask(d, "{\"cmd\":\"tap\",\"screen\":[10,10]}").GetProperty("ok").GetBoolean());
        // No frames are requested between the taps, so each tap must run the frames that let
        // Update see it, and must release the button for the next one to count.
        Assert.Equal(2, bank.Taps);
        // The lower-case name still finds Key.Space, while the next request uses the exact member
        // name.
        Ask(d, "{\"cmd\":\"key\",\"key\":\"space\"}");
        Ask(d, "{\"cmd\":\"key\",\"key\":\"F\"}");
        Assert.Equal(new[] { Key.Space, Key.F }, bank.Pressed);
    }

    [Fact]
    public void Log_returns_lines_since_the_last_call_and_quit_asks_the_host()
    {
        var (e, d, host, _) = Build();
        e.Log.Log("one");
        Assert.Equal("one", Ask(d, "{\"cmd\":\"log\"}").GetProperty("lines")[0].GetString());
        // Reading moves the position forward, so a second call with nothing new logged gives an
        // empty array and not the same line again.
        Assert.Equal(0, Ask(d, "{\"cmd\":\"log\"}").GetProperty("lines").GetArrayLength());
        Assert.True(Ask(d, "{\"cmd\":\"quit\"}").GetProperty("ok").GetBoolean());
        Assert.True(host.Quitted);
    }

    [Fact]
    public void In_a_window_answers_wait_for_the_host_frames()
    {
        var e = new Engine();
        var answers = new List<string>();
        var d = new AutomationDriver(e, new Host(), answers.Add);
        d.Submit("{\"cmd\":\"frames\",\"n\":3}");
        d.Submit("{\"cmd\":\"log\"}");
        var frames = 0;
        // The limit of 10 turns a request that is never answered into a failed count instead of an
        // endless loop.
        while (answers.Count < 2 && frames < 10)
        {
            d.Pump();
            e.Step(1f / 60f);
            frames++;
        }
        Assert.Equal(2, answers.Count);
        // The frames answer comes first and reports frame 3, so the driver counted the caller's
        // steps and kept the requests in order.
        Assert.Equal(3, JsonDocument.Parse(answers[0]).RootElement.GetProperty("frame").GetInt32());
    }
}
