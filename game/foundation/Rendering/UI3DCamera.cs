/*
 * Disables a list of lights just before its camera renders and enables them just after, so that
 * other cameras still get them. Awake adds the main light from GameLight to those already listed
 * and attaches both handlers; OnDestroy detaches them.
 */
using Engine;
using Engine.Rendering;

/// <summary>Switches the scene's main light off while its camera renders the UI's 3D items.</summary>
public sealed class UI3DCamera : Behaviour
{
    public List<Light> _lights = new();

    Camera? _camera;

    protected override void Awake()
    {
        var main = GameLight.Instance?.Light;
        // The Contains test keeps a main light that is already listed from being entered twice.
        if (main != null && !_lights.Contains(main)) _lights.Add(main);
        _camera = GetComponent<Camera>();
        if (_camera != null)
        {
            _camera.PreRender += OnPreRender;
            _camera.PostRender += OnPostRender;
        }
    }

    protected override void OnDestroy()
    {
        if (_camera != null)
        {
            _camera.PreRender -= OnPreRender;
            _camera.PostRender -= OnPostRender;
        }
    }

    void OnPreRender(Camera _)
    {
        foreach (var l in _lights) if (l != null) l.enabled = false;
    }

    void OnPostRender(Camera _)
    {
        foreach (var l in _lights) if (l != null) l.enabled = true;
    }
}
