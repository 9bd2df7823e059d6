/// <summary>What a running story sees of its controller; each call names the run that reports.</summary>
public interface IMeta
{
    void OnStoryCompleted(MetaStory story);
    void OnStoryInterrupted(MetaStory story);
    void ShopStoryStepCompleted(MetaStory story);
    void SaveActiveStoryAsComplited(MetaStory story);
    bool IsStoryActive { get; }
}
