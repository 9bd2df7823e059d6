/*
 * Plays two game days end to end by steering a MainRoadRun and checks the hub, HUD, result screen
 * and money along the way. StartDay leaves the hub for a level, PlayLevelOne or PlayLevelTwo
 * carries the objects to the zone, and the test then taps the result screen away and waits for the
 * hub again. The helpers hold no state of their own: they act on the run passed in and on the
 * objects of the loaded scene, so they need their level to be playing already. Order matters,
 * since the second day's sums build on the first day's pay.
 */
using Engine;
using Game;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>The main road played through the pointer on the real scenes: hub, level 1, result, hub, level 2.</summary>
public class MainRoadTests
{
    /// <summary>
    /// A point on the ground plane; the height can stay 0 because WalkThrough measures and steers
    /// by x and z only.
    /// </summary>
    static Vector3 P(float x, float z) => new(x, 0, z);

    /// <summary>Each box approached from the south, carried by way of points to its spot in the zone, put down.</summary>
    internal static readonly (string box, Vector3[] approach, Vector3[] carry)[] LevelOneRoute =
    {
        ("Box1", new[] { P(-1f, -2f) }, new[] { P(0f, 3f), P(1.8f, 4.2f) }),
        ("Box2", new[] { P(3f, 1f), P(3f, -1f), P(4.2f, -1f) }, new[] { P(4.2f, 3f), P(3.2f, 4.2f) }),
        ("Box3", new[] { P(3f, -3f), P(1.95f, -3f) }, new[] { P(2.5f, 2.9f) }),
    };

    /// <summary>Taps NEXT DAY and reads any story dialog to its end; returns once the level plays.</summary>
    internal static void StartDay(MainRoadRun run, HomeScreen hub, string level)
    {
        // Returns at once when the next-day button is already showing; otherwise the story has to
        // be played first, because the tap below needs that button.
        run.PlayOfferedStory(hub);
        run.TapFraction(0.5f, 0.88f);
        // The scene being loaded is not enough: the hub must be gone too, so that the taps below
        // cannot land on it.
        run.Until(() => run.Flow.LoadedScene is { } s && s.name == level && Find<HomeScreen>() == null, 8f, level + " loading");
        // While the HUD shows nothing, a story dialog may still be open. Twenty rounds of half a
        // second give it about 10 s, and the assertion after the loop reports a level that never
        // started.
        for (var i = 0; i < 20 && run.Hud.ActiveElements == HUDManager.HUDElementType.None; i++)
        {
            run.Seconds(0.5f);
            if (Find<StoryScreen>() is { IsClosing: false }) run.TapFraction(0.87f, 0.84f);
        }
        Assert.NotEqual(HUDManager.HUDElementType.None, run.Hud.ActiveElements);
    }

    static T? Find<T>() where T : class => MainRoadRun.Find<T>();

    /// <summary>Plays the route's boxes from <paramref name="first"/> on.</summary>
    internal static void PlayLevelOne(MainRoadRun run, int first = 0)
    {
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var boxes = EngineObject.FindObjectsOfType<PortableObject>().ToList();
        foreach (var (name, approach, carry) in LevelOneRoute.Skip(first))
        {
            // Single throws when the name is missing or occurs twice, so a changed scene fails
            // here.
            var box = boxes.Single(b => b.name == name);
            run.WalkThrough(hero.transform, approach, 0.2f);
            // Stops less than 1 unit from the box's position as read before the walk, near enough
            // for the take ring checked next.
            run.WalkThrough(hero.transform, new[] { box.transform.position }, 1.0f);
            var rings = (InteractionElementsHandler)HUDManager.Instance!.InteractionElementsHandler!;
            Assert.True(hero.TakenObject == box || rings.ShownCount > 0, $"no take ring next to {name}");
            // Quest objects fill their ring without a finger in the selective mode; otherwise the finger holds still.
            if (TollexGameConfig.Current.SelectiveInteractionWithObjects) run.Until(() => hero.TakenObject == box, 1.5f, name + " taken");
            else run.Hold(0.7f);
            Assert.True(hero.TakenObject == box, $"{name} not taken; hero at {hero.transform.position}, box at {box.transform.position}");
            // The box is the steered subject here, so the carry points say where the box goes, not
            // the hero. The walk ends early once the hero no longer holds it.
            run.WalkThrough(box.transform, carry, 0.25f, stop: () => hero.TakenObject != box);
            run.Hold(0.1f);
            run.Seconds(0.5f);
            Assert.True(hero.TakenObject == null, $"{name} still held");
            // Backs the hero 1.5 units south before the next approach, for example from z 3.5
            // towards 2, stopping within 0.2 of it. The route's last box needs no such step.
            if (box != boxes.Single(b => b.name == LevelOneRoute[^1].box))
                run.WalkThrough(hero.transform, new[] { hero.transform.position - new Vector3(0, 0, 1.5f) }, 0.2f);
        }
    }

