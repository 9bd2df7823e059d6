/*
 * Checks mesh colliders from three sources: a render mesh, bare points for a convex hull, and
 * triangle lists given directly. Static meshes are probed with raycasts and bounds, while meshes
 * on a moving body are dropped on the fixture's floor and judged by their resting height. Two
 * tests also read the log, because unsuitable input is reported there and not thrown.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;
using Phys = global::Engine.Physics.Physics;

namespace Tests.Engine.Physics;

public class MeshColliderTests
{
    /// <summary>
    /// The corners of a unit cube centred on the origin: indices 0 to 3 lie at z -0.5 and 4 to 7 at
    /// z 0.5. Its hull rests on the floor with the centre at 0.5.
    /// </summary>
    static readonly Vector3[] CubePoints =
    {
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    };

    [Fact]
    public void MeshFromARenderMeshIsHitWhereItsTrianglesAreScaledAndPlaced()
    {
        EngineRuntime.Reset();
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(1, 0, 1), new Vector3(-1, 0, 1) },
            triangles = new[] { 0, 2, 1, 0, 3, 2 },
        };
        var ramp = new GameObject("Ramp");
        ramp.transform.position = new Vector3(10, 2, 0);
        ramp.transform.localScale = new Vector3(3, 1, 3);
        ramp.AddComponent<MeshCollider>().sharedMesh = mesh;
        // Scale 3 and position (10, 2, 0) stretch the quad over x 7 to 13 and z -3 to 3 at height
        // 2. The ray at x 12.5 would miss an unscaled quad, which ends at x 11, and from y 5 it
        // travels 3.
        Assert.True(Phys.Raycast(new Vector3(12.5f, 5, 2.5f), -Vector3.UnitY, out var hit));
        Assert.Equal(3f, hit.distance, 3);
        Assert.Equal(1f, hit.normal.Y, 3);
        Assert.False(Phys.Raycast(new Vector3(13.5f, 5, 0), -Vector3.UnitY)); // outside the scaled mesh
        var b = ramp.GetComponent<MeshCollider>()!.bounds;
        Assert.Equal(new Vector3(7, 2, -3), b.min);
        Assert.Equal(new Vector3(13, 2, 3), b.max);
    }

    [Fact]
    public void ConvexHullOnAMovingBodyRestsLikeABox()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var go = new GameObject("Hull");
        go.transform.position = new Vector3(0, 2, 0);
        var mc = go.AddComponent<MeshCollider>();
        // The hull is built from the points alone, so an empty triangle list is enough here.
        mc.SetTriangles(CubePoints, Array.Empty<int>());
        mc.convex = true;
        go.AddComponent<Rigidbody>();
        Run(rt, 3f);
        Assert.InRange(go.transform.position.Y, 0.47f, 0.52f);
    }

    [Fact]
    public void ConcaveMeshOnAMovingBodyFallsBackToItsHullWithAWarning()
    {
        var rt = EngineRuntime.Reset();
        Floor();
        var go = new GameObject("Tray");
        go.transform.position = new Vector3(0, 2, 0);
        // These triangles cover only the two z faces, yet the hull of the points is still the full
        // cube, hence the same resting height as above.
        go.AddComponent<MeshCollider>().SetTriangles(CubePoints, new[] { 0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6 });
        go.AddComponent<Rigidbody>();
        Run(rt, 3f);
        Assert.True(Log.Contains(LogLevel.Warning, "convex hull"));
        Assert.InRange(go.transform.position.Y, 0.47f, 0.52f);
    }

    [Fact]
    public void BadTriangleIndexIsReportedAndSkipped()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Broken");
        // Index 42 is beyond the eight points, and it belongs to the only triangle, so nothing is
        // left for the ray to hit.
        go.AddComponent<MeshCollider>().SetTriangles(CubePoints, new[] { 0, 1, 42 });
        Run(rt, 0.1f);
        Assert.True(Log.Contains(LogLevel.Error, "out of range"));
        Assert.False(Phys.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
    }
}
