/*
 * Pins down in which frame a coroutine resumes, and what ends it. Fresh resets the global runtime
 * and gives a new Host to own the sequences; each test then starts them and calls rt.Tick, which
 * advances one frame. Most waits are proved by log entries carrying Time.frameCount, which is 0
 * until the first tick.
 */
using System.Collections;
using Engine;
using Xunit;

namespace Tests.Engine.Core;

public class CoroutineTests
{
    /// <summary>
    /// Empty on purpose: it only provides a Behaviour to call StartCoroutine on.
    /// </summary>
    sealed class Host : Behaviour { }

    static (EngineRuntime rt, Host host) Fresh()
    {
        var rt = EngineRuntime.Reset();
        return (rt, new GameObject("host").AddComponent<Host>());
    }

    static IEnumerator Record(List<string> log, object? wait, string name)
    {
        log.Add(name + ":start@" + Time.frameCount);
        yield return wait;
        log.Add(name + ":end@" + Time.frameCount);
    }

    [Fact]
    public void First_step_runs_at_once_and_null_waits_one_frame()
    {
        var (rt, host) = Fresh();
        var log = new List<string>();
        host.StartCoroutine(Record(log, null, "a"));
        Assert.Equal(new[] { "a:start@0" }, log);
        rt.Tick(0.1f);
        Assert.Equal("a:end@1", log[1]);
    }

    [Theory]
    // scaled wait of 0.5 s at 0.1 s frames: resumes in frame 5; with time scale 0 it never resumes
    [InlineData(false, 1f, 5)]
    [InlineData(false, 0f, -1)]
    // real-time wait ignores the time scale
    [InlineData(true, 1f, 5)]
    [InlineData(true, 0f, 5)]
    public void Waits_in_game_and_real_time(bool realtime, float timeScale, int expectedFrame)
    {
        var (rt, host) = Fresh();
        rt.TimeScale = timeScale;
        var log = new List<string>();
        object wait = realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
        var co = host.StartCoroutine(Record(log, wait, "w"));
        // Eight frames make 0.8 s, three frames more than the wait needs, so a sequence that has
        // not resumed by then is really held by the zero time scale.
        for (int i = 0; i < 8; i++) rt.Tick(0.1f);
        if (expectedFrame < 0) { Assert.Single(log); Assert.True(co.IsRunning); }
        else Assert.Equal("w:end@" + expectedFrame, log[1]);
    }

    [Fact]
    public void Nested_sequences_run_inline_and_conditions_are_polled()
    {
        var (rt, host) = Fresh();
        var log = new List<string>();
        bool flag = false;
        IEnumerator Outer()
        {
            log.Add("outer");
            // A yielded enumerator is stepped straight away, so the inner start is logged in frame
            // 0. When it ends in frame 1, the outer sequence goes on in that same frame.
            yield return Record(log, null, "inner");
            log.Add("after-inner@" + Time.frameCount);
            yield return new WaitUntil(() => flag);
            log.Add("after-until@" + Time.frameCount);
        }
        host.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer", "inner:start@0" }, log);
        rt.Tick(0.1f);
        Assert.Equal("after-inner@1", log[^1]);
        // This tick polls the condition while it is still false. The flag is set only afterwards,
        // so the resume must land in frame 3.
        rt.Tick(0.1f);
        flag = true;
        rt.Tick(0.1f);
        Assert.Equal("after-until@3", log[^1]);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_in_the_same_frame()
    {
        var (rt, host) = Fresh();
        var log = new List<string>();
        IEnumerator R()
        {
            yield return null;
            log.Add("frame" + Time.frameCount);
            yield return new WaitForEndOfFrame();
            log.Add("eof" + Time.frameCount);
        }
        host.StartCoroutine(R());
        rt.Tick(0.1f);
        Assert.Equal(new[] { "frame1", "eof1" }, log);
    }

    [Fact]
    public void Stopped_by_handle_from_inside_itself_by_disable_and_by_destroy()
    {
        var (rt, host) = Fresh();
        int ticks = 0;
        Coroutine? self = null;
        IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                // The first step runs inside StartCoroutine, before self is assigned, so the stop
                // waits for the third step, in frame 2. The yield after it is still reached, but
                // the loop is not resumed.
                if (ticks == 3) host.StopCoroutine(self);
                yield return null;
            }
        }
        self = host.StartCoroutine(Loop());
        for (int i = 0; i < 5; i++) rt.Tick(0.1f);
        Assert.Equal(3, ticks);
        Assert.True(self.IsDone);

        int a = 0;
        IEnumerator Count() { while (true) { a++; yield return null; } }
        var c1 = host.StartCoroutine(Count());
        // The count reached 1 in the first step. It must stay there, since deactivating the object
        // ends its coroutines.
        host.gameObject.SetActive(false);
        rt.Tick(0.1f);
        Assert.True(c1.IsDone);
        Assert.Equal(1, a);

        host.gameObject.SetActive(true);
        var c2 = host.StartCoroutine(Count());
        // IsDone is read only after ticking, so the test does not demand that destruction takes
        // effect at once.
        EngineObject.Destroy(host.gameObject);
        rt.Tick(0.1f);
        rt.Tick(0.1f);
        Assert.True(c2.IsDone);
    }

    [Fact]
    public void Waiting_on_another_sequence_resumes_after_it_ends()
    {
        var (rt, host) = Fresh();
        var log = new List<string>();
        // At 0.1 s a frame, 0.25 s has passed only at 0.3 s, in frame 3. The parent then resumes
        // in that same frame, after the child's entry.
        IEnumerator Child() { yield return new WaitForSeconds(0.25f); log.Add("child@" + Time.frameCount); }
        IEnumerator Parent() { yield return host.StartCoroutine(Child()); log.Add("parent@" + Time.frameCount); }
        host.StartCoroutine(Parent());
        for (int i = 0; i < 5; i++) rt.Tick(0.1f);
        Assert.Equal(new[] { "child@3", "parent@3" }, log);
    }

    [Fact]
    public void An_exception_inside_a_sequence_is_logged_and_ends_only_that_sequence()
    {
        var (rt, host) = Fresh();
        Log.ClearRecent();
        // The yield puts the throw into a tick instead of the StartCoroutine call. Good runs once
        // at the start and once in each of two ticks, so a count of 3 shows it was not disturbed.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        int good = 0;
        IEnumerator Good() { while (true) { good++; yield return null; } }
        var bad = host.StartCoroutine(Bad());
        host.StartCoroutine(Good());
        rt.Tick(0.1f);
        rt.Tick(0.1f);
        Assert.True(bad.IsDone);
        Assert.Equal(3, good);
        Assert.True(Log.Contains(LogLevel.Exception, "boom"));
    }
}
