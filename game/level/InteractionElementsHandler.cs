/*
 * Maps object ids to take rings and forwards the calls for an id to its ring. CreateElement must
 * come first: show, hide and state calls do nothing for an unknown id or while the handler is off.
 * Update passes the hold state to the registered rings and lets them reposition themselves. When a
 * hide ends, the ring moves from the map to the pool, where CreateElement picks it up for another
 * id.
 */
using Engine;

/// <summary>The HUD's registry of take rings, one per object id, with hidden rings pooled for reuse.</summary>
public sealed partial class InteractionElementsHandler : Behaviour, IExtendedActivationSupport
{
    public InteractionElement? _interactionElementTemplate;
    [NonSerialized] readonly Dictionary<int, InteractionElement> _interactionElements = new();
    [NonSerialized] readonly Queue<InteractionElement> _elementsPool = new();
    [NonSerialized] bool _isActive = true;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            gameObject.SetActive(value);
        }
    }

    /// <summary>
    /// Counts registered rings, including those created but not yet shown and those still hiding.
    /// </summary>
    public int ShownCount => _interactionElements.Count;
    public int PooledCount => _elementsPool.Count;

    public InteractionElement? GetElement(int id) => _interactionElements.TryGetValue(id, out var e) ? e : null;

    /// <summary>Called by the HUD when it shows or hides its interaction elements: all registered rings go.</summary>
    public void SetActive(bool active)
    {
        // Only registered rings are destroyed; pooled ones stay for later use.
        foreach (var element in _interactionElements.Values)
            if (element != null) Destroy(element.gameObject);
        _interactionElements.Clear();
        IsActive = active;
    }

    public void UpdateContent(HUDManager.HUDElementType activeElements) { }

    public void CreateElement(int id, InteractionSettings settings)
    {
        // An id whose ring is still hiding counts as taken until ReturnToPool runs.
        if (!_isActive || _interactionElements.ContainsKey(id)) return;
        // Pooled rings that read as null are dropped until a live one turns up or the queue is
        // empty; only then is the template instantiated.
        InteractionElement? element = null;
        while (_elementsPool.Count > 0 && element == null) element = _elementsPool.Dequeue();
        if (element == null)
        {
            if (_interactionElementTemplate == null) return;
            element = Instantiate(_interactionElementTemplate.gameObject, transform).GetComponent<InteractionElement>();
            if (element == null) return;
        }
        element.Initialize(id, settings);
        _interactionElements[id] = element;
    }

    public void ShowElement(int id, bool animated) { if (TryGet(id, out var e)) e.Show(animated); }

    public void HideElement(int id, bool animated)
    {
        if (TryGet(id, out var e)) e.Hide(ReturnToPool, animated);
    }

    /// <summary>
    /// Runs as Hide's callback, at once or after the shrink. An id that SetActive has cleared
    /// meanwhile is ignored, so its destroyed ring is not pooled.
    /// </summary>
    void ReturnToPool(int id)
    {
        if (!_interactionElements.TryGetValue(id, out var e)) return;
        _interactionElements.Remove(id);
        _elementsPool.Enqueue(e);
    }

    public void SetElementBouncingActive(int id, bool bouncing) { if (TryGet(id, out var e)) e.SetBouncing(bouncing); }

    public void SetInteractionElementPosition(int id, Vector3 worldPosition) { if (TryGet(id, out var e)) e.SetPosition(worldPosition); }

    public void SetInteractionCompleted(int id, bool isInteractionCompleted) { if (TryGet(id, out var e)) e.IsInteractionCompleted = isInteractionCompleted; }

    public void SetInteractionProgress(int id, float progress) { if (TryGet(id, out var e)) e.InteractionProgress = progress; }

    bool TryGet(int id, out InteractionElement element)
    {
        element = null!;
        if (!_isActive || !_interactionElements.TryGetValue(id, out var e) || e == null) return false;
        element = e;
        return true;
    }

    protected override void Update()
    {
        if (_interactionElements.Count == 0) return;
        bool hold = LevelInput.IsTouchHold;
        float dt = Time.deltaTime;
        // Nothing called in this loop may add a ring, since adding to a dictionary while it is
        // enumerated makes the next step throw.
        foreach (var element in _interactionElements.Values)
        {
            if (element == null) continue;
            element.IsTouchHold = hold;
            element.CustomUpdate(dt);
        }
    }
}
