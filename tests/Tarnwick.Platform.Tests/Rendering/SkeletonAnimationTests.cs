/*
 * Runs SkeletonAnimation inside a simulated engine and checks what happens to its tracks, skeleton
 * and drawing as time passes. A test takes a fresh engine and body, starts animations by track
 * number through AnimationState, advances the clock with engine.Run in seconds, then reads back
 * track time, current entry or frame. No state passes from one test to the next. The expected
 * numbers fit a "walk" of one second with four equal frames, w0 to w3, so a change to the kit's
 * Skeleton() data shifts many of them.
 */
using Tarnwick.Platform.Rendering;
using static Tarnwick.Platform.Tests.Rendering.RenderTestKit;

namespace Tarnwick.Platform.Tests.Rendering;

public class SkeletonAnimationTests
{
    /// <summary>
    /// The component is added first and given its data afterwards, and callers use AnimationState
    /// before the engine has run once, so assigning the data must be enough to make the state
    /// usable.
    /// </summary>
    private static (Engine Engine, SkeletonAnimation Body) NewBody(SkeletonData? data = null)
    {
        var engine = NewEngine();
        var body = engine.CreateObject("enemy").AddComponent<SkeletonAnimation>();
        body.SkeletonDataAsset = data ?? Skeleton();
        return (engine, body);
    }

    [Fact]
    public void Delay_holds_the_track_still_then_time_runs_on()
    {
        var (engine, body) = NewBody();
        var walk = body.AnimationState.SetAnimation(0, "walk", true)!;
        engine.Run(0.25f);
        walk.Delay = 0.5f; // a freeze: hold the body still

        // 0.4 s is less than the 0.5 s delay, so the track stays at 0.25 and 0.1 s of delay is
        // left.
        engine.Run(0.4f);
        Assert.Equal(0.25f, walk.TrackTime, 3);

        // The first 0.1 s uses up the rest of the delay and the remaining 0.25 s moves the track,
        // from 0.25 to 0.5.
        engine.Run(0.35f);
        Assert.Equal(0.25f + 0.25f, walk.TrackTime, 2);
        Assert.Equal(0f, walk.Delay);
    }

    [Fact]
    public void Queued_animation_follows_the_current_one_after_its_delay()
    {
        var (engine, body) = NewBody();
        var state = body.AnimationState;
        var attack = state.SetAnimation(0, "attack", false)!;
        var walk = state.AddAnimation(0, "walk", true, 0.5f)!;
        var ended = 0;
        attack.End += _ => ended++;

        // The 0.5 s delay counts from the end of attack, not from the call, so at 0.9 s attack is
        // still current.
        engine.Run(0.9f);
        Assert.Same(attack, state.GetCurrent(0));

        // At 1.2 s walk is already the current entry although its delay is still running: taking
        // over the track and starting to move are two separate moments.
        engine.Run(0.3f); // attack ended at 1.0; walk waits until 1.5
        Assert.Same(walk, state.GetCurrent(0));
        Assert.Equal(1, ended);
        Assert.Equal(0f, walk.TrackTime);

        // The clock now stands at 2.2 s, and walk began to move at 1.5 s, which gives 0.7.
        engine.Run(1f);
        Assert.Equal(0.7f, walk.TrackTime, 2);
    }

