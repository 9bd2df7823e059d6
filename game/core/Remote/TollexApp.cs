using Engine;
using Engine.Content;
using Engine.Platform;
using Newtonsoft.Json.Linq;

/// <summary>Starts the publisher kit with the game's app key when the application starts.</summary>
public static class TollexApp
{
    /// <summary>Where the build's app key is configured (content/data/PublisherKitSettings.json, field "_appKey").</summary>
    public const string SettingsResource = "data/PublisherKitSettings";
    public const string AppKeyVariable = "TOLLEX_APP_KEY";

    public static void init()
    {
        if (PublisherKit.IsInitialized) return;
        var key = Environment.GetEnvironmentVariable(AppKeyVariable);
        if (!string.IsNullOrWhiteSpace(key) && !IsValid(key))
        {
            Log.Warning($"{AppKeyVariable} is not seven lower-case letters; the configured app key is used");
            key = null;
        }
        if (string.IsNullOrWhiteSpace(key)) key = ConfiguredKey();
        if (key is null)
        {
            Log.Error($"No valid app key in '{SettingsResource}'; the publisher kit starts without one");
            key = "";
        }
        PublisherKit.Initialize(key);
    }

    static bool IsValid(string key) => key.Length == 7 && key.All(char.IsAsciiLetterLower);

    /// <summary>The app key of the build's settings file, or null when it is missing or malformed.</summary>
    internal static string? ConfiguredKey()
    {
        var text = Resources.Load<TextAsset>(SettingsResource)?.text;
        if (text is null) return null;
        try
        {
            var key = JObject.Parse(text)["_appKey"]?.Value<string>();
            return key is not null && IsValid(key) ? key : null;
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Error($"'{SettingsResource}' could not be read: {e.Message}");
            return null;
        }
    }
}
