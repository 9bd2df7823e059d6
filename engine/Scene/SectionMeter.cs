using System.Diagnostics;

namespace Engine;

/// <summary>
/// A measuring hook for benchmarks: when set, the frame's steps (scene loads and their parts, starts, updates, phases,
/// GPU uploads) report their name and their wall time in stopwatch ticks. Costs one null check when unset.
/// </summary>
internal static class SectionMeter
{
    public static Action<string, long>? Sink;

    public static long Begin() => Sink is null ? 0 : Stopwatch.GetTimestamp();

    public static void End(string name, long begin)
    {
        if (begin != 0 && Sink is { } sink) sink(name, Stopwatch.GetTimestamp() - begin);
    }
}
