using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The pill-shaped hint line: sized to its text, popped in and shrunk away in game time.</summary>
public sealed class IngameHint : Behaviour
{
    public LocalizedTextComponent? _hintText;

    RectTransform? _rectTransform;
    HorizontalLayoutGroup? _horizontalLayoutGroup;
    UIElementLayoutHandler? _elementLayoutHandler;
    bool _listening;
    bool _resizing;

    RectTransform Rect => _rectTransform ??= UiRects.Of(gameObject);

    HorizontalLayoutGroup? Layout => _horizontalLayoutGroup ??= GetComponent<HorizontalLayoutGroup>();

    UIElementLayoutHandler? TextLayout
    {
        get
        {
            if (_elementLayoutHandler == null && _hintText != null) _elementLayoutHandler = _hintText.GetComponent<UIElementLayoutHandler>();
            return _elementLayoutHandler;
        }
    }

    public string Text => _hintText != null ? _hintText.Text.text : "";

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (_listening && TextLayout != null) TextLayout.OnElementRectTransformDimensionsChange -= OnTextRectChanged;
        _listening = false;
    }

    void Listen()
    {
        if (_listening || TextLayout == null) return;
        TextLayout.OnElementRectTransformDimensionsChange += OnTextRectChanged;
        _listening = true;
    }

    /// <summary>The pill is the text's width plus the group's side paddings, its pivot corner at the origin.</summary>
    void OnTextRectChanged(RectTransform text)
    {
        var layout = Layout;
        float pad = layout != null ? layout.padding.left + layout.padding.right : 0f;
        var size = text.rect.size + new Vector2(pad, 0f);
        // resizing the pill lays out its text again: only a real change is passed on
        if (_resizing || Rect.sizeDelta == size) return;
        _resizing = true;
        try
        {
            Rect.sizeDelta = size;
            transform.localPosition = new Vector3(size.X / 2f, size.Y / 2f, 0f);
        }
        finally { _resizing = false; }
    }

    public void Show(string key, bool animated)
    {
        // no hint, or a key without text: the line goes rather than showing an empty pill or the last hint
        if (string.IsNullOrWhiteSpace(key) || !LocalizationHelper.HasLocalizedMessage(key))
        {
            if (!string.IsNullOrWhiteSpace(key)) Log.Warning($"IngameHint '{name}': no text for the key '{key}'");
            Hide(false);
            return;
        }
        gameObject.SetActive(true);
        Listen();
        if (_hintText != null) _hintText.SetText(key, true, null);
        Tweens.Kill(this);
        var t = transform;
        if (!animated)
        {
            t.localScale = Vector3.One;
            return;
        }
        Tweens.Sequence().SetTarget(this).SetUpdate(false)
            .Append(t.DOScale(1.15f, 0.25f).SetEase(Ease.OutQuad))
            .Append(t.DOScale(0.9f, 0.2f).SetEase(Ease.InOutQuad))
            .Append(t.DOScale(1f, 0.1f).SetEase(Ease.InOutQuad));
    }

    public void Hide(bool animated)
    {
        Tweens.Kill(this);
        var t = transform;
        if (!animated)
        {
            t.localScale = Vector3.Zero;
            gameObject.SetActive(false);
            return;
        }
        Tweens.Sequence().SetTarget(this).SetUpdate(false)
            .Append(t.DOScale(t.localScale * 1.15f, 0.1f).SetEase(Ease.OutQuad))
            .Append(t.DOScale(0f, 0.25f).SetEase(Ease.InQuad))
            .AppendCallback(() => { if (this != null) gameObject.SetActive(false); });
    }
}
