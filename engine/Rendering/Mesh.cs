namespace Engine.Rendering;

/// <summary>
/// Triangle geometry built on the CPU: positions, normals, texture coordinates, colours, one triangle list per
/// sub-mesh and optional blend shapes. Uploaded to the GPU lazily when first drawn in a window.
/// </summary>
public sealed partial class Mesh : EngineObject
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    Vector3[] _normals = Array.Empty<Vector3>();
    Vector2[] _uv = Array.Empty<Vector2>();
    Color[] _colors = Array.Empty<Color>();
    readonly List<int[]> _subMeshes = new() { Array.Empty<int>() };
    Bounds _bounds;

    /// <summary>Bumped on every geometry change; the GPU copy is rebuilt when it moves.</summary>
    public int version { get; private set; }

    public Mesh() { name = "Mesh"; }

    public Vector3[] vertices { get => (Vector3[])_vertices.Clone(); set { _vertices = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); version++; } }
    public Vector3[] normals { get => (Vector3[])_normals.Clone(); set { _normals = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); version++; } }
    public Vector2[] uv { get => (Vector2[])_uv.Clone(); set { _uv = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); version++; } }
    public Color[] colors { get => (Color[])_colors.Clone(); set { _colors = (Color[])(value ?? Array.Empty<Color>()).Clone(); version++; } }

    /// <summary>All triangles of every sub-mesh; setting makes a single sub-mesh.</summary>
    public int[] triangles
    {
        get => _subMeshes.Count == 1 ? (int[])_subMeshes[0].Clone() : _subMeshes.SelectMany(s => s).ToArray();
        set { _subMeshes.Clear(); _subMeshes.Add(Checked(value)); RecalculateBounds(); version++; }
    }

    public int vertexCount => _vertices.Length;
    public int subMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            value = Math.Max(1, value);
            while (_subMeshes.Count > value) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < value) _subMeshes.Add(Array.Empty<int>());
            version++;
        }
    }

    public int[] GetTriangles(int subMesh) => (uint)subMesh < (uint)_subMeshes.Count ? (int[])_subMeshes[subMesh].Clone() : Array.Empty<int>();

    /// <summary>Sets one sub-mesh's triangles; like setting <see cref="triangles"/>, the bounds are recalculated.</summary>
    public void SetTriangles(int[] tris, int subMesh, bool calculateBounds = true)
    {
        if (subMesh < 0) return;
        if (subMesh >= _subMeshes.Count) subMeshCount = subMesh + 1;
        _subMeshes[subMesh] = Checked(tris);
        if (calculateBounds) RecalculateBounds();
        version++;
    }

    int[] Checked(int[]? tris)
    {
        tris ??= Array.Empty<int>();
        if (tris.Length % 3 != 0)
        {
            Log.Error($"Mesh '{name}': triangle list of {tris.Length} indices is not a multiple of 3; the rest is dropped");
            tris = tris.Take(tris.Length - tris.Length % 3).ToArray();
        }
        foreach (var i in tris)
            if ((uint)i >= (uint)_vertices.Length)
            {
                Log.Error($"Mesh '{name}': triangle index {i} is outside the {_vertices.Length} vertices; triangles dropped");
                return Array.Empty<int>();
            }
        return (int[])tris.Clone();
    }

    /// <summary>Local bounds; recalculated from the vertices by <see cref="RecalculateBounds"/>, settable.</summary>
    public Bounds bounds { get => _bounds; set => _bounds = value; }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { _bounds = default; return; }
        Vector3 mn = _vertices[0], mx = _vertices[0];
        foreach (var v in _vertices) { mn = Vector3.Min(mn, v); mx = Vector3.Max(mx, v); }
        var b = new Bounds(); b.SetMinMax(mn, mx);
        _bounds = b;
    }

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var sm in _subMeshes)
            for (int i = 0; i + 2 < sm.Length; i += 3)
            {
                int a = sm[i], b = sm[i + 1], c = sm[i + 2];
                var fn = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += fn; n[b] += fn; n[c] += fn;
            }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        _normals = n;
        version++;
    }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>(); _normals = Array.Empty<Vector3>(); _uv = Array.Empty<Vector2>(); _colors = Array.Empty<Color>();
        _subMeshes.Clear(); _subMeshes.Add(Array.Empty<int>());
        _blendShapes.Clear();
        _bounds = default;
        version++;
    }

    // In-place edits: the version the layout (counts, triangles, uv, colours) last changed at, and the version of the
    // last in-place edit, so a GPU copy made since the layout changed can take new positions and normals as they are.
    int _layoutVersion;
    int _movedVersion = -1;

    /// <summary>Call after writing positions and normals straight into <see cref="RawVertices"/> / <see cref="RawNormals"/>.</summary>
    internal void MarkVerticesMoved()
    {
        if (_movedVersion != version) _layoutVersion = version;
        version++;
        _movedVersion = version;
    }

    /// <summary>True when only positions and normals changed since a copy made at <paramref name="builtVersion"/>.</summary>
    internal bool OnlyVerticesMovedSince(int builtVersion) => _movedVersion == version && builtVersion >= _layoutVersion && builtVersion < version;

    internal Vector3[] RawVertices => _vertices;
    internal Vector3[] RawNormals => _normals;
    internal Vector2[] RawUV => _uv;
    internal Color[] RawColors => _colors;
    internal List<int[]> RawSubMeshes => _subMeshes;

    internal override void InternalDestroyAsset() => GpuMeshCache.Release(this);
}
