using Engine;
using Engine.UI;

/// <summary>A world-space binder that makes its UI element from a template on the HUD (or a given surface).</summary>
public sealed class TemplateWorldSpaceBinder : WorldSpaceBinder
{
    public RectTransform? _template;
    public RectTransform? _surface;
    public RectTransform? _bindedObject;

    protected override RectTransform? BindedObject => _bindedObject;

    public RectTransform? Surface
    {
        get => _surface != null ? _surface : HudHosts.Current?.SurfaceRect;
        set => _surface = value;
    }

    protected override void Awake()
    {
        _autoDestroyBindedObject = true;
        var surface = Surface;
        if (_template == null || surface == null)
        {
            Log.Warning($"World-space binder '{name}' has no template or no surface to put it on");
            return;
        }
        _bindedObject = Instantiate(_template, surface);
    }
}
