/*
 * Keeps one variant's cell in step with its state: background colour, stars, icon, action button
 * and what the house shows. Initialize derives the first state from the record; later changes come
 * through Select and Unselect, which the handler calls. Both set the state with SetState, then let
 * SwitchSkinButton replace the button if the new state needs another type. Taps arrive in Click
 * and button presses in StateWasChanged, and both go back through the handler so that it can
 * unselect the previous cell first. Initialize must run before either, since it supplies the
 * handler and the product.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A cell of the picker: one variant of the set with its icon, stars and action button.</summary>
public sealed class SkinElement : Behaviour
{
    public const string SkinPriceButtonPlacement = "HomeCollection";

    public Image? _icon;
    public Image? _back;
    public Color _backSpriteColor = Color.white;
    public Color _backSpriteSelectedColor = Color.white;
    public AnimatedButton? _button;
    public RectTransform? _skinButtonPlaceholder;
    public SkinButtonsFactory? _skinButtonsFactory;
    public SkinElementStarsHandler? _starsHandler;

    [NonSerialized] SkinElementsHandler? _skinElementsHandler;
    [NonSerialized] GameSettings.PaidProductDescriptor? _paidProductDescriptor;
    [NonSerialized] int _starsCount;
    /// <summary>
    /// Starts as None, which Initialize never passes, so the first SetStateValue is not skipped as
    /// a repeat.
    /// </summary>
    [NonSerialized] SkinElementState _state;
    /// <summary>
    /// The type the cell wants, kept even when CreateButton could not make a button;
    /// SwitchSkinButton compares against it.
    /// </summary>
    [NonSerialized] SkinButtonType _skinButtonType;
    [NonSerialized] SkinButtonBase? _skinButton;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public SkinElementState State => _state;
    public SkinButtonType ButtonType => _skinButtonType;
    public SkinButtonBase? SkinButton => _skinButton;
    public GameSettings.PaidProductDescriptor? Product => _paidProductDescriptor;
    public int StarsCount => _starsCount;
    public SkinElementStarsHandler? StarsHandler => _starsHandler;

    protected override void Awake()
    {
        if (_button != null) _button.onClick.AddListener(Click);
        // Without zones there are no stars to earn, so the row goes. Clearing the field as well
        // makes the later null checks skip it.
        if (!GameSettings.Instance.IsZonesEnabled && _starsHandler != null)
        {
            Destroy(_starsHandler.gameObject);
            _starsHandler = null;
        }
    }

    protected override void OnDisable() => Tweens.Kill(this);

    /// <summary>
    /// The handler must already have this cell in its list, because SetState makes it rescan that
    /// list for locked cells. The cell ends at scale zero and stays invisible until Show.
    /// </summary>
    public void Initialize(SkinElementsHandler handler, GameSettings.PaidProductDescriptor descriptor)
    {
        _skinElementsHandler = handler;
        _paidProductDescriptor = descriptor;
        _starsCount = descriptor.StarsCount;
        if (_starsHandler != null) _starsHandler.CreateStars(_starsCount);
        // The order decides: a selected product is Selected even if it is also paid or free, and a
        // free one counts as Unlocked without a payment in the record.
        var initial = Record.IsProductSelected(descriptor.Id) ? SkinElementState.Selected
            : descriptor.CurrencyType == CurrencyType.Free || Record.IsProductPaid(descriptor.Id) ? SkinElementState.Unlocked
            : SkinElementState.Locked;
        SetState(initial, null, false);
        _skinButtonType = ButtonTypeFor(initial);
        CreateButton();
        if (initial == SkinElementState.Selected) handler.SetSelectedElement(this);
        transform.localScale = Vector3.Zero;
    }

    /// <summary>The action button of a state; a product without a sane price gets none (it is not sold).</summary>
    public SkinButtonType ButtonTypeFor(SkinElementState state)
    {
        var p = _paidProductDescriptor;
        switch (state)
        {
            case SkinElementState.Locked:
            case SkinElementState.Preview:
                // Locked and Preview share this branch, so previewing a cell keeps its price
                // button. A Bucks product priced 0 gets Bucks; one priced -1 gets None.
                if (p == null || !IsSellable(p)) return SkinButtonType.None;
                return p.CurrencyType switch
                {
                    CurrencyType.Bucks => SkinButtonType.Bucks,
                    CurrencyType.Ads => SkinButtonType.Ads,
                    _ => SkinButtonType.None,
                };
            case SkinElementState.Unlocked: return SkinButtonType.Select;
            case SkinElementState.Selected: return SkinButtonType.Selected;
            default: return SkinButtonType.None;
        }
    }

    /// <summary>
    /// Static, so it is shared by the cells and outlives them: a product id is logged once, however
    /// often ButtonTypeFor asks.
    /// </summary>
    static readonly HashSet<string> s_reportedPrices = new();

    static bool IsSellable(GameSettings.PaidProductDescriptor p)
    {
        var economy = p.GetPaidProductEcomomyDescriptor();
        if (economy != null && economy.Price >= 0) return true;
        if (s_reportedPrices.Add(p.Id))
            Log.Error($"Product '{p.Id}' has {(economy == null ? "no price" : "a negative price")}; it is not sold");
        return false;
    }

    /// <summary>
    /// Only makes a new button and forgets the old reference. Whoever calls it must have disposed
    /// of the previous button, as Replace does.
    /// </summary>
    void CreateButton()
    {
        _skinButton = null;
        if (_skinButtonType == SkinButtonType.None || _skinButtonsFactory == null || _paidProductDescriptor == null) return;
        var button = _skinButtonsFactory.Create(_skinButtonType, _skinButtonPlaceholder != null ? _skinButtonPlaceholder : transform);
        if (button == null) return;
        button.gameObject.SetActive(true);
        // Anchors from zero to one with no extra size stretch the button over its whole parent.
        if (button.transform is RectTransform rt)
        {
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            rt.anchoredPosition = Vector2.Zero;
        }
        button.Initialize(this, _paidProductDescriptor, SkinPriceButtonPlacement);
        _skinButton = button;
    }

    void SetStateValue(SkinElementState value)
    {
        // A repeated state does nothing, so the record, the house and the icon are not touched
        // again.
        if (_state == value) return;
        _state = value;
        var p = _paidProductDescriptor;
        switch (value)
        {
            case SkinElementState.Selected:
                if (_back != null) _back.color = _backSpriteSelectedColor;
                if (p != null)
                {
                    // Selected is written to the record before the house is refreshed. Preview
                    // below only shows the product in the house and leaves the record alone.
                    Record.ProductWasSelected(p.Id);
                    HomeHandler.HousePartsHandler.UpdateProducts();
                }
                _starsHandler?.SetSelected(true);
                break;
            case SkinElementState.Preview:
                if (_back != null) _back.color = _backSpriteSelectedColor;
                if (p != null) HomeHandler.HousePartsHandler.PreviewProductsInSet(p.SetType, new[] { p.Id });
                _starsHandler?.SetSelected(true);
                break;
            case SkinElementState.Locked:
            case SkinElementState.Unlocked:
                if (_back != null) _back.color = _backSpriteColor;
                _starsHandler?.SetSelected(false);
                break;
        }
        // Runs after _state is assigned, because the handler rebuilds its locked list from the
        // State of its cells.
        _skinElementsHandler?.RecheckLockedElements();
        if (_icon != null && p != null && !string.IsNullOrEmpty(p.Icon))
        {
            var sprite = Resources.Load<Sprite>(p.Icon);
            if (sprite != null) _icon.sprite = sprite;
        }
    }

    /// <summary>
    /// Unanimated, or without a button to press, the state and callback apply before this returns.
    /// Animated, the button shrinks to 0.9 for 0.2 s, then both run at the low point and it grows
    /// back, so callers must not expect the new state at once.
    /// </summary>
    public void SetState(SkinElementState state, Action? callback, bool animated)
    {
        if (!animated || _button == null)
        {
            SetStateValue(state);
            callback?.Invoke();
            return;
        }
        var t = _button.transform;
        var s = Tweens.Sequence().SetId(this);
        s.Append(t.DOScale(0.9f, 0.2f).SetEase(Ease.OutQuad));
        s.AppendCallback(() =>
        {
            SetStateValue(state);
            callback?.Invoke();
        });
        s.Append(t.DOScale(1f, 0.2f).SetEase(Ease.InQuad));
    }

    public void Select(SkinElementState state, Action? callback, bool animated)
    {
        SetState(state, callback, animated);
        SwitchSkinButton(state, animated);
    }

    /// <summary>
    /// The payment record picks the state, so a previewed but unpaid cell falls back to Locked. The
    /// state changes at once even if animated is true; that flag only affects the button swap.
    /// </summary>
    public void Unselect(bool animated)
    {
        var state = _paidProductDescriptor != null && Record.IsProductPaid(_paidProductDescriptor.Id)
            ? SkinElementState.Unlocked : SkinElementState.Locked;
        SetState(state, null, false);
        SwitchSkinButton(state, animated);
    }

    void SwitchSkinButton(SkinElementState state, bool animated)
    {
        // No swap if the type stays the same, as from Locked to Preview.
        if (ButtonTypeFor(state) == _skinButtonType) return;
        var old = _skinButton;
        void Replace()
        {
            // The hide may end after the cell is gone: the old button is still disposed of, but no
            // new one is made.
            if (old != null) old.Destroy();
            if (this == null) return;
            // Reads _state again instead of the requested state, because it may have changed while
            // the old button was hiding.
            _skinButtonType = ButtonTypeFor(_state);
            CreateButton();
            _skinButton?.Show(animated);
        }
        if (old != null) old.Hide(Replace, animated);
        else Replace();
    }

    public void Show(bool animated)
    {
        // Show and Hide drive the same scale, so the tweens of one are stopped before the other
        // starts.
        Tweens.Kill(this);
        if (!animated)
        {
            transform.localScale = Vector3.One;
            if (_button != null) _button.enabled = true;
            _skinButton?.Show(false);
            return;
        }
        var s = Tweens.Sequence().SetId(this);
        s.Append(transform.DOScale(1.15f, 0.25f).SetEase(Ease.OutQuad));
        s.Append(transform.DOScale(1f, 0.2f).SetEase(Ease.InOutQuad));
        // The cell takes taps and reveals its action button only after the 0.45 s pop.
        s.AppendCallback(() =>
        {
            if (_button != null) _button.enabled = true;
            _skinButton?.Show(true);
        });
    }

    public void Hide(Action? callback, bool animated)
    {
        Tweens.Kill(this);
        if (_button != null) _button.enabled = false;
        if (!animated)
        {
            transform.localScale = Vector3.Zero;
            callback?.Invoke();
            return;
        }
        var s = Tweens.Sequence().SetId(this);
        // Scales relative to the current size: a full cell goes 1, 1.15, 0, while one not yet
        // shown stays at 0 instead of flashing up. The callback follows after 0.45 s.
        s.Append(transform.DOScale(transform.localScale * 1.15f, 0.2f).SetEase(Ease.InQuad));
        s.Append(transform.DOScale(0f, 0.25f).SetEase(Ease.OutQuad));
        s.AppendCallback(() => callback?.Invoke());
    }

    public void Bounce() => _skinButton?.Bounce();

    public void NotEnoughMoney() => _skinElementsHandler?.BounceBonusMoneyBtn();

    /// <summary>
    /// Tapping an owned cell selects it and a locked one previews it; in Selected or Preview a tap
    /// does nothing.
    /// </summary>
    void Click()
    {
        if (_skinElementsHandler == null) return;
        if (_state == SkinElementState.Unlocked) _skinElementsHandler.SelectSkinButton(this, SkinElementState.Selected, false, false, null);
        else if (_state == SkinElementState.Locked) _skinElementsHandler.SelectSkinButton(this, SkinElementState.Preview, false, false, null);
    }

    /// <summary>The purchase step of the action buttons: a purchase (locked or previewed) or a selection (owned).</summary>
    public void StateWasChanged(TollexItemSource itemSource)
    {
        var handler = _skinElementsHandler;
        var p = _paidProductDescriptor;
        if (handler == null || p == null) return;
        if (_state is SkinElementState.Locked or SkinElementState.Preview)
        {
            // Taken before ProductWasPaid, so that it tells whether the set had a paid product
            // before this purchase.
            var isFirst = !Record.IsProductTypePaid(p.SetType);
            Record.ProductWasPaid(p.Id, "home", itemSource, false);
            // Selection, room point and stars go into the record now, before the caller saves it.
            handler.RecordPurchase(this, isFirst);
            HUDManager.Instance?.ShowPerfect();
            SoundPlayer.Instance?.ProductPurchase();
            // The payment is already recorded, so when this cell is the previewed one, the
            // handler's Unselect turns it to Unlocked, not Locked, before it becomes Selected. The
            // callback tells the handler of the purchase once the state has changed.
            handler.SelectSkinButton(this, SkinElementState.Selected, false, true, () => handler.SomeSkinWasPurchased(p.SetType, isFirst));
        }
        else if (_state == SkinElementState.Unlocked)
            handler.SelectSkinButton(this, SkinElementState.Selected, false, true, null);
    }
}
