/*
 * Keeps the hero's pose, mop collider and candidate set in step with what he holds: OnObjectAdded
 * sets them for the new object and OnObjectRemoved undoes them.
 */
using Engine;

public partial class PlayerCharacter
{
    public override void OnObjectAdded(PortableObject portableObject)
    {
        if (portableObject is InteriorPortableObject && AnimatorTransform != null)
            AnimatorTransform!.localPosition = new Vector3(0f, 0f, 0.3f);
        if (_mopCollider != null) _mopCollider!.enabled = portableObject.CharacterCustomCollider == CustomCollider.Mop;
        _canBeTaken.Remove(portableObject);
        SetTopAnimation(portableObject.TopAnimationType);
    }

    public override void OnObjectRemoved(PortableObject portableObject)
    {
        if (AnimatorTransform != null) AnimatorTransform!.localPosition = Vector3.Zero;
        if (_mopCollider != null) _mopCollider!.enabled = false;
        // Makes the object a candidate again without waiting for a new trigger enter, unless the
        // quest refuses it.
        Offer(portableObject);
        SetTopAnimation(TopAnimationType.Normal);
    }

    public override void OnPortableAway(PortableObjectReciever? reciever)
    {
        // Raised before the base call, and only if something is held.
        if (TakenObject != null) PlayerDropObject?.Invoke();
        base.OnPortableAway(reciever);
    }
}
