public partial class GameStatistics
{
    /// <summary>
    /// A null look is filled from the settings on its first read and then stays in the field. It is
    /// saved from then on, so a later change of the configured default does not reach this record.
    /// The three looks below work the same way.
    /// </summary>
    public string CurrentLookHat { get => _currentLookHat ??= GameSettings.Instance.DefaultHat; set => _currentLookHat = value; }
    public string CurrentLookSuit { get => _currentLookSuit ??= GameSettings.Instance.DefaultSuit; set => _currentLookSuit = value; }
    public string CurrentLookHatGirl { get => _currentLookHatGirl ??= GameSettings.Instance.DefaultHatGirl; set => _currentLookHatGirl = value; }
    public string CurrentLookSuitGirl { get => _currentLookSuitGirl ??= GameSettings.Instance.DefaultSuitGirl; set => _currentLookSuitGirl = value; }

    /// <summary>
    /// These getters hand out the live collections, so a caller that adds or removes an entry
    /// changes the saved record itself and skips the upkeep done by UnlockProduct and
    /// ProductWasPaid.
    /// </summary>
    public List<string> UnlockProducts => _unlockProducts;
    public List<string> PaidHatProducts => _paidHatProducts;
    public List<string> PaidSuitProducts => _paidSuitProducts;
    public List<string> NewUnlockHatProducts => _newUnlockHatProducts;
    public List<string> NewUnlockSuitProducts => _newUnlockSuitProducts;
    public HashSet<string> PaidProducts => _paidProducts;

    HashSet<string> DefaultProducts
    {
        get
        {
            // Built on first use and kept for the life of the record. These four ids count as paid
            // in IsProductPaid without being entered in _paidProducts.
            if (_defaultProducts is not null) return _defaultProducts;
            var s = GameSettings.Instance;
            return _defaultProducts = new HashSet<string>(StringComparer.Ordinal) { s.DefaultHat, s.DefaultSuit, s.DefaultHatGirl, s.DefaultSuitGirl };
        }
    }

    public bool IsProductUnlocked(string id) => _unlockProducts.Contains(id);

    /// <summary>Unlocks a look item; a hat or suit of the hero also becomes new until it is paid.</summary>
    public void UnlockProduct(string id)
    {
        _unlockProducts.Add(id);
        var settings = GameSettings.Instance;
        // Hats are tried first, so an id present in both catalogues is filed as a hat; an id in
        // neither is unlocked without being marked new.
        if (settings.GetCharacterLookItemSettings(LookType.Hats, id) is not null)
        {
            // The check keeps each id in the list once, because ProductWasPaid removes just one
            // occurrence when the item is paid.
            if (!_newUnlockHatProducts.Contains(id)) _newUnlockHatProducts.Add(id);
        }
        else if (settings.GetCharacterLookItemSettings(LookType.Suits, id) is not null)
        {
            if (!_newUnlockSuitProducts.Contains(id)) _newUnlockSuitProducts.Add(id);
        }
    }

    /// <summary>Hats of the hero's catalogue that are unlocked and not paid.</summary>
    public int UnlockedHats() =>
        GameSettings.Instance.CharacterClothesSettingsList.Hats.Count(h => _unlockProducts.Contains(h.ID) && !IsProductPaid(h.ID));

    /// <summary>Suits of the hero's catalogue that are unlocked and not paid.</summary>
    public int UnlockedSuits() =>
        GameSettings.Instance.CharacterClothesSettingsList.Suits.Count(s => _unlockProducts.Contains(s.ID) && !IsProductPaid(s.ID));
}
