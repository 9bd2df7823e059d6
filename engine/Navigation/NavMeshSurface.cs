namespace Engine.Navigation;

/// <summary>
/// Walkable floor contributed by an object: authored outlines in local space (each vertex with its height),
/// and/or the top face of a local box. Several surfaces join where their edges meet within the step height,
/// so floors at different heights connect through stair or ramp outlines.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    public List<NavMeshPolygon> _polygons = new();
    public bool _useBoxTop;
    public Vector3 _boxCenter;
    public Vector3 _boxSize = Vector3.One;
    /// <summary>Area index 0..31 (path and sample masks select areas by bit).</summary>
    public int _area;

    [NonSerialized]
    internal Matrix4x4 _builtMatrix;

    public IReadOnlyList<NavMeshPolygon> polygons => _polygons;

    public int area { get => _area; set { _area = Math.Clamp(value, 0, 31); MarkDirty(); } }

    public void AddPolygon(params Vector3[] localPoints)
    {
        _polygons.Add(new NavMeshPolygon(localPoints));
        MarkDirty();
    }

    public void ClearPolygons() { _polygons.Clear(); MarkDirty(); }

    /// <summary>Walk on the top face of a box given in local space.</summary>
    public void SetBoxTop(Vector3 center, Vector3 size)
    {
        _useBoxTop = true; _boxCenter = center; _boxSize = size;
        MarkDirty();
    }

    /// <summary>Call after changing the fields directly.</summary>
    public void MarkDirty() { if (isActiveAndEnabled) NavMesh.World.MarkSurfacesDirty(); }

    protected override void OnEnable() => NavMesh.World.Register(this);
    protected override void OnDisable() => NavMesh.World.Unregister(this);

    internal void CollectTriangles(List<NavGrid.Triangle> into)
    {
        var m = transform.localToWorldMatrix;
        var tmp = new List<(Vector3, Vector3, Vector3)>();
        int a = Math.Clamp(_area, 0, 31);
        foreach (var poly in _polygons)
        {
            if (poly?._points is null || poly._points.Length < 3) continue;
            var world = poly._points.Select(p => Vector3.Transform(p, m)).ToArray();
            PolygonTriangulator.Triangulate(world, tmp);
        }
        if (_useBoxTop)
        {
            var h = _boxSize * 0.5f;
            var c = _boxCenter;
            var quad = new[]
            {
                Vector3.Transform(c + new Vector3(-h.X, h.Y, -h.Z), m),
                Vector3.Transform(c + new Vector3(h.X, h.Y, -h.Z), m),
                Vector3.Transform(c + new Vector3(h.X, h.Y, h.Z), m),
                Vector3.Transform(c + new Vector3(-h.X, h.Y, h.Z), m),
            };
            PolygonTriangulator.Triangulate(quad, tmp);
        }
        foreach (var (p, q, r) in tmp)
        {
            if (!Finite(p) || !Finite(q) || !Finite(r))
            {
                Log.Warning($"NavMeshSurface on '{name}': an outline point is not a number; that part is not walkable");
                continue;
            }
            into.Add(new NavGrid.Triangle(p, q, r, a));
        }
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
