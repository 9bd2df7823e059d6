using System.Reflection;
using Engine;

namespace Bench.Core;

/// <summary>Wraps every frame-phase handler of a runtime to count the bytes each allocates (the quick probe's breakdown).</summary>
public sealed class PhaseMeter
{
    public readonly Dictionary<string, long> Bytes = new();
    /// <summary>Stopwatch ticks spent in each handler.</summary>
    public readonly Dictionary<string, long> Ticks = new();

    public static PhaseMeter Wrap(EngineRuntime rt)
    {
        var meter = new PhaseMeter();
        var field = typeof(EngineRuntime).GetField("_phaseHandlers", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var handlers = (SortedList<(FramePhase, int, int), Action>)field.GetValue(rt)!;
        foreach (var key in handlers.Keys.ToArray())
        {
            var inner = handlers[key];
            var name = $"{key.Item1}/{key.Item2} {inner.Method.DeclaringType?.Name}.{inner.Method.Name}";
            meter.Bytes[name] = 0;
            meter.Ticks[name] = 0;
            handlers[key] = () =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                inner();
                meter.Ticks[name] += System.Diagnostics.Stopwatch.GetTimestamp() - start;
                meter.Bytes[name] += GC.GetAllocatedBytesForCurrentThread() - before;
            };
        }
        // The runtime runs a snapshot of its handlers: make it take the wrapped ones.
        typeof(EngineRuntime).GetField("_phaseSnapshotVersion", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(rt, -1);
        return meter;
    }
}
