/*
 * Serves localised texts from JSON tables, one per language, read from the content folder on first
 * use and then kept in memory. GetLocalizedText asks Lookup for the current language, then for
 * English; Lookup gets its dictionary from Table, and FillValues puts the arguments into the text
 * found. The language code passes through NormaliseLanguage whether it is set by a caller or taken
 * from the system. Cached tables and reported keys last until ReloadTexts clears them, by a direct
 * call, by a reset or when Table sees a new content root.
 */
using System.Text;
using Engine.Content;
using Newtonsoft.Json.Linq;

namespace Engine.Platform;

public static partial class PublisherKit
{
    public const string FallbackLanguage = "en";
    const int MaxTextValues = 5;

    static string? s_language;
    /// <summary>
    /// A null entry marks a language whose file was missing or unusable, so the disk is not tried
    /// again until the tables are cleared.
    /// </summary>
    static readonly Dictionary<string, Dictionary<string, string>?> s_tables = new(StringComparer.Ordinal);
    static readonly HashSet<string> s_missingReported = new(StringComparer.Ordinal);
    static string? s_tablesRoot;

    /// <summary>The device language code (two letters, lower case); from the application's system language unless set.</summary>
    public static string LanguageCode
    {
        get => s_language ??= NormaliseLanguage(Application.systemLanguage);
        set => s_language = NormaliseLanguage(value);
    }

    /// <summary>
    /// The text of a key in the device language with "{0}".."{4}" replaced by the values (null values as empty text).
    /// A key missing there falls back to the English table, then to the key itself.
    /// </summary>
    public static string GetLocalizedText(string key, params object?[] values)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var text = Lookup(LanguageCode, key) ?? (LanguageCode != FallbackLanguage ? Lookup(FallbackLanguage, key) : null);
        if (text is null)
        {
            // Add returns false for a key already in the set, so a text requested every frame
            // warns only once until ReloadTexts.
            if (s_missingReported.Add(key)) Log.Warning($"Localisation: no text for key '{key}'");
            text = key;
        }
        return values is { Length: > 0 } ? FillValues(text, values) : text;
    }

    /// <summary>True when the device language or English has a text for the key.</summary>
    public static bool HasLocalizedText(string key) =>
        !string.IsNullOrEmpty(key) && (Lookup(LanguageCode, key) ?? Lookup(FallbackLanguage, key)) is not null;

    static string FillValues(string text, object?[] values)
    {
        if (values.Length > MaxTextValues) Log.Warning($"Localisation: only {MaxTextValues} values are filled in, {values.Length} given");
        var sb = new StringBuilder(text);
        // The invariant culture formats 1.5 as "1.5" whatever the system's region; "{0}/{1}" with
        // 3 and 10 becomes "3/10".
        for (int i = 0; i < Math.Min(values.Length, MaxTextValues); i++)
            sb.Replace("{" + i + "}", Convert.ToString(values[i], System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return sb.ToString();
    }

    static string? Lookup(string language, string key)
    {
        var table = Table(language);
        return table is not null && table.TryGetValue(key, out var t) ? t : null;
    }

    static Dictionary<string, string>? Table(string language)
    {
        // This check must come before the cache lookup, or a changed content root would still be
        // answered with the earlier root's texts.
        if (s_tablesRoot != ContentPaths.Root)
        {
            ReloadTexts();
            s_tablesRoot = ContentPaths.Root;
        }
        if (s_tables.TryGetValue(language, out var cached)) return cached;
        Dictionary<string, string>? table = null;
        var path = ContentPaths.TryResolve("texts/" + language + ".json");
        if (path is not null && File.Exists(path))
        {
            try
            {
                if (JToken.Parse(File.ReadAllText(path)) is JObject obj)
                {
                    table = new Dictionary<string, string>(StringComparer.Ordinal);
                    foreach (var p in obj.Properties())
                    {
                        if (p.Value.Type == JTokenType.String) table[p.Name] = (string)p.Value!;
                        else Log.Warning($"Localisation: text of '{p.Name}' in '{language}' is not a string and was skipped");
                    }
                }
                else Log.Error($"Localisation table '{path}' is not a JSON object");
            }
            catch (Exception e) { Log.Error($"Localisation table '{path}' is unreadable: {e.Message}"); }
        }
        s_tables[language] = table;
        return table;
    }

    static string NormaliseLanguage(string? code)
    {
        var c = (code ?? "").Trim().ToLowerInvariant();
        // Two to eight letters a to z pass: " DE " has become "de" and is kept, while "pt-BR"
        // fails on its hyphen and yields "en".
        if (c.Length is < 2 or > 8 || !c.All(ch => ch is >= 'a' and <= 'z')) return FallbackLanguage;
        return c;
    }

    /// <summary>Forgets loaded tables (after the content changed).</summary>
    public static void ReloadTexts()
    {
        s_tables.Clear();
        s_missingReported.Clear();
    }

    static void ResetTexts()
    {
        s_language = null;
        ReloadTexts();
    }
}
