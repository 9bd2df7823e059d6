/*
 * Picks a random index from the caller's list, or from its own when that is null, for
 * ObjectReaction to show.
 */
using Engine;
using Engine.Rendering;

/// <summary>The emoji source of a home character or object.</summary>
public class ObjectHomeEmoji : Behaviour, IEmojiReacting
{
    public int[] _homeEmoji = { 8, 9, 10, 11 };

    public void CreateReaction(IList<int>? reactionTypes, Camera? gamePlayCamera)
    {
        IList<int> list = reactionTypes ?? _homeEmoji;
        // An empty list falls back to index 0.
        int index = list.Count > 0 ? list[Helpers.Random.Next(list.Count)] : 0;
        ObjectReaction.Create(index, transform, gamePlayCamera);
    }
}
