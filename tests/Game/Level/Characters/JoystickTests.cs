/*
 * Drives a Joystick with simulated touches and checks the directions, put requests, button state
 * and stick visibility that come out. Setup rebuilds the runtime for each test and hooks two lists
 * to the joystick's events, so a test can check the history of reports and not only the last
 * state. PressAndMove presses and drags in equal steps and returns the finger's final position,
 * from which the test goes on dragging or releases. The mode chosen in Setup decides what a
 * release after a drag does and whether sessions keep the stick shown.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.Characters.CharacterFixture;

namespace Tests.Game.Level.Characters;

public class JoystickTests
{
    /// <summary>
    /// The press point shared by most touches. Drags go from here along +x, so the expected
    /// directions have no y part.
    /// </summary>
    static readonly Vector2 Start = new(0, -300);

    /// <summary>
    /// Builds the joystick in a fresh runtime. The mode is set before the joystick exists, and the
    /// listeners are attached after it, so anything raised during its creation is not in the lists.
    /// </summary>
    static (EngineRuntime rt, Joystick joystick, List<Vector2> directions, List<string> puts) Setup(bool selective = false)
    {
        var rt = EngineRuntime.Reset();
        Tests.Game.Level.LevelFixture.UseMode(selective);
        var joystick = Joystick(rt);
        var directions = new List<Vector2>();
        var puts = new List<string>();
        joystick.DirectionUpdated += d => directions.Add(d);
        joystick.PutPressed += () => puts.Add("put");
        return (rt, joystick, directions, puts);
    }

    [Fact]
    public void The_template_fixes_the_tilt_from_the_stick_and_knob_widths()
    {
        var (_, joystick, _, _) = Setup();
        // (260 - 110) * 0.7 = 105 units: the knob offset at which the reported direction reaches
        // length one.
        Assert.Equal((260f - 110f) * 0.7f, joystick.MaxStickTilt, 3);
        Assert.Same(joystick, Joystick.Instance);
        Assert.False(joystick.Pressed);
        Assert.False(joystick._stick!.gameObject.activeSelf); // hidden until pressed
    }

    /// <summary>
    /// With a tilt of 105, the rows move the finger by 210, 52.5 and 26.25 units. The first would
    /// give 2 and is cut to 1; the others are reported as plain fractions.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.25f)]
    public void Dragging_reports_the_knob_offset_over_the_tilt_at_most_one(float tilts, float expected)
    {
        var (rt, joystick, directions, _) = Setup();
        // the drag starts past the event system's threshold; there the stick is placed again under the finger
        var dragStart = PressAndMove(rt, Start, Vector2.UnitX, 30, 1);
        Assert.False(joystick.IsTouchHold);
        Assert.Equal(InputElementTypeStick, joystick.InputType);
        // The offset counts from dragStart, not from Start, because the stick was placed again
        // there. Measured from Start, the 0.5 row would be 30 units longer and give about 0.79.
        Pointer(rt, dragStart + new Vector2(joystick.MaxStickTilt * tilts, 0), true);
        Assert.Equal(expected, directions[^1].X, 2);
        Assert.Equal(0f, directions[^1].Y, 2);
        Assert.True(joystick.Pressed);
        Assert.True(joystick._stick!.gameObject.activeSelf);

        Pointer(rt, dragStart + new Vector2(joystick.MaxStickTilt * tilts, 0), false);
        // Releasing must end with a zero report; without it a listener would keep the last
        // direction.
        Assert.Equal(Vector2.Zero, directions[^1]);
        Assert.False(joystick.Pressed);
        Assert.False(joystick._stick.gameObject.activeSelf);
    }

    const Joystick.InputElementType InputElementTypeStick = global::Joystick.InputElementType.Stick;

    // per-event movement in canvas units (two per pixel), frames, carrying => puts
    [Theory]
    [InlineData(2f, 30, true, 1)]  // one pixel per drag event stays a hold: the tap puts
    [InlineData(6f, 10, true, 0)]  // three pixels in one event turn it into a drag
    [InlineData(0f, 5, true, 1)]
    [InlineData(2f, 30, false, 0)] // a hold with empty hands puts nothing
    public void A_hold_released_while_carrying_is_a_tap_that_puts(float step, int frames, bool carrying, int expectedPuts)
    {
        var (rt, joystick, directions, puts) = Setup();
        // Only the joystick is told that the hands are full; this test has no hero, so the put is
        // seen through the event alone.
        if (carrying) joystick.PlayerTakeObject();
        var end = PressAndMove(rt, Start, Vector2.UnitX, step, frames);
        // The size of a single step decides, not the distance covered: 30 steps of 2 and 10 steps
        // of 6 both travel 60 units, yet only the first stays a hold.
        Assert.Equal(step <= 2f, joystick.IsTouchHold);
        Pointer(rt, end, false);
        Assert.Equal(expectedPuts, puts.Count);
        Assert.False(joystick.IsTouchHold);
    }

    [Fact]
    public void The_knob_follows_the_finger_while_the_touch_is_still_a_hold()
    {
        var (rt, joystick, directions, _) = Setup();
        PressAndMove(rt, Start, Vector2.UnitX, 2f, 30);
        Assert.True(joystick.IsTouchHold);
        Assert.True(directions.Count > 0);
        // The finger has moved 30 * 2 = 60 units, about 0.57 of the 105 unit tilt, so 0.4 leaves
        // some margin. A hold therefore steers as well; it differs from a drag in what its release
        // does.
        Assert.True(directions[^1].X > 0.4f, $"{directions[^1]}");
    }

    [Fact]
    public void In_the_selective_mode_lifting_the_finger_puts_down_what_the_quest_does_not_want()
    {
        var (rt, joystick, _, puts) = Setup(selective: true);
        var quest = new GameObject("Quest").AddComponent<ChoosyQuest>();
        // The quest's answer is swapped during the test: false makes the carried box unwanted,
        // true makes it wanted.
        quest.Wanted = _ => false;
        Floor();
        Camera(rt);
        var hero = Hero();
        var box = Tests.Game.Level.LevelFixture.Box("Box", new Vector3(0, 0.5f, 0.8f));
        rt.Tick(Frame);
        Assert.Same(hero, joystick.CurrentPlayer);

        // The hero and the joystick are told separately: the first call fills the hands, the
        // second switches the button state.
        hero.TakePortableObject(box);
        joystick.PlayerTakeObject();
        var end = PressAndMove(rt, Start, Vector2.UnitX, 30, 4); // a drag
        Pointer(rt, end, false);
        Assert.Single(puts);
        // The empty hands show that the put request reached the hero and was carried out, not just
        // raised.
        Assert.Null(hero.TakenObject);

        hero.TakePortableObject(box);
        joystick.PlayerTakeObject();
        Pointer(rt, Start, true);
        Pointer(rt, Start, false); // a tap: the first rule puts, the second finds the hands empty
        // One put from the drag and one from the tap. A tap that fired both rules would make this
        // three.
        Assert.Equal(2, puts.Count);
        Assert.Null(hero.TakenObject);

        quest.Wanted = _ => true; // a wanted object stays in the hands after a drag
        hero.TakePortableObject(box);
        end = PressAndMove(rt, Start, Vector2.UnitX, 30, 4);
        Pointer(rt, end, false);
        // The count stays at two, so the drag's release asked for no put and the box is still
        // held.
        Assert.Equal(2, puts.Count);
        Assert.Same(box, hero.TakenObject);
    }

    [Fact]
    public void Locks_stop_puts_and_direction_reports_until_they_are_cleared()
    {
        var (rt, joystick, directions, puts) = Setup();
        joystick.PlayerTakeObject();
        // Carrying and then tapping would normally put, so the empty list below is due to this
        // lock.
        joystick.LockDrop = true;
        Pointer(rt, Start, true);
        Pointer(rt, Start, false);
        Assert.Empty(puts);

        // Drops the reports left by the tap above, so that the counts below start at the motion
        // lock.
        directions.Clear();
        joystick.LockMotion = true;
        // Turning the lock on reports one zero at once, which replaces the last direction heard by
        // listeners.
        Assert.Equal(new[] { Vector2.Zero }, directions);
        var end = PressAndMove(rt, Start, Vector2.UnitX, 30, 6);
        // Six drag steps add no report, although the joystick still tracks the finger and counts
        // as pressed.
        Assert.Single(directions);
        Assert.True(joystick.Pressed);
        joystick.LockMotion = false;
        // Unlocking reports a second zero, not the direction of the knob that is still held out.
        // Steering resumes with the next pointer event.
        Assert.Equal(new[] { Vector2.Zero, Vector2.Zero }, directions);
        Pointer(rt, end + new Vector2(40, 0), true);
        Assert.True(directions[^1].X > 0f);
    }

    [Fact]
    public void An_interrupted_touch_keeps_the_knob_and_reports_again_on_the_next_drag()
    {
        var (rt, joystick, directions, _) = Setup();
        joystick.PlayerTakeObject();
        var end = PressAndMove(rt, Start, Vector2.UnitX, 30, 4);
        joystick.InterruptTouch();
        Assert.Equal(Vector2.Zero, directions[^1]);
        // The interruption also clears the carrying state set by PlayerTakeObject, without any
        // call to PlayerDropObject.
        Assert.Equal(Joystick.GetButtonState.ReadyToGet, joystick.ButtonState);
        Assert.True(joystick.Pressed); // the knob is still off-centre
        // The finger was never lifted, so this continues the same touch: moving it is enough to
        // get reports again, with no new press.
        Pointer(rt, end + new Vector2(30, 0), true);
        Assert.True(directions[^1].X > 0f);
    }

    [Fact]
    public void The_button_state_follows_the_heros_take_and_drop()
    {
        var (_, joystick, _, _) = Setup();
        Assert.Equal(Joystick.GetButtonState.ReadyToGet, joystick.ButtonState);
        joystick.PlayerTakeObject();
        Assert.Equal(Joystick.GetButtonState.ReadyToPut, joystick.ButtonState);
        joystick.PlayerDropObject();
        Assert.Equal(Joystick.GetButtonState.ReadyToGet, joystick.ButtonState);
        joystick.PlayerTakeObject();
        // A reset while carrying must end in the same state as a drop, or the next level would
        // start ready to put.
        joystick.ResetJoystick();
        Assert.Equal(Joystick.GetButtonState.ReadyToGet, joystick.ButtonState);
    }

    [Fact]
    public void The_first_always_visible_session_shows_a_hint_until_the_first_press_and_then_keeps_the_stick()
    {
        var (rt, joystick, _, _) = Setup(selective: true);
        var hint = new GameObject("HintTemplate").AddComponent<JoystickTutorial>();
        joystick._tutorialObjectTemplate = hint;
        // The resting position is read before any touch, since a press moves the stick under the
        // finger.
        var home = joystick._stick!.localPosition;

        joystick.OnSessionStateUpdated(true);
        Assert.True(joystick.HasTutorialObject);
        // The hint stands in for the stick: until the first press only the hint is shown.
        Assert.False(joystick._stick.gameObject.activeSelf);

        Pointer(rt, new Vector2(200, -100), true);
        Assert.False(joystick.HasTutorialObject);
        Assert.True(joystick.IsStickAlwaysVisible);
        Assert.NotEqual(home, joystick._stick.localPosition);
        Pointer(rt, new Vector2(200, -100), false);
        Assert.True(joystick._stick.gameObject.activeSelf);
        Assert.Equal(home, joystick._stick.localPosition); // back to its spot after each release

        // Ending the session hides even an always visible stick; the next session brings it back
        // without the hint.
        joystick.OnSessionStateUpdated(false);
        Assert.False(joystick._stick.gameObject.activeSelf);
        joystick.OnSessionStateUpdated(true);
        Assert.False(joystick.HasTutorialObject);
        Assert.True(joystick._stick.gameObject.activeSelf);

        // the next level's own joystick belongs to the same run: no hint again
        var canvas = joystick.transform.parent!;
        EngineObject.Destroy(joystick.gameObject);
        // A frame runs between destroying the old joystick and creating the next, which must then
        // be the one behind Instance.
        rt.Tick(Frame);
        var next = EngineObject.Instantiate(Resources.Load<GameObject>("Level/Joystick")!, canvas).GetComponent<Joystick>()!;
        Assert.Same(next, Joystick.Instance);
        // The new joystick gets a template too, so a missing hint cannot be put down to a missing
        // template.
        next._tutorialObjectTemplate = hint;
        next.OnSessionStateUpdated(true);
        Assert.False(next.HasTutorialObject);
        Assert.True(next._stick!.gameObject.activeSelf);
    }

    [Fact]
    public void In_the_common_mode_sessions_never_keep_the_stick_shown()
    {
        var (rt, joystick, _, _) = Setup(selective: false);
        // The template is present, so it is the mode that keeps the hint away.
        joystick._tutorialObjectTemplate = new GameObject("HintTemplate").AddComponent<JoystickTutorial>();
        joystick.OnSessionStateUpdated(true);
        Assert.False(joystick.HasTutorialObject);
        Assert.False(joystick._stick!.gameObject.activeSelf);
        Pointer(rt, Start, true);
        Assert.True(joystick._stick.gameObject.activeSelf);
        Pointer(rt, Start, false);
        Assert.False(joystick._stick.gameObject.activeSelf);
    }

    [Fact]
    public void The_stick_hint_waits_five_seconds_sweeps_and_stops_at_a_touch()
    {
        var (rt, joystick, _, _) = Setup();
        var handle = joystick._stickHandle!;
        joystick.IsStickTutorialAnimationActive = true;
        // The checks fall at 4.9 s (still centred), 5.9 s (knob moved left and up) and 7.1 s (its
        // parent turned to within 5 degrees of -45).
        Run(rt, 4.9f);
        Assert.Equal(Vector3.Zero, handle.localPosition);
        Run(rt, 1.0f);
        Assert.True(handle.localPosition.X < -10f && handle.localPosition.Y > 10f, $"{handle.localPosition}");
        Run(rt, 1.2f);
        Assert.True(QuaternionUtil.Angle(QuaternionUtil.Euler(0, 0, -45), handle.parent!.localRotation) < 5f);

        Pointer(rt, Start, true);
        // A touch must undo what the animation changed, here the image's alpha and the parent's
        // rotation, or the stick would be used while faded or turned.
        Assert.False(joystick.IsStickTutorialAnimating);
        Assert.Equal(1f, joystick.StickImage!.color.a);
        Assert.Equal(Quaternion.Identity, handle.parent.localRotation);
        Pointer(rt, Start, false);
        // The five second wait starts over after the release without the flag being set again:
        // nothing at 4.5 s, moving by 6 s.
        Run(rt, 4.5f);
        Assert.Equal(Vector3.Zero, handle.localPosition);
        Run(rt, 1.5f);
        Assert.True(handle.localPosition.X < -10f);
    }
}
