namespace Engine.Rendering;

/// <summary>Formats callers may name; render textures are always RGBA8 with an optional depth buffer.</summary>
public enum RenderTextureFormat { ARGB32 = 0, Depth = 1, Default = 7 }
