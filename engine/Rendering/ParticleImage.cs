namespace Engine.Rendering;

/// <summary>The built-in picture of a particle when it has no texture.</summary>
public enum ParticleImage { SoftDot = 0, Square = 1 }
