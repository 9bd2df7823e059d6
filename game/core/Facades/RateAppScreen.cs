/*
 * Animates a prompt in when it loads and out before it closes. OnLoaded wires the buttons and
 * starts the tweens from the hidden state; the close button, the store button and the back button
 * all end in Close, which plays the reverse and only then calls the base Close. Each UI reference
 * may be missing, in which case its part is left out.
 */
using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The rate-app prompt: a shade and a panel with a close and a store button; animated in unscaled time.</summary>
public partial class RateAppScreen : UIScreen<RateAppScreen, object, object>
{
    public static readonly Color ShadowColorShow = new(0.031f, 0.004f, 0.078f, 0.86f);
    /// <summary>
    /// Same colour as the shown shade with zero alpha, so the tween changes only the opacity.
    /// </summary>
    public static readonly Color ShadowColorHide = new(0.031f, 0.004f, 0.078f, 0f);

    public Image? _shade;
    public RectTransform? _content;
    public CanvasGroup? _contentCanvasGroup;
    public Button? _closeButton;
    public Button? _openStoreButton;

    /// <summary>
    /// Set by the first Close and not reset, so one instance plays its closing animation once.
    /// </summary>
    bool _hiding;

    protected override void OnLoaded(object? screenParameters)
    {
        // GameState.GoHomeScreen reads this flag on the next way home, sends funnel step 19, shows
        // the kit's rate prompt and clears it.
        GameDataSingleton<GameStatistics>.Instance.NeedSendCustomRateAppPopupEvent = true;
        if (_closeButton != null) _closeButton.onClick.AddListener(() => Close(null));
        if (_openStoreButton != null) _openStoreButton.onClick.AddListener(OpenStore);
        if (_shade != null)
        {
            _shade.color = ShadowColorHide;
            _shade.DOColor(ShadowColorShow, 0.2f).SetUpdate(true);
        }
        if (_content != null)
        {
            _content.localScale = Vector3.Zero;
            _content.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
        }
        if (_contentCanvasGroup != null)
        {
            _contentCanvasGroup.alpha = 0f;
            _contentCanvasGroup.DOFade(1f, 0.2f).SetUpdate(true);
        }
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        args.Suppress();
        Close(null);
    }

    void OpenStore()
    {
        // Closes with the same null result as the close button, so the result doesn't tell whether
        // the store was opened.
        Application.OpenURL("market://details?id=" + Application.identifier);
        Close(null);
    }

    /// <summary>Fades and shrinks the panel, then closes the screen 0.02 s after the shrink has ended.</summary>
    protected override void Close(object? result)
    {
        // Closing takes about 0.32 s, during which the buttons can be pressed again; without this
        // check a second press would start another set of tweens and a second base Close.
        if (_hiding || IsClosing) return;
        _hiding = true;
        if (_shade != null) _shade.DOColor(ShadowColorHide, 0.2f).SetUpdate(true);
        if (_contentCanvasGroup != null) _contentCanvasGroup.DOFade(0f, 0.3f).SetEase(Ease.OutExpo).SetUpdate(true);
        void CloseNow() => Tweens.Delay(0.02f, () => base.Close(result), unscaled: true);
        // Without a panel a plain 0.3 s delay replaces the shrink, leaving the shade time to fade.
        if (_content != null) _content.DOScale(0f, 0.3f).SetUpdate(true).OnComplete(CloseNow);
        else Tweens.Delay(0.3f, CloseNow, unscaled: true);
    }
}
