/*
 * Presents an offer and settles it when pressed. UpdateButton stores the parameters and dresses
 * the button for their currency; Press later reads the same parameters to choose the payment.
 * Successful payments end in Paid, which records the product and then raises
 * OnCollectionProductWasPaid. For advertisements a coroutine checks once a second whether a video
 * is ready and swaps the price icon with the loading icon. That coroutine runs only while the
 * object is active, and at most one is kept at a time.
 */
using System.Collections;
using Engine;
using Engine.UI;

/// <summary>
/// Sells or hands over one item: a price in bucks, a free label, an advertisement offer or the tutorial label;
/// takes the payment when pressed, records it and tells its owner.
/// </summary>
public sealed partial class CollectionPriceButton : Behaviour
{
    public const string Placement = "ad_rewarded_collection";
    public const string GetKey = "get_key";
    public const string FreeKey = "free_key";
    public const string NotEnoughMoneyKey = "alert_not_enough_money_key";
    public const string VideoUnavailableKey = "alert_video_unavailable_key";

    public RectTransform? _btnRoot;
    public Image? _btnImage;
    public Sprite? _bucksBtnBackSprite, _adsBtnBackSprite;
    public Image? _priceIcon;
    public LocalizedTextComponent? _text;
    public Sprite? _adsSprite, _bucksSprite;
    public AnimatedButton? _button;
    public LoadingIcon? _loadingIcon;
    public bool _thisButtonIsSpecial;

    CollectionPriceButtonParameters? _params;
    Coroutine? _adsStatusUpdaterRoutine;
    /// <summary>
    /// The result of the latest check, used for the view. Press asks AdsHelper again, as this value
    /// may be a second old.
    /// </summary>
    bool _isAdsAvailable;

    public event Action<CollectionPriceButton>? OnCollectionProductWasPaid;
    public event Action<CollectionPriceButton>? NotEnoughMoney;

    public bool IsTutorial { get; set; }
    public AnimatedButton? Button => _button;
    public bool IsAdsAvailable => _isAdsAvailable;
    public CollectionPriceButtonParameters? Parameters => _params;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    protected override void Awake()
    {
        if (_button != null) _button.onClick.AddListener(Press);
    }

    /// <summary>
    /// Takes up polling for an offer set while the object was inactive, or stopped by OnDisable.
    /// With no parameters yet, the comparison is false and nothing starts.
    /// </summary>
    protected override void OnEnable()
    {
        if (_params?.Currency == CurrencyType.Ads) StartPolling();
    }

    protected override void OnDisable()
    {
        if (_params?.Currency == CurrencyType.Ads) StopAdsStatusUpdater();
    }

    public void Show() { if (_btnRoot != null) _btnRoot.gameObject.SetActive(true); }

    public void Hide() { if (_btnRoot != null) _btnRoot.gameObject.SetActive(false); }

    public Sprite? CurrencyIconByType(CurrencyType currency) => currency switch
    {
        CurrencyType.Bucks => _bucksSprite,
        CurrencyType.Ads => _adsSprite,
        _ => null,
    };

