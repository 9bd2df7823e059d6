public partial class NPCReactionController
{
    /// <summary>What upset the NPCs; None means no request.</summary>
    public enum ReactionType
    {
        None = 0,
        Water = 1,
        Destruction = 2,
        Collision = 3,
        Fire = 4,
    }

    /// <summary>The kind of a reaction (the NPC's own reaction enum has the same values).</summary>
    public enum Reaction
    {
        Positive = 0,
        Negative = 1,
    }
}
