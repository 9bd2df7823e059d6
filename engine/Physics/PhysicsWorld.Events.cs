/*
 * Delivers trigger and collision callbacks when pairs begin or end. QueueEnter and QueueExit only
 * record events; DispatchEvents sends them later, checking each against the pair dictionaries,
 * which earlier callbacks may have changed. When a collider leaves the simulation, RaiseExitsFor
 * ends its pairs and sends the exits at once. The Announced flags on the pair serve both paths: a
 * side gets an exit only if it was sent the enter.
 */
namespace Engine.Physics;

/// <summary>Enter and exit callbacks on the behaviours of the colliders' objects (and of their bodies' objects).</summary>
public sealed partial class PhysicsWorld
{
    readonly record struct PendingEvent(PhysicsPair Pair, bool Trigger, bool Enter);

    readonly List<PendingEvent> _events = new();
    readonly List<Behaviour> _receivers = new();
    static readonly ContactPoint[] NoContacts = Array.Empty<ContactPoint>();

    void QueueEnter(PhysicsPair pair, bool trigger) => _events.Add(new PendingEvent(pair, trigger, true));

    void QueueExit(PhysicsPair pair, bool trigger) => _events.Add(new PendingEvent(pair, trigger, false));

    void DispatchEvents()
    {
        if (_events.Count == 0) return;
        // Callbacks may queue new events; working on a copy leaves those for the next call.
        var batch = _events.ToArray();
        _events.Clear();
        foreach (var e in batch)
        {
            var pair = e.Pair;
            // Compared by reference, because a pair that ended and formed again has the same key
            // but is a new object.
            var live = (e.Trigger ? _triggerPairs : _contactPairs).TryGetValue(ColliderPairKey.Of(pair.A, pair.B), out var current)
                       && ReferenceEquals(current, pair);
            if (e.Enter)
            {
                if (!live) continue;
                if (!pair.AnnouncedA)
                {
                    pair.AnnouncedA = true;
                    Send(pair, pair.A, e.Trigger, enter: true);
                }
                // A's callback may have ended the pair, for instance by disabling a collider, so B
                // is told only if the pair still stands.
                if (!pair.AnnouncedB && IsLive(pair, e.Trigger))
                {
                    pair.AnnouncedB = true;
                    Send(pair, pair.B, e.Trigger, enter: true);
                }
            }
            else
            {
                if (live) continue;
                SendExits(pair, e.Trigger, skip: null);
            }
        }
    }

    bool IsLive(PhysicsPair pair, bool trigger) =>
        (trigger ? _triggerPairs : _contactPairs).TryGetValue(ColliderPairKey.Of(pair.A, pair.B), out var current) && ReferenceEquals(current, pair);

    /// <summary>
    /// Flags are cleared before Send, so a callback that ends the same pair again causes no second
    /// exit. If A alone was announced, A alone gets the exit; a skipped side just loses its flag.
    /// </summary>
    void SendExits(PhysicsPair pair, bool trigger, Collider? skip)
    {
        if (pair.AnnouncedA && !ReferenceEquals(pair.A, skip)) { pair.AnnouncedA = false; Send(pair, pair.A, trigger, enter: false); }
        else pair.AnnouncedA = false;
        if (pair.AnnouncedB && !ReferenceEquals(pair.B, skip)) { pair.AnnouncedB = false; Send(pair, pair.B, trigger, enter: false); }
        else pair.AnnouncedB = false;
    }

    /// <summary>A collider left the simulation: its pairs end now, so counters kept by the other side stay right.</summary>
    void RaiseExitsFor(Collider c, RemovalCause cause)
    {
        // When quitting, the pairs are still removed but no callbacks run.
        var quitting = _runtime is null || _runtime.IsQuitting || _disposed;
        // A disabled collider hears its own exits; with another cause, the other side alone is
        // told.
        var skip = cause == RemovalCause.Disabled ? null : c;
        EndPairs(_triggerPairs, c, trigger: true, quitting, skip);
        EndPairs(_contactPairs, c, trigger: false, quitting, skip);
    }

    void EndPairs(Dictionary<ColliderPairKey, PhysicsPair> pairs, Collider c, bool trigger, bool quitting, Collider? skip)
    {
        // Matches are gathered first because the removals and callbacks below change the
        // dictionary.
        List<PhysicsPair>? ended = null;
        foreach (var pair in pairs.Values)
            if (pair.Involves(c)) (ended ??= new()).Add(pair);
        if (ended is null) return;
        foreach (var pair in ended)
        {
            pairs.Remove(ColliderPairKey.Of(pair.A, pair.B));
            if (quitting) continue;
            SendExits(pair, trigger, skip);
        }
    }

    void Send(PhysicsPair pair, Collider self, bool trigger, bool enter)
    {
        var other = ReferenceEquals(self, pair.A) ? pair.B : pair.A;
        Collision? collision = null;
        if (!trigger) collision = MakeCollision(pair, self, other, enter);
        _receivers.Clear();
        CollectReceivers(self.gameObject);
        var body = self.owner;
        // The body's object hears the callback too, unless the collider sits on that same object,
        // which would then get it twice.
        if (body is not null && !body._destroyed && !ReferenceEquals(body.gameObject, self.gameObject)) CollectReceivers(body.gameObject);
        if (_receivers.Count == 0) return;
        // A callback can lead to another Send, which refills _receivers, so the loop needs its own
        // copy.
        var list = _receivers.ToArray();
        foreach (var b in list)
        {
            // An earlier receiver in this loop may have destroyed this one.
            if (b._destroyed) continue;
            try
            {
                if (trigger)
                {
                    if (enter) b.OnTriggerEnter(other); else b.OnTriggerExit(other);
                }
                else
                {
                    if (enter) b.OnCollisionEnter(collision!); else b.OnCollisionExit(collision!);
                }
            }
            catch (Exception e)
            {
                // The exception is logged and the loop goes on, so one failing behaviour does not
                // keep the rest from being told.
                var what = trigger ? (enter ? "OnTriggerEnter" : "OnTriggerExit") : (enter ? "OnCollisionEnter" : "OnCollisionExit");
                Log.Exception(e, $"{what} of {b.GetType().Name} on '{b.name}'");
            }
        }
    }

    void CollectReceivers(GameObject go)
    {
        if (go._destroyed || !go.activeInHierarchy) return;
        foreach (var c in go._components)
            if (c is Behaviour b && !b._destroyed && b._awoken) _receivers.Add(b);
    }

    static Collision MakeCollision(PhysicsPair pair, Collider self, Collider other, bool enter)
    {
        var selfIsA = ReferenceEquals(self, pair.A);
        // Exits carry no points, impulse or velocity.
        if (!enter) return new Collision(self, other, NoContacts, Vector3.Zero, Vector3.Zero);
        var points = new ContactPoint[pair.PointsOnA.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var p = pair.PointsOnA[i];
            // Contact data is stored from A's view, so for B the normal and impulse are negated;
            // point and separation hold for both sides.
            points[i] = selfIsA ? p : new ContactPoint(p.point, -p.normal, p.separation, self, other);
        }
        var impulse = selfIsA ? pair.ImpulseOnA : -pair.ImpulseOnA;
        // Uses the velocities from before the step, as the solver has already changed the current
        // ones: self at 2 and other at -3 along X give -5.
        var relative = VelocityOf(other) - VelocityOf(self);
        return new Collision(self, other, points, impulse, relative);
    }

    static Vector3 VelocityOf(Collider c) => c.owner is { } rb && rb.jitter is not null ? rb.preStepVelocity : Vector3.Zero;
}
