namespace Engine.UI;

/// <summary>Delivers an event to the handlers of an object, or of the nearest ancestor that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of type T on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target == null) return false;
        var any = false;
        var comps = target!.Components.ToArray();
        foreach (var c in comps)
        {
            if (c is not T h || c._destroyed || c is Behaviour b && !b.isActiveAndEnabled) continue;
            any = true;
            try { call(h, data); }
            catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} of {c.GetType().Name} on '{target.name}'"); }
        }
        return any;
    }

    /// <summary>Executes on the first object from the target upwards that handles T; returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var go = GetEventHandler<T>(root);
        if (go == null) return null;
        Execute(go, data, call);
        return go;
    }

    public static bool CanHandle<T>(GameObject go) where T : class
    {
        foreach (var c in go.Components)
            if (c is T && !c._destroyed && (c is not Behaviour b || b.isActiveAndEnabled)) return true;
        return false;
    }

    /// <summary>The object itself or the nearest ancestor with an enabled handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class
    {
        if (root == null) return null;
        for (var t = root!.transform; t is not null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }
}
