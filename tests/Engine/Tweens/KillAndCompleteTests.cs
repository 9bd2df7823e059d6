/*
 * Checks the ways a tween or sequence can be ended or held: kill, complete, pause and restart,
 * called on the tween itself or through a key. Tests reset the runtime, build tweens over local
 * variables or transforms, and advance time with Tick. Callback counts matter as much as values,
 * since an ended tween must not report twice. Most steps are 0.25 seconds, which a float holds
 * exactly, so many values are compared without a tolerance.
 */
using Engine;
using Engine.Tweens;
using Xunit;

namespace Tests.Engine.Tweens;

using Tweens = global::Engine.Tweens.Tweens;

public class KillAndCompleteTests
{
    sealed class Calls
    {
        public int Updates, Completes, Kills;
        /// <summary>
        /// Adds counting handlers to the tween and returns it, so it can wrap a tween that already
        /// has handlers of its own.
        /// </summary>
        public Tweener<float> Watch(Tweener<float> t) =>
            t.OnUpdate(() => Updates++).OnComplete(() => Completes++).OnKill(() => Kills++);
    }

    [Theory]
    [InlineData(false, 0.25f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_leaves_the_value_where_it_is_or_completes_it_first(bool complete, float expected, int completes)
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        var c = new Calls();
        var t = c.Watch(Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear));
        rt.Tick(0.25f);
        // After a quarter of a linear run from 0 to 1, a plain kill leaves 0.25 and no completion,
        // while kill with complete moves to 1 and reports one completion. Both report one kill.
        t.Kill(complete);
        Assert.Equal(expected, v);
        Assert.Equal(completes, c.Completes);
        Assert.Equal(1, c.Kills);
        Assert.False(t.IsActive());

        // The count is taken after the kill, so the test does not fix how many updates completing
        // raises. From here on a tick, a second kill and a Complete must change nothing.
        int updates = c.Updates;
        rt.Tick(0.25f);
        t.Kill(true);
        t.Complete();
        Assert.Equal(expected, v);
        Assert.Equal((updates, completes, 1), (c.Updates, c.Completes, c.Kills));
    }

    [Fact]
    public void Complete_of_a_sequence_jumps_to_the_end_and_runs_each_pending_callback_once()
    {
        var rt = EngineRuntime.Reset();
        var tr = new GameObject("g").transform;
        var calls = new List<string>();
        var seq = Tweens.Sequence()
            .AppendCallback(() => calls.Add("start"))
            .Append(tr.DOScale(0f, 0.25f))
            .Append(tr.DOScale(1.5f, 0.25f))
            .AppendCallback(() => calls.Add("typing"))
            .OnComplete(() => calls.Add("complete"));
        // Runs "start" at time 0 and stops halfway through the first scale, leaving the second
        // scale and "typing" pending.
        rt.Tick(0.125f);
        seq.Complete();
        // The second call finds the sequence already ended, so no callback is added twice.
        seq.Complete();
        Assert.Equal(new Vector3(1.5f), tr.localScale);
        Assert.Equal(new[] { "start", "typing", "complete" }, calls);
        Assert.False(seq.IsActive());
        rt.Tick(0.25f);
        Assert.Equal(3, calls.Count);
    }

