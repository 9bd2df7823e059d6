/*
 * Plays levels one and two with pointer input alone and checks what the hero holds and what the
 * quest reports on the way. Each test loads a level through LevelSceneTests.Load and then works in
 * the same cycle: Steer drags the stick until its condition holds or its time runs out, Pointer
 * lifts the finger where Steer left it, and Hold presses without dragging. The selective mode
 * takes and drops on release, while the common mode needs a hold to take and a tap to put down, so
 * the steps differ by mode.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Levels;

public class LevelPlaythroughTests
{
    /// <summary>A finger kept down without dragging, then lifted.</summary>
    static void Hold(EngineRuntime rt, float seconds)
    {
        // The position is the same on every call, so the press has no drag in it and counts as a
        // hold, not as steering.
        var at = new Vector2(0, -400);
        // One press per frame length, rounded down to whole frames; a time shorter than one frame
        // gives no press at all, only the lift.
        for (int i = 0; i < (int)(seconds / Frame); i++) Pointer(rt, at, true);
        Pointer(rt, at, false);
    }

    /// <summary>
    /// The rows are the selective mode, the common mode, and the selective mode again with the
    /// level's canvas drawn through the UI camera.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Level_one_is_played_to_its_completion_with_the_joystick_alone(bool selective, bool uiCamera)
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level1", selective, uiCamera);
        if (uiCamera) Assert.NotNull(EngineObject.FindObjectOfType<LevelCanvas>()!._canvas!.worldCamera);
        var objects = (ObjectTrigger)quest;
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!;
        var completions = new List<float>();
        // Every reported value is kept, so the comparison with a single 1 at the end fails both on
        // a wrong value and on a second completion.
        quest.SceneCompletionRequested += completions.Add;

        for (int round = 0; round < 3; round++)
        {
            // The nearest box still wanted is chosen anew each round; First throws if the quest
            // runs out of boxes before the third round.
            var box = objects.TargetObjects.Cast<PortableObject>()
                .Where(quest.IsQuestObjectAndNotCollected)
                .OrderBy(b => Flat(b.transform.position, hero.transform.position)).First();
            // Walk up to the box; in the selective mode a quest box is taken without holding once highlighted.
            var finger = Steer(rt, hero, () => box.transform.position,
                () => hero.TakenObject == box || Flat(box.transform.position, hero.transform.position) < 1.1f, 8f);
            Pointer(rt, finger, false);
            // Selective mode: taken without holding. Common mode: the ring fills while the finger stays down.
            if (selective) for (int i = 0; i < 120 && hero.TakenObject != box; i++) rt.Tick(Frame);
            else Hold(rt, 0.7f);
            Assert.Same(box, hero.TakenObject);

            // Carry it into the zone and let go of the stick there: the zone puts it down.
            var zoneCentre = zone.transform.position;
            finger = Steer(rt, hero, () => zoneCentre, () => Flat(hero.transform.position, zoneCentre) < 0.4f, 10f);
            // Checked with the finger still down: standing in the zone arms the drop only in the
            // selective mode.
            Assert.Equal(selective, zone.IsReadyToDrop);
            Pointer(rt, finger, false);
            // In the common mode nothing is put down for the player: a tap puts the box down.
            if (!selective) { Run(rt, 0.2f); Assert.Same(box, hero.TakenObject); Hold(rt, 0.1f); }
            Run(rt, 0.6f);
            Assert.Null(hero.TakenObject);
            Assert.False(quest.IsQuestObjectAndNotCollected(box));
            // Progress counts delivered boxes, so it reads 1 after the first round and 3 after the
            // last.
            Assert.Equal(round + 1, quest.LastProgress!.CurrentNumber);

            // Step back out of the zone before the next box.
            finger = Steer(rt, hero, () => new Vector3(0, 0, -2), () => Flat(hero.transform.position, new Vector3(0, 0, -2)) < 0.5f, 6f);
            Pointer(rt, finger, false);
            Run(rt, 0.2f);
        }

        Assert.Equal(new[] { 1f }, completions);
        Assert.True(quest.IsCompleted);
        Assert.Equal(3, quest.LastProgress!.CurrentNumber);
    }

    [Fact]
    public void Level_two_is_completed_by_bringing_the_ball_and_the_plant_into_the_green_zone()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level2");
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!;
        var completions = new List<float>();
        quest.SceneCompletionRequested += completions.Add;
        // ToList fixes the two targets up front; a lazy query would ask the quest again while
        // deliveries change its state.
        var targets = EngineObject.FindObjectsOfType<PortableObject>().Where(quest.CanTakeObject).ToList();
        Assert.Equal(2, targets.Count);

        foreach (var item in targets)
        {
            var finger = Steer(rt, hero, () => item.transform.position,
                () => hero.TakenObject == item || Flat(item.transform.position, hero.transform.position) < 1.0f, 8f);
            Pointer(rt, finger, false);
            for (int i = 0; i < 120 && hero.TakenObject != item; i++) rt.Tick(Frame);
            Assert.Same(item, hero.TakenObject);

            var zoneCentre = zone.transform.position;
            finger = Steer(rt, hero, () => zoneCentre, () => Flat(hero.transform.position, zoneCentre) < 0.4f, 10f);
            Pointer(rt, finger, false);
            Run(rt, 0.8f);
            Assert.Null(hero.TakenObject);
            Assert.False(quest.IsQuestObjectAndNotCollected(item));

            finger = Steer(rt, hero, () => new Vector3(0, 0, -2), () => Flat(hero.transform.position, new Vector3(0, 0, -2)) < 0.5f, 6f);
            Pointer(rt, finger, false);
        }
        Assert.Equal(new[] { 1f }, completions);
        Assert.All(((TypedObjectTrigger)quest).Results.Values, v => Assert.Equal(0, v));
    }

    [Fact]
    public void In_the_common_mode_the_hero_drags_level_twos_chair_by_holding_then_steering()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level2", selective: false);
        var chair = EngineObject.FindObjectsOfType<InteriorPortableObject>().Single();
        var finger = Steer(rt, hero, () => chair.transform.position,
            () => Flat(chair.transform.position, hero.transform.position) < 1.2f, 8f);
        Pointer(rt, finger, false);
        Hold(rt, 0.7f);
        Assert.Same(chair, hero.TakenObject);
        Assert.Equal(TakeMethod.Force, chair.TakeMethod);

        var start = chair.transform.position;
        var goal = new Vector3(3, 0, -3);
        // The condition never holds, so the hero pulls towards the goal for the full 1.5 seconds
        // and need not arrive.
        finger = Steer(rt, hero, () => goal, () => false, 1.5f);
        var moved = chair.transform.position - start;
        // Only movement across the floor counts; a change in height would not show that the chair
        // was dragged.
        Assert.True(new Vector2(moved.X, moved.Z).Length() > 0.5f, $"chair moved only {moved}");
        Assert.Same(chair, hero.TakenObject);
        // Each step caps the chair's speed at the carrier's.
        Assert.True(chair.Rigidbody!.velocity.Length() <= InteriorPortableObject.DefaultLimitedVelocity + 1.5f);
        Pointer(rt, finger, false);
    }

    [Fact]
    public void The_highlighted_box_shows_a_take_ring_in_the_hud_that_fills_while_holding()
    {
        // The runtime is reset here and handed to Load later as keepRuntime; a reset inside Load
        // would discard the HUD built below.
        var rt = EngineRuntime.Reset();
        UseMode(selective: false);
        // A HUD carrying the shipped ring handler, as the boot scene would.
        var hudGo = Dormant("HUD");
        hudGo.AddComponent<global::Engine.UI.RectTransform>();
        hudGo.AddComponent<global::Engine.UI.Canvas>();
        var hud = hudGo.AddComponent<HUDManager>();
        var rings = EngineObject.Instantiate(Resources.Load<GameObject>("Objects/InteractionElements")!, hudGo.transform)
            .GetComponent<InteractionElementsHandler>()!;
        hud._interactionElementsHandler = rings;
        // Activated only after the canvas, manager and ring handler are in place, so start-up code
        // finds them set.
        hudGo.SetActive(true);
        hud.ShowUI(HUDManager.HUDElementType.InteractionElements);

        var (_, quest, hero) = LevelSceneTests.Load("Level1", selective: false, keepRuntime: rt);
        var box = ((ObjectTrigger)quest).TargetObjects.Cast<PortableObject>().OrderBy(b => Flat(b.transform.position, hero.transform.position)).First();
        var finger = Steer(rt, hero, () => box.transform.position,
            () => hero.HighLightedObject == box && Flat(box.transform.position, hero.transform.position) < 1.2f, 8f);
        Pointer(rt, finger, false);
        Run(rt, 0.5f);
        Assert.Same(box, hero.HighLightedObject);
        var ring = rings.GetElement(box.InteractionFeedback!.ID);
        Assert.NotNull(ring);
        Assert.True(ring!.IsActive);
        Assert.Equal(0f, ring.InteractionProgress);

        var at = new Vector2(0, -400);
        // Fifteen frames leave the ring part filled; the wide range checks that it grows with the
        // hold without pinning the exact rate.
        for (int i = 0; i < 15; i++) Pointer(rt, at, true);
        Assert.InRange(ring.InteractionProgress, 0.3f, 0.7f);
        // At most 30 more frames finish the hold, and the loop stops at the take so no further
        // press reaches the carried box.
        for (int i = 0; i < 30 && hero.TakenObject != box; i++) Pointer(rt, at, true);
        Pointer(rt, at, false);
        Assert.Same(box, hero.TakenObject);
        Run(rt, 0.5f);
        Assert.Null(rings.GetElement(box.InteractionFeedback.ID));
    }
}
