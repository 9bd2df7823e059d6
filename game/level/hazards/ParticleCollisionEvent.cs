using Engine;
using Engine.Rendering;

/// <summary>Raises <see cref="ParticleCollision"/> with the object hit whenever a particle of its system collides.</summary>
public class ParticleCollisionEvent : Behaviour
{
    [NonSerialized] ParticleSystem? _system;

    public event Action<GameObject>? ParticleCollision;

    protected override void OnEnable()
    {
        _system = GetComponent<ParticleSystem>();
        if (_system != null) _system!.ParticleCollided += Raise;
    }

    protected override void OnDisable()
    {
        if (_system != null) _system!.ParticleCollided -= Raise;
    }

    void Raise(GameObject other) => ParticleCollision?.Invoke(other);
}
