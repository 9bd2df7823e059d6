using Engine;
using Engine.Rendering;

/// <summary>The screen-sized render texture of the camera that draws 3D items for the UI; it follows window resizes.</summary>
public sealed class UI3DScene : Behaviour
{
    public Camera? _camera;

    RenderTexture? _renderTexture;

    /// <summary>Raised when the texture was remade for a new window size; displays of it take the new one.</summary>
    public event Action<RenderTexture>? RenderTextureChanged;

    public RenderTexture RenderTexture
    {
        get
        {
            if (_renderTexture == null) Create();
            return _renderTexture!;
        }
    }

    protected override void Awake() => Screen.SizeChanged += OnScreenSizeChanged;

    void Create()
    {
        _renderTexture = new RenderTexture(Math.Max(1, Screen.width), Math.Max(1, Screen.height), 24) { name = name + " UI 3D" };
        if (_camera != null) _camera.targetTexture = _renderTexture;
    }

    void OnScreenSizeChanged()
    {
        if (_renderTexture == null) return;
        if (_renderTexture.width == Math.Max(1, Screen.width) && _renderTexture.height == Math.Max(1, Screen.height)) return;
        var old = _renderTexture;
        Create();
        if (_camera != null && _camera.targetTexture == old) _camera.targetTexture = _renderTexture;
        old.Release();
        Destroy(old);
        RenderTextureChanged?.Invoke(_renderTexture!);
    }

    protected override void OnDestroy()
    {
        Screen.SizeChanged -= OnScreenSizeChanged;
        if (_renderTexture != null)
        {
            _renderTexture.Release();
            Destroy(_renderTexture);
        }
        _renderTexture = null;
    }
}
