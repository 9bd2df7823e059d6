/*
 * Ties one mesh triangle to its collider and replaces the ray test with a two-sided one. The test
 * solves for the hit's weights u and w along the two edges from the first vertex, then for its
 * distance along the ray. A miss leaves the normal and lambda at zero.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>One triangle of a static mesh collider; rays hit it from either side.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    public ColliderTriangleShape(Collider owner, TriangleMesh mesh, int index) : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    /// <summary>Edges count as inside, so a ray along the seam between two triangles still hits.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0;
        var t = Mesh.Indices[Index];
        var v = Mesh.Vertices;
        Vector3 a = v[t.IndexA], b = v[t.IndexB], c = v[t.IndexC];
        Vector3 o = origin, d = direction;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        // Near zero the ray runs parallel to the plane or the triangle has no area, and the
        // inverse would blow up.
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1f / det;
        var s = o - a;
        var u = Vector3.Dot(s, p) * inv;
        // Widens the accepted weights to -0.00001 through 1.00001, so rounding cannot open a gap
        // at a seam.
        const float Edge = -1e-5f;
        if (u < Edge || u > 1f - Edge) return false;
        var q = Vector3.Cross(s, e1);
        var w = Vector3.Dot(d, q) * inv;
        if (w < Edge || u + w > 1f - Edge) return false;
        var dist = Vector3.Dot(e2, q) * inv;
        if (dist < 0) return false;
        var n = Vector3.Normalize(Vector3.Cross(e1, e2));
        // The normal is turned against the ray, whichever side was hit.
        if (Vector3.Dot(n, d) > 0) n = -n;
        normal = n;
        // Counted in lengths of direction: 2 means origin + 2 * direction.
        lambda = dist;
        return true;
    }
}
