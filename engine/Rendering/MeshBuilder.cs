/*
 * Gathers vertices and triangle indices in growing lists, then turns them into a Mesh with Build.
 * The shape methods append their own vertices and indices, so several shapes can share one
 * builder. Build copies the lists and leaves them intact, so it can be called again with another
 * scale.
 */
namespace Engine.Rendering;

/// <summary>Collects triangles for a mesh built in code.</summary>
public sealed class MeshBuilder
{
    readonly string _name;
    readonly List<Vector3> _v = new();
    readonly List<Vector3> _n = new();
    readonly List<Vector2> _uv = new();
    readonly List<int> _t = new();

    public MeshBuilder(string name = "Mesh") { _name = name; }

    /// <summary>
    /// Returns the new vertex's index, for use with Indices.
    /// </summary>
    public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        _v.Add(p); _n.Add(n); _uv.Add(uv);
        return _v.Count - 1;
    }

    /// <summary>Triangle a, b, c wound counter-clockwise around normal n.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 n)
    {
        int i = Vertex(a, n, new(0, 0)), j = Vertex(b, n, new(1, 0)), k = Vertex(c, n, new(0.5f, 1));
        _t.Add(i); _t.Add(j); _t.Add(k);
    }

    /// <summary>
    /// Not checked here: one index out of range makes the mesh drop its whole triangle list in
    /// Build.
    /// </summary>
    public void Indices(int a, int b, int c) { _t.Add(a); _t.Add(b); _t.Add(c); }

    /// <summary>A flat quad a, b, c, d (counter-clockwise around n), UVs (0,0) (1,0) (1,1) (0,1).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n) => QuadSmooth(a, b, c, d, n, n, n, n);

    public void QuadSmooth(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        int i = Vertex(a, na, new(0, 0)), j = Vertex(b, nb, new(1, 0)), k = Vertex(c, nc, new(1, 1)), l = Vertex(d, nd, new(0, 1));
        _t.Add(i); _t.Add(j); _t.Add(k);
        _t.Add(i); _t.Add(k); _t.Add(l);
    }

    /// <summary>A surface of revolution about y: profile(t) gives (height, radius) for t in 0..1 over rows+1 samples.</summary>
    public void Lathe(int rows, int segments, Func<float, (float y, float r)> profile)
    {
        int start = _v.Count;
        var prof = new (float y, float r)[rows + 1];
        for (int i = 0; i <= rows; i++) prof[i] = profile((float)i / rows);
        for (int i = 0; i <= rows; i++)
        {
            // normal from the profile's tangent
            var prev = prof[Math.Max(0, i - 1)]; var next = prof[Math.Min(rows, i + 1)];
            float dy = next.y - prev.y, dr = next.r - prev.r;
            // The tangent (dr, dy) turned a quarter: a straight wall with dy = 1, dr = 0 gives (1,
            // 0), pointing outward.
            var n2 = new Vector2(dy, -dr);
            // Neighbouring samples coincide, so there is no tangent; point up or down by the sign
            // of the height.
            if (n2.LengthSquared() < 1e-12f) n2 = new Vector2(0, prof[i].y >= 0 ? 1 : -1);
            n2 = Vector2.Normalize(n2);
            // The last column repeats the first position so that u can reach 1 at the seam.
            for (int s = 0; s <= segments; s++)
            {
                float a = MathF.Tau * s / segments;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                var p = dir * prof[i].r + Vector3.UnitY * prof[i].y;
                var n = dir * n2.X + Vector3.UnitY * n2.Y;
                Vertex(p, n, new Vector2((float)s / segments, (float)i / rows));
            }
        }
        int w = segments + 1;
        for (int i = 0; i < rows; i++)
            for (int s = 0; s < segments; s++)
            {
                // With start 0, 4 segments, i = 1 and s = 2, w is 5 and the corners are 7, 8, 12
                // and 13.
                int a = start + i * w + s, b = a + 1, c = a + w, d = c + 1;
                _t.Add(a); _t.Add(c); _t.Add(b);
                _t.Add(b); _t.Add(c); _t.Add(d);
            }
    }

    public Mesh Build(Vector3? scale = null)
    {
        var m = new Mesh { name = _name };
        var v = _v.ToArray();
        var n = _n.ToArray();
        if (scale is { } s)
        {
            for (int i = 0; i < v.Length; i++) v[i] *= s;
            // Normals take the inverse scale to stay perpendicular to stretched surfaces; a zero
            // axis uses 1 to avoid dividing by zero.
            var inv = new Vector3(s.X == 0 ? 1 : 1 / s.X, s.Y == 0 ? 1 : 1 / s.Y, s.Z == 0 ? 1 : 1 / s.Z);
            for (int i = 0; i < n.Length; i++) n[i] = Vector3.Normalize(n[i] * inv);
        }
        // Vertices must be set before triangles, whose setter checks indices against them and
        // would otherwise drop the list.
        m.vertices = v;
        m.normals = n;
        m.uv = _uv.ToArray();
        m.triangles = _t.ToArray();
        m.RecalculateBounds();
        return m;
    }
}
