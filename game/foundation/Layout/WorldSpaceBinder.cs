using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>Keeps a UI element over this object's point of the 3D scene.</summary>
public abstract class WorldSpaceBinder : Behaviour
{
    public Camera? _worldCamera;
    public Vector3 _bindingOffset;
    public bool _autoDestroyBindedObject;
    public Canvas? _canvas;

    /// <summary>The UI element that follows the world point.</summary>
    protected abstract RectTransform? BindedObject { get; }

    /// <summary>The set camera, else the gameplay camera.</summary>
    public Camera? WorldCamera
    {
        get => _worldCamera != null ? _worldCamera : GameplayCameras.Current;
        set => _worldCamera = value;
    }

    /// <summary>The set canvas, else the first canvas above the bound element (found once and kept).</summary>
    public Canvas? Canvas
    {
        get
        {
            if (_canvas == null && BindedObject is { } b && b) _canvas = b.GetComponentInParent<Canvas>(true);
            return _canvas;
        }
        set => _canvas = value;
    }

    public bool AutoDestroyBindedObject
    {
        get => _autoDestroyBindedObject;
        set => _autoDestroyBindedObject = value;
    }

    protected override void LateUpdate() => UpdatePosition();

    public void UpdatePosition(bool force = false)
    {
        var bound = BindedObject;
        if (bound == null) return;
        if (!bound.gameObject.activeInHierarchy && !force) return;
        var local = WorldPointToSurface(transform.position);
        if (local is { } p) bound.localPosition = p + _bindingOffset;
    }

    /// <summary>The local position on the bound element's parent over the world point; null when it can't be had.</summary>
    protected Vector3? WorldPointToSurface(Vector3 worldPoint)
    {
        var bound = BindedObject;
        var cam = WorldCamera;
        if (bound == null || cam == null) return null;
        if (bound.parent is not RectTransform parent) return null;
        var screen = cam.WorldToScreenPoint(worldPoint);
        var canvas = Canvas;
        var uiCam = canvas != null ? canvas.eventCamera : null;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.X, screen.Y), uiCam, out var local)) return null;
        return new Vector3(local.X, local.Y, 0f);
    }

    protected override void OnDestroy()
    {
        if (!_autoDestroyBindedObject) return;
        var bound = BindedObject;
        if (bound != null) Destroy(bound.gameObject);
    }
}
