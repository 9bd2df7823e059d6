/*
 * Checks when trigger enter and exit callbacks arrive and which objects receive them, by comparing
 * the ContactLog entries on both sides. Most tests start from ZoneWithBodyInside, where a ball
 * already overlaps a static trigger before the first step. Enters are looked for after ticks,
 * while exits caused by disabling a collider or deactivating an object are checked straight after
 * the change, with no tick between.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;

namespace Tests.Engine.Physics;

public class TriggerTests
{
    /// <summary>
    /// The zone spans x -2 to 2 and y 0 to 2, with the ball of radius 0.5 at its centre. Gravity is
    /// off so that a dynamic ball stays inside until a test moves it.
    /// </summary>
    static (BoxCollider zone, ContactLog zoneLog, Rigidbody body, ContactLog bodyLog) ZoneWithBodyInside(RuntimeBuild build = RuntimeBuild.Kinematic)
    {
        var zone = StaticBox("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var body = Ball("Ball", new Vector3(0, 1, 0));
        body.isKinematic = build == RuntimeBuild.Kinematic;
        body.useGravity = false;
        var bodyLog = body.gameObject.AddComponent<ContactLog>();
        return (zone, zoneLog, body, bodyLog);
    }

    internal enum RuntimeBuild { Kinematic, Dynamic }

    [Fact]
    public void AlreadyOverlappingAtStartEntersOnFirstStepOnBothSides()
    {
        var rt = EngineRuntime.Reset();
        var (_, zoneLog, _, bodyLog) = ZoneWithBodyInside();
        rt.Tick(Frame);
        // The second tick would expose an enter that is raised again while the overlap lasts.
        rt.Tick(Frame);
        Assert.Equal(new[] { "TriggerEnter:Ball" }, zoneLog.Events);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, bodyLog.Events);
        Run(rt, 1f);
        Assert.Single(zoneLog.Events); // no repeats while it stays inside
    }

    [Fact]
    public void LeavingRaisesExitOnceAndComingBackEntersAgain()
    {
        var rt = EngineRuntime.Reset();
        var (_, zoneLog, body, _) = ZoneWithBodyInside(RuntimeBuild.Dynamic);
        Run(rt, 0.1f);
        // Half a second at speed 10 carries the ball 5 units. It is clear of the zone once its
        // centre passes x 2.5, and the same run backwards brings it inside again.
        body.velocity = new Vector3(10, 0, 0);
        Run(rt, 0.5f);
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, zoneLog.Events);
        body.velocity = new Vector3(-10, 0, 0);
        Run(rt, 0.5f);
        Assert.Equal(2, zoneLog.Count("TriggerEnter:Ball"));
    }

    [Fact]
    public void DisablingColliderInsideRaisesExitAtOnceAndEnablingEntersAgain()
    {
        var rt = EngineRuntime.Reset();
        var (zone, zoneLog, body, bodyLog) = ZoneWithBodyInside();
        Run(rt, 0.1f);
        // The exit is raised on both sides inside this assignment, before any tick. The later run
        // then shows that it is not raised a second time.
        body.GetComponent<SphereCollider>()!.enabled = false;
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, zoneLog.Events);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, bodyLog.Events);
        Run(rt, 0.1f);
        Assert.Equal(2, zoneLog.Events.Count);
        body.GetComponent<SphereCollider>()!.enabled = true;
        Run(rt, 0.1f);
        Assert.Equal(2, zoneLog.Count("TriggerEnter:Ball"));

        // Switching the trigger itself off also ends the overlap.
        zone.enabled = false;
        // The ball's first exit came from its own collider, so the second one here belongs to the
        // zone being switched off.
        Assert.Equal(2, bodyLog.Count("TriggerExit:Zone"));
    }

    [Fact]
    public void DestroyingOrDeactivatingInsideRaisesExitOnTheOtherSide()
    {
        var rt = EngineRuntime.Reset();
        var (_, zoneLog, body, _) = ZoneWithBodyInside();
        var second = Ball("Second", new Vector3(0.5f, 1, 0));
        second.isKinematic = true;
        Run(rt, 0.1f);
        Assert.Equal(2, zoneLog.Events.Count(e => e.StartsWith("TriggerEnter")));

        // The exit of a destroyed object is checked after a tick, whereas deactivating the second
        // ball below must raise its exit immediately.
        EngineObject.Destroy(body.gameObject);
        rt.Tick(Frame);
        Assert.Equal(1, zoneLog.Count("TriggerExit:Ball"));

        second.gameObject.SetActive(false);
        Assert.Equal(1, zoneLog.Count("TriggerExit:Second"));
        Run(rt, 0.2f);
        // The total stays at two after more steps, so neither departure is reported twice.
        Assert.Equal(2, zoneLog.Events.Count(e => e.StartsWith("TriggerExit")));
    }

    [Fact]
    public void TriggerOnChildOfBodyAlsoReachesTheBodyObject()
    {
        var rt = EngineRuntime.Reset();
        var hero = Ball("Hero", new Vector3(0, 1, 0));
        hero.isKinematic = true;
        var heroLog = hero.gameObject.AddComponent<ContactLog>();
        var sensor = new GameObject("Sensor");
        // The child has no Rigidbody of its own, so its collider belongs to the hero's body, as
        // the attachedRigidbody check at the end confirms.
        sensor.transform.SetParent(hero.transform, false);
        sensor.transform.localPosition = new Vector3(0, 0, 1);
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.radius = 1f;
        sphere.isTrigger = true;
        var sensorLog = sensor.AddComponent<ContactLog>();
        var crate = PhysicsFixture.StaticBox("Crate", new Vector3(0, 1, 3), Vector3.One);
        Run(rt, 0.1f);
        // The sensor reaches z 2 and the crate starts at 2.5, so they do not touch yet. The hero's
        // own ball does lie within the sensor's reach, and the empty log shows that colliders of
        // one body do not trigger each other.
        Assert.Empty(sensorLog.Events);

        // Moving the body carries its trigger onto the crate.
        for (int i = 1; i <= 30; i++)
        {
            // The last move puts the hero at z 0.75, so the sensor reaches 2.75 and enters the
            // crate, while the hero's own ball ends at 1.25. The entry in the hero's log can
            // therefore only come from the child's trigger.
            hero.MovePosition(new Vector3(0, 1, 1.5f * i * Frame));
            rt.Tick(Frame);
        }
        Assert.Equal(new[] { "TriggerEnter:Crate" }, sensorLog.Events);
        Assert.Equal(new[] { "TriggerEnter:Crate" }, heroLog.Events);
        Assert.Same(hero, sphere.attachedRigidbody);
        _ = crate;
    }

    [Fact]
    public void StaticTriggerIgnoresStaticColliders()
    {
        var rt = EngineRuntime.Reset();
        var zone = StaticBox("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var log = zone.gameObject.AddComponent<ContactLog>();
        // The wall lies wholly inside the zone, but neither object has a Rigidbody, so the overlap
        // raises no callback.
        StaticBox("Wall", Vector3.Zero, Vector3.One);
        Run(rt, 0.2f);
        Assert.Empty(log.Events);
    }
}
