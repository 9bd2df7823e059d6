namespace Engine.Navigation;

/// <summary>Result of a nearest-point sample on the walkable area.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;
    /// <summary>Area bit of the surface that was hit (1 &lt;&lt; area).</summary>
    public int mask;
    public bool hit;
}
