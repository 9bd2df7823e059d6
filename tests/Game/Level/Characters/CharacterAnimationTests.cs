/*
 * Checks how BaseCharacter turns poses into animator triggers and walking directions into blend
 * parameters, and how held objects, an anchor or a motor change its speed, bubble position and
 * movement. Every test starts from a reset runtime; most build a character through
 * CharacterFixture, and time moves when they call Tick. The trigger hashes live in the static
 * BaseCharacter.Animation table, which must be filled by a waking character or by Initialize
 * before Convert is used. Because that table is shared between tests, one that writes to it has to
 * put the old value back.
 */
using System.Reflection;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.Characters.CharacterFixture;
using FullBody = BaseCharacter.FullBodyAnimationType;
using Reaction = BaseCharacter.ReactionAnimationType;
using Top = BaseCharacter.TopAnimationType;

namespace Tests.Game.Level.Characters;

public class CharacterAnimationTests
{
    [Fact]
    public void The_trigger_table_hashes_the_84_triggers_of_the_character_controller_once()
    {
        var rt = EngineRuntime.Reset();
        // Waking a character fills the trigger table that the assertions below read.
        Character<BaseCharacter>(rt);
        var properties = typeof(BaseCharacter.Animation).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(int)).ToList();
        Assert.Equal(84, properties.Count);
        // Each property is named exactly like its trigger, so its own name gives the expected
        // hash.
        foreach (var p in properties) Assert.Equal(Animator.StringToHash(p.Name), (int)p.GetValue(null)!);

        var controllerTriggers = Controller().parameters.Where(p => p.type == AnimatorControllerParameterType.Trigger).Select(p => p.name);
        // Both sides are sorted, so the controller and the table must hold the same names, though
        // not in the same order. The next check does fix a position: the first eight names are the
        // upper-body ones.
        Assert.Equal(controllerTriggers.OrderBy(n => n), BaseCharacter.Animation.TriggerNames.OrderBy(n => n));
        Assert.Equal(8, BaseCharacter.Animation.TriggerNames.Take(8).Count(n => n.StartsWith("Action_Top_")));

        // Every pose of the three families fires its own trigger: together they use each trigger once.
        var used = Enum.GetValues<FullBody>().Select(v => BaseCharacter.Animation.Convert(v))
            .Concat(Enum.GetValues<Top>().Select(v => BaseCharacter.Animation.Convert(v)))
            .Concat(Enum.GetValues<Reaction>().Select(v => BaseCharacter.Animation.Convert(v))).ToList();
        Assert.Equal(84, used.Distinct().Count());

