/*
 * Holds process-wide application settings and answers questions about version, language and data
 * folder. Language and data folder are worked out on first read and then cached, unless a value
 * was set earlier. Frame rate and pause events are forwarded to the current EngineRuntime, so
 * those members need one to exist.
 */
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>Application facilities: identity, version, language, data folder, store links, pause.</summary>
public static class Application
{
    public static string identifier { get; set; } = "com.sennavel.dayjobhouse";
    public static string productName { get; set; } = "Day Job House";
    public static bool isHeadless { get; set; } = true;
    public static bool isPlaying => true;

    /// <summary>Build version: the entry assembly's informational version.</summary>
    public static string version
    {
        get
        {
            var asm = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
            var v = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                    ?? asm.GetName().Version?.ToString() ?? "0.0.0";
            // Drops build metadata, so "1.2.3+abc" becomes "1.2.3"; a plus sign in first place is
            // left alone.
            var plus = v.IndexOf('+');
            return plus > 0 ? v[..plus] : v;
        }
    }

    static string? s_language;

    /// <summary>Two-letter device language: from --lang, else the locale environment, else "en".</summary>
    public static string systemLanguage
    {
        get => s_language ??= DetectLanguage();
        // A blank value clears the cache, so the next read detects the language again; other
        // values are kept trimmed and in lower case, without cutting off a region.
        set => s_language = string.IsNullOrWhiteSpace(value) ? null : value.Trim().ToLowerInvariant();
    }

    static string DetectLanguage()
    {
        // The first variable that yields a usable code wins. "pt_BR.UTF-8" gives "pt", while
        // "C.UTF-8" names no language and is skipped, as is a first part that is not 2 or 3
        // characters long.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrWhiteSpace(v) || v == "C" || v == "POSIX" || v.StartsWith("C.", StringComparison.Ordinal)) continue;
            var code = v.Split('.', '_', '-', ':')[0].ToLowerInvariant();
            if (code.Length is 2 or 3) return code;
        }
        var ui = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        // "iv" is what .NET reports for the invariant culture, which is no real language.
        return string.IsNullOrEmpty(ui) || ui == "iv" ? "en" : ui;
    }

    static string? s_dataDir;

    /// <summary>Where the preferences store lives.</summary>
    public static string persistentDataPath
    {
        get => s_dataDir ??= DefaultDataDir();
        set => s_dataDir = value;
    }

    /// <summary>
    /// Uses XDG_DATA_HOME when it is set, else .local/share under the user's profile; it only
    /// builds the path and does not create the folder.
    /// </summary>
    static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "dayjob-house");
    }

    public static int targetFrameRate
    {
        get => EngineRuntime.Current.TargetFrameRate;
        set => EngineRuntime.Current.TargetFrameRate = value;
    }

    /// <summary>Store links are logged only.</summary>
    public static void OpenURL(string url) => Log.Message($"Open URL: {url}");

    public static event Action<bool> paused
    {
        // The handler goes to the runtime that is current at this moment, so unsubscribe while
        // that same runtime is current.
        add => EngineRuntime.Current.ApplicationPaused += value;
        remove => EngineRuntime.Current.ApplicationPaused -= value;
    }
}
