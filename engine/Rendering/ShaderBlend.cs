namespace Engine.Rendering;

/// <summary>How a shader's output combines with what the target already holds.</summary>
public enum ShaderBlend
{
    /// <summary>Source over destination by the source alpha (colour and alpha channels alike).</summary>
    Alpha = 0,
    /// <summary>Removes what the target holds by the source alpha: destination × (1 − source alpha), every channel.</summary>
    Erase = 1,
}