    [Fact]
    public void AddAnimation_on_an_empty_track_starts_at_once_and_SetAnimation_drops_the_queue()
    {
        var (engine, body) = NewBody();
        var state = body.AnimationState;
        // With nothing to wait for, the entry becomes current at once despite its 0.2 s delay, and
        // track 0 stays empty because tracks are independent.
        var walk = state.AddAnimation(1, "walk", true, 0.2f)!;
        Assert.Same(walk, state.GetCurrent(1));
        Assert.Null(state.GetCurrent(0));

        state.AddAnimation(1, "attack", false, 0);
        var death = state.SetAnimation(1, "death", false)!;
        // Three seconds would be ample for a queued attack to take over. That death is still
        // current shows both that the queue is gone and that an entry without loop stays on its
        // track.
        engine.Run(3f);

        Assert.Same(death, state.GetCurrent(1));
        Assert.Null(death.Next);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Complete_fires_once_without_loop_and_each_loop_with_it(bool loop, int expected)
    {
        var (engine, body) = NewBody();
        var entry = body.AnimationState.SetAnimation(0, "walk", loop)!;
        var fromEntry = 0;
        var fromState = 0;
        entry.Complete += _ => fromEntry++;
        body.AnimationState.Complete += _ => fromState++;

        // 3.2 s covers three whole rounds of the one-second walk, so a loop completes three times;
        // without loop the single end counts once. Handlers on the entry and on the state must see
        // the same count.
        engine.Run(3.2f);

        Assert.Equal(expected, fromEntry);
        Assert.Equal(expected, fromState);
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void Unknown_animation_is_logged_and_leaves_the_track_alone()
    {
        var (engine, body) = NewBody();
        var walk = body.AnimationState.SetAnimation(0, "walk", true);

        // An unknown name gives null instead of an exception, and the walk already playing is
        // neither replaced nor given a follower. The log has to carry the animation name and, for
        // the first call, the object's name.
        var entry = body.AnimationState.SetAnimation(0, "fly", true);
        var queued = body.AnimationState.AddAnimation(0, "swim", true, 0);
        engine.Run(0.5f);

        Assert.Null(entry);
        Assert.Null(queued);
        Assert.Same(walk, body.AnimationState.GetCurrent(0));
        Assert.Contains(engine.Log.Lines, l => l.Contains("\"fly\"") && l.Contains("\"body\"") && l.Contains("enemy"));
        Assert.Contains(engine.Log.Lines, l => l.Contains("\"swim\""));
    }

    [Fact]
    public void Swapping_SkeletonData_keeps_nothing_of_the_old_skeleton()
    {
        var (engine, body) = NewBody();
        body.AnimationName = "walk";
        body.TimeScale = 2f;
        body.Initialize(true);
        var oldSkeleton = body.Skeleton;
        // Flip, alpha, state speed and a second track are all moved off their defaults here, so
        // anything carried over to the new skeleton shows up below.
        body.Skeleton.FlipX = true;
        body.Skeleton.A = 0.3f;
        body.AnimationState.TimeScale = 0.5f;
        body.AnimationState.SetAnimation(1, "attack", true);
        engine.Run(0.3f);

        var other = new SkeletonData("upLeft", scale: 0.5f);
        other.AddAnimation("walk", 2f, Pic("u0"), Pic("u1"));
        body.SetSkeletonData(other);

        Assert.NotSame(oldSkeleton, body.Skeleton);
        Assert.Same(other, body.Skeleton.Data);
        Assert.False(body.Skeleton.FlipX);
        Assert.Equal(Color.White, body.Skeleton.Color);
        Assert.Equal(1f, body.AnimationState.TimeScale);
        Assert.Null(body.AnimationState.GetCurrent(1));
        // SetAnimation was called only for track 1, so the walk on track 0 comes from
        // AnimationName, looked up again in the new data: its length is 2, not 1.
        var walk = body.AnimationState.GetCurrent(0)!;
        Assert.Equal(2f, walk.Animation.Length);
        Assert.Equal(0f, walk.TrackTime);
        Assert.Equal(2f, body.TimeScale); // the body's own speed survives the swap

        // 0.4 s at the body's speed of 2 and the state's reset speed of 1 gives 0.8. In a
        // two-second walk of two frames that is still the first one, u0.
        engine.Run(0.4f);
        Assert.Equal(0.8f, walk.TrackTime, 2);
        Assert.Equal("u0", body.CurrentFrame!.Name);
    }

    /// <summary>
    /// Each frame lasts a quarter second. Looping, 1.3 s wraps to 0.3 s and shows w1; without loop,
    /// 2.5 s lies past the end and holds the last frame, w3.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, "w0")]
    [InlineData(true, 0.6f, "w2")]
    [InlineData(true, 1.3f, "w1")]
    [InlineData(false, 0.8f, "w3")]
    [InlineData(false, 2.5f, "w3")]
    public void The_current_frame_follows_the_track_time(bool loop, float seconds, string expected)
    {
        var (engine, body) = NewBody();
        body.AnimationState.SetAnimation(0, "walk", loop);
        engine.Run(seconds);
        Assert.Equal(expected, body.CurrentFrame!.Name);
    }

    [Fact]
    public void Flip_and_data_scale_shape_the_drawing()
    {
        var data = Skeleton();
        data.Scale = 2f;
        var (_, body) = NewBody(data);
        body.AnimationState.SetAnimation(0, "walk", true);
        body.Skeleton.FlipX = true;

        // The flip negates the horizontal factor only, and the data's scale of 2 multiplies both.
        // The engine has not run, so the matrix must reflect the flip without a frame passing.
        var m = body.DrawMatrix;
        Assert.Equal(-2f, m.M11, 3);
        Assert.Equal(2f, m.M22, 3);
        Assert.Equal(0.2f, body.Bounds.Width, 3); // 10 px at 100 px/unit, doubled
        Assert.True(body.Skeleton.ScaleX < 0);
    }

    [Fact]
    public void Slots_keep_their_own_colour_and_the_setup_pose_restores_it()
    {
        var data = Skeleton();
        data.AddSlot("cloud", Pic("cloud"));
        var (_, body) = NewBody(data);
        var cloud = body.Skeleton.FindSlot("cloud")!;
        cloud.A = 0;
        body.Skeleton.A = 0.5f;

        Assert.Equal(0f, cloud.Color.A);
        Assert.Null(body.Skeleton.FindSlot("sun"));
        // The setup pose resets the slot's alpha to 1 but leaves the skeleton's own at 0.5. The
        // slot reports 1 and not 0.5, so its colour is not multiplied by the skeleton's.
        body.Skeleton.SetToSetupPose();
        Assert.Equal(1f, cloud.Color.A);
        Assert.Equal(0.5f, body.Skeleton.A);
    }

    [Fact]
    public void Copies_share_the_data_but_not_the_skeleton()
    {
        var engine = NewEngine();
        var data = Skeleton();
        var template = engine.CreateTemplate("elf");
        var t = template.AddComponent<SkeletonAnimation>();
        t.SkeletonDataAsset = data;
        t.AnimationName = "walk";

        // The copies get no SetAnimation call; each starts walk from the AnimationName set on the
        // template. Flipping one copy then shows whether the other has a skeleton of its own.
        var a = engine.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        var b = engine.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        a.Skeleton.FlipX = true;
        engine.Run(0.5f);

        Assert.Same(data, b.SkeletonDataAsset);
        Assert.NotSame(a.Skeleton, b.Skeleton);
        Assert.False(b.Skeleton.FlipX);
        Assert.Equal("walk", b.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.Equal(0.5f, b.AnimationState.GetCurrent(0)!.TrackTime, 2);
    }
}
