using Tarnwick.Platform;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Game.Progression;

/// <summary>
/// The profile file in the data folder. Writes are atomic and keep the previous good copy as a backup.
/// A file that cannot be read or parsed is never overwritten or deleted: it is moved aside under a dated
/// name, the backup is tried, and failing that the player starts from the template. Every problem is kept
/// in <see cref="Problems"/> for the player to be told.
/// </summary>
public sealed class ProfileFile
{
    private readonly Engine engine;

    public ProfileFile(Engine engine, string fileName)
    {
        this.engine = engine;
        FileName = fileName;
    }

    public string FileName { get; }

    public string FilePath => engine.DataDirectory.FilePath(FileName);

    public string BackupPath => AtomicFile.BackupPathFor(FilePath);

    /// <summary>Problems met since the last call to <see cref="TakeProblems"/>, in words for the player.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Where the last load came from.</summary>
    public ProfileSource LastSource { get; private set; } = ProfileSource.None;

    public bool Exists => File.Exists(FilePath) || File.Exists(BackupPath);

    public List<string> TakeProblems()
    {
        var list = new List<string>(Problems);
        Problems.Clear();
        return list;
    }

    /// <summary>
    /// The saved profile, or the backup, or null when neither exists or both are damaged (then the caller
    /// makes a new one from the template).
    /// </summary>
    public UserGame? Load(Func<string, string, UserGame> parse)
    {
        LastSource = ProfileSource.None;
        engine.Files.RemoveLeftoverTemp(FilePath);
        foreach (var (path, source) in new[] { (FilePath, ProfileSource.Main), (BackupPath, ProfileSource.Backup) })
        {
            var read = engine.Files.Read(path);
            if (read.Status == ReadStatus.Missing) continue;
            string reason;
            if (read.Ok)
            {
                try
                {
                    var user = parse(read.Text!, path);
                    LastSource = source;
                    return user;
                }
                catch (Exception ex) when (ex is InvalidDataException or JsonRecordException or FormatException)
                {
                    reason = ex.Message;
                }
            }
            else reason = read.Error ?? "it could not be read";
            KeepAside(path, reason);
        }
        return null;
    }

    private void KeepAside(string path, string reason)
    {
        var moved = engine.Files.MoveAside(path, reason);
        var where = moved.Ok ? $" It was kept as {Path.GetFileName(moved.MovedTo)}." : " It was left where it is.";
        var line = $"The saved progress in {Path.GetFileName(path)} could not be loaded ({reason}).{where}";
        engine.Log.LogError(line);
        Problems.Add(line);
    }

    /// <summary>Writes the profile whole; on failure the file on disk stays as it was and the problem is reported.</summary>
    public SaveResult Write(UserGame profile)
    {
        var result = engine.Files.Write(FilePath, JsonRecord.Serialize(profile));
        if (!result.Ok)
        {
            var line = $"Your progress could not be saved to {FilePath}: {result.Error}";
            engine.Log.LogError(line);
            Problems.Add(line);
        }
        return result;
    }
}

public enum ProfileSource
{
    None,
    Main,
    Backup,
}
