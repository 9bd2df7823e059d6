/// <summary>
/// Gives a path's two ends; an empty Points array makes both throw.
/// </summary>
public static class WayPointsExtensions
{
    public static Vector3 GetFirstPoint(this IWayPoints wayPoints) => wayPoints.Points[0];

    public static Vector3 GetLastPoint(this IWayPoints wayPoints) => wayPoints.Points[^1];
}
