/*
 * Displays the level's progress in the one widget that fits the data's type and reacts when
 * progress rises. UpdateProgeress hides the widgets, activates and fills the matching one, then
 * compares CurrentNumber with _previousProgress to decide on praise, sound and a restart of the
 * skip timer. Water and fire share UpdateFill, each with its own tween field, so one bar's slide
 * does not cancel the other's.
 */
using System.Globalization;
using Engine;
using Engine.Tweens;
using Engine.UI;

public partial class HUDManager
{
    public GameObject? _progressBase;
    public GameObject? _progressWaterBase;
    public Image? _progressWaterImage;
    public Text? _waterPercentText;
    public GameObject? _progressNumberBase;
    public Text? _progressNumberTextCurrent;
    public Text? _progressNumberTextTotal;
    public GameObject? _progressItemsBase;
    public List<ProgressItem?> _progressItems = new();
    public GameObject? _progressWiFiBase;
    public Image? _progressWiFi;
    public Color _progressWiFiNonCompleted = Color.black;
    public Color _progressWiFiCompleted = Color.green;
    public GameObject? _progressFireBase;
    public Image? _progressFireImage;
    public Text? _firePercentText;
    public GameObject? _progressCharacterBase;

    /// <summary>
    /// CurrentNumber of the last update, the baseline for detecting a rise; loading a level sets it
    /// back to 0 so that the first step counts.
    /// </summary>
    int _previousProgress;
    Tween? _waterFillTween;
    Tween? _fireFillTween;

    /// <summary>
    /// Reads the amount displayed now, which during a slide lies between the old and the new value;
    /// 0 without an image.
    /// </summary>
    public float WaterProgress => _progressWaterImage != null ? _progressWaterImage.fillAmount : 0f;
    public float FireProgress => _progressFireImage != null ? _progressFireImage.fillAmount : 0f;

    /// <summary>Shows the widget of the record's type and praises rising progress.</summary>
    public void UpdateProgeress(ProgressData? progressData)
    {
        // Null leaves both the visible widget and the baseline as they were.
        if (progressData is null) return;
        foreach (var b in new[] { _progressWaterBase, _progressNumberBase, _progressItemsBase, _progressWiFiBase, _progressFireBase, _progressCharacterBase })
            if (b != null) b.SetActive(false);

        switch (progressData.Type)
        {
            case ProgressType.Water:
                Activate(_progressWaterBase);
                // The bar and its label run in opposite directions: Percent 40 slides the fill to
                // 0.4 while the label reads 60%.
                UpdateWaterProgress(progressData.Percent / 100f, true, 0.3f);
                SetPercent(_waterPercentText, progressData.Percent);
                break;
            case ProgressType.Number:
                Activate(_progressNumberBase);
                if (_progressNumberTextCurrent != null) _progressNumberTextCurrent.text = progressData.CurrentNumber.ToString(CultureInfo.InvariantCulture);
                if (_progressNumberTextTotal != null) _progressNumberTextTotal.text = progressData.TotalNumber.ToString(CultureInfo.InvariantCulture);
                break;
            case ProgressType.Items:
                Activate(_progressItemsBase);
                if (progressData.Items is { } items) FillItems(items);
                break;
            case ProgressType.WiFi:
                Activate(_progressWiFiBase);
                // Only equality counts as completed, so 2 of 3 keeps the non-completed colour and
                // 3 of 3 switches it.
                if (_progressWiFi != null)
                    _progressWiFi.color = progressData.CurrentNumber == progressData.TotalNumber ? _progressWiFiCompleted : _progressWiFiNonCompleted;
                break;
            case ProgressType.Fire:
                Activate(_progressFireBase);
                UpdateFireProgress(progressData.Percent / 100f, true, 0.3f);
                SetPercent(_firePercentText, progressData.Percent);
                break;
            case ProgressType.Player:
                Activate(_progressCharacterBase);
                break;
        }

        // Applies to all progress types. Going from 1 to 2 triggers the reaction, while a repeated
        // 2 or a drop to 1 does not. The sound and the timer restart happen even if ShowPerfect
        // declines because a praise is still showing.
        if (progressData.CurrentNumber >= 1 && progressData.CurrentNumber > _previousProgress)
        {
            ShowPerfect();
            SoundPlayer.Instance?.TargetCompleted();
            ResetSkipTimer();
        }
        // Falls are stored too, so after 2, 1, 2 the second 2 is praised again.
        _previousProgress = progressData.CurrentNumber;
    }

    static void Activate(GameObject? go)
    {
        if (go != null) go.SetActive(true);
    }

    static void SetPercent(Text? text, int percent)
    {
        // Clamping keeps the label within 0% and 100%: Percent 120 would give -20 and shows 0%.
        if (text != null) text.text = string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Clamp(100 - percent, 0, 100));
    }

    void FillItems(Dictionary<ObjectColor, int> items)
    {
        // The copy gives the entries an index to pair them with cells by position. With two
        // entries and four cells the last two cells are switched off; entries beyond the number of
        // cells are not shown.
        var entries = items.ToList();
        for (var i = 0; i < _progressItems.Count; i++)
        {
            var cell = _progressItems[i];
            if (cell == null) continue;
            if (i < entries.Count)
            {
                cell.gameObject.SetActive(true);
                cell.UpdateItem(entries[i].Key, entries[i].Value);
            }
            else cell.gameObject.SetActive(false);
        }
    }

    public void UpdateWaterProgress(float value, bool isAnimated, float duration) =>
        UpdateFill(_progressWaterImage, ref _waterFillTween, value, isAnimated, duration);

    public void UpdateFireProgress(float value, bool isAnimated, float duration) =>
        UpdateFill(_progressFireImage, ref _fireFillTween, value, isAnimated, duration);

    void UpdateFill(Image? bar, ref Tween? running, float value, bool isAnimated, float duration)
    {
        if (bar == null) return;
        // Must be compared before the fill is written below, since afterwards a rise could no
        // longer be seen.
        if (value > bar.fillAmount) ResetSkipTimer();
        // Stops the earlier slide even for an immediate change, or it would go on overwriting the
        // value set here.
        TweenPresets.TryKill(ref running);
        if (!isAnimated)
        {
            bar.fillAmount = value;
            return;
        }
        running = bar.DOFillAmount(value, duration).SetTarget(this).OnComplete(() => bar.fillAmount = value);
    }
}
