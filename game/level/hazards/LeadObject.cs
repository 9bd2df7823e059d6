using Engine;

/// <summary>An object that others follow: tells them whenever it is switched on or off.</summary>
public class LeadObject : Behaviour
{
    public event Action? StateChanged;

    public bool IsActive => this != null && gameObject.activeInHierarchy;

    protected override void OnEnable() => StateChanged?.Invoke();

    protected override void OnDisable() => StateChanged?.Invoke();
}
