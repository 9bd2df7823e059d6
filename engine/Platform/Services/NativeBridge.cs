namespace Engine.Platform;

/// <summary>
/// Static calls into platform classes. The desktop has none of them, so each call is logged and recorded;
/// a handler may be registered for a class and method to answer it.
/// </summary>
public static class NativeBridge
{
    public const string VibrationClass = "com.custom.tools.VibrationManager";
    public const string VibrationMethod = "playVibration";

    static readonly List<NativeCall> s_calls = new();
    static readonly Dictionary<(string, string), Func<object?[], object?>> s_handlers = new();

    /// <summary>Every call since the last <see cref="ClearCalls"/>, oldest first.</summary>
    public static IReadOnlyList<NativeCall> Calls => s_calls;

    public static void ClearCalls() => s_calls.Clear();

    /// <summary>How many calls <see cref="Calls"/> keeps (the oldest are dropped beyond it).</summary>
    public const int RecordCapacity = 10000;

    /// <summary>When true (the default) every call is written to the log.</summary>
    public static bool LogCalls { get; set; } = true;

    public static void RegisterHandler(string className, string method, Func<object?[], object?> handler) =>
        s_handlers[(className, method)] = handler;

    /// <summary>Calls a static method of a platform class; the result is the handler's, or null without one.</summary>
    public static object? CallStatic(string className, string method, params object?[] args)
    {
        args ??= Array.Empty<object?>();
        var call = new NativeCall(className ?? "", method ?? "", args.ToArray());
        s_calls.Add(call);
        if (s_calls.Count > RecordCapacity) s_calls.RemoveRange(0, s_calls.Count - RecordCapacity);
        if (LogCalls) Log.FrequentMessage($"Native call: {call}");
        if (!s_handlers.TryGetValue((call.ClassName, call.Method), out var handler)) return null;
        try { return handler(args); }
        catch (Exception e) { Log.Exception(e, $"native call {call.ClassName}.{call.Method}"); return null; }
    }

    /// <summary>Back to no recorded calls, no handlers, logging on (tests).</summary>
    public static void Reset()
    {
        s_calls.Clear();
        s_handlers.Clear();
        LogCalls = true;
    }
}
