/*
 * Checks the idle wandering of the home characters by opening the real hub, ticking a fixed 1/60 s
 * clock and watching positions, walk animations and emojis. OpenWithGirl prepares the record and
 * opens the hub, and the upper floor tests use it too; Seconds advances time, Spots lists the
 * places to stand and EmojiOver finds the reactions above a character. AIModule.StartAll and
 * StopAll switch the wandering for all modules at once, so a test that needs a still girl or a
 * fresh cooldown calls them first. The runtime reset and the CoreScope must come before
 * OpenWithGirl, which writes to the shared record.
 */
using Engine;
using Engine.Navigation;
using Home.Navigation;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Level.JoystickDriver;

namespace Tests.Game.Home;

/// <summary>The girl and the cat wandering over the real home scene with a driven clock.</summary>
public class WanderingTests
{
    const float Frame = 1 / 60f;
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// Fills the record first and opens the hub last, so the scene starts with these points,
    /// stories and cat. The caller must already hold a CoreScope, and the girl has to exist in the
    /// opened home, as the cast and the null-forgiving mark assume.
    /// </summary>
    internal static (HomeScreen hub, GirlCharacter girl) OpenWithGirl(EngineRuntime rt, int roomPoints = 0, bool cat = false)
    {
        // After the first story (which a record without it plays at once) and the friend's.
        Record.CompleteMetaStory(MetaStoryType.HouseDreamAndPurchase, false);
        Record.CompleteMetaStory(MetaStoryType.Friend, false);
        Record.RoomPoints = roomPoints;
        if (cat) Record.ProductWasSelected("general_cat_1");
        var hub = HubSceneTests.OpenHub(rt);
        var girl = (GirlCharacter)HomeHandler.Instance!.GetCharacter(CharacterType.Girl)!;
        return (hub, girl);
    }

    static void Seconds(EngineRuntime rt, float s)
    {
        // Rounding rather than truncating keeps a quotient just below a whole number from losing a
        // frame: 0.5 s gives 30 ticks.
        for (int i = 0; i < (int)MathF.Round(s / Frame); i++) rt.Tick(Frame);
    }

    /// <summary>
    /// Keeps the collection's own order, so taking element 0 gives the same spot each time. Entries
    /// must not be null, because the filter reads them directly.
    /// </summary>
    static List<Vector3> Spots(AILocationTargetType type, int floor) =>
        AILocationTargetCollection.Instance!.LocationTargets.Where(t => t!.TargetType == type && t.Floor == floor).Select(t => t!.Transform!.position).ToList();

    /// <summary>
    /// Looks at active reactions that follow this very transform. Tests call Single on the result
    /// where exactly one emoji must be showing, so a doubled one throws.
    /// </summary>
    static IEnumerable<ObjectReaction> EmojiOver(Transform t) =>
        ObjectReactionFactory.Instance!.ActiveProducts.OfType<ObjectReaction>().Where(r => r.Followed == t);

    [Fact]
    public void The_stairs_join_the_ground_floor_to_the_first_floor()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        OpenWithGirl(rt, 20);
        var path = new NavMeshPath();
        // The goal is at height 3 and the start on the ground, so a complete path has to use the
        // stairs. Checking the last corner's height rules out a path that ends on the ground below
        // the goal.
        Assert.True(NavMesh.CalculatePath(new Vector3(-3, 0, -2), new Vector3(0.2f, 3, 5.2f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal(3f, path.corners[^1].Y, 2);
        Assert.False(Log.Contains(LogLevel.Error, ""), string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text)));
    }

    [Fact]
    public void The_girl_waits_out_the_cooldown_then_walks_between_spots_of_unlocked_rooms_with_the_same_wait()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // Only the ground floor's open rooms: floor 1 has no spot, so every walk falls back to floor 0.
        var (_, girl) = OpenWithGirl(rt, 0);
        var ai = girl.GetComponent<AIModule>()!;
        // The hero stands clear of her way: a bump would send her off early.
        HomeHandler.Instance!.MainCharacter!.CharacterRigidbody!.position = new Vector3(-1f, 0, -3.4f);
        Seconds(rt, 0.5f);
        AIModule.StartAll();
        var start = girl.transform.position;
        // Stops 0.1 s short of the 5 s cooldown, so she must still be standing. The clock t
        // further down starts from here, which is why the first departure is expected before 0.5,
        // that is 4.9 to 5.4 s after StartAll.
        Seconds(rt, 4.9f);
        Assert.True(ai.IsActive);
        Assert.True(Flat(girl.transform.position, start) < 0.05f, "still during the cooldown");
        Assert.Contains(girl.CurrentFullBodyAnimation, GirlCharacter.IdleAnimations);

