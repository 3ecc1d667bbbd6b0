namespace Tarnwick.Desktop.Drawing;

/// <summary>
/// Watches the draws a frame starts with and finds the run of them that stays the same frame after frame (the
/// map's ground, roads and pads under moving invaders; a menu's painted backdrop and its shades). Such a run is
/// worth painting once into a picture and drawing as one opaque copy: on software GL every blended pixel costs.
/// The draws themselves are the key, so anything that changes what a draw puts on screen (a moved camera, a new
/// size, a fading colour, another sprite) ends the run there, and the picture is dropped the frame it stops
/// matching. Knows nothing of textures, so it can be tried without a graphics device.
/// </summary>
public sealed class StillPrefix<T> where T : struct, IEquatable<T>
{
    /// <summary>Frames a run must stay the same before it is painted.</summary>
    public const int SteadyFrames = 3;

    /// <summary>A picture dropped sooner than this after it was painted was not worth painting: wait longer next time.</summary>
    public const int ShortLife = 30;

    /// <summary>The longest wait, in frames, however often pictures are dropped.</summary>
    public const int LongestWait = 120;

    private readonly Func<T, double> area;
    private readonly double worthArea;
    private List<T> previous = new();
    private List<T> current = new();
    private readonly List<T> pending = new();
    private readonly List<T> painted = new();
    // How long the run matched the frame before, for the last frames; a run is painted when it held throughout.
    private readonly Queue<int> recent = new();
    private int wait = SteadyFrames;
    private long frame;
    private long paintedAt;

    /// <param name="area">Pixels a draw covers.</param>
    /// <param name="worthArea">Pixels a run must cover before a picture of it pays for the copy drawn instead.</param>
    public StillPrefix(Func<T, double> area, double worthArea)
    {
        this.area = area;
        this.worthArea = worthArea;
    }

    /// <summary>The draws to paint into the picture before the next frame, or none.</summary>
    public IReadOnlyList<T> Pending => pending;

    /// <summary>How many leading draws the picture holds; 0 when there is none.</summary>
    public int PaintedCount => painted.Count;

    /// <summary>Frames a run must now stay the same before it is painted.</summary>
    public int Wait => wait;

    /// <summary>
    /// Takes one frame's leading draws (<paramref name="draws"/> is read, not kept) and answers how many of them
    /// the picture already shows, so only the rest need drawing. <paramref name="paintable"/> says whether the
    /// first draw covers the whole picture opaquely, so a picture of the run looks the same over anything.
    /// </summary>
    public int Offer(IReadOnlyList<T> draws, bool paintable)
    {
        frame++;
        current.Clear();
        for (var i = 0; i < draws.Count; i++) current.Add(draws[i]);

        var shown = 0;
        if (painted.Count > 0)
        {
            if (StartsWith(current, painted)) shown = painted.Count;
            else Drop();
        }

        recent.Enqueue(paintable ? CommonLength(previous, current) : 0);
        while (recent.Count > wait) recent.Dequeue();

        pending.Clear();
        if (recent.Count == wait)
        {
            var candidate = recent.Min();
            var covers = Covers(current, candidate);
            // A longer run than the picture shows is painted again only when it saves a good part of a screen more.
            if (covers >= worthArea && candidate > painted.Count
                && covers - Covers(current, painted.Count) >= (painted.Count == 0 ? 0 : worthArea / 3))
                for (var i = 0; i < candidate; i++) pending.Add(current[i]);
        }

        (previous, current) = (current, previous);
        return shown;
    }

    /// <summary>The pending draws are now painted into the picture.</summary>
    public void Painted()
    {
        painted.Clear();
        painted.AddRange(pending);
        pending.Clear();
        paintedAt = frame;
    }

    /// <summary>Forgets the picture (its size no longer fits, or the device lost it).</summary>
    public void Drop()
    {
        if (painted.Count == 0) return;
        painted.Clear();
        // Pictures that do not last are a loss: a run that keeps changing waits longer each time.
        wait = frame - paintedAt < ShortLife ? Math.Min(LongestWait, wait * 2) : SteadyFrames;
        recent.Clear();
    }

    private double Covers(List<T> draws, int count)
    {
        var sum = 0.0;
        for (var i = 0; i < count && i < draws.Count; i++) sum += area(draws[i]);
        return sum;
    }

    private static bool StartsWith(List<T> draws, List<T> run)
    {
        if (draws.Count < run.Count) return false;
        for (var i = 0; i < run.Count; i++)
            if (!draws[i].Equals(run[i])) return false;
        return true;
    }

    private static int CommonLength(List<T> a, List<T> b)
    {
        var n = Math.Min(a.Count, b.Count);
        var i = 0;
        while (i < n && a[i].Equals(b[i])) i++;
        return i;
    }
}
