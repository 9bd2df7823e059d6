using Engine;
using Engine.Physics;

/// <summary>Where the cannon stands: the hero carrying it in puts it down and it is set on the place.</summary>
public class CannonPlace : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.attachedRigidbody != null ? other.attachedRigidbody.gameObject : other.gameObject;
        var cannon = go.GetComponentInChildren<Cannon>();
        if (cannon == null || cannon.Placed) return;
        var portable = cannon.PortableObject;
        if (portable == null || portable.Owner is not PlayerCharacter hero) return;
        hero.DropPortableObject();
        cannon.PlaceOn(this);
    }
}
