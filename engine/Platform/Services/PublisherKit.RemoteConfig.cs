using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Platform;

public static partial class PublisherKit
{
    public const string RemoteConfigFileName = "remote-config.json";

    static bool s_remoteLoaded;
    static string? s_remoteJson;

    /// <summary>The remote settings as a JSON object text, or null when there are none (no file, or an unusable one).</summary>
    public static string? GetRemoteConfigJson()
    {
        if (!s_remoteLoaded) LoadRemoteConfig();
        return s_remoteJson;
    }

    /// <summary>A new record whose members named in the remote settings take their values; others keep their defaults.</summary>
    public static T GetRemoteConfig<T>() where T : new()
    {
        var record = new T();
        var json = GetRemoteConfigJson();
        if (json is null || record is null) return record;
        var settings = new JsonSerializerSettings
        {
            Error = (_, args) =>
            {
                Log.Warning($"Remote settings: value at '{args.ErrorContext.Path}' ignored ({args.ErrorContext.Error.Message})");
                args.ErrorContext.Handled = true;
            },
        };
        try { JsonConvert.PopulateObject(json, record, settings); }
        catch (Exception e) { Log.Error($"Remote settings could not be applied to {typeof(T).Name}: {e.Message}"); return new T(); }
        return record;
    }

    /// <summary>Reads the remote settings file of the data folder again.</summary>
    public static void ReloadRemoteConfig() => LoadRemoteConfig();

    static void LoadRemoteConfig()
    {
        s_remoteLoaded = true;
        s_remoteJson = null;
        var path = Path.Combine(Application.persistentDataPath, RemoteConfigFileName);
        if (!File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path);
            if (JToken.Parse(text) is not JObject obj)
            {
                Log.Error($"Remote settings '{path}' are not a JSON object; defaults are used");
                return;
            }
            s_remoteJson = obj.ToString(Formatting.None);
            Log.Message($"Remote settings loaded from '{path}'");
        }
        catch (Exception e)
        {
            Log.Error($"Remote settings '{path}' are unreadable ({e.Message}); defaults are used");
        }
    }

    static void ResetRemoteConfig()
    {
        s_remoteLoaded = false;
        s_remoteJson = null;
    }
}
