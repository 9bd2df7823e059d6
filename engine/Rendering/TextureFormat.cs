namespace Engine.Rendering;

/// <summary>Pixel formats callers may name; CPU textures are always stored as RGBA8.</summary>
public enum TextureFormat { Alpha8 = 1, RGB24 = 3, RGBA32 = 4, ARGB32 = 5 }
