namespace Engine.Navigation;

/// <summary>Outcome of a path query.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the target.</summary>
    PathComplete = 0,
    /// <summary>The target is on the walkable area but cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial = 1,
    /// <summary>No path (an end is off the walkable area, or there is no area at all).</summary>
    PathInvalid = 2,
}
