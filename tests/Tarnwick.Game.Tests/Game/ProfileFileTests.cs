/*
 * Checks how the offline profile is loaded and saved through GameManager, using real files in a
 * temporary folder and a file system that can be told to fail. Each call of NewGame builds a fresh
 * engine on the same folder, which acts like a restart: what carries over is what is on disk. Most
 * tests first plant the main file, its .bak or its .tmp, then load with SetUser(null, isOffline:
 * true), and last compare the loaded values, the files left behind and the Problems list.
 */
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Tests.Game;

public sealed class ProfileFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tarnwick-profile-").FullName;
    /// <summary>
    /// Shared by the games a test builds, so a fault can be set after a game exists and still hit
    /// its next save.
    /// </summary>
    private readonly FaultyFileSystem files = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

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
    /// Builds valid profile text by serializing a user from a separate game, so the tests need no
    /// hand-written JSON. It returns the text and leaves it to the caller which file receives it;
    /// the medallion count later tells which copy was loaded.
    /// </summary>
    private string SavedProfile(int medallions)
    {
        var gm = NewGame();
        var user = gm.CreateUser();
        user.Medallions = medallions;
        return JsonRecord.Serialize(user);
    }

    private string[] Damaged() => Directory.GetFiles(dir, "*.damaged-*");

    [Fact]
    public void First_start_uses_the_template_and_writes_nothing_until_the_first_save()
    {
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        Assert.NotNull(gm.UserGame);
        Assert.False(gm.UserGame!.ArenaSkills.IsIncomplete());
        Assert.NotNull(gm.Towers);
        // Loading alone must leave the folder empty; the file appears with the explicit Save
        // below.
        Assert.Empty(Directory.GetFiles(dir));

        gm.UserGame.Medallions = 3;
        gm.UserGame.Save();
        Assert.True(File.Exists(MainPath));
        // A second game on the same folder has nothing in memory from the first, so the 3 must
        // come from the file.
        var again = NewGame();
        again.SetUser(null, isOffline: true);
        Assert.Equal(3, again.UserGame!.Medallions);
    }

    [Fact]
    public void Crash_before_the_rename_keeps_the_old_profile_and_cleans_the_temp()
    {
        File.WriteAllText(MainPath, SavedProfile(7));
        // Twenty characters of a newer profile imitate a write that stopped halfway. Loading must
        // give 7 from the main file, not 9, and a leftover temp file does not count as a problem.
        File.WriteAllText(MainPath + ".tmp", SavedProfile(9)[..20]);
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        Assert.Equal(7, gm.UserGame!.Medallions);
        Assert.False(File.Exists(MainPath + ".tmp"));
        Assert.Empty(gm.ProfileFile.Problems);
    }

    /// <summary>
    /// Each row pairs a label with a broken file content. Some are not JSON at all, while the last
    /// two parse but have the wrong shape, so a check for valid syntax would not be enough. The
    /// label is used in a failure message.
    /// </summary>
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
        // The bad file is set aside with its content unchanged, so nothing the player had is lost.
        Assert.Equal(text, File.ReadAllText(aside));
        var problem = Assert.Single(gm.ProfileFile.Problems);
        Assert.Contains("offlineUser.json", problem);
        // The damaged file is moved, not copied, and loading from the backup does not write a new
        // main file in its place.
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
        // Main file and backup are each set aside and each reported, which gives two files and two
        // problems next to a fresh profile with 0 medallions.
        Assert.Equal(2, Damaged().Length);
        Assert.Equal(2, gm.ProfileFile.Problems.Count);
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
        // The fault is set after loading, so it strikes the save and not the start. Save must not
        // throw; the failure shows up in Problems instead.
        files.FailAt(step, fault);
        gm.UserGame!.Medallions = 40;
        gm.UserGame.Save();
        Assert.Equal(before, File.ReadAllText(MainPath));
        // One file in the folder means that the failed save left neither a temp file nor a backup
        // behind.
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
        // The null defenseSkill makes the planted tree incomplete, so loading swaps in a complete
        // one. This counts as an older shape and not as damage, hence the empty Problems list and
        // the kept name and medallions.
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
        // The first save has no earlier file to keep. The second turns the copy with 1 into the
        // backup and writes 2 to the main file.
        Assert.Contains("\"Medallions\":1", File.ReadAllText(BackupPath));
        Assert.Contains("\"Medallions\":2", File.ReadAllText(MainPath));
    }

    [Fact]
    public void A_logged_in_player_writes_nothing()
    {
        var gm = NewGame();
        gm.SetUser(null, isOffline: true);
        // The profile was loaded as offline; setting this flag afterwards is enough to make Save
        // write nothing.
        gm.LoggedIn = true;
        gm.UserGame!.Save();
        Assert.False(File.Exists(MainPath));
    }
}
