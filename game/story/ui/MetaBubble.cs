/*
 * Runs a tappable bubble that follows a character's head. Initialize sets the look, the head and
 * the callback; Show plays the opening and starts an idle wobble; StartStory handles the tap and
 * ends in Hide, which shrinks the bubble and then switches its object off. Opening and closing
 * tweens carry the bubble as their id, while the wobble carries the big bubble's transform, so
 * each group can be stopped without the other. LateUpdate keeps the position on the head.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A thought bubble over the hero's head offering a story; a tap starts it (one tap per showing).</summary>
public sealed class MetaBubble : Behaviour
{
    public Button? _button;
    public Image? _icon;
    public Transform? _bigBubble;
    public Transform? _smallBubble;
    public Image? _bigBubbleImage, _smallBubbleImage;
    public Color _backColor = Color.white, _iconColor = Color.white;
    public Color _backMiniGameColor = Color.white, _iconMiniGameColor = Color.white;
    public bool _isExtraMeta;

    Transform? _headTransform;
    Tween? _bouncingTween;
    bool _isActive;
    /// <summary>
    /// Set by the first accepted tap and cleared only by Show, so the callback runs at most once
    /// per showing.
    /// </summary>
    bool _tapTaken;
    Action? _callback;

    static readonly Vector3 Squash = new(1.15f, 0.85f, 1f), Stretch = new(0.9f, 1.1f, 1f);

    public Button? Button => _button;
    public bool IsActive => _isActive;
    public Transform? HeadTransform => _headTransform;

    public void Initialize(Sprite? bubbleIcon, Transform? headTransform, Action? callback, bool isMiniGame)
    {
        if (_icon != null)
        {
            _icon.sprite = bubbleIcon;
            _icon.color = isMiniGame ? _iconMiniGameColor : _iconColor;
        }
        _callback = callback;
        _headTransform = headTransform;
        if (_button != null)
        {
            // Initialize may run again on the same bubble; without the clearing, StartStory would
            // be registered twice.
            _button.onClick.RemoveAllListeners();
            _button.onClick.AddListener(StartStory);
        }
        var back = isMiniGame ? _backMiniGameColor : _backColor;
        if (_bigBubbleImage != null) _bigBubbleImage.color = back;
        if (_smallBubbleImage != null) _smallBubbleImage.color = back;
        FollowHead();
    }

    /// <summary>A tap: the main bubble clears the ignored flag; the story starts and the bubble hides.</summary>
    public void StartStory()
    {
        if (_tapTaken || !_isActive) return;
        // Set before the callback runs, so a tap arriving from inside it is already refused.
        _tapTaken = true;
        if (!_isExtraMeta) GameDataSingleton<GameStatistics>.Instance.MetaBubbleWasIgnored = false;
        _callback?.Invoke();
        Hide();
    }

    public void Show()
    {
        if (_isActive) return;
        _isActive = true;
        _tapTaken = false;
        gameObject.SetActive(true);
        // Stops a closing animation still under way; its completion would switch off the object
        // just shown. It must come before the new tweens, which use the same id.
        Tweens.Kill(this);
        // The wobble waits 3 s before it first moves, and the opening of the big bubble takes 0.1
        // + 4 * 0.2 + 0.15 = 1.05 s, so the two do not fight over its scale.
        StartWobble();
        if (_smallBubble != null)
            Tweens.Sequence().Append(_smallBubble.DOScale(1.15f, 0.25f).SetEase(Ease.OutQuad)).Append(_smallBubble.DOScale(0.9f, 0.2f).SetEase(Ease.InOutQuad))
                .Append(_smallBubble.DOScale(1f, 0.1f).SetEase(Ease.InOutQuad)).SetId(this);
        if (_bigBubble != null)
            Tweens.Sequence().AppendInterval(0.1f).Append(_bigBubble.DOScale(Squash, 0.2f).SetEase(Ease.InOutQuad)).Append(_bigBubble.DOScale(Stretch, 0.2f).SetEase(Ease.InOutQuad))
                .Append(_bigBubble.DOScale(Squash, 0.2f).SetEase(Ease.InOutQuad)).Append(_bigBubble.DOScale(Stretch, 0.2f).SetEase(Ease.InOutQuad))
                .Append(_bigBubble.DOScale(1f, 0.15f).SetEase(Ease.InOutQuad)).SetId(this);
        FollowHead();
    }

    public void Hide()
    {
        if (!_isActive) return;
        _isActive = false;
        // The wobble has another id, so Kill(this) alone would leave it pulling at the scale while
        // the bubble shrinks.
        StopWobble();
        Tweens.Kill(this);
        var s = Tweens.Sequence().SetId(this);
        if (_bigBubble != null) s.Append(_bigBubble.DOScale(1.15f, 0.1f).SetEase(Ease.OutQuad)).Append(_bigBubble.DOScale(0f, 0.25f).SetEase(Ease.InQuad));
        // The small bubble starts 0.1 s after the big one and is gone at 0.2 + 0.25 = 0.45 s,
        // against 0.35 s for the big one. With both present the object is switched off at 0.45 s.
        if (_smallBubble != null)
            s.Insert(0.1f, _smallBubble.DOScale(1.15f, 0.1f).SetEase(Ease.OutQuad)).Insert(0.2f, _smallBubble.DOScale(0f, 0.25f).SetEase(Ease.InQuad));
        // The object may have been destroyed meanwhile, so it is tested before use.
        s.OnComplete(() => { if (this) gameObject.SetActive(false); });
    }

    void StartWobble()
    {
        if (_bigBubble == null) return;
        Tweens.Kill(_bigBubble);
        // One round lasts 3 + 4 * 0.2 + 0.15 = 3.95 s and ends at scale 1, so the endless loop
        // restarts without a jump.
        _bouncingTween = Tweens.Sequence().AppendInterval(3f)
            .Append(_bigBubble.DOScale(Squash, 0.2f).SetEase(Ease.InOutQuad)).Append(_bigBubble.DOScale(Stretch, 0.2f).SetEase(Ease.InOutQuad))
            .Append(_bigBubble.DOScale(Squash, 0.2f).SetEase(Ease.InOutQuad)).Append(_bigBubble.DOScale(Stretch, 0.2f).SetEase(Ease.InOutQuad))
            .Append(_bigBubble.DOScale(1f, 0.15f).SetEase(Ease.InOutQuad)).SetLoops(-1).SetId(_bigBubble);
    }

    void StopWobble()
    {
        _bouncingTween?.Kill();
        _bouncingTween = null;
    }

    /// <summary>
    /// Projects the head into the parent's rectangle and keeps the local Z. Without a head, a
    /// camera, a RectTransform parent or a successful projection, the bubble stays where it was.
    /// </summary>
    void FollowHead()
    {
        if (_headTransform == null || GameplayCamera.Instance == null) return;
        if (transform.parent is not RectTransform parent) return;
        if (!Helpers.WorldToScreenPoint(_headTransform.position, parent, out var point)) return;
        var local = transform.localPosition;
        transform.localPosition = new Vector3(point.X, point.Y, local.Z);
    }

    protected override void LateUpdate() => FollowHead();

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        // Both ids are needed here: the first kill covers opening and closing, this one the
        // wobble.
        if (_bigBubble != null) Tweens.Kill(_bigBubble);
        _bouncingTween = null;
    }
}
