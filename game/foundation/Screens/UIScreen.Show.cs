/*
 * Opens a screen by additively loading the scene named after its type and handing the parameters
 * to the screen component on one of that scene's root objects. Show goes through the transit shade
 * when one is asked for and present, StartLoad begins the load, and OnSceneLoaded either starts
 * the screen or reports the failure. Each call's callbacks and parameters travel in closures, not
 * in static fields.
 */
using Engine;

public abstract partial class UIScreen<TScreen, TParameters, TResult>
{
    /// <summary>The scene that holds this screen class.</summary>
    public static string SceneName => typeof(TScreen).FullName ?? typeof(TScreen).Name;

    /// <summary>
    /// Starts showing the screen and returns at once. <paramref name="callback"/> gets the result after the screen
    /// closed; <paramref name="failed"/> gets the reason when the screen could not be opened (the shade is hidden then).
    /// </summary>
    public static void Show(TParameters? parameters = default, Action<TResult?>? callback = null, bool showTransitShadow = false,
        Action? transitCallback = null, Action<string>? failed = null)
    {
        var host = showTransitShadow ? HudHosts.Current : null;
        if (showTransitShadow && host is null)
            Log.Warning($"No HUD with a transit shade is loaded; '{SceneName}' opens without it");
        void Load() => StartLoad(parameters, callback, host, transitCallback, failed);
        // The shade receives the load as a callback and decides when it runs; without a shade,
        // loading begins before Show returns.
        if (host is not null) host.ShowTransitShadow(Load, 0f);
        else Load();
    }

    static void StartLoad(TParameters? parameters, Action<TResult?>? callback, IHudHost? shade, Action? transitCallback, Action<string>? failed)
    {
        transitCallback?.Invoke();
        var op = SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
        op.completed += o => OnSceneLoaded(o, parameters, callback, shade, failed);
    }

    static void OnSceneLoaded(SceneOperation op, TParameters? parameters, Action<TResult?>? callback, IHudHost? shade, Action<string>? failed)
    {
        TScreen? screen = null;
        string? error = null;
        if (!op.Succeeded || op.Scene is null)
            error = $"Screen '{SceneName}' couldn't be opened: {op.Error ?? "its scene didn't load"}";
        else
        {
            screen = FindScreen(op.Scene);
            if (screen is null)
            {
                error = $"Screen '{SceneName}' couldn't be opened: no root object of its scene carries a {typeof(TScreen).Name}";
                // This scene did load, so it is unloaded here; otherwise it would stay open with
                // no screen to close it.
                SceneManager.UnloadSceneAsync(op.Scene);
            }
        }
        // The host was captured before the load and may be gone by now.
        if (shade is not null && !IsAlive(shade)) shade = null;
        if (screen is null)
        {
            Log.Error(error!);
            shade?.HideTransitShadow(null);
            failed?.Invoke(error!);
            return;
        }
        shade?.HideTransitShadow(null);
        // Set before OnLoaded, so the callback is in place even if the screen closes from there.
        screen.OnScreenClosed = callback;
        screen.OnLoaded(parameters);
    }

    static TScreen? FindScreen(GameScene scene)
    {
        // Only components directly on root objects are looked at, and the type must match exactly:
        // a subclass of the screen is passed over.
        foreach (var root in scene.GetRootGameObjects())
            foreach (var c in root.Components)
                if (c.GetType() == typeof(TScreen) && c is TScreen s) return s;
        return null;
    }

    /// <summary>
    /// A host that is not an engine object counts as alive; an engine object answers through its
    /// own bool conversion.
    /// </summary>
    static bool IsAlive(IHudHost host) => host is not EngineObject eo || eo;
}
