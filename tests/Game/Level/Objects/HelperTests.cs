/*
 * Checks the helper components that adjust a portable object's body in the fixed step. The
 * limiters and the stick-driven helper are called directly through OnFixedUpdate, so gravity and
 * other forces don't blur the numbers. The enabling test goes through the object's helper list and
 * real ticks instead.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Objects;

public class HelperTests
{
    [Theory]
    [InlineData(3f, 0f, 0f, 2f, 99f, 2f, 0f)]      // too fast: scaled down to the cap
    [InlineData(1f, 0f, 0f, 2f, 99f, 1f, 0f)]      // slow enough: unchanged
    [InlineData(0f, 0f, 3f, 99f, 1f, 0f, 1f)]      // rising: the vertical cap
    [InlineData(0f, 0f, -5f, 99f, 1f, 0f, -5f)]    // falling is not capped
    public void The_velocity_limiter_caps_speed_then_upward_speed(float vx, float vz, float vy, float max, float maxUp, float ex, float ey)
    {
        var rt = EngineRuntime.Reset();
        var box = Box("Box", new Vector3(0, 5, 0));
        var limiter = box.gameObject.AddComponent<VelocityLimiter>();
        limiter._maxVelocity = max;
        limiter._maxVerticalVelocity = maxUp;
        var body = box.Rigidbody!;
        body.velocity = new Vector3(vx, vy, vz);
        limiter.OnFixedUpdate(body);
        Assert.Equal(ex, body.velocity.X, 3);
        Assert.Equal(ey, body.velocity.Y, 3);
    }

    [Fact]
    public void The_up_limiter_keeps_the_other_components()
    {
        var rt = EngineRuntime.Reset();
        var box = Box("Box", new Vector3(0, 5, 0));
        var limiter = box.gameObject.AddComponent<UpVelocityLimiter>();
        limiter._maxUpVelocity = 0.5f;
        box.Rigidbody!.velocity = new Vector3(2, 4, -1);
        limiter.OnFixedUpdate(box.Rigidbody);
        Assert.Equal(new Vector3(2, 0.5f, -1), box.Rigidbody.velocity);
    }

    [Fact]
    public void The_stabilizer_keeps_only_the_heading()
    {
        var tilted = QuaternionUtil.Euler(20f, 70f, -15f);
        var level = OrientationStabilizer.HeadingOnly(tilted);
        var up = Vector3.Transform(Vector3.UnitY, level);
        // An up vector that stays vertical means pitch and roll are gone. The angle of the forward
        // vector on the ground plane must survive, which is the 70 degree turn as the tilt leaves
        // it.
        Assert.True(up.Y > 0.9999f);
        var f = Vector3.Transform(Vector3.UnitZ, tilted);
        var g = Vector3.Transform(Vector3.UnitZ, level);
        Assert.Equal(MathF.Atan2(f.X, f.Z), MathF.Atan2(g.X, g.Z), 3);
    }

    [Fact]
    public void Helpers_run_only_while_enabled_and_the_vibrator_alternates()
    {
        var rt = EngineRuntime.Reset();
        var box = Box("Box", new Vector3(0, 5, 0));
        var vibrator = box.gameObject.AddComponent<Vibrator>();
        vibrator._value = new Vector3(0.1f, 0, 0);
        var updater = box.gameObject.AddComponent<Updater>();
        int updates = 0;
        updater.Updated += () => updates++;
        box._takeHelpers = new PortableObjectHelper?[] { vibrator, updater };
        box.EnableHelpers(false);
        Run(rt, 0.2f);
        Assert.Equal(0, updates);
        // The disabled run leaves the timer at 1, and one enabled step takes it to 2 below, so it
        // counts steps and not elapsed time.
        Assert.Equal(1, vibrator._timer);

        box.EnableHelpers(true);
        rt.Tick(Time.fixedDeltaTime);
        Assert.Equal(1, updates);
        Assert.Equal(2, vibrator._timer);
        Assert.Same(vibrator, box.GetTakeHelper<Vibrator>());
        // Both helpers sit in the take list, so the lookup for the drop side finds nothing.
        Assert.Null(box.GetDropelper<Vibrator>());
    }

    [Fact]
    public void An_fcm_spins_up_while_steered_and_stops_when_the_stick_is_let_go()
    {
        var rt = EngineRuntime.Reset();
        var fcm = Box<FCM>("Fcm", new Vector3(0, 1, 0));
        var helper = fcm.gameObject.AddComponent<FCMHelper>();
        helper.enabled = false;
        fcm._takeHelpers = new PortableObjectHelper?[] { helper };
        var steer = Vector2.UnitY;
        // The lambda reads the captured variable on each call, so assigning steer later changes
        // the stick without a new source.
        LevelInput.DirectionSource = () => steer;
        try
        {
            var carrier = Reciever<RecordingReciever>("Carrier", new Vector3(0, 0, -2));
            rt.Tick(Frame);
            carrier.TakePortableObject(fcm);
            Assert.True(helper.enabled);
            Assert.Equal(0f, helper.Factor);
            var body = fcm.Rigidbody!;
            for (int i = 0; i < 50; i++)
            {
                // The speed is set again before each step, so the helper sees a steady 10 whatever
                // it did to the body in the step before.
                body.velocity = new Vector3(0, 0, 10);
                helper.OnFixedUpdate(body);
            }
            Assert.True(helper.Factor > 0.1f);
            steer = Vector2.Zero;
            body.velocity = Vector3.Zero;
            // One step without steering must bring the factor straight to 0, not let it fade.
            helper.OnFixedUpdate(body);
            Assert.Equal(0f, helper.Factor);
            Assert.Equal(10f, fcm.UnlimitedVelocity);
        }
        finally { LevelInput.DirectionSource = null; }
    }
}
