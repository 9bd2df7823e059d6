using Engine.Physics;

/// <summary>A drop zone of its own kind for scene set-up; it behaves as the base zone.</summary>
public class TaggedTriggerZone : ObjectTriggerZone
{
    protected override void OnTriggerEnter(Collider other) => base.OnTriggerEnter(other);

    protected override void OnTriggerExit(Collider other) => base.OnTriggerExit(other);
}
