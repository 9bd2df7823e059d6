/*
 * Records which products are paid and which one is chosen for each decor set, and answers the
 * shop's questions from that. A single product is judged by its id, but a whole set counts as paid
 * once a choice is stored for it, so it is ProductWasSelected and not ProductWasPaid that
 * completes a set. The price checks start from NotPaidProductsByType, which filters a set's
 * catalogue by IsProductPaid. CheatMenu.UnlockAllContent makes both paid tests true without
 * writing anything to the record.
 */
using Engine;

public partial class GameStatistics
{
    public bool IsProductTypePaid(HousePartSetType setType) => CheatMenu.UnlockAllContent || _selectedPaidProducts.ContainsKey(setType);

    public bool IsProductPaid(string id) => CheatMenu.UnlockAllContent || _paidProducts.Contains(id) || DefaultProducts.Contains(id);

    public bool IsProductSelected(string id) => _selectedPaidProducts.ContainsValue(id);

    /// <summary>Makes a house product the chosen one of its decor set.</summary>
    public void ProductWasSelected(string? id)
    {
        if (string.IsNullOrEmpty(id)) return;
        var product = GameSettings.Instance.GetPaidProductDescriptor(id);
        if (product is null)
        {
            Log.Warning($"Selected product '{id}' is not a house product of the configuration; nothing is stored");
            return;
        }
        // The indexer replaces an earlier choice, so a set holds one id at a time; the first one
        // stored is what turns IsProductTypePaid true.
        _selectedPaidProducts[product.SetType] = id;
    }

    /// <summary>Records a paid product: counts its category, reports the item and files a hero's hat or suit.</summary>
    public void ProductWasPaid(string? id, string? category, TollexItemSource? source, bool isPaidInCollection)
    {
        if (string.IsNullOrEmpty(id)) return;
        if (!string.IsNullOrEmpty(category))
        {
            // A missing category leaves count at 0, so its first item is stored and reported as 1.
            // Without a source the counter still rises but nothing is reported.
            TrackItemCounters.TryGetValue(category, out var count);
            TrackItemCounters[category] = ++count;
            if (source is { } s) Analytics.TrackItem(id, category, count, s);
        }
        _paidProducts.Add(id);
        var settings = GameSettings.Instance;
        if (settings.GetCharacterLookItemSettings(LookType.Hats, id) is not null)
        {
            // The new mark is dropped together with the first filing, which moves the item out of
            // the unlocked-but-unpaid list.
            if (!_paidHatProducts.Contains(id))
            {
                _paidHatProducts.Add(id);
                _newUnlockHatProducts.Remove(id);
            }
        }
        else if (settings.GetCharacterLookItemSettings(LookType.Suits, id) is not null)
        {
            if (!_paidSuitProducts.Contains(id))
            {
                _paidSuitProducts.Add(id);
                _newUnlockSuitProducts.Remove(id);
            }
        }
    }

    public List<GameSettings.PaidProductDescriptor> NotPaidProductsByType(HousePartSetType setType) =>
        GameSettings.Instance.GetPaidProductSet(setType).Where(p => !IsProductPaid(p.Id)).ToList();

    /// <summary>
    /// One unpaid product above the balance is enough: with 100 Bucks and prices of 50 and 150 this
    /// is true. A set with nothing left to pay gives false.
    /// </summary>
    public bool IsLackOfMoneyToBuyAtLeastOneProduct(HousePartSetType setType) =>
        NotPaidProductsByType(setType).Any(p => p.CurrencyType == CurrencyType.Bucks && p.Price > Bucks);

    static readonly RoomType[] s_newProductRooms =
        { RoomType.Bathroom, RoomType.Bedroom, RoomType.General, RoomType.Kitchen, RoomType.LivingRoom, RoomType.Street };

    /// <summary>How many products of the first unpaid pair of sets per room cost Bucks and at most the amount.</summary>
    public int GetNewAvailableProductsCount(int amount)
    {
        var total = 0;
        foreach (var room in s_newProductRooms)
        {
            var order = GameSettings.Instance.GetPaidProductOrder(room);
            if (order is not null) total += CountNewAvailable(order, amount);
        }
        return total;
    }

    /// <summary>
    /// Sets pair up by position: 0 with 1, 2 with 3. If 0 and 1 are paid and 2 and 3 are not, the
    /// products of 2 and 3 are counted and the walk ends.
    /// </summary>
    int CountNewAvailable(List<HousePartSetType> order, int amount)
    {
        var count = 0;
        var counted = false;
        for (var i = 0; i < order.Count; i++)
        {
            if (IsProductTypePaid(order[i]))
            {
                // A paid set after a counted one is the second half of the same pair, so the walk
                // stops before it reaches the next pair.
                if (counted) break;
                continue;
            }
            counted = true;
            count += NotPaidProductsByType(order[i]).Count(p => p.CurrencyType == CurrencyType.Bucks && p.Price <= amount);
            // An odd position closes its pair; with 0 paid and 1 unpaid, only set 1 is counted.
            if (i % 2 == 1) break;
        }
        return count;
    }
}
