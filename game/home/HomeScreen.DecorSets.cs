/*
 * Offers decor sets in the active room as buttons and runs the purchase or picking that follows a
 * click. CreateNewAvailableProductSetSelectButtons fills two maps of buttons per room,
 * GetActiveProductSetSelectButton picks the pair on offer, and InternalSetButtonsActive shows
 * either that pair or the room's whole stock. A click goes through ShowButtonItemsWithPaidProduct
 * to the picker or the popup. Closing either with a result destroys the active meta button,
 * invokes the waiting callback and ends in RestoreAfterPicker, which brings the hub back and
 * offers the next sets.
 */
using Engine;
using Engine.UI;

public sealed partial class HomeScreen
{
    public SkinElementsHandler? skinElementsHandler;

    /// <summary>
    /// Buttons per room in the order they were created. GetActiveProductSetSelectButton finds the
    /// pair by position in the list, so reordering or removing single entries would shift the
    /// pairs.
    /// </summary>
    readonly Dictionary<RoomType, List<ProductSetSelectButton>> _paidProductSetSelectionButtons = new();
    readonly Dictionary<RoomType, List<ProductSetSelectButton>> _metaProductSetSelectionButtons = new();
    /// <summary>
    /// Null, not an empty list, when the room has nothing left to offer.
    /// </summary>
    List<ProductSetSelectButton>? _activeProductSetSelectionButtons;
    ProductSetSelectButton? _activeMetaProductSetSelectionButton;
    bool _isAvailableElementsBubblesShown;
    /// <summary>
    /// Waits for one result: InvokePurchaseCallback clears it as it is used.
    /// </summary>
    Action<bool>? _purchaseProductCallback;

    public IReadOnlyDictionary<RoomType, List<ProductSetSelectButton>> PaidProductSetSelectionButtons => _paidProductSetSelectionButtons;
    public IReadOnlyDictionary<RoomType, List<ProductSetSelectButton>> MetaProductSetSelectionButtons => _metaProductSetSelectionButtons;
    public IReadOnlyList<ProductSetSelectButton> ActiveProductSetSelectionButtons =>
        (IReadOnlyList<ProductSetSelectButton>?)_activeProductSetSelectionButtons ?? Array.Empty<ProductSetSelectButton>();
    public ProductSetSelectButton? ActiveMetaProductSetSelectionButton => _activeMetaProductSetSelectionButton;
    public bool IsAvailableElementsBubblesShown => _isAvailableElementsBubblesShown;
    bool IsStoryActive => Meta != null && Meta.IsStoryActive;
    static RoomType ActiveRoom => HomeHandler.HouseRoomsHandler.ActiveRoomType;

    /// <summary>Adds the buttons a room may show: its sets up to the first unbought one, and its partner at an even position.</summary>
    public void CreateNewAvailableProductSetSelectButtons(Dictionary<RoomType, List<ProductSetSelectButton>> paid,
        Dictionary<RoomType, List<ProductSetSelectButton>> meta)
    {
        var rooms = HomeHandler.HouseRoomsHandler;
        var parts = HomeHandler.HousePartsHandler;
        foreach (var row in Settings.RoomPaidProductsOrder)
        {
            if (row == null) continue;
            if (!paid.TryGetValue(row.Type, out var list)) paid[row.Type] = list = new List<ProductSetSelectButton>();
            // Is 1 while an unbought set waits for its partner. With sets 0 to 3 available and
            // none bought, set 0 raises it to 1 and set 1 brings it back to 0 and ends the loop,
            // so two buttons are offered. With set 0 bought, set 1 is the first unbought one and
            // its odd index ends the loop at once. With 0 and 1 bought, the loop goes on to 2 and
            // 3.
            var partner = 0;
            for (var i = 0; i < row.PaidProducts.Count; i++)
            {
                var set = row.PaidProducts[i];
                // An unavailable set is passed over without touching partner, so the next
                // available one can still become the partner.
                if (!rooms.IsProductAvailable(set)) continue;
                // This method runs again each time the next buttons are offered, so a set that
                // already has a button gets no second one; the steps below still count it.
                if (!list.Any(b => b != null && b.HouseType == set) && parts.CanOffer(set))
                {
                    var button = parts.Create(set, row.Type, null, ShowButtonItems);
                    if (button != null) list.Add(button);
                }
                if (Record.IsProductTypePaid(set))
                {
                    // A bought set can be the partner too: set 0 unbought and set 1 bought ends
                    // here, after both had their turn.
                    if (partner > 0) break;
                    continue;
                }
                if (partner >= 1)
                {
                    if (--partner == 0) break;
                }
                else
                {
                    partner = 1;
                    if (i % 2 == 1) break;
                }
            }
        }
        foreach (var row in Settings.RoomMetaProducts)
        {
            if (row == null) continue;
            if (!meta.TryGetValue(row.Type, out var list)) meta[row.Type] = list = new List<ProductSetSelectButton>();
            // No pairing here: a meta set gets its button once it is paid, and not before.
            foreach (var set in row.PaidProducts)
            {
                if (!rooms.IsProductAvailable(set) || !Record.IsProductTypePaid(set)) continue;
                if (list.Any(b => b != null && b.HouseType == set) || !parts.CanOffer(set)) continue;
                var button = parts.Create(set, row.Type, null, ShowButtonItems);
                if (button != null) list.Add(button);
            }
        }
    }

