/*
 * Keeps the engine's rigidbodies, colliders and fixed joints matched with bodies and shapes in the
 * Jitter world. Registering or changing a collider only puts it in a dirty set; Refresh, which
 * Step runs before syncing bodies, empties that set through Rebuild and then reapplies masses.
 * Rebuild hangs a solid collider's shapes on the nearest registered body up its transform chain,
 * and gives triggers and ownerless colliders a static body of their own. DetachShapes and
 * ForgetShapes undo this, while shapeOwners leads from a shape id back to its collider. Bodies, by
 * contrast, are created and removed at once.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Bodies, colliders and their simulation shapes: registration and rebuilding.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Filled and read within a single Rebuild, which clears it first so shapes from a failed build
    /// can't reach the next collider.
    /// </summary>
    readonly List<RigidBodyShape> _shapeBuffer = new();
    readonly List<Collider> _ownedBuffer = new();
    readonly List<Jitter2.Collision.IDynamicTreeProxy> _wakeProxies = new();
    readonly List<Rigidbody> _wakeBodies = new();
    /// <summary>
    /// Only grows, so a body that leaves and comes back sorts after those that stayed.
    /// </summary>
    long _bodySeq;
    static readonly Comparison<Rigidbody> s_bodyByRegistration = (a, b) => a.registrationOrder.CompareTo(b.registrationOrder);
    long _colliderSeq;
    static readonly Comparison<Collider> s_byRegistration = (a, b) => a.registrationOrder.CompareTo(b.registrationOrder);

    // ---- bodies ----

    internal void Register(Rigidbody rb)
    {
        // Having a simulation body is what marks rb as registered, so a second call does nothing.
        if (_disposed || rb.jitter is not null) return;
        var t = rb.transform;
        var jb = world.CreateRigidBody();
        jb.Tag = rb;
        jb.Position = t.position;
        jb.Orientation = t.rotation;
        rb.world = this;
        rb.jitter = jb;
        // Recording the starting pose keeps the first SyncBodiesFromTransforms from taking it for
        // a move.
        rb.lastPosition = t.position;
        rb.lastRotation = t.rotation;
        rb.movePosition = null;
        rb.moveRotation = null;
        rb.ApplySettings();
        // Restores what Unregister saved, so a dynamic body keeps its motion across a removal; a
        // kinematic one gets its velocity from the pose sync.
        if (!rb.isKinematic)
        {
            jb.Velocity = rb.storedVelocity;
            jb.AngularVelocity = rb.storedAngularVelocity;
        }
        _bodies.Add(rb);
        rb.registrationOrder = ++_bodySeq;
        _massDirty.Add(rb);
        // These colliders may have been static or owned by a body further up until now; FindOwner
        // chooses again when they are rebuilt.
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider>())
            if (c.registered) _dirtyColliders.Add(c);
        foreach (var j in _joints)
            if (ReferenceEquals(j.gameObject, rb.gameObject) || ReferenceEquals(j.ConnectedRaw, rb)) _dirtyJoints.Add(j);
    }

    internal void Unregister(Rigidbody rb)
    {
        var jb = rb.jitter;
        if (jb is null) return;
        // Velocities live on the simulation body, so they are saved before it is removed.
        if (!rb.isKinematic && jb.IsValid)
        {
            rb.storedVelocity = jb.Velocity;
            rb.storedAngularVelocity = jb.AngularVelocity;
        }
        // Its own colliders (a collider on this body's simulation body is always one), in the world's order.
        var owned = _ownedBuffer;
        owned.Clear();
        owned.AddRange(rb.ownedColliders);
        if (owned.Count > 1) owned.Sort(s_byRegistration);
        foreach (var c in owned) _dirtyColliders.Add(c);
        // A weld refers to both simulation bodies, so it is released before one of them is taken
        // away.
        foreach (var j in _joints)
            if (j.weld is not null && (ReferenceEquals(j.weld.Body1, jb) || ReferenceEquals(j.weld.Body2, jb)))
            {
                ReleaseJoint(j);
                _dirtyJoints.Add(j);
            }
        _bodies.Remove(rb);
        _massDirty.Remove(rb);
        // From here FindOwner passes over this body, so its queued colliders settle on a body
        // further up or become static.
        rb.jitter = null;
        rb.kinematicVelocity = Vector3.Zero;
        // An owned trigger sits on a static body of its own, so the check below leaves its shapes
        // in place until Rebuild.
        if (!_disposed && jb.IsValid) world.Remove(jb);
        // Its colliders lose their shapes with the body; they are rebuilt (static or under another body) next.
        foreach (var c in owned)
            if (ReferenceEquals(c.shapeBody, jb)) ForgetShapes(c);
        owned.Clear();
    }

    internal void MarkMassDirty(Rigidbody rb)
    {
        if (rb.jitter is not null) _massDirty.Add(rb);
    }

    internal void OnDetectCollisionsChanged(Rigidbody rb)
    {
        if (rb.jitter is null) return;
        // Contacts cached under the old setting are dropped, and the body is woken so that its
        // pairs are looked at again.
        rb.jitter.ClearContactCache();
        rb.jitter.SetActivationState(true);
    }

    // ---- colliders ----

    /// <summary>Counts collider registrations, removals and shape changes, so cached queries know when to ask again.</summary>
    public long ColliderVersion { get; private set; }

    internal void Register(Collider c)
    {
        if (_disposed || c.registered) return;
        ColliderVersion++;
        c.world = this;
        c.registered = true;
        c.registrationOrder = ++_colliderSeq;
        _colliders.Add(c);
        _dirtyColliders.Add(c);
    }

    internal void Unregister(Collider c, RemovalCause cause)
    {
        if (!c.registered) return;
        ColliderVersion++;
        c.registered = false;
        _colliders.Remove(c);
        _dirtyColliders.Remove(c);
        // Runs while c.owner is still set, because WakeBodiesNear uses that field to leave the
        // owner out.
        DetachShapes(c);
        c.owner = null;
        RaiseExitsFor(c, cause);
    }

    internal void MarkDirty(Collider c)
    {
        if (!c.registered) return;
        ColliderVersion++;
        _dirtyColliders.Add(c);
    }

    /// <summary>Applies pending registrations and shape changes.</summary>
    internal void Refresh()
    {
        if (_disposed) return;
        if (_dirtyColliders.Count > 0)
        {
            // Copied and cleared first, so a collider marked dirty during the batch waits for the
            // next Refresh instead of changing the set being enumerated.
            var batch = _dirtyColliders.ToArray();
            _dirtyColliders.Clear();
            foreach (var c in batch) Rebuild(c);
        }
        // Comes after the rebuilds because shapes are added and removed with Preserve, which
        // leaves mass and inertia alone, and the body is queued here instead. A body that gains
        // three colliders has its inertia worked out once, not three times.
        if (_massDirty.Count > 0)
        {
            foreach (var rb in _massDirty)
            {
                if (rb.jitter is null) continue;
                // A mass the simulation refuses is logged and leaves the queue with the rest, so
                // one bad body neither stops the others nor repeats its error each step.
                try { rb.jitter.SetMassInertia(rb.mass); }
                catch (Exception e) { Log.Error($"Rigidbody '{rb.name}': mass {rb.mass}: {e.Message}"); }
            }
            _massDirty.Clear();
        }
    }

    static Rigidbody? FindOwner(Collider c)
    {
        // Climbs from the collider's own transform, so the nearest body wins; one without a
        // simulation body is passed over.
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.jitter is not null) return rb;
        }
        return null;
    }

    /// <summary>The collider's transform in its body's frame (position, rotation) with its absolute world scale.</summary>
    internal static ShapeFrame RelativeFrame(Collider c, Rigidbody rb)
    {
        var bt = rb.transform;
        var ct = c.transform;
        var scale = Vector3.Abs(ct.lossyScale);
        if (ReferenceEquals(bt, ct)) return new ShapeFrame(Vector3.Zero, Quaternion.Identity, scale);
        // Undoing the body's rotation turns the world offset into a local one: with the body
        // turned 180 degrees about Y, an offset of (2, 0, 0) becomes (-2, 0, 0).
        var inv = Quaternion.Inverse(bt.rotation);
        return new ShapeFrame(Vector3.Transform(ct.position - bt.position, inv), Quaternion.Normalize(inv * ct.rotation), scale);
    }

    internal static ShapeFrame WorldFrame(Collider c)
    {
        var t = c.transform;
        return new ShapeFrame(t.position, t.rotation, Vector3.Abs(t.lossyScale));
    }

    /// <summary>
    /// Starts from scratch each time, dropping the old shapes first. A collider whose BuildShapes
    /// yields nothing keeps its owner but has no shapeBody, so the pose checks skip it.
    /// </summary>
    void Rebuild(Collider c)
    {
        DetachShapes(c);
        if (!c.registered) return;
        var owner = FindOwner(c);
        c.owner = owner;
        _shapeBuffer.Clear();
        try
        {
            if (owner is not null && !c.IsTriggerFast)
            {
                var frame = RelativeFrame(c, owner);
                // CheckColliderPoses compares against this frame to see whether the part has moved
                // on its body.
                c.builtFrame = frame;
                c.BuildShapes(frame, onBody: true, _shapeBuffer);
                if (_shapeBuffer.Count == 0) return;
                owner.jitter!.AddShapes(_shapeBuffer, MassInertiaUpdateMode.Preserve);
                c.shapeBody = owner.jitter;
                _massDirty.Add(owner);
            }
            else
            {
                // Static colliders and all triggers live on a static body of their own that follows the transform.
                var frame = WorldFrame(c);
                c.builtFrame = frame;
                // Only the scale is baked into the shapes; the pose belongs to the body, so
                // SyncGhost can follow a move without a rebuild.
                c.BuildShapes(new ShapeFrame(Vector3.Zero, Quaternion.Identity, frame.Scale), onBody: false, _shapeBuffer);
                if (_shapeBuffer.Count == 0) return;
                var ghost = world.CreateRigidBody();
                ghost.Tag = c;
                ghost.Position = frame.Position;
                ghost.Orientation = frame.Rotation;
                ghost.MotionType = MotionType.Static;
                ghost.AddShapes(_shapeBuffer, MassInertiaUpdateMode.Preserve);
                c.ghost = ghost;
                c.shapeBody = ghost;
            }
            c.shapes.AddRange(_shapeBuffer);
            foreach (var s in _shapeBuffer) shapeOwners[s.ShapeId] = c;
            WakeBodiesNear(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.name}': {e.Message}");
            // The collider stays registered but without shapes until something marks it dirty
            // again, and the rest of the batch goes on.
            DetachShapes(c);
        }
    }

    /// <summary>Sleeping bodies resting on or against a collider that changed re-check their contacts.</summary>
    /// <remarks>
    /// The candidates come from the broad phase (shapes whose boxes reach the area), so a change costs the bodies near
    /// it, not every body; they wake in registration order. A sleeping body without any shape has no contact to
    /// re-check and is left asleep.
    /// </remarks>
    void WakeBodiesNear(Collider c)
    {
        if (_bodies.Count == 0) return;
        // The margin reaches bodies that rest just off the surface: with a top face at y = 1, a
        // body whose box starts at y = 1.05 is still found.
        var area = Grow(c.ComputeWorldBounds(), 0.1f);
        _wakeProxies.Clear();
        world.DynamicTree.Query(_wakeProxies, new Jitter2.LinearMath.JBoundingBox(area.min, area.max));
        var near = _wakeBodies;
        near.Clear();
        foreach (var proxy in _wakeProxies)
        {
            // The static bodies made by Rebuild carry a Collider as Tag and drop out here, as do
            // bodies that are already awake.
            if (proxy is not RigidBodyShape { RigidBody: { } jb } || jb.IsActive || jb.Tag is not Rigidbody rb) continue;
            // A body comes up once for each of its shapes in the area, so Contains keeps it from
            // being listed twice.
            if (!ReferenceEquals(rb.jitter, jb) || ReferenceEquals(rb, c.owner) || near.Contains(rb)) continue;
            near.Add(rb);
        }
        _wakeProxies.Clear();
        if (near.Count > 1) near.Sort(s_bodyByRegistration);
        foreach (var rb in near)
        {
            var jb = rb.jitter!;
            // The final test uses the merged box of the body's shapes. Shapes[0] exists because
            // the body was found through one of them.
            var box = ToBounds(jb.Shapes[0].WorldBoundingBox);
            for (int i = 1; i < jb.Shapes.Count; i++) box.Encapsulate(ToBounds(jb.Shapes[i].WorldBoundingBox));
            if (area.Intersects(box)) jb.SetActivationState(true);
        }
        near.Clear();
    }

    static Bounds Grow(Bounds b, float by) { b.extents += new Vector3(by); return b; }

    static Bounds ToBounds(Jitter2.LinearMath.JBoundingBox box)
    {
        var b = new Bounds();
        b.SetMinMax(box.Min, box.Max);
        return b;
    }

    void DetachShapes(Collider c)
    {
        var body = c.shapeBody;
        // Neighbours are woken before the shapes go, so a sleeping body that rested on this
        // collider notices its support is gone.
        if (body is not null && c.shapes.Count > 0 && !_disposed) WakeBodiesNear(c);
        if (body is not null && body.IsValid && !_disposed)
        {
            // A static body made for this collider goes whole; a shared body loses only this
            // collider's shapes, then is woken and queued for its mass.
            if (ReferenceEquals(body, c.ghost)) world.Remove(body);
            else if (c.shapes.Count > 0)
            {
                body.RemoveShapes(c.shapes, MassInertiaUpdateMode.Preserve);
                body.SetActivationState(true);
                if (body.Tag is Rigidbody rb) _massDirty.Add(rb);
            }
        }
        ForgetShapes(c);
    }

    /// <summary>
    /// Drops only the engine's records. Taking the shapes out of the simulation is up to
    /// DetachShapes, or happens with the body's removal in Unregister.
    /// </summary>
    void ForgetShapes(Collider c)
    {
        foreach (var s in c.shapes) shapeOwners.Remove(s.ShapeId);
        c.shapes.Clear();
        c.shapeBody = null;
        c.ghost = null;
    }

    // ---- joints ----

    internal void Register(FixedJoint j)
    {
        if (_disposed || j.registered) return;
        j.world = this;
        j.registered = true;
        _joints.Add(j);
        // Only queued here; Step calls RefreshJoints once the bodies have taken on their
        // transforms' poses.
        _dirtyJoints.Add(j);
    }

    internal void Unregister(FixedJoint j)
    {
        if (!j.registered) return;
        j.registered = false;
        _joints.Remove(j);
        _dirtyJoints.Remove(j);
        ReleaseJoint(j);
    }

    internal void MarkDirty(FixedJoint j)
    {
        if (j.registered) _dirtyJoints.Add(j);
    }
}
