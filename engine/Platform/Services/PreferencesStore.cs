using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Platform;

/// <summary>
/// String key-value store in one JSON file. Writes go to a temporary file unique to the process and the store,
/// flushed to disk before it replaces the store, so an interrupted write leaves the previous file in place.
/// An unreadable file is moved aside, never deleted. A store opened read-only never writes or moves anything.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".backup";

    readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    bool _dirty;
    bool _saveFailed;
    bool _writeBlocked;

    public string Directory { get; }
    public string FilePath { get; }
    /// <summary>This store's temporary file: "preferences.json.PID-N.tmp".</summary>
    public string TempPath { get; }
    public bool IsReadOnly { get; }

    static int s_instances;

    /// <summary>Replaces the final rename step; tests use it to simulate a crash before the store is replaced.</summary>
    internal Action<string, string>? ReplaceOverride { get; set; }

    public PreferencesStore(string directory) : this(directory, readOnly: false) { }

    PreferencesStore(string directory, bool readOnly)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        TempPath = $"{FilePath}.{Environment.ProcessId}-{Interlocked.Increment(ref s_instances)}{TempSuffix}";
        IsReadOnly = readOnly;
        Load();
    }

    /// <summary>Reads a folder's store for a test or tool: no lock, no writes, an unreadable file stays where it is.</summary>
    public static PreferencesStore OpenReadOnly(string directory) => new(directory, readOnly: true);

    public int Count => _values.Count;
    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public bool TryGet(string key, out string value) => _values.TryGetValue(key, out value!);

    public void Set(string key, string value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        MarkChanged();
    }

    public void Delete(string key)
    {
        if (_values.Remove(key)) MarkChanged();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        MarkChanged();
    }

    /// <summary>
    /// Copies a text that could not be used to a free backup key ("KEY.backup", then "KEY.backup.1", ...), never
    /// over a different earlier backup; the key it was kept under.
    /// </summary>
    public string KeepBackup(string key, string text)
    {
        var backup = key + BackupSuffix;
        for (var n = 1; _values.TryGetValue(backup, out var old) && old != text; n++)
            backup = key + BackupSuffix + "." + n;
        Set(backup, text);
        return backup;
    }

    void MarkChanged()
    {
        _dirty = true;
        _saveFailed = false;
    }

    public bool IsDirty => _dirty;

    /// <summary>Changed and not yet refused by a failed write since the last change (automatic flushes wait for a change).</summary>
    public bool NeedsFlush => _dirty && !_saveFailed;

    /// <summary>Writes the store when it changed. Returns false (with an error logged) when the write failed.</summary>
    public bool Save()
    {
        if (!_dirty) return true;
        if (IsReadOnly)
        {
            _saveFailed = true;
            Log.Error($"Preferences not saved: '{FilePath}' was opened read-only");
            return false;
        }
        if (_writeBlocked)
        {
            _saveFailed = true;
            Log.Error($"Preferences not saved: the unreadable store '{FilePath}' is still in place");
            return false;
        }
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var json = JsonConvert.SerializeObject(_values, Formatting.Indented);
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new StreamWriter(fs))
            {
                w.Write(json);
                w.Flush();
                fs.Flush(true);
            }
            if (ReplaceOverride is not null) ReplaceOverride(TempPath, FilePath);
            else File.Move(TempPath, FilePath, overwrite: true);
            _dirty = false;
            _saveFailed = false;
            return true;
        }
        catch (Exception e)
        {
            _saveFailed = true;
            Log.Error($"Preferences could not be saved to '{FilePath}': {e.Message}");
            return false;
        }
    }

    IEnumerable<string> StrayTempFiles()
    {
        try { return System.IO.Directory.EnumerateFiles(Directory, FileName + "*" + TempSuffix).ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Array.Empty<string>(); }
    }

    string AsidePath()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        var path = FilePath + ".broken-" + stamp;
        for (int i = 2; File.Exists(path); i++) path = FilePath + ".broken-" + stamp + "-" + i;
        return path;
    }

    void Load()
    {
        _values.Clear();
        _dirty = false;
        if (!File.Exists(FilePath) && StrayTempFiles().FirstOrDefault() is { } stray)
            Log.Warning($"Preferences: an unfinished write was found ('{stray}'); it is ignored");
        if (!File.Exists(FilePath)) return;
        string text;
        try { text = File.ReadAllText(FilePath); }
        catch (Exception e)
        {
            _writeBlocked = true;
            Log.Error($"Preferences could not be read from '{FilePath}' ({e.Message}); it will not be overwritten");
            return;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var obj = JToken.ReadFrom(reader) as JObject ?? throw new JsonException("the store is not a JSON object");
            if (reader.Read()) throw new JsonException("text follows the store's object");
            var copies = new List<(string key, string json)>();
            foreach (var p in obj.Properties())
            {
                if (p.Value.Type == JTokenType.String) _values[p.Name] = (string)p.Value!;
                else if (p.Value.Type is JTokenType.Integer or JTokenType.Float or JTokenType.Boolean)
                    _values[p.Name] = p.Value.ToString(Formatting.None);
                else if (p.Value.Type is JTokenType.Object or JTokenType.Array)
                {
                    // Kept as its text for the reader to salvage, and copied aside like any unreadable record.
                    var json = p.Value.ToString(Formatting.None);
                    _values[p.Name] = json;
                    copies.Add((p.Name, json));
                }
                else Log.Warning($"Preferences: value of '{p.Name}' is not a string and was skipped");
            }
            foreach (var (key, json) in copies)
                Log.Warning($"Preferences: value of '{key}' is JSON, not a string; it is read as its text" +
                            (IsReadOnly ? "" : $" and a copy is kept under '{KeepBackup(key, json)}'"));
        }
        catch (Exception e) when (IsReadOnly)
        {
            Log.Error($"Preferences store '{FilePath}' is unreadable ({e.Message}); opened read-only, it is left as it is");
            _values.Clear();
        }
        catch (Exception e)
        {
            var aside = AsidePath();
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                Log.Error($"Preferences store '{FilePath}' is unreadable ({e.Message}); kept aside as '{aside}'");
            }
            catch (Exception moveError)
            {
                // Never write over a record we could not move away.
                _writeBlocked = true;
                Log.Error($"Preferences store '{FilePath}' is unreadable ({e.Message}) and could not be moved aside ({moveError.Message}); it will not be overwritten");
            }
            _values.Clear();
        }
    }
}
