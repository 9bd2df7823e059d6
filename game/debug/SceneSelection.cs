using Engine;
using Engine.UI;

/// <summary>
/// Base of the debug menu's level selectors: remembers the level scenes (never screens) that load, and loads a
/// level as the cheat panel does, closing an open hub first; a bad choice changes nothing.
/// </summary>
public abstract class SceneSelection : DebugMenuProperty
{
    public const string MainSceneName = "Main";

    public Button? _button;

    [NonSerialized] GameScene? _loadedScene;

    public override void OnAwake()
    {
        if (_button != null) _button.onClick.AddListener(LoadScene);
    }

    public override void OnSceneLoaded(GameScene scene, LoadSceneMode mode)
    {
        if (!CheatMenu.IsLevelScene(scene)) return;
        _loadedScene = scene;
        SceneManager.SetActiveScene(scene);
    }

    /// <summary>The level index to play, or null to load nothing.</summary>
    protected abstract int? ChosenLevelIndex();

    public void LoadScene()
    {
        if (ChosenLevelIndex() is not { } index) return;
        CheatMenu.CloseOpenHub();
        CheatMenu.ContinueAfterUnload(_loadedScene, () =>
        {
            _loadedScene = null;
            var record = GameDataSingleton<GameStatistics>.Instance;
            record.LevelIndex = index;
            record.NeedIncreaseLevel = false;
            GameState.Instance?.LoadNextScene();
        });
    }
}
