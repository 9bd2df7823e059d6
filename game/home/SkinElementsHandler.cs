/*
 * Builds the cells for a set, reveals them in turn and keeps one of them current. Initialize
 * clears the old cells, creates new ones and starts ShowSkinButtons, which ends by starting
 * BounceLockedElements to draw attention to unbought variants. Selections pass through
 * SelectSkinButton, and cells report back through RecheckLockedElements, so the locked list
 * follows their states. A purchase is first written by RecordPurchase and announced later by
 * SomeSkinWasPurchased. Hide plays the exit and calls back when the cells are gone.
 */
using Brantor;
using System.Collections;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The decor picker: one cell per variant of a set with its icon, stars and action button; a tap on a locked cell
/// previews it in the house. Short of bucks, a rewarded bonus-money offer shows.
/// </summary>
public sealed class SkinElementsHandler : Behaviour, IBackButtonHandler
{
    public const string BonusMoneyPlacement = "ad_rewarded_home_bonus_money";
    public const string BonusMoneyCurrencyPlacement = "home_bonus_money";

    public SkinElement? skinElementTemplate;
    public Transform? _skinsBase;
    public AnimatedButton? _closeButton;
    public Transform? _bonusMoneyBase;
    public Transform? _bounceBonusMoney;
    public RewardedVideoButton? _bonusMoneyButton;
    public Text? _bonuMoneyValueText;

    public event Action<bool>? OnSomeSkinWasPurchased;

    [NonSerialized] IPaidProduct? _productSetSelectionButton;
    readonly List<SkinElement> _skinElements = new();
    readonly List<SkinElement> _lockedElements = new();
    /// <summary>
    /// The cell that is selected or being previewed; the next SelectSkinButton call unselects it.
    /// </summary>
    [NonSerialized] SkinElement? _selectedSkinElement;
    [NonSerialized] Coroutine? _skinButtonsAnimationRoutine;
    [NonSerialized] Coroutine? _bounceLockedElementsRoutine;
    [NonSerialized] bool _bonusMoneyButtonEnabled = true;
    [NonSerialized] bool _awake;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public AnimatedButton? CloseButton => _closeButton;
    public bool BonusMoneyButtonEnabled { get => _bonusMoneyButtonEnabled; set => _bonusMoneyButtonEnabled = value; }
    public IReadOnlyList<SkinElement> SkinElements => _skinElements;
    public IReadOnlyList<SkinElement> LockedElements => _lockedElements;
    public SkinElement? SelectedSkinElement => _selectedSkinElement;
    public IPaidProduct? Product => _productSetSelectionButton;
    public bool IsBouncing => _bounceLockedElementsRoutine != null;
    static int BonusMoney => GameSettings.Instance.EconomySettings.MetaBonusMoney();

    protected override void Awake() => EnsureAwake();

    void EnsureAwake()
    {
        // Initialize can be called before Awake, so both come here; the flag keeps GetBonusMoney
        // from being subscribed twice, which would pay the bonus twice.
        if (_awake) return;
        _awake = true;
        if (_bonusMoneyButton != null)
        {
            _bonusMoneyButton.Placement = BonusMoneyPlacement;
            _bonusMoneyButton.AdImpressionComplete += GetBonusMoney;
        }
        if (_bonuMoneyValueText != null) _bonuMoneyValueText.text = string.Format("+{0}", BonusMoney);
    }

    /// <summary>True while the bonus offer may show for the set: enabled, no ads-for-third-item flag, and short of bucks.</summary>
    public bool NeedShowBonusCash => BonusMoneyButtonEnabled && !TollexGameConfig.Current.IsThirdHomeItemForAds &&
        _productSetSelectionButton != null && Record.IsLackOfMoneyToBuyAtLeastOneProduct(_productSetSelectionButton.HouseType);

    public void Initialize(IPaidProduct set)
    {
        EnsureAwake();
        _productSetSelectionButton = set;
        // The old reveal must stop before its cells are destroyed and the list is cleared.
        StopRoutine(ref _skinButtonsAnimationRoutine);
        foreach (var e in _skinElements)
            if (e != null) Destroy(e.gameObject);
        _skinElements.Clear();
        _lockedElements.Clear();
        _selectedSkinElement = null;
        if (skinElementTemplate != null)
            foreach (var product in GameSettings.Instance.GetPaidProductSet(set.HouseType))
            {
                var cell = Instantiate(skinElementTemplate, _skinsBase ?? transform);
                cell.gameObject.SetActive(true);
                // Listed before its Initialize, because the cell's first state change calls
                // RecheckLockedElements, which looks only at this list.
                _skinElements.Add(cell);
                cell.Initialize(this, product);
                // the cell's own state update may have listed it already
                if (cell.State == SkinElementState.Locked && !_lockedElements.Contains(cell)) _lockedElements.Add(cell);
            }
        StopRoutine(ref _bounceLockedElementsRoutine);
        var stack = BackButtonStack.Instance;
        // Removing first means that repeated calls leave one entry, added last.
        stack.Remove(this);
        stack.Add(this);
        _skinButtonsAnimationRoutine = StartCoroutine(ShowSkinButtons());
    }

