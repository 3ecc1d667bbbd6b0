/*
 * Drives a small game through AutomationDriver with JSON request lines and checks both the JSON
 * answers and what happened to the game. Most tests send a line through HandleNow, which returns
 * the answer directly; the window tests queue lines with Submit and alternate Pump with engine
 * steps, collecting answers from the callback. The Bank component is the target: its members are
 * read, set and called by name, and its Update records the input it sees. Tests that use Build get
 * a fresh engine, so frame counts start at zero.
 */
using System.Text.Json;
using Tarnwick.Platform.Automation;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.Tests.Automation;

public class AutomationDriverTests
{
    public enum Mode { None, Fast }

    /// <summary>
    /// The member types are chosen to exercise conversion: a whole number, a narrow one, a
    /// fraction, an enumeration, a list and a nested object. Requests name these members in
    /// strings, so renaming one breaks tests without a compile error.
    /// </summary>
    public sealed class Bank : Component
    {
        public int Gold = 100;
        public byte Level = 1;
        public float Rate = 1;
        public Mode Speed;
        /// <summary>
        /// Three elements, so index 2 is the last valid one and the request for Stars[7] must be
        /// answered as out of range.
        /// </summary>
        public List<int> Stars = new() { 0, 1, 2 };
        public Ledger Book = new();
        public int Taps;
        public List<Key> Pressed = new();

        public int Add(int amount) => Gold += amount;
        public string Choose(Mode mode) => mode.ToString();
        /// <summary>
        /// Lets a test see that an exception thrown inside a called method comes back as an error
        /// answer holding its type name and message.
        /// </summary>
        public void Explode() => throw new NotSupportedException("the bank is closed");

        /// <summary>
        /// Input is noted from inside a frame, so a tap or key request shows up here only if the
        /// driver lets a frame run while the press counts as new.
        /// </summary>
        protected internal override void Update()
        {
            if (InputState.GetMouseButtonDown(0)) Taps++;
            foreach (var k in new[] { Key.Space, Key.F })
                if (InputState.GetKeyDown(k)) Pressed.Add(k);
        }
    }

    public sealed class Ledger
    {
        public int Entries = 3;
        public int[] Medals = { 1, 5 };
    }

    /// <summary>
    /// Stands in for the program around the driver. It records a quit instead of ending the
    /// process, and its headless flag tells the driver whether there is a window.
    /// </summary>
    private sealed class Host(bool headless = true) : IAutomationHost
    {
        public bool Quitted;
        public bool Headless => headless;
        /// <summary>
        /// The screenshot request is expected to be answered with "needs a window", which this
        /// error text does not contain, so that wording has to come from the driver.
        /// </summary>
        public bool Screenshot(string file, out string? error) { error = "no window"; return false; }
        public void Quit() => Quitted = true;
    }

