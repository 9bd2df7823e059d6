/*
 * Registers the scene's rooms, takes in their reports and picks character anchors from them. A
 * room's Awake calls AddRoom, whose Initialize computes the lock state and comes straight back
 * through RoomUnlocked, which adds or removes badges. Hero movement arrives through RoomActivated.
 * The spawn lookups read the same _rooms map, so they see only registered rooms.
 */
using Engine;

public partial class HouseRoomsHandler
{
    public void AddRoom(HouseRoom room)
    {
        // A scene room the room list does not name can never be reached: it stays locked.
        var threshold = int.MaxValue;
        if (_pointsToUnlockRooms.TryGetValue(room.RoomType, out var t)) threshold = t;
        else Log.Error($"Room {room.RoomType} of the home scene has no row in the room list; it stays locked");
        // Calls back into RoomUnlocked before the room is stored below, so that method must work
        // from its argument and not look the room up in _rooms.
        room.Initialize(this, threshold);
        _rooms[room.RoomType] = room;
    }

    public HouseRoom? GetRoom(RoomType room)
    {
        if (_rooms.TryGetValue(room, out var r) && r != null) return r;
        Log.Error($"No room {room} is registered in the home scene");
        return null;
    }

    public void RoomActivated(HouseRoom room, bool activated)
    {
        // Holds no duplicates because HouseRoom.IsActive reports only real changes.
        if (activated) _activeRooms.Add(room.RoomType);
        else _activeRooms.Remove(room.RoomType);
        var changed = true;
        // Neighbouring triggers can overlap. Walking from A to B, entering B makes two entries and
        // the active room stays A; leaving A makes one and it becomes B. Stepping back out of B
        // instead sets A again, still reported as changed.
        switch (_activeRooms.Count)
        {
            case 0: ActiveRoomType = RoomType.None; break;
            case 1: ActiveRoomType = _activeRooms[0]; break;
            default: changed = false; break;
        }
        OnRoomActivated?.Invoke(room, activated, changed);
    }

    public void RoomUnlocked(HouseRoom room, bool unlocked, bool feedback)
    {
        var ui = HomeHandler.Instance != null ? HomeHandler.Instance!.HouseRoomsUIHandler : null;
        if (unlocked)
        {
            // Badges go even without feedback, as on loading; only the event depends on it.
            if (ui != null) ui!.RemoveLockElement(room.RoomType);
            if (feedback) OnRoomUnlocked?.Invoke(room, true);
            return;
        }
        // A room in a closed zone gets no badge, since points alone could not open it.
        if (Settings.IsZonesEnabled && !ZonesHandler.IsRoomZoneUnlocked(room.RoomType)) return;
        if (ui != null) ui!.AddLockElements(room.RoomType, room.GetUILockPositions());
    }

    /// <summary>
    /// An anchor for the character in a random unlocked room of the highest zone that has one unlocked; when no room
    /// of that zone has an anchor for this character, the next lower zone with one (never none while any has one).
    /// </summary>
    public Transform? GetCharacterSpawnPositions(CharacterType character)
    {
        // Sorted by zone, so the last entry is the highest zone.
        var byZone = new SortedDictionary<ZoneType, List<Transform>>();
        foreach (var (type, room) in _rooms)
        {
            if (room == null || !room.IsUnlocked) continue;
            ZoneType? zone = null;
            foreach (var (zoneType, zs) in Settings.ZoneSettingsByType)
                if (zs.rooms != null && zs.rooms.Contains(type)) { zone = zoneType; break; }
            if (zone is null) continue;
            // Skipped before a zone entry is made, so each list holds at least one anchor and
            // zones without one drop out of the choice.
            if (!room.CharactersPositionsByType.TryGetValue(character, out var anchor) || anchor == null) continue;
            if (!byZone.TryGetValue(zone.Value, out var list)) byZone[zone.Value] = list = new List<Transform>();
            list.Add(anchor);
        }
        if (byZone.Count == 0) return null;
        var candidates = byZone.Values.Last();
        return candidates[RandomValues.Range(0, candidates.Count)];
    }

    public Transform? GetCharacterSpawnPosition(CharacterType character, RoomType room)
    {
        var r = GetRoom(room);
        if (r == null) return null;
        // Unlike the random pick, this accepts a room that is still locked.
        if (r!.CharactersPositionsByType.TryGetValue(character, out var anchor) && anchor != null) return anchor;
        Log.Error($"Room {room} has no anchor for {character}");
        return null;
    }
}
