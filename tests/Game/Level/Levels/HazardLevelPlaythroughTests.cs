/*
 * Plays whole levels by feeding simulated finger input to the engine and checking the world
 * between moves. A test loads its scene, checks that loading logged no errors and subscribes to
 * the quest's completion event before anything moves. It then chains Steer, which guides the hero
 * until a condition holds or its time limit ends, with a Pointer call that lifts the finger and
 * with Run or Tick to let time pass. Take, Tap, Walk and DeliverAll bundle the recurring moves.
 * The selective flag decides how an object is picked up and, in the shared steps, whether a tap is
 * needed to put it down.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Levels;

/// <summary>The hazard day levels played from load to one completion through the joystick alone.</summary>
public class HazardLevelPlaythroughTests
{
    /// <summary>A finger kept down without dragging, then lifted.</summary>
    static void Hold(EngineRuntime rt, float seconds)
    {
        // The position stays the same for the whole press, so the input never turns into a drag
        // that would move the hero.
        var at = new Vector2(0, -400);
        // The cast truncates, so the press lasts the whole number of frames that fit into seconds.
        // Anything shorter than one Frame would send only the lift.
        for (int i = 0; i < (int)(seconds / Frame); i++) Pointer(rt, at, true);
        Pointer(rt, at, false);
    }

    /// <summary>Walks up to the object and takes it: without holding in the selective mode, by holding otherwise.</summary>
    internal static void Take(EngineRuntime rt, PlayerCharacter hero, PortableObject item, bool selective, float reach = 1.1f)
    {
        // Steering ends as soon as the item is in hand or within reach, whichever comes first,
        // because an item may be picked up while the hero is still walking. The returned finger
        // position is reused so that the lift happens where the finger already is.
        var finger = Steer(rt, hero, () => item.transform.position,
            () => hero.TakenObject == item || Flat(item.transform.position, hero.transform.position) < reach, 10f);
        Pointer(rt, finger, false);
        // The finger is up here, so only time passes: at most 120 frames, ending early once the
        // item is held.
        if (selective) for (int i = 0; i < 120 && hero.TakenObject != item; i++) rt.Tick(Frame);
        else if (hero.TakenObject != item) Hold(rt, 0.9f);
        Assert.True(item == hero.TakenObject, $"{item.name} at {item.transform.position} not taken; hero at {hero.transform.position} highlights {hero.HighLightedObject?.name}, holds {hero.TakenObject?.name}");
    }

    /// <summary>Puts the carried object down with a tap (the common mode's drop).</summary>
    internal static void Tap(EngineRuntime rt) => Hold(rt, 0.1f);

    /// <summary>
    /// Returns a live list that gains one entry per completion event, holding the event's float.
    /// Call it before playing, since an event raised earlier is not recorded; comparing the list
    /// with a single 1f then proves both the value and that it fired once.
    /// </summary>
    static List<float> Completions(QuestTrigger quest)
    {
        var list = new List<float>();
        quest.SceneCompletionRequested += list.Add;
        return list;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_three_plugs_the_machine_in_and_a_dropped_plug_returns_home(bool selective)
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level3", selective);
        // Checked straight after loading, so a failure here points at the scene's setup and not at
        // the play that follows.
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var completions = Completions(quest);
        var plug = EngineObject.FindObjectOfType<Plug>()!;
        var home = plug.HomeSocket!;
        var target = ((ConnectionTrigger)quest)._socket!;
        Assert.Same(home, plug.Owner);
        // The plug and the target socket must carry the same tag before play starts; the
        // connection further down relies on this pair.
        Assert.Equal(target.gameObject.tag, plug.gameObject.tag);
        Assert.True(quest.CanTakeObject(plug));

        Take(rt, hero, plug, selective);
        // Only the common mode tries the drop; the selective run goes directly from the first take
        // to the target socket.
        if (!selective)
        {
            // Carried a little way and put down, it slides back along its cable into its home socket.
            var f = Steer(rt, hero, () => new Vector3(0, 0, 0), () => Flat(hero.transform.position, Vector3.Zero) < 0.5f, 6f);
            Pointer(rt, f, false);
            Tap(rt);
            Assert.Null(hero.TakenObject);
            // Waits up to 240 frames for the return and stops at the first frame in which the home
            // socket owns the plug again. The assertion after it catches a timeout.
            for (int i = 0; i < 240 && plug.Owner != home; i++) rt.Tick(Frame);
            Assert.Same(home, plug.Owner);
            Run(rt, 1.1f);
            Take(rt, hero, plug, selective);
        }
        // Aims 0.7 units out from the socket along its forward direction, so the hero stops in
        // front of it. Steering ends on the plug's change of owner and not on the hero's position,
        // and no tap follows: connecting must empty the hero's hand by itself.
        var goal = target.transform.position + target.transform.forward * 0.7f;
        var finger = Steer(rt, hero, () => goal, () => plug.Owner == target, 12f);
        Pointer(rt, finger, false);
        Assert.Same(target, plug.Owner);
        Assert.Null(hero.TakenObject);
        // Completion is not expected at the moment of contact, so time runs before the list is
        // read.
        Run(rt, 1.2f);
        Assert.Equal(new[] { 1f }, completions);
        Assert.True(quest.IsCompleted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_five_drags_the_bags_into_the_truck_which_leaves_with_the_hero_aboard(bool selective)
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level5", selective);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var completions = Completions(quest);
        var truck = EngineObject.FindObjectOfType<GarbageTruck>()!;
        var box = truck._bounds!;
        // Materialised once, so later checks follow these same three bags even after they are
        // collected or moved under the truck.
        var bags = EngineObject.FindObjectsOfType<InteriorPortableObject>().Where(b => b.ObjectColor == ObjectColor.Garbage).ToList();
        Assert.Equal(3, bags.Count);
        Assert.All(bags, b => Assert.True(quest.CanTakeObject(b)));

        // Each pass asserts that its bag was collected, so the loop either shrinks the remaining
        // set or fails; with three bags it runs at most three times.
        while (bags.Any(quest.IsQuestObjectAndNotCollected))
        {
            // Picks the remaining bag nearest to the hero's current position, so the order depends
            // on where the last delivery left him.
            var bag = bags.Where(quest.IsQuestObjectAndNotCollected).OrderBy(b => Flat(b.transform.position, hero.transform.position)).First();
            Take(rt, hero, bag, selective, reach: 1.3f);
            var goal = box.transform.position;
            // Both conditions are needed: the bag can count as collected while it is still being
            // carried, and the distance check makes the hero bring it within 0.9 of the box centre
            // before letting go.
            var finger = Steer(rt, hero, () => goal, () => !quest.IsQuestObjectAndNotCollected(bag) && Flat(bag.transform.position, goal) < 0.9f, 12f);
            Assert.False(quest.IsQuestObjectAndNotCollected(bag));
            Pointer(rt, finger, false);
            // In the selective mode lifting the finger already drops the bag; the common mode
            // needs a separate tap.
            if (!selective) Tap(rt);
            Run(rt, 0.5f);
            Assert.Null(hero.TakenObject);
            // The hero walks back to the middle only while bags remain. After the last one he
            // stays where he let go.
            if (bags.Any(quest.IsQuestObjectAndNotCollected))
            {
                finger = Steer(rt, hero, () => new Vector3(0, 0, 0), () => Flat(hero.transform.position, Vector3.Zero) < 0.5f, 6f);
                Pointer(rt, finger, false);
            }
        }
        Run(rt, 1.2f);
        Assert.Equal(new[] { 1f }, completions);

        // The hero stands in the loading box at completion and leaves with the truck; the truck keeps its own bodies.
        var start = truck.transform.position;
        // Records which parents own the truck's colliders before it drives off. Distinct keeps
        // first-seen order, and the later comparison is sensitive to that order.
        var walls = truck.GetComponentsInChildren<global::Engine.Physics.Collider>().Select(c => c.transform.parent).Distinct().ToList();
        var heroStart = hero.transform.position;
        // Takes X and Z from the loading box but keeps the hero's own height, so he is moved
        // inside without being lifted or sunk.
        Place(rt, hero, new Vector3(box.transform.position.X, hero.transform.position.Y, box.transform.position.Z));
        // Called directly, so the departure is tested from a known hero position.
        truck.OnSceneCompleted();
        Run(rt, 2.5f);
        Assert.Equal(start.X + 10f, truck.transform.position.X, 2);
        Assert.True(hero.transform.IsChildOf(truck.transform));
        Assert.True(hero.AnimatorTransform!.IsChildOf(truck.transform));
        Assert.True(hero.GetComponent<global::Engine.Physics.Rigidbody>()!.isKinematic);
        Assert.All(bags, b => Assert.True(b.transform.IsChildOf(truck.transform)));
        // By now the bags and the hero hang under the truck, so their colliders are filtered out;
        // otherwise their parents would appear as extra entries beside the truck's own.
        Assert.Equal(walls, truck.GetComponentsInChildren<global::Engine.Physics.Collider>().Where(c => c.GetComponent<PortableObject>() == null
            && c.GetComponentInParent<PlayerCharacter>() == null).Select(c => c.transform.parent).Distinct().ToList());
        // The truck has moved 10 units along X, so staying within 1.5 of the box shows that the
        // hero really travelled with it.
        Assert.InRange(hero.transform.position.X - box.transform.position.X, -1.5f, 1.5f);
    }

    /// <summary>Carries each quest object to the zone of its kind and lets go there; returns the zones used.</summary>
    internal static void DeliverAll(EngineRuntime rt, QuestTrigger quest, PlayerCharacter hero, IEnumerable<PortableObject> items, bool selective)
    {
        var zones = EngineObject.FindObjectsOfType<ObjectTriggerZone>();
        foreach (var item in items)
        {
            Take(rt, hero, item, selective);
            // The zone is looked up for each item at delivery time, because Active may change as
            // earlier items arrive. First throws if no active zone of that colour exists.
            var zone = zones.First(z => z.Color == item.ObjectColor && z.Active);
            // Up to the container's front, then a straight push against it (they stand on the back wall).
            var centre = zone.transform.position;
            var front = centre - new Vector3(0, 0, 1.3f);
            var finger = Steer(rt, hero, () => front, () => Flat(hero.transform.position, front) < 0.3f, 8f);
            // The target is always one unit ahead of the hero and the condition is never true, so
            // he can't arrive: the 0.8 s limit alone ends the push. The finger is not lifted
            // between the two steers, because in the selective mode that would drop the item
            // early.
            finger = Steer(rt, hero, () => hero.transform.position + Vector3.UnitZ, () => false, 0.8f);
            Pointer(rt, finger, false);
            if (!selective) Tap(rt);
            Run(rt, 0.8f);
            Assert.Null(hero.TakenObject);
            Assert.False(quest.IsQuestObjectAndNotCollected(item), $"{item.name} is not in its zone");
        }
    }

    [Fact]
    public void Level_seven_sorts_fish_steak_and_salad_and_the_pan_fries_the_steak()
    {
        var rt = EngineRuntime.Reset();
        // The effect factory has to exist before the level is played, so the runtime is reset here
        // first and then handed to Load through keepRuntime.
        EngineObject.Instantiate(Resources.Load<GameObject>("Foundation/EffectFactory")!);
        var (_, quest, hero) = LevelSceneTests.Load("Level7", keepRuntime: rt);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var completions = Completions(quest);
        var items = EngineObject.FindObjectsOfType<PortableObject>().Where(quest.CanTakeObject).OrderBy(o => o.transform.position.X).ToList();
        // Sorting by X gives a fixed order of fish, steak, salad. The test later relies on it when
        // it takes items[1] as the steak.
        Assert.Equal(new[] { ObjectColor.Fish, ObjectColor.Steak, ObjectColor.Salad }, items.Select(i => i.ObjectColor));
        var pan = EngineObject.FindObjectOfType<FryingComponent>()!;
        DeliverAll(rt, quest, hero, items, selective: true);
        var steak = items[1];
        Assert.True(pan.Effects.ContainsKey(steak.gameObject), $"steak at {steak.transform.position}, in trigger {pan.GetComponent<ColorObjectTrigger>()!.Objects.Count}, factory {VfxFactory.Instance != null}");
        // Kept in a local because the entry is gone from the dictionary once the steak leaves the
        // pan, while the effect object itself is still to be checked.
        var effect = pan.Effects[steak.gameObject];
        Assert.InRange(Flat(effect.transform.position, steak.transform.position), 0f, 0.01f);
        Run(rt, 1.2f);
        Assert.Equal(new[] { 1f }, completions);
        // Off the pan, the steak's effect goes back to the pool.
        Place(rt, steak, new Vector3(2, 0.3f, -3));
        Assert.Empty(pan.Effects);
        Assert.False(effect.gameObject.activeSelf);
    }

    /// <summary>
    /// Walks the hero to within 0.35 of the point, then lifts the finger. Running out of time
    /// raises no error, so a caller that depends on arrival must check it. The lift also drops a
    /// carried object in the selective mode.
    /// </summary>
    internal static Vector2 Walk(EngineRuntime rt, PlayerCharacter hero, Vector3 to, float seconds = 8f)
    {
        var f = Steer(rt, hero, () => to, () => Flat(hero.transform.position, to) < 0.35f, seconds);
        Pointer(rt, f, false);
        return f;
    }

    [Fact]
    public void Level_ten_places_the_cannon_shoots_the_brick_wall_down_and_the_crates_are_carried_out()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level10");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var completions = Completions(quest);
        var cannon = EngineObject.FindObjectOfType<Cannon>()!;
        var place = EngineObject.FindObjectOfType<CannonPlace>()!;
        var manager = DestructionManager.Instance!;
        Assert.Equal(12, manager.Destructibles.Count);
        var chain = EngineObject.FindObjectOfType<MultipleDependentObject>()!;
        Assert.True(chain.gameObject.activeSelf);
        // Always takeable: the selective mode lets the hero take the cannon and the props.
        Assert.True(quest.CanTakeObject(cannon.PortableObject!));
        Take(rt, hero, cannon.PortableObject!, selective: true, reach: 1.3f);
        // Ends when the cannon reports itself placed, wherever the hero is then. The empty hand is
        // asserted without a tap, so placing must release it.
        var finger = Steer(rt, hero, () => place.transform.position, () => cannon.Placed, 10f);
        Pointer(rt, finger, false);
        Assert.True(cannon.Placed);
        Assert.Null(hero.TakenObject);
        // Gives the cannon time to settle before its distance from the place is held to 0.05.
        Run(rt, 1.1f);
        Assert.InRange(Flat(cannon.transform.position, place.transform.position), 0f, 0.05f);
        Assert.False(cannon.PortableObject!.gameObject.activeSelf);

        // Props dropped into the hopper leave the muzzle a second later.
        var gap = new[] { "Brick0_2", "Brick0_3", "Brick1_2", "Brick1_3" };
        // True only when all four named bricks are fully destroyed; the state of the other
        // destructibles does not matter. All also succeeds on an empty sequence, so the names must
        // match bricks in the scene.
        bool Open() => manager.Destructibles.Where(d => gap.Contains(d.name)).All(d => d.CurrentState == DestructibleObject.State.CompletlyDestructed);
        var behind = place.transform.position - place.transform.forward * 1.6f;
        var balls = EngineObject.FindObjectsOfType<PropsPortableObject>().ToList();
        // Fires at most as many shots as there are balls and stops once the gap is open.
        for (int shot = 0; shot < balls.Count && !Open(); shot++)
        {
            // Chosen afresh for each shot among balls with negative Z, on the hero's side of the
            // wall, so one that bounced back can be fired again. First throws if none is left
            // there.
            var ball = balls.Where(b => b.transform.position.Z < 0f).OrderBy(b => Flat(b.transform.position, hero.transform.position)).First();
            Take(rt, hero, ball, selective: true);
            finger = Steer(rt, hero, () => behind, () => Flat(hero.transform.position, behind) < 0.3f, 8f);
            // A short step toward the cannon to face its hopper.
            finger = Steer(rt, hero, () => hero.transform.position + place.transform.forward, () => false, 0.12f);
            Pointer(rt, finger, false);
            Tap(rt);
            Assert.Null(hero.TakenObject);
            // It leaves the muzzle toward the wall (and bounces back off what it breaks).
            float farthest = ball.transform.position.Z;
            // Tracks the greatest Z reached over 150 frames, since a ball that flew past 2 and
            // rebounded may end up well short of it.
            for (int i = 0; i < 150; i++) { rt.Tick(Frame); farthest = MathF.Max(farthest, ball.transform.position.Z); }
            Assert.True(farthest > 2f, $"ball at {ball.transform.position}");
        }
        Assert.True(Open(), string.Join(" ", manager.Destructibles.Select(d => d.name + ":" + (int)d.CurrentState)));
        Assert.False(chain.gameObject.activeSelf);

        // Through the gap into the storeroom and back out with each crate.
        var door = new Vector3(0, 0, 1.4f);
        var inside = new Vector3(0, 0, 4.4f);
        // The targets are copied into a list first, so delivering a crate can't disturb the
        // enumeration.
        foreach (var crate in ((ObjectTrigger)quest).TargetObjects.Cast<PortableObject>().ToList())
        {
            Walk(rt, hero, door);
            Walk(rt, hero, inside);
            // Always-takeable balls lying on the way are taken in passing: a tap puts one down.
            for (int attempt = 0; attempt < 4 && hero.TakenObject != crate; attempt++)
            {
                if (hero.TakenObject != null) { Tap(rt); Run(rt, 0.1f); }
                // Stops on any object taken, not only the crate. If a ball was picked up instead,
                // the next attempt taps it away and tries again, up to four times in all.
                var f = Steer(rt, hero, () => crate.transform.position,
                    () => hero.TakenObject != null || Flat(crate.transform.position, hero.transform.position) < 1.1f, 8f);
                Pointer(rt, f, false);
                for (int i = 0; i < 90 && hero.TakenObject == null; i++) rt.Tick(Frame);
            }
            Assert.Same(crate, hero.TakenObject);
            // Inside, door and zone are waypoints that lead the hero out through the gap instead
            // of straight at the wall. The finger stays down across all three, and its lift at the
            // zone is what drops the crate.
            finger = Steer(rt, hero, () => inside, () => Flat(hero.transform.position, inside) < 0.4f, 6f);
            finger = Steer(rt, hero, () => door, () => Flat(hero.transform.position, door) < 0.4f, 6f);
            var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!.transform.position;
            finger = Steer(rt, hero, () => zone, () => Flat(hero.transform.position, zone) < 0.4f, 10f);
            Pointer(rt, finger, false);
            Run(rt, 0.8f);
            Assert.False(quest.IsQuestObjectAndNotCollected(crate));
        }
        Run(rt, 1.2f);
        Assert.Equal(new[] { 1f }, completions);
    }


    [Fact]
    public void Level_eleven_carries_crates_through_both_doors_and_the_fifth_is_freed_after_four()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level11");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var completions = Completions(quest);
        var special = EngineObject.FindObjectOfType<SpecialTriggerZone>()!;
        var locked = special._portableObject!;
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!;
        // Single doubles as a check that the level has exactly one door with this kind of
        // controller.
        var slide = EngineObject.FindObjectsOfType<Door>().Single(d => d._doorController is SlideDoorController);
        var swing = EngineObject.FindObjectsOfType<Door>().Single(d => d._doorController is DoubleDoorController);
        Assert.False(slide.Opened);
        Assert.False(swing.Opened);
        // Holds if either the quest refuses the crate or the crate itself does not allow being
        // taken.
        Assert.False(quest.CanTakeObject(locked) && locked.AllowsTake);

        // The locked crate is excluded here and appended last. Sorting by X puts the two western
        // crates at k 0 and 1, which the choice of door relies on.
        var crates = EngineObject.FindObjectsOfType<PortableObject>().Where(c => c != locked && c.ObjectColor == ObjectColor.Yellow)
            .OrderBy(c => c.transform.position.X).ToList();
        Assert.Equal(4, crates.Count);
        bool sawSlideOpen = false, sawSwingOpen = false;
        var centre = zone.transform.position;
        // Offsets from the zone centre, one per crate in delivery order. Filling Z 0.8 first, then
        // 0, then -0.7 keeps placed crates out of the way of later ones, and the last offset
        // belongs to the locked crate.
        var spots = new[] { new Vector3(-0.6f, 0, 0.8f), new Vector3(0.6f, 0, 0.8f), new Vector3(-0.6f, 0, 0f), new Vector3(0.6f, 0, 0f), new Vector3(0, 0, -0.7f) };
        int k = 0;
        foreach (var crate in crates.Append(locked))
        {
            // The locked crate is reached only after the other four are delivered, so it must be
            // free by now.
            if (crate == locked) Assert.True(special.Unlocked, $"still wanted {string.Join(",", special.ObjectsToCollect)}; crates {string.Join(" ", crates.Select(c => c.transform.position))}");
            // Round by the south wall and taken from the south, so the crate rides in front of the hero.
            Walk(rt, hero, new Vector3(hero.transform.position.X, 0, -5f));
            Walk(rt, hero, new Vector3(crate.transform.position.X, 0, -5f));
            Take(rt, hero, crate, selective: true);
            Walk(rt, hero, new Vector3(hero.transform.position.X, 0, -2.4f));
            // The west crates go through the sliding door, the rest through the double door, each to its own spot.
            var door = k < 2 ? slide : swing;
            float side = MathF.Sign(door.transform.position.X);
            var x = door.transform.position.X;
            Walk(rt, hero, new Vector3(x, 0, -2.4f));
            // The doors are sampled in the end condition, while the hero passes, because a door
            // may have closed again by the time the steer returns. The flags only ever switch to
            // true, so they gather results over all trips.
            var f = Steer(rt, hero, () => new Vector3(x, 0, 1.8f), () => { sawSlideOpen |= slide.Opened; sawSwingOpen |= swing.Opened; return hero.transform.position.Z > 1.6f; }, 6f);
            Assert.True(hero.transform.position.Z > 1.5f, $"hero at {hero.transform.position}");
            // Far row first; the crate rides about a metre north of the hero (it was taken from the south).
            var target = centre + spots[k];
            // Below the spot, then up to it, the finger kept down: the wider area makes the zone ready to drop on the way.
            var below = new Vector3(target.X, 0, 1.2f);
            // The hero stops one unit south of the spot so that the crate in front of him lies on
            // it. For the first crate, offset 0.8, he stands at 0.2 south of the zone centre; for
            // the last, offset -0.7, at 1.7 south.
            var stand = target - new Vector3(0, 0, 1f);
            bool passed = false, readyOutside = false;
            // One steer with two legs: once the hero has come near below, passed stays true and
            // the target switches to stand. A separate steer with a lift between them would drop
            // the crate early.
            f = Steer(rt, hero, () => passed ? stand : below, () =>
            {
                passed |= Flat(hero.transform.position, below) < 0.3f;
                // Remembers whether the zone was ready while the hero was still more than 1.55
                // (1.2 + 0.35) south of its centre. It must be noted on the way, as he may end up
                // closer than that.
                readyOutside |= zone.IsReadyToDrop && hero.transform.position.Z < centre.Z - 1.2f - 0.35f;
                return passed && Flat(hero.transform.position, stand) < 0.25f;
            }, 10f);
            Assert.True(readyOutside, $"hero at {hero.transform.position}");
            Assert.True(zone.IsReadyToDrop);
            Pointer(rt, f, false);
            Run(rt, 0.8f);
            Assert.Null(hero.TakenObject);
            Assert.False(quest.IsQuestObjectAndNotCollected(crate), $"{crate.name} at {crate.transform.position}");
            k++;
            // The fifth crate is the last, so the walk back through the door is skipped.
            if (crate == locked) break;
            Walk(rt, hero, below);
            Walk(rt, hero, new Vector3(x, 0, 1.8f));
            // Returns through the same door he came by, this time ending on Z alone once he is
            // south of -2.2.
            f = Steer(rt, hero, () => new Vector3(x, 0, -2.4f), () => hero.transform.position.Z < -2.2f, 6f);
            Pointer(rt, f, false);
            Assert.True(hero.transform.position.Z < -1.5f, $"hero at {hero.transform.position}");
        }
        Assert.True(sawSlideOpen && sawSwingOpen);
        Run(rt, 1.2f);
        Assert.Equal(new[] { 1f }, completions);
        Assert.False(slide.Opened);
    }

    [Fact]
    public void Level_nine_feeds_the_seated_guest_until_he_bursts_and_eaten_food_still_counts()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level9");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var completions = Completions(quest);
        var gag = EngineObject.FindObjectOfType<FoodObjectTriggerZone>()!;
        var stomach = gag._fatGuyStomach!;
        var guest = gag._npc!;
        Assert.Equal(3, gag.Count);
        Assert.NotNull(guest.SitPlace);
        var foods = EngineObject.FindObjectsOfType<PortableObject>().Where(quest.CanTakeObject).OrderBy(f => f.transform.position.Z).ToList();
        Assert.Equal(3, foods.Count);
        var zones = EngineObject.FindObjectsOfType<ObjectTriggerZone>();
        foreach (var food in foods)
        {
            // Taken from the counter's side, carried to the zone of its kind and let go there.
            Walk(rt, hero, new Vector3(-3.6f, 0, food.transform.position.Z));
            Take(rt, hero, food, selective: true);
            var zone = zones.First(z => z.Color == food.ObjectColor).transform.position;
            var f = Steer(rt, hero, () => zone, () => Flat(hero.transform.position, zone) < 0.35f, 10f);
            Pointer(rt, f, false);
            Run(rt, 0.6f);
            Assert.Null(hero.TakenObject);
            Assert.Contains(food, gag.Accepted);
        }
        // Each meal takes 4 s; the last one ends eaten with the belly full, then he swells and bursts.
        for (int i = 0; i < 600 && !gag.Burst; i++) rt.Tick(Frame);
        Assert.True(gag.Burst);
        Assert.Equal(150f, stomach.Blend, 1);
        Assert.False(guest.AnimatorTransform!.gameObject.activeSelf);
        // Counts the portable objects of the three food kinds present after the burst: 33 are
        // expected, though only three could be taken at the start.
        Assert.Equal(3 * 11, EngineObject.FindObjectsOfType<PortableObject>().Count(p => p.ObjectColor is ObjectColor.Burger or ObjectColor.FrenchFries or ObjectColor.Cola));
        Run(rt, 1.2f);
        // The zones keep counting what was eaten.
        Assert.Equal(new[] { 1f }, completions);
        Assert.All(((TypedObjectTrigger)quest).Results.Values, v => Assert.Equal(0, v));
    }

    [Fact]
    public void Level_eight_slings_the_crate_through_the_board_wall_into_the_zone()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level8");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var completions = Completions(quest);
        var crate = (InteriorPortableObject)((ObjectTrigger)quest).TargetObjects.Cast<PortableObject>().Single();
        var manager = DestructionManager.Instance!;
        Assert.Equal(7, manager.Destructibles.Count);
        // Read before the first shot. Every pull-back aims 3.5 south of this starting point, even
        // if an earlier shot left the crate elsewhere.
        var rest = crate.transform.position;
        // Up to four shots are allowed, and the loop ends as soon as a completion has been
        // recorded.
        for (int shot = 0; shot < 4 && completions.Count == 0; shot++)
        {
            // Take it from the south, pull it back against the ropes and let go: it flies toward the posts.
            Walk(rt, hero, new Vector3(0, 0, crate.transform.position.Z - 1.6f));
            Take(rt, hero, crate, selective: true, reach: 1.3f);
            var back = new Vector3(0, 0, rest.Z - 3.5f);
            // May end on the 4 s limit before the hero gets all the way back; the shot is then
            // released from wherever he stands.
            var f = Steer(rt, hero, () => back, () => hero.transform.position.Z < back.Z + 0.3f, 4f);
            Pointer(rt, f, false);
            Tap(rt);
            Assert.Null(hero.TakenObject);
            // Leaves three seconds for the flight, the impact and a possible completion before the
            // loop condition is read again.
            Run(rt, 3f);
        }
        Assert.Contains(manager.Destructibles, d => d.CurrentState == DestructibleObject.State.CompletlyDestructed);
        Run(rt, 1.2f);
        Assert.Equal(new[] { 1f }, completions);
    }
}
