using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnwick.Game.Data;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Progression;

/// <summary>
/// Reads a saved profile and checks its shape and ranges. Keys the text lacks (a profile from an older version)
/// take the new-player template's values; a text that holds no profile, a record written as null, an array
/// of the wrong length or an impossible value makes the whole file damaged, so it is kept aside and the
/// backup tried instead of being loaded and later saved over the good backup.
/// </summary>
public static class ProfileCheck
{
    // The talent tree has its own repair rule (a tree without its defence branch is replaced), so it is
    // neither merged with the template nor refused for its nulls.
    private const string talentTree = nameof(UserGame.ArenaSkills);

    private static readonly HashSet<string> profileKeys =
        typeof(UserGame).GetFields().Where(f => !f.IsStatic).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);

    private static readonly JsonDocumentOptions documentOptions = new() { MaxDepth = JsonRecord.MaxDepth };

    /// <summary>The profile in <paramref name="savedText"/>, its missing keys filled from <paramref name="templateText"/>.</summary>
    /// <exception cref="InvalidDataException">The text is not a whole, sound profile; the message says what is wrong.</exception>
    public static UserGame Read(string savedText, string templateText, string sourceName)
    {
        JsonObject saved;
        try
        {
            saved = JsonNode.Parse(savedText, documentOptions: documentOptions) as JsonObject
                ?? throw Damaged(sourceName, "it holds no profile (not a JSON object)");
            _ = saved.Count; // a key written twice is found here
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw Damaged(sourceName, $"it is not valid JSON: {e.Message}", e);
        }

        if (!saved.Any(p => profileKeys.Contains(p.Key))) throw Damaged(sourceName, "it holds none of the profile's keys");
        var nulls = new List<string>();
        FindNulls(saved, "", nulls);
        if (nulls.Count > 0) throw Damaged(sourceName, $"{string.Join(", ", nulls)} {(nulls.Count == 1 ? "is" : "are")} null");

        var template = JsonNode.Parse(templateText, documentOptions: documentOptions) as JsonObject
            ?? throw new InvalidDataException("The new-player template is not a JSON object");
        template.Remove(talentTree);
        Fill(saved, template);

        UserGame user;
        try
        {
            user = JsonRecord.Deserialize<UserGame>(saved.ToJsonString());
        }
        catch (JsonRecordException e)
        {
            throw Damaged(sourceName, e.Message, e);
        }

        var problems = Problems(user);
        if (problems.Count > 0) throw Damaged(sourceName, string.Join("; ", problems));
        return user;
    }

    /// <summary>What is out of shape or out of range in a profile, one phrase each; empty when it is sound.</summary>
    public static List<string> Problems(UserGame user)
    {
        var problems = new List<string>();
        var campaign = user.ProgressCampain;
        Range(problems, "ProgressCampain.MaxLevelUnlocked", campaign.MaxLevelUnlocked, 1, ProgressCampainUser.LevelCount);
        Range(problems, "ProgressCampain.ElfsSlayer", campaign.ElfsSlayer, 0, int.MaxValue);
        Range(problems, "ProgressCampain.GrindersSlayer", campaign.GrindersSlayer, 0, int.MaxValue);
        Range(problems, "ProgressCampain.PaladinsSlayer", campaign.PaladinsSlayer, 0, int.MaxValue);
        if (Length(problems, "ProgressCampain.Levels", campaign.Levels.Length, ProgressCampainUser.LevelCount))
        {
            for (var i = 0; i < campaign.Levels.Length; i++)
                Range(problems, $"ProgressCampain.Levels[{i}].Stars", campaign.Levels[i].Stars, 0, (int)Difficulty.Hard);
        }
        if (Length(problems, "ProgressCampain.Towers", campaign.Towers.Length, Kinds.TowerCount))
        {
            for (var i = 0; i < campaign.Towers.Length; i++)
            {
                InOrder(problems, $"ProgressCampain.Towers[{i}].Name", (int)campaign.Towers[i].Name, i);
                Range(problems, $"ProgressCampain.Towers[{i}].Rank", campaign.Towers[i].Rank, 0, (int)TowerLevel.Level3);
            }
        }
        if (Length(problems, "ProgressCampain.Spells", campaign.Spells.Length, Kinds.SpellCount))
        {
            for (var i = 0; i < campaign.Spells.Length; i++)
            {
                InOrder(problems, $"ProgressCampain.Spells[{i}].Name", (int)campaign.Spells[i].Name, i);
                Range(problems, $"ProgressCampain.Spells[{i}].Rank", campaign.Spells[i].Rank, 0, (int)SpellRank.Rank4);
            }
        }
        Length(problems, "ProgressArena.Levels", user.ProgressArena.Levels.Length, (int)ArenaBundle.None);

        // A profile written before the last feat existed has one entry fewer; the hidden target adds it.
        var feats = user.AchievementsUser.Achievements;
        var featCount = Enum.GetValues<AchievementName>().Length;
        if (feats.Count != featCount && feats.Count != featCount - 1)
            problems.Add($"AchievementsUser.Achievements has {feats.Count} entries, not {featCount}");
        else
            for (var i = 0; i < feats.Count; i++) InOrder(problems, $"AchievementsUser.Achievements[{i}].Name", (int)feats[i].Name, i);

        var horde = user.ProgressHorde;
        foreach (var (name, entry) in new[]
                 {
                     ("HighPosition", horde.HighPosition), ("WeeklyPosition", horde.WeeklyPosition),
                     ("MonthlyPosition", horde.MonthlyPosition), ("SeasonalPosition", horde.SeasonalPosition),
                 })
        {
            if (!double.IsFinite(entry.Score)) problems.Add($"ProgressHorde.{name}.Score is not a number");
            Range(problems, $"ProgressHorde.{name}.WavesSurvived", entry.WavesSurvived, 0, int.MaxValue);
            Range(problems, $"ProgressHorde.{name}.InvadersSlain", entry.InvadersSlain, 0, int.MaxValue);
        }

        Range(problems, "Medallions", user.Medallions, 0, UserGame.MaxMedallions);
        return problems;
    }

    private static InvalidDataException Damaged(string sourceName, string what, Exception? inner = null) =>
        new($"{sourceName}: the profile is damaged: {what}", inner);

    private static void Range(List<string> problems, string name, long value, long min, long max)
    {
        if (value < min || value > max)
            problems.Add(max == int.MaxValue ? $"{name} is {value}, below {min}" : $"{name} is {value}, outside {min}..{max}");
    }

    private static bool Length(List<string> problems, string name, int length, int expected)
    {
        if (length == expected) return true;
        problems.Add($"{name} has {length} entries, not {expected}");
        return false;
    }

    private static void InOrder(List<string> problems, string name, int value, int index)
    {
        if (value != index) problems.Add($"{name} is {value} at position {index}");
    }

    private static void FindNulls(JsonNode node, string path, List<string> nulls)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record)
                {
                    if (path.Length == 0 && key == talentTree) continue;
                    var at = path.Length == 0 ? key : $"{path}.{key}";
                    if (value is null) nulls.Add(at);
                    else FindNulls(value, at, nulls);
                }
                break;
            case JsonArray list:
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is { } item) FindNulls(item, $"{path}[{i}]", nulls);
                    else nulls.Add($"{path}[{i}]");
                }
                break;
        }
    }

    /// <summary>
    /// Adds to <paramref name="saved"/> every key of <paramref name="template"/> it lacks, record by record;
    /// arrays keep the saved length, and their records are filled from the template's record at the same place.
    /// </summary>
    private static void Fill(JsonObject saved, JsonObject template)
    {
        foreach (var (key, value) in template)
        {
            if (!saved.TryGetPropertyValue(key, out var mine))
            {
                saved[key] = value?.DeepClone();
                continue;
            }
            switch (mine, value)
            {
                case (JsonObject record, JsonObject defaults):
                    Fill(record, defaults);
                    break;
                case (JsonArray list, JsonArray defaults):
                    for (var i = 0; i < list.Count && i < defaults.Count; i++)
                    {
                        if (list[i] is JsonObject item && defaults[i] is JsonObject itemDefaults) Fill(item, itemDefaults);
                    }
                    break;
            }
        }
    }
}
