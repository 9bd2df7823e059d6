/*
 * Carries out the object's side of taking and dropping; PortableObjectReciever calls Take and Drop
 * and keeps its own record of what it holds. Both raise their event, rebuild the physical link in
 * Attach, switch the helpers and then run the partial hook. Attach picks one of three links: a
 * HandHeldObject placed in the hand, a fixed joint, or a kinematic body without a joint.
 */
using Engine;
using Engine.Physics;

public partial class PortableObject
{
    /// <summary>Called by the receiver protocol only.</summary>
    public virtual void Take(PortableObjectReciever reciever)
    {
        // Raised before Attach so that the previous holder, which listens through OnPortableAway,
        // forgets the object first. The new holder subscribes only after Take returns, so its own
        // take does not clear its record.
        Taken?.Invoke(reciever);
        Attach(reciever);
        EnableHelpers(true);
        OnTakenBy(reciever);
    }

    /// <summary>Called by the receiver protocol only.</summary>
    public virtual void Drop()
    {
        // Must precede Attach(null), which clears the receiver passed here.
        Dropped?.Invoke(_portableObjectReciever);
        Attach(null);
        EnableHelpers(false);
        OnDroppedFree();
    }

    partial void OnTakenBy(PortableObjectReciever reciever);
    partial void OnDroppedFree();

    void Attach(PortableObjectReciever? reciever)
    {
        _portableObjectReciever = reciever;
        Owner = reciever;
        var body = _rigidbody;
        if (body != null)
        {
            // Each take and drop starts from a moving, colliding body at rest, so a dropped object
            // does not keep its carrier's speed. Kinematic receivers turn isKinematic back on
            // below.
            body.isKinematic = false;
            body.detectCollisions = true;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }

        if (reciever != null)
        {
            if (_handHeld)
            {
                // Needs both a hand on the receiver and a HandHeldObject; otherwise the object
                // snaps to the anchor and is linked like any other.
                if (TryHandOver(reciever)) return;
                var anchor = reciever.Anchor;
                if (anchor != null)
                {
                    transform.position = anchor.position;
                    transform.rotation = anchor.rotation;
                    transform.localScale = anchor.lossyScale;
                    if (body != null)
                    {
                        body.position = anchor.position;
                        body.rotation = anchor.rotation;
                    }
                }
            }
            if (!reciever.KinematicJoint)
            {
                // A joint left from the previous holder is reused and simply connected to the new
                // body.
                if (_joint == null) _joint = GetComponent<FixedJoint>() ?? gameObject.AddComponent<FixedJoint>();
                _joint!.connectedBody = reciever.RecieverRigidbody;
                return;
            }
            if (body != null) body.isKinematic = true;
            // Without this, an object taken from a jointed holder would stay tied to that holder's
            // body.
            RemoveJoint();
            return;
        }

        if (_handHeld && TryReleaseFromHand()) return;
        RemoveJoint();
    }

    /// <summary>Removes the joint at once, so a take in the same frame makes a fresh one.</summary>
    void RemoveJoint()
    {
        if (_joint == null) _joint = GetComponent<FixedJoint>();
        if (_joint == null) return;
        DestroyImmediate(_joint);
        _joint = null;
    }

    bool TryHandOver(PortableObjectReciever reciever)
    {
        if (reciever.Hand == null || _handHeldObject == null) return false;
        _handHeldObject.Take(reciever.Hand);
        return true;
    }

    bool TryReleaseFromHand()
    {
        if (_handHeldObject == null) return false;
        _handHeldObject.Drop();
        return true;
    }
}
