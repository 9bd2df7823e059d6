/*
 * Plays levels with a finger on the screen and checks, stage by stage, the tutorial's Step, its
 * arrow, the text line and the joystick locks. Most tests go through Start, then FirstDrag, which
 * has to come first because it expects Step 0, and then walk the hero with Steer, WalkThrough or
 * Take. Step numbers belong to each tutorial, so the same number means different things in
 * different levels. Funnel reads the step events sent to the publisher kit, which shows that each
 * step was reported once and in order. Levels 2 and 16 have no such opening and are driven
 * directly.
 */
using Engine;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>The later levels' tutorials on their real levels, booted as the command line does, played through the pointer.</summary>
public class LevelTutorialTests
{
    static string Line(MainRoadRun run) => FirstLevelTutorialTests.Line(run);
    static int Arrows => FirstLevelTutorialTests.Arrows;
    /// <summary>
    /// Distance on the ground, with height left out, because items can hang or be carried above the
    /// hero's feet. Points that differ by (3, 5, 4) are 5 apart here.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Boots into the level and waits for its tutorial to start.</summary>
    internal static (MainRoadRun run, T tutorial, PlayerCharacter hero) Start<T>(EngineRuntime rt, string level) where T : LevelTutorial
    {
        // The run is handed to the caller, who has to dispose it; the tests do so with "using var
        // _ = run".
        var run = new MainRoadRun(rt);
        run.BootInto(level);
        var tutorial = EngineObject.FindObjectOfType<T>()!;
        Assert.NotNull(tutorial);
        run.Until(() => tutorial.TutorialStarted, 3f, "the tutorial start");
        return (run, tutorial, EngineObject.FindObjectOfType<PlayerCharacter>()!);
    }

    /// <summary>The hole over the hero until the first drag; then the first step.</summary>
    internal static void FirstDrag(MainRoadRun run, LevelTutorial tutorial)
    {
        // Holds only straight after the tutorial has started: the shade is up, and no arrow shows
        // until the drag has been made.
        Assert.Equal(0, tutorial.Step);
        Assert.True(TutorialHighlighter.Instance!.IsShown);
        Assert.Equal(0, Arrows);
        // A touch and two moves of 15 each, 30 to the right in all, count as the first drag. It
        // has to take the shade away and bring Step 1 by itself, so nothing waits between the
        // release and the checks.
        run.Press(270, 760);
        run.Press(285, 760);
        run.Press(300, 760);
        run.Release();
        Assert.False(TutorialHighlighter.Instance.IsShown);
        Assert.Equal(1, tutorial.Step);
    }

