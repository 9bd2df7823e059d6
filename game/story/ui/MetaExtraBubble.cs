/*
 * Shows a tappable bubble over a head or at a fixed world point. Initialize sets the icon, target
 * and callback, Show grows it and starts an idle bounce, and OnTap calls back and then hides it.
 * Every tween here carries the bubble itself as id, so a single kill stops opening, bounce and
 * closing alike.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A simpler twin of the story bubble: no colours; a tap only calls back and hides it.</summary>
public sealed class MetaExtraBubble : Behaviour
{
    public Button? _button;
    public Image? _icon;
    public Transform? _bigBubble, _smallBubble;
    /// <summary>
    /// Used by Follow only while there is no head transform.
    /// </summary>
    public Vector3 _worldPosition;

    Transform? _headTransform;
    Tween? _bouncingTween;
    bool _isActive;
    Action? _callback;

    public bool IsActive => _isActive;

    public void Initialize(Sprite? bubbleIcon, Transform? headTransform, Action? callback)
    {
        if (_icon != null) _icon.sprite = bubbleIcon;
        _headTransform = headTransform;
        _callback = callback;
        if (_button != null)
        {
            // Keeps a repeated Initialize from registering OnTap twice.
            _button.onClick.RemoveAllListeners();
            _button.onClick.AddListener(OnTap);
        }
        Follow();
    }

    void OnTap()
    {
        _callback?.Invoke();
        Hide();
    }

    public void Show()
    {
        if (_isActive) return;
        _isActive = true;
        gameObject.SetActive(true);
        // Must precede the new tweens, which share the id; it also stops an unfinished Hide from
        // switching the object off.
        Tweens.Kill(this);
        if (_smallBubble != null) _smallBubble.DOScale(1f, 0.25f).SetEase(Ease.OutBack).SetId(this);
        if (_bigBubble != null)
        {
            _bigBubble.DOScale(1f, 0.25f).SetDelay(0.1f).SetEase(Ease.OutBack).SetId(this);
            // The first bounce comes after 3 s, well after the opening ends at 0.1 + 0.25 = 0.35
            // s.
            _bouncingTween = Tweens.Sequence().AppendInterval(3f).Append(_bigBubble.DOScale(new Vector3(1.15f, 0.85f, 1f), 0.2f))
                .Append(_bigBubble.DOScale(1f, 0.15f)).SetLoops(-1).SetId(this);
        }
    }

    public void Hide()
    {
        if (!_isActive) return;
        _isActive = false;
        Tweens.Kill(this);
        _bouncingTween = null;
        var s = Tweens.Sequence().SetId(this);
        if (_bigBubble != null) s.Append(_bigBubble.DOScale(0f, 0.25f).SetEase(Ease.InQuad));
        // Join runs this beside the big bubble's shrinking, so both vanish in the same 0.25 s.
        if (_smallBubble != null) s.Join(_smallBubble.DOScale(0f, 0.25f).SetEase(Ease.InQuad));
        s.OnComplete(() => { if (this) gameObject.SetActive(false); });
    }

    void Follow()
    {
        // The position is local to the parent's rectangle; with another kind of parent, or a
        // failed projection, the bubble does not move.
        if (transform.parent is not RectTransform parent) return;
        var world = _headTransform != null ? _headTransform.position : _worldPosition;
        if (Helpers.WorldToScreenPoint(world, parent, out var point)) transform.localPosition = new Vector3(point.X, point.Y, transform.localPosition.Z);
    }

    protected override void LateUpdate() => Follow();

    protected override void OnDisable() => Tweens.Kill(this);
}
