using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A convex shape placed in its body's frame, tagged with its collider.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, Vector3 translation, Quaternion rotation)
        : base(shape, (JVector)translation, JMatrix.CreateFromQuaternion((JQuaternion)rotation))
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    /// <summary>True when a shape sits at its body's own frame, so it needs no transformed-shape wrapper.</summary>
    public static bool AtOrigin(Vector3 translation, Quaternion rotation) => translation == Vector3.Zero && rotation == Quaternion.Identity;
}
