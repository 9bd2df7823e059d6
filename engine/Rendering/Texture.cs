namespace Engine.Rendering;

/// <summary>
/// An image that shaders and the UI sample. CPU-side state works headless; the GPU copy is made lazily the first
/// time the texture is drawn in a window (<see cref="GetNativeTexture"/>).
/// </summary>
public abstract class Texture : EngineObject
{
    public abstract int width { get; }
    public abstract int height { get; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>
    /// The raylib texture for drawing, uploading it first when needed. Only valid while <c>WindowHost.IsOpen</c>;
    /// headless it returns a zero handle (id 0) and touches nothing.
    /// Rows of render textures are stored bottom-up: draw them with <see cref="GetNativeSourceRect"/>.
    /// </summary>
    public abstract Raylib_cs.Texture2D GetNativeTexture();

    /// <summary>True when the GPU rows run bottom-up (render textures), false for top-down image data.</summary>
    public virtual bool nativeFlippedY => false;

    /// <summary>The source rectangle for raylib 2D drawing of the whole texture, flipped where the rows run bottom-up.</summary>
    public Raylib_cs.Rectangle GetNativeSourceRect() =>
        nativeFlippedY ? new Raylib_cs.Rectangle(0, 0, width, -height) : new Raylib_cs.Rectangle(0, 0, width, height);

    /// <summary>Frees the GPU copy (and, for render textures, the frame buffer).</summary>
    protected internal virtual void ReleaseGpu() { }

    internal override void InternalDestroyAsset() => ReleaseGpu();

    internal void ApplySampling(Raylib_cs.Texture2D tex)
    {
        Raylib_cs.Raylib.SetTextureFilter(tex, filterMode == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(tex, wrapMode == TextureWrapMode.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
    }
}
