/*
 * Tells how to read a shader property's default: vector or texture name.
 */
namespace Engine.Rendering;

public enum ShaderPropertyType { Float = 0, Vector = 1, Color = 2, Texture = 3 }
