/*
 * Ties a ball to a fixed hook with a Rope and checks how the rope limits, follows and leads the
 * body. Setup puts the hook at (0, 1, 0) and the cart 2 units away with gravity off, so the rope
 * is the only thing that changes the cart's motion. The tests tick once or more before they set a
 * velocity or read points, then compare positions, Length and CurrentLength. Cart stands between
 * rope and body to record the pull.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;

namespace Tests.Engine.Physics;

public class RopeTests
{
    /// <summary>A body tied to the rope that also records the rope's pull, as rope-aware game objects do.</summary>
    sealed class Cart : Behaviour, IRopeBody
    {
        public Vector3 Pulled;
        public Vector3 GetPointVelocity(Vector3 worldPoint) => GetComponent<Rigidbody>()!.GetPointVelocity(worldPoint);

        public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode)
        {
            // The force is summed and then passed on to the Rigidbody; without the second call the
            // rope would have no effect on a body that carries this component.
            Pulled += force;
            GetComponent<Rigidbody>()!.AddForceAtPosition(force, position, mode);
        }
    }

    /// <summary>
    /// The hook and the cart start 2 units apart, so a length of 3 leaves one unit of slack before
    /// the rope pulls.
    /// </summary>
    static (Rope rope, Rigidbody cart) Setup(float length)
    {
        var hook = new GameObject("Hook");
        hook.transform.position = new Vector3(0, 1, 0);
        var cart = Ball("Cart", new Vector3(2, 1, 0));
        cart.useGravity = false;
        var go = new GameObject("Rope");
        var rope = go.AddComponent<Rope>();
        rope.BackEnd = hook.transform;
        rope.FrontEnd = cart.transform;
        rope.InitialLength = length;
        return (rope, cart);
    }

    [Fact]
    public void HeldLengthStopsABodyMovingAway()
    {
        var rt = EngineRuntime.Reset();
        var (rope, cart) = Setup(3f);
        var marker = cart.gameObject.AddComponent<Cart>();
        rt.Tick(Frame);
        cart.velocity = new Vector3(4, 0, 0);
        var farthest = 0f;
        for (int i = 0; i < 180; i++)
        {
            rt.Tick(Frame);
            farthest = MathF.Max(farthest, Vector3.Distance(cart.transform.position, new Vector3(0, 1, 0)));
        }
        // At 4 units a second the cart uses up its slack in about a quarter of a second. It must
        // reach the full length, and the stretch past it is held to 0.6.
        Assert.InRange(farthest, 3f, 3.6f);
        Assert.True(cart.velocity.X < 0, "turned back by the rope");
        Assert.True(marker.Pulled.X < 0, "the rope pulled the cart back through its rope interface");
        Assert.Equal(3f, rope.Length, 3);
        Assert.Equal(RopeAnchoring.None, rope.Anchoring);
    }

    [Fact]
    public void FrontEndPaysOutLengthAndResetRestoresIt()
    {
        var rt = EngineRuntime.Reset();
        var (rope, cart) = Setup(3f);
        rope.Anchoring = RopeAnchoring.FrontEnd;
        rt.Tick(Frame);
        cart.velocity = new Vector3(4, 0, 0);
        // With the front end paying out, the cart coasts 6 units in 1.5 seconds, from x 2 to x 8,
        // and the length grows with it to about 8.
        Run(rt, 1.5f);
        Assert.InRange(cart.velocity.X, 3.99f, 4.01f); // never pulled
        Assert.True(rope.Length > 7f, $"length {rope.Length}");
        Assert.True(rope.CurrentLength >= rope.Length - 0.05f);

        rope.ResetLength();
        rope.Anchoring = RopeAnchoring.None;
        Assert.Equal(3f, rope.Length, 3);
        // No step has run since the reset, so the cart is still about 8 units from the hook while
        // the length is back at 3.
        Assert.True(rope.CurrentLength > rope.Length + 3f, "stretched until the body is pulled back");
        Run(rt, 3f);
        Assert.True(cart.transform.position.X < 4f, $"x {cart.transform.position.X}");
    }

    [Fact]
    public void PointsRunFromBackToFrontAndPreviousFrontPointLeadsHome()
    {
        var rt = EngineRuntime.Reset();
        var (rope, cart) = Setup(4f);
        // Kinematic, so the slack rope cannot move the cart and the front end stays 2 units from
        // the hook on a rope of length 4.
        cart.isKinematic = true;
        Run(rt, 1f);
        var pts = rope.Points;
        Assert.Equal(new Vector3(0, 1, 0), pts[0]);
        Assert.Equal(cart.transform.position, pts[^1]);
        Assert.True(pts[^2].Y < 1f, "a slack rope sags");
        Assert.Contains(rope.PreviousFrontPoint, pts);
        Assert.True(rope.PreviousFrontPoint.X < cart.position.X - 0.3f, "it lies back along the rope");

        // Sliding the front end along the floor toward the point behind it brings it back to the hook.
        var home = new Vector3(0, 1, 0);
        var at = cart.position;
        int frames = 0;
        for (; frames < 300 && Vector3.Distance(at, home) >= 0.1f; frames++)
        {
            at = cart.position;
            var d = rope.PreviousFrontPoint - at;
            // The move is kept level; the hook and the cart share height 1, so home can still be
            // reached.
            d.Y = 0;
            // The clamp bounds a step between about 0.083 and 0.83 units: at a distance of 0.3 it
            // uses 0.5, which times Frame and 10 gives 0.083. The length check keeps a zero vector
            // out of Normalize, which would return NaN.
            if (d.LengthSquared() > 1e-8f) at += Vector3.Normalize(d) * Math.Clamp(d.Length(), 0.5f, 5f) * Frame * 10f;
            cart.MovePosition(at);
            rt.Tick(Frame);
            // Read back after the step, so the loop condition tests where the body really is and
            // not where it was sent.
            at = cart.position;
        }
        Assert.True(Vector3.Distance(at, home) < 0.1f, $"{at} after {frames} frames");
    }
}
