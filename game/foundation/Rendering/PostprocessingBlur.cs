/*
 * Filters the camera's image through passes 0 and 1 of one material, by way of a temporary
 * texture. The handler is attached in OnEnable and detached in OnDisable from the same stored
 * camera, so it runs only while the component is enabled.
 */
using Engine;
using Engine.Rendering;

/// <summary>A two-pass blur of its camera's image.</summary>
public sealed class PostprocessingBlur : Behaviour
{
    public Material? PostprocessMaterial;

    Camera? _camera;

    protected override void OnEnable()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _camera.RenderImage += OnRenderImage;
    }

    protected override void OnDisable()
    {
        if (_camera != null) _camera.RenderImage -= OnRenderImage;
    }

    void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        // Without a material the image is still copied, or the destination would get nothing from
        // this handler.
        if (PostprocessMaterial == null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        var temp = RenderTexture.GetTemporary(source.width, source.height);
        Graphics.Blit(source, temp, PostprocessMaterial, 0);
        Graphics.Blit(temp, destination, PostprocessMaterial, 1);
        RenderTexture.ReleaseTemporary(temp);
    }
}
