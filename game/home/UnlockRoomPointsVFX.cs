using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The room points that burst from where a point was earned and fly into the progress bar.</summary>
public sealed class UnlockRoomPointsVFX : FlyingParticlesVfx
{
    /// <summary>Spawns the particles (their flights carry the owner as id) and returns a 0.1 s step.</summary>
    public Tween Spawn(int count, Vector3 spawn, Vector3 target, Transform parent, object owner)
    {
        var sequence = Tweens.Sequence().SetId(owner);
        if (count <= 0) return sequence;
        var start = spawn;
        if (transform.parent is RectTransform rect && Helpers.WorldToScreenPoint(spawn, rect, out var local))
            start = new Vector3(local.X, local.Y, 0f);
        for (var i = 0; i < count; i++)
        {
            var p = TakeParticle(parent);
            if (p == null) break;
            p.localPosition = start;
            var burst = Burst(start, out var arc);
            var particle = p;
            Fly(p, i, target, burst, arc, owner, () => ReturnParticle(particle));
        }
        sequence.AppendInterval(0.1f);
        return sequence;
    }
}
