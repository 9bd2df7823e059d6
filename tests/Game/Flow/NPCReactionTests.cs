/*
 * Checks how NPCReactionController passes a reaction along its guests, one after another at 0.15 s
 * intervals. Make registers recording guests with a fresh controller, and the tests then request
 * reactions and tick the engine in steps of 0.01 s. Each guest stores the time and kind of every
 * call, so order, gaps and missing calls can be read from the lists afterwards. The engine must be
 * reset before Make, since the objects are created in the current runtime.
 */
using Engine;
using Xunit;

namespace Tests.Game.Flow;

public class NPCReactionTests
{
    sealed class Guest : NPC
    {
        public readonly List<(double at, NPCReactionController.Reaction reaction, NPCReactionController.ReactionType type)> Seen = new();

        // Registered by hand below, not with every controller of the scene.
        protected override void Awake() { }

        protected override void Start() { }

        /// <summary>
        /// Records the call instead of playing anything. The time is kept so that the gaps between
        /// guests can be measured.
        /// </summary>
        public override void ShowReaction(Reaction reaction, NPCReactionController.ReactionType reactionType) =>
            Seen.Add((Time.time, (NPCReactionController.Reaction)reaction, reactionType));
    }

    static (NPCReactionController controller, List<Guest> guests) Make(int count)
    {
        var controller = new GameObject("Reactions").AddComponent<NPCReactionController>();
        var guests = new List<Guest>();
        for (var i = 0; i < count; i++)
        {
            var g = new GameObject("Guest" + i).AddComponent<Guest>();
            controller.AddNPC(g);
            guests.Add(g);
        }
        return (controller, guests);
    }

    static void Seconds(EngineRuntime rt, float s)
    {
        // The small margin absorbs float error in the running sum, which could otherwise add a
        // tick: 0.19 s is meant to be 19 ticks.
        for (var t = 0f; t < s - 1e-4f; t += 0.01f) rt.Tick(0.01f);
    }

    [Fact]
    public void One_guest_every_0_15_s_and_requests_during_a_pass_are_dropped()
    {
        var rt = EngineRuntime.Reset();
        var (controller, guests) = Make(3);
        rt.Tick(0.01f);
        controller.RequestPositive();
        rt.Tick(0.01f);
        // The first guest reacts in the tick right after the request; the other times are measured
        // from here.
        var start = guests[0].Seen.Single().at;
        Assert.True(controller.IsReactionRunning);

        Seconds(rt, 0.19f);
        // At 0.19 s the second guest has reacted and the third is still due at 0.30 s, so this
        // request lands in the middle of a pass.
        controller.RequestNegative(NPCReactionController.ReactionType.Water);
        Seconds(rt, 0.3f);
        Assert.False(controller.IsReactionRunning);
        var offsets = guests.Select(g => g.Seen.Single().at - start).ToArray();
        // A wait can only end on a 0.01 s tick, so each may run one tick late: up to 0.16 for the
        // second guest and 0.32 for the third, plus a little for rounding. Single also proves that
        // the dropped request was not queued.
        Assert.InRange(offsets[1], 0.15, 0.161);
        Assert.InRange(offsets[2], 0.30, 0.321);
        Assert.All(guests, g => Assert.Equal(NPCReactionController.Reaction.Positive, g.Seen.Single().reaction));

        controller.RequestNegative(NPCReactionController.ReactionType.Water);
        rt.Tick(0.01f);
        Assert.Equal((NPCReactionController.Reaction.Negative, NPCReactionController.ReactionType.Water),
            (guests[0].Seen[1].reaction, guests[0].Seen[1].type));
    }

    /// <summary>
    /// The pass goes by position. After position 0 it continues with position 1, which holds the
    /// third guest once the first has been removed.
    /// </summary>
    [Fact]
    public void A_removed_guest_is_not_called_and_the_one_behind_it_is_skipped()
    {
        var rt = EngineRuntime.Reset();
        var (controller, guests) = Make(3);
        rt.Tick(0.01f);
        controller.RequestPositive();
        rt.Tick(0.01f);
        // The first guest reacted and leaves: the list shifts, so the guest behind it is passed over.
        controller.RemoveNPC(guests[0]);
        EngineObject.Destroy(guests[0].gameObject);
        Seconds(rt, 0.6f);
        // The recorded list is plain managed data and stays readable after the guest's object is
        // destroyed.
        Assert.Single(guests[0].Seen);
        Assert.Empty(guests[1].Seen);
        Assert.Single(guests[2].Seen);
        Assert.False(controller.IsReactionRunning);
    }

    [Fact]
    public void Without_guests_a_request_leaves_nothing_running_and_the_next_one_is_served()
    {
        var rt = EngineRuntime.Reset();
        var (controller, _) = Make(0);
        rt.Tick(0.01f);
        // Neither request finds a guest, and neither may be kept for later: the guest added below
        // must get exactly one call, from the request made after it joined.
        controller.RequestPositive();
        controller.RequestNegative(NPCReactionController.ReactionType.Destruction);
        rt.Tick(0.01f);
        Assert.False(controller.IsReactionRunning);
        var g = new GameObject("Late").AddComponent<Guest>();
        controller.AddNPC(g);
        controller.RequestNegative(NPCReactionController.ReactionType.Destruction);
        rt.Tick(0.01f);
        Assert.Single(g.Seen);
    }
}