    /// <summary>
    /// Clears the field as well as stopping the routine, since IsBouncing reads a non-null field as
    /// running. A null routine is fine.
    /// </summary>
    void StopRoutine(ref Coroutine? routine)
    {
        if (routine != null) StopCoroutine(routine);
        routine = null;
    }

    /// <summary>
    /// Waits in real time, so a changed time scale does not stretch them. With four cells and no
    /// bonus offer, the cells start at 0, 0.1, 0.2 and 0.3 s, the close button starts to grow at
    /// 0.9 s and works from about 1.35 s; the offer adds 0.1 s.
    /// </summary>
    IEnumerator ShowSkinButtons()
    {
        if (_closeButton != null)
        {
            _closeButton.enabled = false;
            _closeButton.transform.localScale = Vector3.Zero;
        }
        if (_bonusMoneyButton != null) _bonusMoneyButton.enabled = false;
        if (_bonusMoneyBase != null) _bonusMoneyBase.localScale = Vector3.Zero;
        // Loops over a copy, because the loop spans many frames and a change to the list would
        // break a live enumerator.
        foreach (var cell in _skinElements.ToArray())
        {
            if (cell != null) cell.Show(true);
            yield return new WaitForSecondsRealtime(0.1f);
        }
        if (NeedShowBonusCash && _bonusMoneyBase != null)
        {
            yield return new WaitForSecondsRealtime(0.1f);
            var s = Tweens.Sequence().SetId(this);
            s.Append(_bonusMoneyBase.DOScale(1.15f, 0.25f).SetEase(Ease.OutQuad));
            s.Append(_bonusMoneyBase.DOScale(1f, 0.2f).SetEase(Ease.InOutQuad));
            // The offer can be pressed only once it has fully appeared.
            s.AppendCallback(() => { if (_bonusMoneyButton != null) _bonusMoneyButton.enabled = true; });
            AdsHelper.TrackRewardedVideoState(BonusMoneyPlacement);
        }
        yield return new WaitForSecondsRealtime(0.5f);
        if (_closeButton != null)
        {
            var close = _closeButton;
            var s = Tweens.Sequence().SetId(this);
            s.Append(close.transform.DOScale(1.15f, 0.25f).SetEase(Ease.OutQuad));
            s.Append(close.transform.DOScale(1f, 0.2f).SetEase(Ease.InOutQuad));
            s.AppendCallback(() => { if (close != null) close.enabled = true; });
        }
        // Started last, so that bounces do not mix with the reveal.
        if (_lockedElements.Count > 0) _bounceLockedElementsRoutine = StartCoroutine(BounceLockedElements());
        _skinButtonsAnimationRoutine = null;
    }

    IEnumerator BounceLockedElements()
    {
        while (_lockedElements.Count > 0)
        {
            yield return new WaitForSecondsRealtime(RandomValues.Range(4f, 6f));
            // The last locked cell may have been previewed or bought during the wait, which would
            // leave nothing to pick from.
            if (_lockedElements.Count == 0) break;
            var cell = _lockedElements[RandomValues.Range(0, _lockedElements.Count)];
            if (cell != null) cell.Bounce();
        }
        // Marks the loop as ended for IsBouncing; the loop is started again only by the next
        // reveal.
        _bounceLockedElementsRoutine = null;
    }

    protected override void OnDisable()
    {
        StopRoutine(ref _bounceLockedElementsRoutine);
        StopRoutine(ref _skinButtonsAnimationRoutine);
    }

    void GetBonusMoney(object? sender, bool watched)
    {
        // An ad that was not watched pays nothing.
        if (!watched) return;
        BucksPayment.Give(BonusMoney, _bonuMoneyValueText != null ? _bonuMoneyValueText.transform : transform, BonusMoneyCurrencyPlacement);
    }

    /// <summary>
    /// Two quick pulses, 0.4 s in all, to point at the offer when a cell reports too little money.
    /// </summary>
    public void BounceBonusMoneyBtn()
    {
        if (_bounceBonusMoney == null) return;
        var t = _bounceBonusMoney;
        var s = Tweens.Sequence().SetId(this).SetUpdate(true);
        s.Append(t.DOScale(1.15f, 0.1f).SetEase(Ease.OutQuad));
        s.Append(t.DOScale(1f, 0.1f).SetEase(Ease.InOutQuad));
        s.Append(t.DOScale(1.15f, 0.1f).SetEase(Ease.OutQuad));
        s.Append(t.DOScale(1f, 0.1f).SetEase(Ease.InOutQuad));
    }

