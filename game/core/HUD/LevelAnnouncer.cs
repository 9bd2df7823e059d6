/*
 * Plays the day banner as two sequences running side by side: one moves the book across the
 * screen, the other fades the background and ends with the callback. Both use the same move and
 * wait times, so they stay in step. Show fills in the texts, parks the book on the left and then
 * starts them. Parking also stops both sequences, and since Start parks too, Show belongs after
 * Start.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The day banner: slides in with the day and the task, holds, slides out; its callback runs after 3.1 s of real time.</summary>
public sealed class LevelAnnouncer : Behaviour
{
    public const float MoveDuration = 1.0f;
    public const float WaitDuration = 1.1f;

    public Image? _levelBack;
    public Transform? _levelBook;
    public Text? _levelNumber;
    public LocalizedTextComponent? _levelDescription;
    public Canvas? _canvas;
    public float _screenWith = 1080f;

    Sequence? _sequenceBook;
    Sequence? _sequenceBookBack;

    protected override void Start()
    {
        // Replaces the default width with the canvas's own once it is known; a width of zero keeps
        // the default.
        if (_canvas != null && _canvas.rectTransform.rect.width > 0f) _screenWith = _canvas.rectTransform.rect.width;
        PrepareForAnimation();
    }

    public void Show(int levelNumber, string levelTaskDescription, Action? callback, bool levelNumberEnabled)
    {
        UpdateInfo(levelNumber, levelTaskDescription, levelNumberEnabled);
        PrepareForAnimation();
        // With a width of 1080 the book goes from -1080 to 0, holds, and leaves to 1080.
        if (_levelBook != null)
            _sequenceBook = Tweens.Sequence().SetUpdate(true).SetTarget(this)
                .Append(_levelBook.DOLocalMoveX(0f, MoveDuration).SetEase(Ease.InExpo))
                .AppendInterval(WaitDuration)
                .Append(_levelBook.DOLocalMoveX(_screenWith, MoveDuration).SetEase(Ease.OutExpo));
        // This sequence is built even without a background: intervals stand in for the fades, so
        // the callback still comes after 1.0 + 1.1 + 1.0 = 3.1 s.
        var back = Tweens.Sequence().SetUpdate(true).SetTarget(this);
        if (_levelBack != null) back.Append(_levelBack.DOFade(1f, MoveDuration).SetEase(Ease.InExpo));
        else back.AppendInterval(MoveDuration);
        back.AppendInterval(WaitDuration);
        if (_levelBack != null) back.Append(_levelBack.DOFade(0f, MoveDuration).SetEase(Ease.OutExpo));
        else back.AppendInterval(MoveDuration);
        back.AppendCallback(() => callback?.Invoke());
        _sequenceBookBack = back;
    }

    public void UpdateInfo(int levelNumber, string levelTaskDescription, bool levelNumberEnabled)
    {
        if (_levelNumber != null)
        {
            var parent = _levelNumber.transform.parent;
            // The label's parent is switched, so whatever else sits under it hides along with the
            // number.
            if (parent != null) parent.gameObject.SetActive(levelNumberEnabled);
            _levelNumber.text = LocalizationHelper.GetTextWithNumber(HUDManager.DayKey, levelNumber);
        }
        if (_levelDescription != null) _levelDescription.SetText(levelTaskDescription, true, null);
    }

    /// <summary>Stops the banner and parks it out of sight on the left.</summary>
    public void PrepareForAnimation()
    {
        TweenPresets.TryKill(ref _sequenceBook);
        TweenPresets.TryKill(ref _sequenceBookBack);
        if (_levelBook != null)
        {
            var p = _levelBook.localPosition;
            _levelBook.localPosition = new Vector3(-_screenWith, p.Y, p.Z);
        }
    }

    public void HideAnnouncer() => PrepareForAnimation();

    protected override void OnDestroy() => Tweens.Kill(this);
}
