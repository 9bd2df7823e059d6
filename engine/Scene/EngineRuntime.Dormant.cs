namespace Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// Runs build work for a scene that is not loaded yet: objects made go to <paramref name="scene"/> and stay
    /// dormant (no Awake, no OnEnable), listed in <paramref name="dormant"/> in the order a single deferred wake
    /// would wake them. The lists carry over from one call to the next.
    /// </summary>
    internal void BuildDormant(GameScene scene, List<GameObject> dormant, HashSet<GameObject> dormantSet, Action work)
    {
        var (list, set, depth, building) = (_deferredWake, _deferredWakeSet, _deferDepth, BuildingScene);
        _deferredWake = dormant;
        _deferredWakeSet = dormantSet;
        _deferDepth = 1;
        BuildingScene = scene;
        try { work(); }
        finally
        {
            _deferredWake = list;
            _deferredWakeSet = set;
            _deferDepth = depth;
            BuildingScene = building;
        }
    }

    /// <summary>Wakes objects built dormant, in their order; inside a deferred wake they join it instead.</summary>
    internal void WakeDormant(List<GameObject> dormant)
    {
        if (_deferDepth > 0)
        {
            foreach (var go in dormant) if (_deferredWakeSet.Add(go)) _deferredWake.Add(go);
            return;
        }
        WakeAll(dormant.ToArray());
    }
}
