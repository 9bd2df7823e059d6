using Engine.Platform;

public partial class GameStatistics
{
    /// <summary>The live set of completed stories (the first letter is a Cyrillic Es, as the name has always been).</summary>
    public HashSet<MetaStoryType> СompletedMetaStories => _completedMetaStories;

    public bool IsCompletedMetaStory(MetaStoryType type) => _completedMetaStories.Contains(type);
    public bool IsMetaStoryStarted(MetaStoryType type) => _startedMetaStories.Contains(type);
    public void StartMetaStory(MetaStoryType type) => _startedMetaStories.Add(type);

    /// <summary>Marks a story completed (reported the first time) and sets the pending room point for a main story.</summary>
    public void CompleteMetaStory(MetaStoryType type, bool needIncreaseRoomPoints)
    {
        var settings = GameSettings.Instance;
        if (!_completedMetaStories.Contains(type))
        {
            var ordered = settings.OrderedMetaStories();
            for (var i = 0; i < ordered.Count; i++)
                if (ordered[i] == type) PublisherKit.SendCustomEvent("quest_completion", i + 1, type.ToString(), "");
        }
        _completedMetaStories.Add(type);
        // An extra or unlock story leaves a point that an earlier story left pending.
        if (needIncreaseRoomPoints && !settings.MetaStoriesUnlock.Any(s => s.StoryType == type)) _needIncreaseRoomPoints = true;
    }

    public void UncompleteAllMetaStoriesExtra()
    {
        foreach (var story in GameSettings.Instance.MetaStoriesExtra)
        {
            _completedMetaStories.Remove(story.StoryType);
            _startedMetaStories.Remove(story.StoryType);
        }
    }

    public bool IsMetaStoryBlocked(MetaStoryType type) =>
        GameSettings.Instance.MetaStoryBlockersByType.TryGetValue(type, out var blockers) && AnyUnpaid(blockers._blockerParts);

    public bool IsProductTypeBlocked(HousePartSetType setType) =>
        GameSettings.Instance.PaidProductBlockersByType.TryGetValue(setType, out var blockers) && AnyUnpaid(blockers._blockerParts);

    bool AnyUnpaid(List<HousePartSetType>? sets) => sets is not null && sets.Any(s => !IsProductTypePaid(s));

    public bool WasSpecialStoryEventShown(string @event) => _shownSpecialStoryEvents.Contains(@event);

    public void SpecialStoryEventWasShown(string @event)
    {
        if (StoryScreen.SpecialStoryEvents.Contains(@event)) _shownSpecialStoryEvents.Add(@event);
    }
}
