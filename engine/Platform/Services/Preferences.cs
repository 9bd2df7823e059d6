using System.Globalization;

namespace Engine.Platform;

/// <summary>Key-value preferences of strings and ints, kept in a <see cref="PreferencesStore"/> in the data folder.</summary>
public static class Preferences
{
    static PreferencesStore? s_store;

    /// <summary>The store of the current data folder (opened on first use, reopened when the folder changes).</summary>
    public static PreferencesStore Store
    {
        get
        {
            var dir = Application.persistentDataPath;
            if (s_store is null || s_store.Directory != dir)
            {
                // Pending changes belong to the folder they were made in.
                if (s_store is not null && s_store.IsDirty) s_store.Save();
                s_store = new PreferencesStore(dir);
            }
            return s_store;
        }
    }

    /// <summary>Drops unsaved changes and reads the store of the current data folder again.</summary>
    public static void Reload() => s_store = new PreferencesStore(Application.persistentDataPath);

    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGet(key, out var v) ? v : defaultValue;

    public static void SetString(string key, string value) => Change(s => s.Set(key, value ?? ""));

    public static int GetInt(string key, int def = 0) =>
        Store.TryGet(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : def;

    public static void SetInt(string key, int value) => Change(s => s.Set(key, value.ToString(CultureInfo.InvariantCulture)));

    public static float GetFloat(string key, float def = 0f) =>
        Store.TryGet(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : def;

    public static void SetFloat(string key, float value) => Change(s => s.Set(key, value.ToString("R", CultureInfo.InvariantCulture)));

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Change(s => s.Delete(key));

    public static void DeleteAll() => Change(s => s.DeleteAll());

    /// <summary>Writes pending changes to disk; false when the write failed (logged; the previous file stays).</summary>
    public static bool Save() => Store.Save();

    internal static void FlushIfDirty(bool force = false)
    {
        if (s_store is not null && (force ? s_store.IsDirty : s_store.NeedsFlush)) s_store.Save();
    }

    /// <summary>Changes are written at the end of the frame (and on pause and teardown) unless saved earlier.</summary>
    static void Change(Action<PreferencesStore> change)
    {
        change(Store);
        EngineRuntime.Current.GetService<PreferencesFlusher>();
    }
}
