/*
 * Selects where ShapePoint starts new particles and which way they head.
 */
namespace Engine.Rendering;

public enum ParticleSystemShape { Sphere = 0, Hemisphere = 1, Cone = 2, Box = 3, Circle = 4, Point = 5 }
