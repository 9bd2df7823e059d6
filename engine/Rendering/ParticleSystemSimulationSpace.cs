/*
 * Chooses whether particles move with their emitter or stay in the world.
 */
namespace Engine.Rendering;

public enum ParticleSystemSimulationSpace { Local = 0, World = 1 }
