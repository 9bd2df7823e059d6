using Engine;
using Engine.Rendering;

/// <summary>
/// The level's orthographic camera: keeps a fixed distance along its view axis from the hero and follows it
/// smoothly; for a while it can stop following and zoom out on the floor or in on the hero, then zoom back.
/// </summary>
public partial class GameplayCamera : Behaviour, IGameplayCamera, ICompletionCamera
{
    static GameplayCamera? _instance;

    public Camera? _camera;
    public float _zoomFactor = 1f;
    public bool _completeSceneActionZoomOut;
    public float _smoothSpeed = 0.125f;
    public Vector3 _initialPosition;
    public Vector3 _centralPosition;
    public bool _fixedCamera;
    public float _orthographicSize;
    public float _maxOrthographicSize;
    public float _minOrthographicSize = 4f;
    public float _distance;
    bool _pauseFollow;
    bool _resuming;
    bool _hasZoomOutFrame;

    public Transform? Target { get; set; }
    public Transform? Arrow { get; set; }

    public static GameplayCamera? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<GameplayCamera>();
            return _instance;
        }
    }

    public Camera? Camera => _camera;
    public bool FollowPaused => _pauseFollow;
    public float Distance => _distance;
    public float MaxOrthographicSize => _maxOrthographicSize;
    public float MinOrthographicSize => _minOrthographicSize;
    public Vector3 CentralPosition => _centralPosition;
    public bool HasZoomOutFrame => _hasZoomOutFrame;

    /// <summary>The follow size; setting it shows the size at once.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            _orthographicSize = value;
            if (_camera != null) _camera!.orthographicSize = value;
        }
    }

    /// <summary>Following switched off: the camera goes back to where it started.</summary>
    public bool FixedCamera
    {
        get => _fixedCamera;
        set
        {
            _fixedCamera = value;
            enabled = !value;
            if (value) transform.position = _initialPosition;
        }
    }

    public float DistanceToTarget => Target != null ? Vector3.Distance(transform.position, GetCameraPositionForPoint(Target!.position)) : 0f;

    protected override void Awake()
    {
        if (_instance == null) _instance = this;
        if (_camera == null) _camera = GetComponent<Camera>();
        ApplyBackgroundColor();
        _initialPosition = transform.position;
        if (_camera != null) OrthographicSize = _camera!.orthographicSize;
        float down = Vector3.Dot(transform.forward, -Vector3.UnitY);
        _distance = MathF.Abs(down) > 1e-6f ? transform.position.Y / down : 0f;
        FindZoomOutFrame();
        if (_camera != null) _minOrthographicSize = _camera!.orthographicSize * 0.8f;
    }

    protected override void OnDestroy()
    {
        Engine.Tweens.Tweens.Kill(this);
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    void ApplyBackgroundColor()
    {
        if (_camera == null) return;
        var color = GameSettings.Instance.GetBackgroundColor(GameDataSingleton<GameStatistics>.Instance.LevelIndex);
        CheatMenu.CameraColor = color;
        _camera!.backgroundColor = CheatMenu.UseDebugColor ? CheatMenu.DebugColor : color;
    }

    /// <summary>
    /// The floor's diagonal spans the screen's width when zoomed out. Without a floor or a coverage camera there is
    /// nothing to frame: the size stays the follow size and the zoom-out keeps following instead of collapsing the view.
    /// </summary>
    void FindZoomOutFrame()
    {
        float aspect = Screen.width > 0 ? Screen.height / (float)Screen.width : 1f;
        var basement = Basement.Instance;
        if (basement != null)
        {
            var b = basement!.CalculateSceneBounds();
            var s = b.size;
            _maxOrthographicSize = new Vector3(s.X, 0f, s.Z).Length() * 0.5f * _zoomFactor * aspect;
            _centralPosition = new Vector3(b.center.X, 0f, b.center.Z);
            _hasZoomOutFrame = true;
        }
        else if (PaintCamera.Instance is { } coverage && coverage.OrthographicSize > 0f)
        {
            _maxOrthographicSize = coverage.OrthographicSize * 1.4142135f * aspect;
            var p = coverage.transform.position;
            _centralPosition = new Vector3(p.X, 0f, p.Z);
            _hasZoomOutFrame = true;
        }
        if (_maxOrthographicSize <= 0f)
        {
            _maxOrthographicSize = _orthographicSize;
            _hasZoomOutFrame = false;
        }
    }

    protected override void LateUpdate()
    {
        if (_pauseFollow || Target == null || Arrow == null) return;
        float t = Mathf.Clamp01(_smoothSpeed * Time.deltaTime);
        transform.position = Vector3.Lerp(transform.position, GetCameraPositionForPoint(Target!.position), t);
    }

    /// <summary>Where the camera stands to frame a world point: the point minus the view axis times the distance.</summary>
    public Vector3 GetCameraPositionForPoint(Vector3 point) => point - transform.forward * _distance;

    public void OnCompleteScene()
    {
        if (_completeSceneActionZoomOut) PauseFollowAndZoomOut();
        else PauseFollowAndZoomIn();
    }
}
