/*
 * Copies the lead's state at start and again on each StateChanged.
 */
using Engine;

/// <summary>Shown exactly while its lead is (or, inverted, while it is not).</summary>
public class DependentObject : Behaviour
{
    public LeadObject? _leadObject;
    public bool _inverse;

    protected override void Start()
    {
        if (_leadObject == null)
        {
            HazardLog.Error(this, "no _leadObject; it keeps its scene state");
            return;
        }
        Apply();
        _leadObject.StateChanged += Apply;
    }

    /// <summary>
    /// Unsubscribes here and not on disable, because Apply switches off this very object and must
    /// still hear the lead to show it again.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_leadObject != null) _leadObject.StateChanged -= Apply;
    }

    void Apply()
    {
        if (this == null || _leadObject == null) return;
        gameObject.SetActive(_leadObject.IsActive != _inverse);
    }
}
