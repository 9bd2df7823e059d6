using Engine;
using Engine.Platform;

/// <summary>Starts the publisher kit with the game's app key when the application starts.</summary>
public static class TollexApp
{
    /// <summary>The identifier the publisher knows the game by; a build may set it through the environment.</summary>
    public const string DefaultAppKey = "dayjobh";
    public const string AppKeyVariable = "TOLLEX_APP_KEY";

    public static void init()
    {
        if (PublisherKit.IsInitialized) return;
        var key = Environment.GetEnvironmentVariable(AppKeyVariable);
        if (string.IsNullOrWhiteSpace(key)) key = DefaultAppKey;
        else if (key.Length != 7 || !key.All(char.IsAsciiLetterLower))
        {
            Log.Warning($"{AppKeyVariable} is not seven lower-case letters; the built app key is used");
            key = DefaultAppKey;
        }
        PublisherKit.Initialize(key);
    }
}
