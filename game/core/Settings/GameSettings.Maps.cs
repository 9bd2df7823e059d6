/*
 * Turns the settings lists into dictionaries for lookup by type. Each map is built on first read
 * and then reused, so later edits to a list stay unseen until ResetMaps is called.
 */
using Engine;

public partial class GameSettings
{
    /// <summary>
    /// Null means not built yet; the attribute marks these derived maps as not part of the
    /// serialized settings.
    /// </summary>
    [NonSerialized] Dictionary<HousePartSetType, RoomType>? _roomTypes;
    [NonSerialized] Dictionary<ZoneType, ZoneSettings>? _zoneSettingsByType;
    [NonSerialized] Dictionary<HousePartSetType, PaidProductBlockers>? _paidProductBlockersByType;
    [NonSerialized] Dictionary<MetaStoryType, MetaStoryBlockers>? _metaStoryBlockersByType;

    /// <summary>Decor set → room; the first room that lists a set wins.</summary>
    public Dictionary<HousePartSetType, RoomType> RoomTypes
    {
        get
        {
            if (_roomTypes is not null) return _roomTypes;
            _roomTypes = new();
            // The paid order comes first, so a set listed in both sources gets its room from
            // _roomPaidProductsOrder.
            foreach (var container in _roomPaidProductsOrder.Concat(_roomMetaProducts))
            {
                if (container?._paidProducts is null) continue;
                foreach (var set in container._paidProducts) _roomTypes.TryAdd(set, container._type);
            }
            return _roomTypes;
        }
    }

    public Dictionary<ZoneType, ZoneSettings> ZoneSettingsByType =>
        _zoneSettingsByType ??= BuildMap(_zoneSettings, z => z.zoneType, "_zoneSettings");

    public Dictionary<HousePartSetType, PaidProductBlockers> PaidProductBlockersByType =>
        _paidProductBlockersByType ??= BuildMap(_paidProductBlockers, b => b._paidProductType, "_paidProductBlockers");

    public Dictionary<MetaStoryType, MetaStoryBlockers> MetaStoryBlockersByType =>
        _metaStoryBlockersByType ??= BuildMap(_metaStoryBlockers, b => b._metaStoryType, "_metaStoryBlockers");

    /// <summary>Drops the built maps so they follow replaced lists.</summary>
    internal void ResetMaps()
    {
        // The next read builds a new dictionary; one fetched earlier keeps its old content.
        _roomTypes = null;
        _zoneSettingsByType = null;
        _paidProductBlockersByType = null;
        _metaStoryBlockersByType = null;
    }

    static Dictionary<TKey, TValue> BuildMap<TKey, TValue>(List<TValue> list, Func<TValue, TKey> key, string name) where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        // TryAdd keeps the first entry and turns a duplicate key into a warning, where Add would
        // throw.
        foreach (var item in list)
            if (!map.TryAdd(key(item), item)) Log.Warning($"{name}: {key(item)} is listed twice; the first entry is used");
        return map;
    }
}
