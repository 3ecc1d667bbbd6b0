/*
 * Checks how an AudioSource treats a clip that exists before it has samples. Each test asks a
 * source to play the empty clip, calls Fill later, steps the engine so the source can react, and
 * reads the outcome from the recording backend. A looping Play is remembered until the clip is
 * filled, unless the source gives up first, while a one-shot is dropped.
 */
using Tarnwick.Platform.Audio;

namespace Tarnwick.Platform.Tests.Audio;

/// <summary>Clips handed out before their samples are made (the window's start-up) stay silent, then join in.</summary>
public class LateClipTests
{
    private static (Engine Engine, RecordingAudioBackend Backend, AudioSource Source) NewSource()
    {
        var backend = new RecordingAudioBackend();
        var e = new Engine(new EngineOptions { AudioBackend = backend, ThrowOnComponentError = true });
        var source = e.CreateObject("Music").AddComponent<AudioSource>();
        source.Loop = true;
        return (e, backend, source);
    }

    [Fact]
    public void A_looping_source_asked_to_play_an_unmade_clip_starts_the_frame_after_it_is_filled()
    {
        var (e, backend, source) = NewSource();
        var clip = new AudioClip("Menu", 100, 2);
        source.Clip = clip;
        source.Play();
        // Three frames with an empty clip must not reach the backend in any way, not even with a
        // stop.
        e.Step(3, 0.02f);
        Assert.Empty(backend.Calls);
        Assert.False(source.IsPlaying);

        clip.Fill(new float[200]);
        e.Step(0.02f);
        Assert.Equal(new[] { "Menu" }, backend.PlayedClips);
        Assert.True(source.IsPlaying);
        // Filling is a one-time step: a clip that already has its samples refuses another Fill.
        Assert.Throws<InvalidOperationException>(() => clip.Fill(new float[2]));
    }

    public static TheoryData<string> WaysToGiveUp => new() { "stop", "disable", "destroy", "other clip" };

    [Theory]
    [MemberData(nameof(WaysToGiveUp))]
    public void A_source_that_gave_up_on_the_clip_before_it_was_made_stays_quiet(string how)
    {
        var (e, backend, source) = NewSource();
        var clip = new AudioClip("Menu", 100, 2);
        source.Clip = clip;
        source.Play();
        // Each case must cancel the waiting Play before Fill runs. The replacement clip is unmade
        // too, so neither name may reach the backend.
        switch (how)
        {
            case "stop": source.Stop(); break;
            case "disable": source.Enabled = false; break;
            case "destroy": e.DestroyImmediate(source.GameObject); break;
            case "other clip": source.Clip = new AudioClip("Battle", 100, 2); break;
        }
        clip.Fill(new float[200]);
        // Two frames give a request that was wrongly kept the time to start.
        e.Step(2, 0.02f);
        Assert.Empty(backend.PlayedClips);
    }

    [Fact]
    public void A_one_shot_of_an_unmade_clip_goes_unheard_and_later_ones_play()
    {
        var (e, backend, source) = NewSource();
        var click = new AudioClip("Click", 100, 1);
        source.PlayOneShot(click);
        e.Step(0.02f);
        click.Fill(new float[10]);
        e.Step(0.02f);
        Assert.Empty(backend.PlayedClips);
        source.PlayOneShot(click);
        // No Step comes between the call and this check, so a one-shot of a filled clip must reach
        // the backend at once.
        Assert.Equal(new[] { "Click" }, backend.PlayedClips);
    }
}
