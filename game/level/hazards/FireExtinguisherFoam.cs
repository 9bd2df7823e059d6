using Engine;
using Engine.Rendering;

/// <summary>On the spray's particles: a foam particle hitting a burning flame puts it out.</summary>
public class FireExtinguisherFoam : Behaviour
{
    [NonSerialized] ParticleSystem? _system;

    protected override void OnEnable()
    {
        _system = GetComponent<ParticleSystem>();
        if (_system != null) _system!.ParticleCollided += OnParticleCollided;
    }

    protected override void OnDisable()
    {
        if (_system != null) _system!.ParticleCollided -= OnParticleCollided;
    }

    void OnParticleCollided(GameObject other)
    {
        var fire = other.GetComponent<Fire>();
        if (fire != null && fire.Active) fire.Extinguish();
    }
}
