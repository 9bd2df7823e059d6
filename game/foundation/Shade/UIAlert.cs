/*
 * Shows a message panel built from a resource template and removes it after a time, a tap or a
 * call to Hide. The static Show methods all end in Show(Options), which instantiates the template,
 * stores the options and lets ShowInternal start the entry tweens. Hide kills those, plays the
 * exit tweens and destroys the object when the longest one ends. _tween1 doubles as the state
 * flag: it is set from ShowInternal until Hide. Alerts on show share one list, held by a service
 * of the current runtime, and leave it as soon as hiding starts.
 */
using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The timed alert: a message panel that slides in (optionally over a shade, with a loading indicator) and goes away after a time or a tap.</summary>
public sealed partial class UIAlert : Behaviour, IPointerClickHandler, IBackButtonHandler
{
    public const string ResourceName = "UIAlert";
    const float SlideDistance = 200f;

    sealed class State
    {
        public readonly List<UIAlert> _activeAlerts = new(1);
    }

    static List<UIAlert> _activeAlerts => EngineRuntime.Current.GetService<State>()._activeAlerts;

    public RectTransform? _content;
    public CanvasGroup? _contentCanvasGroup;
    public Image? _shade;
    public LocalizedTextComponent? _textView;
    public GameObject? _loadingIndicator;

    Options _options = new();
    Tween? _tween0;
    Sequence? _tween1;
    Tween? _tween2;
    Vector3 _visiblePosition;
    Vector3 _invisiblePosition;

    /// <summary>The alert shown last that is not hiding yet.</summary>
    public static UIAlert? ActiveAlert => _activeAlerts.Count > 0 ? _activeAlerts[^1] : null;

    public Options CurrentOptions => _options;

    /// <summary>
    /// Also true before ShowInternal has built the sequence, since only a null _tween1 is tested.
    /// </summary>
    public bool IsHiding => _tween1 is null;

    public static UIAlert? Show(Options options)
    {
        var template = Resources.Load<GameObject>(ResourceName);
        if (template == null)
        {
            Log.Error($"The alert template '{ResourceName}' is missing");
            return null;
        }
        var go = Instantiate(template);
        var alert = go.GetComponent<UIAlert>();
        if (alert == null)
        {
            Log.Error($"The alert template '{ResourceName}' has no UIAlert on its root");
            Destroy(go);
            return null;
        }
        // Must be set before ShowInternal, which builds the tweens from the options. Null gives
        // the defaults: a one-second alert without shade that a tap closes.
        alert._options = options ?? new Options();
        alert.ShowInternal();
        return alert;
    }

    public static UIAlert? Show(string message, float duration = 1f) =>
        Show(new Options { Message = message, Duration = duration, EnableCloseByClick = true });

    /// <summary>An untimed alert with shade and loading indicator that taps don't close; it stays until <see cref="Hide"/>.</summary>
    public static UIAlert? ShowLoader(string? message = null) =>
        Show(new Options { Message = message, Duration = -1f, EnableShade = true, EnableLoadingIndicator = true, EnableCloseByClick = false });

    void ShowInternal()
    {
        _activeAlerts.Add(this);
        // With a null or blank message the template's own text stays.
        if (_textView != null && !string.IsNullOrWhiteSpace(_options.Message)) _textView.SetText(_options.Message, true, null);
        if (_loadingIndicator != null) _loadingIndicator.SetActive(_options.EnableLoadingIndicator);
        if (_shade != null)
        {
            _shade.gameObject.SetActive(_options.EnableShade);
            if (_options.EnableShade)
            {
                _shade.color = Colors.ShadowInvisibleColor;
                var shade = _shade;
                _tween0 = Tweens.To(() => shade.color, c => shade.color = c, Colors.ShadowVisibleColor, 0.2f).SetTarget(shade).SetUpdate(true);
            }
        }
        if (_contentCanvasGroup != null) _contentCanvasGroup.alpha = 0f;
        var s = Tweens.Sequence().SetUpdate(true).SetTarget(this);
        if (_contentCanvasGroup != null)
        {
            var group = _contentCanvasGroup;
            s.Append(Tweens.To(() => group.alpha, a => group.alpha = a, 1f, 0.3f).SetEase(Ease.OutCubic).SetTarget(group));
        }
        else s.AppendInterval(0.3f);
        // Hide is queued behind the 0.3 s fade, so with a Duration of 1 it runs at 1.3 s and the
        // object goes at about 1.65 s.
        if (_options.Duration > 0f) s.AppendInterval(_options.Duration).AppendCallback(Hide);
        _tween1 = s;
        if (_content != null)
        {
            var content = _content;
            // The template's position is the resting place, so it is read before the panel moves:
            // a resting y of 50 starts the slide at -150.
            _visiblePosition = content.localPosition;
            _invisiblePosition = _visiblePosition - new Vector3(0f, SlideDistance, 0f);
            content.localPosition = _invisiblePosition;
            _tween2 = Tweens.To(() => content.localPosition, p => content.localPosition = p, _visiblePosition, 0.3f)
                .SetEase(Ease.OutExpo).SetUpdate(true).SetTarget(content);
        }
    }

    /// <summary>Starts hiding; the object goes 0.35 s later. Later calls do nothing.</summary>
    public void Hide()
    {
        if (_tween1 is null) return;
        _activeAlerts.Remove(this);
        // The entry tweens must stop first, or they would write the same colour, alpha and
        // position as the exit tweens. Those start from the current values, so hiding halfway
        // through the entry doesn't jump.
        _tween0?.Kill();
        _tween1.Kill();
        _tween2?.Kill();
        _tween1 = null;
        _tween2 = null;
        if (_shade != null && _shade.gameObject.activeSelf)
        {
            var shade = _shade;
            Tweens.To(() => shade.color, c => shade.color = c, Colors.ShadowInvisibleColor, 0.2f).SetEase(Ease.InCubic).SetUpdate(true).SetTarget(shade);
        }
        if (_content != null)
        {
            var content = _content;
            Tweens.To(() => content.localPosition, p => content.localPosition = p, _invisiblePosition, 0.3f).SetEase(Ease.InExpo).SetUpdate(true).SetTarget(content);
        }
        var go = gameObject;
        // The 0.35 s fade outlasts the shade's 0.2 s and the slide's 0.3 s, so the object is
        // destroyed at its end; without a group, a delay of the same length does it. The check on
        // go covers an object already destroyed by then.
        if (_contentCanvasGroup != null)
        {
            var group = _contentCanvasGroup;
            Tweens.To(() => group.alpha, a => group.alpha = a, 0f, 0.35f).SetEase(Ease.InCubic).SetUpdate(true).SetTarget(group)
                .OnComplete(() => { if (go) Destroy(go); });
        }
        else Tweens.Delay(0.35f, () => { if (go) Destroy(go); }, unscaled: true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_options.EnableCloseByClick) Hide();
    }

    /// <summary>Alerts are not on the back-key stack; when asked anyway, a closable one hides.</summary>
    public void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        if (_options.EnableCloseByClick) Hide();
    }

    protected override void OnDestroy()
    {
        // Covers an alert destroyed without Hide: it must leave the shared list, and its queued
        // Hide must not fire later.
        _activeAlerts.Remove(this);
        _tween0?.Kill();
        _tween1?.Kill();
        _tween2?.Kill();
    }
}
