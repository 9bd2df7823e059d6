/*
 * Stages a short reveal around the HUD's stars counter. OnLoaded gives the counter a canvas sorted
 * just above this screen, Prepare hides the content, and the Reveal coroutine brings it in step by
 * step and enables the buttons last. Taps and the back key both lead to Close, which fades out and
 * calls the base close after a delay. OnDestroy stops what is still running and removes the
 * counter's canvas, so the HUD is not left raised.
 */
using System.Collections;
using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// Lifts the HUD's stars counter above a shade and reveals the title, pictures and texts in stages;
/// a tap closes it once the reveal has finished, the back key at any time.
/// </summary>
public sealed class StarsPreviewScreen : UIScreen<StarsPreviewScreen, object, object>
{
    /// <summary>
    /// The counter's canvas gets this value plus one, so 51 against 50 keeps it above the shade.
    /// </summary>
    public const int ScreenOrderInLayer = 50;

    public Image? _shade;
    public Text? _title;
    public CanvasGroup? _contentCanvasGroup;
    public CanvasGroup? _cellCanvasGroup;
    public CanvasGroup? _circleCanvas;
    public Text? _changeText;
    public Text? _tapContinueText;
    public Button? _tapContinueButton;
    public Button? _shadeButton;
    public Image? _starShine;

    /// <summary>
    /// Stays null when there is no HUD or counter; OnDestroy then has nothing to remove.
    /// </summary>
    Canvas? _starsCounterCanvas;
    bool _closeRequested;

    protected override void Awake()
    {
        if (_shadeButton != null) _shadeButton.onClick.AddListener(TapButton_OnClick);
        if (_tapContinueButton != null) _tapContinueButton.onClick.AddListener(TapButton_OnClick);
    }

