/*
 * Runs one showing at a time, described by a ShowOptions object that also serves as the showing's
 * identity. Show registers with the back button stack, aims the hole, places the text and starts
 * the optional tracking and opening tweens. Hide stops the tracking and the back key at once, but
 * the options stay set until the closing tween ends and Finish deactivates the object and runs the
 * callback. All tweens carry this component as target, so one Kill clears those of the previous
 * phase.
 */
using System.Collections;
using Brantor;
using Brantor.UI;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Home.UI;

/// <summary>
/// A shade with a rectangular hole over a UI element and an explanatory text placed clear of the hole. A tap
/// anywhere on it or the back key hides it; the showing's callback runs once it has become invisible.
/// </summary>
public sealed partial class TutorialRectHighlighter : Behaviour, IPointerClickHandler, IBackButtonHandler
{
    public const float TextAnchorHeight = 0.7f;

    public RectHoleShade? _shade;
    public Text? _text;
    public LocalizedTextComponent? _localizedText;

    ShowOptions? _showOptions;
    Coroutine? _targetTrackingRoutine;

    public bool Visible
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>
    /// Stays true during the closing tween, until Finish clears the options.
    /// </summary>
    public bool IsShown => _showOptions != null;

    /// <summary>
    /// Searches on each access and includes inactive objects, because a hidden highlighter has its
    /// game object switched off.
    /// </summary>
    public static TutorialRectHighlighter? Instance => FindObjectOfType<TutorialRectHighlighter>(true);

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (_showOptions != null) BackButtonStack.Instance.Remove(this);
    }

    public void Show(RectTransform? target, bool track, string? text, Action? callback) =>
        Show(new ShowOptions { Margin = 80f, TargetTrackingEnabled = track, Target = target, TextKey = text, Animate = true, Callback = callback });

    public void Show(ShowOptions? options)
    {
        if (options == null) return;
        // A showing that is replaced loses its tracking and its back key entry here, and its
        // callback does not run.
        if (_showOptions != null) StopShowing();
        BackButtonStack.Instance.Add(this);
        _showOptions = options;
        // The object must be active before the tracking coroutine is started below.
        Visible = true;
        Tweens.Kill(this);
        if (_shade != null)
        {
            _shade.Padding = options.Padding;
            _shade.Margin = options.Margin;
            _shade.RectLerp = 1f;
            if (options.Target != null) _shade.FocusOn(options.Target);
        }
        // Comes after FocusOn because the text is placed against the shade's current rect. It is
        // placed once; tracking later moves only the hole.
        SetText(options.TextKey);
        if (options.TargetTrackingEnabled && options.Target != null) _targetTrackingRoutine = StartCoroutine(Track(options.Target));
        if (!options.Animate) return;
        if (_shade != null)
        {
            var shade = _shade;
            shade.RectLerp = 0f;
            Tweens.To(() => shade.RectLerp, v => shade.RectLerp = v, 1f, 0.3f).SetEase(Ease.OutExpo).SetUpdate(true).SetTarget(this);
        }
        if (_text != null)
        {
            _text.SetAlpha(0f);
            // The delay lets the hole lead: it is fully open at 0.3 s, the text fully visible at
            // 0.4 s.
            _text.DOFade(1f, 0.3f).SetDelay(0.1f).SetUpdate(true).SetTarget(this);
        }
    }

    IEnumerator Track(RectTransform target)
    {
        while (target != null)
        {
            if (_shade != null) _shade.FocusOn(target);
            yield return null;
        }
        _targetTrackingRoutine = null;
    }

    public void Hide()
    {
        var options = _showOptions;
        if (options == null) return;
        StopShowing();
        // With no animation or no shade there is no tween to wait for, so the callback runs inside
        // this call.
        if (!options.Animate || _shade == null)
        {
            Finish(options);
            return;
        }
        Tweens.Kill(this);
        if (_text != null) _text.DOFade(0f, 0.3f).SetEase(Ease.OutCubic).SetUpdate(true).SetTarget(this);
        var shade = _shade;
        Tweens.To(() => shade.RectLerp, v => shade.RectLerp = v, 0f, 0.3f).SetEase(Ease.OutCubic).SetUpdate(true).SetTarget(this)
            .OnComplete(() => Finish(options));
    }

    void StopShowing()
    {
        if (_targetTrackingRoutine != null) StopCoroutine(_targetTrackingRoutine);
        _targetTrackingRoutine = null;
        BackButtonStack.Instance.Remove(this);
    }

    void Finish(ShowOptions options)
    {
        // A closing that belongs to an earlier showing must not end the current one.
        if (!ReferenceEquals(_showOptions, options)) return;
        Visible = false;
        // Cleared before the callback, so that the callback can open a new showing without it
        // being wiped afterwards.
        _showOptions = null;
        options.Callback?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        Hide();
        eventData.Use();
    }

    public void OnBackButtonPressed(IBackButtonPressedEventArgs args) => Hide();
}
