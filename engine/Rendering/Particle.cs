/*
 * Carries a particle's state between steps, with position and velocity in the simulation space of
 * its system.
 */
namespace Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public Color startColor;
    /// <summary>
    /// Radians, like angularVelocity; Spawn converts both from degrees.
    /// </summary>
    public float rotation;
    public float angularVelocity;

    public float normalizedAge => lifetime > 0 ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
