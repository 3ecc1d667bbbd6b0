/*
 * Gives tests the shipped JSON straight from the source tree: Root is worked out once, when the
 * class is first used, and each path, text and parsed record is reached through it.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Data;

/// <summary>Finds the game's shipped resources folder in the source tree.</summary>
internal static class ShippedResources
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static string Read(string relative) => File.ReadAllText(PathOf(relative));

    public static T Load<T>(string relative) => JsonRecord.Deserialize<T>(Read(relative))!;

    /// <summary>A feat as shipped, before any profile's kills are taken off its threshold.</summary>
    public static Achievement Feat(AchievementName name) =>
        Load<Achievements>("JSON/Achievements/achievements.json").achievements.Single(a => a.Name == name);

    public static int FeatThreshold(AchievementName name) => Feat(name).CountToUnlock;

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds the solution file, so the
    /// depth of the build output does not matter, and throws at the drive root rather than return
    /// null.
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
