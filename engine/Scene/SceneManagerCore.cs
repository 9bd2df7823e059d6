namespace Engine;

/// <summary>Loads and unloads named scenes of a runtime; requests complete in a later frame.</summary>
public sealed class SceneManagerCore
{
    readonly EngineRuntime _rt;
    readonly List<(SceneOperation op, bool load, LoadSceneMode mode, GameScene? target, int frame)> _pending = new();
    readonly List<ScenePreparation> _prepared = new();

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

    /// <summary>
    /// Starts preparing a scene file ahead of its load: read and parsed on a worker, then its objects built a little
    /// each frame, dormant and out of sight. The next load of that name takes them over and only wakes them, so the
    /// load's own frame is short; what the scene sees when it wakes is the same. Scenes made by builders are not
    /// prepared (false). An unused preparation is dropped after a while, or with <see cref="CancelPrepared"/>.
    /// </summary>
    public bool PrepareScene(string name)
    {
        if (_prepared.Exists(p => p.Name == name)) return true;
        var path = SceneSources.FilePath(name);
        if (path is null) return false;
        _prepared.Add(new ScenePreparation(name, path, _rt.FrameCount));
        return true;
    }

    /// <summary>True once a scene's preparation has built all its objects.</summary>
    public bool IsPrepared(string name) => _prepared.Exists(p => p.Name == name && p.Ready);

    /// <summary>Drops a scene's preparation and what it built.</summary>
    public void CancelPrepared(string name)
    {
        var i = _prepared.FindIndex(p => p.Name == name);
        if (i < 0) return;
        var p = _prepared[i];
        _prepared.RemoveAt(i);
        p.Drop(_rt);
    }

    internal void DropPrepared()
    {
        foreach (var p in _prepared.ToArray()) p.Drop(_rt);
        _prepared.Clear();
    }

    ScenePreparation? TakePrepared(string name)
    {
        var i = _prepared.FindIndex(p => p.Name == name);
        if (i < 0) return null;
        var p = _prepared[i];
        _prepared.RemoveAt(i);
        return p.Finish(_rt) ? p : null;
    }

    void AdvancePrepared()
    {
        for (int i = 0; i < _prepared.Count; i++)
        {
            var p = _prepared[i];
            p.Advance(_rt);
            if (!p.Expired(_rt.FrameCount)) continue;
            _prepared.RemoveAt(i--);
            p.Drop(_rt);
        }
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
        if (_prepared.Count > 0) AdvancePrepared();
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
        if (TakePrepared(op.SceneName) is { } prepared)
        {
            AdoptPrepared(op, mode, prepared);
            return;
        }
        var source = SceneSources.Find(op.SceneName);
        if (source is null)
        {
            var msg = $"Scene '{op.SceneName}' couldn't be loaded: no scene file or builder has that name";
            Log.Error(msg);
            op.Complete(false, msg);
            return;
        }
        if (mode == LoadSceneMode.Single) UnloadAllLoaded();
        var scene = new GameScene(op.SceneName);
        _rt.AddScene(scene);
        op.Scene = scene;
        var prevBuilding = _rt.BuildingScene;
        _rt.BuildingScene = scene;
        _rt.BeginDeferredWake();
        bool ok = true;
        var m = SectionMeter.Begin();
        try { source(scene); }
        catch (Exception e)
        {
            ok = false;
            Log.Exception(e, $"building scene '{op.SceneName}'");
        }
        finally
        {
            scene.isLoaded = true;
            SectionMeter.End("load.source", m);
            m = SectionMeter.Begin();
            _rt.EndDeferredWake();
            SectionMeter.End("load.wake", m);
            _rt.BuildingScene = prevBuilding;
        }
        if (!ok)
        {
            UnloadNow(scene);
            op.Complete(false, $"Scene '{op.SceneName}' failed to build");
            return;
        }
        Loaded(op, mode, scene);
    }

    /// <summary>A single-mode load first unloads every loaded scene not already unloading.</summary>
    void UnloadAllLoaded()
    {
        foreach (var s in _rt.LoadedScenes.ToArray())
            if (s.isLoaded && !s.Unloading) UnloadNow(s);
    }

    /// <summary>A prepared scene joins the loaded ones and its objects wake, as a whole-file load would wake them.</summary>
    void AdoptPrepared(SceneOperation op, LoadSceneMode mode, ScenePreparation prepared)
    {
        if (mode == LoadSceneMode.Single) UnloadAllLoaded();
        var scene = prepared.Scene;
        _rt.AddScene(scene);
        op.Scene = scene;
        var prevBuilding = _rt.BuildingScene;
        _rt.BuildingScene = scene;
        var m = SectionMeter.Begin();
        try
        {
            scene.isLoaded = true;
            _rt.WakeDormant(prepared.Dormant);
        }
        finally { _rt.BuildingScene = prevBuilding; }
        SectionMeter.End("load.wake", m);
        Loaded(op, mode, scene);
    }

    void Loaded(SceneOperation op, LoadSceneMode mode, GameScene scene)
    {
        if (mode == LoadSceneMode.Single || _rt.ActiveScene.name == "Untitled" && _rt.ActiveScene.rootCount == 0)
            SetActiveScene(scene);
        var m = SectionMeter.Begin();
        try { sceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { Log.Exception(e, "sceneLoaded handler"); }
        SectionMeter.End("load.sceneLoaded", m);
        m = SectionMeter.Begin();
        op.Complete(true);
        SectionMeter.End("load.completed", m);
    }

    void DoUnload(SceneOperation op, GameScene scene)
    {
        var m = SectionMeter.Begin();
        UnloadNow(scene);
        SectionMeter.End("unload", m);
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