    [Fact]
    public void The_cable_level_leads_to_the_plug_and_into_the_socket_and_ends_at_the_connection()
    {
        var rt = EngineRuntime.Reset();
        var (run, tutorial, hero) = Start<WireTutorial>(rt, "Level3");
        using var _ = run;
        var plug = tutorial._plug!;
        var socket = tutorial._socket!;
        FirstDrag(run, tutorial);
        Assert.Equal(1, Arrows);
        Assert.Equal(plug.transform.position, tutorial.Arrow!.Arrow!.WorldPosition);

        // Walking ends when the plug is taken or the hero is within 1.0 of it. In the second case
        // the hero stands still, and the next line gives the take up to 2 s to happen.
        run.Steer(hero.transform, () => plug.transform.position, () => hero.TakenObject == plug || Flat(plug.transform.position, hero.transform.position) < 1.0f, 8f);
        run.Until(() => hero.TakenObject == plug, 2f, "the plug taken");
        // Step 2 isn't checked, since the take may follow the approach directly; with the plug in
        // hand it has to be 3. LockDrop keeps a tap from dropping the plug on the way.
        Assert.Equal(3, tutorial.Step);
        Assert.True(Joystick.Instance!.LockDrop);
        Assert.Equal(1, Arrows);
        // The arrow points slightly beside and above the socket, at a fixed offset, whereas it
        // stood exactly on the plug's position before.
        Assert.Equal(socket.transform.position + new Vector3(0.2f, 0.1f, 0f), tutorial.Arrow!.Arrow!.WorldPosition);
        run.Seconds(0.5f);
        Assert.Equal("Plug the cable in", Line(run));

        // A spot 0.7 in front of the socket, along its forward axis. The hero need not reach it:
        // the walk stops once the socket has become the plug's owner, and that same moment must
        // end the tutorial.
        var goal = socket.transform.position + socket.transform.forward * 0.7f;
        run.Steer(hero.transform, () => goal, () => plug.Owner == socket, 12f);
        Assert.Same(socket, plug.Owner);
        Assert.True(tutorial.Ended);
        Assert.Equal(0, Arrows);
        Assert.False(Joystick.Instance.IsStickAlwaysVisible);
        Assert.False(Joystick.Instance.IsStickTutorialAnimationActive);
        run.Until(() => MainRoadRun.Find<ResultScreen>(), 6f, "the result screen");
        // Read after the result screen is up, so a step reported twice or late would show as an
        // extra number.
        var steps = FirstLevelTutorialTests.Funnel(29, 32);
        Assert.Equal(new[] { 29, 30, 31, 32 }, steps);
    }

    /// <summary>Walks to the object and waits for the selective mode's take.</summary>
    static void Take(MainRoadRun run, PlayerCharacter hero, PortableObject item, float reach = 1.3f)
    {
        // The target is asked for again as the walk goes on, so an item that moves is still
        // followed. The reach has to be close enough for the take to start by itself; the mop and
        // the extinguisher use 1.0 and 1.1 instead of 1.3.
        run.Steer(hero.transform, () => item.transform.position, () => hero.TakenObject == item || Flat(item.transform.position, hero.transform.position) < reach, 10f);
        run.Until(() => hero.TakenObject == item, 2f, item.name + " taken");
    }

