/*
 * Checks how DataDirectory.Resolve chooses between the command line, the environment variable and
 * the default folder of each operating system, and which error it raises when it cannot choose.
 * Resolve gets its surroundings from a DataDirectoryContext built by the Context helper, so these
 * tests depend neither on the real environment variables nor on the machine's home folder. The
 * last test alone touches the disk: it uses DataDirectory.At on a temporary folder.
 */
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Storage;

public class DataDirectoryTests
{
    /// <summary>
    /// A name absent from the dictionary yields null, like an unset variable, while an empty string
    /// is passed on as a set value. The error tests rely on that difference.
    /// </summary>
    private static DataDirectoryContext Context(HostOs os, Dictionary<string, string>? variables = null,
        string? home = "/home/orc", string? localAppData = "/win/Users/orc/AppData/Local") =>
        new(os, name => variables is not null && variables.TryGetValue(name, out var v) ? v : null, home, localAppData);

    /// <summary>
    /// Some rows hold less obvious rules: dot segments are resolved but a trailing slash stays, a
    /// relative XDG_DATA_HOME is ignored in favour of the home folder, and macOS does not look at
    /// XDG_DATA_HOME. The Windows row uses Path.Combine so that its separator matches the machine
    /// running the test.
    /// </summary>
    public static TheoryData<string?, string?, HostOs, string?, string, DataDirectorySource> Cases => new()
    {
        // command line, TARNWICK_DATA_DIR, OS, XDG_DATA_HOME, expected, source
        { "/games/saves", "/env/saves", HostOs.Linux, null, "/games/saves", DataDirectorySource.CommandLine },
        { "/games/a/../saves/", null, HostOs.Linux, null, "/games/saves/", DataDirectorySource.CommandLine },
        { null, "/env/saves", HostOs.Linux, "/xdg", "/env/saves", DataDirectorySource.EnvironmentVariable },
        { null, null, HostOs.Linux, "/xdg", "/xdg/Tarnwick", DataDirectorySource.Default },
        { null, null, HostOs.Linux, null, "/home/orc/.local/share/Tarnwick", DataDirectorySource.Default },
        { null, null, HostOs.Linux, "relative/xdg", "/home/orc/.local/share/Tarnwick", DataDirectorySource.Default },
        { null, null, HostOs.MacOS, "/xdg", "/home/orc/Library/Application Support/Tarnwick", DataDirectorySource.Default },
        { null, null, HostOs.Windows, null, Path.Combine("/win/Users/orc/AppData/Local", "Tarnwick"), DataDirectorySource.Default },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Command_line_wins_then_environment_then_the_per_user_folder(
        string? commandLine, string? environment, HostOs os, string? xdg, string expected, DataDirectorySource source)
    {
        var variables = new Dictionary<string, string>();
        if (environment is not null) variables[DataDirectory.EnvironmentVariable] = environment;
        if (xdg is not null) variables["XDG_DATA_HOME"] = xdg;

        var directory = DataDirectory.Resolve(commandLine, Context(os, variables));

        Assert.Equal(expected, directory.Path);
        Assert.Equal(source, directory.Source);
    }

    /// <summary>
    /// The "./saves" row also has a valid environment value: a bad command line must fail and not
    /// fall through to the next source.
    /// </summary>
    [Theory]
    [InlineData("", null, "--data-dir")]
    [InlineData("   ", null, "--data-dir")]
    [InlineData("saves", null, "--data-dir")]
    [InlineData("./saves", "/env/ok", "--data-dir")]
    [InlineData(null, "", "TARNWICK_DATA_DIR")]
    [InlineData(null, "relative/saves", "TARNWICK_DATA_DIR")]
    public void Empty_or_relative_explicit_values_are_errors_naming_the_setting_and_value(
        string? commandLine, string? environment, string setting)
    {
        var variables = new Dictionary<string, string>();
        if (environment is not null) variables[DataDirectory.EnvironmentVariable] = environment;

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Resolve(commandLine, Context(HostOs.Linux, variables)));

        Assert.Equal(setting, error.Setting);
        Assert.Contains(setting, error.Message);
        // An empty command line is not null, so it counts as the offending value; the environment
        // is taken only when no option was given.
        var value = commandLine ?? environment;
        Assert.Equal(value, error.Value);
        if (!string.IsNullOrWhiteSpace(value)) Assert.Contains($"\"{value}\"", error.Message);
        else Assert.Contains("empty", error.Message);
    }

    [Fact]
    public void No_home_folder_is_an_error_that_says_how_to_choose_one()
    {
        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Resolve(null, Context(HostOs.Linux, home: null)));

        Assert.Contains(DataDirectory.OptionName, error.Message);
        Assert.Contains(DataDirectory.EnvironmentVariable, error.Message);
    }

    [Fact]
    public void EnsureExists_creates_the_folder_and_FilePath_stays_inside_it()
    {
        using var folder = new TempFolder();
        // Neither "deep" nor "Tarnwick" exists yet, so EnsureExists has to create the parent as
        // well.
        var directory = DataDirectory.At(Path.Combine(folder.Path, "deep", "Tarnwick"));

        directory.EnsureExists();

        Assert.True(Directory.Exists(directory.Path));
        // The leading slash is dropped. Path.Combine on its own would take "/offlineUser.json" as
        // rooted and discard the directory.
        Assert.Equal(Path.Combine(directory.Path, "offlineUser.json"), directory.FilePath("/offlineUser.json"));
        Assert.Throws<ArgumentException>(() => directory.FilePath("../escape.json"));
        Assert.Throws<ArgumentException>(() => directory.FilePath("sub/file.json"));
    }
}
