using Engine;
using Engine.Platform;
using Newtonsoft.Json;

/// <summary>Saved objects as JSON texts in the preferences store, one key per object.</summary>
public sealed class PreferencesGameDataStorage : IGameDataStorage
{
    public const string BackupSuffix = PreferencesStore.BackupSuffix;

    /// <summary>
    /// The stored object, salvaged member by member: each member that cannot be read keeps the value of a new object,
    /// with one warning naming it, and the original text is kept under a backup key. Text that is no JSON object is
    /// kept as a backup too and throws, so a new object is used.
    /// </summary>
    public T? Load<T>(string identifier) where T : class, IGameData, new()
    {
        if (!Preferences.HasKey(identifier)) return null;
        var text = Preferences.GetString(identifier);
        if (string.IsNullOrWhiteSpace(text)) return null;
        var failed = new List<(string member, string problem)>();
        T data;
        try
        {
            data = SavedRecordReader.Read<T>(text, failed);
        }
        catch (JsonException e)
        {
            throw new JsonSerializationException($"{e.Message}; its text is kept under '{KeepBackup(identifier, text)}'", e);
        }
        if (failed.Count > 0)
        {
            foreach (var (member, problem) in failed)
                Log.Warning($"Saved data '{identifier}': member '{member}' {problem}");
            Log.Warning($"Saved data '{identifier}': the original text is kept under '{KeepBackup(identifier, text)}'");
        }
        return data;
    }

    /// <summary>Stores the object's text and writes the store to disk at once; throws when the write fails.</summary>
    public void Save(string identifier, IGameData data)
    {
        Preferences.SetString(identifier, JsonConvert.SerializeObject(data));
        if (!Preferences.Save()) throw new IOException($"the preferences store could not be written for '{identifier}'");
    }

    /// <summary>Copies a text that could not be used whole to a free backup key and flushes it.</summary>
    static string KeepBackup(string identifier, string text)
    {
        var key = Preferences.Store.KeepBackup(identifier, text);
        try { Preferences.Save(); }
        catch (Exception e) { Log.Error($"The backup '{key}' could not be written: {e.Message}"); }
        return key;
    }
}
