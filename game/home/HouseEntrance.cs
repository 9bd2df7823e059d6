using Engine;
using Engine.Physics;

/// <summary>The trigger at the front door: a collider with one of the tags walking in counts as leaving home.</summary>
public sealed class HouseEntrance : Behaviour
{
    public List<string> _tags = new();

    public event Action? OnEntered;

    public bool IsAgentValid(Collider? other) => other != null && _tags.Contains(other!.gameObject.tag);

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsAgentValid(other)) OnEntered?.Invoke();
    }
}
