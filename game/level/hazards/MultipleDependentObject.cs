/*
 * Subscribes to its leads in Start and, at each change one of them reports, works out its own
 * active state afresh from all of them.
 */
using Engine;

/// <summary>Shown while at least one of its leads is (or, inverted, while none is).</summary>
public class MultipleDependentObject : Behaviour
{
    public LeadObject?[] _leadObjects = Array.Empty<LeadObject?>();
    public bool _inverse;

    protected override void Start()
    {
        var any = false;
        foreach (var lead in _leadObjects)
            if (lead != null) { lead.StateChanged += Apply; any = true; }
        if (!any)
        {
            HazardLog.Error(this, "no _leadObjects; it keeps its scene state");
            return;
        }
        Apply();
    }

    /// <summary>
    /// Unsubscribing waits for destruction, not disabling: Apply switches this very object off, and
    /// it must still hear its leads to come back.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var lead in _leadObjects)
            if (lead != null) lead.StateChanged -= Apply;
    }

    void Apply()
    {
        if (this == null) return;
        var active = false;
        foreach (var lead in _leadObjects)
            if (lead != null && lead.IsActive) { active = true; break; }
        // Inverted with no active lead: false != true, so it is shown.
        gameObject.SetActive(active != _inverse);
    }
}
