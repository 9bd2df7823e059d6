public partial class HouseRoomsHandler
{
    /// <summary>Cumulative threshold of row <paramref name="index"/>.</summary>
    public static int Threshold(int index)
    {
        // Null rows add nothing and negative costs count as zero. Costs 2, 3 and 4 give thresholds
        // 2, 5 and 9.
        var sum = 0;
        for (var i = 0; i <= index && i < Rows.Count; i++)
            if (Rows[i] != null) sum += Math.Max(0, Rows[i].PointsToUnlock);
        return sum;
    }

    /// <summary>
    /// An unknown room gives 0, the same as a free one.
    /// </summary>
    public int GetRoomThreshold(RoomType room) => _pointsToUnlockRooms.GetValueOrDefault(room);

    public bool IsLockedRoomExist(int points) => Rows.Count > 0 && points < Threshold(Rows.Count - 1);

    public int GetLockRoomsLevel(int points)
    {
        // Searched from the end so free rows count too: costs 2, 0, 3 with 2 points give level 2.
        for (var i = Rows.Count - 1; i >= 0; i--)
            if (Threshold(i) <= points) return i + 1;
        return 0;
    }

    /// <summary>
    /// Capped to stay a valid row index when everything is reached: three rows give at most 2.
    /// </summary>
    public int GetCorrectLockRoomsLevel(int points) => Math.Min(GetLockRoomsLevel(points), Math.Max(0, Rows.Count - 1));

    public RoomType? GetCurrentUnlockedRoom(int points)
    {
        for (var i = Rows.Count - 1; i >= 0; i--)
            if (Rows[i] != null && Threshold(i) <= points) return Rows[i].RoomType;
        return null;
    }

    public float GetRoomUnlockProgress(int points)
    {
        if (!IsLockedRoomExist(points)) return 1f;
        // The check above keeps the level below Rows.Count. With costs 2, 3, 4 and 3 points, level
        // is 1, start 2 and need 3, so progress is 1/3.
        var level = GetLockRoomsLevel(points);
        var start = level == 0 ? 0 : Threshold(level - 1);
        var need = Rows[level]?.PointsToUnlock ?? 0;
        if (need <= 0) return 1f;
        return Math.Clamp((points - start) / (float)need, 0f, 1f);
    }

    /// <summary>Points exactly at a threshold: a room was just reached and its unlock is pending.</summary>
    public bool GetIsUnlockRoomInProgress()
    {
        var points = PointsToUnlockRooms;
        for (var i = 0; i < Rows.Count; i++)
            if (Threshold(i) == points) return true;
        return false;
    }
}
