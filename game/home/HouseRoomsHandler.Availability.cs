public partial class HouseRoomsHandler
{
    /// <summary>
    /// Yields rows from the top of the list up to LockRoomLevel: level 2 of 5 rows gives rows 0 and
    /// 1. The level follows points alone, so a row counts here even while its zone keeps the room
    /// locked.
    /// </summary>
    IEnumerable<HouseRoomSettings> ReachableRows()
    {
        for (var i = 0; i < LockRoomLevel && i < Rows.Count; i++)
            if (Rows[i] != null) yield return Rows[i];
    }

    public bool IsPaidProductAvailable(HousePartSetType set) => ReachableRows().Any(r => r.HousePartTypes.Contains(set));

    /// <summary>
    /// A set counts once a story of a reachable row is completed and converts to that set.
    /// </summary>
    public bool IsMetaProductAvailable(HousePartSetType set) => ReachableRows().Any(r => r.MetaStories.Any(s =>
        Record.IsCompletedMetaStory(s) && MetaStoryTypeConverter.HouseTypeByMetaType(s) == set));

    public bool IsProductAvailable(HousePartSetType set) => IsPaidProductAvailable(set) || IsMetaProductAvailable(set);

    public bool IsMetaAvailable(MetaStoryType story) => ReachableRows().Any(r => r.MetaStories.Contains(story));

    /// <summary>The stories of the unlocked rooms; none when no room is unlocked.</summary>
    public HashSet<MetaStoryType>? GetAvailableMetaStories()
    {
        HashSet<MetaStoryType>? result = null;
        foreach (var (type, room) in _rooms)
        {
            if (room == null || !room.IsUnlocked) continue;
            var row = Rows.FirstOrDefault(r => r != null && r.RoomType == type);
            // Created at the first unlocked room, so an unlocked room without stories gives an
            // empty set, not null.
            result ??= new HashSet<MetaStoryType>();
            if (row != null) result.UnionWith(row.MetaStories);
        }
        return result;
    }

    /// <summary>
    /// Compares points only, ignoring zones and the room's present state; a room without a
    /// threshold gives false.
    /// </summary>
    public bool IsRoomPossibleUnlocked(RoomType room) =>
        _pointsToUnlockRooms.TryGetValue(room, out var threshold) && PointsToUnlockRooms >= threshold;

    public bool IsRoomUnlocked(RoomType room) => _rooms.TryGetValue(room, out var r) && r != null && r.IsUnlocked;

    public bool IsPointAvailable(Vector3 point) => _rooms.Values.Any(r => r != null && r.IsUnlocked && r.ContainsPoint(point));
}