    /// <summary>
    /// A single loop goes from 0 to 1. Restart ends at 1 whatever the count; Yoyo goes 0, 1, 0, 1,
    /// so three loops end at 1 and two end at 0; Incremental adds 1 per loop and reaches 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void Complete_lands_on_the_state_after_the_last_loop(LoopType type, int loops, float expected)
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        int completes = 0;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetLoops(loops, type).OnComplete(() => completes++);
        rt.Tick(0.25f);
        t.Complete();
        Assert.Equal(expected, v, 5);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_it_at_the_end_of_its_current_loop()
    {
        var rt = EngineRuntime.Reset();
        int pulses = 0, completes = 0;
        var seq = Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => pulses++).SetLoops(-1).OnComplete(() => completes++);
        // Time is now 0.75 seconds: one pulse has run at 0.5 and the second loop is halfway
        // through.
        rt.Tick(0.25f); rt.Tick(0.25f); rt.Tick(0.25f);
        Assert.Equal(1, pulses);
        // An endless sequence has no last loop to jump to, so this finishes the second loop, runs
        // its pulse and reports completion once.
        seq.Complete();
        Assert.Equal((2, 1), (pulses, completes));
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Kill_by_id_and_by_owner_ends_only_the_matching_tweens()
    {
        var rt = EngineRuntime.Reset();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var owner = new GameObject("owner");
        // Tweens made from a transform are keyed to it without SetTarget, which is why Kill(a)
        // below finds both this move and the scale.
        var moveA = a.DOMove(Vector3.One, 1f);
        var scaleA = a.DOScale(2f, 1f);
        var moveB = b.DOMove(Vector3.One, 1f).SetId("pulse");
        var keyed = Tweens.Sequence().AppendInterval(1f).SetTarget(owner);
        var byNumber = Tweens.Delay(1f, () => { }).SetId(7);

        Assert.True(Tweens.IsTweening(a));
        Assert.Equal(2, Tweens.Kill(a));
        Assert.False(moveA.IsActive() || scaleA.IsActive());
        Assert.False(Tweens.IsTweening(a));

        Assert.Equal(1, Tweens.Kill("pulse"));  // ids match by value
        Assert.False(moveB.IsActive());
        // The two sevens are boxed separately, so a comparison by reference would miss this tween.
        Assert.Equal(1, Tweens.Kill(7));
        Assert.False(byNumber.IsActive());

        Assert.Equal(0, Tweens.Kill(owner.transform)); // keyed to the object, not its transform
        Assert.Equal(1, Tweens.Kill(owner));
        Assert.False(keyed.IsActive());
        // A null key is accepted and matches nothing.
        Assert.Equal(0, Tweens.Kill(null));
    }

    [Fact]
    public void Kill_with_complete_by_key_and_Complete_by_key_run_completions()
    {
        var rt = EngineRuntime.Reset();
        var key = new object();
        float a = 0f, b = 0f;
        int completes = 0;
        Tweens.To(() => a, x => a = x, 1f, 1f).SetId(key).OnComplete(() => completes++);
        Tweens.To(() => b, x => b = x, 1f, 1f).SetTarget(key).OnComplete(() => completes++);
        // One tween holds the key as its id and the other as its target; a single call finds both
        // and finishes them at 1.
        Assert.Equal(2, Tweens.Complete(key));
        Assert.Equal((1f, 1f, 2), (a, b, completes));

        // Starts from the 1 left by the completed tween and is finished at 5, which raises the
        // completion count from 2 to 3.
        Tweens.To(() => a, x => a = x, 5f, 1f).SetId(key).OnComplete(() => completes++);
        Assert.Equal(1, Tweens.Kill(key, complete: true));
        Assert.Equal((5f, 3), (a, completes));
    }

