namespace Tarnwick.Platform.Storage;

/// <summary>
/// The game's debug log: the latest lines kept in memory (oldest dropped past <see cref="Capacity"/>), readable
/// by tests and by the automation driver, optionally echoed to a sink such as standard error.
/// </summary>
public sealed class DebugLog
{
    /// <summary>Lines kept by default before the oldest are dropped.</summary>
    public const int DefaultCapacity = 10_000;

    private readonly object gate = new();
    private readonly Queue<DebugLogEntry> entries = new();
    private long lastSequence;
    private long lastTaken;

    /// <summary>A log that keeps the last <paramref name="capacity"/> lines.</summary>
    public DebugLog(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    /// <summary>Lines kept before the oldest are dropped.</summary>
    public int Capacity { get; }

    /// <summary>Called with every new entry; a sink that throws is ignored, it never stops the game.</summary>
    public Action<DebugLogEntry>? Sink { get; set; }

    /// <summary>Total entries ever logged, including those dropped.</summary>
    public long Count
    {
        get { lock (gate) return lastSequence; }
    }

    /// <summary>The kept entries, oldest first.</summary>
    public IReadOnlyList<DebugLogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    /// <summary>The kept messages, oldest first, as logged (no level prefix).</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return entries.Select(e => e.Message).ToArray(); }
    }

    /// <summary>Adds an information line.</summary>
    public void Log(string message) => Add(LogLevel.Info, message);

    /// <summary>Adds a warning line.</summary>
    public void LogWarning(string message) => Add(LogLevel.Warning, message);

    /// <summary>Adds an error line.</summary>
    public void LogError(string message) => Add(LogLevel.Error, message);

    /// <summary>Entries after <paramref name="sequence"/> that are still kept.</summary>
    public IReadOnlyList<DebugLogEntry> Since(long sequence)
    {
        lock (gate) return entries.Where(e => e.Sequence > sequence).ToArray();
    }

    /// <summary>Entries logged since the previous call of this method (or since the start), still kept.</summary>
    public IReadOnlyList<DebugLogEntry> TakeNew()
    {
        lock (gate)
        {
            var fresh = entries.Where(e => e.Sequence > lastTaken).ToArray();
            lastTaken = lastSequence;
            return fresh;
        }
    }

    private void Add(LogLevel level, string message)
    {
        DebugLogEntry entry;
        lock (gate)
        {
            entry = new DebugLogEntry(++lastSequence, level, message ?? "");
            entries.Enqueue(entry);
            while (entries.Count > Capacity) entries.Dequeue();
        }
        var sink = Sink;
        if (sink is null) return;
        try
        {
            sink(entry);
        }
        catch (Exception)
        {
            // A broken echo (closed stderr, say) must not take the game down; the line is kept in memory anyway.
        }
    }
}
