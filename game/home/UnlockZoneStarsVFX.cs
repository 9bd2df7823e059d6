using Engine;
using Engine.Tweens;

/// <summary>Stars that fly from where they were earned to the HUD counter, or from the counter into zone badges.</summary>
public sealed class UnlockZoneStarsVFX : FlyingParticlesVfx
{
    /// <summary>Spawns the stars; with dispersion the spawn point is local to the parent, else a world point.</summary>
    public Tween Spawn(int count, Vector3 spawn, Vector3 target, Transform parent, bool dispersionEnabled,
        Action? particleCallback = null, Action? finalCallback = null)
    {
        var sequence = Tweens.Sequence().SetId(this);
        if (count <= 0) return sequence;
        for (var i = 0; i < count; i++)
        {
            var p = TakeParticle(parent);
            if (p == null)
            {
                // No template: the callbacks still come, so the caller's sequence ends.
                particleCallback?.Invoke();
                if (i == count - 1) finalCallback?.Invoke();
                continue;
            }
            Vector3? burst = null;
            float arc;
            if (dispersionEnabled)
            {
                p.localPosition = spawn;
                burst = Burst(spawn, out arc);
            }
            else
            {
                p.position = spawn;
                arc = spawn.X > 0f ? -1f : 1f;
            }
            var particle = p;
            var last = i == count - 1;
            Fly(p, i, target, burst, arc, this, () =>
            {
                particleCallback?.Invoke();
                if (last) finalCallback?.Invoke();
                ReturnParticle(particle);
            });
        }
        sequence.AppendInterval(0.1f);
        return sequence;
    }
}
