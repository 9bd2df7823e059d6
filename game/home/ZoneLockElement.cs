/*
 * Keeps a badge on the canvas over a fixed point in the house and counts down the stars its zone
 * still needs. Initialize must run first, as it supplies the zone, the world point and the
 * starting count; LateUpdate then repositions the badge each frame. Unlock only plays the farewell
 * animation, and the caller removes the badge afterwards.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A badge over a locked zone with the stars it still costs; a tap opens the stars preview.</summary>
public sealed class ZoneLockElement : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// Has to match the two 0.4-second steps in Unlock, because ZonesHandler waits this long before
    /// it removes the badge.
    /// </summary>
    public const float UnlockAnimationDuration = 0.8f;

    public Text? _starsText;
    public Image? _starIcon;
    public CanvasGroup? _canvasGroup;

    [NonSerialized] Zone? _zone;
    [NonSerialized] Vector3 _worldPosition;
    [NonSerialized] int _starsCount;

    public Zone? Zone => _zone;

    public int StarsCount
    {
        get => _starsCount;
        set
        {
            _starsCount = value;
            if (_starsText != null) _starsText.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Initialize(Zone zone, Vector3 worldPosition)
    {
        _zone = zone;
        _worldPosition = worldPosition;
        StarsCount = zone.Cost;
        _canvasGroup = GetComponent<CanvasGroup>();
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        // The point is converted into the parent's local space, so the parent must be a
        // RectTransform. If the conversion fails, the badge stays where it was.
        if (GameplayCamera.Instance == null || transform.parent is not RectTransform parent) return;
        if (Helpers.WorldToScreenPoint(_worldPosition, parent, out var local))
            transform.localPosition = new Vector3(local.X, local.Y, 0f);
    }

    public float GetUnlockAnimationDuration() => UnlockAnimationDuration;

    public Vector3 GetStarPosition() => _starIcon != null ? _starIcon.transform.position : transform.position;

    public void AddStarsAmount(int amount) => StarsCount += amount;

    public void Unlock()
    {
        // The number grows and fades from 0 to 0.4 seconds, then the whole badge does so until
        // 0.8. The inner tweens are started from callbacks and are not part of the sequence, so
        // the intervals hold their time, and each needs this id for Kill to reach it.
        Tweens.Kill(this);
        var s = Tweens.Sequence().SetId(this);
        s.AppendCallback(() =>
        {
            if (_starsText == null) return;
            _starsText.transform.DOScale(new Vector3(2f, 2f, 2f), 0.4f).SetEase(Ease.OutBack).SetId(this);
            _starsText.DOFade(0f, 0.4f).SetEase(Ease.OutBack).SetId(this);
        });
        s.AppendInterval(0.4f);
        s.AppendCallback(() =>
        {
            transform.DOScale(new Vector3(1.2f, 1.2f, 1.2f), 0.4f).SetEase(Ease.OutBack).SetId(this);
            if (_canvasGroup != null) _canvasGroup.DOFade(0f, 0.4f).SetEase(Ease.OutBack).SetId(this);
        });
        s.AppendInterval(0.4f);
    }

    public void OnPointerClick(PointerEventData eventData) => StarsPreviewScreen.Show(null, null, false);

    protected override void OnDestroy() => Tweens.Kill(this);
}
