using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// Plain-text log to stderr at four levels; colour mark-up is stripped. Recent lines are kept for tests.
/// Warnings, errors and exceptions that repeat from the same place many times a second are written once, then counted.
/// </summary>
public static partial class Log
{
    static readonly object s_lock = new();
    static readonly List<(LogLevel level, string text)> s_recent = new();
    static readonly LogRepeats s_repeats = new();

    /// <summary>Lowest level written to stderr (all levels are always kept in <see cref="Recent"/>).</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Message;
    public static bool WriteToStderr { get; set; } = true;
    public static int RecentCapacity { get; set; } = 2000;

    /// <summary>Raised for every line (after mark-up stripping).</summary>
    public static event Action<LogLevel, string>? LineWritten;

    [GeneratedRegex("</?(color|b|i|size)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Markup();

    public static string StripMarkup(string text) => Markup().Replace(text, "");

    public static void Debug(string text) => Write(LogLevel.Debug, text);
    public static void Message(string text) => Write(LogLevel.Message, text);
    /// <summary>A message that may come many times a second: the same text again within a second is only counted.</summary>
    public static void FrequentMessage(string text) => WriteOnce(LogLevel.Message, text, text, text);
    public static void Warning(string text) => WriteOnce(LogLevel.Warning, text, text, text);
    public static void Error(string text) => WriteOnce(LogLevel.Error, text, text, text);

    /// <summary>An exception with its trace; the same one from the same place again within a second is only counted.</summary>
    public static void Exception(Exception e, string? context = null)
    {
        var head = (context is null ? "" : context + ": ");
        WriteOnce(LogLevel.Exception, head + e.GetType().FullName + "\n" + e.StackTrace, head + e,
            head + e.GetType().Name + ": " + FirstLine(e.Message));
    }

    /// <summary>Forgets the repeats seen so far (a new runtime starts its clock again).</summary>
    internal static void ResetRepeats() { lock (s_lock) s_repeats.Clear(); }

    static string FirstLine(string text)
    {
        int n = text.IndexOf('\n');
        return n < 0 ? text : text[..n].TrimEnd('\r');
    }

    static double Now() => EngineRuntime.CurrentOrNull?.RealTime ?? System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;

    static void WriteOnce(LogLevel level, string key, string text, string shortText)
    {
        bool write;
        long count;
        var now = Now();
        lock (s_lock) write = s_repeats.Admit(key, now, out count);
        if (count > 0) Write(level, $"{StripMarkup(shortText)} (repeated {count} times)");
        if (write) Write(level, text);
    }

    public static IReadOnlyList<(LogLevel level, string text)> Recent
    {
        get { lock (s_lock) return s_recent.ToArray(); }
    }

    public static void ClearRecent() { lock (s_lock) s_recent.Clear(); }

    public static bool Contains(LogLevel level, string fragment)
    {
        lock (s_lock) return s_recent.Any(l => l.level == level && l.text.Contains(fragment, StringComparison.Ordinal));
    }

    static void Write(LogLevel level, string text)
    {
        text = StripMarkup(text ?? "");
        lock (s_lock)
        {
            s_recent.Add((level, text));
            if (s_recent.Count > RecentCapacity) s_recent.RemoveRange(0, s_recent.Count - RecentCapacity);
        }
        if (WriteToStderr && level >= MinimumLevel)
        {
            var tag = level switch { LogLevel.Debug => "debug", LogLevel.Message => "info", LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "exception" };
            Console.Error.WriteLine($"[{tag}] {text}");
        }
        LineWritten?.Invoke(level, text);
    }
}
