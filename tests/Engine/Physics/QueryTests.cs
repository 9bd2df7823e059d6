/*
 * Exercises raycasts, overlap queries and closest points against small static scenes. Scene lines
 * up three unit boxes on the z axis, on different layers and one of them a trigger, so the nearest
 * hit depends on mask, distance and trigger handling. Most tests query straight after building,
 * without a tick, and so also show that new or changed colliders are visible to queries at once.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;
using Phys = global::Engine.Physics.Physics;

namespace Tests.Engine.Physics;

public class QueryTests
{
    /// <summary>
    /// The faces turned to the origin lie half a unit before the centres: Sensor at z 2.5, Near at
    /// 4.5 and Far at 9.5. These are the distances the ray tests expect.
    /// </summary>
    static void Scene()
    {
        StaticBox("Near", new Vector3(0, 0, 5), Vector3.One, layer: 0);
        StaticBox("Far", new Vector3(0, 0, 10), Vector3.One, layer: 10);
        StaticBox("Sensor", new Vector3(0, 0, 3), Vector3.One, trigger: true, layer: 11);
    }

    /// <summary>
    /// UseGlobal gives the same result as Collide, so triggers are hit by default. A limit of 4
    /// stops short of Near's face at 4.5 while 4.6 just reaches it, and layer 5 holds no object.
    /// </summary>
    public static TheoryData<float, int, QueryTriggerInteraction, string?, float> RayCases => new()
    {
        // max distance, mask, trigger handling, expected collider, expected distance
        { float.PositiveInfinity, Phys.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Near", 4.5f },
        { float.PositiveInfinity, Phys.DefaultRaycastLayers, QueryTriggerInteraction.Collide, "Sensor", 2.5f },
        { float.PositiveInfinity, Phys.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Sensor", 2.5f },
        { float.PositiveInfinity, 1 << 10, QueryTriggerInteraction.Collide, "Far", 9.5f },
        { 4f, Phys.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, null, 0f },
        { 4.6f, 1 << 0, QueryTriggerInteraction.Collide, "Near", 4.5f },
        { float.PositiveInfinity, 1 << 5, QueryTriggerInteraction.Collide, null, 0f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RaycastReportsNearestAcceptedHit(float maxDistance, int mask, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        EngineRuntime.Reset();
        Scene();
        var hit = Phys.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var info, maxDistance, mask, triggers);
        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, info.collider!.name);
        Assert.Equal(distance, info.distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), info.point);
        // The normal points back against the ray, and the rigidbody is null because the boxes have
        // only colliders.
        Assert.Equal(-1f, info.normal.Z, 3);
        Assert.Null(info.rigidbody);
        Assert.Same(info.collider.transform, info.transform);
    }

    [Fact]
    public void RayStartingInsideAColliderSkipsIt()
    {
        EngineRuntime.Reset();
        Scene();
        // The ray starts at the centre of Near, which is passed over, so the first hit is Far, 4.5
        // units on.
        Assert.True(Phys.Raycast(new Vector3(0, 0, 5), Vector3.UnitZ, out var hit, 100f, Phys.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Far", hit.collider!.name);
    }

    [Fact]
    public void RaycastAllListsEveryColliderNearestFirst()
    {
        EngineRuntime.Reset();
        Scene();
        var hits = Phys.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ));
        Assert.Equal(new[] { "Sensor", "Near", "Far" }, hits.Select(h => h.collider!.name));
        // Mask 1 selects layer 0 only, and the limit of 6 ends the ray before Far.
        Assert.Equal(new[] { "Near" }, Phys.RaycastAll(Vector3.Zero, Vector3.UnitZ, 6f, 1, QueryTriggerInteraction.Ignore).Select(h => h.collider!.name));
    }

    [Fact]
    public void RaycastHitsMovingBodyAndReportsIt()
    {
        var rt = EngineRuntime.Reset();
        var rb = Ball("Ball", new Vector3(0, 0, 5));
        rb.useGravity = false;
        rb.velocity = new Vector3(0, 0, 2);
        Run(rt, 1f);
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(rb, hit.rigidbody);
        // After a second at speed 2 the ball is near z 7. The expected distance uses its actual
        // position less the radius of 0.5, so small step errors do not matter.
        Assert.Equal(rb.transform.position.Z - 0.5f, hit.distance, 2);
    }

    [Fact]
    public void OverlapBoxFillsAFixedBufferOnAMask()
    {
        var rt = EngineRuntime.Reset();
        for (int i = 0; i < 5; i++) StaticBox("Obj" + i, new Vector3(i * 0.5f, 0, 0), new Vector3(0.2f), layer: 10);
        StaticBox("Other", new Vector3(0.25f, 0, 0), new Vector3(0.2f), layer: 0);
        StaticBox("Outside", new Vector3(0, 5, 0), new Vector3(0.2f), layer: 10);
        var buffer = new Collider[3];
        // The second argument holds half extents, so the query covers x -1 to 3 and takes in the
        // five layer 10 boxes at x 0 to 2. The buffer holds three, and the result is the number
        // written, not the number that match.
        var n = Phys.OverlapBoxNonAlloc(new Vector3(1, 0, 0), new Vector3(2, 1, 1), buffer, Quaternion.Identity, 1 << 10);
        Assert.Equal(3, n);
        Assert.All(buffer, c => Assert.Equal(10, c.gameObject.layer));
        // Without a mask the layer 0 box counts as well, giving six; Outside, at y 5, is beyond
        // the half extent of 1.
        Assert.Equal(6, Phys.OverlapBox(new Vector3(1, 0, 0), new Vector3(2, 1, 1)).Length);

        // A thin box turned 90 degrees about y covers the z axis instead of the x axis.
        var turned = Phys.OverlapBox(Vector3.Zero, new Vector3(0.05f, 0.05f, 3f), QuaternionUtil.Euler(0, 90, 0), 1 << 10);
        // The half extent of 3 now lies along x and reaches the last box, which starts at x 1.9.
        Assert.Equal(5, turned.Length);
        var straight = Phys.OverlapBox(Vector3.Zero, new Vector3(0.05f, 0.05f, 3f), Quaternion.Identity, 1 << 10);
        // Unturned, the query is only 0.05 wide to either side in x. It touches the box at the
        // origin, and the next one on this layer starts at x 0.4.
        Assert.Single(straight);
        _ = rt;
    }

    [Fact]
    public void OverlapSphereSeesTriggersUnlessAskedNotTo()
    {
        EngineRuntime.Reset();
        Scene();
        Assert.Equal(new[] { "Sensor" }, Phys.OverlapSphere(new Vector3(0, 0, 3), 0.6f).Select(c => c.name));
        Assert.Empty(Phys.OverlapSphere(new Vector3(0, 0, 3), 0.6f, Phys.AllLayers, QueryTriggerInteraction.Ignore));
        var buffer = new Collider[4];
        // The sphere spans z 2.8 to 5.2, which takes in the end of Sensor at 3.5 and the start of
        // Near at 4.5.
        Assert.Equal(2, Phys.OverlapSphereNonAlloc(new Vector3(0, 0, 4), 1.2f, buffer));
    }

    [Fact]
    public void DisabledCollidersAreNotFound()
    {
        EngineRuntime.Reset();
        var near = StaticBox("Near", new Vector3(0, 0, 5), Vector3.One);
        near.enabled = false;
        Assert.False(Phys.Raycast(Vector3.Zero, Vector3.UnitZ));
        // A disabled collider reports default bounds. Both switches take effect without a step in
        // between.
        Assert.Equal(default, near.bounds);
        near.enabled = true;
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    /// <summary>
    /// The shapes sit at the origin with a half width or radius of 0.5. A point inside comes back
    /// unchanged, as in the second row. The capsule is set to height 2, so its straight part runs
    /// from y -0.5 to 0.5 and its tip is at y 1.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ClosestPointCases => new()
    {
        { "box", new Vector3(3, 0, 0), new Vector3(0.5f, 0, 0) },
        { "box", new Vector3(0.2f, 0.1f, 0), new Vector3(0.2f, 0.1f, 0) },
        { "sphere", new Vector3(0, 4, 0), new Vector3(0, 0.5f, 0) },
        { "capsule", new Vector3(3, 0.5f, 0), new Vector3(0.5f, 0.5f, 0) },
        { "capsule", new Vector3(0, 5, 0), new Vector3(0, 1f, 0) },
    };

    [Theory]
    [MemberData(nameof(ClosestPointCases))]
    public void ClosestPointAndBoundsOfPrimitives(string kind, Vector3 query, Vector3 expected)
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Shape");
        Collider c = kind switch
        {
            "box" => go.AddComponent<BoxCollider>(),
            "sphere" => go.AddComponent<SphereCollider>(),
            _ => go.AddComponent<CapsuleCollider>(),
        };
        if (c is CapsuleCollider cap) cap.height = 2f;
        var p = c.ClosestPoint(query);
        Assert.True(Vector3.Distance(expected, p) < 1e-4f, $"{p}");
        // The closest point may lie exactly on the surface, so the bounds have to include their
        // own edge.
        Assert.True(c.bounds.Contains(p));
        _ = rt;
    }
}