    /// <summary>The current pair of a room: from the last even index on, the buttons of sets neither bought nor blocked.</summary>
    public List<ProductSetSelectButton>? GetActiveProductSetSelectButton(RoomType room, Dictionary<RoomType, List<ProductSetSelectButton>> map)
    {
        if (room == RoomType.None || !map.TryGetValue(room, out var list) || list.Count == 0) return null;
        // Start of the last pair: 4 buttons give index 2, 3 give 2, 2 give 0 and 1 gives 0. If the
        // button at 2 of 4 is bought, the result holds just the one at 3.
        var start = list.Count % 2 == 0 ? list.Count - 2 : list.Count - 1;
        var result = new List<ProductSetSelectButton>();
        for (var i = start; i < list.Count; i++)
        {
            var b = list[i];
            if (b != null && !Record.IsProductTypePaid(b.HouseType) && !Record.IsProductTypeBlocked(b.HouseType)) result.Add(b);
        }
        return result.Count > 0 ? result : null;
    }

    public void TryShowNextProductSetSelectButtons()
    {
        CreateNewAvailableProductSetSelectButtons(_paidProductSetSelectionButtons, _metaProductSetSelectionButtons);
        // Refreshed even during a story, so the stored pair is up to date when buttons may be
        // shown again.
        _activeProductSetSelectionButtons = GetActiveProductSetSelectButton(ActiveRoom, _paidProductSetSelectionButtons);
        if (IsStoryActive) return;
        InternalSetButtonsActive(ActiveRoom, true, _isAvailableElementsBubblesShown);
    }

    public void InternalSetButtonsActive(RoomType room, bool active, bool allProducts)
    {
        // The wide mode goes by room and covers both maps. The narrow one below does not read room
        // and uses the stored pair, so that pair must have been picked for the right room first.
        if (allProducts)
        {
            if (_paidProductSetSelectionButtons.TryGetValue(room, out var paid))
                foreach (var b in paid)
                {
                    if (b == null) continue;
                    // A bought set that is not full stays hidden even when everything is shown,
                    // while a bought full set keeps its button.
                    if (!active || (!b.IsFullSet && Record.IsProductTypePaid(b.HouseType))) b.Hide();
                    else b.Show();
                }
            if (_metaProductSetSelectionButtons.TryGetValue(room, out var meta))
                foreach (var b in meta)
                {
                    if (b == null) continue;
                    // Needs no paid test: CreateNewAvailableProductSetSelectButtons adds meta
                    // buttons for paid sets alone.
                    if (active) b.Show();
                    else b.Hide();
                }
            return;
        }
        if (_activeProductSetSelectionButtons == null) return;
        foreach (var b in _activeProductSetSelectionButtons)
        {
            if (b == null) continue;
            if (active) b.Show();
            else b.Hide();
        }
    }

    public void SwitchProductSetSelectButtonsState()
    {
        var room = ActiveRoom;
        if (room == RoomType.None) return;
        _isAvailableElementsBubblesShown = !_isAvailableElementsBubblesShown;
        if (!_isAvailableElementsBubblesShown)
        {
            // Everything is hidden first, since showing the pair does not hide the other buttons.
            InternalSetButtonsActive(room, false, true);
            InternalSetButtonsActive(room, true, false);
        }
        else InternalSetButtonsActive(room, true, true);
    }

