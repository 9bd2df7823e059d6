namespace Engine.Navigation;

/// <summary>
/// Queries on the walkable area of the current runtime.
/// Path ends are snapped onto the area from at most <see cref="NavMeshBuildSettings.endpointSnapDistance"/>;
/// an end farther away gives no path (<see cref="NavMeshPathStatus.PathInvalid"/>). A target on the area that
/// cannot be reached gives a <see cref="NavMeshPathStatus.PathPartial"/> path to the reachable point nearest
/// to it, and counts as found.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    public static NavMeshWorld World => EngineRuntime.Current.GetService<NavMeshWorld>();

    public static NavMeshBuildSettings settings => World.Settings;

    /// <summary>The point of the area nearest to <paramref name="sourcePosition"/> in 3D, within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        var grid = World.Grid;
        if (grid is null || !IsFinite(sourcePosition)) return false;
        if (!grid.SampleNearest(sourcePosition, maxDistance, areaMask, out int s, out var p)) return false;
        hit = new NavMeshHit
        {
            position = p,
            normal = grid.Normal(s),
            distance = Vector3.Distance(sourcePosition, p),
            mask = 1 << grid.Area(s),
            hit = true,
        };
        return true;
    }

    /// <summary>
    /// The height of the walkable surface straight above or below <paramref name="position"/> nearest to its height,
    /// within <paramref name="maxStep"/> (carved-out floor included); false when there is none.
    /// </summary>
    public static bool FloorHeight(Vector3 position, float maxStep, out float height)
    {
        height = 0f;
        var grid = World.Grid;
        if (grid is null || !IsFinite(position) || !(maxStep >= 0f)) return false;
        return grid.FloorHeight(position, maxStep, out height);
    }

    /// <summary>Plans a path; true when a complete or partial path was found (see the class notes).</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        var world = World;
        var grid = world.Grid;
        if (grid is null || !IsFinite(sourcePosition) || !IsFinite(targetPosition)) return false;
        var status = grid.FindPath(sourcePosition, targetPosition, areaMask, world.Settings.endpointSnapDistance,
            world.Settings.heightTolerance, path._corners);
        path.status = status;
        if (status == NavMeshPathStatus.PathInvalid) path._corners.Clear();
        return status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Forces a rebuild of floors and holes at the next query.</summary>
    public static void MarkDirty()
    {
        World.MarkSurfacesDirty();
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
