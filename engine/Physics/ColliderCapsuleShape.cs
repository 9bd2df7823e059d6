using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule shape at its body's own frame, tagged with its collider (no transformed-shape wrapper to step through).</summary>
internal sealed class ColliderCapsuleShape : CapsuleShape, IColliderShape
{
    public ColliderCapsuleShape(Collider owner, float radius, float length) : base(radius, length)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
