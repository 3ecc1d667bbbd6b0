/*
 * Poses an object tree from a clip and fires the clip's events, in two calls that read time
 * differently. Sample uses its time as given, so the caller wraps it first, and writes each curve
 * to the target bound in the constructor. FireEvents takes the unwrapped playing time, splits it
 * into cycles and has FireRange test the events against the step; the caller keeps the end of one
 * step as the start of the next.
 */
using System.Numerics;

namespace Tarnwick.Platform.Rendering;

/// <summary>
/// One clip bound to one playing object: the curve targets are looked up once, when playback starts,
/// so sampling each frame does no path searches.
/// </summary>
internal sealed class ClipSampler
{
    /// <summary>
    /// Limits the work when a step is huge beside the clip: only the newest 101 cycles are visited,
    /// and events of earlier ones are dropped.
    /// </summary>
    private const int maxCyclesPerStep = 100;

    private readonly GameObject root;
    /// <summary>
    /// Runs parallel to Clip.Curves by index; null where the path led to no object.
    /// </summary>
    private readonly GameObject?[] targets;

    public ClipSampler(GameObject root, AnimationClip clip, Storage.DebugLog? log = null)
    {
        this.root = root;
        Clip = clip;
        targets = new GameObject?[clip.Curves.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var path = clip.Curves[i].Path;
            targets[i] = string.IsNullOrEmpty(path) ? root : root.Find(path);
            if (targets[i] == null)
                log?.LogWarning($"Animation clip \"{clip.Name}\" on {root.Path}: no object at \"{path}\"; its curve is skipped");
        }
    }

    public AnimationClip Clip { get; }

    public void Sample(float time)
    {
        var curves = Clip.Curves;
        // Curves is read afresh, so the second bound covers a list that has become shorter since
        // binding.
        for (var i = 0; i < targets.Length && i < curves.Count; i++)
        {
            var target = targets[i];
            if (!target.IsAlive()) continue;
            var binding = curves[i];
            if (binding.Property == AnimatedProperty.Active)
            {
                // On or off has no in-between, so the curve is read in steps, and SetActive is
                // called only on a change.
                var on = binding.Curve.EvaluateStep(time) > 0.5f;
                if (target!.ActiveSelf != on) target.SetActive(on);
                continue;
            }
            Apply(target!, binding.Property, binding.Curve.Evaluate(time));
        }
    }

    private static void Apply(GameObject target, AnimatedProperty property, float v)
    {
        // Each curve drives one axis, so the other is read back and kept.
        var t = target.Transform;
        switch (property)
        {
            case AnimatedProperty.PositionX: t.LocalPosition = new Vector2(v, t.LocalPosition.Y); break;
            case AnimatedProperty.PositionY: t.LocalPosition = new Vector2(t.LocalPosition.X, v); break;
            case AnimatedProperty.ScaleX: t.LocalScale = new Vector2(v, t.LocalScale.Y); break;
            case AnimatedProperty.ScaleY: t.LocalScale = new Vector2(t.LocalScale.X, v); break;
            case AnimatedProperty.Rotation: t.LocalRotation = v; break;
            case AnimatedProperty.SpriteAlpha:
                var sr = target.GetComponent<SpriteRenderer>();
                if (sr != null) sr.Color = sr.Color.WithAlpha(v);
                break;
            case AnimatedProperty.UIAlpha:
                var ui = target.GetComponent<IAnimatedAlpha>();
                if (ui != null) ui.Alpha = v;
                break;
        }
    }

    /// <summary>
    /// Calls the events passed when the playing time (counting up, not wrapped) moves from
    /// <paramref name="from"/> (excluded) to <paramref name="to"/> (included).
    /// </summary>
    public void FireEvents(double from, double to, WrapMode mode)
    {
        var events = Clip.Events;
        var n = events.Count;
        // Written as a negation so that NaN, like standing still or running backwards, fires
        // nothing.
        if (n == 0 || !(to > from)) return;
        double length = Clip.Length;
        if (length <= 0)
        {
            // Without length, all events sit at time 0 and fire together in the one step that
            // crosses it, such as from -0.000001 to 0.
            if (from < 0 && to >= 0) FireRange(events, n, double.NegativeInfinity, double.PositiveInfinity, 0, false);
            return;
        }
        if (mode is WrapMode.Once or WrapMode.ClampForever)
        {
            FireRange(events, n, from, to, 0, false);
            return;
        }
        var period = mode == WrapMode.PingPong ? 2 * length : length;
        // With length 2, a step from 1.9 to 4.1 visits cycles 0 to 2; an event at 0.5 falls at
        // 0.5, 2.5 and 4.5, so it fires once, at 2.5.
        var first = Math.Floor(from / period);
        var last = Math.Floor(to / period);
        // Cycle -1 would put its end at time 0, before anything has played.
        first = Math.Max(Math.Max(first, 0), last - maxCyclesPerStep);
        for (var k = first; k <= last; k++)
        {
            if (!root.IsAlive()) return;
            var offset = k * period;
            FireRange(events, n, from, to, offset, false);
            if (mode == WrapMode.PingPong) FireRange(events, n, from, to, offset + period, true);
        }
    }

    private void FireRange(IReadOnlyList<AnimationEvent> events, int n, double from, double to, double offset, bool backwards)
    {
        var length = Clip.Length;
        for (var j = 0; j < n && j < events.Count; j++)
        {
            // The way back meets the last event first, so the list is read from its end.
            var e = events[backwards ? n - 1 - j : j];
            var at = Math.Clamp(e.Time, 0, length);
            // The turning points of a ping-pong belong to the forward pass only.
            if (backwards && (at >= length || at <= 0)) continue;
            // On the way back offset is the cycle's end: with length 2, an event at 0.5 comes at
            // 0.5 and again at 4 - 0.5 = 3.5.
            var instant = backwards ? offset - at : offset + at;
            if (instant <= from || instant > to) continue;
            // Checked before each call, since an earlier callback may have destroyed the object.
            if (!root.IsAlive()) return;
            e.Callback(root);
        }
    }
}