    void HouseRoomsHandler_OnRoomActivated(HouseRoom room, bool activated, bool activeRoomChanged)
    {
        if (IsStoryActive || room == null || room.RoomType == RoomType.None) return;
        if (!_paidProductSetSelectionButtons.TryGetValue(room.RoomType, out var list) || list.Count == 0) return;
        if (activated)
        {
            // The stored pair must follow the newly activated room before the narrow mode shows
            // it.
            _activeProductSetSelectionButtons = GetActiveProductSetSelectButton(room.RoomType, _paidProductSetSelectionButtons);
            InternalSetButtonsActive(room.RoomType, true, _isAvailableElementsBubblesShown);
        }
        else InternalSetButtonsActive(room.RoomType, false, true);
    }

    /// <summary>Click of a set button: opens the picker with the first button of the set (paid map, then meta map).</summary>
    public void ShowButtonItems(HousePartSetType setType)
    {
        foreach (var list in _paidProductSetSelectionButtons.Values)
        {
            var b = list.FirstOrDefault(x => x != null && x.HouseType == setType);
            if (b != null) { ShowButtonItemsWithPaidProduct(b); break; }
        }
        foreach (var list in _metaProductSetSelectionButtons.Values)
        {
            var b = list.FirstOrDefault(x => x != null && x.HouseType == setType);
            if (b != null) { ShowButtonItemsWithPaidProduct(b); break; }
        }
    }

    void Joystick_OnElementSelected(GameObject selected)
    {
        if (selected == null) return;
        var bridge = selected.GetComponent<HousePartColliderBridge>();
        var part = bridge != null ? bridge.ConnectedObject : null;
        if (part == null) return;
        // Selecting a house part reopens its set once that is bought; for an unbought set nothing
        // happens.
        if (Record.IsProductTypePaid(part.SetType)) ShowButtonItems(part.SetType);
    }

    public void ShowButtonItemsMetaStep(IPaidProduct paidProduct) => ShowButtonItemsWithPaidProduct(paidProduct);

    /// <summary>Opens the picker for a full set, else the single-product popup; the hub's buttons go meanwhile.</summary>
    public void ShowButtonItemsWithPaidProduct(IPaidProduct paidProduct)
    {
        if (!IsStoryActive) InternalSetButtonsActive(ActiveRoom, false, true);
        HideMetaBubble();
        HideMetaExtraBubble();
        HideElementsSwitcher();
        if (_buttonsBase != null) _buttonsBase.SetActive(false);
        // A full set falls through to the popup when there is no picker.
        if (paidProduct.IsFullSet && skinElementsHandler != null)
        {
            skinElementsHandler.gameObject.SetActive(true);
            skinElementsHandler.Initialize(paidProduct);
        }
        else OpenPurchasePopup(paidProduct);
        if (_touchBlocker != null) _touchBlocker.gameObject.SetActive(true);
    }

    void OpenPurchasePopup(IPaidProduct paidProduct)
    {
        // The popup sells a single product, so the first entry stands for the set.
        var entry = Settings.GetPaidProductSet(paidProduct.HouseType).FirstOrDefault();
        if (entry == null)
        {
            Log.Error($"Decor set {paidProduct.HouseType} has no products to sell");
            // Closing as not bought still gives the waiting callback its false.
            OnPurchasePopupClosed(null, paidProduct.HouseType, false);
            return;
        }
        var parameters = new MetaStoryPurchaseScreen.Parameters
        {
            sprite = entry.Icon, description = entry.Description, id = entry.Id, price = entry.Price,
            currencyType = entry.CurrencyType, placement = SkinElement.SkinPriceButtonPlacement, isTutorial = false,
        };
        // A null result counts as not bought.
        MetaStoryPurchaseScreen.Show(parameters, result => OnPurchasePopupClosed(entry, paidProduct.HouseType, result?.ProductWasPurchased == true));
    }

