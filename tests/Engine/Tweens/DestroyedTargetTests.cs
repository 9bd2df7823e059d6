/*
 * Checks what happens to tweens when the object they move, or are keyed to, is destroyed. Each
 * test resets the runtime, starts tweens, destroys objects and then either ticks frames by hand or
 * kills by key. A destroyed target ends its own tween, while a sequence that merely contains such
 * a tween plays on.
 */
using Engine;
using Engine.Tweens;
using Xunit;

namespace Tests.Engine.Tweens;

using Tweens = global::Engine.Tweens.Tweens;

public class DestroyedTargetTests
{
    [Fact]
    public void A_tween_of_a_destroyed_object_stops_without_touching_it()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var go = new GameObject("box");
        bool completed = false, killed = false;
        var t = go.transform.DOMove(new Vector3(4, 0, 0), 1f).OnComplete(() => completed = true).OnKill(() => killed = true);
        rt.Tick(0.25f);
        var before = go.transform.position;
        EngineObject.Destroy(go);
        // Destroy is deferred, so the tween may still move the box during this tick; the next one
        // finds it gone.
        rt.Tick(0.25f); // destroyed at the end of this frame
        rt.Tick(0.25f);
        Assert.False(t.IsActive());
        Assert.False(completed);
        Assert.True(killed);
        Assert.False(Log.Contains(LogLevel.Exception, "Tween"));
        // The bound leaves room for that one extra frame of movement, but not for the whole 4
        // units.
        Assert.True(Vector3.Distance(before, go.transform.position) < 2f);
    }

    [Fact]
    public void A_sequence_goes_on_when_an_object_it_moves_is_destroyed()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("box");
        var calls = new List<string>();
        Tweens.Sequence()
            .Append(go.transform.DOScale(2f, 0.5f))
            .AppendCallback(() => calls.Add("after"));
        rt.Tick(0.25f);
        // The scale step is cut off halfway, yet the callback placed at 0.5 seconds must still
        // run.
        EngineObject.DestroyImmediate(go);
        rt.Tick(0.25f); rt.Tick(0.25f);
        Assert.Equal(new[] { "after" }, calls);
    }

    [Fact]
    public void A_sequence_owned_by_a_destroyed_object_stops()
    {
        var rt = EngineRuntime.Reset();
        var owner = new GameObject("owner");
        int calls = 0;
        // SetTarget ties the whole sequence to the owner, so its callback must not run although
        // 0.75 seconds are ticked.
        var seq = Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => calls++).SetTarget(owner);
        EngineObject.DestroyImmediate(owner);
        rt.Tick(0.25f); rt.Tick(0.25f); rt.Tick(0.25f);
        Assert.Equal(0, calls);
        Assert.False(seq.IsActive());
        Assert.False(Tweens.IsTweening(owner));
    }

    [Fact]
    public void Destroyed_objects_as_keys_match_only_themselves()
    {
        var rt = EngineRuntime.Reset();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var ta = Tweens.Sequence().AppendInterval(1f).SetId(a);
        var tb = Tweens.Sequence().AppendInterval(1f).SetId(b);
        EngineObject.DestroyImmediate(a);
        EngineObject.DestroyImmediate(b);
        // If destroyed objects counted as equal to one another, this would return 2 and end tb as
        // well.
        Assert.Equal(1, Tweens.Kill(a));
        Assert.False(ta.IsActive());
        Assert.True(tb.IsActive());
    }
}
