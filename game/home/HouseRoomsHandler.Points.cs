using Engine;

public partial class HouseRoomsHandler
{
    /// <summary>One point for the first variant bought in a set of a reachable room.</summary>
    public void ProductWasPurchased(HousePartSetType set)
    {
        if (!IsPaidProductAvailable(set)) return;
        var old = PointsToUnlockRooms;
        if (IsLockedRoomExist(old))
        {
            var part = HomeHandler.HousePartsHandler.GetActiveHousePart(set);
            var from = part != null && part.BubbleAnchor != null ? part.BubbleAnchor.position : Vector3.Zero;
            OnPointsToUnlockRoomsChanged?.Invoke(old, old + 1, from);
        }
        AddPoint(old, keepPendingStoryPoint: true);
    }

    /// <summary>One point (and a star when zones are on) for a completed story of a reachable room.</summary>
    public void MetaStoryWasCompleted(MetaStoryType story)
    {
        if (!IsMetaAvailable(story)) return;
        var old = PointsToUnlockRooms;
        var from = HeroHeadPosition();
        if (Settings.IsZonesEnabled)
        {
            var zones = HomeHandler.Instance != null ? HomeHandler.Instance!.ZonesHandler : null;
            if (zones != null) zones!.AddStars(1, from, true);
            else Record.AddStars(1);
        }
        if (IsLockedRoomExist(old)) OnPointsToUnlockRoomsChanged?.Invoke(old, old + 1, from);
        AddPoint(old, keepPendingStoryPoint: false);
    }

    // Setting the points clears the record's pending story point; a purchase must not take that point away.
    void AddPoint(int old, bool keepPendingStoryPoint)
    {
        var pending = Record.NeedIncreaseRoomPoints;
        PointsToUnlockRooms = SaturatingCounter.Add(old, 1);
        if (keepPendingStoryPoint && pending) Record.NeedIncreaseRoomPoints = true;
        var screen = HomeLevelObjects.Current != null ? HomeLevelObjects.Current!.HomeScreen : null;
        // Locked only while an unlock story will start; otherwise the hub keeps offering its buttons.
        if (screen != null) screen!.IsUILocked = GetIsUnlockRoomInProgress() && GetRoomToUnlockWithStory(PointsToUnlockRooms) != null;
    }

    static Vector3 HeroHeadPosition()
    {
        var home = HomeHandler.Instance;
        var hero = home != null ? home!.MainCharacter : null;
        if (hero == null) return Vector3.Zero;
        var head = hero!.HeadTransform;
        return head != null ? head!.position : hero.transform.position + new Vector3(0f, 2.2f, 0f);
    }
}
