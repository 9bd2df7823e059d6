/// <summary>What the story engine asks of the hub.</summary>
public interface IMetaHandler
{
    ScenariosManager? ScenariosManager { get; }
    /// <summary>
    /// Can be null; HouseRoomsHandler's method of this name returns null when no room is unlocked.
    /// </summary>
    HashSet<MetaStoryType>? GetAvailableMetaStories();
    /// <summary>
    /// The story may be null here, unlike in the restore calls, so an implementation has to handle
    /// its absence.
    /// </summary>
    void PrepareBeforeStoryStarted(MetaStory? story);
    void RestoreAfterStoryCompleted(MetaStory story);
    void RestoreAfterStoryInterrupted(MetaStory story);
    void ShopStoryStepWasCompleted(MetaStory story);
    void ShowShop(IPaidProduct paidProduct, Action<bool>? callback);
    void RunScenario(MetaStoryStep.Data stepData, Action? callback = null);
    void SkipScenario(MetaStoryStep.Data stepData);
    void UpdateMetaBubble(bool afterInterruption);
}