        // Open at no points: the living room and the street in front of the house.
        var rooms = HomeHandler.HouseRoomsHandler;
        var open = new[] { RoomType.LivingRoom, RoomType.Street }.Select(r => rooms.GetRoom(r)!).ToList();
        var allowed = Spots(AILocationTargetType.Girl, 0).Where(p => open.Any(r => r.ContainsPoint(p))).ToList();
        Assert.Equal(4, allowed.Count);
        // The remaining ground-floor spots must be unavailable to the rooms handler as well, so
        // the test's own list of open rooms cannot drift from what the game treats as unlocked.
        Assert.All(Spots(AILocationTargetType.Girl, 0).Except(allowed), p => Assert.False(rooms.IsPointAvailable(p), $"{p} is in a locked room"));
        var arrivals = new List<(Vector3 at, float t)>();
        var departures = new List<float>();
        bool walking = false;
        float t = 0f;
        var anim = girl.animator!;
        for (int i = 0; i < (int)(36f / Frame); i++)
        {
            rt.Tick(Frame);
            t += Frame;
            // A walk animation marks a walk. Comparing it with the previous frame turns the state
            // into events: none to some is a departure, some to none an arrival. As walking starts
            // out false, the first event is a departure, and the two lists stay paired by index.
            bool now = girl.ActiveWalkAnimation != null;
            if (now && !walking)
            {
                departures.Add(t);
                Assert.True(anim.GetBool(girl.ActiveWalkAnimation!.Value));
            }
            if (!now && walking) arrivals.Add((girl.transform.position, t));
            walking = now;
            Assert.True(girl.transform.position.LengthSquared() > 1f, "never walks to the world origin");
        }
        var story = string.Join(" ", arrivals.Select(a => $"{a.at}@{a.t:F1}")) + " dep " + string.Join(",", departures.Select(d => d.ToString("F1")));
        Assert.True(arrivals.Count >= 3, story);
        Assert.True(arrivals.All(a => allowed.Any(s => Flat(s, a.at) < 0.3f)), story);
        for (int i = 1; i < arrivals.Count; i++) Assert.True(Flat(arrivals[i].at, arrivals[i - 1].at) > 0.5f, "a new spot every time " + story);
        // The wait after arrival i ends with departure i + 1, since departure 0 came before
        // arrival 0. An arrival at 4 s followed by a departure at 11 s is a wait of 7 s. The last
        // arrival is dropped because she may still be waiting when the loop ends.
        var waits = arrivals.Take(arrivals.Count - 1).Select((a, i) => departures[i + 1] - a.t).ToList();
        // The first wait must lie between 5 and 10 s, with 0.1 s allowed for frame steps. The next
        // check holds the later waits to that same value, so a new length for each stop would
        // fail.
        Assert.True(waits[0] >= 5f && waits[0] <= 10.1f, story);
        Assert.True(waits.All(w => MathF.Abs(w - waits[0]) < 0.1f), story);
        Assert.True(departures[0] < 0.5f, story);
        Assert.False(Log.Contains(LogLevel.Error, ""), string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text)));
    }

    [Fact]
    public void StopAll_stops_a_walk_at_once_a_tap_dances_and_the_hero_moving_restarts_with_the_cooldown()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (hub, girl) = OpenWithGirl(rt, 7);
        var ai = girl.GetComponent<AIModule>()!;
        AIModule.StartAll();
        // The cap of 600 frames is 10 s, enough to outlast the 5 s cooldown; if no walk begins,
        // the check below fails instead of looping forever.
        for (int i = 0; i < 600 && girl.ActiveWalkAnimation == null; i++) rt.Tick(Frame);
        Assert.NotNull(girl.ActiveWalkAnimation);
        AIModule.StopAll();
        // Her position is read right after StopAll and compared a second later, so any coasting
        // beyond 0.05 is caught.
        var at = girl.transform.position;
        Seconds(rt, 1f);
        Assert.False(ai.IsActive);
        Assert.Null(girl.ActiveWalkAnimation);
        Assert.True(Flat(girl.transform.position, at) < 0.05f);
        Assert.Contains(girl.CurrentFullBodyAnimation, GirlCharacter.IdleAnimations);

        // A tap: an emoji of 8 to 11, the wandering stops and she dances.
        AIModule.StartAll();
        var handler = hub.GetComponent<ObjectsEmojiHandler>()!;
        // Calls the emoji handler directly instead of pressing the screen; the way from a press to
        // this point has its own test below.
        handler.ShowCharacterEmoji(girl.gameObject);
        Assert.False(ai.IsActive);
        Assert.InRange(EmojiOver(girl.transform).Single().TypeIndex, 8, 11);
        Assert.True(girl.IsHappyLoopActive());
        Seconds(rt, 11f);
        Assert.True(girl.IsHappyLoopActive(), $"the idle change leaves the dance alone: {girl.CurrentFullBodyAnimation} active {ai.IsActive}");

        // The hero moves: she wanders again after the 5 s cooldown.
        var joystick = Joystick.Instance!;
        var press = new global::Engine.UI.PointerEventData(null) { position = new Vector2(270, 300) };
        joystick.OnPointerDown(press);
        joystick.OnDrag(new global::Engine.UI.PointerEventData(null) { position = new Vector2(330, 300), delta = new Vector2(60, 0) });
        rt.Tick(Frame);
        joystick.OnPointerUp(new global::Engine.UI.PointerEventData(null) { position = new Vector2(330, 300) });
        // Active but not started is the state during the cooldown: the hero's movement has
        // switched her wandering back on, and the 5 s are still to run.
        Assert.True(ai.IsActive);
        Assert.False(ai.IsStarted);
        Seconds(rt, 4.5f);
        Assert.Null(girl.ActiveWalkAnimation);
        // The walk starts within the next second (it may be short enough to end inside it).
        int f = 0;
        // Counts on from 4.5 s, so f = 30 means she left after 5 s; the accepted range is 4.5 to
        // 5.5 s after the restart.
        for (; f < 600 && girl.ActiveWalkAnimation == null; f++) rt.Tick(Frame);
        Assert.InRange(f * Frame, 0f, 1f);
    }

    [Fact]
    public void Bumping_the_waiting_girl_shows_a_happy_emoji_and_sends_her_off_at_once()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (_, girl) = OpenWithGirl(rt, 0);
        var ai = girl.GetComponent<AIModule>()!;
        var hero = HomeHandler.Instance!.MainCharacter!;
        hero.CharacterRigidbody!.position = new Vector3(-1f, 0, -3.4f);
        Seconds(rt, 0.5f);
        AIModule.StartAll();
        // Allows 20 s for the cooldown and the first walk, until she waits at a spot. The half
        // second afterwards proves that she stays there.
        for (int i = 0; i < 1200 && !ai.IsWaiting; i++) rt.Tick(Frame);
        Seconds(rt, 0.5f);
        Assert.True(ai.IsWaiting, "she stands at a spot");
        Assert.True(ai.WaitTime >= 5f);
        var spot = girl.transform.position;

        // The hero walks into her from a step away.
        var off = girl.transform.position - hero.transform.position;
        off.Y = 0;
        hero.CharacterRigidbody!.position = spot - Vector3.Normalize(off) * 1.2f;
        rt.Tick(Frame);
        var joystick = Joystick.Instance!;
        var centre = new Vector2(270, 300);
        joystick.OnPointerDown(new global::Engine.UI.PointerEventData(null) { position = centre });
        for (int i = 0; i < 120 && !EmojiOver(girl.transform).Any(); i++)
        {
            // Aims at where she stands now, not at the saved spot, so he keeps heading for her if
            // she shifts.
            var d = new Vector2(girl.transform.position.X - hero.transform.position.X, girl.transform.position.Z - hero.transform.position.Z);
            d = Vector2.Normalize(d) * 60f;
            var at = centre + d;
            joystick.OnDrag(new global::Engine.UI.PointerEventData(null) { position = at, delta = at - centre });
            rt.Tick(Frame);
        }
        joystick.OnPointerUp(new global::Engine.UI.PointerEventData(null) { position = centre });
        Assert.True(EmojiOver(girl.transform).Any(), $"hero {hero.transform.position} girl {girl.transform.position} spot {spot} kin {girl.CharacterRigidbody?.isKinematic} layer {girl.gameObject.layer}");
        Assert.InRange(EmojiOver(girl.transform).Single().TypeIndex, 8, 11);
        // She leaves within a second instead of waiting out her 5 to 10 s.
        int f = 0;
        // Even at their limits the loops leave no room for the wait to end by itself: 30 frames of
        // standing, 1 to place the hero, 120 to bump and 120 here make 271 frames, about 4.5 s,
        // less than the minimum wait of 5 s.
        for (; f < 120 && girl.ActiveWalkAnimation == null; f++) rt.Tick(Frame);
        Assert.True(girl.ActiveWalkAnimation != null, $"walks off after {f} frames");
        Assert.True(ai.IsActive);
        Assert.True(ai.IsStarted, "without the start cooldown");
        Assert.NotEqual(spot, ai.MoveTask!.LastTargetPosition);
    }

    [Fact]
    public void Bad_wandering_data_is_named_and_left_out()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        OpenWithGirl(rt, 20);
        // A module on an object that no character walks.
        var stray = new GameObject("Stray");
        // Adding the module to an object without a navigation agent must log an error naming both.
        // StartAll then has to pass it over, and ticking and StopAll must cope with it still in
        // the scene.
        var module = stray.AddComponent<AIModule>();
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'Stray'") && l.text.Contains("INavigationAgent"));
        AIModule.StartAll();
        Assert.False(module.IsActive);
        Seconds(rt, 0.5f);
        AIModule.StopAll();

        // Spots on a floor other than 0 or 1, or without a transform, are named and never drawn.
        var real = AILocationTargetCollection.Instance!;
        var spot = new GameObject("Attic");
        spot.transform.position = new Vector3(-1.8f, 0, -1.2f);
        var host = new GameObject("BadSpots");
        // The host stays inactive while the component is added and its list filled, so the check
        // that runs on activation finds the data in place. Filling the list after activation would
        // leave nothing to report.
        host.SetActive(false);
        var bad = host.AddComponent<AILocationTargetCollection>();
        // Three kinds of bad entry: a floor outside 0 and 1, a missing transform and a null entry.
        // The first two must each log an error; the null one must simply not break activation or
        // the queries below.
        bad._locationTargets = new()
        {
            new() { _targetType = AILocationTargetType.Girl, _transform = spot.transform, _floor = 2 },
            new() { _targetType = AILocationTargetType.Girl, _transform = null, _floor = 0 },
            null,
        };
        host.SetActive(true);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'Attic'") && l.text.Contains("floor 2"));
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("no transform"));
        Assert.Empty(bad.GetAwailableTargets(0, AILocationTargetType.Girl, Vector3.Zero));
        Assert.Empty(bad.GetAwailableTargets(1, AILocationTargetType.Girl, Vector3.Zero));
        // Activating a second collection must not take over the shared instance, or the girl would
        // lose her real spots.
        Assert.Same(real, AILocationTargetCollection.Instance);
    }

    [Fact]
    public void The_cat_wears_the_coat_of_the_selected_product()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.ProductWasSelected("general_cat_2");
        OpenWithGirl(rt, 7);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        Assert.True(cat.gameObject.activeInHierarchy);
        // Searches hidden children too, and Single throws if a part is missing or appears twice,
        // so the lookup also checks the model's structure.
        Color Part(string name) => cat.GetComponentsInChildren<global::Engine.Rendering.MeshRenderer>(true).Single(r => r.gameObject.name == name).sharedMaterial!.color;
        Assert.Equal("#9E9E9EFF", Part("Torso").ToHex());
        Assert.Equal("#424242FF", Part("TailMesh").ToHex());
        // The set's own part shows no second, motionless cat.
        var part = HomeHandler.HousePartsHandler.GetActiveHousePart(HousePartSetType.General_Cat)!;
        Assert.Empty(part.GetComponentsInChildren<global::Engine.Rendering.MeshRenderer>(true));
        // The choice changes while the hub is open, and the coat has to follow within 0.1 s,
        // without reopening the scene.
        Record.ProductWasSelected("general_cat_3");
        Seconds(rt, 0.1f);
        Assert.Equal("#FFFFFFFF", Part("Torso").ToHex());
    }

    [Fact]
    public void A_girl_placed_inside_the_walls_steps_onto_the_floor_and_walks()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (_, girl) = OpenWithGirl(rt, 7);
        // Her own wandering is stopped first, so the walk started below is the one thing steering
        // her.
        AIModule.StopAll();
        // The walls' crossing at the world origin: farther than a path end snaps from the floor.
        girl.transform.position = new Vector3(0.09f, 0, -0.22f);
        var nav = HomeLevelObjects.Current!.NavigationController!;
        bool arrived = false;
        var target = Spots(AILocationTargetType.Girl, 0)[0];
        // Runs the walking routine directly on the controller and learns of the arrival through
        // the callback. After a single tick she must already be walking, and she then has up to 15
        // s to arrive.
        nav.StartCoroutine(nav.MoveCharacterToRoutine(girl, target, 3f, () => arrived = true));
        rt.Tick(Frame);
        Assert.NotNull(girl.ActiveWalkAnimation);
        for (int i = 0; i < 900 && !arrived; i++) rt.Tick(Frame);
        Assert.True(arrived);
        Assert.True(Flat(girl.transform.position, target) < 0.1f, $"at {girl.transform.position}");
    }

    [Fact]
    public void A_tap_on_the_girl_in_the_view_reaches_her_through_the_character_layer()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (_, girl) = OpenWithGirl(rt, 0);
        var ai = girl.GetComponent<AIModule>()!;
        AIModule.StartAll();
        Seconds(rt, 0.5f);
        var camera = GameplayCamera.Instance!.Camera!;
        // Aims one unit above her position, at her body instead of the floor at her feet, and
        // keeps the x and y of the projected point as the pointer position.
        var screen = camera.WorldToScreenPoint(girl.transform.position + Vector3.UnitY * 1f);
        var press = new global::Engine.UI.PointerEventData(null) { position = new Vector2(screen.X, screen.Y) };
        var input = EngineObject.FindObjectsOfType<InputHandler>().First(h => h.isActiveAndEnabled);
        input.OnPointerDown(press);
        Assert.InRange(EmojiOver(girl.transform).Single().TypeIndex, 8, 11);
        Assert.False(ai.IsActive);
        Assert.True(girl.IsHappyLoopActive());

        // A press on the empty floor beside her finds no character.
        Seconds(rt, 2.5f);
        AIModule.StartAll();
        var beside = camera.WorldToScreenPoint(girl.transform.position + new Vector3(2.5f, 0.1f, 0));
        input.OnPointerDown(new global::Engine.UI.PointerEventData(null) { position = new Vector2(beside.X, beside.Y) });
        Assert.Empty(EmojiOver(girl.transform));
        Assert.True(ai.IsActive);
    }

    [Fact]
    public void Every_room_on_both_floors_has_spots_for_the_girl_and_the_cat_all_reachable()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        OpenWithGirl(rt, 20);
        var targets = AILocationTargetCollection.Instance!.LocationTargets.Select(t => t!).ToList();
        var rooms = HomeHandler.HouseRoomsHandler.Rooms.Values.Where(r => r.RoomType != RoomType.General).ToList();
        Assert.True(rooms.Count >= 6);
        foreach (var room in rooms)
            foreach (var type in new[] { AILocationTargetType.Girl, AILocationTargetType.Cat })
                Assert.True(targets.Any(t => t.TargetType == type && room.ContainsPoint(t.Transform!.position)), $"{room.RoomType} has no {type} spot");
        // All paths start from one ground-floor spot, so reaching those upstairs also depends on
        // the stairs.
        var from = Spots(AILocationTargetType.Girl, 0)[0];
        var path = new NavMeshPath();
        foreach (var t in targets)
        {
            Assert.True(NavMesh.CalculatePath(from, t.Transform!.position, NavMesh.AllAreas, path), t.Transform.gameObject.name);
            Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
            // A path's end can snap to the nearest floor, so a complete status is not enough: the
            // last corner must lie within 0.1 of the spot itself. The next check ties the floor
            // number to the height, 3 for floor 1 and 0 otherwise, which catches a spot listed
            // under the wrong floor.
            Assert.True((path.corners[^1] - t.Transform.position).Length() < 0.1f, t.Transform.gameObject.name);
            Assert.Equal(t.Floor == 1 ? 3f : 0f, t.Transform.position.Y, 1);
        }
    }

    [Fact]
    public void After_a_story_every_home_character_shows_a_happy_emoji()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (hub, girl) = OpenWithGirl(rt, 7, cat: true);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        var hero = HomeHandler.Instance!.MainCharacter!;
        // One call has to reach the girl, the cat and the hero. No tick runs before the checks, so
        // the emojis must appear at once, one over each of them.
        hub.GetComponent<ObjectsEmojiHandler>()!.ShowCharactersEmoji();
        Assert.InRange(EmojiOver(girl.transform).Single().TypeIndex, 8, 11);
        Assert.InRange(EmojiOver(cat.transform).Single().TypeIndex, 8, 11);
        Assert.InRange(EmojiOver(hero.transform).Single().TypeIndex, 8, 11);
    }
}
