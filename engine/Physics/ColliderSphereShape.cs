using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere shape at its body's own frame, tagged with its collider (no transformed-shape wrapper to step through).</summary>
internal sealed class ColliderSphereShape : SphereShape, IColliderShape
{
    public ColliderSphereShape(Collider owner, float radius) : base(radius)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
