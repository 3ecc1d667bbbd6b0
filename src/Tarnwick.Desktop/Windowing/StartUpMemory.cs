using System.Runtime;
using Tarnwick.Art.Sound;
using Tarnwick.Platform;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// Start-up leaves hundreds of megabytes of large buffers behind (painted or read pages, synthesis scratch),
/// and play afterwards allocates too little for the collector ever to look at them again. Once the pictures
/// are uploaded and stored in the cache and every sound is made, one full collection compacts the heap and hands the rest back to the
/// system (a lighter collection frees the buffers but keeps their memory). It pauses the game once, about
/// 20 ms with a warm cache and up to ~0.1 s on a first start, when it comes during the menu's intro.
/// </summary>
internal sealed class StartUpMemory(Action<string> log, Task picturesStored)
{
    private bool done;

    public void AfterLoading(Engine engine)
    {
        if (done || !picturesStored.IsCompleted) return;
        if (engine.Services.Get<ISoundSource>() is SoundLibrary { MakesInBackground: true, AllMade: false }) return;
        done = true;
        var before = Environment.WorkingSet;
        var pause = GC.GetTotalPauseDuration();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        log(FormattableString.Invariant(
            $"Start-up memory released: working set {before / 1_000_000} MB -> {Environment.WorkingSet / 1_000_000} MB, managed heap {GC.GetTotalMemory(false) / 1_000_000} MB, pause {(GC.GetTotalPauseDuration() - pause).TotalMilliseconds:0} ms"));
    }
}