    [Fact]
    public void A_tween_killed_in_its_own_callback_calls_nothing_further()
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        var c = new Calls();
        Tweener<float>? t = null;
        // Handlers add up rather than replace one another: this kill and the counter added by
        // Watch both run in the first frame. That gives one update, one kill and a value left at
        // 0.25, and the second tick adds nothing. The lambda reads t when it runs, after the
        // assignment.
        t = c.Watch(Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).OnUpdate(() => t!.Kill()));
        rt.Tick(0.25f);
        rt.Tick(0.25f);
        Assert.Equal((1, 0, 1), (c.Updates, c.Completes, c.Kills));
        Assert.Equal(0.25f, v);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_stops_at_that_callback()
    {
        var rt = EngineRuntime.Reset();
        // Raises the frame limit so that the 1 second tick below is taken whole and reaches past
        // the end of the 0.25 second sequence.
        rt.MaximumDeltaTime = 10f;
        var calls = new List<string>();
        float v = 0f;
        var owner = new object();
        Tweens.Sequence().SetTarget(owner)
            .AppendCallback(() => calls.Add("first"))
            .AppendCallback(() => { calls.Add("kill"); Tweens.Kill(owner); })
            .AppendCallback(() => calls.Add("never"))
            .Append(Tweens.To(() => v, x => v = x, 1f, 0.25f))
            .OnComplete(() => calls.Add("never complete"));
        rt.Tick(1f);
        Assert.Equal(new[] { "first", "kill" }, calls);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void A_tween_killed_by_another_tweens_callback_does_not_move_in_that_frame()
    {
        var rt = EngineRuntime.Reset();
        float a = 0f, b = 0f;
        Tweener<float>? victim = null;
        // This tween is created first and updated first, so its handler kills the victim before
        // the victim's turn in the same frame, and b stays 0. The variable is filled before the
        // tick runs the handler.
        Tweens.To(() => a, x => a = x, 1f, 1f).OnUpdate(() => victim!.Kill());
        victim = Tweens.To(() => b, x => b = x, 1f, 1f);
        rt.Tick(0.25f);
        Assert.Equal(0f, b);
        Assert.False(victim.IsActive());
    }

    [Fact]
    public void KillAll_ends_everything_and_a_new_tween_still_runs()
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f);
        Tweens.Sequence().AppendInterval(1f).SetLoops(-1);
        // The endless sequence is counted and ended along with the plain tween.
        Assert.Equal(2, Tweens.KillAll());
        Assert.Equal(0, Tweens.Manager.ActiveCount);
        var t = Tweens.To(() => v, x => v = x, 1f, 0.25f);
        rt.Tick(0.25f);
        Assert.Equal(1f, v);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Pause_play_and_restart()
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.25f);
        // The first tick uses up the delay, the second plays a quarter of the run.
        rt.Tick(0.25f); rt.Tick(0.25f);
        Assert.Equal(0.25f, v);
        t.Pause();
        // Paused is not ended: the tween stays active but no longer counts as playing.
        Assert.False(t.IsPlaying());
        Assert.True(t.IsActive());
        rt.Tick(0.25f);
        Assert.Equal(0.25f, v);
        t.Play();
        rt.Tick(0.25f);
        Assert.Equal(0.5f, v);
        t.Restart();
        // Restart writes the start value back at once, before another tick.
        Assert.Equal(0f, v);
        rt.Tick(0.25f);
        Assert.Equal(0f, v); // the delay runs again
        rt.Tick(0.25f);
        Assert.Equal(0.25f, v);
    }

    [Fact]
    public void Tweens_inside_a_sequence_are_controlled_by_the_sequence()
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        var inner = Tweens.To(() => v, x => v = x, 1f, 0.5f).SetEase(Ease.Linear);
        var seq = Tweens.Sequence().Append(inner);
        // Has no effect once the tween belongs to a sequence. It still plays, reaching 0.5 after
        // half its length, and ends when the sequence is killed.
        inner.Kill();
        Assert.True(inner.IsActive());
        Assert.True(inner.IsNested);
        Assert.Equal(0, Tweens.Kill(inner));
        rt.Tick(0.25f);
        Assert.Equal(0.5f, v);
        seq.Kill();
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_tween_goes_on()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        float v = 0f;
        bool done = false;
        // The handler throws whenever it is called, yet the tween must reach its end and report
        // completion.
        Tweens.To(() => v, x => v = x, 1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => done = true);
        rt.Tick(0.25f); rt.Tick(0.25f);
        Assert.True(done);
        Assert.True(Log.Contains(LogLevel.Exception, "boom"));
    }

    [Fact]
    public void A_setter_that_throws_ends_its_tween_after_one_logged_error()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        int calls = 0;
        var t = Tweens.To(() => 0f, _ => { calls++; throw new InvalidOperationException("bad setter"); }, 1f, 1f);
        rt.Tick(0.25f); rt.Tick(0.25f);
        // Unlike a failing callback, a failing setter ends the tween, so the second tick does not
        // call it again.
        Assert.Equal(1, calls);
        Assert.False(t.IsActive());
        Assert.True(Log.Contains(LogLevel.Exception, "bad setter"));
    }
}
