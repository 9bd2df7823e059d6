/*
 * Turns a triangle mesh, a point set or a list of boxes into the physics engine's shapes. The
 * setters store their input and call ShapeChanged; BuildShapes adds the boxes first, then either
 * one hull or one shape per triangle. Triangles are kept for colliders that are not on a body,
 * while one on a body gets a hull. World bounds and the closest point come from the source points
 * and boxes, not from the built shapes.
 */
using Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Level geometry: a triangle mesh (static only), its convex hull (<see cref="convex"/>), and/or a list of boxes
/// standing in for the mesh. Points and triangles come from <see cref="sharedMesh"/> or the explicit lists.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? _sharedMesh;
    bool _convex;
    Vector3[] _vertices = Array.Empty<Vector3>();
    int[] _triangles = Array.Empty<int>();
    List<MeshColliderBox> _boxes = new();

    bool warnedConcave;

    public Mesh? sharedMesh { get => _sharedMesh; set { _sharedMesh = value; ShapeChanged(); } }
    public bool convex { get => _convex; set { _convex = value; ShapeChanged(); } }

    /// <summary>Sets explicit points and triangle indices (three per triangle) in local space.</summary>
    public void SetTriangles(Vector3[] vertices, int[] triangles)
    {
        // Null becomes an empty array. The arrays are kept, not copied, so a caller that edits
        // them later must call this again to have ShapeChanged run.
        _vertices = vertices ?? Array.Empty<Vector3>();
        _triangles = triangles ?? Array.Empty<int>();
        ShapeChanged();
    }

    public IReadOnlyList<MeshColliderBox> boxes => _boxes;

    public void SetBoxes(IEnumerable<MeshColliderBox> boxes)
    {
        _boxes = new List<MeshColliderBox>(boxes ?? Array.Empty<MeshColliderBox>());
        ShapeChanged();
    }

    /// <summary>
    /// A sharedMesh that is non-null and tests true wins over the explicit lists. Indices makes the
    /// same test, so points and indices come from one source.
    /// </summary>
    Vector3[] Points => _sharedMesh is not null && _sharedMesh ? _sharedMesh.vertices : _vertices;
    int[] Indices => _sharedMesh is not null && _sharedMesh ? _sharedMesh.triangles : _triangles;

    internal override void BuildShapes(in ShapeFrame frame, bool onBody, List<RigidBodyShape> into)
    {
        foreach (var b in _boxes)
        {
            // Abs undoes mirrored scales and the floor keeps flat boxes solid: size (2, 0, 1) with
            // scale (1, 1, -1) gives (2, 0.0001, 1).
            var s = Vector3.Max(Abs(b.size * frame.Scale), new Vector3(1e-4f));
            into.Add(new ColliderShape(this, new BoxShape(s.X, s.Y, s.Z), frame.Point(b.center), frame.Rotation));
        }
        var points = Points;
        if (points.Length == 0) return;
        var indices = Indices;
        var asHull = _convex || indices.Length < 3;
        if (!asHull && onBody)
        {
            if (!warnedConcave)
            {
                warnedConcave = true;
                Log.Warning($"MeshCollider on '{name}' belongs to a moving body; its convex hull is used");
            }
            asHull = true;
        }
        if (asHull)
        {
            if (points.Length < 4) { Log.Warning($"MeshCollider on '{name}': too few points for a hull"); return; }
            var scaled = new JVector[points.Length];
            // Scale alone goes in here, since ColliderShape takes the position and rotation; the
            // triangle vertices below go through frame.Point because their shapes take no pose.
            for (int i = 0; i < points.Length; i++) scaled[i] = points[i] * frame.Scale;
            into.Add(new ColliderShape(this, new PointCloudShape(scaled), frame.Position, frame.Rotation));
            return;
        }
        var verts = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++) verts[i] = frame.Point(points[i]);
        // Drops a trailing partial triangle: 8 indices give 6.
        var count = indices.Length / 3 * 3;
        // The uint cast turns a negative index into a huge one, so one test covers both ends. A
        // bad index drops the whole mesh, but boxes already added stay.
        for (int i = 0; i < count; i++)
            if ((uint)indices[i] >= (uint)verts.Length) { Log.Error($"MeshCollider on '{name}': triangle index {indices[i]} out of range"); return; }
        var mesh = new TriangleMesh(verts, indices.AsSpan(0, count), ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangleShape(this, mesh, i));
    }

    internal override Bounds ComputeWorldBounds()
    {
        var m = transform.localToWorldMatrix;
        bool any = false;
        var b = new Bounds();
        void Add(Vector3 local)
        {
            var w = Vector3.Transform(local, m);
            // The first point replaces the default bounds, which would otherwise pull the origin
            // into the result.
            if (!any) { b = new Bounds(w, Vector3.Zero); any = true; }
            else b.Encapsulate(w);
        }
        foreach (var p in Points) Add(p);
        foreach (var box in _boxes)
        {
            var h = box.size * 0.5f;
            // Bits 0 to 2 of i pick the sign on X, Y and Z: i = 5 gives (+h.X, -h.Y, +h.Z).
            for (int i = 0; i < 8; i++)
                Add(box.center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
        }
        return any ? b : new Bounds(transform.position, Vector3.Zero);
    }

    /// <summary>Nearest point of the world bounds (an approximation for meshes).</summary>
    internal override Vector3 ClosestPointWorld(Vector3 position) => ComputeWorldBounds().ClosestPoint(position);
}
