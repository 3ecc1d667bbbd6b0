/*
 * Checks that particle effects, skeleton animations, clip players and animators advance on the
 * engine clock's scaled time. One test puts all four in a scene, takes their times after a first
 * frame, changes the scale, runs a second and compares the differences. The other pauses a live
 * particle effect and expects its particles to stay exactly as they were.
 */
using Tarnwick.Platform.Rendering;
using static Tarnwick.Platform.Tests.Rendering.RenderTestKit;

namespace Tarnwick.Platform.Tests.Rendering;

/// <summary>Every animated renderer runs on game time: a pause stops it, double speed doubles it.</summary>
public class GameTimeTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void All_animation_kinds_follow_the_time_scale(float timeScale)
    {
        var engine = NewEngine();
        var root = engine.CreateObject("level");

        var fx = root.AddComponent<ParticleEffect>();
        // The effect, clip and state are each 10 s long, so none can end or wrap while double
        // speed plays 2 s.
        fx.Duration = 10f;

        var body = engine.CreateObject("enemy", root).AddComponent<SkeletonAnimation>();
        body.SkeletonDataAsset = Skeleton();
        var walk = body.AnimationState.SetAnimation(0, "walk", true)!;

        var player = engine.CreateObject("hud", root).AddComponent<Animation>();
        player.Clip = new AnimationClip("GoNowAnimation", 10f, WrapMode.Loop);

        var controller = new AnimatorController("portal");
        controller.AddState("Portal_Open", length: 10f);
        var animator = engine.CreateObject("portal", root).AddComponent<Animator>();
        animator.Controller = controller;

        engine.Step(1, Frame); // everything started
        // The first frame's progress is taken off again through these readings. The animator
        // reports a fraction, so it is multiplied by the state's 10 s to give seconds like the
        // others.
        var before = (fx.PlaybackTime, walk.TrackTime, player["GoNowAnimation"]!.Time, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime * 10f);
        engine.Clock.TimeScale = timeScale;
        engine.Run(1f);

        var expected = timeScale * 1f;
        Assert.Equal(expected, fx.PlaybackTime - before.Item1, 2);
        Assert.Equal(expected, walk.TrackTime - before.Item2, 2);
        Assert.Equal(expected, player["GoNowAnimation"]!.Time - before.Item3, 2);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime * 10f - before.Item4, 2);
    }

    [Fact]
    public void Paused_particles_neither_age_nor_emit()
    {
        var engine = NewEngine();
        var fx = engine.CreateObject("fx").AddComponent<ParticleEffect>();
        // Shorter than the 2 s pause, so particles that went on ageing would be gone by the
        // comparison.
        fx.StartLifetime = 0.3f;
        engine.Run(0.5f);
        // An array fixes the values as they are before the pause.
        var positions = fx.Particles.ToArray();

        engine.Clock.TimeScale = 0;
        engine.Run(2f);

        Assert.Equal(positions.Select(p => (p.Position, p.Age)), fx.Particles.ToArray().Select(p => (p.Position, p.Age)));
    }
}
