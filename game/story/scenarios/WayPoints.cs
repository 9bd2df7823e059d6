/// <summary>Way points built in code.</summary>
public sealed class WayPoints : IWayPoints
{
    public WayPoints(Vector3[] points) => Points = points;

    public WayPoints(IEnumerable<Vector3> points) => Points = points.ToArray();

    public Vector3[] Points { get; }
}
