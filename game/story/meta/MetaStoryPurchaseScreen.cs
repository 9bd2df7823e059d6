/*
 * Runs the popup from loading to one result. OnLoaded fills and hides the widgets, then
 * ShowSequence brings in the panel, the price button and, when allowed, the close button. Payment,
 * the close button and the back button lead to Close, where _closing lets only the first result
 * through. A shortage reveals the bonus button, whose watched video adds bucks while the popup
 * stays open for another try. Tweens started here carry this object as their id, so OnDestroy can
 * kill them together.
 */
using System.Collections;
using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// A popup that sells one product for game currency: picture, description, price button, a close button outside
/// tutorial mode and a bonus-money offer at the first shortage. Reports whether the product was bought.
/// </summary>
public sealed partial class MetaStoryPurchaseScreen : UIScreen<MetaStoryPurchaseScreen, MetaStoryPurchaseScreen.Parameters, MetaStoryPurchaseScreen.Result>
{
    public const string BonusPlacement = "ad_rewarded_home_bonus_money";
    public const string BonusIncomePlacement = "home_bonus_money";
    public const string ItemCategory = "home";
    public const string CollectionPlacement = "HomeCollection";

    public CanvasGroup? _canvasGroup;
    public Image? _metaStoryIcon;
    public CollectionPriceButton? _priceButton;
    public LocalizedTextComponent? _descriptionText;
    public RewardedVideoButton? _bonusMoneyButton;
    public Text? _bonuMoneyValueText;
    public AnimatedButton? _closeButton;
    public Image? _closeButtonImage;

    Parameters? _parameters;
    /// <summary>
    /// True from ShowCloseButton until Close. The back button obeys it, so a back press cannot
    /// leave before the close button is offered.
    /// </summary>
    bool _closeShown;
    bool _closing;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public Parameters? ScreenParameters => _parameters;
    public bool IsCloseButtonShown => _closeShown;

    protected override void OnLoaded(Parameters? parameters)
    {
        // Null parameters become defaults here, which is why later methods read _parameters
        // without a null check.
        _parameters = parameters ?? new Parameters();
        var p = _parameters;
        if (_metaStoryIcon != null && !string.IsNullOrEmpty(p.sprite))
        {
            var sprite = Resources.Load<Sprite>(p.sprite!);
            if (sprite != null) _metaStoryIcon.sprite = sprite;
        }
        if (_descriptionText != null && !string.IsNullOrEmpty(p.description)) _descriptionText.SetText(p.description, true, null);
        if (_priceButton != null)
        {
            _priceButton.IsTutorial = p.isTutorial;
            // Named methods are subscribed rather than lambdas so that OnDestroy can detach the
            // same handlers.
            _priceButton.OnCollectionProductWasPaid += OnPaid;
            _priceButton.NotEnoughMoney += OnNotEnoughMoney;
            _priceButton.UpdateButton(new CollectionPriceButton.CollectionPriceButtonParameters
            {
                Currency = p.currencyType, Price = p.price, Id = p.id ?? "", TollexItemCategory = ItemCategory, Placement = p.placement ?? "",
            });
        }
        if (_bonusMoneyButton != null)
        {
            _bonusMoneyButton.Placement = BonusPlacement;
            _bonusMoneyButton.AdImpressionComplete += OnBonusWatched;
        }
        if (_bonuMoneyValueText != null) _bonuMoneyValueText.text = "+" + BonusAmount;
        if (_closeButton != null) _closeButton.onClick.AddListener(() => Close(null));
        if (_closeButton != null) _closeButton.gameObject.SetActive(false);
        if (_bonusMoneyButton != null) _bonusMoneyButton.gameObject.SetActive(false);
        // Zero scale is the starting point of the pop-in tweens. The bonus and close buttons are
        // also inactive, so they must be activated as well as scaled; missing widgets are skipped.
        foreach (var t in new Transform?[] { _priceButton?.transform, _bonusMoneyButton?.transform, _closeButton?.transform, _canvasGroup?.transform })
            if (t != null) t.localScale = Vector3.Zero;
        if (_canvasGroup != null) _canvasGroup.alpha = 0f;
        StartCoroutine(ShowSequence());
    }

    static int BonusAmount => GameSettings.Instance.EconomySettings.MetaBonusMoney();

