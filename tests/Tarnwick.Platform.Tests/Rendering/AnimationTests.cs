/*
 * Checks how an Animation component plays an AnimationClip: curve sampling, wrap modes, events,
 * play and stop, speed and missing targets. The tests build a clip and hand it to NewPlayer, which
 * puts the player on the root of a small Menu, Left, Chain tree. They then advance the engine with
 * Run or Step and read transforms, components, playback states or log lines. No test calls Play
 * before its first run or step, so they rely on the assigned clip starting by itself. Each test
 * has its own engine, so nothing carries over between them.
 */
using System.Numerics;
using Tarnwick.Platform.Rendering;
using static Tarnwick.Platform.Tests.Rendering.RenderTestKit;

namespace Tarnwick.Platform.Tests.Rendering;

public class AnimationTests
{
    /// <summary>
    /// Stands in for a UI element: the UIAlpha curve reaches it through IAnimatedAlpha, while
    /// SpriteAlpha goes to the SpriteRenderer on the same object.
    /// </summary>
    private sealed class FadingPanel : Component, IAnimatedAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// Curve paths start below the player's own object, so "Left/Chain" reaches the returned chain
    /// without naming Menu.
    /// </summary>
    private static (Engine Engine, Animation Player, GameObject Chain) NewPlayer(AnimationClip clip)
    {
        var engine = NewEngine();
        var root = engine.CreateObject("Menu");
        var chain = engine.CreateObject("Chain", engine.CreateObject("Left", root));
        var player = root.AddComponent<Animation>();
        player.Clip = clip;
        return (engine, player, chain);
    }

    [Fact]
    public void Curves_interpolate_every_property_on_the_object_at_their_path()
    {
        // The X and Active curves end before the clip does, at 0.5 and 0.7 s, so the second half
        // of the test can see what a curve does after its last key.
        var clip = new AnimationClip("MainMenu_DropDown", 1f)
            .SetCurve("Left/Chain", AnimatedProperty.PositionY, new Keyframe(0, 10), new Keyframe(1, 0))
            .SetCurve("Left/Chain", AnimatedProperty.PositionX, new Keyframe(0, 2), new Keyframe(0.5f, 4))
            .SetCurve("Left/Chain", AnimatedProperty.ScaleX, new Keyframe(0, 0), new Keyframe(1, 2))
            .SetCurve("Left/Chain", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(1, 3))
            .SetCurve("Left/Chain", AnimatedProperty.Rotation, new Keyframe(0, 0), new Keyframe(1, 90))
            .SetCurve("Left/Chain", AnimatedProperty.SpriteAlpha, new Keyframe(0, 0), new Keyframe(1, 1))
            .SetCurve("Left/Chain", AnimatedProperty.UIAlpha, new Keyframe(0, 1), new Keyframe(1, 0))
            .SetCurve("Left", AnimatedProperty.Active, new Keyframe(0, 1), new Keyframe(0.7f, 0));
        var (engine, player, chain) = NewPlayer(clip);
        var sprite = chain.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1, 0, 0, 1);
        var panel = chain.AddComponent<FadingPanel>();

        // At a quarter of the clip Y has gone from 10 to 7.5 and rotation from 0 to 22.5. X covers
        // its 2 to 4 in half a second, so it is already halfway, at 3.
        engine.Run(0.25f);

        Assert.Equal(7.5f, chain.Transform.LocalPosition.Y, 2);
        Assert.Equal(3f, chain.Transform.LocalPosition.X, 2);
        Assert.Equal(new Vector2(0.5f, 1.5f), chain.Transform.LocalScale, new Vec2Comparer());
        Assert.Equal(22.5f, chain.Transform.LocalRotation, 1);
        Assert.Equal(0.25f, sprite.Color.A, 2);
        Assert.Equal(1f, sprite.Color.R); // only the alpha is animated
        Assert.Equal(0.75f, panel.Alpha, 2);
        Assert.True(chain.Parent!.ActiveSelf);