    public void Hide(Action? callback)
    {
        // Otherwise the reveal could go on to show cells that are being hidden.
        StopRoutine(ref _skinButtonsAnimationRoutine);
        BackButtonStack.Instance.Remove(this);
        // Counted before any cell starts to hide, so the callback runs once, after the last one.
        // With three cells, left goes 2, 1, 0 and the third calls back; with none, the callback
        // runs at once.
        var left = _skinElements.Count(e => e != null);
        if (left == 0) callback?.Invoke();
        foreach (var cell in _skinElements)
            if (cell != null) cell.Hide(() => { if (--left == 0) callback?.Invoke(); }, true);
        foreach (var t in new[] { _bonusMoneyBase, _closeButton != null ? _closeButton.transform : null })
        {
            if (t == null) continue;
            var s = Tweens.Sequence().SetId(this);
            s.Append(t.DOScale(t.localScale * 1.15f, 0.2f).SetEase(Ease.InQuad));
            s.Append(t.DOScale(0f, 0.25f).SetEase(Ease.OutQuad));
        }
    }

    public void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        // Back acts as a press of the close button, and so does nothing until the reveal has
        // enabled it.
        if (_closeButton != null && _closeButton.enabled) _closeButton.onClick.Invoke();
    }

    /// <summary>
    /// Used by a cell that starts out as Selected; nothing is unselected, because Initialize has
    /// just cleared the field.
    /// </summary>
    internal void SetSelectedElement(SkinElement cell) => _selectedSkinElement = cell;

    public void SelectSkinButton(SkinElement cell, SkinElementState selectionState, bool animatedUnselect, bool animatedSelect, Action? selectionCallback)
    {
        // The old cell is released before the new one is set, so two are not highlighted together.
        // If paid A is selected and locked B is tapped, A becomes Unlocked and B Preview. The old
        // cell may be the same cell, as when a previewed variant is bought; it then passes through
        // Unlocked or Locked first.
        if (_selectedSkinElement != null) _selectedSkinElement.Unselect(animatedUnselect);
        _selectedSkinElement = cell;
        cell.Select(selectionState, selectionCallback, animatedSelect);
    }

    public void RecheckLockedElements()
    {
        // Rebuilt from scratch, so a previewed or bought cell drops out of the bouncing and one
        // that falls back to Locked returns.
        _lockedElements.Clear();
        foreach (var e in _skinElements)
            if (e != null && e.State == SkinElementState.Locked) _lockedElements.Add(e);
    }

    /// <summary>Writes what a purchase earns into the record at once: selection, the set's first room point, the stars,
    /// the first-purchase flag. The caller saves right after.</summary>
    internal void RecordPurchase(SkinElement cell, bool isFirst)
    {
        var p = cell.Product;
        if (p == null) return;
        Record.ProductWasSelected(p.Id);
        // Only the first purchase in a set earns a room point; later variants of it still earn
        // stars.
        if (isFirst) HomeHandler.HouseRoomsHandler.ProductWasPurchased(p.SetType);
        if (GameSettings.Instance.IsZonesEnabled)
        {
            var zones = HomeHandler.Instance != null ? HomeHandler.Instance.ZonesHandler : null;
            var part = HomeHandler.HousePartsHandler.GetActiveHousePart(p.SetType);
            // The stars fly from the part's bubble anchor if it has one, otherwise from the
            // product's position.
            var from = part != null && part.BubbleAnchor != null ? part.BubbleAnchor.position : HomeHandler.HousePartsHandler.GetProductPosition(p.SetType);
            // Without a zones handler the stars are added straight to the record, so they are not
            // lost.
            if (zones != null) zones.AddStars(cell.StarsCount, from, true);
            else Record.StarsCount += cell.StarsCount;
        }
        if (!Record.HomeFirstProductWasBought)
        {
            Record.HomeFirstProductWasBought = true;
            // The first purchase ever also switches the bonus offer on, in case it was held back
            // until then.
            BonusMoneyButtonEnabled = true;
        }
    }

    /// <summary>After the animated selection: the set was changed and the hub hears of the purchase.</summary>
    public void SomeSkinWasPurchased(HousePartSetType setType, bool isFirstElementOfSet)
    {
        // Set before the event, so listeners already see the set as changed.
        if (_productSetSelectionButton != null) _productSetSelectionButton.IsAnyNewProductOfSetWasPurchase = true;
        OnSomeSkinWasPurchased?.Invoke(true);
    }
}
