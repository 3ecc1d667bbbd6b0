using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Platform;

/// <summary>Base of the waits a timed sequence can yield.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits scaled seconds; never ends while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>Scaled seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>Real seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds, tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>What must hold for the wait to end.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while the condition holds, tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    /// <summary>What must stop holding for the wait to end.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits a number of frames (1 = the next frame, like yielding null).</summary>
public sealed class WaitFrames(int frames) : YieldInstruction
{
    /// <summary>Frames to wait.</summary>
    public int Frames { get; } = frames;
}

/// <summary>Resumes at the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}

/// <summary>A running timed sequence; yield it from another sequence to wait for it.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Component owner) => Owner = owner;

    /// <summary>The component that started it; it stops with the component.</summary>
    public Component Owner { get; }
    /// <summary>True once it has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal long WaitFrame;
    internal double ResumeAt;
}

/// <summary>Runs the timed sequences of one engine, once per frame after Update.</summary>
internal sealed class CoroutineRunner
{
    private readonly Engine engine;
    private readonly List<Coroutine> running = new();

    public CoroutineRunner(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            engine.Log.LogError($"Coroutine couldn't be started because {owner.GameObject.Name} is inactive");
            co.IsDone = true;
            return co;
        }
        co.Stack.Push(routine);
        running.Add(co);
        Advance(co);
        return co;
    }

    [SuppressMessage("Performance", "CA1822", Justification = "Callers stop a coroutine through the runner that started it.")]
    public void Stop(Coroutine co)
    {
        co.IsDone = true;
        co.Stack.Clear();
    }

    public void StopAll(Component owner)
    {
        foreach (var co in running)
            if (co.Owner == owner) Stop(co);
    }

    public void StopAllOnObject(GameObject obj)
    {
        foreach (var co in running)
            if (co.Owner.GameObject == obj) Stop(co);
    }

    /// <summary>Resumes every sequence whose wait is over (end-of-frame waits only when <paramref name="endOfFrame"/>).</summary>
    public void Tick(bool endOfFrame)
    {
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { Stop(co); continue; }
            if (IsReady(co, endOfFrame)) Advance(co);
        }
        if (endOfFrame) running.RemoveAll(static c => c.IsDone);
    }

    private bool IsReady(Coroutine co, bool endOfFrame)
    {
        var clock = engine.Clock;
        if (co.Waiting is WaitForEndOfFrame) return endOfFrame;
        if (endOfFrame) return false;
        if (clock.FrameCount <= co.WaitFrame) return false;
        return co.Waiting switch
        {
            null => true,
            WaitForSeconds => engine.ScaledTimeExact >= co.ResumeAt,
            WaitForSecondsRealtime => engine.UnscaledTimeExact >= co.ResumeAt,
            WaitFrames w => clock.FrameCount >= co.WaitFrame + w.Frames,
            WaitUntil w => engine.Guard(co.Owner, "WaitUntil", w.Condition, true),
            WaitWhile w => !engine.Guard(co.Owner, "WaitWhile", w.Condition, false),
            Coroutine other => other.IsDone,
            _ => true,
        };
    }

    private void Advance(Coroutine co)
    {
        while (co.Stack.Count > 0 && !co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                engine.ReportException(co.Owner, "coroutine", ex);
                Stop(co);
                return;
            }
            if (co.IsDone) return;
            if (!moved)
            {
                co.Stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            co.Waiting = y;
            co.WaitFrame = engine.Clock.FrameCount;
            co.ResumeAt = y switch
            {
                WaitForSeconds s => engine.ScaledTimeExact + s.Seconds,
                WaitForSecondsRealtime r => engine.UnscaledTimeExact + r.Seconds,
                _ => 0,
            };
            // A wait that is already satisfied still takes until the next frame, like the reference engine.
            return;
        }
        co.IsDone = true;
    }
}
