using Engine;
using Engine.UI;

/// <summary>
/// Shows, in a raw image, the part of a screen-sized UI 3D render texture that lies under the image, so the
/// image's masks clip the 3D items drawn there like the rest of the UI.
/// </summary>
public sealed class UI3DSceneWindow : Behaviour
{
    public RawImage? _image;
    public UI3DScene? _scene;

    protected override void Awake()
    {
        if (_image == null || _scene == null) return;
        _image.texture = _scene.RenderTexture;
        _scene.RenderTextureChanged += OnTextureChanged;
    }

    void OnTextureChanged(Engine.Rendering.RenderTexture texture)
    {
        if (_image != null) _image.texture = texture;
    }

    protected override void LateUpdate()
    {
        if (_image == null) return;
        var rect = _image.rectTransform;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = rect.GetComponentInParent<Canvas>()?.rootCanvas;
        var camera = canvas != null && canvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.worldCamera : null;
        var a = RectTransformUtility.WorldToScreenPoint(camera, corners[0]);
        var b = RectTransformUtility.WorldToScreenPoint(camera, corners[2]);
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        _image.uvRect = new Rect(min.X / w, min.Y / h, (max.X - min.X) / w, (max.Y - min.Y) / h);
    }

    protected override void OnDestroy()
    {
        if (_scene != null) _scene.RenderTextureChanged -= OnTextureChanged;
    }
}
