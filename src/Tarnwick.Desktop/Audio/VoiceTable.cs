namespace Tarnwick.Desktop.Audio;

/// <summary>
/// The voices sounding at once, up to a limit. When full, a new sound takes the place of the oldest
/// one-shot; loops (music, ambience) are never cut for it, so a new sound is dropped when only loops play.
/// </summary>
public sealed class VoiceTable<TVoice>(int capacity) where TVoice : class
{
    private readonly Dictionary<int, Entry> voices = new();
    private long order;

    private sealed record Entry(TVoice Voice, bool Loop, long Order);

    public int Capacity { get; } = capacity;
    public int Count => voices.Count;
    public IEnumerable<int> Ids => voices.Keys;

    /// <summary>Adds a voice; <paramref name="stolen"/> is the one-shot it displaced. False when every slot holds a loop.</summary>
    public bool TryAdd(int id, TVoice voice, bool loop, out TVoice? stolen)
    {
        stolen = null;
        if (voices.Count >= Capacity)
        {
            var oldest = voices.Where(v => !v.Value.Loop).OrderBy(v => v.Value.Order).Select(v => (int?)v.Key).FirstOrDefault();
            if (oldest is not { } oldestId) return false;
            stolen = voices[oldestId].Voice;
            voices.Remove(oldestId);
        }
        voices[id] = new Entry(voice, loop, ++order);
        return true;
    }

    public bool TryGet(int id, out TVoice voice)
    {
        if (voices.TryGetValue(id, out var e)) { voice = e.Voice; return true; }
        voice = null!;
        return false;
    }

    public TVoice? Remove(int id) => voices.Remove(id, out var e) ? e.Voice : null;

    /// <summary>Takes out the one-shots that have finished, for the caller to release.</summary>
    public List<TVoice> RemoveFinished(Func<TVoice, bool> finished)
    {
        var done = voices.Where(v => !v.Value.Loop && finished(v.Value.Voice)).Select(v => v.Key).ToList();
        var released = new List<TVoice>(done.Count);
        foreach (var id in done) released.Add(Remove(id)!);
        return released;
    }

    public List<TVoice> Clear()
    {
        var all = voices.Values.Select(v => v.Voice).ToList();
        voices.Clear();
        return all;
    }
}
