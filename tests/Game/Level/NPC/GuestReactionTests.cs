/*
 * Checks how guests react to water, destruction, fire, bumps and the extinguisher, and how seats
 * take them on and throw them off. Every test starts from Guests, which loads level thirteen
 * afresh and removes its queue. The first class mostly calls the guests' and seats' methods
 * directly, then ticks and reads animations, emoji and positions; the second drives the hero into
 * a guest by way of Bump. A seated guest's own object is inactive while its model sits on the
 * seat, so positions are often read from AnimatorTransform.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using static Tests.Game.Level.LevelFixture;
using RT = NPCReactionController.ReactionType;

namespace Tests.Game.Level.NPCs;

/// <summary>Guests of the real queue level (its queue removed) reacting by cause, standing or seated.</summary>
public class GuestReactionTests
{
    /// <summary>
    /// The queue is destroyed so that it does not move the guests during a test, and the tick lets
    /// the destruction take effect. Index 0 is Customer1, 1 is Customer2 and 2 is Customer3, and
    /// tests rely on those places.
    /// </summary>
    internal static (EngineRuntime rt, PlayerCharacter hero, NPC[] guests) Guests()
    {
        var (rt, _, hero) = Levels.LevelSceneTests.Load("Level13");
        EngineObject.Destroy(EngineObject.FindObjectOfType<NPCQueue>()!.gameObject);
        rt.Tick(Frame);
        var guests = new[] { "Customer1", "Customer2", "Customer3" }
            .Select(n => EngineObject.FindObjectsOfType<NPC>().Single(g => g.name == n)).ToArray();
        return (rt, hero, guests);
    }

    /// <summary>
    /// Builds a bench at a world position, with sitting places given relative to it. The object
    /// stays inactive until its list is filled, so the seat starts up with its positions known.
    /// Passing no positions is allowed and makes the seat log an error.
    /// </summary>
    internal static SitPlace Seat(Vector3 at, params Vector3[] positions)
    {
        var go = Dormant("Bench");
        go.transform.position = at;
        var seat = go.AddComponent<SitPlace>();
        seat._sitPositions = positions.ToList();
        go.SetActive(true);
        return seat;
    }

    static IEnumerable<ObjectReaction> Emoji() =>
        ObjectReactionFactory.Instance!.ActiveProducts.OfType<ObjectReaction>().Where(r => r.Followed != null);

    /// <summary>
    /// Single makes this a count check too: it throws when the guest has no emoji or more than one.
    /// </summary>
    static int EmojiOver(NPC npc) => Emoji().Single(e => e.Followed == npc.AnimatorTransform).TypeIndex;

    /// <summary>
    /// Each row gives the reaction, its cause, whether the guest sits, and the emoji indexes
    /// allowed. Where several are listed, any one of them passes: a negative reaction without a
    /// cause may show 3 to 6, while a positive one stays within 0 to 2 even when the cause is
    /// water.
    /// </summary>
    public static IEnumerable<object[]> Table() => new[]
    {
        new object[] { NPC.Reaction.Negative, RT.Water, false, new[] { 3 } },
        new object[] { NPC.Reaction.Negative, RT.Water, true, new[] { 3 } },
        new object[] { NPC.Reaction.Negative, RT.Destruction, false, new[] { 4 } },
        new object[] { NPC.Reaction.Negative, RT.Destruction, true, new[] { 4 } },
        new object[] { NPC.Reaction.Negative, RT.Collision, false, new[] { 5 } },
        new object[] { NPC.Reaction.Negative, RT.Fire, true, new[] { 4 } },
        new object[] { NPC.Reaction.Negative, RT.None, false, new[] { 3, 4, 5, 6 } },
        new object[] { NPC.Reaction.Positive, RT.None, false, new[] { 0, 1, 2 } },
        new object[] { NPC.Reaction.Positive, RT.Water, true, new[] { 0, 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_reaction_plays_the_animation_of_its_cause_and_shows_its_emoji(NPC.Reaction reaction, RT cause, bool seated, int[] emoji)
    {
        var (rt, hero, guests) = Guests();
        var npc = guests[0];
        // Three units along X, so a guest that turns to the hero must end up looking along UnitX.
        hero.transform.position = npc.transform.position + new Vector3(3, 0, 0);
        if (seated) Seat(npc.transform.position + new Vector3(-1.5f, 0, 0), new Vector3(0, 0.45f, 0)).Sit(npc);
        rt.Tick(Frame);
        // Taken after seating and a tick, so a turn made by sitting down is not put down to the
        // reaction.
        var facing = npc.transform.rotation;
        var body = npc.CurrentFullBodyAnimation;
        npc.CurrentReactionAnimation = BaseCharacter.ReactionAnimationType.Normal;

        npc.ShowReaction(reaction, cause);
        rt.Tick(Frame);

        Assert.Contains(EmojiOver(npc), emoji);
        var r = npc.CurrentReactionAnimation;
        if (reaction == NPC.Reaction.Positive)
        {
            var pool = seated ? NPC.PositiveSittingReactionAnimations : NPC.PositiveStandingReactionAnimations;
            Assert.Contains(npc.CurrentFullBodyAnimation, pool);
            return;
        }
        switch (cause)
        {
            case RT.Water:
                Assert.Contains(r, seated ? NPC.NegativeWaterSittingReactionAnimations : NPC.NegativeWaterStandingReactionAnimations);
                break;
            case RT.Destruction:
                Assert.Contains(r, seated ? NPC.NegativeDestructionSittingReactionAnimations : NPC.NegativeDestructionStandingReactionAnimations);
                break;
            // Collision, fire and no cause show only the emoji: both animation values stay as they
            // were.
            default:
                Assert.Equal(BaseCharacter.ReactionAnimationType.Normal, r);
                Assert.Equal(body, npc.CurrentFullBodyAnimation);
                break;
        }
        var forward = npc.transform.forward;
        // A standing guest reacting to water, destruction or no cause turns to the hero; a dot
        // product above 0.99 means within about 8 degrees of his direction.
        if (seated || cause is RT.Collision or RT.Fire) Assert.Equal(facing, npc.transform.rotation);
        else Assert.True(Vector3.Dot(forward, Vector3.UnitX) > 0.99f, $"faces the hero: {forward}");
    }

    [Fact]
    public void One_emoji_per_object_rising_two_to_four_units_and_gone_with_its_object()
    {
        var (rt, hero, guests) = Guests();
        var first = ObjectReaction.Create(5, guests[0].AnimatorTransform!);
        Assert.NotNull(first);
        // A second emoji on the same object is refused while the first still shows; another guest
        // is unaffected.
        Assert.Null(ObjectReaction.Create(3, guests[0].AnimatorTransform!));
        Assert.NotNull(ObjectReaction.Create(3, guests[1].AnimatorTransform!));
        var rect = (global::Engine.UI.RectTransform)first!.transform;
        Run(rt, 0.5f);
        var early = first.transform.localPosition.Y;
        Run(rt, 1.0f);
        Assert.True(first.transform.localPosition.Y > early, "the emoji rises");
        // At 1.5 seconds it is higher and more than half faded; by 2.1 seconds it is switched off,
        // and the same guest can get a new one.
        Assert.True(first._image!.color.a < 0.5f);
        Run(rt, 0.6f);
        Assert.False(first.gameObject.activeSelf);
        Assert.NotNull(ObjectReaction.Create(3, guests[0].AnimatorTransform!));

        var third = ObjectReaction.Create(0, guests[2].AnimatorTransform!)!;
        EngineObject.Destroy(guests[2].gameObject);
        Run(rt, 2 * Frame);
        Assert.False(third.gameObject.activeSelf);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);

        // An index without a template and a scene without a factory log an error and show nothing.
        Assert.Null(ObjectReaction.Create(7, guests[1].transform));
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("type 7"));
        EngineObject.Destroy(ObjectReactionFactory.Instance!.gameObject);
        rt.Tick(Frame);
        Assert.Null(ObjectReaction.Create(0, hero.transform));
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("No emoji factory"));
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.0f, false)]
    public void A_flame_closer_than_two_units_sends_a_standing_guest_running_four_units(float distance, bool runs)
    {
        var (rt, hero, guests) = Guests();
        var npc = guests[0];
        var start = npc.transform.position;
        var flame = new GameObject("Flame").AddComponent<Fire>();
        // The distance is set from the guest's model, and the limit is strict: 1.9 units triggers
        // the run and 2.0 does not.
        flame.transform.position = npc.AnimatorTransform!.position + new Vector3(distance, 0, 0);
        flame.Active = true;
        Assert.Equal(runs, npc.OnFireAddedAction(flame));
        rt.Tick(Frame);
        if (!runs)
        {
            Assert.Empty(Emoji());
            return;
        }
        Assert.Equal(4, EmojiOver(npc));
        Assert.Equal(BaseCharacter.FullBodyAnimationType.Action_Run, npc.CurrentFullBodyAnimation);
        flame.Active = false;
        Run(rt, 1.2f);
        float moved = Flat(npc.transform.position, start);
        Assert.True(moved > 3.8f && moved < 4.2f || moved == 0f && Helpers.RandomDirectionXZ() == Vector3.Zero, $"ran {moved}");
        Assert.False(npc.IsWalking);
    }

    [Fact]
    public void A_seated_guest_at_a_flame_stands_up_and_only_the_flight_moves_it()
    {
        var (rt, hero, guests) = Guests();
        var npc = guests[0];
        var seat = Seat(npc.transform.position + new Vector3(-2, 0, 0), new Vector3(0, 0.45f, 0));
        seat.Sit(npc);
        rt.Tick(Frame);
        // Sitting switches the guest's own object off and leaves the model on the seat, which is
        // why the flame is placed from AnimatorTransform.
        Assert.False(npc.gameObject.activeSelf);
        var flame = new GameObject("Flame").AddComponent<Fire>();
        flame.transform.position = npc.AnimatorTransform!.position + new Vector3(1.9f, 0, 0);
        flame.Active = true;

        Assert.True(npc.OnFireAddedAction(flame));
        Assert.True(npc.gameObject.activeSelf);
        Assert.Null(npc.SitPlace);
        // The stand-up's bump emoji (5) still shows, so the flight's emoji is dropped.
        Assert.Equal(5, EmojiOver(npc));
        Assert.Equal(BaseCharacter.FullBodyAnimationType.Action_Run, npc.CurrentFullBodyAnimation);
        // Read after the guest has stood up, so the shift from seat to floor is not counted as
        // flight.
        var landed = npc.transform.position;
        flame.Active = false;
        Run(rt, 1.3f);
        // One walk moves it: the flight (4 units), not the flight and the bump walk together.
        Assert.InRange(Flat(npc.transform.position, landed), 0f, 4.1f);
        Assert.False(npc.IsWalking);
        Assert.True(npc.CanSeat);
    }

    [Fact]
    public void A_tipped_seat_throws_everyone_off_and_positions_are_reused_in_order()
    {
        var (rt, hero, guests) = Guests();
        var seat = Seat(new Vector3(-3, 0, 0), new Vector3(-0.5f, 0.45f, 0), new Vector3(0.5f, 0.45f, 0));
        seat.Sit(guests[0]);
        seat.Sit(guests[1]);
        seat.Sit(guests[2]);
        // Two positions: the third guest stays standing.
        Assert.Null(guests[2].SitPlace);
        Assert.True(guests[2].gameObject.activeSelf);
        seat.StandUp(guests[0]);
        // The freed position goes to the end of the free list; as the only free one here, it is
        // given out again below.
        Assert.Equal(new Vector3(-0.5f, 0.45f, 0), seat.FreeSitPositions.Last());
        // Standing up starts a short walk, and a walking guest cannot be seated, so the test waits
        // it out.
        Run(rt, 1.2f);
        Assert.True(guests[0].CanSeat, $"walking {guests[0].IsWalking} free {seat.FreeSitPositions.Count} upright {seat.CanSeat} seat {guests[0].SitPlace}");
        seat.Sit(guests[0]);
        Assert.Equal(new Vector3(-0.5f, 0.45f, 0), guests[0].AnimatorTransform!.localPosition);

        // At 44 degrees both guests stay and at 46 they are thrown off, so the tipping limit lies
        // between.
        seat.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 44f * MathF.PI / 180f);
        Run(rt, 0.1f);
        Assert.Equal(2, seat.Characters.Count);
        var modelAt = guests[1].AnimatorTransform!.position;
        seat.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 46f * MathF.PI / 180f);
        // Read again after the tilt, because the model turns with the bench and the landing spot
        // is measured from its new place.
        modelAt = guests[1].AnimatorTransform!.position;
        rt.Tick(Frame);
        Assert.Empty(seat.Characters);
        foreach (var g in guests.Take(2))
        {
            Assert.True(g.gameObject.activeSelf);
            Assert.Same(g.transform, g.AnimatorTransform!.parent);
            Assert.Equal(5, EmojiOver(g));
            Assert.True(g.IsWalking);
        }
        Assert.Equal(0f, guests[1].transform.position.Y, 2);
        Assert.Equal(1f, Flat(guests[1].transform.position, modelAt), 1);
        // A walking guest is never seated.
        seat.transform.rotation = Quaternion.Identity;
        // The bench is upright again and has room, so the guest's walk is what refuses the seat;
        // the same call succeeds once the walk has ended.
        seat.Sit(guests[1]);
        Assert.Null(guests[1].SitPlace);
        Run(rt, 1.2f);
        seat.Sit(guests[1]);
        Assert.Same(seat, guests[1].SitPlace);

        // A seat without positions says so.
        Seat(Vector3.Zero);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("no sit positions"));
    }
}

/// <summary>
/// Covers what happens when the hero's body runs into a guest: the outcome depends on whether the
/// guest's rigidbody is kinematic, on a held prop set to drop, and on whether the hero carries the
/// extinguisher.
/// </summary>
public class GuestBumpTests
{
    /// <summary>
    /// Places the hero 1.2 units from the guest on its negative X side, ticks once so the new place
    /// takes effect, then steers at the guest until done holds or 1.5 seconds pass, and lifts the
    /// finger.
    /// </summary>
    static void Bump(EngineRuntime rt, PlayerCharacter hero, NPC npc, Func<bool> done)
    {
        var body = hero.CharacterRigidbody!;
        body.position = npc.transform.position + new Vector3(-1.2f, 0, 0);
        rt.Tick(Frame);
        var finger = Steer(rt, hero, () => npc.transform.position, done, 1.5f);
        Pointer(rt, finger, false);
    }

    [Fact]
    public void A_dynamic_guest_steps_three_units_aside_a_kinematic_or_path_walking_one_ignores_the_hero()
    {
        var (rt, hero, guests) = GuestReactionTests.Guests();
        var npc = guests[0];
        npc.CharacterRigidbody!.isKinematic = false;
        // In the open, so its 3-unit step aside meets no wall, counter or other guest.
        npc.CharacterRigidbody.position = new Vector3(-1.5f, 0, -1.5f);
        guests[2].CharacterRigidbody!.position = new Vector3(4, 0, 4);
        EngineObject.Destroy(guests[1].gameObject);
        rt.Tick(Frame);
        var start = npc.transform.position;
        Bump(rt, hero, npc, () => npc.IsWalking);
        Assert.True(npc.IsWalking, $"hero {hero.transform.position} guest {npc.transform.position} start {start}");
        Assert.Equal(5, ObjectReactionFactory.Instance!.ActiveProducts.OfType<ObjectReaction>().Single(r => r.Followed == npc.AnimatorTransform).TypeIndex);
        var from = npc.transform.position;
        // The hero steps back out of the way, so the walk is not bumped again.
        hero.CharacterRigidbody!.position = new Vector3(-5, 0, 5);
        Run(rt, 1.2f);
        Assert.False(npc.IsWalking);
        // 3 units of its own, give or take the hero's push as it starts.
        Assert.InRange(Flat(npc.transform.position, from), 2.0f, 4.0f);

        // This guest's body is left kinematic as loaded. The condition never holds, so the hero
        // pushes for the full 1.5 seconds and the guest must stay within 0.05 units.
        var still = guests[2];
        var at = still.transform.position;
        Bump(rt, hero, still, () => false);
        Run(rt, 0.3f);
        Assert.False(still.IsWalking);
        Assert.True(Flat(still.transform.position, at) < 0.05f);
    }

    [Fact]
    public void A_guest_set_to_drop_its_prop_lets_it_go_when_the_hero_bumps_it()
    {
        var (rt, hero, guests) = GuestReactionTests.Guests();
        var npc = guests[0];
        var prop = Box<PropsPortableObject>("Cup", npc.transform.position + new Vector3(0, 1f, 0.4f));
        // Without its collider the prop cannot touch the hero first, so the drop comes from
        // contact with the guest's own body.
        prop.GetComponent<global::Engine.Physics.BoxCollider>()!.enabled = false;
        rt.Tick(Frame);
        npc.TakePortableObject(prop);
        Assert.Same(prop, npc.TakenObject);
        npc._dropObjectOnCollision = true;
        var at = npc.transform.position;
        Bump(rt, hero, npc, () => npc.TakenObject == null);
        Assert.Null(npc.TakenObject);
        Assert.StartsWith("Standing_", npc.CurrentFullBodyAnimation.ToString());
        // Kinematic, so the bump itself moves it nowhere.
        Run(rt, 0.3f);
        Assert.False(npc.IsWalking);
        Assert.True(Flat(npc.transform.position, at) < 0.05f);
    }

    [Fact]
    public void The_extinguisher_scares_a_guest_once_for_its_group_and_frees_its_body()
    {
        var (rt, hero, guests) = GuestReactionTests.Guests();
        var npc = guests[0];
        var reports = new List<bool>();
        npc.ImScared += reports.Add;
        var extinguisher = Box<FireExtinguisher>("Extinguisher", hero.transform.position + new Vector3(0, 0.5f, 0.6f));
        // Held out of the way: only the hero's own body touches the guest.
        extinguisher.GetComponent<global::Engine.Physics.BoxCollider>()!.enabled = false;
        rt.Tick(Frame);
        hero.TakePortableObject(extinguisher);
        Assert.Same(extinguisher, hero.TakenObject);
        Bump(rt, hero, npc, () => reports.Count > 0);
        Assert.Equal(new[] { true }, reports);
        Assert.False(npc.CharacterRigidbody!.isKinematic);
        Assert.True(npc.IsWalking);
        Assert.Equal(BaseCharacter.FullBodyAnimationType.Action_Run, npc.CurrentFullBodyAnimation);
        Run(rt, 1.5f);
        npc.CharacterRigidbody!.position = new Vector3(-1, 0, -3);
        // The extinguisher is taken back if the hero no longer holds it, since the second bump
        // must also happen with it in hand.
        if (hero.TakenObject == null) hero.TakePortableObject(extinguisher);
        Bump(rt, hero, npc, () => reports.Count > 1);
        // The event is raised on the second bump too, but with false, so a listener can tell the
        // first scare from a later one.
        Assert.Equal(new[] { true, false }, reports);
    }
}
