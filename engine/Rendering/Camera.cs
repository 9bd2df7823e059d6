namespace Engine.Rendering;

/// <summary>
/// A view into the scene: perspective or orthographic, drawn by depth order into the screen or a render texture.
/// Screen points are pixels with the origin at the bottom left; viewport points run 0..1; the z of a screen or
/// viewport point is the distance in world units along the camera's forward axis.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public bool _orthographic;
    public float _orthographicSize = 5f;
    public float _fieldOfView = 60f;
    public float _nearClipPlane = 0.3f;
    public float _farClipPlane = 1000f;
    public CameraClearFlags _clearFlags = CameraClearFlags.SolidColor;
    public Color _backgroundColor = new(0.62f, 0.80f, 0.93f, 1f);
    public float _depth;
    public int _cullingMask = LayerMask.Everything;
    public RenderTexture? _targetTexture;
    /// <summary>
    /// Headless, an orthographic camera with a target texture draws its view into the target's CPU buffer (flat
    /// colours, no lighting or depth: meshes in draw order, then particles), so CPU read-backs see what it shows.
    /// </summary>
    public bool _drawHeadless;

    [NonSerialized] float? _aspectOverride;

    /// <summary>Called for every camera just before it draws.</summary>
    public static event Action<Camera>? onPreRender;
    /// <summary>Called for every camera just after it drew.</summary>
    public static event Action<Camera>? onPostRender;

    /// <summary>Called just before this camera draws (instance hook for components on the camera's object).</summary>
    public event Action<Camera>? PreRender;
    /// <summary>Called just after this camera drew.</summary>
    public event Action<Camera>? PostRender;
    /// <summary>
    /// Full-screen post-processing of this camera's image: (source, destination). When set, the camera draws into a
    /// temporary texture and the handler must fill the destination, typically with <see cref="Graphics.Blit(Texture, RenderTexture?, Material?, int)"/>.
    /// </summary>
    public event Action<RenderTexture, RenderTexture?>? RenderImage;

    public bool orthographic { get => _orthographic; set => _orthographic = value; }
    public float orthographicSize { get => _orthographicSize; set => _orthographicSize = value; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get => Math.Clamp(_fieldOfView, 0.01f, 179f); set => _fieldOfView = Math.Clamp(value, 0.01f, 179f); }
    public float nearClipPlane { get => _nearClipPlane; set => _nearClipPlane = value; }
    public float farClipPlane { get => _farClipPlane; set => _farClipPlane = value; }
    public CameraClearFlags clearFlags { get => _clearFlags; set => _clearFlags = value; }
    public Color backgroundColor { get => _backgroundColor; set => _backgroundColor = value; }
    /// <summary>Draw order: lower depth draws first.</summary>
    public float depth { get => _depth; set => _depth = value; }
    public int cullingMask { get => _cullingMask; set => _cullingMask = value; }
    public RenderTexture? targetTexture { get => _targetTexture; set => _targetTexture = value; }
    public bool drawHeadless { get => _drawHeadless; set => _drawHeadless = value; }

    public int pixelWidth => _targetTexture is { } t && t ? t.width : Screen.width;
    public int pixelHeight => _targetTexture is { } t && t ? t.height : Screen.height;

    /// <summary>Width over height of the target; settable until <see cref="ResetAspect"/>.</summary>
    public float aspect
    {
        get => _aspectOverride ?? (float)pixelWidth / Math.Max(1, pixelHeight);
        set => _aspectOverride = value;
    }

    public void ResetAspect() => _aspectOverride = null;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            var list = RenderWorld.Current.Cameras;
            for (int i = 0; i < list.Count; i++)
                if (list[i] && list[i].isActiveAndEnabled && list[i].CompareTag("MainCamera")) return list[i];
            return null;
        }
    }

    /// <summary>Every enabled camera, in draw order.</summary>
    public static Camera[] allCameras => RenderWorld.Current.SortedCameras().ToArray();

    public static int allCamerasCount => RenderWorld.Current.Cameras.Count;

    protected override void OnEnable() => RenderWorld.Current.Add(this);
    protected override void OnDisable() => RenderWorld.Current.Remove(this);

    internal void RaisePreRender()
    {
        try { PreRender?.Invoke(this); } catch (Exception e) { Log.Exception(e, $"pre-render of camera '{name}'"); }
        try { onPreRender?.Invoke(this); } catch (Exception e) { Log.Exception(e, $"pre-render of camera '{name}'"); }
    }

    internal void RaisePostRender()
    {
        try { PostRender?.Invoke(this); } catch (Exception e) { Log.Exception(e, $"post-render of camera '{name}'"); }
        try { onPostRender?.Invoke(this); } catch (Exception e) { Log.Exception(e, $"post-render of camera '{name}'"); }
    }

    internal bool HasImageEffect => RenderImage is not null;

    /// <summary>Drops the static hooks (a runtime ends; its handlers must not reach the next one).</summary>
    internal static void ClearStaticHooks() { onPreRender = null; onPostRender = null; }

    internal void RaiseRenderImage(RenderTexture source, RenderTexture? destination)
    {
        try { RenderImage?.Invoke(source, destination); }
        catch (Exception e) { Log.Exception(e, $"image effect of camera '{name}'"); }
    }
}
