namespace Engine.Navigation;

/// <summary>
/// A planning agent: it holds steering settings and plans paths from its object's position, but never moves
/// or turns the object itself; following the corners is the caller's work. Planning needs the agent active.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    public float _speed = 3.5f;
    public float _angularSpeed = 120f;
    public float _acceleration = 8f;
    public float _stoppingDistance;
    public bool _autoBraking = true;
    public bool _autoTraverseOffMeshLink = true;
    public bool _updatePosition = true;
    public bool _updateRotation = true;
    public float _radius = 0.5f;
    public float _height = 2f;
    public float _baseOffset;
    public int _areaMask = NavMesh.AllAreas;
    public ObstacleAvoidanceType _obstacleAvoidanceType = ObstacleAvoidanceType.HighQualityObstacleAvoidance;

    [NonSerialized]
    readonly NavMeshPath _path = new();
    [NonSerialized]
    Vector3 _destination;
    [NonSerialized]
    bool _hasPath;

    public float speed { get => _speed; set => _speed = value; }
    public float angularSpeed { get => _angularSpeed; set => _angularSpeed = value; }
    public float acceleration { get => _acceleration; set => _acceleration = value; }
    public float stoppingDistance { get => _stoppingDistance; set => _stoppingDistance = value; }
    public bool autoBraking { get => _autoBraking; set => _autoBraking = value; }
    public bool autoTraverseOffMeshLink { get => _autoTraverseOffMeshLink; set => _autoTraverseOffMeshLink = value; }
    /// <summary>Kept for callers; the agent never writes the transform either way.</summary>
    public bool updatePosition { get => _updatePosition; set => _updatePosition = value; }
    public bool updateRotation { get => _updateRotation; set => _updateRotation = value; }
    public float radius { get => _radius; set => _radius = value; }
    public float height { get => _height; set => _height = value; }
    public float baseOffset { get => _baseOffset; set => _baseOffset = value; }
    public int areaMask { get => _areaMask; set => _areaMask = value; }
    public ObstacleAvoidanceType obstacleAvoidanceType { get => _obstacleAvoidanceType; set => _obstacleAvoidanceType = value; }
    public bool isStopped { get; set; }

    /// <summary>The agent stands where its object stands.</summary>
    public Vector3 nextPosition { get => transform.position; set => transform.position = value; }
    public Vector3 velocity => Vector3.Zero;
    public Vector3 destination { get => _destination; set => SetDestination(value); }
    public bool pathPending => false;
    public bool hasPath => _hasPath;
    public NavMeshPathStatus pathStatus => _hasPath ? _path.status : NavMeshPathStatus.PathInvalid;

    /// <summary>A copy of the current path; setting it adopts a copy of the given one.</summary>
    public NavMeshPath path
    {
        get { var p = new NavMeshPath(); p.CopyFrom(_path); return p; }
        set => SetPath(value);
    }

    public bool isOnNavMesh => isActiveAndEnabled && NavMesh.SamplePosition(transform.position, out _, NavMesh.settings.endpointSnapDistance, _areaMask);

    /// <summary>Distance along the current path from the point of it nearest to the agent to its end; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath || _path._corners.Count == 0) return 0f;
            var c = _path._corners;
            var p = transform.position;
            int bestSeg = 0; float bestSq = float.MaxValue; Vector3 bestPoint = c[0];
            for (int i = 0; i + 1 < c.Count; i++)
            {
                var q = ClosestOnSegment(c[i], c[i + 1], p);
                float d = Vector3.DistanceSquared(q, p);
                if (d < bestSq) { bestSq = d; bestSeg = i; bestPoint = q; }
            }
            if (c.Count == 1) return 0f;
            float rest = Vector3.Distance(bestPoint, c[bestSeg + 1]);
            for (int i = bestSeg + 1; i + 1 < c.Count; i++) rest += Vector3.Distance(c[i], c[i + 1]);
            return rest;
        }
    }

    /// <summary>
    /// Moves the object onto the nearest point of the area (also while the agent is disabled); false, and nothing
    /// moves, when no walkable area is within the snap distance.
    /// </summary>
    public bool Warp(Vector3 newPosition)
    {
        if (!NavMesh.SamplePosition(newPosition, out var hit, NavMesh.settings.endpointSnapDistance, _areaMask)) return false;
        transform.position = hit.position + new Vector3(0, _baseOffset, 0);
        ResetPath();
        return true;
    }

    /// <summary>Plans from the object's position to a point into <paramref name="result"/>.</summary>
    public bool CalculatePath(Vector3 targetPosition, NavMeshPath result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!isActiveAndEnabled)
        {
            Log.Error($"NavMeshAgent on '{name}': CalculatePath needs an active and enabled agent");
            result.ClearCorners();
            return false;
        }
        return NavMesh.CalculatePath(transform.position, targetPosition, _areaMask, result);
    }

    /// <summary>Plans to a point and keeps the result as the agent's path.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isActiveAndEnabled)
        {
            Log.Error($"NavMeshAgent on '{name}': SetDestination needs an active and enabled agent");
            return false;
        }
        _destination = target;
        _hasPath = NavMesh.CalculatePath(transform.position, target, _areaMask, _path);
        return _hasPath;
    }

    public bool SetPath(NavMeshPath p)
    {
        if (p is null || p.status == NavMeshPathStatus.PathInvalid || p.cornerCount == 0) { ResetPath(); return false; }
        _path.CopyFrom(p);
        _destination = p._corners[^1];
        _hasPath = true;
        return true;
    }

    public void ResetPath()
    {
        _path.ClearCorners();
        _hasPath = false;
    }

    protected override void OnDisable() => ResetPath();

    static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float l = ab.LengthSquared();
        if (l < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l, 0f, 1f);
    }
}
