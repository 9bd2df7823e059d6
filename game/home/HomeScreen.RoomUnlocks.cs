public sealed partial class HomeScreen
{

    // The bar and the zones start unlock stories. A room that opened outside a story (its sequence at once) brings
    // the hub back as after a story.
    void OnRoomUnlocked(HouseRoom room, bool unlocked)
    {
        if (_leaving || Meta.IsAnyStoryRunning) return;
        IsUILocked = false;
        ShowBaseUIAfterStory();
    }

    // An unlock story whose scenario did not open its room (none is played yet): the room opens with its sequence.
    void OpenRoomOfUnlockStory(MetaStoryType story)
    {
        var entry = Settings.MetaStoriesUnlock.FirstOrDefault(s => s != null && s.StoryType == story);
        if (entry == null) return;
        var rooms = HomeHandler.HouseRoomsHandler;
        if (rooms.GetRoom(entry.RoomType) != null && !rooms.IsRoomUnlocked(entry.RoomType) && rooms.IsRoomPossibleUnlocked(entry.RoomType))
            rooms.UnlockRoomAtOnce(entry.RoomType);
    }
}
