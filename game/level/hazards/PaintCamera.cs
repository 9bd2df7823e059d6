using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>
/// The top-down orthographic camera that draws spilled liquid (and what wipes it) into a square paint. The paint is
/// published to the floors, post-processed every second frame, read back and summed per channel on a worker task;
/// the sums as percentages of each channel's peak tell the water quests how much liquid is left.
/// </summary>
public partial class PaintCamera : NPCReactionController
{
    public const string PaintLayerName = "Paint";
    /// <summary>Layer of the liquid particles: the paint camera and the gameplay camera see them.</summary>
    public const int PaintLayer = 12;
    public const string WipeLayerName = "PaintWipe";
    /// <summary>Layer of what wipes the paint (an erasing mesh): only the paint camera sees it.</summary>
    public const int WipeLayer = 13;

    static PaintCamera? _instance;
    static readonly int s_paintTex = Shader.PropertyToID("_PaintTex");
    static readonly int s_paintCameraPosition = Shader.PropertyToID("_PaintCameraPosition");
    static readonly int s_paintCameraSize = Shader.PropertyToID("_PaintCameraSize");
    static readonly int s_paintFade = Shader.PropertyToID("_PaintFade");

    static PaintCamera()
    {
        LayerMask.Define(PaintLayer, PaintLayerName);
        LayerMask.Define(WipeLayer, WipeLayerName);
    }

    public Camera? _camera;
    public MeshRenderer? _plane;
    public Collider? _collider;
    public Material? _postprocessMaterial;

    [NonSerialized] CalculationThread? _calculationThread;
    [NonSerialized] RenderTexture? _renderTexture;
    [NonSerialized] RenderTexture? _sampleTexture;
    [NonSerialized] int _textureSize;
    [NonSerialized] float _lifetime;
    [NonSerialized] int postprocessingIndex;
    [NonSerialized] bool _ready;

    /// <summary>Per-channel coverage percentages (red, green, blue, alpha); main thread, never in the first second.</summary>
    public event Action<Vector4>? StateUpdated;

    public static PaintCamera? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<PaintCamera>();
            return _instance;
        }
    }

    public Collider? Collider => _collider;
    public int TextureSize => _textureSize;
    public RenderTexture? RenderTexture => _renderTexture;
    public RenderTexture? SampleTexture => _sampleTexture;
    internal CalculationThread? Calculation => _calculationThread;

    public float OrthographicSize
    {
        get => _camera != null ? _camera!.orthographicSize : 0f;
        set { if (_camera != null) _camera!.orthographicSize = value; }
    }

    /// <summary>128 shifted left by the camera size / 4 (halves to even), kept to 1..3: 256, 512 or 1024.</summary>
    public static int TextureSizeFor(float orthographicSize)
    {
        int k = (int)Math.Round(orthographicSize * 0.25f, MidpointRounding.ToEven);
        return 128 << Math.Clamp(k, 1, 3);
    }

    protected override void Awake()
    {
        if (_camera == null) _camera = GetComponent<Camera>();
        if (_camera == null)
        {
            HazardLog.Error(this, "The paint camera has no camera; liquid is not measured");
            return;
        }
        var cam = _camera!;
        if (!cam.orthographic)
        {
            HazardLog.Error(this, "The paint camera is not orthographic; it is made orthographic");
            cam.orthographic = true;
        }
        if (!(cam.orthographicSize > 0f) || float.IsInfinity(cam.orthographicSize))
        {
            HazardLog.Error(this, $"The paint camera has no size ({cam.orthographicSize}); liquid is not measured");
            return;
        }
        _textureSize = TextureSizeFor(cam.orthographicSize);
        _renderTexture = new RenderTexture(_textureSize, _textureSize, 0) { name = "Paint" };
        _sampleTexture = new RenderTexture(_textureSize, _textureSize, 0) { name = "PaintSample" };
        _renderTexture.Create();
        _sampleTexture.Create();
        cam.targetTexture = _renderTexture;
        cam.aspect = 1f;
        cam.drawHeadless = true;

        Shader.SetGlobalTexture(s_paintTex, _sampleTexture);
        var p = transform.position;
        Shader.SetGlobalVector(s_paintCameraPosition, new Vector4(p.X, p.Y, p.Z, 0f));
        Shader.SetGlobalFloat(s_paintCameraSize, cam.orthographicSize);
        Shader.SetGlobalFloat(s_paintFade, 1f);

        if (_plane != null)
        {
            var t = _plane!.transform;
            t.position = new Vector3(p.X, 0.05f, p.Z);
            var s = 2f * cam.orthographicSize;
            t.localScale = new Vector3(s, s, s);
        }

        _calculationThread = new CalculationThread(_sampleTexture);
        _calculationThread.StateUpdated += OnCalculationUpdated;
        _ready = true;
    }

    protected override void Update()
    {
        base.Update();
        if (!_ready) return;
        if (postprocessingIndex % 2 == 0) Postprocess();
        postprocessingIndex++;
        _lifetime += Time.deltaTime;
    }

    internal void Postprocess()
    {
        var sample = _sampleTexture!;
        sample.DiscardContents();
        var temp = RenderTexture.GetTemporary(_textureSize, _textureSize, 0);
        Graphics.Blit(_renderTexture!, temp, _postprocessMaterial, 0);
        Graphics.Blit(temp, sample, _postprocessMaterial, 1);
        RenderTexture.ReleaseTemporary(temp);
        _calculationThread!.Update();
    }

    void OnCalculationUpdated(Vector4 layers, bool increaced)
    {
        if (_lifetime < 1f) return;
        if (increaced) _somethingNegative = ReactionType.Water;
        StateUpdated?.Invoke(layers);
    }

    /// <summary>Someone spilled liquid: the NPCs react to water.</summary>
    public void Spilled() => _somethingNegative = ReactionType.Water;

    /// <summary>Fades the liquid on the floors out over 1 s.</summary>
    public void Fade()
    {
        Tweens.Kill(this);
        Tweens.To(() => Shader.GetGlobalFloat(s_paintFade), v => Shader.SetGlobalFloat(s_paintFade, v), 0f, 1f).SetId(this);
    }

    /// <summary>
    /// The colour of the last read-back under a world point: the point in the camera's frame, over its size, kept
    /// within the unit circle, mapped onto pixels 0..side-1 (clamped, never wrapping to the far edge).
    /// </summary>
    public Color SampleSurface(Vector3 worldPosition)
    {
        if (!_ready || _calculationThread is null) return Color.clear;
        var local = transform.InverseTransformPoint(worldPosition);
        var p = new Vector2(local.X, local.Y) / OrthographicSize;
        if (p.LengthSquared() > 1f) p = Vector2.Normalize(p);
        int x = Math.Clamp((int)((p.X + 1f) * 0.5f * _textureSize), 0, _textureSize - 1);
        int y = Math.Clamp((int)((p.Y + 1f) * 0.5f * _textureSize), 0, _textureSize - 1);
        return _calculationThread.Pixel(x, y);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        Tweens.Kill(this);
        if (_calculationThread != null) _calculationThread.StateUpdated -= OnCalculationUpdated;
        if (_ready)
        {
            Shader.SetGlobalFloat(s_paintCameraSize, 0f);
            Shader.SetGlobalTexture(s_paintTex, null);
        }
        if (_camera != null && ReferenceEquals(_camera!.targetTexture, _renderTexture)) _camera!.targetTexture = null;
        if (_renderTexture != null) Destroy(_renderTexture);
        if (_sampleTexture != null) Destroy(_sampleTexture);
        _ready = false;
    }
}
