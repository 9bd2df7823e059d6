/*
 * Drives a world of scenes and behaviours one frame at a time. Tick advances the clocks, then runs
 * scene work, pending Start calls, fixed steps, input, Update, sequences, tweens, LateUpdate,
 * rendering and deferred destroys in that order. Behaviours reach those loops by being woken and
 * then enabled, which enters them in the update lists and queues their first Start for the next
 * flush. While _deferDepth is above zero, wakes gather in _deferredWake instead and run when the
 * outermost EndDeferredWake is called. Lifecycle loops copy component lists first, because
 * callbacks may add or destroy components.
 */
namespace Engine;

/// <summary>
/// One running world: scenes, objects, the frame loop, timed sequences and the services hooked into it.
/// Exactly one runtime is current at a time; tests make a fresh one per case.
/// </summary>
public sealed partial class EngineRuntime
{
    static EngineRuntime? s_current;

    public static EngineRuntime Current => s_current ??= new EngineRuntime();

    internal static EngineRuntime? CurrentOrNull => s_current;

    /// <summary>Makes a fresh runtime current, dropping the previous one.</summary>
    public static EngineRuntime Reset(int seed = 12345)
    {
        // The old runtime is still current while it shuts down, so quit and destroy callbacks that
        // read Current reach it and not the new one.
        s_current?.Shutdown();
        s_current = new EngineRuntime(seed);
        Log.ResetRepeats();
        return s_current;
    }

    readonly List<GameScene> _scenes = new();
    readonly Dictionary<Type, object> _services = new();
    /// <summary>
    /// Sorted by phase, then order, then a running number. The number keeps keys unique, which
    /// SortedList requires, and makes handlers of equal order run as they were registered.
    /// </summary>
    readonly SortedList<(FramePhase, int, int), Action> _phaseHandlers = new();
    int _handlerSeq;
    KeyValuePair<(FramePhase, int, int), Action>[] _phaseSnapshot = Array.Empty<KeyValuePair<(FramePhase, int, int), Action>>();
    int _phaseSnapshotVersion = -1;

    internal readonly BehaviourList _updateList = new(BehaviourList.Kind.Update);
    internal readonly BehaviourList _fixedList = new(BehaviourList.Kind.Fixed);
    internal readonly BehaviourList _lateList = new(BehaviourList.Kind.Late);
    readonly List<Behaviour> _pendingStart = new();
    /// <summary>
    /// The flag tells which clock the due time belongs to: RealTime when true, GameTime when false.
    /// </summary>
    readonly List<(EngineObject obj, double at, bool realtime)> _delayedDestroy = new();
    readonly List<EngineObject> _destroyQueue = new();
    readonly OrderedRegistry<Behaviour> _allBehaviours = new();

    /// <summary>
    /// Number of open deferrals; above zero, objects are queued for waking instead of being woken.
    /// </summary>
    internal int _deferDepth;
    List<GameObject> _deferredWake = new();
    /// <summary>
    /// Keeps _deferredWake free of duplicates while the list holds the order. It compares by
    /// reference because EngineObject.Equals treats any two destroyed objects as equal.
    /// </summary>
    HashSet<GameObject> _deferredWakeSet = new(ReferenceEqualityComparer.Instance);

    public EngineRuntime(int seed = 12345)
    {
        Coroutines = new CoroutineScheduler(this);
        Random = new PlatformRandom(seed);
        Input = new InputState();
        PersistentScene = new GameScene("DontDestroyOnLoad", persistent: true) { isLoaded = true };
        // A loaded, active scene exists from the start, so objects can be created before any scene
        // is loaded.
        var untitled = new GameScene("Untitled") { isLoaded = true };
        _scenes.Add(untitled);
        ActiveScene = untitled;
        Scenes = new SceneManagerCore(this);
    }

    public CoroutineScheduler Coroutines { get; }
    public PlatformRandom Random { get; }
    public InputState Input { get; }
    public SceneManagerCore Scenes { get; }
    public GameScene PersistentScene { get; }
    public GameScene ActiveScene { get; internal set; }
    public IReadOnlyList<GameScene> LoadedScenes => _scenes;

    /// <summary>Scene that new objects go to while a scene is being built; else the active scene.</summary>
    internal GameScene? BuildingScene { get; set; }
    internal GameScene ActiveSceneForNewObjects => BuildingScene ?? ActiveScene;
    internal bool BuildingAssets { get; set; }

