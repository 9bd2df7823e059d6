using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A full-screen shade with a round hole over a screen point; one per derived type. The shade material takes
/// "_Position" = (u, v * H / W) and "_Size", both in screen widths.
/// </summary>
public abstract class BaseTutorialHighlighter<T> : Behaviour where T : BaseTutorialHighlighter<T>
{
    static T? _instance;

    public Image? _image;

    protected float _imageAlpha;
    bool _propertiesChecked;

    public static T? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<T>();
            return _instance;
        }
    }

    public Image? Image => _image;

    /// <summary>Whether the shade is drawn now.</summary>
    public bool IsShown => _image != null && _image.enabled;

    protected override void Awake()
    {
        if (_instance == null) _instance = (T)this;
        if (_image == null) return;
        // reading the material gives the image its own copy
        if (_image.sharedMaterial != null) _ = _image.material;
        _imageAlpha = _image.color.a;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void Show(Camera? camera, Vector3 position, float size, bool isShadeVisible, bool blockTouches)
    {
        if (_image == null) return;
        var screen = camera != null ? camera.WorldToScreenPoint(position) : position;
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        float u = screen.X / w, v = screen.Y / h;
        _image.enabled = true;
        var material = _image.material;
        if (material != null)
        {
            CheckProperties(material);
            material.SetVector("_Position", new Vector4(u, v * h / w, 0f, 0f));
            material.SetFloat("_Size", size);
        }
        var c = _image.color;
        c.a = isShadeVisible ? _imageAlpha : 0f;
        _image.color = c;
        _image.raycastTarget = blockTouches;
    }

    void CheckProperties(Material material)
    {
        if (_propertiesChecked) return;
        _propertiesChecked = true;
        if (!material.HasProperty("_Position") || !material.HasProperty("_Size"))
            Log.Error($"{GetType().Name} '{name}': the shade material has no \"_Position\" or \"_Size\"");
    }

    public virtual void Hide()
    {
        if (_image != null) _image.enabled = false;
    }
}
