namespace Engine.Physics;

/// <summary>Whether a body's contacts are only found at step ends or also predicted along its motion.</summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}
