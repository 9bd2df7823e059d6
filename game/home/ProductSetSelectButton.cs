/*
 * Keeps a button over a world position and animates its scale as it appears, hides or bounces.
 * Initialize must come first and leaves it hidden at scale zero; Show and Hide then drive it, and
 * SetBouncingActive adds a loop while it is shown. The sequences share this component as id, so
 * Show, Hide or disabling the object stops whichever is running. IsActive turns false as Hide
 * begins, while the object stays enabled until the shrink ends.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The floating button over a decor set: follows the set's bubble anchor on screen and opens the picker.</summary>
public sealed class ProductSetSelectButton : FactoryProduct, IPaidProduct
{
    public Button? _button;
    public Image? _icon;

    [NonSerialized] Vector3 _worldPosition;
    [NonSerialized] Sequence? _bouncingTween;
    [NonSerialized] HousePartSetType _type;

    public Button? ProductButton => _button;
    public bool IsActive { get; private set; }
    public bool IsAnyNewProductOfSetWasPurchase { get; set; }
    public HousePartSetType HouseType => _type;
    /// <summary>
    /// True for exactly three products; two or four give false.
    /// </summary>
    public bool IsFullSet => GameSettings.Instance.GetPaidProductSet(_type).Count == 3;
    public Vector3 WorldPosition => _worldPosition;

    public void Initialize(HousePartSetType type, RoomType roomType, Vector3 worldPosition, Action<HousePartSetType>? callback)
    {
        _type = type;
        // Disabling an active object runs OnDisable, which kills old tweens before the scale is
        // reset below.
        gameObject.SetActive(false);
        IsActive = false;
        IsAnyNewProductOfSetWasPurchase = false;
        if (_button != null)
        {
            // Initializing again would otherwise stack listeners and run a callback for each.
            _button.onClick.RemoveAllListeners();
            if (callback != null) _button.onClick.AddListener(() => callback(_type));
        }
        ShowSetIcon();
        transform.localScale = Vector3.Zero;
        _worldPosition = worldPosition;
        // Update does not run while the object is inactive, so the position is set here.
        Place();
    }

    /// <summary>The set's first product icon replaces the template's plus; without one the plus stays.</summary>
    void ShowSetIcon()
    {
        if (_icon == null) return;
        var set = GameSettings.Instance.GetPaidProductSet(_type);
        var path = set.Count > 0 ? set[0].Icon : null;
        var sprite = string.IsNullOrEmpty(path) ? null : Resources.Load<Sprite>(path);
        if (sprite == null) return;
        _icon.sprite = sprite;
        // Clears the template's tint so the product icon shows in its own colours.
        _icon.color = Color.white;
    }

    protected override void Update() => Place();

    void Place()
    {
        if (GameplayCamera.Instance == null || transform.parent is not RectTransform parent) return;
        if (Helpers.WorldToScreenPoint(_worldPosition, parent, out var local))
            transform.localPosition = new Vector3(local.X, local.Y, 0f);
    }

    public void Show()
    {
        if (IsActive) return;
        IsActive = true;
        gameObject.SetActive(true);
        // Also stops an unfinished Hide, whose last callback would disable the object again.
        Tweens.Kill(this);
        var s = Tweens.Sequence().SetId(this);
        // Overshoots to 1.15, dips to 0.9 and settles at 1, taking 0.55 s.
        s.Append(transform.DOScale(1.15f, 0.25f).SetEase(Ease.OutQuad));
        s.Append(transform.DOScale(0.9f, 0.2f).SetEase(Ease.InOutQuad));
        s.Append(transform.DOScale(1f, 0.1f).SetEase(Ease.InOutQuad));
    }

    public void Hide()
    {
        if (!IsActive) return;
        IsActive = false;
        Tweens.Kill(this);
        var s = Tweens.Sequence().SetId(this);
        s.Append(transform.DOScale(1.15f, 0.1f).SetEase(Ease.OutQuad));
        s.Append(transform.DOScale(0f, 0.25f).SetEase(Ease.InQuad));
        // Disabled only after the 0.35 s shrink, so the animation can be seen.
        s.AppendCallback(() => { if (this != null) gameObject.SetActive(false); });
    }

    public void SetBouncingActive(bool active)
    {
        _bouncingTween?.Kill();
        _bouncingTween = null;
        // Has no effect on a hidden button, and Show kills running tweens, so call this after
        // Show.
        if (!active || !IsActive) return;
        var s = Tweens.Sequence().SetId(this);
        // The pause outlasts Show's 0.55 s, so the two do not fight over the scale; a full cycle
        // takes 2.55 s.
        s.AppendInterval(2f);
        s.Append(transform.DOScale(1.15f, 0.15f).SetEase(Ease.InOutQuad));
        s.Append(transform.DOScale(0.9f, 0.25f).SetEase(Ease.InOutQuad));
        s.Append(transform.DOScale(1f, 0.15f).SetEase(Ease.InOutQuad));
        s.SetLoops(-1);
        _bouncingTween = s;
    }

    protected override void OnDisable() => Tweens.Kill(this);
}
