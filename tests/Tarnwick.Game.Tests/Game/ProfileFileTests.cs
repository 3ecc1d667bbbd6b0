/*
 * Exercises how the offline profile is loaded, judged, recovered and saved, using real files in a
 * temporary folder. A test typically writes the main, .bak or .tmp file itself, starts a game with
 * NewGame, loads through SetUser, then checks the profile, the reported problems and what is left
 * on disk. Together the tests fix the order of sources: a sound main file, then a whole temp, then
 * the backup, then a new profile. Damaged files are kept under a .damaged- name. Save faults are
 * injected through the file system object that the games of a test share.
 */
using System.Text.Json.Nodes;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Game;

public sealed class ProfileFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tarnwick-profile-").FullName;
    /// <summary>
    /// Goes into each engine made by NewGame, while the tests' own File calls bypass it, so an
    /// injected fault hits the game's file work and not the test's setup.
    /// </summary>
    private readonly FaultyFileSystem files = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Each call makes a separate engine and manager over the same folder, so a second call works
    /// like a restart that finds the files the first one left.
    /// </summary>
    private GameManager NewGame()
    {
        var engine = new Engine(new EngineOptions
        {
            DataDirectory = DataDirectory.At(dir),
            FileSystem = files,
            ThrowOnComponentError = true,
        });
        return engine.CreateObject("GameManager").AddComponent<GameManager>();
    }

    private string MainPath => Path.Combine(dir, "offlineUser.json");
    private string BackupPath => MainPath + ".bak";

    /// <summary>
    /// Builds the text with the game's serializer and writes no file, so the caller decides whether
    /// it becomes the main, backup or temp file and can cut it short first.
    /// </summary>
    private string SavedProfile(int medallions)
    {
        var gm = NewGame();
        var user = gm.CreateUser();
        user.Medallions = medallions;
        return JsonRecord.Serialize(user);
    }

    private string[] Damaged() => Directory.GetFiles(dir, "*.damaged-*");

    private string TempPath => MainPath + ".tmp";

    /// <summary>A sound saved profile with one value replaced (or removed, for a missing key), as text.</summary>
    private static string Edited(string path, JsonNode? value, bool remove = false)
    {
        // Works on the template's JSON tree and not on a typed user, because several of the wanted
        // faults, such as a missing key or text in place of a number, cannot be expressed on the
        // object.
        var engine = new Engine(new EngineOptions());
        var user = JsonNode.Parse(engine.Resources.LoadText("JSON/User/user"))!.AsObject();
        // Set before the edit, so an edit of Medallions itself replaces the 5.
        user["Medallions"] = 5;
        var parts = path.Split('.');
        JsonNode node = user;
        // Stops at the parent of the last step: for ProgressCampain.Levels[2].Stars it goes
        // through ProgressCampain and element 2 of Levels, and Stars is changed below.
        foreach (var part in parts[..^1]) node = Step(node, part)!;
        var last = parts[^1];
        if (last.EndsWith(']'))
        {
            // Removing shortens the list: taking Levels[14] out of 15 leaves 14. A null value
            // without remove writes a JSON null instead, and the tests expect null and missing
            // keys to be treated differently.
            var (name, index) = Indexed(last);
            var list = node[name]!.AsArray();
            if (remove) list.RemoveAt(index);
            else list[index] = value;
        }
        else if (remove) node.AsObject().Remove(last);
        else node[last] = value;
        return user.ToJsonString();

        static JsonNode? Step(JsonNode node, string part) =>
            part.EndsWith(']') ? node[Indexed(part).Name]![Indexed(part).Index] : node[part];

        static (string Name, int Index) Indexed(string part)
        {
            // Levels[14] has its bracket at position 6, which gives the name Levels and the index
            // 14.
            var open = part.IndexOf('[');
            return (part[..open], int.Parse(part[(open + 1)..^1]));
        }
    }

    /// <summary>
    /// Calls item anew for each position, since a JsonNode can have only one parent and one node
    /// could not be added twice.
    /// </summary>
    private static JsonArray Repeat(int count, Func<int, JsonNode> item) => new(Enumerable.Range(0, count).Select(item).ToArray<JsonNode?>());

    [Fact]
    public void First_start_uses_the_template_and_writes_nothing_until_the_first_save()
    {
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        Assert.NotNull(gm.UserGame);
        Assert.False(gm.UserGame!.ArenaSkills.IsIncomplete());
        Assert.NotNull(gm.Towers);
        // Loading alone must leave the folder empty; the template's values live in memory until
        // Save.
        Assert.Empty(Directory.GetFiles(dir));

        gm.UserGame.Medallions = 3;
        gm.UserGame.Save();
        Assert.True(File.Exists(MainPath));
        var again = NewGame();
        again.SetUser(null, isOffline: true);
        Assert.Equal(3, again.UserGame!.Medallions);
    }

    [Fact]
    public void Crash_before_the_rename_keeps_the_old_profile_and_cleans_the_temp()
    {
        File.WriteAllText(MainPath, SavedProfile(7));
        // Twenty characters of a profile imitate a write cut short. With a sound main file beside
        // it the temp is deleted without a message; with no main file it is kept aside and
        // reported instead.
        File.WriteAllText(MainPath + ".tmp", SavedProfile(9)[..20]);
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        Assert.Equal(7, gm.UserGame!.Medallions);
        Assert.False(File.Exists(MainPath + ".tmp"));
        Assert.Empty(gm.ProfileFile.Problems);
    }

    public static TheoryData<string, string> BadTexts => new()
    {
        { "empty", "" },
        { "truncated", "{\"Username\":\"Pla" },
        { "NUL-filled", new string('\0', 300) },
        { "wrong type", "{\"Medallions\":\"many\"}" },
        { "not an object", "[1,2,3]" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_damaged_profile_is_kept_aside_and_the_backup_loads(string what, string text)
    {
        File.WriteAllText(MainPath, text);
        File.WriteAllText(BackupPath, SavedProfile(5));
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);

        Assert.Equal(5, gm.UserGame!.Medallions);
        Assert.Equal(ProfileSource.Backup, gm.ProfileFile.LastSource);
        var aside = Assert.Single(Damaged());
        Assert.Equal(text, File.ReadAllText(aside));
        var problem = Assert.Single(gm.ProfileFile.Problems);
        Assert.Contains("offlineUser.json", problem);
        // The damaged main file was moved, not copied, and loading the backup does not write a new
        // main file by itself.
        Assert.False(File.Exists(MainPath), what);
    }

    [Fact]
    public void Both_damaged_gives_a_new_profile_and_keeps_both_files()
    {
        File.WriteAllText(MainPath, "{");
        File.WriteAllText(BackupPath, "garbage");
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        Assert.Equal(0, gm.UserGame!.Medallions);
        Assert.Equal(2, Damaged().Length);
        // Two files are set aside, yet the player gets one message for both.
        Assert.Contains("new profile", Assert.Single(gm.ProfileFile.Problems));
    }

    [Theory]
    [InlineData(FileStep.WriteTemp, FaultKind.DiskFull)]
    [InlineData(FileStep.Flush, FaultKind.DiskFull)]
    [InlineData(FileStep.Replace, FaultKind.ReadOnly)]
    [InlineData(FileStep.CreateDirectory, FaultKind.ReadOnly)]
    public void A_failed_save_leaves_the_file_byte_for_byte_and_tells_the_player(FileStep step, FaultKind fault)
    {
        var before = SavedProfile(4);
        File.WriteAllText(MainPath, before);
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        // Set only after loading, so the fault meets the save and not the load.
        files.FailAt(step, fault);
        gm.UserGame!.Medallions = 40;
        gm.UserGame.Save();
        Assert.Equal(before, File.ReadAllText(MainPath));
        // A single file means the failed save left neither a temp nor a backup behind.
        Assert.Single(Directory.GetFiles(dir));
        Assert.Contains(gm.ProfileFile.Problems, p => p.Contains("could not be saved"));
    }

    [Fact]
    public void Old_and_new_shapes_load_and_a_tree_without_poison_damage_is_replaced()
    {
        // Written by another version: a key we no longer know, keys we added since missing, a bare talent tree.
        File.WriteAllText(MainPath, "{\"Username\":\"Old\",\"Medallions\":12,\"RetiredField\":[1,2],\"ArenaSkills\":{\"defenseSkill\":null}}");
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        Assert.Equal("Old", gm.UserGame!.Username);
        Assert.Equal(12, gm.UserGame.Medallions);
        // The null defenseSkill in the file must not survive loading: the tree is replaced, while
        // Username and Medallions from the same file are kept.
        Assert.False(gm.UserGame.ArenaSkills.IsIncomplete());
        Assert.Empty(gm.ProfileFile.Problems);
    }

    [Fact]
    public void Saving_keeps_the_previous_good_copy_as_backup()
    {
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        gm.UserGame!.Medallions = 1;
        gm.UserGame.Save();
        gm.UserGame.Medallions = 2;
        gm.UserGame.Save();
        // The second save turns the first one's file into the backup, so .bak stays one save
        // behind the main file.
        Assert.Contains("\"Medallions\":1", File.ReadAllText(BackupPath));
        Assert.Contains("\"Medallions\":2", File.ReadAllText(MainPath));
    }

    [Fact]
    public void A_logged_in_player_writes_nothing()
    {
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        gm.LoggedIn = true;
        gm.UserGame!.Save();
        Assert.False(File.Exists(MainPath));
    }

    /// <summary>
    /// Nearly all of these parse as JSON objects and break a single rule. There are 15 levels, so 0
    /// or 16 open levels are out of range; removing the last spell or arena challenge leaves 3 of 4
    /// and 4 of 5. Repeat(5, i % 4) names the towers 0, 1, 2, 3, 0. Medallions must lie between 0
    /// and UserGame.MaxMedallions, and one above that is already refused.
    /// </summary>
    public static TheoryData<string, string> WrongShapes => new()
    {
        { "no profile keys at all", "{}" },
        { "only keys of something else", "{\"Volume\":3}" },
        { "the text null", "null" },
        { "campaign written as null", Edited("ProgressCampain", null) },
        { "levels written as null", Edited("ProgressCampain.Levels", null) },
        { "one level written as null", Edited("ProgressCampain.Levels[3]", null) },
        { "a horde record written as null", Edited("ProgressHorde.HighPosition", null) },
        { "the name written as null", Edited("Username", null) },
        { "no level open", Edited("ProgressCampain.MaxLevelUnlocked", 0) },
        { "more levels open than there are", Edited("ProgressCampain.MaxLevelUnlocked", 16) },
        { "14 levels", Edited("ProgressCampain.Levels[14]", null, remove: true) },
        { "4 stars", Edited("ProgressCampain.Levels[2].Stars", 4) },
        { "5 towers", Edited("ProgressCampain.Towers", Repeat(5, i => new JsonObject { ["Name"] = i % 4, ["Rank"] = 1 })) },
        { "towers out of order", Edited("ProgressCampain.Towers[0].Name", 2) },
        { "a tower past its last level", Edited("ProgressCampain.Towers[1].Rank", 4) },
        { "3 spells", Edited("ProgressCampain.Spells[3]", null, remove: true) },
        { "a spell past rank 4", Edited("ProgressCampain.Spells[0].Rank", 5) },
        { "4 arena challenges", Edited("ProgressArena.Levels[4]", null, remove: true) },
        { "no feats", Edited("AchievementsUser.Achievements", new JsonArray()) },
        { "23 feats", Edited("AchievementsUser.Achievements", Repeat(23, i => new JsonObject { ["Name"] = i % 22 })) },
        { "feats out of order", Edited("AchievementsUser.Achievements[5].Name", 6) },
        { "negative medallions", Edited("Medallions", -1) },
        { "medallions past the ceiling", Edited("Medallions", UserGame.MaxMedallions + 1) },
        { "medallions at the int limit", Edited("Medallions", int.MaxValue) },
        { "negative kills", Edited("ProgressCampain.ElfsSlayer", -3) },
        { "a score that is not a number", Edited("ProgressHorde.WeeklyPosition.Score", "NaN") },
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void A_profile_of_the_wrong_shape_is_damaged_the_backup_is_used_and_the_next_save_keeps_it(string what, string text)
    {
        File.WriteAllText(MainPath, text);
        var backup = SavedProfile(5);
        File.WriteAllText(BackupPath, backup);
        var gm = NewGame();

        gm.SetUser(null, isOffline: true);

        // The edited texts and the backup both hold 5 medallions unless Medallions itself was
        // edited, so LastSource is what tells the two files apart.
        Assert.Equal(ProfileSource.Backup, gm.ProfileFile.LastSource);
        Assert.Equal(5, gm.UserGame!.Medallions);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Damaged())));
        Assert.Contains("backup", Assert.Single(gm.ProfileFile.Problems));
        gm.UserGame.Medallions = 6;
        gm.UserGame.Save();
        // The damaged main file was moved away during loading, so this save has no main file to
        // turn into a backup, and the good backup stays as it was.
        Assert.Equal(backup, File.ReadAllText(BackupPath));
        Assert.Contains("\"Medallions\":6", File.ReadAllText(MainPath));
        Assert.True(File.Exists(Assert.Single(Damaged())), what);
    }

    [Fact]
    public void Keys_an_older_profile_lacks_take_the_templates_values()
    {
        var text = Edited("ProgressCampain.MaxLevelUnlocked", null, remove: true);
        var node = JsonNode.Parse(text)!;
        node["ProgressCampain"]!.AsObject().Remove("Spells");
        foreach (var level in node["ProgressCampain"]!["Levels"]!.AsArray()) level!.AsObject().Remove("Level");
        // Gives one entry a value of its own while each entry lacks Level. Both must come out
        // right, so missing keys have to be filled entry by entry and not by taking the template's
        // whole list.
        node["ProgressCampain"]!["Levels"]![6]!["Stars"] = 2;
        node.AsObject().Remove("ProgressArena");
        File.WriteAllText(MainPath, node.ToJsonString());
        var gm = NewGame();

        gm.SetUser(null, isOffline: true);

        var user = gm.UserGame!;
        // A missing key is not damage, whereas a null in the same place is: the main file is used
        // and nothing is reported.
        Assert.Equal(ProfileSource.Main, gm.ProfileFile.LastSource);
        Assert.Empty(gm.ProfileFile.Problems);
        Assert.Equal(5, user.Medallions);
        Assert.Equal(1, user.ProgressCampain.MaxLevelUnlocked);
        Assert.Equal(Enumerable.Range(1, 15).Select(i => (byte)i), user.ProgressCampain.Levels.Select(l => l.Level));
        Assert.Equal(2, user.ProgressCampain.Levels[6].Stars);
        Assert.Equal(4, user.ProgressCampain.Spells.Length);
        Assert.Equal(5, user.ProgressArena.Levels.Length);
    }

    [Fact]
    public void A_whole_temp_with_no_profile_beside_it_is_loaded_and_put_in_place()
    {
        // A kill between the first-ever write and its rename.
        var saved = SavedProfile(9);
        File.WriteAllText(TempPath, saved);
        var gm = NewGame();

        gm.SetUser(null, isOffline: true);

        Assert.Equal(9, gm.UserGame!.Medallions);
        Assert.Equal(ProfileSource.Recovered, gm.ProfileFile.LastSource);
        Assert.Equal(saved, File.ReadAllText(MainPath));
        Assert.False(File.Exists(TempPath));
        Assert.Empty(gm.ProfileFile.Problems);
        gm.UserGame.Medallions = 10;
        gm.UserGame.Save();
        // The recovered file counts as a good main copy, so the next save keeps its text as the
        // backup.
        Assert.Equal(saved, File.ReadAllText(BackupPath));
    }

    [Fact]
    public void A_cut_off_temp_with_no_profile_beside_it_is_kept_aside_and_the_player_told()
    {
        var cut = SavedProfile(9)[..40];
        File.WriteAllText(TempPath, cut);
        var gm = NewGame();

        gm.SetUser(null, isOffline: true);
        // Saving straight after the load must neither remove the file set aside nor add a second
        // message.
        gm.UserGame!.Save();

        Assert.Equal(0, gm.UserGame.Medallions);
        Assert.Equal(cut, File.ReadAllText(Assert.Single(Damaged())));
        var told = Assert.Single(gm.ProfileFile.Problems);
        Assert.Contains("incomplete", told);
        Assert.Contains("new profile", told);
    }

    [Fact]
    public void A_damaged_profile_gives_way_to_a_whole_temp_before_the_backup()
    {
        File.WriteAllText(MainPath, "{\"Medallions\":");
        File.WriteAllText(TempPath, SavedProfile(8));
        File.WriteAllText(BackupPath, SavedProfile(3));
        var gm = NewGame();

        gm.SetUser(null, isOffline: true);

        // The 8 comes from the temp and the 3 would be the backup's; recovery from the temp also
        // leaves the backup untouched.
        Assert.Equal(8, gm.UserGame!.Medallions);
        Assert.Contains("last save", Assert.Single(gm.ProfileFile.Problems));
        Assert.Contains("\"Medallions\":3", File.ReadAllText(BackupPath));
    }

    /// <summary>
    /// The columns are a label, the main text, the backup text and the phrases the message must
    /// contain. The test swaps the word good for a sound profile, since SavedProfile needs an
    /// instance and this property is static. A null text means that the file is not written.
    /// </summary>
    public static TheoryData<string, string?, string?, string[]> DamageMessages => new()
    {
        { "backup used", "{\"Username\":\"Pla", "good", ["offlineUser.json", "damaged", "backup copy was loaded", "offlineUser.json.damaged-"] },
        { "wrong shape, backup used", "{\"ProgressCampain\":null}", "good", ["offlineUser.json", "backup copy was loaded"] },
        { "both damaged", "[1]", "{\"Medallions\":\"many\"}", ["offlineUser.json", "and its backup are damaged", "new profile", "files were kept"] },
        { "profile damaged, no backup", new string('\0', 50), null, ["offlineUser.json", "new profile"] },
    };

    [Theory]
    [MemberData(nameof(DamageMessages))]
    public void The_damaged_profile_message_says_what_was_used_names_the_file_and_leaves_the_detail_to_the_log(
        string what, string? main, string? backup, string[] phrases)
    {
        var log = new DebugLog();
        if (main != null) File.WriteAllText(MainPath, main);
        if (backup != null) File.WriteAllText(BackupPath, backup == "good" ? SavedProfile(5) : backup);
        var engine = new Engine(new EngineOptions { DataDirectory = DataDirectory.At(dir), Log = log, ThrowOnComponentError = true });
        var gm = engine.CreateObject("GameManager").AddComponent<GameManager>();

        gm.SetUser(null, isOffline: true);

        var told = Assert.Single(gm.ProfileFile.Problems);
        foreach (var phrase in phrases) Assert.Contains(phrase, told);
        // The player's message names the file without its folder; the full path belongs in the
        // log, which is checked last.
        Assert.DoesNotContain(dir, told);
        foreach (var technical in new[] { "JSON", "expected", " line ", "byte", "null", "Exception", "$.", "'" })
            Assert.DoesNotContain(technical, told);
        Assert.True(told.Length <= 260, $"{what}: {told.Length} characters do not fit the panel");
        Assert.Contains(log.Lines, l => l.Contains(MainPath) && l.Contains("damaged"));
    }

    public static TheoryData<FileStep, FaultKind, string> SaveFaults => new()
    {
        { FileStep.WriteTemp, FaultKind.DiskFull, "the disk is full" },
        { FileStep.Replace, FaultKind.ReadOnly, "not allowed to write in its data folder" },
        { FileStep.CreateDirectory, FaultKind.ReadOnly, "not allowed to write in its data folder" },
    };

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void A_failed_save_is_told_in_plain_words_and_the_next_save_tries_again(FileStep step, FaultKind fault, string reason)
    {
        var before = SavedProfile(4);
        File.WriteAllText(MainPath, before);
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        files.FailAt(step, fault);

        gm.UserGame!.Medallions = 40;
        gm.UserGame.Save();
        // Takes the messages out of the list, so the final check on Problems sees only what the
        // second save might add.
        var told = Assert.Single(gm.ProfileFile.TakeProblems());
        files.HealAll();
        gm.UserGame.Save();

        Assert.Contains(reason, told);
        Assert.Contains("last saved progress is kept", told);
        Assert.DoesNotContain(dir, told);
        Assert.Contains("\"Medallions\":40", File.ReadAllText(MainPath));
        // Because the failed save left the main file alone, the retry still finds the 4 there and
        // keeps it as the backup of the 40.
        Assert.Equal(before, File.ReadAllText(BackupPath));
        Assert.Empty(gm.ProfileFile.Problems);
    }
}
