namespace Engine;

/// <summary>
/// Base of everything that lives in the scene graph. A destroyed object compares equal to null
/// through the == operator and the bool conversion (pattern matching with "is null" does not).
/// </summary>
public abstract class EngineObject
{
    static int s_nextId;

    readonly int _instanceId = Interlocked.Increment(ref s_nextId);
    internal bool _destroyed;
    internal bool _destroyRequested;

    public int GetInstanceID() => _instanceId;

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been destroyed (after the deferred destroy ran).</summary>
    public bool IsDestroyed => _destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a._destroyed;
        var bNull = b is null || b._destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o._destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && _destroyed;
    public override int GetHashCode() => _instanceId;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Releases what an asset (texture, material, mesh) holds when it is destroyed.</summary>
    internal virtual void InternalDestroyAsset() { }

    /// <summary>Assets (neither objects nor components) are destroyed at once.</summary>
    static bool DestroyAsset(EngineObject obj)
    {
        if (obj is GameObject or Component) return false;
        obj._destroyed = true;
        obj.InternalDestroyAsset();
        return true;
    }

    /// <summary>Destroys the object at the end of the frame (or after <paramref name="delay"/> game seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj._destroyed) return;
        if (DestroyAsset(obj)) return;
        EngineRuntime.Current.RequestDestroy(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj._destroyed) return;
        if (DestroyAsset(obj)) return;
        EngineRuntime.Current.DestroyNow(obj);
    }

    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject =>
        Cloning.Instantiate(original, parent, worldPositionStays, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Cloning.Instantiate(original, parent, false, position, rotation);

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        var root = go.transform.root.gameObject;
        EngineRuntime.Current.MoveToPersistent(root);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.FindAll<T>(includeInactive);
}
