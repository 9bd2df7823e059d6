using Engine;
using Engine.Physics;

/// <summary>
/// The colliders inside a tutorial's trigger, counted, so one leaving does not cancel another still inside. Only
/// solid colliders of bodies count: the floor or a wall touching the trigger, or the hero's reach sensor, is no arrival.
/// </summary>
public sealed class TutorialTrigger
{
    readonly HashSet<Collider> _inside = new();

    public bool Reached
    {
        get
        {
            _inside.RemoveWhere(c => c == null || !c.enabled || !c.gameObject.activeInHierarchy);
            return _inside.Count > 0;
        }
    }

    public bool Contains(Collider c) => _inside.Contains(c);

    public void Enter(Collider other)
    {
        if (!other.isTrigger && other.attachedRigidbody != null) _inside.Add(other);
    }

    public void Exit(Collider other) => _inside.Remove(other);
}
