using Engine;

/// <summary>A scene marker carrying a story type.</summary>
public sealed class MetaExtraPoint : Behaviour
{
    public MetaStoryType _storyType;

    public MetaStoryType StoryType => _storyType;
}
