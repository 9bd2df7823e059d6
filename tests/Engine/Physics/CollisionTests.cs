/*
 * Checks which contacts the physics engine makes and how it reports them. Each test resets the
 * runtime, attaches ContactLog components before time advances, runs the scene, and compares the
 * logged enter and exit events with how the bodies moved. The layer matrix behind the static
 * Physics calls is shared state that lasts until the next reset, so that reset also keeps one
 * test's ignored pairs out of the next.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;
using Phys = global::Engine.Physics.Physics;

namespace Tests.Engine.Physics;

public class CollisionTests
{
    [Fact]
    public void ThrownBodyHittingWallReportsContactAndImpulseOnBothSides()
    {
        var rt = EngineRuntime.Reset();
        var wall = StaticBox("Wall", new Vector3(5, 0, 0), new Vector3(1, 4, 4));
        var wallLog = wall.gameObject.AddComponent<ContactLog>();
        var ball = Ball("Ball", Vector3.Zero, mass: 2f);
        ball.useGravity = false;
        var ballLog = ball.gameObject.AddComponent<ContactLog>();
        ball.velocity = new Vector3(10, 0, 0);
        Run(rt, 1f);

        Assert.Equal(1, wallLog.Count("CollisionEnter:Ball"));
        Assert.Equal(1, ballLog.Count("CollisionEnter:Wall"));
        // Each side gets its own view of the hit: the rigidbody and game object are the other
        // party's, and the impulse is the one acting on the receiver. Hence the signs are
        // opposite, and the ball sees a null rigidbody because the wall has none.
        var onWall = wallLog.Enters[0];
        Assert.Same(ball, onWall.rigidbody);
        Assert.Same(ball.gameObject, onWall.gameObject);
        Assert.True(onWall.impulse.X > 5f, $"impulse {onWall.impulse}"); // pushed into the wall
        // The ball carries momentum 2 * 10 = 20. The limit of 21 allows 5 percent of error and
        // rules out a full bounce, which would need 40.
        Assert.True(onWall.impulse.Length() <= 2f * 10f * 1.05f);
        var onBall = ballLog.Enters[0];
        Assert.Null(onBall.rigidbody);
        Assert.True(onBall.impulse.X < -5f);
        Assert.True(onBall.contactCount > 0);
        Assert.True(onBall.GetContact(0).normal.X < -0.9f, "the normal points from the wall to the ball");
        // The wall's near face is at 5 - 0.5 = 4.5, and the ball of radius 0.5 stops with its
        // centre near 4.
        Assert.InRange(onBall.GetContact(0).point.X, 4.4f, 4.6f);
        Assert.InRange(onBall.relativeVelocity.Length(), 9f, 10.5f);
        Assert.True(ball.transform.position.X < 4.1f, "the ball did not pass the wall");
    }

    [Fact]
    public void FastBodyWithContinuousDetectionDoesNotTunnelThroughThinWall()
    {
        var rt = EngineRuntime.Reset();
        StaticBox("Wall", new Vector3(5, 0, 0), new Vector3(0.1f, 4, 4));
        var ball = Ball("Ball", Vector3.Zero, radius: 0.1f);
        ball.useGravity = false;
        ball.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        // At 60 per second a step of 0.02 covers 1.2, while wall and ball together span only 0.3,
        // so checking end positions alone could miss the wall.
        ball.velocity = new Vector3(60, 0, 0);
        Run(rt, 0.5f);
        Assert.True(ball.transform.position.X < 5f, $"x {ball.transform.position.X}");
    }

    [Fact]
    public void CollisionExitWhenBodyLeavesAndWhenColliderIsDisabled()
    {
        var rt = EngineRuntime.Reset();
        var floor = Floor();
        var log = floor.AddComponent<ContactLog>();
        var box = Box("Box", new Vector3(0, 0.6f, 0));
        Run(rt, 0.5f);
        Assert.Equal(new[] { "CollisionEnter:Box" }, log.Events);
        // Thrown up at 8, the box is about 2 higher after 0.3 seconds and lands after about 1.6,
        // so the following 2 seconds bring a second enter.
        box.velocity = new Vector3(0, 8, 0);
        Run(rt, 0.3f);
        Assert.Equal(new[] { "CollisionEnter:Box", "CollisionExit:Box" }, log.Events);
        Run(rt, 2f);
        Assert.Equal(2, log.Count("CollisionEnter:Box"));
        box.GetComponent<BoxCollider>()!.enabled = false;
        // No tick runs in between: disabling the collider must report the exit immediately.
        Assert.Equal(2, log.Count("CollisionExit:Box"));
    }

    [Fact]
    public void ChildColliderContactReachesChildAndBodyObjects()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var body = new GameObject("Body");
        body.transform.position = new Vector3(0, 2, 0);
        var rb = body.AddComponent<Rigidbody>();
        var bodyLog = body.AddComponent<ContactLog>();
        var foot = new GameObject("Foot");
        foot.transform.SetParent(body.transform, false);
        foot.AddComponent<SphereCollider>();
        var footLog = foot.AddComponent<ContactLog>();
        Run(rt, 1.5f);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, footLog.Events);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, bodyLog.Events);
        // The body's object has no collider of its own, so thisCollider tells its listeners which
        // child was touched.
        Assert.Same(foot.GetComponent<SphereCollider>(), bodyLog.Enters[0].thisCollider);
        Assert.True(bodyLog.Enters[0].impulse.Y > 0, "the floor pushes the body up");
        _ = rb;
    }

    [Fact]
    public void IgnoredLayerPairsMakeNoContactsAndOthersStillDo()
    {
        var rt = EngineRuntime.Reset();
        Phys.IgnoreLayerCollision(8, 9);
        // Read with the layers swapped, since ignoring a pair has to work in both orders.
        Assert.True(Phys.GetIgnoreLayerCollision(9, 8));
        Assert.False(Phys.GetIgnoreLayerCollision(8, 10));
        Assert.Equal(0, Phys.GetLayerCollisionMask(8) & (1 << 9));
        Floor(layer: 9);
        var ghost = Box("Ghost", new Vector3(-2, 1, 0), layer: 8);
        var solid = Box("Solid", new Vector3(2, 1, 0), layer: 10);
        Run(rt, 1.5f);
        Assert.True(ghost.transform.position.Y < -2f);
        Assert.InRange(solid.transform.position.Y, 0.45f, 0.52f);

        // A query can take a layer's row of the matrix as its mask.
        var down = new Ray(new Vector3(0, 5, 5), -Vector3.UnitY);
        Assert.False(Phys.Raycast(down, 10f, Phys.GetLayerCollisionMask(8)));
        Assert.True(Phys.Raycast(down, out var hit, 10f, Phys.GetLayerCollisionMask(10)));
        Assert.Equal(9, hit.collider!.gameObject.layer);

        // Switching the pair back on takes effect for new contacts.
        Phys.IgnoreLayerCollision(8, 9, false);
        // The ghost has fallen far below the floor, so it is put back above it with its speed
        // cleared before the pair is tested again.
        ghost.position = new Vector3(-2, 1, 0);
        ghost.velocity = Vector3.Zero;
        Run(rt, 1.5f);
        Assert.InRange(ghost.transform.position.Y, 0.45f, 0.52f);

        // Ignoring a pair also ends contacts already resting on each other.
        Phys.IgnoreLayerCollision(10, 9);
        Run(rt, 1f);
        Assert.True(solid.transform.position.Y < -1f, $"y {solid.transform.position.Y}");
    }

    [Fact]
    public void ResetRuntimeStartsWithACleanLayerMatrix()
    {
        EngineRuntime.Reset();
        Phys.IgnoreLayerCollision(3, 4);
        EngineRuntime.Reset();
        Assert.False(Phys.GetIgnoreLayerCollision(3, 4));
    }

    [Fact]
    public void JoinedBodiesDoNotCollideWithEachOther()
    {
        var rt = EngineRuntime.Reset();
        var a = Box("A", new Vector3(0, 3, 0));
        a.isKinematic = true;
        var b = Box("B", new Vector3(0, 3.5f, 0)); // overlapping its carrier
        b.gameObject.AddComponent<FixedJoint>().connectedBody = a;
        var log = a.gameObject.AddComponent<ContactLog>();
        Run(rt, 1f);
        Assert.Empty(log.Events);
        // The unit boxes overlap by 0.5. A contact between them would push B up towards 4 and be
        // logged, so staying near 3.5 with an empty log shows the pair is skipped.
        Assert.InRange(b.transform.position.Y, 3.4f, 3.6f);
    }
}