    /// <summary>
    /// Distance on the ground, ignoring height: (0, 5, 0) and (3, 0, 4) are 5 apart.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Each green object the quest wants, taken and carried into the green zone.</summary>
    internal static void PlayLevelTwo(MainRoadRun run)
    {
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var quest = QuestTrigger.Current!;
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!.transform.position;
        // The list is fixed before anything is carried, so deliveries cannot change what the loop
        // goes through.
        var targets = EngineObject.FindObjectsOfType<PortableObject>().Where(quest.CanTakeObject).ToList();
        Assert.Equal(2, targets.Count);
        foreach (var item in targets)
        {
            // The item's position is read anew each frame, so the hero follows it if it moves.
            // Steer gives up silently after 8 s; a miss shows up in the checks that follow.
            run.Steer(hero.transform, () => item.transform.position,
                () => hero.TakenObject == item || Flat(item.transform.position, hero.transform.position) < 1.0f, 8f);
            if (TollexGameConfig.Current.SelectiveInteractionWithObjects) run.Until(() => hero.TakenObject == item, 2f, item.name + " taken");
            else run.Hold(0.7f);
            Assert.True(hero.TakenObject == item, item.name + " not taken");
            // Unlike the level 1 route, this steers the hero rather than the carried item, to
            // within 0.4 of the zone's position.
            run.Steer(hero.transform, () => zone, () => Flat(hero.transform.position, zone) < 0.4f, 10f);
            if (!TollexGameConfig.Current.SelectiveInteractionWithObjects) run.Hold(0.1f);
            run.Seconds(0.8f);
            Assert.True(hero.TakenObject == null, item.name + " still held");
            run.Steer(hero.transform, () => new Vector3(0, 0, -2), () => Flat(hero.transform.position, new Vector3(0, 0, -2)) < 0.5f, 6f);
        }
    }

    [Fact]
    public void Two_days_on_the_real_levels_through_the_pointer()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = run.Boot();
        run.Seconds(3f);
        Assert.StartsWith("第 1 ", hub.DayLabelText);
        // Read after Boot has played the first story with its house purchase, so it is the
        // baseline for level pay alone.
        var bucks = MainRoadRun.Record.Bucks;

        // Day 1: the first level of the list shows the day text and the take rings, no pause button, no progress.
        StartDay(run, hub, "Level1");
        var hud = run.Hud;
        Assert.Equal((HUDManager.HUDElementType)404, hud.ActiveElements);
        Assert.StartsWith("第 1 ", hud._dayText!.text);
        Assert.True(hud._dayText.gameObject.activeInHierarchy);
        Assert.False(hud._pauseButton!.gameObject.activeInHierarchy);
        PlayLevelOne(run);
        var result = run.Until(() => Find<ResultScreen>(), 5f, "the result screen");
        // The screen is found before its button has faded in, so the tap waits for nearly full
        // opacity.
        run.Until(() => result._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the way out");
        var pay = result.ScreenParameters!.EarnMoney;
        Assert.True(pay > 0);
        run.TapOn(result._tutorDayButton!);
        hub = run.Hub();
        run.Seconds(3f);
        Assert.Equal(bucks + pay, MainRoadRun.Record.Bucks);
        Assert.Equal(MainRoadRun.Record.Bucks, hud.Bucks);
        Assert.StartsWith("第 2 ", hub.DayLabelText);

        // Day 2: the day banner with the quest text, the pause button and the items progress.
        StartDay(run, hub, "Level2");
        Assert.Equal(HUDManager.HUDElementType.IngameAll, hud.ActiveElements);
        Assert.StartsWith("第 2 ", hud._dayText.text);
        Assert.True(hud._pauseButton.gameObject.activeInHierarchy);
        Assert.True(hud._progressItemsBase!.activeInHierarchy);
        var cell = hud._progressItems[0]!;
        Assert.True(cell.gameObject.activeInHierarchy);
        Assert.Equal(2, cell.CounterValue);
        run.Seconds(1.2f);
        Assert.True(hud.LevelAnnouncer!._levelBack!.color.a > 0.5f, "no day banner on day 2");
        run.Seconds(2.5f);
        PlayLevelTwo(run);
        result = run.Until(() => Find<ResultScreen>(), 5f, "the second result screen");
        run.Until(() => result._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the second way out");
        run.TapOn(result._tutorDayButton!);
        hub = run.Hub();
        run.Seconds(3f);
        Assert.StartsWith("第 3 ", hub.DayLabelText);
        // Both days' pay must have been added: a baseline of 100 with 20 and then 30 earned gives
        // 150.
        Assert.Equal(bucks + pay + result.ScreenParameters!.EarnMoney, MainRoadRun.Record.Bucks);
        // Written before the error check, so logged errors do not cost the script; an unset or
        // empty variable writes nothing.
        if (Environment.GetEnvironmentVariable("MAIN_ROAD_SCRIPT") is { Length: > 0 } path) File.WriteAllText(path, run.Script());
        Assert.Empty(MainRoadRun.Errors());
    }
}
