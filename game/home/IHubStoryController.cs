/// <summary>The hub's story controller as the hub uses it; the story engine provides it through <see cref="HomeSeams"/>.</summary>
public interface IHubStoryController
{
    bool IsStoryActive { get; }
    MetaStoryType PendingStory { get; }
    void StartStory();
    void StartStory(MetaStoryType story);
    bool IsBubbleEnabled(RoomType activeRoom);
    void ChangeTransformHomeActiveObjects();
    /// <summary>Picks a new pending story after a purchase (a decor story may become available).</summary>
    void TryCreateNewStory() { }
}
