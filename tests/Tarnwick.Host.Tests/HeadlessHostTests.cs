/*
 * Checks the host that runs the game without a window, either for a fixed number of frames or
 * driven by JSON requests read line by line. The tests build a host around a CountingBoot, call
 * Run with in-memory input and output, and then look at the exit code, the answers and the
 * engine's frame count. That count shows which requests really ran. Run returns only when the
 * frames are done, quit is read, or the input ends or breaks.
 */
using System.Text.Json;
using Tarnwick.Platform;

namespace Tarnwick.Host.Tests;

public class HeadlessHostTests
{
    /// <summary>
    /// Stands in for the game: it records how it was called and creates one object, "Booted", which
    /// the driver's find request can look up.
    /// </summary>
    private sealed class CountingBoot : IGameBoot
    {
        public int Boots;
        public LaunchOptions? Options;

        public void Boot(Engine engine, LaunchOptions options)
        {
            Boots++;
            Options = options;
            engine.CreateObject("Booted");
        }
    }

    private static HeadlessHost Host(LaunchOptions options, IGameBoot boot) =>
        new(options, new HostSetup(boot), new Engine(new EngineOptions { Seed = 5, ThrowOnComponentError = true }));

    /// <summary>
    /// Every non-empty output line must be a complete JSON value, or parsing throws. Clone detaches
    /// the element from its document.
    /// </summary>
    private static List<JsonElement> Answers(StringWriter output) =>
        output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Without_the_driver_it_boots_once_and_runs_the_frames_asked_for_in_sixtieths()
    {
        var boot = new CountingBoot();
        var options = new LaunchOptions { Headless = true, Frames = 90 };
        var host = Host(options, boot);

        var code = host.Run(TextReader.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(1, boot.Boots);
        Assert.Same(options, boot.Options);
        Assert.Equal(90, host.Engine.Clock.FrameCount);
        // 90 frames at 60 to the second make 1.5 seconds, compared to four decimal places.
        Assert.Equal(1.5f, host.Engine.Clock.Time, 4);
    }

    [Fact]
    public void Driver_requests_get_one_answer_each_and_quit_ends_the_run_before_later_lines()
    {
        var host = Host(new LaunchOptions { Headless = true, Automation = true }, new CountingBoot());
        var output = new StringWriter();
        // Six lines go in and five answers come out. The bad line and the screenshot get error
        // answers without ending the run, and quit stops reading, so the frame count stays at 5
        // and does not reach 105.
        var input = new StringReader(string.Join('\n',
            """{"cmd":"frames","n":5}""",
            "not json",
            """{"cmd":"find","name":"Booted"}""",
            """{"cmd":"screenshot","file":"/tmp/never.png"}""",
            """{"cmd":"quit"}""",
            """{"cmd":"frames","n":100}"""));

        var code = host.Run(input, output);

        var answers = Answers(output);
        Assert.Equal(0, code);
        Assert.Equal(5, answers.Count);
        Assert.True(answers[0].GetProperty("ok").GetBoolean());
        Assert.Equal(5, answers[0].GetProperty("frame").GetInt32());
        Assert.False(answers[1].GetProperty("ok").GetBoolean());
        Assert.Equal("Booted", answers[2].GetProperty("objects")[0].GetProperty("path").GetString());
        Assert.False(answers[3].GetProperty("ok").GetBoolean());
        Assert.Contains("window", answers[3].GetProperty("error").GetString());
        Assert.True(answers[4].GetProperty("ok").GetBoolean());
        Assert.Equal(5, host.Engine.Clock.FrameCount);
    }

    /// <summary>Standard input that gives its lines and then breaks, as a closed pipe can.</summary>
    private sealed class BreakingReader(params string[] lines) : TextReader
    {
        private int next;

        /// <summary>
        /// Past the last line it throws instead of returning null, so the host meets a failure and
        /// not an ordinary end of input.
        /// </summary>
        public override string? ReadLine() => next < lines.Length ? lines[next++] : throw new IOException("the pipe broke");
    }

    [Fact]
    public void Malformed_requests_and_a_broken_input_end_in_answers_and_a_clean_exit()
    {
        var host = Host(new LaunchOptions { Headless = true, Automation = true }, new CountingBoot());
        var output = new StringWriter();

        // The first request gives its number as a string, and the second gives 1e39, beyond the
        // largest float of about 3.4e38. Both must be answered with the field's name and advance
        // nothing, so the two frames counted below come from the third.
        var code = host.Run(new BreakingReader("""{"cmd":"frames","n":"5"}""", """{"cmd":"seconds","s":1e39}""", """{"cmd":"frames","n":2}"""), output);

        var answers = Answers(output);
        Assert.Equal(0, code);
        Assert.Equal(3, answers.Count);
        Assert.Contains("\"n\"", answers[0].GetProperty("error").GetString());
        Assert.Contains("\"s\"", answers[1].GetProperty("error").GetString());
        Assert.True(answers[2].GetProperty("ok").GetBoolean());
        Assert.Equal(2, host.Engine.Clock.FrameCount);
        // The read failure does not change the exit code, so the log is where it can be seen.
        Assert.Contains(host.Engine.Log.Lines, m => m.Contains("the pipe broke"));
    }

    [Fact]
    public void The_end_of_the_input_ends_the_run_cleanly()
    {
        var host = Host(new LaunchOptions { Headless = true, Automation = true }, new CountingBoot());

        // The input ends with a blank line and no quit. The blank line must neither advance the
        // clock nor make the run fail.
        var code = host.Run(new StringReader("""{"cmd":"frames","n":2}""" + "\n\n"), TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(2, host.Engine.Clock.FrameCount);
    }
}
