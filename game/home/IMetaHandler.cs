/// <summary>What the story engine asks of the hub. The scenario player accessor joins once the scenario player exists.</summary>
public interface IMetaHandler
{
    HashSet<MetaStoryType>? GetAvailableMetaStories();
    void PrepareBeforeStoryStarted(MetaStory? story);
    void RestoreAfterStoryCompleted(MetaStory story);
    void RestoreAfterStoryInterrupted(MetaStory story);
    void ShopStoryStepWasCompleted(MetaStory story);
    void ShowShop(IPaidProduct paidProduct, Action<bool>? callback);
    void RunScenario(MetaStoryStep.Data stepData, Action? callback = null);
    void SkipScenario(MetaStoryStep.Data stepData);
    void UpdateMetaBubble(bool afterInterruption);
}
