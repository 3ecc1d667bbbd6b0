/*
 * Exercises AtomicFile on real files in a temporary folder, with FaultyFileSystem making a chosen
 * step fail. A write passes through a temp file, a flush and then a replace, or a move when no
 * finished file exists yet, and the version replaced becomes the .bak. Tests typically lay down an
 * old file, act, then compare the result, the bytes on disk and the names left in the folder.
 * xUnit creates a new instance of the class for each test case, so folder, log and path are not
 * shared, and Dispose releases the folder.
 */
using System.Text;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    // Not plain ASCII and with a byte-order mark, so "byte for byte" means something.
    private static readonly byte[] oldBytes = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"Medallions\":12,\"Username\":\"Grünzahn\"}")];

    private readonly TempFolder folder = new();
    private readonly DebugLog log = new();
    private readonly string path;

    public AtomicFileTests()
    {
        // Only the path is made here, not the file; tests that need an older version write
        // oldBytes themselves. The path is absolute because AtomicFile refuses relative ones.
        path = folder.File("offlineUser.json");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Pins the time so that the stamp in a moved-aside name can be compared letter by letter. It
    /// fixes UTC: 07:05:01 at offset zero must appear as 070501 whatever the machine's time zone.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void A_first_write_creates_the_file_and_leaves_no_temp_or_backup()
    {
        var result = new AtomicFile(log: log).Write(path, "{\"a\":\"ü\"}");

        Assert.True(result.Ok, result.Error);
        // Comparing bytes rather than text also shows that the file is UTF-8 without a byte-order
        // mark, which ReadAllText would hide.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"a\":\"ü\"}"), File.ReadAllBytes(path));
        Assert.Equal(["offlineUser.json"], folder.Names());
    }

    [Fact]
    public void Rewriting_keeps_the_previous_file_as_the_backup()
    {
        File.WriteAllBytes(path, oldBytes);
        var file = new AtomicFile(log: log);

        Assert.True(file.Write(path, "second").Ok);
        Assert.Equal(oldBytes, File.ReadAllBytes(AtomicFile.BackupPathFor(path)));
        // The second rewrite replaces the backup too: it now holds "second" and oldBytes are gone,
        // so just one earlier version is kept.
        Assert.True(file.Write(path, "third").Ok);

        Assert.Equal("third", File.ReadAllText(path));
        Assert.Equal("second", File.ReadAllText(AtomicFile.BackupPathFor(path)));
        Assert.Equal(["offlineUser.json", "offlineUser.json.bak"], folder.Names());
    }

    /// <summary>
    /// The third value is a fragment the error must contain, in any letter case. Move is absent
    /// because the test starts with a finished file, which takes the Replace path. CreateDirectory
    /// is present although the folder exists, so Write goes through that step regardless.
    /// </summary>
    public static TheoryData<FileStep, FaultKind, string> Failures => new()
    {
        { FileStep.WriteTemp, FaultKind.DiskFull, "No space left" },
        { FileStep.WriteTemp, FaultKind.ReadOnly, "read-only" },
        { FileStep.Flush, FaultKind.DiskFull, "flush" },
        { FileStep.Replace, FaultKind.DiskFull, "replace" },
        { FileStep.Replace, FaultKind.ReadOnly, "read-only" },
        { FileStep.CreateDirectory, FaultKind.ReadOnly, "folder" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_write_leaves_the_old_file_byte_for_byte_and_no_temp(FileStep step, FaultKind kind, string mentioned)
    {
        File.WriteAllBytes(path, oldBytes);
        var fileSystem = new FaultyFileSystem().FailAt(step, kind);

        // The new text differs from oldBytes in content and length, so even a partly written
        // target would fail the byte comparison below.
        var result = new AtomicFile(fileSystem, log).Write(path, "{\"Medallions\":999}");

        Assert.False(result.Ok);
        Assert.Contains(path, result.Error);
        Assert.Contains(mentioned, result.Error, StringComparison.OrdinalIgnoreCase);
        Assert.NotNull(result.Exception);
        Assert.Equal(oldBytes, File.ReadAllBytes(path));
        Assert.DoesNotContain("offlineUser.json.tmp", folder.Names());
        // The caller and the log must receive the same message, so a failure whose result is
        // ignored can still be traced.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message == result.Error);
    }

    /// <summary>
    /// Classification has to work from the message, the error number or the exception type. "write
    /// failed" with 28 says nothing of a disk in its text, so only the number can reveal it, while
    /// the first case has only its text. The Windows code is larger than int.MaxValue as a
    /// constant, hence the unchecked cast. Exceptions come from a factory, so they are created when
    /// needed and not while the table is built.
    /// </summary>
    public static TheoryData<string, FileStep, Func<Exception>, SaveFailure> FailureKinds => new()
    {
        { "full disk, as the double says it", FileStep.WriteTemp, () => new IOException("No space left on device"), SaveFailure.DiskFull },
        { "full disk, by its Unix error number", FileStep.Flush, () => new IOException("write failed", 28), SaveFailure.DiskFull },
        { "full disk on Windows", FileStep.WriteTemp, () => new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), SaveFailure.DiskFull },
        { "permission denied", FileStep.Replace, () => new UnauthorizedAccessException("Access to the path is denied"), SaveFailure.NotAllowed },
        { "read-only file system", FileStep.WriteTemp, () => new IOException("Read-only file system", 30), SaveFailure.NotAllowed },
        { "anything else", FileStep.Replace, () => new IOException("Input/output error", 5), SaveFailure.Other },
    };

    [Theory]
    [MemberData(nameof(FailureKinds))]
    public void A_failed_write_says_what_kind_of_failure_it_was(string what, FileStep step, Func<Exception> error, SaveFailure expected)
    {
        File.WriteAllBytes(path, oldBytes);

        var result = new AtomicFile(new FaultyFileSystem().FailAt(step, error), log).Write(path, "new");

        Assert.Equal((false, expected), (result.Ok, result.Failure));
        Assert.Equal(oldBytes, File.ReadAllBytes(path));
        // A plain AtomicFile on the same path must succeed straight away, which shows that the
        // failed attempt left nothing in the way. The case's description serves as the message if
        // it does not.
        Assert.True(new AtomicFile(log: log).Write(path, "new").Ok, what);
        Assert.Equal(SaveFailure.None, new AtomicFile(log: log).Write(path, "newer").Failure);
    }

    [Theory]
    [InlineData("data")]
    [InlineData("data/profiles")]
    public void A_file_standing_where_the_folder_should_be_is_named_as_such(string below)
    {
        // A real file in place of the data folder (or of one of its parents), as a mistaken copy leaves it.
        File.WriteAllText(folder.File("data"), "not a folder");
        // With "data" the parent folder itself is a file; with "data/profiles" the obstacle sits
        // one level higher and the folder between does not exist. Both must give the same kind of
        // failure.
        var target = Path.Combine(folder.Path, below, "offlineUser.json");

        var result = new AtomicFile(log: log).Write(target, "{}");

        Assert.Equal((false, SaveFailure.FolderIsFile), (result.Ok, result.Failure));
        // The file in the way may be someone's data, so it must not be removed or overwritten to
        // make room.
        Assert.Equal("not a folder", File.ReadAllText(folder.File("data")));
    }

    [Fact]
    public void A_lone_temp_is_kept_aside_before_a_write_not_written_over()
    {
        // A first save cut off before its rename: the temp is the only copy of that progress.
        File.WriteAllText(AtomicFile.TempPathFor(path), "{\"Medallions\":7}");
        var file = new AtomicFile(log: log, clock: new FixedClock(new DateTimeOffset(2024, 3, 9, 7, 5, 1, TimeSpan.Zero)));

        Assert.True(file.Write(path, "{\"Medallions\":1}").Ok);

        // There is no .bak, since no finished file existed before this write; the old temp
        // survives under its stamped name instead.
        Assert.Equal(["offlineUser.json", "offlineUser.json.tmp.damaged-20240309-070501"], folder.Names());
        Assert.Equal("{\"Medallions\":7}", File.ReadAllText(folder.File("offlineUser.json.tmp.damaged-20240309-070501")));
    }

    /// <summary>
    /// Move stands here in place of Replace because a first write has no finished file to replace.
    /// </summary>
    [Theory]
    [InlineData(FileStep.WriteTemp)]
    [InlineData(FileStep.Flush)]
    [InlineData(FileStep.Move)]
    public void A_failed_first_write_leaves_nothing_behind(FileStep step)
    {
        var result = new AtomicFile(new FaultyFileSystem().FailAt(step), log).Write(path, "new");

        Assert.False(result.Ok);
        Assert.Empty(folder.Names());
    }

    [Fact]
    public void A_temp_that_cannot_be_removed_after_a_failure_is_reported_too()
    {
        File.WriteAllBytes(path, oldBytes);
        // Two faults in a row: the replace fails, and then so does deleting the temp during
        // clean-up. The error must mention the leftover as well, and the old file must still be
        // whole.
        var fileSystem = new FaultyFileSystem().FailAt(FileStep.Replace).FailAt(FileStep.Delete);

        var result = new AtomicFile(fileSystem, log).Write(path, "new");

        Assert.False(result.Ok);
        Assert.Contains("offlineUser.json.tmp could not be removed", result.Error);
        Assert.Equal(oldBytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void The_same_store_saves_again_once_the_fault_is_gone()
    {
        File.WriteAllBytes(path, oldBytes);
        var fileSystem = new FaultyFileSystem().FailAt(FileStep.Flush);
        var file = new AtomicFile(fileSystem, log);

        Assert.False(file.Write(path, "new").Ok);
        // The same AtomicFile instance is used before and after healing, so a failure must not
        // leave it in a state that blocks later writes. The backup then holds oldBytes, the
        // version before the one write that succeeded.
        fileSystem.HealAll();
        Assert.True(file.Write(path, "new").Ok);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(oldBytes, File.ReadAllBytes(AtomicFile.BackupPathFor(path)));
    }

    [Fact]
    public void A_temp_left_by_a_crash_before_the_rename_is_removed_and_the_old_file_kept()
    {
        File.WriteAllBytes(path, oldBytes);
        File.WriteAllText(AtomicFile.TempPathFor(path), "{\"Medallions\":99");
        var file = new AtomicFile(log: log);

        // The finished file is present, so the cut-off temp can be deleted without losing the last
        // good save. True means a leftover was dealt with; the second call finds none and returns
        // false.
        Assert.True(file.RemoveLeftoverTemp(path));

        Assert.Equal(["offlineUser.json"], folder.Names());
        Assert.Equal(oldBytes, File.ReadAllBytes(path));
        Assert.False(file.RemoveLeftoverTemp(path));
    }

    [Fact]
    public void A_leftover_temp_with_no_finished_file_is_moved_aside_not_deleted()
    {
        File.WriteAllText(AtomicFile.TempPathFor(path), "{\"only\":1}");
        var file = new AtomicFile(log: log, clock: new FixedClock(new DateTimeOffset(2024, 3, 9, 7, 5, 1, TimeSpan.Zero)));

        // Without a finished file the temp may be the only copy, so it is renamed and kept. This
        // also counts as dealt with and returns true.
        Assert.True(file.RemoveLeftoverTemp(path));

        Assert.Equal(["offlineUser.json.tmp.damaged-20240309-070501"], folder.Names());
    }

    [Fact]
    public void MoveAside_renames_with_a_timestamp_keeps_the_bytes_and_never_overwrites()
    {
        // The clock stands still, so both moves want the same name. The second one must take the
        // suffix -2 instead of overwriting the first.
        var file = new AtomicFile(log: log, clock: new FixedClock(new DateTimeOffset(2024, 12, 31, 23, 59, 58, TimeSpan.Zero)));

        File.WriteAllBytes(path, oldBytes);
        var first = file.MoveAside(path, "not valid JSON");
        File.WriteAllText(path, "second damaged");
        var second = file.MoveAside(path, "not valid JSON");

        Assert.Equal(path + ".damaged-20241231-235958", first.MovedTo);
        Assert.Equal(path + ".damaged-20241231-235958-2", second.MovedTo);
        Assert.Equal(oldBytes, File.ReadAllBytes(first.MovedTo!));
        Assert.Equal("second damaged", File.ReadAllText(second.MovedTo!));
        Assert.False(File.Exists(path));
        Assert.Contains(log.Lines, l => l.Contains(first.MovedTo!) && l.Contains("not valid JSON"));
        // Both earlier moves took the file away, so here there is nothing to move; that shows as a
        // null MovedTo, not as an exception.
        Assert.Null(file.MoveAside(path, "gone").MovedTo);
    }

    [Fact]
    public void MoveAside_that_fails_says_so_and_leaves_the_file()
    {
        File.WriteAllBytes(path, oldBytes);

        // Moving aside goes through the Move step, so a fault there must leave the damaged file
        // under its own name with its bytes unchanged.
        var result = new AtomicFile(new FaultyFileSystem().FailAt(FileStep.Move, FaultKind.ReadOnly), log).MoveAside(path, "damaged");

        Assert.False(result.Ok);
        Assert.Contains(path, result.Error);
        Assert.Equal(oldBytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void Read_tells_missing_unreadable_and_damaged_text_apart()
    {
        var file = new AtomicFile(log: log);
        Assert.Equal(ReadStatus.Missing, file.Read(path).Status);

        File.WriteAllBytes(path, oldBytes);
        // The bytes on disk begin with a byte-order mark, but the text returned must not, or a
        // JSON parser could stumble over its first character.
        Assert.Equal("{\"Medallions\":12,\"Username\":\"Grünzahn\"}", file.Read(path).Text);

        var unreadable = new AtomicFile(new FaultyFileSystem().FailAt(FileStep.Read, FaultKind.ReadOnly), log).Read(path);
        Assert.Equal(ReadStatus.Unreadable, unreadable.Status);
        Assert.Contains(path, unreadable.Error);

        // 0xC3 announces a two-byte UTF-8 character, but 0x28 is a plain "(" and cannot complete
        // it. Read must report that as NotText and not quietly put in a replacement character.
        File.WriteAllBytes(path, [(byte)'{', 0xC3, 0x28, (byte)'}']);
        var damaged = file.Read(path);
        Assert.Equal(ReadStatus.NotText, damaged.Status);
        Assert.Contains(path, damaged.Error);
    }

    [Fact]
    public void Relative_paths_are_refused_so_nothing_lands_in_the_current_folder()
    {
        var file = new AtomicFile(log: log);

        // A relative path is a mistake by the caller, so it throws, unlike disk failures, which
        // come back in the result.
        Assert.Throws<ArgumentException>(() => file.Write("offlineUser.json", "{}"));
        Assert.Throws<ArgumentException>(() => file.Read("offlineUser.json"));
    }
}
