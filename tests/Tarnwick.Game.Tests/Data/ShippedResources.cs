/*
 * Walks up from the test binaries' folder to the directory that holds Tarnwick.sln and reads
 * resource files from the source tree below it, so no copy in the build output is needed.
 */
namespace Tarnwick.Game.Tests.Data;

/// <summary>Finds the game's shipped resources folder in the source tree.</summary>
internal static class ShippedResources
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static string Read(string relative) => File.ReadAllText(PathOf(relative));

    /// <summary>
    /// Runs once, from the static initialiser of Root, so a failed search reaches the caller as a
    /// TypeInitializationException wrapping this one.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.sln")))
            {
                return Path.Combine(dir.FullName, "src", "Tarnwick.Game", "resources");
            }
        }

        throw new DirectoryNotFoundException("Tarnwick.sln not found above " + AppContext.BaseDirectory);
    }
}