    [Fact]
    public void The_garbage_level_counts_only_its_bag_at_the_hole_gives_the_walk_back_and_ends_with_the_quest()
    {
        var rt = EngineRuntime.Reset();
        var (run, tutorial, hero) = Start<GarbageTutorial>(rt, "Level5");
        using var _ = run;
        var quest = QuestTrigger.Current!;
        var bag = tutorial._garbage!;
        var goal = EngineObject.FindObjectOfType<GarbageTruck>()!._bounds!.transform.position;
        // The bags are all the garbage-coloured objects; the tutorial guides to just one of them,
        // bag, while the quest also counts the others.
        var bags = EngineObject.FindObjectsOfType<InteriorPortableObject>().Where(b => b.ObjectColor == ObjectColor.Garbage).ToList();
        FirstDrag(run, tutorial);
        Assert.Equal(1, Arrows);

        // Another bag carried into the hole first: it does not count for the tutorial, which still points at its bag.
        var other = bags.Where(b => b != bag).OrderBy(b => Flat(b.transform.position, hero.transform.position)).First();
        Take(run, hero, other);
        // Delivered means two things at once: the quest no longer lists the bag as missing, and
        // the bag lies within 0.9 of the hole. The same test is used for the other two deliveries
        // below.
        run.Steer(hero.transform, () => goal, () => !quest.IsQuestObjectAndNotCollected(other) && Flat(other.transform.position, goal) < 0.9f, 12f);
        Assert.False(tutorial.TriggerReached);
        run.Seconds(0.5f);
        Assert.Null(hero.TakenObject);
        // The quest has counted the other bag, but the tutorial stays at the step that leads to
        // its own.
        Assert.Equal(1, tutorial.Step);

        // Its own bag: the stick locks at the bag until it is taken, then walks it to the hole.
        run.Steer(hero.transform, () => bag.transform.position, () => tutorial.Step >= 2, 10f);
        Assert.Equal(2, tutorial.Step);
        // The take can come in the same frames as the arrival, and it unlocks the stick again. So
        // either the lock is still on or the bag is already in hand.
        Assert.True(Joystick.Instance!.LockMotion || hero.TakenObject == bag);
        run.Until(() => hero.TakenObject == bag, 2f, "the bag taken");
        Assert.Equal(3, tutorial.Step);
        Assert.False(Joystick.Instance.LockMotion);
        Assert.True(Joystick.Instance.LockDrop);
        run.Steer(hero.transform, () => goal, () => !quest.IsQuestObjectAndNotCollected(bag) && Flat(bag.transform.position, goal) < 0.9f, 12f);
        run.Seconds(0.6f);
        Assert.Null(hero.TakenObject);
        // counted with garbage left: the hero walks again
        Assert.False(Joystick.Instance.LockMotion);
        Assert.False(tutorial.Ended);

        // Single fails unless exactly one bag is left, which confirms that both earlier deliveries
        // were counted and nothing else was.
        var last = bags.Single(b => quest.IsQuestObjectAndNotCollected(b));
        run.Steer(hero.transform, () => new Vector3(0, 0, 0), () => Flat(hero.transform.position, Vector3.Zero) < 0.5f, 6f);
        Take(run, hero, last);
        run.Steer(hero.transform, () => goal, () => !quest.IsQuestObjectAndNotCollected(last) && Flat(last.transform.position, goal) < 0.9f, 12f);
        // The tutorial outlasts its own bag: it was not ended after that delivery, and ends only
        // with the last bag.
        run.Until(() => tutorial.Ended, 3f, "the tutorial's end");
        Assert.False(Joystick.Instance.IsStickAlwaysVisible);
        // Three bags were carried, yet each step is reported once.
        Assert.Equal(new[] { 40, 41, 42 }, FirstLevelTutorialTests.Funnel(40, 42));
    }

    [Fact]
    public void The_mop_level_keeps_the_mop_until_the_first_drag_and_ends_at_a_tenth_cleaned()
    {
        var rt = EngineRuntime.Reset();
        var (run, tutorial, hero) = Start<MopTutorial>(rt, "Level4");
        using var _ = run;
        var mop = tutorial._mop!;
        var water = tutorial._waterCleanTrigger!;
        // The mop starts off the floor, so the distance to it is measured without height in Take.
        Assert.True(mop.transform.position.Y > 0.5f, $"mop at {mop.transform.position}");
        Assert.False(mop.AllowsTake);
        // walked up to the mop by a drag: the first drag itself opens it for taking
        Assert.Equal(0, tutorial.Step);
        FirstDrag(run, tutorial);
        // Nothing but the drag has happened since AllowsTake was false, so the drag is what opened
        // the mop for taking.
        Assert.True(mop.AllowsTake);
        Assert.Equal(mop.transform.position + new Vector3(0, 0.6f, 0), tutorial.Arrow!.Arrow!.WorldPosition);
        Take(run, hero, mop, 1.0f);
        Assert.Equal(2, tutorial.Step);
        Assert.True(Joystick.Instance!.LockDrop);
        // After the take there is a pause of about a second without an arrow. Then Step 3 begins
        // and an arrow shows again, and the text follows a little later, hence the separate waits.
        Assert.Equal(0, Arrows);
        run.Seconds(1.1f);
        Assert.Equal(3, tutorial.Step);
        Assert.Equal(1, Arrows);
        run.Seconds(0.3f);
        Assert.Equal("Wipe the spilled water", Line(run));

        var paint = PaintCamera.Instance!;
        // Wipes on with the mop in hand, with 40 as the limit. The tutorial needs only a tenth of
        // the water gone, so it is over by the time this returns, and the mop stays in the hero's
        // hand.
        Tests.Game.Level.Levels.LiquidAndFireLevelPlaythroughTests.Wipe(rt, hero, mop, paint, QuestTrigger.Current!, 40f);
        Assert.True(tutorial.Ended, $"progress {water.Progress}");
        Assert.True(water.Progress >= 0.1f);
        Assert.Equal(0, Arrows);
        Assert.Same(mop, hero.TakenObject);
        Assert.Equal(new[] { 35, 36, 37, 38 }, FirstLevelTutorialTests.Funnel(35, 38));
        run.Until(() => MainRoadRun.Find<ResultScreen>(), 8f, "the result screen");
    }

