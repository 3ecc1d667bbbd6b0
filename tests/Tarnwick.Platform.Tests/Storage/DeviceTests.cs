/*
 * Tests what Device lets out to the host: opening addresses, taking screenshots, and reporting
 * reachability and version. The constructor lays out a small resources folder with one page, plus
 * a file just outside it, and passes Device a launcher that records addresses instead of opening
 * them. Most tests call OpenUrl and then compare its return value with what the launcher received
 * and what the log says.
 */
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Storage;

public sealed class DeviceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DebugLog log = new();
    private readonly RecordingLauncher launcher = new();
    private readonly Device device;

    public DeviceTests()
    {
        Directory.CreateDirectory(Path.Combine(folder.Path, "resources", "pages"));
        File.WriteAllText(Path.Combine(folder.Path, "resources", "pages", "privacy.html"), "<p>privacy</p>");
        // This file really exists, so when it is refused the reason is its location and not that
        // it is missing.
        File.WriteAllText(Path.Combine(folder.Path, "outside.html"), "<p>not ours</p>");
        // The last argument is the internet probe; a constant false keeps the tests off the
        // network.
        device = new Device(log, new ResourceStore(Path.Combine(folder.Path, "resources")), launcher, () => false);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Throws before recording when Failure is set, so Opened holds just the launches that
    /// succeeded.
    /// </summary>
    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<string> Opened { get; } = [];
        public Exception? Failure { get; set; }

        public void Launch(string address)
        {
            if (Failure is not null) throw Failure;
            Opened.Add(address);
        }
    }

    /// <summary>
    /// The launcher gets the address in normalised form: a space becomes %20, and scheme and host
    /// are lower-cased while the path keeps its case.
    /// </summary>
    [Theory]
    [InlineData("https://www.youtube.com/watch?v=abc123", "https://www.youtube.com/watch?v=abc123")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    [InlineData("HTTPS://Example.org/Path", "https://example.org/Path")]
    public void Web_addresses_are_handed_to_the_launcher(string url, string expected)
    {
        Assert.True(device.OpenUrl(url));

        Assert.Equal([expected], launcher.Opened);
        Assert.Contains(log.Lines, l => l.StartsWith("OpenUrl opened"));
    }

    [Fact]
    public void The_games_own_pages_open_as_file_addresses()
    {
        var page = new Uri(Path.Combine(folder.Path, "resources", "pages", "privacy.html")).AbsoluteUri;

        Assert.True(device.OpenUrl(page));
        Assert.Equal([page], launcher.Opened);
    }

    [Fact]
    public void A_relative_address_opens_the_shipped_page_it_names()
    {
        // The level guide links in the data files are written this way ("guides/Level_7.html").
        var page = new Uri(Path.Combine(folder.Path, "resources", "pages", "privacy.html")).AbsoluteUri;

        Assert.True(device.OpenUrl("pages/privacy.html"));
        Assert.Equal([page], launcher.Opened);
    }

    public static TheoryData<string?> Refused => new()
    {
        "javascript:alert(1)",
        "market://details?id=com.tarnwick",
        "mailto:someone@example.org",
        "data:text/html,<script>1</script>",
        "ftp://example.org/file",
        "file:///etc/passwd",
        new Uri(Path.Combine(Path.GetTempPath(), "outside.html")).AbsoluteUri,
        "/relative/page.html",
        "www.example.org",
        "pages/missing.html",
        "pages/../../outside.html",
        "",
        "   ",
        null,
        "https://example.org/\nInjected: line",
        " https://example.org",
        "http:///nohost",
        "\\\\server\\share\\page.html",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_else_is_refused_and_logged_without_launching(string? url)
    {
        Assert.False(device.OpenUrl(url!));

        Assert.Empty(launcher.Opened);
        // One refusal makes exactly one entry. The newline check below matters for the row with a
        // line break in it: copied raw, it would make one entry look like two lines.
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("OpenUrl refused", line.Message);
        Assert.DoesNotContain('\n', line.Message);
    }

    [Fact]
    public void A_file_address_outside_the_resources_is_refused_even_through_dot_segments()
    {
        // The dot segments are appended as text after AbsoluteUri because building a Uri from the
        // whole path would collapse them before OpenUrl saw them. Resolved, the address is
        // outside.html beside the resources folder.
        var sneaky = new Uri(Path.Combine(folder.Path, "resources")).AbsoluteUri + "/pages/../../outside.html";
        Assert.False(device.OpenUrl(sneaky));
        Assert.False(device.OpenUrl(new Uri(Path.Combine(folder.Path, "outside.html")).AbsoluteUri));
        Assert.Empty(launcher.Opened);
    }

    [Fact]
    public void A_launcher_failure_is_logged_and_reported_not_thrown()
    {
        // Process.Start throws this exception type when a program cannot be started, so it is a
        // realistic failure for a launcher.
        launcher.Failure = new System.ComponentModel.Win32Exception("xdg-open not found");

        Assert.False(device.OpenUrl("https://example.org"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("xdg-open not found"));
    }

    [Fact]
    public void Reachability_comes_from_the_probe_unless_overridden()
    {
        Assert.False(device.HasInternet);
        // The probe still answers false, so a true result can come from the override alone.
        device.InternetOverride = true;
        Assert.True(device.HasInternet);
    }

    [Fact]
    public void Screenshots_go_through_the_host_handler_and_fail_cleanly_without_one()
    {
        var shot = Path.Combine(folder.Path, "shot.png");
        Assert.False(device.CaptureScreenshot(shot));
        Assert.Contains(log.Lines, l => l.Contains("no window"));

        string? asked = null;
        device.ScreenshotHandler = p => { asked = p; return true; };
        Assert.True(device.CaptureScreenshot(shot));
        Assert.Equal(shot, asked);
        // The handler is still set and would return true, so the refusal comes from Device's own
        // check for a full path.
        Assert.False(device.CaptureScreenshot("relative.png"));
    }

    [Fact]
    public void Version_is_the_informational_version_without_build_metadata()
    {
        Assert.False(string.IsNullOrWhiteSpace(device.Version));
        Assert.DoesNotContain('+', device.Version);
    }
}
