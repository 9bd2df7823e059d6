/*
 * Exercises rigid bodies by running small scenes through the real simulation and checking where
 * things end up. Each test resets the runtime, builds objects with the PhysicsFixture helpers,
 * advances time with Run or single ticks, and then reads transforms and velocities. Expected
 * values come from simple mechanics with tolerances for solver error: a unit box rests with its
 * centre at 0.5, and gravity is about 9.8. The cases cover resting and sleeping, forces,
 * constraints, kinematic movers, joints and changing collider shapes.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;

namespace Tests.Engine.Physics;

public class BodyTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    [InlineData("boxes")]
    public void BoxSettlesOnFloorWithoutSinking(string floor)
    {
        var rt = EngineRuntime.Reset();
        Floor(floor);
        var box = Box("Box", new Vector3(0.3f, 2f, 0.2f));
        Run(rt, 3f);
        // The exact rest height is 0.5; the range allows 0.03 of overlap. The same check after
        // another 3 seconds catches a box that sinks slowly.
        Assert.InRange(box.transform.position.Y, 0.47f, 0.51f);
        Assert.True(box.velocity.Length() < 0.05f, $"still moving: {box.velocity}");
        Run(rt, 3f);
        Assert.InRange(box.transform.position.Y, 0.47f, 0.51f);
        Assert.True(box.IsSleeping());
    }

    [Fact]
    public void SleepingBodyWakesWhenItsSupportGoes()
    {
        var rt = EngineRuntime.Reset();
        var floor = Floor();
        var box = Box("Box", new Vector3(0, 0.5f, 0));
        Run(rt, 2.5f);
        Assert.True(box.IsSleeping());
        floor.GetComponent<BoxCollider>()!.enabled = false;
        Run(rt, 0.5f);
        // Free fall covers about 1.23 in half a second, from 0.5 to about -0.73. Passing -0.5
        // takes about 0.45 seconds, so the box must wake almost at once.
        Assert.True(box.transform.position.Y < -0.5f, $"y {box.transform.position.Y}");
    }

    [Fact]
    public void ASleepingBoxWakesWhenTheBodyUnderItIsDestroyedAndFarBoxesSleepOn()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var under = Box("Under", new Vector3(0, 0.5f, 0));
        var top = Box("Top", new Vector3(0, 1.52f, 0));
        var far = Box("Far", new Vector3(6, 0.5f, 0));
        Run(rt, 3f);
        Assert.True(top.IsSleeping() && far.IsSleeping());
        EngineObject.Destroy(under.gameObject);
        Run(rt, 0.8f);
        // The top box drops from about 1.5 to 0.5, which takes roughly 0.45 of the 0.8 seconds.
        Assert.True(top.transform.position.Y < 0.6f, $"y {top.transform.position.Y}");
        Assert.True(far.IsSleeping());
        // Top and Far remain; the floor is a collider without a body and isn't counted.
        Assert.Equal(2, PhysicsWorld.Current.BodyCount);
    }

    [Fact]
    public void A_collider_left_behind_by_its_removed_body_becomes_static_ground()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var under = Box("Under", new Vector3(0, 0.5f, 0));
        Run(rt, 1f);
        // Destroys only the Rigidbody component, so the game object and its collider stay in the
        // scene.
        EngineObject.Destroy(under);
        Run(rt, 0.1f);
        var ball = Ball("Ball", new Vector3(0, 3f, 0));
        Run(rt, 2f);
        // The ball of radius 0.5 rests on the leftover box, whose top is at 1, giving 1.5. On the
        // bare floor it would stop at 0.5.
        Assert.InRange(ball.transform.position.Y, 1.4f, 1.6f);
        Assert.Equal(1, PhysicsWorld.Current.BodyCount);
    }

    [Fact]
    public void StackOfBoxesStaysUpright()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        // The spacing of 1.02 leaves gaps of 0.02 between the unit boxes, so they start apart and
        // settle to about 0.5 + i.
        var boxes = Enumerable.Range(0, 4).Select(i => Box("B" + i, new Vector3(0, 0.5f + i * 1.02f, 0))).ToList();
        Run(rt, 4f);
        for (int i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].transform.position;
            Assert.InRange(p.Y, 0.45f + i, 0.56f + i);
            Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0f, 0.05f);
        }
    }

    /// <summary>
    /// Impulse and Force are divided by the mass, the other two are not; Force and Acceleration are
    /// multiplied by the step. So Impulse gives 4 / 2 = 2, Force 100 * 0.02 / 2 = 1 and
    /// Acceleration 100 * 0.02 = 2.
    /// </summary>
    public static TheoryData<ForceMode, float, float> ForceCases => new()
    {
        // mode, applied x, expected velocity x after one step (mass 2, step 0.02)
        { ForceMode.Impulse, 4f, 2f },
        { ForceMode.VelocityChange, 4f, 4f },
        { ForceMode.Force, 100f, 1f },
        { ForceMode.Acceleration, 100f, 2f },
    };

    [Theory]
    [MemberData(nameof(ForceCases))]
    public void ForceModesChangeVelocityAsDocumented(ForceMode mode, float x, float expected)
    {
        var rt = EngineRuntime.Reset();
        var rb = Box("B", new Vector3(0, 5, 0), mass: 2f);
        // With gravity off, the vertical velocity must stay at 0 and the applied push is the only
        // thing changing the speed.
        rb.useGravity = false;
        rt.Tick(0.02f);
        rb.AddForce(new Vector3(x, 0, 0), mode);
        rt.Tick(0.02f);
        Assert.Equal(expected, rb.velocity.X, 3);
        Assert.Equal(0f, rb.velocity.Y, 3);
    }

    [Fact]
    public void ForceAtOffsetSpinsTheBodyAndPointVelocityFollows()
    {
        var rt = EngineRuntime.Reset();
        var rb = Box("B", new Vector3(0, 5, 0));
        rb.useGravity = false;
        rt.Tick(0.02f);
        rb.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 5, 0), ForceMode.Impulse);
        // No tick runs between the push and these checks, so an impulse must show in the
        // velocities as soon as it is applied.
        Assert.Equal(1f, rb.velocity.Z, 3);
        // The lever (0.5, 0, 0) crossed with the impulse (0, 0, 1) gives -0.5 about y. A uniform
        // unit cube of mass 1 has inertia 1/6, so the spin is about -3, which adds 1.5 to the
        // centre's speed of 1 at the pushed edge.
        Assert.True(rb.angularVelocity.Y < -0.5f, $"angular {rb.angularVelocity}");
        var edge = rb.GetPointVelocity(new Vector3(0.5f, 5, 0));
        Assert.True(edge.Z > rb.velocity.Z, "the pushed edge moves faster than the centre");
    }

    [Fact]
    public void FrozenVerticalPositionAndRotationHold()
    {
        var rt = EngineRuntime.Reset();
        var rb = Box("B", new Vector3(0, 3, 0));
        rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        rt.Tick(Frame);
        // The push acts off centre in both y and z, so it would turn a free body, while gravity
        // would pull it down. Only the x motion is left unfrozen, and at about 2 per second it
        // carries the body well past 1.
        rb.AddForceAtPosition(new Vector3(2, 0, 0), new Vector3(0, 3.5f, 0.5f), ForceMode.Impulse);
        Run(rt, 1f);
        Assert.Equal(3f, rb.transform.position.Y, 3);
        Assert.True(rb.transform.position.X > 1f);
        // A quaternion and its negative describe the same rotation, hence the absolute value of
        // the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(rb.transform.rotation, Quaternion.Identity)) > 0.9999f);
        // Pins the number behind the flag as well, so renumbering the enum fails here.
        Assert.Equal(4, (int)RigidbodyConstraints.FreezePositionY);
    }

    [Fact]
    public void BodyWithoutCollidersFallsFreely()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Bare");
        go.transform.position = new Vector3(0, 10, 0);
        var rb = go.AddComponent<Rigidbody>();
        Run(rt, 1f);
        Assert.InRange(go.transform.position.Y, 4.9f, 5.3f); // about g t^2 / 2
        Assert.InRange(rb.velocity.Y, -10f, -9.5f);
    }

    [Fact]
    public void BodyWithoutCollisionDetectionFallsThroughTheFloor()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var rb = Box("B", new Vector3(0, 0.5f, 0));
        Run(rt, 1f);
        Assert.InRange(rb.transform.position.Y, 0.45f, 0.52f);
        rb.detectCollisions = false;
        Run(rt, 1f);
        // With contacts off, one second of falling takes the box from 0.5 to about -4.4.
        Assert.True(rb.transform.position.Y < -1f, $"y {rb.transform.position.Y}");
        rb.detectCollisions = true;
        // Contacts alone would not bring the box back from under the floor, so it is placed above
        // it. Its velocity is cleared too, or it would keep the roughly 9.8 per second gained in
        // the fall.
        rb.position = new Vector3(0, 2, 0);
        rb.velocity = Vector3.Zero;
        Run(rt, 2f);
        Assert.InRange(rb.transform.position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void KinematicMovePositionPushesDynamicBody()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var pusher = Box("Pusher", new Vector3(-3, 0.5f, 0));
        pusher.isKinematic = true;
        var box = Box("Box", new Vector3(0, 0.5f, 0));
        Run(rt, 2.5f);
        // The box must be asleep here, so that the test also shows a kinematic mover waking what
        // it touches.
        Assert.True(box.IsSleeping());
        var start = box.transform.position.X;
        var x = -3f;
        for (int i = 0; i < 120; i++)
        {
            // The target is summed in a local variable rather than read back from the body: 120
            // frames at 3 per second lead from -3 to 3.
            x += 3f * Frame;
            pusher.MovePosition(new Vector3(x, 0.5f, 0));
            rt.Tick(Frame);
        }
        Assert.Equal(3f, pusher.transform.position.X, 2);
        Assert.True(box.transform.position.X > start + 1.5f, $"box x {box.transform.position.X}");
        // Two unit boxes touch with their centres 1 apart; 0.9 allows a little overlap.
        Assert.True(box.transform.position.X > pusher.transform.position.X + 0.9f, "the box stays in front of the pusher");
    }

    /// <summary>Walks its body each physics step the way character motors do: zero velocity, then a move.</summary>
    sealed class Walker : Behaviour
    {
        /// <summary>
        /// Also scales the speed: a unit vector gives 5 units per second.
        /// </summary>
        public Vector3 Direction;
        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
            // Each move starts from where the simulation left the body, so distance lost against a
            // wall isn't saved up for later steps. The height is set to 1 every time, which keeps
            // gravity from lowering the walker.
            var p = rb.position;
            rb.MovePosition(new Vector3(p.X, 1f, p.Z) + Direction * 5f * Time.fixedDeltaTime);
        }
    }

    [Fact]
    public void DynamicBodyMovedStepByStepIsStoppedByWallsAndPushesBoxes()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        StaticBox("Wall", new Vector3(6, 1, 0), new Vector3(1, 2, 10));
        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(0, 1, 0);
        hero.AddComponent<CapsuleCollider>();
        var body = hero.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezeRotation;
        hero.AddComponent<Walker>().Direction = Vector3.UnitX;
        var crate = Box("Crate", new Vector3(2, 0.5f, 1.5f), size: 0.6f, mass: 0.5f);
        // Lets the crate drop from 0.5 to its rest height of 0.3 before its position is recorded;
        // otherwise that drop alone would exceed the 0.01 allowed below.
        Run(rt, 0.5f);
        var crateStart = crate.transform.position;
        Run(rt, 1.5f);
        Assert.InRange(hero.transform.position.X, 4.9f, 5.05f); // against the wall face at 5.5 with radius 0.5
        // The walker's lane spans z -0.5..0.5 and the crate begins at z 1.2, so they never touch
        // on this leg.
        Assert.True(Vector3.Distance(crateStart, crate.transform.position) < 0.01f, "off the path, untouched");

        hero.GetComponent<Walker>()!.Direction = Vector3.UnitZ;
        // Puts the walker in line with the crate in x. One second at 5 takes it from z -1 to about
        // 4, driving the crate ahead of it.
        hero.transform.position = new Vector3(2, 1, -1);
        Run(rt, 1f);
        Assert.True(crate.transform.position.Z > crateStart.Z + 1.5f, $"crate {crate.transform.position}");
    }

    [Fact]
    public void KinematicBodyFollowsItsMovingParent()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var carrier = new GameObject("Carrier");
        var child = Box("Paddle", new Vector3(-2, 0.5f, 0));
        child.isKinematic = true;
        // Keeps the world position, so the paddle stays at x -2 under the carrier at the origin.
        child.transform.SetParent(carrier.transform, true);
        var box = Box("Box", new Vector3(0, 0.5f, 0));
        Run(rt, 0.3f);
        for (int i = 0; i < 90; i++)
        {
            // Only the parent's transform moves, with no MovePosition on the paddle. Its body must
            // pick up the motion: 90 frames at 3 per second add 4.5, from -2 to 2.5.
            carrier.transform.position += new Vector3(3f * Frame, 0, 0);
            rt.Tick(Frame);
        }
        Assert.Equal(2.5f, child.position.X, 1);
        Assert.True(box.transform.position.X > 1f, $"box x {box.transform.position.X}");
    }

    [Fact]
    public void FixedJointCarriesBodyAndReleasesItWhenDestroyed()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var carrier = Box("Carrier", new Vector3(0, 1, 0));
        carrier.isKinematic = true;
        var load = Box("Load", new Vector3(0, 2.2f, 0), size: 0.5f, mass: 2f);
        var joint = load.gameObject.AddComponent<FixedJoint>();
        joint.connectedBody = carrier;
        rt.Tick(Frame);
        var x = 0f;
        for (int i = 0; i < 60; i++)
        {
            x += 2f * Frame;
            carrier.MovePosition(new Vector3(x, 1, 0));
            rt.Tick(Frame);
        }
        Assert.Equal(2f, carrier.transform.position.X, 1);
        Run(rt, 0.2f);
        var offset = load.transform.position - carrier.transform.position;
        Assert.InRange(offset.X, -0.1f, 0.1f);
        // The load started 1.2 above the carrier, with a gap of 0.45 between their faces, so it is
        // the joint and not contact that holds it there.
        Assert.InRange(offset.Y, 1.1f, 1.3f);

        EngineObject.Destroy(joint);
        Run(rt, 2f);
        // The carrier's top is at 1.5 and half the load is 0.25, so it comes to rest at 1.75.
        Assert.InRange(load.transform.position.Y, 1.7f, 1.8f); // dropped onto the carrier's top
        Assert.Null(load.GetComponent<FixedJoint>());
    }

    [Fact]
    public void FixedJointIsReusedForAnotherCarrier()
    {
        var rt = EngineRuntime.Reset();
        var first = Box("First", new Vector3(0, 1, 0));
        first.isKinematic = true;
        var second = Box("Second", new Vector3(5, 1, 0));
        second.isKinematic = true;
        var load = Box("Load", new Vector3(0, 2.5f, 0), size: 0.5f);
        var joint = load.gameObject.AddComponent<FixedJoint>();
        joint.connectedBody = first;
        Run(rt, 0.5f);
        Assert.InRange(load.transform.position.Y, 2.4f, 2.6f);

        // Handed over: placed above the second carrier and tied to it with the same joint.
        load.transform.position = new Vector3(5, 2.5f, 0);
        // The load is moved before the joint is connected, so at the handover it sits 1.5 above
        // its new carrier and not 5 to the side.
        joint.connectedBody = second;
        rt.Tick(Frame);
        var x = 5f;
        for (int i = 0; i < 60; i++)
        {
            x -= 2f * Frame;
            second.MovePosition(new Vector3(x, 1, 0));
            rt.Tick(Frame);
        }
        Run(rt, 0.2f);
        var offset = load.transform.position - second.transform.position;
        // The second carrier ends at x 3 while the first stays at 0, so a load still tied to the
        // first would be far outside this range.
        Assert.InRange(offset.X, -0.1f, 0.1f);
        Assert.InRange(offset.Y, 1.4f, 1.6f);
    }

    [Fact]
    public void FixedJointToNothingHoldsBodyInTheAir()
    {
        var rt = EngineRuntime.Reset();
        var load = Box("Load", new Vector3(1, 3, 0));
        // No connected body is set and the scene has no floor. Without the joint's hold the load
        // would fall to about -1.9 within the second.
        load.gameObject.AddComponent<FixedJoint>();
        Run(rt, 1f);
        Assert.InRange(load.transform.position.Y, 2.9f, 3.05f);
    }

    [Fact]
    public void CompoundChildColliderMovesWithItsBody()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var rb = Box("Body", new Vector3(0, 2, 0));
        var leg = new GameObject("Leg");
        leg.transform.SetParent(rb.transform, false);
        leg.transform.localPosition = new Vector3(0, -1, 0);
        leg.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1f, 0.5f);
        Run(rt, 3f);
        // The leg's bottom is 1 + 0.5 below the body's centre, so the body stands at 1.5 rather
        // than 0.5.
        Assert.InRange(rb.transform.position.Y, 1.45f, 1.52f); // stands on its leg
        Assert.Same(rb, leg.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void GrowingCapsuleRadiusPushesNeighbour()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(0, 1, 0);
        var capsule = hero.AddComponent<CapsuleCollider>();
        var body = hero.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var box = Box("Box", new Vector3(1.2f, 0.5f, 0));
        Run(rt, 0.5f);
        for (int i = 0; i < 60; i++)
        {
            // The radius grows from 0.5 to 1.5 over 60 ticks. The box's near face starts at 0.7,
            // so it is first clear of the capsule and then pushed until its centre is near 1.5 +
            // 0.5 = 2.
            capsule.radius = 0.5f + (i + 1) / 60f;
            rt.Tick(Frame);
        }
        Run(rt, 0.5f);
        Assert.Equal(1.5f, capsule.radius, 2);
        Assert.True(box.transform.position.X > 1.95f, $"box x {box.transform.position.X}");
    }
}
