namespace Engine.Rendering;

/// <summary>The drawing path of a shader.</summary>
public enum ShaderKind
{
    /// <summary>Opaque, lit by the main light and ambient.</summary>
    Lit = 0,
    /// <summary>Opaque, colour and texture only.</summary>
    Unlit = 1,
    /// <summary>Alpha-blended after opaque objects, no depth write.</summary>
    Transparent = 2,
    /// <summary>Billboards of particle systems.</summary>
    Particles = 3,
    /// <summary>Full-screen passes of <see cref="Graphics.Blit(Texture, RenderTexture?, Material?, int)"/> and UI images.</summary>
    FullScreen = 4,
}
