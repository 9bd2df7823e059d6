using Engine;
using Engine.Physics;
using Jitter2.LinearMath;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;

namespace Tests.Engine.Physics;

/// <summary>A body with frozen axes pressed into a wall through a contact whose tangent is nearly along a frozen axis.</summary>
public class FrozenAxisContactTests
{
    const RigidbodyConstraints Upright = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

    static Rigidbody Walker(Vector3 position, RigidbodyConstraints constraints)
    {
        var go = new GameObject("Walker");
        go.transform.position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0, 0.9f, 0);
        capsule.radius = 0.35f;
        capsule.height = 1.8f;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 60f;
        rb.useGravity = false;
        rb.constraints = constraints;
        return rb;
    }

    /// <summary>
    /// A wall contact whose normal turned by 2e-7 and then back by 2e-15, as the narrow phase reports them at
    /// a corner: the cached tangent keeps a 4e-22 component on the free Z axis and is otherwise along the
    /// frozen Y axis. Registered under ids of its own, so the narrow phase leaves it as it is.
    /// </summary>
    static void TiltedContact(Collider wall, Rigidbody walker)
    {
        var pw = PhysicsWorld.Current;
        var w = wall.shapes[0].RigidBody;
        var h = walker.GetComponent<CapsuleCollider>()!.shapes[0].RigidBody;
        var onWall = new JVector(4.85f, 0.9f, 0f);
        var onWalker = new JVector(4.861f, 0.9f, 0f);
        var tilted = JVector.Normalize(new JVector(-1f, 2e-7f, 2.5e-9f));
        var back = JVector.Normalize(new JVector(-1f, 0f, 2e-15f));
        pw.world.RegisterContact(ulong.MaxValue - 1, ulong.MaxValue, w, h, onWall, onWalker, tilted);
        pw.world.RegisterContact(ulong.MaxValue - 1, ulong.MaxValue, w, h, onWall, onWalker, back);
    }

    [Theory]
    [InlineData(Upright)]
    [InlineData(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ)]
    public void DegenerateTangentLeavesTheBodyFinite(RigidbodyConstraints constraints)
    {
        var rt = EngineRuntime.Reset();
        var wall = StaticBox("Wall", new Vector3(5, 1, 0), new Vector3(0.3f, 2, 10));
        var walker = Walker(new Vector3(4.511f, 0, 0), constraints);
        Run(rt, 0.1f);
        TiltedContact(wall, walker);
        for (int i = 0; i < 30; i++)
        {
            walker.MovePosition(walker.position + new Vector3(0.07f, 0, 0));
            rt.Tick(Frame);
            var p = walker.transform.position;
            var v = walker.velocity;
            Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z), $"frame {i}: position {p}, velocity {v}");
        }
        Assert.InRange(walker.transform.position.X, 4.4f, 4.52f);
        Assert.Equal(0f, walker.transform.position.Y, 4);
    }
}