        // Now at 0.75 s, past the last X and Active keys but still inside the 1 s clip.
        engine.Run(0.5f);
        Assert.Equal(4f, chain.Transform.LocalPosition.X, 3); // held after the last key
        Assert.False(chain.Parent!.ActiveSelf); // steps, never half-active
    }

    /// <summary>
    /// PingPong at 1.25 s is a quarter into the way back, so 1 - 0.25 = 0.75; at 2.25 s it runs
    /// forward again and gives 0.25. Once and ClampForever both hold the last value and differ only
    /// in whether the player still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.5f, 1f, false)]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f, true)]
    [InlineData(WrapMode.PingPong, 2.25f, 0.25f, true)]
    [InlineData(WrapMode.ClampForever, 1.5f, 1f, true)]
    public void Wrap_modes_decide_what_happens_at_the_end(WrapMode mode, float seconds, float expected, bool stillPlaying)
    {
        // The curve runs from 0 to 1 over one second, so the position read below equals the time
        // within the clip.
        var clip = new AnimationClip("glow", 1f, mode).SetCurve("", AnimatedProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 1));
        var (engine, player, _) = NewPlayer(clip);

        engine.Run(seconds);

        Assert.Equal(expected, player.Transform.LocalPosition.X, 2);
        Assert.Equal(stillPlaying, player.IsPlaying);
        Assert.Equal(stillPlaying, player["glow"]!.IsPlaying);
    }

    /// <summary>
    /// The runs stop well away from an event time, so frame rounding cannot add or drop a call. In
    /// PingPong the turn at 1 s gives a single "end", and the turn at 2 s a single "start".
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 2.5f, "start,mid,end")]
    [InlineData(WrapMode.Loop, 2.25f, "start,mid,end,start,mid,end,start")]
    [InlineData(WrapMode.PingPong, 2.25f, "start,mid,end,mid,start")]
    public void Events_fire_once_each_time_playback_passes_them(WrapMode mode, float seconds, string expected)
    {
        var calls = new List<string>();
        GameObject? receiver = null;
        // The events are added out of time order, so the expected list also proves that they fire
        // by their time and not by the order of adding.
        var clip = new AnimationClip("reward", 1f, mode)
            .AddEvent(1f, o => calls.Add("end"))
            .AddEvent(0f, o => { calls.Add("start"); receiver = o; })
            .AddEvent(0.5f, o => calls.Add("mid"));
        var (engine, player, _) = NewPlayer(clip);

        engine.Run(seconds);

        Assert.Equal(expected, string.Join(",", calls));
        Assert.Same(player.GameObject, receiver);
    }

    [Fact]
    public void Play_goes_on_while_playing_and_starts_again_once_stopped()
    {
        var clip = new AnimationClip("radius", 1f).SetCurve("", AnimatedProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 1));
        var other = new AnimationClip("other", 1f, WrapMode.Loop);
        var (engine, player, _) = NewPlayer(clip);
        player.Clips.Add(other);
        engine.Run(0.5f);

        // Play on a running clip returns true but must not rewind. One frame later the time has to
        // be above 0.5; after a rewind it would be about one frame.
        Assert.True(player.Play("radius"));
        engine.Step(1, Frame);
        Assert.True(player["radius"]!.Time > 0.5f);

        engine.Run(1f);
        Assert.False(player.IsPlaying);
        Assert.True(player.Play("radius"));
        // No engine step lies between Play and this read, so Play itself must put the object back
        // on the first key, from 1 to 0.
        Assert.Equal(0f, player.Transform.LocalPosition.X);

        // Starting another clip ends the one that was playing.
        Assert.True(player.Play("other"));
        Assert.False(player["radius"]!.IsPlaying);
        player.Stop();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_state_runs_at_its_speed_and_an_unknown_name_is_logged_and_leaves_the_player_playing()
    {
        var clip = new AnimationClip("glow", 2f, WrapMode.ClampForever);
        var (engine, player, _) = NewPlayer(clip);
        // This frame still runs at normal speed and is the Frame in the expected time: Frame + 0.5
        // s × 2.
        engine.Step(1, Frame);
        player["glow"]!.Speed = 2f;
        engine.Run(0.5f);

        Assert.Equal(1f + Frame, player["glow"]!.Time, 2);
        Assert.Equal(0.5f, player["glow"]!.NormalizedTime, 1);
        Assert.False(player.Play("GoNowDisable"));
        Assert.Null(player["GoNowDisable"]);
        Assert.Contains(engine.Log.Lines, l => l.Contains("\"GoNowDisable\"") && l.Contains("Menu"));
        Assert.True(player["glow"]!.IsPlaying);
    }

    [Fact]
    public void Missing_curve_target_is_logged_and_the_rest_still_plays()
    {
        // The curve without a target comes first, so a failed lookup must not end the work on the
        // curves after it.
        var clip = new AnimationClip("drop", 1f)
            .SetCurve("Right/Chain", AnimatedProperty.PositionY, new Keyframe(0, 0), new Keyframe(1, 1))
            .SetCurve("Left/Chain", AnimatedProperty.PositionY, new Keyframe(0, 0), new Keyframe(1, 1));
        var (engine, _, chain) = NewPlayer(clip);

        engine.Run(0.5f);

        Assert.Equal(0.5f, chain.Transform.LocalPosition.Y, 2);
        Assert.Contains(engine.Log.Lines, l => l.Contains("Right/Chain"));
    }

    /// <summary>
    /// Compares by distance because interpolated floats are seldom exactly equal.
    /// </summary>
    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a hash of the
        /// components could not promise.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
