/// <summary>Where the story engine reaches parts built elsewhere; unset, the engine goes on without them.</summary>
public static class StorySeams
{
    /// <summary>Opens a story's minigame behind the transit shade; calls back with whether it was won.</summary>
    public static Action<MetaStoryType, MetaStoryStep.Data, Action<bool>>? OpenMiniGame;
}
