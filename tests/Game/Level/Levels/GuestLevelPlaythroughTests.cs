/*
 * Plays loaded level scenes and checks how their guests queue, startle, flee and cheer.
 * LevelSceneTests.Load supplies the runtime, quest and hero; the tests steer the hero with Steer
 * and Pointer or shared helpers, and let time pass with Run. In the second class, Cheering
 * connects the quest's completion request to a positive reaction pass, so it has to be called
 * before the quest completes, and AssertCheered then checks the guests' animations. Some steps act
 * on objects directly, such as lighting a flame or dropping an object.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Levels;

/// <summary>The guests' set-piece levels played from load to completion through the joystick alone.</summary>
public class QueueLevelPlaythroughTests
{
    /// <summary>
    /// Single throws when no guest or more than one has the name, so a guest renamed in the level
    /// fails here.
    /// </summary>
    static NPC Guest(string name) => EngineObject.FindObjectsOfType<NPC>().Single(n => n.name == name);

    [Fact]
    public void Level_thirteen_serves_the_queue_front_first_and_the_guests_cheer()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level13");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var queue = EngineObject.FindObjectOfType<NPCQueue>()!;
        var completions = new List<float>();
        // Keeps the argument of each request, so the end of the test can check both how many came
        // and the value passed.
        quest.SceneCompletionRequested += completions.Add;
        // ToDictionary throws on a repeated key, so the level must have one zone per colour.
        var zones = EngineObject.FindObjectsOfType<ObjectTriggerZone>().ToDictionary(z => z.Color);
        Assert.All(zones.Values, z => Assert.False(z.Active));
        var startZ = Guest("Customer1").transform.position.Z;

        // Time for the queue to walk up 1.3 units along z. Only then is the front guest's zone
        // open, while the next guest's stays closed.
        Run(rt, 4.5f);
        Assert.Equal(1.3f, Guest("Customer1").transform.position.Z - startZ, 1);
        // The third guest's starting z is written out here, so it has to agree with the level:
        // -2.4 + 1.3 puts the guest at about -1.1.
        Assert.Equal(1.3f, Guest("Customer3").transform.position.Z - (-2.4f), 1);
        Assert.True(zones[ObjectColor.Green].Active);
        Assert.False(zones[ObjectColor.Purple].Active);

        // The guests in queue order, each with the colour wanted. A change of either in the level
        // has to be repeated here.
        var order = new[] { ("Customer1", ObjectColor.Green), ("Customer2", ObjectColor.Purple), ("Customer3", ObjectColor.Yellow) };
        foreach (var (name, color) in order)
        {
            var guest = Guest(name);
            Assert.Same(guest, queue.Front);
            // Objects under an NPC are left out, so an item of this colour already handed to a
            // guest is not picked.
            var item = EngineObject.FindObjectsOfType<PortableObject>().Single(p => p.ObjectColor == color && p.GetComponentInParent<NPC>() == null);
            HazardLevelPlaythroughTests.Take(rt, hero, item, true);
            var zone = zones[color];
            var centre = zone.transform.position;
            // Steer gives up silently after 12 seconds. A hero who never arrives shows up only in
            // the check of the guest's taken object below.
            var finger = Steer(rt, hero, () => centre, () => Flat(hero.transform.position, centre) < 0.3f, 12f);
            // Lifts the finger where it last was, which ends the steering without another move.
            Pointer(rt, finger, false);
            Run(rt, 0.8f);
            Assert.Same(item, guest.TakenObject);
            Assert.Contains(guest.AnimatorTransform!, ObjectReaction.ReactionTransforms);
            // The hero steps away from the zone, and the wait after it lets the queue move up
            // before the next round checks who is at the front.
            var back = new Vector3(-2.5f, 0, -3.5f);
            finger = Steer(rt, hero, () => back, () => Flat(hero.transform.position, back) < 0.5f, 8f);
            Pointer(rt, finger, false);
            Run(rt, 2.5f);
        }
        Assert.Empty(queue.Waiting);
        // Exactly one completion request, after the last guest, carrying 1.5.
        Assert.Equal(new[] { 1.5f }, completions);
        // Served guests walk to the way out and stay there.
        Run(rt, 4f);
        var exit = GameObject.Find("WayOut")!.transform.position;
        foreach (var (name, _) in order) Assert.True(Flat(Guest(name).transform.position, exit) < 0.2f, name);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }
}

/// <summary>The guards', crowd's and hazard levels' guests played through: they react to the level and cheer at its end.</summary>
public class GuestLevelPlaythroughTests
{
    static NPC[] Guests() => EngineObject.FindObjectsOfType<NPC>(true).ToArray();

    /// <summary>Stands in for the flow object: a positive pass when the quest asks for completion.</summary>
    static NPCReactionController Cheering(QuestTrigger quest)
    {
        var flow = new GameObject("Flow").AddComponent<NPCReactionController>();
        // Registers the guests found at this moment; one created later would not join the cheer.
        foreach (var npc in Guests()) flow.AddNPC(npc);
        quest.SceneCompletionRequested += _ => flow.RequestPositive();
        return flow;
    }

    /// <summary>
    /// Allows 0.15 seconds per guest plus 0.2, so three guests get 0.65 seconds before the check.
    /// </summary>
    static void AssertCheered(EngineRuntime rt, NPC[] guests)
    {
        Run(rt, 0.15f * guests.Length + 0.2f);
        foreach (var g in guests)
        {
            // Seated guests draw on a different set of animations, so the seat decides which list
            // is valid.
            var wins = g.SitPlace != null ? NPC.PositiveSittingReactionAnimations : NPC.PositiveStandingReactionAnimations;
            // A WalkableNPC may still be walking its path when the others cheer, so it is not
            // checked here; the doors test covers it.
            if (g is not WalkableNPC) Assert.Contains(g.CurrentFullBodyAnimation, wins);
        }
    }

    /// <summary>
    /// Type indices of the reactions alive right now, repeats included, so callers can count how
    /// many guests show the same one.
    /// </summary>
    static int[] EmojiNow() => ObjectReactionFactory.Instance!.ActiveProducts.OfType<ObjectReaction>().Select(r => r.TypeIndex).ToArray();

    [Fact]
    public void Level_fourteen_the_guards_hand_the_mop_over_and_the_floor_is_mopped_under_their_eyes()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level14");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var guards = EngineObject.FindObjectOfType<MopDropTrigger>()!;
        var mop = EngineObject.FindObjectsOfType<PortableObject>().Single(o => o.IsMop);
        Cheering(quest);
        // Soon after loading, the guards have stopped the hero: the stick is locked and the hands
        // are up. Two seconds later the lock has to be gone and the mop in the hero's hands.
        Run(rt, 0.3f);
        Assert.Equal(2, guards.Cops.Count);
        Assert.True(Joystick.Instance!.LockMotion);
        Assert.Equal(BaseCharacter.TopAnimationType.Hands_Up, hero.CurrentTopAnimation);
        Run(rt, 2f);
        Assert.False(Joystick.Instance.LockMotion, $"warning {guards.IsWarning} held {hero.TakenObject?.name}");
        Assert.Same(mop, hero.TakenObject);
        Run(rt, 3f);
        // The spill startled the shopper.
        var shopper = Guests().Single(g => g.name == "Shopper");
        // The reaction has to come from the standing water set, which ties it to the spill rather
        // than to the guards.
        Assert.Contains(shopper.CurrentReactionAnimation, NPC.NegativeWaterStandingReactionAnimations);
        LiquidAndFireLevelPlaythroughTests.Wipe(rt, hero, mop, PaintCamera.Instance!, quest, 40f);
        Assert.True(quest.IsCompleted);
        AssertCheered(rt, Guests());
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void Level_fifteen_the_crowd_is_scared_off_with_the_extinguisher_and_the_crate_delivered()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level15");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!;
        var fear = EngineObject.FindObjectOfType<NPCFearTrigger>()!;
        var extinguisher = EngineObject.FindObjectOfType<FireExtinguisher>()!;
        var crate = EngineObject.FindObjectsOfType<PortableObject>().Single(p => p.name == "Crate");
        Cheering(quest);
        Assert.False(zone.Active);
        Assert.True(quest.CanTakeObject(extinguisher), "always takeable");
        HazardLevelPlaythroughTests.Take(rt, hero, extinguisher, true);
        var scared = new HashSet<NPC>();
        // ImScared passes true for a guest's first scare, and only that adds the guest to the set.
        foreach (var g in Guests()) { var guest = g; guest.ImScared += first => { if (first) scared.Add(guest); }; }
        for (int round = 0; round < 6 && scared.Count < 3; round++)
        {
            // Goes for the nearest guest not yet scared. Others may be scared on the way, so three
            // guests can take fewer than three rounds.
            var guest = Guests().Where(g => !scared.Contains(g)).OrderBy(g => Flat(g.transform.position, hero.transform.position)).First();
            // The target is read again on every frame, so the hero follows a guest who moves.
            var finger = Steer(rt, hero, () => guest.transform.position, () => scared.Contains(guest), 6f);
            Pointer(rt, finger, false);
            Assert.Contains(guest, scared);
            Assert.Contains(4, EmojiNow());
            Run(rt, 1.2f);
        }
        Assert.Equal(3, fear.Scared);
        Assert.False(zone.Active, "closed while the hero holds the extinguisher");
        hero.DropPortableObject();
        // No frame runs after the drop: the zone has to open as soon as the hero's hands are
        // empty.
        Assert.True(zone.Active);
        Run(rt, 0.5f);
        HazardLevelPlaythroughTests.Take(rt, hero, crate, true);
        var centre = zone.transform.position;
        // Completion ends the steering too, since the delivery may count before the hero reaches
        // the centre.
        var f = Steer(rt, hero, () => centre, () => quest.IsCompleted || Flat(hero.transform.position, centre) < 0.3f, 12f);
        Pointer(rt, f, false);
        Run(rt, 1f);
        Assert.True(quest.IsCompleted);
        AssertCheered(rt, Guests());
    }

    [Fact]
    public void The_mop_level_colleagues_startle_at_the_spill_and_cheer_once_the_floor_is_dry()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level4");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        Cheering(quest);
        var guests = Guests();
        var seated = guests.Single(g => g.name == "ColleagueSeated");
        var standing = guests.Where(g => g != seated).ToArray();
        Run(rt, 0.5f);
        Assert.NotNull(seated.SitPlace);
        var facings = standing.ToDictionary(g => g, g => g.transform.forward);

        // The vase spills: every colleague startles with emoji 3; the standing ones turn to the hero.
        var vase = EngineObject.FindObjectOfType<SimpleWaterContainer>()!;
        // Ends at the spill or after 600 frames. If the vase never spills, the emoji check below
        // fails.
        for (int i = 0; i < 600 && !vase.HasSpilled; i++) rt.Tick(Frame);
        // The wait grows with the number of guests, 0.15 seconds each, so the last one has reacted
        // too.
        Run(rt, 0.15f * guests.Length + 0.5f);
        Assert.Equal(guests.Length, EmojiNow().Count(e => e == 3));
        Assert.Contains(seated.CurrentReactionAnimation, NPC.NegativeWaterSittingReactionAnimations);
        foreach (var g in standing)
        {
            Assert.Contains(g.CurrentReactionAnimation, NPC.NegativeWaterStandingReactionAnimations);
            var toHero = hero.transform.position - g.transform.position;
            // Height is dropped so that only the heading counts. A dot product above 0.9 means
            // facing within about 26 degrees of the hero.
            toHero.Y = 0;
            Assert.True(Vector3.Dot(g.transform.forward, Vector3.Normalize(toHero)) > 0.9f, $"{g.name} faces the hero");
        }

        var mop = EngineObject.FindObjectsOfType<PortableObject>().Single(o => o.IsMop);
        HazardLevelPlaythroughTests.Take(rt, hero, mop, true, reach: 1.0f);
        LiquidAndFireLevelPlaythroughTests.Wipe(rt, hero, mop, PaintCamera.Instance!, quest, 40f);
        Assert.True(quest.IsCompleted);
        AssertCheered(rt, guests);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void The_slingshot_level_onlookers_flinch_when_the_boards_break_and_cheer_the_delivery()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level8");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        Cheering(quest);
        var guests = Guests();
        Assert.Equal(3, guests.Length);
        Run(rt, 0.3f);
        var sitter = guests.Single(g => g.name == "BenchSitter");
        Assert.NotNull(sitter.SitPlace);
        // The quest has to be an ObjectTrigger with a single target, the crate that is shot and
        // delivered.
        var crate = (PortableObject)((ObjectTrigger)quest).TargetObjects.Single();
        var manager = DestructionManager.Instance!;
        // Remembered before the first shot, because the crate moves: the pull back is measured
        // from this place on every shot.
        var rest = crate.transform.position;
        var seen = new HashSet<int>();
        // Up to four shots, since one may not break the boards and deliver the crate; completion
        // ends the loop early.
        for (int shot = 0; shot < 4 && !quest.IsCompleted; shot++)
        {
            HazardLevelPlaythroughTests.Walk(rt, hero, new Vector3(0, 0, crate.transform.position.Z - 1.6f));
            HazardLevelPlaythroughTests.Take(rt, hero, crate, selective: true, reach: 1.3f);
            var back = new Vector3(0, 0, rest.Z - 3.5f);
            // Arrived once z is less than rest.Z - 3.2, which is the pull-back point with 0.3 to
            // spare.
            var f = Steer(rt, hero, () => back, () => hero.transform.position.Z < back.Z + 0.3f, 4f);
            Pointer(rt, f, false);
            HazardLevelPlaythroughTests.Tap(rt);
            for (int i = 0; i < 180; i++)
            {
                rt.Tick(Frame);
                // Gathered on every frame, since a reaction may come and go within the 180 frames
                // after a shot.
                foreach (var e in EmojiNow()) seen.Add(e);
            }
        }
        Assert.Contains(manager.Destructibles, d => d.CurrentState == DestructibleObject.State.CompletlyDestructed);
        Assert.Contains(4, seen);
        Run(rt, 1.2f);
        Assert.True(quest.IsCompleted);
        AssertCheered(rt, guests);
        // The sitter flinches and cheers without leaving the bench.
        Assert.NotNull(sitter.SitPlace);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void The_fire_level_cooks_flee_a_flame_lit_beside_them_and_cheer_when_it_is_out()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level6");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        Cheering(quest);
        var fire = (FireTrigger)quest;
        var cook = Guests().Single(g => g.name == "CookStove");
        var start = cook.transform.position;
        // The flame on the counter beside the cook lights.
        fire.Flames.Single(f => f.name == "Counter2").Active = true;
        rt.Tick(Frame);
        Assert.True(cook.HasRecordedWalk);
        Assert.Equal(BaseCharacter.FullBodyAnimationType.Action_Run, cook.CurrentFullBodyAnimation);
        Run(rt, 1.1f);
        Assert.True(Flat(cook.transform.position, start) > 1f);
        // Each flame is put out by a direct call, so this test covers the guests' answer to
        // completion and not the extinguishing.
        foreach (var flame in fire.Flames) flame.Extinguish();
        Run(rt, 1.5f);
        Assert.True(quest.IsCompleted);
        AssertCheered(rt, Guests());
    }

    [Fact]
    public void The_doors_level_walker_walks_its_path_through_both_doors_then_cheers()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level11");
        var walker = (WalkableNPC)Guests().Single(g => g.name == "Walker");
        var flow = Cheering(quest);
        var doors = EngineObject.FindObjectsOfType<Door>();
        // Asks for the cheer directly, without completing the quest. At 3 seconds the walker still
        // moves normally, so the request must wait for the path to end; by 7.5 seconds the walker
        // stands at its end and cheers.
        flow.RequestPositive();
        Run(rt, 3f);
        Assert.Equal(BaseCharacter.FullBodyAnimationType.Normal, walker.CurrentFullBodyAnimation);
        Run(rt, 4.5f);
        Assert.True(Flat(walker.transform.position, new Vector3(3, 0, -2.2f)) < 0.3f);
        Assert.Contains(walker.CurrentFullBodyAnimation, NPC.PositiveStandingReactionAnimations);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }
}
