/*
 * Turns a local centre and size into a simulation box and answers bounds and nearest-point queries
 * from the same two fields. Setters only report a change through ShapeChanged, and BuildShapes
 * makes the new shape later. The queries read the current transform instead of the built shape.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box given by its centre and size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public Vector3 size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override void BuildShapes(in ShapeFrame frame, bool onBody, List<RigidBodyShape> into)
    {
        // Negative sizes or mirrored scales become positive, and a flat side keeps a thickness of
        // 0.0001.
        var s = Vector3.Max(Abs(_size * frame.Scale), new Vector3(1e-4f));
        var at = frame.Point(_center);
        into.Add(ColliderShape.AtOrigin(at, frame.Rotation)
            ? new ColliderBoxShape(this, s.X, s.Y, s.Z)
            : new ColliderShape(this, new BoxShape(s.X, s.Y, s.Z), at, frame.Rotation));
    }

    internal override Bounds ComputeWorldBounds()
    {
        var m = transform.localToWorldMatrix;
        var h = _size * 0.5f;
        var b = new Bounds(Vector3.Transform(_center, m), Vector3.Zero);
        // The three low bits of i pick the sign per axis: i = 5 gives +x, -y, +z.
        for (int i = 0; i < 8; i++)
        {
            var corner = _center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            b.Encapsulate(Vector3.Transform(corner, m));
        }
        return b;
    }

    internal override Vector3 ClosestPointWorld(Vector3 position)
    {
        var t = transform;
        var local = t.InverseTransformPoint(position);
        var h = Abs(_size) * 0.5f;
        var clamped = Vector3.Clamp(local, _center - h, _center + h);
        // A point inside comes back exactly as given, without rounding from the trip through local
        // space.
        return clamped == local ? position : t.TransformPoint(clamped);
    }
}
