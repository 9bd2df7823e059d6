using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// A screen that explains a mechanic with a picture and a text of its scene; a tap anywhere closes it with its
/// animation, also while it is still opening. The back key does nothing while it is open.
/// </summary>
public sealed partial class HintScreen : UIScreen<HintScreen, HintScreen.Parameters, object>
{
    public CanvasGroup? _canvasGroup;
    public Button? _touchBlocker;

    Parameters? _parameters;
    bool _closeStarted;

    public Parameters? ScreenParameters => _parameters;
    public bool IsCloseStarted => _closeStarted;

    protected override void Awake()
    {
        if (_touchBlocker != null) _touchBlocker.onClick.AddListener(CloseAnimated);
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    protected override void OnLoaded(Parameters? screenParameters)
    {
        _parameters = screenParameters;
        if (_touchBlocker != null) _touchBlocker.interactable = true;
        if (_canvasGroup == null) return;
        var group = _canvasGroup;
        group.alpha = 0f;
        group.transform.localScale = Vector3.Zero;
        var t = group.transform;
        var scale = Tweens.Sequence().SetUpdate(true).SetTarget(this)
            .Append(t.DOScale(1.15f, 0.18f).SetEase(Ease.OutQuad))
            .Append(t.DOScale(0.9f, 0.15f).SetEase(Ease.InOutQuad))
            .Append(t.DOScale(1f, 0.08f).SetEase(Ease.InOutQuad));
        Tweens.Sequence().SetUpdate(true).SetTarget(this)
            .AppendInterval(0.1f)
            .Append(group.DOFade(1f, 0.2f).SetUpdate(true))
            .Join(scale);
    }

    /// <summary>A click on the touch blocker: once only, the content shrinks and fades away, then the screen closes.</summary>
    public void CloseAnimated()
    {
        if (_closeStarted) return;
        _closeStarted = true;
        if (_touchBlocker != null) _touchBlocker.interactable = false;
        StartCoroutine(CloseAtEndOfFrame());
    }

    System.Collections.IEnumerator CloseAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        Tweens.Kill(this);
        if (_canvasGroup == null)
        {
            Close();
            yield break;
        }
        var group = _canvasGroup;
        var t = group.transform;
        var grown = transform.localScale * 1.15f;
        group.DOFade(0f, 0.1f).SetUpdate(true).SetTarget(this);
        Tweens.Sequence().SetUpdate(true).SetTarget(this)
            .Append(t.DOScale(grown, 0.05f).SetEase(Ease.OutQuad))
            .Append(t.DOScale(0f, 0.1f))
            .AppendCallback(() => Close());
    }

    // Back presses do nothing while the hint is open.
    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args) { }

    /// <summary>Opens the hint; one that cannot open is logged and counts as closed, so callers go on.</summary>
    public static void Open(HintType type, Action? closed)
    {
        bool done = false;
        void Done()
        {
            if (done) return;
            done = true;
            closed?.Invoke();
        }
        Show(new Parameters { Type = type }, _ => Done(), false, null, _ => Done());
    }
}
