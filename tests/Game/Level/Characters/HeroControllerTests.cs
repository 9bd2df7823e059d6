/*
 * Drives the hero through steering, turning, taking, putting and the level end, and checks its
 * links to the camera, the joystick and the quest. Level builds the scene and ticks once, and each
 * test then adds the boxes and the quest it needs. Objects have to be in reach for a few frames
 * before the hero highlights them, and Take works on the highlighted object, so tests run 0.2
 * seconds before taking. TakePortableObject skips that step and hands the hero an object directly.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.Characters.CharacterFixture;
using FullBody = BaseCharacter.FullBodyAnimationType;

namespace Tests.Game.Level.Characters;

public class HeroControllerTests
{
    /// <summary>
    /// The camera pitch of 50 degrees enters the expected steering directions. The joystick is
    /// optional because most tests call the hero's steering methods directly.
    /// </summary>
    static (EngineRuntime rt, PlayerCharacter hero, GameplayCamera camera) Level(float cameraYaw = 0f, bool withJoystick = false,
        bool selective = false)
    {
        var rt = EngineRuntime.Reset();
        Tests.Game.Level.LevelFixture.UseMode(selective);
        if (withJoystick) Joystick(rt);
        Floor();
        var camera = Camera(rt, height: 15f, pitch: 50f, yaw: cameraYaw, smoothSpeed: 4f);
        var hero = Hero();
        // One tick lets the hero start up and link itself to the camera and joystick before a test
        // uses it.
        rt.Tick(Frame);
        return (rt, hero, camera);
    }

    /// <summary>
    /// Degrees from +z towards +x, between -180 and 180: facing +z gives 0, +x gives 90 and -x
    /// gives -90.
    /// </summary>
    static float Heading(Transform t) => MathF.Atan2(t.forward.X, t.forward.Z) * Mathf.Rad2Deg;

    [Fact]
    public void The_hero_becomes_the_cameras_target_and_hands_it_the_pull_arrow()
    {
        // Empties the log first, so that warnings left by earlier tests are not counted against
        // this scene.
        Log.ClearRecent();
        var (rt, hero, camera) = Level(withJoystick: true);
        Run(rt, 1f);
        string[] ours = { "Hero", "Visual", "Character", "Joystick", "Animator", "Material", "template" };
        // Only warnings and errors that mention one of these words, in any letter case, fail the
        // test. Unrelated engine messages pass.
        var problems = Log.Recent.Where(l => l.level >= LogLevel.Warning && ours.Any(w => l.text.Contains(w, StringComparison.OrdinalIgnoreCase)))
            .Select(l => l.text).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.NotNull(hero._highlightMaterial);
        Assert.False(hero._mopCollider!.enabled);
        Assert.Same(hero, Joystick.Instance!.CurrentPlayer);
        Assert.Equal(BaseCharacter.Animation.Action_Top_Normal, BaseCharacter.Animation.Convert(hero.CurrentTopAnimation));
        Assert.Same(hero.transform, camera.Target);
        // The camera gets the arrow's body even though the arrow itself is hidden until a rope
        // pulls. Without it the camera would not follow the hero.
        Assert.Same(hero._forceArrowBody, camera.Arrow);
        Assert.False(hero._forceArrow!.gameObject.activeSelf);
        Assert.NotNull(hero.Animator);
        Assert.NotNull(hero.CharacterRigidbody);
        Assert.NotNull(hero.Hand);
        Assert.NotNull(hero.Anchor);
    }

    /// <summary>
    /// In the last row the vertical part shrinks by cos 50° = 0.643, so (-0.7, -0.7) becomes (-0.7,
    /// -0.45). Dividing by its length of 0.832 gives (-0.8412, -0.5407), a unit direction whatever
    /// the tilt.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 1f, 0f)]   // camera turned: stick up walks along the camera's view
    [InlineData(0f, 0.05f, 0f, 1f, 0f)] // the smallest tilt walks at full speed
    [InlineData(0f, -0.7f, -0.7f, -0.8412f, -0.5407f)] // the pitch shortens the stick's vertical part
    public void The_stick_steers_in_camera_space_at_full_speed(float cameraYaw, float x, float y, float wx, float wz)
    {
        var (rt, hero, _) = Level(cameraYaw);
        var start = hero.transform.position;
        hero.OnDirectionUpdated(new Vector2(x, y));
        Assert.Equal(wx, hero.Direction.X, 3);
        Assert.Equal(wz, hero.Direction.Z, 3);
        Assert.Equal(MathF.Atan2(wx, wz), hero.FaceAngle, 3);
        // The distance is worked out from the physics steps that really ran, since frames and
        // fixed steps do not line up one to one.
        int steps = rt.FixedStepCount;
        Run(rt, 1f);
        steps = rt.FixedStepCount - steps;
        var moved = hero.transform.position - start;
        float expected = hero.Velocity * steps * Time.fixedDeltaTime;
        Assert.Equal(expected, new Vector2(moved.X, moved.Z).Length(), 1);
        Assert.Equal(wx, moved.X / expected, 1);
        // The walk must neither lift the hero off the floor nor sink it.
        Assert.Equal(0f, hero.transform.position.Y, 3);
    }

    [Fact]
    public void The_hero_turns_to_its_heading_by_a_tenth_of_the_remaining_turn_each_physics_step()
    {
        var (rt, hero, _) = Level();
        Assert.Equal(0f, Heading(hero.transform), 2);
        hero.OnDirectionUpdated(new Vector2(1, 0)); // heading +x: a quarter turn
        int before = rt.FixedStepCount;
        for (int i = 0; i < 4; i++) rt.Tick(Frame);
        int steps = rt.FixedStepCount - before;
        Assert.True(steps > 0);
        // Each step removes 5 × fixedDeltaTime, a tenth, of the turn still left, so the remainder
        // shrinks as a power. After 3 steps, for example, 90 × 0.9³ = 65.6 degrees remain and the
        // heading is 24.4.
        float remaining = 90f * MathF.Pow(1f - 5f * Time.fixedDeltaTime, steps);
        Assert.Equal(90f - remaining, Heading(hero.transform), 0);
        Run(rt, 2f);
        Assert.Equal(90f, Heading(hero.transform), 0);
    }

    [Fact]
    public void Scripted_steering_walks_in_world_space_and_turns_the_same_way()
    {
        var (rt, hero, _) = Level(cameraYaw: 90f);
        // The camera is turned by 90 degrees to tell the two spaces apart: read in camera space,
        // this direction would lead to +z instead of -x.
        hero.SetDirection(new Vector2(-1, 0));
        // FaceAngle is in radians, while Heading below returns degrees.
        Assert.Equal(-MathF.PI / 2f, hero.FaceAngle, 3);
        Run(rt, 2f);
        Assert.Equal(-90f, Heading(hero.transform), 0);
        Assert.True(hero.transform.position.X < -5f);
    }

    [Fact]
    public void While_carrying_a_jointed_box_the_hero_keeps_its_heading()
    {
        var (rt, hero, _) = Level();
        var box = Tests.Game.Level.LevelFixture.Box("Box", new Vector3(0, 0.5f, 1.2f));
        rt.Tick(Frame);
        hero.TakePortableObject(box);
        // A plain box leaves the upper body in its normal pose. An InteriorPortableObject switches
        // it to Carry.
        Assert.Equal(BaseCharacter.TopAnimationType.Normal, hero.CurrentTopAnimation);
        foreach (var d in new[] { new Vector2(1, 0), new Vector2(0, -1), new Vector2(-1, 0) })
        {
            hero.OnDirectionUpdated(d);
            // In 0.3 seconds a hero with free hands would turn about 70 degrees towards +x, so a
            // heading still at 0 is no accident of timing.
            Run(rt, 0.3f);
            Assert.Equal(0f, Heading(hero.transform), 1);
        }
    }

    [Fact]
    public void Walking_ends_a_dance_and_steering_ends_a_reaction()
    {
        var (rt, hero, _) = Level();
        hero.SetFullBodyAnimation(FullBody.Action_Dance_03);
        hero.SetReactionAnimation(BaseCharacter.ReactionAnimationType.Reaction_React_02);
        // Steering clears the reaction inside this call, whereas the dance ends only once the hero
        // is ticked and walks.
        hero.OnDirectionUpdated(new Vector2(0, 1));
        Assert.Equal(BaseCharacter.ReactionAnimationType.Normal, hero.CurrentReactionAnimation);
        Run(rt, 0.1f);
        Assert.Equal(FullBody.Normal, hero.CurrentFullBodyAnimation);
    }

    [Fact]
    public void An_object_refused_on_entering_the_reach_is_offered_once_the_quest_wants_it()
    {
        var (rt, hero, _) = Level(selective: true);
        var quest = new GameObject("Quest").AddComponent<ChoosyQuest>();
        quest.Wanted = _ => false;
        var offered = new List<PortableObject>();
        // The event is static and outlives this scene's hero, so the listener is removed in the
        // finally block. It is kept in a variable because removal needs the same delegate.
        Action<PortableObject> listen = o => offered.Add(o);
        PlayerCharacter.ObjectCanBeTaken += listen;
        try
        {
            var box = Tests.Game.Level.LevelFixture.Box("Box", new Vector3(0, 0.5f, 1.0f));
            Run(rt, 0.2f);
            Assert.Empty(hero.Candidates);
            Assert.Null(hero.HighLightedObject);

            quest.Wanted = _ => true;
            // The box has not moved, so the hero has to ask the quest again about objects already
            // in reach, not just when they enter.
            Run(rt, 0.1f);
            Assert.Contains(box, hero.Candidates);
            // The list holds the box once: nothing was announced during the refusal, and
            // acceptance announces it a single time.
            Assert.Equal(new[] { box }, offered);
            Assert.Same(box, hero.HighLightedObject);
        }
        finally { PlayerCharacter.ObjectCanBeTaken -= listen; }
    }

    [Fact]
    public void Without_a_level_quest_objects_in_reach_are_announced_but_never_highlighted_or_taken()
    {
        var (rt, hero, _) = Level();
        var offered = new List<PortableObject>();
        Action<PortableObject> listen = o => offered.Add(o);
        PlayerCharacter.ObjectCanBeTaken += listen;
        try
        {
            var box = Tests.Game.Level.LevelFixture.Box("Box", new Vector3(0, 0.5f, 1.0f));
            Run(rt, 0.3f);
            Assert.Equal(new[] { box }, offered);
            Assert.Null(hero.HighLightedObject);
            // With nothing highlighted, Take has no object to act on and leaves the hands empty.
            hero.Take();
            Assert.Null(hero.TakenObject);
        }
        finally { PlayerCharacter.ObjectCanBeTaken -= listen; }
    }

    [Fact]
    public void Taking_and_putting_switch_the_joysticks_button_state_and_the_carry_pose()
    {
        var (rt, hero, _) = Level(withJoystick: true);
        var quest = new GameObject("Quest").AddComponent<ChoosyQuest>();
        var joystick = Joystick.Instance!;
        var box = Tests.Game.Level.LevelFixture.Box<InteriorPortableObject>("Chair", new Vector3(0, 0.5f, 1.0f));
        Run(rt, 0.2f);
        Assert.Same(box, hero.HighLightedObject);

        hero.Take();
        Assert.Same(box, hero.TakenObject);
        Assert.Equal(Joystick.GetButtonState.ReadyToPut, joystick.ButtonState);
        Assert.Equal(BaseCharacter.TopAnimationType.Carry, hero.CurrentTopAnimation);
        // The carry pose shifts the visual child 0.3 forward and leaves the root where it is.
        // Putting down sets it back to zero.
        Assert.Equal(new Vector3(0, 0, 0.3f), hero.AnimatorTransform!.localPosition);
        Assert.DoesNotContain(box, hero.Candidates);

        // No tick follows before the checks, so the button state, the pose and the candidates must
        // all change within the call.
        hero.Put();
        Assert.Null(hero.TakenObject);
        Assert.Equal(Joystick.GetButtonState.ReadyToGet, joystick.ButtonState);
        Assert.Equal(BaseCharacter.TopAnimationType.Normal, hero.CurrentTopAnimation);
        Assert.Equal(Vector3.Zero, hero.AnimatorTransform.localPosition);
        Assert.Contains(box, hero.Candidates); // offered again at once
    }

    [Fact]
    public void The_quest_can_refuse_a_put()
    {
        var (rt, hero, _) = Level(selective: true);
        var quest = new GameObject("Quest").AddComponent<ChoosyQuest>();
        // The flag blocks the put itself: the hero keeps hold of the box and Put returns without
        // an error.
        quest._canDropQuestObjects = false;
        var box = Tests.Game.Level.LevelFixture.Box("Box", new Vector3(0, 0.5f, 1.0f));
        Run(rt, 0.2f);
        hero.Take();
        hero.Put();
        Assert.Same(box, hero.TakenObject);
    }

    [Fact]
    public void A_put_repeats_the_offer_of_a_highlighted_auto_take_object_after_1_1_seconds()
    {
        var (rt, hero, _) = Level(selective: true);
        var quest = new GameObject("Quest").AddComponent<ChoosyQuest>();
        var held = Tests.Game.Level.LevelFixture.Box("Held", new Vector3(0.3f, 0.5f, 1.2f));
        var near = Tests.Game.Level.LevelFixture.Box("Near", new Vector3(-0.8f, 0.5f, 0.9f));
        Run(rt, 0.2f);
        // Takes this box directly, because either of the two could be the highlighted one.
        hero.TakePortableObject(held);
        rt.Tick(Frame); // nothing is highlighted while the hands are full
        Assert.Null(hero.HighLightedObject);
        Assert.True(near.AutoTake);
        var events = new List<PortableObject?>();
        // Subscribed after the take, so that offers made while the boxes came into reach are not
        // recorded.
        hero.PlayerHasPortableObjectNear += o => events.Add(o);
        // Refusing the held box keeps it from being offered once it is put down, which leaves the
        // near one as the only source of events.
        quest.Wanted = o => o == near;
        hero.Put();
        // At 0.5 seconds there is just the first offer. The next run reaches 1.2 seconds, past the
        // repeat at 1.1.
        Run(rt, 0.5f);
        Assert.Equal(new PortableObject?[] { near }, events);
        Run(rt, 0.7f);
        Assert.Equal(new PortableObject?[] { near, near }, events);
    }

    [Fact]
    public void At_the_level_end_the_hero_lets_go_of_the_stick_puts_down_grows_its_capsule_and_dances()
    {
        var (rt, hero, _) = Level(withJoystick: true);
        new GameObject("Quest").AddComponent<ChoosyQuest>();
        var box = Tests.Game.Level.LevelFixture.Box("Box", new Vector3(0, 0.5f, 1.0f));
        Run(rt, 0.2f);
        hero.Take();
        hero.OnSceneCompleted();
        Assert.Null(hero.TakenObject);
        // Several dances share this prefix, so the test does not depend on which one is chosen.
        Assert.StartsWith("Action_Dance_0", hero.CurrentFullBodyAnimation.ToString());
        // The capsule grows over time, and after 1.1 seconds its radius has reached 1.
        Run(rt, 1.1f);
        Assert.Equal(1f, hero.CharacterController!.CapsuleCollider!.radius, 3);

        var start = hero.transform.position;
        var joystick = Joystick.Instance!;
        // A drag of 400 canvas units that would normally make the hero walk. It must stay put, as
        // it no longer listens to the stick.
        PressAndMove(rt, new Vector2(0, -300), Vector2.UnitY, 40, 10);
        Run(rt, 0.5f);
        Assert.True(Vector3.Distance(start, hero.transform.position) < 0.05f);
        Assert.NotNull(joystick);
    }

    [Fact]
    public void A_hero_with_a_frozen_height_is_put_back_on_the_floor()
    {
        var (rt, hero, _) = Level();
        // With its fixed update off, the hero is not moved by physics, so the return from 0.2 to 0
        // has to come from the ordinary tick.
        hero._isFixedUpdateEnabled = false;
        hero.transform.position = new Vector3(1, 0.2f, 1);
        rt.Tick(Frame);
        Assert.Equal(0f, hero.transform.position.Y, 4);
    }

    [Fact]
    public void Dragging_on_the_joystick_walks_the_hero_along_the_cameras_view()
    {
        var (rt, hero, _) = Level(cameraYaw: 90f, withJoystick: true);
        var start = hero.transform.position;
        // Eight steps of 40 units from -300 end at (0, 20), the same point where the finger is
        // lifted below. The finger stays down during the run, so the hero keeps walking.
        PressAndMove(rt, new Vector2(0, -300), Vector2.UnitY, 40, 8); // finger up the screen
        Run(rt, 1f);
        var moved = hero.transform.position - start;
        Assert.True(moved.X > 3f && MathF.Abs(moved.Z) < 0.5f, $"{moved}");
        Pointer(rt, new Vector2(0, 20), false);
        var stop = hero.transform.position;
        Run(rt, 0.5f);
        Assert.True(Vector3.Distance(stop, hero.transform.position) < 0.05f);
    }
}
