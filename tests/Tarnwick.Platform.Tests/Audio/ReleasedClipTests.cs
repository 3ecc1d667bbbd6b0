/*
 * Checks that a clip still knows its duration after giving up its samples, by playing it as a
 * one-shot and watching when the engine stops it.
 */
using Tarnwick.Platform.Audio;

namespace Tarnwick.Platform.Tests.Audio;

/// <summary>The window's player keeps its own copy of a clip's sound and hands the float samples back.</summary>
public class ReleasedClipTests
{
    [Fact]
    public void A_released_clip_keeps_its_length_so_its_sounds_still_end_on_time()
    {
        var backend = new RecordingAudioBackend();
        var e = new Engine(new EngineOptions { AudioBackend = backend, ThrowOnComponentError = true });
        var source = e.CreateObject("Tower").AddComponent<AudioSource>();
        // 200 floats over 2 channels make 100 frames, which at 100 per second last 1 second.
        var shot = new AudioClip("Shot", new float[200], sampleRate: 100, channels: 2);
        shot.ReleaseSamples();
        Assert.Empty(shot.Samples);
        Assert.Equal((100, 1f), (shot.FrameCount, shot.Length));

        source.PlayOneShot(shot);
        // 40 steps reach 0.8 s, before the end; 15 more reach 1.1 s, past it.
        e.Step(40, 0.02f);
        Assert.DoesNotContain(backend.Calls, c => c.Kind == "stop");
        e.Step(15, 0.02f);
        Assert.Contains(backend.Calls, c => c.Kind == "stop" && c.Clip == "Shot");

        // A clip that was never filled has nothing to release and throws.
        Assert.Throws<InvalidOperationException>(() => new AudioClip("Late", 100, 1).ReleaseSamples());
    }
}