    [Fact]
    public void The_fire_level_drops_the_arrow_with_the_first_flame_out_and_ends_when_none_burns()
    {
        var rt = EngineRuntime.Reset();
        var (run, tutorial, hero) = Start<FireExtinguisherTutorial>(rt, "Level6");
        using var _ = run;
        var fire = tutorial._fireTrigger!;
        var extinguisher = tutorial._ballon!;
        FirstDrag(run, tutorial);
        Assert.Equal(1, Arrows);
        Take(run, hero, extinguisher, 1.1f);
        // As with the mop, Step 3 comes about a second after the take, so its arrow over the fire
        // can be checked only after this wait.
        run.Seconds(1.1f);
        Assert.Equal(3, tutorial.Step);
        Assert.True(Joystick.Instance!.LockDrop);
        Assert.Equal(1, Arrows);
        Assert.Equal(tutorial._fireAnchor!.position + new Vector3(0, 1, 0), tutorial.Arrow!.Arrow!.WorldPosition);
        Assert.True(fire.ObjectsOnFireCount >= 1);

        bool arrowWhileAllBurned = true;
        // Each round goes for the nearest flame still burning. The limit of 12 rounds stops the
        // loop if a flame can't be put out, and the count of 0 below then fails the test.
        for (int round = 0; round < 12 && fire.ObjectsOnFireCount > 0; round++)
        {
            var flame = fire.Flames.Where(f => f.Active).OrderBy(f => Flat(((Component)f).transform.position, hero.transform.position)).First();
            run.Steer(hero.transform, () => ((Component)flame).transform.position, () =>
            {
                // Checked all along the walk, not just at its end. With three objects, for
                // example, the arrow must show while 3 burn and be gone while 2 or 1 burn; at 0
                // neither check applies. The first failure is kept in a flag and asserted after
                // the loop.
                if (fire.ObjectsOnFireCount == fire.ObjectsTotalCount && !(tutorial.Arrow?.IsShown ?? false)) arrowWhileAllBurned = false;
                if (fire.ObjectsOnFireCount < fire.ObjectsTotalCount && fire.ObjectsOnFireCount > 0) Assert.Equal(0, Arrows);
                return !flame.Active;
            }, 8f);
        }
        Assert.True(arrowWhileAllBurned);
        // Lets the tutorial notice that the last flame is out before its end is checked.
        run.Seconds(0.1f);
        Assert.Equal(0, fire.ObjectsOnFireCount);
        Assert.True(tutorial.Ended);
        Assert.False(Joystick.Instance.IsStickAlwaysVisible);
        Assert.Same(extinguisher, hero.TakenObject);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_food_level_leads_the_fish_into_the_freezer_and_the_level_is_sorted_after_it(int variant)
    {
        var rt = EngineRuntime.Reset();
        var run = new MainRoadRun(rt);
        using var _ = run;
        // Set before the level is booted, so that it starts with this variant. Start leaves no
        // room for that between creating the run and booting, so its steps are written out here.
        TollexGameConfig.Use(new TollexGameConfig { GameplayControlsVariant = variant });
        run.BootInto("Level7");
        var tutorial = EngineObject.FindObjectOfType<SortFoodTutorial>()!;
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        run.Until(() => tutorial.TutorialStarted, 3f, "the tutorial start");
        var quest = QuestTrigger.Current!;
        var fish = tutorial._food!;
        FirstDrag(run, tutorial);
        Assert.Equal(fish.transform.position, tutorial.Arrow!.Arrow!.WorldPosition);
        run.Steer(hero.transform, () => fish.transform.position, () => tutorial.Step >= 2, 8f);
        Assert.Equal(2, tutorial.Step);
        Assert.True(Joystick.Instance!.LockMotion || hero.TakenObject == fish);
        // In variant 0 the fish is taken by standing near it; in variant 1 a finger has to be held
        // down, here for 0.9 s.
        if (variant == 0) run.Until(() => hero.TakenObject == fish, 2f, "the fish taken");
        else run.Hold(0.9f);
        Assert.Same(fish, hero.TakenObject);
        Assert.Equal(3, tutorial.Step);
        Assert.True(Joystick.Instance.LockDrop);

        // Up to the freezer's front, then against it until the fish is over the zone.
        var centre = tutorial._trigger!.transform.position;
        // The spot lies 1.3 before the zone's centre, on the side the hero comes from. Step 4 may
        // already begin on the way there, which is why the walk also stops on it.
        var front = centre - new Vector3(0, 0, 1.3f);
        run.Steer(hero.transform, () => front, () => tutorial.Step == 4 || Flat(hero.transform.position, front) < 0.3f, 8f);
        // The target is one unit ahead of the hero wherever the hero is, so the hero keeps pushing
        // forward until the fish enters the zone or 2 s are over.
        if (tutorial.Step == 3) run.Steer(hero.transform, () => hero.transform.position + Vector3.UnitZ, () => tutorial.Step == 4, 2f);
        if (variant == 0)
        {
            // the zone takes the fish as the finger lifts inside it: the put-down is over on arrival
            run.Seconds(0.6f);
        }
        else
        {
            // Here the stick locks so the hero stays at the zone, and the drop is released so that
            // a tap can put the fish down.
            Assert.Equal(4, tutorial.Step);
            Assert.True(Joystick.Instance.LockMotion);
            Assert.False(Joystick.Instance.LockDrop);
            run.Seconds(0.3f);
            Assert.Equal("Tap to put the fish down", Line(run));
            run.Hold(0.1f);
            run.Seconds(0.6f);
        }
        // Both variants must arrive at the same state: hands empty, fish counted, stick free and
        // no arrow left.
        Assert.Null(hero.TakenObject);
        Assert.False(quest.IsQuestObjectAndNotCollected(fish));
        Assert.True(tutorial.Ended);
        Assert.False(Joystick.Instance.LockMotion);
        Assert.Equal(0, Arrows);

        // The rest as the level's own play-through delivers them after the fish.
        var rest = EngineObject.FindObjectsOfType<PortableObject>().Where(quest.IsQuestObjectAndNotCollected).OrderBy(o => o.transform.position.X).ToList();
        Tests.Game.Level.Levels.HazardLevelPlaythroughTests.DeliverAll(rt, quest, hero, rest, variant == 0);
        run.Until(() => MainRoadRun.Find<ResultScreen>(), 6f, "the result screen");
    }

    [Fact]
    public void The_slingshot_level_shows_the_hint_screen_after_the_take_drops_the_sling_arrow_at_the_first_pull_and_ends_in_the_zone()
    {
        var rt = EngineRuntime.Reset();
        var (run, tutorial, hero) = Start<SlingshotTutorial>(rt, "Level8");
        using var _ = run;
        var quest = QuestTrigger.Current!;
        var crate = tutorial._box!;
        // The crate's starting place is kept because the crate moves with each shot, while the
        // pull-back point is worked out from where it first stood.
        var rest = crate.transform.position;
        FirstDrag(run, tutorial);
        Assert.Equal(crate.transform.position + new Vector3(0, 1, 0), tutorial.Arrow!.Arrow!.WorldPosition);
        run.Seconds(0.3f);
        Assert.Equal("Go to the green box", Line(run));

        // From the south up to the crate: the stick locks, the text goes at once in the selective mode.
        run.WalkThrough(hero.transform, new[] { new Vector3(0, 0, rest.Z - 1.6f) }, 0.3f, stop: () => tutorial.Step >= 2);
        // Used only when the walk to 1.6 short of the crate was not close enough to reach Step 2;
        // the hero then goes for the crate itself.
        if (tutorial.Step < 2) run.Steer(hero.transform, () => crate.transform.position, () => tutorial.Step >= 2, 6f);
        Assert.True(tutorial.Step >= 2);
        run.Until(() => hero.TakenObject == crate, 2f, "the crate taken");
        Assert.Equal(3, tutorial.Step);
        run.Seconds(0.3f);
        Assert.Equal("", Line(run)); // the selective mode's take shows no text
        var screen = run.Until(() => MainRoadRun.Find<HintScreen>(), 2f, "the hint screen");
        Assert.True(tutorial.IsHintOpen);
        run.Key(KeyCode.Escape);
        run.Seconds(0.6f);
        Assert.NotNull(MainRoadRun.Find<HintScreen>());   // the back key does nothing
        Assert.Equal(3, tutorial.Step);
        // Step 4 must wait for the hint screen to be closed by a tap; until then Step stays at 3
        // even with the crate in hand.
        run.TapFraction(0.5f, 0.5f);
        run.Until(() => tutorial.Step == 4, 2f, "the hint screen closed");
        Assert.Null(MainRoadRun.Find<HintScreen>());
        Assert.False(Joystick.Instance!.LockMotion);
        Assert.True(Joystick.Instance.LockDrop);
        Assert.Equal(tutorial._slingAnchor!.position, tutorial.Arrow!.Arrow!.WorldPosition);

        // Pulled back: the arrow goes with the first pull, while the crate is still held.
        bool arrowGoneWhileHeld = false;
        var back = new Vector3(0, 0, rest.Z - 3.5f);
        // Up to four shots, because one may fall short of the zone. The loop ends as soon as the
        // tutorial does.
        for (int shot = 0; shot < 4 && !tutorial.Ended; shot++)
        {
            // After a shot that missed, the crate lies somewhere else, so it is fetched again from
            // its present position. On the first pass it is still in hand.
            if (hero.TakenObject != crate)
            {
                run.WalkThrough(hero.transform, new[] { new Vector3(0, 0, crate.transform.position.Z - 1.6f) }, 0.3f);
                run.Steer(hero.transform, () => crate.transform.position, () => hero.TakenObject == crate, 6f);
                run.Until(() => hero.TakenObject == crate, 2f, "the crate taken again");
            }
            run.Steer(hero.transform, () => back, () =>
            {
                // Noted during the pull, while the crate is in hand: an arrow that went only after
                // the release would leave the flag false.
                if (hero.TakenObject == crate && !(tutorial.Arrow?.IsShown ?? false)) arrowGoneWhileHeld = true;
                return hero.transform.position.Z < back.Z + 0.3f;
            }, 4f);
            // Time for the crate to fly and come to rest before its position is used again.
            run.Seconds(3f);
        }
        Assert.True(arrowGoneWhileHeld);
        Assert.True(tutorial.Ended, $"crate at {crate.transform.position}");
        Assert.False(Joystick.Instance.IsStickAlwaysVisible);
        Assert.True(Joystick.Instance.LockDrop); // stays for the rest of the level
        run.Until(() => MainRoadRun.Find<ResultScreen>(), 6f, "the result screen");
    }

    [Fact]
    public void The_second_sling_level_opens_its_hint_screen_once_after_the_banner_and_is_slung_to_completion_without_a_tutorial()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        run.BootInto("Level16");
        Assert.Null(EngineObject.FindObjectOfType<TutorialBase>());
        Assert.Contains("Level16", GameSettings.Instance.GetLevelList());
        var screen = run.Until(() => MainRoadRun.Find<HintScreen>(), 3f, "the hint screen");
        Assert.Equal(HintScreen.HintType.Wire, screen.ScreenParameters!.Type);
        run.Seconds(0.6f);
        run.TapFraction(0.5f, 0.5f);
        run.Until(() => MainRoadRun.Find<HintScreen>() == null, 2f, "the hint screen closed");
        // No tutorial exists in this level, so it is the HintScreenInvoker that opened the screen,
        // and it remembers having done so.
        Assert.True(EngineObject.FindObjectOfType<HintScreenInvoker>()!.Shown);

        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var quest = (ObjectTrigger)QuestTrigger.Current!;
        // Single also makes sure that the quest has exactly one target, so slinging this crate is
        // enough to complete it.
        var crate = (InteriorPortableObject)quest.TargetObjects.Cast<PortableObject>().Single();
        var rest = crate.transform.position;
        for (int shot = 0; shot < 4 && !quest.IsCompleted; shot++)
        {
            run.WalkThrough(hero.transform, new[] { new Vector3(rest.X, 0, crate.transform.position.Z - 1.6f) }, 0.3f);
            run.Steer(hero.transform, () => crate.transform.position, () => hero.TakenObject == crate, 6f);
            run.Until(() => hero.TakenObject == crate, 2f, "the crate taken");
            // Pulled back along the crate's own column, 3.5 south of where it first stood.
            // Arriving within 0.3 of that is enough, and the 3 s after it let the shot play out.
            var back = new Vector3(rest.X, 0, rest.Z - 3.5f);
            run.Steer(hero.transform, () => back, () => hero.transform.position.Z < back.Z + 0.3f, 4f);
            run.Seconds(3f);
        }
        Assert.True(quest.IsCompleted, $"crate at {crate.transform.position}");
        run.Until(() => MainRoadRun.Find<ResultScreen>(), 6f, "the result screen");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error && (l.text.Contains("Level16") || l.text.Contains("HintScreen")));
    }

    [Fact]
    public void Level_two_says_hold_to_grab_at_an_object_until_the_first_one_is_carried_away()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        TollexGameConfig.Use(new TollexGameConfig { GameplayControlsVariant = 1 });
        run.BootInto("Level2");
        var guide = EngineObject.FindObjectOfType<CollectObjectsTutorial2>()!;
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var ball = EngineObject.FindObjectsOfType<PortableObject>().Single(o => o.name == "Ball");
        // The text depends on the ball being highlighted for the hero, so the walk stops on that
        // and not at a distance.
        run.Steer(hero.transform, () => ball.transform.position, () => hero.HighLightedObject == ball, 8f);
        run.Seconds(0.4f);
        Assert.Equal("Hold anywhere to grab", Line(run));
        // walking away with empty hands leaves it up
        var away = hero.transform.position - new Vector3(0, 0, 2f);
        // Goes on until nothing is highlighted any more, so the text that is still up can't come
        // from an object in reach.
        run.Steer(hero.transform, () => away, () => hero.HighLightedObject == null && Flat(hero.transform.position, away) < 0.4f, 4f);
        run.Seconds(0.4f);
        Assert.Equal("Hold anywhere to grab", Line(run));
        run.Steer(hero.transform, () => ball.transform.position, () => Flat(ball.transform.position, hero.transform.position) < 1.1f, 6f);
        run.Hold(0.9f);
        Assert.Same(ball, hero.TakenObject);
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!.transform.position;
        // The guide isn't finished by the take alone. The ball is carried towards the zone until
        // the guide reports completion, and then the text has to go.
        run.Steer(hero.transform, () => zone, () => guide.Completed, 8f);
        Assert.True(guide.Completed);
        run.Seconds(0.5f);
        Assert.Equal("", Line(run));
    }
}
