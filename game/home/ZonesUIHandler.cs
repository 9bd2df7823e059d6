/*
 * Keeps a list of lock badges per zone, keyed by zone type. AddLockElements builds a zone's list
 * from its anchors, UnlockElements unlocks the badges, and RemoveLockElement destroys them and
 * frees the zone to be added again. Unlocking leaves the list in place, so removal is a separate
 * call.
 */
using Engine;

/// <summary>The lock badges of the zones and the star particles of the zones' counter.</summary>
public sealed class ZonesUIHandler : Behaviour
{
    public ZoneLockElement? _lockElementTemplate;
    public UnlockZoneStarsVFX? _starsVFX;

    readonly Dictionary<ZoneType, List<ZoneLockElement>> _zonesLockElements = new();

    public UnlockZoneStarsVFX? StarsVFX => _starsVFX;
    public IReadOnlyDictionary<ZoneType, List<ZoneLockElement>> ZonesLockElements => _zonesLockElements;

    public void AddLockElements(Zone zone, Transform?[] anchors)
    {
        if (_zonesLockElements.ContainsKey(zone.ZoneType)) return;
        var list = new List<ZoneLockElement>();
        // Registered before the template check, so a zone counts as added even without a template
        // or with only null anchors; later calls return early until RemoveLockElement.
        _zonesLockElements[zone.ZoneType] = list;
        if (_lockElementTemplate == null) return;
        foreach (var anchor in anchors)
        {
            if (anchor == null) continue;
            var badge = Instantiate(_lockElementTemplate, transform);
            badge.gameObject.SetActive(true);
            badge.Initialize(zone, anchor.position);
            list.Add(badge);
        }
    }

    public void RemoveLockElement(ZoneType zone)
    {
        if (!_zonesLockElements.TryGetValue(zone, out var list)) return;
        foreach (var b in list)
            if (b != null) Destroy(b.gameObject);
        _zonesLockElements.Remove(zone);
    }

    public void UnlockElements(ZoneType zone)
    {
        if (!_zonesLockElements.TryGetValue(zone, out var list)) return;
        foreach (var b in list)
            if (b != null) b.Unlock();
    }

    /// <summary>The zone's badges; a zone without an entry has none (logged).</summary>
    public List<ZoneLockElement> GetLockElements(ZoneType zone)
    {
        if (_zonesLockElements.TryGetValue(zone, out var list)) return list;
        Log.Warning($"Zone {zone} has no lock badges");
        // A new list that is not stored, so adding to it registers no badge for the zone.
        return new List<ZoneLockElement>();
    }
}
