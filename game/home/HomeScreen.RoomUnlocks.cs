using System.Collections;
using Engine;

public sealed partial class HomeScreen
{
    bool _unlockRunning;

    /// <summary>The first room whose points are reached but which is still locked starts its unlock story.</summary>
    public void TryStartPendingRoomUnlock()
    {
        if (_leaving || _unlockRunning || Meta.IsAnyStoryRunning) return;
        var rooms = HomeHandler.HouseRoomsHandler;
        foreach (var row in Settings.HouseRoomSettings)
        {
            if (row == null || !rooms.Rooms.ContainsKey(row.RoomType)) continue;
            if (!rooms.IsRoomPossibleUnlocked(row.RoomType) || rooms.IsRoomUnlocked(row.RoomType)) continue;
            if (Settings.IsZonesEnabled && !ZonesHandler.IsRoomZoneUnlocked(row.RoomType)) continue;
            _unlockRunning = true;
            IsUILocked = true;
            // A reached room without an unlock story still opens, with its sequence.
            if (!rooms.StartUnlockRoomScenario(row.RoomType)) rooms.UnlockRoomAtOnce(row.RoomType);
            return;
        }
    }

    void OnPointsChanged(int previous, int points, Vector3 from) => StartCoroutine(UnlockNextFrame());

    IEnumerator UnlockNextFrame()
    {
        yield return null;
        TryStartPendingRoomUnlock();
    }

    void OnRoomUnlockFinished()
    {
        _unlockRunning = false;
        IsUILocked = HomeHandler.HouseRoomsHandler.GetIsUnlockRoomInProgress() && !AllReachedRoomsUnlocked();
        StartCoroutine(UnlockNextFrame());
    }

    static bool AllReachedRoomsUnlocked()
    {
        var rooms = HomeHandler.HouseRoomsHandler;
        foreach (var room in rooms.Rooms.Keys)
            if (rooms.IsRoomPossibleUnlocked(room) && !rooms.IsRoomUnlocked(room)) return false;
        return true;
    }
}
