namespace Engine.Physics;

/// <summary>One box of a mesh collider's box-list stand-in, in the object's local space.</summary>
public struct MeshColliderBox
{
    public Vector3 center;
    public Vector3 size;

    public MeshColliderBox(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }
}
