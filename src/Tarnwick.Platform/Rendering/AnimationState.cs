using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Rendering;

/// <summary>
/// Tracks of skeleton animations. Each track has a current entry and a queue; higher tracks draw over lower
/// ones. A queued entry takes over once the one before it has played to its end, then waits its own delay.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();
    private readonly SkeletonData? data;
    private readonly DebugLog log;
    private readonly string owner;
    private float timeScale = 1f;

    internal AnimationState(SkeletonData? data, DebugLog log, string owner)
    {
        this.data = data;
        this.log = log;
        this.owner = owner;
    }

    /// <summary>The skeleton data whose animations the tracks play.</summary>
    public SkeletonData? Data => data;

    /// <summary>Speed of every track; 0 stops them.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>The current entry of each track; null for an empty track.</summary>
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    /// <summary>An entry became current.</summary>
    public event Action<TrackEntry>? Start;
    /// <summary>An entry reached its end (once per update however many loops passed).</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>An entry stopped being current: replaced, cleared or done.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Plays an animation on a track at once, dropping what was there and what was queued.
    /// An unknown name is logged and leaves the track as it was.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var clip = Find(trackIndex, animationName);
        if (clip == null) return null;
        Grow(trackIndex);
        var old = tracks[trackIndex];
        if (old != null) EndEntry(old);
        var entry = new TrackEntry(trackIndex, clip, loop, 0);
        tracks[trackIndex] = entry;
        return entry;
    }

    /// <summary>Queues an animation after the last one on the track; <paramref name="delay"/> seconds after
    /// that one ends. On an empty track it becomes current at once and waits the delay.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var clip = Find(trackIndex, animationName);
        if (clip == null) return null;
        Grow(trackIndex);
        var entry = new TrackEntry(trackIndex, clip, loop, MathF.Max(0, delay));
        var last = tracks[trackIndex];
        if (last == null)
        {
            tracks[trackIndex] = entry;
            return entry;
        }
        while (last.Next != null) last = last.Next;
        last.Next = entry;
        return entry;
    }

    /// <summary>The track's current entry, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Advances every track by <paramref name="delta"/> seconds of game time.</summary>
    public void Update(float delta)
    {
        var d = delta * timeScale;
        if (!(d > 0)) return;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry != null) Advance(i, entry, d * entry.TimeScale);
        }
    }

    private void Advance(int track, TrackEntry entry, float d)
    {
        // Bounded: a chain of zero-length entries cannot stall the frame.
        for (var guard = 0; guard < 64; guard++)
        {
            if (entry.Delay > 0)
            {
                var wait = MathF.Min(entry.Delay, d);
                entry.Delay -= wait;
                d -= wait;
                if (entry.Delay > 0) return;
            }
            if (!entry.Started)
            {
                entry.Started = true;
                entry.RaiseStart();
                Start?.Invoke(entry);
                if (tracks[track] != entry) return;
            }
            if (d <= 0 && entry.Next == null) return;

            entry.TrackTime += d;
            CheckComplete(entry);
            if (tracks[track] != entry) return;

            var next = entry.Next;
            if (next == null || entry.TrackTime < entry.AnimationEnd) return;
            // The time past the end, as far as it fell in this update, goes on to the next entry.
            var overflow = MathF.Min(entry.TrackTime - entry.AnimationEnd, d);
            entry.Next = null;
            tracks[track] = next;
            EndEntry(entry);
            if (tracks[track] != next) return;
            // Back to unscaled time, then at the next entry's own speed.
            var raw = entry.TimeScale > 0 ? MathF.Max(0, overflow) / entry.TimeScale : 0;
            entry = next;
            d = raw * next.TimeScale;
        }
    }

    private void CheckComplete(TrackEntry entry)
    {
        int plays;
        if (entry.AnimationEnd <= 0) plays = 1;
        else if (entry.Loop) plays = (int)MathF.Floor(entry.TrackTime / entry.AnimationEnd);
        else plays = entry.TrackTime >= entry.AnimationEnd ? 1 : 0;
        if (!entry.Loop || entry.AnimationEnd <= 0) plays = Math.Min(plays, 1);
        if (plays <= entry.CompletedPlays) return;
        // One report per update however many loops passed.
        entry.CompletedPlays = plays;
        entry.RaiseComplete();
        Complete?.Invoke(entry);
    }

    private void EndEntry(TrackEntry entry)
    {
        for (var queued = entry.Next; queued != null; queued = queued.Next) queued.Ended = true;
        entry.Next = null;
        if (entry.Ended) return;
        entry.Ended = true;
        entry.RaiseEnd();
        End?.Invoke(entry);
    }

    private SkeletonClip? Find(int trackIndex, string animationName)
    {
        if (trackIndex < 0)
        {
            log.LogError($"{owner}: track {trackIndex} is not a track; animation \"{animationName}\" not set");
            return null;
        }
        var clip = data?.FindAnimation(animationName);
        if (clip == null)
            log.LogError(data == null
                ? $"{owner}: no skeleton data, so no animation \"{animationName}\""
                : $"{owner}: skeleton \"{data.Name}\" has no animation \"{animationName}\"");
        return clip;
    }

    private void Grow(int trackIndex)
    {
        while (tracks.Count <= trackIndex) tracks.Add(null);
    }
}
