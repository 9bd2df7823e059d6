using Engine;

/// <summary>A zone of the house: some rooms that open once the spendable stars reach the zone's cost.</summary>
public sealed class Zone : Behaviour
{
    public ZoneType _zoneType;
    public Transform?[] _lockElementsAnchors = Array.Empty<Transform?>();
    public HouseRoom?[] _rooms = Array.Empty<HouseRoom?>();

    [NonSerialized] ZonesHandler? _zonesHandler;

    public ZoneType ZoneType => _zoneType;
    public Transform?[] LockElementsAnchors => _lockElementsAnchors;
    public HouseRoom?[] Rooms => _rooms;
    public bool IsUnlocked { get; private set; }
    public ZoneSettings? ZoneSettings => GameSettings.Instance.ZoneSettingsByType.GetValueOrDefault(_zoneType);
    public int Cost => ZoneSettings?.starsCountToUnlock ?? 0;

    public void Initialize(ZonesHandler handler, int starsCount)
    {
        _zonesHandler = handler;
        TryUnlock(starsCount, false);
    }

    /// <summary>Unlocks once the stars reach the cost; false when already unlocked or still short.</summary>
    public bool TryUnlock(int starsCount, bool feedback)
    {
        if (IsUnlocked) return false;
        IsUnlocked = starsCount >= Cost;
        if (_zonesHandler != null) _zonesHandler.ZoneUnlocked(this, IsUnlocked, feedback);
        return IsUnlocked;
    }

    public bool ContainsRoom(RoomType room) => _rooms.Any(r => r != null && r.RoomType == room);
}
