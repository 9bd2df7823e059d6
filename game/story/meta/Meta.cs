using Engine;

/// <summary>
/// The controller of the main story line and of the room-unlock stories: picks the pending story, starts it and
/// records its completion. One story plays at a time; an unlock story asked for meanwhile waits for the end.
/// </summary>
public sealed class Meta : IMeta
{
    readonly IMetaHandler? _metaHandler;
    MetaStoryType _queuedStory = MetaStoryType.None;

    public MetaStory? ActiveStory { get; set; }

    /// <summary>The extra-story controller made over this one, if any.</summary>
    public MetaExtra? Extra { get; internal set; }

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;
    static GameSettings Settings => GameSettings.Instance;

    public Meta(IMetaHandler? handler)
    {
        _metaHandler = handler;
        ActiveStory = MainPick(true);
        Subscribe();
    }

    public Meta(IMetaHandler? handler, MetaStoryType storyType)
    {
        _metaHandler = handler;
        ActiveStory = PickByType(storyType, true);
        Subscribe();
    }

    void Subscribe()
    {
        var runner = _metaHandler?.ScenariosManager;
        if (runner != null) runner.ScenarioStopped += StartQueuedStory;
    }

    public bool IsStoryActive => ActiveStory?.ActiveStep is { StepState: MetaStoryStep.State.Active };

    public bool IsBubbleEnabled(RoomType roomType) =>
        ActiveStory is { IsRunning: false } story && (story.ActiveStep == null || story.ActiveStep.StepState != MetaStoryStep.State.Active);

    /// <summary>A story of either controller runs, or a scenario plays.</summary>
    public bool IsAnyStoryRunning =>
        ActiveStory is { IsRunning: true } || Extra?.ActiveStoryExtra is { IsRunning: true } ||
        (_metaHandler?.ScenariosManager is { } runner && runner && runner.IsPlaying);

    public void TryCreateNewStory()
    {
        if (ActiveStory == null) ActiveStory = MainPick(true);
    }

    /// <summary>Starts the pending main story (the bubble's tap); nothing while another story or a scenario runs.</summary>
    public void StartStory()
    {
        if (IsAnyStoryRunning)
        {
            Log.Message($"Story {ActiveStory?.StoryType.ToString() ?? "none"} not started: another story or scenario is running");
            return;
        }
        var story = ActiveStory;
        if (story == null) return;
        if (story.StoryType == MetaStoryType.Friend) Analytics.TrackTutorialEvent(20, "", false);
        _metaHandler?.PrepareBeforeStoryStarted(story);
        story.Start();
    }

    /// <summary>Replaces the pending story by a run of the type and starts it; waits while another story runs.</summary>
    public void StartStory(MetaStoryType storyType)
    {
        if (IsAnyStoryRunning)
        {
            Log.Message($"Story {storyType} waits for the running story to end");
            _queuedStory = storyType;
            return;
        }
        var story = PickByType(storyType, true);
        if (story == null) return;
        ActiveStory = story;
        StartStory();
    }

    /// <summary>The first story of the day's window that an unlocked room offers, neither blocked nor completed.</summary>
    public MetaStory? MainPick(bool placeCharacters)
    {
        var type = PickMainType(Settings.MetaStories, _metaHandler?.GetAvailableMetaStories(), Record);
        if (type == MetaStoryType.None) return null;
        return PickByType(type, placeCharacters);
    }

    public static MetaStoryType PickMainType(IReadOnlyList<MetaStory.Data?> stories, HashSet<MetaStoryType>? available, GameStatistics record)
    {
        var window = Math.Min(stories.Count, record.DayToPlay);
        for (var i = 0; i < window; i++)
        {
            var entry = stories[i];
            if (entry == null) continue;
            var type = entry.StoryType;
            if (available == null || !available.Contains(type)) continue;
            if (record.IsMetaStoryBlocked(type)) continue;
            if (record.IsCompletedMetaStory(type)) continue;
            return type;
        }
        return MetaStoryType.None;
    }

    MetaStory? PickByType(MetaStoryType type, bool placeCharacters)
    {
        if (type == MetaStoryType.None) return null;
        var data = Settings.GetMetaStoryByType(type);
        if (data == null)
        {
            Log.Error($"No story record of type {type} in the configuration");
            return null;
        }
        return new MetaStory(data, this, _metaHandler, placeCharacters);
    }

    public void SaveActiveStoryAsComplited(MetaStory story) => Record.CompleteMetaStory(story.StoryType, true);

    public void OnStoryCompleted(MetaStory story)
    {
        StoryScopedHighlights.HideAll();
        SaveActiveStoryAsComplited(story);
        _metaHandler?.RestoreAfterStoryCompleted(story);
        if (ActiveStory == null || ReferenceEquals(ActiveStory, story)) ActiveStory = MainPick(false);
        _metaHandler?.UpdateMetaBubble(false);
        AIModule.StartAll();
        OpenRoomOfUnlockStory(story);
        StartQueuedStory();
    }

    /// <summary>An unlock story whose scenario did not open its room (none shipped, or it failed): the room opens now.</summary>
    static void OpenRoomOfUnlockStory(MetaStory story)
    {
        if (!Settings.MetaStoriesUnlock.Any(s => s != null && s.StoryType == story.StoryType)) return;
        var rooms = HomeHandler.HouseRoomsHandler;
        if (!rooms.Rooms.ContainsKey(story.RoomType) || rooms.IsRoomUnlocked(story.RoomType) || !rooms.IsRoomPossibleUnlocked(story.RoomType)) return;
        Log.Warning($"Unlock story {story.StoryType} ended with {story.RoomType} still locked; the room opens now");
        rooms.UnlockRoomAtOnce(story.RoomType);
    }

    public void OnStoryInterrupted(MetaStory story)
    {
        StoryScopedHighlights.HideAll();
        _metaHandler?.RestoreAfterStoryInterrupted(story);
        _metaHandler?.UpdateMetaBubble(true);
        AIModule.StartAll();
        StartQueuedStory();
    }

    public void ShopStoryStepCompleted(MetaStory story) => _metaHandler?.ShopStoryStepWasCompleted(story);

    /// <summary>An unlock story asked for while another ran starts once nothing runs.</summary>
    public void StartQueuedStory()
    {
        if (_queuedStory == MetaStoryType.None || IsAnyStoryRunning) return;
        var type = _queuedStory;
        _queuedStory = MetaStoryType.None;
        StartStory(type);
    }

    public MetaStoryType QueuedStory => _queuedStory;

    /// <summary>The pending story's type, None without one.</summary>
    public MetaStoryType PendingStory => ActiveStory?.StoryType ?? MetaStoryType.None;

    /// <summary>Places the characters for the pending story.</summary>
    public void ChangeTransformHomeActiveObjects() => ActiveStory?.ChangeTransformHomeActiveObjects();
}