    public void UpdateButton(CollectionPriceButtonParameters? parameters)
    {
        // Stored before the tutorial check, so a tutorial button changes only its look; Press
        // still follows the stored currency.
        _params = parameters;
        if (IsTutorial)
        {
            SetBack(_bucksBtnBackSprite);
            _text?.SetText(GetKey, true, null);
            SetIcons(false, false);
            return;
        }
        // Null leaves the look as it was, but with _params cleared a press does nothing.
        if (parameters == null) return;
        switch (parameters.Currency)
        {
            case CurrencyType.Bucks:
                SetBack(_bucksBtnBackSprite);
                if (_priceIcon != null) _priceIcon.sprite = _bucksSprite;
                SetIcons(true, false);
                _text?.ForceSetText(parameters.Price.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case CurrencyType.Free:
                SetBack(_bucksBtnBackSprite);
                _text?.SetText(FreeKey, true, null);
                SetIcons(false, false);
                break;
            case CurrencyType.Ads:
                SetBack(_adsBtnBackSprite);
                _text?.SetText(FreeKey, true, null);
                if (_priceIcon != null) _priceIcon.sprite = _adsSprite;
                // Draws the last known availability at once, since Poll redraws only when the
                // value changes.
                UpdateAdsView();
                StartPolling();
                break;
        }
    }

    /// <summary>
    /// A sprite that is not assigned keeps the current background instead of blanking it.
    /// </summary>
    void SetBack(Sprite? sprite) { if (_btnImage != null && sprite != null) _btnImage.sprite = sprite; }

    void SetIcons(bool price, bool loading)
    {
        if (_priceIcon != null) _priceIcon.gameObject.SetActive(price);
        if (_loadingIcon != null) _loadingIcon.gameObject.SetActive(loading);
    }

    void UpdateAdsView()
    {
        // Exactly one icon shows for an advertisement: available gives the price icon, unavailable
        // the loading icon.
        if (_params?.Currency == CurrencyType.Ads) SetIcons(_isAdsAvailable, !_isAdsAvailable);
        else SetIcons(true, false);
    }

    void StartPolling()
    {
        // The first test prevents a second loop; the second skips an inactive object, for which
        // OnEnable starts the loop later.
        if (_adsStatusUpdaterRoutine != null || !gameObject.activeInHierarchy) return;
        _adsStatusUpdaterRoutine = StartCoroutine(Poll());
    }

    IEnumerator Poll()
    {
        while (true)
        {
            var available = AdsHelper.IsRewardedVideoAvailable(Placement);
            if (available != _isAdsAvailable)
            {
                _isAdsAvailable = available;
                UpdateAdsView();
            }
            // Waits in real time, so a paused or slowed game clock does not hold up the checks.
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    public void RestartAdsStatusUpdater()
    {
        // The flag is refreshed even when no loop is running; the view and the loop are touched
        // only when one is.
        _isAdsAvailable = AdsHelper.IsRewardedVideoAvailable(Placement);
        if (_adsStatusUpdaterRoutine == null) return;
        UpdateAdsView();
        StopAdsStatusUpdater();
        StartPolling();
    }

    public void StopAdsStatusUpdater()
    {
        if (_adsStatusUpdaterRoutine != null) StopCoroutine(_adsStatusUpdaterRoutine);
        // Must be cleared, or StartPolling would take the stopped loop for a running one and never
        // start another.
        _adsStatusUpdaterRoutine = null;
    }

    /// <summary>The press: pays bucks, claims a free item or plays the advertisement, then tells the owner.</summary>
    public void Press()
    {
        var p = _params;
        if (p == null) return;
        switch (p.Currency)
        {
            case CurrencyType.Bucks:
                // A negative price would pay the player: such an item is not sold.
                if (p.Price < 0)
                {
                    Log.Error($"Item '{p.Id}' has a negative price; it is not sold");
                    return;
                }
                // A balance equal to the price is enough. At a price of 120, the record loses 120
                // and the HUD receives -120, so both show the same change.
                if (Record.Bucks >= p.Price)
                {
                    Record.DecBucks(p.Price, p.Placement);
                    HUDManager.Instance?.AddBucks(-p.Price, false, 0.3f);
                    Paid(TollexItemSourceHelper.GetSourceForCurrency(CurrencyType.Bucks));
                    // Saved after Paid, so the deduction, the purchase and whatever the event's
                    // listeners changed in the record are stored together.
                    Record.Save();
                }
                else if (_thisButtonIsSpecial) NotEnoughMoney?.Invoke(this);
                else UIAlert.Show(NotEnoughMoneyKey, 1f);
                break;
            case CurrencyType.Free:
                Paid(TollexItemSourceHelper.GetSourceForCurrency(CurrencyType.Free));
                break;
            case CurrencyType.Ads:
                if (!AdsHelper.IsRewardedVideoAvailable(Placement))
                {
                    UIAlert.Show(VideoUnavailableKey, 1f);
                    break;
                }
                AdsHelper.ShowRewardedVideo(Placement, watched =>
                {
                    // A video not watched to its reward pays nothing, and polling goes on so the
                    // offer can be tried again.
                    if (!watched) return;
                    StopAdsStatusUpdater();
                    Paid(TollexItemSource.Ads);
                });
                break;
        }
    }

    void Paid(TollexItemSource source)
    {
        var p = _params!;
        // Recorded before the event is raised, because listeners such as CollectionButton ask the
        // record whether the product is paid while they redraw.
        Record.ProductWasPaid(p.Id, p.TollexItemCategory, source, true);
        OnCollectionProductWasPaid?.Invoke(this);
    }

    protected override void OnDestroy() => StopAdsStatusUpdater();
}
