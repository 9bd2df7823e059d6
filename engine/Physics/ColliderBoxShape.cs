using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box shape at its body's own frame, tagged with its collider (no transformed-shape wrapper to step through).</summary>
internal sealed class ColliderBoxShape : BoxShape, IColliderShape
{
    public ColliderBoxShape(Collider owner, float x, float y, float z) : base(x, y, z)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
