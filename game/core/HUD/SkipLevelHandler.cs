/*
 * Animates the skip button between its resting place and nothing. The resting position is read
 * once, in Awake or on first use, before any slide can move the button. Every show or hide first
 * kills the tweens under this object's id, so a new animation never competes with an old one.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The skip button's slide-and-squash in and its pop out. Game time. It rests where the layout puts it (its
/// anchored position when it woke), whatever its parent's pivot, and slides in from 0.3 canvas widths to the right.
/// </summary>
public sealed class SkipLevelHandler : Behaviour, IExtendedActivationSupport
{
    public Canvas? _canvas;
    public float _screenWith = 1080f;

    Vector2 _rest;
    bool _restKnown;

    RectTransform Rect => UiRects.Of(gameObject);

    Vector2 Rest
    {
        get
        {
            // Cached once: reading it again in mid-slide would take a shifted position for the
            // resting one.
            if (!_restKnown) { _rest = Rect.anchoredPosition; _restKnown = true; }
            return _rest;
        }
    }

    protected override void Awake() => _ = Rest;

    protected override void Start()
    {
        if (_canvas != null && _canvas.rectTransform.rect.width > 0f) _screenWith = _canvas.rectTransform.rect.width;
    }

    public void ShowButton(bool animated)
    {
        Tweens.Kill(this);
        var t = transform;
        var rect = Rect;
        var rest = Rest;
        if (!animated)
        {
            rect.anchoredPosition = rest;
            t.localScale = Vector3.One;
            return;
        }
        // At a width of 1080 the button starts 324 units to the right.
        rect.anchoredPosition = rest + new Vector2(0.3f * _screenWith, 0f);
        t.localScale = Vector3.Zero;
        // Slide and squash run side by side: the slide ends after 0.25 s, the squash after 0.2 +
        // 0.18 + 0.08 = 0.46 s.
        Tweens.Sequence().SetId(this).Append(rect.DOAnchorPos(rest, 0.25f).SetEase(Ease.OutQuad));
        Tweens.Sequence().SetId(this)
            .Append(t.DOScale(new Vector3(1.18f, 0.95f, 1f), 0.2f).SetEase(Ease.OutQuad))
            .Append(t.DOScale(new Vector3(0.93f, 1.12f, 1f), 0.18f).SetEase(Ease.InOutQuad))
            .Append(t.DOScale(Vector3.One, 0.08f).SetEase(Ease.InOutQuad));
    }

    public void HideButton(bool animated)
    {
        Tweens.Kill(this);
        var t = transform;
        if (!animated)
        {
            t.localScale = Vector3.Zero;
            return;
        }
        // Swells from the current scale, so hiding in mid-show does not jump. The object stays
        // active at scale 0.
        Tweens.Sequence().SetId(this)
            .Append(t.DOScale(t.localScale * 1.15f, 0.1f).SetEase(Ease.OutQuad))
            .Append(t.DOScale(0f, 0.25f).SetEase(Ease.InQuad));
    }

    public void SetActive(bool active)
    {
        // The scale is 0 even after activation, so the button stays invisible until ShowButton
        // runs; IsSkipShown calls it after ShowUI.
        HideButton(false);
        gameObject.SetActive(active);
    }

    public void UpdateContent(HUDManager.HUDElementType activeElements) { }

    protected override void OnDestroy() => Tweens.Kill(this);
}
