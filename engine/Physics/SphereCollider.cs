/*
 * Supplies a sphere to the simulation through BuildShapes, in the body's frame, and answers bounds
 * and closest-point queries in world space from the current transform. Changing the centre or
 * radius calls ShapeChanged.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere given by its centre and radius in the object's local space.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    static float MaxAbs(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    internal override void BuildShapes(in ShapeFrame frame, bool onBody, List<RigidBodyShape> into)
    {
        // A sphere cannot stretch, so the largest axis scale counts: radius 0.5 at scale (1, 2,
        // -3) gives 1.5. The lower limit keeps the shape from having zero size.
        var r = MathF.Max(MathF.Abs(_radius) * MaxAbs(frame.Scale), 1e-4f);
        var at = frame.Point(_center);
        into.Add(ColliderShape.AtOrigin(at, frame.Rotation) ? new ColliderSphereShape(this, r) : new ColliderShape(this, new SphereShape(r), at, frame.Rotation));
    }

    (Vector3 c, float r) World()
    {
        var t = transform;
        return (t.TransformPoint(_center), MathF.Abs(_radius) * MaxAbs(t.lossyScale));
    }

    internal override Bounds ComputeWorldBounds()
    {
        var (c, r) = World();
        return new Bounds(c, new Vector3(2 * r));
    }

    internal override Vector3 ClosestPointWorld(Vector3 position)
    {
        var (c, r) = World();
        var d = position - c;
        var len = d.Length();
        // A point inside is its own answer, which also covers the exact centre, where d / len
        // would divide by zero.
        return len <= r ? position : c + d / len * r;
    }
}
