/*
 * Drives the home scene tick by tick and checks how the girl and the cat move, animate and react.
 * Each test resets the engine, opens a CoreScope for the player's record and loads the scene
 * through WanderingTests.OpenWithGirl. Scene time advances through rt.Tick, so a test sets
 * something up, ticks with Seconds or a capped loop, and then asserts. Most tests stop the AI
 * modules first so that wandering cannot disturb the result; the food test starts them, because it
 * watches one being switched off and on again.
 */
using Engine;
using Engine.Animation;
using Home.Navigation;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Level.JoystickDriver;

namespace Tests.Game.Home;

/// <summary>The girl's animations and heading, and the cat's states and zones, on the real home scene.</summary>
public class HomeCharacterTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// Rounds the number of ticks, because s / Frame can land just under a whole number in floats
    /// and a bare cast would then drop a tick; 0.2 s gives 12 ticks.
    /// </summary>
    static void Seconds(EngineRuntime rt, float s)
    {
        for (int i = 0; i < (int)MathF.Round(s / Frame); i++) rt.Tick(Frame);
    }

    [Fact]
    public void The_girl_changes_her_idle_every_ten_seconds_and_turns_to_her_heading()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (_, girl) = WanderingTests.OpenWithGirl(rt, 0);
        AIModule.StopAll();
        // Every 10 s a fresh draw from her idles; the cycle re-arms itself each time.
        for (int i = 0; i < 3; i++)
        {
            Seconds(rt, 10f);
            Assert.Contains(girl.CurrentFullBodyAnimation, GirlCharacter.IdleAnimations);
            // A tween still pending on the girl after each 600 ticks is the sign that the next
            // change is scheduled.
            Assert.True(global::Engine.Tweens.Tweens.IsTweening(girl));
        }

        // Heading: a direction (x, y) walks along (x, 0, y) and she turns to face it.
        girl.SetDirection(new Vector2(1, 0));
        // The angle runs from +z towards +x, so (1, 0) gives a quarter turn. It is checked before
        // any tick: the heading is set within the call, while the body turns over the following
        // second.
        Assert.Equal(MathF.PI / 2f, girl.FaceAngle, 3);
        var from = girl.transform.position;
        Seconds(rt, 1f);
        girl.SetDirection(Vector2.Zero);
        // A dot product above 0.95 allows about 18 degrees between her forward axis and +x.
        Assert.True(Vector3.Dot(girl.transform.forward, Vector3.UnitX) > 0.95f, $"faces +x: {girl.transform.forward}");
        Assert.True(girl.transform.position.X - from.X > 1f, "walks along +x");
    }

    [Fact]
    public void A_walk_over_the_stairs_stays_upright_and_arrives_on_the_first_floor()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (_, girl) = WanderingTests.OpenWithGirl(rt, 20);
        AIModule.StopAll();
        var nav = HomeLevelObjects.Current!.NavigationController!;
        bool arrived = false;
        var target = new Vector3(0.2f, 3f, 5.2f);
        nav.StartCoroutine(nav.MoveCharacterToRoutine(girl, target, 3f, () => arrived = true));
        float minUp = 1f, maxY = 0f;
        // Capped at 900 ticks, or 15 s, so a walk that gets stuck fails on the arrival check
        // instead of hanging the run.
        for (int i = 0; i < 900 && !arrived; i++)
        {
            rt.Tick(Frame);
            // Keeps the worst tilt of the whole walk, since a lean on the stairs would be gone
            // again by the time she arrives. The 0.999 limit below is about 2.6 degrees.
            minUp = MathF.Min(minUp, Vector3.Dot(girl.transform.up, Vector3.UnitY));
            maxY = MathF.Max(maxY, girl.transform.position.Y);
            // While a walk animation is active the standing clip must not show, or she would glide
            // along without stepping.
            if (girl.ActiveWalkAnimation != null) Assert.NotEqual(BaseCharacter.FullBodyAnimationType.Girl_Standing_01, girl.CurrentFullBodyAnimation);
        }
        Assert.True(arrived);
        Assert.True(minUp > 0.999f, $"upright: {minUp}");
        Assert.Equal(3f, girl.transform.position.Y, 1);
        Assert.True(Flat(girl.transform.position, target) < 0.1f);
        Assert.Null(girl.ActiveWalkAnimation);
    }

    /// <summary>
    /// Samples the state name of layer 0 after each tick and adds it only when it differs from the
    /// last entry: A, A, B, B, A becomes A, B, A. A state that restarts directly after itself
    /// therefore counts once.
    /// </summary>
    static List<string> States(EngineRuntime rt, Animator animator, float seconds)
    {
        var list = new List<string>();
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            rt.Tick(Frame);
            var name = animator.GetCurrentAnimatorStateInfo(0).stateName;
            if (list.Count == 0 || list[^1] != name) list.Add(name);
        }
        return list;
    }

    /// <summary>
    /// Takes the text before the first underscore, so "Sleep_Start" gives "Sleep"; a name without
    /// one, such as "Walk", is returned whole.
    /// </summary>
    static string Kind(string state) => state.Split('_')[0];

    [Fact]
    public void The_cat_goes_from_idle_state_to_idle_state_never_the_same_kind_twice_and_walks_with_walk()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 7, cat: true);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        Assert.True(cat.gameObject.activeInHierarchy);
        AIModule.StopAll();
        var animator = cat._animationHandler!.Animator!;
        var states = States(rt, animator, 45f);
        var kinds = new List<string>();
        // Each state is entered through its "_Start" animation, so these entries alone give the
        // order of the states visited.
        foreach (var s in states.Where(s => s.EndsWith("_Start"))) kinds.Add(Kind(s));
        // Without a minimum count the comparison below could pass on an empty or single-entry
        // list.
        Assert.True(kinds.Count >= 4, string.Join(",", states));
        for (int i = 1; i < kinds.Count; i++) Assert.NotEqual(kinds[i - 1], kinds[i]);
        // Each state: in, one or two idles of its own, out; sleep plays its idle once.
        for (int i = 0; i < states.Count; i++)
        {
            if (!states[i].EndsWith("_Start") || i + 1 >= states.Count) continue;
            var kind = Kind(states[i]);
            // Everything up to the next "_Start" belongs to the same visit.
            var rest = states.Skip(i + 1).TakeWhile(s => !s.EndsWith("_Start")).ToList();
            // A visit that the 45 s recording cuts off before its "_End" is skipped, because its
            // idles may be incomplete.
            if (!rest.Any(s => s.EndsWith("_End"))) continue;
            var idles = rest.TakeWhile(s => !s.EndsWith("_End")).ToList();
            // For X_Start, X_a, X_b, X_End the list is X_a, X_b, which is two. An idle repeated
            // back to back has already been merged by States.
            Assert.InRange(idles.Count, 1, 2);
            Assert.All(idles, s => Assert.Equal(kind, Kind(s)));
            if (kind == "Sleep") Assert.Single(idles);
        }

        // A walk switches to "Walk" at once; its end goes back to an idle state at once.
        cat.PlayMoveAnimation(Vector3.UnitX);
        Assert.IsType<MoveAnimationState>(cat.ActiveState);
        // ActiveState changes within the call, but the animator needs some ticks to reach the new
        // state; 0.4 s gives it 24.
        Seconds(rt, 0.4f);
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo(0).stateName);
        cat.StopMoveAnimation();
        Assert.IsNotType<MoveAnimationState>(cat.ActiveState);
        Seconds(rt, 0.4f);
        Assert.EndsWith("_Start", animator.GetCurrentAnimatorStateInfo(0).stateName);
        Assert.False(Log.Contains(LogLevel.Error, ""), string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text)));
    }

    [Fact]
    public void Leaving_an_idle_state_mid_idle_plays_its_out_animation_and_a_missing_state_ends_at_once()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 7, cat: true);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        AIModule.StopAll();
        var animator = cat._animationHandler!.Animator!;
        // Waits up to 20 s for the idle phase. ActiveState is read anew on each pass because the
        // cat may have moved on to another state object; the assertion after the loop catches a
        // timeout.
        for (int i = 0; i < 1200 && cat.ActiveState!.ActiveState != CatAnimationState.State.Idle; i++) rt.Tick(Frame);
        var state = cat.ActiveState!;
        Assert.Equal(CatAnimationState.State.Idle, state.ActiveState);
        bool left = false;
        // The callback must wait for the out animation: after 0.5 s that animation is playing and
        // left is still false, and within 5 s more it turns true.
        state.LeaveState(() => left = true);
        Seconds(rt, 0.5f);
        Assert.Equal(state.OutAnimation, animator.GetCurrentAnimatorStateInfo(0).stateName);
        Assert.False(left);
        for (int i = 0; i < 300 && !left; i++) rt.Tick(Frame);
        Assert.True(left);

        var missing = new AnimationAction(cat._animationHandler, "No_Such_State", 0.9f, 0.2f);
        bool done = false;
        missing.onComplete += _ => done = true;
        // No tick follows Run, so completion has to be raised inside the call, and the handler
        // must be attached before it. An action that never completed would leave whoever waits on
        // onComplete stuck.
        missing.Run();
        Assert.True(done);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("No_Such_State"));
    }

    [Fact]
    public void The_girl_wears_her_saved_look_again_when_the_wardrobe_closes()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (_, girl) = WanderingTests.OpenWithGirl(rt, 0);
        // Includes inactive children, since items not worn are switched off. Single throws when
        // the name is missing or occurs twice.
        GameObject Item(string name) => girl.GetComponentsInChildren<Transform>(true).Single(t => t.gameObject.name == name).gameObject;
        Assert.True(Item("Hat_" + CoreScope.Record.CurrentLookHatGirl).activeSelf);
        CoreScope.Record.CurrentLookHatGirl = "hat_beret";
        CoreScope.Record.CurrentLookSuitGirl = "suit_jeans";
        // Writing the record does not dress her; the new look appears once the wardrobe's closing
        // is raised.
        Assert.False(Item("Hat_hat_beret").activeSelf);
        WardrobeScreen.RaiseWardrobeWasClosed();
        Assert.True(Item("Hat_hat_beret").activeSelf);
        Assert.False(Item("Hat_hat_bow").activeSelf);
        var suit = girl._clothesController._suits.Single(c => c.Id == "suit_jeans");
        Assert.All(suit._subject, o => Assert.True(o!.activeSelf));
        // Suits can share objects, so those the jeans suit also uses are taken out before the rest
        // are required to be off.
        Assert.All(girl._clothesController._suits.Where(c => c.Id != "suit_jeans").SelectMany(c => c._subject.Except(suit._subject)),
            o => Assert.False(o!.activeSelf));
    }

    [Fact]
    public void An_object_of_its_colour_thrown_at_the_cat_shows_an_emoji()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 7, cat: true);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        var reaction = cat.GetComponent<CatCollisionReaction>()!;
        AIModule.StopAll();
        Seconds(rt, 0.2f);
        // Starts the object 1.2 units to the cat's -x side and sends it along +x at 6 units per
        // second, so it covers the gap in about 0.2 s, well inside the 0.5 s wait.
        GameObject Thrown(string name, ObjectColor colour)
        {
            var go = new GameObject(name);
            go.transform.position = cat.transform.position + new Vector3(-1.2f, 0.3f, 0);
            go.AddComponent<global::Engine.Physics.BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
            var body = go.AddComponent<global::Engine.Physics.Rigidbody>();
            var portable = go.AddComponent<PortableObject>();
            portable._color = colour;
            body.velocity = new Vector3(6, 0, 0);
            return go;
        }
        // Picks a colour that is certain to differ from the cat's own: Garbage if the cat's is
        // Fish, otherwise Fish.
        var other = Thrown("Sock", reaction._objectColor == ObjectColor.Fish ? ObjectColor.Garbage : ObjectColor.Fish);
        Seconds(rt, 0.5f);
        Assert.DoesNotContain(ObjectReactionFactory.Instance!.ActiveProducts.OfType<ObjectReaction>(), r => r.Followed == cat.transform);
        // The next object starts from the same spot, so the first must not be left to block it or
        // touch the cat.
        EngineObject.Destroy(other);
        Thrown("Ball", reaction._objectColor);
        Seconds(rt, 0.5f);
        // Single also requires that exactly one reaction follows the cat.
        Assert.Contains(ObjectReactionFactory.Instance!.ActiveProducts.OfType<ObjectReaction>().Single(r => r.Followed == cat.transform).TypeIndex, reaction._reactions);
    }

    [Fact]
    public void The_right_food_sends_the_cat_slowly_to_its_bowl_and_the_litter_to_its_corner()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 7, cat: true);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        var ai = cat.GetComponent<AIModule>()!;
        AIModule.StartAll();
        var bowl = EngineObject.FindObjectOfType<CatFoodTriggerZone>()!;
        var food = GameObject.Find("CatFood")!.GetComponent<PortableObject>()!;
        // Moves the body itself rather than the transform, putting the food inside the bowl's zone
        // without a throw.
        food.Rigidbody!.position = bowl.transform.position + new Vector3(0, 0.3f, 0);
        Seconds(rt, 0.2f);
        Assert.False(ai.IsActive);
        Assert.True(cat.IsScriptedWalking);
        Assert.InRange(ObjectReactionFactory.Instance!.ActiveProducts.OfType<ObjectReaction>().Single(r => r.Followed == cat.transform).TypeIndex, 8, 11);
        var from = cat.transform.position;
        Seconds(rt, 1f);
        // Covering 0.8 to 1.2 units in one second means a pace of about 1 unit per second.
        Assert.InRange(Flat(cat.transform.position, from), 0.8f, 1.2f);

        // The litter takes over the walk: the bag vanishes and the cat hurries to the litter.
        var litter = EngineObject.FindObjectOfType<CatToiletTriggerZone>()!;
        var bag = GameObject.Find("LitterBag")!.GetComponent<PortableObject>()!;
        bag.Rigidbody!.position = litter.transform.position + new Vector3(0, 0.3f, 0);
        Seconds(rt, 0.2f);
        Assert.False(bag.gameObject.activeSelf);
        Assert.True(cat.IsScriptedWalking);
        var target = litter._catTarget!.position;
        // The walk gets at most 15 s; the distance check below fails if the cat is still on its
        // way.
        for (int i = 0; i < 900 && cat.IsScriptedWalking; i++) rt.Tick(Frame);
        Assert.True(Flat(cat.transform.position, target) < 0.5f);
        Assert.True(ai.IsActive, "the wandering starts again on arrival");
        Assert.False(ai.IsStarted, "with its cooldown");
    }
}
