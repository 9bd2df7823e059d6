using Engine.Physics;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Particles collide with colliders of <see cref="_collidesWith"/> (ray along each particle's step).</summary>
    public bool _collision;
    public int _collidesWith = LayerMask.Everything;
    /// <summary>Share of the speed kept after a bounce (0 stops the particle on the surface).</summary>
    public float _bounce = 0.3f;
    /// <summary>Share of its lifetime a particle loses on a hit (1 kills it).</summary>
    public float _lifetimeLoss;
    /// <summary>Trigger volumes: with <see cref="_killOutsideTriggers"/>, particles outside all of them die.</summary>
    public List<Collider?> _triggerColliders = new();
    public bool _killOutsideTriggers;

    /// <summary>Raised for every particle hit, with the object hit (main thread, during the frame's particle step).</summary>
    public event Action<GameObject>? ParticleCollided;

    public bool collisionEnabled { get => _collision; set => _collision = value; }

    /// <summary>Sets trigger collider slot <paramref name="index"/> (the list grows as needed).</summary>
    public void SetTriggerCollider(int index, Collider? collider)
    {
        if (index < 0) return;
        while (_triggerColliders.Count <= index) _triggerColliders.Add(null);
        _triggerColliders[index] = collider;
    }

    public Collider? GetTriggerCollider(int index) => (uint)index < (uint)_triggerColliders.Count ? _triggerColliders[index] : null;

    bool NeedsWorldChecks => _collision || _killOutsideTriggers;

    /// <summary>Collision and trigger checks of one particle's move from <paramref name="from"/>; false when it dies.</summary>
    bool CheckWorld(ref Particle p, Vector3 from)
    {
        bool local = _simulationSpace == ParticleSystemSimulationSpace.Local && _gameObject is not null;
        var wFrom = local ? transform.TransformPoint(from) : from;
        var wTo = local ? transform.TransformPoint(p.position) : p.position;
        if (_collision)
        {
            var d = wTo - wFrom;
            var len = d.Length();
            if (len > 1e-6f && Physics.Physics.Raycast(wFrom, d / len, out var hit, len, _collidesWith, QueryTriggerInteraction.Ignore) && hit.collider != null)
            {
                var v = local ? transform.TransformDirection(p.velocity) : p.velocity;
                var reflected = Vector3.Reflect(v, hit.normal) * Math.Clamp(_bounce, 0f, 1f);
                var at = hit.point + hit.normal * 0.01f;
                p.position = local ? transform.InverseTransformPoint(at) : at;
                p.velocity = local ? transform.InverseTransformDirection(reflected) : reflected;
                p.age += p.lifetime * Math.Clamp(_lifetimeLoss, 0f, 1f);
                wTo = at;
                try { ParticleCollided?.Invoke(hit.collider.gameObject); }
                catch (Exception e) { Log.Exception(e, $"particle collision of '{name}'"); }
                if (p.age >= p.lifetime) return false;
            }
        }
        if (_killOutsideTriggers)
        {
            bool inside = false, any = false;
            foreach (var c in _triggerColliders)
            {
                if (c is null || !c) continue;
                any = true;
                if (c.bounds.Contains(wTo)) { inside = true; break; }
            }
            if (any && !inside) return false;
        }
        return true;
    }
}
