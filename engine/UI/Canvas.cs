using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas covers the screen in canvas units (screen pixels over the scale factor);
/// in camera space it stands at <see cref="planeDistance"/> in front of <see cref="worldCamera"/>, sized to fill its view,
/// so world positions of UI elements project back onto their screen pixels. Canvases draw over the 3D scene by
/// sorting order, then plane distance (farther first); overlay canvases draw above camera-space ones.
/// A nested canvas with <see cref="overrideSorting"/> draws separately with its own sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    internal Camera? _worldCamera;
    internal float _planeDistance = 100f;
    internal int _sortingOrder;
    internal bool _overrideSorting;

    internal int _registrationIndex;
    /// <summary>The root rect's UI stamp when this canvas was last laid out as a root (see <see cref="UISystem"/>).</summary>
    [NonSerialized] internal int _laidOutStamp;
    [NonSerialized] internal bool _laidOut;

    public RenderMode renderMode { get => _renderMode; set { _renderMode = value; MarkUIInputChanged(); UpdateRootPlacement(); } }
    public Camera? worldCamera { get => _worldCamera; set { _worldCamera = value; MarkUIInputChanged(); UpdateRootPlacement(); } }
    public float planeDistance { get => _planeDistance; set { _planeDistance = value; MarkUIInputChanged(); UpdateRootPlacement(); } }
    public int sortingOrder { get => _sortingOrder; set { _sortingOrder = value; MarkUIInputChanged(); } }
    public bool overrideSorting { get => _overrideSorting; set { _overrideSorting = value; MarkUIInputChanged(); } }

    public RectTransform rectTransform => RectTransformOf(gameObject);

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? parentCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                foreach (var c in t.gameObject.Components)
                    if (c is Canvas cv && !cv._destroyed && cv.enabled) return cv;
            return null;
        }
    }

    public bool isRootCanvas => parentCanvas is null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = parentCanvas; p is not null; p = p.parentCanvas) c = p;
            return c;
        }
    }

    /// <summary>Sorting order actually used: own when root or overriding, else the parent's.</summary>
    public int effectiveSortingOrder => isRootCanvas || _overrideSorting ? _sortingOrder : parentCanvas!.effectiveSortingOrder;

    /// <summary>Canvas units per screen pixel inverse: screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            var scaler = root.GetComponent<CanvasScaler>();
            return scaler is not null ? scaler.ComputeScaleFactor() : CanvasScaler.DefaultScaleFactor();
        }
    }

    /// <summary>The screen area the canvas covers, in pixels (the whole screen for screen-space canvases).</summary>
    public Rect pixelRect
    {
        get
        {
            if (isScreenSpace) return new Rect(0, 0, Screen.width, Screen.height);
            var cam = eventCamera;
            return cam != null ? new Rect(0, 0, cam!.pixelWidth, cam.pixelHeight) : new Rect(0, 0, Screen.width, Screen.height);
        }
    }

    public float referencePixelsPerUnit => 100f;

    /// <summary>The camera that sees this canvas for pointer conversions; null in overlay mode.</summary>
    public Camera? eventCamera
    {
        get
        {
            var root = rootCanvas;
            return root._renderMode switch
            {
                RenderMode.ScreenSpaceOverlay => null,
                RenderMode.ScreenSpaceCamera => root._worldCamera != null ? root._worldCamera : null,
                _ => root._worldCamera != null ? root._worldCamera : Camera.main,
            };
        }
    }

    /// <summary>Screen-space canvases map canvas units straight to pixels; world-space ones project through a camera.</summary>
    internal bool isScreenSpace => rootCanvas._renderMode != RenderMode.WorldSpace;

    protected override void Awake() => RectTransformOf(gameObject);

    protected override void OnEnable()
    {
        UISystem.Current.Register(this);
        UpdateRootPlacement();
    }

    protected override void OnDisable()
    {
        UISystem.Current.Unregister(this);
        _laidOut = false;
        if (transform is RectTransform rt) rt.ReleaseDriven();
    }

    /// <summary>Sizes and places a root screen-space canvas from the screen and its camera.</summary>
    internal void UpdateRootPlacement()
    {
        if (_gameObject is null || !isActiveAndEnabled) return;
        var rt = rectTransform;
        if (!isRootCanvas || _renderMode == RenderMode.WorldSpace) { rt.ReleaseDriven(); return; }
        var s = scaleFactor;
        var size = new Vector2(Screen.width / s, Screen.height / s);
        var cam = _renderMode == RenderMode.ScreenSpaceCamera && _worldCamera != null ? _worldCamera : null;
        if (cam is null)
        {
            rt.SetDriven(size, new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0), Quaternion.Identity, new Vector3(s, s, s));
            return;
        }
        var ct = cam.transform;
        var d = _planeDistance;
        float worldHeight = cam.orthographic ? 2f * cam.orthographicSize : 2f * d * MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad * 0.5f);
        var perPixel = worldHeight / Math.Max(1, cam.pixelHeight);
        var k = s * perPixel;
        // The canvas's +z points away from the camera, like the camera's forward.
        var center = ct.position + ct.forward * d;
        rt.SetDriven(size, center, ct.rotation, new Vector3(k, k, k));
    }

    internal static RectTransform RectTransformOf(GameObject go) =>
        go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>Brings every canvas's placement and layout up to date now.</summary>
    public static void ForceUpdateCanvases() => UISystem.Current.UpdateCanvases();
}
