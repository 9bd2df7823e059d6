using Engine.Rendering;

/// <summary>Something that shows an emoji drawn from a list (its own list when none is given).</summary>
public interface IEmojiReacting
{
    void CreateReaction(IList<int>? reactionTypes, Camera? gamePlayCamera);
}
