using System.Collections;
using Engine;
using Engine.UI;

/// <summary>
/// Offers a rewarded advertisement: shows its content while one is ready and a loading icon otherwise, asking the
/// kit again every real second while enabled; a tap without an advertisement shows the "video unavailable" alert.
/// </summary>
public class RewardedVideoButton : AnimatedButton
{
    public const string UnavailableAlertKey = "alert_video_unavailable_key";
    const float PollInterval = 1f;

    /// <summary>Raised when the advertisement is asked for.</summary>
    public event EventHandler? AdImpressionStart;

    /// <summary>Raised once the advertisement has ended, with whether it was watched to its reward.</summary>
    public event EventHandler<bool>? AdImpressionComplete;

    public GameObject? _content;
    public LoadingIcon? _loadingIcon;
    public string _placement = "";

    bool _isAdsAvailable;
    Coroutine? _polling;

    public GameObject? Content => _content;
    public bool IsAdsAvailable => _isAdsAvailable;

    public string Placement
    {
        get => _placement;
        set
        {
            if (_placement == value) return;
            _placement = value;
            _isAdsAvailable = AdsHelper.IsRewardedVideoAvailable(_placement);
            if (_polling is null) return;
            StopAdsStatusUpdater();
            StartPolling();
            UpdateView();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _isAdsAvailable = AdsHelper.IsRewardedVideoAvailable(_placement);
        UpdateView();
        StartPolling();
    }

    protected override void OnDisable()
    {
        StopAdsStatusUpdater();
        base.OnDisable();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (!_isAdsAvailable)
        {
            UIAlert.Show(UnavailableAlertKey, 1f);
            return;
        }
        StopAdsStatusUpdater();
        base.OnPointerClick(eventData);
        AdImpressionStart?.Invoke(this, EventArgs.Empty);
        AdsHelper.ShowRewardedVideo(_placement, OnAdFinished);
    }

    void OnAdFinished(bool watched)
    {
        if (!watched && this && isActiveAndEnabled) StartPolling();
        AdImpressionComplete?.Invoke(this, watched);
    }

    /// <summary>Stops asking the kit until the button is next enabled or polling is restarted.</summary>
    public void StopAdsStatusUpdater()
    {
        if (_polling is null) return;
        StopCoroutine(_polling);
        _polling = null;
    }

    public void SetAdAvailableForDebug()
    {
        StopAdsStatusUpdater();
        _isAdsAvailable = true;
        UpdateView();
    }

    void StartPolling()
    {
        if (_polling is null && isActiveAndEnabled) _polling = StartCoroutine(Poll());
    }

    IEnumerator Poll()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(PollInterval);
            var available = AdsHelper.IsRewardedVideoAvailable(_placement);
            if (available == _isAdsAvailable) continue;
            _isAdsAvailable = available;
            UpdateView();
        }
    }

    void UpdateView()
    {
        if (_isAdsAvailable) Log.Message("Rewarded video ready. Placement = '" + _placement + "'.");
        if (_content != null) _content.SetActive(_isAdsAvailable);
        if (_loadingIcon != null) _loadingIcon.Visible = !_isAdsAvailable;
    }
}
