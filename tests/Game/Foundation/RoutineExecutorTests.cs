/*
 * Pins down how RoutineExecutor and WaitForRoutines step through nested enumerators, counted in
 * MoveNext calls, and how a Behaviour spreads a routine over frames by time slice. Pauses supplies
 * enumerators of known length that can log their progress. The stepping tests drive MoveNext by
 * hand, so no frame has to pass; the time-slice tests start the routine on a Host and, where more
 * frames are needed, tick the engine.
 */
using System.Collections;
using Engine;
using Talmet.Elements;
using Xunit;

namespace Tests.Game.Foundation;

public class RoutineExecutorTests
{
    /// <summary>
    /// Needs count + 1 MoveNext calls: count of them return true, and the last one logs "end" and
    /// returns false.
    /// </summary>
    static IEnumerator Pauses(int count, List<string>? log = null, string tag = "")
    {
        for (int i = 0; i < count; i++)
        {
            log?.Add($"{tag}{i}");
            yield return null;
        }
        log?.Add($"{tag}end");
    }

    static IEnumerator OuterWithTwoNested()
    {
        yield return Pauses(2);
        yield return Pauses(2);
    }

    /// <summary>
    /// Counts the true results. The limit stops a sequence that never ends; it then returns limit +
    /// 1, which fails the caller's assertion instead of hanging the run.
    /// </summary>
    static int StepsUntilFalse(IEnumerator e, int limit = 100)
    {
        int trues = 0;
        while (e.MoveNext()) if (++trues > limit) break;
        return trues;
    }

    [Fact]
    public void Nested_sequences_cost_one_step_each_and_one_to_resume()
    {
        var rt = EngineRuntime.Reset();
        var ex = new RoutineExecutor(OuterWithTwoNested());
        // Each nested Pauses(2) costs four steps: one to yield it, two pauses and one to return to
        // the outer routine. Two of them make 8, and the ninth call returns false.
        Assert.Equal(8, StepsUntilFalse(ex));
        Assert.False(ex.MoveNext());
        Assert.Null(ex.Current);
    }

    [Fact]
    public void Game_time_waits_are_not_waited_for_but_realtime_waits_are_nested()
    {
        var rt = EngineRuntime.Reset();
        int step = 0;
        IEnumerator Body()
        {
            step = 1;
            yield return new WaitForSeconds(10f);
            step = 2;
        }
        var w = new WaitForRoutines(Body());
        // The ten-second wait takes a single step: the next MoveNext resumes the body although no
        // time has passed.
        Assert.True(w.MoveNext());
        Assert.Equal(1, step);
        Assert.False(w.MoveNext());
        Assert.Equal(2, step);
    }

    [Fact]
    public void Side_by_side_run_ends_with_the_longest_and_drops_the_short_one_early()
    {
        var rt = EngineRuntime.Reset();
        var log = new List<string>();
        var w = new WaitForRoutines(Pauses(1, log, "a"), Pauses(3, log, "b"));
        // First call: a0, b0. Second: aend, b1. Third: b2. Fourth: bend, then false. The run gives
        // three true results, as many as its longest member.
        Assert.True(w.MoveNext());
        Assert.True(w.MoveNext());
        Assert.Contains("aend", log);
        Assert.True(w.MoveNext());
        Assert.False(w.MoveNext());
        Assert.Equal(new[] { "a0", "b0", "aend", "b1", "b2", "bend" }, log);
        Assert.Null(w.Current);
        // With nothing to run, it is finished on the first call.
        Assert.False(new WaitForRoutines().MoveNext());
        Assert.Throws<NotSupportedException>(() => w.Reset());
    }

    [Fact]
    public void Reset_finishes_the_executor_and_synchronous_run_completes_inside_the_call()
    {
        var rt = EngineRuntime.Reset();
        var ex = new RoutineExecutor(Pauses(5));
        Assert.True(ex.MoveNext());
        ex.Reset();
        // Reset does not rewind: four pauses were left, yet the executor is over.
        Assert.False(ex.MoveNext());

        var log = new List<string>();
        IEnumerator Outer() { yield return Pauses(2, log, "n"); log.Add("outer"); }
        // The nested routine runs to its end before the outer one continues, all before the call
        // returns.
        RoutineExecutor.ExecuteSynchronously(Outer());
        Assert.Equal(new[] { "n0", "n1", "nend", "outer" }, log);
    }

    /// <summary>
    /// A concrete Behaviour is needed only to have something to start routines on.
    /// </summary>
    sealed class Host : Behaviour { }

    [Fact]
    public void Time_slice_of_zero_runs_exactly_one_step_per_frame()
    {
        var rt = EngineRuntime.Reset();
        var host = new GameObject("host").AddComponent<Host>();
        int steps = 0;
        IEnumerator Body()
        {
            for (int i = 0; i < 5; i++) { steps++; yield return new WaitForSeconds(100f); }
        }
        var co = host.StartRoutine(Body(), 0f);
        // The first step already runs inside StartRoutine, before any tick.
        Assert.Equal(1, steps);
        rt.Tick(1 / 60f);
        Assert.Equal(2, steps);
        rt.Tick(1 / 60f);
        Assert.Equal(3, steps);
        // Two of these ticks make steps 4 and 5; a later one lets the loop end, which is what sets
        // IsDone.
        for (int i = 0; i < 4; i++) rt.Tick(1 / 60f);
        Assert.Equal(5, steps);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void A_large_time_slice_runs_the_whole_routine_in_one_frame()
    {
        var rt = EngineRuntime.Reset();
        var host = new GameObject("host").AddComponent<Host>();
        int steps = 0;
        IEnumerator Body()
        {
            for (int i = 0; i < 50; i++) { steps++; yield return null; }
        }
        // Ten seconds of slice far exceeds what 50 empty steps take, so the routine finishes
        // inside this call without a tick.
        var co = host.StartRoutine(Body(), 10f);
        Assert.Equal(50, steps);
        Assert.True(co.IsDone);
    }
}
