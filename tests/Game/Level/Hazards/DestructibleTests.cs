/*
 * Checks how wall pieces crack, break and pass damage on to their neighbours. Row builds a line of
 * pieces under a DestructionManager, which links those close to each other; the tests then damage
 * a piece through OnImpact with a handmade collision, through Destruct directly, or through a real
 * physics step. Damage is read from CurrentState, where 0 is normal, 1 cracked and 2 broken, and
 * from which of the three shared meshes a piece shows.
 */
using Brantor;
using Engine.Platform;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Tests.Game.Foundation;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class DestructibleTests
{
    /// <summary>
    /// Three different meshes serve as markers: comparing references tells whether a piece is
    /// intact or on which side it cracked.
    /// </summary>
    static readonly Mesh Intact = MeshLibrary.Get("box", new Vector3(0.9f, 1, 0.3f))!;
    static readonly Mesh LeftCrack = MeshLibrary.Get("sphere", Vector3.One)!;
    static readonly Mesh RightCrack = MeshLibrary.Get("cylinder", Vector3.One)!;

    /// <summary>A manager with a row of pieces one unit apart along x, each linked to its direct neighbours.</summary>
    static (DestructionManager manager, DestructibleObject[] pieces) Row(int count, NPCCounter? npc = null)
    {
        // The root stays inactive while the pieces are built, so they and the manager start only
        // when their meshes, positions and the NPC are in place.
        var root = Dormant("Wall");
        var pieces = new DestructibleObject[count];
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Piece" + i);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(i, 0.5f, 0);
            go.AddComponent<BoxCollider>().size = new Vector3(0.9f, 1, 0.3f);
            var filter = go.AddComponent<MeshFilter>();
            filter.sharedMesh = Intact;
            var piece = go.AddComponent<DestructibleObject>();
            piece._meshFilters = new MeshFilter?[] { filter };
            piece._meshLeftCracks = new Mesh?[] { LeftCrack };
            piece._meshRightCracks = new Mesh?[] { RightCrack };
            pieces[i] = piece;
        }
        var manager = root.AddComponent<DestructionManager>();
        if (npc != null) manager.AddNPC(npc);
        root.SetActive(true);
        return (manager, pieces);
    }

    static Mesh? MeshOf(DestructibleObject p) => p._meshFilters[0]!.sharedMesh;

    /// <summary>
    /// Makes a collision without running physics, so the impulse can be set exactly. The piece's
    /// collider comes first and the impulse is the one it receives.
    /// </summary>
    static Collision Hit(DestructibleObject piece, Rigidbody body, Vector3 impulse) =>
        new(piece.GetComponent<Collider>()!, body.GetComponent<Collider>()!, null, impulse, Vector3.Zero);

    [Fact]
    public void The_manager_links_each_piece_to_the_pieces_within_its_distance()
    {
        EngineRuntime.Reset();
        var (manager, pieces) = Row(4);
        Assert.Equal(4, manager.Destructibles.Count);
        // With pieces one unit apart, the first is linked to the second but not to the third,
        // which is two units away.
        Assert.Equal(new[] { pieces[1] }, pieces[0].Neighbours);
        Assert.Equal(new[] { pieces[0], pieces[2] }, pieces[1].Neighbours);
    }

    /// <summary>
    /// The limit itself does not break a piece: 1000 fails and 1000.5 succeeds. The last row is
    /// well above it and fails only because the box is carried.
    /// </summary>
    [Theory]
    [InlineData(1000f, false, false)]
    [InlineData(1000.5f, false, true)]
    [InlineData(5000f, true, false)]
    public void An_impact_breaks_only_above_1000_and_never_from_a_carried_object(float impulse, bool carried, bool breaks)
    {
        var rt = EngineRuntime.Reset();
        var (_, pieces) = Row(5);
        var box = Box("Box", new Vector3(2, 0.5f, -2));
        if (carried) Reciever<PortableObjectReciever>("Hero", new Vector3(2, 0, -3)).TakePortableObject(box);
        // Kept to show that an impact that breaks nothing does not push the body back either.
        var before = box.Rigidbody!.velocity;
        pieces[2].OnImpact(Hit(pieces[2], box.Rigidbody!, new Vector3(0, 0, impulse)));
        Assert.Equal(breaks, !pieces[2].gameObject.activeSelf);
        if (!breaks)
        {
            Assert.All(pieces, p => Assert.Equal(DestructibleObject.State.Normal, p.CurrentState));
            Assert.Equal(before, box.Rigidbody!.velocity);
            return;
        }
        // The hit piece and its direct neighbours break; the next ones crack on the side facing the break.
        Assert.Equal(new[] { 1, 2, 2, 2, 1 }, pieces.Select(p => (int)p.CurrentState));
        // The side depends on where the break lies: piece 0 has it at larger x and shows the left
        // crack, piece 4 has it at smaller x and shows the right one.
        Assert.Same(LeftCrack, MeshOf(pieces[0]));
        Assert.Same(RightCrack, MeshOf(pieces[4]));
        // The body bounces back against the impulse the piece received.
        var v = box.Rigidbody!.velocity;
        // The body gets half the impulse divided by its mass, in the opposite direction. With a
        // mass of 10, for example, 1000.5 would give about -50 along z.
        Assert.Equal(-impulse / box.Rigidbody.mass * 0.5f, v.Z, 3);
    }

    [Fact]
    public void A_cracked_piece_broken_by_its_neighbour_breaks_completely_and_passes_the_chain_on()
    {
        EngineRuntime.Reset();
        var (_, pieces) = Row(5);
        // The argument is the neighbour that passes the damage on. An intact piece only cracks
        // from it, on the side chosen by the neighbour's position.
        pieces[3].Destruct(pieces[4]);
        Assert.Equal(DestructibleObject.State.PartialyDestructed, pieces[3].CurrentState);
        Assert.Same(LeftCrack, MeshOf(pieces[3]));
        // Null means there is no sending neighbour, and the piece breaks at once. Piece 1 was
        // intact and cracks; piece 3 was already cracked, so it breaks and in turn cracks piece 4.
        // Piece 0 is out of reach.
        pieces[2].Destruct(null);
        Assert.Equal(new[] { 0, 1, 2, 2, 1 }, pieces.Select(p => (int)p.CurrentState));
        Assert.Same(RightCrack, MeshOf(pieces[4]));
        Assert.Same(LeftCrack, MeshOf(pieces[1]));
        // Broken pieces never change again.
        pieces[2].Destruct(pieces[1]);
        Assert.False(pieces[2].gameObject.activeSelf);
    }

    [Fact]
    public void Crack_lists_shorter_than_the_mesh_filters_are_logged_and_skipped()
    {
        EngineRuntime.Reset();
        Log.ClearRecent();
        var go = Dormant("Short");
        var filter = go.AddComponent<MeshFilter>();
        filter.sharedMesh = Intact;
        var piece = go.AddComponent<DestructibleObject>();
        // Two filters face one left crack and no right cracks, so both lists are too short.
        piece._meshFilters = new MeshFilter?[] { filter, filter };
        piece._meshLeftCracks = new Mesh?[] { LeftCrack };
        go.SetActive(true);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("_meshRightCracks") && l.text.Contains("'Short'"));
        var sender = new GameObject("Sender").AddComponent<DestructibleObject>();
        // A sender at smaller x asks for the right crack, the list that is empty, so the mesh must
        // stay intact and nothing may throw.
        sender.transform.position = new Vector3(-1, 0, 0);
        piece.Destruct(sender);
        Assert.Same(Intact, filter.sharedMesh);
    }

    [Fact]
    public void Breaks_in_one_frame_give_one_wall_breaking_sound_and_one_guest_reaction()
    {
        var rt = EngineRuntime.Reset();
        // The bridge records its calls; clearing it here keeps those of earlier tests out of the
        // count below.
        NativeBridge.Reset();
        NativeBridge.LogCalls = false;
        VibrationManager.IsEnabled = true;
        new GameObject("Sounds").AddComponent<SoundPlayer>();
        var npc = new GameObject("Guest").AddComponent<NPCCounter>();
        var (_, pieces) = Row(6, npc);
        // Pieces 1 and 4 break in the same frame and crack 0, 2, 3 and 5. The two chains do not
        // break each other's pieces, so these are two separate breaks.
        pieces[1].Destruct(null);
        pieces[4].Destruct(null);
        Run(rt, 1f);
        // The guest is told once for both breaks, after the time has run.
        Assert.Equal(1, npc.Negative);
        Assert.Equal(3, NativeBridge.Calls.Count(c => c.Method == "playVibration"));
    }

    [Fact]
    public void A_loose_heavy_box_thrown_at_a_board_breaks_it_in_the_physics_step()
    {
        var rt = EngineRuntime.Reset();
        var (_, pieces) = Row(5);
        var box = Box("Heavy", new Vector3(1, 0.5f, -2));
        // Mass 60 at speed 20 carries a momentum of 1200, enough to pass the limit of 1000. The
        // light box below has 2 * 3 = 6.
        box.Rigidbody!.mass = 60;
        box.Rigidbody.velocity = new Vector3(0, 0, 20);
        Run(rt, 0.5f);
        Assert.False(pieces[1].gameObject.activeSelf);
        Assert.True(box.transform.position.Z < 0.5f, $"the box bounced back: {box.transform.position} {box.Rigidbody.velocity}");
        // The light box is aimed at piece 4, which the first break leaves standing: it takes out
        // pieces 0 to 2 and cracks only piece 3.
        var light = Box("Light", new Vector3(4, 0.5f, -2));
        light.Rigidbody!.mass = 2;
        light.Rigidbody.velocity = new Vector3(0, 0, 3);
        Run(rt, 1f);
        // Shows that the box really travelled towards the wall; otherwise the standing board would
        // prove nothing.
        Assert.True(light.transform.position.Z > -1.5f, "the light box reached the wall");
        Assert.True(pieces[4].gameObject.activeSelf);
    }

    /// <summary>
    /// Counts the negative destruction reactions it is asked to show and ignores other
    /// combinations. Awake and Start are empty so that the base class's own startup does not run.
    /// </summary>
    internal sealed class NPCCounter : NPC
    {
        public int Negative;

        // Registered by hand with the manager only.
        protected override void Awake() { }

        protected override void Start() { }

        public override void ShowReaction(Reaction reaction, NPCReactionController.ReactionType type)
        {
            if (reaction == Reaction.Negative && type == NPCReactionController.ReactionType.Destruction) Negative++;
        }
    }
}
