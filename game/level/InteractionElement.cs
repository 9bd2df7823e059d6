/*
 * Animates and places one take ring on the HUD for the object whose id it carries. Initialize
 * binds the id and clears old state, Show pops the ring in, CustomUpdate moves it to the object's
 * screen point, and Hide shrinks it and reports the id back. The fill and the completed state are
 * set from outside, and a press goes to ObjectsInteractionsHandler without changing the ring here.
 * The animations are tagged with this ring, so OnDisable stops them together.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The take ring over one object: pops in, fills with the hold, pulses for tutorials and shows a hint.</summary>
public sealed class InteractionElement : Behaviour
{
    public const float DelayBeforeShowHint = 1f;

    public AnimatedButton? _takeObjectButton;
    public Image? _interactionProgressImage;
    public GameObject? _hint;
    public InteractionSettings _interactionSettings = new();
    [NonSerialized] bool _isActive;
    [NonSerialized] bool _isBouncing;
    [NonSerialized] bool _isHintActive;
    [NonSerialized] Vector3 _objectPosition;
    /// <summary>
    /// The pop and the bounce both drive the ring's scale, so Show and Hide kill both before going
    /// on; the hint's delay and its scaling run independently of them.
    /// </summary>
    [NonSerialized] Tween? _elementTween, _elementBouncingTween, _hintActivationTween, _hintTween;
    [NonSerialized] bool _isInteractionCompleted;
    [NonSerialized] float _interactionProgress;

    public bool IsTouchHold { get; set; }
    public int ID { get; private set; }
    public InteractionSettings Settings => _interactionSettings;
    public Vector3 ObjectPosition => _objectPosition;
    public bool IsBouncing => _isBouncing;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            gameObject.SetActive(value);
        }
    }

    /// <summary>
    /// Completion locks the button; Reset unlocks it so that a reused ring can be pressed again.
    /// </summary>
    public bool IsInteractionCompleted
    {
        get => _isInteractionCompleted;
        set
        {
            _isInteractionCompleted = value;
            if (_takeObjectButton != null) _takeObjectButton.interactable = !value;
        }
    }

    public float InteractionProgress
    {
        get => _interactionProgress;
        set
        {
            _interactionProgress = value;
            if (_interactionProgressImage != null) _interactionProgressImage.fillAmount = value;
        }
    }

    public bool IsHintActive
    {
        get => _isHintActive;
        set
        {
            // Repeating the same value must not restart the one-second delay.
            if (_isHintActive == value) return;
            // Turning the hint off within the delay cancels the pending ShowHint, which would
            // otherwise open the hint after it was hidden.
            _hintActivationTween?.Kill();
            _isHintActive = value;
            if (!value) HideHint(true);
            else
                _hintActivationTween = Tweens.Sequence().SetId(this).SetUpdate(true)
                    .AppendInterval(DelayBeforeShowHint).AppendCallback(() => ShowHint(true));
        }
    }

    protected override void Awake()
    {
        if (_takeObjectButton != null) _takeObjectButton.onPointerDown.AddListener(TakeObjectButtonClick);
    }

    protected override void OnDisable() => Tweens.Kill(this);

    public void Initialize(int id, InteractionSettings settings)
    {
        ID = id;
        _interactionSettings = settings;
        Reset();
    }

    public void SetPosition(Vector3 position) => _objectPosition = position;

    public void Reset()
    {
        IsActive = false;
        _isBouncing = false;
        IsInteractionCompleted = false;
        transform.localScale = Vector3.Zero;
        InteractionProgress = 0f;
        // Set through the field because the property would start a hide animation; the block below
        // hides the hint at once.
        _isHintActive = false;
        if (_hint != null)
        {
            _hint.SetActive(false);
            _hint.transform.localScale = Vector3.Zero;
        }
    }

    public void Show(bool animated)
    {
        IsActive = true;
        _elementTween?.Kill();
        _elementBouncingTween?.Kill();
        if (animated)
        {
            // From zero the scale goes to 1.15, 0.9 and 1 in 0.25 + 0.2 + 0.1 = 0.55 s. A bounce
            // requested before the show starts in the callback, once the pop-in has let go of the
            // scale.
            _elementTween = Tweens.Sequence().SetId(this).SetUpdate(true)
                .Append(transform.DOScale(Vector3.One * 1.15f, 0.25f).SetEase(Ease.OutQuad))
                .Append(transform.DOScale(Vector3.One * 0.9f, 0.2f).SetEase(Ease.InOutQuad))
                .Append(transform.DOScale(Vector3.One, 0.1f).SetEase(Ease.InOutQuad))
                .AppendCallback(() => { if (_isBouncing) StartBouncing(); });
        }
        else transform.localScale = Vector3.One;
    }

    public void Hide(Action<int>? callback, bool animated)
    {
        _elementTween?.Kill();
        _elementBouncingTween?.Kill();
        if (animated)
        {
            // Swells from the present scale, so a ring caught at 0.9 peaks at 1.035 and then
            // shrinks to zero, 0.35 s in all.
            _elementTween = Tweens.Sequence().SetId(this).SetUpdate(true)
                .Append(transform.DOScale(transform.localScale * 1.15f, 0.1f).SetEase(Ease.OutQuad))
                .Append(transform.DOScale(Vector3.Zero, 0.25f).SetEase(Ease.InQuad))
                .AppendCallback(() =>
                {
                    // The ring is switched off before the callback, which may hand it to a pool
                    // for reuse under another id.
                    IsActive = false;
                    callback?.Invoke(ID);
                });
        }
        else
        {
            transform.localScale = Vector3.Zero;
            IsActive = false;
            callback?.Invoke(ID);
        }
    }

    public void SetBouncing(bool bouncing)
    {
        // Remembered even while the ring is hidden, so that an animated Show can start the bounce
        // after its pop-in.
        _isBouncing = bouncing;
        _elementBouncingTween?.Kill();
        _elementBouncingTween = null;
        if (_isActive && bouncing) StartBouncing();
    }

    void StartBouncing()
    {
        _elementBouncingTween?.Kill();
        // A cycle lasts 0.5 + 0.3 + 0.2 = 1 s and ends at scale 1, the ring's resting size. It
        // repeats until killed.
        _elementBouncingTween = Tweens.Sequence().SetId(this).SetUpdate(true)
            .Append(transform.DOScale(Vector3.One * 1.1f, 0.5f).SetEase(Ease.OutQuad))
            .Append(transform.DOScale(Vector3.One * 0.95f, 0.3f).SetEase(Ease.InOutQuad))
            .Append(transform.DOScale(Vector3.One, 0.2f).SetEase(Ease.InOutQuad))
            .SetLoops(-1);
    }

    public void ShowHint(bool animated)
    {
        if (_hint == null) return;
        _hint.SetActive(true);
        // Killing a running hide also drops its callback, which would deactivate the hint again.
        _hintTween?.Kill();
        var hint = _hint.transform;
        if (animated)
            _hintTween = Tweens.Sequence().SetId(this).SetUpdate(true)
                .Append(hint.DOScale(Vector3.One * 1.15f, 0.25f).SetEase(Ease.OutQuad))
                .Append(hint.DOScale(Vector3.One * 0.9f, 0.2f).SetEase(Ease.InOutQuad))
                .Append(hint.DOScale(Vector3.One, 0.1f).SetEase(Ease.InOutQuad));
        else hint.localScale = Vector3.One;
    }

    public void HideHint(bool animated)
    {
        _hintTween?.Kill();
        if (_hint == null) return;
        var hintObject = _hint;
        // The hint is deactivated only after its 0.35 s shrink, as it would vanish at once
        // otherwise.
        if (animated)
            _hintTween = Tweens.Sequence().SetId(this).SetUpdate(true)
                .Append(hintObject.transform.DOScale(hintObject.transform.localScale * 1.15f, 0.1f).SetEase(Ease.OutQuad))
                .Append(hintObject.transform.DOScale(Vector3.Zero, 0.25f).SetEase(Ease.InQuad))
                .AppendCallback(() => hintObject.SetActive(false));
        else
        {
            hintObject.transform.localScale = Vector3.Zero;
            hintObject.SetActive(false);
        }
    }

    /// <summary>Keeps the ring over its object's screen point, offset upwards.</summary>
    public void CustomUpdate(float deltaTime)
    {
        if (!_isActive || GameplayCameras.Current == null) return;
        if (transform.parent is not RectTransform parent) return;
        // If the conversion fails, the ring keeps its last position. The offset is in the parent's
        // local units: with the default (0, 100), a point at (40, 20) puts the ring at (40, 120).
        if (Helpers.WorldToScreenPoint(_objectPosition, parent, out var local))
        {
            var offset = _interactionSettings.UIHintOffset;
            transform.localPosition = new Vector3(local.X + offset.X, local.Y + offset.Y, 0f);
        }
    }

    /// <summary>
    /// Runs on pointer down, not on release; without a handler instance the press does nothing.
    /// </summary>
    public void TakeObjectButtonClick() => ObjectsInteractionsHandler.Instance?.TakeObject(ID, false);
}
