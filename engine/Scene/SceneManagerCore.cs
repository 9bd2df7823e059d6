namespace Engine;

/// <summary>Loads and unloads named scenes of a runtime; requests complete in a later frame.</summary>
public sealed class SceneManagerCore
{
    readonly EngineRuntime _rt;
    readonly List<(SceneOperation op, bool load, LoadSceneMode mode, GameScene? target, int frame)> _pending = new();

    internal SceneManagerCore(EngineRuntime rt) { _rt = rt; }

    /// <summary>Raised after a scene's objects are awake and enabled, with the scene and the load mode.</summary>
    public event Action<GameScene, LoadSceneMode>? sceneLoaded;
    public event Action<GameScene>? sceneUnloaded;
    public event Action<GameScene, GameScene>? activeSceneChanged;

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var op = new SceneOperation(name);
        _pending.Add((op, true, mode, null, _rt.FrameCount));
        return op;
    }

    public SceneOperation? UnloadSceneAsync(GameScene? scene)
    {
        if (scene is null || !scene.isLoaded || scene.Unloading)
        {
            Log.Warning($"Unload of scene '{scene?.name}' ignored: it is not loaded");
            return null;
        }
        scene.Unloading = true;
        var op = new SceneOperation(scene.name) { Scene = scene };
        _pending.Add((op, false, LoadSceneMode.Additive, scene, _rt.FrameCount));
        return op;
    }

    public SceneOperation? UnloadSceneAsync(string name) => UnloadSceneAsync(GetSceneByName(name));

    /// <summary>Loads a scene now, inside the call (boot and tests).</summary>
    public GameScene? LoadSceneImmediate(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var op = new SceneOperation(name);
        DoLoad(op, mode);
        return op.Succeeded ? op.Scene : null;
    }

    public GameScene GetActiveScene() => _rt.ActiveScene;

    public bool SetActiveScene(GameScene scene)
    {
        if (!scene.isLoaded) return false;
        var old = _rt.ActiveScene;
        _rt.ActiveScene = scene;
        if (old != scene) activeSceneChanged?.Invoke(old, scene);
        return true;
    }

    public GameScene? GetSceneByName(string name) =>
        _rt.LoadedScenes.FirstOrDefault(s => s.name == name && s.isLoaded && !s.Unloading);

    public int sceneCount => _rt.LoadedScenes.Count;
    public GameScene GetSceneAt(int i) => _rt.LoadedScenes[i];

    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        var due = _pending.Where(p => p.frame < _rt.FrameCount).ToList();
        foreach (var p in due) _pending.Remove(p);
        foreach (var (op, load, mode, target, _) in due)
        {
            if (load) DoLoad(op, mode);
            else DoUnload(op, target!);
        }
    }

    void DoLoad(SceneOperation op, LoadSceneMode mode)
    {
        var source = SceneSources.Find(op.SceneName);
        if (source is null)
        {
            var msg = $"Scene '{op.SceneName}' couldn't be loaded: no scene file or builder has that name";
            Log.Error(msg);
            op.Complete(false, msg);
            return;
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _rt.LoadedScenes.ToArray())
                if (s.isLoaded && !s.Unloading) UnloadNow(s);
        }
        var scene = new GameScene(op.SceneName);
        _rt.AddScene(scene);
        op.Scene = scene;
        var prevBuilding = _rt.BuildingScene;
        _rt.BuildingScene = scene;
        _rt.BeginDeferredWake();
        bool ok = true;
        try { source(scene); }
        catch (Exception e)
        {
            ok = false;
            Log.Exception(e, $"building scene '{op.SceneName}'");
        }
        finally
        {
            scene.isLoaded = true;
            _rt.EndDeferredWake();
            _rt.BuildingScene = prevBuilding;
        }
        if (!ok)
        {
            UnloadNow(scene);
            op.Complete(false, $"Scene '{op.SceneName}' failed to build");
            return;
        }
        if (mode == LoadSceneMode.Single || _rt.ActiveScene.name == "Untitled" && _rt.ActiveScene.rootCount == 0)
            SetActiveScene(scene);
        try { sceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { Log.Exception(e, "sceneLoaded handler"); }
        op.Complete(true);
    }

    void DoUnload(SceneOperation op, GameScene scene)
    {
        UnloadNow(scene);
        op.Complete(true);
    }

    void UnloadNow(GameScene scene)
    {
        scene.Unloading = true;
        var roots = scene.RootsLive.ToArray();
        // Disable everything first, then destroy.
        foreach (var r in roots) if (r.activeSelf && r.activeInHierarchy) r.SetActive(false);
        foreach (var r in roots) _rt.DestroyNow(r);
        scene.isLoaded = false;
        _rt.RemoveScene(scene);
        try { sceneUnloaded?.Invoke(scene); }
        catch (Exception e) { Log.Exception(e, "sceneUnloaded handler"); }
    }
}
