/*
 * Shows a button that bounces while it waits for a tap, and hides it again, at once or with
 * tweens. Awake hooks the button's click, which sets a flag for WaitForClick to poll and raises
 * Click for subscribers. Show and Hide do nothing when _visible already has the wanted value, so
 * that field must match the object's real state from the start.
 */
using System.Collections;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A bouncing tap-to-continue button that a scenario can wait for.</summary>
public sealed class ScenarioSimpleButton : Behaviour
{
    public AnimatedButton? _button;
    public CanvasGroup? _canvasGroup;
    public Image? _icon;
    public bool _visible = true;

    bool _clicked;
    Tween? _bounceTween, _hideTween1, _hideTween2;

    public event Action<ScenarioSimpleButton>? Click;

    public AnimatedButton? Button => _button;

    public bool Visible
    {
        get => _visible;
        set { if (value) Show(false); else Hide(false); }
    }

    public Sprite? Icon
    {
        get => _icon != null ? _icon.sprite : null;
        set
        {
            if (_icon == null) return;
            _icon.sprite = value;
            _icon.gameObject.SetActive(value != null);
        }
    }

    public Color IconColor
    {
        get => _icon != null ? _icon.color : Color.white;
        set { if (_icon != null) _icon.color = value; }
    }

    protected override void Awake()
    {
        if (_button == null) _button = GetComponent<AnimatedButton>();
        if (_button != null) _button.onClick.AddListener(OnClick);
    }

    void OnClick()
    {
        _clicked = true;
        Click?.Invoke(this);
    }

    public IEnumerator WaitForClick()
    {
        // Cleared when the wait is first stepped, so a tap made earlier does not count.
        _clicked = false;
        while (!_clicked) yield return null;
    }

    public void Show(bool animate)
    {
        if (_visible) return;
        _visible = true;
        ButtonObject.SetActive(true);
        // A hide still running would otherwise switch the object off again when its scale tween
        // completes.
        KillAllTweens();
        // The loop opens with a 2 s pause and the entrance below takes 0.2 + 0.2 = 0.4 s, so the
        // two do not fight over the scale.
        RunBounceInfinite();
        var t = ButtonObject.transform;
        if (animate)
        {
            if (_canvasGroup != null)
            {
                _canvasGroup.alpha = 0f;
                _canvasGroup.DOFade(1f, 0.2f);
            }
            t.localScale = Vector3.Zero;
            Tweens.Sequence().Append(t.DOScale(1.15f, 0.2f).SetEase(Ease.OutExpo)).Append(t.DOScale(1f, 0.2f).SetEase(Ease.OutBack)).SetTarget(t);
        }
        else
        {
            // An animated hide leaves alpha and scale at 0, so both are reset here.
            if (_canvasGroup != null) _canvasGroup.alpha = 1f;
            t.localScale = Vector3.One;
        }
    }

    public void Hide(bool animate)
    {
        if (!_visible) return;
        _visible = false;
        KillAllTweens();
        if (!animate)
        {
            ButtonObject.SetActive(false);
            return;
        }
        if (_canvasGroup != null) _hideTween1 = _canvasGroup.DOFade(0f, 0.15f).SetEase(Ease.OutCubic);
        // The object goes off with this 0.3 s tween, not the 0.15 s fade, so both can finish. The
        // callback checks that this component still exists.
        _hideTween2 = ButtonObject.transform.DOScale(0f, 0.3f).SetEase(Ease.OutCubic).OnComplete(() => { if (this) ButtonObject.SetActive(false); });
    }

    GameObject ButtonObject => _button != null ? _button.gameObject : gameObject;

    void RunBounceInfinite()
    {
        var t = ButtonObject.transform;
        // One round lasts 2 + 0.15 + 0.3 + 0.15 + 0.3 = 2.9 s and repeats without end, so only a
        // kill stops it.
        _bounceTween = Tweens.Sequence()
            .AppendInterval(2f)
            .Append(t.DOScale(1.1f, 0.15f))
            .Append(t.DOScale(1f, 0.3f).SetEase(Ease.OutQuad))
            .Append(t.DOScale(1.1f, 0.15f))
            .Append(t.DOScale(1f, 0.3f).SetEase(Ease.OutQuad))
            .SetLoops(-1)
            .SetTarget(t);
    }

    void KillAllTweens()
    {
        foreach (var tween in new[] { _bounceTween, _hideTween1, _hideTween2 }) tween?.Kill();
        _bounceTween = _hideTween1 = _hideTween2 = null;
    }

    protected override void OnDestroy()
    {
        if (_button != null) _button.onClick.RemoveListener(OnClick);
        KillAllTweens();
    }
}