        // Keeps the real hashes so that the entry overwritten below can be restored.
        var before = properties.Select(p => (int)p.GetValue(null)!).ToList();
        BaseCharacter.Animation.Action_Dance_01 = 12345; // a second wake must not rebuild the table
        Character<BaseCharacter>(rt, "Second");
        Assert.Equal(12345, BaseCharacter.Animation.Action_Dance_01);
        // The table is static and not rebuilt by later characters, so 12345 would leak into other
        // tests.
        BaseCharacter.Animation.Action_Dance_01 = before[properties.FindIndex(p => p.Name == "Action_Dance_01")];
    }

    /// <summary>
    /// Some poses gain an Action_ prefix, as Gesture_Happy does, while Girl_Standing_02 and
    /// Action_Dance_01 match their trigger as they are. The undefined value 99 falls back to the
    /// neutral trigger instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(FullBody.Normal, "Action_Normal")]
    [InlineData(FullBody.Gesture_Happy, "Action_Gesture_Happy")]
    [InlineData(FullBody.Standing_Idle_Main, "Action_Standing_Idle_Main")]
    [InlineData(FullBody.Slipping_Cor, "Action_Slipping_Cor")]
    [InlineData(FullBody.Girl_Standing_02, "Girl_Standing_02")]
    [InlineData(FullBody.Action_Dance_01, "Action_Dance_01")]
    [InlineData(FullBody.Action_Hero_Win_04, "Action_Hero_Win_04")]
    [InlineData((FullBody)99, "Action_Normal")]
    public void Full_body_poses_fire_their_trigger(FullBody pose, string trigger)
    {
        EngineRuntime.Reset();
        // With no character in the scene to wake, the table has to be filled by hand.
        BaseCharacter.Animation.Initialize();
        Assert.Equal(Animator.StringToHash(trigger), BaseCharacter.Animation.Convert(pose));
    }

    /// <summary>
    /// Names don't map one to one here either: Hero_Win_03 fires Hero_Reaction_Win_03. An undefined
    /// value gives the neutral reaction.
    /// </summary>
    [Theory]
    [InlineData(Reaction.Normal, "Reaction_Normal")]
    [InlineData(Reaction.Hero_Win_03, "Hero_Reaction_Win_03")]
    [InlineData(Reaction.Reaction_Flinch_02, "Reaction_Flinch_02")]
    [InlineData(Reaction.Girl_Clapping, "Girl_Clapping")]
    [InlineData((Reaction)40, "Reaction_Normal")]
    public void Reactions_fire_their_trigger(Reaction pose, string trigger)
    {
        EngineRuntime.Reset();
        BaseCharacter.Animation.Initialize();
        Assert.Equal(Animator.StringToHash(trigger), BaseCharacter.Animation.Convert(pose));
    }

    [Theory]
    [InlineData(Top.Normal, "Action_Top_Normal")]
    [InlineData(Top.Carry, "Action_Top_Carry")]
    [InlineData(Top.Mobile_Clipboard_Main, "Action_Top_Mobile_Clipboard_Main")]
    [InlineData((Top)8, "Action_Top_Normal")]
    public void Upper_body_poses_fire_their_trigger(Top pose, string trigger)
    {
        EngineRuntime.Reset();
        BaseCharacter.Animation.Initialize();
        Assert.Equal(Animator.StringToHash(trigger), BaseCharacter.Animation.Convert(pose));
        // This holds for the fallback of value 8 too, so an undefined upper-body pose still counts
        // as an upper-body one.
        Assert.True(BaseCharacter.Animation.IsTopAnimation(BaseCharacter.Animation.Convert(pose)));
        Assert.False(BaseCharacter.Animation.IsTopAnimation(BaseCharacter.Animation.Convert(FullBody.Normal)));
    }

    /// <summary>
    /// Three pose families share the body, and a change of family must also fire the neutral
    /// trigger of what it releases. Each expected list holds just the triggers of the latest
    /// change.
    /// </summary>
    [Fact]
    public void Moving_between_upper_body_and_full_body_poses_sends_the_released_layers_to_neutral()
    {
        var rt = EngineRuntime.Reset();
        var c = Character<BaseCharacter>(rt);

        c.SetFullBodyAnimation(FullBody.Gesture_Happy);
        Assert.Equal(new[] { "Action_Gesture_Happy" }, SetTriggers(c));

        c.SetTopAnimation(Top.Carry);
        // Coming from a full-body pose, the upper-body pose also sends the body and the reaction
        // to neutral.
        Assert.Equal(new[] { "Action_Top_Carry", "Action_Normal", "Reaction_Normal" }, SetTriggers(c));
        Assert.Equal(Top.Carry, c.CurrentTopAnimation);

        c.SetFullBodyAnimation(FullBody.Action_Dance_01);
        // In the other direction the upper body alone is released; no neutral reaction is fired.
        Assert.Equal(new[] { "Action_Top_Normal", "Action_Dance_01" }, SetTriggers(c));

        c.SetTopAnimation(Top.Hands_Up);
        // Drops the triggers of Hands_Up, so the next assertion sees what the change to Normal
        // fires by itself.
        ClearTriggers(c);
        c.SetTopAnimation(Top.Normal); // one upper-body pose to another: only the new one fires
        Assert.Equal(new[] { "Action_Top_Normal" }, SetTriggers(c));
        Assert.Equal(Animator.StringToHash("Action_Top_Normal"), c._currentAnimation);

        c.SetReactionAnimation(Reaction.Hero_Win_03);
        Assert.Equal(new[] { "Action_Top_Normal", "Hero_Reaction_Win_03" }, SetTriggers(c));
        // Each family remembers its own last pose: the dance is still stored after two upper-body
        // poses and a reaction, even though the body was sent to neutral.
        Assert.Equal(FullBody.Action_Dance_01, c.CurrentFullBodyAnimation);
    }

    [Fact]
    public void Stopping_a_walk_fires_neutral_triggers_without_touching_the_stored_poses()
    {
        var rt = EngineRuntime.Reset();
        var c = Character<BaseCharacter>(rt);
        c.SetFullBodyAnimation(FullBody.Action_Win_02);
        ClearTriggers(c);
        c.PlayMoveAnimation(Vector3.UnitZ);
        c.StopMoveAnimation();
        // No upper-body trigger is among them, as the stored pose is a full-body one. The win pose
        // stays stored while the animator is told to go neutral, so the stored pose doesn't tell
        // what is being shown after a walk.
        Assert.Equal(new[] { "Action_Normal", "Reaction_Normal" }, SetTriggers(c));
        Assert.Equal(Animator.StringToHash("Action_Win_02"), c._currentAnimation);
        Assert.Equal(FullBody.Action_Win_02, c.CurrentFullBodyAnimation);
        Assert.False(c._manualMoveAnimation);
    }

    [Fact]
    public void The_pose_pools_pick_from_their_lists_and_an_empty_pool_gives_normal()
    {
        var rt = EngineRuntime.Reset();
        var c = Character<BaseCharacter>(rt);
        // Repeated because a single pick could match its list by luck.
        for (int i = 0; i < 10; i++)
        {
            c.SetHappyLoop();
            Assert.True(c.IsHappyLoopActive());
            c.SetSeatAnimation();
            Assert.Contains(c.CurrentFullBodyAnimation, c._sittingAnimations);
            c.SetStandUpAnimation();
            Assert.StartsWith("Standing_", c.CurrentFullBodyAnimation.ToString());
        }
        // The character is in a standing pose at this point, so the Normal found below comes from
        // the empty pool and not from a leftover.
        c._happyLoops.Clear();
        c.SetHappyLoop();
        Assert.Equal(FullBody.Normal, c.CurrentFullBodyAnimation);
        Assert.False(c.IsHappyLoopActive());
    }

    [Fact]
    public void The_locomotion_blend_follows_the_direction_at_once_and_runs_SpeedD_to_its_ends_in_a_fifth_of_a_second()
    {
        var rt = EngineRuntime.Reset();
        var c = Character<BaseCharacter>(rt);
        var a = c.Animator!;
        c.SetDirection(new Vector2(0, -1)); // backwards first: from rest SpeedD reaches -1 in 6 frames
        for (int i = 0; i < 5; i++) rt.Tick(Frame);
        // SpeedD moves by a sixth per frame: five frames give about -0.83, and the sixth reaches
        // -1.
        Assert.True(a.GetFloat(c.SpeedD) > -0.9f);
        rt.Tick(Frame);
        Assert.Equal(-1f, a.GetFloat(c.SpeedD), 4);

        c.SetDirection(new Vector2(0, 1)); // from one end to the other in 12 frames
        // SpeedX and SpeedY take the new direction in this first frame, while SpeedD needs twelve:
        // after eleven it stands at -1 + 11/6, about 0.83.
        rt.Tick(Frame);
        Assert.Equal(1f, a.GetFloat(c.SpeedY), 4);
        Assert.Equal(0f, a.GetFloat(c.SpeedX), 4);
        for (int i = 0; i < 10; i++) rt.Tick(Frame);
        Assert.True(a.GetFloat(c.SpeedD) < 0.9f);
        rt.Tick(Frame);
        Assert.Equal(1f, a.GetFloat(c.SpeedD), 4);

        c.SetDirection(Vector2.Zero);
        rt.Tick(Frame);
        Assert.Equal(0f, a.GetFloat(c.SpeedX));
        Assert.Equal(0f, a.GetFloat(c.SpeedY));
        // Standing still clears the direction but leaves SpeedD at its last end.
        Assert.Equal(1f, a.GetFloat(c.SpeedD));

        // Starting from the middle lets a drift towards either end show. Nearly sideways
        // directions, with 0.19 forwards or backwards, must leave the value as it is.
        a.SetFloat(c.SpeedD, 0.5f);
        foreach (var sideways in new[] { new Vector2(1, 0), new Vector2(MathF.Sqrt(1 - 0.19f * 0.19f), 0.19f), new Vector2(-1, -0.19f) })
        {
            c.SetDirection(sideways);
            rt.Tick(Frame);
            Assert.Equal(0.5f, a.GetFloat(c.SpeedD));
        }
    }

    [Fact]
    public void The_blend_reads_the_direction_in_the_characters_own_space_and_skips_the_frame_step_in_manual_mode()
    {
        var rt = EngineRuntime.Reset();
        var c = Character<BaseCharacter>(rt);
        c.transform.rotation = QuaternionUtil.Euler(0, 90, 0); // facing +x
        // The vector holds world x and z, so (1, 0) is world +x, which is straight ahead for this
        // character and gives SpeedY 1.
        c.SetDirection(new Vector2(1, 0));
        rt.Tick(Frame);
        Assert.Equal(1f, c.Animator!.GetFloat(c.SpeedY), 4);

        c.PlayMoveAnimation(new Vector3(0, 0, 1)); // world +z is the character's left
        Assert.Equal(-1f, c.Animator.GetFloat(c.SpeedX), 4);
        // The direction set earlier still points ahead. If the per-frame step ran in manual mode,
        // it would bring SpeedY back to 1 and SpeedX to 0 within these frames.
        for (int i = 0; i < 3; i++) rt.Tick(Frame);
        Assert.Equal(-1f, c.Animator.GetFloat(c.SpeedX), 4);
        Assert.Equal(0f, c.Animator.GetFloat(c.SpeedY), 4);
    }

    /// <summary>
    /// The expected speed is the smaller of the default 5 and the object's limit, then raised to
    /// the object's floor if that is higher. For the last row, min(5, 3) is 3 and the floor of 4
    /// lifts it to 4; a floor of 10 even goes beyond the default.
    /// </summary>
    [Theory]
    [InlineData(false, float.PositiveInfinity, 0f, 5f)]
    [InlineData(true, 3f, 0f, 3f)]
    [InlineData(true, float.PositiveInfinity, 0f, 5f)]
    [InlineData(true, float.PositiveInfinity, 10f, 10f)]
    [InlineData(true, 3f, 4f, 4f)]
    public void A_held_object_caps_the_walking_speed_but_never_below_its_floor(bool holds, float limited, float unlimited, float expected)
    {
        var rt = EngineRuntime.Reset();
        var c = Character<BaseCharacter>(rt);
        c._rigidbody = c.gameObject.AddComponent<Rigidbody>();
        c._rigidbody.isKinematic = true;
        c._kinematicJoint = true;
        if (holds)
        {
            var box = Tests.Game.Level.LevelFixture.Box<FastObject>("Box", new Vector3(0, 0.5f, 1));
            box._limitedVelocity = limited;
            box.Unlimited = unlimited;
            c.TakePortableObject(box);
        }
        Assert.Equal(expected, c.Velocity);
        // The cap affects Velocity alone; the default stays readable while something is held.
        Assert.Equal(5f, c.DefaultVelocity);
    }

    [Fact]
    public void Speech_bubbles_sit_at_the_anchor_or_above_the_character()
    {
        var rt = EngineRuntime.Reset();
        var c = Character<BaseCharacter>(rt, position: new Vector3(1, 0, 2));
        // Without an anchor the bubble sits 2.2 above the character's position.
        Assert.Equal(new Vector3(1, 2.2f, 2), c.GetBubblePosition());
        var anchor = new GameObject("Anchor");
        anchor.transform.position = new Vector3(0, 3, 0);
        c._speechBubbleAnchor = anchor.transform;
        // The anchor's world position is used as it is, with nothing added for height or for the
        // character's place.
        Assert.Equal(new Vector3(0, 3, 0), c.GetBubblePosition());
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void The_motor_puts_the_character_on_the_walkable_height_even_without_an_offset(bool withFloor, float expectedHeight)
    {
        var rt = EngineRuntime.Reset();
        if (withFloor) Floor(top: 0.5f);
        rt.Tick(Frame);
        // Starts 0.3 above the expected height, so the motor has a drop to correct. Without a
        // floor the walkable height is 0.
        var c = Character<BaseCharacter>(rt, position: new Vector3(1, expectedHeight + 0.3f, 1));
        // Waking is held back until body, capsule and motor are all in place and configured; the
        // motor then takes its default radius from the capsule's 0.35.
        rt.BeginDeferredWake();
        var body = c.gameObject.AddComponent<Rigidbody>();
        // With gravity off, a change of height has to come from the motor and not from falling.
        body.useGravity = false;
        body.constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = c.gameObject.AddComponent<CapsuleCollider>();
        capsule.radius = 0.35f;
        capsule.center = new Vector3(0, 1.01f, 0);
        var motor = c.gameObject.AddComponent<CharacterMotor>();
        c._characterController = motor;
        rt.EndDeferredWake();
        Assert.Equal(0.35f, motor.DefaultRadius);
        Assert.Same(body, c.CharacterRigidbody);

        // Even a zero move makes the motor settle on the walkable height.
        c.Move(Vector3.Zero);
        for (int i = 0; i < 3; i++) rt.Tick(Frame);
        Assert.Equal(expectedHeight, c.transform.position.Y, 3);
        c.Move(new Vector3(0.5f, 0, 0));
        for (int i = 0; i < 3; i++) rt.Tick(Frame);
        // Move takes a displacement that is used up once: 1 + 0.5 stays 1.5 after three frames,
        // where a velocity would have kept adding.
        Assert.Equal(1.5f, c.transform.position.X, 3);
        c.MoveRotation(QuaternionUtil.Euler(0, 30, 0));
        // The turn is visible at once, without a tick.
        Assert.True(QuaternionUtil.Angle(QuaternionUtil.Euler(0, 30, 0), c.transform.rotation) < 0.01f);
    }

    [Fact]
    public void A_character_without_a_motor_neither_moves_nor_turns()
    {
        var rt = EngineRuntime.Reset();
        var c = Character<BaseCharacter>(rt, position: new Vector3(1, 0, 1));
        c.Move(new Vector3(3, 0, 0));
        c.MoveRotation(QuaternionUtil.Euler(0, 90, 0));
        // A tick passes before the check, so a move or turn postponed to the next frame would show
        // as well.
        rt.Tick(Frame);
        Assert.Equal(new Vector3(1, 0, 1), c.transform.position);
        Assert.Null(c.CharacterRigidbody);
    }
}
