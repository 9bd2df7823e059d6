using Engine;
using Engine.Tweens;
using Engine.UI;

public partial class HUDManager
{
    public TutorialElement? _tutorialTextBase;
    public CanvasGroup? _tutorialTextCanvas;
    public LocalizedTextComponent? _tutorialText;
    public AnimationCurve? _tutorialTextCurve;

    Sequence? _tutorialCanvasSequence;
    Tween? _tutorialFade;
    Tween? _tutorialScale;

    /// <summary>
    /// Shows the tutorial line with the key's text (an empty key hides the element). A negative delay means 2 s,
    /// 0 keeps the line; after the delay the line only shrinks, its flag stays shown.
    /// </summary>
    public void SetTutorialText(string? key, float autohideAfterDelay)
    {
        // a key without text hides the line instead of leaving the last text up
        if (!string.IsNullOrEmpty(key) && !LocalizationHelper.HasLocalizedMessage(key))
        {
            Log.Warning($"Tutorial text: no text for the key '{key}'");
            key = "";
        }
        var empty = string.IsNullOrEmpty(key);
        if (empty) HideUI(HUDElementType.TutorialText);
        else ShowUI(HUDElementType.TutorialText, true);
        if (autohideAfterDelay < 0f) autohideAfterDelay = 2f;

        TweenPresets.TryKill(ref _tutorialCanvasSequence);
        if (_tutorialTextCanvas == null) return;
        var t = _tutorialTextCanvas.transform;
        var s = Tweens.Sequence().SetUpdate(true).SetTarget(this)
            .Append(t.DOScale(0f, 0.2f).SetEase(Ease.InBack))
            .AppendCallback(() => { if (!empty && _tutorialText != null) _tutorialText.SetText(key, true, null); })
            .Append(t.DOScale(1f, 0.2f).SetEase(Ease.OutBack));
        if (autohideAfterDelay > 0f)
            s.AppendInterval(autohideAfterDelay).Append(t.DOScale(0f, 0.2f).SetEase(Ease.InBack));
        _tutorialCanvasSequence = s;
    }

    /// <summary>An endless pulse of the tutorial line's colour and scale.</summary>
    public void StartTutorialTextAnimation()
    {
        TweenPresets.TryKill(ref _tutorialFade);
        TweenPresets.TryKill(ref _tutorialScale);
        if (_tutorialText == null) return;
        var text = _tutorialText.Text;
        text.color = new Color(0f, 0f, 0f, 0.15f);
        var curve = _tutorialTextCurve ?? AnimationCurve.Linear(0f, 0f, 1f, 1f);
        _tutorialFade = text.DOFade(1f, 1.2f).SetEase(curve).SetLoops(-1).SetUpdate(true).SetTarget(this);
        text.transform.localScale = Vector3.One;
        _tutorialScale = text.transform.DOScale(1.05f, 1.2f).SetEase(curve).SetLoops(-1).SetUpdate(true).SetTarget(this);
    }
}
