using System.Collections;
using System.Diagnostics;
using Engine;

namespace Talmet.Elements;

/// <summary>Time-sliced start of a flat sequence: as many steps per frame as fit in a real-time budget.</summary>
public static class RoutineExecutorExtensions
{
    public static Coroutine StartRoutine(this Behaviour target, IEnumerator routine, float executionTimeThreshold) =>
        target.StartCoroutine(RoutineWithTimeThreshold(routine, executionTimeThreshold));

    /// <summary>At least one step per frame; pauses a frame once the budget (real seconds) is used up.</summary>
    public static IEnumerator RoutineWithTimeThreshold(IEnumerator routine, float executionTimeThreshold)
    {
        var executor = new RoutineExecutor(routine);
        // Wall clock, not the frame clock: the budget is about work done inside one frame.
        long sliceStart = Stopwatch.GetTimestamp();
        while (executor.MoveNext())
        {
            if (Stopwatch.GetElapsedTime(sliceStart).TotalSeconds >= executionTimeThreshold)
            {
                yield return null;
                sliceStart = Stopwatch.GetTimestamp();
            }
        }
    }
}
