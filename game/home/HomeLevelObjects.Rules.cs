public partial class HomeLevelObjects
{
    /// <summary>
    /// What a completed story does to its props: the flag goes to SetActive, so clutter disappears
    /// (false) and water comes on (true). A completed story without an entry here leaves its props
    /// as they are. The two water stories are also in s_openSwitches with false, so their water is
    /// off while the story is open and on once it is completed.
    /// </summary>
    static readonly Dictionary<MetaStoryType, (HomeLevelObjectType[] objects, bool active)> s_completedSwitches = new()
    {
        [MetaStoryType.SecondFloor_Remove_Boxes] = (new[] { HomeLevelObjectType.SecondFloorCorridor_CorridorBoxes }, false),
        [MetaStoryType.DayRoom_Remove_Boxes] = (new[] { HomeLevelObjectType.SecondFloor_DayRoom_Boxes }, false),
        [MetaStoryType.Library_Remove_Trash] = (new[] { HomeLevelObjectType.SecondFloorLibrary_Boxes }, false),
        [MetaStoryType.Garden_Remove_Leaves] = (new[] { HomeLevelObjectType.Backyard_Garden_Leaves }, false),
        [MetaStoryType.Garden_Remove_Trash] = (new[] { HomeLevelObjectType.Backyard_Garden_Trash }, false),
        [MetaStoryType.Garden_Fountain_Water] = (FountainWater, true),
        [MetaStoryType.Barbeque_Remove_Trash] = (new[] { HomeLevelObjectType.Backyard_Barbeque_Trash }, false),
        [MetaStoryType.Barbeque_Remove_Leaves] = (new[] { HomeLevelObjectType.Backyard_Barbeque_Leaves }, false),
        [MetaStoryType.Barbeque_Clean_Tree] = (new[] { HomeLevelObjectType.Backyard_Barbeque_Tree_Trash }, false),
        [MetaStoryType.Pool_Remove_Trash] = (new[] { HomeLevelObjectType.Backyard_Pool_Trash }, false),
        [MetaStoryType.Pool_Water] = (new[] { HomeLevelObjectType.Backyard_Pool_Water }, true),
    };

    // Open stories: the prop shows while the story's room is unlocked (water stays off until its story is done).
    static readonly Dictionary<MetaStoryType, (HomeLevelObjectType[] objects, bool whileUnlocked)> s_openSwitches = new()
    {
        [MetaStoryType.Bathroom_Accident] = (new[] { HomeLevelObjectType.Bathroom_WaterAccident }, true),
        [MetaStoryType.Fire_Alert] = (new[] { HomeLevelObjectType.Kitchen_FireAlert }, true),
        [MetaStoryType.PowerSocket_Alert] = (new[] { HomeLevelObjectType.Bedroom_SocketAlert }, true),
        [MetaStoryType.Home_Light_Repairing] = (new[] { HomeLevelObjectType.LivingRoom_SocketAlert }, true),
        [MetaStoryType.Fireplace_Accident] = (new[] { HomeLevelObjectType.LivingRoom_FireplaceSmokeFx }, true),
        [MetaStoryType.SecondFloor_Light_Repairing] = (new[] { HomeLevelObjectType.SecondFloorCorridor_LightsBroken }, true),
        [MetaStoryType.DayRoom_Light_Repairing] = (new[] { HomeLevelObjectType.SecondFloor_DayRoom_LightsBroken }, true),
        [MetaStoryType.BabyRoom_Light_Repairing] = (new[] { HomeLevelObjectType.SecondFloor_BabyRoom_LightsBroken }, true),
        [MetaStoryType.Garden_Fountain_Water] = (FountainWater, false),
        [MetaStoryType.Pool_Water] = (new[] { HomeLevelObjectType.Backyard_Pool_Water }, false),
    };

    /// <summary>
    /// Built anew at each read, since this is a property and not a field. That is why both tables
    /// above can use it in their initializers: static fields are initialized in textual order, and
    /// a field declared down here would still be null at that point.
    /// </summary>
    static HomeLevelObjectType[] FountainWater => new[]
    {
        HomeLevelObjectType.Backyard_Garden_Fountain_Water_0, HomeLevelObjectType.Backyard_Garden_Fountain_Water_1,
        HomeLevelObjectType.Backyard_Garden_Fountain_Water_2,
    };

    /// <summary>Applies the block-collider and story-prop rules; its arguments are not read.</summary>
    public void CheckLevelObjects(HouseRoom? room, bool unlocked)
    {
        var rooms = HomeHandler.HouseRoomsHandler;
        // Blockers are switched off here and not on again, so a locked room keeps whatever state
        // its collider already has. Running this again after another unlock gives the same result
        // for rooms already open.
        foreach (var (blockedRoom, blocker) in BlockCollidersByRoomType)
            if (rooms.IsRoomUnlocked(blockedRoom)) SwitchLevelObject(blocker, false);

        var settings = GameSettings.Instance;
        var record = GameDataSingleton<GameStatistics>.Instance;
        foreach (var story in settings.MetaStories)
        {
            if (story == null) continue;
            if (record.IsCompletedMetaStory(story.StoryType))
            {
                // With zones on, a completed story that has a room waits for that room's zone:
                // until it is unlocked, neither table is applied and the props stay as they are.
                // Stories with RoomType.None skip this test.
                if (settings.IsZonesEnabled && story.RoomType != RoomType.None && !ZonesHandler.IsRoomZoneUnlocked(story.RoomType)) continue;
                if (s_completedSwitches.TryGetValue(story.StoryType, out var done))
                    foreach (var type in done.objects) SwitchLevelObject(type, done.active);
            }
            else if (s_openSwitches.TryGetValue(story.StoryType, out var open))
            {
                // Matters only when whileUnlocked is true. Bathroom_Accident shows its prop when
                // the story's room is unlocked and hides it when locked; Pool_Water has false, so
                // its water is off either way.
                var active = rooms.IsRoomUnlocked(story.RoomType);
                foreach (var type in open.objects) SwitchLevelObject(type, open.whileUnlocked ? active : false);
            }
        }
    }
}