    /// <summary>
    /// In real time the panel starts at 0.1 s, the price button at 0.4 s and the close button at
    /// 1.1 s. Tutorial mode decides about the close button at 0.4 s. Realtime waits and
    /// SetUpdate(true) keep the sequence independent of the time scale.
    /// </summary>
    IEnumerator ShowSequence()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        if (_canvasGroup != null)
        {
            _canvasGroup.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
            _canvasGroup.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        }
        yield return new WaitForSecondsRealtime(0.2f + 0.1f);
        if (_priceButton != null) _priceButton.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        if (_parameters!.isTutorial)
        {
            // Tutorial mode holds the player until payment, so the exit appears here only when
            // paying is impossible; otherwise the player would be stuck.
            if (!CanPayInTutorial()) ShowCloseButton();
            yield break;
        }
        yield return new WaitForSecondsRealtime(0.2f + 0.5f);
        ShowCloseButton();
    }

    /// <summary>In tutorial mode the press must be able to pay: bucks enough, a free item, or a ready video.</summary>
    bool CanPayInTutorial()
    {
        var p = _parameters!;
        // With a price of 100, a balance of 100 passes at once, while 80 passes only if a bonus
        // video is ready. Currencies not listed count as unpayable.
        var ok = p.currencyType switch
        {
            CurrencyType.Bucks => Record.Bucks >= p.price || AdsHelper.IsRewardedVideoAvailable(BonusPlacement),
            CurrencyType.Free => true,
            CurrencyType.Ads => AdsHelper.IsRewardedVideoAvailable(CollectionPriceButton.Placement),
            _ => false,
        };
        if (!ok) Log.Error($"Purchase screen '{p.id}' in tutorial mode cannot be paid ({p.currencyType} {p.price}); the close button is shown");
        return ok;
    }

    void ShowCloseButton()
    {
        // ShowSequence can still be running during the closing fade, so _closing keeps the button
        // from coming back.
        if (_closeButton == null || _closing) return;
        _closeShown = true;
        _closeButton.gameObject.SetActive(true);
        _closeButton.transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
    }

    void OnPaid(CollectionPriceButton button)
    {
        if (_parameters!.isTutorial) Analytics.TrackTutorialEvent(6, "", false);
        Close(new Result { ProductWasPurchased = true });
    }

    void OnNotEnoughMoney(CollectionPriceButton button)
    {
        // An active bonus button means the offer is already out, so further shortages neither
        // replay the pop-in nor track the video state again.
        if (_bonusMoneyButton == null || _bonusMoneyButton.gameObject.activeSelf) return;
        _bonusMoneyButton.gameObject.SetActive(true);
        _bonusMoneyButton.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        AdsHelper.TrackRewardedVideoState(BonusPlacement);
        // A video that was ready when ShowSequence checked may be gone by now, so availability is
        // tested again; without this the tutorial would offer neither money nor an exit.
        if (_parameters!.isTutorial && !AdsHelper.IsRewardedVideoAvailable(BonusPlacement))
        {
            Log.Error($"Purchase screen '{_parameters.id}' in tutorial mode: short of bucks and no video for the bonus; the close button is shown");
            ShowCloseButton();
        }
    }

    void OnBonusWatched(object? sender, bool watched)
    {
        // An unfinished video earns nothing.
        if (!watched) return;
        GiveMoney(BonusAmount, _bonuMoneyValueText != null ? _bonuMoneyValueText.transform : transform, BonusIncomePlacement);
    }

    void GiveMoney(int amount, Transform source, string placement)
    {
        // The record is raised and saved before the animation starts, so closing the popup midway
        // does not cost the player the bonus. The HUD calls below only deal with showing it.
        Record.IncBucks(amount, placement);
        Record.Save();
        var count = ResourcesPuff.GetParticlesCountFor(amount, ResourceType.Bucks);
        // Counts one delay for each gap between particles plus 0.9 s: 5 particles give four delays
        // and 0.9 s.
        var duration = (count - 1) * ResourcesPuff.Delay + 0.9f;
        var hud = HUDManager.Instance;
        var counter = hud != null ? hud.BucksCounter : null;
        var icon = hud != null ? hud.BucksCounterImage : null;
        // The particles need the counter and its icon. If either is missing the HUD is updated
        // without them, and without a HUD nothing is shown.
        if (hud != null && counter != null && icon != null)
            ResourcesPuff.Show(count, source, counter.parent ?? counter, icon.position, ResourceType.Bucks,
                () => hud.AddBucks(amount, true, duration),
                () => counter.DOBounceSimple(0.85f, 0.2f).SetEase(Ease.OutQuart).SetId(this), null);
        else hud?.AddBucks(amount, true, duration);
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        // Before the close button appears and during the fade, the press is suppressed instead of
        // closing the popup.
        if (_closeShown && !_closing) Close(null);
        else args.Suppress();
    }

    protected override void Close(Result? result)
    {
        if (_closing) return;
        _closing = true;
        // A null result, as sent by the close and back buttons, becomes one with no purchase.
        result ??= new Result();
        if (_closeButton != null) _closeButton.gameObject.SetActive(false);
        _closeShown = false;
        // The popup stays visible for the half-second fade, so the price button is disabled to
        // stop another payment in that time.
        if (_priceButton != null && _priceButton.Button != null) _priceButton.Button.enabled = false;
        if (_closeButtonImage != null) _closeButtonImage.DOFade(0f, 0.5f).SetUpdate(true).SetId(this);
        // With no canvas group there is no fade to wait for, so the base close runs at once;
        // otherwise it runs when the 0.5 s tween completes.
        if (_canvasGroup == null)
        {
            base.Close(result);
            return;
        }
        _canvasGroup.DOFade(0f, 0.5f).SetUpdate(true).SetId(this).OnComplete(() => base.Close(result));
    }

    protected override void OnDestroy()
    {
        if (_priceButton != null)
        {
            _priceButton.OnCollectionProductWasPaid -= OnPaid;
            _priceButton.NotEnoughMoney -= OnNotEnoughMoney;
        }
        if (_bonusMoneyButton != null) _bonusMoneyButton.AdImpressionComplete -= OnBonusWatched;
        // Kills by id, so no tween started here goes on working on destroyed widgets.
        Tweens.Kill(this);
    }
}
