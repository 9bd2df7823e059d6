using Engine;
using Engine.Platform;
using Newtonsoft.Json;

/// <summary>Saved objects as JSON texts in the preferences store, one key per object.</summary>
public sealed class PreferencesGameDataStorage : IGameDataStorage
{
    public const string BackupSuffix = ".backup";

    public T? Load<T>(string identifier) where T : class, IGameData
    {
        if (!Preferences.HasKey(identifier)) return null;
        var text = Preferences.GetString(identifier);
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (Exception)
        {
            var backup = KeepBackup(identifier, text);
            Log.Error($"Saved data '{identifier}' cannot be read; its text is kept under '{backup}' and a new record is used");
            throw;
        }
    }

    /// <summary>Stores the object's text and writes the store to disk at once; throws when the write fails.</summary>
    public void Save(string identifier, IGameData data)
    {
        Preferences.SetString(identifier, JsonConvert.SerializeObject(data));
        if (!Preferences.Save()) throw new IOException($"the preferences store could not be written for '{identifier}'");
    }

    /// <summary>Copies an unreadable text to a free backup key (never over a different earlier backup) and flushes it.</summary>
    static string KeepBackup(string identifier, string text)
    {
        var key = identifier + BackupSuffix;
        for (var n = 1; Preferences.HasKey(key) && Preferences.GetString(key) != text; n++)
            key = identifier + BackupSuffix + "." + n;
        Preferences.SetString(key, text);
        try { Preferences.Save(); }
        catch (Exception e) { Log.Exception(e, $"writing the backup '{key}'"); }
        return key;
    }
}
