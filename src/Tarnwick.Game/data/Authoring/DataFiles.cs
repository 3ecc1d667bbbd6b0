/*
 * Collects the game's data records and guide pages in memory as path and text pairs; nothing is
 * written to disk here. Build calls each authoring class in turn, and Json serialises the records.
 */
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Data.Authoring;

/// <summary>Every shipped data file, built from the authoring records: path under the resources root and text.</summary>
public static class DataFiles
{
    public static IReadOnlyList<AuthoredFile> Build()
    {
        var files = new List<AuthoredFile>
        {
            Json("Towers/towers.json", TowersAuthoring.Build()),
            Json("Enemies/enemies.json", EnemiesAuthoring.Build()),
            Json("Spells/spells.json", SpellsAuthoring.Build()),
            Json("Social/youtubeUrls.json", YoutubeUrlsAuthoring.Build()),
            Json("User/user.json", UserTemplateAuthoring.Build()),
            Json("Arena/arenaSkills.json", ArenaSkillsAuthoring.Build()),
            Json("Achievements/achievements.json", AchievementsAuthoring.Build()),
            Json("Levels/levelHorde.json", HordeAuthoring.Build()),
        };

        // Guide pages are finished HTML, so they bypass Json and get neither serialisation nor its
        // path prefix.
        files.Add(new AuthoredFile(GuidesAuthoring.BasicsPath, GuidesAuthoring.BuildBasics()));
        foreach (var level in LevelsAuthoring.BuildAll())
        {
            // The file name is the enum member's name, so renaming a level renames its file.
            files.Add(Json("Levels/" + level.LevelName + ".json", level));
            // The guide is written from the same level object as the JSON, so the two agree.
            files.Add(new AuthoredFile(YoutubeUrlsAuthoring.GuidePath(level.LevelName), GuidesAuthoring.Build(level)));
        }

        foreach (var arena in ArenaLevelsAuthoring.BuildAll())
            files.Add(Json("LevelsArena/" + arena.ArenaChallenge + ".json", arena));

        return files;
    }

    private static AuthoredFile Json(string path, object record) => new("JSON/" + path, JsonRecord.Serialize(record));
}
