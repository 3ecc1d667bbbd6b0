/*
 * Checks how an Animator walks the states of an AnimatorController: exit times, triggers, bools,
 * behaviour hooks, state clips, pausing and template copies. A test declares states and
 * transitions on a controller, attaches it through NewAnimator or a template, advances the engine
 * and reads the state info of layer 0. The controller is the shared description, while hooks
 * belong to the animator, so tests fetch them with GetBehaviour on the animator they are watching.
 * Parameters and Play calls also go to the animator.
 */
using Tarnwick.Platform.Rendering;
using static Tarnwick.Platform.Tests.Rendering.RenderTestKit;

namespace Tarnwick.Platform.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>Notes every entry and exit and counts updates.</summary>
    private sealed class Recorder : StateMachineBehaviour
    {
        /// <summary>
        /// Updates are counted apart from this list, so it can be compared exactly however many
        /// frames have run.
        /// </summary>
        public readonly List<string> Calls = new();
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add("enter " + stateInfo.Name);
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add("exit " + stateInfo.Name);
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;
        public int Updates;
    }

    /// <summary>Skips the rest of an intro from inside the state's update, as the menu background does.</summary>
    private sealed class SkipOnUpdate : StateMachineBehaviour
    {
        /// <summary>
        /// Off at first, so the intro runs normally until a test switches it on through
        /// GetBehaviour; AddBehaviour takes only the type and no instance.
        /// </summary>
        public bool Skip;
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            // Play is called here while the animator is still in its own update, so it must cope
            // with the current state changing under it.
            if (Skip) animator.Play("ParallaxBackground");
        }
    }

    /// <summary>
    /// A 1 s intro that leads into a 2 s loop. Only the intro carries the hook, so the hook cannot
    /// skip anything once the loop is running.
    /// </summary>
    private static AnimatorController Background()
    {
        var c = new AnimatorController("Background");
        c.AddState("parallax", length: 1f).OnExit("ParallaxBackground").AddBehaviour<SkipOnUpdate>();
        c.AddState("ParallaxBackground", length: 2f, loop: true);
        return c;
    }

    /// <summary>
    /// Controller and mode are both set before the first frame, so the default state runs in the
    /// requested mode from its start.
    /// </summary>
    private static (Engine Engine, Animator Animator) NewAnimator(AnimatorController controller, AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        var engine = NewEngine();
        var a = engine.CreateObject("background").AddComponent<Animator>();
        a.Controller = controller;
        a.UpdateMode = mode;
        return (engine, a);
    }

    [Fact]
    public void Exit_time_transitions_chain_and_carry_the_time_past_the_exit()
    {
        var c = new AnimatorController("Portal");
        c.AddState("Portal_Open", length: 1f).OnExit("Idle");
        c.AddState("Idle", length: 0.5f).OnExit("Portal_Destroy");
        c.AddState("Portal_Destroy", length: 2f);
        var (engine, animator) = NewAnimator(c);

        // Just short of the 1 s exit, so the first state must still be current.
        engine.Run(0.9f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Portal_Open"));

        engine.Run(1.1f); // 2.0 s: 1 + 0.5 in the first two, 0.5 into the last
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Portal_Destroy"));
        // 0.5 s into a 2 s state is 0.25. This holds only if each new state starts counting from
        // the exit of the last one, without losing or repeating the states before it.
        Assert.Equal(0.25f, info.NormalizedTime, 2);
        Assert.Equal(2f, info.Length);
    }

    [Fact]
    public void Trigger_takes_its_transition_and_is_used_up()
    {
        // Both states listen to the same trigger, so one that was not used up would send Glow
        // straight back to Idle.
        var c = new AnimatorController("Go");
        c.AddState("Idle", length: 1f, loop: true).OnTrigger("glow", "Glow");
        c.AddState("Glow", length: 1f, loop: true).OnTrigger("glow", "Idle");
        var (engine, animator) = NewAnimator(c);
        engine.Run(2.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle")); // a looping state has no end

        animator.SetTrigger("glow");
        // The first frame lets the transition happen; the half second after it gives a left-over
        // trigger time to show itself.
        engine.Step(1, Frame);
        engine.Run(0.5f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Glow"));
        Assert.False(animator.IsTriggerSet("glow"));
    }

    /// <summary>
    /// In order: the bool alone opens the door, the exit time alone does not, and both together do.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Open")]
    [InlineData(true, false, "Shut")]
    [InlineData(true, true, "Open")]
    public void Bool_conditions_and_exit_times_must_all_hold(bool waitExit, bool value, string expected)
    {
        var c = new AnimatorController("Door");
        var shut = c.AddState("Shut", length: 1f);
        var t = shut.AddTransition("Open");
        t.BoolName = "open";
        t.HasExitTime = waitExit;
        c.AddState("Open", length: 1f);
        var (engine, animator) = NewAnimator(c);
        animator.SetBool("open", value);

        // 1.2 s passes the end of the 1 s Shut state, so a waiting transition has had its chance.
        // 0.2 s is far short of it, so there only the bool can have opened the door.
        engine.Run(waitExit ? 1.2f : 0.2f);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).Name);
        // Open counts from its own start: after a run of 0.2 s it can have played at most about a
        // fifth of its 1 s.
        if (!waitExit) Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 0.5f);
    }

    [Fact]
    public void Hooks_hear_enter_update_and_exit_in_order()
    {
        // Only the first state has the recorder, so entering the second adds nothing to the list.
        var c = new AnimatorController("Background");
        c.AddState("parallax", length: 1f).OnExit("ParallaxBackground").AddBehaviour<Recorder>();
        c.AddState("ParallaxBackground", length: 1f, loop: true);
        var (engine, animator) = NewAnimator(c);

        engine.Run(0.5f);
        var hook = animator.GetBehaviour<Recorder>()!;
        Assert.Equal(new[] { "enter parallax" }, hook.Calls);
        // Half a second is about 30 frames with one update each; the range leaves one frame either
        // way.
        Assert.InRange(hook.Updates, 29, 31);

        // 1.1 s in total, just past the 1 s exit.
        engine.Run(0.6f);
        Assert.Equal(new[] { "enter parallax", "exit parallax" }, hook.Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("ParallaxBackground"));
    }

    [Fact]
    public void Play_from_a_hook_skips_the_intro()
    {
        var (engine, animator) = NewAnimator(Background());
        // Still far from the exit at 1 s, so only the hook can cause the change checked below.
        engine.Run(0.2f);
        animator.GetBehaviour<SkipOnUpdate>()!.Skip = true;

        engine.Step(1, Frame);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("ParallaxBackground"));
        // Exactly zero: the new state gets none of the time of the frame in which the hook
        // switched to it.
        Assert.Equal(0f, info.NormalizedTime);
    }

    [Fact]
    public void Play_of_the_current_state_goes_on_unless_a_time_is_given_and_unknown_states_are_logged()
    {
        var (engine, animator) = NewAnimator(Background());
        engine.Run(0.5f);

        // Without a time, Play on the current state keeps its progress. With an explicit 0 it
        // rewinds, and the info shows it at once, without an engine step.
        animator.Play("parallax");
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        animator.Play("parallax", 0, 0f);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        // An unknown name leaves the current state alone, and the log line names both the state
        // and the controller.
        animator.Play("Portal_Open");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("parallax"));
        Assert.Contains(engine.Log.Lines, l => l.Contains("\"Portal_Open\"") && l.Contains("\"Background\""));
    }

    [Fact]
    public void A_state_clip_plays_on_the_animator_s_objects()
    {
        // The path is looked up below the animator's object, and the state takes its length from
        // the clip, as the 1 s checked below shows.
        var clip = new AnimationClip("open", 1f).SetCurve("Door", AnimatedProperty.ScaleX, new Keyframe(0, 0), new Keyframe(1, 1));
        var c = new AnimatorController("Portal");
        c.AddState("Portal_Open", clip);
        var (engine, animator) = NewAnimator(c);
        // The door is created after the controller is assigned but before the first frame, so the
        // clip's target must not be looked up for good at assignment.
        var door = engine.CreateObject("Door", animator.GameObject);

        engine.Run(0.5f);
        Assert.Equal(0.5f, door.Transform.LocalScale.X, 2);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).Length);
        // At 1.5 s the state is past its end with no transition to take, and the last key's value
        // has to hold.
        engine.Run(1f);
        Assert.Equal(1f, door.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Unscaled_animator_plays_while_the_game_is_paused(AnimatorUpdateMode mode, float expected)
    {
        var c = new AnimatorController("Menu");
        c.AddState("Show", length: 1f);
        var (engine, animator) = NewAnimator(c, mode);
        // With a scale of zero a Normal animator gets no time at all, while an UnscaledTime one
        // plays 0.5 s of its 1 s state.
        engine.Clock.TimeScale = 0;

        engine.Run(0.5f);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void Reactivating_starts_again_in_the_default_state_and_each_copy_has_its_own_hooks()
    {
        var engine = NewEngine();
        var template = engine.CreateTemplate("portal");
        var c = Background();
        template.AddComponent<Animator>().Controller = c;
        var a = engine.Instantiate(template).GetComponent<Animator>()!;
        var b = engine.Instantiate(template).GetComponent<Animator>()!;
        engine.Run(1.5f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("ParallaxBackground"));

        // Both calls come between two frames, so the restart must follow from the toggle itself
        // and not from a frame spent inactive.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        engine.Step(1, Frame);

        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("parallax"));
        Assert.Same(c, b.Controller);
        // The copies share one controller but not its hooks; otherwise setting Skip for one object
        // would skip the intro of the other.
        Assert.NotSame(a.GetBehaviour<SkipOnUpdate>(), b.GetBehaviour<SkipOnUpdate>());
    }
}
