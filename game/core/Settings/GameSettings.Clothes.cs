/*
 * Holds the hat and suit catalogues of the hero and the girl and finds their items by id. An item
 * stores only its id and icon; price and currency are looked up in the separate look economy list
 * on each read. GetEconomyItemSettings does that join and fills gaps in the list, so merely
 * reading a price can change the settings in memory.
 */
using Engine;
using Newtonsoft.Json;

public partial class GameSettings
{
    /// <summary>One hat or suit of a catalogue.</summary>
    public abstract class BaseLookItemSettings
    {
        /// <summary>
        /// Joins the item to its economy entry, so both must carry exactly the same text.
        /// </summary>
        public string _id = "";
        public string _iconSprite = "";

        [JsonIgnore] public string ID => _id;
        [JsonIgnore] public string IconSprite => _iconSprite;
        /// <summary>
        /// Items that do not override these two cost 0 Bucks.
        /// </summary>
        [JsonIgnore] public virtual int Price => 0;
        [JsonIgnore] public virtual CurrencyType Currency => CurrencyType.Bucks;
    }

    /// <summary>A hat or suit whose price and currency come from its look economy entry.</summary>
    public class CharacterLookItemSettings : BaseLookItemSettings
    {
        /// <summary>
        /// Searches the economy list on every read. For an id without an entry the first read adds
        /// one and returns its default price of 100; later reads find that entry.
        /// </summary>
        [JsonIgnore] public override int Price => Instance.GetEconomyItemSettings(_id).Price;
        [JsonIgnore] public override CurrencyType Currency => Instance.GetEconomyItemSettings(_id).Currency;
    }

    /// <summary>Base of the catalogues.</summary>
    public class BaseCustomizationSettings
    {
        protected static void AppendList<T>(List<(LookType, T)> list, LookType lookType, IEnumerable<T> items)
        {
            foreach (var item in items) list.Add((lookType, item));
        }

        protected static bool GetItemSettingsIn<T>(IEnumerable<T> items, string id, out T? item) where T : BaseLookItemSettings
        {
            // The comparison is case-sensitive, and the first of several items with the same id is
            // returned.
            item = items.FirstOrDefault(i => string.Equals(i.ID, id, StringComparison.Ordinal));
            return item is not null;
        }
    }

    /// <summary>The hats and suits of the hero or of the girl.</summary>
    public class CharacterClothesSettings : BaseCustomizationSettings
    {
        public List<CharacterLookItemSettings> _hats = new();
        public List<CharacterLookItemSettings> _suits = new();

        [JsonIgnore] public List<CharacterLookItemSettings> Hats => _hats;
        [JsonIgnore] public List<CharacterLookItemSettings> Suits => _suits;

        public List<(LookType, CharacterLookItemSettings)> GetAllItemSettings()
        {
            // A new list on each call, hats before suits, each in catalogue order; the items
            // themselves are the catalogue's own objects.
            var list = new List<(LookType, CharacterLookItemSettings)>();
            AppendList(list, LookType.Hats, _hats);
            AppendList(list, LookType.Suits, _suits);
            return list;
        }

        public (LookType, CharacterLookItemSettings?) GetItemSettings(string id)
        {
            // Hats are searched first, so an id used in both lists yields the hat. An unknown id
            // gives None and null.
            if (GetItemSettingsIn(_hats, id, out var hat)) return (LookType.Hats, hat);
            if (GetItemSettingsIn(_suits, id, out var suit)) return (LookType.Suits, suit);
            return (LookType.None, null);
        }
    }

    public CharacterClothesSettings CharacterClothesSettingsList => _characterClothesSettings;
    public CharacterClothesSettings GirlClothesSettingsList => _girlClothesSettings;

    /// <summary>A look item of the hero's catalogue.</summary>
    public CharacterLookItemSettings? GetCharacterLookItemSettings(LookType lookType, string id)
    {
        // Only None is logged as an error; an unknown id or any other look type returns null
        // silently.
        switch (lookType)
        {
            case LookType.Hats: return _characterClothesSettings._hats.FirstOrDefault(h => h._id == id);
            case LookType.Suits: return _characterClothesSettings._suits.FirstOrDefault(s => s._id == id);
            case LookType.None:
                Log.Error("You're trying to find not existed look type");
                return null;
            default: return null;
        }
    }

    /// <summary>The look economy entry of an id; a missing one is created with the default price and logged.</summary>
    EconomyItemSettings GetEconomyItemSettings(string id)
    {
        var entry = _economyCharacterLookSettings.FirstOrDefault(e => e._reskinId == id);
        if (entry is not null) return entry;
        entry = new EconomyItemSettings { _reskinId = id };
        // Stored in the live list, so the next lookup of this id finds it and logs nothing.
        _economyCharacterLookSettings.Add(entry);
        Log.Message("<color=orange> Missint Economy Item Settings for " + id + "</color>");
        return entry;
    }
}
