using Engine;

public partial class CheatMenu
{
    /// <summary>Level numbers above this would overflow the level index on the following days.</summary>
    public const int MaxLevelNumber = 1_000_000;

    public void LoadSceneByNumber() { _loadType = LoadType.Number; LoadScene(); }
    public void LoadSceneByName() { _loadType = LoadType.Name; LoadScene(); }
    public void LoadNextScene() { _loadType = LoadType.Next; LoadScene(); }

    /// <summary>A level number typed by a tester: 1..<see cref="MaxLevelNumber"/>, or null.</summary>
    public static int? ParseLevelNumber(string? text)
    {
        if (!int.TryParse((text ?? "").Trim(), out var n) || n <= 0 || n > MaxLevelNumber) return null;
        return n;
    }

    void LoadScene()
    {
        // The input is checked before anything is closed, so a bad entry changes nothing.
        int levelIndex = -1;
        switch (_loadType)
        {
            case LoadType.Number:
                if (ParseLevelNumber(_levelNumber?.text) is not { } n) { _loadType = LoadType.None; return; }
                levelIndex = n - 1;
                break;
            case LoadType.Name:
                var name = SelectedText(_levelName);
                if (name is null || !Settings.GetLevelList().Contains(name)) { _loadType = LoadType.None; return; }
                levelIndex = Settings.LevelIndex(name);
                break;
            case LoadType.Next:
                break;
            default:
                return;
        }
        var type = _loadType;
        CloseOpenHub();
        ContinueAfterUnload(_loadedScene, () =>
        {
            _loadedScene = null;
            if (type == LoadType.Next) Record.NeedIncreaseLevel = true;
            else
            {
                Record.LevelIndex = levelIndex;
                Record.NeedIncreaseLevel = false;
            }
            GameState.Instance?.LoadNextScene();
            _loadType = LoadType.None;
        });
    }

    /// <summary>Ends an open hub's day and unloads its scene (not awaited).</summary>
    internal static void CloseOpenHub()
    {
        var scene = SceneManager.GetSceneByName(HomeScreen.SceneName);
        if (scene is null || !scene.IsValid()) return;
        foreach (var root in scene.GetRootGameObjects())
        {
            var hub = root.GetComponentInChildren<HomeScreen>(true);
            if (hub == null) continue;
            hub.PrepareBeforeNextDay();
            break;
        }
        SceneManager.UnloadSceneAsync(scene);
    }

    /// <summary>Unloads a remembered scene and runs <paramref name="next"/> once it is gone, or at once.</summary>
    internal static void ContinueAfterUnload(GameScene? scene, Action next)
    {
        if (scene is null || !scene.IsValid()) { next(); return; }
        var op = SceneManager.UnloadSceneAsync(scene);
        if (op is null) next();
        else op.completed += _ => next();
    }

    /// <summary>A scene the tools remember and make active: only a level of the level list, never a screen.</summary>
    internal static bool IsLevelScene(GameScene scene) =>
        scene.name != MainSceneName && GameSettings.Instance.GetLevelList().Contains(scene.name);

    void OnSceneLoaded(GameScene scene, LoadSceneMode mode)
    {
        if (!_isActive || !IsLevelScene(scene)) return;
        _loadedScene = scene;
        SceneManager.SetActiveScene(scene);
    }

    static string? SelectedText(Engine.UI.Dropdown? dropdown)
    {
        if (dropdown == null || dropdown.options.Count == 0) return null;
        var i = dropdown.value;
        return i >= 0 && i < dropdown.options.Count ? dropdown.options[i].text : null;
    }

    public void LoadMiniGame()
    {
        var scene = SelectedText(_miniGameName) ?? MiniGames[0];
        void Open() => MiniGameScreen.Show(new MiniGameScreen.Parameters { mnScene = scene }, _ => { }, false);
        var hud = HUDManager.Instance;
        Hide();
        if (hud != null) hud.ShowTransitShadow(Open, 0f);
        else Open();
    }
}
