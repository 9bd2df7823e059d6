/*
 * Runs four tutorials on Level2's objects and checks that their steps lock and free the joystick
 * as they should. Add builds a tutorial in code, OnLevelAnnouncerHiden followed by a stick
 * movement starts it, and the tests then follow its Step number. The locks are read from the
 * shared Joystick.Instance, and arrows are counted against a number taken before the tutorial
 * starts. Where a test plays a tutorial through, the control variant is set before the level
 * boots, and the level's own guide is destroyed before the tutorial is added.
 */
using Engine;
using Engine.Physics;
using Tests.Game.Level;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>
/// The steps that lock the stick never wait forever: taking another object than the awaited one, or putting the
/// awaited one down outside its zone, gives the walk back and goes back to the walk to the object.
/// Each tutorial is set up on level 2's objects (common controls with texts, variant 2).
/// </summary>
public class TutorialLockTests
{
    /// <summary>
    /// Distance on the ground, with height left out: from (0, 5, 0) to (3, 9, 4) it is 5.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// The object stays inactive until set has filled in the references, because the tutorial
    /// checks them when it wakes and refuses to run if one is missing. Activating it before set
    /// would make every tutorial here refuse.
    /// </summary>
    static T Add<T>(Vector3 triggerAt, Action<T> set) where T : TutorialBase
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.transform.position = triggerAt;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Reaches 1.25 to each side on the ground, so a hero placed 0.9 from an object at its
        // centre is inside the trigger.
        box.size = new Vector3(2.5f, 2f, 2.5f);
        var t = go.AddComponent<T>();
        set(t);
        go.SetActive(true);
        return t;
    }

    /// <summary>
    /// Pushes the stick handle aside and back, updating the direction each time. The tutorial sees
    /// a movement, which it needs to start, and the stick ends centred so the hero does not walk
    /// off.
    /// </summary>
    static void Move()
    {
        var j = Joystick.Instance!;
        j._stickHandle!.localPosition = new Vector3(20, 0, 0);
        j.UpdateDirection();
        j._stickHandle.localPosition = Vector3.Zero;
        j.UpdateDirection();
    }

    /// <summary>The hero put right south of the object, so he highlights it.</summary>
    static void Stand(MainRoadRun run, PlayerCharacter hero, PortableObject target, Func<bool> until)
    {
        // Drops the target's height and steps 0.9 back along Z: a target at (4, 1, 6) puts the
        // hero at (4, 0, 5.1).
        LevelFixture.Place(run.Rt, hero, target.transform.position.SetY(0) + new Vector3(0, 0, -0.9f));
        run.Until(until, 2f, $"the hero at {target.name}");
    }

    /// <summary>
    /// Each row names a tutorial and the way its locked step is broken off. Slingshot has no
    /// "outside" row, so its putDown of 0 is never compared.
    /// </summary>
    [Theory]
    [InlineData("SmallBox", "other")]
    [InlineData("SmallBox", "outside")]
    [InlineData("Food", "other")]
    [InlineData("Food", "outside")]
    [InlineData("Garbage", "other")]
    [InlineData("Garbage", "outside")]
    [InlineData("Slingshot", "other")]
    public void A_locking_step_gives_the_walk_back_when_another_object_is_taken_or_the_object_is_put_down_uncounted(string kind, string action)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        TollexGameConfig.Use(new TollexGameConfig { GameplayControlsVariant = 2 });
        run.BootInto("Level2");
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!;
        var quest = (TypedObjectTrigger)QuestTrigger.Current!;
        // Single makes the test fail at once if the level has no object of that name, or more than
        // one.
        PortableObject Obj(string name) => EngineObject.FindObjectsOfType<PortableObject>().Single(o => o.name == name);
        var joystick = Joystick.Instance!;
        // level 2's own guide would hide the texts under test
        EngineObject.Destroy(EngineObject.FindObjectOfType<CollectObjectsTutorial2>()!);

        // The switch fills these in so that the checks below can be shared. The step numbers
        // differ by tutorial: SmallBox walks at 2, the others at 1. In SortFoodTutorial the number
        // skipped between take and putDown, 3, is the carrying step.
        TutorialBase tutorial;
        PortableObject target, other = Obj("Crate");
        // A function, because each tutorial type has its own Step and the value must be read
        // afresh at every check.
        Func<int> step;
        int walk, take, putDown;
        switch (kind)
        {
            case "SmallBox":
                target = Obj("Ball");
                var s = Add<SmallBoxTutorial>(target.transform.position, t =>
                {
                    t._playerCharacter = hero; t._objectTriggerZone = zone; t._sameObjects = new[] { target };
                    t._moveToObjectMessage = "tutorial_move_to_the_box_key"; t._takeObjectToItsPlaceMessage = "tutorial_take_the_box_to_its_place_key"; t._tapToDropObjectMessage = "tutorial_tap_to_drop_the_box_key";
                });
                tutorial = s; step = () => s.Step; walk = 2; take = 3; putDown = 5;
                break;
            case "Food":
                target = Obj("Plant");
                var f = Add<SortFoodTutorial>(target.transform.position, t => { t._playerCharacter = hero; t._food = (PropsPortableObject)target; t._trigger = zone; });
                tutorial = f; step = () => f.Step; walk = 1; take = 2; putDown = 4;
                break;
            case "Garbage":
                target = Obj("Chair");
                target._color = ObjectColor.Green; // a quest object of the level, so its counting is the quest's
                var g = Add<GarbageTutorial>(target.transform.position, t => { t._playerCharacter = hero; t._garbage = (InteriorPortableObject)target; t._trigger = quest; });
                tutorial = g; step = () => g.Step; walk = 1; take = 2; putDown = 4;
                break;
            default:
                target = Obj("Chair");
                // Placed 20 below the ground, so the hero never stands in this trigger; the steps
                // must advance without it.
                var sl = Add<SlingshotTutorial>(new Vector3(0, -20, 0), t =>
                {
                    t._playerCharacter = hero; t._box = (InteriorPortableObject)target; t._slingAnchor = hero.transform; t._objectTriggerZone = zone;
                });
                tutorial = sl; step = () => sl.Step; walk = 1; take = 2; putDown = 0;
                break;
        }
        // A refused tutorial never starts, so this points at a missing reference before the step
        // checks can fail less clearly.
        Assert.False(tutorial.Refused);
        // Taken before the tutorial starts, so later counts show only what it adds: with 3 here,
        // the walk must show 4, or still 3 for SmallBox, which guides by text.
        var ownArrows = FirstLevelTutorialTests.Arrows; // the objects' own hint arrows
        tutorial.OnLevelAnnouncerHiden();
        Move();
        run.Seconds(0.2f);
        Assert.True(walk == step(), $"step {step()}, hero at {hero.transform.position} highlighting {hero.HighLightedObject?.name}");
        Assert.Equal(ownArrows + (kind == "SmallBox" ? 0 : 1), FirstLevelTutorialTests.Arrows);

        // Reaching the object moves the tutorial from the walk to the take step, and that step
        // locks the stick.
        Stand(run, hero, target, () => step() == take);
        Assert.True(joystick.LockMotion);
        if (kind == "Slingshot")
        {
            // common mode: "tap to grab" shows, and goes after 2 s
            run.Seconds(0.5f);
            Assert.Equal("Tap to grab the object", FirstLevelTutorialTests.Line(run));
        }

        if (action == "other")
        {
            // Calls the hero directly, without input, so he ends up holding the crate while the
            // tutorial waits for the target.
            hero.TakePortableObject(other);
            run.Seconds(0.1f);
        }
        else
        {
            hero.TakePortableObject(target);
            run.Until(() => step() == putDown, 2f, "the put-down step");
            Assert.True(joystick.LockMotion);
            // The object must be outside the zone when it is dropped; inside, the drop would count
            // and the tutorial would not go back.
            Assert.False(zone.Holds(target));
            hero.DropPortableObject();
            run.Seconds(0.5f);
        }
        // Both ways end in the walk step with both locks off. A lock left on would keep the player
        // from walking to the object again.
        Assert.Equal(walk, step());
        Assert.False(joystick.LockMotion);
        Assert.False(joystick.LockDrop);
        // the arrow or the text of the walk again
        run.Seconds(0.4f);
        if (kind == "SmallBox") Assert.Equal("Move to the box", FirstLevelTutorialTests.Line(run));
        else Assert.Equal(ownArrows + 1, FirstLevelTutorialTests.Arrows);
    }

    /// <summary>
    /// Leaves _food unset and expects one error naming both the class and the field. The start
    /// sequence that works for a complete tutorial must then change nothing: the step stays 0 and
    /// the stick stays free.
    /// </summary>
    [Fact]
    public void A_tutorial_missing_a_scene_reference_logs_it_by_name_and_locks_nothing()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        run.BootInto("Level2");
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        // Clears what the boot logged, so the Single check below counts only lines from building
        // the tutorial.
        Log.ClearRecent();
        var t = Add<SortFoodTutorial>(Vector3.Zero, t => { t._playerCharacter = hero; t._trigger = EngineObject.FindObjectOfType<ObjectTriggerZone>(); });
        Assert.True(t.Refused);
        Assert.Single(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("SortFoodTutorial") && l.text.Contains("_food"));
        t.OnLevelAnnouncerHiden();
        Move();
        run.Seconds(0.2f);
        Assert.False(t.TutorialStarted);
        Assert.Equal(0, t.Step);
        Assert.False(Joystick.Instance!.LockMotion);
        Assert.False(Joystick.Instance.LockDrop);
    }

    /// <summary>
    /// Takes SortFoodTutorial through its steps by pointer: 1 walk to the fish, 2 take it, 3 carry
    /// it, 4 put it down. The hero drops it about 1 second into step 4, or after 5.2 seconds, when
    /// the zone's arrow must have appeared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_food_zones_arrow_shows_only_when_the_fish_is_not_down_within_five_seconds(bool wait)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        TollexGameConfig.Use(new TollexGameConfig { GameplayControlsVariant = 1 });
        run.BootInto("Level2");
        EngineObject.Destroy(EngineObject.FindObjectOfType<CollectObjectsTutorial2>()!);
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var zone = EngineObject.FindObjectOfType<ObjectTriggerZone>()!;
        var food = (PropsPortableObject)EngineObject.FindObjectsOfType<PortableObject>().Single(o => o.name == "Plant");
        // Here the trigger sits at the zone, not at the food, so walking into it with the fish
        // leads to the put-down step.
        var t = Add<SortFoodTutorial>(zone.transform.position + new Vector3(0, 0.5f, 0), x => { x._playerCharacter = hero; x._food = food; x._trigger = zone; });
        var own = FirstLevelTutorialTests.Arrows;
        t.OnLevelAnnouncerHiden();
        // Drags the finger 30 to the right in three frames and lets go, a real stick movement that
        // starts the walk step.
        run.Press(270, 760); run.Press(285, 760); run.Press(300, 760); run.Release();
        Assert.Equal(1, t.Step);
        Assert.Equal(own + 1, FirstLevelTutorialTests.Arrows);

        run.Steer(hero.transform, () => food.transform.position, () => t.Step == 2, 8f);
        Assert.True(Joystick.Instance!.LockMotion);
        run.Seconds(0.3f);
        Assert.Equal("Take the fish", FirstLevelTutorialTests.Line(run));
        // In this variant a hold of 0.8 seconds takes the fish, while the 0.1 second press further
        // down puts it down.
        run.Hold(0.8f);
        Assert.Same(food, hero.TakenObject);
        Assert.Equal(3, t.Step);
        run.Steer(hero.transform, () => zone.transform.position, () => t.Step == 4, 10f);
        Assert.Equal(4, t.Step);
        // Walking is locked but dropping is not, so the player can still finish the step. The
        // walk's arrow is gone and the zone's has not come yet.
        Assert.True(Joystick.Instance.LockMotion);
        Assert.False(Joystick.Instance.LockDrop);
        Assert.Equal(own, FirstLevelTutorialTests.Arrows);
        if (wait)
        {
            // Just past the five-second limit, so the arrow must be up, at its fixed offset from
            // the zone.
            run.Seconds(5.2f);
            Assert.Equal(own + 1, FirstLevelTutorialTests.Arrows);
            Assert.Equal(zone.transform.position + new Vector3(0.5f, 0, -0.3f), t.Arrow!.Arrow!.WorldPosition);
        }
        else run.Seconds(1f);
        run.Hold(0.1f);
        run.Seconds(0.5f);
        Assert.Null(hero.TakenObject);
        Assert.True(zone.Holds(food), $"food at {food.transform.position}, zone at {zone.transform.position}, count {zone.Count}, step {t.Step}, hero {hero.transform.position}");
        Assert.True(t.Ended);
        Assert.False(Joystick.Instance.LockMotion);
        Assert.Equal("", FirstLevelTutorialTests.Line(run));
        // In the quick case this brings the time since step 4 began to about 6.6 seconds, so a
        // timer left running after the drop would have shown its arrow by now.
        run.Seconds(5f);
        Assert.Equal(own, FirstLevelTutorialTests.Arrows); // no late arrow once the fish is in
    }
}
