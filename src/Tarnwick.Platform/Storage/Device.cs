using System.Net.NetworkInformation;
using System.Reflection;
using System.Text;

namespace Tarnwick.Platform.Storage;

/// <summary>
/// The real device services. Network reachability comes from what the operating system reports about its
/// interfaces. Addresses are opened only for http, https and file: pages inside the game's resources; every
/// attempt is logged. The desktop host sets <see cref="ScreenshotHandler"/>; without it captures fail.
/// </summary>
public sealed class Device : IDevice
{
    private const int maxLoggedUrlLength = 200;

    private readonly DebugLog log;
    private readonly IUrlLauncher launcher;
    private readonly ResourceStore? resources;
    private readonly Func<bool> networkProbe;

    /// <summary>
    /// The machine's services; the launcher, network probe and version source can be replaced for tests.
    /// </summary>
    public Device(DebugLog log, ResourceStore? resources = null, IUrlLauncher? launcher = null,
        Func<bool>? networkProbe = null, Assembly? versionSource = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        this.resources = resources;
        this.launcher = launcher ?? new SystemUrlLauncher();
        // Only stored here; the probe runs when HasInternet is read.
        this.networkProbe = networkProbe ?? OperatingSystemReportsNetwork;
        // GetEntryAssembly can return null, for example under a native host, so this library's own
        // assembly is the last resort.
        Version = VersionOf(versionSource ?? Assembly.GetEntryAssembly() ?? typeof(Device).Assembly);
    }

    /// <summary>When set, <see cref="HasInternet"/> reports this instead of asking the operating system.</summary>
    public bool? InternetOverride { get; set; }

    /// <inheritdoc/>
    public bool HasInternet => InternetOverride ?? networkProbe();

    /// <inheritdoc/>
    public string Version { get; }

    /// <summary>Set by a host with a window: writes a PNG of the screen to the given path and says whether it did.</summary>
    public Func<string, bool>? ScreenshotHandler { get; set; }

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        // Callers pass data-file values; a null is refused like an empty address, not thrown.
        url ??= "";
        // Prepared before the check because a refused address may hold line breaks or be very
        // long, and it is quoted in the warning.
        var shown = ForLog(url);
        if (!TryCheck(url, out var address, out var refusal))
        {
            log.LogWarning($"OpenUrl refused \"{shown}\": {refusal}");
            return false;
        }
        try
        {
            launcher.Launch(address);
            log.Log($"OpenUrl opened {ForLog(address)}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException
            or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            log.LogError($"OpenUrl could not open {ForLog(address)}: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc/>
    public bool CaptureScreenshot(string path)
    {
        // A relative path would land wherever the current directory happens to be, so it is
        // refused along with null and blank.
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path))
        {
            log.LogWarning($"Screenshot refused: \"{ForLog(path ?? "")}\" is not an absolute path");
            return false;
        }
        // Read once, so that a host clearing the property between the test and the call cannot
        // cause a null call.
        var handler = ScreenshotHandler;
        if (handler is null)
        {
            log.Log($"Screenshot not taken, there is no window: {path}");
            return false;
        }
        try
        {
            var taken = handler(path);
            log.Log(taken ? $"Screenshot written to {path}" : $"Screenshot not taken: {path}");
            return taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            log.LogError($"Screenshot to {path} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// On true, address is set and refusal is empty; on false, refusal holds the reason and address
    /// is empty.
    /// </summary>
    private bool TryCheck(string url, out string address, out string refusal)
    {
        address = "";
        refusal = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            refusal = "the address is empty";
            return false;
        }
        // Tested on the raw text, because Uri trims surrounding white space while parsing and
        // would hide it.
        if (url.Any(char.IsControl) || url != url.Trim())
        {
            refusal = "the address contains control characters or surrounding spaces";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            // A relative address names one of the game's shipped pages, e.g. "guides/Level_7.html".
            if (resources != null && !url.Contains(':') && !url.StartsWith('/') && !url.Contains('\\'))
            {
                // GetFullPath folds ".." away first, so "guides/../../x.html" is judged by where
                // it really leads and not by how it starts.
                var page = Path.GetFullPath(Path.Combine(resources.Root, url));
                if (resources.IsInside(page) && File.Exists(page))
                {
                    // Conversion to a file address escapes the path: "Level 7.html" ends as
                    // "Level%207.html".
                    address = new Uri(page).AbsoluteUri;
                    return true;
                }
            }
            refusal = "it is not an absolute address or one of the game's pages";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        {
            if (string.IsNullOrEmpty(uri.Host))
            {
                refusal = "it has no host";
                return false;
            }
            address = uri.AbsoluteUri;
            return true;
        }
        if (uri.Scheme == Uri.UriSchemeFile)
        {
            // A UNC path or a host name points at another machine, which cannot be the game's own
            // resources.
            if (resources is null || uri.IsUnc || !string.IsNullOrEmpty(uri.Host))
            {
                refusal = "only the game's own pages may be opened from files";
                return false;
            }
            // LocalPath is unescaped, so "%20" is a space again before the folder and existence
            // tests, which need the real file name.
            var local = Path.GetFullPath(uri.LocalPath);
            if (!resources.IsInside(local) || !File.Exists(local))
            {
                refusal = $"the file is not one of the game's pages in {resources.Root}";
                return false;
            }
            // Built from the path just tested, so what is launched is what was checked.
            address = new Uri(local).AbsoluteUri;
            return true;
        }
        refusal = $"the scheme \"{uri.Scheme}\" is not allowed (only http, https and the game's own pages)";
        return false;
    }

    /// <summary>
    /// Makes text fit one log line: control characters become '?', and 450 characters are cut to
    /// 200 plus "...", 203 in all.
    /// </summary>
    private static string ForLog(string text)
    {
        var clean = new StringBuilder(Math.Min(text.Length, maxLoggedUrlLength + 3));
        foreach (var c in text.Length > maxLoggedUrlLength ? text[..maxLoggedUrlLength] : text)
        {
            clean.Append(char.IsControl(c) ? '?' : c);
        }
        if (text.Length > maxLoggedUrlLength) clean.Append("...");
        return clean.ToString();
    }

    private static string VersionOf(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
        {
            // The build appends "+<source revision>"; the player-facing version is the part before it.
            var plus = informational.IndexOf('+');
            // "1.2.0+abc123" gives "1.2.0". Text that starts with '+' is returned whole, since
            // cutting it would leave nothing.
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString() ?? "0.0.0";
    }

    private static bool OperatingSystemReportsNetwork()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return false;
            // Asks for an interface that is up and is not loopback. This shows a connection to
            // some network, not that a given site can be reached.
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            // A failed query counts as having no network, so reading HasInternet does not throw
            // for these errors.
            return false;
        }
    }
}
