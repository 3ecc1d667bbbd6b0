namespace Tarnwick.Platform.Storage;

/// <summary>What <see cref="DataDirectory.Resolve(string?, DataDirectoryContext)"/> reads from the machine, injectable for tests.</summary>
/// <param name="Os">The operating-system family.</param>
/// <param name="GetEnvironmentVariable">Looks up an environment variable; null when unset.</param>
/// <param name="UserHome">The user's home folder, or null when unknown.</param>
/// <param name="LocalAppData">The Windows per-user local application data folder, or null.</param>
public sealed record DataDirectoryContext(
    HostOs Os,
    Func<string, string?> GetEnvironmentVariable,
    string? UserHome,
    string? LocalAppData)
{
    /// <summary>The running process's environment and operating system.</summary>
    public static DataDirectoryContext FromProcess()
    {
        var os = OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOS : HostOs.Linux;
        static string? NonEmpty(string value) => string.IsNullOrEmpty(value) ? null : value;
        return new DataDirectoryContext(
            os,
            Environment.GetEnvironmentVariable,
            NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)),
            NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)));
    }
}
