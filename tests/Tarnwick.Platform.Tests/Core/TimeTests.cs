/*
 * Checks simulated time: fixed steps, time scale, and the coroutines that wait on either. Tests
 * drive the engine through Step with a chosen number and length of frames, so results follow from
 * those figures. Counter counts fixed updates, while Sequencer's coroutines append to Marks, whose
 * order shows when each one resumed.
 */
using System.Collections;

namespace Tarnwick.Platform.Tests.Core;

public class TimeTests
{
    private sealed class Counter : Component
    {
        public int Fixed;
        protected internal override void FixedUpdate() => Fixed++;
    }

    /// <summary>
    /// Expected steps are scale × delta × frames / 0.02: 60 frames of 1/60 s at scale 2 make 2 s,
    /// so 100 steps. In the last case each 1 s frame counts as a third, so three give 50 steps, not
    /// 150.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f / 60f, 60, 0)]
    [InlineData(1f, 1f / 60f, 60, 50)]
    [InlineData(2f, 1f / 60f, 60, 100)]
    [InlineData(1f, 0.1f, 10, 50)]
    [InlineData(1f, 1f, 3, 50)] // a stalled frame catches up at most a third of a second
    public void Fixed_steps_follow_scaled_time(float scale, float delta, int frames, int expectedSteps)
    {
        var e = new Engine();
        var c = e.CreateObject("C").AddComponent<Counter>();
        e.Clock.TimeScale = scale;
        e.Step(frames, delta);
        // One step fewer is accepted because summed float deltas can end just short of the last
        // step's boundary.
        Assert.InRange(c.Fixed, expectedSteps - 1, expectedSteps);
    }

    private sealed class Sequencer : Component
    {
        public List<string> Marks = new();

        public IEnumerator Scaled(float s)
        {
            yield return new WaitForSeconds(s);
            Marks.Add("scaled");
        }

        public IEnumerator Real(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            Marks.Add("real");
        }

        public IEnumerator Outer()
        {
            Marks.Add("outer-start");
            // Yielding another enumerator runs it nested: this method resumes only when Inner has
            // finished, in the same frame as Inner's last mark.
            yield return Inner();
            Marks.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Marks.Add("inner");
            yield return null;
            Marks.Add("inner-end");
        }

        public IEnumerator Frames(int n)
        {
            yield return new WaitFrames(n);
            Marks.Add("frames");
        }
    }

    [Fact]
    public void Scaled_waits_stop_under_pause_and_real_waits_do_not()
    {
        var e = new Engine();
        var s = e.CreateObject("S").AddComponent<Sequencer>();
        s.StartCoroutine(s.Scaled(0.5f));
        s.StartCoroutine(s.Real(0.5f));
        // Both waits are already running when time stops; the 60 frames then make 1 s of real
        // time, enough to end only the real wait.
        e.Clock.TimeScale = 0;
        e.Step(60, 1f / 60f);
        Assert.Equal(new[] { "real" }, s.Marks);
        e.Clock.TimeScale = 2;
        e.Step(14, 1f / 60f); // 0.466 s of game time
        Assert.Equal(new[] { "real" }, s.Marks);
        // Sixteen frames at double speed make about 0.533 s, past the 0.5 s wait; fifteen would
        // land right on it, where float rounding could decide the result.
        e.Step(2, 1f / 60f);
        Assert.Equal(new[] { "real", "scaled" }, s.Marks);
    }

    [Fact]
    public void Sequences_run_at_once_to_their_first_wait_and_nest()
    {
        var e = new Engine();
        var s = e.CreateObject("S").AddComponent<Sequencer>();
        s.StartCoroutine(s.Outer());
        // Asserted before any Step: StartCoroutine itself runs the code up to the first wait, even
        // when that wait lies inside the nested Inner.
        Assert.Equal(new[] { "outer-start", "inner" }, s.Marks);
        e.Step(1);
        Assert.Equal(new[] { "outer-start", "inner", "inner-end", "outer-end" }, s.Marks);
    }

    [Fact]
    public void Frame_waits_count_frames()
    {
        var e = new Engine();
        var s = e.CreateObject("S").AddComponent<Sequencer>();
        s.StartCoroutine(s.Frames(3));
        // A wait of 3 is still pending after two frames and ends during the third.
        e.Step(2);
        Assert.Empty(s.Marks);
        e.Step(1);
        Assert.Equal(new[] { "frames" }, s.Marks);
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable-component", true)]
    public void Sequences_stop_with_their_object_but_not_with_their_component(string how, bool runs)
    {
        var e = new Engine();
        var s = e.CreateObject("S").AddComponent<Sequencer>();
        s.StartCoroutine(s.Scaled(0.1f));
        switch (how)
        {
            case "deactivate": s.GameObject.SetActive(false); break;
            case "destroy": e.Destroy(s.GameObject); break;
            case "disable-component": s.Enabled = false; break;
        }
        e.Step(30);
        // Switching the object back on tells a stopped sequence from a paused one: a paused one
        // would resume and add its mark in the next 30 frames.
        if (how == "deactivate") s.GameObject.SetActive(true);
        e.Step(30);
        Assert.Equal(runs, s.Marks.Contains("scaled"));
    }

    [Fact]
    public void Delta_time_inside_fixed_update_is_the_fixed_step()
    {
        var e = new Engine();
        var seen = new List<float>();
        var p = e.CreateObject("P").AddComponent<Probe>();
        p.OnFixed = x => seen.Add(x.Engine.Clock.DeltaTime);
        // A 0.05 s frame has room for two 0.02 s fixed steps. DeltaTime reads 0.02 inside them and
        // must be back at the frame's own length once Step returns.
        e.Step(1, 0.05f);
        Assert.All(seen, d => Assert.Equal(0.02f, d));
        Assert.Equal(0.05f, e.Clock.DeltaTime, 5);
    }
}
