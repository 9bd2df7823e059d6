/*
 * Checks how a sequence places its steps on a timeline and plays them. Tests build sequences from
 * a probe's tweens and callbacks, tick the runtime, then compare the values reached and the order
 * of logged events. The central rule is that events follow timeline order whatever the frame
 * length, even when one tick spans the whole sequence. Further tests cover delays, nesting,
 * easing, start values and refused changes.
 */
using Engine;
using Engine.Tweens;
using Xunit;

namespace Tests.Engine.Tweens;

using Tweens = global::Engine.Tweens.Tweens;

public class SequenceTests
{
    /// <summary>Values written by the tweens of a case, and the order of everything that happened.</summary>
    sealed class Probe
    {
        public readonly Dictionary<string, float> Values = new();
        public readonly List<string> Events = new();

        public Tweener<float> Tween(string name, float end, float duration)
        {
            // The entry must exist before the tween runs, because its getter reads the dictionary
            // and a missing key would throw.
            Values[name] = 0f;
            return Tweens.To(() => Values[name], x => Values[name] = x, end, duration).SetEase(Ease.Linear)
                .OnComplete(() => Events.Add(name + " done"));
        }

        /// <summary>
        /// Returns a delegate and logs nothing itself; the event is added when the sequence invokes
        /// it.
        /// </summary>
        public Action Call(string name) => () => Events.Add(name);
        public float this[string name] => Values[name];
    }

