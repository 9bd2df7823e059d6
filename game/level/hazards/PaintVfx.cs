/*
 * Ties a particle system to the paint camera and the sound player while it is enabled. OnEnable
 * fills missing references from the same object, subscribes to collisions and gives the system the
 * paint camera's collider as trigger 0; OnParticleCollision then asks for the spill sound at each
 * hit.
 */
using Engine;
using Engine.Rendering;

/// <summary>A liquid particle effect: its particles live inside the paint camera's volume, and every hit splashes.</summary>
public class PaintVfx : Behaviour
{
    public ParticleSystem? _particleSystem;
    public ParticleCollisionEvent? _particleCollisionEvent;

    [NonSerialized] bool _reported;

    protected override void OnEnable()
    {
        if (_particleSystem == null) _particleSystem = GetComponent<ParticleSystem>();
        if (_particleCollisionEvent == null) _particleCollisionEvent = GetComponent<ParticleCollisionEvent>();
        if (_particleCollisionEvent != null) _particleCollisionEvent!.ParticleCollision += OnParticleCollision;
        var paint = PaintCamera.Instance;
        // The collision handler is already attached here, so hits are still heard without a paint
        // camera.
        if (paint == null)
        {
            if (!_reported) HazardLog.Error(this, "A liquid effect has no paint camera in its level; its liquid is not measured");
            _reported = true;
            return;
        }
        if (_particleSystem != null) _particleSystem!.SetTriggerCollider(0, paint.Collider);
    }

    /// <summary>
    /// Pairs with OnEnable; otherwise each re-enabling would add a handler and one hit would sound
    /// several times.
    /// </summary>
    protected override void OnDisable()
    {
        if (_particleCollisionEvent != null) _particleCollisionEvent!.ParticleCollision -= OnParticleCollision;
    }

    void OnParticleCollision(GameObject other)
    {
        if (SoundPlayer.Instance != null) SoundPlayer.Instance.WaterSpill();
    }
}
