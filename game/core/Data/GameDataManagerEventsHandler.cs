/*
 * Ties the data manager's SaveAll to engine events: Create builds an object that outlives scene
 * loads and hands it the manager, and from then on a pause or the object's destruction triggers
 * the save.
 */
using Engine;

/// <summary>Writes every saved object when the application pauses and at teardown, once per frame.</summary>
public sealed class GameDataManagerEventsHandler : Behaviour
{
    public const string ObjectName = "GameDataManagerEventsHandler";

    /// <summary>
    /// Starts at -1, which equals no frame count, so a teardown without an earlier pause still
    /// saves.
    /// </summary>
    int _lastSaveFrame = -1;
    GameDataManager? _manager;

    internal static void Create(GameDataManager manager)
    {
        var go = new GameObject(ObjectName);
        go.AddComponent<GameDataManagerEventsHandler>()._manager = manager;
        DontDestroyOnLoad(go);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        _lastSaveFrame = Time.frameCount;
        SaveAll();
    }

    protected override void OnDestroy()
    {
        if (_lastSaveFrame != Time.frameCount) SaveAll();
    }

    void SaveAll()
    {
        // A failed save is logged here and does not escape into the engine callback.
        try { _manager?.SaveAll(); }
        catch (Exception e) { Log.Exception(e, "saving data"); }
    }
}
