/*
 * Offers a variant for a rewarded video and checks once a second whether one is ready. Initialize
 * and OnPostEnable both start the polling coroutine, and OnPostDisable stops it. A press shows the
 * video, and only a watched one reports the change to the cell.
 */
using System.Collections;
using Engine;
using Engine.UI;

/// <summary>Takes a variant for a rewarded advertisement; shows a loading icon while no video is ready.</summary>
public sealed class SkinAdsButton : SkinButtonBase
{
    public const string Placement = "ad_rewarded_home_upgrade";

    public Image? _buttonIcon;
    public LoadingIcon? _loadingIcon;

    [NonSerialized] Coroutine? _adsStatusUpdaterRoutine;
    [NonSerialized] bool _isAdsAvailable;

    public bool IsAdsAvailable => _isAdsAvailable;
    bool IsAdsProduct => paidProductDescriptor != null && paidProductDescriptor.CurrencyType == CurrencyType.Ads;

    public override void Initialize(SkinElement element, GameSettings.PaidProductDescriptor product, string placementName)
    {
        base.Initialize(element, product, placementName);
        // Poll redraws only when availability changes, so the first state has to be drawn here.
        UpdateView();
        StartPolling();
    }

    protected override void OnPostEnable() => StartPolling();
    protected override void OnPostDisable() => StopAdsStatusUpdater();

    void StartPolling()
    {
        // Keeps a single coroutine running, and only for an advertisement product on an active
        // object; Initialize and enabling may therefore both call this in either order.
        if (!IsAdsProduct || _adsStatusUpdaterRoutine != null || !isActiveAndEnabled) return;
        _adsStatusUpdaterRoutine = StartCoroutine(Poll());
    }

    IEnumerator Poll()
    {
        while (true)
        {
            var now = AdsHelper.IsRewardedVideoAvailable(Placement);
            if (now != _isAdsAvailable)
            {
                _isAdsAvailable = now;
                UpdateView();
            }
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    void UpdateView()
    {
        if (_buttonIcon != null) _buttonIcon.gameObject.SetActive(_isAdsAvailable);
        if (_loadingIcon != null) _loadingIcon.gameObject.SetActive(!_isAdsAvailable);
    }

    public void RestartAdsStatusUpdater()
    {
        _isAdsAvailable = AdsHelper.IsRewardedVideoAvailable(Placement);
        if (_adsStatusUpdaterRoutine == null) return;
        UpdateView();
        StopAdsStatusUpdater();
        StartPolling();
    }

    public void StopAdsStatusUpdater()
    {
        if (_adsStatusUpdaterRoutine != null) StopCoroutine(_adsStatusUpdaterRoutine);
        _adsStatusUpdaterRoutine = null;
    }

    public override void ButtonWasPressed()
    {
        if (skinElement == null) return;
        // Asks again instead of using _isAdsAvailable, which can be up to a second old.
        if (!AdsHelper.IsRewardedVideoAvailable(Placement))
        {
            UIAlert.Show(RewardedVideoButton.UnavailableAlertKey, 1f);
            return;
        }
        // The callback runs after the video, when Initialize may have given this button another
        // cell; the local copy keeps the change with the cell that was pressed.
        var element = skinElement;
        AdsHelper.ShowRewardedVideo(Placement, watched =>
        {
            if (!watched) return;
            StopAdsStatusUpdater();
            if (element != null) element.StateWasChanged(TollexItemSource.SoftCurrency);
        });
    }
}