    /// <summary>
    /// Builds the scene the requests refer to: a bank at path Level/Bank and a camera carrying the
    /// main camera tag, both left at the origin. Tests of world and screen points rely on that
    /// placement. The answer callback discards its input because these tests read what HandleNow
    /// returns.
    /// </summary>
    private static (Engine, AutomationDriver, Host, Bank) Build()
    {
        var e = new Engine();
        var cam = e.CreateObject("Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        var root = e.CreateObject("Level");
        var bank = e.CreateObject("Bank", root).AddComponent<Bank>();
        var host = new Host();
        return (e, new AutomationDriver(e, host, _ => { }), host, bank);
    }

    /// <summary>
    /// Parsing the answer is a check in itself: text that is not valid JSON makes the calling test
    /// fail here.
    /// </summary>
    private static JsonElement Ask(AutomationDriver d, string line) => JsonDocument.Parse(d.HandleNow(line)).RootElement;

    /// <summary>
    /// Each row pairs a request with a fragment its error must contain. The large numbers probe
    /// different limits: 1e39 fits a double but not a float, so as a wait it is a number out of
    /// range, and for the float field Rate it is too large. 1e400 is beyond a double as well and is
    /// answered as not being a number.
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
    // Values of the wrong type or out of range, each named in the answer.
    [InlineData("{\"cmd\":5}", "\"cmd\" must be a string")]
    [InlineData("{\"cmd\":\"frames\",\"n\":\"5\"}", "\"n\" must be a whole number")]
    [InlineData("{\"cmd\":\"frames\",\"n\":null}", "\"n\" must be a whole number")]
    [InlineData("{\"cmd\":\"frames\",\"n\":true}", "\"n\" must be a whole number")]
    [InlineData("{\"cmd\":\"frames\",\"n\":[1]}", "\"n\" must be a whole number")]
    [InlineData("{\"cmd\":\"frames\",\"n\":{}}", "\"n\" must be a whole number")]
    [InlineData("{\"cmd\":\"frames\",\"n\":2.5}", "\"n\" must be a whole number")]
    [InlineData("{\"cmd\":\"frames\",\"n\":-1}", "\"n\" must be from 0 to 1000000")]
    [InlineData("{\"cmd\":\"frames\",\"n\":1e39}", "\"n\" must be from 0 to 1000000")]
    [InlineData("{\"cmd\":\"seconds\"}", "seconds needs \"s\"")]
    [InlineData("{\"cmd\":\"seconds\",\"s\":\"1\"}", "\"s\" must be a number")]
    [InlineData("{\"cmd\":\"seconds\",\"s\":null}", "\"s\" must be a number")]
    [InlineData("{\"cmd\":\"seconds\",\"s\":1e39}", "\"s\" must be from 0 to 16000")]
    [InlineData("{\"cmd\":\"seconds\",\"s\":1e400}", "\"s\" must be a number")]
    [InlineData("{\"cmd\":\"seconds\",\"s\":-0.5}", "\"s\" must be from 0 to 16000")]
    [InlineData("{\"cmd\":\"find\",\"path\":5}", "\"path\" must be a string")]
    [InlineData("{\"cmd\":\"find\",\"name\":null}", "\"name\" must be a string")]
    [InlineData("{\"cmd\":\"find\",\"tag\":[]}", "\"tag\" must be a string")]
    [InlineData("{\"cmd\":\"find\",\"type\":{}}", "\"type\" must be a string")]
    [InlineData("{\"cmd\":\"get\",\"type\":\"Bank\",\"member\":3}", "\"member\" must be a string")]
    [InlineData("{\"cmd\":\"get\",\"path\":true,\"member\":\"Gold\"}", "\"path\" must be a string")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Gold\"}", "set needs \"value\"")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Gold\",\"value\":\"5\"}", "\"value\": expected a number")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Gold\",\"value\":1e39}", "\"value\": 1e39 is not a whole number")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Gold\",\"value\":null}", "\"value\": null is not a Int32")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Level\",\"value\":300}", "\"value\": 300 is not a whole number from 0 to 255")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Rate\",\"value\":1e39}", "\"value\": 1e39 is too large")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Speed\",\"value\":7}", "\"value\": 7 is not a Mode")]
    [InlineData("{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Stars[0]\",\"value\":[1]}", "\"value\": expected a number")]
    [InlineData("{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":\"Add\",\"args\":\"x\"}", "\"args\" must be an array")]
    [InlineData("{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":\"Add\",\"args\":[\"x\"]}", "\"args[0]\" (amount): expected a number")]
    [InlineData("{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":7}", "\"method\" must be a string")]
    [InlineData("{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":\"Explode\"}", "NotSupportedException: the bank is closed")]
    [InlineData("{\"cmd\":\"click\",\"path\":null}", "\"path\" must be a string")]
    [InlineData("{\"cmd\":\"click\"}", "click needs \"path\"")]
    [InlineData("{\"cmd\":\"tap\",\"world\":[\"a\",1]}", "\"world[0]\" must be a number")]
    [InlineData("{\"cmd\":\"tap\",\"world\":[1]}", "\"world\" must be a point [x,y]")]
    [InlineData("{\"cmd\":\"tap\",\"screen\":[1,1e39]}", "\"screen\" must lie within")]
    [InlineData("{\"cmd\":\"tap\",\"screen\":{\"x\":1}}", "\"screen\" must be a point [x,y]")]
    [InlineData("{\"cmd\":\"tap\"}", "needs \"world\" or \"screen\"")]
    [InlineData("{\"cmd\":\"drag\",\"screen\":[1,1]}", "drag needs \"to\"")]
    [InlineData("{\"cmd\":\"drag\",\"screen\":[1,1],\"to\":[1,2,3]}", "\"to\" must be a point [x,y]")]
    [InlineData("{\"cmd\":\"key\",\"key\":5}", "\"key\" must be a string")]
    [InlineData("{\"cmd\":\"key\"}", "key needs \"key\"")]
    public void Bad_requests_get_an_error_answer_and_the_game_goes_on(string line, string expected)
    {
        var (e, d, _, _) = Build();
        var a = Ask(d, line);
        Assert.False(a.GetProperty("ok").GetBoolean());
        Assert.Contains(expected, a.GetProperty("error").GetString());
        // A valid request after the bad one shows that the driver still works. The count of
        // exactly 1 also shows that the bad request itself advanced no frame.
        Assert.True(Ask(d, "{\"cmd\":\"frames\",\"n\":1}").GetProperty("ok").GetBoolean());
        Assert.Equal(1, e.Clock.FrameCount);
    }

    [Fact]
    public void Requests_too_deep_or_too_long_are_answered_and_the_game_goes_on()
    {
        var (e, d, _, _) = Build();
        // 5000 nested arrays are balanced and well formed, but far deeper than the 64 levels
        // System.Text.Json reads by default, so the answer is expected to call them not JSON.
        var deep = new string('[', 5000) + new string(']', 5000);
        Assert.Contains("not JSON", Ask(d, deep).GetProperty("error").GetString());
        // The padding alone is as long as the limit, so the text around it takes the line over,
        // whatever value the limit has.
        var longLine = "{\"cmd\":\"log\",\"pad\":\"" + new string('x', AutomationDriver.MaxRequestLength) + "\"}";
        Assert.Contains("at most", Ask(d, longLine).GetProperty("error").GetString());
        Assert.True(Ask(d, "{\"cmd\":\"frames\",\"n\":1}").GetProperty("ok").GetBoolean());
        Assert.Equal(1, e.Clock.FrameCount);
    }

    /// <summary>
    /// Throws in each Update, so any request that advances the game meets the exception.
    /// </summary>
    public sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken every frame");
    }

    [Fact]
    public void A_game_that_throws_while_advancing_still_answers_each_request()
    {
        // With this option the engine lets a component's exception out of the step instead of only
        // logging it, so the driver has to catch it and turn it into an answer.
        var e = new Engine(new EngineOptions { ThrowOnComponentError = true });
        e.CreateObject("Faulty").AddComponent<Faulty>();
        var d = new AutomationDriver(e, new Host(), _ => { });
        var a = Ask(d, "{\"cmd\":\"frames\",\"n\":3}");
        Assert.False(a.GetProperty("ok").GetBoolean());
        Assert.Contains("broken every frame", a.GetProperty("error").GetString());
        // The log request shows that the driver can still be used after a failed advance.
        Assert.True(Ask(d, "{\"cmd\":\"log\"}").GetProperty("ok").GetBoolean());
    }

    [Fact]
    public void Small_and_whole_numeric_fields_take_fitting_numbers()
    {
        var (_, d, _, bank) = Build();
        Assert.True(Ask(d, "{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Level\",\"value\":6}").GetProperty("ok").GetBoolean());
        // 7.0 is written with a fraction part but is a whole number, so an int field takes it. The
        // 6.5 sent to the byte field below is not, and is refused.
        Assert.True(Ask(d, "{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Gold\",\"value\":7.0}").GetProperty("ok").GetBoolean());
        Assert.True(Ask(d, "{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Rate\",\"value\":2.5}").GetProperty("ok").GetBoolean());
        Assert.False(Ask(d, "{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Level\",\"value\":6.5}").GetProperty("ok").GetBoolean());
        // Level is still 6, so the refused 6.5 changed nothing: it was neither rounded nor cut
        // short.
        Assert.Equal((6, 7, 2.5f), (bank.Level, bank.Gold, bank.Rate));
    }

    [Fact]
    public void In_a_window_a_wait_out_of_range_is_refused_at_once()
    {
        var e = new Engine();
        var answers = new List<string>();
        var d = new AutomationDriver(e, new Host(headless: false), answers.Add);
        // If this wait were accepted it would hold up the queue far beyond the ten frames allowed
        // below, and the two requests behind it would go unanswered.
        d.Submit("{\"cmd\":\"seconds\",\"s\":1e39}");
        d.Submit("{\"cmd\":\"seconds\",\"s\":\"2\"}");
        d.Submit("{\"cmd\":\"frames\",\"n\":1}");
        // The host's loop in small: pump the driver, then step the game. The limit of ten frames
        // makes a missing answer fail the count below instead of hanging the test.
        for (var frames = 0; answers.Count < 3 && frames < 10; frames++)
        {
            d.Pump();
            e.Step(1f / 60f);
        }
        Assert.Equal(3, answers.Count);
        // Answers are matched to requests by position, so the driver must answer in the order of
        // submission.
        var read = answers.Select(a => JsonDocument.Parse(a).RootElement).ToList();
        Assert.Contains("\"s\" must be from 0", read[0].GetProperty("error").GetString());
        Assert.Contains("\"s\" must be a number", read[1].GetProperty("error").GetString());
        Assert.True(read[2].GetProperty("ok").GetBoolean());
    }

    [Fact]
    public void Get_set_and_call_reach_nested_members_and_enumerations()
    {
        var (_, d, _, bank) = Build();
        Assert.Equal(100, Ask(d, "{\"cmd\":\"get\",\"type\":\"Bank\",\"member\":\"Gold\"}").GetProperty("value").GetInt32());
        // The member path is followed step by step: the Book field, its Medals array, then index
        // 1, which holds 5.
        Assert.Equal(5, Ask(d, "{\"cmd\":\"get\",\"path\":\"Level/Bank\",\"type\":\"Bank\",\"member\":\"Book.Medals[1]\"}").GetProperty("value").GetInt32());
        Assert.True(Ask(d, "{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Stars[2]\",\"value\":3}").GetProperty("ok").GetBoolean());
        Assert.True(Ask(d, "{\"cmd\":\"set\",\"type\":\"Bank\",\"member\":\"Speed\",\"value\":\"Fast\"}").GetProperty("ok").GetBoolean());
        Assert.Equal(new[] { 0, 1, 3 }, bank.Stars);
        Assert.Equal(Mode.Fast, bank.Speed);
        // Gold is still 100 here, since the requests before this one changed other members, so
        // adding 50 returns 150.
        Assert.Equal(150, Ask(d, "{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":\"Add\",\"args\":[50]}").GetProperty("value").GetInt32());
        // An enumeration argument may be given as its number: 1 is Fast. The set request above
        // gives it by name.
        Assert.Equal("Fast", Ask(d, "{\"cmd\":\"call\",\"type\":\"Bank\",\"method\":\"Choose\",\"args\":[1]}").GetProperty("value").GetString());
        // An object without a simple JSON form is answered as a JSON object with its public fields
        // by name.
        var record = Ask(d, "{\"cmd\":\"get\",\"type\":\"Bank\",\"member\":\"Book\"}").GetProperty("value");
        Assert.Equal(3, record.GetProperty("Entries").GetInt32());
    }

    [Fact]
    public void Frames_seconds_and_find_report_time_and_places()
    {
        var (e, d, _, _) = Build();
        var a = Ask(d, "{\"cmd\":\"seconds\",\"s\":0.5}");
        // Half a second takes 30 frames, so the driver advances a headless game by 1/60 s a frame.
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
        // No frames request is sent, so each tap must itself run the frame in which Update sees
        // the button go down, and release it so that the second tap counts as a new press.
        Assert.Equal(2, bank.Taps);
        // The key name is given in lower case and still has to match Key.Space.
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
        // The first call used up the line, so with nothing logged since, the second answers an
        // empty list rather than an error.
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
        // Submit returns no answer. The log request could be answered straight away, but it stands
        // behind the wait for three frames and must not overtake it.
        d.Submit("{\"cmd\":\"frames\",\"n\":3}");
        d.Submit("{\"cmd\":\"log\"}");
        var frames = 0;
        while (answers.Count < 2 && frames < 10)
        {
            d.Pump();
            e.Step(1f / 60f);
            frames++;
        }
        Assert.Equal(2, answers.Count);
        // The first answer reports frame 3, so it was held back until the wait was over.
        Assert.Equal(3, JsonDocument.Parse(answers[0]).RootElement.GetProperty("frame").GetInt32());
    }
}
