using System.Globalization;
using System.Security;
using System.Text;

namespace Tarnwick.Platform.Storage;

/// <summary>
/// Whole-file writes that either fully happen or leave the file exactly as it was. A write goes to
/// <c>path.tmp</c>, is flushed to the disk, and then replaces <c>path</c> in one rename, keeping the previous
/// file as <c>path.bak</c>. Damaged files are moved aside, never deleted. Failures come back as results that
/// name the file; they are also written to the log.
/// </summary>
public sealed class AtomicFile
{
    /// <summary>Added to a file's name while its new contents are written.</summary>
    public const string TempSuffix = ".tmp";
    /// <summary>Added to a file's name for the previous contents kept on save.</summary>
    public const string BackupSuffix = ".bak";
    /// <summary>Put between a damaged file's name and the time it was moved aside.</summary>
    public const string DamagedInfix = ".damaged-";

    private const int maxAsideAttempts = 1000;

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IFileSystem fileSystem;
    private readonly DebugLog? log;
    private readonly TimeProvider clock;

    /// <summary>
    /// Saves through <paramref name="fileSystem"/> (the real disk by default), logging failures and dating
    /// damaged files by <paramref name="clock"/>.
    /// </summary>
    public AtomicFile(IFileSystem? fileSystem = null, DebugLog? log = null, TimeProvider? clock = null)
    {
        this.fileSystem = fileSystem ?? new RealFileSystem();
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>Where the new contents of <paramref name="path"/> are written before they replace it.</summary>
    public static string TempPathFor(string path) => path + TempSuffix;

    /// <summary>Where the previous contents of <paramref name="path"/> are kept.</summary>
    public static string BackupPathFor(string path) => path + BackupSuffix;

    /// <summary>Writes <paramref name="text"/> as UTF-8 (no byte-order mark) to <paramref name="path"/>, atomically.</summary>
    public SaveResult Write(string path, string text)
    {
        RequireAbsolute(path);
        ArgumentNullException.ThrowIfNull(text);
        var temp = TempPathFor(path);
        byte[] bytes;
        try
        {
            bytes = strictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException e)
        {
            var error = $"Could not save {path}: the text holds a broken character (a lone UTF-16 surrogate). The file on disk is unchanged.";
            log?.LogError(error);
            return SaveResult.Failed(path, error, e);
        }
        var folder = Path.GetDirectoryName(path);
        var step = "create its folder";
        try
        {
            if (!string.IsNullOrEmpty(folder)) fileSystem.CreateDirectory(folder);

            // A temp with no finished file beside it may be the only copy of a first save cut off before its
            // rename: it is kept aside, never written over.
            if (fileSystem.FileExists(temp) && !fileSystem.FileExists(path))
            {
                var aside = MoveAside(temp, "an unfinished save with no finished file beside it");
                if (!aside.Ok)
                {
                    var error = $"Could not save {path}: {temp}, left by an unfinished save, could not be kept aside. The file on disk is unchanged.";
                    log?.LogError(error);
                    return SaveResult.Failed(path, error, aside.Exception, Classify(aside.Exception, folder));
                }
            }

            step = $"write {temp}";
            using (var stream = fileSystem.CreateForWriting(temp))
            {
                stream.Write(bytes);
                step = $"flush {temp} to the disk";
                fileSystem.FlushToDisk(stream);
            }

            if (fileSystem.FileExists(path))
            {
                step = $"replace it with {temp}";
                fileSystem.Replace(temp, path, BackupPathFor(path));
            }
            else
            {
                step = $"rename {temp} to it";
                fileSystem.Move(temp, path);
            }
            return SaveResult.Success(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            var error = $"Could not save {path}: failed to {step}: {e.Message}. The file on disk is unchanged."
                + RemoveTempAfterFailure(temp);
            log?.LogError(error);
            return SaveResult.Failed(path, error, e, Classify(e, folder));
        }
    }

    // Unix error numbers carried in IOException.HResult, and the Windows codes for a full disk.
    private const int enospc = 28;
    private const int edquot = 122;
    private const int erofs = 30;
    private const int winDiskFull = unchecked((int)0x80070070);
    private const int winHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Sorts a write failure into what the player can do about it.</summary>
    private SaveFailure Classify(Exception? e, string? folder)
    {
        if (FileInPlaceOfFolder(folder)) return SaveFailure.FolderIsFile;
        switch (e)
        {
            case UnauthorizedAccessException or SecurityException:
                return SaveFailure.NotAllowed;
            case IOException io when io.HResult is enospc or edquot or winDiskFull or winHandleDiskFull
                || io.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase)
                || io.Message.Contains("disk is full", StringComparison.OrdinalIgnoreCase):
                return SaveFailure.DiskFull;
            case IOException io when io.HResult == erofs:
                return SaveFailure.NotAllowed;
            default:
                return SaveFailure.Other;
        }
    }

    private bool FileInPlaceOfFolder(string? folder)
    {
        try
        {
            for (var f = folder; !string.IsNullOrEmpty(f); f = Path.GetDirectoryName(f))
            {
                if (fileSystem.FileExists(f)) return true;
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
        }
        return false;
    }

    /// <summary>Reads the whole file as UTF-8 text (a byte-order mark is dropped).</summary>
    public ReadResult Read(string path)
    {
        RequireAbsolute(path);
        if (!fileSystem.FileExists(path)) return ReadResult.Missing(path);
        byte[] bytes;
        try
        {
            bytes = fileSystem.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Missing(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            var error = $"Could not read {path}: {e.Message}";
            log?.LogError(error);
            return ReadResult.Failure(path, ReadStatus.Unreadable, error, e);
        }
        try
        {
            var span = bytes.AsSpan();
            if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
            return ReadResult.Read(path, strictUtf8.GetString(span));
        }
        catch (DecoderFallbackException e)
        {
            var error = $"{path} is damaged: it is not UTF-8 text";
            log?.LogError(error);
            return ReadResult.Failure(path, ReadStatus.NotText, error, e);
        }
    }

    /// <summary>
    /// Deals with a <c>path.tmp</c> left by a write that was cut off before its rename. When the finished file
    /// (or its backup) is there, the unfinished temp is removed; otherwise it is moved aside, as nothing else holds
    /// that data. Returns true when there was a leftover and it is gone.
    /// </summary>
    public bool RemoveLeftoverTemp(string path)
    {
        RequireAbsolute(path);
        var temp = TempPathFor(path);
        if (!fileSystem.FileExists(temp)) return false;
        if (!fileSystem.FileExists(path) && !fileSystem.FileExists(BackupPathFor(path)))
        {
            return MoveAside(temp, "an unfinished save with no finished file beside it").MovedTo is not null;
        }
        try
        {
            fileSystem.Delete(temp);
            log?.LogWarning($"Removed {temp}, left by an unfinished save; kept {path}");
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            log?.LogError($"Could not remove {temp}, left by an unfinished save: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Puts <c>path.tmp</c>, left whole by a write cut off before its rename, in place of a missing
    /// <paramref name="path"/>. Nothing is replaced: when <paramref name="path"/> exists this fails.
    /// </summary>
    public SaveResult RecoverTemp(string path)
    {
        RequireAbsolute(path);
        var temp = TempPathFor(path);
        try
        {
            fileSystem.Move(temp, path);
            log?.LogWarning($"Recovered {path} from {temp}, left whole by a save cut off before its rename");
            return SaveResult.Success(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            var error = $"Could not put {temp} in place of {path}: {e.Message}";
            log?.LogError(error);
            return SaveResult.Failed(path, error, e, Classify(e, Path.GetDirectoryName(path)));
        }
    }

    /// <summary>
    /// Renames a damaged file to <c>path.damaged-YYYYMMDD-HHMMSS</c> (UTC; "-2", "-3"... added when taken) so a
    /// fresh file can take its place. Never deletes anything.
    /// </summary>
    public MoveAsideResult MoveAside(string path, string reason)
    {
        RequireAbsolute(path);
        if (!fileSystem.FileExists(path)) return MoveAsideResult.NothingToMove(path);
        try
        {
            var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var baseName = path + DamagedInfix + stamp;
            var target = baseName;
            for (var n = 2; fileSystem.FileExists(target); n++)
            {
                if (n > maxAsideAttempts) throw new IOException($"too many damaged copies named {baseName}-N already");
                target = $"{baseName}-{n}";
            }
            fileSystem.Move(path, target);
            log?.LogWarning($"Moved damaged file {path} aside to {target}: {reason}");
            return MoveAsideResult.Moved(path, target);
        }
        catch (Exception e) when (IsFileError(e))
        {
            var error = $"Could not move damaged file {path} aside ({reason}): {e.Message}";
            log?.LogError(error);
            return MoveAsideResult.Failure(path, error, e);
        }
    }

    private string RemoveTempAfterFailure(string temp)
    {
        try
        {
            if (fileSystem.FileExists(temp)) fileSystem.Delete(temp);
            return "";
        }
        catch (Exception e) when (IsFileError(e))
        {
            return $" The temporary file {temp} could not be removed either: {e.Message}";
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException;

    private static void RequireAbsolute(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (!Path.IsPathFullyQualified(path))
        {
            throw new ArgumentException($"\"{path}\" is not an absolute path; files are never written relative to the current folder", nameof(path));
        }
    }
}
