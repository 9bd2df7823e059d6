using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Plain-text log to stderr at four levels; colour mark-up is stripped. Recent lines are kept for tests.</summary>
public static partial class Log
{
    static readonly object s_lock = new();
    static readonly List<(LogLevel level, string text)> s_recent = new();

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
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception e, string? context = null) =>
        Write(LogLevel.Exception, (context is null ? "" : context + ": ") + e);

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
