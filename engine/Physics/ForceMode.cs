namespace Engine.Physics;

/// <summary>How a force vector given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over the step, scaled by the inverse mass.</summary>
    Force = 0,
    /// <summary>A continuous acceleration over the step, independent of mass.</summary>
    Acceleration = 5,
    /// <summary>An instant impulse, scaled by the inverse mass.</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity, independent of mass.</summary>
    VelocityChange = 2,
}
