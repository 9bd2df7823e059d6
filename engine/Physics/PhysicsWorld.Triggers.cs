/*
 * Finds what overlaps each trigger after the step and turns changes into enter and exit events.
 * CollectTriggers gets nearby shapes from the broad phase, filters them, confirms them with
 * Overlaps and gives each confirmed pair the current pass's stamp. Pairs in _triggerPairs left
 * with an older stamp have stopped overlapping, so they are removed and queued as exits. It relies
 * on SyncAttachedGhosts having run, so that carried triggers stand where their bodies ended up.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Trigger overlaps, tested shape against shape after each step.</summary>
public sealed partial class PhysicsWorld
{
    readonly Dictionary<ColliderPairKey, PhysicsPair> _triggerPairs = new();
    readonly List<IDynamicTreeProxy> _proxyBuffer = new();
    int _triggerStamp;

    void CollectTriggers()
    {
        var stamp = ++_triggerStamp;
        foreach (var t in _colliders.Items)
        {
            if (!t.IsTriggerFast || t.shapes.Count == 0) continue;
            if (t.owner is not null && !t.owner.detect) continue;
            var box = t.shapes[0].WorldBoundingBox;
            for (int i = 1; i < t.shapes.Count; i++) box = JBoundingBox.CreateMerged(box, t.shapes[i].WorldBoundingBox);
            _proxyBuffer.Clear();
            world.DynamicTree.Query(_proxyBuffer, box);
            foreach (var proxy in _proxyBuffer)
            {
                if (proxy is not IColliderShape cs) continue;
                var other = cs.Owner;
                if (ReferenceEquals(other, t) || !other.registered) continue;
                // At least one side needs a body, and the next check rules out two colliders of
                // the same body.
                if (t.owner is null && other.owner is null) continue;
                if (t.owner is not null && ReferenceEquals(t.owner, other.owner)) continue;
                if (other.owner is not null && !other.owner.detect) continue;
                if (_matrix.Ignores(t.gameObject.layer, other.gameObject.layer)) continue;
                var key = ColliderPairKey.Of(t, other);
                // A collider with several shapes comes up once per shape; after one confirmed
                // overlap the others skip the narrow phase.
                if (_triggerPairs.TryGetValue(key, out var known) && known.Stamp == stamp) continue;
                if (!Overlaps(t, (RigidBodyShape)proxy)) continue;
                if (known is null)
                {
                    known = new PhysicsPair(t, other);
                    _triggerPairs[key] = known;
                    QueueEnter(known, trigger: true);
                }
                known.Stamp = stamp;
            }
        }
        // Stale keys are gathered first, so the dictionary isn't changed while it is being
        // enumerated.
        _keyBuffer.Clear();
        foreach (var (key, pair) in _triggerPairs)
            if (pair.Stamp != stamp) _keyBuffer.Add(key);
        foreach (var key in _keyBuffer)
        {
            var pair = _triggerPairs[key];
            _triggerPairs.Remove(key);
            QueueExit(pair, trigger: true);
        }
    }

    static bool Overlaps(Collider trigger, RigidBodyShape other)
    {
        var ob = other.RigidBody;
        var oq = ob.Orientation;
        var op = ob.Position;
        foreach (var s in trigger.shapes)
        {
            var b = s.RigidBody;
            var q = b.Orientation;
            var p = b.Position;
            // The query used one box around all the trigger's shapes, so a single shape may be far
            // from the other; this cheap test spares the exact one.
            if (JBoundingBox.Disjoint(s.WorldBoundingBox, other.WorldBoundingBox)) continue;
            if (NarrowPhase.Overlap(s, other, q, oq, p, op)) return true;
        }
        return false;
    }
}
