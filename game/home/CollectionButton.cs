/*
 * Shows one wardrobe look and moves it between states. UpdateLookButton loads the look's data and
 * then sets State, whose setter redraws the whole cell from that data. A click turns a paid cell
 * into the selected one and raises OnClick. A payment reported by the price button first opens the
 * chest, if one is showing, and then takes the cell through paid to selected. The 3D item is
 * created once and from then on replaces the flat icon.
 */
using Engine;
using Engine.UI;

/// <summary>
/// A wardrobe cell: owned (wear it), unlocked by the chest (claim it for an advertisement) or locked (a question
/// mark; won by playing).
/// </summary>
public sealed class CollectionButton : Behaviour
{
    public const string UnlockByPlayingKey = "alert_unlock_by_playing_key";
    public const string DefaultItem = "look_default";

    public Image? _back;
    public Sprite? _backSprite;
    public Sprite? _backSpriteSelected;
    public Image? _icon;
    public Color _backColor = Color.white;
    public Color _backColorSelected = Color.white;
    public Sprite? _questionIcon;
    public Color _questionColor = Color.white;
    public AnimatedButton? _button;
    public CollectionPriceButton? _priceButton;
    public ChestCollectionItem? _chestsCollectionItem;
    public AnimatedButton? _lockButton;
    public Transform? _itemAnchor;
    public Vector3 _initItemRotation;

    [NonSerialized] CollectionButtonState _state;
    [NonSerialized] Sprite? _itemIcon;
    [NonSerialized] UI3DItem? _item;
    [NonSerialized] bool _awake;

    public event Action<CollectionButton, string>? OnClick;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public int Index { get; set; }
    public string ID { get; private set; } = "";
    public CollectionPriceButton.CollectionPriceButtonParameters? PriceButtonParameters { get; private set; }
    public bool HasItem => _item != null;
    public bool IsChestShown => _chestsCollectionItem != null && _chestsCollectionItem.gameObject.activeSelf;

    protected override void Awake() => EnsureAwake();

    /// <summary>
    /// Called from both Awake and UpdateLookButton, because a cell may be filled before it wakes.
    /// The flag keeps the listeners from being added twice, which would make one press count
    /// double.
    /// </summary>
    void EnsureAwake()
    {
        if (_awake) return;
        _awake = true;
        if (_button != null) _button.onClick.AddListener(Click);
        if (_lockButton != null) _lockButton.onClick.AddListener(() => UIAlert.Show(UnlockByPlayingKey, 1f));
        if (_priceButton != null) _priceButton.OnCollectionProductWasPaid += PriceButtonPaid;
    }

    public CollectionButtonState State
    {
        get => _state;
        set
        {
            // Setting the current state again does nothing, so a forced redraw has to pass through
            // another state first.
            if (_state == value) return;
            _state = value;
            // The plain look is restored before the switch, so each case states only its
            // differences and nothing stays from the previous state.
            if (_back != null)
            {
                if (_backSprite != null) _back.sprite = _backSprite;
                _back.color = _backColor;
            }
            if (_icon != null)
            {
                _icon.color = Color.white;
                if (_itemIcon != null) _icon.sprite = _itemIcon;
                // the 3D item, once shown, stands for the icon
                _icon.enabled = _item == null;
            }
            switch (value)
            {
                case CollectionButtonState.selected:
                    if (_back != null)
                    {
                        if (_backSpriteSelected != null) _back.sprite = _backSpriteSelected;
                        _back.color = _backColorSelected;
                    }
                    SetButton(true);
                    break;
                case CollectionButtonState.paid:
                    SetButton(true);
                    break;
                case CollectionButtonState.locked:
                    SetButton(false);
                    // The question mark is seen only when ShowChest finds no chest to show or a
                    // blank ID; otherwise ShowChest disables the icon.
                    if (_icon != null)
                    {
                        if (_questionIcon != null) _icon.sprite = _questionIcon;
                        _icon.color = _questionColor;
                    }
                    ShowChest();
                    break;
                case CollectionButtonState.unlocked:
                    SetButton(false);
                    ShowChest();
                    break;
            }
            UpdatePriceButton();
            if (_lockButton != null) _lockButton.gameObject.SetActive(value == CollectionButtonState.locked);
            // Puts the item back to its starting angle when the cell is not the selected one,
            // undoing any turn it was given while worn.
            if (value != CollectionButtonState.selected && _itemAnchor != null) _itemAnchor.localRotation = QuaternionUtil.Euler(_initItemRotation);
        }
    }

