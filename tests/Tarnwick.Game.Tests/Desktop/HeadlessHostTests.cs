/*
 * Runs the headless host against small fakes and checks its exit code, frame count and boot count.
 * CountingBoot takes the place of the game and records how it was started; ScriptDriver takes the
 * place of the automation driver and turns input lines into frames, a screenshot request or a
 * quit. Each test builds a host from launch options and a setup, calls Run with in-memory readers
 * and writers, then looks at the result. The cases differ in whether automation is asked for and
 * whether a driver is supplied.
 */
using Tarnwick.Desktop.Automation;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Platform;

namespace Tarnwick.Game.Tests.Desktop;

public class HeadlessHostTests
{
    private sealed class CountingBoot : IGameBoot
    {
        public int Boots;
        public LaunchOptions? Options;

        public void Boot(Engine engine, LaunchOptions options)
        {
            Boots++;
            Options = options;
        }
    }

    /// <summary>Steps two frames per command line and quits on "quit", like the real driver's protocol.</summary>
    private sealed class ScriptDriver : IAutomationDriver
    {
        private IAutomationHost host = null!;
        private TextReader input = null!;
        private TextWriter output = null!;
        public string? ScreenshotAnswer;

        public void Attach(IAutomationHost host, TextReader input, TextWriter output)
        {
            this.host = host;
            this.input = input;
            this.output = output;
        }

        /// <summary>
        /// Reads one line and answers it with one frame line; false comes only at the end of input.
        /// A quit still writes its answer and returns true, so the host must stop because of Quit,
        /// not because of the result here.
        /// </summary>
        public bool Pump()
        {
            var line = input.ReadLine();
            if (line == null) return false;
            if (line == "quit") host.Quit(3);
            else if (line == "shot") host.RequestScreenshot("x.png", answer => ScreenshotAnswer = answer);
            else host.Engine.Step(2, HeadlessHost.FrameSeconds);
            output.WriteLine($"frame {host.Engine.Clock.FrameCount}");
            return true;
        }
    }

    [Fact]
    public void Without_a_driver_it_runs_the_frames_asked_for_in_sixtieths()
    {
        var boot = new CountingBoot();
        var options = new LaunchOptions { Headless = true, Frames = 90, Seed = 5 };
        var host = new HeadlessHost(options, new HostSetup(boot));

        var code = host.Run(TextReader.Null, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(1, boot.Boots);
        Assert.Same(options, boot.Options);
        Assert.Equal(90, host.Engine.Clock.FrameCount);
        // 90 frames of 1/60 s add up to 1.5 s; comparing four decimals leaves room for float
        // rounding.
        Assert.Equal(1.5f, host.Engine.Clock.Time, 4);
    }

    [Fact]
    public void The_driver_moves_time_and_its_quit_code_ends_the_run()
    {
        var driver = new ScriptDriver();
        var host = new HeadlessHost(new LaunchOptions { Headless = true, Automation = true }, new HostSetup(new CountingBoot(), () => driver));
        var output = new StringWriter();

        var code = host.Run(new StringReader("step\nstep\nshot\nquit\nstep\n"), output, TextWriter.Null);

        Assert.Equal(3, code);
        // Two step lines of two frames each make 4; shot and quit move no time, and the step after
        // quit must not run.
        Assert.Equal(4, host.Engine.Clock.FrameCount);
        Assert.Contains("headless", driver.ScreenshotAnswer);
        Assert.Equal(4, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void The_end_of_the_driver_input_ends_the_run_cleanly()
    {
        var host = new HeadlessHost(new LaunchOptions { Headless = true, Automation = true }, new HostSetup(new CountingBoot(), () => new ScriptDriver()));

        Assert.Equal(0, host.Run(new StringReader("step\n"), TextWriter.Null, TextWriter.Null));
        Assert.Equal(2, host.Engine.Clock.FrameCount);
    }

    [Fact]
    public void Automation_in_a_build_without_the_driver_says_so_with_exit_code_2()
    {
        var boot = new CountingBoot();
        var host = new HeadlessHost(new LaunchOptions { Headless = true, Automation = true }, new HostSetup(boot));
        var error = new StringWriter();

        var code = host.Run(TextReader.Null, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains("--automation", error.ToString());
        // The missing driver has to be noticed before the game is booted.
        Assert.Equal(0, boot.Boots);
    }
}
