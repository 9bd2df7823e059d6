namespace Engine.Navigation;

/// <summary>
/// The walkable area of the current runtime: the registered surfaces and obstacles, rebuilt lazily on the
/// first query after something changed (a surface or obstacle added, removed, enabled, disabled or moved).
/// </summary>
public sealed class NavMeshWorld : IRuntimeService
{
    // Registration order is the iteration order; registering and removing are constant-time (scene loads stay linear).
    readonly OrderedRegistry<NavMeshSurface> _surfaces = new();
    readonly OrderedRegistry<NavMeshObstacle> _obstacles = new();
    readonly List<NavGrid.Triangle> _triangles = new();
    readonly List<NavGrid.Footprint> _footprints = new();
    NavGrid? _grid;
    bool _surfacesDirty = true, _obstaclesDirty = true;

    // Floors rasterised lately, by their triangles and settings: coming back to a scene finds its floors built.
    // The grid is a pure function of both; carving starts from a clean grid every time.
    static readonly List<(NavGrid.Triangle[] tris, (float, float, float, float, float) settings, NavGrid? grid)> s_recent = new();
    const int KeepRecent = 3;

    public NavMeshWorld()
    {
        Settings.Changed = MarkSurfacesDirty;
    }

    public NavMeshBuildSettings Settings { get; } = new();

    /// <summary>How many times the floors were rasterised and how many times obstacles were carved.</summary>
    public int BuildCount { get; private set; }
    public int CarveCount { get; private set; }

    public void Attach(EngineRuntime runtime) { }

    internal void Register(NavMeshSurface s) { _surfaces.Add(s); _surfacesDirty = true; }
    internal void Unregister(NavMeshSurface s) { if (_surfaces.Remove(s)) _surfacesDirty = true; }
    internal void Register(NavMeshObstacle o) { _obstacles.Add(o); _obstaclesDirty = true; }
    internal void Unregister(NavMeshObstacle o) { if (_obstacles.Remove(o)) _obstaclesDirty = true; }

    public void MarkSurfacesDirty() => _surfacesDirty = true;
    public void MarkObstaclesDirty() => _obstaclesDirty = true;

    /// <summary>The up-to-date area, or null when no surface gives any floor.</summary>
    internal NavGrid? Grid
    {
        get { Refresh(); return _grid; }
    }

    /// <summary>Brings the area up to date now (queries do this themselves).</summary>
    public void Refresh()
    {
        foreach (var s in _surfaces.Items)
            if (!_surfacesDirty && s.transform.localToWorldMatrix != s._builtMatrix) _surfacesDirty = true;
        if (_surfacesDirty)
        {
            _surfacesDirty = false;
            _obstaclesDirty = true;
            _triangles.Clear();
            foreach (var s in _surfaces.Items)
            {
                s._builtMatrix = s.transform.localToWorldMatrix;
                s.CollectTriangles(_triangles);
            }
            _grid = BuildOrReuse(_triangles, Settings);
            BuildCount++;
        }
        foreach (var o in _obstacles.Items)
            if (!_obstaclesDirty && o.carving && o.transform.localToWorldMatrix != o._builtMatrix) _obstaclesDirty = true;
        if (_obstaclesDirty)
        {
            _obstaclesDirty = false;
            _footprints.Clear();
            foreach (var o in _obstacles.Items)
            {
                o._builtMatrix = o.transform.localToWorldMatrix;
                if (o.carving) _footprints.Add(o.Footprint(Settings.agentRadius, Settings.agentHeight, Settings.maxStep));
            }
            _grid?.Carve(_footprints);
            CarveCount++;
        }
    }

    static NavGrid? BuildOrReuse(List<NavGrid.Triangle> tris, NavMeshBuildSettings settings)
    {
        if (tris.Count == 0) return null;
        var key = (settings.cellSize, settings.agentRadius, settings.agentHeight, settings.maxStep, settings.mergeHeight);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(tris);
        for (int i = 0; i < s_recent.Count; i++)
        {
            var e = s_recent[i];
            if (e.settings != key || !span.SequenceEqual(e.tris)) continue;
            s_recent.RemoveAt(i);
            s_recent.Insert(0, e);
            return e.grid;
        }
        var grid = NavGrid.Build(tris, settings);
        s_recent.Insert(0, (tris.ToArray(), key, grid));
        if (s_recent.Count > KeepRecent) s_recent.RemoveAt(KeepRecent);
        return grid;
    }
}
