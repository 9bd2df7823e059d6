/*
 * Checks how an Animator moves between states on layer 0: triggers, conditions, exit times, cross
 * fades, direct plays and clip time. Every test resets the runtime, builds an animator through
 * AnimatorKit, then alternates between changing parameters or requesting states and ticking the
 * engine. Requests take effect during a tick, so the asserts on states follow one. Expected times
 * are worked out from the tick lengths, so changing a step or a clip length means working them out
 * again.
 */
using Engine;
using Engine.Animation;
using Xunit;

namespace Tests.Engine.Animation;

public class AnimatorStateTests
{
    [Fact]
    public void A_trigger_fades_into_its_state_is_consumed_and_the_clip_returns_at_its_end()
    {
        var rt = EngineRuntime.Reset();
        var a = AnimatorKit.Make(AnimatorKit.Controller(), out _);
        // The first tick settles the layer in Idle, the first state added, before the trigger is
        // set.
        rt.Tick(0.05f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // A state answers to its short name and to its name with the layer in front.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base.Idle"));

        a.SetTrigger("Wave");
        Assert.True(a.GetBool("Wave"));
        rt.Tick(0.05f);
        Assert.False(a.GetBool("Wave"));                       // consumed by the transition
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle")); // the source stays current during the fade
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Wave"));

        // The tick that took the trigger opened the fade but added no time to Wave. These five
        // ticks of 0.05 s complete the 0.25 s fade and bring the 2 s clip to 0.125.
        AnimatorKit.Run(rt, 0.25f);
        Assert.False(a.IsInTransition(0));
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Wave"));
        Assert.Equal(Animator.StringToHash("Wave"), info.shortNameHash);
        Assert.Equal(2f, info.length);
        Assert.Equal(0.25f / 2f, info.normalizedTime, 3);     // it has played since the fade began

        // Wave is now at 1.95 s of 2 s, one tick short of its exit point.
        AnimatorKit.Run(rt, 1.7f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        // At 2.05 s the exit point has been passed and the 0.1 s fade back to Idle is under way.
        AnimatorKit.Run(rt, 0.1f);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Idle"));
        AnimatorKit.Run(rt, 0.15f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_reset_trigger_and_a_trigger_on_a_state_that_cannot_restart_do_nothing()
    {
        var rt = EngineRuntime.Reset();
        var a = AnimatorKit.Make(AnimatorKit.Controller(), out _);
        rt.Tick(0.05f);
        a.SetTrigger("Wave");
        a.ResetTrigger("Wave");
        rt.Tick(0.05f);
        Assert.False(a.IsInTransition(0));

        a.SetTrigger(Animator.StringToHash("Wave"));
        // The first of these ten ticks opens the fade and the other nine play Wave for 0.45 s, so
        // t is about 0.225 and the fade is long over.
        AnimatorKit.Run(rt, 0.5f);
        float t = a.GetCurrentAnimatorStateInfo(0).normalizedTime;
        a.SetTrigger("Wave");
        rt.Tick(0.05f);
        Assert.False(a.IsInTransition(0));
        // Time that keeps growing shows the second trigger did not restart Wave; a restart would
        // have dropped it below t or opened a fade.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime > t);
    }

    /// <summary>
    /// Both comparisons are strict: a value equal to the threshold of 0.5 takes the transition
    /// neither for Greater nor for Less.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    public void Float_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        var rt = EngineRuntime.Reset();
        var c = new AnimatorController();
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        var l = c.AddLayer("Base");
        // A is added first and so is where the layer starts. With a duration of 0 there is no
        // fade, and B is already current after the single tick below.
        l.AddState("A").AddTransition("B").AddCondition(mode, threshold, "Speed").duration = 0;
        l.AddState("B");
        var a = AnimatorKit.Make(c, out _);
        a.SetFloat("Speed", value);
        rt.Tick(0.05f);
        Assert.Equal(taken, a.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 2, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2, 3, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 2, 3, true)]
    public void Integer_conditions_compare_with_their_threshold(AnimatorConditionMode mode, int threshold, int value, bool taken)
    {
        var rt = EngineRuntime.Reset();
        var c = new AnimatorController();
        // The parameter is called Idle although no state here has that name, so the lookup has to
        // go by the parameter list.
        c.AddParameter("Idle", AnimatorControllerParameterType.Int);
        var l = c.AddLayer("Base");
        l.AddState("A").AddTransition("B").AddCondition(mode, threshold, "Idle").duration = 0;
        l.AddState("B");
        var a = AnimatorKit.Make(c, out _);
        a.SetInteger("Idle", value);
        rt.Tick(0.05f);
        Assert.Equal(taken, a.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // Reading by hash must reach the same parameter that was written by name.
        Assert.Equal(value, a.GetInteger(Animator.StringToHash("Idle")));
    }

    [Fact]
    public void A_looping_state_leaves_at_its_exit_point_only_in_a_loop_where_the_condition_holds()
    {
        var rt = EngineRuntime.Reset();
        var c = new AnimatorController();
        c.AddParameter("Go", AnimatorControllerParameterType.Bool);
        var l = c.AddLayer("Base");
        // The transition is made on the looping state before End exists; the target is given by
        // name only.
        var t = l.AddState("Loop", c.AddClip("Loop", 1f, true)).AddTransition("End");
        t.hasExitTime = true; t.exitTime = 0.5f; t.duration = 0;
        t.AddCondition(AnimatorConditionMode.If, 0, "Go");
        l.AddState("End");
        var a = AnimatorKit.Make(c, out _);
        // Passes the exit point at 0.5 while Go is off, so that loop's chance to leave is gone.
        AnimatorKit.Run(rt, 0.7f);
        a.SetBool("Go", true);
        AnimatorKit.Run(rt, 0.75f);                        // normalised 1.45: the exit point of this loop is ahead
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Loop"));
        AnimatorKit.Run(rt, 0.1f);                         // passes 1.5
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("End"));
    }

    [Fact]
    public void A_fixed_time_cross_fade_keeps_the_source_current_until_it_ends()
    {
        var rt = EngineRuntime.Reset();
        var a = AnimatorKit.Make(AnimatorKit.Controller(), out _);
        rt.Tick(0.05f);
        a.CrossFadeInFixedTime("Sit", 0.3f, 0);
        Assert.False(a.IsInTransition(0));                 // takes effect at the next step
        rt.Tick(0.1f);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Sit"));
        // Unlike the trigger's fade, a requested cross fade counts the tick that starts it: after
        // 0.1 s of 0.3 s it stands at a third.
        Assert.Equal(0.1f / 0.3f, a.GetAnimatorTransitionInfo(0).normalizedTime, 3);
        rt.Tick(0.1f);
        rt.Tick(0.1f);
        Assert.False(a.IsInTransition(0));
        var sit = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(sit.IsName("Sit"));
        // Sit has played since the fade began, 0.3 s of its 4 s clip, which is 0.075.
        Assert.Equal(0.3f / 4f, sit.normalizedTime, 3);
        Assert.False(a.GetNextAnimatorStateInfo(0).IsName("Sit"));

        // A fade to the state already being faded into goes on; Play switches at once.
        a.CrossFadeInFixedTime(Animator.StringToHash("Idle"), 0.5f, 0);
        rt.Tick(0.1f);
        // The repeated request must not start the fade over: two ticks give 0.2 of 0.5 s, or 0.4,
        // where a new fade would show 0.2.
        a.CrossFadeInFixedTime("Idle", 0.5f);
        rt.Tick(0.1f);
        Assert.Equal(0.2f / 0.5f, a.GetAnimatorTransitionInfo(0).normalizedTime, 3);
        // Play cuts off the running fade. It starts at 0.25 of the clip, and the tick adds 0.1 s
        // of 4 s, giving 0.275.
        a.Play("Sit", 0, 0.25f);
        rt.Tick(0.1f);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Sit"));
        Assert.Equal(0.25f + 0.1f / 4f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        a.Play("Sit");                                     // already playing: goes on
        rt.Tick(0.1f);
        Assert.Equal(0.25f + 0.2f / 4f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        // Zero counts as an explicit time, so the clip drops from 0.3 back to 0 and then gains
        // 0.025 in the tick.
        a.Play("Sit", 0, 0f);                              // an explicit time restarts it
        rt.Tick(0.1f);
        Assert.Equal(0.1f / 4f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Normalised_time_counts_whole_loops_and_follows_time_scale_speed_and_update_mode()
    {
        var rt = EngineRuntime.Reset();
        var a = AnimatorKit.Make(AnimatorKit.Controller(), out _);
        var b = AnimatorKit.Make(AnimatorKit.Controller(), out _);
        b.updateMode = AnimatorUpdateMode.UnscaledTime;
        var c = AnimatorKit.Make(AnimatorKit.Controller(), out _);
        c.speed = 2f;
        // Idle lasts 1 s, so normalised time equals seconds played: 1.5 at normal speed and 3 at
        // double speed. The whole part is the number of finished loops.
        AnimatorKit.Run(rt, 1.5f);
        Assert.Equal(1.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(3f, c.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        // One second of ticks is half a second of scaled time, taking a from 1.5 to 2, while b
        // ignores the scale and gains a full second to reach 2.5.
        Time.timeScale = 0.5f;
        AnimatorKit.Run(rt, 1f);
        Assert.Equal(2f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(2.5f, b.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        a.enabled = false;
        AnimatorKit.Run(rt, 1f);
        Assert.Equal(2f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        // Re-enabled, it starts over from its default state and default parameters.
        a.SetBool("Moving", true);
        // The bool was set while the animator was disabled, and enabling throws it away along with
        // the old clip time.
        a.enabled = true;
        Assert.False(a.GetBool("Moving"));
        rt.Tick(0.1f);
        // The time scale is still 0.5, so the 0.1 s tick adds 0.05 to a clip that began again at
        // zero.
        Assert.Equal(0.05f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Missing_parameters_and_states_are_reported_once_and_ignored()
    {
        var rt = EngineRuntime.Reset();
        var a = AnimatorKit.Make(AnimatorKit.Controller(), out _);
        // Clears earlier messages so the count below covers just the calls of this test.
        Log.ClearRecent();
        a.SetTrigger("Nope");
        a.SetTrigger("Nope");
        a.SetFloat("Moving", 1f);
        a.CrossFadeInFixedTime("Nowhere", 0.2f);
        rt.Tick(0.05f);
        // Two calls with the same unknown name leave a single message.
        Assert.Equal(1, Log.Recent.Count(l => l.text.Contains("'Nope' does not exist")));
        Assert.True(Log.Contains(LogLevel.Warning, "'Moving' is a Bool, not a Float"));
        Assert.True(Log.Contains(LogLevel.Warning, "state 'Nowhere' could not be found"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }
}
