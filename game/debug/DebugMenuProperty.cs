using Engine;

/// <summary>Base of the debug menu's entries: each listens to scene loads for as long as it exists.</summary>
public abstract class DebugMenuProperty : Behaviour
{
    [NonSerialized] bool _woken;

    protected override void Awake()
    {
        if (_woken) return;
        _woken = true;
        SceneManager.sceneLoaded += OnSceneLoaded;
        OnAwake();
    }

    protected override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneLoaded;

    public abstract void OnAwake();
    public abstract void OnSceneLoaded(GameScene scene, LoadSceneMode mode);
}
