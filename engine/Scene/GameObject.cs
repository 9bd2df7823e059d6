/*
 * Holds the components, active state and scene of one object, and answers component look-ups on
 * it, its children and its parents. Adding a component or flipping the active switch changes the
 * data here first and then calls the current EngineRuntime, which runs the wake, enable and
 * disable steps. The effective active state is cached per object and recomputed from parent to
 * child by ApplyActiveRecursive, which PropagateActive calls. Asset objects join no scene when
 * made, count as inactive and stay out of the wake path.
 */
namespace Engine;

/// <summary>A node of the scene graph: name, tag, layer, active switch, transform and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The constructor adds the transform first, and ReplaceTransform puts its substitute in the
    /// same slot.
    /// </summary>
    internal readonly List<Component> _components = new();
    /// <summary>Changes whenever a component is added, removed or replaced, so look-ups can be cached.</summary>
    internal int _componentsVersion;
    bool _activeSelf = true;
    /// <summary>
    /// Cached result of ComputeActiveInHierarchy, which reads the parent's cached value; a parent
    /// must therefore be updated before its children.
    /// </summary>
    bool _activeInHierarchy;
    internal bool _woken;
    internal GameScene? _scene;
    internal bool _isAsset;
    string _name;

    public Transform transform { get; private set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    public override string name { get => _name; set => _name = value ?? ""; }

    public GameObject(string name = "GameObject") : this(name, null, false) { }

    public GameObject(string name, params Type[] components) : this(name, null, false)
    {
        // Outside a deferred wake each component wakes as it is added, so the Awake of the first
        // runs before the second exists.
        foreach (var t in components) AddComponent(t);
    }

    internal GameObject(string name, Transform? transformOverride, bool asAsset)
    {
        _name = name;
        _isAsset = asAsset || EngineRuntime.Current.BuildingAssets;
        transform = transformOverride ?? new Transform();
        transform._gameObject = this;
        _components.Add(transform);
        if (!_isAsset)
        {
            _scene = EngineRuntime.Current.ActiveSceneForNewObjects;
            _scene.AddRoot(this);
        }
        // Set directly, without callbacks: the object wakes later, with its first added component
        // or at the end of a deferred wake.
        _activeInHierarchy = ComputeActiveInHierarchy();
        EngineRuntime.Current.OnGameObjectCreated(this);
    }

    public GameScene? scene => _scene;
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy && !_destroyed;
    public bool isAsset => _isAsset;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var was = _activeInHierarchy;
        _activeSelf = value;
        transform.MarkUIChanged();
        // Under an inactive parent only the switch changes: the effective state was false and
        // stays false, so nothing is propagated.
        OnHierarchyActiveMaybeChanged(was);
    }

    bool ComputeActiveInHierarchy() =>
        !_isAsset && _activeSelf && (transform.parent is null || transform.parent.gameObject._activeInHierarchy);

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ComputeActiveInHierarchy();
        // Returns only if the new state matches both the caller's earlier value and the cached
        // one.
        if (now == wasActive && now == _activeInHierarchy) return;
        EngineRuntime.Current.PropagateActive(this);
    }

    /// <summary>Recomputes active state down the hierarchy, waking and enabling or disabling as needed.</summary>
    internal void ApplyActiveRecursive(List<GameObject> becameActive, List<GameObject> becameInactive)
    {
        // If a parent with one active and one switched-off child is deactivated, the parent and
        // the active child are listed; the other child was inactive already. Parents are listed
        // before their children.
        var now = ComputeActiveInHierarchy();
        if (now != _activeInHierarchy)
        {
            _activeInHierarchy = now;
            (now ? becameActive : becameInactive).Add(this);
        }
        foreach (var c in transform._children) c.gameObject.ApplyActiveRecursive(becameActive, becameInactive);
    }

    internal void SetSceneRecursive(GameScene? s)
    {
        _scene = s;
        foreach (var c in transform._children) c.gameObject.SetSceneRecursive(s);
    }

    internal void NotifyParentChanged()
    {
        foreach (var c in _components) if (c is Transform t) t.OnTransformParentChanged();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type");
        if (typeof(Transform).IsAssignableFrom(type))
        {
            // An object has one transform, so asking for the type it already has returns the
            // existing one, and another transform type replaces it.
            if (type == transform.GetType()) return transform;
            return ReplaceTransform(type);
        }
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c._gameObject = this;
        _components.Add(c);
        _componentsVersion++;
        transform.MarkUIChanged();
        // Called last because it may run Awake at once, which must already find the component in
        // the list with its object set.
        EngineRuntime.Current.OnComponentAdded(this, c);
    }

    /// <summary>Swaps the plain transform for a subclass (a rect transform), keeping pose and children.</summary>
    Component ReplaceTransform(Type type)
    {
        var old = transform;
        var t = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        t._gameObject = this;
        t.CopyLocalPose(old);
        var parent = old.parent;
        var index = parent is null ? -1 : parent._children.IndexOf(old);
        // Takes the old transform's index, so the order among siblings is kept.
        if (parent is not null) parent._children[index] = t;
        t._parent = parent;
        foreach (var child in old._children)
        {
            // Linked directly, so the children are not told of a parent change.
            child._parent = t;
            t._children.Add(child);
        }
        old._children.Clear();
        _components[_components.IndexOf(old)] = t;
        _componentsVersion++;
        transform = t;
        // References still held to the old transform now compare equal to null.
        old._destroyed = true;
        t.MarkDirty();
        t.MarkUIChanged();
        return t;
    }

    /// <summary>
    /// The first match in list order wins, and T may be an interface because it is only constrained
    /// to class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (!c._destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components) if (!c._destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a miss the out value is null despite its non-null type; callers must check the
        // result.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (!c._destroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components) if (!c._destroyed && c is T t) results.Add(t);
    }

    public ListView<Component> Components => new(_components);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since everything below it is
        // inactive too. Assets are exempt: they are never active in the hierarchy, and a plain
        // search would find nothing in them.
        if (!includeInactive && !activeInHierarchy && !_isAsset) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Depth first: the object itself, then the full branch of each child in order.
        foreach (var child in transform._children)
        {
            var r = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !_isAsset) return;
        foreach (var c in _components) if (!c._destroyed && c is T t) list.Add(t);
        foreach (var child in transform._children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            // Skips the inactive object but keeps climbing, because an ancestor above it can still
            // be active.
            if (!includeInactive && !t.gameObject.activeInHierarchy && !_isAsset) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy && !_isAsset) continue;
            foreach (var c in t.gameObject._components) if (!c._destroyed && c is T x) list.Add(x);
        }
        return list.ToArray();
    }

    /// <summary>First object with this name across loaded scenes (active only).</summary>
    public static GameObject? Find(string name) => EngineRuntime.Current.FindByName(name);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.FindByTag(tag);

    public override string ToString() => name;
}
