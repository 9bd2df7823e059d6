/*
 * Adds up the runtime's sampled allocation bytes per type while the flag is on; readers take the
 * table's own lock.
 */
using System.Diagnostics.Tracing;

namespace Bench.Core;

/// <summary>Counts the runtime's allocation samples (one per about 100 KB) by type name, for the quick probe.</summary>
public sealed class AllocationSampler : EventListener
{
    public readonly Dictionary<string, long> Bytes = new();
    public bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Allocation ticks are sent only at verbose level.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime adds a version suffix, as in GCAllocationTick_V4.
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick") || e.PayloadNames is null) return;
        var type = e.PayloadNames.IndexOf("TypeName") is var t and >= 0 ? e.Payload![t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload![a]) : 100_000;
        // Events can arrive on several allocating threads at once.
        lock (Bytes) Bytes[type] = Bytes.GetValueOrDefault(type) + amount;
    }
}
