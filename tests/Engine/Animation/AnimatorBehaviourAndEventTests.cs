/*
 * Checks what an animator reports while it plays: the enter and exit calls of state behaviours,
 * and clip events called by name on a receiver. Each test resets the engine runtime, builds its
 * animator through AnimatorKit and moves time by hand with Tick or Run, so order and times can be
 * compared exactly. State calls are read from a shared log, clip events from the recorder that
 * Make gives out.
 */
using Engine;
using Engine.Animation;
using Xunit;

namespace Tests.Engine.Animation;

public class AnimatorBehaviourAndEventTests
{
    [Fact]
    public void State_behaviours_hear_enter_when_a_fade_starts_and_exit_when_it_ends()
    {
        var rt = EngineRuntime.Reset();
        var log = new List<string>();
        var a = AnimatorKit.Make(AnimatorKit.Controller(log), out _);
        // The default state is entered on the first tick, not when the animator is made.
        rt.Tick(0.05f);
        Assert.Equal(new[] { "enter Idle 0" }, log);

        a.SetBool("Moving", true);
        rt.Tick(0.05f);
        Assert.Equal(new[] { "enter Idle 0", "enter Walk 0" }, log);
        // Run carries the fade past its end; only then does Idle leave, though Walk was entered
        // when the fade began.
        AnimatorKit.Run(rt, 0.2f);
        Assert.Equal(new[] { "enter Idle 0", "enter Walk 0", "exit Idle 0" }, log);

        // An interrupted fade: the state faded into becomes the source, the old source leaves.
        log.Clear();
        a.CrossFadeInFixedTime("Sit", 0.5f);
        rt.Tick(0.05f);
        // Only 0.05 s of the 0.5 s fade to Sit has passed, so this interrupts it. Walk leaves
        // early, and Sit becomes the current state although its fade never finished.
        a.CrossFadeInFixedTime("Idle", 0.5f);
        rt.Tick(0.05f);
        Assert.Equal(new[] { "enter Sit 0", "exit Walk 0", "enter Idle 0" }, log);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Sit"));

        log.Clear();
        a.Play("Walk");
        rt.Tick(0.05f);
        // Play does not fade, so both states of the running fade leave, the target Idle before the
        // source Sit, and Walk enters last.
        Assert.Equal(new[] { "exit Idle 0", "exit Sit 0", "enter Walk 0" }, log);
    }

    [Fact]
    public void Clip_events_call_methods_by_name_at_their_times_in_every_loop()
    {
        var rt = EngineRuntime.Reset();
        var c = AnimatorKit.Controller();
        // The variable is called walk but holds the clip of Idle, the state that plays from the
        // start.
        var walk = c.FindClip("Idle")!;
        walk.AddEvent(0f, "Step");
        walk.AddEvent(new AnimationEvent(0.5f, "Say") { stringParameter = "hi" });
        var a = AnimatorKit.Make(c, out var rec);
        // 2.2 s covers two whole loops and the start of a third, hence three Steps and two Says.
        // The event at time 0 is heard on the first tick, at 0.1.
        AnimatorKit.Run(rt, 2.2f, 0.1f);
        Assert.Equal(new[] { "Step", "Say:hi", "Step", "Say:hi", "Step" }, rec.Calls.Select(x => x.what));
        // Rounded because repeated float steps of 0.1 do not add up exactly.
        Assert.Equal(new[] { 0.1f, 0.5f, 1.0f, 1.5f, 2.0f }, rec.Calls.Select(x => MathF.Round(x.time, 2)));
    }

    [Fact]
    public void Events_added_at_run_time_belong_to_that_animator_and_fire_once_in_a_clip_that_does_not_loop()
    {
        var rt = EngineRuntime.Reset();
        var c = AnimatorKit.Controller();
        var a = AnimatorKit.Make(c, out var rec);
        // Both animators share one controller and get the same trigger; the second must stay
        // silent, which shows that the added events are not written into the shared clip.
        var other = AnimatorKit.Make(c, out var otherRec);
        Assert.True(a.AddEvent("Wave", 0.71f, "Step"));
        Assert.True(a.AddEvent("Wave", 0.9f, "Say"));
        Assert.False(a.AddEvent("Nowhere", 0.5f, "Step"));
        a.SetTrigger("Wave");
        other.SetTrigger("Wave");
        AnimatorKit.Run(rt, 3f, 0.01f);
        Assert.Equal(new[] { "Step", "Say:" }, rec.Calls.Select(x => x.what));
        // The trigger is taken up during a tick, so the event may come one to four steps of 0.01 s
        // after its clip time: 0.72 to 0.75.
        Assert.InRange(rec.Calls[0].time, 0.71f + 0.01f, 0.71f + 0.04f);
        Assert.Empty(otherRec.Calls);
    }

    [Fact]
    public void An_event_without_receiver_is_reported_and_one_that_destroys_its_object_stops_the_animator()
    {
        var rt = EngineRuntime.Reset();
        var c = AnimatorKit.Controller();
        c.FindClip("Idle")!.AddEvent(0.2f, "NobodyHome");
        c.FindClip("Idle")!.AddEvent(0.4f, "Destroy");
        // Shares its time with Destroy but was added after it; it must not be called once the
        // object is gone. The nameless receiver at 0.2 s only warns, and play goes on to 0.4 s.
        c.FindClip("Idle")!.AddEvent(0.4f, "Step");
        var a = AnimatorKit.Make(c, out var rec);
        AnimatorKit.Run(rt, 1f, 0.1f);
        Assert.True(Log.Contains(LogLevel.Warning, "'NobodyHome'"));
        Assert.Equal(new[] { "Destroy" }, rec.Calls.Select(x => x.what));
        // A destroyed engine object compares equal to null, though the reference itself still
        // exists.
        Assert.True(a == null);
    }

    [Fact]
    public void A_copy_of_a_playing_animator_starts_fresh_with_its_own_behaviours()
    {
        var rt = EngineRuntime.Reset();
        var log = new List<string>();
        var a = AnimatorKit.Make(AnimatorKit.Controller(log), out _);
        a.SetBool("Moving", true);
        AnimatorKit.Run(rt, 0.5f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Walk"));

        // Copied in the middle of Walk with Moving set, so any state carried over would show in
        // the checks below.
        var copy = EngineObject.Instantiate(a.gameObject).GetComponent<Animator>()!;
        Assert.Same(a.runtimeAnimatorController, copy.runtimeAnimatorController);
        // Cleared so that the next tick's log holds only what happens after the copying.
        log.Clear();
        rt.Tick(0.05f);
        Assert.Equal(new[] { "enter Idle 0" }, log);      // only the copy enters, its default state
        Assert.False(copy.GetBool("Moving"));
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
    }
}
