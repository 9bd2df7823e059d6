/*
 * Models a capsule as a segment plus a radius. Scaled turns the fields and a scale into those two
 * numbers, and both the simulation shape and the world queries use it. BuildShapes feeds it the
 * frame's scale, while Segment feeds it the transform's lossy scale to place the end points for
 * the bounds and nearest-point queries. Setters only report changes through ShapeChanged.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule: radius, total height along the local axis <see cref="direction"/> (0 x, 1 y, 2 z) and centre.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    /// <summary>Radius; may change every frame (it is applied before the next step).</summary>
    public float radius { get => _radius; set { if (_radius == value) return; _radius = value; ShapeChanged(); } }
    public float height { get => _height; set { if (_height == value) return; _height = value; ShapeChanged(); } }
    /// <summary>
    /// Out-of-range values are clamped, so 5 becomes 2 (z).
    /// </summary>
    public int direction { get => _direction; set { _direction = Math.Clamp(value, 0, 2); ShapeChanged(); } }

    static Vector3 Axis(int d) => d == 0 ? Vector3.UnitX : d == 2 ? Vector3.UnitZ : Vector3.UnitY;

    (float radius, float halfSegment) Scaled(Vector3 scale)
    {
        scale = Abs(scale);
        int d = Math.Clamp(_direction, 0, 2);
        float axisScale = d == 0 ? scale.X : d == 1 ? scale.Y : scale.Z;
        float radial = d == 0 ? MathF.Max(scale.Y, scale.Z) : d == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y);
        // The larger of the two cross scales widens the capsule, since its section must stay
        // round. Radius 0.5 and height 2 along y with scale (1, 2, 3) give r = 1.5 and half = 2 -
        // 1.5 = 0.5.
        float r = MathF.Max(MathF.Abs(_radius) * radial, 1e-4f);
        // Height includes both caps; when it is no more than twice the radius, the segment shrinks
        // to a point and the capsule is a sphere.
        float half = MathF.Max(0f, MathF.Abs(_height) * axisScale * 0.5f - r);
        return (r, half);
    }

    internal override void BuildShapes(in ShapeFrame frame, bool onBody, List<RigidBodyShape> into)
    {
        var (r, half) = Scaled(frame.Scale);
        // The simulation capsule lies along its local y axis.
        var turn = QuaternionUtil.FromToRotation(Vector3.UnitY, Axis(_direction));
        var at = frame.Point(_center);
        // The turn applies first, taking y onto the chosen axis, and then the frame's rotation.
        var rotation = frame.Rotation * turn;
        into.Add(ColliderShape.AtOrigin(at, rotation)
            ? new ColliderCapsuleShape(this, r, 2f * half)
            : new ColliderShape(this, new CapsuleShape(r, 2f * half), at, rotation));
    }

    (Vector3 a, Vector3 b, float r) Segment()
    {
        var t = transform;
        var (r, half) = Scaled(t.lossyScale);
        var c = t.TransformPoint(_center);
        var axis = t.TransformDirection(Axis(_direction));
        return (c - axis * half, c + axis * half, r);
    }

    internal override Bounds ComputeWorldBounds()
    {
        var (a, b, r) = Segment();
        var bounds = new Bounds(a, Vector3.Zero);
        bounds.Encapsulate(b);
        // The box so far spans only the segment; growing the half size by r on each axis adds the
        // round caps.
        bounds.extents += new Vector3(r);
        return bounds;
    }

    internal override Vector3 ClosestPointWorld(Vector3 position)
    {
        var (a, b, r) = Segment();
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A sphere-like capsule has no segment to project on, so its first end stands in and the
        // division by zero is avoided.
        var t = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(position - a, ab) / len2, 0f, 1f);
        var onAxis = a + ab * t;
        var d = position - onAxis;
        var dist = d.Length();
        // Inside points return unchanged; beyond that dist exceeds r, which is at least 0.0001, so
        // the division is sound.
        return dist <= r ? position : onAxis + d / dist * r;
    }
}
