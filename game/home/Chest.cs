/*
 * Drives a chest's fill display and its opening. Awake gives the chest its own copy of the
 * material, Start writes the fill range to that copy, and Progress then feeds both the shader and
 * the optional image. PlayIdle and PlayOpen switch the fill off before they drive the animator.
 * PlayOpen also stores two callbacks, which ChestPoof and ChestOpened hand back when they are
 * called under the names held in the event constants.
 */
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

/// <summary>The reward chest model: a shader fill for its progress and the two open animations with their events.</summary>
public sealed class Chest : Behaviour
{
    public const string FillKeyword = "SF_COLOR_FILL";
    public const string IdleState = "Idle";
    public const string OpenClip = "ChestBones|Open";
    /// <summary>
    /// nameof ties the event strings to the methods below, so a rename changes both together.
    /// </summary>
    public const string PoofEvent = nameof(ChestPoof);
    public const string OpenedEvent = nameof(ChestOpened);
    public const float PoofEventTime = 0.71f;
    public const float OpenedEventTime = 0.9f;

    public static readonly int JumpOpen = Animator.StringToHash("Open_Result");
    public static readonly int Open = Animator.StringToHash("Open");
    static readonly int FillProgressId = Shader.PropertyToID("_FillProgress");
    static readonly int FillLerpStartId = Shader.PropertyToID("_FillLerpStart");
    static readonly int FillLerpEndId = Shader.PropertyToID("_FillLerpEnd");
    static readonly int PlaneRotationXId = Shader.PropertyToID("_PlaneRotationX");
    static readonly int InverseFillId = Shader.PropertyToID("_InverseFill");
    static readonly int TotalFillId = Shader.PropertyToID("_TotalFill");

    public Animator? _animator;
    public float _baseCanvasScale = 1f;
    public Material? _materialAsset;
    public Renderer? _meshRenderer;
    public float _fillLerpStart;
    public float _fillLerpEnd;
    public float _fillPlaneXRotation;
    public bool _inverseFill;
    public Image? _fillImage;

    Material? _material;
    float _progress = 1f;
    Action? _poof;
    Action? _opened;

    public Material? FillMaterial => _material;

    public float Progress
    {
        get => _progress;
        set
        {
            _progress = value;
            if (_material != null) _material.SetFloat(FillProgressId, value);
            // The flat chest of the UI shows its fill with an image.
            if (_fillImage != null) _fillImage.fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    protected override void Awake()
    {
        if (_materialAsset == null) return;
        // The copy keeps one chest's fill values and keyword from changing the shared asset.
        // Without an asset, _material stays null and the shader steps are skipped.
        _material = new Material(_materialAsset);
        if (_meshRenderer != null) _meshRenderer.sharedMaterial = _material;
        _material.EnableKeyword(FillKeyword);
    }

    protected override void Start()
    {
        if (_material == null) return;
        var a = 1f;
        var canvas = GetComponentInParent<Canvas>();
        // Scales the range to the canvas: with scale Y 0.5, base 1 and a start of 2, the shader
        // gets 1. No canvas or a zero base leaves the factor at 1.
        if (canvas != null && _baseCanvasScale != 0f) a = canvas.transform.localScale.Y / _baseCanvasScale;
        _material.SetFloat(FillLerpStartId, a * _fillLerpStart);
        _material.SetFloat(FillLerpEndId, a * _fillLerpEnd);
        _material.SetFloat(PlaneRotationXId, _fillPlaneXRotation);
        _material.SetFloat(InverseFillId, _inverseFill ? 1f : 0f);
        // The signed span after scaling: factor 0.5, start 2 and end -2 give 1 - (-1) = 2.
        if (_inverseFill) _material.SetFloat(TotalFillId, a * _fillLerpStart - a * _fillLerpEnd);
    }

    public void PlayIdle()
    {
        DisableProgressProperty();
        if (_animator != null) _animator.Play(IdleState);
    }

    /// <summary>Opens with the jump variant (result screen) or the plain one; the callbacks run at the clip's events.</summary>
    public void PlayOpen(Action? poof, Action? opened, bool jumpOn)
    {
        _poof = poof;
        _opened = opened;
        DisableProgressProperty();
        if (_animator != null) _animator.SetTrigger(jumpOn ? JumpOpen : Open);
    }

    /// <summary>
    /// This class enables the keyword only in Awake, so the fill does not come back after idle or
    /// opening.
    /// </summary>
    public void DisableProgressProperty()
    {
        if (_material != null) _material.DisableKeyword(FillKeyword);
        if (_fillImage != null) _fillImage.gameObject.SetActive(false);
    }

    /// <summary>
    /// The field is cleared before the call, so a repeated event does nothing and a callback that
    /// starts a new opening keeps its new callbacks.
    /// </summary>
    public void ChestPoof()
    {
        var callback = _poof;
        _poof = null;
        callback?.Invoke();
    }

    public void ChestOpened()
    {
        var callback = _opened;
        _opened = null;
        callback?.Invoke();
    }
}
