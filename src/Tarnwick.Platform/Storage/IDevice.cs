namespace Tarnwick.Platform.Storage;

/// <summary>Services of the machine the game runs on.</summary>
public interface IDevice
{
    /// <summary>Whether the operating system reports a usable network; no traffic is sent to find out.</summary>
    bool HasInternet { get; }

    /// <summary>The application's version, e.g. "1.2.0".</summary>
    string Version { get; }

    /// <summary>Opens a web address or one of the game's own pages; anything else is refused. False when not opened.</summary>
    bool OpenUrl(string url);

    /// <summary>Writes a PNG picture of the screen to an absolute path; false when there is no screen to capture.</summary>
    bool CaptureScreenshot(string path);
}
