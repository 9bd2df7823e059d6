using Engine;

/// <summary>
/// The zones of the house as far as rooms need them: a zone is open once the stars earned reach its cost.
/// Stars and zone unlock shows are added to it by the zones feature.
/// </summary>
public class ZonesHandler : Behaviour
{
    static GameSettings Settings => GameSettings.Instance;
    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public void Initialize() { }

    public bool IsZoneUnlocked(RoomType room) => IsRoomZoneUnlocked(room);

    /// <summary>True when no zone lists the room or the stars earned reach its zone's cost.</summary>
    public static bool IsRoomZoneUnlocked(RoomType room)
    {
        foreach (var zone in Settings.ZoneSettingsByType.Values)
            if (zone.rooms != null && zone.rooms.Contains(room)) return Record.StarsCount >= zone.starsCountToUnlock;
        return true;
    }

    public void AddStars(int count, Vector3 from, bool animated)
    {
        Record.AddStars(count);
        var hud = HUDManager.Instance;
        if (hud != null) hud.AddStars(count, () => Record.StarsCount, animated, 0.5f);
    }
}
