/*
 * Checks the force that pulls a carried box: first the scale curve by itself, then its effect on a
 * real body. DraggedBox sets up a box with a carrier as its owner, and the tests call AddForce
 * before each physics step. Velocity after the step shows the force, its direction and the speed
 * cap.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Objects;

public class DragModelTests
{
    [Theory]
    [InlineData(1.9f, 1f)]
    [InlineData(-0.1f, 1f)]
    [InlineData(0.9f, 0.7296f)]
    [InlineData(0f, 0.5f)]
    public void The_force_scale_rises_smoothly_from_half_to_full(float a, float expected)
    {
        // Each side of zero is divided by its own limit, so the ratio passed on is never negative:
        // -0.1 and 1.9 both give full scale.
        float range = a >= 0f ? PortableObject.forwardDirectionMaxValue : PortableObject.backDirectionMinValue;
        Assert.Equal(expected, PortableObject.DragScale(a / range), 3);
    }

    /// <summary>A floating box one unit in front of its carrier (carrier at -z), dragged one physics step.</summary>
    static (EngineRuntime rt, PortableObject box) DraggedBox()
    {
        var rt = EngineRuntime.Reset();
        var box = Box("Chair", new Vector3(0, 1, 0));
        box._rigidbody!.angularDrag = 0f;
        var carrier = Reciever<RecordingReciever>("Carrier", new Vector3(0, 1, -2), kinematicJoint: true);
        rt.Tick(Frame);
        box.Owner = carrier;
        return (rt, box);
    }

    [Theory]
    [InlineData(0f, -1f, 30f)]   // straight at the carrier
    [InlineData(0f, 1f, 30f)]    // straight away from it
    [InlineData(1f, 0f, 21.89f)] // sideways
    public void One_drag_step_accelerates_by_the_scaled_force(float dx, float dz, float acceleration)
    {
        var (rt, box) = DraggedBox();
        var d = new Vector3(dx, 0, dz);
        box.AddForce(d, maxVelocity: 100f);
        rt.Tick(Time.fixedDeltaTime);
        var v = box._rigidbody!.velocity;
        Assert.Equal(acceleration * Time.fixedDeltaTime, Vector3.Dot(v, d), 2);
        // The cross product is the horizontal direction at right angles to the pull, so there must
        // be no drift that way.
        Assert.True(MathF.Abs(Vector3.Dot(v, Vector3.Cross(d, Vector3.UnitY))) < 1e-3f);
    }

    [Fact]
    public void Pulling_without_elastic_force_keeps_the_heading_and_the_speed_cap()
    {
        var (rt, box) = DraggedBox();
        var start = box.transform.rotation;
        for (int i = 0; i < 30; i++)
        {
            box.AddForce(new Vector3(0, 0, -1), maxVelocity: 0.5f);
            Assert.True(box._rigidbody!.velocity.Length() <= 0.5f + 1e-4f);
            rt.Tick(Time.fixedDeltaTime);
        }
        // Proves that the box really got moving; a box at rest would pass the cap check too.
        Assert.True(box._rigidbody!.velocity.Length() > 0.4f);
        Assert.True(Quaternion.Dot(start, box.transform.rotation) > 0.9999f);
    }
}
