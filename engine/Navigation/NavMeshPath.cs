namespace Engine.Navigation;

/// <summary>A planned path: its corners with their true heights, and whether it reaches the target.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> _corners = new();

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>A copy of the corners, start first.</summary>
    public Vector3[] corners => _corners.ToArray();

    public int cornerCount => _corners.Count;

    /// <summary>Copies as many corners as fit into <paramref name="results"/>; returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, _corners.Count);
        for (int i = 0; i < n; i++) results[i] = _corners[i];
        return n;
    }

    public void ClearCorners()
    {
        _corners.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length of the polyline through the corners.</summary>
    public float length
    {
        get
        {
            float d = 0;
            for (int i = 1; i < _corners.Count; i++) d += Vector3.Distance(_corners[i - 1], _corners[i]);
            return d;
        }
    }

    internal void CopyFrom(NavMeshPath other)
    {
        if (ReferenceEquals(other, this)) return;
        _corners.Clear();
        _corners.AddRange(other._corners);
        status = other.status;
    }
}
