using Engine;
using Engine.Tweens;

/// <summary>
/// The zones of the house and the spendable stars (the saved total minus the costs of unlocked zones). Earned stars
/// fly to the HUD counter; once they reach the first locked zone's cost its unlock show runs with touch off.
/// </summary>
public partial class ZonesHandler : Behaviour
{
    public Zone?[] _zones = Array.Empty<Zone?>();

    public event Action<ZoneType, bool>? OnZoneUnlocked;

    [NonSerialized] Dictionary<ZoneType, Zone>? _zonesByType;
    [NonSerialized] List<Zone>? _ordered;

    static GameSettings Settings => GameSettings.Instance;
    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public int CurrentStarsCount { get; set; }

    /// <summary>The zones in the configuration's order; zones without settings are left out (logged once).</summary>
    public IReadOnlyList<Zone> Zones => _ordered ??= OrderZones();

    public Dictionary<ZoneType, Zone> ZonesByType => _zonesByType ??= Zones.ToDictionary(z => z.ZoneType);

    List<Zone> OrderZones()
    {
        var rows = Settings.ZoneSettingsByType.Keys.ToList();
        var zones = new List<Zone>();
        foreach (var z in _zones)
        {
            if (z == null) continue;
            if (!Settings.ZoneSettingsByType.ContainsKey(z.ZoneType))
            {
                Log.Error($"Zone {z.ZoneType} has no zone settings; it is left out");
                continue;
            }
            if (zones.Any(o => o.ZoneType == z.ZoneType))
            {
                Log.Error($"Zone {z.ZoneType} is in the scene twice; the second is left out");
                continue;
            }
            if (z.LockElementsAnchors.All(a => a == null)) Log.Error($"Zone {z.ZoneType} has no lock-badge anchors");
            foreach (var room in z.Rooms)
                if (room == null) Log.Error($"Zone {z.ZoneType} lists a room missing from the scene; it is skipped");
                else if (Settings.HouseRoomSettings.All(r => r == null || r.RoomType != room.RoomType))
                    Log.Error($"Zone {z.ZoneType} lists room {room.RoomType}, which has no room row; it is skipped");
            zones.Add(z);
        }
        var sorted = zones.OrderBy(z => rows.IndexOf(z.ZoneType)).ToList();
        if (!sorted.SequenceEqual(zones)) Log.Error("The scene's zones are not in the order of the zone settings; the settings' order is used");
        return sorted;
    }

    /// <summary>True when the first zone holding the room is unlocked, or no zone holds it.</summary>
    public bool IsZoneUnlocked(RoomType room)
    {
        foreach (var z in Zones)
            if (z.ContainsRoom(room)) return z.IsUnlocked;
        return true;
    }

    /// <summary>The zone state of a room for callers without a handler at hand: open when the house has no zones handler.</summary>
    public static bool IsRoomZoneUnlocked(RoomType room)
    {
        var home = HomeHandler.Instance;
        var zones = home != null ? home.ZonesHandler : null;
        return zones == null || zones.IsZoneUnlocked(room);
    }

    [NonSerialized] bool _initialized;

    /// <summary>Zones from the saved total, once per scene: every zone that the rest pays opens without a show.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        CurrentStarsCount = Record.StarsCount;
        foreach (var z in Zones) z.Initialize(this, CurrentStarsCount);
    }

    public void ZoneUnlocked(Zone zone, bool unlocked, bool feedback)
    {
        var ui = UI;
        if (!unlocked)
        {
            ui?.AddLockElements(zone, zone.LockElementsAnchors);
            return;
        }
        if (!feedback)
        {
            CurrentStarsCount = Math.Max(0, CurrentStarsCount - zone.Cost);
            HUDManager.Instance?.AddStars(0, () => CurrentStarsCount, false, 0f);
            ui?.RemoveLockElement(zone.ZoneType);
            TryUnlockRooms(zone, false);
            return;
        }
        UnlockZone(zone);
        OnZoneUnlocked?.Invoke(zone.ZoneType, true);
    }

    static ZonesUIHandler? UI => HomeHandler.Instance != null ? HomeHandler.Instance.ZonesUIHandler : null;

    /// <summary>Offers the zone's rooms: the first reached room (animated) starts its unlock story, the rest try at once.</summary>
    public void TryUnlockRooms(Zone zone, bool animated)
    {
        var rooms = HomeHandler.HouseRoomsHandler;
        var started = false;
        foreach (var room in zone.Rooms)
        {
            if (room == null) continue;
            if (!started && animated && rooms.IsRoomPossibleUnlocked(room.RoomType) && !room.IsUnlocked)
            {
                started = rooms.StartUnlockRoomScenario(room.RoomType);
                if (started) continue;
            }
            room.TryUnlock(rooms.PointsToUnlockRooms, false);
        }
    }

    /// <summary>Adds earned stars to the total and the spendable count; animated, they fly to the HUD counter first.</summary>
    public void AddStars(int starsCount, Vector3 position, bool animated)
    {
        Record.AddStars(starsCount);
        CurrentStarsCount = SaturatingCounter.Add(CurrentStarsCount, starsCount);
        var hud = HUDManager.Instance;
        if (!animated)
        {
            TryFirstLockedZone();
            hud?.AddStars(0, () => CurrentStarsCount, false, 0f);
            return;
        }
        if (starsCount <= 0) return;
        var vfx = UI != null ? UI.StarsVFX : null;
        var target = hud != null && hud.StarsCounterImage != null ? hud.StarsCounterImage.position : position;
        if (vfx == null || hud == null)
        {
            hud?.AddStars(0, () => CurrentStarsCount, false, 0f);
            TryFirstLockedZone();
            return;
        }
        var start = position;
        if (vfx.transform is Engine.UI.RectTransform rect && Helpers.WorldToScreenPoint(position, rect, out var local))
            start = new Vector3(local.X, local.Y, 0f);
        vfx.Spawn(starsCount, start, target, vfx.transform, true,
            () => hud.AddStars(1, () => CurrentStarsCount, true, 0.3f),
            TryFirstLockedZone);
    }

    void TryFirstLockedZone()
    {
        var first = Zones.FirstOrDefault(z => !z.IsUnlocked);
        if (first != null) first.TryUnlock(CurrentStarsCount, true);
    }
}
