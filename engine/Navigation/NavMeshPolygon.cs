namespace Engine.Navigation;

/// <summary>One authored floor outline in the local space of its surface; each vertex carries its height.
/// In data: <c>{"_points": [[x, y, z], ...]}</c> (or "points").</summary>
public sealed class NavMeshPolygon
{
    public Vector3[] _points = Array.Empty<Vector3>();

    public NavMeshPolygon() { }
    public NavMeshPolygon(params Vector3[] points) { _points = points; }

    [Newtonsoft.Json.JsonProperty("points")]
    public Vector3[] points { get => _points; set => _points = value ?? Array.Empty<Vector3>(); }
}
