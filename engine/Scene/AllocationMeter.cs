namespace Engine;

/// <summary>
/// A measuring hook for benchmarks: when set, every behaviour call and every step of a timed sequence that allocates
/// reports its phase ("Update", "Late", "Fixed", "Sequence"), the behaviour's or sequence's type and the bytes.
/// </summary>
internal static class AllocationMeter
{
    public static Action<string, Type, long>? Sink;
}
