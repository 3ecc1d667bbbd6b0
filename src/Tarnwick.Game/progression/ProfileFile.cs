using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Progression;

/// <summary>
/// The profile file in the data folder. Writes are atomic and keep the previous good copy as a backup.
/// A file that cannot be read, parsed or passes no check is never overwritten or deleted: it is moved aside
/// under a dated name and the next candidate is tried — the temp of a save cut off before its rename, then
/// the backup — and failing all the player starts from the template. What the player must be told is kept in
/// <see cref="Problems"/> in plain words; the technical detail goes to the log.
/// </summary>
public sealed class ProfileFile
{
    public const string SaveFailedTitle = "Progress not saved";
    public const string DamagedTitle = "Saved progress";

    private readonly Engine engine;

    public ProfileFile(Engine engine, string fileName)
    {
        this.engine = engine;
        FileName = fileName;
    }

    public string FileName { get; }

    public string FilePath => engine.DataDirectory.FilePath(FileName);

    public string BackupPath => AtomicFile.BackupPathFor(FilePath);

    public string TempPath => AtomicFile.TempPathFor(FilePath);

    /// <summary>Messages for the player since the last call to <see cref="TakeProblems"/>.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Where the last load came from.</summary>
    public ProfileSource LastSource { get; private set; } = ProfileSource.None;

    /// <summary>True when there is anything to load: the file, its backup, or the temp of a cut-off save.</summary>
    public bool Exists => File.Exists(FilePath) || File.Exists(BackupPath) || File.Exists(TempPath);

    public List<string> TakeProblems()
    {
        var list = Problems.Distinct().ToList();
        Problems.Clear();
        return list;
    }

    /// <summary>
    /// The saved profile, else the whole temp of a save cut off before its rename, else the backup; null when
    /// none is there or all are damaged (then the caller makes a new one from the template).
    /// </summary>
    public UserGame? Load(Func<string, string, UserGame> parse)
    {
        LastSource = ProfileSource.None;
        var damaged = new List<(ProfileSource Source, string? KeptAs)>();
        var user = TryLoad(FilePath, ProfileSource.Main, parse, damaged);
        if (user != null)
        {
            // A temp beside a sound file is a later save that never finished; the file is what was last saved.
            engine.Files.RemoveLeftoverTemp(FilePath);
        }
        else
        {
            user = TryLoad(TempPath, ProfileSource.Recovered, parse, damaged);
            if (user != null) engine.Files.RecoverTemp(FilePath);
            else user = TryLoad(BackupPath, ProfileSource.Backup, parse, damaged);
        }

        if (damaged.Count > 0) Problems.Add(DamagedMessage(damaged, LastSource));
        return user;
    }

    private UserGame? TryLoad(string path, ProfileSource source, Func<string, string, UserGame> parse,
        List<(ProfileSource, string?)> damaged)
    {
        var read = engine.Files.Read(path);
        if (read.Status == ReadStatus.Missing) return null;
        string reason;
        if (read.Ok)
        {
            try
            {
                var user = parse(read.Text!, Path.GetFileName(path));
                LastSource = source;
                return user;
            }
            catch (Exception ex) when (ex is InvalidDataException or JsonRecordException or FormatException)
            {
                reason = ex.Message;
            }
        }
        else reason = read.Error ?? "it could not be read";

        var moved = engine.Files.MoveAside(path, reason);
        engine.Log.LogError($"Saved progress not loaded from {path}: {reason}. "
            + (moved.Ok ? $"Kept as {moved.MovedTo}." : $"Left where it is: {moved.Error}"));
        damaged.Add((source, moved.Ok ? Path.GetFileName(moved.MovedTo) : null));
        return null;
    }

    /// <summary>What happened and what was used instead, for the player: file names only, no paths, no parser text.</summary>
    private string DamagedMessage(List<(ProfileSource Source, string? KeptAs)> damaged, ProfileSource used)
    {
        var name = Path.GetFileName(FilePath);
        var what = damaged.Select(d => d.Source).ToList() switch
        {
            [ProfileSource.Recovered] => $"The game was stopped while saving your progress, before {name} was written, and that save is incomplete",
            var sources when sources.Contains(ProfileSource.Main) && sources.Contains(ProfileSource.Backup)
                => $"Your saved progress ({name}) and its backup are damaged",
            var sources when sources.Contains(ProfileSource.Main) => $"Your saved progress ({name}) is damaged",
            _ => $"The backup of your saved progress ({name}) is damaged",
        };
        var instead = used switch
        {
            ProfileSource.Backup => ", so the backup copy was loaded instead. Your latest progress may be missing.",
            ProfileSource.Recovered => ", so the last save, which the game had finished writing, was loaded instead.",
            ProfileSource.Main => ".",
            _ => ", so a new profile was started.",
        };
        var kept = damaged.Where(d => d.KeptAs != null).Select(d => d.KeptAs!).ToList();
        var keptText = kept.Count switch
        {
            0 => "",
            1 => $" The damaged file was kept as {kept[0]}.",
            _ => $" The damaged files were kept as {string.Join(" and ", kept)}.",
        };
        if (kept.Count < damaged.Count) keptText += " A damaged file could not be moved aside and was left as it is.";
        return what + instead + keptText;
    }

    /// <summary>Writes the profile whole; on failure the file on disk stays as it was (the detail is in the log).</summary>
    public SaveResult Write(UserGame profile) => engine.Files.Write(FilePath, JsonRecord.Serialize(profile));

    /// <summary>A failed save in words for the player.</summary>
    public static string SaveFailedMessage(SaveFailure failure)
    {
        var why = failure switch
        {
            SaveFailure.DiskFull => "the disk is full",
            SaveFailure.NotAllowed => "the game is not allowed to write in its data folder",
            SaveFailure.FolderIsFile => "a file stands where the game's data folder should be",
            _ => "the disk reported an error",
        };
        return $"Your progress could not be saved: {why}. Your last saved progress is kept, and the game will try again at the next save.";
    }
}

public enum ProfileSource
{
    None,
    Main,
    Backup,

    /// <summary>The temp of a save cut off before its rename, whole, put in place of the missing file.</summary>
    Recovered,
}
