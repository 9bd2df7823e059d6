/*
 * Carries one ray query's result; rigidbody and transform are looked up from the collider at each
 * read, with the collider's own transform used when it has no body.
 */
namespace Engine.Physics;

/// <summary>What a ray query hit.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider? collider;

    public Rigidbody? rigidbody => collider == null ? null : collider!.attachedRigidbody;
    public Transform? transform
    {
        get
        {
            if (collider == null) return null;
            var rb = collider!.attachedRigidbody;
            return rb != null ? rb!.transform : collider.transform;
        }
    }
}
