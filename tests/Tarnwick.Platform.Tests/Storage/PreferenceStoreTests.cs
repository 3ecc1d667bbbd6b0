/*
 * Checks how the preference store keeps values across saves and opens, and what it does when its
 * file is damaged or cannot be read. Each test opens a store on a temporary directory, changes and
 * saves it, and then opens a second store on the same directory, so that later reads come from
 * disk and not from memory. Damage is simulated by writing text straight over the preferences
 * file, and a failing read by passing in a faulty file system. xUnit builds a new instance for
 * each test case, so no folder or log is shared between cases.
 */
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DebugLog log = new();
    /// <summary>
    /// Set in the constructor because a field initialiser cannot read another instance field such
    /// as the folder.
    /// </summary>
    private readonly DataDirectory directory;

    public PreferenceStoreTests()
    {
        directory = DataDirectory.At(folder.Path);
    }

    private string PrefsPath => directory.FilePath(PreferenceStore.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_of_each_type_survive_a_save_and_a_fresh_open()
    {
        var store = PreferenceStore.Open(directory, log: log);
        store.SetString("username", "Grünzahn \"the\" orc");
        store.SetString("password", "");
        store.SetInt("count", -7);
        // 0.1 has no exact binary form, so the exact comparison after reopening holds only if the
        // file keeps enough digits.
        store.SetFloat("volume", 0.1f);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        Assert.True(store.Save().Ok);
        var reopened = PreferenceStore.Open(directory, log: log);

        Assert.Equal("Grünzahn \"the\" orc", reopened.GetString("username"));
        Assert.True(reopened.HasKey("password"));
        Assert.Equal(-7, reopened.GetInt("count"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("fallback", reopened.GetString("missing", "fallback"));
    }

    [Fact]
    public void A_key_holds_one_type_and_the_other_getters_give_their_default()
    {
        var store = PreferenceStore.Open(directory, log: log);
        store.SetInt("fbID", 5);
        // The second set takes the key over from the integer: GetInt then gives 0 instead of the
        // old 5, and the key is listed once.
        store.SetString("fbID", "abc");

        Assert.Equal("abc", store.GetString("fbID"));
        Assert.Equal(0, store.GetInt("fbID"));
        Assert.Single(store.Keys);
    }

    /// <summary>
    /// The cases include an object cut off midway, a value of the wrong type and a bare null, which
    /// is valid JSON but holds no preferences. No save came before, so there is no backup to fall
    /// back to.
    /// </summary>
    [Theory]
    [InlineData("{\"Strings\":{\"username\":")]
    [InlineData("{\"Ints\":{\"a\":\"not a number\"}}")]
    [InlineData("null")]
    [InlineData("")]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);

        var store = PreferenceStore.Open(directory, log: log);

        Assert.Empty(store.Keys);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Preferences start empty"));
        store.SetInt("x", 1);
        Assert.True(store.Save().Ok);
    }

    [Fact]
    public void A_damaged_file_falls_back_to_its_backup()
    {
        var store = PreferenceStore.Open(directory, log: log);
        store.SetString("username", "first");
        store.Save();
        store.SetString("username", "second");
        store.Save();
        // The second save left the first one's content as the backup, so "first" comes back and
        // "second", held only in the broken file, is lost.
        File.WriteAllText(PrefsPath, "{broken");

        var reopened = PreferenceStore.Open(directory, log: log);

        Assert.Equal("first", reopened.GetString("username"));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
    }

    [Fact]
    public void Preferences_restored_from_the_backup_are_written_back_and_survive_the_next_start()
    {
        var store = PreferenceStore.Open(directory, log: log);
        store.SetFloat("musicVol", 0.25f);
        store.Save();
        store.SetFloat("musicVol", 0.5f);
        store.Save();
        File.WriteAllText(PrefsPath, "{broken");

        // This open does the repair. The next ones must find a good main file, which is why only
        // one damaged copy exists at the end.
        Assert.Equal(0.25f, PreferenceStore.Open(directory, log: log).GetFloat("musicVol"));
        var nextStart = PreferenceStore.Open(directory, log: log);

        Assert.Equal(0.25f, nextStart.GetFloat("musicVol"));
        Assert.Equal(0.25f, PreferenceStore.Open(directory, log: log).GetFloat("musicVol"));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Contains("0.25", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void An_unreadable_file_is_not_overwritten_with_an_empty_store()
    {
        File.WriteAllText(PrefsPath, "{\"Strings\":{\"username\":\"kept\"}}");
        // The content on disk is valid and only reading it fails, so it must be neither treated as
        // damaged nor replaced by a later save.
        var fileSystem = new FaultyFileSystem().FailAt(FileStep.Read, FaultKind.ReadOnly);

        var store = PreferenceStore.Open(directory, new AtomicFile(fileSystem, log), log);
        store.SetString("username", "new");
        var result = store.Save();

        Assert.False(result.Ok);
        Assert.Contains(PrefsPath, result.Error);
        Assert.Equal("{\"Strings\":{\"username\":\"kept\"}}", File.ReadAllText(PrefsPath));
    }
}
