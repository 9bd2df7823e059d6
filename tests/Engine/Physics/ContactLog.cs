/*
 * Turns the physics callbacks an object receives into text entries made of the kind, a colon and
 * the other object's name, kept in arrival order, so that a test can compare a whole history or
 * count one entry.
 */
using Engine;
using Engine.Physics;

namespace Tests.Engine.Physics;

/// <summary>Records the trigger and collision callbacks its object receives.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Holds the Collision objects themselves, in the same order as the CollisionEnter entries in
    /// Events.
    /// </summary>
    public readonly List<Collision> Enters = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter:" + other.name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("CollisionEnter:" + collision.collider.name);
        Enters.Add(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("CollisionExit:" + collision.collider.name);

    public int Count(string e) => Events.Count(x => x == e);
}
