using Engine.Content;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rope"/> (the one on this object unless <see cref="_rope"/> names another) as a low-poly tube
/// through its points, with a lit material of <see cref="_color"/>. The tube is one mesh in world space, rewritten in
/// place after the rope moved: <c>{"type":"RopeRenderer","_rope":"@Plug:Engine.Physics.Rope","_radius":0.03,"_color":"#333333"}</c>.
/// </summary>
public sealed class RopeRenderer : Renderer, ILoadedFromData
{
    /// <summary>Corners of the tube's cross-section.</summary>
    public const int Sides = 6;

    public Rope? _rope;
    public float _radius = 0.03f;
    public Color _color = new(0.2f, 0.2f, 0.2f);

    [NonSerialized] Mesh? _mesh;
    [NonSerialized] Vector3[] _drawn = Array.Empty<Vector3>();
    [NonSerialized] float _drawnRadius = -1f;
    [NonSerialized] bool _hasRope;

    // the cross-section's corner directions, as cosine and sine
    static readonly Vector2[] s_ring = MakeRing();

    /// <summary>The rope drawn: the referenced one, else the one on this object.</summary>
    public Rope? rope
    {
        get
        {
            if (_rope is not null && _rope) return _rope;
            return _gameObject is not null ? GetComponent<Rope>() : null;
        }
        set => _rope = value;
    }

    public float radius { get => _radius; set => _radius = value; }

    public Color color
    {
        get => _color;
        set { _color = value; sharedMaterial = MaterialLibrary.ForColor(value); }
    }

    /// <summary>The tube (world space); null before the first build.</summary>
    public Mesh? mesh => _mesh;

    public void OnLoadedFromData()
    {
        if (!float.IsFinite(_radius) || _radius < 0)
        {
            Log.Warning($"RopeRenderer on '{name}': bad radius {_radius}, using 0.03");
            _radius = 0.03f;
        }
    }

    protected override void Awake()
    {
        if (_materials.Length == 0 || _materials[0] is null) sharedMaterial = MaterialLibrary.ForColor(_color);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateMesh();
    }

    protected override void LateUpdate() => UpdateMesh();

    protected override void OnDestroy()
    {
        if (_mesh is not null && _mesh) Destroy(_mesh);
        _mesh = null;
    }

    public override Mesh? GetSharedMesh() => _mesh;
    /// <summary>Nothing once the rope is gone.</summary>
    public override Mesh? GetDrawMesh() => _hasRope ? _mesh : null;

    /// <summary>The tube's vertices are already in world space.</summary>
    public override Matrix4x4 DrawMatrix() => Matrix4x4.Identity;

    /// <summary>Fits the tube to the rope's points now; it is also refitted after every frame's updates.</summary>
    public void UpdateMesh()
    {
        var r = rope;
        _hasRope = r is not null;
        if (r is null) return;
        var points = r.Points;
        int n = points.Count;
        if (n < 2) return;
        var radius = float.IsFinite(_radius) ? MathF.Max(0f, _radius) : 0f;

        if (_mesh is null || !_mesh || _mesh.vertexCount != n * Sides)
        {
            Build(n);
        }
        else if (radius == _drawnRadius && Unchanged(points))
        {
            return;
        }

        for (int i = 0; i < n; i++) _drawn[i] = points[i];
        _drawnRadius = radius;
        Fit(_drawn, radius, _mesh!);
    }

    bool Unchanged(IReadOnlyList<Vector3> points)
    {
        for (int i = 0; i < points.Count; i++) if (points[i] != _drawn[i]) return false;
        return true;
    }

    /// <summary>A new mesh for <paramref name="n"/> points: a ring of corners per point, two triangles per side between rings.</summary>
    void Build(int n)
    {
        if (_mesh is not null && _mesh) Destroy(_mesh);
        _mesh = new Mesh { name = "Rope Tube" };
        _drawn = new Vector3[n];
        var count = n * Sides;
        _mesh.vertices = new Vector3[count];
        _mesh.normals = new Vector3[count];
        _mesh.uv = new Vector2[count];
        var tris = new int[(n - 1) * Sides * 6];
        int t = 0;
        for (int i = 0; i + 1 < n; i++)
            for (int k = 0; k < Sides; k++)
            {
                int a = i * Sides + k, b = i * Sides + (k + 1) % Sides;
                int c = a + Sides, d = b + Sides;
                tris[t++] = a; tris[t++] = b; tris[t++] = c;
                tris[t++] = b; tris[t++] = d; tris[t++] = c;
            }
        _mesh.triangles = tris;
    }

    /// <summary>Writes the rings around the points into the mesh's own arrays; frames are carried along the rope so the tube does not twist.</summary>
    static void Fit(Vector3[] points, float radius, Mesh mesh)
    {
        var verts = mesh.RawVertices;
        var norms = mesh.RawNormals;
        int n = points.Length;
        var tangent = Vector3.UnitY;
        var normal = Vector3.Zero;
        Vector3 min = points[0], max = points[0];
        for (int i = 0; i < n; i++)
        {
            var along = points[Math.Min(i + 1, n - 1)] - points[Math.Max(i - 1, 0)];
            if (along.LengthSquared() > 1e-12f) tangent = Vector3.Normalize(along);
            // the previous ring's normal, turned to stand across this tangent
            normal -= tangent * Vector3.Dot(normal, tangent);
            if (normal.LengthSquared() < 1e-8f)
            {
                var side = MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
                normal = Vector3.Cross(side, tangent);
            }
            normal = Vector3.Normalize(normal);
            var binormal = Vector3.Cross(tangent, normal);
            var p = points[i];
            for (int k = 0; k < Sides; k++)
            {
                var dir = normal * s_ring[k].X + binormal * s_ring[k].Y;
                var v = p + dir * radius;
                verts[i * Sides + k] = v;
                norms[i * Sides + k] = dir;
            }
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // the whole radius around every point, which holds every ring
        var b = new Bounds();
        b.SetMinMax(min - new Vector3(radius), max + new Vector3(radius));
        mesh.bounds = b;
        mesh.MarkVerticesMoved();
    }

    static Vector2[] MakeRing()
    {
        var ring = new Vector2[Sides];
        for (int k = 0; k < Sides; k++)
        {
            var a = MathF.Tau * k / Sides;
            ring[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }
}