    void SetButton(bool enabled)
    {
        if (_button != null) _button.interactable = enabled;
    }

    /// <summary>
    /// Only activates the chest; ChestCollectionItem deactivates itself once it has opened. A blank
    /// ID means the cell has no look yet, so no chest covers it.
    /// </summary>
    void ShowChest()
    {
        if (_chestsCollectionItem == null || string.IsNullOrWhiteSpace(ID)) return;
        _chestsCollectionItem.gameObject.SetActive(true);
        if (_icon != null) _icon.enabled = false;
    }

    void UpdatePriceButton()
    {
        if (_priceButton == null) return;
        // Offered only while the product is unpaid. Parameters stay set after a sale, so the
        // record decides whether the button returns.
        if (PriceButtonParameters != null && !Record.IsProductPaid(ID))
        {
            _priceButton.Show();
            _priceButton.UpdateButton(PriceButtonParameters);
        }
        else _priceButton.Hide();
    }

    /// <summary>
    /// ID, icon and price parameters must be set before State, since its setter reads them. A null
    /// item leaves the earlier values in place and changes only index and state.
    /// </summary>
    public void UpdateLookButton(int index, GameSettings.BaseLookItemSettings? item, CollectionButtonState state)
    {
        EnsureAwake();
        if (item != null)
        {
            ID = item.ID;
            _itemIcon = !string.IsNullOrEmpty(item.IconSprite) ? Resources.Load<Sprite>(item.IconSprite) : null;
            if (_itemIcon == null) Log.Warning($"Look '{item.ID}' has no icon '{item.IconSprite}'");
            if (state is CollectionButtonState.selected or CollectionButtonState.paid) ShowItem();
            if (state == CollectionButtonState.unlocked)
                PriceButtonParameters = new CollectionPriceButton.CollectionPriceButtonParameters
                {
                    Currency = CurrencyType.Ads, Price = 0, Id = item.ID, TollexItemCategory = "cloth", Placement = "LookCollection",
                };
        }
        Index = index;
        // Passing through none defeats the equality check, so a cell that keeps its state still
        // redraws with the new item.
        State = CollectionButtonState.none;
        State = state;
    }

    public void Unselect() => State = CollectionButtonState.paid;

    void Click()
    {
        // Only an owned cell that is not already worn reacts, so a second click on the selected
        // cell raises no event.
        if (_state != CollectionButtonState.paid) return;
        State = CollectionButtonState.selected;
        OnClick?.Invoke(this, ID);
    }

    void PriceButtonPaid(CollectionPriceButton button)
    {
        // Unsubscribing first means one cell handles one payment, even if the button reports again
        // while the chest is opening.
        button.OnCollectionProductWasPaid -= PriceButtonPaid;
        button.Hide();
        void Finish()
        {
            // Paid has to come first because Click ignores other states: unlocked becomes paid,
            // then Click makes it selected and raises OnClick.
            State = CollectionButtonState.paid;
            Click();
            ShowItem();
        }
        if (_chestsCollectionItem != null && _chestsCollectionItem.gameObject.activeSelf) _chestsCollectionItem.OpenChest(Finish);
        else Finish();
    }

    /// <summary>The item's 3D model over the cell; a look without one keeps its icon (logged by the loader).</summary>
    void ShowItem()
    {
        if (_itemAnchor == null || _item != null) return;
        // Default looks share one model: an ID such as "hat_default" loads "look_default", while
        // other IDs load their own.
        var id = ID.Contains("default") ? DefaultItem : ID;
        _item = UI3DItem.InstantiateForUi(id, _itemAnchor, true, QuaternionUtil.Euler(3f, 0f, 0f));
        if (_item != null && _icon != null) _icon.enabled = false;
    }

    public UI3DItem? Item => _item;
}
