using System.Collections;
using Engine;

public partial class HouseRoomsHandler
{
    /// <summary>
    /// The room whose unlock story the points start: the first reached, still locked room in row order whose zone is
    /// open and that has an unlock story; none when no story will start.
    /// </summary>
    public RoomType? GetRoomToUnlockWithStory(int points)
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            if (row == null || Threshold(i) > points || IsRoomUnlocked(row.RoomType)) continue;
            if (!_rooms.ContainsKey(row.RoomType)) continue;
            if (Settings.IsZonesEnabled && !ZonesHandler.IsRoomZoneUnlocked(row.RoomType)) continue;
            if (Settings.MetaStoriesUnlock.Any(s => s != null && s.RoomType == row.RoomType)) return row.RoomType;
        }
        return null;
    }

    /// <summary>Starts the room's unlock story through the hub's story controller; false when the room has none.</summary>
    public bool StartUnlockRoomScenario(RoomType room)
    {
        var entry = Settings.MetaStoriesUnlock.FirstOrDefault(s => s != null && s.RoomType == room);
        if (entry == null) return false;
        var screen = HomeLevelObjects.Current != null ? HomeLevelObjects.Current!.HomeScreen : null;
        var meta = screen != null ? screen!.Meta : null;
        if (meta != null) meta.StartStory(entry.StoryType);
        else UnlockRoomAtOnce(room);
        return true;
    }

    /// <summary>Plays the unlock sequence straight away (no story engine, or a room without an unlock story).</summary>
    public void UnlockRoomAtOnce(RoomType room)
    {
        var host = HomeHandler.Instance;
        if (host != null) host!.StartCoroutine(UnlockRoom(room, null));
        else if (_rooms.TryGetValue(room, out var r) && r != null) r.TryUnlock(PointsToUnlockRooms, true);
    }

    /// <summary>The timed unlock: badges open one after another, a puff, the room unlocks, confetti.</summary>
    public IEnumerator UnlockRoom(RoomType room, ScenariosManager? scenariosManager)
    {
        var home = HomeHandler.Instance;
        var ui = home != null ? home!.HouseRoomsUIHandler : null;
        if (ui != null) yield return ui!.UnlockElement(room);
        if (!_rooms.TryGetValue(room, out var houseRoom) || houseRoom == null) yield break;
        Vfx.CreateExplosion(houseRoom.PuffAnchor);
        yield return new WaitForSeconds(0.1f);
        houseRoom.TryUnlock(PointsToUnlockRooms, true);
        yield return new WaitForSeconds(0.4f);
        var registry = scenariosManager != null && scenariosManager._levelObjects != null ? scenariosManager._levelObjects : HomeLevelObjects.Current;
        if (registry != null && registry!.Confetti != null) registry.Confetti!.Show();
    }
}
