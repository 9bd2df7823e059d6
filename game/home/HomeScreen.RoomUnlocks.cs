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
}