    // ---- time ----
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float TimeScale { get; set; } = 1f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public double GameTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public double RealTime { get; private set; }
    public double FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }
    public int TargetFrameRate { get; set; } = -1;
    public int FixedStepsLastFrame { get; private set; }
    public int FixedStepCount { get; private set; }
    /// <summary>
    /// Game time not yet used up by fixed steps; the remainder carries over to the next frame.
    /// </summary>
    double _fixedAccumulator;

    /// <summary>Raised for pause (true) and resume (false) of the application.</summary>
    public event Action<bool>? ApplicationPaused;
    public event Action? ApplicationQuitting;
    public bool IsQuitting { get; private set; }

    // ---- services and phases ----

    public T GetService<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var inst = new T();
        // Stored before Attach, so a service that asks for its own type while attaching gets this
        // instance and not a second one.
        _services[typeof(T)] = inst;
        if (inst is IRuntimeService rs) rs.Attach(this);
        return inst;
    }

    public T? FindService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        if (service is IRuntimeService rs) rs.Attach(this);
    }

    /// <summary>Hooks work into a phase of every frame; lower order runs first. Returns a remover.</summary>
    public Action AddPhaseHandler(FramePhase phase, int order, Action handler)
    {
        var key = (phase, order, _handlerSeq++);
        _phaseHandlers.Add(key, handler);
        return () => _phaseHandlers.Remove(key);
    }

    void RunPhase(FramePhase phase)
    {
        if (_phaseHandlers.Count == 0) return;
        if (_phaseSnapshotVersion != _handlerSeq + _phaseHandlers.Count)
        {
            _phaseSnapshot = _phaseHandlers.ToArray();
            _phaseSnapshotVersion = _handlerSeq + _phaseHandlers.Count;
        }
        // The loop holds on to one array, so handlers may add or remove handlers while it runs;
        // the pass under way is not affected, and a handler removed during it can still be called.
        foreach (var kv in _phaseSnapshot)
        {
            if (kv.Key.Item1 != phase) continue;
            try { kv.Value(); }
            catch (Exception e) { Log.Exception(e, $"{phase} handler"); }
        }
    }

    // ---- the frame ----

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Tick(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        RealTime += unscaledDelta;
        UnscaledTime += unscaledDelta;
        // The cap applies before the scale: a 0.5 s frame with the default cap of 1/3 and a scale
        // of 2 gives about 0.667 game seconds, while UnscaledTime grows by 0.5.
        DeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * TimeScale;
        GameTime += DeltaTime;
        Input.BeginFrame(this);

        var m = SectionMeter.Begin();
        Scenes.ProcessPending();
        SectionMeter.End("scenes", m);
        m = SectionMeter.Begin();
        // Comes before the fixed steps, so behaviours enabled by the scene work above get Start
        // ahead of their first FixedUpdate.
        FlushStarts();
        SectionMeter.End("start", m);
        m = SectionMeter.Begin();

        // fixed steps due
        _fixedAccumulator += DeltaTime;
        FixedStepsLastFrame = 0;
        // Fixed steps are in game time: a higher time scale runs more of them per real second.
        if (FixedDeltaTime > 0)
        {
            // At scale 1 and a step of 0.02, a 0.05 s frame runs two steps and leaves 0.01. The
            // small tolerance keeps rounding from pushing a step that is due into the next frame.
            // With the default settings the cap on DeltaTime limits a long stall to 17 steps.
            while (_fixedAccumulator + 1e-9 >= FixedDeltaTime)
            {
                _fixedAccumulator -= FixedDeltaTime;
                FixedStep();
            }
        }

        SectionMeter.End("fixed", m);
        m = SectionMeter.Begin();
        RunPhase(FramePhase.Input);
        // A second flush, for behaviours enabled by the fixed steps or input handlers, so that
        // they can start before this frame's Update.
        FlushStarts();
        SectionMeter.End("input+start", m);
        m = SectionMeter.Begin();
        _updateList.Run(b => b.CallUpdate());
        SectionMeter.End("update", m);
        m = SectionMeter.Begin();
        Coroutines.Resume(Coroutine.WaitKind.Frame);
        SectionMeter.End("coroutines", m);
        m = SectionMeter.Begin();
        RunPhase(FramePhase.Tweens);
        SectionMeter.End("tweens", m);
        m = SectionMeter.Begin();
        _lateList.Run(b => b.CallLateUpdate());
        SectionMeter.End("late", m);
        m = SectionMeter.Begin();
        RunPhase(FramePhase.PreRender);
        SectionMeter.End("prerender", m);
        m = SectionMeter.Begin();
        RunPhase(FramePhase.Render);
        SectionMeter.End("render", m);
        m = SectionMeter.Begin();
        Coroutines.Resume(Coroutine.WaitKind.EndOfFrame);
        // Objects queued for destroy stay alive through the render phase and the end-of-frame
        // waits, and are gone when the EndOfFrame handlers run.
        ProcessDestroys();
        RunPhase(FramePhase.EndOfFrame);
        SectionMeter.End("endofframe", m);
        Input.EndFrame();
    }

    void FixedStep()
    {
        InFixedStep = true;
        try
        {
            FixedStepsLastFrame++;
            FixedStepCount++;
            _fixedList.Run(b => b.CallFixedUpdate());
            RunPhase(FramePhase.FixedStep);
            // Advanced only now, so FixedUpdate and the step's handlers read the time at the start
            // of the step, and the sequences resumed next read the time at its end.
            FixedTime += FixedDeltaTime;
            Coroutines.Resume(Coroutine.WaitKind.FixedUpdate);
        }
        finally { InFixedStep = false; }
    }

    void FlushStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Copied and cleared first, so a behaviour enabled by another's Start waits for the next
        // flush.
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            // A behaviour switched on, off and on again before a flush is listed twice; _started
            // stops the second call.
            if (b._destroyed || b._started) continue;
            // Dropped, not kept: EnableBehaviour queues it again when it is next enabled, since
            // _started is still false.
            if (!b.isActiveAndEnabled) { continue; }
            b._started = true;
            b.CallStart();
        }
    }

    /// <summary>
    /// A behaviour that has a Start method must have started before it ticks; one without need not
    /// wait for a flush.
    /// </summary>
    internal bool CanTick(Behaviour b) => b._started || !b._flags.HasStart;

    // ---- lifecycle ----

    internal void OnGameObjectCreated(GameObject go)
    {
        if (go._isAsset) return;
        // Queued on creation rather than with its first component, so the wake order follows the
        // order in which objects were made.
        if (_deferDepth > 0 && _deferredWakeSet.Add(go)) _deferredWake.Add(go);
    }

    internal void OnComponentAdded(GameObject go, Component c)
    {
        if (go._isAsset) return;
        if (c is Behaviour b) _allBehaviours.Add(b);
        if (_deferDepth > 0)
        {
            if (_deferredWakeSet.Add(go)) _deferredWake.Add(go);
            return;
        }
        // An object already woken only needs the new component woken. Otherwise the whole object
        // is woken, which covers the new component because it is in the list by now.
        if (go.activeInHierarchy && go._woken) WakeComponent(c);
        else if (go.activeInHierarchy) WakeObject(go);
    }

    /// <summary>Delays Awake and OnEnable of everything created until the matching <see cref="EndDeferredWake"/>.</summary>
    public void BeginDeferredWake() => _deferDepth++;

    public void EndDeferredWake()
    {
        // Only the outermost call wakes: with two open deferrals the first call takes the depth
        // from 2 to 1 and returns, and the second reaches 0 and goes on.
        if (--_deferDepth > 0) return;
        // A call without a matching Begin would leave -1 and make the next deferral count as none,
        // so the depth goes back to zero.
        if (_deferDepth < 0) _deferDepth = 0;
        var list = _deferredWake.ToArray();
        _deferredWake.Clear();
        _deferredWakeSet.Clear();
        WakeAll(list);
    }

    /// <summary>
    /// Checked object by object, since an earlier Awake may have destroyed or deactivated a later
    /// one. Inactive objects are left to PropagateActive, which wakes them on activation.
    /// </summary>
    void WakeAll(IReadOnlyList<GameObject> list)
    {
        foreach (var go in list)
            if (!go._destroyed && go.activeInHierarchy) WakeObject(go);
    }

    void WakeObject(GameObject go)
    {
        // Set before the loop, so a component added by a sibling's Awake is woken alone through
        // OnComponentAdded; the _awoken test then keeps any component from waking twice.
        go._woken = true;
        foreach (var c in go._components.ToArray())
            if (!c._awoken && !c._destroyed) WakeComponent(c);
    }

    void WakeComponent(Component c)
    {
        c._awoken = true;
        c.InternalAwake();
        // Awake may have destroyed the component or deactivated its object, in which case it must
        // not be enabled.
        if (c._destroyed || !c.gameObject.activeInHierarchy) return;
        c.InternalActiveChanged(true);
    }

    /// <summary>
    /// _enabledCalled pairs the callbacks: OnEnable runs once until DisableBehaviour clears the
    /// flag, and OnDisable runs only after an OnEnable.
    /// </summary>
    internal void EnableBehaviour(Behaviour b)
    {
        if (b._enabledCalled || b._destroyed) return;
        b._enabledCalled = true;
        b._gameObject?.transform.MarkUIChanged();
        if (b._flags.HasUpdate) _updateList.Add(b);
        if (b._flags.HasFixedUpdate) _fixedList.Add(b);
        if (b._flags.HasLateUpdate) _lateList.Add(b);
        b.CallOnEnable();
        // Tested after OnEnable, which may have disabled the behaviour again. One that has started
        // before is not queued, so Start does not repeat on later enables.
        if (!b._started && b.isActiveAndEnabled) _pendingStart.Add(b);
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b._enabledCalled) return;
        b._enabledCalled = false;
        b._gameObject?.transform.MarkUIChanged();
        _updateList.Remove(b);
        _fixedList.Remove(b);
        _lateList.Remove(b);
        b.CallOnDisable();
    }

    readonly List<GameObject> _becameActive = new();
    readonly List<GameObject> _becameInactive = new();

    internal void PropagateActive(GameObject root)
    {
        var on = new List<GameObject>();
        var off = new List<GameObject>();
        // Settles the active state of the whole hierarchy before any callback runs, so callbacks
        // do not see it half changed.
        root.ApplyActiveRecursive(on, off);
        foreach (var go in off)
        {
            // Sequences on a deactivated object end here for good; activating it again does not
            // resume them.
            Coroutines.StopAllOf(go);
            foreach (var c in go._components.ToArray())
                if (c._awoken && !c._destroyed) c.InternalActiveChanged(false);
        }
        if (_deferDepth > 0)
        {
            foreach (var go in on) if (_deferredWakeSet.Add(go)) _deferredWake.Add(go);
            return;
        }
        foreach (var go in on)
        {
            // A callback earlier in this loop may have switched the object off again.
            if (!go.activeInHierarchy) continue;
            if (!go._woken) { WakeObject(go); continue; }
            foreach (var c in go._components.ToArray())
            {
                if (c._destroyed) continue;
                // A component added while the object was inactive has not had its Awake yet.
                if (!c._awoken) WakeComponent(c);
                else c.InternalActiveChanged(true);
            }
        }
    }

    // ---- destroy ----

    internal void RequestDestroy(EngineObject obj, float delay)
    {
        // Measured in game time, so the wait stands still at a time scale of zero.
        // _destroyRequested stays unset, so a later request without delay still goes through.
        if (delay > 0) { _delayedDestroy.Add((obj, GameTime + delay, false)); return; }
        if (obj._destroyRequested) return;
        obj._destroyRequested = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys after real seconds, whatever the time scale.</summary>
    public void DestroyAfterRealtime(EngineObject obj, float seconds) => _delayedDestroy.Add((obj, RealTime + seconds, true));

    void ProcessDestroys()
    {
        if (_delayedDestroy.Count > 0)
        {
            // Walked backwards so that RemoveAt does not shift entries still to be visited;
            // objects due in the same frame are therefore destroyed last request first.
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (o, at, real) = _delayedDestroy[i];
                if ((real ? RealTime : GameTime) + 1e-9 >= at)
                {
                    _delayedDestroy.RemoveAt(i);
                    if (!o._destroyed) DestroyNow(o);
                }
            }
        }
        // Repeats until the queue is empty, so a destroy requested by a destroy callback is
        // carried out in the same frame. A batch may hold both a parent and its child, hence the
        // _destroyed test.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) if (!o._destroyed) DestroyNow(o);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj._destroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyGameObject(go); break;
            // Must stand before the Component case, which would also match a transform.
            case Transform t: Log.Warning($"Cannot destroy the transform of '{t.name}'; destroy its object instead"); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    void DestroyGameObject(GameObject go)
    {
        // Disable the whole hierarchy first, then destroy children before parents.
        var all = new List<GameObject>();
        // Lists each parent before its children, so the backward loop below reaches children
        // first.
        Collect(go, all);
        foreach (var g in all)
        {
            Coroutines.StopAllOf(g);
            foreach (var c in g._components.ToArray())
                if (c is Behaviour b && b._enabledCalled) DisableBehaviour(b);
        }
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var g = all[i];
            foreach (var c in g._components.ToArray())
            {
                if (c._destroyed) continue;
                // Transforms get no destroy callback and are only marked, in step with the other
                // components of their object.
                if (c is not Transform) c.InternalDestroy();
                c._destroyed = true;
                if (c is Behaviour b) _allBehaviours.Remove(b);
            }
        }
        var parent = go.transform.parent;
        parent?.MarkUIChanged();
        if (parent is not null) parent._children.Remove(go.transform);
        else go.scene?.RemoveRoot(go);
        // The objects are marked last, so destroy callbacks run while their object and its parents
        // do not yet compare equal to null.
        foreach (var g in all) { g._destroyed = true; g._destroyRequested = true; }
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var c in go.transform._children) Collect(c.gameObject, into);
    }

    void DestroyComponent(Component c)
    {
        c.InternalDestroy();
        c._destroyed = true;
        // The version change tells cached look-ups that the component list is different.
        if (c._gameObject is { } owner && owner._components.Remove(c)) { owner._componentsVersion++; owner.transform.MarkUIChanged(); }
        if (c is Behaviour b) _allBehaviours.Remove(b);
    }

    // ---- find ----

    IEnumerable<GameScene> ScenesForFind()
    {
        yield return PersistentScene;
        foreach (var s in _scenes) yield return s;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        // Index -1 stands for the persistent scene, which gives the same search order as
        // ScenesForFind.
        for (int i = -1; i < _scenes.Count; i++)
        {
            var s = i < 0 ? PersistentScene : _scenes[i];
            foreach (var root in s.RootsLive)
            {
                var r = root.GetComponentInChildren<T>(includeInactive);
                if (r is not null) return r;
            }
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var s in ScenesForFind())
            foreach (var root in s.RootsLive.ToArray()) root.CollectInChildren(list, includeInactive);
        return list;
    }

    internal GameObject? FindByName(string name)
    {
        // Searches by transform because each object has exactly one, so every active object is
        // tested once.
        foreach (var t in FindAll<Transform>(false)) if (t.gameObject.name == name) return t.gameObject;
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var t in FindAll<Transform>(false)) if (t.gameObject.tag == tag) return t.gameObject;
        return null;
    }

    /// <summary>
    /// Expects a top-level object: it is moved between root lists only and is not detached from a
    /// parent.
    /// </summary>
    internal void MoveToPersistent(GameObject root)
    {
        if (root.scene == PersistentScene) return;
        root.scene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        root.SetSceneRecursive(PersistentScene);
    }

    internal void AddScene(GameScene s) => _scenes.Add(s);
    internal void RemoveScene(GameScene s)
    {
        _scenes.Remove(s);
        // Prefers a loaded scene that is not unloading, then any scene left, then the persistent
        // one, so the active scene does not become null.
        if (ActiveScene == s) ActiveScene = _scenes.FirstOrDefault(x => x.isLoaded && !x.Unloading) ?? _scenes.FirstOrDefault() ?? PersistentScene;
    }

    // ---- application ----

    public void SetPaused(bool paused)
    {
        foreach (var b in _allBehaviours.Items.ToArray())
            if (b.isActiveAndEnabled)
                try { b.OnApplicationPause(paused); } catch (Exception e) { Log.Exception(e, "OnApplicationPause"); }
        ApplicationPaused?.Invoke(paused);
    }

    /// <summary>Teardown: quit callbacks, then every object is destroyed.</summary>
    public void Shutdown()
    {
        // Also stops a quit callback that calls Shutdown from starting the teardown again.
        if (IsQuitting) return;
        IsQuitting = true;
        foreach (var b in _allBehaviours.Items.ToArray())
            if (b.isActiveAndEnabled)
                try { b.OnApplicationQuit(); } catch (Exception e) { Log.Exception(e, "OnApplicationQuit"); }
        try { ApplicationQuitting?.Invoke(); } catch (Exception e) { Log.Exception(e, "quit handler"); }
        Scenes.DropPrepared();
        foreach (var s in ScenesForFind().ToArray())
            foreach (var root in s.RootsLive.ToArray()) DestroyNow(root);
        Coroutines.Clear();
        // Services go last, so destroy callbacks can still use them. A failing Dispose is logged
        // and the rest are still disposed.
        foreach (var s in _services.Values) if (s is IDisposable d) try { d.Dispose(); } catch (Exception e) { Log.Exception(e, "service dispose"); }
        _services.Clear();
    }
}