    public void TapButton_OnClick() => Close(null);

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        // Not held back by the disabled buttons, so this can close the screen in the middle of the
        // reveal; Close ignores repeated presses.
        Close(null);
        args.Result = BackButtonPressedEventResult.Hold;
    }

    protected override void OnLoaded(object? screenParameters)
    {
        var hud = HUDManager.Instance;
        if (hud != null && hud.StarsCounter != null)
        {
            var counter = hud.StarsCounter.gameObject;
            _starsCounterCanvas = counter.GetComponent<Canvas>() ?? counter.AddComponent<Canvas>();
            // A nested canvas follows its parent's sorting unless this is set, so the order below
            // would have no effect without it.
            _starsCounterCanvas.overrideSorting = true;
            _starsCounterCanvas.sortingOrder = ScreenOrderInLayer + 1;
            if (_starShine != null && hud.StarsCounterImage != null) PlaceShineOn(hud.StarsCounterImage);
        }
        Order = ScreenOrderInLayer;
        // Runs before the coroutine because Reveal starts with a wait, during which unprepared
        // content would be visible at full size.
        Prepare();
        StartCoroutine(Reveal());
    }

    /// <summary>
    /// Puts the shine over the icon on the screen: the icon's canvas turns its centre into a screen point and this
    /// screen's canvas turns that point into a place on the shine's plane (the canvases stand at different distances).
    /// </summary>
    void PlaceShineOn(Transform icon)
    {
        var shine = _starShine!.rectTransform;
        var iconCanvas = icon.GetComponentInParent<Canvas>();
        var ownCanvas = shine.GetComponentInParent<Canvas>();
        // Uses the centre of the rectangle, since the position is the pivot: for an icon 100 wide
        // with its pivot on the left edge, the centre lies 50 to the right.
        var centre = icon is RectTransform r ? r.TransformPoint(new Vector3(r.rect.center.X, r.rect.center.Y, 0f)) : icon.position;
        var screen = RectTransformUtility.WorldToScreenPoint(iconCanvas?.eventCamera, centre);
        var plane = shine.parent as RectTransform ?? shine;
        // When the screen point cannot be projected onto the plane, the shine stays where it was.
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(plane, screen, ownCanvas?.eventCamera, out var world)) return;
        var local = shine.parent is { } parent ? parent.InverseTransformPoint(world) : world;
        // Only X and Y move; the shine keeps its own depth under its parent.
        shine.localPosition = new Vector3(local.X, local.Y, shine.localPosition.Z);
    }

    void Prepare()
    {
        ButtonsEnable(false);
        // These four grow from zero during the reveal; the shade, the shine and the tap text only
        // fade, so their scale is left alone.
        foreach (var t in new Component?[] { _title, _changeText, _cellCanvasGroup, _circleCanvas })
            if (t != null) t.transform.localScale = Vector3.Zero;
        foreach (var g in new Graphic?[] { _shade, _title, _changeText, _tapContinueText, _starShine })
            if (g != null) g.SetAlpha(0f);
        if (_cellCanvasGroup != null) _cellCanvasGroup.alpha = 0f;
        if (_circleCanvas != null) _circleCanvas.alpha = 0f;
    }

    IEnumerator Reveal()
    {
        // The waits run in real time and add up to 0.1 + 0.1 + 0.1 + 0.1 + 0.2 + 0.1 = 0.7 s
        // before taps are accepted. Each 0.2 s tween overlaps the next stage, which starts after
        // 0.1 s.
        yield return new WaitForSecondsRealtime(0.1f);
        if (_shade != null) _shade.DOFade(0.7f, 0.2f).SetUpdate(true).SetTarget(this);
        if (_starShine != null) _starShine.DOFade(0.7f, 0.2f).SetUpdate(true).SetTarget(this);
        ShowText(_title);
        yield return new WaitForSecondsRealtime(0.1f);
        ShowGroup(_cellCanvasGroup);
        yield return new WaitForSecondsRealtime(0.1f);
        ShowGroup(_circleCanvas);
        yield return new WaitForSecondsRealtime(0.1f);
        ShowText(_changeText);
        yield return new WaitForSecondsRealtime(0.2f);
        // Starts at 0.6 s and lasts 0.7 s, so the buttons already work while this text is still
        // fading in.
        if (_tapContinueText != null) _tapContinueText.DOFade(0.5f, 0.7f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
        yield return new WaitForSecondsRealtime(0.1f);
        // The back key may have closed the screen meanwhile; without this check the buttons would
        // come alive again during the fade-out.
        if (!_closeRequested) ButtonsEnable(true);
    }

    void ShowText(Text? text)
    {
        if (text == null) return;
        text.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
        text.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
    }

    void ShowGroup(CanvasGroup? group)
    {
        if (group == null) return;
        group.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
        group.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
    }

    public void ButtonsEnable(bool enable)
    {
        if (_tapContinueButton != null) _tapContinueButton.interactable = enable;
        if (_shadeButton != null) _shadeButton.interactable = enable;
    }

    protected override void Close(object? result)
    {
        if (_closeRequested) return;
        _closeRequested = true;
        ButtonsEnable(false);
        if (_shade != null) _shade.DOFade(0f, 0.2f).SetEase(Ease.OutExpo).SetUpdate(true).SetTarget(this);
        if (_contentCanvasGroup != null) _contentCanvasGroup.DOFade(0f, 0.3f).SetEase(Ease.OutExpo).SetUpdate(true).SetTarget(this);
        // The delay of 0.32 s outlasts the longer 0.3 s fade, so the base close comes after both.
        // Targeting this screen lets the Kill in OnDestroy cancel the pending call as well.
        Tweens.Delay(0.32f, () => base.Close(result), true).SetTarget(this);
    }

    protected override void OnDestroy()
    {
        // Keeps tweens and the delayed close from acting on a destroyed screen.
        Tweens.Kill(this);
        if (_starsCounterCanvas != null) Destroy(_starsCounterCanvas);
    }
}
