namespace Tarnwick.Platform.Storage;

/// <summary>
/// A small key-value store of strings, integers and floats kept in <see cref="FileName"/> in the data directory.
/// A key holds one value of one type; setting it with another type replaces it. Changes reach the file on
/// <see cref="Save"/>. A damaged file is moved aside (its backup is used when that reads well) and never lost.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The preference file's name in the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly AtomicFile file;
    private readonly DebugLog? log;
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private string? saveBlockedBecause;

    /// <summary>Opens the store kept at <paramref name="filePath"/> (an absolute path), reading it when present.</summary>
    public PreferenceStore(string filePath, AtomicFile? file = null, DebugLog? log = null)
    {
        FilePath = filePath;
        this.file = file ?? new AtomicFile(log: log);
        this.log = log;
        Load();
    }

    /// <summary>
    /// Reads the preferences of the data folder; a missing or damaged file gives an empty store (a damaged one is
    /// moved aside).
    /// </summary>
    public static PreferenceStore Open(DataDirectory directory, AtomicFile? file = null, DebugLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(directory);
        return new PreferenceStore(directory.FilePath(FileName), file, log);
    }

    /// <summary>Where the preferences are saved.</summary>
    public string FilePath { get; }

    /// <summary>Every key set, of any type.</summary>
    public IReadOnlyCollection<string> Keys => [.. strings.Keys, .. ints.Keys, .. floats.Keys];

    /// <summary>True when the key is set, as any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return strings.ContainsKey(key) || ints.ContainsKey(key) || floats.ContainsKey(key);
    }

    /// <summary>Removes the key, whatever its type; <see cref="Save"/> writes the change.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        strings.Remove(key);
        ints.Remove(key);
        floats.Remove(key);
    }

    /// <summary>Sets a text value, replacing any value of the key of another type.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        DeleteKey(key);
        strings[key] = value;
    }

    /// <summary>Sets a whole-number value, replacing any value of the key of another type.</summary>
    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        ints[key] = value;
    }

    /// <summary>Sets a number value, replacing any value of the key of another type.</summary>
    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        floats[key] = value;
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of
    /// that type.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// The number under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that
    /// type.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>Writes the whole store to its file, atomically.</summary>
    public SaveResult Save()
    {
        if (saveBlockedBecause is not null)
        {
            // Writing now would replace preferences we could not read with an empty set.
            return SaveResult.Failed(FilePath, $"Preferences not saved to {FilePath}: {saveBlockedBecause}");
        }
        var stored = new PreferenceFile
        {
            Strings = new Dictionary<string, string>(strings),
            Ints = new Dictionary<string, int>(ints),
            Floats = new Dictionary<string, float>(floats),
        };
        return file.Write(FilePath, JsonRecord.Serialize(stored));
    }

    private void Load()
    {
        file.RemoveLeftoverTemp(FilePath);
        var read = file.Read(FilePath);
        switch (read.Status)
        {
            case ReadStatus.Missing:
                return;
            case ReadStatus.Unreadable:
                saveBlockedBecause = $"the file could not be read when the game started ({read.Error})";
                log?.LogError($"Preferences start empty: {read.Error}");
                return;
        }

        string? problem = read.Error;
        var parsed = read.Ok ? Parse(read.Text!, out problem) : null;
        if (parsed is null)
        {
            problem ??= "damaged";
            var aside = file.MoveAside(FilePath, problem);
            parsed = FromBackup();
            if (parsed is null)
            {
                log?.LogWarning($"Preferences start empty: {FilePath} was damaged ({problem})");
                return;
            }
            Fill(parsed);
            // With the damaged file moved aside, the next start would find no file and start empty.
            if (!aside.Ok) return;
            var written = Save();
            if (!written.Ok) log?.LogError($"Preferences restored from the backup but not written back: {written.Error}");
            return;
        }
        Fill(parsed);
    }

    private PreferenceFile? FromBackup()
    {
        var backup = file.Read(AtomicFile.BackupPathFor(FilePath));
        if (!backup.Ok) return null;
        var parsed = Parse(backup.Text!, out _);
        if (parsed is not null) log?.LogWarning($"Preferences restored from {backup.Path}");
        return parsed;
    }

    private static PreferenceFile? Parse(string text, out string? problem)
    {
        try
        {
            var parsed = JsonRecord.Deserialize<PreferenceFile?>(text);
            problem = parsed is null ? "the file holds null" : null;
            return parsed;
        }
        catch (JsonRecordException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private void Fill(PreferenceFile stored)
    {
        foreach (var (key, value) in stored.Ints ?? []) SetInt(key, value);
        foreach (var (key, value) in stored.Floats ?? []) SetFloat(key, value);
        foreach (var (key, value) in stored.Strings ?? [])
        {
            if (value is not null) SetString(key, value);
        }
    }
}
