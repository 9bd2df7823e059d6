using Engine;
using Engine.Tweens;
using Engine.UI;

public partial class HUDManager
{
    public const float CountersHideShift = 500f;

    public Transform? _resourcesCounters;
    public UIIntValue? _bucksCounter;
    public UIIntValue? _starsCounter;
    public UIIntValue? _gemsCounter;
    public Image? _bucksCounterImage;
    public Image? _starsCounterImage;

    Tween? _bucksCountTween;
    Tween? _starsCountTween;
    float _visibleCounterPositionX;
    float _hiddenCounterPositionX;
    bool _isCountersVisible = true;
    Tween? _countersVisibilityTweener;

    public int Bucks { get => _bucksCounter != null ? _bucksCounter.Value : 0; set { if (_bucksCounter != null) _bucksCounter.Value = value; } }
    public int Gems { get => _gemsCounter != null ? _gemsCounter.Value : 0; set { if (_gemsCounter != null) _gemsCounter.Value = value; } }
    public int StarsCount { get => _starsCounter != null ? _starsCounter.Value : 0; set { if (_starsCounter != null) _starsCounter.Value = value; } }
    public UIIntValue? StarsCounter => _starsCounter;
    public Transform? StarsCounterImage => _starsCounterImage != null ? _starsCounterImage.transform : null;
    public Transform? BucksCounter => _bucksCounter != null ? _bucksCounter.transform : null;
    public Transform? BucksCounterImage => _bucksCounterImage != null ? _bucksCounterImage.transform : null;
    public Transform? GemsCounter => _gemsCounter != null ? _gemsCounter.transform : null;
    public bool IsCountersVisible => _isCountersVisible;

    Canvas? CountersCanvas => _resourcesCounters != null ? _resourcesCounters.GetComponent<Canvas>() : null;

    /// <summary>
    /// Draws the counters above the screen whose sorting order is <paramref name="screenOrder"/> and its shade, so
    /// what flies to them lands on a lit counter, until <see cref="LowerCounters"/>. Otherwise they stay with the
    /// rest of the HUD, under every screen.
    /// </summary>
    public void LiftCounters(int screenOrder)
    {
        if (_resourcesCounters == null) return;
        var canvas = CountersCanvas ?? _resourcesCounters.gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = screenOrder + 1;
    }

    /// <summary>The counters go back under the screens, drawn with the rest of the HUD.</summary>
    public void LowerCounters()
    {
        var canvas = CountersCanvas;
        if (canvas != null) canvas.overrideSorting = false;
    }

    public void ShowCounters() => SetCountersVisibility(true, true);
    public void HideCounters() => SetCountersVisibility(false, true);

    /// <summary>Shows or hides the counters panel: at once with force, else sliding 500 units to the side.</summary>
    public void SetCountersVisibility(bool value, bool force)
    {
        if (value == _isCountersVisible) return;
        _isCountersVisible = value;
        var panel = _resourcesCounters;
        if (panel == null) return;
        if (value) panel.gameObject.SetActive(true);
        TweenPresets.TryKill(ref _countersVisibilityTweener);
        if (force)
        {
            CountersSlideEnded();
            return;
        }
        var x = value ? _visibleCounterPositionX : _hiddenCounterPositionX;
        _countersVisibilityTweener = panel.DOLocalMoveX(x, 0.5f).SetEase(value ? Ease.OutQuart : Ease.InQuart)
            .SetUpdate(true).SetTarget(this).OnComplete(CountersSlideEnded);
    }

    void CountersSlideEnded()
    {
        _countersVisibilityTweener = null;
        if (_resourcesCounters != null) _resourcesCounters.gameObject.SetActive(_isCountersVisible);
    }

    /// <summary>Runs the bucks counter to the stored bucks (the caller stored them already).</summary>
    public void AddBucks(int value, bool isAnimated, float duration) =>
        CountTo(_bucksCounter, ref _bucksCountTween, () => Record.Bucks, isAnimated, duration);

    /// <summary>Runs the stars counter to the real amount read from <paramref name="realValueGetter"/>.</summary>
    public void AddStars(int value, Func<int> realValueGetter, bool isAnimated, float duration) =>
        CountTo(_starsCounter, ref _starsCountTween, realValueGetter, isAnimated, duration);

    void CountTo(UIIntValue? counter, ref Tween? running, Func<int> real, bool isAnimated, float duration)
    {
        if (counter == null) return;
        TweenPresets.TryKill(ref running);
        if (!isAnimated || duration <= 0f)
        {
            counter.Value = real();
            return;
        }
        running = Tweens.To(() => counter.Value, v => counter.Value = v, real(), duration).SetTarget(this)
            .OnComplete(() => counter.Value = real());
    }
}
