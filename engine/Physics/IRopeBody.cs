namespace Engine.Physics;

/// <summary>A body a rope can be tied to: the rope reads its point velocity and pushes or pulls it.</summary>
public interface IRopeBody
{
    Vector3 GetPointVelocity(Vector3 worldPoint);
    void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode);
}