    void OnPurchasePopupClosed(GameSettings.PaidProductDescriptor? entry, HousePartSetType set, bool bought)
    {
        // The purchase is recorded before TryCreateNewStory, and that runs before
        // RestoreAfterPicker, which sets up the main bubble from Meta.ActiveStory.
        if (bought && entry != null)
        {
            Record.ProductWasSelected(entry.Id);
            HomeHandler.HouseRoomsHandler.ProductWasPurchased(set);
            Meta.TryCreateNewStory();
            if (Settings.IsZonesEnabled && HomeHandler.Instance is { } home && home.ZonesHandler != null)
                home.ZonesHandler.AddStars(entry.StarsCount, BubblePosition(set), true);
        }
        DestroyActiveMetaButton();
        InvokePurchaseCallback(bought);
        RestoreAfterPicker();
    }

    static Vector3 BubblePosition(HousePartSetType set)
    {
        var part = HomeHandler.HousePartsHandler.GetActiveHousePart(set);
        return part != null && part.BubbleAnchor != null ? part.BubbleAnchor.position : HomeHandler.HousePartsHandler.GetProductPosition(set);
    }

    void DestroyActiveMetaButton()
    {
        if (_activeMetaProductSetSelectionButton != null) _activeMetaProductSetSelectionButton.Destroy();
        _activeMetaProductSetSelectionButton = null;
    }

    void InvokePurchaseCallback(bool bought)
    {
        // Taken out of the field before the call, so a callback that stores a new one keeps it,
        // and a nested call cannot invoke this one twice.
        var callback = _purchaseProductCallback;
        _purchaseProductCallback = null;
        callback?.Invoke(bought);
    }

    // Step 4 of the popup callback: the hub comes back after a picker or popup.
    void RestoreAfterPicker()
    {
        if (_touchBlocker != null) _touchBlocker.gameObject.SetActive(false);
        // False makes the bubble take up the pending story afresh, as a purchase may have changed
        // it.
        UpdateMetaBubble(false);
        UpdateMetaExtraBubble();
        if (!IsStoryActive) ShowElementsSwitcher();
        // With the UI locked, the next buttons are not even created, not just left hidden.
        if (!IsUILocked) TryShowNextProductSetSelectButtons();
        HomeHandler.HousePartsHandler.UpdateProducts();
        if (_buttonsBase != null) _buttonsBase.SetActive(true);
    }

    /// <summary>Closes the picker with a result (close button, blocker, back key, or a purchase).</summary>
    public void HideButtonItems(bool productPurchased)
    {
        DestroyActiveMetaButton();
        // The callback runs at once, before the picker is asked to hide; the hub itself returns in
        // the picker's hide callback.
        InvokePurchaseCallback(productPurchased);
        if (_touchBlocker != null) _touchBlocker.gameObject.SetActive(false);
        var picker = skinElementsHandler;
        if (picker == null) { RestoreAfterPicker(); return; }
        picker.Hide(() =>
        {
            RestoreAfterPicker();
            if (picker != null) picker.gameObject.SetActive(false);
        });
    }

    /// <summary>Closes the picker at once without result (a story starts).</summary>
    public void ForceHideSkinElementsHandler()
    {
        var picker = skinElementsHandler;
        if (picker == null || !picker.gameObject.activeSelf) return;
        if (_touchBlocker != null) _touchBlocker.gameObject.SetActive(false);
        picker.Hide(() =>
        {
            // Does less than RestoreAfterPicker: the bubbles, the elements switcher and the set
            // buttons stay as they are, and the purchase callback is not invoked.
            HomeHandler.HousePartsHandler.UpdateProducts();
            if (_buttonsBase != null) _buttonsBase.SetActive(true);
            if (picker != null) picker.gameObject.SetActive(false);
        });
    }

    void OnSomeSkinWasPurchased(bool productPurchased)
    {
        if (!productPurchased) return;
        if (HomeHandler.Instance is { } home)
            foreach (var c in home.Characters)
                if (c is IPositiveReacting r) r.SetPositiveReactionAnimation();
        AIModule.StopAll();
        // Has to come before HideButtonItems, so that the restored hub finds the new story.
        Meta?.TryCreateNewStory();
        HideButtonItems(true);
    }

    void ReturnDecorButtons()
    {
        foreach (var map in new[] { _paidProductSetSelectionButtons, _metaProductSetSelectionButtons })
        {
            foreach (var list in map.Values)
                foreach (var b in list)
                    if (b != null) b.Destroy();
            // Emptying the map as well lets CreateNewAvailableProductSetSelectButtons build the
            // buttons again from nothing.
            map.Clear();
        }
        DestroyActiveMetaButton();
    }
}