    [Fact]
    public void Append_join_insert_and_intervals_place_steps_in_time()
    {
        var rt = EngineRuntime.Reset();
        var p = new Probe();
        var seq = Tweens.Sequence()
            .Append(p.Tween("a", 1f, 0.5f))       // 0 .. 0.5
            .Join(p.Tween("b", 1f, 0.25f))        // 0 .. 0.25
            .AppendInterval(0.25f)                // 0.5 .. 0.75
            .Append(p.Tween("c", 1f, 0.25f))      // 0.75 .. 1
            .Insert(0.25f, p.Tween("d", 1f, 0.25f)); // 0.25 .. 0.5
        // The last step, c, starts at 0.75 and lasts 0.25; the inserted d lies inside the timeline
        // and adds no length.
        Assert.Equal(1f, seq.Duration);

        rt.Tick(0.25f);
        // At 0.25 seconds a is halfway, b has just ended and d is only about to start.
        Assert.Equal((0.5f, 1f, 0f, 0f), (p["a"], p["b"], p["c"], p["d"]));
        rt.Tick(0.25f);
        Assert.Equal((1f, 1f, 0f, 1f), (p["a"], p["b"], p["c"], p["d"]));
        rt.Tick(0.25f);
        Assert.Equal(0f, p["c"]);
        rt.Tick(0.125f);
        Assert.Equal(0.5f, p["c"]);
        rt.Tick(0.125f);
        // a and d both end at 0.5 seconds; a, which was added and started earlier, reports first.
        Assert.Equal(new[] { "b done", "a done", "d done", "c done" }, p.Events);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Callbacks_and_inner_completions_run_in_time_order_even_within_one_long_frame()
    {
        var rt = EngineRuntime.Reset();
        // Lets the 5 second tick through whole, so that the entire sequence falls into one frame.
        rt.MaximumDeltaTime = 10f;
        var p = new Probe();
        bool seqDone = false;
        Tweens.Sequence()
            .Append(p.Tween("a", 1f, 0.3f))
            .InsertCallback(0.2f, p.Call("at 0.2"))
            .AppendCallback(p.Call("after a"))
            .Join(p.Tween("b", 1f, 0.1f))
            .InsertCallback(0f, p.Call("at 0"))
            .OnComplete(() => seqDone = true);
        rt.Tick(5f);
        Assert.Equal(new[] { "at 0", "at 0.2", "a done", "after a", "b done" }, p.Events);
        Assert.True(seqDone);
    }

    [Fact]
    public void A_leading_delay_and_a_prepended_interval_both_hold_the_start()
    {
        var rt = EngineRuntime.Reset();
        var p = new Probe();
        Tweens.Sequence().Append(p.Tween("a", 1f, 0.25f)).SetDelay(0.25f);
        // PrependInterval shifts the steps already added, so b now runs from 0.5 to 0.75 and its
        // callback follows at 0.75.
        Tweens.Sequence().Append(p.Tween("b", 1f, 0.25f)).AppendCallback(p.Call("b end")).PrependInterval(0.5f);
        rt.Tick(0.25f);
        Assert.Equal((0f, 0f), (p["a"], p["b"]));
        rt.Tick(0.125f);
        // At 0.375 seconds a is halfway through its 0.25 seconds after the delay, while b still
        // waits.
        Assert.Equal((0.5f, 0f), (p["a"], p["b"]));
        rt.Tick(0.125f); rt.Tick(0.25f);
        Assert.Equal((1f, 1f), (p["a"], p["b"]));
        Assert.Contains("b end", p.Events);
    }

    [Fact]
    public void Each_step_starts_from_the_value_the_step_before_left()
    {
        var rt = EngineRuntime.Reset();
        var tr = new GameObject("g").transform;
        Tweens.Sequence()
            .Append(tr.DOScale(2f, 0.25f).SetEase(Ease.Linear))
            .Append(tr.DOScale(1f, 0.25f).SetEase(Ease.Linear));
        rt.Tick(0.25f);
        Assert.Equal(new Vector3(2f), tr.localScale);
        rt.Tick(0.125f);
        // Halfway from 2 to 1. Had the second step taken its start value when it was created, at
        // scale 1, it would show 1 here.
        Assert.Equal(new Vector3(1.5f), tr.localScale);
        rt.Tick(0.125f);
        Assert.Equal(Vector3.One, tr.localScale);
    }

    [Fact]
    public void An_empty_wait_with_a_callback_runs_at_the_next_tween_update_not_within_the_call()
    {
        var rt = EngineRuntime.Reset();
        int calls = 0;
        Tweens.Sequence().AppendInterval(0f).AppendCallback(() => calls++);
        var delayed = Tweens.Delay(0.5f, () => calls += 10);
        Assert.Equal(0, calls);
        // Even a tick of no length runs the callback, since the sequence has no time to wait for.
        rt.Tick(0f);
        Assert.Equal(1, calls);
        rt.Tick(0.25f); rt.Tick(0.25f);
        // One from the empty wait and ten from the delayed call, which comes due at 0.5 seconds.
        Assert.Equal(11, calls);
        Assert.False(delayed.IsActive());
    }

    [Fact]
    public void An_empty_sequence_completes_at_once()
    {
        var rt = EngineRuntime.Reset();
        bool done = false;
        Tweens.Sequence().OnComplete(() => done = true);
        rt.Tick(0.25f);
        Assert.True(done);
    }

    [Fact]
    public void Nested_sequences_play_as_one_step()
    {
        var rt = EngineRuntime.Reset();
        var p = new Probe();
        var inner = Tweens.Sequence().Append(p.Tween("a", 1f, 0.25f)).AppendCallback(p.Call("inner end"));
        Tweens.Sequence().AppendInterval(0.25f).Append(inner).Append(p.Tween("b", 1f, 0.25f));
        rt.Tick(0.25f);
        Assert.Equal(0f, p["a"]);
        rt.Tick(0.25f);
        // The inner sequence fills 0.25 to 0.5, so a is finished and b is just about to start.
        Assert.Equal((1f, 0f), (p["a"], p["b"]));
        rt.Tick(0.25f);
        Assert.Equal(new[] { "a done", "inner end", "b done" }, p.Events);
    }

    [Fact]
    public void The_ease_of_a_sequence_shapes_its_whole_timeline()
    {
        var rt = EngineRuntime.Reset();
        var p = new Probe();
        Tweens.Sequence().Append(p.Tween("a", 1f, 1f)).SetEase(Ease.InQuad);
        rt.Tick(0.25f); rt.Tick(0.25f);
        // At half time InQuad gives 0.5 squared, 0.25. The step itself is linear, so the value is
        // the eased sequence time.
        Assert.Equal(0.25f, p["a"], 5);
    }

    [Fact]
    public void A_sequence_cannot_take_a_running_tween_or_be_changed_once_started()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var p = new Probe();
        var running = p.Tween("a", 1f, 1f);
        rt.Tick(0.25f);
        // Both the running tween and the null are left out, so the duration stays 0; the tween is
        // refused with a warning.
        var seq = Tweens.Sequence().Append(running).Append(null);
        Assert.Equal(0f, seq.Duration);
        Assert.True(Log.Contains(LogLevel.Warning, "cannot be added to a sequence"));
        rt.Tick(0.25f);
        Assert.Equal(0.5f, p["a"]); // still runs on its own

        var started = Tweens.Sequence().AppendInterval(1f);
        rt.Tick(0.25f);
        started.AppendCallback(() => { });
        // The callback is refused because the sequence has already been updated. The interval adds
        // length but is not counted.
        Assert.Equal(0, started.Count);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(5f)]
    public void Frame_length_changes_neither_the_order_of_events_nor_the_end_state(float dt)
    {
        var rt = EngineRuntime.Reset();
        rt.MaximumDeltaTime = 10f;
        var p = new Probe();
        var inner = Tweens.Sequence().Append(p.Tween("i", 1f, 0.2f)).AppendCallback(p.Call("inner"));
        Tweens.Sequence()
            .Append(p.Tween("a", 2f, 0.5f).SetEase(Ease.OutBack))
            .Join(p.Tween("b", 1f, 0.15f).SetDelay(0.1f))
            .InsertCallback(0.3f, p.Call("at 0.3"))
            .Append(inner)
            .AppendInterval(0.05f)
            .Append(p.Tween("c", -1f, 0.25f).SetLoops(2, LoopType.Yoyo))
            .Insert(0.05f, p.Tween("d", 4f, 0.05f))
            .AppendCallback(p.Call("end"))
            .SetLoops(2)
            .OnComplete(p.Call("complete"));
        // One pass lasts 1.25 seconds: a ends at 0.5, inner fills 0.5 to 0.7, the gap runs to 0.75
        // and c takes two loops of 0.25. Two passes need 2.5 seconds, so at least 3 seconds of
        // ticks are enough for every frame length.
        for (float t = 0f; t < 3f; t += dt) rt.Tick(dt);

        // Sorted by end time within a pass: d at 0.1, b at 0.25 after its delay, the callback at
        // 0.3, a at 0.5, i and inner at 0.7, c and end at 1.25.
        var once = new[] { "d done", "b done", "at 0.3", "a done", "i done", "inner", "c done", "end" };
        Assert.Equal(once.Concat(once).Append("complete"), p.Events);
        // c returns to 0 because its second yoyo loop runs backwards; a lands on 2 although
        // OutBack overshoots on the way.
        Assert.Equal((2f, 1f, 0f, 4f, 1f), (p["a"], p["b"], p["c"], p["d"], p["i"]));
    }
}
