/*
 * Checks how looped tweens and sequences replay, count loops and complete. Each test resets the
 * shared engine runtime, builds a tween or sequence, then steps time by hand with Tick, so results
 * depend on the frame times given and not on the wall clock. Frame lengths such as 0.25 and 0.125
 * are exact in binary, so loop ends can fall exactly on a tick.
 */
using Engine;
using Engine.Tweens;
using Xunit;

namespace Tests.Engine.Tweens;

using Tweens = global::Engine.Tweens.Tweens;

/// <summary>
/// In this namespace a bare Tweens would bind to the namespace itself, and Engine to Tests.Engine,
/// so the alias above needs global:: to reach the class.
/// </summary>
public class TweenLoopTests
{
    static List<float> Run(EngineRuntime rt, Func<float> read, int frames, float dt = 0.25f)
    {
        var seen = new List<float>();
        for (int i = 0; i < frames; i++) { rt.Tick(dt); seen.Add(read()); }
        return seen;
    }

    /// <summary>
    /// A tick that lands on a loop's end shows that loop's end value, 4, not the next loop's start.
    /// Two 0.5 s loops take four ticks; the fifth shows the last value being held, 8 for
    /// Incremental because its second loop adds another 4.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 2f, 4f, 2f, 4f, 4f })]
    [InlineData(LoopType.Yoyo, new[] { 2f, 4f, 2f, 0f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 2f, 4f, 6f, 8f, 8f })]
    public void Counted_loops_replay_then_stop(LoopType type, float[] expected)
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        int completes = 0;
        var t = Tweens.To(() => v, x => v = x, 4f, 0.5f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completes++);
        Assert.Equal(expected, Run(rt, () => v, 5));
        Assert.Equal(1, completes);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Endless_loops_never_complete_and_a_long_frame_wraps_correctly()
    {
        var rt = EngineRuntime.Reset();
        // Raised so that the 2.5 s tick below counts in full: 10 s plus 2.5 s is 12 whole loops
        // and half of the next.
        rt.MaximumDeltaTime = 10f;
        float v = 0f;
        bool done = false;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => done = true);
        for (int i = 0; i < 40; i++) rt.Tick(0.25f);
        Assert.True(t.IsPlaying());
        Assert.Equal(10, t.CompletedLoops);
        rt.Tick(2.5f);
        Assert.Equal(0.5f, v, 4);
        Assert.Equal(12, t.CompletedLoops);
        Assert.False(done);
    }

    [Fact]
    public void A_looping_sequence_runs_its_callback_at_the_start_of_every_loop()
    {
        // A pulse timer: a call, then a 0.1 s wait, three times.
        var rt = EngineRuntime.Reset();
        int pulses = 0;
        bool done = false;
        Tweens.Sequence().AppendCallback(() => pulses++).AppendInterval(0.1f).SetLoops(3).OnComplete(() => done = true);
        rt.Tick(1f / 60f);
        Assert.Equal(1, pulses);
        // Eight frames are about 0.133 s, well inside the second 0.1 s loop, so rounding in 1/60
        // can't change the count.
        for (int i = 0; i < 7; i++) rt.Tick(1f / 60f);
        Assert.Equal(2, pulses);
        for (int i = 0; i < 30; i++) rt.Tick(1f / 60f);
        Assert.Equal(3, pulses);
        Assert.True(done);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_values_back_to_the_start_of_each_loop()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("g");
        var tr = go.transform;
        var seq = Tweens.Sequence()
            .Append(tr.DOScale(2f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .Append(tr.DOLocalMoveX(4f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(-1);
        rt.Tick(0.25f);
        Assert.Equal(new Vector3(2f), tr.localScale);
        rt.Tick(0.25f);
        rt.Tick(0.125f);
        Assert.Equal(2f, tr.localPosition.X);
        rt.Tick(0.125f); // end of loop 1: everything back to where it started
        // A loop lasts 0.75 s, so this is 0.125 s into the second one: scale is halfway from 1 to
        // 2 and the move hasn't begun again.
        rt.Tick(0.125f);
        Assert.Equal(1.5f, tr.localScale.X, 5);
        Assert.Equal(0f, tr.localPosition.X);
        Assert.Equal(1, seq.CompletedLoops);
    }

    [Fact]
    public void A_yoyo_sequence_plays_backwards_on_odd_loops()
    {
        var rt = EngineRuntime.Reset();
        float a = 0f, b = 0f;
        var calls = new List<string>();
        Tweens.Sequence()
            .Append(Tweens.To(() => a, x => a = x, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("mid"))
            .Append(Tweens.To(() => b, x => b = x, 1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        for (int i = 0; i < 4; i++) rt.Tick(0.25f);
        Assert.Equal((1f, 1f), (a, b));
        // The second loop runs from the end, so b falls first while a waits at 1. The callback at
        // 0.5 s is crossed once in each direction.
        rt.Tick(0.25f);
        Assert.Equal((1f, 0.5f), (a, b));
        rt.Tick(0.25f);
        rt.Tick(0.25f);
        Assert.Equal((0.5f, 0f), (a, b));
        rt.Tick(0.25f);
        Assert.Equal((0f, 0f), (a, b));
        Assert.Equal(new[] { "mid", "mid" }, calls);
    }

    [Fact]
    public void A_nested_endless_tween_plays_once_inside_a_sequence()
    {
        var rt = EngineRuntime.Reset();
        // Clears earlier warnings, which could otherwise satisfy the check below.
        Log.ClearRecent();
        float v = 0f;
        var seq = Tweens.Sequence().Append(Tweens.To(() => v, x => v = x, 1f, 0.25f).SetLoops(-1));
        Assert.Equal(0.25f, seq.Duration);
        Assert.True(Log.Contains(LogLevel.Warning, "Endless loops inside a sequence"));
        rt.Tick(0.25f);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_sequence_inside_a_looping_sequence_replays_its_callbacks_every_loop()
    {
        var rt = EngineRuntime.Reset();
        var calls = new List<string>();
        var inner = Tweens.Sequence().AppendCallback(() => calls.Add("inner start")).AppendInterval(0.25f)
            .AppendCallback(() => calls.Add("inner end"));
        // "inner end" and "outer end" both fall at 0.25 s, so append order has to decide which
        // comes first.
        Tweens.Sequence().Append(inner).AppendCallback(() => calls.Add("outer end")).SetLoops(3);
        for (int i = 0; i < 6; i++) rt.Tick(0.125f);
        Assert.Equal(new[]
        {
            "inner start", "inner end", "outer end",
            "inner start", "inner end", "outer end",
            "inner start", "inner end", "outer end",
        }, calls);
    }
}
