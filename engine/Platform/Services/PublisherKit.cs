namespace Engine.Platform;

/// <summary>
/// The publisher kit, offline: initialisation with readiness after a short delay, remote settings from a local file,
/// analytics to the log, localised texts, consent, rate prompt and banner calls.
/// </summary>
public static partial class PublisherKit
{
    static float s_initRemaining;
    static bool s_initStarted;

    /// <summary>Real seconds between <see cref="Initialize"/> and readiness.</summary>
    public static float InitDelaySeconds { get; set; } = 0.3f;

    public static string? AppKey { get; private set; }
    static bool s_initialized;

    /// <summary>Ready; asking while it starts keeps the current runtime stepping the start-up.</summary>
    public static bool IsInitialized
    {
        get
        {
            if (s_initStarted && !s_initialized) KitClock.Ensure();
            return s_initialized;
        }
        private set => s_initialized = value;
    }

    /// <summary>Raised once, on the frame the kit becomes ready.</summary>
    public static event Action? Initialized;

    /// <summary>Starts the kit; later calls while starting or started are ignored.</summary>
    public static void Initialize(string appKey)
    {
        if (s_initStarted)
        {
            Log.Warning("Publisher kit: already initialised");
            return;
        }
        if (string.IsNullOrWhiteSpace(appKey)) Log.Warning("Publisher kit: initialised without an app key");
        s_initStarted = true;
        AppKey = appKey;
        s_initRemaining = MathF.Max(0f, InitDelaySeconds);
        Log.Message($"Publisher kit: initialising (app key '{appKey}')");
        KitClock.Ensure();
    }

    internal static void Step(float realDelta)
    {
        if (!s_initStarted || s_initialized) return;
        s_initRemaining -= realDelta;
        if (s_initRemaining > 0f) return;
        IsInitialized = true;
        LoadRemoteConfig();
        Log.Message("Publisher kit: initialised");
        try { Initialized?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "publisher kit initialised handler"); }
    }

    /// <summary>Back to the state before <see cref="Initialize"/> (tests); settings and handlers are cleared too.</summary>
    public static void Reset()
    {
        s_initStarted = false;
        IsInitialized = false;
        AppKey = null;
        InitDelaySeconds = 0.3f;
        Initialized = null;
        ResetRemoteConfig();
        ClearSentEvents();
        ResetTexts();
        ResetConsent();
        ResetPrompts();
    }
}
