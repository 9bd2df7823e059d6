/*
 * Forwards to the SceneManagerCore of EngineRuntime.Current, looked up again on each access, so
 * nothing is stored here. Load and unload requests are queued there and carried out in a later
 * frame, which then raises the events and completes the returned operation.
 */
namespace Engine;

/// <summary>Static access to the current runtime's scene manager.</summary>
public static class SceneManager
{
    static SceneManagerCore M => EngineRuntime.Current.Scenes;

    /// <summary>
    /// Handlers attach to the runtime that is current at that moment, so remove them while the same
    /// runtime is current.
    /// </summary>
    public static event Action<GameScene, LoadSceneMode> sceneLoaded { add => M.sceneLoaded += value; remove => M.sceneLoaded -= value; }
    public static event Action<GameScene> sceneUnloaded { add => M.sceneUnloaded += value; remove => M.sceneUnloaded -= value; }
    public static event Action<GameScene, GameScene> activeSceneChanged { add => M.activeSceneChanged += value; remove => M.activeSceneChanged -= value; }

    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive) => M.LoadSceneAsync(name, mode);
    /// <summary>
    /// Returns null when the scene is null, not loaded or already unloading, so check before
    /// waiting on the result.
    /// </summary>
    public static SceneOperation? UnloadSceneAsync(GameScene? scene) => M.UnloadSceneAsync(scene);
    public static SceneOperation? UnloadSceneAsync(string name) => M.UnloadSceneAsync(name);
    public static bool PrepareScene(string name) => M.PrepareScene(name);
    public static bool IsPrepared(string name) => M.IsPrepared(name);
    public static void CancelPrepared(string name) => M.CancelPrepared(name);
    public static GameScene GetActiveScene() => M.GetActiveScene();
    public static bool SetActiveScene(GameScene scene) => M.SetActiveScene(scene);
    public static GameScene? GetSceneByName(string name) => M.GetSceneByName(name);
    public static int sceneCount => M.sceneCount;
    public static GameScene GetSceneAt(int i) => M.GetSceneAt(i);
}
